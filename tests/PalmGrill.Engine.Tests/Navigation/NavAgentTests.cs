/*
 * Checks how NavAgent walks: speed, braking, stopping, switching off, terrain limits and searching
 * again. A test puts an agent into a NavWorld over a grid from NavFixtures, sets Destination and
 * calls Step with a fixed frame time. The step serves the pending path request and moves the
 * agent, so results are read only after stepping. Distances are measured on the ground plane, and
 * most expected times and positions follow from distance over speed. Changing the position or
 * rescanning through the world makes the path pending again.
 */
using System.Numerics;
using PalmGrill.Engine.Navigation;

namespace PalmGrill.Engine.Tests.Navigation;

public class NavAgentTests
{
    private const float Frame = 1f / 60f;

    private static (NavWorld World, NavAgent Agent) Walker(NavGrid grid, Vector3 from, float speed = 4f)
    {
        var world = new NavWorld(grid);
        var agent = new NavAgent(from) { MaxSpeed = speed };
        world.Add(agent);
        return (world, agent);
    }

    /// <summary>Steps until the agent arrives (or the time runs out) and returns the seconds taken.</summary>
    private static float WalkUntilArrived(NavWorld world, NavAgent agent, float limit, Action? eachFrame = null)
    {
        // The limit keeps an agent that never arrives from looping forever, so callers must check
        // ReachedDestination themselves. The callback runs after each step and sees the agent's
        // new position.
        float t = 0f;
        while (!agent.ReachedDestination && t < limit)
        {
            world.Step(Frame);
            t += Frame;
            eachFrame?.Invoke();
        }
        return t;
    }

    [Theory]
    [InlineData(4f, 2.1f, 2.1f, 17.1f, 2.1f)]    // straight along X
    [InlineData(3.7f, 3.3f, 3.3f, 15.3f, 18.3f)]   // diagonal
    [InlineData(2f, 10.2f, 1.2f, 10.2f, 9.2f)]     // straight along Z, slow
    public void An_agent_walks_at_its_top_speed_and_arrives_in_distance_over_speed(float speed, float x0, float z0, float x1, float z1)
    {
        var (world, agent) = Walker(NavFixtures.OpenLand(), new Vector3(x0, 0.7f, z0), speed);
        var goal = new Vector3(x1, 0, z1);
        // The start height of 0.7 is left out, since agents walk in the plane. The first row gives
        // 15 units at speed 4, so 3.75 seconds; the last gives 8 units at speed 2, so 4 seconds.
        float expected = Vector3.Distance(new Vector3(x0, 0, z0), goal) / speed;
        agent.Destination = goal;

        world.Step(Frame);
        // No acceleration is set here, so full speed is there from the first step.
        Assert.Equal(speed, agent.Velocity.Length(), 0.001f);
        Assert.Equal(0f, agent.Velocity.Y);
        Assert.True(agent.HasPath);

        // The leading Frame counts the step already taken above.
        float took = Frame + WalkUntilArrived(world, agent, expected * 2);

        Assert.True(agent.ReachedDestination);
        // Arrival shows only at the end of a step, so the time may run up to one frame over. The
        // extra 0.001 is for rounding.
        Assert.InRange(took, expected - 0.001f, expected + Frame + 0.001f);
        NavFixtures.AssertNear(goal, agent.Position);
        Assert.Equal(0.7f, agent.Position.Y);   // height is the scene's business
        Assert.Equal(0f, agent.RemainingDistance, 0.001f);
        // Velocity is read after one more step, because the step that arrives may itself have
        // moved the agent.
        world.Step(Frame);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void With_acceleration_an_agent_speeds_up_brakes_and_comes_to_rest_on_the_destination()
    {
        var (world, agent) = Walker(NavFixtures.OpenLand(), new Vector3(2, 0, 10), speed: 4f);
        agent.Acceleration = 8f;
        var goal = new Vector3(18, 0, 10);
        agent.Destination = goal;

        float top = 0f, t = 0f, lastSpeed = 0f;
        while (!agent.ReachedDestination && t < 10f)
        {
            world.Step(Frame);
            t += Frame;
            float v = agent.Velocity.Length();
            Assert.True(v <= 4f + 1e-3f);
            // At 8 units per second squared, a frame may add at most 8 / 60, about 0.13, to the
            // speed. Only gains are bounded here; braking is covered by the total time below.
            Assert.True(v - lastSpeed <= 8f * Frame + 1e-3f, $"speed jumped from {lastSpeed} to {v} at {t}");
            lastSpeed = v;
            top = MathF.Max(top, v);
        }

        Assert.True(agent.ReachedDestination);
        NavFixtures.AssertNear(goal, agent.Position);
        Assert.Equal(4f, top, 0.001f);
        // 16 units at 4 with half a second of speeding up and half a second of braking: 4 s + 0.5 s.
        Assert.InRange(t, 4.5f - 0.05f, 4.5f + 0.1f);
    }

    [Fact]
    public void An_agent_stops_short_by_its_stopping_distance()
    {
        var (world, agent) = Walker(NavFixtures.OpenLand(), new Vector3(2, 0, 10));
        agent.StoppingDistance = 1.5f;
        agent.Destination = new Vector3(12, 0, 10);

        WalkUntilArrived(world, agent, 10f);

        Assert.True(agent.ReachedDestination);
        // The target is at X 12, and stopping 1.5 short of it gives 10.5.
        Assert.Equal(10.5f, agent.Position.X, 0.001f);
        Assert.Equal(1.5f, agent.RemainingDistance, 0.001f);

        // Already within the stopping distance: arrived at once, no step taken.
        agent.Destination = new Vector3(11.5f, 0, 10);
        world.Step(Frame);
        Assert.True(agent.ReachedDestination);
        // The new target at 11.5 is only 1 unit away, less than 1.5, so X has not changed.
        Assert.Equal(10.5f, agent.Position.X, 0.001f);
    }

    [Fact]
    public void A_switched_off_agent_stands_still_and_walks_on_when_switched_back_on()
    {
        var (world, agent) = Walker(NavFixtures.OpenLand(), new Vector3(2, 0, 10));
        agent.Destination = new Vector3(18, 0, 10);
        // Half a second at speed 4 takes the agent about 2 units, well short of the goal.
        for (int i = 0; i < 30; i++) world.Step(Frame);
        var stoppedAt = agent.Position;
        Assert.True(stoppedAt.X > 2f);

        agent.Enabled = false;
        for (int i = 0; i < 120; i++) world.Step(Frame);

        Assert.Equal(stoppedAt, agent.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.False(agent.ReachedDestination);
        // The destination survives being switched off: what remains is the full 16 units less the
        // part already walked.
        Assert.Equal(16f - (stoppedAt.X - 2f), agent.RemainingDistance, 0.001f);

        agent.Enabled = true;
        WalkUntilArrived(world, agent, 10f);
        Assert.True(agent.ReachedDestination);
        NavFixtures.AssertNear(new Vector3(18, 0, 10), agent.Position);
    }

    [Fact]
    public void An_unreachable_destination_leaves_the_agent_where_it_is()
    {
        var grid = NavFixtures.Bay();
        grid.AddArea(NavShape.Rectangle(new Vector3(10, 0, 6), 2, 2), Terrain.Land);   // an islet in the bay
        // The islet was added to a finished grid, so a rescan is run before any agent searches on
        // it.
        grid.Rescan();
        var (world, agent) = Walker(grid, new Vector3(4, 0, 4));
        agent.AllowedTerrain = TerrainMask.Land;
        agent.Destination = new Vector3(10, 0, 6);

        for (int i = 0; i < 60; i++) world.Step(Frame);

        Assert.Equal(PathStatus.Unreachable, agent.PathStatus);
        Assert.False(agent.HasPath);
        Assert.False(agent.ReachedDestination);
        // An infinite distance keeps a failed search from looking like an arrival, where the
        // distance would be near zero.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        Assert.Equal(new Vector3(4, 0, 4), agent.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Staff_keep_to_land_and_customers_swim_in_from_the_sea()
    {
        var grid = NavFixtures.Bay();
        var world = new NavWorld(grid);
        var employee = new NavAgent(new Vector3(4, 0, 4)) { AllowedTerrain = TerrainMask.Land, MaxSpeed = 4f };
        var customer = new NavAgent(new Vector3(10, 0, 0.5f)) { AllowedTerrain = TerrainMask.All, MaxSpeed = 3f };
        world.Add(employee);
        world.Add(customer);
        employee.Destination = new Vector3(16, 0, 4);
        customer.Destination = new Vector3(15, 0, 12);   // a queue spot on the far shore

        bool customerSwam = false;
        // The loop ends when both have arrived or after 20 seconds, so arrival is asserted again
        // below.
        for (float t = 0; t < 20f && !(employee.ReachedDestination && customer.ReachedDestination); t += Frame)
        {
            world.Step(Frame);
            Assert.Equal(Terrain.Land, grid.GetTerrain(employee.Position));
            Assert.NotEqual(Terrain.Blocked, grid.GetTerrain(customer.Position));
            // Once true it stays true, so a single frame in shallow water is enough.
            customerSwam |= grid.GetTerrain(customer.Position) == Terrain.ShallowWater;
        }

        Assert.True(employee.ReachedDestination);
        Assert.True(customer.ReachedDestination);
        Assert.True(customerSwam);
    }

    [Fact]
    public void A_rescan_after_a_stand_goes_up_reroutes_walking_agents_round_it()
    {
        var grid = NavFixtures.OpenLand();
        grid.AgentRadius = 0.3f;
        var (world, agent) = Walker(grid, new Vector3(2.1f, 0, 10.1f));
        var goal = new Vector3(17.9f, 0, 10.1f);
        agent.Destination = goal;
        for (int i = 0; i < 60; i++) world.Step(Frame);   // a second of walking along the straight line
        // A straight path holds just its start and its goal.
        Assert.Equal(2, agent.Path.Count);

        var stand = NavShape.Rectangle(new Vector3(12, 0, 10), 2, 8);
        grid.AddObstacle(stand);
        // Rescanning through the world also makes its agents search again, which the next line
        // checks.
        world.Rescan();
        Assert.True(agent.PathPending);

        float took = WalkUntilArrived(world, agent, 20f, () =>
        {
            Assert.False(stand.Contains(agent.Position), $"walked into the stand at ({agent.Position.X}, {agent.Position.Z})");
            Assert.True(grid.IsWalkable(agent.Position, TerrainMask.Land));
        });

        Assert.True(agent.ReachedDestination);
        NavFixtures.AssertNear(goal, agent.Position);
        Assert.True(agent.Path.Count > 2, "the new path bends round the stand");
        NavFixtures.AssertPathWalkable(grid, agent.Path, TerrainMask.Land);
        // After a second at speed 4 the agent stood near X 6.1. The straight rest is 11.8 units,
        // or 2.95 seconds, so the detour must take over 3.45.
        Assert.True(took > (goal.X - 6.1f) / 4f + 0.5f, "the detour takes longer than the straight way");
    }

    [Fact]
    public void Setting_the_position_puts_the_agent_there_and_it_searches_again_from_there()
    {
        var (world, agent) = Walker(NavFixtures.OpenLand(), new Vector3(2, 0, 2));
        agent.Destination = new Vector3(10, 0, 10);
        WalkUntilArrived(world, agent, 10f);

        agent.Position = new Vector3(18, 0, 18);
        // Moving the agent by hand undoes the arrival but keeps the destination, so no new one has
        // to be set.
        Assert.False(agent.ReachedDestination);
        Assert.True(agent.PathPending);
        WalkUntilArrived(world, agent, 10f);

        Assert.True(agent.ReachedDestination);
        NavFixtures.AssertNear(new Vector3(10, 0, 10), agent.Position);
        NavFixtures.AssertNear(new Vector3(18, 0, 18), agent.Path[0]);
    }

    [Fact]
    public void Requests_wait_for_a_world_and_search_path_serves_them_at_once()
    {
        var agent = new NavAgent(new Vector3(2, 0, 2)) { Destination = new Vector3(6, 0, 2) };
        // Without a world there is no grid to search, so the result is None and the request stays
        // pending.
        Assert.Equal(PathStatus.None, agent.SearchPath());
        agent.Step(Frame);
        Assert.Equal(new Vector3(2, 0, 2), agent.Position);
        Assert.True(agent.PathPending);
        Assert.Equal(4f, agent.RemainingDistance, 0.001f);   // straight-line estimate while pending

        var world = new NavWorld(NavFixtures.OpenLand());
        world.Add(agent);
        // SearchPath answers within the call, with no world step needed in between.
        Assert.Equal(PathStatus.Complete, agent.SearchPath());
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);

        Assert.True(world.Remove(agent));
        Assert.Empty(world.Agents);
        // Once removed, the agent is no longer moved by the world's steps, though it still has a
        // path.
        world.Step(Frame);
        Assert.Equal(new Vector3(2, 0, 2), agent.Position);

        agent.ResetPath();
        Assert.False(agent.HasDestination);
        // With no destination the distance is zero, unlike the infinity of an unreachable one.
        Assert.Equal(0f, agent.RemainingDistance);
    }
}
