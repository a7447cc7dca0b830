using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// The house style on top of <see cref="Canvas"/>: cartoon parts with a shaded edge, a light rim and a dark
/// line, plus the small props (plates, bowls, steam, leaves) many dishes share. Icons draw on a 100 × 100 grid.
/// </summary>
internal sealed class Sketch(Canvas canvas)
{
    /// <summary>Width of the dark line around every part, in grid units.</summary>
    public const float LineWidth = 1.7f;

    private readonly List<Action> _overlays = [];

    public Canvas Canvas { get; } = canvas;

    /// <summary>A shaded, outlined part: the basic brush stroke of every icon.</summary>
    public void Part(Shape s, Color c, float shade = 1f, bool outline = true) => Part(s, c, c, shade, outline);

    /// <summary>
    /// Part filled with a paint (gradient), shaded with <paramref name="baseColor"/>'s tones. The light comes from
    /// the top left: a darker crescent on the bottom right, a lighter one opposite.
    /// </summary>
    public void Part(Shape s, Paint paint, Color baseColor, float shade = 1f, bool outline = true)
    {
        float k = ShadeDepth(s, shade);
        Canvas.FillShaded(s, paint, Ink.Darken(baseColor, 0.2f), k * 0.6f, k, Ink.Lighten(baseColor, 0.3f), k * 0.45f, k * 0.6f,
            outline ? LineWidth : 0, Ink.Outline);
    }

    /// <summary>Just the two shading crescents, over whatever is already there.</summary>
    public void Shade(Shape s, Color c, float amount = 1f)
    {
        float k = ShadeDepth(s, amount);
        if (k <= 0)
        {
            return;
        }
        Canvas.FillShaded(s, Ink.Alpha(c, 0), Ink.Darken(c, 0.2f), k * 0.6f, k, Ink.Lighten(c, 0.3f), k * 0.45f, k * 0.6f, 0, Ink.Outline);
    }

    private static float ShadeDepth(Shape s, float amount)
    {
        var e = s.Extent;
        return amount <= 0 ? 0 : Math.Clamp(MathF.Min(e.Width, e.Height) * 0.14f, 0.9f, 6f) * MathF.Min(amount, 1.5f);
    }

    public void Flat(Shape s, Paint p) => Canvas.Fill(s, p);

    /// <summary>A dark detail (seams, eyes, grill marks) in the outline colour.</summary>
    public void Dark(Shape s) => Canvas.Fill(s, Ink.Outline);

    /// <summary>Just the dark line around a shape.</summary>
    public void Line(Shape s, float width = LineWidth) => Canvas.Stroke(s, width, Ink.Outline);

    /// <summary>A thick dark polyline.</summary>
    public void Line(float width, params float[] xy) => Canvas.Fill(Shape.Path(width, xy), Ink.Outline);

    /// <summary>
    /// Scales everything drawn afterwards by <paramref name="zoom"/> about the grid centre and moves it by
    /// (dx, dy) grid units: the quick way to fit a busy drawing inside the margin.
    /// </summary>
    public void Frame(float zoom, float dx = 0, float dy = 0)
    {
        float s = Canvas.Scale;
        Canvas.SetView(s * zoom, Canvas.OffsetX + (50 * s * (1 - zoom)) + (dx * s), Canvas.OffsetY + (50 * s * (1 - zoom)) + (dy * s));
    }

    /// <summary>A soft white sheen: the glossy highlight of the mobile look.</summary>
    public void Glint(float cx, float cy, float rx, float ry, float angleDeg = -35, float alpha = 0.75f) =>
        Canvas.Fill(Shape.Ellipse(cx, cy, rx, ry).Rotated(angleDeg, cx, cy), Ink.Alpha(Ink.White, alpha));

    /// <summary>A short capsule glint, for glass and metal.</summary>
    public void Streak(float x0, float y0, float x1, float y1, float width, float alpha = 0.7f) =>
        Canvas.Fill(Shape.Capsule(x0, y0, x1, y1, width * 0.5f), Ink.Alpha(Ink.White, alpha));

    /// <summary>Limits the following fills to <paramref name="s"/> until the scope is disposed.</summary>
    public ClipScope Within(Shape s)
    {
        var previous = Canvas.Clip;
        Canvas.Clip = previous == null ? s : previous & s;
        return new ClipScope(Canvas, previous);
    }

    // ---- shared props ---------------------------------------------------------------------------------

    /// <summary>A leaf (pointed oval) centred at (cx, cy), <paramref name="length"/> long, turned by the angle (0 = up).</summary>
    public static Shape LeafShape(float cx, float cy, float length, float width, float angleDeg)
    {
        float l = length * 0.5f, w = width * 0.5f;
        float r = ((l * l) + (w * w)) / (2 * w), d = r - w;
        return (Shape.Circle(cx - d, cy, r) & Shape.Circle(cx + d, cy, r)).Rotated(angleDeg, cx, cy);
    }

    public void Leaf(float cx, float cy, float length, float width, float angleDeg, Color c, bool vein = true)
    {
        Part(LeafShape(cx, cy, length, width, angleDeg), c, 0.8f);
        if (vein)
        {
            float a = angleDeg * MathF.PI / 180f, dx = MathF.Sin(a) * length * 0.3f, dy = -MathF.Cos(a) * length * 0.3f;
            Canvas.Fill(Shape.Capsule(cx - dx, cy - dy, cx + dx, cy + dy, 0.55f), Ink.Alpha(Ink.Darken(c, 0.45f), 0.9f));
        }
    }

    /// <summary>A basil or mint sprig of two or three leaves.</summary>
    public void Herb(float cx, float cy, float size, float angleDeg, Color c)
    {
        Leaf(cx - (size * 0.35f), cy, size, size * 0.55f, angleDeg - 50, c);
        Leaf(cx + (size * 0.35f), cy, size, size * 0.55f, angleDeg + 50, c);
        Leaf(cx, cy - (size * 0.3f), size * 1.05f, size * 0.6f, angleDeg, Ink.Lighten(c, 0.1f));
    }

    /// <summary>A round plate seen slightly from above.</summary>
    public void Plate(float cx, float cy, float rx, float ry, Color? color = null)
    {
        var c = color ?? Palette.Plate;
        var plate = Shape.Ellipse(cx, cy, rx, ry);
        Canvas.Fill(plate, Paint.Vertical(cy - ry, Ink.Lighten(c, 0.3f), cy + ry, Ink.Darken(c, 0.12f)));
        Canvas.Fill(Shape.Ellipse(cx, cy + (ry * 0.06f), rx * 0.72f, ry * 0.66f), Ink.Darken(c, 0.07f));
        Canvas.Fill(Shape.Ellipse(cx, cy + (ry * 0.1f), rx * 0.68f, ry * 0.6f), c);
        Line(plate);
    }

    /// <summary>
    /// A bowl seen from the front-top with its opening at <paramref name="topY"/>. Returns the surface of the
    /// contents, so toppings can be clipped to it.
    /// </summary>
    public Shape Bowl(float cx, float topY, float rx, float depth, Paint outside, Color outsideBase, Paint contents, Color contentsBase, float rimY = 0.3f)
    {
        float ry = rx * rimY;
        var foot = Shape.Rect(cx - (rx * 0.3f), topY + depth - 3, cx + (rx * 0.3f), topY + depth + 4, 2);
        Part(foot, Ink.Darken(outsideBase, 0.15f));
        var body = (Shape.Ellipse(cx, topY, rx, depth) & Shape.Below(topY)) | Shape.Ellipse(cx, topY, rx, ry);
        Part(body, outside, outsideBase);
        var rim = Shape.Ellipse(cx, topY, rx, ry);
        var surface = Shape.Ellipse(cx, topY + (ry * 0.08f), rx * 0.9f, ry * 0.82f);
        Canvas.Fill(rim, Ink.Lighten(outsideBase, 0.35f));
        Canvas.Fill(surface, contents);
        using (Within(surface))
        {
            // Inner shadow under the far rim gives the soup depth.
            Canvas.Fill(surface - surface.Moved(0, ry * 0.25f), Ink.Darken(contentsBase, 0.22f));
        }
        Line(surface, 1.2f);
        Line(rim);
        return surface;
    }

    /// <summary>
    /// A see-through vessel: pale glass, the drink inside up to <paramref name="fillTop"/>, a gleam and the line.
    /// Returns the drink's region so callers can add ice or layers inside it.
    /// </summary>
    public Shape Glass(Shape body, float fillTop, Paint drink, Color drinkBase, float wall = 2.2f)
    {
        Canvas.Fill(body, Ink.Alpha(Palette.Glass, 0.7f));
        var inside = body.Grow(-wall) & Shape.Below(fillTop);
        Canvas.Fill(inside, drink);
        Shade(inside, drinkBase, 0.8f);
        return inside;
    }

    /// <summary>The gleam and outline that finish a <see cref="Glass"/> once its contents are drawn.</summary>
    public void FinishGlass(Shape body, float x, float top, float bottom)
    {
        Streak(x, top, x, bottom, 3.2f, 0.75f);
        Line(body);
    }

    /// <summary>
    /// Three wisps of steam rising from (cx, y). Steam is airy, so it is drawn after the silhouette line with a
    /// thin line of its own instead of the heavy outer one.
    /// </summary>
    public void Steam(float cx, float y, float height, float spread = 9)
    {
        var wisps = new Shape[3];
        for (int i = -1; i <= 1; i++)
        {
            float x = cx + (i * spread), top = y - height + (MathF.Abs(i) * height * 0.18f);
            wisps[i + 1] = Shape.Curve(3.2f, x, y, x - 4, y - (height * 0.35f), x + 4, y - (height * 0.65f), x, top);
        }
        var steam = Shape.Union(wisps);
        float scale = Canvas.Scale, ox = Canvas.OffsetX, oy = Canvas.OffsetY;
        _overlays.Add(() =>
        {
            Canvas.SetView(scale, ox, oy);
            Canvas.Fill(steam.Grow(1.2f), Ink.Alpha(Ink.Outline, 0.85f));
            Canvas.Fill(steam, Paint.Vertical(y - height, Ink.White, y, Ink.Hex("#E4F1F6")));
        });
    }

    /// <summary>Draws what must sit above the silhouette line; the painter calls it after the outline pass.</summary>
    public void DrawOverlays()
    {
        foreach (var draw in _overlays)
        {
            draw();
        }
        _overlays.Clear();
    }

    /// <summary>Little sugar strands scattered inside <paramref name="area"/>.</summary>
    public void Sprinkles(Shape area, int count, int seed, float length, params Color[] colours)
    {
        var rng = new Rng(seed);
        var e = area.Extent;
        int placed = 0;
        for (int tries = 0; placed < count && tries < count * 30; tries++)
        {
            float x = e.MinX + (rng.Next() * e.Width), y = e.MinY + (rng.Next() * e.Height);
            if (area.Distance(x, y) > -length * 0.6f)
            {
                continue;
            }
            float a = rng.Next() * MathF.PI, dx = MathF.Cos(a) * length * 0.5f, dy = MathF.Sin(a) * length * 0.5f;
            var c = colours[placed % colours.Length];
            Canvas.Fill(Shape.Capsule(x - dx, y - dy, x + dx, y + dy, 1.15f), c);
            placed++;
        }
    }

    /// <summary>Random-looking but repeatable dots (seeds, crumbs, bubbles) inside <paramref name="area"/>.</summary>
    public void Dots(Shape area, int count, int seed, float radius, Color c, bool outline = false)
    {
        var rng = new Rng(seed);
        var e = area.Extent;
        var placedAt = new List<(float X, float Y)>();
        for (int tries = 0; placedAt.Count < count && tries < count * 40; tries++)
        {
            float x = e.MinX + (rng.Next() * e.Width), y = e.MinY + (rng.Next() * e.Height);
            if (area.Distance(x, y) > -radius * 1.2f || placedAt.Any(p => ((p.X - x) * (p.X - x)) + ((p.Y - y) * (p.Y - y)) < radius * radius * 7))
            {
                continue;
            }
            placedAt.Add((x, y));
            var dot = Shape.Circle(x, y, radius);
            if (outline)
            {
                Part(dot, c, 0.6f);
            }
            else
            {
                Canvas.Fill(dot, c);
            }
        }
    }

    /// <summary>Restores the previous clip when disposed.</summary>
    public readonly struct ClipScope(Canvas canvas, Shape? previous) : IDisposable
    {
        public void Dispose() => canvas.Clip = previous;
    }

    /// <summary>A tiny repeatable random source, so every icon looks the same on every run.</summary>
    public struct Rng(int seed)
    {
        private uint _state = (uint)seed * 2654435761u + 12345u;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
