using System.Numerics;
using PalmGrill.Engine.Navigation;

namespace PalmGrill.Engine.Tests.Navigation;

/// <summary>Small grids and checks shared by the navigation tests.</summary>
internal static class NavFixtures
{
    /// <summary>All land, <paramref name="cells"/> square cells of 0.5 from the origin (20×20 units by default).</summary>
    public static NavGrid OpenLand(int cells = 40) => new(Vector3.Zero, cells, cells, 0.5f, Terrain.Land);

    /// <summary>
    /// A bay: deep sea all round, two land blocks joined by a land bridge along the top, shallow water
    /// between them below the bridge. Land walkers must go round by the bridge; swimmers cut across.
    /// </summary>
    public static NavGrid Bay()
    {
        var grid = new NavGrid(Vector3.Zero, 40, 40, 0.5f, Terrain.DeepWater);
        grid.AddArea(NavShape.Rectangle(new Vector3(10, 0, 10), 18, 18), Terrain.ShallowWater);
        grid.AddArea(NavShape.Rectangle(new Vector3(4.5f, 0, 10), 7, 16), Terrain.Land);
        grid.AddArea(NavShape.Rectangle(new Vector3(15.5f, 0, 10), 7, 16), Terrain.Land);
        grid.AddArea(NavShape.Rectangle(new Vector3(10, 0, 16.5f), 18, 3), Terrain.Land);
        grid.Rescan();
        return grid;
    }

    /// <summary>Points every <paramref name="step"/> units along the path, both ends included.</summary>
    public static IEnumerable<Vector3> Samples(NavPath path, float step = 0.02f)
    {
        if (path.Count == 0) yield break;
        yield return path[0];
        for (int i = 1; i < path.Count; i++)
        {
            Vector3 a = path[i - 1], b = path[i];
            float length = Vector3.Distance(a, b);
            int n = Math.Max(1, (int)MathF.Ceiling(length / step));
            for (int k = 1; k <= n; k++) yield return Vector3.Lerp(a, b, (float)k / n);
        }
    }

    public static void AssertPathWalkable(NavGrid grid, NavPath path, TerrainMask mask)
    {
        Assert.Equal(PathStatus.Complete, path.Status);
        Assert.True(path.Count >= 2, "a found path has a start and an end");
        foreach (var p in Samples(path))
            Assert.True(grid.IsWalkable(p, mask), $"path point ({p.X}, {p.Z}) lies on {grid.GetTerrain(p)}");
    }

    /// <summary>Equal over the ground to within a hair (snapped points keep a thousandth of a cell off cell edges).</summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(GroundDistance(expected, actual) <= tolerance, $"expected ({expected.X}, {expected.Z}), got ({actual.X}, {actual.Z})");

    public static float GroundDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>
    /// Reference shortest path over cell centres (Dijkstra, eight neighbours, no corner cutting, a step costs
    /// its length times the mean factor of its two cells) in world units; infinity when the goal cell cannot be reached.
    /// </summary>
    public static float ReferenceCost(NavGrid grid, int sx, int sz, int tx, int tz, TerrainMask mask)
    {
        var dist = new float[grid.Width * grid.Depth];
        Array.Fill(dist, float.PositiveInfinity);
        var queue = new PriorityQueue<(int X, int Z), float>();
        dist[sz * grid.Width + sx] = 0f;
        queue.Enqueue((sx, sz), 0f);
        while (queue.TryDequeue(out var c, out float d))
        {
            if (d > dist[c.Z * grid.Width + c.X]) continue;
            if (c.X == tx && c.Z == tz) return d * grid.CellSize;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = c.X + dx, nz = c.Z + dz;
                    if (!grid.IsWalkable(nx, nz, mask)) continue;
                    if (dx != 0 && dz != 0 && (!grid.IsWalkable(c.X + dx, c.Z, mask) || !grid.IsWalkable(c.X, c.Z + dz, mask))) continue;
                    float nd = d + (dx != 0 && dz != 0 ? MathF.Sqrt(2f) : 1f) * (grid.GetCost(c.X, c.Z) + grid.GetCost(nx, nz)) / 2f;
                    if (nd < dist[nz * grid.Width + nx])
                    {
                        dist[nz * grid.Width + nx] = nd;
                        queue.Enqueue((nx, nz), nd);
                    }
                }
        }
        return float.PositiveInfinity;
    }
}
