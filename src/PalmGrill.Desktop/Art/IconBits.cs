using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>Small finishing touches the newer icon tables share: sparkles, stitched seams, little gems.</summary>
internal static class IconBits
{
    /// <summary>A four-pointed twinkle with a soft coloured halo.</summary>
    public static void Sparkle(Sketch k, float x, float y, float r, Color halo)
    {
        var star = Shape.Star(x, y, r, r * 0.28f, 4);
        k.Flat(star.Grow(0.9f), Ink.Alpha(halo, 0.65f));
        k.Flat(star, Ink.White);
    }

    /// <summary>A dashed seam along a straight line, in a darker tone of the cloth.</summary>
    public static void Stitches(Sketch k, float x0, float y0, float x1, float y1, Color cloth, float dash = 3.2f)
    {
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt((dx * dx) + (dy * dy));
        int n = Math.Max(1, (int)(len / (dash * 2)));
        var seam = Ink.Alpha(Ink.Darken(cloth, 0.35f), 0.85f);
        for (int i = 0; i < n; i++)
        {
            float t0 = (i * 2 + 0.5f) / (n * 2), t1 = (i * 2 + 1.5f) / (n * 2);
            k.Flat(Shape.Capsule(x0 + (dx * t0), y0 + (dy * t0), x0 + (dx * t1), y0 + (dy * t1), 0.7f), seam);
        }
    }

    /// <summary>A round cut gem with its own glint.</summary>
    public static void Gem(Sketch k, float x, float y, float r, Color c)
    {
        k.Part(Shape.Circle(x, y, r), Paint.Radial(x - (r * 0.3f), y - (r * 0.3f), r * 1.3f, Ink.Lighten(c, 0.45f), Ink.Darken(c, 0.15f)), c, 0.5f);
        k.Flat(Shape.Circle(x - (r * 0.35f), y - (r * 0.35f), r * 0.3f), Ink.Alpha(Ink.White, 0.85f));
    }

    /// <summary>A shiny button: a dark ring round a small disc.</summary>
    public static void Button(Sketch k, float x, float y, float r, Color c)
    {
        k.Part(Shape.Circle(x, y, r), c, 0.4f);
        k.Flat(Shape.Circle(x - (r * 0.3f), y - (r * 0.3f), r * 0.32f), Ink.Alpha(Ink.White, 0.7f));
    }
}
