using System.Runtime.InteropServices;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// The part of the world that stands still while the camera does — the sea, the island with its baked props, and the
/// merged still mesh of counters, desks, jars and idle stands — drawn once into an off-screen picture with its depth,
/// and copied (colour and depth) into the frame at the start of every frame until one of them or the camera changes.
/// What moves is then drawn over it, hidden behind a counter exactly as if the counter had been drawn this frame.
/// A software renderer spends most of a frame shading and setting up those triangles; the copy costs a fraction.
/// Where the graphics driver refuses the copy (a depth format it cannot copy into the window), the layer turns
/// itself off for good and the world is drawn as before.
/// </summary>
internal sealed unsafe class GroundLayer : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const int ColorBit = 0x4000, DepthBit = 0x100;

    private static readonly delegate* unmanaged<uint> GetError = (delegate* unmanaged<uint>)SystemGl.Export("glGetError");

    private RenderTexture2D _target;
    private bool _loaded;
    private bool _checked;
    private GroundKey _key;

    /// <summary>False once the driver has refused the copy; the caller then draws the ground itself.</summary>
    public bool Usable { get; private set; } = true;

    /// <summary>How many times the picture was drawn again (the camera moved, a stand was bought …).</summary>
    public int Redraws { get; private set; }

    /// <summary>Whether the picture must be drawn again for <paramref name="key"/> to be copied into <paramref name="outer"/>.</summary>
    public bool Stale(in GroundKey key, RenderTexture2D? outer)
    {
        var (width, height) = FrameSize(outer);
        return !_loaded || !_key.Equals(key) || _target.Texture.Width != width || _target.Texture.Height != height;
    }

    /// <summary>Starts drawing the picture (the size of the frame drawn into <paramref name="outer"/>); <see cref="EndRedraw"/> ends it.</summary>
    public void BeginRedraw(in GroundKey key, RenderTexture2D? outer)
    {
        Size(FrameSize(outer));
        _key = key;
        Redraws++;
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>
    /// Makes the picture and copies it once, empty, into the frame about to be drawn into <paramref name="outer"/>: the
    /// graphics driver prepares its copying on the first copy (under a software renderer a pause of some 50 ms),
    /// and this lets it happen while the loading page is up instead of on the frame the island appears.
    /// </summary>
    public void WarmUp(RenderTexture2D? outer)
    {
        if (!Usable) return;
        Size(FrameSize(outer));
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.Blank);
        EndRedraw(outer);
        CopyInto(outer);
        _key = default;
    }

    /// <summary>The size of the frame drawn into <paramref name="outer"/> (the window's drawing area when null).</summary>
    private static (int Width, int Height) FrameSize(RenderTexture2D? outer) =>
        outer is { } o ? (o.Texture.Width, o.Texture.Height) : (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private void Size((int Width, int Height) size)
    {
        var (width, height) = size;
        if (_loaded && _target.Texture.Width == width && _target.Texture.Height == height) return;
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(width, height);
        _loaded = true;
        if (!Raylib.IsRenderTextureValid(_target)) Usable = false;
    }

    /// <summary>Ends the picture and goes back to drawing into <paramref name="outer"/> (the window when null).</summary>
    public static void EndRedraw(RenderTexture2D? outer)
    {
        Raylib.EndTextureMode();
        if (outer is { } o) Raylib.BeginTextureMode(o);
    }

    /// <summary>
    /// Copies the picture, colour and depth, over the whole of the frame being drawn into <paramref name="outer"/>;
    /// false when there is no usable picture or the driver refused the copy (the frame is then left as it was).
    /// </summary>
    public bool CopyInto(RenderTexture2D? outer)
    {
        if (!Usable) return false;
        var into = outer?.Id ?? 0u;
        Rlgl.DrawRenderBatchActive();
        if (!_checked && GetError != null) while (GetError() != 0) { } // errors of others must not count against the copy
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, into);
        var w = _target.Texture.Width;
        var h = _target.Texture.Height;
        BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColorBit | DepthBit);
        Rlgl.BindFramebuffer(Framebuffer, into);
        if (!_checked)
        {
            _checked = true;
            if (GetError != null && GetError() != 0) Usable = false;
        }
        return Usable;
    }

    // raylib's own copy between framebuffers (nearest, the whole rectangle); its C# binding leaves the arguments out
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
