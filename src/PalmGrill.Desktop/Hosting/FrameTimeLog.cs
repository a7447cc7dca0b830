using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace PalmGrill.Desktop.Hosting;

/// <summary>
/// Writes one line per shown frame, "ELAPSED_S WORK_MS INTERVAL_MS ALLOCATED_B": seconds since the process
/// started, the frame's work (input, step, draw and swap, without the pacer's wait), the time since the frame
/// before, and the bytes the game's thread allocated since the line before (the garbage a frame makes).
/// Moments of the start-up are lines of their own beginning with '#' ("# first-frame 0.231"). Lines go
/// through a buffer that is written out in large pieces, so logging allocates nothing per frame.
/// </summary>
public sealed class FrameTimeLog : IDisposable
{
    private readonly FileStream _file;
    private readonly byte[] _buffer = new byte[64 * 1024];
    private int _used;
    private long _allocated = GC.GetAllocatedBytesForCurrentThread();

    public FrameTimeLog(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1, FileOptions.None);
    }

    /// <summary>Stopwatch ticks at the moment the process was started, read once from the system.</summary>
    public static long ProcessStartTicks { get; } = ReadProcessStart();

    /// <summary>Seconds from the process's start to the stopwatch time <paramref name="ticks"/>.</summary>
    public static double SinceStart(long ticks) => (ticks - ProcessStartTicks) / (double)Stopwatch.Frequency;

    public void Frame(double elapsedSeconds, double workMs, double intervalMs)
    {
        if (_buffer.Length - _used < 96) Flush();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var bytes = allocated - _allocated;
        var span = _buffer.AsSpan(_used);
        if (System.Text.Unicode.Utf8.TryWrite(span, CultureInfo.InvariantCulture, $"{elapsedSeconds:0.0000} {workMs:0.000} {intervalMs:0.000} {bytes}\n", out var n)) _used += n;
        // counted from here, so the log's own writes never count as the game's
        _allocated = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>A named moment: "# NAME SECONDS".</summary>
    public void Mark(string name, double elapsedSeconds)
    {
        Flush();
        var line = string.Create(CultureInfo.InvariantCulture, $"# {name} {elapsedSeconds:0.0000}\n");
        _file.Write(Encoding.ASCII.GetBytes(line));
        _file.Flush();
        _allocated = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Flush()
    {
        if (_used == 0) return;
        _file.Write(_buffer, 0, _used);
        _used = 0;
    }

    public void Dispose()
    {
        Flush();
        _file.Dispose();
    }

    private static long ReadProcessStart()
    {
        // the process's start as the system keeps it, carried over to the stopwatch's clock
        var now = Stopwatch.GetTimestamp();
        try
        {
            var age = DateTime.Now - Process.GetCurrentProcess().StartTime;
            if (age < TimeSpan.Zero || age > TimeSpan.FromMinutes(10)) return now;
            return now - (long)(age.TotalSeconds * Stopwatch.Frequency);
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return now;
        }
    }
}
