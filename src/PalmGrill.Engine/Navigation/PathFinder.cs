using System.Numerics;
using System.Runtime.CompilerServices;

namespace PalmGrill.Engine.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/> (eight neighbours, no cutting past a blocked corner), followed by
/// string pulling so agents walk straight lines between corners instead of grid zig-zags. A goal in
/// another region (an islet, behind a closed fence) is refused without searching. All working memory is
/// sized to the grid once (per terrain mask on its first request), so steady-state requests allocate
/// nothing. One finder serves one grid and is not meant to be used from several threads at once.
/// </summary>
public sealed class PathFinder
{
    private const float Diagonal = 1.41421356f;

    // Slightly overweighting the estimate breaks the many equal-cost ties of an open grid in favour of
    // cells nearer the goal; paths stay within a thousandth of the shortest.
    private const float TieBreak = 1.001f;

    private readonly Node[] _nodes;
    private readonly NodeHeap _open;
    private readonly int[] _raw;
    private readonly float[] _px;
    private readonly float[] _pz;
    private readonly int[] _pr;
    private int _search;

    // A few masks are in use at once (staff on land, customers on land and water); their tables are
    // made with the finder (a first walk on a new mask must not make garbage mid-game) and rebuilt lazily
    // after each rescan.
    private readonly MaskTable[] _tables = new MaskTable[4];
    private readonly int[] _offset = new int[8];
    private int _tableNext;

    public PathFinder(NavGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        Grid = grid;
        int n = grid.CellCount;
        _nodes = new Node[n];
        for (var i = 0; i < _tables.Length; i++) _tables[i] = new MaskTable(n);
        _open = new NodeHeap(n);
        _raw = new int[n];
        _px = new float[n + 4];
        _pz = new float[n + 4];
        _pr = new int[n + 4];
        for (int d = 0; d < 8; d++) _offset[d] = MaskTable.StepX[d] + MaskTable.StepZ[d] * grid.Width;
    }

    public NavGrid Grid { get; }

    /// <summary>Cells taken off the open list by the last request (0 when a straight line sufficed).</summary>
    public int LastExpandedCount { get; private set; }

    /// <summary>Cost of the cell route the last search found, in world units (NaN when no search ran).</summary>
    internal float LastSearchCost { get; private set; } = float.NaN;

    /// <summary>
    /// Finds a path for an agent that may walk on <paramref name="mask"/> and writes it into <paramref name="path"/>.
    /// A start or goal in a cell the agent may not enter is first moved to the nearest walkable point.
    /// On failure the path is left empty; either way its <see cref="NavPath.Status"/> is the returned value.
    /// </summary>
    public PathStatus FindPath(Vector3 start, Vector3 goal, TerrainMask mask, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        LastExpandedCount = 0;
        LastSearchCost = float.NaN;
        var grid = Grid;

        if (!grid.TryNearest(grid.ToGridX(start.X), grid.ToGridZ(start.Z), mask, out int s, out float sx, out float sz)
            || !grid.TryNearest(grid.ToGridX(goal.X), grid.ToGridZ(goal.Z), mask, out int t, out float tx, out float tz))
        {
            path.Status = PathStatus.NoWalkableCell;
            return path.Status;
        }

        // Ends that needed no snapping are written back exactly as given, not via grid units.
        var from = WorldPoint(start, grid.ToGridX(start.X), grid.ToGridZ(start.Z), sx, sz);
        var to = WorldPoint(goal, grid.ToGridX(goal.X), grid.ToGridZ(goal.Z), tx, tz);

        var cost = grid.Costs;
        if (s == t || grid.LineIsClear(sx, sz, tx, tz, mask, MathF.Max(cost[s], cost[t])))
        {
            Emit(path, from);
            Emit(path, to);
            path.Status = PathStatus.Complete;
            return path.Status;
        }

        // Different regions (an islet, the far side of a fence): no search needed to know there is no way.
        var table = Table(mask);
        if (table.Regions[s] != table.Regions[t])
        {
            path.Status = PathStatus.Unreachable;
            return path.Status;
        }

        int rawCount = Search(s, t, table);
        if (rawCount == 0)
        {
            path.Status = PathStatus.Unreachable;
            return path.Status;
        }

        int points = Corners(rawCount, sx, sz, tx, tz);
        Pull(path, points, mask, from, to);
        path.Status = PathStatus.Complete;
        return path.Status;
    }

    private MaskTable Table(TerrainMask mask)
    {
        int version = Grid.Version;
        MaskTable? stale = null;
        foreach (var t in _tables)
        {
            if (t.Mask != mask) continue;
            if (t.Version == version) return t;
            stale = t;
        }
        if (stale == null)
        {
            stale = _tables[_tableNext];
            _tableNext = (_tableNext + 1) % _tables.Length;
        }
        stale.Build(Grid, mask, _raw);
        return stale;
    }

    /// <summary>
    /// A* estimating with the larger of the octile distance and the landmark bound; leaves the cells from
    /// start to goal in <see cref="_raw"/> and returns their count (0: unreachable).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Search(int start, int goal, MaskTable table)
    {
        var grid = Grid;
        int width = grid.Width;
        var cost = grid.Costs;
        var moves = table.Moves;
        int goalX = goal % width, goalZ = goal / width;
        var offset = _offset;
        var stepX = MaskTable.StepX;
        var stepZ = MaskTable.StepZ;

        // Landmark distances of the goal; the bound applies only within the landmarks' region.
        const int K = MaskTable.LandmarkCount;
        var marks = table.Landmarks;
        bool useMarks = table.Regions[goal] == table.LandmarkRegion;
        float g0 = 0, g1 = 0, g2 = 0, g3 = 0;
        if (useMarks)
        {
            g0 = marks[goal * K];
            g1 = marks[goal * K + 1];
            g2 = marks[goal * K + 2];
            g3 = marks[goal * K + 3];
        }

        // Each search marks the cells it touches with its own number (even: open, odd: closed), so
        // nothing needs clearing between searches.
        _search += 2;
        if (_search >= int.MaxValue - 2)
        {
            Array.Clear(_nodes);
            _search = 2;
        }
        int open = _search, closed = _search + 1;
        var nodes = _nodes;
        var heap = _open;
        heap.Clear();
        nodes[start] = new Node { G = 0f, Parent = -1, Mark = open };
        heap.Push(start, 0f);
        int expanded = 0;

        while (heap.Count > 0)
        {
            int cur = heap.Pop();
            nodes[cur].Mark = closed;
            expanded++;
            if (cur == goal)
            {
                LastExpandedCount = expanded;
                LastSearchCost = nodes[goal].G * grid.CellSize;
                return Trace(goal);
            }

            int cz = cur / width;
            int cx = cur - cz * width;
            float g = nodes[cur].G;
            float here = cost[cur];
            int m = moves[cur];
            while (m != 0)
            {
                int d = BitOperations.TrailingZeroCount(m);
                m &= m - 1;
                int next = cur + offset[d];
                ref var n = ref nodes[next];
                if (n.Mark == closed) continue;
                float ng = g + MaskTable.StepCost(d, here, cost[next]);
                if (n.Mark != open)
                {
                    float h = Estimate(cx + stepX[d], cz + stepZ[d], goalX, goalZ);
                    if (useMarks)
                    {
                        int b = next * K;
                        float a = MathF.Max(MathF.Max(MathF.Abs(g0 - marks[b]), MathF.Abs(g1 - marks[b + 1])),
                            MathF.Max(MathF.Abs(g2 - marks[b + 2]), MathF.Abs(g3 - marks[b + 3])));
                        h = MathF.Max(h, a);
                    }
                    h *= TieBreak;
                    n.Mark = open;
                    n.G = ng;
                    n.H = h;
                    n.Parent = cur;
                    heap.Push(next, ng + h);
                }
                else if (ng < n.G)
                {
                    n.G = ng;
                    n.Parent = cur;
                    heap.Decrease(next, ng + n.H);
                }
            }
        }

        LastExpandedCount = expanded;
        return 0;
    }

    // Octile distance: exact on an empty grid of cost 1, and costs are never below 1, so it never overestimates.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Estimate(int x, int z, int goalX, int goalZ)
    {
        int dx = Math.Abs(x - goalX), dz = Math.Abs(z - goalZ);
        int lo = Math.Min(dx, dz);
        return (dx + dz) + (Diagonal - 2f) * lo;
    }

    private struct Node
    {
        public float G;
        public float H;
        public int Parent;
        public int Mark;
    }

    private int Trace(int goal)
    {
        int count = 0;
        for (int c = goal; c >= 0; c = _nodes[c].Parent) _raw[count++] = c;
        Array.Reverse(_raw, 0, count);
        return count;
    }

    /// <summary>
    /// Reduces the cell chain to candidate corners (grid units): the exact start, the start cell's centre,
    /// every cell where the chain turns, the goal cell's centre and the exact goal. Consecutive candidates
    /// are always joined by a clear straight line, which the pulling step relies on.
    /// </summary>
    private int Corners(int rawCount, float sx, float sz, float tx, float tz)
    {
        int width = Grid.Width;
        int n = 0;
        Add(sx, sz, 0);
        AddCentre(0);
        for (int i = 1; i < rawCount - 1; i++)
        {
            int inStep = _raw[i] - _raw[i - 1];
            int outStep = _raw[i + 1] - _raw[i];
            if (inStep != outStep) AddCentre(i);
        }
        AddCentre(rawCount - 1);
        Add(tx, tz, rawCount - 1);
        return n;

        void AddCentre(int i) => Add(_raw[i] % width + 0.5f, _raw[i] / width + 0.5f, i);

        void Add(float x, float z, int raw)
        {
            _px[n] = x;
            _pz[n] = z;
            _pr[n] = raw;
            n++;
        }
    }

    /// <summary>
    /// String pulling: from each kept corner, skip ahead to the farthest candidate still in clear sight.
    /// A shortcut may not cross a cell dearer than the dearest cell of the stretch it replaces, so paid-for
    /// detours (around shallows, say) survive the smoothing.
    /// </summary>
    private void Pull(NavPath path, int count, TerrainMask mask, Vector3 from, Vector3 to)
    {
        var grid = Grid;
        int anchor = 0;
        Emit(path, from);
        float stretchMax = StretchMax(0, 1);
        for (int k = 1; k < count - 1; k++)
        {
            float next = MathF.Max(stretchMax, StretchMax(k, k + 1));
            if (grid.LineIsClear(_px[anchor], _pz[anchor], _px[k + 1], _pz[k + 1], mask, next))
            {
                stretchMax = next;
                continue;
            }
            Emit(path, GridPoint(_px[k], _pz[k]));
            anchor = k;
            stretchMax = StretchMax(k, k + 1);
        }
        Emit(path, to);
    }

    private float StretchMax(int fromPoint, int toPoint)
    {
        var cost = Grid.Costs;
        float max = 0f;
        for (int i = _pr[fromPoint]; i <= _pr[toPoint]; i++) max = MathF.Max(max, cost[_raw[i]]);
        return max;
    }

    private Vector3 GridPoint(float gx, float gz)
    {
        var grid = Grid;
        return new Vector3(grid.Origin.X + gx * grid.CellSize, grid.Origin.Y, grid.Origin.Z + gz * grid.CellSize);
    }

    private Vector3 WorldPoint(Vector3 given, float gx, float gz, float snappedX, float snappedZ)
        => gx == snappedX && gz == snappedZ ? given with { Y = Grid.Origin.Y } : GridPoint(snappedX, snappedZ);

    private static void Emit(NavPath path, Vector3 point)
    {
        if (path.Count > 0 && path[path.Count - 1] == point) return;
        path.Add(point);
    }
}
