/*
 * Draws twenty-one sea creatures, each a callback in Table that Fit wraps to shrink the frame
 * first. Most methods fill in a Build, a fish's proportions and colours, and pass it to Standard,
 * which paints tail, fins, body, pattern, gill, eye and mouth from back to front; Eel, Octopus and
 * Shark paint their own bodies. What a method paints before Standard lies behind the fish, what it
 * paints afterwards lies on top, and what it passes as the pattern is clipped to the body. Snouts
 * are at small x, tails at large x, and y grows downwards.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// The catch of the fishing page, "Balikicons/balik/1" to "/21", all in side view facing left: from little reef
/// fish through river and ocean fish to the oddities and giants of the deep.
/// </summary>
internal static class FishIcons
{
    /// <summary>
    /// Fit runs here when the type initialises and only wraps each method; painting waits until an
    /// entry's Draw is called.
    /// </summary>
    public static readonly (string Key, Action<Sketch> Draw)[] Table =
    [
        ("Balikicons/balik/1", Fit(BlueTang)),
        ("Balikicons/balik/2", Fit(Butterflyfish)),
        ("Balikicons/balik/3", Fit(Parrotfish)),
        ("Balikicons/balik/4", Fit(Sergeant)),
        ("Balikicons/balik/5", Fit(Snapper)),
        ("Balikicons/balik/6", Fit(Mackerel)),
        ("Balikicons/balik/7", Fit(Goldfish)),
        ("Balikicons/balik/8", Fit(Angelfish)),
        ("Balikicons/balik/9", Fit(Pufferfish)),
        ("Balikicons/balik/10", Fit(Lionfish)),
        ("Balikicons/balik/11", Fit(Trout)),
        ("Balikicons/balik/12", Fit(Catfish)),
        ("Balikicons/balik/13", Fit(Eel)),
        ("Balikicons/balik/14", Fit(Bass)),
        ("Balikicons/balik/15", Fit(Tuna)),
        ("Balikicons/balik/16", Fit(Anglerfish)),
        ("Balikicons/balik/17", Fit(Octopus)),
        ("Balikicons/balik/18", Fit(Koi)),
        ("Balikicons/balik/19", Fit(GoldenCarp)),
        ("Balikicons/balik/20", Fit(Shark)),
        ("Balikicons/balik/21", Fit(Swordfish)),
    ];

    // Long fish reach the grid's ends; a tenth smaller keeps tails and bills inside the icon's margin.
    private static Action<Sketch> Fit(Action<Sketch> draw) => k =>
    {
        // Set before drawing, so that everything the wrapped method paints lands in the smaller
        // frame.
        k.Frame(0.9f);
        draw(k);
    };

    /// <summary>
    /// TailShape names the first three and leaves Square to its default arm, so a new value is
    /// drawn as a Square tail until it gets its own arm.
    /// </summary>
    private enum Tail { Fork, Fan, Lunate, Square }

    /// <summary>
    /// A new value needs an arm in DorsalShape: the default there is a circle of radius 0, which
    /// shows no fin. None is already skipped in Standard.
    /// </summary>
    private enum Dorsal { None, Small, Long, Spiky, Sail }

    /// <summary>The common build of a fish: where the body sits and how its fins and colours go.</summary>
    private sealed record Build(float Cx, float Cy, float Rx, float Ry, Color Back, Color Belly, Color Fin)
    {
        public Tail Tail { get; init; } = Tail.Fork;
        public Dorsal Dorsal { get; init; } = Dorsal.Small;
        public float TailSize { get; init; } = 1;
        public float DorsalSize { get; init; } = 1;
        public bool Pectoral { get; init; } = true;
        /// <summary>
        /// Switches the small fin under the belly; the belly's colour is the separate Belly.
        /// </summary>
        public bool Belly2 { get; init; } = true;

        /// <summary>
        /// Where the tail is rooted, 2% of Rx past the ellipse's end: 76.64 for BlueTang, with Cx
        /// 44 and Rx 32. Body runs 3 units further, so stalk and tail overlap without a gap.
        /// </summary>
        public float TailX => Cx + (Rx * 1.02f);

        /// <summary>
        /// Joins the ellipse to a stalk whose half height tapers from 0.55 Ry to 0.16 Ry, or 13.2
        /// to 3.84 for an Ry of 24. It is built anew on each read, so Standard keeps one copy for
        /// painting, clipping and returning.
        /// </summary>
        public Shape Body =>
            Shape.SmoothUnion(Ry * 0.35f, Shape.Ellipse(Cx, Cy, Rx, Ry),
                Shape.Polygon(Cx + (Rx * 0.4f), Cy - (Ry * 0.55f), TailX + 3, Cy - (Ry * 0.16f), TailX + 3, Cy + (Ry * 0.16f), Cx + (Rx * 0.4f), Cy + (Ry * 0.55f)));

        public (float X, float Y) Eye => (Cx - (Rx * 0.64f), Cy - (Ry * 0.22f));
    }

    // ---- the shared drawing -----------------------------------------------------------------------

    private static Shape TailShape(Build b)
    {
        // The tail's half height follows the body's, with a floor of 13 that takes over once Ry
        // drops below about 13.7. TailSize scales length and height together, so the tail keeps
        // its proportions.
        float tx = b.TailX, cy = b.Cy, w = 20 * b.TailSize, h = MathF.Max(b.Ry * 0.95f, 13) * b.TailSize;
        // Fork and Square differ mainly in the notch, at 0.62 and 0.9 of the length. Lunate is an
        // ellipse with another, set further back, cut out of it; the small ellipse added at the
        // end ties the crescent to the stalk.
        return b.Tail switch
        {
            Tail.Fork => Shape.Polygon(tx, cy - 3, tx + w, cy - h, tx + (w * 0.62f), cy, tx + w, cy + h, tx, cy + 3).Grow(2),
            Tail.Fan => Shape.Pie(tx - 2, cy, w + 2, 90, 52).Grow(1.5f),
            Tail.Lunate => ((Shape.Ellipse(tx + (w * 0.35f), cy, w * 0.65f, h) - Shape.Ellipse(tx + (w * 1.05f), cy, w * 0.55f, h * 0.72f))
                & Shape.RightOf(tx - 2)) | Shape.Ellipse(tx + 2, cy, 5, 4),
            _ => Shape.Polygon(tx, cy - 4, tx + w, cy - h, tx + (w * 0.9f), cy, tx + w, cy + h, tx, cy + 4).Grow(2),
        };
    }

    private static Shape DorsalShape(Build b)
    {
        // The top is the highest point of the back, so subtracting from it rises above the fish.
        // DorsalSize stretches the peaks while the roots stay inside the body: BlueTang has its
        // top at 26 and a Long fin with size 0.7, which peaks at 19.
        float top = b.Cy - b.Ry, x0 = b.Cx - (b.Rx * 0.35f), x1 = b.Cx + (b.Rx * 0.5f), s = b.DorsalSize;
        return b.Dorsal switch
        {
            Dorsal.Small => Shape.Polygon(b.Cx - (b.Rx * 0.2f), top + 5, b.Cx + (b.Rx * 0.05f), top - (13 * s), b.Cx + (b.Rx * 0.45f), top + 5).Grow(2),
            Dorsal.Long => Shape.Blob(x0, top + 6, x0 + 4, top - (9 * s), b.Cx, top - (10 * s), x1 + 4, top - (9 * s), x1 + 8, top + 8, b.Cx, top + 8, x0, top + 6),
            Dorsal.Spiky => Shape.Polygon(x0, top + 6, x0 + 4, top - (11 * s), x0 + 10, top - 2, x0 + 14, top - (13 * s), x0 + 20, top - 1, x0 + 24, top - (11 * s),
                x0 + 30, top + 1, x0 + 34, top - (8 * s), x1 + 4, top + 8).Grow(1.2f),
            Dorsal.Sail => Shape.Blob(x0 - 4, top + 6, x0, top - (28 * s), b.Cx + 6, top - (26 * s), x1, top - (10 * s), x1 + 6, top + 8, b.Cx, top + 8, x0 - 4, top + 6),
            _ => Shape.Circle(b.Cx, b.Cy, 0),
        };
    }

    /// <summary>Fins behind the body, the body with its colours, then the eye, gill and mouth. Returns the body.</summary>
    private static Shape Standard(Sketch k, Build b, Action<Shape>? pattern = null, bool eye = true)
    {
        // Runs slantwise over 20 units from the tail's root and is used for the tail alone; the
        // other fins take the flat fin colour.
        var finPaint = Paint.Linear(b.TailX, b.Cy - 20, Ink.Lighten(b.Fin, 0.25f), b.TailX + 20, b.Cy + 20, Ink.Darken(b.Fin, 0.15f));
        k.Part(TailShape(b), finPaint, b.Fin, 0.6f);
        if (b.Dorsal != Dorsal.None)
        {
            k.Part(DorsalShape(b), b.Fin, 0.5f);
        }
        if (b.Belly2)
        {
            // Anchors the fin a little behind the middle, with its base 5 to 6 units inside the
            // belly so that the body, painted next, hides the root.
            float bx = b.Cx + (b.Rx * 0.35f), by = b.Cy + b.Ry;
            k.Part(Shape.Polygon(bx - 8, by - 6, bx + 6, by + 9, bx + 10, by - 5).Grow(1.5f), b.Fin, 0.4f);
        }
        var body = b.Body;
        k.Part(body, Paint.Vertical(b.Cy - b.Ry, b.Back, b.Cy + b.Ry, b.Belly), Ink.Mix(b.Back, b.Belly, 0.5f));
        if (pattern != null)
        {
            // The clip lets a pattern overshoot freely, as Stripes does by running the full height
            // of the grid. The pattern goes on before gill, side fin, eye and mouth, so these stay
            // on top of it.
            using (k.Within(body))
            {
                pattern(body);
            }
            // The pattern may have painted over the inner edge of the outline, so the outline is
            // drawn again, outside the clip.
            k.Line(body);
        }
        // Gill line and, on most fish, the little side fin.
        float gx = b.Cx - (b.Rx * 0.38f);
        using (k.Within(body))
        {
            k.Flat(Shape.Arc(gx - (b.Ry * 0.5f), b.Cy, b.Ry * 0.75f, 1.6f, 90, 40), Ink.Alpha(Ink.Darken(b.Belly, 0.45f), 0.7f));
        }
        if (b.Pectoral)
        {
            // Turned about a point near its front end, so the root stays by the gill while the tip
            // swings. It is not clipped, unlike the gill line.
            k.Part(Shape.Ellipse(gx + 8, b.Cy + (b.Ry * 0.28f), 8, 4).Rotated(25, gx + 4, b.Cy + (b.Ry * 0.28f)), Ink.Lighten(b.Fin, 0.1f), 0.4f);
        }
        if (eye)
        {
            // The eye grows with the body but keeps a radius of at least 3.6: Mackerel's Ry of 15
            // would give only 3, while BlueTang's 24 gives 4.8.
            Eye(k, b.Eye.X, b.Eye.Y, MathF.Max(3.6f, b.Ry * 0.2f));
        }
        float mx = b.Cx - b.Rx, my = b.Cy + (b.Ry * 0.18f);
        k.Line(1.4f, mx + 2.5f, my, mx + 7, my + 1);
        k.Glint(b.Cx - (b.Rx * 0.2f), b.Cy - (b.Ry * 0.55f), b.Rx * 0.28f, b.Ry * 0.12f + 1, -12, 0.55f);
        return body;
    }

    /// <summary>
    /// Paints four discs, largest first, since each covers part of the one before. The pupil sits
    /// 0.15 r towards the snout and reaches 0.75 r from the centre at most, so it stays within the
    /// white.
    /// </summary>
    private static void Eye(Sketch k, float x, float y, float r)
    {
        k.Flat(Shape.Circle(x, y, r + 1.2f), Ink.Outline);
        k.Flat(Shape.Circle(x, y, r), Ink.White);
        k.Dark(Shape.Circle(x - (r * 0.15f), y, r * 0.6f));
        k.Flat(Shape.Circle(x - (r * 0.35f), y - (r * 0.3f), r * 0.22f), Ink.White);
    }

    /// <summary>
    /// Each band bows 3 units towards the head at mid-height and runs from y = 0 to 100, so call
    /// this only inside a clip, either a Standard pattern or a Within block.
    /// </summary>
    private static void Stripes(Sketch k, Color c, bool outlined, params (float X, float Width)[] stripes)
    {
        foreach (var (x, w) in stripes)
        {
            var band = Shape.Curve(w, x + 3, 0, x - 3, 50, x + 3, 100);
            if (outlined)
            {
                k.Flat(band.Grow(1.1f), Ink.Outline);
            }
            k.Flat(band, c);
        }
    }

    // ---- reef fish --------------------------------------------------------------------------------

    private static void BlueTang(Sketch k)
    {
        var b = new Build(44, 50, 32, 24, Ink.Hex("#2F6BE8"), Ink.Hex("#5EA8FF"), Ink.Hex("#FFD23A")) { Tail = Tail.Lunate, Dorsal = Dorsal.Long, DorsalSize = 0.7f };
        Standard(k, b, body =>
        {
            k.Flat(Shape.Curve(6, 30, 38, 46, 30, 64, 42, 58, 60) | Shape.Curve(5, 58, 60, 50, 66, 66, 70), Ink.Hex("#1B2A6A"));
        });
    }

    private static void Butterflyfish(Sketch k)
    {
        // A tall round disc with a black eye band and a dark spot near the tail.
        var b = new Build(44, 52, 28, 28, Ink.Hex("#FFE14A"), Ink.Hex("#FFB81F"), Ink.Hex("#FFCF2E")) { Tail = Tail.Square, Dorsal = Dorsal.Long, DorsalSize = 1.2f, TailSize = 0.8f };
        Standard(k, b, body =>
        {
            // The dark band passes through the place of the eye, about (26, 46), which Standard
            // paints later and so keeps visible. The two white bands flank it.
            Stripes(k, Ink.Hex("#2D1E2F"), false, (28, 6));
            Stripes(k, Ink.White, false, (34, 3), (22, 3));
            k.Flat(Shape.Circle(60, 40, 4.5f), Ink.Hex("#2D1E2F"));
            k.Flat(Shape.Circle(60, 40, 6.5f).Annulus(1.4f), Ink.White);
            // Comes last so that it tints the lower ends of the stripes as well; the clip trims it
            // to the belly.
            k.Flat(Shape.Rect(0, 72, 100, 100), Ink.Alpha(Ink.Hex("#FF8A1F"), 0.5f));
        });
        // The snout runs out to x = 10 while the body ends at 16, so the clipped pattern could not
        // hold it.
        k.Part(Shape.Capsule(15, 58, 10, 58, 2.6f), Ink.Hex("#FFE14A"), 0.3f);
    }

    private static void Parrotfish(Sketch k)
    {
        var b = new Build(46, 50, 34, 22, Ink.Hex("#1FC7A8"), Ink.Hex("#7FF0C8"), Ink.Hex("#FF7AB0")) { Tail = Tail.Lunate, Dorsal = Dorsal.Long, DorsalSize = 0.6f };
        Standard(k, b, body =>
        {
            // Scales as rows of pink arcs.
            for (int row = 0; row < 4; row++)
            {
                for (int i = 0; i < 6; i++)
                {
                    // Odd rows shift by 4, half the spacing of 8, so the scales interlock like
                    // bricks: row 0 starts at x = 34, row 1 at 38.
                    float x = 34 + (i * 8) + ((row % 2) * 4), y = 38 + (row * 8);
                    k.Flat(Shape.Arc(x, y, 4, 1.3f, 90, 70), Ink.Alpha(Ink.Hex("#FF5E9E"), 0.75f));
                }
            }
            k.Flat(Shape.Curve(3, 20, 60, 28, 56, 36, 62), Ink.Hex("#FF5E9E"));
        });
        // The beak.
        k.Part(Shape.Pie(13, 53, 6, -90, 50), Ink.Hex("#F4F1EA"), 0.3f);
    }

    private static void Sergeant(Sketch k)
    {
        var b = new Build(44, 50, 32, 22, Ink.Hex("#F2E46A"), Ink.Hex("#DDE8F0"), Ink.Hex("#C9D6E0")) { Tail = Tail.Fork, Dorsal = Dorsal.Spiky, DorsalSize = 0.8f };
        Standard(k, b, _ => Stripes(k, Ink.Hex("#2D1E2F"), false, (30, 4.5f), (42, 5), (54, 5), (66, 4.5f)));
    }

    private static void Snapper(Sketch k)
    {
        var b = new Build(42, 50, 32, 22, Ink.Hex("#E8434A"), Ink.Hex("#FFB0A8"), Ink.Hex("#F05A5A")) { Tail = Tail.Fork, Dorsal = Dorsal.Spiky };
        Standard(k, b, _ =>
        {
            k.Flat(Shape.Curve(2, 24, 54, 44, 48, 72, 50), Ink.Alpha(Ink.White, 0.45f));
            k.Flat(Shape.Curve(2, 26, 60, 46, 56, 72, 56), Ink.Alpha(Ink.White, 0.35f));
        });
    }

    private static void Mackerel(Sketch k)
    {
        var b = new Build(42, 50, 36, 15, Ink.Hex("#1F8A8A"), Ink.Hex("#E8F1F4"), Ink.Hex("#5A8A96")) { Tail = Tail.Fork, Dorsal = Dorsal.Small, DorsalSize = 0.8f, TailSize = 0.9f };
        Standard(k, b, _ =>
        {
            for (int i = 0; i < 6; i++)
            {
                float x = 28 + (i * 8);
                // The bars start at y = 34, a unit above the back, and end at 46, so the clip
                // trims them at the top and the belly stays plain.
                k.Flat(Shape.Curve(2.2f, x, 34, x + 4, 40, x - 1, 46), Ink.Hex("#133F4A"));
            }
            k.Flat(Shape.Rect(0, 50, 100, 53), Ink.Alpha(Ink.Hex("#9BC8D0"), 0.7f));
        });
        foreach (float x in new[] { 70f, 74f })
        {
            // The finlets stand up from the back's edge, where the pattern's clip would cut them
            // off, so they are painted after Standard.
            k.Part(Shape.Polygon(x, 40, x + 3, 37, x + 3, 41), Ink.Hex("#FFD23A"), 0.2f);
        }
    }

    private static void Goldfish(Sketch k)
    {
        var b = new Build(40, 48, 26, 22, Ink.Hex("#FF8A1F"), Ink.Hex("#FFD07A"), Ink.Hex("#FFA24A")) { Tail = Tail.Fan, TailSize = 1.45f, Dorsal = Dorsal.Long, DorsalSize = 1.2f };
        var body = Standard(k, b, _ => k.Dots(Shape.Ellipse(44, 50, 20, 14), 6, 7, 2.2f, Ink.Alpha(Ink.Hex("#FFE9B0"), 0.7f)));
        using (k.Within(TailShape(b)))
        {
            for (int i = -2; i <= 2; i++)
            {
                // Five rays spread from the tail's root, their ends 12 units apart from y = 24 to
                // 72. They are cut to the tail's shape, whose outline is then redrawn along with
                // the body's.
                k.Flat(Shape.Capsule(b.TailX, b.Cy, b.TailX + 30, b.Cy + (i * 12), 0.8f), Ink.Alpha(Ink.Darken(b.Fin, 0.3f), 0.6f));
            }
        }
        k.Line(TailShape(b));
        k.Line(body);
        // Covers the eye Standard has already painted with one slightly larger, 4.6 against 22 ×
        // 0.2 = 4.4.
        Eye(k, b.Eye.X, b.Eye.Y, 4.6f);
    }

    private static void Angelfish(Sketch k)
    {
        // Tall and flat with streaming fins above and below; the dark bands run on across the fins.
        var fins = Shape.Blob(34, 36, 40, 4, 66, 2, 62, 22, 58, 36, 46, 38, 34, 36)
            | Shape.Blob(34, 64, 40, 96, 66, 98, 62, 78, 58, 64, 46, 62, 34, 64);
        var finColour = Ink.Hex("#FFE27A");
        k.Part(fins, Paint.Vertical(0, Ink.Hex("#FFF1B0"), 100, Ink.Hex("#F2C23A")), finColour, 0.5f);
        using (k.Within(fins))
        {
            // Repeats the bands at 46 and 58 from the body's pattern below, with the same widths,
            // so that they meet across the edge. Change both places together; the body's band at
            // 30 has no partner because the fins begin at 34.
            Stripes(k, Ink.Hex("#2D2A3E"), false, (46, 6), (58, 4));
        }
        k.Line(fins);
        // The tall fins painted above take the place of the dorsal and belly fins, so both are
        // switched off.
        var b = new Build(42, 50, 22, 20, Ink.Hex("#FFF4C8"), Ink.Hex("#E8EEF4"), finColour) { Tail = Tail.Fan, Dorsal = Dorsal.None, TailSize = 0.9f, Belly2 = false };
        Standard(k, b, _ => Stripes(k, Ink.Hex("#2D2A3E"), false, (30, 4), (46, 6), (58, 4)));
        k.Part(Shape.Capsule(38, 64, 30, 90, 1.6f) | Shape.Capsule(42, 64, 38, 92, 1.6f), Ink.Hex("#FFB81F"), 0.2f);
    }

    private static void Pufferfish(Sketch k)
    {
        var sand = Ink.Hex("#F2D16A");
        var b = new Build(46, 50, 32, 32, sand, Ink.Hex("#FFF6D6"), Ink.Hex("#E8B84A")) { Tail = Tail.Fan, Dorsal = Dorsal.None, TailSize = 0.55f, Belly2 = false };
        // Spines stand out all round, behind the body.
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8, x = 46 + (MathF.Cos(a) * 30), y = 50 + (MathF.Sin(a) * 30);
            // Leaves room for the tail. Only i = 0 is skipped, at x = 76; its neighbours, 22.5
            // degrees away, come to x = 73.7 and stay.
            if (x > 74 && MathF.Abs(y - 50) < 10)
            {
                continue;
            }
            float ox = 46 + (MathF.Cos(a) * 43), oy = 50 + (MathF.Sin(a) * 43);
            // The two base corners lie 4.5 units either side along the circle's tangent. Bases at
            // radius 30 hide under the body's 32, and tips at 43 stand 11 clear.
            k.Part(Shape.Polygon(x - (MathF.Sin(a) * 4.5f), y + (MathF.Cos(a) * 4.5f), ox, oy, x + (MathF.Sin(a) * 4.5f), y - (MathF.Cos(a) * 4.5f)), Ink.Hex("#C8862E"), 0.2f);
        }
        // The built-in eye is off because a fish-specific one follows, set further back at (28,
        // 42); with both on, the two would overlap.
        Standard(k, b, _ => k.Dots(Shape.Ellipse(46, 40, 26, 16), 9, 5, 2.4f, Ink.Hex("#8A5A2A")), eye: false);
        Eye(k, 28, 42, 6.5f);
        k.Part(Shape.Ellipse(15, 54, 3.5f, 3), Ink.Hex("#F08A6A"), 0.3f);
    }

    private static void Lionfish(Sketch k)
    {
        var red = Ink.Hex("#E8503A");
        // A crown of venomous spines and wide fan fins.
        for (int i = 0; i < 7; i++)
        {
            // The spines lean outwards and peak in the middle: i = 0 ends at (24, 17), i = 3 at
            // (48, 8) and i = 6 at (72, 17).
            float x = 30 + (i * 6.5f), tipX = x - 6 + (i * 1.5f), tipY = 8 + (MathF.Abs(i - 3) * 3);
            k.Part(Shape.Path(2.6f, x, 36, tipX, tipY), i % 2 == 0 ? Ink.White : red, 0.2f);
        }
        var fan = Shape.Pie(38, 60, 34, 200, 34);
        k.Part(fan, Ink.Hex("#FFD8C8"), 0.4f);
        using (k.Within(fan))
        {
            for (int i = -3; i <= 3; i++)
            {
                // Seven rays at 170 to 230 degrees sit within the fan's 166 to 234. Their radius
                // of 40 overshoots the fan's 34, and the clip ends them at its edge.
                k.Flat(Shape.Pie(38, 60, 40, 200 + (i * 10), 2), Ink.Hex("#E8503A"));
            }
        }
        k.Line(fan);
        // The fan stands in for the side fin, so Pectoral is off. It is painted already, which
        // lets the body cover its upper part.
        var b = new Build(44, 48, 30, 18, Ink.Hex("#F06A4A"), Ink.Hex("#FFE0D0"), Ink.Hex("#F28A6A")) { Tail = Tail.Fan, Dorsal = Dorsal.None, TailSize = 0.8f, Pectoral = false };
        Standard(k, b, _ => Stripes(k, Ink.Hex("#8A1F1F"), false, (26, 3.5f), (36, 3), (46, 3.5f), (56, 3), (66, 3.5f)));
    }

    // ---- river and ocean ---------------------------------------------------------------------------

    private static void Trout(Sketch k)
    {
        // A river trout: olive back, golden belly, a rosy band and dark spots.
        var b = new Build(42, 52, 34, 20, Ink.Hex("#7A7A32"), Ink.Hex("#F6D07A"), Ink.Hex("#9A8A4A")) { Tail = Tail.Square, Dorsal = Dorsal.Small, TailSize = 0.9f };
        Standard(k, b, _ =>
        {
            // The band goes on before the spots, which would otherwise be dulled by it where they
            // cross.
            k.Flat(Shape.Capsule(12, 54, 80, 52, 5), Ink.Alpha(Ink.Hex("#FF5A7A"), 0.85f));
            k.Dots(Shape.Rect(20, 34, 80, 64), 16, 3, 1.9f, Ink.Hex("#2D2A20"));
        });
    }

    private static void Catfish(Sketch k)
    {
        var b = new Build(46, 54, 36, 17, Ink.Hex("#6A5A4A"), Ink.Hex("#C8B49A"), Ink.Hex("#7A6A58")) { Tail = Tail.Fan, Dorsal = Dorsal.Small, TailSize = 0.8f };
        Standard(k, b, _ => k.Dots(Shape.Rect(20, 38, 80, 56), 8, 9, 2.2f, Ink.Alpha(Ink.Hex("#4A3A2E"), 0.8f)));
        // Whiskers.
        k.Part(Shape.Curve(2.2f, 12, 60, 4, 66, 6, 78) | Shape.Curve(2.2f, 14, 62, 12, 72, 20, 82) | Shape.Curve(1.8f, 12, 54, 4, 50, 6, 42),
            Ink.Hex("#4A3A2E"), 0.1f);
    }

    private static void Eel(Sketch k)
    {
        // A moray: one long wavy band with a fin along its back, mouth open.
        var green = Ink.Hex("#5AAA3A");
        var path = Shape.Curve(20, 14, 46, 40, 20, 62, 80, 86, 50);
        // A wider band, shifted up, with the body cut out of it leaves just a strip along the
        // back. The next line drops the part near the head.
        var fin = Shape.Curve(28, 20, 42, 42, 14, 62, 74, 88, 44) - path;
        k.Part(fin & Shape.RightOf(24), Ink.Hex("#8ACB4A"), 0.3f);
        k.Part(path, Paint.Vertical(20, Ink.Hex("#7ACB4A"), 80, Ink.Hex("#3A7A2A")), green);
        using (k.Within(path))
        {
            k.Dots(path, 16, 4, 1.8f, Ink.Hex("#F2E46A"));
        }
        k.Dark(Shape.Pie(8, 48, 10, -100, 22));
        Eye(k, 16, 41, 3.6f);
        k.Glint(36, 30, 6, 2, -40, 0.5f);
    }

    private static void Bass(Sketch k)
    {
        var b = new Build(46, 50, 32, 21, Ink.Hex("#4A8A3A"), Ink.Hex("#E8EAC0"), Ink.Hex("#6A9A4A")) { Tail = Tail.Square, Dorsal = Dorsal.Spiky, DorsalSize = 0.9f };
        Standard(k, b, _ =>
        {
            foreach (var (x, y) in new[] { (30f, 50f), (42f, 52f), (54f, 49f), (66f, 51f) })
            {
                k.Flat(Shape.Ellipse(x, y, 5.5f, 3.5f), Ink.Hex("#2A4A22"));
            }
        });
        // The big bucket mouth.
        k.Dark(Shape.Polygon(12, 52, 22, 56, 14, 60));
    }

    private static void Tuna(Sketch k)
    {
        var b = new Build(42, 50, 36, 20, Ink.Hex("#223A7A"), Ink.Hex("#D8E4EE"), Ink.Hex("#33508A")) { Tail = Tail.Lunate, Dorsal = Dorsal.Small, TailSize = 1.15f };
        Standard(k, b, _ => k.Flat(Shape.Capsule(24, 50, 74, 50, 2), Ink.Alpha(Ink.Hex("#FFD23A"), 0.8f)));
        // Yellow finlets along the back and belly near the tail.
        foreach (float x in new[] { 62f, 67f, 72f })
        {
            k.Part(Shape.Polygon(x, 37, x + 4, 34, x + 3, 39), Ink.Hex("#FFD23A"), 0.2f);
            // Mirrors the finlet above about the body's middle, y = 50: 37 pairs with 63, 34 with
            // 66 and 39 with 61.
            k.Part(Shape.Polygon(x, 63, x + 4, 66, x + 3, 61), Ink.Hex("#FFD23A"), 0.2f);
        }
    }

    // ---- oddities of the deep ---------------------------------------------------------------------

    private static void Anglerfish(Sketch k)
    {
        var b = new Build(50, 58, 30, 26, Ink.Hex("#4A3A6A"), Ink.Hex("#7A5A8A"), Ink.Hex("#5A4A7A")) { Tail = Tail.Fan, Dorsal = Dorsal.None, TailSize = 0.65f };
        // The glowing lure on its stalk.
        k.Flat(Shape.Circle(22, 16, 12), Paint.Radial(22, 16, 12, Ink.Alpha(Ink.Hex("#FFF2A0"), 0.8f), Ink.Alpha(Ink.Hex("#FFF2A0"), 0)));
        // The stalk starts at y = 34, just inside the back, so Standard's body hides its root. It
        // ends at (22, 16), the centre of both the glow and the bulb; move all three together.
        k.Part(Shape.Curve(2.4f, 44, 34, 42, 10, 26, 10, 22, 16), Ink.Hex("#5A4A7A"), 0.1f);
        Standard(k, b, _ => k.Dots(Shape.Ellipse(56, 56, 20, 16), 6, 2, 1.8f, Ink.Alpha(Ink.Hex("#9A86C8"), 0.8f)), eye: false);
        k.Part(Shape.Circle(22, 16, 5), Paint.Radial(20, 14, 6, Ink.White, Ink.Hex("#FFE14A")), Ink.Hex("#FFE14A"), 0.3f);
        // A wide grin full of teeth.
        var mouth = Shape.Pie(22, 62, 14, -70, 40);
        k.Dark(mouth);
        for (int i = 0; i < 4; i++)
        {
            // Teeth start at x = 12, 17, 22 and 27, each 3 wide, so the dark mouth shows through
            // gaps of 2.
            float x = 12 + (i * 5);
            k.Flat(Shape.Polygon(x, 56 + (i * 0.5f), x + 3, 56 + (i * 0.5f), x + 1.5f, 61), Ink.White);
        }
        // Replaces the eye switched off above, which would have sat near (31, 52), much closer to
        // the grin.
        Eye(k, 36, 44, 5.5f);
    }

    private static void Octopus(Sketch k)
    {
        var pink = Ink.Hex("#C85AA8");
        // Tentacles trail to the right; the head is on the left like the other fish.
        var arms = new List<Shape>();
        for (int i = 0; i < 5; i++)
        {
            float y = 48 + (i * 8);
            // Arms start 8 units apart, and lower ones are thinner and straighter: the first runs
            // through y = 48, 60, 38, 44, the last through 80, 76, 78, 88.
            arms.Add(Shape.Curve(8 - (i * 0.6f), 40, y, 60, y + 12 - (i * 4), 76, y - 10 + (i * 2), 92, y - 4 + (i * 3)));
        }
        // Merging the arms first makes them one part with one outline, so no lines cross where
        // they overlap.
        var tentacles = Shape.Union([.. arms]);
        k.Part(tentacles, Paint.Vertical(40, Ink.Hex("#E07AC0"), 90, Ink.Hex("#9A3A88")), pink, 0.5f);
        using (k.Within(tentacles))
        {
            k.Dots(tentacles, 14, 3, 1.4f, Ink.Hex("#FFD0EA"));
        }
        var head = Shape.SmoothUnion(6, Shape.Ellipse(34, 38, 26, 24), Shape.Ellipse(46, 54, 16, 10));
        // Painted after the tentacles so that it covers the starts of the upper ones.
        k.Part(head, Paint.Radial(26, 28, 40, Ink.Hex("#F09AD8"), Ink.Hex("#A8408E")), pink);
        k.Dots(Shape.Ellipse(32, 30, 16, 10), 5, 6, 2.4f, Ink.Alpha(Ink.Hex("#8A2A78"), 0.6f));
        Eye(k, 28, 44, 5);
        Eye(k, 42, 46, 4);
        k.Glint(24, 24, 7, 3, -35, 0.6f);
    }

    private static void Koi(Sketch k)
    {
        var b = new Build(42, 50, 34, 19, Ink.Hex("#FFF8F0"), Ink.Hex("#F0E8E0"), Ink.Hex("#F8F2EC")) { Tail = Tail.Fan, TailSize = 1.1f, Dorsal = Dorsal.Long, DorsalSize = 0.7f };
        Standard(k, b, _ =>
        {
            var red = Ink.Hex("#F0502A");
            // This patch lies over the head, and the eye still shows because Standard paints it
            // after the pattern.
            k.Flat(Shape.SmoothUnion(4, Shape.Ellipse(22, 40, 11, 9), Shape.Ellipse(30, 36, 8, 6)), red);
            k.Flat(Shape.SmoothUnion(5, Shape.Ellipse(50, 38, 14, 10), Shape.Ellipse(58, 46, 8, 8)), red);
            k.Flat(Shape.Ellipse(66, 44, 6, 5), Ink.Hex("#2D2A3E"));
        });
        k.Part(Shape.Curve(1.8f, 12, 56, 8, 62, 12, 66), Ink.Hex("#F8F2EC"), 0.1f);
    }

    private static void GoldenCarp(Sketch k)
    {
        // The lucky catch: a gold carp with a scale pattern and sparkles.
        var gold = Palette.Gold;
        var b = new Build(42, 50, 34, 22, Ink.Hex("#FFE45A"), Ink.Hex("#F0A21E"), Ink.Hex("#FFB81F")) { Tail = Tail.Fan, TailSize = 1.05f, Dorsal = Dorsal.Long };
        Standard(k, b, _ =>
        {
            for (int row = 0; row < 5; row++)
            {
                for (int i = 0; i < 7; i++)
                {
                    // Odd rows shift by half the spacing of 7, so the scales interlock; the rows
                    // run from y = 36 to 64.
                    float x = 30 + (i * 7) + ((row % 2) * 3.5f), y = 36 + (row * 7);
                    k.Flat(Shape.Arc(x, y, 3.6f, 1.2f, 90, 75), Ink.Alpha(Ink.Darken(gold, 0.3f), 0.75f));
                }
            }
        });
        k.Part(Shape.Curve(2, 12, 56, 6, 62, 10, 68), Ink.Hex("#FFB81F"), 0.1f);
        IconBits.Sparkle(k, 18, 18, 7, Ink.Hex("#E59A12"));
        IconBits.Sparkle(k, 76, 80, 5, Ink.Hex("#E59A12"));
    }

    private static void Shark(Sketch k)
    {
        var grey = Ink.Hex("#7A90A8");
        var body = Shape.SmoothUnion(6, Shape.Ellipse(42, 52, 38, 16), Shape.Polygon(60, 44, 86, 50, 60, 60));
        // Tall fin on the back and the upturned tail.
        k.Part(Shape.Polygon(84, 50, 96, 22, 92, 50, 96, 70).Grow(1.5f), Paint.Vertical(22, Ink.Hex("#9AB0C8"), 70, Ink.Hex("#5A708A")), grey, 0.6f);
        // Tail, back fin and belly fin all come before the body, which hides their roots as
        // Standard does for the other fish.
        k.Part(Shape.Blob(30, 40, 40, 18, 52, 14, 52, 28, 56, 40, 44, 42, 30, 40), grey, 0.5f);
        k.Part(Shape.Polygon(38, 62, 52, 82, 54, 62).Grow(1.5f), Ink.Darken(grey, 0.1f), 0.4f);
        k.Part(body, Paint.Vertical(36, Ink.Hex("#9AB0C8"), 68, Ink.Hex("#6A809A")), grey);
        using (k.Within(body))
        {
            // The pale belly reaches down to y = 80 and relies on the clip to follow the body's
            // lower edge, near 68. It also covers the inside of the outline there, hence the
            // redraw after the block.
            k.Flat(Shape.Ellipse(36, 68, 38, 12), Ink.Hex("#F0F4F8"));
            foreach (float x in new[] { 30f, 34f, 38f })
            {
                k.Flat(Shape.Curve(1.5f, x, 46, x - 2, 51, x, 56), Ink.Alpha(Ink.Outline, 0.7f));
            }
        }
        k.Line(body);
        // Mouth with teeth.
        k.Dark(Shape.Polygon(8, 56, 22, 58, 10, 62).Grow(1));
        k.Flat(Shape.Polygon(12, 57, 14, 57, 13, 59.5f) | Shape.Polygon(16, 57.5f, 18, 57.5f, 17, 60), Ink.White);
        Eye(k, 16, 48, 3.2f);
        k.Glint(36, 42, 12, 2.4f, -5, 0.55f);
    }

    private static void Swordfish(Sketch k)
    {
        // The long bill, a tall sail and a deep crescent tail: the prize of the open sea.
        k.Part(Shape.Polygon(4, 47, 30, 44, 30, 50), Ink.Hex("#3A4A6A"), 0.2f);
        // The body sits further right than on most fish, starting at x = 20, to leave room for the
        // bill. The bill is already painted and runs on to x = 30, so its root is hidden. The sail
        // peaks near y = 8: the top of 39 less 28 × 1.1.
        var b = new Build(52, 54, 32, 15, Ink.Hex("#2A4A8A"), Ink.Hex("#D0DCEA"), Ink.Hex("#3A5AA0")) { Tail = Tail.Lunate, Dorsal = Dorsal.Sail, DorsalSize = 1.1f, TailSize = 0.85f };
        Standard(k, b, _ => Stripes(k, Ink.Alpha(Ink.Hex("#6A9AE0"), 0.7f), false, (46, 3), (56, 3), (66, 3)));
    }
}
