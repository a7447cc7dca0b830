using System.Runtime.InteropServices;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// Finishes the frame's drawing before the swap, so the swap only shows the picture and the frame pacer can show
/// it on time: a software renderer draws everything inside the swap otherwise, and the picture would appear
/// whenever that happened to end. Uses the system's OpenGL library (the one the window's context lives in);
/// where it cannot be found, the frame is only flushed.
/// </summary>
public static unsafe class GpuFinish
{
    private static readonly delegate* unmanaged<void> Finish = Find();

    /// <summary>True when the system's glFinish was found.</summary>
    public static bool Available => Finish != null;

    /// <summary>Hands raylib's batched drawing to OpenGL and waits until it has been drawn.</summary>
    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (Finish != null) Finish();
    }

    private static delegate* unmanaged<void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glFinish", out var fn))
                return (delegate* unmanaged<void>)fn;
        return null;
    }
}
