/*
 * Draws the breakfast, bakery and sweet pictures, one static method per product, by issuing paint
 * calls on the Sketch it is given. Coordinates are plain literals on a canvas centred near (50,
 * 50), with y growing downward. Each method works from back to front: later calls cover earlier
 * ones, so the order of statements is part of the picture. CarrotCake and Cheesecake share
 * CakeSlice, which draws the wedge and then hands control back through a callback for toppings.
 * The methods keep no state between calls.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

// Breakfast, bakery and sweets.
internal static partial class ProductIcons
{
    private static void Bagel(Sketch k)
    {
        // A thick ring seen from above: the lower copy is its side, which also shows inside the hole.
        var side = Shape.Ellipse(50, 58, 42, 30) - Shape.Ellipse(50, 58, 12, 7.5f);
        // With the side 8 units lower than the top, its bottom edge is at y 88 against 80, which
        // leaves an 8-unit strip below. Inside the hole the side shows from about y 42.5 to 50.5,
        // so changing one ellipse means changing its twin.
        k.Part(side, Ink.Hex("#B4652A"), 0.6f);
        var top = Shape.Ellipse(50, 50, 42, 30) - Shape.Ellipse(50, 50, 12, 7.5f);
        k.Part(top, Paint.Radial(44, 40, 44, Ink.Hex("#F7C77A"), Ink.Hex("#D98A3D")), Ink.Hex("#E59F4E"));
        k.Flat(Shape.Ellipse(50, 50, 27, 18).Annulus(5) - Shape.Ellipse(50, 50, 15, 10), Ink.Alpha(Ink.Hex("#FFE0A8"), 0.45f));
        // The constant seed belongs to this drawing. Each seed takes three draws in a fixed order
        // (angle, distance, rotation), so an extra draw inside the loop shifts every seed after
        // it.
        var rng = new Sketch.Rng(7);
        for (int i = 0; i < 30; i++)
        {
            // For draws between 0 and 1, r runs from 0.45 to 0.9. At 0.45 the centre is 18 across
            // or 12.6 down from the middle, clear of the 12 by 7.5 hole; at 0.9 it is 36 or 25.2,
            // still inside the 42 by 30 rim.
            float a = rng.Next() * MathF.PI * 2, r = 0.45f + (rng.Next() * 0.45f);
            float x = 50 + (MathF.Cos(a) * 40 * r), y = 50 + (MathF.Sin(a) * 28 * r);
            var seed = Shape.Ellipse(x, y, 2.2f, 1.2f).Rotated(rng.Next() * 180, x, y);
            // The grown copy goes down first, so half a unit of brown is left showing around the
            // pale seed.
            k.Flat(seed.Grow(0.5f), Ink.Hex("#9C5A26"));
            k.Flat(seed, Ink.Hex("#FFF6DC"));
        }
        k.Glint(30, 36, 7, 3, -30, 0.6f);
    }

    private static void BelgianWaffle(Sketch k)
    {
        // A thick rectangular waffle with deep pockets, cream, a strawberry and syrup.
        Shape R(Shape s) => s.Rotated(-9, 50, 52);
        // R turns each waffle part about the same point, (50, 52), which keeps body, pockets and
        // syrup aligned. The cream, berry and leaves skip it and stay upright.
        k.Part(R(Shape.Rect(10, 32, 90, 82, 7)), Ink.Hex("#C77A2E"), 0.5f);
        var top = R(Shape.Rect(10, 24, 90, 74, 7));
        k.Part(top, Paint.Vertical(20, Ink.Hex("#F7C66C"), 78, Ink.Hex("#E4A046")), Ink.Hex("#EDB257"));
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                // Pocket centres run from x 22 to 78.1 and y 35 to 64 before the turn. With 13 by
                // 10 pockets that leaves a border of roughly 5 units inside the top; a wider step
                // would push the last column over the edge.
                var well = R(Shape.Box(22 + (col * 18.7f), 35 + (row * 14.5f), 13, 10, 2));
                k.Flat(well, Ink.Hex("#D28A37"));
                // Subtracting a copy moved right and down leaves a sliver along the upper and left
                // walls, which reads as depth. The move happens after the turn, so it follows the
                // canvas axes and not the waffle's.
                k.Flat(well - well.Moved(1.6f, 1.6f), Ink.Hex("#A9621F"));
            }
        }
        k.Line(top);
        k.Flat(R(Shape.Curve(3.5f, 20, 40, 40, 62, 56, 36, 80, 58)), Ink.Alpha(Ink.Hex("#B5541B"), 0.85f));
        var cream = Shape.SmoothUnion(4, Shape.Ellipse(64, 30, 17, 9), Shape.Circle(58, 24, 8), Shape.Circle(70, 23, 7), Shape.Circle(64, 16, 5));
        k.Part(cream, Palette.Cream, 0.8f);
        var berry = Shape.SmoothUnion(3, Shape.Circle(44, 24, 8), Shape.Polygon(37, 27, 51, 27, 45, 37));
        k.Part(berry, Palette.Strawberry);
        k.Dots(berry, 5, 9, 0.8f, Ink.Hex("#FFE28A"));
        k.Leaf(40, 16, 7, 4, -50, Palette.Herb, false);
        k.Leaf(47, 15, 7, 4, 40, Palette.Herb, false);
    }

    // A cake wedge: the top, the cut face with its layers (bottom first) and the outer side; mirrored flips it.
    private static void CakeSlice(Sketch k, bool mirrored, Color top, Color side, (float Share, Color Colour)[] layers, Action<Func<Shape, Shape>> decorate)
    {
        // Corner a is the wedge's tip, b the far back corner and c the right one, with h the
        // height. Callers always give unmirrored coordinates; M reflects them about x 50, so the
        // tip at x 8 lands at 92.
        Shape M(Shape s) => mirrored ? s.MirroredX(50) : s;
        float ax = 8, ay = 58, bx = 64, by = 34, cx = 90, cy = 46, h = 32;
        var front = M(Shape.Polygon(ax, ay, cx, cy, cx, cy + h, ax, ay + h));
        var back = M(Shape.Polygon(cx, cy, bx, by, bx, by + h, cx, cy + h));
        k.Part(back, side, 0.6f);
        // Needs at least one layer, because the first and last entries are indexed directly. This
        // base coat lies under the bands, so it also shows at the foot of the face if the shares
        // add up to less than 1.
        k.Canvas.Fill(front, layers[0].Colour);
        // s0 measures depth down from the top edge as a share of h, so the first entry lies
        // directly under the top and the last one at the base. For the cheesecake, 0.72 of 32
        // gives about 23 units of filling, then about 9 of brown base.
        float s0 = 0;
        foreach (var (share, colour) in layers)
        {
            float s1 = s0 + share;
            var band = M(Shape.Polygon(ax, ay + (h * s0), cx, cy + (h * s0), cx, cy + (h * s1), ax, ay + (h * s1)));
            // Intersecting with the front keeps a band inside the face even when the shares run
            // past 1.
            k.Flat(band & front, colour);
            s0 = s1;
        }
        // Shading and outline follow the bands, which would otherwise paint over them.
        k.Shade(front, layers[^1].Colour, 0.6f);
        k.Line(front);
        var topFace = M(Shape.Polygon(ax, ay, bx, by, cx, cy));
        // Growing the top by one unit makes it overlap the upper edges of the two sides already
        // drawn.
        k.Part(topFace.Grow(1), top, 0.6f);
        // Toppings come last so they lie over the finished wedge. The callback receives M and must
        // pass its shapes through it if they are to follow the mirroring.
        decorate(M);
    }

    private static void CarrotCake(Sketch k)
    {
        var sponge = Ink.Hex("#D4843A");
        var frosting = Ink.Hex("#FFF4DE");
        // The five shares add up to 1, giving bands of 9.6, 3.2, 8, 3.2 and 8 units. Frosting is
        // passed for both the top and the outer side.
        CakeSlice(k, false, frosting, frosting,
            [(0.3f, sponge), (0.1f, frosting), (0.25f, sponge), (0.1f, frosting), (0.25f, Ink.Hex("#C47632"))],
            M =>
            {
                // The fleck strips slant with the cut face, which climbs 12 units over its 82-unit
                // width.
                k.Dots(M(Shape.Polygon(12, 62, 86, 50, 86, 56, 12, 68)), 5, 2, 0.9f, Ink.Hex("#FF8A2A"));
                k.Dots(M(Shape.Polygon(12, 76, 86, 66, 86, 74, 12, 84)), 5, 5, 0.9f, Ink.Hex("#FF8A2A"));
                k.Part(M(Shape.Circle(62, 40, 6)), frosting, 0.7f);
                // A little marzipan carrot on top.
                var carrot = M(Shape.Polygon(54, 36, 62, 30, 44, 24).Grow(1.2f));
                k.Part(carrot, Ink.Hex("#FF8A2A"));
                k.Line(M(Shape.Path(0.01f, 55, 31, 57, 29)), 1);
                k.Part(M(Shape.Capsule(64, 29, 70, 22, 1.4f) | Shape.Capsule(64, 29, 72, 28, 1.4f)), Palette.Herb, 0.4f);
                k.Part(M(Shape.Ellipse(74, 46, 4, 2.6f)), Ink.Hex("#8A5228"), 0.5f);
            });
    }

    private static void Cheesecake(Sketch k)
    {
        var cake = Ink.Hex("#FFE7A6");
        var sauce = Ink.Hex("#D9263A");
        CakeSlice(k, true, sauce, cake, [(0.72f, cake), (0.28f, Ink.Hex("#C98944"))], M =>
        {
            // Sauce running down the cut face.
            k.Part(M(Shape.Capsule(30, 56, 30, 64, 3)), sauce, 0.4f);
            // A drip starts just under the slanted edge, and its round end reaches back over it.
            // At x 58 the edge is near y 50.7 while the capsule of radius 3 begins at 48, so sauce
            // and top join. Moving the wedge corners in CakeSlice would break that fit.
            k.Part(M(Shape.Capsule(58, 51, 58, 66, 3)), sauce, 0.4f);
            k.Part(M(Shape.Capsule(78, 49, 78, 56, 2.6f)), sauce, 0.4f);
            k.Dots(M(Shape.Polygon(14, 76, 86, 64, 86, 70, 14, 82)), 4, 4, 0.8f, Ink.Hex("#A86A30"));
            // The half turn and a bit brings the berry's point from y 46 up to about 26. It is
            // applied before M, so the mirroring flips the tilt as well.
            var berry = M(Shape.SmoothUnion(3, Shape.Circle(62, 34, 7.5f), Shape.Polygon(55, 37, 69, 37, 63, 46)).Rotated(200, 62, 36));
            k.Part(berry, Palette.Strawberry);
            k.Dots(berry, 5, 2, 0.8f, Ink.Hex("#FFE28A"));
            // Glint takes plain numbers instead of a Shape, so M does not apply and x 40 is
            // already the final position on the mirrored top.
            k.Glint(40, 44, 6, 2, -16, 0.6f);
        });
    }

    private static void Cookie(Sketch k)
    {
        var bite = Shape.Circle(88, 22, 15) | Shape.Circle(78, 10, 11) | Shape.Circle(94, 40, 10);
        // The bite is cut out before anything is painted, so the fill and the rim below both
        // follow its outline.
        var cookie = Shape.Circle(50, 52, 40) - bite;
        k.Part(cookie, Paint.Radial(40, 40, 50, Ink.Hex("#F2BE6E"), Ink.Hex("#D08A3C")), Ink.Hex("#E1A455"));
        // Taking away a copy shrunk by 4 leaves an even browned band along the edge, including the
        // bitten part.
        k.Flat(cookie - cookie.Grow(-4), Ink.Alpha(Ink.Hex("#B66A2A"), 0.5f));
        var rng = new Sketch.Rng(17);
        (float X, float Y)[] chips = [(34, 34), (56, 30), (26, 56), (46, 54), (66, 50), (38, 74), (60, 72), (74, 66), (50, 40)];
        foreach (var (x, y) in chips)
        {
            // Chip positions are fixed by hand to stay off the bite; only size and turn are
            // random. Arguments are evaluated left to right, so size takes the first draw and
            // angle the second.
            var chip = Shape.Regular(x, y, 4 + (rng.Next() * 1.8f), 5, rng.Next() * 70).Grow(1);
            k.Part(chip, Palette.DarkChocolate, 0.6f);
        }
        k.Part(Shape.Circle(86, 50, 2.6f), Ink.Hex("#E1A455"), 0.3f);
        k.Part(Shape.Circle(82, 58, 1.8f), Ink.Hex("#E1A455"), 0.3f);
        k.Glint(28, 30, 6, 3, -40, 0.5f);
    }

    private static void Donut(Sketch k)
    {
        var side = Shape.Ellipse(50, 57, 42, 35) - Shape.Ellipse(50, 57, 12, 10);
        k.Part(side, Ink.Hex("#C9803F"), 0.6f);
        var top = Shape.Ellipse(50, 51, 42, 35) - Shape.Ellipse(50, 51, 12, 10);
        k.Part(top, Ink.Hex("#E9A45A"), 0.6f);
        // Icing with a wavy, dripping rim.
        var icing = Shape.Ellipse(50, 50, 34, 27);
        for (int i = 0; i < 10; i++)
        {
            // Ten blobs stand 36 degrees apart on a 33 by 26 ellipse, with radii alternating
            // between 6.5 and 5 to make the rim uneven. The widest, at angle 0, ends at x 89.5,
            // inside the dough's edge at 92.
            float a = i * MathF.PI / 5;
            icing |= Shape.Circle(50 + (MathF.Cos(a) * 33), 50 + (MathF.Sin(a) * 26), i % 2 == 0 ? 6.5f : 5);
        }
        // The icing's hole, 16 by 13, is larger than the dough's 12 by 10, so a ring of bare dough
        // stays visible round the middle.
        icing -= Shape.Ellipse(50, 50, 16, 13);
        k.Part(icing, Paint.Radial(40, 36, 46, Ink.Hex("#FFB3D1"), Ink.Hex("#FF6FA5")), Palette.Pink);
        // Sprinkles receives the finished icing shape, hole included, so it must come after the
        // last change to that shape.
        k.Sprinkles(icing, 22, 3, 5, Ink.Hex("#FFF27A"), Ink.Hex("#5BC0EB"), Ink.White, Ink.Hex("#9BE36B"), Ink.Hex("#B47CFF"));
        k.Glint(30, 34, 7, 3, -35, 0.7f);
    }

    private static void IceCreamCone(Sketch k)
    {
        k.Frame(0.95f, 0, -1);
        var cone = Shape.Polygon(27, 52, 73, 52, 50, 96).Grow(1.5f);
        k.Part(cone, Ink.Hex("#E8B06A"));
        // The lattice lines run from y 48 to 98, beyond the cone at both ends, and the outermost
        // start outside it. The clip trims them, and shrinking it by 1 keeps them off the cone's
        // edge.
        using (k.Within(cone.Grow(-1)))
        {
            for (int i = -4; i <= 4; i++)
            {
                k.Flat(Shape.Capsule(30 + (i * 8), 48, 60 + (i * 8), 98, 0.9f), Ink.Hex("#B5763A"));
                k.Flat(Shape.Capsule(70 + (i * 8), 48, 40 + (i * 8), 98, 0.9f), Ink.Hex("#B5763A"));
            }
        }
        k.Line(cone);
        var pink = Shape.Circle(50, 44, 22);
        for (int i = 0; i < 5; i++)
        {
            // Blobs of radius 5.5 stand 9 apart, so neighbours overlap by 2 and form a scalloped
            // skirt. It reaches y 61.5, hiding the cone's upper edge near 50.5.
            pink |= Shape.Circle(32 + (i * 9), 56, 5.5f);
        }
        pink |= Shape.Capsule(40, 58, 40, 64, 3.4f);
        k.Part(pink, Ink.Hex("#FF8FB8"));
        k.Glint(38, 38, 5, 2.6f, -35, 0.7f);
        // Painted after the pink scoop so it sits in front of and above it, with the berry
        // following to cover the foot of its stalk.
        var vanilla = Shape.Circle(50, 28, 17) | Shape.Circle(38, 34, 6) | Shape.Circle(62, 34, 6) | Shape.Circle(50, 36, 7);
        k.Part(vanilla, Ink.Hex("#FFF3D0"));
        k.Sprinkles(vanilla, 8, 5, 4, Ink.Hex("#FF5FA2"), Ink.Hex("#5BC0EB"), Ink.Hex("#9BE36B"));
        k.Part(Shape.Curve(2, 51, 12, 52, 6, 58, 5), Ink.Hex("#5C8A2E"), 0.2f);
        k.Part(Shape.Circle(50, 14, 6), Palette.Strawberry);
        k.Glint(48, 12, 2, 1.4f, -30, 0.9f);
    }

    private static void IceCreamBar(Sketch k)
    {
        // The stick goes first, because the bar covers its upper 8 units and leaves 18 showing
        // below.
        k.Part(Shape.Rect(44, 68, 56, 94, 5), Palette.LightWood, 0.5f);
        var bite = Shape.Circle(74, 14, 10) | Shape.Circle(66, 8, 8);
        var bar = Shape.Rect(28, 8, 72, 76, 18);
        // The coating is cut with a bite 2.5 units larger than the one in the ice cream, so a pale
        // band shows between chocolate and bite.
        var chocolate = bar - bite.Grow(2.5f);
        k.Part(bar - bite, Ink.Hex("#FFF3D0"), 0.4f);
        k.Part(chocolate, Paint.Linear(28, 0, Ink.Hex("#7C4528"), 72, 0, Ink.Hex("#4E2616")), Palette.Chocolate);
        k.Line(bar - bite);
        // Intersecting with the chocolate stops the drizzle from crossing the bite.
        k.Flat(Shape.Curve(3, 30, 36, 40, 30, 56, 42, 70, 34) & chocolate, Ink.Hex("#FFF3D0"));
        k.Flat(Shape.Curve(3, 30, 52, 44, 46, 54, 58, 70, 50) & chocolate, Ink.Hex("#FFF3D0"));
        k.Streak(36, 22, 36, 64, 4, 0.45f);
    }

    private static void Croissant(Sketch k)
    {
        // One puffy crescent, then curved creases between its rolled layers.
        (float Angle, float Rx, float Ry)[] lobes = [(-80, 6.5f, 8), (80, 6.5f, 8), (-57, 10, 13.5f), (57, 10, 13.5f), (-30, 12.5f, 17.5f), (30, 12.5f, 17.5f), (0, 15, 21)];
        // Lobe angles are degrees from straight up, placed on an arc of radius 36 about (50, 86).
        // Angle 0 gives (50, 50), while 80 gives about (85.5, 79.8), so the horns hang low at both
        // sides.
        var parts = new Shape[lobes.Length];
        for (int i = 0; i < lobes.Length; i++)
        {
            var (angle, rx, ry) = lobes[i];
            float a = angle * MathF.PI / 180f;
            float x = 50 + (MathF.Sin(a) * 36), y = 86 - (MathF.Cos(a) * 36);
            // Widening rx by 1.3 makes neighbouring lobes overlap, and turning each by its own
            // angle points its long axis along the arc's radius.
            parts[i] = Shape.Ellipse(x, y, rx * 1.3f, ry).Rotated(angle, x, y);
        }
        // Blending yields one body without inner borders, which is why the creases have to be
        // drawn separately.
        var body = Shape.SmoothUnion(5, parts);
        k.Part(body, Paint.Radial(50, 40, 50, Ink.Hex("#FBCB7A"), Ink.Hex("#C7782A")), Ink.Hex("#E49B45"));
        using (k.Within(body))
        {
            // The angles sit about midway between neighbouring lobes, such as 43 between 30 and
            // 57, and have to follow if the lobes move.
            foreach (float angle in new[] { -68f, -43f, -15f, 15f, 43f, 68f })
            {
                float a = angle * MathF.PI / 180f, s = MathF.Sin(a), c = MathF.Cos(a);
                float bow = angle < 0 ? 5 : -5;
                // The crease runs from radius 14 to 60, just past the middle lobe's span of 15 to
                // 57, so the clip and not the curve decides where it ends.
                float r0 = 14, r1 = 60;
                // The middle point slides 5 units along the arc towards angle 0, so creases on
                // both halves bow to the centre.
                float mx = 50 + (s * 36) + (c * bow), my = 86 - (c * 36) + (s * bow);
                var crease = Shape.Curve(1.8f, 50 + (s * r0), 86 - (c * r0), mx, my, 50 + (s * r1), 86 - (c * r1));
                k.Flat(crease.Grow(1.6f), Ink.Alpha(Ink.Hex("#B8661E"), 0.6f));
                k.Flat(crease, Ink.Outline);
            }
        }
        k.Glint(44, 38, 5, 2.5f, -15, 0.6f);
        k.Glint(28, 52, 3.5f, 1.8f, -50, 0.5f);
        k.Glint(64, 44, 3.5f, 1.8f, 30, 0.5f);
    }

    private static void Muffin(Sketch k)
    {
        var liner = Shape.Polygon(22, 56, 78, 56, 70, 93, 30, 93).Grow(1.5f);
        k.Part(liner, Ink.Hex("#3EC1D3"));
        using (k.Within(liner))
        {
            for (int i = 0; i < 7; i++)
            {
                // t runs from 0 to 1 over seven pleats. Tops spread over x 26 to 74 and bottoms
                // over 33 to 67, so the pleats close in as the liner narrows.
                float t = i / 6f;
                float xt = 26 + (t * 48), xb = 33 + (t * 34);
                k.Flat(Shape.Capsule(xt, 54, xb, 96, 1), Ink.Hex("#2A93A6"));
            }
        }
        k.Line(liner);
        // The wide ellipse reaches from y 46 to 66 and covers the liner's upper edge, so the liner
        // has to be drawn first.
        var top = Shape.SmoothUnion(6, Shape.Ellipse(50, 56, 36, 10), Shape.Circle(34, 42, 14), Shape.Circle(52, 34, 17),
            Shape.Circle(68, 44, 13));
        k.Part(top, Paint.Radial(42, 30, 44, Ink.Hex("#F4C57F"), Ink.Hex("#D08C44")), Ink.Hex("#E3A35A"));
        (float X, float Y)[] berries = [(36, 40), (52, 26), (62, 44), (44, 52), (72, 52), (28, 54), (56, 54)];
        foreach (var (x, y) in berries)
        {
            k.Part(Shape.Circle(x, y, 4), Ink.Hex("#5150B5"), 0.6f);
            // The highlight is offset from the berry's own centre, so it moves along when a berry
            // is moved.
            k.Glint(x - 1.2f, y - 1.4f, 1.3f, 0.9f, -30, 0.9f);
        }
        k.Glint(38, 28, 6, 3, -30, 0.6f);
    }

    private static void Pancakes(Sketch k)
    {
        k.Frame(1, 0, -6);
        k.Plate(50, 84, 45, 11);
        for (int i = 0; i < 4; i++)
        {
            // Cakes are stacked from the bottom at y 74, 64, 54 and 44, each hiding most of the
            // one below. Two equal ellipses 6 apart, joined by a rectangle, give the thickness.
            float y = 74 - (i * 10);
            var cake = Shape.Ellipse(50, y + 6, 36, 9) | Shape.Rect(14, y, 86, y + 6) | Shape.Ellipse(50, y, 36, 9);
            k.Part(cake, Ink.Hex("#D8893A"), 0.6f);
            k.Part(Shape.Ellipse(50, y, 36, 9), Ink.Hex("#F4C170"), 0.5f);
        }
        // Syrup over the top, running down the front.
        var syrup = Shape.Ellipse(50, 44, 30, 7) | Shape.Capsule(30, 46, 30, 60, 3) | Shape.Capsule(46, 50, 46, 72, 3.2f)
            | Shape.Capsule(64, 48, 64, 62, 3) | Shape.Capsule(78, 46, 78, 54, 2.6f);
        // The syrup pool is centred on y 44, the top cake's height, and the butter is placed to
        // match. Changing the number of cakes or the step of 10 means moving both.
        k.Part(syrup, Ink.Alpha(Ink.Hex("#C0621B"), 0.95f), 0.5f);
        k.Glint(40, 42, 6, 1.6f, -5, 0.6f);
        var butter = Shape.Box(52, 36, 16, 10, 2.5f).Rotated(-8, 52, 36);
        k.Part(butter, Ink.Hex("#FFE27A"), 0.8f);
        k.Part(Shape.Box(51, 33, 16, 4, 2).Rotated(-8, 51, 33), Ink.Hex("#FFF2B0"), 0.2f);
    }

    private static void PecanPie(Sketch k)
    {
        k.Part(Shape.Ellipse(50, 60, 44, 30), Ink.Hex("#B56A2E"), 0.5f);
        var crust = Shape.Ellipse(50, 54, 42, 28);
        for (int i = 0; i < 18; i++)
        {
            // Eighteen bumps, 20 degrees apart, crimp the crust's edge; the filling painted
            // afterwards covers the middle.
            float a = i * MathF.PI / 9;
            crust |= Shape.Circle(50 + (MathF.Cos(a) * 41), 54 + (MathF.Sin(a) * 27), 4.5f);
        }
        k.Part(crust, Ink.Hex("#E9AE5E"), 0.6f);
        var filling = Shape.Ellipse(50, 54, 33, 21);
        k.Part(filling, Paint.Radial(44, 46, 34, Ink.Hex("#A65A23"), Ink.Hex("#6E3412")), Ink.Hex("#8A4519"));
        for (int ring = 0; ring < 2; ring++)
        {
            int count = ring == 0 ? 9 : 4;
            for (int i = 0; i < count; i++)
            {
                // The outer ring has nine nuts, the inner one four at 0.45 of the distance. The
                // 0.4 radian offset turns the inner ring so that its nuts do not start in line
                // with the outer ones.
                float a = (i * 2 * MathF.PI / count) + (ring * 0.4f);
                float r = ring == 0 ? 1 : 0.45f;
                float x = 50 + (MathF.Cos(a) * 24 * r), y = 54 + (MathF.Sin(a) * 14 * r);
                // Adding 90 degrees lays the nut along the ring instead of across it. At angle 0
                // the nut sits at (74, 54) with its long axis upright.
                float deg = (a * 180 / MathF.PI) + 90;
                var nut = Shape.Ellipse(x, y, 5.5f, 3.3f).Rotated(deg, x, y);
                k.Part(nut, Ink.Hex("#7A3A16"), 0.5f);
                // The groove follows the same direction, 3.4 units each way from the centre, so it
                // stops short of the nut's half length of 5.5. For the nut at (74, 54) it runs
                // from y 50.6 to 57.4.
                k.Flat(Shape.Capsule(x - (MathF.Cos(deg * MathF.PI / 180) * 3.4f), y - (MathF.Sin(deg * MathF.PI / 180) * 3.4f),
                    x + (MathF.Cos(deg * MathF.PI / 180) * 3.4f), y + (MathF.Sin(deg * MathF.PI / 180) * 3.4f), 0.5f), Ink.Hex("#4A200C"));
            }
        }
        k.Glint(36, 44, 7, 2.2f, -20, 0.5f);
    }

    private static void RoundWaffle(Sketch k)
    {
        k.Part(Shape.Ellipse(50, 58, 42, 34), Ink.Hex("#C47A30"), 0.5f);
        var top = Shape.Ellipse(50, 52, 42, 34);
        k.Part(top, Ink.Hex("#F0B85E"), 0.6f);
        // The nine by nine grid has centres from x 12 to 88 and y 20 to 84, more than the 36 by 28
        // ellipse holds. The clip cuts it round, and the line drawn afterwards borders the cut
        // pockets.
        using (k.Within(Shape.Ellipse(50, 52, 36, 28)))
        {
            for (int row = -4; row <= 4; row++)
            {
                for (int col = -4; col <= 4; col++)
                {
                    var well = Shape.Box(50 + (col * 9.5f), 52 + (row * 8), 6.5f, 5.5f, 1.5f);
                    k.Flat(well, Ink.Hex("#CF8A36"));
                    k.Flat(well - well.Moved(1.2f, 1.2f), Ink.Hex("#A5611E"));
                }
            }
        }
        k.Line(Shape.Ellipse(50, 52, 36, 28), 1.2f);
        var syrup = Shape.SmoothUnion(5, Shape.Ellipse(52, 52, 17, 11), Shape.Circle(38, 55, 6), Shape.Circle(65, 47, 6));
        k.Part(syrup, Ink.Alpha(Ink.Hex("#C0621B"), 0.9f), 0.4f);
        var butter = Shape.Box(52, 48, 14, 10, 2.5f).Rotated(12, 52, 48);
        k.Part(butter, Ink.Hex("#FFE27A"), 0.8f);
        k.Glint(30, 34, 7, 3, -35, 0.55f);
    }

    private static void EggAndBread(Sketch k)
    {
        // The two circles overlap by 2 units at the centre, giving the loaf its double-domed top.
        var slice = Shape.Rect(16, 36, 84, 92, 7) | Shape.Circle(33, 34, 18) | Shape.Circle(67, 34, 18);
        k.Part(slice, Ink.Hex("#C98A3C"));
        // The crumb is derived from the slice, so the crust keeps its width when the slice is
        // reshaped.
        var crumb = slice.Grow(-5.5f);
        k.Part(crumb, Paint.Vertical(20, Ink.Hex("#FBE3B0"), 90, Ink.Hex("#EFC47C")), Ink.Hex("#F3D193"), 0.5f, false);
        var white = Shape.SmoothUnion(6, Shape.Circle(46, 58, 17), Shape.Circle(62, 52, 12), Shape.Circle(58, 70, 12),
            Shape.Circle(36, 70, 9));
        k.Part(white, Ink.White, 0.6f);
        var yolk = Shape.Circle(51, 60, 10);
        k.Part(yolk, Paint.Radial(47, 55, 13, Ink.Hex("#FFD447"), Ink.Hex("#FF9E1B")), Ink.Hex("#FFB52E"));
        k.Glint(47, 56, 3.5f, 2.2f, -35, 0.9f);
        // Specks are limited to the white, with a margin of 2 units kept free around the yolk.
        k.Dots(white - yolk.Grow(2), 5, 9, 0.8f, Ink.Hex("#3A2A2A"));
    }
}
