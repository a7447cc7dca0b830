namespace PalmGrill.Engine.Navigation;

/// <summary>The set of terrains an agent may walk on; bit n stands for the <see cref="Terrain"/> with value n.</summary>
[Flags]
public enum TerrainMask
{
    None = 0,
    Land = 1 << (int)Terrain.Land,
    ShallowWater = 1 << (int)Terrain.ShallowWater,
    DeepWater = 1 << (int)Terrain.DeepWater,
    Water = ShallowWater | DeepWater,
    All = Land | Water,
}
