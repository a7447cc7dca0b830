namespace PalmGrill.Game.Shell;

/// <summary>
/// One row of the page table: the page's scene name, the builder of its subsystem, and the HUD button that opens
/// it (none for pages opened from elsewhere).
/// </summary>
public sealed record PageEntry(string Name, Action<PageContext> Build, HudButtonPlan? Button = null);
