using System.Numerics;
using BenchmarkDotNet.Attributes;
using PalmGrill.Engine.Navigation;

namespace PalmGrill.Bench;

/// <summary>
/// Path requests on an island-sized grid (60×80 cells of 0.5): sea, shallows, a lobed island with a row of
/// stands and their counters, two order desks, palms and rocks. One frame's worth is twenty agents asking
/// for a path at once; the goal is well under a millisecond with nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class NavigationBench
{
    private const int Agents = 20;

    private NavWorld _world = null!;
    private PathFinder _finder = null!;
    private readonly NavAgent[] _agents = new NavAgent[Agents];
    private readonly NavPath[] _paths = new NavPath[Agents];
    private (Vector3 From, Vector3 To, TerrainMask Mask)[] _frame = [];
    private (Vector3 From, Vector3 To, TerrainMask Mask)[] _detours = [];
    private NavPath _unreachablePath = null!;

    [GlobalSetup]
    public void Setup()
    {
        var grid = Island();
        _world = new NavWorld(grid);
        _finder = new PathFinder(grid);

        var queueSpots = new Vector3[10];
        for (int i = 0; i < 10; i++) queueSpots[i] = new Vector3(i < 5 ? -4 : 4, 0, -2.2f - (i % 5) * 0.9f);
        var deskFronts = new[] { new Vector3(-4, 0, 1.2f), new Vector3(4, 0, 1.2f) };
        var prepPoints = new[] { -6f, -2f, 2f, 6f }.Select(x => new Vector3(x + 0.4f, 0, 8f)).ToArray();
        var homes = Enumerable.Range(0, 10).Select(i => new Vector3(-6.75f + i * 1.5f, 0, 12.2f)).ToArray();

        // A frame of ordinary traffic: customers swimming in from the south, staff setting off from home.
        _frame = new (Vector3, Vector3, TerrainMask)[Agents];
        for (int i = 0; i < 10; i++)
            _frame[i] = (new Vector3(-12.3f + i * 2.7f, 0, -19.4f + (i % 3) * 0.8f), queueSpots[i], TerrainMask.All);
        for (int i = 0; i < 10; i++)
            _frame[10 + i] = (homes[i], i % 3 == 0 ? deskFronts[i % 2] : prepPoints[i % 4], TerrainMask.Land);

        // Nothing but detours: staff between the desks and the counters behind the stands, customers from
        // the north shore to the queues in the south.
        _detours = new (Vector3, Vector3, TerrainMask)[Agents];
        for (int i = 0; i < 10; i++)
            _detours[i] = (deskFronts[i % 2], prepPoints[(i * 3 + 1) % 4], TerrainMask.Land);
        for (int i = 0; i < 10; i++)
            _detours[10 + i] = (new Vector3(-9f + i * 2f, 0, 18.6f), queueSpots[9 - i], TerrainMask.All);

        for (int i = 0; i < Agents; i++)
        {
            _paths[i] = new NavPath();
            _agents[i] = new NavAgent(_frame[i].From) { AllowedTerrain = _frame[i].Mask, MaxSpeed = 4f };
            _world.Add(_agents[i]);
        }
        _unreachablePath = new NavPath();

        foreach (var (from, to, mask) in _frame.Concat(_detours))
            if (_finder.FindPath(from, to, mask, _paths[0]) != PathStatus.Complete)
                throw new InvalidOperationException($"bench island: no path from {from} to {to}");
        if (_finder.FindPath(homes[0], new Vector3(11, 0, -17), TerrainMask.Land, _unreachablePath) != PathStatus.Unreachable)
            throw new InvalidOperationException("bench island: the islet should be out of reach for staff");

        // Warm every path buffer to its final size.
        TwentyRequests();
        TwentyDetours();
        TwentyAgentsInOneFrame();
    }

    /// <summary>Twenty requests of one frame of ordinary traffic, straight to the path finder.</summary>
    [Benchmark(Baseline = true)]
    public int TwentyRequests()
    {
        int corners = 0;
        for (int i = 0; i < Agents; i++)
        {
            var (from, to, mask) = _frame[i];
            _finder.FindPath(from, to, mask, _paths[i]);
            corners += _paths[i].Count;
        }
        return corners;
    }

    /// <summary>Twenty requests that all have to go round stands and counters.</summary>
    [Benchmark]
    public int TwentyDetours()
    {
        int corners = 0;
        for (int i = 0; i < Agents; i++)
        {
            var (from, to, mask) = _detours[i];
            _finder.FindPath(from, to, mask, _paths[i]);
            corners += _paths[i].Count;
        }
        return corners;
    }

    /// <summary>Twenty agents given a destination in the same frame, served and moved by one world step.</summary>
    [Benchmark]
    public int TwentyAgentsInOneFrame()
    {
        for (int i = 0; i < Agents; i++)
        {
            var agent = _agents[i];
            agent.Position = _frame[i].From;   // back to the start, so every frame really searches
            agent.Destination = _frame[i].To;
        }
        _world.Step(1f / 60f);
        int walking = 0;
        for (int i = 0; i < Agents; i++) walking += _agents[i].HasPath ? 1 : 0;
        return walking;
    }

    /// <summary>
    /// A rescan (after the decorations load, say) followed by the frame in which every agent searches
    /// again; includes rebuilding the per-mask tables for staff and customers.
    /// </summary>
    [Benchmark]
    public int RescanThenTwentyRequests()
    {
        _finder.Grid.Rescan();
        return TwentyRequests();
    }

    /// <summary>Staff asked to reach an islet: refused from the region table without any search.</summary>
    [Benchmark]
    public PathStatus OneUnreachableRequest()
        => _finder.FindPath(_frame[10].From, new Vector3(11, 0, -17), TerrainMask.Land, _unreachablePath);

    private static NavGrid Island()
    {
        var grid = new NavGrid(new Vector3(-15, 0, -20), 60, 80, 0.5f, Terrain.DeepWater) { AgentRadius = 0.3f };
        grid.AddArea(NavShape.Polygon(Ellipse(new Vector3(0, 0, 2), 13f, 17f, 0.05f)), Terrain.ShallowWater);
        grid.AddArea(NavShape.Polygon(Ellipse(new Vector3(0, 0, 4), 9f, 12f, 0.12f)), Terrain.Land);
        grid.AddArea(NavShape.Circle(new Vector3(11, 0, -17), 1.2f), Terrain.Land);   // a rocky islet

        foreach (float x in new[] { -6f, -2f, 2f, 6f })
        {
            grid.AddObstacle(NavShape.Rectangle(new Vector3(x, 0, 6), 2.6f, 1.8f, x * 0.02f));   // stand
            grid.AddObstacle(NavShape.Rectangle(new Vector3(x, 0, 9.5f), 1.6f, 0.8f));            // counter
        }
        grid.AddObstacle(NavShape.Rectangle(new Vector3(-4, 0, 0), 2.2f, 0.9f));   // order desks
        grid.AddObstacle(NavShape.Rectangle(new Vector3(4, 0, 0), 2.2f, 0.9f));
        foreach (var palm in new Vector3[] { new(-8, 0, 2), new(8, 0, 3), new(-7, 0, 11), new(7, 0, 12), new(0, 0, -6), new(-1.5f, 0, 14) })
            grid.AddObstacle(NavShape.Circle(palm, 0.5f));
        foreach (var rock in new Vector3[] { new(-10, 0, -9), new(9, 0, -10), new(-3, 0, -12), new(5, 0, -13.5f) })
            grid.AddObstacle(NavShape.Circle(rock, 0.8f));
        grid.AddObstacle(NavShape.Rectangle(new Vector3(0, 0, -3.5f), 0.4f, 3f));   // rope between the two queues
        grid.Rescan();
        return grid;
    }

    private static Vector3[] Ellipse(Vector3 centre, float rx, float rz, float wobble)
    {
        var points = new Vector3[24];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.Tau / points.Length;
            float r = 1f + wobble * MathF.Sin(3 * a);
            points[i] = centre + new Vector3(MathF.Cos(a) * rx * r, 0, MathF.Sin(a) * rz * r);
        }
        return points;
    }
}
