using System.Numerics;
using System.Runtime.CompilerServices;

namespace PalmGrill.Engine.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/> (eight neighbours, no cutting past a blocked corner), followed by
/// string pulling so agents walk straight lines between corners instead of grid zig-zags. All working
/// memory is sized to the grid once; a request allocates nothing. One finder serves one grid and is not
/// meant to be used from several threads at once.
/// </summary>
public sealed class PathFinder
{
    private const float Diagonal = 1.41421356f;

    // Slightly overweighting the estimate breaks the many equal-cost ties of an open grid in favour of
    // cells nearer the goal; paths stay within a thousandth of the shortest.
    private const float TieBreak = 1.001f;

    private readonly float[] _g;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly NodeHeap _open;
    private readonly int[] _raw;
    private readonly float[] _px;
    private readonly float[] _pz;
    private readonly int[] _pr;
    private int _search;

    public PathFinder(NavGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        Grid = grid;
        int n = grid.CellCount;
        _g = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _open = new NodeHeap(n);
        _raw = new int[n];
        _px = new float[n + 4];
        _pz = new float[n + 4];
        _pr = new int[n + 4];
    }

    public NavGrid Grid { get; }

    /// <summary>Cells taken off the open list by the last request (0 when a straight line sufficed).</summary>
    public int LastExpandedCount { get; private set; }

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

        int rawCount = Search(s, t, mask);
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

    /// <summary>Plain A*; leaves the cells from start to goal in <see cref="_raw"/> and returns their count (0: unreachable).</summary>
    private int Search(int start, int goal, TerrainMask mask)
    {
        var grid = Grid;
        int width = grid.Width, depth = grid.Depth;
        var terrain = grid.Terrains;
        var cost = grid.Costs;
        int goalX = goal % width, goalZ = goal / width;

        if (++_search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _search = 1;
        }
        int search = _search;
        _open.Clear();
        _g[start] = 0f;
        _parent[start] = -1;
        _seen[start] = search;
        _open.Push(start, Estimate(start % width, start / width, goalX, goalZ));
        int expanded = 0;

        while (_open.Count > 0)
        {
            int cur = _open.Pop();
            _closed[cur] = search;
            expanded++;
            if (cur == goal)
            {
                LastExpandedCount = expanded;
                return Trace(goal);
            }

            int cx = cur % width, cz = cur / width;
            float g = _g[cur];
            bool east = cx + 1 < width && NavGrid.Allows(mask, terrain[cur + 1]);
            bool west = cx > 0 && NavGrid.Allows(mask, terrain[cur - 1]);
            bool north = cz + 1 < depth && NavGrid.Allows(mask, terrain[cur + width]);
            bool south = cz > 0 && NavGrid.Allows(mask, terrain[cur - width]);

            if (east) Relax(cur, cur + 1, cx + 1, cz, g + cost[cur + 1], goalX, goalZ, search);
            if (west) Relax(cur, cur - 1, cx - 1, cz, g + cost[cur - 1], goalX, goalZ, search);
            if (north) Relax(cur, cur + width, cx, cz + 1, g + cost[cur + width], goalX, goalZ, search);
            if (south) Relax(cur, cur - width, cx, cz - 1, g + cost[cur - width], goalX, goalZ, search);
            // Diagonal steps only where both side cells are open, so nobody squeezes past a corner.
            if (east && north && NavGrid.Allows(mask, terrain[cur + width + 1]))
                Relax(cur, cur + width + 1, cx + 1, cz + 1, g + Diagonal * cost[cur + width + 1], goalX, goalZ, search);
            if (west && north && NavGrid.Allows(mask, terrain[cur + width - 1]))
                Relax(cur, cur + width - 1, cx - 1, cz + 1, g + Diagonal * cost[cur + width - 1], goalX, goalZ, search);
            if (east && south && NavGrid.Allows(mask, terrain[cur - width + 1]))
                Relax(cur, cur - width + 1, cx + 1, cz - 1, g + Diagonal * cost[cur - width + 1], goalX, goalZ, search);
            if (west && south && NavGrid.Allows(mask, terrain[cur - width - 1]))
                Relax(cur, cur - width - 1, cx - 1, cz - 1, g + Diagonal * cost[cur - width - 1], goalX, goalZ, search);
        }

        LastExpandedCount = expanded;
        return 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Relax(int from, int node, int x, int z, float g, int goalX, int goalZ, int search)
    {
        if (_closed[node] == search) return;
        if (_seen[node] != search)
        {
            _seen[node] = search;
            _g[node] = g;
            _parent[node] = from;
            _open.Push(node, g + Estimate(x, z, goalX, goalZ));
        }
        else if (g < _g[node])
        {
            _g[node] = g;
            _parent[node] = from;
            _open.Decrease(node, g + Estimate(x, z, goalX, goalZ));
        }
    }

    // Octile distance: exact on an empty grid of cost 1, and costs are never below 1, so it never overestimates.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Estimate(int x, int z, int goalX, int goalZ)
    {
        int dx = Math.Abs(x - goalX), dz = Math.Abs(z - goalZ);
        int lo = Math.Min(dx, dz);
        return ((dx + dz) + (Diagonal - 2f) * lo) * TieBreak;
    }

    private int Trace(int goal)
    {
        int count = 0;
        for (int c = goal; c >= 0; c = _parent[c]) _raw[count++] = c;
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
