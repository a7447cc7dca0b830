using System.Diagnostics;

namespace PalmGrill.Desktop.Hosting;

/// <summary>
/// Keeps the window's frames evenly spaced. Each frame is shown at an absolute deadline, one period after the one
/// before, so a frame that costs more or less than the last does not move the next (a limiter that waits "a period
/// minus the last frame's cost" pushes every change of cost onto the next interval). When the display itself holds
/// the swap to its refresh (vertical sync), the pacer stands aside and only stops a runaway loop.
/// A frame runs: <see cref="BeginFrame"/>, the work, <see cref="WaitToShow"/>, the swap, <see cref="Shown"/>.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Frames the pacer watches at start, unpaced, to learn whether the display paces the swaps.</summary>
    public const int CalibrationFrames = 24;

    private readonly long _period;
    private readonly Func<long> _now;
    private readonly Action<long> _sleep;
    private readonly long[] _calibration = new long[CalibrationFrames];
    private int _calibrated;
    private long _deadline;
    private long _frameStart;
    private long _waited;
    private long _lastShown;
    private long _swapFrom;

    public FramePacer(double framesPerSecond, Func<long>? now = null, Action<long>? sleepTicks = null)
    {
        _period = (long)Math.Round(Stopwatch.Frequency / framesPerSecond);
        _now = now ?? Stopwatch.GetTimestamp;
        _sleep = sleepTicks ?? SleepTicks;
        Mode = FramePacing.Learning;
    }

    public FramePacing Mode { get; private set; }

    /// <summary>The period between two frames in stopwatch ticks.</summary>
    public long Period => _period;

    /// <summary>Ticks from the frame before's swap to this frame's swap (0 for the first frame).</summary>
    public long Interval { get; private set; }

    /// <summary>Ticks this frame spent on its own work, the wait left out.</summary>
    public long Work { get; private set; }

    /// <summary>Stopwatch time at which the last frame was shown.</summary>
    public long LastShown => _lastShown;

    /// <summary>Seconds the world should move on this frame: the interval between the last two swaps, a period at first.</summary>
    public float Delta => Interval > 0 ? (float)(Interval / (double)Stopwatch.Frequency) : (float)(_period / (double)Stopwatch.Frequency);

    public void BeginFrame()
    {
        _frameStart = _now();
        _waited = 0;
    }

    /// <summary>The frame's work is done and drawn: wait for its moment to be shown, then the swap follows.</summary>
    public void WaitToShow()
    {
        var now = _now();
        switch (Mode)
        {
            case FramePacing.Learning:
                break;
            case FramePacing.Display:
                // the display holds the swap; only a swap that came back far too early (a hidden window) is held here
                var earliest = _lastShown + _period / 2;
                if (now < earliest) WaitUntil(earliest);
                break;
            default:
                if (_deadline == 0 || now - _deadline > _period) _deadline = now; // far behind or the first frame: start afresh
                else if (now < _deadline) WaitUntil(_deadline);
                break;
        }
        _swapFrom = _now();
    }

    /// <summary>The swap returned: the frame is shown.</summary>
    public void Shown()
    {
        var now = _now();
        Interval = _lastShown == 0 ? 0 : now - _lastShown;
        Work = now - _frameStart - _waited;
        _lastShown = now;
        if (Mode == FramePacing.Deadline) _deadline += _period;
        else if (Mode == FramePacing.Learning) Learn(now - _swapFrom);
    }

    private void Learn(long swap)
    {
        _calibration[_calibrated++] = swap;
        if (_calibrated < CalibrationFrames) return;
        Array.Sort(_calibration);
        // the picture was finished before the swap, so a swap that takes a good part of a period waits for the display
        Mode = _calibration[CalibrationFrames / 2] >= _period * 4 / 10 ? FramePacing.Display : FramePacing.Deadline;
        _deadline = _lastShown + _period;
    }

    private void WaitUntil(long deadline)
    {
        var start = _now();
        // sleep while the deadline is far, then spin the last stretch: a sleep wakes up to a millisecond late
        var spinFrom = deadline - Stopwatch.Frequency * 2 / 1000;
        var now = start;
        while (now < spinFrom)
        {
            _sleep(spinFrom - now);
            now = _now();
        }
        while (now < deadline)
        {
            Thread.SpinWait(20);
            now = _now();
        }
        _waited += now - start;
    }

    private static void SleepTicks(long ticks)
    {
        var ms = (int)(ticks * 1000 / Stopwatch.Frequency);
        Thread.Sleep(Math.Max(ms, 1));
    }
}
