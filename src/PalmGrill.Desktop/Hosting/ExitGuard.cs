using System.Runtime.InteropServices;
using PalmGrill.Engine.Core;
using PalmGrill.Game.Core;

namespace PalmGrill.Desktop.Hosting;

/// <summary>
/// Every way out of the program writes the game's pending state: Ctrl+C, SIGTERM and SIGHUP ask the frame loop
/// to stop (it then shuts the game down cleanly), and the end of the process writes whatever is left. The frame
/// loop holds <see cref="Gate"/> while it steps the world, so the last write never runs in the middle of a frame.
/// </summary>
public sealed class ExitGuard : IDisposable
{
    private readonly List<PosixSignalRegistration> _signals = new();
    private int _signalCount;
    private bool _done;

    public ExitGuard()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGQUIT })
        {
            try { _signals.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { /* the signal does not exist here */ }
        }
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    /// <summary>Held by the frame loop during each world step, and by the last-moment write.</summary>
    public object Gate { get; } = new();

    /// <summary>A signal asked the program to end; the frame loop stops at the next frame.</summary>
    public bool QuitRequested => Volatile.Read(ref _signalCount) > 0;

    private void OnSignal(PosixSignalContext context)
    {
        // the first signal ends the game cleanly; a second one, if the game hangs, ends the process at once
        if (Interlocked.Increment(ref _signalCount) == 1) context.Cancel = true;
    }

    private void OnProcessExit(object? sender, EventArgs e) => Shutdown();

    /// <summary>Writes the game's pending state once; later calls do nothing.</summary>
    public void Shutdown()
    {
        lock (Gate)
        {
            if (_done) return;
            _done = true;
            try { GameBootstrap.Shutdown(); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The last save before quitting failed: {ex.Message}");
            }
        }
    }

    public void Dispose()
    {
        Shutdown();
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        foreach (var s in _signals) s.Dispose();
        _signals.Clear();
    }
}
