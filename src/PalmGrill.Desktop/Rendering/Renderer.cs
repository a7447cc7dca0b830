using System.Numerics;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// Draws a frame: the world and the interface straight into the window when the portrait area fills it, else
/// into a render target the size of the letterboxed area and that target onto the window. Keeps the mapping
/// from window pixels to the virtual screen.
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly World _world;
    private readonly Draw2D _d;
    private readonly WorldPainter _worldPainter;
    private readonly UiPainter _uiPainter;
    private RenderTexture2D _target;
    private int _tw, _th;

    public Renderer(World world, FontSet fonts, IIconLookup icons)
    {
        _world = world;
        _d = new Draw2D(fonts, icons);
        _worldPainter = new WorldPainter(_d);
        _uiPainter = new UiPainter(_d);
    }

    /// <summary>The letterboxed portrait area in window pixels.</summary>
    public Rectangle Viewport { get; private set; }

    public Vector2 WindowToVirtual(Vector2 window)
    {
        var v = Viewport;
        if (v.Width <= 0) return Vector2.Zero;
        return new Vector2((window.X - v.X) / v.Width * ScreenInfo.ReferenceWidth, (window.Y - v.Y) / v.Height * ScreenInfo.ReferenceHeight);
    }

    /// <summary>Whether the portrait area is the whole window: the frame is then drawn without a render target.</summary>
    private bool _direct;

    private void Layout()
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var s = MathF.Min(w / ScreenInfo.ReferenceWidth, h / ScreenInfo.ReferenceHeight);
        var vw = MathF.Floor(ScreenInfo.ReferenceWidth * s);
        var vh = MathF.Floor(ScreenInfo.ReferenceHeight * s);
        Viewport = new Rectangle(MathF.Floor((w - vw) / 2), MathF.Floor((h - vh) / 2), vw, vh);
        // the window is the portrait area (as it opens): a copy through a target would only cost a full-screen pass
        _direct = (int)vw == w && (int)vh == h && Raylib.GetRenderWidth() == w && Raylib.GetRenderHeight() == h;
        if (_direct)
        {
            _d.Scale = w / ScreenInfo.ReferenceWidth;
            return;
        }
        if ((int)vw != _tw || (int)vh != _th)
        {
            if (_tw > 0) Raylib.UnloadRenderTexture(_target);
            _tw = Math.Max(1, (int)vw);
            _th = Math.Max(1, (int)vh);
            _target = Raylib.LoadRenderTexture(_tw, _th);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        _d.Scale = _tw / ScreenInfo.ReferenceWidth;
    }

    /// <summary>Draws the frame; <see cref="Present"/> shows it.</summary>
    public void Draw(float time)
    {
        Layout();
        _d.NewFrame();
        if (_direct)
        {
            Raylib.BeginDrawing();
            WarmUpOnce(null);
            Paint(time);
            return;
        }
        Raylib.BeginTextureMode(_target);
        WarmUpOnce(_target);
        Paint(time);
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(18, 40, 56, 255));
        var src = new Rectangle(0, 0, _tw, -_th);
        Raylib.DrawTexturePro(_target.Texture, src, Viewport, Vector2.Zero, 0, Color.White);
    }

    /// <summary>Set by the window once the first frame is up: the next frame lets the driver prepare what the island needs.</summary>
    public bool WarmUpDue { get; set; }

    private void WarmUpOnce(RenderTexture2D? into)
    {
        if (!WarmUpDue) return;
        WarmUpDue = false;
        _worldPainter.WarmUp(into);
    }

    /// <summary>The colour under everything: the sea's.</summary>
    private static readonly Color Background = new(43, 184, 201, 255);

    private void Paint(float time)
    {
        var cam = _world.Pointer.MainCamera;
        // the world clears the frame itself: not at all when the ground layer's copy covers it
        if (cam != null) _worldPainter.Paint(_world, cam, time, useLayer: true, into: _direct ? null : _target, clear: Background);
        else Raylib.ClearBackground(Background);
        _uiPainter.Paint(_world);
        if (cam != null) _worldPainter.PaintFlights(cam);
    }

    /// <summary>
    /// Shows the frame <see cref="Draw"/> made: only the swap, so that the moment it is shown does not wait for the
    /// window's events; <see cref="ReadEvents"/> reads them at the start of the next frame.
    /// </summary>
    public static void Present()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Reads the window's events (keys, pointer, close, resize) for the frame about to be made.</summary>
    public static void ReadEvents() => Raylib.PollInputEvents();

    /// <summary>Renders the world through a camera into an off-screen image and saves it as PNG.</summary>
    public void RenderCameraToFile(OrthoCamera cam, int width, int height, string path)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        var scale = _d.Scale;
        _d.Scale = width / ScreenInfo.ReferenceWidth;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Background);
        _worldPainter.Paint(_world, cam, (float)_world.Time.Time);
        Raylib.EndTextureMode();
        _d.Scale = scale;
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
    }

    public void Dispose()
    {
        _worldPainter.Dispose();
        if (_tw > 0) Raylib.UnloadRenderTexture(_target);
    }
}
