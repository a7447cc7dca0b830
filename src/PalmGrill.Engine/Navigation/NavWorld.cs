namespace PalmGrill.Engine.Navigation;

/// <summary>
/// An island's walking world: its <see cref="NavGrid"/>, the path finder over it and the agents that walk
/// on it. The scene steps it once a frame.
/// </summary>
public sealed class NavWorld
{
    private readonly List<NavAgent> _agents = [];

    public NavWorld(NavGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        Grid = grid;
        PathFinder = new PathFinder(grid);
    }

    public NavGrid Grid { get; }
    public PathFinder PathFinder { get; }
    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>Adds an agent (taking it out of any other world); its destination, if any, is searched on this grid.</summary>
    public void Add(NavAgent agent)
    {
        ArgumentNullException.ThrowIfNull(agent);
        if (agent.World == this) return;
        agent.World?.Remove(agent);
        _agents.Add(agent);
        agent.JoinWorld(this);
    }

    public bool Remove(NavAgent agent)
    {
        ArgumentNullException.ThrowIfNull(agent);
        if (agent.World != this) return false;
        _agents.Remove(agent);
        agent.JoinWorld(null);
        return true;
    }

    /// <summary>Serves pending path requests and moves every agent by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        for (int i = 0; i < _agents.Count; i++) _agents[i].Step(dt);
    }

    /// <summary>Rebuilds the grid from its shapes; every agent with a destination searches again on its next step.</summary>
    public void Rescan() => Grid.Rescan();
}
