/*
 * Draws a set of interface icons in code, each built from layered shapes on a Sketch. Callers
 * reach the private drawing methods through Table, which pairs a string key with a delegate. Each
 * method paints from back to front, so the order of its calls decides what covers what, and moving
 * a call can hide a part. Positions are absolute canvas units, roughly 0 to 100 each way with y
 * growing downwards. The methods share two fixed colours, a green gradient helper and a coin
 * helper, and keep no state between calls. Detail drawn inside a Within block is usually followed
 * by Line on the same shape, which inks its edge again.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>More interface icons: power-ups, the daily gift, missions, the shop, cloud save, the feed, travel and bait.</summary>
internal static class ExtraIcons
{
    /// <summary>
    /// Building this array only creates delegates and runs no drawing code. That is why it can
    /// stand above Gold and Green: static fields initialise in textual order, and the methods read
    /// those two only when invoked. A new icon needs an entry here, because the methods are
    /// private.
    /// </summary>
    public static readonly (string Key, Action<Sketch> Draw)[] Table =
    [
        ("boost_earn", BoostEarn),
        ("boost_speed", BoostSpeed),
        ("cookie", FortuneCookie),
        ("calendar", Calendar),
        ("mission", Mission),
        ("shop", Shop),
        ("cloud", Cloud),
        ("feed", Feed),
        ("map", FoldedMap),
        ("ship", Ship),
        ("jetski", JetSki),
        ("hourglass", Hourglass),
        ("ad_free_gift", AdFreeGift),
        ("scroll", Scroll),
        ("exp", Exp),
        ("bait_can", BaitCan),
    ];

    private static readonly Color Gold = Palette.Gold;
    private static readonly Color Green = Ink.Hex("#45CC55");

    /// <summary>
    /// Callers pass the top and bottom y of the shape being filled, so the whole light-to-dark ramp
    /// falls across it. The arrow in BoostEarn spans y 16 to 58 and passes exactly those.
    /// </summary>
    private static Paint GreenPaint(float y0, float y1) => Paint.Vertical(y0, Ink.Hex("#7EF07A"), y1, Ink.Hex("#27B043"));

    /// <summary>
    /// Builds a coin from two discs, the darker one set lower so that its bottom edge shows as
    /// thickness. With r = 22 the back disc ends 24.64 below cy and the front one 21.34, leaving a
    /// rim of about 3.3 units. At the top the front disc reaches higher and hides the back one.
    /// </summary>
    private static void CoinAt(Sketch k, float cx, float cy, float r)
    {
        k.Part(Shape.Circle(cx, cy + (r * 0.12f), r), Ink.Darken(Gold, 0.25f), 0.5f);
        k.Part(Shape.Circle(cx, cy, r * 0.97f), Paint.Radial(cx - (r * 0.3f), cy - (r * 0.35f), r * 1.3f, Ink.Lighten(Gold, 0.35f), Ink.Darken(Gold, 0.1f)), Gold);
        // The ring's radius follows r but its stroke stays 2 units wide, so the ring looks
        // relatively heavier on a small coin such as the one with r = 8 in Shop.
        k.Canvas.Stroke(Shape.Circle(cx, cy, r * 0.76f), 2, Ink.Darken(Gold, 0.3f));
        k.Glint(cx - (r * 0.45f), cy - (r * 0.45f), r * 0.22f, r * 0.11f, -40, 0.8f);
    }

    /// <summary>
    /// The inner flame goes over the outer one and the coin over both, so only the flame's edges
    /// and tips stay visible around the coin. The arrow comes last because it overlaps the flame's
    /// right side.
    /// </summary>
    private static void BoostEarn(Sketch k)
    {
        // A coin on a flame, with a green arrow climbing past it.
        var flame = Shape.Blob(30, 92, 10, 62, 30, 30, 36, 48, 48, 8, 66, 44, 72, 26, 92, 60, 70, 92, 50, 96, 30, 92);
        k.Part(flame, Paint.Vertical(8, Ink.Hex("#FFE14A"), 96, Ink.Hex("#FF5A1F")), Ink.Hex("#FF8A1F"), 0.5f);
        k.Flat(Shape.Blob(38, 90, 28, 70, 42, 56, 50, 40, 60, 58, 70, 72, 62, 90, 50, 94, 38, 90), Ink.Hex("#FFE88A"));
        CoinAt(k, 46, 66, 22);
        // Shares the centre (46, 66) with the coin above, so the two must move together. Its outer
        // radius of 9 stays well inside the coin's ring, which lies at 0.76 * 22, about 16.7.
        k.Part(Shape.Star(46, 66, 9, 4, 5), Ink.Lighten(Gold, 0.5f), 0.3f);
        var arrow = Shape.Polygon(70, 58, 70, 36, 62, 36, 78, 16, 94, 36, 86, 36, 86, 58).Grow(1.5f);
        k.Part(arrow, GreenPaint(16, 58), Green);
        k.Streak(73, 38, 73, 54, 2, 0.6f);
    }

    private static void BoostSpeed(Sketch k)
    {
        // A stopwatch with a lightning bolt across its face.
        k.Part(Shape.Rect(43, 6, 57, 16, 3), Palette.Metal, 0.4f);
        k.Part(Shape.Capsule(74, 22, 80, 16, 4), Palette.Metal, 0.4f);
        var rim = Shape.Circle(50, 56, 38);
        k.Part(rim, Paint.Radial(38, 40, 56, Ink.Hex("#8FD8FF"), Ink.Hex("#2F7BD6")), Ink.Hex("#3F8CF0"));
        // Has the same centre as the rim and a radius 8 units smaller, which leaves the blue band
        // showing around the dial.
        var face = Shape.Circle(50, 56, 30);
        k.Part(face, Paint.Radial(44, 48, 34, Ink.White, Ink.Hex("#E3EEF2")), Ink.White, 0.4f);
        for (int i = 0; i < 12; i++)
        {
            // Steps of 30 degrees, clockwise from the top: sine drives x and minus cosine drives
            // y. For i = 0 the mark runs from (50, 32) to (50, 29), and for i = 3 from (74, 56) to
            // (77, 56). The marks end inside the face's radius of 30.
            float a = i * MathF.PI / 6;
            k.Flat(Shape.Capsule(50 + (MathF.Sin(a) * 24), 56 - (MathF.Cos(a) * 24), 50 + (MathF.Sin(a) * 27), 56 - (MathF.Cos(a) * 27), 1), Ink.Outline);
        }
        // Drawn after the hour marks so that it covers those it crosses. Its lower point at y 88
        // passes the face's bottom edge at 86 and lands on the blue rim.
        var bolt = Shape.Polygon(56, 26, 34, 60, 48, 60, 42, 88, 68, 50, 53, 50, 60, 26).Grow(1);
        k.Part(bolt, Paint.Vertical(26, Ink.Hex("#FFF07A"), 88, Ink.Hex("#FFB300")), Gold, 0.5f);
        k.Glint(32, 36, 6, 3, -40, 0.6f);
    }

    private static void FortuneCookie(Sketch k)
    {
        // The folded cookie: two round lobes pinched together in the middle, its paper fortune poking out of the fold.
        var dough = Ink.Hex("#F5BF62");
        // Painted before the cookie, which then hides the strip's lower left end and makes it seem
        // to come out of the fold.
        var paper = Shape.Polygon(44, 46, 84, 20, 90, 30, 52, 56).Grow(1);
        k.Part(paper, Palette.Paper, 0.4f);
        k.Flat(Shape.Capsule(60, 38, 80, 26, 1) | Shape.Capsule(64, 42, 82, 32, 1), Ink.Hex("#E8433A"));
        var left = Shape.Ellipse(32, 62, 25, 21).Rotated(-25, 32, 62);
        var right = Shape.Ellipse(68, 62, 25, 21).Rotated(25, 68, 62);
        // Joining the lobes into one shape gives the fill, the clip and the outline a single edge,
        // with no line where the two ellipses meet. The lobes mirror each other about x = 50, so a
        // change to one needs the matching change to the other.
        var cookie = Shape.SmoothUnion(10, left, right);
        k.Part(cookie, Paint.Radial(36, 48, 60, Ink.Hex("#FFE0A0"), Ink.Hex("#D08A34")), dough);
        using (k.Within(cookie))
        {
            // The fold: a dark crease down the middle with the lobes' inner rims either side.
            k.Flat(Shape.Curve(4, 50, 44, 46, 60, 50, 86), Ink.Alpha(Ink.Hex("#9A5A1E"), 0.85f));
            k.Flat(Shape.Curve(2.2f, 42, 50, 36, 66, 44, 84), Ink.Alpha(Ink.Hex("#FFE8B8"), 0.8f));
            k.Flat(Shape.Curve(2.2f, 58, 50, 64, 66, 56, 84), Ink.Alpha(Ink.Hex("#FFE8B8"), 0.6f));
        }
        // Inks the edge again after the creases, which run up to it. The sparkles below must stay
        // outside the Within block, since they lie beyond the cookie and would be cut away.
        k.Line(cookie);
        k.Glint(24, 52, 7, 3.5f, -35, 0.7f);
        IconBits.Sparkle(k, 16, 22, 7, Ink.Hex("#E59A12"));
        IconBits.Sparkle(k, 34, 14, 4.5f, Ink.Hex("#E59A12"));
    }

    private static void Calendar(Sketch k)
    {
        var red = Ink.Hex("#F04A4A");
        var page = Shape.Rect(10, 16, 90, 92, 9);
        k.Part(page, Paint.Vertical(16, Ink.White, 92, Ink.Hex("#E3EAF0")), Ink.White);
        // The second rectangle squares off the lower corners. The first has a corner radius of 9,
        // so its bottom rounding starts at y 29, and the plain one covers everything from 28 down.
        // The top corners stay round and match the page.
        var header = Shape.Rect(10, 16, 90, 38, 9) | Shape.Rect(10, 28, 90, 38);
        k.Part(header, Paint.Vertical(16, Ink.Hex("#FF7A6E"), 38, Ink.Hex("#D1302A")), red, 0.5f);
        foreach (float x in new[] { 28f, 50f, 72f })
        {
            k.Part(Shape.Capsule(x, 8, x, 22, 3.4f), Palette.Metal, 0.4f);
        }
        // The grid of days with today's gift box circled.
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                // Gives column centres at x 22, 41, 60 and 79 and row centres at y 50, 64 and 78.
                // Each cell is 12 by 9 units, which leaves gaps of 7 across and 5 down.
                float x = 22 + (col * 19), y = 50 + (row * 14);
                k.Flat(Shape.Rect(x - 6, y - 4.5f, x + 6, y + 4.5f, 2), row == 0 && col < 2 ? Ink.Hex("#BFE8C4") : Ink.Hex("#DCE4EC"));
                // Repeats the test that picks the green fill above. Keep the two in step, or a
                // tick will land on a grey cell or a green one will lack its tick.
                if (row == 0 && col < 2)
                {
                    k.Dark(Shape.Path(2, x - 3, y, x - 1, y + 2.5f, x + 3.5f, y - 3));
                }
            }
        }
        // Comes after the grid because it sits across several cells and has to cover them. Its
        // centre is (65, 69), the same as the circle's below. The corners are about 12.7 units
        // from there, so the circle's radius of 14 clears them.
        var gift = Shape.Rect(56, 60, 74, 78, 2);
        k.Part(gift, Ink.Hex("#FF5A7A"), 0.5f);
        k.Flat(Shape.Rect(63.5f, 60, 66.5f, 78) | Shape.Rect(56, 67.5f, 74, 70.5f), Ink.Hex("#FFD23A"));
        k.Canvas.Stroke(Shape.Circle(65, 69, 14), 2.6f, Ink.Hex("#FF8A1F"));
        k.Glint(20, 22, 6, 2.4f, -15, 0.6f);
    }

    private static void Mission(Sketch k)
    {
        // A clipboard of tasks, the top one ticked.
        var board = Shape.Rect(14, 14, 80, 94, 8);
        k.Part(board, Paint.Linear(14, 14, Ink.Hex("#E0A46A"), 80, 94, Ink.Hex("#9A5A2A")), Palette.Wood);
        var sheet = Shape.Rect(22, 24, 72, 88, 3);
        k.Part(sheet, Palette.Paper, 0.4f);
        k.Part(Shape.Rect(32, 8, 62, 22, 4), Palette.Metal, 0.5f);
        k.Flat(Shape.Circle(47, 13, 2.6f), Ink.Hex("#6F7D8A"));
        // The done flag only changes the shade of the text bar, paler when true. The tick is drawn
        // separately after the loop at fixed points over the first box, so flagging another row
        // does not move or add a tick.
        foreach (var (y, done) in new[] { (38f, true), (54f, false), (70f, false) })
        {
            k.Part(Shape.Rect(27, y - 5, 37, y + 5, 2), Ink.White, 0.3f);
            k.Flat(Shape.Capsule(42, y, 66, y, 1.8f), done ? Ink.Hex("#C0C8D0") : Ink.Hex("#8A96A4"));
        }
        var tick = Shape.Path(9, 26, 38, 36, 50, 60, 24);
        k.Part(tick, GreenPaint(24, 50), Green, 0.5f);
        k.Part(Shape.Star(82, 78, 14, 6.5f, 5).Grow(1.5f), Paint.Radial(78, 72, 18, Ink.Hex("#FFF07A"), Ink.Hex("#FFB300")), Gold, 0.6f);
        k.Glint(28, 30, 2, 6, 0, 0.4f);
    }

    /// <summary>
    /// Works from the back of the stall to the front: posts, counter, ledge, goods, awning, frill.
    /// The counter hides the lower part of the posts, and the awning covers their top ends.
    /// </summary>
    private static void Shop(Sketch k)
    {
        // A beach stall with a striped awning.
        var wood = Palette.Wood;
        k.Part(Shape.Rect(16, 36, 22, 90, 2) | Shape.Rect(78, 36, 84, 90, 2), wood, 0.4f);
        var counter = Shape.Rect(10, 62, 90, 92, 5);
        k.Part(counter, Paint.Vertical(62, Ink.Hex("#E0A46A"), 92, Ink.Hex("#9A5A2A")), wood);
        using (k.Within(counter))
        {
            foreach (float x in new[] { 30f, 50f, 70f })
            {
                k.Flat(Shape.Rect(x - 0.7f, 62, x + 0.7f, 92), Ink.Alpha(Ink.Darken(wood, 0.4f), 0.7f));
            }
        }
        k.Part(Shape.Rect(6, 58, 94, 66, 3), Ink.Hex("#F6D48C"), 0.4f);
        // Goods on the counter.
        CoinAt(k, 36, 50, 8);
        k.Part(Shape.Polygon(54, 58, 62, 42, 70, 58), Ink.Hex("#A993FF"), 0.4f);
        var awning = Shape.Polygon(4, 36, 14, 10, 86, 10, 96, 36);
        k.Part(awning, Ink.White, 0.4f);
        using (k.Within(awning))
        {
            // The awning's foot is 92 units wide, split into five stripes of 18.4. Stepping by two
            // paints stripes 0, 2 and 4, starting at x 4, 40.8 and 77.6, and leaves the white base
            // showing between them. The last stripe leans past the awning's right side, and the
            // clip trims it.
            for (int i = 0; i < 5; i += 2)
            {
                float x0 = 4 + (i * 18.4f);
                k.Flat(Shape.Polygon(x0, 36, x0 + 8, 10, x0 + 23, 10, x0 + 18.4f, 36), Ink.Hex("#F04A4A"));
            }
        }
        k.Line(awning);
        // Five circles of radius 9.2, half the stripe width, just touch one another and span x 4
        // to 96 like the awning's foot. The intersection keeps only the half below y 36, which
        // gives a scalloped edge.
        var frill = Shape.Union([.. Enumerable.Range(0, 5).Select(i => Shape.Circle(13.2f + (i * 18.4f), 36, 9.2f) & Shape.Below(36))]);
        k.Part(frill, Ink.Hex("#F04A4A"), 0.5f);
        k.Glint(24, 18, 7, 2.5f, -10, 0.6f);
    }

    private static void Cloud(Sketch k)
    {
        // A cloud with arrows up and down: the save goes to the cloud and comes back.
        var cloud = Shape.SmoothUnion(8, Shape.Circle(30, 56, 18), Shape.Circle(52, 42, 24), Shape.Circle(74, 56, 17), Shape.Rect(16, 56, 88, 76, 10));
        k.Part(cloud, Paint.Radial(42, 32, 60, Ink.White, Ink.Hex("#B8DAF0")), Ink.Hex("#E8F4FC"));
        // The points describe an arrow with its tip at the bottom, (44, 80). Half a turn about
        // (44, 66), the middle of its height, moves the tip to (44, 52) while the arrow keeps the
        // same box, so the 52 to 80 gradient still fits. The down arrow is the same outline
        // shifted 18 to the right.
        var up = Shape.Polygon(40, 52, 40, 66, 32, 66, 44, 80, 56, 66, 48, 66, 48, 52).Grow(1).Rotated(180, 44, 66);
        k.Part(up, Paint.Vertical(52, Ink.Hex("#8FD8FF"), 80, Ink.Hex("#2F7BD6")), Ink.Hex("#3F8CF0"), 0.4f);
        var down = Shape.Polygon(58, 52, 58, 66, 50, 66, 62, 80, 74, 66, 66, 66, 66, 52).Grow(1);
        k.Part(down, GreenPaint(52, 80), Green, 0.4f);
        k.Glint(40, 28, 9, 3.5f, -20, 0.8f);
    }

    /// <summary>
    /// The phone's layers go down first, from body to screen to post. The bubble comes last because
    /// its left part overlaps the phone's right side.
    /// </summary>
    private static void Feed(Sketch k)
    {
        // A phone showing a post with a heart, and a speech bubble popping out.
        var phone = Shape.Rect(18, 8, 62, 92, 8);
        k.Part(phone, Paint.Linear(18, 8, Ink.Hex("#5A6078"), 62, 92, Ink.Hex("#24283A")), Ink.Hex("#3A3F56"));
        var screen = Shape.Rect(22, 16, 58, 82, 3);
        k.Flat(screen, Paint.Vertical(16, Ink.Hex("#E8F6FF"), 82, Ink.Hex("#BFE0F4")));
        k.Flat(Shape.Rect(26, 22, 54, 46, 2), Ink.Hex("#7FD0E8"));
        k.Flat(Shape.Circle(34, 30, 3.5f), Ink.Hex("#FFE14A"));
        k.Flat(Shape.Polygon(26, 46, 38, 34, 46, 42, 50, 38, 54, 46), Ink.Hex("#3FAE3A"));
        k.Flat(Shape.Capsule(27, 54, 50, 54, 1.6f) | Shape.Capsule(27, 61, 44, 61, 1.6f), Ink.Hex("#8A96A4"));
        var heart = Shape.SmoothUnion(1.5f, Shape.Circle(31, 71, 3.6f), Shape.Circle(37, 71, 3.6f), Shape.Polygon(27.5f, 72.5f, 40.5f, 72.5f, 34, 79));
        k.Part(heart, Ink.Hex("#FF4D6D"), 0.3f);
        k.Flat(Shape.Capsule(36, 87, 44, 87, 1.4f), Ink.Hex("#8A96A4"));
        // The tail's upper points lie inside the rounded box, so the union joins body and tail
        // under one outline with no line between them.
        var bubble = Shape.SmoothUnion(3, Shape.Rect(50, 26, 94, 56, 12), Shape.Polygon(58, 52, 54, 66, 70, 54));
        k.Part(bubble, Paint.Vertical(26, Ink.Hex("#FFB07A"), 66, Ink.Hex("#FF6A3A")), Ink.Hex("#FF8A4A"));
        foreach (float x in new[] { 62f, 72f, 82f })
        {
            k.Flat(Shape.Circle(x, 41, 3.4f), Ink.White);
        }
        k.Glint(58, 31, 5, 2, -20, 0.7f);
    }

    private static void FoldedMap(Sketch k)
    {
        // A folded treasure map: three panels in alternating tones, a dotted route and a red cross.
        float[] xs = [8, 36, 64, 92];
        // Four fold positions bound three panels, each panel using entries i and i + 1, so both
        // arrays need one entry more than there are panels. The alternating heights make the
        // zigzag: panel 0 slopes from y 20 up to 12, and panel 1 back down to 20.
        float[] tops = [20, 12, 20, 12];
        for (int i = 0; i < 3; i++)
        {
            var panel = Shape.Polygon(xs[i], tops[i], xs[i + 1], tops[i + 1], xs[i + 1], tops[i + 1] + 72, xs[i], tops[i] + 72);
            var c = i % 2 == 0 ? Ink.Hex("#F6E3B4") : Ink.Hex("#E8CC8A");
            k.Part(panel, Paint.Vertical(10, Ink.Lighten(c, 0.25f), 94, Ink.Darken(c, 0.08f)), c, 0.5f);
        }
        // This outline is the three panels' outer edge written out by hand: the tops from the
        // arrays, then the same points 72 lower. Change it together with xs and tops, or the land
        // and water will no longer stop at the paper's edge.
        using (k.Within(Shape.Polygon(8, 20, 36, 12, 64, 20, 92, 12, 92, 84, 64, 92, 36, 84, 8, 92)))
        {
            k.Flat(Shape.SmoothUnion(6, Shape.Circle(26, 40, 10), Shape.Circle(36, 50, 8)), Ink.Hex("#8FD16A"));
            k.Flat(Shape.Circle(72, 56, 9), Ink.Hex("#8FD16A"));
            k.Flat(Shape.Rect(0, 76, 100, 100), Ink.Alpha(Ink.Hex("#5EC8E8"), 0.8f));
            for (int i = 0; i < 7; i++)
            {
                // Dividing by 6 makes t run from exactly 0 to 1 over the seven dots. The route
                // starts at (30, 48), dips to about (50, 58) halfway and ends near (70, 47.4),
                // close to the cross.
                float t = i / 6f, x = 30 + (t * 40), y = 48 + (MathF.Sin(t * 3.2f) * 10);
                k.Dark(Shape.Circle(x, y, 1.5f));
            }
        }
        k.Part(Shape.Capsule(66, 50, 78, 62, 2.6f) | Shape.Capsule(78, 50, 66, 62, 2.6f), Ink.Hex("#E8433A"), 0.3f);
        k.Glint(18, 26, 5, 2.5f, -20, 0.6f);
    }

    /// <summary>
    /// Stacks upwards from the water, each level overlapping the one beneath: the deck reaches y 60
    /// over a hull starting at 58, the bridge 42 over a deck at 40, and the funnel 28 over a bridge
    /// at 26. The overlaps keep gaps from opening between levels.
    /// </summary>
    private static void Ship(Sketch k)
    {
        // A little cruise ship coming straight at you.
        var hull = Shape.Polygon(14, 58, 86, 58, 74, 92, 26, 92).Grow(2);
        k.Flat(Shape.Ellipse(50, 92, 44, 6), Ink.Alpha(Ink.Hex("#5EC8E8"), 0.9f));
        k.Part(hull, Paint.Vertical(58, Ink.White, 92, Ink.Hex("#C8D6E0")), Ink.White);
        using (k.Within(hull))
        {
            k.Flat(Shape.Rect(0, 80, 100, 100), Ink.Hex("#2E4A8C"));
            // Ends at y 79 while the blue starts at 80, so a thin white line of hull stays between
            // them. Both bands are as wide as the canvas and rely on the clip to follow the hull's
            // sloping sides.
            k.Flat(Shape.Rect(0, 76, 100, 79), Ink.Hex("#E8433A"));
        }
        k.Line(hull);
        // The bow's peak at y 54 stands above the hull, so the intersection cuts it off at the
        // hull's edge.
        k.Part(Shape.Polygon(46, 60, 50, 54, 54, 60, 50, 92).Grow(1) & hull, Ink.Hex("#E8EEF4"), 0.3f);
        var deck1 = Shape.Rect(22, 40, 78, 60, 4);
        k.Part(deck1, Paint.Vertical(40, Ink.White, 60, Ink.Hex("#D8E2EA")), Ink.White, 0.5f);
        foreach (float x in new[] { 30f, 40f, 60f, 70f })
        {
            k.Part(Shape.Circle(x, 50, 3.2f), Ink.Hex("#5EC8E8"), 0.2f);
        }
        var bridge = Shape.Rect(32, 26, 68, 42, 4);
        k.Part(bridge, Ink.White, 0.4f);
        k.Flat(Shape.Rect(36, 30, 64, 36, 2), Ink.Hex("#2E4A8C"));
        k.Part(Shape.Rect(43, 8, 57, 28, 3), Paint.Vertical(8, Ink.Hex("#FF7A6E"), 28, Ink.Hex("#C8302A")), Ink.Hex("#E8433A"));
        k.Flat(Shape.Rect(43, 12, 57, 15), Ink.White);
        k.Glint(26, 64, 4, 2, -20, 0.6f);
    }

    /// <summary>
    /// The craft points left, so the spray sits at the right and is painted first, behind the hull.
    /// The cowl follows the seat because it overlaps the seat's front end.
    /// </summary>
    private static void JetSki(Sketch k)
    {
        // A jet ski skimming along, spray behind it.
        foreach (var (x, y, r) in new[] { (84f, 62f, 7f), (92f, 52f, 5f), (76f, 70f, 6f) })
        {
            k.Part(Shape.Circle(x, y, r), Ink.Hex("#E8F8FF"), 0.4f);
        }
        k.Flat(Shape.Ellipse(48, 82, 44, 6), Ink.Alpha(Ink.Hex("#5EC8E8"), 0.9f));
        var hull = Shape.Blob(6, 62, 20, 80, 50, 80, 80, 80, 84, 66, 60, 62, 36, 60, 20, 58, 6, 62);
        k.Part(hull, Paint.Vertical(56, Ink.Hex("#FFE14A"), 80, Ink.Hex("#F0A21E")), Gold);
        using (k.Within(hull))
        {
            k.Flat(Shape.Rect(0, 72, 100, 76), Ink.Hex("#2D3A4A"));
        }
        k.Line(hull);
        var seat = Shape.Rect(44, 50, 78, 60, 5);
        k.Part(seat, Ink.Hex("#2D3A4A"), 0.4f);
        var cowl = Shape.Blob(14, 60, 24, 40, 44, 44, 50, 52, 44, 62, 26, 62, 14, 60);
        k.Part(cowl, Paint.Vertical(40, Ink.Hex("#FF7A6E"), 62, Ink.Hex("#C8302A")), Ink.Hex("#E8433A"));
        k.Part(Shape.Rect(24, 40, 38, 46, 2).Rotated(-10, 31, 43), Ink.Alpha(Ink.Hex("#BFE8FF"), 0.95f), 0.3f);
        k.Part(Shape.Capsule(30, 34, 46, 30, 2.6f), Ink.Hex("#2D3A4A"), 0.3f);
        // The steering column ends at (38, 32), which is the midpoint of the handlebar above, and
        // its foot is set into the cowl.
        k.Part(Shape.Capsule(38, 44, 38, 32, 2), Ink.Hex("#2D3A4A"), 0.2f);
        k.Glint(24, 50, 6, 2, -20, 0.7f);
    }

    private static void Hourglass(Sketch k)
    {
        var wood = Palette.Wood;
        // The outline narrows to a neck between (46, 50) and (54, 50), and the point list ends
        // where it began, at (26, 18). The glass is filled without its outline here, which is
        // added by Line once the sand is in.
        var glass = Shape.Blob(26, 18, 26, 40, 46, 50, 26, 60, 26, 82, 50, 82, 74, 82, 74, 60, 54, 50, 74, 40, 74, 18, 50, 18, 26, 18);
        k.Canvas.Fill(glass, Ink.Alpha(Palette.Glass, 0.8f));
        var sand = Ink.Hex("#F2C863");
        // Shrinking the clip by 2 units keeps a strip of clear glass between the sand and the
        // outline.
        using (k.Within(glass.Grow(-2)))
        {
            k.Flat(Shape.Rect(0, 34, 100, 50), Paint.Vertical(34, Ink.Lighten(sand, 0.2f), 50, Ink.Darken(sand, 0.1f)));
            // Only the upper part of this ellipse shows, as a mound peaking at y 72, because the
            // clip cuts it at the bottom of the glass. The falling stream below runs from 48 to
            // 78, overlapping both heaps so that no gap appears.
            k.Flat(Shape.Ellipse(50, 84, 22, 12), Paint.Vertical(72, Ink.Lighten(sand, 0.2f), 84, Ink.Darken(sand, 0.1f)));
            k.Flat(Shape.Rect(48.8f, 48, 51.2f, 78), sand);
        }
        k.Streak(32, 24, 32, 38, 3, 0.75f);
        k.Streak(32, 64, 32, 76, 3, 0.6f);
        k.Line(glass);
        foreach (float y in new[] { 12f, 88f })
        {
            k.Part(Shape.Rect(16, y - 6, 84, y + 6, 4), Paint.Vertical(y - 6, Ink.Hex("#E0A46A"), y + 6, Ink.Hex("#8A4A22")), wood);
        }
        // The gradient runs sideways from x 17 to 83, the outer edges of the two posts taken
        // together, so the left post comes out light and the right one dark.
        k.Part(Shape.Capsule(20, 18, 20, 82, 3) | Shape.Capsule(80, 18, 80, 82, 3), Paint.Linear(17, 0, Ink.Hex("#E0A46A"), 83, 0, Ink.Hex("#8A4A22")), wood, 0.3f);
    }

    private static void AdFreeGift(Sketch k)
    {
        // A present bursting with light, with a small crossed-out screen badge: the gift of no adverts.
        k.Flat(Shape.Circle(50, 50, 46), Paint.Radial(50, 50, 46, Ink.Alpha(Ink.Hex("#FFF2A0"), 0.75f), Ink.Alpha(Ink.Hex("#FFF2A0"), 0)));
        var purple = Ink.Hex("#8A5AE8");
        var ribbon = Ink.Hex("#FFD23A");
        k.Part(Shape.Ellipse(38, 30, 13, 8).Rotated(-25, 38, 30), ribbon);
        k.Part(Shape.Ellipse(62, 30, 13, 8).Rotated(25, 62, 30), ribbon);
        var box = Shape.Rect(18, 50, 82, 92, 4);
        k.Part(box, Paint.Vertical(50, Ink.Hex("#B08AFF"), 92, Ink.Hex("#6A3AC8")), purple);
        var lid = Shape.Rect(12, 37, 88, 52, 4);
        k.Part(lid, Paint.Vertical(37, Ink.Hex("#C8AAFF"), 52, Ink.Hex("#7A4AD8")), purple);
        k.Part(Shape.Rect(44, 50, 56, 92) & box.Grow(0.5f), ribbon, 0.5f);
        k.Part(Shape.Rect(43, 37, 57, 52) & lid.Grow(0.5f), ribbon, 0.5f);
        // The knot covers the place where the two loops meet the lid, so it has to follow all
        // three.
        k.Part(Shape.Circle(50, 35, 5.5f), ribbon, 0.5f);
        var badge = Shape.Circle(76, 76, 15);
        k.Part(badge, Ink.White, 0.4f);
        k.Part(Shape.Rect(68, 70, 84, 82, 2), Ink.Hex("#3F8CF0"), 0.2f);
        k.Flat(Shape.Polygon(74, 73, 74, 79, 79, 76), Ink.White);
        // The slash passes through the badge's centre (76, 76). With its round ends it reaches
        // about 15.9 units out, just past the radius of 15, and the outline is drawn again after
        // it.
        k.Flat(badge.Annulus(3.4f) | Shape.Capsule(66, 86, 86, 66, 1.8f), Ink.Hex("#E8433A"));
        k.Line(badge);
        IconBits.Sparkle(k, 14, 20, 7, Ink.Hex("#E59A12"));
        IconBits.Sparkle(k, 86, 16, 6, Ink.Hex("#E59A12"));
        IconBits.Sparkle(k, 10, 72, 4.5f, Ink.Hex("#E59A12"));
    }

    private static void Scroll(Sketch k)
    {
        // A parchment scroll, unrolled halfway and tied with a red ribbon.
        var paper = Ink.Hex("#F6E3B4");
        var sheet = Shape.Rect(20, 20, 76, 80, 2).Rotated(-8, 48, 50);
        k.Part(sheet, Paint.Linear(20, 20, Ink.Lighten(paper, 0.4f), 76, 80, Ink.Darken(paper, 0.08f)), paper, 0.6f);
        using (k.Within(sheet))
        {
            for (int i = 0; i < 4; i++)
            {
                float y = 34 + (i * 10);
                // Uses the sheet's own angle and pivot, so the writing stays parallel to the
                // paper. The fourth line stops at x 52 instead of 66, like the short end of a
                // paragraph.
                k.Flat(Shape.Capsule(28, y, i == 3 ? 52 : 66, y, 1.5f).Rotated(-8, 48, 50), Ink.Alpha(Ink.Hex("#B8862E"), 0.75f));
            }
        }
        foreach (var (x, y) in new[] { (46f, 18f), (52f, 82f) })
        {
            // Rises 9 units over a length of 66, a slope of about 7.8 degrees that matches the
            // sheet's 8 degree tilt. Changing that tilt means changing these offsets too. The
            // rolls follow the sheet to cover its top and bottom edges.
            var roll = Shape.Capsule(x - 34, y + 4.5f, x + 32, y - 4.5f, 7.5f);
            k.Part(roll, Paint.Vertical(y - 10, Ink.Lighten(paper, 0.35f), y + 10, Ink.Darken(paper, 0.15f)), paper, 0.6f);
            k.Part(Shape.Circle(x + 32, y - 4.5f, 5.5f), Ink.Hex("#D2A866"), 0.4f);
            k.Flat(Shape.Circle(x + 32, y - 4.5f, 2), Ink.Hex("#B8862E"));
        }
        k.Part(Shape.Polygon(66, 80, 76, 94, 70, 94, 64, 86).Grow(1) | Shape.Polygon(70, 80, 88, 90, 84, 96, 68, 86).Grow(1), Ink.Hex("#E8433A"), 0.4f);
        k.Part(Shape.Circle(68, 82, 5), Ink.Hex("#C8282A"), 0.4f);
        k.Glint(24, 16, 8, 2, -8, 0.6f);
    }

    private static void Exp(Sketch k)
    {
        // The fisherman's experience badge: a star on a round blue medal with a small fish.
        k.Frame(0.94f, 0, -1.5f);
        // The two tails mirror each other about x = 50, the right one in a darker blue. The medal
        // is painted over them and hides their upper ends.
        k.Part(Shape.Polygon(30, 60, 22, 96, 34, 90, 42, 98, 48, 64).Grow(1), Ink.Hex("#3F8CF0"), 0.4f);
        k.Part(Shape.Polygon(70, 60, 78, 96, 66, 90, 58, 98, 52, 64).Grow(1), Ink.Hex("#2F6BD1"), 0.4f);
        var medal = Shape.Regular(50, 44, 38, 10, 18).Grow(2);
        k.Part(medal, Paint.Radial(40, 32, 52, Ink.Hex("#8FD8FF"), Ink.Hex("#2F6BD1")), Ink.Hex("#3F8CF0"));
        k.Canvas.Stroke(Shape.Circle(50, 44, 28), 2.4f, Ink.Alpha(Ink.White, 0.7f));
        k.Part(Shape.Star(50, 46, 22, 10, 5).Grow(1.5f), Paint.Radial(44, 38, 26, Ink.Hex("#FFF07A"), Ink.Hex("#FFB300")), Gold, 0.5f);
        k.Part(Shape.Ellipse(50, 48, 7, 4) | Shape.Polygon(55, 48, 60, 44, 60, 52), Ink.Hex("#FF8A3D"), 0.2f);
        k.Dark(Shape.Circle(46.5f, 47, 1));
        k.Glint(32, 26, 7, 3, -40, 0.7f);
    }

    private static void BaitCan(Sketch k)
    {
        // A tin of worms with the lid bent back and a worm wriggling out.
        var tin = Ink.Hex("#3FAE6A");
        var body = Shape.Rect(16, 40, 84, 92, 8);
        // Both gradient points have y 0, so the shade changes only from left to right, which makes
        // the flat rectangle look like a round tin.
        k.Part(body, Paint.Linear(16, 0, Ink.Hex("#7FE0A0"), 84, 0, Ink.Hex("#1F7A44")), tin);
        using (k.Within(body))
        {
            foreach (float y in new[] { 48f, 86f })
            {
                k.Flat(Shape.Rect(0, y - 1.2f, 100, y + 1.2f), Ink.Alpha(Ink.Darken(tin, 0.35f), 0.7f));
            }
        }
        var label = Shape.Rect(26, 56, 74, 78, 3);
        k.Part(label, Palette.Paper, 0.3f);
        k.Part(Shape.Curve(4.5f, 32, 70, 40, 60, 50, 74, 66, 62), Ink.Hex("#F28A9A"), 0.2f);
        // Centred on the body's top edge with a half-width of 34, half the body's 68, so it meets
        // both sides exactly and reads as the open mouth. The worm starts at (44, 40) inside it
        // and must be drawn afterwards to appear to climb out.
        var rim = Shape.Ellipse(50, 40, 34, 8);
        k.Part(rim, Ink.Hex("#5A4A3A"), 0.3f);
        k.Part(Shape.Curve(9, 44, 40, 38, 22, 54, 14, 62, 26), Paint.Vertical(10, Ink.Hex("#FFB0C0"), 42, Ink.Hex("#E06A80")), Ink.Hex("#F28A9A"), 0.5f);
        k.Dark(Shape.Circle(62, 25, 1.4f));
        k.Part(Shape.Ellipse(76, 24, 18, 6).Rotated(-50, 76, 24), Paint.Linear(66, 10, Ink.Hex("#EEF4F8"), 86, 38, Ink.Hex("#7D8C99")), Palette.Metal, 0.4f);
        k.Streak(22, 50, 22, 84, 3, 0.55f);
    }
}
