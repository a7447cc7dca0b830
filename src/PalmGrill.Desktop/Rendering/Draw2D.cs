using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>2D drawing in virtual-screen pixels onto the render target (scaled by <see cref="Scale"/>).</summary>
public sealed class Draw2D
{
    public Draw2D(FontSet fonts, IIconLookup icons)
    {
        Fonts = fonts;
        Icons = icons;
    }

    public FontSet Fonts { get; }
    public IIconLookup Icons { get; }

    /// <summary>Render-target pixels per virtual pixel.</summary>
    public float Scale { get; set; } = 0.5f;

    public static Color C(Rgba c, float alpha = 1f) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0, 255));

    public Rectangle R(RectF r) => new(r.X * Scale, r.Y * Scale, r.Width * Scale, r.Height * Scale);

    public void RoundRect(RectF r, float radius, Color color)
    {
        var rr = R(r);
        var minSide = MathF.Min(rr.Width, rr.Height);
        if (minSide <= 0) return;
        var roundness = Math.Clamp(radius * Scale * 2 / minSide, 0f, 1f);
        if (roundness <= 0.001f) Raylib.DrawRectangleRec(rr, color);
        else Raylib.DrawRectangleRounded(rr, roundness, CornerSegments(roundness * minSide / 2), color);
    }

    public void RoundRectLines(RectF r, float radius, float width, Color color)
    {
        var rr = R(r);
        var minSide = MathF.Min(rr.Width, rr.Height);
        if (minSide <= 0) return;
        var roundness = Math.Clamp(radius * Scale * 2 / minSide, 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(rr, roundness, CornerSegments(roundness * minSide / 2), MathF.Max(1, width * Scale), color);
    }

    /// <summary>
    /// Pieces of a rounded corner of <paramref name="radius"/> pixels: one every two pixels of radius (the curve strays
    /// from the true circle by well under a fifth of a pixel), from 3 up to the 12 a large panel's corner gets.
    /// </summary>
    internal static int CornerSegments(float radius) => Math.Clamp((int)MathF.Ceiling(radius / 2f), 3, 12);

    public void Gradient(RectF r, Color top, Color bottom) =>
        Raylib.DrawRectangleGradientV((int)(r.X * Scale), (int)(r.Y * Scale), (int)MathF.Ceiling(r.Width * Scale), (int)MathF.Ceiling(r.Height * Scale), top, bottom);

    public void Circle(Vector2 c, float radius, Color color) => Raylib.DrawCircleV(c * Scale, radius * Scale, color);

    /// <summary>An icon fitted into a square of <paramref name="size"/> centred at <paramref name="center"/>.</summary>
    public bool Icon(string? name, Vector2 center, float size, float alpha = 1f, float rotation = 0f, Color? tint = null)
    {
        if (name == null || !Icons.TryGet(name, out var tex)) return false;
        var px = size * Scale;
        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        var dst = new Rectangle(center.X * Scale, center.Y * Scale, px, px);
        var t = tint ?? Color.White;
        Raylib.DrawTexturePro(tex, src, dst, new Vector2(px / 2, px / 2), rotation, new Color(t.R, t.G, t.B, (byte)(t.A * alpha)));
        return true;
    }

    /// <summary>Draws a laid-out label: runs of text and inline icons (0 money, 1 crystal, 2 clock).</summary>
    public void Layout(TextLayout layout, float alpha, Rgba? outline) => Layout(layout, alpha, outline, Vector2.Zero);

    /// <summary>Draws a laid-out label moved by <paramref name="offset"/> virtual pixels.</summary>
    public void Layout(TextLayout layout, float alpha, Rgba? outline, Vector2 offset)
    {
        foreach (var run in layout.Runs)
        {
            if (run.IsSprite)
            {
                var s = run.FontSize * 1.05f;
                Icon(SpriteIcon(run.Sprite), new Vector2(offset.X + run.X + s / 2, offset.Y + run.Y + run.FontSize * 0.62f), s, alpha);
                continue;
            }
            var at = new Vector2((offset.X + run.X) * Scale, (offset.Y + run.Y) * Scale);
            var size = run.FontSize * Scale;
            if (outline is { } o)
            {
                var oc = C(o, alpha);
                var d = MathF.Max(1f, size * 0.06f);
                for (var k = 0; k < 8; k++)
                {
                    var a = k * MathF.PI / 4;
                    Fonts.Draw(run.Text.Span, at + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d + d * 0.4f), size, oc, run.Bold);
                }
            }
            Fonts.Draw(run.Text.Span, at, size, C(run.Color, alpha), run.Bold);
        }
    }

    public static string SpriteIcon(int sprite) => sprite switch
    {
        0 => "coin",
        1 => "crystal",
        2 => "clock",
        3 => "star",
        4 => "anchor",
        _ => "coin",
    };

    /// <summary>A one-off label (world labels, bubbles) laid out with the real font.</summary>
    /// <remarks>
    /// Its layout is kept while it is drawn frame after frame (a label that moves keeps it: it is laid out in a box
    /// at the origin and moved), so drawing the same labels again makes no garbage.
    /// </remarks>
    public void Text(ReadOnlySpan<char> text, RectF box, float size, Rgba color, bool bold, Rgba? outline, float alpha = 1f, TextAlign align = TextAlign.Center,
        TextFit fit = TextFit.Shrink, float? minSize = null)
    {
        var key = new TextKey(box.Width, box.Height, size, minSize ?? size * 0.6f, fit, bold, color, align);
        Layout(_layouts.Get(text, key, Fonts), alpha, outline, new Vector2(box.X, box.Y));
    }

    private readonly LabelLayouts _layouts = new();

    /// <summary>Called at the start of each frame.</summary>
    public void NewFrame() => _layouts.NewFrame();

    /// <summary>Makes room for <paramref name="labels"/> one-off labels' layouts before they are first drawn.</summary>
    public void ReserveLabels(int labels) => _layouts.Reserve(labels);
}
