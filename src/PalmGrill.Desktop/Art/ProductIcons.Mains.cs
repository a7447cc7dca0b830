/*
 * Draws product icons for main dishes and sides, one method per dish, as stacks of shapes on the
 * Sketch that the caller passes in. The methods are independent: none calls another or stores
 * anything, and the drawing left on k is the only result. Positions sit on a square of roughly 100
 * units with y growing downwards, and later calls cover earlier ones, so a dish is built from its
 * back layer to its front. Repeated details such as grill marks or noodles come from short loops,
 * often clipped by a using block around k.Within, which ends the clip when the block closes.
 * Tilted dishes pass their shapes through a small local function R so that the parts turn together
 * about one pivot.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

// Burgers, grills and the other hearty plates.
internal static partial class ProductIcons
{
    /// <summary>
    /// Builds the burger from the bottom up, with every layer overlapping the one before so that no
    /// gap can open between them. The patty, for example, ends at y 71 while the bottom bun starts
    /// at 66. When one layer moves, check the overlap with both neighbours.
    /// </summary>
    private static void Hamburger(Sketch k)
    {
        // Bottom bun
        k.Part(Shape.Rect(14, 66, 86, 84, 8), Palette.Bun);
        // Patty
        k.Part(Shape.Rect(10, 57, 90, 71, 7), Palette.Meat);
        // Cheese with drips
        var cheese = Shape.Polygon(12, 52, 88, 52, 84, 60, 72, 60, 66, 68, 60, 60, 36, 60, 30, 66, 25, 60, 16, 60);
        k.Part(cheese.Grow(1.5f), Palette.Cheese, 0.5f);
        // Lettuce as a wavy band
        var lettuce = Shape.Rect(10, 46, 90, 54, 3);
        for (int i = 0; i < 7; i++)
        {
            // Adds seven scallops to the same shape, centred from x 14 to 86 in steps of 12.
            // Joining them to the band before the single Part call below gives the lettuce one
            // continuous outline instead of seven separate discs.
            lettuce |= Shape.Circle(14 + (i * 12), 54, 5);
        }
        k.Part(lettuce, Palette.Lettuce, 0.6f);
        // Tomato peeks out
        k.Part(Shape.Rect(18, 43, 82, 50, 3), Palette.Tomato, 0.5f);
        // Top bun dome
        var top = (Shape.Ellipse(50, 44, 40, 30) & Shape.Above(44)) | Shape.Rect(10, 36, 90, 46, 5);
        k.Part(top, Paint.Vertical(14, Ink.Lighten(Palette.Bun, 0.2f), 46, Palette.Bun), Palette.Bun);
        k.Dots(Shape.Ellipse(50, 29, 30, 11), 7, 3, 1.5f, Palette.Cream);
        k.Glint(32, 24, 8, 3.5f, -25);
    }

    private static void Pizza(Sketch k)
    {
        k.Frame(0.95f, 0, -2);
        // The pie's centre is the tip of the slice at (50, 98). With a radius of 86 its rounded
        // back edge reaches up to y 12.
        var slice = Shape.Pie(50, 98, 86, 0, 24);
        var cheese = slice & Shape.Below(20);
        k.Part(slice, Palette.Crust);
        // Melted cheese with a drip over the crust edge.
        var melt = cheese | Shape.Capsule(40, 22, 40, 30, 3.2f) | Shape.Capsule(58, 22, 58, 27, 2.6f);
        k.Part(melt, Paint.Vertical(20, Ink.Hex("#FFE066"), 96, Ink.Hex("#FFB52E")), Palette.Cheese, 0.7f);
        // The crust shares the slice's centre but uses a radius of 92 and a spread of 25.5 against
        // 24, so it juts out slightly past the slice. Above(24) stops it from running down the
        // sides.
        var crust = Shape.Circle(50, 98, 86).Annulus(15) & Shape.Pie(50, 98, 92, 0, 25.5f) & Shape.Above(24);
        k.Part(crust, Paint.Vertical(8, Ink.Hex("#F0A24E"), 24, Ink.Hex("#C7772D")), Palette.Crust);
        k.Dots(crust, 5, 2, 0.8f, Ink.Hex("#FFE2B0"));
        // The crust has just covered the upper ends of the first drips. These two start higher, at
        // y 18, and are painted after it, so the cheese appears to flow over the crust.
        var melt2 = Shape.Capsule(42, 18, 42, 31, 3.2f) | Shape.Capsule(59, 18, 59, 27, 2.6f);
        k.Part(melt2, Ink.Hex("#FFD84A"), 0.5f);
        foreach (var (x, y, r) in new[] { (40f, 42f, 7.5f), (60f, 52f, 7f), (46f, 66f, 6f), (55f, 34f, 5.5f), (51f, 81f, 4f) })
        {
            k.Part(Shape.Circle(x, y, r), Ink.Hex("#E8432F"), 0.8f);
            // The flecks scale with the topping. For r = 7.5 they are kept within a radius of 5.25
            // and have a size of 1.05, which leaves a plain border around them.
            k.Dots(Shape.Circle(x, y, r * 0.7f), 2, (int)x, r * 0.14f, Ink.Hex("#B72B1D"));
        }
        k.Leaf(34, 56, 9, 5, -30, Palette.Herb);
        k.Part(Shape.Ring(63, 68, 3, 2.2f), Ink.Hex("#3A3A3A"), 0.2f);
        k.Glint(32, 30, 5, 2.4f, -20, 0.6f);
    }

    private static void Burrito(Sketch k)
    {
        // Built lying flat, then tilted so the open end points up to the right.
        Shape R(Shape s) => s.Rotated(-40, 50, 50);
        var roll = R(Shape.Capsule(22, 50, 74, 50, 21));
        k.Part(roll, Paint.Radial(50, 40, 40, Ink.Hex("#FBE3B0"), Ink.Hex("#E3B873")), Ink.Hex("#F1D49A"));
        k.Dots(roll, 9, 4, 1.6f, Ink.Alpha(Ink.Hex("#C98B45"), 0.7f));
        using (k.Within(roll))
        {
            k.Flat(R(Shape.Curve(2, 40, 30, 48, 50, 40, 70)), Ink.Alpha(Ink.Hex("#C9964F"), 0.8f));
        }
        // The open end with its filling.
        var end = R(Shape.Ellipse(75, 50, 9, 19.5f));
        k.Part(end, Ink.Hex("#F7EBD3"), 0.4f);
        // Smaller than the end by 2.5 across and 3.5 along, which leaves a ring of tortilla around
        // the filling. It also serves as the clip for the filling dots and is outlined after them.
        var fill = R(Shape.Ellipse(75.5f, 50, 6.5f, 16));
        k.Flat(fill, Ink.Hex("#FFF8EA"));
        using (k.Within(fill))
        {
            k.Dots(fill, 5, 3, 2.2f, Ink.Hex("#8C4A2A"));
            k.Dots(fill, 4, 8, 1.8f, Palette.Tomato);
            k.Dots(fill, 4, 12, 1.8f, Palette.Lettuce);
        }
        k.Line(fill, 1.2f);
        // Foil wrap with a crinkled edge.
        var foilEdge = Shape.Polygon(-10, 6, 40, 6, 44, 22, 38, 34, 45, 46, 39, 58, 45, 70, 39, 82, 43, 96, -10, 96);
        // The roll is already turned, so only the foil edge goes through R. Growing the roll by
        // 1.5 lets the foil lie outside the tortilla and cover its outline.
        var foil = roll.Grow(1.5f) & R(foilEdge);
        k.Part(foil, Paint.Linear(10, 60, Ink.Hex("#EEF3F6"), 50, 95, Ink.Hex("#9FB0BC")), Palette.Metal);
        using (k.Within(foil))
        {
            k.Flat(R(Shape.Path(1.4f, 14, 40, 22, 46, 18, 54, 26, 62)), Ink.Alpha(Ink.Hex("#7F909C"), 0.8f));
            k.Flat(R(Shape.Path(1.4f, 28, 34, 32, 44)), Ink.Alpha(Ink.Hex("#7F909C"), 0.8f));
        }
        k.Streak(16, 62, 26, 74, 3, 0.8f);
    }

    private static void CapreseSalad(Sketch k)
    {
        k.Plate(50, 58, 45, 33);
        // Alternate tomato and mozzarella round the plate, back ones first so the front overlaps.
        var slices = new List<(float X, float Y, bool Tomato)>();
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45 degrees round an ellipse of 25 by 16. The extra 0.2 radians gives all
            // eight slices different Y values, so the sort below has no ties. For i = 0 the slice
            // lands at about (74.5, 61.2).
            float a = (i * MathF.PI / 4) + 0.2f;
            slices.Add((50 + (MathF.Cos(a) * 25), 58 + (MathF.Sin(a) * 16), i % 2 == 0));
        }
        // Sorting by Y breaks up the order in which the slices were made, which is why each one
        // carries its own tomato flag instead of relying on its index.
        foreach (var (x, y, tomato) in slices.OrderBy(t => t.Y))
        {
            if (tomato)
            {
                k.Part(Shape.Ellipse(x, y, 12, 10), Palette.Tomato, 0.6f);
                k.Flat(Shape.Ellipse(x, y, 8.5f, 7), Ink.Hex("#FF7A5C"));
                for (int j = 0; j < 4; j++)
                {
                    float b = j * MathF.PI / 2;
                    // Four seeds, a quarter turn apart, on an ellipse of 4.5 by 3.5, flattened
                    // like the slice so that they stay within its lighter flesh.
                    k.Flat(Shape.Ellipse(x + (MathF.Cos(b) * 4.5f), y + (MathF.Sin(b) * 3.5f), 1.8f, 1.3f), Ink.Hex("#FFE7A6"));
                }
            }
            else
            {
                k.Part(Shape.Ellipse(x, y, 12, 10), Ink.Hex("#FFFDF4"), 0.7f);
            }
        }
        k.Leaf(40, 54, 14, 8, -60, Palette.Herb);
        k.Leaf(58, 52, 14, 8, 50, Ink.Hex("#4CC043"));
        k.Leaf(50, 64, 13, 7, 170, Palette.Herb);
        foreach (var (x, y) in new[] { (30f, 44f), (70f, 70f), (74f, 46f), (26f, 70f) })
        {
            k.Flat(Shape.Circle(x, y, 1.4f), Ink.Hex("#4A2516"));
        }
    }

    private static void Guacamole(Sketch k)
    {
        // Chips stand behind; the stone bowl holds a heaped green mound; half an avocado in front.
        k.Part(Shape.Polygon(18, 44, 34, 10, 42, 42).Grow(1.5f), Ink.Hex("#F7C04A"), 0.6f);
        k.Part(Shape.Polygon(56, 42, 70, 8, 82, 40).Grow(1.5f), Ink.Hex("#F2B233"), 0.6f);
        var stone = Ink.Hex("#6E6A73");
        var guac = Ink.Hex("#8CCB4A");
        var surface = k.Bowl(50, 48, 40, 36, Paint.Vertical(44, Ink.Hex("#8A8690"), 84, Ink.Hex("#55515A")), stone,
            guac, guac, 0.28f);
        // Starts from the surface that Bowl returns and blends three circles into it, so the heap
        // rises out of the bowl's opening with no seam. The tallest circle reaches y 22.
        var mound = Shape.SmoothUnion(6, surface, Shape.Circle(38, 40, 12), Shape.Circle(56, 36, 14), Shape.Circle(68, 44, 9));
        k.Part(mound, Paint.Radial(46, 30, 32, Ink.Hex("#B3E36B"), Ink.Hex("#6FAE33")), guac, 0.7f);
        k.Dots(mound, 5, 5, 1.8f, Palette.Tomato);
        k.Dots(mound, 4, 9, 1.4f, Ink.Hex("#FFF6E8"));
        k.Leaf(50, 28, 9, 5, 30, Palette.Herb);
        k.Dots(Shape.Rect(20, 62, 78, 80), 5, 3, 1.2f, Ink.Alpha(Ink.Hex("#3E3A42"), 0.7f));
        var skin = Shape.Ellipse(76, 78, 15, 12).Rotated(-20, 76, 78);
        k.Part(skin, Ink.Hex("#3E6B1F"), 0.5f);
        // Its centre is one unit higher than the skin's and it is turned by the same -20 degrees,
        // so the dark skin shows thicker along the lower edge.
        k.Part(Shape.Ellipse(76, 77, 11.5f, 9).Rotated(-20, 76, 77), Paint.Radial(76, 77, 12, Ink.Hex("#E8F3A0"), Ink.Hex("#9CCB45")), Ink.Hex("#C9E37A"), 0.3f);
        k.Part(Shape.Circle(77, 78, 5), Ink.Hex("#8A5228"));
        k.Glint(75.5f, 76, 1.6f, 1.2f, -30, 0.9f);
    }

    /// <summary>
    /// Layers run from back to front: rear bun, sausage, mustard, front bun. The front bun has to
    /// come last because it hides the lower part of the sausage and the lower turns of the mustard.
    /// </summary>
    private static void HotDog(Sketch k)
    {
        k.Frame(0.92f);
        Shape R(Shape s) => s.Rotated(-14, 50, 52);
        k.Part(R(Shape.Capsule(18, 44, 82, 44, 14)), Ink.Hex("#E9A24A"), 0.6f);
        var sausage = R(Shape.Capsule(13, 54, 87, 54, 9.5f));
        k.Part(sausage, Paint.Vertical(44, Ink.Hex("#EB6E47"), 64, Ink.Hex("#B9432A")), Palette.Sausage);
        var zigzag = new List<float>();
        for (int i = 0; i <= 9; i++)
        {
            // Path takes its points as one flat run of x and y, so each pass must add exactly two
            // numbers. The ten points go from x 22 to 77.8, with y switching between 50 on even
            // passes and 56 on odd ones.
            zigzag.Add(22 + (i * 6.2f));
            zigzag.Add(i % 2 == 0 ? 50 : 56);
        }
        k.Part(R(Shape.Path(3.2f, [.. zigzag])), Palette.Mustard, 0.3f);
        // The first capsule is cut straight at y 58. The second, which reaches up to 53, covers
        // that cut and gives the bun a rounded upper lip.
        var front = R((Shape.Capsule(16, 62, 84, 62, 14) & Shape.Below(58)) | Shape.Capsule(16, 64, 84, 64, 11));
        k.Part(front, Paint.Vertical(56, Ink.Hex("#F6BE68"), 78, Ink.Hex("#E09338")), Palette.Bun);
        k.Streak(70, 50, 80, 47, 2.4f, 0.6f);
        k.Glint(30, 66, 6, 2, -14, 0.45f);
    }

    private static void LambShank(Sketch k)
    {
        k.Plate(50, 70, 45, 22);
        k.Flat(Shape.Ellipse(46, 72, 28, 11), Ink.Hex("#8A3F20"));
        k.Glint(36, 70, 6, 1.5f, 0, 0.35f);
        // The bone pokes out of the top of the shank.
        k.Part(Shape.Capsule(58, 48, 74, 22, 5), Ink.Hex("#FFF4DC"), 0.6f);
        k.Part(Shape.Circle(72, 17, 5.5f) | Shape.Circle(79, 22, 5.5f), Ink.Hex("#FFF4DC"), 0.6f);
        var meat = Shape.SmoothUnion(8, Shape.Ellipse(44, 62, 25, 15), Shape.Circle(58, 50, 12));
        k.Part(meat, Paint.Radial(40, 50, 34, Ink.Hex("#C46A3A"), Ink.Hex("#7A3418")), Ink.Hex("#9C4A26"));
        k.Flat(Shape.Curve(2, 26, 60, 38, 54, 52, 62) & meat, Ink.Alpha(Ink.Hex("#5E2810"), 0.7f));
        k.Glint(38, 52, 7, 2.5f, -20, 0.55f);
        k.Leaf(22, 76, 11, 6, -70, Palette.Herb);
        k.Leaf(28, 82, 10, 5.5f, -110, Ink.Hex("#4CC043"));
        k.Part(Shape.Box(72, 74, 12, 6, 3).Rotated(-20, 72, 74), Palette.Orange, 0.5f);
    }

    private static void LambLeg(Sketch k)
    {
        // A big cartoon roast leg: round meat, bare bone with a double knob.
        k.Part(Shape.Capsule(54, 46, 76, 24, 6), Ink.Hex("#FFF4DC"), 0.6f);
        k.Part(Shape.Circle(76, 16, 7.5f) | Shape.Circle(84, 25, 7.5f), Ink.Hex("#FFF4DC"), 0.6f);
        // The large ellipse turns about its own centre, then a blend of 10 draws it and the small
        // circle into a neck. The bone begins inside that circle, so the meat covers its lower
        // end.
        var meat = Shape.SmoothUnion(10, Shape.Ellipse(40, 62, 30, 26).Rotated(-40, 40, 62), Shape.Circle(58, 44, 9));
        k.Part(meat, Paint.Radial(32, 48, 46, Ink.Hex("#D98A4A"), Ink.Hex("#8A3E1C")), Ink.Hex("#B0582A"));
        var ring = Shape.Ellipse(59, 44, 7, 10).Rotated(45, 59, 44);
        k.Part(ring, Ink.Hex("#F6E3C4"), 0.4f);
        using (k.Within(meat))
        {
            for (int i = 0; i < 4; i++)
            {
                // Each stripe moves 10 right and 2 down from the last, so the fourth runs from
                // (42, 76) to (62, 46). The clip to the meat trims whatever passes its edge.
                k.Flat(Shape.Capsule(12 + (i * 10), 70 + (i * 2), 32 + (i * 10), 40 + (i * 2), 1.3f), Ink.Alpha(Ink.Hex("#5E2810"), 0.6f));
            }
        }
        k.Glint(26, 50, 8, 3.5f, -45, 0.55f);
        k.Leaf(24, 86, 11, 6, -100, Palette.Herb);
    }

    private static void Nachos(Sketch k)
    {
        k.Plate(50, 78, 45, 15, Ink.Hex("#E04B3C"));
        var rng = new Sketch.Rng(5);
        (float X, float Y, float A)[] chips = [(26, 62, 10), (74, 62, -20), (40, 48, 40), (62, 46, -10), (50, 64, 190), (30, 44, -30), (70, 40, 60), (50, 34, 0)];
        foreach (var (x, y, a) in chips)
        {
            var chip = Shape.Regular(x, y, 16, 3, a).Grow(1.5f);
            // One generator serves the whole loop and is read once per chip, so inserting or
            // reordering entries changes which shade the chips after them receive.
            var tone = Ink.Mix(Ink.Hex("#F7C04A"), Ink.Hex("#F2A531"), rng.Next());
            k.Part(chip, tone, 0.6f);
            k.Dots(chip, 2, (int)(x + y), 0.8f, Ink.Hex("#D98A26"));
        }
        // The two curves meet at (52, 52), and the blend fuses them with the blob and both drips
        // into a single sheet of cheese under one outline.
        var cheese = Shape.SmoothUnion(4, Shape.Curve(6, 24, 50, 38, 38, 52, 52), Shape.Curve(6, 52, 52, 62, 36, 76, 48),
            Shape.Circle(50, 44, 6), Shape.Capsule(36, 50, 34, 60, 3), Shape.Capsule(66, 46, 68, 56, 2.6f));
        k.Part(cheese, Ink.Hex("#FFB21E"), 0.6f);
        k.Glint(46, 42, 3, 1.5f, -30, 0.8f);
        foreach (var (x, y) in new[] { (34f, 36f), (62f, 58f), (70f, 30f) })
        {
            k.Part(Shape.Ring(x, y, 3.6f, 2.6f), Ink.Hex("#4FAE2E"), 0.3f);
            k.Flat(Shape.Circle(x, y, 2.3f), Ink.Hex("#C9EE8B"));
        }
        k.Part(Shape.Box(44, 60, 6, 5, 1.5f).Rotated(20, 44, 60), Palette.Tomato, 0.4f);
        k.Part(Shape.Box(58, 30, 5, 5, 1.5f).Rotated(-10, 58, 30), Palette.Tomato, 0.4f);
    }

    private static void OnionRings(Sketch k)
    {
        // A loose pile of thin crumbed rings, each with a visible thickness.
        (float X, float Y, float A)[] rings = [(30, 70, -14), (70, 72, 16), (50, 52, 6), (36, 34, -24), (64, 32, 20)];
        foreach (var (x, y, a) in rings)
        {
            // Makes a tilted hoop, shifted by dy. The pivot stays at (x, y) whatever dy is, so the
            // shift follows the ring's own tilt instead of pointing straight down.
            Shape Ring(float dy)
            {
                var outer = Shape.Ellipse(x, y + dy, 21, 14);
                return (outer - Shape.Ellipse(x, y + dy, 12, 7)).Rotated(a, x, y);
            }
            // The dark copy lies 4 units lower and is painted first. The lighter ring at offset 0
            // then covers all but a lower strip of it, and that strip reads as the ring's
            // thickness.
            k.Part(Ring(4), Ink.Hex("#C7782E"), 0.6f);
            var top = Ring(0);
            k.Part(top, Paint.Radial(x - 6, y - 8, 28, Ink.Hex("#FBD27E"), Ink.Hex("#E09A3F")), Ink.Hex("#EDB257"));
            k.Dots(top, 8, (int)x, 1, Ink.Alpha(Ink.Hex("#B96A22"), 0.8f));
            k.Dots(top, 4, (int)x + 3, 0.9f, Ink.Alpha(Ink.Hex("#FFF0C8"), 0.9f));
            // Subtracting the same ellipse moved down by 2 leaves a thin crescent. Before the tilt
            // it runs from y - 5 to y - 3 at the centre, just inside the top of the hole.
            k.Flat(Shape.Ellipse(x, y + 1.5f, 11.5f, 6.5f).Rotated(a, x, y) - Shape.Ellipse(x, y + 3.5f, 11.5f, 6.5f).Rotated(a, x, y), Ink.Hex("#FFF3D6"));
        }
    }

    private static void Fries(Sketch k)
    {
        var rng = new Sketch.Rng(3);
        for (int i = 0; i < 9; i++)
        {
            // The tilt fans out from -14 degrees for the first fry to 14 for the last, and the
            // middle one, i = 4, stands upright. Only the height of the top is random.
            float x = 26 + (i * 6), top = 12 + (rng.Next() * 14), tilt = (i - 4) * 3.5f;
            // Each fry turns about its foot at y 70, so the tops spread while the feet stay behind
            // the box, which is painted afterwards and has its upper edge between y 44 and 52.
            var fry = Shape.Rect(x - 3.6f, top, x + 3.6f, 70, 2).Rotated(tilt, x, 70);
            k.Part(fry, Paint.Vertical(top, Ink.Hex("#FFE27A"), 60, Ink.Hex("#F5B72E")), Ink.Hex("#FFD048"), 0.6f);
        }
        var box = Shape.Polygon(18, 44, 50, 52, 82, 44, 72, 94, 28, 94).Grow(1.5f);
        k.Part(box, Paint.Linear(20, 0, Ink.Hex("#FF5A4E"), 80, 0, Ink.Hex("#C92F2F")), Palette.Red);
        k.Part(Shape.Star(50, 72, 10, 4.5f, 5), Ink.Hex("#FFD23A"), 0.4f);
        k.Streak(28, 56, 32, 86, 3, 0.4f);
    }

    private static void RibeyeSteak(Sketch k)
    {
        // On a wooden board, with grill marks, a fat edge and rosemary.
        var board = Shape.Rect(6, 46, 94, 90, 10).Rotated(-6, 50, 68);
        k.Part(board, Paint.Vertical(40, Ink.Hex("#E2A865"), 92, Ink.Hex("#B9783E")), Palette.Wood);
        // Shrinking the board by 2 keeps the wood grain away from its outline, although the curve
        // itself runs nearly the full width.
        using (k.Within(board.Grow(-2)))
        {
            k.Flat(Shape.Curve(1.4f, 8, 80, 40, 76, 60, 84, 94, 76), Ink.Alpha(Ink.Hex("#9C5F2C"), 0.7f));
        }
        var steak = Shape.SmoothUnion(8, Shape.Ellipse(48, 56, 30, 20), Shape.Circle(28, 50, 14), Shape.Circle(64, 64, 12));
        // The fat edge is the steak's own outline grown by 2.5 and painted first; the meat then
        // covers everything but that rim. Both must come from the same shape for the rim to stay
        // even.
        k.Part(steak.Grow(2.5f), Ink.Hex("#F6E3C4"), 0.5f);
        k.Part(steak, Paint.Radial(40, 46, 40, Ink.Hex("#B85A34"), Ink.Hex("#7A2E18")), Palette.Steak);
        using (k.Within(steak.Grow(-1)))
        {
            for (int i = 0; i < 4; i++)
            {
                k.Flat(Shape.Capsule(14 + (i * 16), 74, 34 + (i * 16), 34, 1.8f), Ink.Hex("#4A1C0E"));
            }
            k.Flat(Shape.Curve(1.4f, 40, 54, 48, 50, 56, 58), Ink.Alpha(Ink.Hex("#F6E3C4"), 0.8f));
        }
        k.Glint(34, 42, 6, 2.2f, -25, 0.5f);
        // Rosemary sprig.
        k.Part(Shape.Curve(1.6f, 66, 84, 78, 76, 90, 66), Ink.Hex("#5C7A2E"), 0.2f);
        for (int i = 0; i < 5; i++)
        {
            // The float divisor matters: i / 4 in whole numbers would give 0 for the first four
            // leaf pairs. Here t runs from 0 to 1 in quarters, so i = 2 gives (78, 75), close to
            // the middle of the stem curve.
            float t = i / 4f, x = 68 + (t * 20), y = 82 - (t * 14);
            k.Part(Sketch.LeafShape(x, y - 2.5f, 6, 2, 20), Palette.Herb, 0.2f);
            k.Part(Sketch.LeafShape(x + 1, y + 2.5f, 6, 2, 130), Palette.Herb, 0.2f);
        }
    }

    private static void Salmon(Sketch k)
    {
        k.Plate(50, 64, 45, 26);
        var fillet = Shape.Polygon(16, 58, 30, 40, 74, 42, 86, 56, 78, 74, 28, 76).Grow(3);
        k.Part(fillet, Paint.Radial(42, 48, 44, Ink.Hex("#FFB08A"), Ink.Hex("#F26A3F")), Palette.Salmon);
        using (k.Within(fillet.Grow(-1)))
        {
            for (int i = 0; i < 5; i++)
            {
                float x = 24 + (i * 13);
                // The lines run from y 34 to 82, past the fillet on both sides, and rely on the
                // clip to end them one unit inside its edge.
                k.Flat(Shape.Curve(2, x, 34, x + 6, 58, x - 2, 82), Ink.Alpha(Ink.Hex("#FFE2D2"), 0.9f));
            }
        }
        k.Glint(36, 46, 6, 2.4f, -15, 0.55f);
        var wedge = Shape.Pie(74, 72, 13, 90, 80).Rotated(-30, 74, 72);
        k.Part(wedge, Ink.Hex("#FFE14A"), 0.5f);
        // The flesh has the wedge's centre and turn, but a smaller radius and spread, so a strip
        // of rind remains around it.
        k.Flat(Shape.Pie(74, 72, 10, 90, 72).Rotated(-30, 74, 72), Ink.Hex("#FFF3A0"));
        k.Line(wedge);
        k.Herb(30, 76, 9, 200, Palette.Herb);
    }

    private static void Sandwich(Sketch k)
    {
        // Half a sandwich standing up: the bread face and, along the cut, its stripes of filling.
        float ax = 12, ay = 90, bx = 76, by = 90, cx = 12, cy = 26;
        float ox = 18, oy = -12;
        (float From, float To, Color Colour)[] bands =
        [
            (0.00f, 0.2f, Ink.Hex("#FBEBC8")),
            (0.2f, 0.36f, Palette.Lettuce),
            (0.36f, 0.5f, Palette.Tomato),
            (0.5f, 0.64f, Palette.Cheese),
            (0.64f, 0.8f, Ink.Hex("#FF9EAA")),
            (0.8f, 1.00f, Ink.Hex("#FBEBC8")),
        ];
        foreach (var (from, to, colour) in bands)
        {
            // Slides the cut edge along the depth. Lettuce, from 0.2 to 0.36, has its lower
            // corners at (79.6, 87.6) and (82.5, 85.7). Growing by 0.3 makes neighbours overlap
            // slightly, which closes the seams.
            var band = Shape.Polygon(bx + (ox * from), by + (oy * from), cx + (ox * from), cy + (oy * from),
                cx + (ox * to), cy + (oy * to), bx + (ox * to), by + (oy * to)).Grow(0.3f);
            k.Part(band, colour, 0.3f, false);
        }
        var edge = Shape.Polygon(bx, by, cx, cy, cx + ox, cy + oy, bx + ox, by + oy);
        k.Line(edge);
        var face = Shape.Polygon(ax, ay, bx, by, cx, cy).Grow(1);
        k.Part(face, Ink.Hex("#D9954A"), 0.5f);
        // The insets differ so that the crust comes out nearly even. The two sharp corners move in
        // by 13 and 15 along their sides, which leaves about 6 units along the slanted edge, much
        // like the 6 and 5 on the straight ones.
        k.Part(Shape.Polygon(ax + 6, ay - 5, bx - 13, by - 5, cx + 6, cy + 15).Grow(1), Ink.Hex("#FBEBC8"), 0.4f, false);
        k.Dots(Shape.Polygon(ax + 8, ay - 7, bx - 16, by - 7, cx + 8, cy + 18), 6, 3, 0.8f, Ink.Hex("#E8C894"));
    }

    private static void Spaghetti(Sketch k)
    {
        k.Frame(0.96f, -2, -7);
        k.Plate(50, 76, 45, 17);
        var pasta = Shape.SmoothUnion(6, Shape.Ellipse(46, 70, 30, 12), Shape.Circle(36, 62, 12), Shape.Circle(54, 58, 14));
        k.Part(pasta, Ink.Hex("#F9D86B"), 0.6f);
        using (k.Within(pasta))
        {
            for (int i = 0; i < 7; i++)
            {
                // Nested loops of pasta: the centre cycles through x 42, 46 and 50 while it sinks
                // by 2 and narrows by 1.5 each pass. For i = 4 it is (46, 70) with a half width of
                // 20.
                k.Flat(Shape.Ellipse(46 + ((i % 3) * 4) - 4, 62 + (i * 2), 26 - (i * 1.5f), 9).Annulus(1.2f), Ink.Hex("#D9A53A"));
            }
        }
        var sauce = Shape.SmoothUnion(4, Shape.Ellipse(45, 57, 17, 6), Shape.Circle(34, 62, 4.5f), Shape.Circle(56, 61, 4),
            Shape.Capsule(44, 60, 44, 66, 3));
        k.Part(sauce, Paint.Radial(40, 54, 20, Ink.Hex("#FF5A3A"), Ink.Hex("#C92A1C")), Palette.Tomato, 0.6f);
        k.Dots(sauce, 3, 4, 1.4f, Ink.Hex("#A51E12"));
        k.Leaf(38, 52, 9, 5, -50, Palette.Herb);
        k.Leaf(46, 51, 9, 5, 30, Ink.Hex("#4CC043"));
        // The fork lifts a twirl of noodles.
        k.Part(Shape.Capsule(79, 17, 74, 44, 2.6f), Palette.Metal, 0.6f);
        var tines = Shape.Rect(66, 40, 80, 48, 2) | Shape.Capsule(67.5f, 46, 67.5f, 56, 1.3f) | Shape.Capsule(71.5f, 46, 71.5f, 57, 1.3f)
            | Shape.Capsule(75.5f, 46, 75.5f, 57, 1.3f) | Shape.Capsule(79, 46, 79, 56, 1.3f);
        // The bar and its four prongs are joined first and then turned as one, so they keep their
        // spacing. The twirl is painted next and hides the tips.
        k.Part(tines.Rotated(10, 73, 48), Palette.Metal, 0.4f);
        var twirl = Shape.Ellipse(72, 56, 11, 7);
        k.Part(twirl, Ink.Hex("#F9D86B"), 0.6f);
        using (k.Within(twirl))
        {
            for (int i = 0; i < 4; i++)
            {
                // Strands go from x 58 to 86, beyond the twirl's 61 to 83, so the clip gives them
                // clean ends at its edge.
                k.Flat(Shape.Capsule(58, 50 + (i * 3.5f), 86, 52 + (i * 3.5f), 0.7f), Ink.Hex("#D9A53A"));
            }
        }
        k.Part(Shape.Curve(2.4f, 66, 61, 62, 66, 64, 72), Ink.Hex("#F9D86B"), 0.3f);
    }

    private static void Bolognese(Sketch k)
    {
        var bowl = Ink.Hex("#3E9FD6");
        var pasta = Ink.Hex("#F9D86B");
        var surface = k.Bowl(50, 50, 43, 38, Paint.Vertical(48, Ink.Hex("#6FC3EE"), 88, Ink.Hex("#2C7FB8")), bowl, pasta, pasta, 0.3f);
        using (k.Within(surface))
        {
            for (int i = 0; i < 6; i++)
            {
                // Six widening loops, from 12 by 3 up to 37 by 11, suggest coiled pasta. The clip
                // to the surface returned by Bowl keeps them off the bowl's rim.
                k.Flat(Shape.Ellipse(50, 52, 12 + (i * 5), 3 + (i * 1.6f)).Annulus(1.1f), Ink.Hex("#D9A53A"));
            }
        }
        var sauce = Shape.SmoothUnion(6, Shape.Ellipse(50, 46, 24, 10), Shape.Circle(42, 40, 10), Shape.Circle(58, 38, 10), Shape.Circle(50, 32, 9));
        k.Part(sauce, Paint.Radial(46, 32, 26, Ink.Hex("#C9502E"), Ink.Hex("#7E2A16")), Ink.Hex("#A63E22"), 0.7f);
        k.Dots(sauce, 10, 7, 2, Ink.Hex("#6B2412"), true);
        k.Dots(sauce, 7, 13, 1.1f, Ink.Hex("#FFF1B8"));
        k.Leaf(58, 28, 11, 6, 40, Palette.Herb);
        k.Leaf(50, 26, 10, 5.5f, -20, Ink.Hex("#4CC043"));
        // The ellipse is one unit smaller each way than the size passed to Bowl, so the pale
        // stripe stops just short of the bowl's side.
        k.Flat(Shape.Rect(12, 66, 88, 70) & Shape.Ellipse(50, 50, 42, 37), Ink.Alpha(Ink.White, 0.55f));
    }

    private static void TBoneSteak(Sketch k)
    {
        // On a sizzling iron plate over a wooden base: the T-shaped bone makes it unmistakable.
        k.Part(Shape.Ellipse(50, 68, 46, 24), Palette.Wood, 0.6f);
        k.Part(Shape.Ellipse(50, 63, 42, 21), Paint.Vertical(44, Ink.Hex("#5A5F66"), 84, Ink.Hex("#2E3136")), Ink.Hex("#43474D"));
        var steak = Shape.SmoothUnion(8, Shape.Ellipse(44, 54, 28, 20), Shape.Circle(66, 58, 13));
        k.Part(steak.Grow(2.2f), Ink.Hex("#F6E3C4"), 0.4f);
        k.Part(steak, Paint.Radial(40, 46, 36, Ink.Hex("#C2633A"), Ink.Hex("#7A2E18")), Palette.Steak);
        var bone = Shape.Capsule(58, 38, 58, 74, 3.2f) | Shape.Capsule(40, 38, 74, 40, 3.2f);
        k.Part(bone, Ink.Hex("#FFF4DC"), 0.5f);
        // The bone is already on the canvas, so the grill marks are clipped to the steak minus a
        // slightly grown bone. They stop one unit short of it instead of crossing it.
        using (k.Within(steak - bone.Grow(1)))
        {
            for (int i = 0; i < 4; i++)
            {
                k.Flat(Shape.Capsule(18 + (i * 16), 72, 34 + (i * 16), 40, 1.6f), Ink.Hex("#4A1C0E"));
            }
        }
        var butter = Shape.Box(40, 54, 11, 8, 2.5f).Rotated(-12, 40, 54);
        k.Part(butter, Ink.Hex("#FFE27A"), 0.7f);
        k.Leaf(42, 48, 7, 4, 40, Palette.Herb, false);
        k.Steam(50, 30, 18, 12);
    }

    private static void Taco(Sketch k)
    {
        // A folded hard shell seen from the side; the fillings heap over its straight top edge.
        Shape R(Shape sh) => sh.Rotated(-8, 50, 56);
        var frill = Shape.Ellipse(50, 52, 38, 8);
        for (int i = 0; i < 8; i++)
        {
            // Eight overlapping circles, 10 apart with a radius of 7.5, form the ruffled edge. The
            // sine varies their height: 46 for i = 0, about 43.6 for i = 1.
            frill |= Shape.Circle(15 + (i * 10), 46 - (MathF.Sin(i * 1.3f) * 2.5f), 7.5f);
        }
        k.Part(R(frill), Palette.Lettuce, 0.6f);
        k.Part(R(Shape.Ellipse(50, 53, 36, 7)), Ink.Hex("#8C4A2A"), 0.4f);
        foreach (var (x, y) in new[] { (24f, 42f), (42f, 38f), (60f, 40f), (76f, 44f), (33f, 46f), (68f, 47f) })
        {
            // The piece first turns about its own centre, then tilts with the whole taco. Using x
            // * 3 as the angle gives every piece a different turn: 72 degrees at x 24, 126 at x
            // 42.
            k.Part(R(Shape.Box(x, y, 7, 6, 1.5f).Rotated(x * 3, x, y)), Palette.Tomato, 0.4f);
        }
        foreach (var (x, y, a) in new[] { (32f, 40f, 30f), (52f, 42f, -40f), (70f, 38f, 60f), (46f, 46f, 10f) })
        {
            k.Part(R(Shape.Box(x, y, 10, 2.8f, 1.2f).Rotated(a, x, y)), Palette.Cheese, 0.3f);
        }
        // Keeping only the lower half of the ellipse gives the straight top edge. The shell is
        // painted after the fillings, so it hides their lower parts and they appear to sit inside
        // the fold.
        var shell = R((Shape.Ellipse(50, 52, 44, 36) & Shape.Below(52)).Grow(1));
        k.Part(shell, Paint.Vertical(50, Ink.Hex("#FFD56A"), 94, Ink.Hex("#E9A43A")), Ink.Hex("#F7C04A"));
        k.Dots(shell.Grow(-3), 12, 8, 1.3f, Ink.Alpha(Ink.Hex("#C9852A"), 0.8f));
        k.Glint(26, 64, 8, 3, -40, 0.5f);
    }
}
