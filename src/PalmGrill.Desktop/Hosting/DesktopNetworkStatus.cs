using System.Net.NetworkInformation;
using PalmGrill.Engine.Platform;

namespace PalmGrill.Desktop.Hosting;

/// <summary>
/// Whether the machine has a network connection (some interface other than loopback is up). The system is asked every two seconds on a worker thread and
/// the game reads the last answer: asking lists every interface, which takes time and makes garbage, and the game
/// asks every second.
/// </summary>
public sealed class DesktopNetworkStatus : INetworkStatus
{
    private const int RefreshMs = 2000;
    // until the first answer (a moment after start) the network counts as there, as it almost always is
    private volatile bool _reachable = true;
    private readonly Timer _refresh;

    public DesktopNetworkStatus() => _refresh = new Timer(static s => ((DesktopNetworkStatus)s!).Refresh(), this, 0, RefreshMs);

    public bool IsReachable => _reachable;

    private void Refresh()
    {
        try { _reachable = NetworkInterface.GetIsNetworkAvailable(); }
        catch (NetworkInformationException) { _reachable = false; }
    }
}
