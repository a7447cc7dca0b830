namespace PalmGrill.Engine.Save;

/// <summary>Where the save file and the settings live when no --data-dir is given.</summary>
public static class DataFolder
{
    public const string AppName = "PalmGrill";

    internal enum HostOs { Linux, Windows, MacOs }

    /// <summary>
    /// The platform's per-user data folder for the game: Linux $XDG_DATA_HOME/PalmGrill
    /// (default ~/.local/share/PalmGrill), Windows %APPDATA%\PalmGrill,
    /// macOS ~/Library/Application Support/PalmGrill. The folder is not created here.
    /// </summary>
    public static string Default()
    {
        var os = OperatingSystem.IsWindows() ? HostOs.Windows
            : OperatingSystem.IsMacOS() ? HostOs.MacOs
            : HostOs.Linux;
        return Resolve(os, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
    }

    internal static string Resolve(HostOs os, Func<string, string?> env, string home, string appData)
    {
        switch (os)
        {
            case HostOs.Windows:
                var roaming = env("APPDATA");
                return Path.Combine(string.IsNullOrEmpty(roaming) ? appData : roaming, AppName);
            case HostOs.MacOs:
                return Path.Combine(home, "Library", "Application Support", AppName);
            default:
                // The XDG base-directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
                var xdg = env("XDG_DATA_HOME");
                var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? xdg
                    : Path.Combine(home, ".local", "share");
                return Path.Combine(root, AppName);
        }
    }
}
