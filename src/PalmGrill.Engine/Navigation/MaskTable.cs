namespace PalmGrill.Engine.Navigation;

/// <summary>
/// What one terrain mask makes of the grid, worked out once per rescan:
/// the moves allowed out of every cell (bit d for neighbour d, corner rule applied), the connected region
/// of every cell (an unreachable goal is known without searching), and exact distances from a few
/// far-apart landmark cells, which give the search a much better estimate around long obstacles such as
/// a row of stands (the usual "A*, landmarks and the triangle inequality" bound).
/// </summary>
internal sealed class MaskTable
{
    public const int LandmarkCount = 4;

    /// <summary>Neighbour order of the move bits: four straight steps, then four diagonals.</summary>
    public static readonly int[] StepX = [1, -1, 0, 0, 1, -1, 1, -1];
    public static readonly int[] StepZ = [0, 0, 1, -1, 1, 1, -1, -1];

    private const float Diagonal = 1.41421356f;

    private readonly NodeHeap _heap;
    private readonly float[] _dist;
    private readonly float[] _nearest;
    private readonly byte[] _state;
    private readonly int[] _offset = new int[8];

    public MaskTable(int cellCount)
    {
        Moves = new byte[cellCount];
        Regions = new int[cellCount];
        Landmarks = new float[cellCount * LandmarkCount];
        _heap = new NodeHeap(cellCount);
        _dist = new float[cellCount];
        _nearest = new float[cellCount];
        _state = new byte[cellCount];
    }

    public TerrainMask Mask { get; private set; }
    public int Version { get; private set; } = -1;
    public byte[] Moves { get; }

    /// <summary>Region number per cell; 0 for cells the mask does not allow.</summary>
    public int[] Regions { get; }

    /// <summary>The region the landmarks lie in; their distances mean nothing elsewhere.</summary>
    public int LandmarkRegion { get; private set; }

    /// <summary>Distance (cell units, costs included) from landmark l to cell c at [c * LandmarkCount + l].</summary>
    public float[] Landmarks { get; }

    /// <summary>Cost of the step from a cell to neighbour d: the length of the step times the mean cost
    /// of the two cells, so a route costs the same both ways (the landmark bound needs that).</summary>
    public static float StepCost(int d, float fromCost, float toCost) => (d < 4 ? 0.5f : Diagonal * 0.5f) * (fromCost + toCost);

    /// <param name="stack">Scratch space of at least one entry per cell.</param>
    public void Build(NavGrid grid, TerrainMask mask, int[] stack)
    {
        Mask = mask;
        Version = grid.Version;
        var terrain = grid.Terrains;
        int width = grid.Width, depth = grid.Depth;
        for (int d = 0; d < 8; d++) _offset[d] = StepX[d] + StepZ[d] * width;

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

        int largest = FloodRegions(terrain, mask, width, stack, out int seed);
        LandmarkRegion = largest;
        if (largest == 0) return;

        // Farthest-point landmarks: the region's first cell in scan order (on its southern edge), then
        // each time the cell farthest from all chosen so far.
        var costs = grid.Costs;
        int landmark = seed;
        Array.Fill(_nearest, float.PositiveInfinity);
        for (int l = 0; l < LandmarkCount; l++)
        {
            Distances(landmark, costs);
            for (int c = 0; c < _dist.Length; c++)
            {
                float d = _dist[c];
                Landmarks[c * LandmarkCount + l] = d;
                if (d < _nearest[c]) _nearest[c] = d;
            }
            landmark = Farthest(_nearest);
        }
    }

    /// <summary>Numbers the regions and returns the largest one, with one of its cells.</summary>
    private int FloodRegions(ReadOnlySpan<byte> terrain, TerrainMask mask, int width, int[] stack, out int seedOfLargest)
    {
        // Straight steps alone connect everything diagonals do, since a diagonal needs both side cells open.
        Array.Clear(Regions);
        int region = 0, largest = 0, largestSize = 0;
        seedOfLargest = -1;
        for (int seed = 0; seed < Regions.Length; seed++)
        {
            if (Regions[seed] != 0 || !NavGrid.Allows(mask, terrain[seed])) continue;
            region++;
            int top = 0, size = 0;
            stack[top++] = seed;
            Regions[seed] = region;
            while (top > 0)
            {
                int c = stack[--top];
                size++;
                int m = Moves[c];
                for (int d = 0; d < 4; d++)
                {
                    if ((m & (1 << d)) == 0) continue;
                    int n = c + _offset[d];
                    if (Regions[n] != 0) continue;
                    Regions[n] = region;
                    stack[top++] = n;
                }
            }
            if (size > largestSize)
            {
                largestSize = size;
                largest = region;
                seedOfLargest = seed;
            }
        }
        return largest;
    }

    /// <summary>Dijkstra from one cell over the allowed moves into <see cref="_dist"/> (infinity where unreachable).</summary>
    private void Distances(int source, ReadOnlySpan<float> cost)
    {
        Array.Fill(_dist, float.PositiveInfinity);
        Array.Clear(_state);
        _heap.Clear();
        _dist[source] = 0f;
        _state[source] = 1;
        _heap.Push(source, 0f);
        while (_heap.Count > 0)
        {
            int cur = _heap.Pop();
            _state[cur] = 2;
            float g = _dist[cur];
            int m = Moves[cur];
            for (int d = 0; d < 8; d++)
            {
                if ((m & (1 << d)) == 0) continue;
                int next = cur + _offset[d];
                if (_state[next] == 2) continue;
                float ng = g + StepCost(d, cost[cur], cost[next]);
                if (_state[next] == 0)
                {
                    _state[next] = 1;
                    _dist[next] = ng;
                    _heap.Push(next, ng);
                }
                else if (ng < _dist[next])
                {
                    _dist[next] = ng;
                    _heap.Decrease(next, ng);
                }
            }
        }
    }

    private static int Farthest(float[] distance)
    {
        int best = 0;
        float far = -1f;
        for (int c = 0; c < distance.Length; c++)
        {
            float d = distance[c];
            if (d > far && !float.IsPositiveInfinity(d))
            {
                far = d;
                best = c;
            }
        }
        return best;
    }
}
