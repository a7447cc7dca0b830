/*
 * Starts the built program as a child process, sends it a real signal in the middle of a long
 * simulation, and compares the time stamp in the save with the simulated time the program prints
 * on its way out. If the two agree, the state was saved at the moment of the signal and not only
 * at an earlier save tick. The order matters: wait for a first save, let play go on, signal, wait
 * for exit, then read the output and the folder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using PalmGrill.Desktop.Tests.Support;
using PalmGrill.Engine.Save;
using Xunit.Abstractions;

namespace PalmGrill.Desktop.Tests.Hosting;

/// <summary>Ctrl+C and SIGTERM end the program cleanly, and what the game held in memory is in the save.</summary>
public sealed class ExitSignalTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "palmgrill-exit-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _out;

    public ExitSignalTests(ITestOutputHelper output) => _out = output;

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_during_a_run_ends_it_cleanly_with_the_state_of_that_moment_saved(string signal)
    {
        if (OperatingSystem.IsWindows()) return;
        var dll = RepoPaths.ProgramDll();
        Assert.True(File.Exists(dll), $"{dll} is missing: build the desktop project first");
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // 100000 simulated seconds are meant to outlast the wait below, so that the signal and not
        // the end of the run stops the program.
        foreach (var a in new[] { dll, "sim", "--bot", "--full", "--seconds", "100000", "--data-dir", _dir }) psi.ArgumentList.Add(a);
        var output = new StringBuilder();
        using var p = Process.Start(psi)!;
        // The handlers run on other threads and share one StringBuilder, hence the lock. A null
        // Data marks the end of the stream.
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        // Both streams are drained while the child runs; a full pipe would block it.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var save = Path.Combine(_dir, SaveStore.DefaultFileName);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(save) && DateTime.UtcNow < deadline) Thread.Sleep(100);
        Thread.Sleep(2500); // well into play, between two save ticks most likely

        using (var kill = Process.Start("kill", ["-" + signal, p.Id.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();
        var ended = p.WaitForExit(30_000);
        if (!ended) p.Kill(entireProcessTree: true);
        // The overload with a timeout can return before the redirected output is fully read; this
        // one waits for the handlers to finish, so the summary line is in the text.
        p.WaitForExit();
        string text;
        lock (output) text = output.ToString();
        _out.WriteLine(text);

        Assert.True(ended, "the program did not end after the signal");
        Assert.Equal(0, p.ExitCode);
        var simulated = double.Parse(Regex.Match(text, @"simulated ([0-9.]+) s").Groups[1].Value, CultureInfo.InvariantCulture);
        var stamp = new SaveStore(_dir).LoadDate("timesavedOffline");
        // The simulated clock is expected to start at noon on this date, so a run of 3600 s should
        // be stamped 13:00:00, give or take half a second.
        var expected = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc).AddSeconds(simulated);
        Assert.InRange((stamp - expected).TotalSeconds, -0.5, 0.5);
        Assert.False(Directory.GetFiles(_dir, "*.tmp").Any(), "a temporary save file was left behind");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
