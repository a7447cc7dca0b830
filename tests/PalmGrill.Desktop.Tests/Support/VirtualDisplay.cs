using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace PalmGrill.Desktop.Tests.Support;

/// <summary>
/// An Xvfb server of our own on a display number it picks itself, made the display of this process,
/// so the window code of the test process has somewhere to open.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;
    private readonly StringBuilder _log;

    public string Name { get; }

    private VirtualDisplay(Process server, StringBuilder log, string name)
    {
        _server = server;
        _log = log;
        Name = name;
    }

    public static VirtualDisplay Start(string screen = "1280x1024x24")
    {
        var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // -displayfd: the server takes the first free display and writes its number once it accepts clients
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var log = new StringBuilder();
        var server = new Process { StartInfo = psi };
        server.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (log) log.AppendLine(e.Data); };
        server.Start();
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out var number))
        {
            if (!server.HasExited) server.Kill(entireProcessTree: true);
            server.WaitForExit(5000);
            lock (log) throw new InvalidOperationException($"Xvfb did not come up: {log}");
        }
        var name = ":" + number;
        // the window library reads the native environment, which Environment.SetEnvironmentVariable leaves alone
        Environment.SetEnvironmentVariable("DISPLAY", name);
        SetEnv("DISPLAY", name);
        UnsetEnv("WAYLAND_DISPLAY");
        return new VirtualDisplay(server, log, name);
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill(entireProcessTree: true);
        _server.WaitForExit(5000);
        _server.Dispose();
    }

    private static void SetEnv(string name, string value)
    {
        if (OperatingSystem.IsWindows()) return;
        _ = setenv(name, value, 1);
    }

    private static void UnsetEnv(string name)
    {
        if (OperatingSystem.IsWindows()) return;
        _ = unsetenv(name);
        Environment.SetEnvironmentVariable(name, null);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int unsetenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
