namespace PalmGrill.Engine.Platform;

/// <summary>A network status that never changes: headless runs and tests say what they want.</summary>
public sealed class FixedNetworkStatus(bool reachable) : INetworkStatus
{
    public bool IsReachable { get; } = reachable;
}
