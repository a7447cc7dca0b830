/*
 * Looks a program up in the PATH folders in order and returns the first match, or null, which lets
 * the test attributes decide on skipping.
 */
namespace PalmGrill.Desktop.Tests.Support;

/// <summary>Finds programs on PATH the way a shell would, without starting them.</summary>
internal static class Executables
{
    public static string? Find(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate) && IsExecutable(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>
    /// On Windows existence is enough; elsewhere any one of the three execute bits will do.
    /// </summary>
    private static bool IsExecutable(string file) =>
        OperatingSystem.IsWindows() || (File.GetUnixFileMode(file) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}
