/*
 * Paints small pictures out of geometric shapes and pairs each painter with a string key, so a
 * caller can walk the table and run each delegate against a Sketch. Coordinates are literal
 * numbers in a space of roughly 0 to 100, with y growing downward and most pictures centred near x
 * = 50. A painter returns nothing; its result is what it leaves on the sketch, so the order of its
 * calls is the stacking order and later shapes cover earlier ones. The painters share no changing
 * state, only a few helpers for outlines and details that recur between icons.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>The interface icons: currencies, chests, buttons and badges.</summary>
internal static class UiIcons
{
    /// <summary>
    /// The painters are private, so an icon can be reached from outside only through its row here.
    /// Building the table draws nothing; a picture is made when its delegate is invoked. The keys
    /// are plain strings, so the compiler won't catch a caller that still uses a renamed one.
    /// </summary>
    public static readonly (string Key, Action<Sketch> Draw)[] Table =
    [
        ("coin", Coin),
        ("crystal", Crystal),
        ("chest", Chest),
        ("golden_chest", GoldenChest),
        ("gear", Gear),
        ("anchor", Anchor),
        ("fish", Fish),
        ("star", Star),
        ("star_empty", StarEmpty),
        ("lock", Lock),
        ("arrow", Arrow),
        ("close", Close),
        ("plus", Plus),
        ("check", Check),
        ("clock", Clock),
        ("tip_jar", TipJar),
        ("chef_hat", ChefHat),
        ("worker", Worker),
        ("megaphone", Megaphone),
        ("gift", Gift),
        ("fishing_rod", FishingRod),
        ("trophy", Trophy),
        ("dish", Dish),
    ];

    /// <summary>
    /// Two offset discs give the coin its thickness. The dark one reaches down to y = 54 + 42 = 96
    /// and the face only to 49 + 41 = 90, which leaves a crescent six units deep at the bottom. At
    /// the top the face starts at 8 and hides the dark disc, which starts at 12.
    /// </summary>
    private static void Coin(Sketch k)
    {
        var gold = Palette.Gold;
        k.Part(Shape.Circle(50, 54, 42), Ink.Darken(gold, 0.25f), 0.5f);
        var face = Shape.Circle(50, 49, 41);
        k.Part(face, Paint.Radial(38, 34, 52, Ink.Lighten(gold, 0.35f), Ink.Darken(gold, 0.1f)), gold);
        k.Canvas.Stroke(Shape.Circle(50, 49, 32), 2.2f, Ink.Darken(gold, 0.3f));
        DollarSign(k, 50, 49, 1, Ink.Lighten(gold, 0.5f));
        k.Glint(31, 30, 9, 4.5f, -40, 0.8f);
    }

    // An S with a bar through it, in a cell about 36 units tall around (cx, cy).
    private static void DollarSign(Sketch k, float cx, float cy, float scale, Color colour)
    {
        // X and Y map a design centred on (50, 49) to the requested centre and scale: with cx = 20
        // and scale = 0.5, a design x of 63 becomes 20 + 13 * 0.5 = 26.5. Stroke widths don't pass
        // through them and must be multiplied by scale separately, as w and the bar's width are.
        float X(float x) => cx + ((x - 50) * scale);
        float Y(float y) => cy + ((y - 49) * scale);
        float w = 8.5f * scale;
        // The three strokes join only because each starts where the last one ended, at (38, 42)
        // and (62, 58). Move a joint in both curves or the S breaks.
        var s = Shape.Curve(w, X(63), Y(35), X(52), Y(27), X(37), Y(31), X(38), Y(42))
            | Shape.Curve(w, X(38), Y(42), X(40), Y(50), X(61), Y(47), X(62), Y(58))
            | Shape.Curve(w, X(62), Y(58), X(62), Y(70), X(47), Y(73), X(36), Y(64));
        var bar = Shape.Capsule(X(50), Y(21), X(50), Y(77), 3.4f * scale);
        k.Part(bar | s, colour, 0.5f);
    }

    private static void Crystal(Sketch k)
    {
        // A cut gem; each facet gets its own tone of the light falling from the top left.
        float[] g = [8, 30, 50, 70, 92];
        // The three heights of the gem: its flat top, its widest level and its bottom point.
        // Neighbouring facets and the outline repeat the same corners, some of them as the
        // literals 28, 50 and 72, so a moved corner has to be changed everywhere it occurs.
        const float top = 20, girdle = 42, culet = 94;
        var outline = Shape.Polygon(28, top, 72, top, g[4], girdle, 50, culet, g[0], girdle).Grow(1);
        k.Flat(outline, Ink.Hex("#6A4BFF"));
        (float[] Pts, Color C)[] facets =
        [
            ([g[0], girdle, 28, top, g[1], girdle], Ink.Hex("#C7B8FF")),
            ([28, top, 50, top, g[1], girdle], Ink.Hex("#E4DCFF")),
            ([g[1], girdle, 50, top, g[3], girdle], Ink.Hex("#A993FF")),
            ([50, top, 72, top, g[3], girdle], Ink.Hex("#8C72FF")),
            ([72, top, g[4], girdle, g[3], girdle], Ink.Hex("#6A4BEA")),
            ([g[0], girdle, g[1], girdle, 50, culet], Ink.Hex("#8D6EFF")),
            ([g[1], girdle, g[3], girdle, 50, culet], Ink.Hex("#6E4FF0")),
            ([g[3], girdle, g[4], girdle, 50, culet], Ink.Hex("#4A2FC4")),
        ];
        foreach (var (pts, c) in facets)
        {
            // Growing each facet by 0.4 makes neighbours overlap, so no hairline of the base
            // colour shows between them. The intersection with the outline keeps that extra margin
            // from spilling past the gem's edge.
            k.Flat(Shape.Polygon(pts).Grow(0.4f) & outline, c);
        }
        // The edges need a second pass. Stroked in the first loop, a shared edge would be partly
        // covered by the grown fill of the next facet.
        foreach (var (pts, _) in facets)
        {
            k.Canvas.Stroke(Shape.Polygon(pts), 0.9f, Ink.Alpha(Ink.Hex("#3A1F9E"), 0.55f));
        }
        k.Flat(Shape.Polygon(34, 26, 44, 26, 36, 38), Ink.Alpha(Ink.White, 0.8f));
        k.Line(outline);
        Sparkle(k, 84, 20, 7);
        Sparkle(k, 18, 70, 5);
    }

    /// <summary>
    /// The inner radius is 28% of the outer one, so r = 7 gives 1.96 and long thin points. The
    /// violet star underneath is larger by a fixed 0.9, whatever r is, and leaves a rim that
    /// separates the white from a pale background.
    /// </summary>
    private static void Sparkle(Sketch k, float x, float y, float r)
    {
        var star = Shape.Star(x, y, r, r * 0.28f, 4);
        k.Flat(star.Grow(0.9f), Ink.Alpha(Ink.Hex("#6A4BFF"), 0.6f));
        k.Flat(star, Ink.White);
    }

    // A treasure chest: curved lid over a box, two straps and a lock plate.
    private static void ChestShape(Sketch k, Color wood, Color woodDark, Color strap, Color plate, Color gem, bool sparkle)
    {
        var body = Shape.Rect(10, 48, 90, 90, 5);
        k.Part(body, Paint.Vertical(48, wood, 90, woodDark), wood);
        // The groove is confined to the body only inside this block; disposing the scope ends the
        // limit before the lid is drawn.
        using (k.Within(body))
        {
            k.Flat(Shape.Rect(10, 68, 90, 70), Ink.Alpha(Ink.Darken(woodDark, 0.3f), 0.6f));
        }
        // The dome is the upper half of an ellipse, with its top at 42 - 22 = 20. The rectangle
        // below it runs to y = 50, two units past the top of the body at 48, so no gap opens
        // between box and lid.
        var lid = (Shape.Ellipse(50, 42, 40, 22) & Shape.Above(42)) | Shape.Rect(10, 38, 90, 50, 3);
        k.Part(lid, Paint.Vertical(20, Ink.Lighten(wood, 0.15f), 50, wood), wood);
        using (k.Within(lid))
        {
            k.Flat(Shape.Ellipse(50, 42, 30, 14).Annulus(1.6f) & Shape.Above(40), Ink.Alpha(Ink.Darken(woodDark, 0.3f), 0.5f));
        }
        foreach (float x in new[] { 24f, 76f })
        {
            // The strap starts as a plain strip taller than the chest, and the intersection trims
            // it to the silhouette. At x = 24 the curved lid begins near y = 25, not 20, and the
            // strap follows it. Growing the silhouette by 0.6 first lets the strap stand slightly
            // proud of the wood.
            var band = (Shape.Rect(x - 5, 18, x + 5, 91, 1.5f) & (lid | body).Grow(0.6f));
            k.Part(band, strap, 0.6f);
            k.Dots(band, 3, (int)x, 1.1f, Ink.Darken(strap, 0.35f));
        }
        k.Part(Shape.Rect(8, 46, 92, 52, 2), strap, 0.5f);
        var lockPlate = Shape.Rect(40, 42, 60, 64, 4);
        k.Part(lockPlate, plate);
        // This disc reaches down to y = 55.5 and the wedge below starts at 54, so the two overlap.
        // With the dark colour from Chest they read as one keyhole; with the light blue from
        // GoldenChest the disc reads as a gem above it.
        k.Part(Shape.Circle(50, 51, 4.5f), gem, 0.6f);
        k.Dark(Shape.Polygon(48.5f, 54, 51.5f, 54, 52.5f, 60, 47.5f, 60));
        k.Glint(28, 30, 7, 3, -25, 0.55f);
        if (sparkle)
        {
            Sparkle(k, 86, 16, 7);
            Sparkle(k, 12, 24, 5);
        }
    }

    /// <summary>
    /// Both chests share one geometry and differ only in colours and the sparkle flag, so any
    /// change of shape in ChestShape alters both icons.
    /// </summary>
    private static void Chest(Sketch k) =>
        ChestShape(k, Ink.Hex("#C07A3E"), Ink.Hex("#8E5227"), Ink.Hex("#8C99A6"), Ink.Hex("#FFC928"), Ink.Hex("#2D1E2F"), false);

    private static void GoldenChest(Sketch k) =>
        ChestShape(k, Ink.Hex("#FFD23F"), Ink.Hex("#E59A12"), Ink.Hex("#FFF1A8"), Ink.Hex("#FF6FA5"), Ink.Hex("#57D3FF"), true);

    private static void Gear(Sketch k)
    {
        var gear = Shape.Circle(50, 50, 30);
        for (int i = 0; i < 8; i++)
        {
            // One tooth is placed at the top and turned about the gear's centre. With i from 0 to
            // 7 the angles run from 0 to 315 degrees in steps of 45, which closes the ring;
            // another number of teeth needs a step of 360 divided by that number.
            gear |= Shape.Box(50, 15, 15, 16, 3).Rotated(i * 45, 50, 50);
        }
        // The hole is cut out of the shape rather than painted on, so whatever lies behind the
        // icon shows through it.
        gear -= Shape.Circle(50, 50, 12);
        k.Part(gear, Paint.Radial(38, 34, 60, Ink.Hex("#D7E1EA"), Ink.Hex("#7E8E9E")), Palette.Metal);
        k.Canvas.Stroke(Shape.Circle(50, 50, 22), 2.2f, Ink.Alpha(Ink.Hex("#5E6E7E"), 0.8f));
        k.Glint(34, 30, 7, 3, -40, 0.6f);
    }

    private static void Anchor(Sketch k)
    {
        var steel = Ink.Hex("#4F79B8");
        var paint = Paint.Linear(20, 10, Ink.Hex("#7FA6E0"), 80, 90, Ink.Hex("#2F4F8A"));
        var arms = Shape.Arc(50, 50, 34, 9, 180, 62);
        // This must be the same 62 degrees as in the arc above, because it locates the arc's ends
        // for the flukes. Measured from straight down at radius 34, it gives a left tip near (20,
        // 66).
        float a = 62 * MathF.PI / 180;
        float lx = 50 - (MathF.Sin(a) * 34), ly = 50 + (MathF.Cos(a) * 34);
        // The right fluke mirrors the left one by replacing each x with 100 - x, which flips the
        // sign of every x offset. Edit both polygons together to keep the anchor symmetrical.
        var flukes = Shape.Polygon(lx - 9, ly + 2, lx + 2, ly - 4, lx - 2, ly - 14).Grow(1.5f)
            | Shape.Polygon(100 - lx + 9, ly + 2, 100 - lx - 2, ly - 4, 100 - lx + 2, ly - 14).Grow(1.5f);
        var shank = Shape.Capsule(50, 22, 50, 84, 5.5f);
        var stock = Shape.Capsule(28, 32, 72, 32, 4.5f);
        var ring = Shape.Ring(50, 15, 7.5f, 5);
        var anchor = arms | flukes | shank | stock | ring | Shape.Circle(50, 85, 7);
        k.Part(anchor, paint, steel);
        k.Streak(47, 26, 47, 72, 2.4f, 0.55f);
    }

    private static void Fish(Sketch k)
    {
        var orange = Ink.Hex("#FF8A3D");
        // The tail and back fin go down before the body, which covers their roots so that they
        // seem to grow out of it.
        k.Part(Shape.Polygon(70, 50, 94, 30, 88, 50, 94, 72).Grow(2), Ink.Hex("#FF6A2A"));
        k.Part(Shape.Polygon(34, 34, 50, 16, 62, 34).Grow(2), Ink.Hex("#FF6A2A"), 0.6f);
        var body = Shape.Ellipse(44, 52, 36, 24);
        k.Part(body, Paint.Radial(36, 42, 40, Ink.Hex("#FFB36B"), Ink.Hex("#F06A22")), orange);
        using (k.Within(body))
        {
            foreach (float x in new[] { 36f, 58f })
            {
                // Each stripe runs from y = 24 to 80 although the body spans only 28 to 76; the
                // surrounding scope trims the ends to the curve of the fish. The outline is drawn
                // again after the scope, so it lies over those ends.
                var stripe = Shape.Curve(7, x, 24, x - 5, 52, x, 80);
                k.Flat(stripe.Grow(1.2f), Ink.Outline);
                k.Flat(stripe, Ink.White);
            }
        }
        k.Line(body);
        k.Part(Shape.Ellipse(48, 64, 7, 4).Rotated(30, 48, 64), Ink.Hex("#FF6A2A"), 0.5f);
        k.Flat(Shape.Circle(22, 46, 6), Ink.White);
        k.Dark(Shape.Circle(21, 46, 3.6f));
        k.Flat(Shape.Circle(20, 44.6f, 1.2f), Ink.White);
        k.Line(1.6f, 10, 60, 15, 62);
        k.Glint(32, 36, 7, 3, -25, 0.6f);
    }

    /// <summary>
    /// The filled and the empty star both use this outline, so one can replace the other in the
    /// same place without a change of size or position.
    /// </summary>
    private static Shape StarShape() => Shape.Star(50, 53, 43, 20, 5).Grow(3);

    private static void Star(Sketch k)
    {
        var star = StarShape();
        k.Part(star, Paint.Radial(40, 36, 56, Ink.Hex("#FFF07A"), Ink.Hex("#FFB300")), Palette.Gold);
        // Subtracting a copy moved right and down leaves only thin slivers along the upper left
        // edges, which read as a bevel catching the light.
        k.Flat(Shape.Star(50, 53, 30, 14, 5) - Shape.Star(50, 53, 30, 14, 5).Moved(2.5f, 3), Ink.Alpha(Ink.White, 0.5f));
        k.Glint(38, 36, 6, 3, -35, 0.8f);
    }

    private static void StarEmpty(Sketch k)
    {
        var star = StarShape();
        k.Part(star, Ink.Hex("#A8B4C4"), 0.6f);
        k.Part(Shape.Star(50, 54, 30, 14, 5).Grow(2), Ink.Hex("#7D8B9E"), 0.5f);
    }

    private static void Lock(Sketch k)
    {
        // The half ring ends at (30, 42) and (70, 42), exactly where the two straight legs begin.
        // The legs run on to y = 50, below the body's top edge at 44, so the body painted next
        // hides their ends.
        k.Part(Shape.Arc(50, 42, 20, 9, 0, 90) | Shape.Capsule(30, 42, 30, 50, 4.5f) | Shape.Capsule(70, 42, 70, 50, 4.5f),
            Paint.Linear(30, 20, Ink.Hex("#E6EDF3"), 70, 50, Ink.Hex("#8796A5")), Palette.Metal);
        var body = Shape.Rect(18, 44, 82, 92, 10);
        k.Part(body, Paint.Radial(36, 52, 56, Ink.Hex("#FFE27A"), Ink.Hex("#E59A12")), Palette.Gold);
        k.Dark(Shape.Circle(50, 62, 6.5f) | Shape.Polygon(46, 64, 54, 64, 56, 80, 44, 80).Grow(1));
        k.Glint(28, 54, 4, 7, 0, 0.6f);
    }

    private static void Arrow(Sketch k)
    {
        var arrow = Shape.Polygon(10, 38, 50, 38, 50, 16, 90, 50, 50, 84, 50, 62, 10, 62).Grow(3);
        k.Part(arrow, Paint.Vertical(14, Ink.Hex("#7EF07A"), 86, Ink.Hex("#27B043")), Ink.Hex("#45CC55"));
        k.Streak(14, 41, 48, 41, 3, 0.55f);
    }

    private static void Close(Sketch k)
    {
        var x = Shape.Capsule(22, 22, 78, 78, 11) | Shape.Capsule(78, 22, 22, 78, 11);
        k.Part(x, Paint.Vertical(10, Ink.Hex("#FF8080"), 90, Ink.Hex("#D92B3A")), Ink.Hex("#F04A4A"));
        k.Streak(22, 20, 30, 28, 3, 0.7f);
    }

    private static void Plus(Sketch k)
    {
        var plus = Shape.Capsule(50, 17, 50, 83, 11.5f) | Shape.Capsule(17, 50, 83, 50, 11.5f);
        k.Part(plus, Paint.Vertical(10, Ink.Hex("#7EF07A"), 90, Ink.Hex("#27B043")), Ink.Hex("#45CC55"));
        k.Streak(46, 18, 46, 30, 3.2f, 0.7f);
    }

    private static void Check(Sketch k)
    {
        var check = Shape.Path(20, 16, 52, 40, 76, 86, 26);
        k.Part(check, Paint.Vertical(14, Ink.Hex("#7EF07A"), 90, Ink.Hex("#27B043")), Ink.Hex("#45CC55"));
        k.Streak(16, 48, 22, 54, 3, 0.6f);
    }

    private static void Clock(Sketch k)
    {
        // Feet and bells come before the rim, which then covers the parts of them that reach
        // inside the clock.
        k.Part(Shape.Capsule(32, 86, 26, 92, 3.5f) | Shape.Capsule(68, 86, 74, 92, 3.5f), Ink.Hex("#2A93A6"), 0.4f);
        k.Part(Shape.Pie(26, 22, 13, -45, 80), Ink.Hex("#3EC1D3"), 0.6f);
        k.Part(Shape.Pie(74, 22, 13, 45, 80), Ink.Hex("#3EC1D3"), 0.6f);
        var rim = Shape.Circle(50, 54, 38);
        k.Part(rim, Paint.Radial(40, 40, 50, Ink.Hex("#6FE0E6"), Ink.Hex("#1F9FB3")), Ink.Hex("#3EC1D3"));
        var face = Shape.Circle(50, 54, 30);
        k.Part(face, Paint.Radial(44, 46, 34, Ink.White, Ink.Hex("#E3EEF2")), Ink.White, 0.4f);
        for (int i = 0; i < 12; i++)
        {
            // Steps of 30 degrees clockwise from the top: sine gives x, and cosine is subtracted
            // because y grows downward. For i = 3 the mark lies on the right, from (72, 54) to
            // (77, 54). Every third mark starts further in and is thicker, to set off the
            // quarters.
            float a = i * MathF.PI / 6, r0 = i % 3 == 0 ? 22 : 24.5f;
            k.Flat(Shape.Capsule(50 + (MathF.Sin(a) * r0), 54 - (MathF.Cos(a) * r0), 50 + (MathF.Sin(a) * 27), 54 - (MathF.Cos(a) * 27), i % 3 == 0 ? 1.6f : 1), Ink.Outline);
        }
        k.Dark(Shape.Capsule(50, 54, 50, 34, 2.6f));
        k.Dark(Shape.Capsule(50, 54, 64, 60, 2.6f));
        k.Flat(Shape.Circle(50, 54, 3.5f), Ink.Hex("#FF5A4E"));
        k.Glint(32, 34, 6, 3, -40, 0.6f);
    }

    private static void TipJar(Sketch k)
    {
        // A glass jar of coins with a coin dropping in.
        var jar = Shape.Rect(20, 34, 80, 94, 12);
        k.Canvas.Fill(jar, Ink.Alpha(Palette.Glass, 0.75f));
        // Shrinking the jar by 2.2 before clipping keeps the coins off the glass wall.
        using (k.Within(jar.Grow(-2.2f)))
        {
            // The seed is constant and the generator is made anew on each call, so the coins don't
            // shift between drawings. Values are consumed in loop order; changing the number of
            // rows or coins moves the ones that come after.
            var rng = new Sketch.Rng(2);
            for (int row = 0; row < 4; row++)
            {
                for (int i = 0; i < 5; i++)
                {
                    // Odd rows shift by half a step, like bricks. Without the random nudge, an
                    // even row has centres from 26 to 74 and an odd one from 32 to 80; the last
                    // coin of an odd row is therefore cut by the clip, whose right edge is at
                    // 77.8.
                    float x = 26 + (i * 12) + ((row % 2) * 6) + ((rng.Next() - 0.5f) * 2);
                    // Rows stack upward, seven units each, so higher coins overlap lower ones. The
                    // outer coins sit higher than the middle one: in row 0, i = 2 gives 90 and i =
                    // 0 gives 87.
                    float y = 90 - (row * 7) - (MathF.Abs(i - 2) * 1.5f);
                    var coin = Shape.Ellipse(x, y, 7, 4.5f);
                    k.Part(coin, Palette.Gold, 0.6f);
                    k.Flat(Shape.Ellipse(x - 1, y - 1, 3.5f, 1.8f), Ink.Hex("#FFF1A8"));
                }
            }
        }
        k.Streak(28, 44, 28, 82, 3.5f, 0.75f);
        // The jar was filled without an outline, so that this one can go over the coins and the
        // streak.
        k.Line(jar);
        k.Part(Shape.Rect(18, 28, 82, 38, 4), Ink.Hex("#3EC1D3"), 0.6f);
        var label = Shape.Rect(34, 50, 66, 66, 3);
        k.Part(label, Ink.Hex("#FFF6E0"), 0.4f);
        k.Part(Shape.Star(50, 58, 6, 2.6f, 5), Ink.Hex("#FF8A3D"), 0.2f);
        var coin2 = Shape.Circle(50, 15, 9);
        k.Part(coin2, Palette.Gold);
        k.Flat(Shape.Circle(50, 15, 5.5f).Annulus(1.3f), Ink.Darken(Palette.Gold, 0.25f));
        k.Glint(46, 11, 2.5f, 1.4f, -30, 0.9f);
    }

    /// <summary>
    /// Three puffs and a base blended into one shape. Each length, the blend amount included, is
    /// multiplied by s, so the hat keeps its proportions at 1.6 in ChefHat and 0.95 in Worker. Its
    /// lower edge lies at cy + 14 * s, which callers must line up with their hat band: 40 + 22.4 =
    /// 62.4 meets the band that starts at 62.
    /// </summary>
    private static Shape HatTop(float cx, float cy, float s) =>
        Shape.SmoothUnion(5 * s, Shape.Circle(cx - (14 * s), cy, 13 * s), Shape.Circle(cx, cy - (6 * s), 16 * s),
            Shape.Circle(cx + (14 * s), cy, 13 * s), Shape.Rect(cx - (20 * s), cy, cx + (20 * s), cy + (14 * s), 2 * s));

    private static void ChefHat(Sketch k)
    {
        var band = Shape.Rect(24, 62, 76, 86, 4);
        k.Part(HatTop(50, 40, 1.6f), Paint.Radial(40, 22, 60, Ink.White, Ink.Hex("#D9E2EA")), Ink.White);
        k.Part(band, Paint.Vertical(62, Ink.White, 86, Ink.Hex("#D4DEE6")), Ink.White, 0.5f);
        k.Flat(Shape.Capsule(38, 66, 38, 82, 0.7f) | Shape.Capsule(50, 66, 50, 82, 0.7f) | Shape.Capsule(62, 66, 62, 82, 0.7f), Ink.Hex("#B9C6D1"));
        k.Glint(32, 24, 7, 3.5f, -35, 0.8f);
    }

    private static void Worker(Sketch k)
    {
        // A cheerful cook: round face under a chef's hat, white jacket.
        k.Frame(0.92f, 0, 1);
        var jacket = (Shape.Ellipse(50, 96, 36, 26) & Shape.Above(94)).Grow(0);
        k.Part(jacket, Paint.Vertical(70, Ink.White, 94, Ink.Hex("#D4DEE6")), Ink.White, 0.6f);
        k.Part(Shape.Polygon(44, 72, 56, 72, 50, 82).Grow(1), Ink.Hex("#FF5A4E"), 0.4f);
        var face = Shape.Circle(50, 56, 20);
        k.Part(face, Paint.Radial(44, 50, 26, Ink.Hex("#FFE0C2"), Ink.Hex("#F2B88A")), Ink.Hex("#FFD1A6"));
        k.Dark(Shape.Ellipse(43, 55, 2.2f, 3) | Shape.Ellipse(57, 55, 2.2f, 3));
        k.Flat(Shape.Ellipse(38, 62, 3.5f, 2.2f) | Shape.Ellipse(62, 62, 3.5f, 2.2f), Ink.Alpha(Ink.Hex("#FF8A8A"), 0.6f));
        k.Dark(Shape.Arc(50, 60, 6, 2, 180, 60));
        // The face reaches up to y = 36, so the band has to follow it to cover the forehead.
        k.Part(Shape.Rect(31, 30, 69, 42, 3), Paint.Vertical(30, Ink.White, 42, Ink.Hex("#D4DEE6")), Ink.White, 0.5f);
        // Uncut, the hat would end at 20 + 13.3 = 33.3. Cutting it at 32 gives a straight edge
        // that laps two units over the band, which starts at 30.
        k.Part(HatTop(50, 20, 0.95f) & Shape.Above(32), Paint.Radial(42, 10, 40, Ink.White, Ink.Hex("#D9E2EA")), Ink.White);
    }

    private static void Megaphone(Sketch k)
    {
        // A promotion horn with sound waves.
        k.Part(Shape.Rect(24, 56, 34, 78, 4).Rotated(-14, 29, 58), Ink.Hex("#3B3F46"), 0.5f);
        var body = Shape.Polygon(12, 43, 26, 41, 56, 22, 56, 78, 26, 59, 12, 57).Grow(2);
        k.Part(body, Paint.Vertical(20, Ink.Hex("#FF7A6E"), 80, Ink.Hex("#D1302A")), Ink.Hex("#F04A3E"));
        using (k.Within(body))
        {
            // The strip covers the full height and relies on the clip for its slanted ends.
            k.Flat(Shape.Rect(36, 0, 44, 100), Ink.White);
        }
        k.Line(body);
        var bell = Shape.Ellipse(58, 50, 8, 30);
        k.Part(bell, Paint.Vertical(20, Ink.Hex("#FFE27A"), 80, Ink.Hex("#F0A21E")), Palette.Gold, 0.6f);
        k.Flat(Shape.Ellipse(59, 50, 4.5f, 23), Ink.Hex("#C77A12"));
        k.Part(Shape.Rect(6, 44, 14, 56, 3), Ink.Hex("#3B3F46"), 0.4f);
        foreach (var r in new[] { 21f, 30f })
        {
            // Both waves share the bell's centre, (58, 50), so they spread from it concentrically;
            // moving the bell means moving them too.
            k.Part(Shape.Arc(58, 50, r, 4.5f, 90, 32), Ink.Hex("#FFD23A"), 0.4f);
        }
        k.Glint(26, 46, 6, 2, -30, 0.6f);
    }

    private static void Gift(Sketch k)
    {
        var red = Ink.Hex("#FF5A7A");
        var ribbon = Ink.Hex("#FFD23A");
        // Bow loops sit behind the lid.
        k.Part(Shape.Ellipse(36, 26, 14, 9).Rotated(-25, 36, 26), ribbon);
        k.Part(Shape.Ellipse(64, 26, 14, 9).Rotated(25, 64, 26), ribbon);
        k.Flat(Shape.Ellipse(38, 27, 7, 3.5f).Rotated(-25, 38, 27), Ink.Hex("#E0A21E"));
        k.Flat(Shape.Ellipse(62, 27, 7, 3.5f).Rotated(25, 62, 27), Ink.Hex("#E0A21E"));
        var box = Shape.Rect(16, 48, 84, 92, 4);
        k.Part(box, Paint.Vertical(48, Ink.Hex("#FF7F9A"), 92, Ink.Hex("#D93A5E")), red);
        var lid = Shape.Rect(10, 34, 90, 50, 4);
        k.Part(lid, Paint.Vertical(34, Ink.Hex("#FF9AB0"), 50, Ink.Hex("#F0506F")), red);
        // The ribbon is cut to the box grown by half a unit, so it stands just proud of the edge,
        // as if wrapped around it.
        k.Part(Shape.Rect(43, 48, 57, 92) & box.Grow(0.5f), ribbon, 0.5f);
        k.Part(Shape.Rect(42, 34, 58, 50) & lid.Grow(0.5f), ribbon, 0.5f);
        k.Part(Shape.Circle(50, 32, 6), ribbon, 0.5f);
        k.Glint(22, 40, 4, 2, -10, 0.6f);
        // The strip cut out here is two units wider on each side than the ribbon, which spans 43
        // to 57, so that the dots keep clear of it.
        k.Dots(box - Shape.Rect(41, 48, 59, 92), 6, 2, 1.8f, Ink.Alpha(Ink.White, 0.65f));
    }

    private static void FishingRod(Sketch k)
    {
        // Line first, so the rod lies over it; the red and white float hangs at the end.
        k.Frame(0.92f, 0, -1);
        // The line starts at the rod's tip, (86, 12), and ends at (78, 58), just inside the float,
        // whose top is at 57. Moving the rod or the float means moving these ends as well.
        k.Canvas.Fill(Shape.Curve(1.3f, 86, 12, 90, 40, 78, 58), Ink.Outline);
        k.Part(Shape.Capsule(16, 90, 86, 12, 2.8f), Paint.Linear(16, 90, Ink.Hex("#2F6BD1"), 86, 12, Ink.Hex("#6FB3FF")), Ink.Hex("#4A8FEA"), 0.5f);
        k.Part(Shape.Capsule(12, 95, 30, 74, 4.5f), Ink.Hex("#C98A4E"), 0.5f);
        k.Part(Shape.Circle(34, 78, 9), Palette.Metal, 0.6f);
        k.Flat(Shape.Circle(34, 78, 4), Ink.Hex("#6F7D8A"));
        k.Part(Shape.Capsule(34, 78, 40, 86, 1.6f), Ink.Hex("#6F7D8A"), 0.3f);
        var bob = Shape.Circle(78, 66, 9);
        k.Part(bob, Ink.White);
        // The float is painted white as a whole, then its upper half red. Outlining the full
        // circle afterwards restores one even edge around both halves.
        k.Part(bob & Shape.Above(66), Ink.Hex("#FF4D4D"), 0.6f);
        k.Line(bob);
        k.Part(Shape.Capsule(78, 58, 78, 54, 1.4f), Ink.Hex("#FF4D4D"), 0.3f);
        k.Glint(74, 61, 2.5f, 1.5f, -30, 0.9f);
    }

    private static void Trophy(Sketch k)
    {
        var gold = Palette.Gold;
        var paint = Paint.Linear(20, 10, Ink.Hex("#FFF08A"), 80, 70, Ink.Hex("#E59A12"));
        // The handles are full rings; the cup, painted later, hides their inner sides.
        k.Part(Shape.Ring(22, 36, 10, 5) | Shape.Ring(78, 36, 10, 5), paint, gold, 0.6f);
        k.Part(Shape.Rect(24, 82, 76, 94, 3), Ink.Hex("#8A5A3C"));
        k.Part(Shape.Rect(32, 74, 68, 84, 3), paint, gold);
        k.Part(Shape.Rect(44, 58, 56, 76), paint, gold, 0.6f);
        // The bowl is the lower half of an ellipse reaching y = 20 + 42 = 62. The stem starts at
        // 58, so the two overlap by four units and the cup covers the joint.
        var cup = (Shape.Ellipse(50, 20, 30, 42) & Shape.Below(20)) | Shape.Rect(20, 12, 80, 22, 3);
        k.Part(cup, paint, gold);
        k.Part(Shape.Star(50, 38, 11, 5, 5), Ink.Hex("#FFF6C8"), 0.4f);
        k.Streak(30, 20, 32, 42, 3.5f, 0.7f);
    }

    private static void Dish(Sketch k)
    {
        k.Plate(50, 74, 44, 14);
        // The half ellipse alone would end in a straight line at y = 70. The shallow ellipse added
        // to it bulges down to 76 and makes the rim look round, seen slightly from above.
        var dome = (Shape.Ellipse(50, 70, 38, 40) & Shape.Above(70)) | Shape.Ellipse(50, 70, 38, 6);
        k.Part(dome, Paint.Linear(20, 30, Ink.Hex("#E8EEF2"), 80, 70, Ink.Hex("#9AA9B5")), Palette.Metal);
        k.Part(Shape.Circle(50, 28, 6), Palette.Metal);
        k.Streak(28, 58, 34, 42, 4.5f);
    }
}
