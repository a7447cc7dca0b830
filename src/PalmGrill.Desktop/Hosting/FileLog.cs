using PalmGrill.Engine.Core;

namespace PalmGrill.Desktop.Hosting;

/// <summary>A small rolling log file in the data folder: palmgrill.log, with one older copy kept.</summary>
public sealed class FileLog : IDisposable
{
    private const long MaxBytes = 1_000_000;
    private readonly StreamWriter? _writer;
    private readonly bool _console;

    public FileLog(string folder, bool console)
    {
        _console = console;
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "palmgrill.log");
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes) File.Move(path, path + ".1", overwrite: true);
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (IOException) { _writer = null; }
        catch (UnauthorizedAccessException) { _writer = null; }
        Log.AddSink(Write);
    }

    private bool _broken;

    private void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.UtcNow:O} {level}: {message}";
        lock (this)
        {
            // a full disk must not take the game down through its own log: the line goes to the console instead
            if (_writer != null && !_broken)
            {
                try { _writer.WriteLine(line); }
                catch (IOException) { _broken = true; }
            }
        }
        if (_console && level >= LogLevel.Debug) Console.Error.WriteLine(line);
        else if (level >= LogLevel.Error) Console.Error.WriteLine(line);
    }

    public void Dispose()
    {
        Log.RemoveSink(Write);
        try { _writer?.Dispose(); }
        catch (IOException) { /* the last lines could not be flushed to a full disk; nothing else is lost */ }
    }
}
