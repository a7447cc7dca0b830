using PalmGrill.Engine.Navigation;

namespace PalmGrill.Game.Restaurant;

public static partial class NavigationService
{
    /// <summary>The island's walking world: its grid, path finder and agents.</summary>
    public static NavWorld? Dunya { get; private set; }

    /// <summary>Starts a new walking world over a grid (a new island).</summary>
    public static void Kur(NavGrid grid) => Dunya = new NavWorld(grid);

    public static void Reset()
    {
        Dunya = null;
        ScanCount = 0;
    }

    static partial void RescanGrid() => Dunya?.Rescan();
}
