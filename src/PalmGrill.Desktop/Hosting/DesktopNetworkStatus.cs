using System.Net.NetworkInformation;
using PalmGrill.Engine.Platform;

namespace PalmGrill.Desktop.Hosting;

/// <summary>The machine's own answer: some network interface other than loopback is up.</summary>
public sealed class DesktopNetworkStatus : INetworkStatus
{
    public bool IsReachable
    {
        get
        {
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }
}
