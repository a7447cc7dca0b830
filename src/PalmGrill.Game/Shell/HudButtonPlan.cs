namespace PalmGrill.Game.Shell;

/// <summary>A HUD button: its name, icon, place on the HUD and the navigation call it makes.</summary>
public sealed record HudButtonPlan(string Name, string Icon, HudSlot Slot, Action<PageReferences> Open, float IconRotation = 0, bool CarriesHint = false);
