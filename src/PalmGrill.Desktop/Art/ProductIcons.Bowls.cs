/*
 * Draws the soups, noodles, dumplings and sushi, each static method painting one dish onto the
 * Sketch passed in. The soups follow one path: Bowl paints the vessel and returns the surface
 * shape, which then clips what floats in the broth, and toppings laid on afterwards are not held
 * to it. SalmonNigiri and ShrimpNigiri share RiceBlock for their base, and SalmonNigiri also sets
 * out SushiStand beneath it. As y grows downward and later paint covers earlier, the order of
 * calls decides what looks nearer.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

// Soups, noodles and the Japanese and Chinese plates.
internal static partial class ProductIcons
{
    private static void MisoSoup(Sketch k)
    {
        // Black lacquer bowl with a red inside, cloudy miso, tofu, wakame and spring onion.
        var miso = Ink.Hex("#D9A766");
        var surface = k.Bowl(50, 46, 42, 40, Paint.Vertical(44, Ink.Hex("#4A3438"), 90, Ink.Hex("#1E1416")), Ink.Hex("#35252A"),
            Paint.Radial(46, 44, 40, Ink.Hex("#F0C687"), Ink.Hex("#C98D48")), miso, 0.34f);
        // The red band is cut to the part below y 40, so the far side of the rim, which rises to y
        // 32, stays uncovered.
        k.Flat(Shape.Ellipse(50, 46, 42, 14).Annulus(2.4f) & Shape.Below(40), Ink.Hex("#C9302C"));
        using (k.Within(surface))
        {
            k.Dots(surface, 6, 4, 2.5f, Ink.Alpha(Ink.Hex("#FBE0B0"), 0.6f));
            k.Part(Shape.Ellipse(62, 50, 7, 2.5f).Rotated(20, 62, 50), Ink.Hex("#2F5A2E"), 0.2f);
            k.Part(Shape.Ellipse(34, 44, 6, 2), Ink.Hex("#2F5A2E"), 0.2f);
        }
        foreach (var (x, y) in new[] { (40f, 46f), (54f, 42f), (50f, 51f), (66f, 45f) })
        {
            // Each tofu cube is one box drawn twice: a darker copy 2.2 units lower as its side,
            // then the light top over it. This runs outside the clip, so positions have to be
            // chosen to stay within the bowl.
            var top = Shape.Box(x, y, 8, 4.2f, 1);
            k.Part(Shape.Box(x, y + 2.2f, 8, 4.2f, 1), Ink.Hex("#E6DCCB"), 0.3f);
            k.Part(top, Ink.Hex("#FFFBF2"), 0.3f);
        }
        foreach (var (x, y) in new[] { (30f, 48f), (46f, 40f), (60f, 52f), (70f, 41f), (36f, 41f) })
        {
            // Drawn after the tofu so the onion rings can lie on top of the cubes.
            k.Flat(Shape.Ring(x, y, 1.8f, 1.3f), Ink.Hex("#4CAF3A"));
        }
        k.Streak(22, 60, 30, 74, 3.5f, 0.35f);
    }

    private static void Ramen(Sketch k)
    {
        // Chopsticks rest across the bowl; the toppings make it ramen rather than soup.
        k.Part(Shape.Rect(50, 38, 96, 42, 2).Rotated(-20, 50, 40), Palette.LightWood, 0.4f);
        var broth = Ink.Hex("#EBA857");
        var surface = k.Bowl(50, 48, 44, 40, Paint.Vertical(46, Ink.Hex("#F05A4A"), 90, Ink.Hex("#B52E28")), Ink.Hex("#E0443A"),
            Paint.Radial(50, 46, 44, Ink.Hex("#F7C77D"), Ink.Hex("#D88B3A")), broth, 0.32f);
        // This clip keeps only the front half of the ellipse, y 50 to 64. The loops have points
        // down at y 70, so their lowest parts are cut off.
        using (k.Within(Shape.Ellipse(50, 50, 42, 14) & Shape.Below(50)))
        {
            for (int i = 0; i < 3; i++)
            {
                k.Flat(Shape.Curve(1.6f, 14 + (i * 28), 56, 22 + (i * 28), 70, 30 + (i * 28), 56), Ink.Hex("#FFF1D8"));
            }
        }
        using (k.Within(surface))
        {
            for (int i = 0; i < 5; i++)
            {
                // Five wavy strands lie 2.4 apart, from y 48 to 57.6. They run from x 12 to 90 and
                // rely on the clip to end at the broth's edge.
                float y = 48 + (i * 2.4f);
                k.Flat(Shape.Curve(1.8f, 12, y, 24, y - 3, 36, y + 3, 48, y, 58, y - 3, 70, y + 3, 82, y, 90, y - 2), Ink.Hex("#FFD96A"));
            }
        }
        // The toppings are painted outside the clip so that they can rise above the broth; this
        // sheet reaches far above the surface at y 48.
        k.Part(Shape.Rect(62, 22, 76, 46, 1.5f).Rotated(8, 69, 34), Palette.Nori, 0.5f);
        var egg = Shape.Ellipse(38, 44, 9, 6.5f);
        k.Part(egg, Ink.White, 0.5f);
        k.Part(Shape.Circle(38, 44.5f, 4.2f), Ink.Hex("#FF9E1B"), 0.4f);
        var naruto = Shape.Ellipse(56, 46, 7.5f, 5.5f);
        k.Part(naruto, Ink.White, 0.4f);
        // The swirl uses the same centre as the white slice, so the two must be moved together.
        k.Flat(Shape.Curve(1.2f, 56, 46, 58, 44, 54, 43, 53, 47, 57, 49, 61, 46), Ink.Hex("#FF6FA5"));
        k.Part(Shape.Ellipse(25, 44, 7, 5), Ink.Hex("#D98C6A"), 0.4f);
        k.Flat(Shape.Ellipse(25, 44, 4.5f, 3), Ink.Hex("#F6C9A8"));
        foreach (var (x, y) in new[] { (46f, 40f), (66f, 50f), (30f, 50f), (50f, 52f) })
        {
            k.Flat(Shape.Ring(x, y, 1.8f, 1.3f), Ink.Hex("#4CAF3A"));
        }
        k.Part(Shape.Rect(46, 26, 96, 30, 2).Rotated(-28, 46, 28), Ink.Hex("#E8B46A"), 0.4f);
        k.Steam(44, 30, 18, 10);
    }

    private static void TomatoSoup(Sketch k)
    {
        var red = Ink.Hex("#E8442E");
        // The returned surface has to exist before the cream is drawn, since it is the clip for
        // the spiral.
        var surface = k.Bowl(50, 46, 43, 40, Paint.Vertical(44, Ink.Hex("#FFFFFF"), 90, Ink.Hex("#DCD6CC")), Palette.Plate,
            Paint.Radial(44, 42, 40, Ink.Hex("#FF6A45"), Ink.Hex("#D2321F")), red, 0.34f);
        using (k.Within(surface))
        {
            // A cream spiral, squashed to lie on the surface.
            var pts = new List<float>();
            for (int i = 0; i <= 40; i++)
            {
                // t climbs to 3.2 pi, or 1.6 turns, while the radius grows from 1 to about 32. The
                // step of i / 40 gives 41 points including both ends.
                float t = i / 40f * MathF.PI * 3.2f, r = 1 + (t * 3.1f);
                pts.Add(48 + (MathF.Cos(t) * r));
                // Path takes x and y alternating in one flat list, so each point must add both in
                // this order. Scaling only y by 0.4 flattens the spiral: its radius of 32 becomes
                // about 13 in height.
                pts.Add(46 + (MathF.Sin(t) * r * 0.4f));
            }
            k.Flat(Shape.Path(2.2f, [.. pts]), Ink.Alpha(Ink.Hex("#FFF4E6"), 0.95f));
        }
        foreach (var (x, y, a) in new[] { (28f, 44f, 15f), (66f, 40f, -20f), (62f, 52f, 30f) })
        {
            // The darker underside is turned about the crouton's own (x, y), not about its shifted
            // centre, so it stays in line with the top at any angle.
            k.Part(Shape.Box(x, y + 1.5f, 7, 6, 1.5f).Rotated(a, x, y), Ink.Hex("#C98A3C"), 0.3f);
            k.Part(Shape.Box(x, y, 7, 6, 1.5f).Rotated(a, x, y), Ink.Hex("#F2C27A"), 0.4f);
        }
        k.Leaf(46, 37, 10, 6, -40, Palette.Herb);
        k.Leaf(54, 36, 10, 6, 40, Ink.Hex("#4CC043"));
        // The stripe is cut by an ellipse one unit smaller than the 43 by 40 given to Bowl, so its
        // ends curve with the wall without touching the edge.
        k.Flat(Shape.Rect(10, 62, 90, 66) & Shape.Ellipse(50, 46, 42, 39), Ink.Hex("#E8432F"));
        k.Steam(50, 30, 18, 12);
    }

    private static void VegetableSoup(Sketch k)
    {
        // Golden broth, chunky vegetables and a spoon in a green bowl.
        k.Part(Shape.Capsule(62, 44, 86, 12, 3), Palette.Metal, 0.6f);
        var broth = Ink.Hex("#F2B544");
        var surface = k.Bowl(50, 48, 43, 38, Paint.Vertical(46, Ink.Hex("#7FD37A"), 88, Ink.Hex("#3E9A48")), Ink.Hex("#5DBB5E"),
            Paint.Radial(46, 46, 40, Ink.Hex("#FFD36B"), Ink.Hex("#E09A2A")), broth, 0.34f);
        using (k.Within(surface))
        {
            foreach (var (x, y) in new[] { (30f, 48f), (52f, 52f), (66f, 46f) })
            {
                k.Part(Shape.Ellipse(x, y, 6, 3.6f), Palette.Orange, 0.4f);
                k.Flat(Shape.Ellipse(x, y, 3.2f, 1.8f), Ink.Hex("#FFC27A"));
            }
            // The pale cubes follow the carrots and cover them where they meet, as at (42, 44) and
            // (44, 54) beside the slice at (52, 52).
            foreach (var (x, y) in new[] { (42f, 44f), (58f, 42f), (24f, 44f), (44f, 54f) })
            {
                k.Part(Shape.Box(x, y, 6, 5, 1.5f), Ink.Hex("#FFF0C4"), 0.4f);
            }
            k.Dots(surface, 9, 5, 1.7f, Ink.Hex("#6CCB3A"), true);
            k.Part(Shape.Arc(72, 52, 4, 2, 0, 70), Ink.Hex("#9BD66A"), 0.3f);
        }
        k.Part(Shape.Ellipse(66, 46, 8, 4).Rotated(-30, 66, 46), Palette.Metal, 0.6f);
        k.Steam(44, 30, 18, 11);
    }

    private static void DimSum(Sketch k)
    {
        // Bamboo steamer: the opening, three pleated dumplings, then the wall and front lip over their bases.
        var bamboo = Ink.Hex("#E1B36A");
        // This ellipse is used three times: as the painted rim, as the cut in the wall and as the
        // outer edge of the lip. Changing it keeps all three in step, but the inner ellipses have
        // their own numbers.
        var opening = Shape.Ellipse(50, 54, 42, 14);
        k.Part(opening, Ink.Hex("#C9904A"), 0.3f);
        k.Flat(Shape.Ellipse(50, 55, 37, 11), Ink.Hex("#8C5F2A"));
        // The two smaller dumplings come first so that the full-size one overlaps them. The factor
        // s scales sizes and offsets alike: at 0.85 the knob sits 10.2 above the centre instead of
        // 12.
        foreach (var (x, y, s) in new[] { (32f, 50f, 0.85f), (68f, 50f, 0.85f), (50f, 56f, 1f) })
        {
            var dumpling = Shape.SmoothUnion(6 * s, Shape.Ellipse(x, y, 14 * s, 10 * s), Shape.Circle(x, y - (12 * s), 3.5f * s));
            k.Part(dumpling, Paint.Radial(x - 3, y - 8, 18 * s, Ink.Hex("#FFFDF6"), Ink.Hex("#EADBC0")), Ink.Hex("#F7EEDD"));
            for (int i = -1; i <= 1; i++)
            {
                // Three pleats start close together at the knob and fan out to 8 times s on either
                // side; for i = 0 the line is straight.
                k.Flat(Shape.Curve(1.1f, x + (i * 1.5f), y - (12 * s), x + (i * 6 * s), y - (7 * s), x + (i * 8 * s), y), Ink.Alpha(Ink.Hex("#BFA57E"), 0.95f));
            }
            k.Glint(x - (6 * s), y - (3 * s), 2.5f * s, 1.6f * s, -30, 0.8f);
        }
        // Removing the opening from the wall keeps it from painting over the dumplings inside the
        // rim.
        var wall = (Shape.Rect(8, 54, 92, 80) | Shape.Ellipse(50, 80, 42, 12)) - opening;
        k.Part(wall, Paint.Vertical(60, Ink.Hex("#F1C987"), 92, Ink.Hex("#C9904A")), bamboo);
        using (k.Within(wall))
        {
            for (int i = 0; i < 3; i++)
            {
                // Each hoop is the lower arc of an ellipse, 6.5 units under the last, cut 2 units
                // above its centre. The third reaches y 95, beyond the wall's foot at 92, so the
                // clip trims it.
                k.Flat(Shape.Ellipse(50, 70 + (i * 6.5f), 42, 12).Annulus(1.1f) & Shape.Below(68 + (i * 6.5f)), Ink.Hex("#A8732F"));
            }
        }
        // What is left is a crescent, 3 units deep at the front (y 65 to 68) and cut off above y
        // 53. It covers the foot of the front dumpling, which ends at 66.
        var lip = (opening - Shape.Ellipse(50, 54.5f, 37, 10.5f)) & Shape.Below(53);
        k.Part(lip, Ink.Hex("#F4CF8F"), 0.4f);
        k.Steam(50, 34, 16, 14);
    }

    private static void Onigiri(Sketch k)
    {
        var rice = Shape.Polygon(50, 16, 86, 80, 14, 80).Grow(8);
        k.Part(rice, Paint.Radial(42, 34, 60, Ink.White, Ink.Hex("#E8E6DC")), Palette.Rice);
        k.Dots(rice.Grow(-4) & Shape.Above(62), 16, 8, 1.1f, Ink.Hex("#E2DFD2"));
        // The rectangle runs down to y 96, past the rice, so the intersection gives the seaweed
        // the rice's own bottom edge.
        var nori = rice & Shape.Rect(33, 58, 67, 96);
        k.Part(nori, Paint.Vertical(56, Ink.Hex("#3A5A43"), 92, Ink.Hex("#1F3326")), Palette.Nori, 0.5f);
        k.Streak(38, 64, 38, 82, 2.4f, 0.25f);
        // The dark specks end at y 54, 4 units above the seaweed. Intersecting with the rice keeps
        // them off the slopes, where the strip is wider than the triangle.
        k.Dots(Shape.Rect(20, 30, 80, 54) & rice, 4, 21, 0.9f, Ink.Hex("#2D1E2F"));
        k.Glint(38, 32, 6, 3, -55, 0.9f);
    }

    // Sushi sit on a small wooden stand so they read as a serving, not a snack.
    private static void SushiStand(Sketch k)
    {
        // The feet are drawn first so that the board covers their upper 4 units. The stand has to
        // precede the rice, whose base at y 76 overlaps the board's top at 74.
        k.Part(Shape.Rect(16, 80, 26, 92, 2) | Shape.Rect(74, 80, 84, 92, 2), Ink.Hex("#9C5F2C"), 0.4f);
        k.Part(Shape.Rect(6, 74, 94, 84, 3), Paint.Vertical(74, Ink.Hex("#E2A865"), 84, Ink.Hex("#B9783E")), Palette.Wood);
    }

    private static Shape RiceBlock(Sketch k, float top)
    {
        // Only the upper edge varies; the base stays at y 76 to meet the stand, so top must be
        // less than 76. A top of 50 gives a block 26 high.
        var rice = Shape.Rect(18, top, 82, 76, 12);
        k.Part(rice, Paint.Vertical(top, Ink.White, 76, Ink.Hex("#E6E3D8")), Palette.Rice);
        k.Dots(rice.Grow(-2), 10, 3, 1.2f, Ink.Hex("#DAD6C8"));
        return rice;
    }

    private static void SalmonNigiri(Sketch k)
    {
        SushiStand(k);
        RiceBlock(k, 50);
        // The circles at both ends stretch the fish to about x 10 and 90, beyond the rice at 18
        // and 82, so it seems to drape over it.
        var fish = Shape.SmoothUnion(6, Shape.Ellipse(50, 50, 38, 14), Shape.Circle(16, 56, 6), Shape.Circle(84, 54, 6)) & Shape.Below(34);
        k.Part(fish, Paint.Radial(40, 42, 42, Ink.Hex("#FFAE80"), Ink.Hex("#F2643A")), Palette.Salmon);
        using (k.Within(fish.Grow(-0.6f)))
        {
            for (int i = 0; i < 5; i++)
            {
                float x = 22 + (i * 14);
                // Stripes run from y 30 to 68, past the fish above and below. The clip, drawn in
                // by 0.6, trims them and leaves the outline clean.
                k.Flat(Shape.Curve(2.2f, x, 30, x + 8, 46, x + 4, 68), Ink.Hex("#FFE6D6"));
            }
        }
        k.Glint(34, 42, 8, 2.4f, -10, 0.6f);
    }

    private static void MakiRolls(Sketch k)
    {
        // The front roll is last because its top, from y 54, overlaps the sides of the back pair,
        // which reach down to 64.
        foreach (var (x, y, filling) in new[] { (30f, 40f, Palette.Salmon), (70f, 40f, Ink.Hex("#7FCB4A")), (50f, 66f, Palette.Salmon) })
        {
            var side = Shape.Ellipse(x, y + 12, 19, 12) | Shape.Rect(x - 19, y, x + 19, y + 12);
            k.Part(side, Paint.Vertical(y, Ink.Hex("#3A5A43"), y + 24, Ink.Hex("#1B2C21")), Palette.Nori, 0.5f);
            var top = Shape.Ellipse(x, y, 19, 12);
            k.Part(top, Palette.Nori, 0.3f);
            // The rice is 3 units narrower on each side than the nori top under it, which leaves
            // the dark rim of the wrapper.
            k.Part(Shape.Ellipse(x, y, 16, 9.5f), Palette.Rice, 0.5f);
            // The roll's x is passed along as an integer, so the three calls receive 30, 70 and 50
            // and not one shared value.
            k.Dots(Shape.Ellipse(x, y, 15, 9), 6, (int)x, 1, Ink.Hex("#DAD6C8"));
            k.Part(Shape.Ellipse(x, y, 7, 4.5f), filling, 0.5f);
            k.Flat(Shape.Ellipse(x + 3, y + 1, 2.5f, 1.8f), Ink.Hex("#8CD656"));
        }
        k.Streak(14, 54, 14, 60, 2.4f, 0.3f);
    }

    private static void ShrimpNigiri(Sketch k)
    {
        // On a bamboo leaf rather than the stand, so the two nigiri never blur together.
        var leaf = Sketch.LeafShape(50, 70, 92, 34, 100);
        k.Part(leaf, Paint.Vertical(54, Ink.Hex("#7ED957"), 88, Ink.Hex("#3E9A3A")), Ink.Hex("#5DBB4A"));
        // The midrib is laid from side to side and cut to the leaf's outline.
        k.Flat(Shape.Capsule(8, 68, 92, 74, 0.8f) & leaf, Ink.Hex("#3E8A34"));
        // Frame is called between the leaf and the nigiri, unlike in Pancakes and IceCreamCone,
        // where it precedes all drawing. Its place in the order therefore matters.
        k.Frame(0.92f, 0, -6);
        RiceBlock(k, 50);
        // Tail fan first, then the striped shrimp body draped over the rice.
        var tail = Shape.Polygon(76, 46, 94, 28, 97, 44, 92, 58).Grow(1);
        k.Part(tail, Ink.Hex("#E8402E"), 0.6f);
        k.Flat(Shape.Capsule(84, 40, 92, 34, 0.8f) | Shape.Capsule(84, 46, 95, 46, 0.8f), Ink.Hex("#A82618"));
        // The body reaches x 84 and so hides the tail's root, which starts near 76. Drawing the
        // tail later would expose the joint.
        var body = Shape.SmoothUnion(6, Shape.Ellipse(46, 50, 34, 12), Shape.Circle(14, 56, 6), Shape.Circle(78, 48, 6)) & Shape.Below(36);
        k.Part(body, Ink.Hex("#FFF1E6"), 0.6f);
        using (k.Within(body.Grow(-0.5f)))
        {
            for (int i = 0; i < 6; i++)
            {
                float x = 16 + (i * 12);
                // The bands are 5 wide at a step of 12, starting at y 34 and ending at 64, so the
                // clip shapes both their ends to the body.
                k.Flat(Shape.Curve(5, x, 34, x + 6, 46, x + 2, 64), Ink.Hex("#FF7A4E"));
            }
        }
        k.Glint(36, 42, 8, 2.2f, -10, 0.6f);
    }

    private static void Gunkan(Sketch k)
    {
        // Nori-wrapped rice topped with glossy salmon roe, a cucumber slice tucked at the side.
        var wrap = Shape.Rect(18, 44, 82, 88, 14);
        k.Part(wrap, Paint.Vertical(44, Ink.Hex("#3A5A43"), 90, Ink.Hex("#1B2C21")), Palette.Nori, 0.5f);
        k.Streak(26, 54, 26, 78, 2.6f, 0.3f);
        // The rice is painted over the wrap's upper part, so the nori appears to stand around it.
        k.Part(Shape.Ellipse(50, 46, 31, 10), Palette.Rice, 0.3f);
        k.Part(Shape.Ellipse(72, 40, 12, 10).Rotated(30, 72, 40), Ink.Hex("#5DA83A"), 0.3f);
        k.Flat(Shape.Ellipse(72, 40, 9, 7.5f).Rotated(30, 72, 40), Ink.Hex("#CFF0A8"));
        var rng = new Sketch.Rng(4);
        var placed = new List<(float, float)>();
        for (int row = 0; row < 4; row++)
        {
            // Rows hold 6, 5, 4 and 3 eggs, 18 in all, narrowing into a mound.
            int count = 6 - row;
            for (int i = 0; i < count; i++)
            {
                // Subtracting (count - 1) / 2 centres the row, and the 2f keeps the half: six eggs
                // start 2.5 steps left, at x 29.5, and five start 2 steps left, at 33.6. Rows are
                // thus staggered by half a step before the random shift.
                float x = 50 + ((i - ((count - 1) / 2f)) * 8.2f) + ((rng.Next() - 0.5f) * 2);
                float y = 44 - (row * 6.5f) + ((rng.Next() - 0.5f) * 1.5f);
                placed.Add((x, y));
            }
        }
        // The list keeps the order bottom row first, so each higher row overlaps the one below.
        foreach (var (x, y) in placed)
        {
            // Both the gradient's centre and the white spot are offset up and left from the egg's
            // own position, so every egg looks lit from the same side.
            k.Part(Shape.Circle(x, y, 4.4f), Paint.Radial(x - 1.5f, y - 1.5f, 5, Ink.Hex("#FFB347"), Ink.Hex("#F0601E")), Ink.Hex("#FF8A2A"), 0.3f);
            k.Flat(Shape.Circle(x - 1.4f, y - 1.6f, 1.2f), Ink.Alpha(Ink.White, 0.9f));
        }
    }
}
