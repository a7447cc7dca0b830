using System.Runtime.InteropServices;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// Functions of the system's OpenGL library (the one the window's context lives in) that raylib does not pass on.
/// </summary>
internal static class SystemGl
{
    private static readonly string[] Names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];

    /// <summary>The address of <paramref name="name"/>, or zero where the library or the function cannot be found.</summary>
    public static IntPtr Export(string name)
    {
        foreach (var lib in Names)
            if (NativeLibrary.TryLoad(lib, out var handle) && NativeLibrary.TryGetExport(handle, name, out var fn))
                return fn;
        return IntPtr.Zero;
    }
}
