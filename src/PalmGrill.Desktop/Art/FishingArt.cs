/*
 * Draws the fishing page's pictures as vector shapes on a Sketch, in a square of about 100 units
 * with y growing downward. Table pairs a string key with a drawing routine, and nothing is painted
 * until a caller runs an entry with its own Sketch. The routines keep no state between runs; they
 * share the colour fields, Head for the fisherman's face and M for turning swimmers round. Inside
 * a routine the order of calls is the stacking order: later paint covers earlier paint, so moving
 * a line can hide a part.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// The fishing page's scenery and marks: the fisherman's boat, foam on the waves, clouds and sun, the seabed's
/// weed, coral and shell, the swimmers (small fish and a turtle, facing either way), the splash of a strike, the
/// hook on the line, the dizzy stars of a stunned side, the chest's light burst, the fish that got away, and the
/// green tile of the "good" quality that fishing gear has beside the outfit qualities.
/// </summary>
internal static class FishingArt
{
    /// <summary>
    /// Only delegates are created here; colours are read when a routine runs. That is why the table
    /// can stand above the colour fields, although static fields are set in textual order. Each
    /// swimmer has two entries over one routine, false for the "_l" key and true for "_r", so a
    /// change to the drawing reaches both directions.
    /// </summary>
    public static readonly (string Key, Action<Sketch> Draw)[] Table =
    [
        ("quality/good", k => QualityIcons.Tile(k, Ink.Hex("#45B84F"), false)),
        ("fishing/boat", Boat),
        ("fishing/fisherman", Fisherman),
        ("fishing/wave", Wave),
        ("fishing/cloud", Cloud),
        ("fishing/sun", Sun),
        ("fishing/seaweed", Seaweed),
        ("fishing/coral", Coral),
        ("fishing/shell", SeaShell),
        ("fishing/shadow_l", k => ShadowFish(k, false)),
        ("fishing/shadow_r", k => ShadowFish(k, true)),
        ("fishing/turtle_l", k => Turtle(k, false)),
        ("fishing/turtle_r", k => Turtle(k, true)),
        ("fishing/splash", Splash),
        ("fishing/hook", Hook),
        ("fishing/dizzy", Dizzy),
        ("fishing/rays", Rays),
        ("fishing/fish_away", FishAway),
    ];

    private static readonly Color Skin = Ink.Hex("#F5C6A0");
    private static readonly Color Shirt = Ink.Hex("#F2594B");
    private static readonly Color Hat = Ink.Hex("#F4D35E");
    private static readonly Color Hull = Ink.Hex("#C9773A");
    private static readonly Color Foam = Ink.Hex("#F4FCFF");

    /// <summary>
    /// Sizes and offsets are multiples of r, so one drawing serves the small figure in Boat (r =
    /// 13) and the large one in Fisherman (r = 26). The eye and cheek lie right of cx, which makes
    /// the face look right. The hat reaches well past the face: at r = 13 the brim extends 20.15 to
    /// each side and the crown's top is 17.55 above cy, so leave that room when placing a head.
    /// </summary>
    private static void Head(Sketch k, float cx, float cy, float r)
    {
        k.Part(Shape.Circle(cx, cy, r), Skin, 0.5f);
        k.Dark(Shape.Circle(cx + (r * 0.32f), cy - (r * 0.05f), r * 0.13f));
        k.Part(Shape.Ellipse(cx + (r * 0.62f), cy + (r * 0.18f), r * 0.22f, r * 0.16f), Ink.Hex("#F0A07A"), 0.3f);
        k.Flat(Shape.Curve(r * 0.12f, cx + (r * 0.05f), cy + (r * 0.45f), cx + (r * 0.3f), cy + (r * 0.6f), cx + (r * 0.55f), cy + (r * 0.42f)), Ink.Outline);
        // a straw hat with a red band
        var brim = Shape.Ellipse(cx, cy - (r * 0.55f), r * 1.55f, r * 0.38f);
        var crown = Shape.Rect(cx - (r * 0.8f), cy - (r * 1.35f), cx + (r * 0.8f), cy - (r * 0.55f), r * 0.35f);
        k.Part(brim, Paint.Vertical(cy - r, Ink.Lighten(Hat, 0.3f), cy - (r * 0.2f), Ink.Darken(Hat, 0.15f)), Hat, 0.4f);
        // The crown goes over the brim to hide its middle, and the band goes over the crown;
        // another order would cut the hat apart.
        k.Part(crown, Paint.Vertical(cy - (r * 1.4f), Ink.Lighten(Hat, 0.25f), cy - (r * 0.5f), Hat), Hat, 0.5f);
        k.Flat(Shape.Rect(cx - (r * 0.8f), cy - (r * 0.85f), cx + (r * 0.8f), cy - (r * 0.62f)), Ink.Hex("#D8433A"));
    }

    private static void Boat(Sketch k)
    {
        // The rod first, so the fisherman's hands lie over it; the rod's tip is at (91, 9).
        k.Part(Shape.Capsule(52, 58, 91, 9, 2.1f), Paint.Linear(52, 58, Ink.Hex("#5B3A1E"), 91, 9, Ink.Hex("#B9783E")), Ink.Hex("#8A5A2C"), 0.3f);
        k.Part(Shape.Circle(59, 50, 4.2f), Palette.Metal, 0.5f);
        k.Flat(Shape.Circle(59, 50, 1.8f), Ink.Hex("#6F7D8A"));
        // the fisherman, sitting at the stern
        k.Part(Shape.Ellipse(38, 52, 17, 17), Paint.Vertical(36, Ink.Lighten(Shirt, 0.2f), 68, Ink.Darken(Shirt, 0.15f)), Shirt);
        k.Part(Shape.Capsule(44, 48, 56, 54, 4.6f), Shirt, 0.4f);
        k.Part(Shape.Circle(57, 54, 4.8f), Skin, 0.4f);
        Head(k, 38, 28, 13);
        // the hull: warm planks, a white rim and a little bait can
        var hull = Shape.Polygon(6, 62, 94, 62, 85, 88, 16, 88).Grow(2.5f);
        // Painted after the fisherman because his round body reaches down to y = 69 while the
        // hull's rim starts near 60. The overlap is what makes him sit inside the boat.
        k.Part(hull, Paint.Vertical(62, Ink.Lighten(Hull, 0.25f), 90, Ink.Darken(Hull, 0.2f)), Hull);
        // The rim and plank lines are plain full-width bars from x = 0 to 100; the clip trims them
        // to the slanted sides. It ends with the using block, so the bait can below may stand
        // above the rim.
        using (k.Within(hull))
        {
            k.Flat(Shape.Rect(0, 59, 100, 66), Ink.Hex("#FFF6E6"));
            k.Flat(Shape.Rect(0, 74, 100, 76), Ink.Alpha(Ink.Darken(Hull, 0.35f), 0.8f));
            k.Flat(Shape.Rect(0, 81, 100, 83), Ink.Alpha(Ink.Darken(Hull, 0.35f), 0.6f));
        }
        k.Line(Shape.Rect(5, 64, 95, 65), 1.2f);
        k.Part(Shape.Rect(70, 48, 84, 62, 2), Ink.Hex("#4F79B8"), 0.5f);
        k.Flat(Shape.Rect(70, 52, 84, 55), Ink.Hex("#F4D35E"));
        k.Glint(20, 70, 6, 1.6f, -5, 0.5f);
    }

    private static void Fisherman(Sketch k)
    {
        // The ellipse alone would reach y = 114, below the square; cutting it at 95 leaves
        // shoulders with a flat lower edge.
        k.Part(Shape.Ellipse(50, 92, 34, 22) & Shape.Above(95), Paint.Vertical(70, Ink.Lighten(Shirt, 0.2f), 100, Shirt), Shirt);
        Head(k, 48, 56, 26);
    }

    private static void Wave(Sketch k)
    {
        // a curling crest of foam over a lighter swell
        var swell = Shape.Blob(4, 78, 14, 56, 34, 42, 56, 40, 76, 48, 92, 62, 96, 78, 50, 84);
        k.Part(swell, Paint.Vertical(40, Ink.Hex("#7FD8EE"), 84, Ink.Hex("#37B4D8")), Ink.Hex("#4CC2E0"), 0.4f);
        // The curl and the round tip are joined into one shape first, so they share one outline
        // and no edge shows where they meet.
        var crest = Shape.Curve(9, 14, 64, 30, 42, 58, 36, 74, 50) | Shape.Circle(74, 54, 6);
        k.Part(crest, Foam, 0.3f);
        k.Flat(Shape.Circle(22, 70, 3), Foam);
        k.Flat(Shape.Circle(86, 68, 2.5f), Foam);
    }

    private static void Cloud(Sketch k)
    {
        // Three overlapping circles make the bumps and the rounded bar gives a level base. As a
        // union they get one gradient and one outline; drawn singly, their edges would cross
        // inside the cloud.
        var cloud = Shape.Circle(30, 60, 18) | Shape.Circle(50, 48, 24) | Shape.Circle(72, 58, 18) | Shape.Rect(14, 58, 88, 76, 14);
        k.Part(cloud, Paint.Vertical(24, Ink.White, 78, Ink.Hex("#DCEEF8")), Ink.Hex("#E8F4FA"), 0.5f);
        k.Glint(40, 36, 8, 3, -20, 0.7f);
    }

    private static void Sun(Sketch k)
    {
        var gold = Ink.Hex("#FFD23A");
        // The star's inner radius of 33 is larger than the disc's 30, so a ring of darker orange
        // stays visible between the disc and the roots of the twelve points.
        k.Part(Shape.Star(50, 50, 46, 33, 12), Ink.Hex("#FFB020"), 0.3f);
        k.Part(Shape.Circle(50, 50, 30), Paint.Radial(42, 40, 40, Ink.Hex("#FFF3A0"), gold), gold);
        k.Glint(40, 38, 8, 4, -35, 0.8f);
    }

    private static void Seaweed(Sketch k)
    {
        var green = Ink.Hex("#3FAE3A");
        // The first number of each curve is its thickness and the rest are points, from the root
        // at y = 92 upward. The fronds go from dark to light, and a later one lies in front where
        // they cross.
        k.Part(Shape.Curve(9, 30, 92, 20, 68, 36, 44, 24, 14), Ink.Darken(green, 0.1f), 0.4f);
        k.Part(Shape.Curve(11, 52, 92, 62, 64, 44, 38, 56, 8), green, 0.4f);
        k.Part(Shape.Curve(8, 72, 92, 82, 74, 68, 54, 80, 30), Ink.Lighten(green, 0.15f), 0.4f);
    }

    private static void Coral(Sketch k)
    {
        var pink = Ink.Hex("#FF7F9E");
        // Branches start on or inside an earlier piece, as (28, 38) ends one capsule and begins
        // the next, so the union has no gaps. The same shape is handed to Dots below, which keeps
        // the speckles matched to the coral if a branch is moved.
        var coral = Shape.Capsule(50, 90, 50, 44, 7) | Shape.Capsule(50, 66, 28, 38, 6) | Shape.Capsule(28, 38, 24, 14, 5)
            | Shape.Capsule(50, 60, 74, 30, 6) | Shape.Capsule(74, 30, 80, 10, 5) | Shape.Capsule(50, 44, 54, 12, 5)
            | Shape.Capsule(30, 52, 14, 42, 4.5f) | Shape.Capsule(68, 46, 88, 46, 4.5f);
        k.Part(coral, Paint.Vertical(10, Ink.Lighten(pink, 0.3f), 92, Ink.Darken(pink, 0.2f)), pink, 0.5f);
        k.Dots(coral, 14, 7, 1.6f, Ink.Lighten(pink, 0.55f));
    }

    private static void SeaShell(Sketch k)
    {
        var shell = Ink.Hex("#FFB38A");
        var fan = (Shape.Ellipse(50, 74, 44, 54) & Shape.Above(74)) | Shape.Rect(38, 70, 62, 88, 5);
        k.Part(fan, Paint.Radial(50, 60, 50, Ink.Lighten(shell, 0.35f), shell), shell);
        using (k.Within(fan))
        {
            // Nine ribs fan out from (50, 80), with the angle measured from straight up: sine
            // gives x and minus cosine gives y. At 0 degrees the rib ends at (50, 20), the top of
            // the fan. At 64 degrees it would end near (104, 54), beyond the fan's edge at x = 94,
            // so the clip has to cut it.
            for (var a = -64; a <= 64; a += 16)
            {
                var r = a * MathF.PI / 180;
                k.Flat(Shape.Capsule(50, 80, 50 + (MathF.Sin(r) * 60), 80 - (MathF.Cos(r) * 60), 1.3f), Ink.Alpha(Ink.Darken(shell, 0.3f), 0.8f));
            }
        }
    }

    /// <summary>
    /// Swimmers are designed facing left, and this reflects a shape about x = 50, so x becomes 100
    /// - x. An eye at 26 lands on 74. It turns shapes only; paint coordinates stay as given.
    /// </summary>
    private static Shape M(Shape s, bool mirror) => mirror ? s.MirroredX(50) : s;

    private static void ShadowFish(Sketch k, bool right)
    {
        // Body, tail and fin form one union, so the swimmer reads as a single silhouette without
        // inner edges.
        var body = Shape.Ellipse(44, 50, 32, 18) | Shape.Polygon(70, 50, 94, 30, 88, 50, 94, 70).Grow(2) | Shape.Polygon(36, 34, 50, 22, 58, 34).Grow(2);
        k.Part(M(body, right), Ink.Hex("#1C5A86"), 0.4f);
        k.Flat(M(Shape.Circle(26, 46, 3.5f), right), Ink.Hex("#9FD4F0"));
    }

    private static void Turtle(Sketch k, bool right)
    {
        var green = Ink.Hex("#6CC15A");
        var shellColour = Ink.Hex("#A8742F");
        // The two far flippers and the head come before the shell, which covers their roots; the
        // near flipper is painted last and lies over the shell.
        k.Part(M(Shape.Ellipse(24, 70, 14, 7).Rotated(-25, 24, 70) | Shape.Ellipse(70, 72, 12, 6).Rotated(20, 70, 72), right), green, 0.4f);
        k.Part(M(Shape.Ellipse(18, 46, 13, 11), right), green, 0.5f);
        k.Dark(M(Shape.Circle(13, 44, 2.2f), right));
        var shell = Shape.Ellipse(54, 52, 34, 22);
        // The gradient's centre is at x = 50, on the mirror axis, so the highlight needs no
        // mirroring. Moving it sideways would make the two directions differ.
        k.Part(M(shell, right), Paint.Radial(50, 42, 36, Ink.Lighten(shellColour, 0.3f), shellColour), shellColour);
        // The clip must be mirrored with the same flag as the shell, or the plates would be cut
        // against the wrong outline.
        using (k.Within(M(shell, right)))
        {
            foreach (var (x, y) in new[] { (54f, 48f), (38f, 54f), (70f, 54f) })
                k.Canvas.Stroke(M(Shape.Regular(x, y, 8, 6), right), 1.6f, Ink.Darken(shellColour, 0.35f));
        }
        k.Part(M(Shape.Ellipse(30, 34, 14, 6).Rotated(-35, 30, 34), right), green, 0.4f);
    }

    private static void Splash(Sketch k)
    {
        var water = Ink.Hex("#7FD8EE");
        var crown = Shape.Polygon(14, 86, 22, 46, 32, 70, 40, 24, 50, 64, 60, 20, 68, 70, 78, 42, 86, 86).Grow(3);
        k.Part(crown, Paint.Vertical(20, Foam, 86, water), water, 0.4f);
        // The pool of water covers the crown's straight bottom edge at y = 86, so the spikes seem
        // to rise out of it.
        k.Part(Shape.Ellipse(50, 86, 42, 9), Ink.Hex("#4CC2E0"), 0.3f);
        foreach (var (x, y, r) in new[] { (18f, 26f, 5f), (84f, 22f, 4.5f), (50f, 8f, 4f), (30f, 12f, 3f) })
            k.Part(Shape.Circle(x, y, r), Foam, 0.3f);
    }

    private static void Hook(Sketch k)
    {
        // a red-and-white float on a short line, the hook below
        k.Canvas.Fill(Shape.Capsule(50, 30, 50, 56, 1.2f), Ink.Outline);
        var bob = Shape.Circle(50, 24, 18);
        k.Part(bob, Ink.White);
        // Intersecting the float with the area above its centre colours just the top half. That
        // second part has its own edge, so the full circle is outlined again afterwards.
        k.Part(bob & Shape.Above(24), Ink.Hex("#FF4D4D"), 0.6f);
        k.Line(bob);
        k.Glint(43, 16, 5, 2.4f, -30, 0.9f);
        // The shank starts at y = 54 while the line ends at 56; this small overlap keeps the hook
        // attached.
        var hook = Shape.Capsule(50, 54, 50, 80, 3.2f) | Shape.Arc(40, 80, 10, 6.4f, 90, 90) | Shape.Polygon(30, 80, 26, 68, 34, 74).Grow(1);
        k.Part(hook, Paint.Linear(30, 60, Ink.Hex("#E6EEF4"), 60, 92, Ink.Hex("#8A9AA8")), Palette.Metal, 0.4f);
    }

    private static void Dizzy(Sketch k)
    {
        k.Canvas.Stroke(Shape.Ellipse(50, 56, 40, 16), 3, Ink.Alpha(Ink.Hex("#FFE14A"), 0.8f));
        // Each tuple holds a centre and an outer radius. The inner radius and the gradient follow
        // from it, so for r = 14 the notches lie at 6.3.
        foreach (var (x, y, r) in new[] { (18f, 50f, 14f), (54f, 72f, 16f), (82f, 44f, 13f), (48f, 32f, 11f) })
            k.Part(Shape.Star(x, y, r, r * 0.45f, 5), Paint.Radial(x - 3, y - 3, r * 1.4f, Ink.Hex("#FFF6B0"), Ink.Hex("#FFC928")), Ink.Hex("#FFC928"), 0.4f);
    }

    private static void Rays(Sketch k)
    {
        // a burst of light behind an opening chest (the page shows it half see-through)
        var rays = Shape.Circle(50, 50, 16);
        // Twelve wedges spaced 30 degrees apart complete the circle. They are merged with the
        // central disc before painting, so one gradient runs through the burst and overlaps near
        // the centre leave no seams.
        for (var i = 0; i < 12; i++) rays |= Shape.Pie(50, 50, 48, (i * 30) - 90, 7);
        k.Part(rays, Paint.Radial(50, 50, 50, Ink.Hex("#FFFBE0"), Ink.Hex("#FFD23A")), Ink.Hex("#FFE27A"), 0.2f, outline: false);
    }

    private static void FishAway(Sketch k)
    {
        // a fish darting off with a snapped line trailing behind
        k.Canvas.Fill(Shape.Curve(1.6f, 96, 30, 86, 44, 90, 56), Ink.Outline);
        k.Canvas.Fill(Shape.Curve(1.6f, 90, 60, 84, 64, 88, 70), Ink.Outline);
        var orange = Ink.Hex("#FF8A3D");
        // The tail is painted before the body so that its pointed root, at x = 58, disappears
        // under the body, which reaches x = 66.
        k.Part(Shape.Polygon(58, 50, 80, 30, 74, 50, 80, 72).Grow(2), Ink.Hex("#FF6A2A"));
        var body = Shape.Ellipse(38, 50, 28, 18);
        k.Part(body, Paint.Radial(30, 42, 32, Ink.Hex("#FFB36B"), Ink.Hex("#F06A22")), orange);
        k.Part(Shape.Circle(24, 46, 5), Ink.White, 0.3f);
        k.Dark(Shape.Circle(23, 46, 2.6f));
        // With the added 6, the dashes lie at y = 36, 56 and 76.
        foreach (var y in new[] { 30f, 50f, 70f })
            k.Flat(Shape.Capsule(4, y + 6, 10, y + 6, 2), Ink.Alpha(Ink.Hex("#7FD8EE"), 0.9f));
        k.Glint(30, 40, 6, 2.6f, -30, 0.8f);
    }
}
