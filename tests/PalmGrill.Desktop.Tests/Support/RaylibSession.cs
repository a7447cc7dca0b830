using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using PalmGrill.Desktop.Rendering;
using Raylib_cs;

namespace PalmGrill.Desktop.Tests.Support;

/// <summary>
/// A hidden raylib window on a virtual display with the game's fonts loaded, started on first use.
/// An OpenGL context belongs to the thread that made it, so every piece of work runs on one thread of
/// its own, whichever thread the test runner calls from.
/// </summary>
public sealed class RaylibSession : IDisposable
{
    private readonly BlockingCollection<(Action<FontSet> Work, TaskCompletionSource Done)> _queue = new();
    private readonly object _gate = new();
    private Thread? _thread;
    private VirtualDisplay? _display;
    private FontSet? _fonts;
    private Exception? _startFailure;

    /// <summary>Runs <paramref name="work"/> on the window thread and rethrows whatever it threw.</summary>
    public void Run(Action<FontSet> work)
    {
        EnsureStarted();
        if (_startFailure != null) ExceptionDispatchInfo.Throw(_startFailure);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _queue.Add((work, done));
        try { done.Task.Wait(); }
        catch (AggregateException e) when (e.InnerException != null) { ExceptionDispatchInfo.Throw(e.InnerException); }
    }

    private void EnsureStarted()
    {
        lock (_gate)
        {
            if (_thread != null) return;
            var ready = new ManualResetEventSlim();
            _thread = new Thread(() => Loop(ready)) { IsBackground = true, Name = "raylib window" };
            _thread.Start();
            ready.Wait();
        }
    }

    private void Loop(ManualResetEventSlim ready)
    {
        try
        {
            _display = VirtualDisplay.Start();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(540, 960, "fit");
            if (!Raylib.IsWindowReady()) throw new InvalidOperationException($"no window on display {_display.Name}");
            _fonts = FontSet.Load(out var failure) ?? throw new InvalidOperationException("the game's font did not load: " + failure);
        }
        catch (Exception e)
        {
            _startFailure = e;
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
        }
        ready.Set();
        if (_startFailure != null) return;

        foreach (var (work, done) in _queue.GetConsumingEnumerable())
        {
            try
            {
                work(_fonts!);
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        }
        _fonts!.Dispose();
        Raylib.CloseWindow();
    }

    public void Dispose()
    {
        _queue.CompleteAdding();
        _thread?.Join(TimeSpan.FromSeconds(30));
        _display?.Dispose();
        _queue.Dispose();
    }
}
