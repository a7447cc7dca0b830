using System.Runtime.InteropServices;

namespace PalmGrill.Desktop.Hosting;

/// <summary>
/// Loads the libraries the window will need — raylib, the X11 libraries its window layer opens, the OpenGL dispatch
/// and, where the picture will be drawn in software, Mesa's rasteriser — on a background thread as the program starts,
/// so that most of their loading and linking is done by the time the options are read and the window opens. Nothing
/// here is required: a library that is missing or named differently is simply loaded later, where it always was.
/// </summary>
public static class WindowLibraries
{
    private static readonly string[] X11 =
    [
        "libX11.so.6", "libX11-xcb.so.1", "libXext.so.6", "libXrender.so.1", "libXrandr.so.2", "libXinerama.so.1",
        "libXcursor.so.1", "libXi.so.6", "libGL.so.1", "libGLX.so.0", "libGLX_mesa.so.0",
    ];

    /// <summary>Starts the loading; returns at once. Does nothing where no X11 window is opened (Windows, macOS).</summary>
    public static void LoadAhead(Func<string, string?>? env = null, Func<string, bool>? exists = null)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        var list = Libraries(env ?? Environment.GetEnvironmentVariable, exists ?? File.Exists, Directory.Exists);
        var thread = new Thread(() =>
        {
            NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out _);
            foreach (var name in list) NativeLibrary.TryLoad(name, out _);
        }) { IsBackground = true, Name = "window libraries", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>The libraries to load ahead: X11's and OpenGL's, and the software rasteriser where it will be the one used.</summary>
    internal static IReadOnlyList<string> Libraries(Func<string, string?> env, Func<string, bool> fileExists, Func<string, bool> dirExists)
    {
        var list = new List<string>(X11);
        if (SoftwareRendering(env, dirExists) && Rasteriser(env, fileExists) is { } path) list.Add(path);
        return list;
    }

    /// <summary>Mesa draws in software when asked to, or when the machine has no render device at all.</summary>
    internal static bool SoftwareRendering(Func<string, string?> env, Func<string, bool> dirExists)
    {
        var asked = env("LIBGL_ALWAYS_SOFTWARE");
        if (!string.IsNullOrEmpty(asked) && asked != "0" && !asked.Equals("false", StringComparison.OrdinalIgnoreCase)) return true;
        return !dirExists("/dev/dri");
    }

    /// <summary>Mesa's software rasteriser: where LIBGL_DRIVERS_PATH says, else in the system's usual driver folders.</summary>
    internal static string? Rasteriser(Func<string, string?> env, Func<string, bool> fileExists)
    {
        var folders = new List<string>();
        if (env("LIBGL_DRIVERS_PATH") is { Length: > 0 } given) folders.AddRange(given.Split(':', StringSplitOptions.RemoveEmptyEntries));
        var triplet = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => "x86_64-linux-gnu",
            Architecture.Arm64 => "aarch64-linux-gnu",
            _ => null,
        };
        if (triplet != null) folders.Add($"/usr/lib/{triplet}/dri");
        folders.Add("/usr/lib64/dri");
        folders.Add("/usr/lib/dri");
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, "swrast_dri.so");
            if (fileExists(path)) return path;
        }
        return null;
    }
}
