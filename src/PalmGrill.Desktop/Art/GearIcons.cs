/*
 * Builds the table of fishing gear icons and draws them on a Sketch. BuildTable turns a number
 * from 1 to 21 into a material tier and a make, and stores a closure that hands these to Rod, Reel
 * or Hook; baits come from a list of 21 ready routines instead. Fill paints a shape in a material
 * and lays its texture on top, and the smaller helpers add eyes, treble hooks and sparkles. Later
 * paint covers earlier paint, so the order of calls matters. The static arrays must be set before
 * Table, the last field, is built.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// The fisherman's gear: rods ("sopa"), reels ("makara"), hooks ("igne") and baits ("yem"), 21 of each under
/// "Balikicons/". Numbers climb from plain to splendid: seven materials, each in a plain, a trimmed and an ornate
/// make, so a higher number reads as a rarer find.
/// </summary>
internal static class GearIcons
{
    /// <summary>
    /// Tied to the arrays below: seven materials times three makes, 21 accents and 21 baits. With
    /// 22, the bait loop would read past its array while the class is being initialised, and the
    /// new rod, reel and hook would fail when drawn, since (22 - 1) / 3 gives tier 7.
    /// </summary>
    public const int PerKind = 21;

    /// <summary>
    /// The same words are written out in the keys of BuildTable, so a renamed kind has to change in
    /// both places.
    /// </summary>
    public static readonly string[] Kinds = ["sopa", "makara", "igne", "yem"];

    /// <summary>
    /// Fill has a texture for Wood, Weave, Swirl and Facets. Brushed and Polished keep the bare
    /// gradient, and so does Nodes there, because its rings are drawn by Rod alone.
    /// </summary>
    private enum Grain { Wood, Nodes, Brushed, Weave, Swirl, Polished, Facets }

    /// <summary>One of the seven materials, light to dark tones and the texture on top.</summary>
    private sealed record Material(Color Light, Color Base, Color Dark, Grain Grain)
    {
        /// <summary>
        /// True for gold and crystal in both material lists, which are tiers 5 and 6. The drawing
        /// routines use it to choose matching fittings, stronger shine and sparkles.
        /// </summary>
        public bool Precious => Grain is Grain.Polished or Grain.Facets;
    }

    // Rods and reels: wood, bamboo, steel, carbon, jade, gold, crystal.
    private static readonly Material[] Woods =
    [
        new(Ink.Hex("#E0A46A"), Ink.Hex("#B9783E"), Ink.Hex("#7A4A22"), Grain.Wood),
        new(Ink.Hex("#F4E49A"), Ink.Hex("#D9C36A"), Ink.Hex("#9A8A3A"), Grain.Nodes),
        new(Ink.Hex("#EEF4F8"), Ink.Hex("#A8B8C8"), Ink.Hex("#5E6E7E"), Grain.Brushed),
        new(Ink.Hex("#6A7282"), Ink.Hex("#3A3F4A"), Ink.Hex("#1E2128"), Grain.Weave),
        new(Ink.Hex("#9AF0C8"), Ink.Hex("#2FBF84"), Ink.Hex("#137A52"), Grain.Swirl),
        new(Ink.Hex("#FFF4A8"), Ink.Hex("#FFC928"), Ink.Hex("#D0840E"), Grain.Polished),
        new(Ink.Hex("#F0FCFF"), Ink.Hex("#9FE3FF"), Ink.Hex("#4A9AE0"), Grain.Facets),
    ];

    // Hooks: bone, bronze, steel, black steel, jade, gold, crystal.
    private static readonly Material[] Metals =
    [
        new(Ink.Hex("#FFF8E8"), Ink.Hex("#E8DCC0"), Ink.Hex("#A8987A"), Grain.Wood),
        new(Ink.Hex("#F8C890"), Ink.Hex("#C8803A"), Ink.Hex("#7A4A1E"), Grain.Brushed),
        new(Ink.Hex("#EEF4F8"), Ink.Hex("#A8B8C8"), Ink.Hex("#5E6E7E"), Grain.Brushed),
        new(Ink.Hex("#7A8292"), Ink.Hex("#3A3F4A"), Ink.Hex("#1E2128"), Grain.Brushed),
        new(Ink.Hex("#9AF0C8"), Ink.Hex("#2FBF84"), Ink.Hex("#137A52"), Grain.Swirl),
        new(Ink.Hex("#FFF4A8"), Ink.Hex("#FFC928"), Ink.Hex("#D0840E"), Grain.Polished),
        new(Ink.Hex("#F0FCFF"), Ink.Hex("#9FE3FF"), Ink.Hex("#4A9AE0"), Grain.Facets),
    ];

    // Trim colours, one per number, so neighbours within a material still differ.
    private static readonly Color[] Accents =
    [
        Ink.Hex("#E8433A"), Ink.Hex("#3F8CF0"), Ink.Hex("#2FBF5A"), Ink.Hex("#FF8A1F"), Ink.Hex("#9A4FE8"), Ink.Hex("#FF5E9E"),
        Ink.Hex("#1FB8C6"), Ink.Hex("#FFD23A"), Ink.Hex("#E8433A"), Ink.Hex("#FF8A1F"), Ink.Hex("#2FE0C8"), Ink.Hex("#FFD23A"),
        Ink.Hex("#FFFFFF"), Ink.Hex("#FF5E9E"), Ink.Hex("#FFC928"), Ink.Hex("#E8334A"), Ink.Hex("#3F8CF0"), Ink.Hex("#9A4FE8"),
        Ink.Hex("#FF5E9E"), Ink.Hex("#9A4FE8"), Ink.Hex("#FFC928"),
    ];

    /// <summary>
    /// Entries are ordered by kind, then by number. The tier is (n - 1) / 3 and the make is the
    /// remainder, so n = 17 gives tier 5 and make 1: the trimmed gold rod. Materials and accents
    /// are looked up when an icon is drawn, but the bait delegates are read right here, so Baits
    /// must already be filled when this runs.
    /// </summary>
    private static (string, Action<Sketch>)[] BuildTable()
    {
        var table = new List<(string, Action<Sketch>)>();
        for (int n = 1; n <= PerKind; n++)
        {
            // These are fresh copies for each pass, which the closure needs: a for loop has one n
            // for all its passes, and by drawing time it would be 22, so Accents[n - 1] would be
            // out of range.
            int tier = (n - 1) / 3, make = (n - 1) % 3, number = n;
            table.Add(($"Balikicons/sopa/{n}", k => Rod(k, Woods[tier], make, Accents[number - 1], tier)));
        }
        for (int n = 1; n <= PerKind; n++)
        {
            int tier = (n - 1) / 3, make = (n - 1) % 3, number = n;
            table.Add(($"Balikicons/makara/{n}", k => Reel(k, Woods[tier], make, Accents[number - 1], tier)));
        }
        for (int n = 1; n <= PerKind; n++)
        {
            int tier = (n - 1) / 3, make = (n - 1) % 3, number = n;
            table.Add(($"Balikicons/igne/{n}", k => Hook(k, Metals[tier], make, Accents[number - 1])));
        }
        for (int n = 1; n <= PerKind; n++)
        {
            // No per-pass copies are needed, as Baits[n - 1] is evaluated at once and no closure
            // holds n.
            table.Add(($"Balikicons/yem/{n}", Baits[n - 1]));
        }
        return [.. table];
    }

    // ---- materials --------------------------------------------------------------------------------

    /// <summary>A part in the material: gradient across (x0, y0)-(x1, y1), then its texture clipped inside.</summary>
    private static void Fill(Sketch k, Shape s, Material m, float x0, float y0, float x1, float y1, float shade = 0.6f)
    {
        // The coloured body goes down first, and the texture is then laid over it. The gradient
        // ends are canvas points given by the caller, so they do not follow the shape if it is
        // moved.
        k.Part(s, Paint.Linear(x0, y0, m.Light, x1, y1, m.Dark), m.Base, shade);
        // Textures are laid out from the shape's bounding box and deliberately overrun it; the
        // clip below cuts them to the real outline.
        var e = s.Extent;
        using (k.Within(s))
        {
            switch (m.Grain)
            {
                case Grain.Wood:
                    // One wavy grain line per 5 units of height, dipping 2.5 in the middle, so a
                    // tall part gets more lines rather than wider gaps.
                    for (float y = e.MinY + 2; y < e.MaxY; y += 5)
                    {
                        k.Flat(Shape.Curve(0.8f, e.MinX, y, (e.MinX + e.MaxX) / 2, y + 2.5f, e.MaxX, y - 1), Ink.Alpha(m.Dark, 0.45f));
                    }
                    break;
                case Grain.Weave:
                    // The threads lean 60 right over 60 down. Starting far left of the box lets
                    // threads that begin outside still cross the lower left part.
                    for (float d = -100; d < 100; d += 5)
                    {
                        k.Flat(Shape.Capsule(e.MinX + d, e.MinY, e.MinX + d + 60, e.MinY + 60, 0.6f), Ink.Alpha(m.Light, 0.35f));
                    }
                    break;
                case Grain.Swirl:
                    // A single S-shaped vein from the bottom left corner to the top right, with
                    // its bends at 40 and 70 percent of the width, so it stretches with the part.
                    k.Flat(Shape.Curve(2.2f, e.MinX, e.MaxY, e.MinX + (e.Width * 0.4f), e.MinY, e.MaxX - (e.Width * 0.3f), e.MaxY, e.MaxX, e.MinY), Ink.Alpha(m.Light, 0.6f));
                    break;
                case Grain.Facets:
                    // Light bands 6 wide, repeated each 14 units and leaning 40 to the left on the
                    // way down. They start on both sides of the box so that slanted ones also
                    // reach its corners.
                    for (float d = -60; d < 120; d += 14)
                    {
                        k.Flat(Shape.Polygon(e.MinX + d, e.MinY, e.MinX + d + 6, e.MinY, e.MinX + d - 34, e.MaxY + 10, e.MinX + d - 40, e.MaxY + 10), Ink.Alpha(Ink.White, 0.35f));
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// Takes the colour from the material's dark tone, so the sparkles suit the gear they surround.
    /// Positions are plain canvas points and do not take part in a rod's tilt.
    /// </summary>
    private static void Sparkles(Sketch k, Material m, params (float X, float Y, float R)[] at)
    {
        foreach (var (x, y, r) in at)
        {
            IconBits.Sparkle(k, x, y, r, m.Dark);
        }
    }

    // ---- rods -------------------------------------------------------------------------------------

    private static void Rod(Sketch k, Material m, int make, Color accent, int tier)
    {
        // Drawn lying flat from butt (left) to tip (right), then tilted up to the right.
        const float tilt = -40;
        // Shapes are described on a level rod along y = 50 and passed through this to be tilted
        // about the centre. A shape that skips it stays level, as the hanging float does.
        Shape R(Shape s) => s.Rotated(tilt, 50, 50);
        // Works out where the shaft's end at (97, 50) lands after the tilt: 47 units from the
        // centre at 40 degrees gives about (86, 19.8). The 47 and 40 repeat the shaft length and
        // the tilt, so they must be changed along with them.
        float tipX = 50 + (47 * MathF.Cos(40 * MathF.PI / 180)), tipY = 50 - (47 * MathF.Sin(40 * MathF.PI / 180));

        // The line and its float hang from the tip.
        float bobY = 66 + (make * 3);
        // The float hangs at y = 66, 69 or 72 depending on the make. The line stops 8 above its
        // centre, just inside the radius of 8.5, and the float painted next hides the end.
        k.Flat(Shape.Curve(1.6f, tipX, tipY, tipX + 4, (tipY + bobY) / 2, tipX - 2, bobY - 8), Ink.Hex("#F4F1EA"));
        var bob = Shape.Circle(tipX - 2, bobY, 8.5f);
        k.Part(bob, Ink.White);
        // The accent covers the half above the centre, and the outline is then drawn again round
        // the whole float to close the edge between the halves.
        k.Part(bob & Shape.Above(bobY), accent, 0.6f);
        k.Line(bob);
        k.Glint(tipX - 5, bobY - 4, 2.2f, 1.3f, -30, 0.9f);

        // The shaft tapers from 10 thick at the grip to 3.2 at the tip, before the slight growth.
        var shaft = R(Shape.Polygon(26, 45, 97, 48.4f, 97, 51.6f, 26, 55).Grow(0.6f));
        // The gradient runs down to the right, nearly square to the tilted shaft, so one side is
        // light and the other dark along its length.
        Fill(k, shaft, m, 30, 30, 70, 70, 0.4f);
        // Bamboo joints belong at fixed places along the rod, so they are drawn here, where they
        // can be tilted with it, and not by the general texture code.
        if (m.Grain == Grain.Nodes)
        {
            using (k.Within(shaft))
            {
                foreach (float x in new[] { 46f, 64f, 82f })
                {
                    k.Flat(R(Shape.Rect(x - 0.9f, 40, x + 0.9f, 60)), m.Dark);
                }
            }
        }
        // Guides with thread wraps; more of them on the finer makes.
        float[] guides = make switch { 0 => [56, 80], 1 => [50, 68, 86], _ => [46, 60, 74, 88] };
        foreach (float x in guides)
        {
            // The guides shrink towards the tip: the ring's centre is 3.82 from the rod's axis at
            // x = 56 and 2.86 at x = 88.
            float h = 5.5f - (x * 0.03f);
            if (make > 0)
            {
                // The wrap is painted before the ring's leg, so the metal appears to stand on the
                // thread.
                k.Part(R(Shape.Rect(x - 2.4f, 47, x + 2.4f, 53, 1)), accent, 0.3f);
            }
            k.Part(R(Shape.Ring(x, 50 - h, 2.2f, 1.4f) | Shape.Capsule(x, 48, x, 50 - h + 2, 0.8f)), Palette.Metal, 0.2f);
        }
        k.Part(R(Shape.Circle(97.5f, 50, 1.8f)), accent, 0.2f);

        // Grip: cork on the simple rods, foam on the modern ones, wrapped leather on the precious ones.
        var gripColour = tier switch { <= 1 => Ink.Hex("#D9A86A"), 2 or 3 => Ink.Hex("#3A3F4A"), 4 => Ink.Hex("#F4F1EA"), _ => Ink.Hex("#6A3A8A") };
        var grip = R(Shape.Capsule(7, 50, 28, 50, 7.2f));
        // The grip is tilted but its gradient is vertical in canvas units, from y = 38 to 92, so
        // the lower left end comes out darker.
        k.Part(grip, Paint.Vertical(38, Ink.Lighten(gripColour, 0.25f), 92, Ink.Darken(gripColour, 0.2f)), gripColour, 0.6f);
        using (k.Within(grip))
        {
            // Tiers 0 and 1 get cork speckles; higher tiers get three dark bands across the grip,
            // which are tilted like the rest.
            if (tier <= 1)
            {
                k.Dots(grip, 8, 3, 0.9f, Ink.Alpha(Ink.Hex("#8A5A2A"), 0.7f));
            }
            else
            {
                foreach (float x in new[] { 12f, 18f, 24f })
                {
                    k.Flat(R(Shape.Rect(x - 0.6f, 40, x + 0.6f, 60)), Ink.Alpha(Ink.Darken(gripColour, 0.4f), 0.7f));
                }
            }
        }
        // Reel seat and butt cap.
        var seat = R(Shape.Rect(27, 43.5f, 38, 56.5f, 2));
        // Gold and crystal rods have fittings of their own material. The other five tiers use
        // steel, Woods[2], so the seat stands out against the shaft.
        Fill(k, seat, m.Precious ? m : Woods[2], 28, 40, 38, 60, 0.4f);
        var cap = R(Shape.Circle(5, 50, 6.6f));
        k.Part(cap, m.Precious ? m.Base : Ink.Hex("#3A3F4A"), 0.5f);
        if (make == 2)
        {
            // Gem takes a point and not a shape, so R cannot be used and the point itself is
            // rotated. The cap's centre (5, 50) ends up near (15.5, 78.9).
            var (cx, cy) = Rotate(5, 50, tilt);
            IconBits.Gem(k, cx, cy, 3, accent);
        }
        // The highlight is also given by points, so both ends are turned by the same tilt; they
        // lie slightly above the axis to keep the shine on the rod's upper side.
        var (sx0, sy0) = Rotate(36, 47.5f, tilt);
        var (sx1, sy1) = Rotate(90, 49.3f, tilt);
        k.Streak(sx0, sy0, sx1, sy1, 1.4f, m.Precious ? 0.85f : 0.55f);
        // Sparkles mark just numbers 17, 18, 20 and 21; the plain gold and crystal rods, 16 and
        // 19, go without.
        if (m.Precious && make > 0)
        {
            Sparkles(k, m, (22, 30, 6), (60, 84, 5));
        }
    }

    /// <summary>
    /// The counterpart for points of the tilt that R gives to shapes. It turns about (50, 50), and
    /// a negative angle raises what lies right of the centre. The pivot must remain the same as in
    /// R, or gems and highlights would drift off the rod.
    /// </summary>
    private static (float X, float Y) Rotate(float x, float y, float deg)
    {
        float a = deg * MathF.PI / 180, dx = x - 50, dy = y - 50;
        return (50 + (dx * MathF.Cos(a)) - (dy * MathF.Sin(a)), 50 + (dx * MathF.Sin(a)) + (dy * MathF.Cos(a)));
    }

    // ---- reels ------------------------------------------------------------------------------------

    private static void Reel(Sketch k, Material m, int make, Color accent, int tier)
    {
        // The reel sits left of and below the middle to leave room for the crank on the right and
        // the rod at the top.
        const float cx = 44, cy = 56;
        // Foot clamped to a piece of rod at the top.
        k.Part(Shape.Capsule(8, 14, 92, 14, 4.5f), Paint.Vertical(9, Ink.Hex("#A8B4C4"), 19, Ink.Hex("#5E6A7A")), Ink.Hex("#7D8B9E"), 0.3f);
        // The stem reaches down to y = 30 and the side plate starts at 24, so the plate, painted
        // afterwards, covers the joint.
        var stem = Shape.Rect(38, 14, 50, 30, 2) | Shape.Rect(28, 12, 60, 18, 3);
        Fill(k, stem, m.Precious ? m : Woods[2], 28, 12, 60, 30, 0.4f);

        // The side plate, the line on its spool, and the hub.
        var plate = Shape.Circle(cx, cy, 32);
        Fill(k, plate, m, cx - 30, cy - 30, cx + 30, cy + 30);
        var line = Shape.Ring(cx, cy, 21, 9);
        // A plain reel carries pale undyed line; the trimmed and ornate ones show their accent
        // here.
        var lineColour = make == 0 ? Ink.Hex("#E8E4D8") : accent;
        k.Part(line, Paint.Radial(cx - 6, cy - 6, 30, Ink.Lighten(lineColour, 0.35f), Ink.Darken(lineColour, 0.2f)), lineColour, 0.3f);
        using (k.Within(line))
        {
            // Gives four windings, at radii 17.5, 20.1, 22.7 and 25.3. They are clipped to the
            // band of line, so none spills over the plate.
            for (float r = 17.5f; r < 26; r += 2.6f)
            {
                k.Flat(Shape.Ring(cx, cy, r, 0.5f), Ink.Alpha(Ink.Darken(lineColour, 0.35f), 0.5f));
            }
        }
        // The inner disc covers the middle of the spool and forms the ground for the holes and the
        // hub.
        var inner = Shape.Circle(cx, cy, 16);
        Fill(k, inner, m, cx - 16, cy - 16, cx + 16, cy + 16, 0.4f);
        // Holes or bolts round the hub, by make.
        int holes = 3 + (make * 2) + (tier >= 2 ? 1 : 0);
        // The count is 3, 5 or 7 by make, plus one from tier 2 up, so an ornate steel reel has 8.
        // Dividing the full turn by it keeps the spacing even.
        for (int i = 0; i < holes; i++)
        {
            // The angle starts at the top and runs clockwise, so the first spot is at (44, 45.5).
            // At 10.5 from the centre the spots stay between the hub, radius 5.5, and the inner
            // disc's edge at 16.
            float a = i * 2 * MathF.PI / holes;
            var spot = Shape.Circle(cx + (MathF.Sin(a) * 10.5f), cy - (MathF.Cos(a) * 10.5f), tier >= 2 ? 2.4f : 1.5f);
            // From steel upwards the spots are dark, like drilled holes; wood and bamboo get
            // smaller brass-coloured bolts.
            if (tier >= 2)
            {
                k.Dark(spot);
            }
            else
            {
                k.Part(spot, Ink.Hex("#E8B84A"), 0.2f);
            }
        }
        if (make == 2)
        {
            // Shrinking the plate by 2.6 before stroking puts the decorative ring just inside the
            // rim, clear of its outline.
            k.Canvas.Stroke(plate.Grow(-2.6f), 1.8f, m.Precious ? Ink.White : accent);
        }

        // The crank: an arm from the hub to one knob, or two on the ornate makes.
        var armColour = m.Precious ? m : Woods[2];
        // The ornate arm runs straight through the hub from (24, 72) to (64, 40). The other makes
        // have one arm, from the hub to (70, 36).
        var arm = make == 2 ? Shape.Capsule(cx - 20, cy + 16, cx + 20, cy - 16, 3.4f) : Shape.Capsule(cx, cy, cx + 26, cy - 20, 3.4f);
        Fill(k, arm, armColour, cx - 20, cy - 20, cx + 26, cy + 20, 0.3f);
        // The first four tiers have fixed knob colours; from jade on the knob takes the accent of
        // its number.
        var knobColour = tier switch { 0 => Ink.Hex("#8A5A2A"), 1 => Ink.Hex("#E8DCC0"), 2 => Ink.Hex("#3A3F4A"), 3 => Ink.Hex("#E8433A"), _ => accent };
        // The knobs lie slightly beyond the arm ends and are large enough to cover them. If the
        // arm is moved, these offsets must move with it.
        foreach (var (x, y) in make == 2 ? new[] { (cx + 24f, cy - 19f), (cx - 24f, cy + 19f) } : new[] { (cx + 28f, cy - 22f) })
        {
            k.Part(Shape.Ellipse(x, y, 8, 6).Rotated(-38, x, y), Paint.Radial(x - 3, y - 3, 10, Ink.Lighten(knobColour, 0.35f), Ink.Darken(knobColour, 0.2f)), knobColour, 0.5f);
            k.Glint(x - 2, y - 2, 2.5f, 1.2f, -38, 0.7f);
        }
        // The hub is painted over the crank so that the arm seems to be held by it, and the gem
        // comes last on top.
        var hub = Shape.Circle(cx, cy, 5.5f);
        k.Part(hub, Woods[2].Base, 0.4f);
        if (make >= 1)
        {
            // The ornate make has a red stone in place of the accent, which already colours its
            // line.
            IconBits.Gem(k, cx, cy, 3.4f, make == 2 ? Ink.Hex("#E8334A") : accent);
        }
        k.Glint(cx - 16, cy - 20, 7, 3, -40, m.Precious ? 0.8f : 0.55f);
        if (m.Precious && make > 0)
        {
            Sparkles(k, m, (86, 72, 6), (10, 86, 4.5f));
        }
    }

    // ---- hooks ------------------------------------------------------------------------------------

    private static Shape JHook(float x, float top, float bottom, float r, float w, bool mirror)
    {
        // Shank down the middle, bend round to the left, point and barb up.
        float bx = x - r;
        // The bend's centre is one radius left of the shank, so the arc joins the shank at x and
        // the point at x - 2r. With x = 58 and r = 17 the point rises from (24, 66) to about y =
        // 44.75, and the barb turns back down beside it. Sizes derive from r and w, so a resized
        // hook stays joined.
        var hook = Shape.Capsule(x, top, x, bottom, w * 0.5f)
            | Shape.Arc(bx, bottom, r, w, 180, 90)
            | Shape.Polygon(bx - r - (w * 0.5f), bottom, bx - r + (w * 0.5f), bottom, bx - r + (w * 0.2f), bottom - (r * 1.25f), bx - r - (w * 0.4f), bottom - (r * 1.1f))
            | Shape.Polygon(bx - r + (w * 0.2f), bottom - (r * 1.25f), bx - r + (w * 0.9f), bottom - (r * 0.45f), bx - r + (w * 0.4f), bottom - (r * 0.5f));
        // Reflecting about the shank's own x leaves the shank in place and swings the bend to the
        // right, so two hooks can share it.
        return mirror ? hook.MirroredX(x) : hook;
    }

    /// <summary>
    /// The three makes build on each other: a bare hook, then a bead, then a second prong with a
    /// feather skirt. Unlike Rod and Reel it needs no tier, since the material decides the rest.
    /// </summary>
    private static void Hook(Sketch k, Material m, int make, Color accent)
    {
        const float x = 58, top = 22, bottom = 66, r = 17, w = 8;
        // The line comes in from the top and is knotted at the eye.
        k.Part(Shape.Curve(2, x, 4, x - 3, 10, x, 14), Ink.Hex("#F4F1EA"), 0.1f);
        var hook = JHook(x, top, bottom, r, w, false);
        if (make == 2)
        {
            // The second prong is merged before filling. The double hook therefore has one outline
            // and one texture, with no edge down the shared shank.
            hook |= JHook(x, top, bottom, r, w, true);
        }
        Fill(k, hook, m, x - 30, top, x + 10, bottom + 20, 0.4f);
        // The eye is centred 5 above the shank's top with radius 6, so it overlaps the shank. It
        // is filled on its own to get a gradient fitted to its small size.
        var eye = Shape.Ring(x, top - 5, 6, 4);
        Fill(k, eye, m, x - 6, top - 11, x + 6, top + 1, 0.3f);
        // The knot is painted after the eye because it has to lie across the ring's upper edge.
        k.Part(Shape.Capsule(x - 3.5f, 12, x + 3.5f, 12, 2.2f), accent, 0.3f);
        if (make >= 1)
        {
            // A bead and a little skirt of feather on the shank.
            var bead = Shape.Circle(x, top + 10, 6.5f);
            k.Part(bead, Paint.Radial(x - 2, top + 8, 8, Ink.Lighten(accent, 0.5f), Ink.Darken(accent, 0.2f)), accent, 0.4f);
            k.Flat(Shape.Circle(x - 2, top + 8, 1.8f), Ink.Alpha(Ink.White, 0.9f));
            if (make == 2)
            {
                k.Part(Shape.Polygon(x - 6, top + 16, x + 6, top + 16, x + 12, top + 34, x, top + 28, x - 12, top + 34).Grow(1), Ink.Lighten(accent, 0.2f), 0.4f);
            }
        }
        // The shine starts at y = 42 when there is a bead, whose lower edge is at 38.5, and at 26
        // on a bare shank.
        k.Streak(x - 1.6f, top + (make >= 1 ? 20 : 4), x - 1.6f, bottom - 4, 1.8f, m.Precious ? 0.9f : 0.7f);
        // Here the plain gold and crystal hooks sparkle too, so numbers 16 to 21 all do.
        if (m.Precious)
        {
            Sparkles(k, m, (84, 30, 6), (18, 20, 4.5f));
        }
    }

    // ---- baits ------------------------------------------------------------------------------------

    // Worms and grubs first, then soft lures, flies, spoons and plugs, and the precious lures last.
    private static readonly Action<Sketch>[] Baits =
    [
        k => Worm(k, Ink.Hex("#F28A9A"), false),
        k => Worm(k, Ink.Hex("#C8283A"), true),
        Grubs,
        Shrimp,
        k => Minnow(k, Ink.Hex("#A8C4D8"), Ink.Hex("#F0F6FA"), Ink.Hex("#3A5A7A"), false),
        k => SoftGrub(k, Ink.Hex("#B8E83A"), false),
        k => SoftGrub(k, Ink.Hex("#8A4FE8"), true),
        k => Fly(k, Ink.Hex("#E8433A"), Ink.White, false),
        k => Fly(k, Ink.Hex("#3F8CF0"), Ink.Hex("#FFD23A"), false),
        k => Spoon(k, Woods[2], Ink.Hex("#E8433A"), 0),
        k => Spoon(k, Metals[1], Ink.Hex("#2FBF5A"), 1),
        Spinner,
        k => Plug(k, Woods[0], Ink.Hex("#FFD23A"), Ink.Hex("#E8433A"), 0),
        k => Plug(k, new Material(Ink.Hex("#D0FF6A"), Ink.Hex("#7AD63A"), Ink.Hex("#3A8A1E"), Grain.Polished), Ink.Hex("#FF8A1F"), Ink.Hex("#2D1E2F"), 1),
        Popper,
        Jig,
        k => Squid(k, new Material(Ink.Hex("#E8FFB0"), Ink.Hex("#9AF06A"), Ink.Hex("#3AA83A"), Grain.Swirl), false),
        k => Spoon(k, Woods[5], Ink.Hex("#E8334A"), 2),
        k => Plug(k, Woods[5], Ink.Hex("#3F8CF0"), Ink.Hex("#E8334A"), 2),
        k => Squid(k, Woods[6], true),
        RainbowFly,
    ];

    private static void TrebleAt(Sketch k, float x, float y, float scale = 1)
    {
        // A small treble hook hanging below a lure.
        float r = 5 * scale;
        // The ring's centre is 3 above the given point, so callers pass a y a little below the
        // lure. The scale changes the drop and the width of the bends but not the ring or the
        // wire; at 1.2 the bends have radius 6 and hang 7.2 down.
        k.Part(Shape.Ring(x, y - 3, 2.2f, 1.4f), Palette.Metal, 0.1f);
        var hooks = Shape.Capsule(x, y, x, y + (6 * scale), 1.1f)
            | Shape.Arc(x - r, y + (6 * scale), r, 2.2f, 180, 90) | Shape.Arc(x + r, y + (6 * scale), r, 2.2f, 180, 90);
        k.Part(hooks, Palette.Metal, 0.2f);
    }

    /// <summary>
    /// One routine for both worms: the flag selects the path, and the positions of the shine and
    /// the eye must follow it, as the last lines do.
    /// </summary>
    private static void Worm(Sketch k, Color c, bool curled)
    {
        // The curled worm is made of two curves that both touch (50, 70); the union hides the
        // joint. The first number is the thickness.
        var worm = curled
            ? Shape.Curve(11, 16, 30, 70, 6, 90, 60, 50, 70) | Shape.Curve(11, 50, 70, 24, 74, 28, 92, 60, 90)
            : Shape.Curve(12, 10, 60, 34, 14, 64, 92, 90, 40);
        k.Part(worm, Paint.Vertical(10, Ink.Lighten(c, 0.3f), 95, Ink.Darken(c, 0.2f)), c, 0.6f);
        using (k.Within(worm))
        {
            // Rings are full-height bars leaning 20 degrees and cut to the body, so they fit
            // either pose without following the curve.
            for (float x = 8; x < 96; x += 6)
            {
                k.Flat(Shape.Rect(x, 0, x + 1.1f, 100).Rotated(20, x, 50), Ink.Alpha(Ink.Darken(c, 0.35f), 0.55f));
            }
            k.Flat(Shape.Rect(40, 0, 50, 100).Rotated(20, 45, 50), Ink.Alpha(Ink.Lighten(c, 0.25f), 0.8f));
        }
        // The outline is drawn again because the rings and the lighter band run right up to the
        // worm's edge. Other baits repeat this step after their clipped markings.
        k.Line(worm);
        k.Streak(curled ? 26 : 16, curled ? 24 : 50, curled ? 40 : 24, curled ? 15 : 36, 2, 0.7f);
        k.Dark(Shape.Circle(curled ? 14 : 9, curled ? 31 : 59, 1.4f));
    }

    private static void Grubs(Sketch k)
    {
        var cream = Ink.Hex("#FFF1C8");
        // Each tuple holds a centre and an angle. The third grub is painted last and lies on top
        // of the other two.
        foreach (var (x, y, a) in new[] { (30f, 64f, -30f), (66f, 68f, 25f), (48f, 36f, -5f) })
        {
            var grub = Shape.Capsule(x - 17, y, x + 17, y, 10).Rotated(a, x, y);
            k.Part(grub, Paint.Radial(x - 6, y - 6, 24, Ink.White, Ink.Hex("#E8D49A")), cream);
            using (k.Within(grub))
            {
                // Seven ribs, 5 apart, are rotated about the grub's centre and not their own, so
                // they keep their spacing and stay square to the body at any angle.
                for (int i = -3; i <= 3; i++)
                {
                    k.Flat(Shape.Rect(x + (i * 5) - 0.5f, 0, x + (i * 5) + 0.5f, 100).Rotated(a, x, y), Ink.Alpha(Ink.Hex("#C8A86A"), 0.6f));
                }
            }
            k.Line(grub);
            // Finds the head 15 units from the centre towards the left end, turned by the same
            // angle. For the first grub, at (30, 64) and -30 degrees, that is about (17, 71.5).
            var (hx, hy) = (x - (MathF.Cos(a * MathF.PI / 180) * 15), y - (MathF.Sin(a * MathF.PI / 180) * 15));
            k.Dark(Shape.Circle(hx, hy, 2.2f));
            k.Glint(x - 4, y - 5, 5, 2, a, 0.8f);
        }
    }

    private static void Shrimp(Sketch k)
    {
        var pink = Ink.Hex("#FF8A6A");
        var body = Shape.Arc(50, 46, 26, 20, 100, 95);
        // The tail fans are painted first so that the curved body covers their shared root at (20,
        // 70).
        k.Part(Shape.Polygon(20, 70, 8, 86, 28, 84).Grow(1.5f) | Shape.Polygon(20, 70, 22, 92, 34, 78).Grow(1.5f), Ink.Hex("#FF6A4A"), 0.4f);
        k.Part(body, Paint.Radial(50, 30, 50, Ink.Hex("#FFC0A8"), Ink.Hex("#E8503A")), pink);
        using (k.Within(body))
        {
            // Six thin wedges from the arc's centre, 26 degrees apart from 20 to 150, mark the
            // shell segments. Because they radiate from that centre they cross the curved body
            // squarely, and the clip removes the rest.
            for (int i = 0; i < 6; i++)
            {
                k.Flat(Shape.Pie(50, 46, 40, 20 + (i * 26), 1.2f), Ink.Alpha(Ink.Hex("#C8382A"), 0.6f));
            }
        }
        k.Line(body);
        k.Part(Shape.Curve(1.8f, 70, 56, 90, 40, 94, 14) | Shape.Curve(1.8f, 72, 58, 96, 54, 92, 30), Ink.Hex("#E8503A"), 0.1f);
        foreach (float x in new[] { 46f, 54f, 62f })
        {
            k.Part(Shape.Capsule(x, 70, x - 2, 80, 1.4f), Ink.Hex("#E8503A"), 0.1f);
        }
        Eye(k, 70, 50, 3);
        k.Glint(40, 26, 7, 3, -10, 0.7f);
    }

    /// <summary>
    /// Stacks four circles from largest to smallest: dark rim, white, pupil and light spot. The rim
    /// adds 1 unit whatever the size, while the other parts scale with r. Pupil and light spot sit
    /// left of the centre, which suits lures whose heads point left.
    /// </summary>
    private static void Eye(Sketch k, float x, float y, float r)
    {
        k.Flat(Shape.Circle(x, y, r + 1), Ink.Outline);
        k.Flat(Shape.Circle(x, y, r), Ink.White);
        k.Dark(Shape.Circle(x - (r * 0.15f), y, r * 0.6f));
        k.Flat(Shape.Circle(x - (r * 0.35f), y - (r * 0.3f), r * 0.22f), Ink.White);
    }

    private static void Minnow(Sketch k, Color back, Color belly, Color stripe, bool hooked)
    {
        // A smooth union rounds the joint between the oval body and the wedge, so the back flows
        // into the tail without a corner.
        var body = Shape.SmoothUnion(5, Shape.Ellipse(44, 52, 32, 14), Shape.Polygon(60, 46, 82, 52, 60, 58));
        k.Part(Shape.Polygon(78, 52, 94, 38, 90, 52, 94, 66).Grow(1.5f), back, 0.5f);
        k.Part(body, Paint.Vertical(38, back, 66, belly), back);
        using (k.Within(body))
        {
            k.Flat(Shape.Capsule(14, 52, 84, 52, 1.8f), stripe);
            // A half-transparent band darkens the top of the back; the gradient still shows
            // through it.
            k.Flat(Shape.Capsule(10, 40, 84, 40, 5), Ink.Alpha(Ink.Darken(back, 0.2f), 0.6f));
        }
        k.Line(body);
        Eye(k, 22, 49, 4);
        k.Glint(40, 44, 12, 2.4f, -5, 0.7f);
        // Hooked through the back.
        k.Part(Shape.Arc(48, 36, 8, 3, 0, 80), Palette.Metal, 0.2f);
        if (hooked)
        {
            TrebleAt(k, 50, 74);
        }
    }

    private static void SoftGrub(Sketch k, Color c, bool glitter)
    {
        // A soft-plastic grub on a lead head: ribbed body and a curly tail.
        k.Part(Shape.Curve(9, 62, 50, 84, 50, 94, 76, 72, 84), Paint.Vertical(40, Ink.Lighten(c, 0.3f), 90, Ink.Darken(c, 0.2f)), c, 0.5f);
        // The body covers the start of the tail, which was painted first and begins at x = 62,
        // inside the body's end.
        var body = Shape.Capsule(26, 50, 64, 50, 11);
        k.Part(body, Paint.Vertical(38, Ink.Lighten(c, 0.35f), 62, Ink.Darken(c, 0.2f)), c);
        using (k.Within(body))
        {
            for (float x = 32; x < 66; x += 5)
            {
                k.Flat(Shape.Rect(x, 30, x + 1.1f, 70), Ink.Alpha(Ink.Darken(c, 0.35f), 0.6f));
            }
            // Glitter lies over the ribs but still inside the clip, so it stays on the soft body
            // and off the lead head.
            if (glitter)
            {
                k.Dots(body, 10, 4, 1, Ink.Hex("#FFE8FF"));
            }
        }
        k.Line(body);
        // The head covers the front of the body, which otherwise begins at x = 15; the eye and
        // hook are then added on top.
        var head = Shape.Circle(22, 50, 12);
        k.Part(head, Paint.Radial(18, 44, 16, Ink.Hex("#E8ECF0"), Ink.Hex("#6A7282")), Palette.Metal);
        Eye(k, 18, 47, 4);
        k.Part(Shape.Arc(26, 74, 12, 4, 180, 90) | Shape.Capsule(14, 74, 14, 64, 2) | Shape.Capsule(38, 74, 38, 46, 2), Palette.Metal, 0.2f);
        k.Streak(30, 43, 56, 43, 2, 0.65f);
    }

    private static void Fly(Sketch k, Color wing, Color body, bool _)
    {
        // A tied fly: feather wings swept back over a striped body on a hook.
        k.Frame(1.25f, -4, -4);
        k.Part(Shape.Arc(40, 70, 16, 4.5f, 180, 90) | Shape.Capsule(56, 70, 56, 44, 2.2f), Palette.Metal, 0.3f);
        // Each pair is an angle and a length, with the longest feather in the middle of the fan.
        // They come before the thorax so that it hides their roots.
        foreach (var (a, len) in new[] { (-50f, 40f), (-72f, 46f), (-94f, 40f) })
        {
            k.Part(Sketch.LeafShape(40, 36, len, 15, a).Moved(10, 0), Paint.Vertical(20, Ink.Lighten(wing, 0.35f), 55, Ink.Darken(wing, 0.2f)), wing, 0.4f);
        }
        var thorax = Shape.Capsule(40, 44, 64, 44, 7);
        k.Part(thorax, body, 0.5f);
        using (k.Within(thorax))
        {
            foreach (float x in new[] { 44f, 50f, 56f })
            {
                k.Flat(Shape.Rect(x, 30, x + 2, 60), Ink.Darken(body, 0.3f));
            }
        }
        k.Line(thorax);
        k.Part(Shape.Circle(68, 44, 5), Ink.Hex("#2D1E2F"), 0.3f);
        // Legs spread from (66, 48), with the angle measured from straight down towards the right.
        // At 20 degrees the tip is near (71.5, 59.3), at 80 near (81.8, 50.1).
        foreach (float a in new[] { 20f, 50f, 80f })
        {
            float r = a * MathF.PI / 180;
            k.Part(Shape.Capsule(66, 48, 66 + (MathF.Sin(r) * 16), 48 + (MathF.Cos(r) * 12), 1.3f), Ink.Lighten(wing, 0.2f), 0.1f);
        }
        k.Glint(30, 26, 6, 2, -20, 0.7f);
    }

    /// <summary>
    /// The make adds decoration in steps: 0 has just the stripe, 1 adds dots, and 2 adds a gem and
    /// sparkles as well.
    /// </summary>
    private static void Spoon(Sketch k, Material m, Color stripe, int make)
    {
        // A curved metal spoon: a teardrop leaf with a ring at the top and a hook at the tail.
        var spoon = Sketch.LeafShape(48, 48, 70, 34, -25);
        Fill(k, spoon, m, 30, 20, 66, 78);
        using (k.Within(spoon))
        {
            k.Flat(Shape.Capsule(20, 70, 76, 26, 3.2f), stripe);
            if (make >= 1)
            {
                // The dot area is the spoon shrunk by 4, which keeps the dots clear of the rim.
                k.Dots(spoon.Grow(-4), 4 + make, 5, 2.2f, Ink.Alpha(Ink.White, 0.75f));
            }
        }
        k.Line(spoon);
        k.Part(Shape.Ring(64, 16, 4, 2.4f), Palette.Metal, 0.2f);
        TrebleAt(k, 33, 84, 1.2f);
        k.Streak(38, 38, 52, 24, 3, 0.8f);
        if (make == 2)
        {
            IconBits.Gem(k, 48, 48, 5, stripe);
            Sparkles(k, m, (84, 56, 6), (16, 34, 5));
        }
    }

    private static void Spinner(Sketch k)
    {
        // A wire with a spinning silver blade, a red bead body and a feathered treble.
        k.Part(Shape.Capsule(50, 6, 50, 76, 1.2f) | Shape.Ring(50, 8, 3, 1.6f), Palette.Metal, 0.1f);
        // The blade is painted over the wire, so it appears to turn in front of it. The smaller
        // leaf below has the same centre and angle, giving the blade a hollow look; change both
        // together.
        var blade = Sketch.LeafShape(36, 34, 40, 22, -20);
        Fill(k, blade, Woods[2], 22, 16, 50, 52, 0.5f);
        k.Flat(Sketch.LeafShape(36, 34, 24, 10, -20), Ink.Alpha(Ink.Hex("#5E6E7E"), 0.4f));
        k.Line(blade);
        k.Streak(30, 24, 38, 18, 2.4f, 0.85f);
        var bodyBead = Shape.Ellipse(50, 56, 7, 12);
        k.Part(bodyBead, Paint.Radial(47, 51, 12, Ink.Hex("#FF9A8A"), Ink.Hex("#B8282A")), Ink.Hex("#E8433A"));
        k.Part(Shape.Circle(50, 41, 4), Ink.Hex("#FFD23A"), 0.3f);
        // The feathers hide the lower end of the wire, and the treble hook follows so that it
        // stays visible in front of them.
        k.Part(Shape.Polygon(44, 70, 56, 70, 64, 92, 50, 86, 36, 92).Grow(1), Ink.Hex("#FFE8A0"), 0.4f);
        TrebleAt(k, 50, 76, 1.1f);
        k.Glint(47, 51, 2, 3.5f, 0, 0.8f);
    }

    private static void Plug(Sketch k, Material m, Color belly, Color spots, int make)
    {
        // A crankbait: fish-shaped plug with a clear lip and two trebles.
        k.Frame(0.92f, 2, 0);
        // The blend rounds the joint where the oval body meets the tail wedge, so the plug has one
        // smooth outline.
        var body = Shape.SmoothUnion(6, Shape.Ellipse(46, 46, 34, 16), Shape.Polygon(70, 38, 92, 46, 70, 56));
        k.Part(Shape.Polygon(8, 50, 2, 66, 16, 60).Grow(1.5f), Ink.Alpha(Ink.Hex("#D8F3F8"), 0.9f), 0.2f);
        // Both trebles are painted before the body, which overlaps the tops of their rings and
        // makes them look fastened underneath.
        TrebleAt(k, 36, 66);
        TrebleAt(k, 66, 64);
        Fill(k, body, m, 20, 30, 70, 62);
        using (k.Within(body))
        {
            // The belly is an ellipse centred at y = 62, the body's lower edge, so the clip leaves
            // its upper part: a curved patch from y = 52 down.
            k.Flat(Shape.Ellipse(46, 62, 36, 10), belly);
            // Make 1 has six slanted bars, starting behind the face at x = 40. The other makes
            // have dots, limited to a rectangle that spares the eye and the belly.
            if (make == 1)
            {
                for (float x = 40; x < 90; x += 9)
                {
                    k.Flat(Shape.Polygon(x, 28, x + 4, 28, x - 2, 54, x - 6, 54), spots);
                }
            }
            else
            {
                k.Dots(Shape.Rect(36, 32, 84, 50), 5, 3, 2.4f, spots);
            }
        }
        k.Line(body);
        Eye(k, 22, 43, 5);
        k.Part(Shape.Ring(8, 44, 2.6f, 1.6f), Palette.Metal, 0.1f);
        k.Glint(40, 36, 12, 2.6f, -5, 0.75f);
        if (make == 2)
        {
            IconBits.Gem(k, 58, 41, 3.5f, spots);
            Sparkles(k, m, (86, 22, 6), (14, 20, 4.5f));
        }
    }

    private static void Popper(Sketch k)
    {
        // A topwater popper: cupped red face, white body, feather tail.
        k.Part(Shape.Polygon(76, 48, 96, 34, 92, 50, 96, 66).Grow(1.2f), Ink.Hex("#FFE8A0"), 0.4f);
        var body = Shape.Polygon(18, 36, 78, 42, 78, 58, 18, 64).Grow(4);
        k.Part(body, Paint.Vertical(30, Ink.White, 70, Ink.Hex("#C8D6E0")), Ink.White);
        using (k.Within(body))
        {
            // Flat colour blocks of full height are trimmed to the body: the red face ends at x =
            // 32 and a darker seam hides the change to white.
            k.Flat(Shape.Rect(0, 0, 32, 100), Ink.Hex("#E8433A"));
            k.Flat(Shape.Rect(32, 0, 35, 100), Ink.Hex("#B8282A"));
            k.Dots(Shape.Rect(40, 38, 76, 60), 4, 7, 1.8f, Ink.Hex("#3F8CF0"));
        }
        k.Line(body);
        // The cup is painted after the outline because it lies across the body's front edge at x =
        // 14.
        k.Part(Shape.Ellipse(14, 50, 5, 14), Ink.Hex("#8A1F1F"), 0.3f);
        Eye(k, 26, 44, 4.2f);
        TrebleAt(k, 48, 70);
        k.Glint(48, 40, 12, 2.4f, -3, 0.75f);
    }

    private static void Jig(Sketch k)
    {
        // A jig: round painted head with eye, a flared pink skirt and a bent hook.
        var pink = Ink.Hex("#FF5E9E");
        var skirt = Shape.Polygon(40, 42, 94, 24, 86, 44, 96, 56, 86, 66, 94, 80, 40, 60);
        k.Part(skirt, Paint.Linear(40, 50, Ink.Hex("#FFB0D0"), 96, 50, Ink.Hex("#D82A78")), pink, 0.4f);
        using (k.Within(skirt))
        {
            // Seven strands spread from one point near the head to y = 24 through 78 at x = 100,
            // past the skirt's ragged edge, where the clip cuts them.
            for (int i = -3; i <= 3; i++)
            {
                k.Flat(Shape.Capsule(42, 51, 100, 51 + (i * 9), 0.6f), Ink.Alpha(Ink.Hex("#A81F5A"), 0.7f));
            }
        }
        k.Part(Shape.Arc(36, 64, 16, 4.5f, 180, 90) | Shape.Capsule(52, 64, 52, 50, 2.2f) | Shape.Capsule(20, 64, 20, 52, 2.2f), Palette.Metal, 0.3f);
        // The head comes after the skirt and hook and covers the places where both begin, so they
        // seem to grow out of it.
        var head = Shape.Circle(30, 50, 16);
        k.Part(head, Paint.Radial(24, 42, 22, Ink.Hex("#FFF08A"), Ink.Hex("#E0A21E")), Palette.Gold);
        Eye(k, 24, 47, 6);
        k.Part(Shape.Ring(16, 34, 3, 1.8f), Palette.Metal, 0.1f);
        k.Glint(24, 38, 5, 2.4f, -35, 0.8f);
    }

    private static void Squid(Sketch k, Material m, bool crystal)
    {
        // A squid lure: pointed mantle and fins on the left, trailing tentacles and a hook.
        var mantle = Shape.SmoothUnion(4, Shape.Ellipse(36, 50, 26, 13), Shape.Polygon(4, 50, 24, 36, 24, 64));
        // The fins lie under the mantle, so just their outer parts show.
        k.Part(Shape.Polygon(8, 50, 20, 26, 30, 42).Grow(1.4f) | Shape.Polygon(8, 50, 20, 74, 30, 58).Grow(1.4f), m.Base, 0.4f);
        var arms = new List<Shape>();
        // Five tentacles start 3 apart at x = 58 and end 11 apart at x = 94, from y = 28 to 72.
        // The middle one is 4.2 thick and the outermost 3.2.
        for (int i = -2; i <= 2; i++)
        {
            arms.Add(Shape.Curve(4.2f - (MathF.Abs(i) * 0.5f), 58, 50 + (i * 3), 72, 50 + (i * 7), 82, 54 + (i * 9), 94, 50 + (i * 11)));
        }
        // Merging the tentacles lets Fill run once, so one gradient and one texture pass over all
        // five and no outlines cross at their roots.
        var tentacles = Shape.Union([.. arms]);
        Fill(k, tentacles, m, 58, 30, 94, 70, 0.3f);
        // The mantle reaches x = 62 and the tentacles start at 58, so filling it after them hides
        // their blunt ends.
        Fill(k, mantle, m, 10, 36, 62, 64);
        using (k.Within(mantle))
        {
            k.Dots(mantle.Grow(-2), 6, 9, 1.8f, Ink.Alpha(crystal ? Ink.White : Ink.Darken(m.Base, 0.3f), 0.8f));
        }
        k.Line(mantle);
        Eye(k, 54, 46, 4);
        k.Part(Shape.Arc(70, 64, 9, 3.2f, 180, 90) | Shape.Capsule(79, 64, 79, 54, 1.6f), Palette.Metal, 0.2f);
        k.Glint(30, 43, 10, 2.4f, -5, 0.8f);
        if (crystal)
        {
            Sparkles(k, m, (22, 20, 6), (86, 84, 5), (50, 80, 4));
        }
        else
        {
            // The glow fades from a quarter opaque at the centre to fully clear at radius 20, the
            // circle's own edge, so no border shows.
            k.Flat(Shape.Circle(36, 50, 20), Paint.Radial(36, 50, 20, Ink.Alpha(m.Light, 0.25f), Ink.Alpha(m.Light, 0)));
        }
    }

    private static void RainbowFly(Sketch k)
    {
        // The legendary lure: a fly with rainbow feathers, a gold body and a crown of sparkles.
        k.Frame(1.2f, -4, -4);
        k.Part(Shape.Arc(40, 72, 16, 4.5f, 180, 90) | Shape.Capsule(56, 72, 56, 46, 2.2f), Woods[5].Base, 0.3f);
        Color[] feathers = [Ink.Hex("#E8433A"), Ink.Hex("#FF8A1F"), Ink.Hex("#FFD23A"), Ink.Hex("#2FBF5A"), Ink.Hex("#3F8CF0"), Ink.Hex("#9A4FE8")];
        // Six feathers, 17 degrees apart, run from -24 to -109 degrees. Each overlaps the one
        // before, so the order of the colours is also the stacking order.
        for (int i = 0; i < feathers.Length; i++)
        {
            float a = -24 - (i * 17);
            var c = feathers[i];
            k.Part(Sketch.LeafShape(44, 36, 44, 13, a).Moved(6, 0), Paint.Vertical(14, Ink.Lighten(c, 0.35f), 58, Ink.Darken(c, 0.15f)), c, 0.3f);
        }
        var thorax = Shape.Capsule(40, 46, 64, 46, 7.5f);
        // The body uses the gold of Woods[5] and covers the feathers' roots; the hook above takes
        // the same gold so that the two match.
        Fill(k, thorax, Woods[5], 40, 38, 64, 54, 0.4f);
        k.Part(Shape.Circle(68, 46, 5.5f), Ink.Hex("#E8334A"), 0.3f);
        k.Flat(Shape.Circle(66.5f, 44.5f, 1.6f), Ink.White);
        k.Streak(44, 42, 60, 42, 2, 0.85f);
        // These sparkles are drawn singly because each has its own colour, whereas Sparkles would
        // tint them all with one material's dark tone.
        IconBits.Sparkle(k, 82, 24, 6, Ink.Hex("#9A4FE8"));
        IconBits.Sparkle(k, 78, 72, 5, Ink.Hex("#E59A12"));
        IconBits.Sparkle(k, 18, 72, 4.5f, Ink.Hex("#3F8CF0"));
    }

    // Last of the fields: the table's routines use the materials and baits above.
    public static readonly (string Key, Action<Sketch> Draw)[] Table = BuildTable();
}
