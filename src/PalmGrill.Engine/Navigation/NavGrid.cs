using System.Numerics;

namespace PalmGrill.Engine.Navigation;

/// <summary>
/// The walkable grid of an island: square cells over a rectangle of the ground plane (X–Z), each with a
/// <see cref="Terrain"/> and a cost factor. The island registers shapes — walkable areas painted in the
/// order they were added, then obstacles grown by <see cref="AgentRadius"/> — and <see cref="Rescan"/>
/// rebuilds the cells from them (after the decorations have loaded, for example).
/// </summary>
public sealed class NavGrid
{
    /// <summary>How far (in cells) snapped points keep from the edge they were pushed onto, so that a line
    /// from them never grazes the blocked cell behind that edge because of rounding.</summary>
    internal const float EdgeInset = 1e-3f;

    private readonly List<Entry> _shapes = [];
    private readonly byte[] _terrain;
    private readonly float[] _cost;
    private int _nextId = 1;
    private float _agentRadius;
    private float _fillCost = 1f;

    /// <param name="origin">Lower corner (smallest X and Z) of the grid; its Y is the height given to path points.</param>
    /// <param name="width">Cells along X.</param>
    /// <param name="depth">Cells along Z.</param>
    /// <param name="cellSize">Edge length of a cell in world units.</param>
    /// <param name="fill">Terrain of every cell no area covers, e.g. the open sea or <see cref="Terrain.Blocked"/>.</param>
    public NavGrid(Vector3 origin, int width, int depth, float cellSize, Terrain fill = Terrain.Blocked)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(depth);
        if (!(cellSize > 0f) || float.IsInfinity(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize));
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        Fill = fill;
        _terrain = new byte[width * depth];
        _cost = new float[width * depth];
        Rescan();
    }

    public Vector3 Origin { get; }
    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    public int CellCount => _terrain.Length;

    /// <summary>Terrain of the cells no area covers; takes effect on the next rescan.</summary>
    public Terrain Fill { get; set; }

    /// <summary>Cost factor of the cells no area covers (at least 1); takes effect on the next rescan.</summary>
    public float FillCost
    {
        get => _fillCost;
        set => _fillCost = CheckCost(value);
    }

    /// <summary>
    /// How far obstacles are grown: a cell is blocked when any part of it comes closer than this to an
    /// obstacle, so an agent's centre anywhere in a free cell keeps its body clear. Takes effect on the next rescan.
    /// </summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value));
            _agentRadius = value;
        }
    }

    /// <summary>Grows by one on every rescan; agents holding a path of an older version search again.</summary>
    public int Version { get; private set; }

    internal ReadOnlySpan<byte> Terrains => _terrain;
    internal ReadOnlySpan<float> Costs => _cost;

    /// <summary>Registers a walkable (or blocked) area; a cell takes the terrain of the last area covering its centre.</summary>
    /// <returns>An id for <see cref="RemoveShape"/>.</returns>
    public int AddArea(NavShape shape, Terrain terrain, float cost = 1f)
    {
        ArgumentNullException.ThrowIfNull(shape);
        _shapes.Add(new Entry(_nextId, shape, false, terrain, CheckCost(cost)));
        return _nextId++;
    }

    /// <summary>Registers an obstacle: every cell it reaches, grown by <see cref="AgentRadius"/>, is blocked.</summary>
    /// <returns>An id for <see cref="RemoveShape"/>.</returns>
    public int AddObstacle(NavShape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        _shapes.Add(new Entry(_nextId, shape, true, Terrain.Blocked, 1f));
        return _nextId++;
    }

    public bool RemoveShape(int id)
    {
        for (int i = 0; i < _shapes.Count; i++)
        {
            if (_shapes[i].Id != id) continue;
            _shapes.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>Forgets every registered shape (a new island is about to register its own).</summary>
    public void ClearShapes() => _shapes.Clear();

    /// <summary>Rebuilds every cell from the fill and the registered shapes.</summary>
    public void Rescan()
    {
        Array.Fill(_terrain, (byte)Fill);
        Array.Fill(_cost, _fillCost);

        foreach (var entry in _shapes)
        {
            if (entry.IsObstacle) continue;
            CellRange(entry.Shape, 0f, out int x0, out int z0, out int x1, out int z1);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    var c = CellCenter2(x, z);
                    if (!entry.Shape.Contains(c)) continue;
                    int i = z * Width + x;
                    _terrain[i] = (byte)entry.Terrain;
                    _cost[i] = entry.Cost;
                }
        }

        // A hair smaller than the cell, so an obstacle whose edge lies exactly on a grid line
        // does not also block the cells on its other side.
        float shrink = CellSize * 1e-4f;
        foreach (var entry in _shapes)
        {
            if (!entry.IsObstacle) continue;
            CellRange(entry.Shape, _agentRadius, out int x0, out int z0, out int x1, out int z1);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    var min = new Vector2(Origin.X + x * CellSize + shrink, Origin.Z + z * CellSize + shrink);
                    var max = new Vector2(Origin.X + (x + 1) * CellSize - shrink, Origin.Z + (z + 1) * CellSize - shrink);
                    if (entry.Shape.DistanceToBox(min, max) <= _agentRadius) _terrain[z * Width + x] = (byte)Terrain.Blocked;
                }
        }

        Version++;
    }

    public bool Contains(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    /// <summary>The cell under a point; false (and the nearest edge cell) when the point is off the grid.</summary>
    public bool TryGetCell(Vector3 point, out int x, out int z)
    {
        float gx = (point.X - Origin.X) / CellSize, gz = (point.Z - Origin.Z) / CellSize;
        x = Math.Clamp((int)MathF.Floor(gx), 0, Width - 1);
        z = Math.Clamp((int)MathF.Floor(gz), 0, Depth - 1);
        return gx >= 0f && gz >= 0f && gx < Width && gz < Depth;
    }

    public Vector3 GetCellCenter(int x, int z)
        => new(Origin.X + (x + 0.5f) * CellSize, Origin.Y, Origin.Z + (z + 0.5f) * CellSize);

    /// <summary>Terrain of a cell; <see cref="Terrain.Blocked"/> off the grid.</summary>
    public Terrain GetTerrain(int x, int z) => Contains(x, z) ? (Terrain)_terrain[z * Width + x] : Terrain.Blocked;

    /// <summary>Terrain under a point; <see cref="Terrain.Blocked"/> off the grid.</summary>
    public Terrain GetTerrain(Vector3 point)
        => TryGetCell(point, out int x, out int z) ? (Terrain)_terrain[z * Width + x] : Terrain.Blocked;

    /// <summary>Cost factor of a cell (at least 1); 0 off the grid.</summary>
    public float GetCost(int x, int z) => Contains(x, z) ? _cost[z * Width + x] : 0f;

    public bool IsWalkable(int x, int z, TerrainMask mask) => Contains(x, z) && Allows(mask, _terrain[z * Width + x]);

    public bool IsWalkable(Vector3 point, TerrainMask mask)
        => TryGetCell(point, out int x, out int z) && Allows(mask, _terrain[z * Width + x]);

    /// <summary>The walkable cell (for <paramref name="mask"/>) nearest to a point, which may lie off the grid.</summary>
    public bool TryFindNearestWalkableCell(Vector3 point, TerrainMask mask, out int x, out int z)
    {
        bool found = TryNearest(ToGridX(point.X), ToGridZ(point.Z), mask, out int index, out _, out _);
        x = found ? index % Width : 0;
        z = found ? index / Width : 0;
        return found;
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/>: the point itself when its cell is walkable,
    /// else the closest point inside the nearest walkable cell (kept a thousandth of a cell off its edge).
    /// Y is kept.
    /// </summary>
    public bool TryFindNearestWalkable(Vector3 point, TerrainMask mask, out Vector3 nearest)
    {
        if (!TryNearest(ToGridX(point.X), ToGridZ(point.Z), mask, out _, out float gx, out float gz))
        {
            nearest = point;
            return false;
        }
        nearest = new Vector3(Origin.X + gx * CellSize, point.Y, Origin.Z + gz * CellSize);
        return true;
    }

    /// <summary>Whether the straight line between two points crosses only cells walkable for <paramref name="mask"/>
    /// (touching a cell counts, so the line never slips between two diagonal blocked cells).</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to, TerrainMask mask)
        => LineIsClear(ToGridX(from.X), ToGridZ(from.Z), ToGridX(to.X), ToGridZ(to.Z), mask, float.PositiveInfinity);

    internal float ToGridX(float worldX) => (worldX - Origin.X) / CellSize;
    internal float ToGridZ(float worldZ) => (worldZ - Origin.Z) / CellSize;

    internal static bool Allows(TerrainMask mask, byte terrain) => terrain != 0 && (((int)mask >> terrain) & 1) != 0;

    /// <summary>
    /// Nearest walkable cell to a point in grid units, by true distance from the point to the cell, and
    /// the nearest point inside that cell (kept a hair away from its edges; a point already on walkable
    /// ground comes back unchanged). Allocation-free ring search.
    /// </summary>
    internal bool TryNearest(float gx, float gz, TerrainMask mask, out int index, out float nx, out float nz)
    {
        int cx = Math.Clamp((int)MathF.Floor(gx), 0, Width - 1);
        int cz = Math.Clamp((int)MathF.Floor(gz), 0, Depth - 1);
        if (gx >= 0f && gz >= 0f && gx < Width && gz < Depth && Allows(mask, _terrain[cz * Width + cx]))
        {
            index = cz * Width + cx;
            nx = gx;
            nz = gz;
            return true;
        }

        int best = -1;
        float bestD2 = float.PositiveInfinity;
        int maxRing = Math.Max(Math.Max(cx, Width - 1 - cx), Math.Max(cz, Depth - 1 - cz));
        for (int r = 0; r <= maxRing; r++)
        {
            // Every cell of ring r is at least r - 1 cells away from the point.
            if (best >= 0 && (float)(r - 1) * (r - 1) >= bestD2) break;
            int zLo = cz - r, zHi = cz + r, xLo = cx - r, xHi = cx + r;
            for (int x = Math.Max(xLo, 0); x <= Math.Min(xHi, Width - 1); x++)
            {
                Consider(x, zLo);
                if (r > 0) Consider(x, zHi);
            }
            for (int z = Math.Max(zLo + 1, 0); z <= Math.Min(zHi - 1, Depth - 1); z++)
            {
                Consider(xLo, z);
                if (r > 0) Consider(xHi, z);
            }
        }

        index = best;
        if (best < 0)
        {
            nx = gx;
            nz = gz;
            return false;
        }
        int bx = best % Width, bz = best / Width;
        nx = Math.Clamp(gx, bx + EdgeInset, bx + 1 - EdgeInset);
        nz = Math.Clamp(gz, bz + EdgeInset, bz + 1 - EdgeInset);
        return true;

        void Consider(int x, int z)
        {
            if (!Contains(x, z)) return;
            int i = z * Width + x;
            if (!Allows(mask, _terrain[i])) return;
            float dx = MathF.Max(0f, MathF.Max(x - gx, gx - (x + 1)));
            float dz = MathF.Max(0f, MathF.Max(z - gz, gz - (z + 1)));
            float d2 = dx * dx + dz * dz;
            if (d2 < bestD2)
            {
                bestD2 = d2;
                best = i;
            }
        }
    }

    /// <summary>
    /// Walks every cell the segment touches (grid units) and checks that each is walkable and no dearer
    /// than <paramref name="maxCost"/>. Where the line passes through (or within rounding of) a cell corner,
    /// both cells beside the corner must be free too, matching the search's no-corner-cutting rule.
    /// </summary>
    internal bool LineIsClear(float ax, float az, float bx, float bz, TerrainMask mask, float maxCost)
    {
        int cx = (int)MathF.Floor(ax), cz = (int)MathF.Floor(az);
        int ex = (int)MathF.Floor(bx), ez = (int)MathF.Floor(bz);
        if (!CellOk(cx, cz)) return false;

        double dx = (double)bx - ax, dz = (double)bz - az;
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        double tdx = sx != 0 ? 1.0 / Math.Abs(dx) : double.PositiveInfinity;
        double tdz = sz != 0 ? 1.0 / Math.Abs(dz) : double.PositiveInfinity;
        double tMaxX = sx > 0 ? (cx + 1 - (double)ax) * tdx : sx < 0 ? ((double)ax - cx) * tdx : double.PositiveInfinity;
        double tMaxZ = sz > 0 ? (cz + 1 - (double)az) * tdz : sz < 0 ? ((double)az - cz) * tdz : double.PositiveInfinity;
        double length = Math.Sqrt(dx * dx + dz * dz);
        double cornerEps = length > 0 ? 1e-3 / length : 0;
        int guard = Math.Abs(ex - cx) + Math.Abs(ez - cz) + 4;

        // Stop at the segment's end rather than at the end cell, so an end point lying on a grid line
        // never sends the walk on past it.
        while ((cx != ex || cz != ez) && Math.Min(tMaxX, tMaxZ) <= 1.0 && guard-- > 0)
        {
            double diff = tMaxX - tMaxZ;
            if (sx != 0 && sz != 0 && Math.Abs(diff) <= cornerEps)
            {
                if (!CellOk(cx + sx, cz) || !CellOk(cx, cz + sz)) return false;
                cx += sx;
                cz += sz;
                tMaxX += tdx;
                tMaxZ += tdz;
            }
            else if (diff < 0)
            {
                cx += sx;
                tMaxX += tdx;
            }
            else
            {
                cz += sz;
                tMaxZ += tdz;
            }
            if (!CellOk(cx, cz)) return false;
        }
        return CellOk(ex, ez);

        bool CellOk(int x, int z)
        {
            if (!Contains(x, z)) return false;
            int i = z * Width + x;
            return Allows(mask, _terrain[i]) && _cost[i] <= maxCost;
        }
    }

    private Vector2 CellCenter2(int x, int z) => new(Origin.X + (x + 0.5f) * CellSize, Origin.Z + (z + 0.5f) * CellSize);

    private void CellRange(NavShape shape, float grow, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Max(0, (int)MathF.Floor((shape.Min.X - grow - Origin.X) / CellSize) - 1);
        z0 = Math.Max(0, (int)MathF.Floor((shape.Min.Y - grow - Origin.Z) / CellSize) - 1);
        x1 = Math.Min(Width - 1, (int)MathF.Floor((shape.Max.X + grow - Origin.X) / CellSize) + 1);
        z1 = Math.Min(Depth - 1, (int)MathF.Floor((shape.Max.Y + grow - Origin.Z) / CellSize) + 1);
    }

    private static float CheckCost(float cost)
    {
        if (!(cost >= 1f) || float.IsInfinity(cost)) throw new ArgumentOutOfRangeException(nameof(cost), "Cost factors are finite and at least 1.");
        return cost;
    }

    private readonly record struct Entry(int Id, NavShape Shape, bool IsObstacle, Terrain Terrain, float Cost);
}
