/*
 * Checks PathFinder's routes over small NavGrid maps: walkability, end points, length, cost and
 * the status given when there is no route. Each test shapes a grid, rescans it, and passes a
 * NavPath that FindPath fills or empties while also returning the status. Hand-made maps have
 * lengths that can be worked out on paper; the cluttered islands are compared with the Dijkstra
 * search in NavFixtures.ReferenceCost. Several tests reuse one finder and one path, so anything
 * left over from an earlier query would show.
 */
using System.Numerics;
using PalmGrill.Engine.Navigation;

namespace PalmGrill.Engine.Tests.Navigation;

public class PathFinderTests
{
    /// <summary>
    /// The wall covers x 9.5..10.5 up to z 15 and the upper block starts at z 19. With the 0.3
    /// radius and whole cells, the blocked part widens to x 9..11 and leaves z 15.5..18.5 open.
    /// </summary>
    private static NavGrid WallWithGap()
    {
        // A wall across the middle with one gap near the top; agents have some body.
        var grid = NavFixtures.OpenLand();
        grid.AgentRadius = 0.3f;
        grid.AddObstacle(NavShape.Rectangle(new Vector3(10, 0, 7.5f), 1, 15));
        grid.AddObstacle(NavShape.Rectangle(new Vector3(10, 0, 19.5f), 1, 1));
        grid.Rescan();
        return grid;
    }

    [Fact]
    public void A_path_round_a_wall_goes_through_the_gap_and_never_touches_a_blocked_cell()
    {
        var grid = WallWithGap();
        var path = new NavPath();
        var start = new Vector3(5.1f, 0, 4.1f);
        var goal = new Vector3(14.9f, 0, 4.1f);

        Assert.Equal(PathStatus.Complete, new PathFinder(grid).FindPath(start, goal, TerrainMask.Land, path));

        NavFixtures.AssertPathWalkable(grid, path, TerrainMask.Land);
        // Walkable end points must come back exactly, not moved to cell centres.
        Assert.Equal(start, path[0]);
        Assert.Equal(goal, path[path.Count - 1]);
        // A corner beside the gap shows that the route went through it rather than across the
        // wall.
        Assert.Contains(path.Points.ToArray(), p => p.Z > 15f && MathF.Abs(p.X - 10f) < 1.5f);
        // Smoothed: a handful of corners, and close to the true shortest way (two straight legs via the gap).
        Assert.InRange(path.Count, 3, 5);
        // The grown wall's free corners are at (9, 15.5) and (11, 15.5).
        float ideal = Vector3.Distance(start, new Vector3(9, 0, 15.5f)) + 2f + Vector3.Distance(new Vector3(11, 0, 15.5f), goal);
        // Each slanted leg is about 12.05 units, so the ideal is near 26.1. The small slack below
        // it covers rounding; anything shorter would have to cut the wall.
        Assert.InRange(path.Length, ideal - 0.01f, ideal + 1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Paths_over_a_cluttered_island_stay_walkable_and_follow_the_cheapest_grid_route(int seed)
    {
        // The seed fixes the map and the queries, so a failing row can be repeated. Adding,
        // removing or reordering a draw changes everything drawn after it.
        var random = new Random(seed);
        // The grid spans x -3..27 and z 5..35. An origin away from zero exposes code that mixes up
        // world and cell coordinates.
        var grid = new NavGrid(new Vector3(-3, 0, 5), 60, 60, 0.5f, Terrain.DeepWater) { AgentRadius = 0.3f };
        grid.AddArea(NavShape.Circle(new Vector3(12, 0, 20), 13), Terrain.ShallowWater);
        grid.AddArea(NavShape.Circle(new Vector3(12, 0, 20), 10), Terrain.Land);
        for (int i = 0; i < 6; i++)   // patches of soft sand, slow going
            grid.AddArea(NavShape.Circle(new Vector3(random.NextSingle() * 20 + 2, 0, random.NextSingle() * 20 + 10), 1f + random.NextSingle() * 2), Terrain.Land, cost: 2f + random.NextSingle() * 3);
        for (int i = 0; i < 30; i++)
        {
            var at = new Vector3(random.NextSingle() * 30 - 3, 0, random.NextSingle() * 30 + 5);
            grid.AddObstacle(i % 3 == 0
                ? NavShape.Circle(at, 0.3f + random.NextSingle())
                : NavShape.Rectangle(at, 0.5f + random.NextSingle() * 3, 0.5f + random.NextSingle() * 3, random.NextSingle() * 3));
        }
        grid.Rescan();

        // One finder and one path serve all 120 draws under both masks, with failures and
        // successes mixed.
        var finder = new PathFinder(grid);
        var path = new NavPath();
        int found = 0;
        foreach (var mask in new[] { TerrainMask.Land, TerrainMask.Land | TerrainMask.Water })
            for (int i = 0; i < 60; i++)
            {
                int sx = random.Next(grid.Width), sz = random.Next(grid.Depth), tx = random.Next(grid.Width), tz = random.Next(grid.Depth);
                // Blocked ends are skipped because the finder would snap them to another cell, and
                // the reference cost between the drawn cells would no longer apply.
                if (!grid.IsWalkable(sx, sz, mask) || !grid.IsWalkable(tx, tz, mask)) continue;
                // Offsets stay below 0.25, half a cell, so each end is off centre but still in the
                // cell the reference search uses.
                var start = grid.GetCellCenter(sx, sz) + new Vector3(0.1f, 0, -0.07f);
                var goal = grid.GetCellCenter(tx, tz) + new Vector3(-0.12f, 0, 0.2f);

                var status = finder.FindPath(start, goal, mask, path);
                float best = NavFixtures.ReferenceCost(grid, sx, sz, tx, tz, mask);
                if (float.IsPositiveInfinity(best))
                {
                    // When the reference finds no route, the finder must agree and also clear the
                    // points of the previous query.
                    Assert.Equal(PathStatus.Unreachable, status);
                    Assert.Equal(0, path.Count);
                    continue;
                }
                found++;
                NavFixtures.AssertPathWalkable(grid, path, mask);
                Assert.Equal(start, path[0]);
                Assert.Equal(goal, path[path.Count - 1]);
                // The search's cell route is the cheapest one (up to its tie-breaking), and straight-line legs
                // can only shorten it; the end offsets add under a cell.
                if (finder.LastExpandedCount > 0)
                    Assert.InRange(finder.LastSearchCost, best - 1e-3f, best * 1.002f + 1e-3f);
                // The end offsets add about 0.12 and 0.23, well within the 0.75 allowed by one and
                // a half cells. The reference cost counts sand at two to five times its length, so
                // the limit is loosest there.
                Assert.True(path.Length <= best * 1.002f + grid.CellSize * 1.5f, $"path {path.Length} against best route {best}");
            }
        // Draws may be skipped or unreachable, so this makes sure that enough real routes were
        // compared.
        Assert.True(found > 20, $"only {found} routes were found");
    }

    [Fact]
    public void An_enclosed_goal_gives_no_path_and_says_unreachable()
    {
        var grid = NavFixtures.OpenLand();
        // A closed fence round (15, 15): walkable inside, no way in.
        grid.AddObstacle(NavShape.Rectangle(new Vector3(12.25f, 0, 15), 0.5f, 6.5f));
        // The fence pieces are 6.5 long and overlap at the corners, so no diagonal gap is left.
        // The free inside is x and z 12.5..17.5.
        grid.AddObstacle(NavShape.Rectangle(new Vector3(17.75f, 0, 15), 0.5f, 6.5f));
        grid.AddObstacle(NavShape.Rectangle(new Vector3(15, 0, 12.25f), 6.5f, 0.5f));
        grid.AddObstacle(NavShape.Rectangle(new Vector3(15, 0, 17.75f), 6.5f, 0.5f));
        grid.Rescan();
        var path = new NavPath();
        var finder = new PathFinder(grid);

        Assert.Equal(PathStatus.Unreachable, finder.FindPath(new Vector3(3, 0, 3), new Vector3(15, 0, 15), TerrainMask.Land, path));
        Assert.Equal(0, path.Count);
        Assert.Equal(0f, path.Length);
        // The path carries the same status as the return value, even for a failure.
        Assert.Equal(PathStatus.Unreachable, path.Status);

        // Inside the ring, walking about still works.
        Assert.Equal(PathStatus.Complete, finder.FindPath(new Vector3(14, 0, 14), new Vector3(16, 0, 16), TerrainMask.Land, path));
    }

    /// <summary>
    /// With no water cell on the whole grid, neither end can be snapped. That is a different answer
    /// from Unreachable, where both ends have a cell but nothing joins them.
    /// </summary>
    [Fact]
    public void A_grid_without_any_allowed_terrain_reports_it()
    {
        var path = new NavPath();
        var status = new PathFinder(NavFixtures.OpenLand()).FindPath(new Vector3(1, 0, 1), new Vector3(5, 0, 5), TerrainMask.Water, path);
        Assert.Equal(PathStatus.NoWalkableCell, status);
        Assert.Equal(0, path.Count);
    }

    [Fact]
    public void A_land_walker_goes_round_the_bay_while_a_swimmer_cuts_across()
    {
        var grid = NavFixtures.Bay();
        var finder = new PathFinder(grid);
        var start = new Vector3(4, 0, 4);
        var goal = new Vector3(16, 0, 4);

        var walk = new NavPath();
        Assert.Equal(PathStatus.Complete, finder.FindPath(start, goal, TerrainMask.Land, walk));
        NavFixtures.AssertPathWalkable(grid, walk, TerrainMask.Land);
        // The bridge's lower edge is at z 15, so a land route must have a point at least that
        // high.
        Assert.Contains(walk.Points.ToArray(), p => p.Z >= 15f);

        var swim = new NavPath();
        Assert.Equal(PathStatus.Complete, finder.FindPath(start, goal, TerrainMask.All, swim));
        NavFixtures.AssertPathWalkable(grid, swim, TerrainMask.All);
        Assert.Equal(12f, swim.Length, 0.01f);
        // The shortest walk round the corners (8, 15) and (12, 15) is about 11.7 + 4 + 11.7 =
        // 27.4, which is 15.4 more than the straight swim of 12.
        Assert.True(walk.Length > swim.Length + 15f);
    }

    [Fact]
    public void A_dear_strip_is_skirted_when_the_way_round_is_cheaper()
    {
        var grid = NavFixtures.OpenLand();
        // A strip of knee-deep water across the direct way, with land round its upper end.
        grid.AddArea(NavShape.Rectangle(new Vector3(10, 0, 7), 2, 14), Terrain.ShallowWater, cost: 8f);
        grid.Rescan();
        var finder = new PathFinder(grid);
        var path = new NavPath();

        // The strip covers x 9..11 up to z 14. Straight across costs 6 on land plus 2 × 8 in
        // water, 22 in all; round the upper corners is 5 + 2 + 5 = 12.
        Assert.Equal(PathStatus.Complete, finder.FindPath(new Vector3(6, 0, 10), new Vector3(14, 0, 10), TerrainMask.All, path));
        // Searched with every terrain allowed but checked against land alone, which proves that no
        // point of the route is in the water.
        NavFixtures.AssertPathWalkable(grid, path, TerrainMask.Land);

        // Everyone may still cross it when it is the only way: a land-and-water path exists, a land-only one does not.
        grid.ClearShapes();
        // Now the strip fills the grid's whole depth and there is no way round. The same finder
        // must follow the rescanned grid.
        grid.AddArea(NavShape.Rectangle(new Vector3(10, 0, 10), 2, 20), Terrain.ShallowWater, cost: 8f);
        grid.Rescan();
        Assert.Equal(PathStatus.Complete, finder.FindPath(new Vector3(6, 0, 10), new Vector3(14, 0, 10), TerrainMask.All, path));
        // Length is plain distance, 14 - 6; the cost factor of 8 does not enter it.
        Assert.Equal(8f, path.Length, 0.01f);
        Assert.Equal(PathStatus.Unreachable, finder.FindPath(new Vector3(6, 0, 10), new Vector3(14, 0, 10), TerrainMask.Land, path));
    }

    [Theory]
    [InlineData(10f, 10f, 3f, 3f)]   // start inside the stand
    [InlineData(3f, 3f, 10.2f, 9.9f)] // goal inside the stand
    [InlineData(10f, 10f, 9.5f, 10.5f)] // both inside
    public void Start_and_goal_inside_obstacles_snap_to_the_nearest_walkable_point(float sx, float sz, float gx, float gz)
    {
        var grid = NavFixtures.OpenLand();
        grid.AgentRadius = 0.3f;
        var stand = NavShape.Rectangle(new Vector3(10, 0, 10), 3, 3);
        grid.AddObstacle(stand);
        grid.Rescan();
        var start = new Vector3(sx, 0, sz);
        var goal = new Vector3(gx, 0, gz);
        var path = new NavPath();

        Assert.Equal(PathStatus.Complete, new PathFinder(grid).FindPath(start, goal, TerrainMask.Land, path));

        NavFixtures.AssertPathWalkable(grid, path, TerrainMask.Land);
        Assert.True(grid.TryFindNearestWalkable(start, TerrainMask.Land, out var snappedStart));
        Assert.True(grid.TryFindNearestWalkable(goal, TerrainMask.Land, out var snappedGoal));
        // The finder must choose the same point as the grid's own query, even in a tie: from (10,
        // 10) the free cells begin 2 units away on all four sides.
        NavFixtures.AssertNear(snappedStart, path[0]);
        NavFixtures.AssertNear(snappedGoal, path[path.Count - 1]);
        // The snapped points sit just outside the stand's grown outline, not somewhere far away.
        foreach (var (given, snapped) in new[] { (start, path[0]), (goal, path[path.Count - 1]) })
        {
            if (!stand.Contains(given)) continue;
            // At least the agent radius, and at most half the stand plus the radius plus one cell,
            // 2.3 in all.
            Assert.InRange(NavFixtures.GroundDistance(given, snapped), 0.3f, 1.5f + 0.3f + grid.CellSize);
        }
    }

    [Fact]
    public void A_path_passing_diagonally_between_two_touching_blocks_is_refused()
    {
        // Two blocks meeting at one corner: the only way through would cut that corner.
        var grid = new NavGrid(Vector3.Zero, 4, 4, 1f, Terrain.Blocked);
        grid.AddArea(NavShape.Rectangle(new Vector3(1, 0, 1), 2, 2), Terrain.Land);
        grid.AddArea(NavShape.Rectangle(new Vector3(3, 0, 3), 2, 2), Terrain.Land);
        grid.Rescan();

        var path = new NavPath();
        Assert.Equal(PathStatus.Unreachable, new PathFinder(grid).FindPath(new Vector3(0.5f, 0, 0.5f), new Vector3(3.5f, 0, 3.5f), TerrainMask.Land, path));
    }
}
