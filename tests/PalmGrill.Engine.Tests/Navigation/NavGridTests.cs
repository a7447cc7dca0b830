/*
 * Checks how NavGrid turns painted areas and obstacles into cell terrain, and how its sight and
 * snapping queries read the result. A test takes a small grid from NavFixtures, adds shapes, calls
 * Rescan so that they take effect, and then queries cells or points. The obstacle theory does not
 * trust the grid's own geometry: MakeObstacle pairs each shape with an outline worked out here,
 * and DistanceOutside measures against that. X and Z span the ground, and the cells are 0.5 units
 * wide.
 */
using System.Numerics;
using PalmGrill.Engine.Navigation;

namespace PalmGrill.Engine.Tests.Navigation;

public class NavGridTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, Terrain.DeepWater)]    // open sea: the fill
    [InlineData(4f, 1.6f, Terrain.ShallowWater)]   // inside the shallows, below the land
    [InlineData(10f, 5f, Terrain.ShallowWater)]    // the bay between the two land blocks
    [InlineData(4f, 4f, Terrain.Land)]
    [InlineData(10f, 17f, Terrain.Land)]           // the bridge, painted after the shallows
    [InlineData(-1f, 5f, Terrain.Blocked)]         // off the grid
    public void Areas_paint_in_order_over_the_fill(float x, float z, Terrain expected)
    {
        // The bay's land blocks cover x 1..8 and 12..19 from z 2 upwards, and the shallows start
        // at z 1. So (4, 1.6) is still water, while (4, 4) has been painted over as land.
        Assert.Equal(expected, NavFixtures.Bay().GetTerrain(new Vector3(x, 0, z)));
    }

    public static TheoryData<string> ObstacleShapes => ["box", "turned box", "circle", "concave"];

    /// <summary>
    /// A null Outline marks a circle, which is measured by Centre and Radius. With an outline those
    /// two hold unused defaults.
    /// </summary>
    private sealed record Obstacle(NavShape Shape, Vector2[]? Outline, Vector2 Centre, float Radius);

    /// <summary>
    /// Any name without an arm of its own, "concave" included, gives the L shape, so a new name in
    /// ObstacleShapes needs a new arm here.
    /// </summary>
    private static Obstacle MakeObstacle(string name)
    {
        var centre = new Vector3(10, 0, 10);
        return name switch
        {
            "circle" => new(NavShape.Circle(centre, 1.7f), null, new Vector2(10, 10), 1.7f),
            "box" => Outlined(NavShape.Rectangle(centre, 3, 2), Box(centre, 3, 2, 0f)),
            "turned box" => Outlined(NavShape.Rectangle(centre, 4, 1.5f, 0.6f), Box(centre, 4, 1.5f, 0.6f)),
            _ => Concave(),
        };

        static Obstacle Concave()
        {
            // An L: a bar over x 7..13, z 7..9 and an arm over x 11..13 up to z 13. The notch at x
            // 7..11, z 9..13 must stay free, which a bounding box or convex hull would block.
            Vector3[] l = [new(7, 0, 7), new(13, 0, 7), new(13, 0, 13), new(11, 0, 13), new(11, 0, 9), new(7, 0, 9)];
            return Outlined(NavShape.Polygon(l), l);
        }

        static Obstacle Outlined(NavShape shape, Vector3[] corners)
            => new(shape, [.. corners.Select(c => new Vector2(c.X, c.Z))], default, 0f);
    }

    /// <summary>
    /// Corners run round the perimeter, so neighbours in the array form the edges. Sizes are full
    /// widths, halved here: 3 by 2 about (10, 10) gives x 8.5..11.5, z 9..11.
    /// </summary>
    private static Vector3[] Box(Vector3 centre, float sx, float sz, float yaw)
    {
        // This must turn the same way as the angle given to NavShape.Rectangle, or the turned box
        // is measured against a mirrored outline.
        var turn = Matrix4x4.CreateRotationY(yaw);
        return [.. new[] { new Vector3(-sx, 0, -sz), new(sx, 0, -sz), new(sx, 0, sz), new(-sx, 0, sz) }
            .Select(c => centre + Vector3.TransformNormal(c * 0.5f, turn))];
    }

    // Distance from a point outside the obstacle to its outline.
    private static float DistanceOutside(Obstacle o, Vector3 point)
    {
        var p = new Vector2(point.X, point.Z);
        // The outline branch below gives a positive distance for inside points too, so callers
        // test Contains as well.
        if (o.Outline == null) return MathF.Max(0f, Vector2.Distance(p, o.Centre) - o.Radius);
        float best = float.PositiveInfinity;
        for (int i = 0; i < o.Outline.Length; i++)
        {
            Vector2 a = o.Outline[i], b = o.Outline[(i + 1) % o.Outline.Length];
            // Clamping keeps the nearest point on the edge itself. For the edge (8.5, 9) to (11.5,
            // 9) and the point (12.5, 9), t is 12/9, cut to 1, and the distance is 1 from the
            // corner.
            float t = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + (b - a) * t));
        }
        return best;
    }

    [Theory]
    [MemberData(nameof(ObstacleShapes))]
    public void Every_point_of_a_free_cell_keeps_the_agent_radius_from_an_obstacle(string shapeName)
    {
        var obstacle = MakeObstacle(shapeName);
        var shape = obstacle.Shape;
        var grid = NavFixtures.OpenLand();
        grid.AgentRadius = 0.35f;
        grid.AddObstacle(shape);
        grid.Rescan();

        int blocked = 0;
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
            {
                var centre = grid.GetCellCenter(x, z);
                if (grid.GetTerrain(x, z) == Terrain.Blocked)
                {
                    // Blocked only if some part of the cell comes within the radius: no over-blocking.
                    float halfDiagonal = grid.CellSize * 0.7072f;
                    // 0.7072 is just above half the square root of 2, so a cell with any part
                    // within the radius has its centre within 0.35 + 0.3536 of the outline. A
                    // centre farther off proves over-blocking.
                    Assert.True(shape.Contains(centre) || DistanceOutside(obstacle, centre) <= grid.AgentRadius + halfDiagonal,
                        $"cell ({x}, {z}) is blocked though clear of the {shapeName}");
                    blocked++;
                    continue;
                }
                Assert.False(shape.Contains(centre));
                // Probe the free cell's corners, edge midpoints and centre against the obstacle grown by the radius.
                for (int i = -2; i <= 2; i++)
                    for (int k = -2; k <= 2; k++)
                    {
                        // Steps of 0.125 from -2 to 2 reach 0.25 each way, exactly the edges of
                        // the cell, giving 25 probes.
                        var p = centre + new Vector3(i, 0, k) * (grid.CellSize / 4f);
                        Assert.True(!shape.Contains(p) && DistanceOutside(obstacle, p) >= grid.AgentRadius - 1e-3f, $"cell ({x}, {z}) is free but reaches the {shapeName}");
                    }
            }
        // Without this, a grid that ignored the obstacle could pass for a shape that contains no
        // probe point.
        Assert.True(blocked > 0);
    }

    [Fact]
    public void An_obstacle_on_grid_lines_blocks_only_the_cells_it_covers_when_agents_have_no_radius()
    {
        var grid = NavFixtures.OpenLand();
        grid.AddObstacle(NavShape.Rectangle(new Vector3(10, 0, 10), 2, 1));
        grid.Rescan();

        int blocked = 0;
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
                if (grid.GetTerrain(x, z) == Terrain.Blocked) blocked++;
        // The box spans x 9..11 and z 9.5..10.5, so 4 columns by 2 rows. The cell at 8.75 merely
        // shares the edge x = 9 and stays land.
        Assert.Equal(8, blocked);
        Assert.Equal(Terrain.Land, grid.GetTerrain(new Vector3(8.75f, 0, 10.25f)));
        Assert.Equal(Terrain.Blocked, grid.GetTerrain(new Vector3(9.25f, 0, 10.25f)));
    }

    [Fact]
    public void Shapes_take_effect_on_rescan_and_removing_one_frees_its_cells()
    {
        var grid = NavFixtures.OpenLand();
        var spot = new Vector3(10, 0, 10);
        int id = grid.AddObstacle(NavShape.Circle(spot, 1f));
        Assert.Equal(Terrain.Land, grid.GetTerrain(spot));

        // Read after AddObstacle, so the expected step of one belongs to the rescan alone.
        int before = grid.Version;
        grid.Rescan();
        Assert.Equal(Terrain.Blocked, grid.GetTerrain(spot));
        Assert.Equal(before + 1, grid.Version);

        Assert.True(grid.RemoveShape(id));
        // An id is good for one removal; a second try reports false instead of throwing.
        Assert.False(grid.RemoveShape(id));
        grid.Rescan();
        Assert.Equal(Terrain.Land, grid.GetTerrain(spot));
    }

    [Theory]
    [InlineData(1f, 19f, 10f, 14f, true)]     // open diagonal
    [InlineData(2f, 10f, 18f, 10f, false)]    // straight through the wall
    [InlineData(9.6f, 9.6f, 10.4f, 10.4f, false)] // squeezing between two cells that touch at a corner
    [InlineData(4.6f, 4.6f, 5.4f, 5.4f, false)] // grazing the corner of a single blocked cell
    [InlineData(2f, 17f, 18f, 17f, true)]     // above the wall
    public void Line_of_sight_counts_every_touched_cell(float ax, float az, float bx, float bz, bool clear)
    {
        // The two small blocks meet at (10, 10) and the third has a corner at (5, 5). The two
        // short diagonals run exactly through those points, where touching a blocked cell must
        // already count.
        var grid = NavFixtures.OpenLand();
        grid.AddObstacle(NavShape.Rectangle(new Vector3(12, 0, 8), 1, 12));   // wall x 11.5..12.5, z 2..14
        grid.AddObstacle(NavShape.Rectangle(new Vector3(9.75f, 0, 10.25f), 0.5f, 0.5f));
        grid.AddObstacle(NavShape.Rectangle(new Vector3(10.25f, 0, 9.75f), 0.5f, 0.5f));
        grid.AddObstacle(NavShape.Rectangle(new Vector3(5.25f, 0, 4.75f), 0.5f, 0.5f));
        grid.Rescan();

        Assert.Equal(clear, grid.HasLineOfSight(new Vector3(ax, 0, az), new Vector3(bx, 0, bz), TerrainMask.Land));
        // Sight must not depend on direction, so each row is also asked from the far end.
        Assert.Equal(clear, grid.HasLineOfSight(new Vector3(bx, 0, bz), new Vector3(ax, 0, az), TerrainMask.Land));
    }

    [Theory]
    [InlineData(10f, 10.2f, 10f, 11.5f)]   // inside the box, nearer its top edge
    [InlineData(9.2f, 10f, 8.5f, 10f)]     // inside, nearer its left edge
    [InlineData(-3f, 4.2f, 0f, 4.2f)]      // off the grid: the nearest edge cell
    [InlineData(4f, 4f, 4f, 4f)]           // already walkable: unchanged
    public void A_point_in_a_blocked_cell_snaps_to_the_nearest_walkable_point(float x, float z, float ex, float ez)
    {
        var grid = NavFixtures.OpenLand();
        grid.AddObstacle(NavShape.Rectangle(new Vector3(10, 0, 10), 3, 3));   // 8.5..11.5 both ways
        grid.Rescan();

        Assert.True(grid.TryFindNearestWalkable(new Vector3(x, 1.5f, z), TerrainMask.Land, out var p));
        Assert.True(grid.IsWalkable(p, TerrainMask.Land));
        // The tolerance leaves room for the tiny gap a snapped point keeps from the cell edge. For
        // (10, 10.2) the top edge is 1.3 away and the sides 1.5, so Z becomes 11.5.
        Assert.Equal(ex, p.X, 0.01f);
        Assert.Equal(ez, p.Z, 0.01f);
        // Snapping moves a point over the ground and keeps its height.
        Assert.Equal(1.5f, p.Y);
    }

    [Fact]
    public void Nearest_walkable_respects_the_mask_and_fails_when_nothing_qualifies()
    {
        var grid = NavFixtures.Bay();
        Assert.True(grid.TryFindNearestWalkableCell(new Vector3(10, 0, 5), TerrainMask.Land, out int x, out int z));
        Assert.Equal(Terrain.Land, grid.GetTerrain(x, z));
        // The point lies 2 units from both shores, at x 8 and x 12. Columns 15 and 24 are the land
        // cells beside them, and either is a valid answer to the tie.
        Assert.True(x is 15 or 24, $"the bay's nearest shore cell, got ({x}, {z})");

        Assert.False(NavFixtures.OpenLand().TryFindNearestWalkable(new Vector3(3, 0, 3), TerrainMask.Water, out _));
    }
}
