using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// The chest page's and the outfits page's own pictures: the two chests with their lids thrown open and light
/// pouring out, the burst of light turning behind an opening chest, and the manager as a figure to dress.
/// </summary>
internal static class ItemIcons
{
    public static readonly (string Key, Action<Sketch> Draw)[] Table =
    [
        ("chest_open", k => OpenChest(k, Ink.Hex("#C07A3E"), Ink.Hex("#8E5227"), Ink.Hex("#8C99A6"), Ink.Hex("#FFC928"), false)),
        ("golden_chest_open", k => OpenChest(k, Ink.Hex("#FFD23F"), Ink.Hex("#E59A12"), Ink.Hex("#FFF1A8"), Ink.Hex("#FF6FA5"), true)),
        ("rays", Rays),
        ("manager_doll", ManagerDoll),
    ];

    private static void OpenChest(Sketch k, Color wood, Color woodDark, Color strap, Color plate, bool golden)
    {
        // The lid stands open behind the box, its inside facing us.
        var lid = Shape.Rect(14, 14, 86, 44, 6) | (Shape.Ellipse(50, 16, 36, 8) & Shape.Below(16));
        k.Part(lid, Paint.Vertical(10, Ink.Darken(wood, 0.15f), 44, Ink.Darken(woodDark, 0.2f)), woodDark);
        using (k.Within(lid))
        {
            k.Flat(Shape.Rect(18, 18, 82, 40, 4), Ink.Alpha(Ink.Darken(woodDark, 0.45f), 0.55f));
        }
        foreach (float x in new[] { 26f, 74f })
        {
            k.Part(Shape.Rect(x - 4.5f, 12, x + 4.5f, 44, 1.5f) & lid.Grow(0.6f), strap, 0.5f);
        }
        // The glowing inside of the box.
        var mouth = Shape.Ellipse(50, 50, 39, 9);
        k.Part(mouth, Paint.Radial(50, 50, 36, Ink.Hex("#FFF6C8"), Ink.Hex("#FFB52E")), Ink.Hex("#FFC940"), 0.3f);
        var body = Shape.Rect(10, 50, 90, 90, 5);
        k.Part(body, Paint.Vertical(50, wood, 90, woodDark), wood);
        using (k.Within(body))
        {
            k.Flat(Shape.Rect(10, 70, 90, 72), Ink.Alpha(Ink.Darken(woodDark, 0.3f), 0.6f));
        }
        foreach (float x in new[] { 24f, 76f })
        {
            var band = Shape.Rect(x - 5, 50, x + 5, 91, 1.5f) & body.Grow(0.6f);
            k.Part(band, strap, 0.6f);
            k.Dots(band, 2, (int)x, 1.1f, Ink.Darken(strap, 0.35f));
        }
        k.Part(Shape.Rect(8, 50, 92, 56, 2), strap, 0.5f);
        k.Part(Shape.Rect(41, 52, 59, 68, 4), plate);
        k.Dark(Shape.Polygon(48.5f, 58, 51.5f, 58, 52.5f, 64, 47.5f, 64));
        // A few coins and sparks leap from the light.
        k.Part(Shape.Ellipse(36, 45, 5.5f, 3.6f), Ink.Hex("#FFD84A"), 0.5f);
        k.Part(Shape.Ellipse(62, 44, 5, 3.4f), Ink.Hex("#FFD84A"), 0.5f);
        IconBits.Sparkle(k, 50, 34, golden ? 9 : 7, Ink.Hex("#FFB52E"));
        IconBits.Sparkle(k, 28, 30, 5, Ink.Hex("#FFB52E"));
        IconBits.Sparkle(k, 74, 28, golden ? 6 : 4, Ink.Hex("#FFB52E"));
        k.Glint(24, 62, 6, 2.6f, -25, 0.5f);
    }

    /// <summary>
    /// Light pouring out round a bright core: the core is solid (the chest hides it), the beams fade out from it and
    /// stay faint enough to go without the dark line.
    /// </summary>
    private static void Rays(Sketch k)
    {
        const int beams = 14;
        k.Flat(Shape.Circle(50, 50, 21), Paint.Radial(50, 50, 21, Ink.White, Ink.Hex("#FFF4CC")));
        for (int i = 0; i < beams; i++)
        {
            var beam = Shape.Pie(50, 50, 48, i * 360f / beams, 360f / beams / 4f) - Shape.Circle(50, 50, 20);
            k.Flat(beam, Paint.Radial(50, 50, 48, Ink.Alpha(Ink.White, 0.46f), Ink.Alpha(Ink.White, 0.02f)));
        }
    }

    /// <summary>The manager, bare-headed and in a plain shirt, standing ready to be dressed.</summary>
    private static void ManagerDoll(Sketch k)
    {
        var skin = Ink.Hex("#F4C7A1");
        var navy = Ink.Hex("#3C466E");
        foreach (float x in new[] { 42f, 58f })
        {
            k.Part(Shape.Capsule(x, 74, x, 92, 5.5f), navy, 0.6f);
            k.Part(Shape.Ellipse(x + (x < 50 ? -2 : 2), 94, 7, 3.6f), Ink.Hex("#4A3428"), 0.4f);
        }
        foreach (float s in new[] { -1f, 1f })
        {
            k.Part(Shape.Capsule(50 + (s * 17), 54, 50 + (s * 24), 72, 5), Ink.Hex("#F3F6FA"), 0.6f);
            k.Part(Shape.Circle(50 + (s * 24.5f), 74, 5), skin, 0.5f);
        }
        var torso = Shape.Rect(33, 48, 67, 80, 12);
        k.Part(torso, Paint.Vertical(48, Ink.White, 80, Ink.Hex("#D9E2EA")), Ink.Hex("#EEF2F6"));
        k.Part(Shape.Rect(36, 46, 64, 52, 3), Ink.Hex("#E6463C"), 0.5f);
        var head = Shape.Circle(50, 30, 17);
        k.Part(head, Paint.Radial(44, 24, 22, Ink.Lighten(skin, 0.2f), Ink.Darken(skin, 0.08f)), skin);
        k.Part(Shape.Ellipse(50, 17, 15, 6) & Shape.Below(20), Ink.Hex("#5A3C2A"), 0.4f);
        k.Dark(Shape.Circle(44, 30, 2.2f));
        k.Dark(Shape.Circle(56, 30, 2.2f));
        k.Flat(Shape.Circle(40, 35, 3), Ink.Alpha(Ink.Hex("#FF8A8A"), 0.5f));
        k.Flat(Shape.Circle(60, 35, 3), Ink.Alpha(Ink.Hex("#FF8A8A"), 0.5f));
        k.Line(1.4f, 46, 37, 50, 39.5f, 54, 37);
        k.Glint(43, 21, 5, 2.4f, -30, 0.55f);
    }
}
