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
    private static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)SystemGl.Export("glFinish");

    /// <summary>True when the system's glFinish was found.</summary>
    public static bool Available => Finish != null;

    /// <summary>Hands raylib's batched drawing to OpenGL and waits until it has been drawn.</summary>
    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (Finish != null) Finish();
    }
}
