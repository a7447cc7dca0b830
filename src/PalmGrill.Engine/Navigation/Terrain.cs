namespace PalmGrill.Engine.Navigation;

/// <summary>What a grid cell is made of. Agents walk only on the kinds their <see cref="TerrainMask"/> allows.</summary>
public enum Terrain : byte
{
    /// <summary>Nobody walks here: outside every area, or under a stand, prop or tree.</summary>
    Blocked = 0,
    Land = 1,
    ShallowWater = 2,
    DeepWater = 3,
}
