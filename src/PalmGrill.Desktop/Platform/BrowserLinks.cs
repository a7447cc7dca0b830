using System.Diagnostics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Hosting;

namespace PalmGrill.Desktop.Platform;

/// <summary>
/// Opens web links with the system's handler (xdg-open, open, or the shell on Windows), the address passed as one
/// argument and never through a shell; only http and https addresses. The addresses are settings ("Links:Name").
/// </summary>
public sealed class BrowserLinks(IUserSettings settings) : ILinkOpener
{
    public string? Address(string name) => settings.Get("Links:" + name) is { } a && IsWebAddress(a) ? a : null;

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public bool Open(string url)
    {
        if (!IsWebAddress(url)) return false;
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { url } };
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn("No browser could open a link: " + e.Message);
            return false;
        }
    }
}
