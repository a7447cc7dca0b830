using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// The tiles behind an outfit piece, one per quality: grey-blue, blue, purple and gold, so a list of pieces reads
/// its qualities at a glance. The legendary tile carries a diagonal shine and twinkles.
/// </summary>
internal static class QualityIcons
{
    public static readonly (string Key, Action<Sketch> Draw)[] Table =
    [
        ("quality/common", k => Tile(k, Ink.Hex("#8FA3B8"), false)),
        ("quality/rare", k => Tile(k, Ink.Hex("#3F8CF0"), false)),
        ("quality/epic", k => Tile(k, Ink.Hex("#9A4FE8"), false)),
        ("quality/legendery", k => Tile(k, Ink.Hex("#FFB81F"), true)),
    ];

    internal static void Tile(Sketch k, Color c, bool shine)
    {
        var tile = Shape.Rect(4, 4, 96, 96, 18);
        k.Part(tile, Paint.Vertical(4, Ink.Lighten(c, 0.3f), 96, Ink.Darken(c, 0.25f)), c, 0.4f);
        // A bevel: a light inner frame over a soft centre that leaves room for the piece.
        var inner = Shape.Rect(13, 13, 87, 87, 12);
        k.Flat(inner, Paint.Radial(42, 36, 62, Ink.Lighten(c, 0.42f), Ink.Darken(c, 0.05f)));
        k.Canvas.Stroke(inner, 2.4f, Ink.Alpha(Ink.Lighten(c, 0.6f), 0.9f));
        k.Canvas.Stroke(inner.Grow(1.8f), 1.2f, Ink.Alpha(Ink.Darken(c, 0.35f), 0.7f));
        using (k.Within(tile))
        {
            k.Flat(Shape.Rect(4, 4, 96, 30, 18) & Shape.Rect(4, 4, 96, 12), Ink.Alpha(Ink.White, 0.25f));
            if (shine)
            {
                k.Flat(Shape.Capsule(10, 70, 70, 10, 7), Ink.Alpha(Ink.White, 0.32f));
                k.Flat(Shape.Capsule(30, 90, 90, 30, 3), Ink.Alpha(Ink.White, 0.26f));
            }
        }
        foreach (var (x, y) in new[] { (13f, 13f), (87f, 13f), (13f, 87f), (87f, 87f) })
        {
            k.Flat(Shape.Circle(x, y, 2.2f), Ink.Alpha(Ink.Lighten(c, 0.7f), 0.9f));
        }
        if (shine)
        {
            IconBits.Sparkle(k, 80, 22, 7, Ink.Darken(c, 0.2f));
            IconBits.Sparkle(k, 22, 78, 5, Ink.Darken(c, 0.2f));
        }
        k.Glint(24, 16, 7, 2.5f, -20, 0.55f);
    }
}
