namespace PalmGrill.Engine.Core;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>Debug log of the game. The host decides where lines go (file, console, a test's list).</summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> Sinks = new();
    private static readonly HashSet<string> Once = new();

    public static void AddSink(Action<LogLevel, string> sink) { lock (Sinks) Sinks.Add(sink); }

    public static void RemoveSink(Action<LogLevel, string> sink) { lock (Sinks) Sinks.Remove(sink); }

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        lock (Sinks) sinks = Sinks.ToArray();
        foreach (var s in sinks)
        {
            try { s(level, message); }
            catch (Exception) { /* a broken sink must never take the game down */ }
        }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs a message only the first time its key is seen in this run.</summary>
    public static void WarnOnce(string key, string message)
    {
        lock (Once) if (!Once.Add(key)) return;
        Warn(message);
    }
}
