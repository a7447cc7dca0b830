namespace PalmGrill.Engine.Platform;

/// <summary>Whether the device reports any way onto a network (mobile data, a local network); nothing is sent.</summary>
public interface INetworkStatus
{
    bool IsReachable { get; }
}
