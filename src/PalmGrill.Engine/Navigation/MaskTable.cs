namespace PalmGrill.Engine.Navigation;

/// <summary>
/// What one terrain mask makes of the grid, worked out once per rescan: the moves allowed out of every
/// cell (bit d for neighbour d, corner rule applied) and the connected region of every cell, so the search
/// reads one byte per cell and an unreachable goal is known without searching.
/// </summary>
internal sealed class MaskTable
{
    /// <summary>Neighbour order of the move bits: four straight steps, then four diagonals.</summary>
    public static readonly int[] StepX = [1, -1, 0, 0, 1, -1, 1, -1];
    public static readonly int[] StepZ = [0, 0, 1, -1, 1, 1, -1, -1];

    public MaskTable(int cellCount)
    {
        Moves = new byte[cellCount];
        Regions = new int[cellCount];
    }

    public TerrainMask Mask { get; private set; }
    public int Version { get; private set; } = -1;
    public byte[] Moves { get; }

    /// <summary>Region number per cell; 0 for cells the mask does not allow.</summary>
    public int[] Regions { get; }

    /// <param name="stack">Scratch space of at least one entry per cell.</param>
    public void Build(NavGrid grid, TerrainMask mask, int[] stack)
    {
        Mask = mask;
        Version = grid.Version;
        var terrain = grid.Terrains;
        int width = grid.Width, depth = grid.Depth;

        for (int z = 0, i = 0; z < depth; z++)
        for (int x = 0; x < width; x++, i++)
        {
            if (!NavGrid.Allows(mask, terrain[i]))
            {
                Moves[i] = 0;
                continue;
            }
            bool east = x + 1 < width && NavGrid.Allows(mask, terrain[i + 1]);
            bool west = x > 0 && NavGrid.Allows(mask, terrain[i - 1]);
            bool north = z + 1 < depth && NavGrid.Allows(mask, terrain[i + width]);
            bool south = z > 0 && NavGrid.Allows(mask, terrain[i - width]);
            int m = (east ? 1 : 0) | (west ? 2 : 0) | (north ? 4 : 0) | (south ? 8 : 0);
            // A diagonal step only where both side cells are open, so nobody squeezes past a corner.
            if (east && north && NavGrid.Allows(mask, terrain[i + width + 1])) m |= 16;
            if (west && north && NavGrid.Allows(mask, terrain[i + width - 1])) m |= 32;
            if (east && south && NavGrid.Allows(mask, terrain[i - width + 1])) m |= 64;
            if (west && south && NavGrid.Allows(mask, terrain[i - width - 1])) m |= 128;
            Moves[i] = (byte)m;
        }

        // Straight steps alone connect everything diagonals do, since a diagonal needs both side cells open.
        Array.Clear(Regions);
        int region = 0;
        for (int seed = 0; seed < Regions.Length; seed++)
        {
            if (Regions[seed] != 0 || !NavGrid.Allows(mask, terrain[seed])) continue;
            region++;
            int top = 0;
            stack[top++] = seed;
            Regions[seed] = region;
            while (top > 0)
            {
                int c = stack[--top];
                int m = Moves[c];
                for (int d = 0; d < 4; d++)
                {
                    if ((m & (1 << d)) == 0) continue;
                    int n = c + StepX[d] + StepZ[d] * width;
                    if (Regions[n] != 0) continue;
                    Regions[n] = region;
                    stack[top++] = n;
                }
            }
        }
    }
}
