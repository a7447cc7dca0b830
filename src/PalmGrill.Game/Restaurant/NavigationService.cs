namespace PalmGrill.Game.Restaurant;

/// <summary>The island's walkable grid, shared by customers and employees; rescanned when the island changes.</summary>
public static partial class NavigationService
{
    /// <summary>Rescans held since the program started (the finishing routine scans twice per island).</summary>
    public static int ScanCount { get; private set; }

    public static void Rescan()
    {
        ScanCount++;
        RescanGrid();
    }

    static partial void RescanGrid();
}
