namespace PalmGrill.Engine.Navigation;

/// <summary>Outcome of a path request.</summary>
public enum PathStatus
{
    /// <summary>No request has been served yet (or the agent is in no world).</summary>
    None,
    /// <summary>A path leads from the start to the destination (both snapped to walkable cells if needed).</summary>
    Complete,
    /// <summary>The destination lies in a region the agent cannot walk to; no path is given.</summary>
    Unreachable,
    /// <summary>The grid has no cell the agent may walk on at all.</summary>
    NoWalkableCell,
}
