using System.Diagnostics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Hosting;

namespace PalmGrill.Desktop.Platform;

/// <summary>
/// Opens web links with the system's handler (xdg-open on Linux, open on macOS, explorer on Windows), the address
/// passed as its one argument and never through a shell; only http and https addresses with a host. The addresses
/// are settings ("Links:Name").
/// </summary>
public sealed class BrowserLinks : ILinkOpener
{
    private readonly Func<string, string?> _addresses;
    private readonly Func<ProcessStartInfo, bool> _start;

    public BrowserLinks(IUserSettings settings) : this(name => settings.Get("Links:" + name)) { }

    /// <param name="addresses">The configured address of a link by name, or null.</param>
    /// <param name="start">Starts the handler (tests pass their own); true when it started.</param>
    public BrowserLinks(Func<string, string?> addresses, Func<ProcessStartInfo, bool>? start = null)
    {
        _addresses = addresses;
        _start = start ?? Launch;
    }

    public string? Address(string name) => _addresses(name) is { } a && IsWebAddress(a) ? a : null;

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && !string.IsNullOrEmpty(uri.Host);

    public bool Open(string url) => IsWebAddress(url) && _start(Handler(url));

    /// <summary>How the address is handed to the system: the handler with the address as its only argument.</summary>
    public static ProcessStartInfo Handler(string url)
    {
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open")
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(url);
        return start;
    }

    private static bool Launch(ProcessStartInfo start)
    {
        try
        {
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
