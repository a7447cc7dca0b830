using PalmGrill.Engine.Navigation;

namespace PalmGrill.Game.Restaurant;

/// <summary>The island's walkable grid, shared by customers and employees; rescanned when the island changes.</summary>
public static class NavigationService
{
    /// <summary>The island's walking world: its grid, path finder and agents.</summary>
    public static NavWorld? Grid { get; private set; }

    /// <summary>Starts a new walking world over a grid (a new island).</summary>
    public static void Build(NavGrid grid) => Grid = new NavWorld(grid);

    public static void Rescan() => Grid?.Rescan();

    public static void Reset() => Grid = null;
}
