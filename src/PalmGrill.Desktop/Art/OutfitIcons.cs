/*
 * Paints the outfit pieces and upgrade scrolls on a 100-unit grid, one routine per key in Table. A
 * routine works from back to front: it builds a Shape, fills it with Part, adds details inside a
 * Within clip, and where those details cover the edge it redraws the outline with Line. Tops share
 * the silhouettes from Top and Neck, both spatulas share Turner, and Cloth and Metal supply common
 * shading. Scroll reuses three of the item routines as small emblems, so a change to the tall chef
 * hat, the T-shirt or the spatula also shows on the scrolls.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// The manager's outfit pieces: eight hats, eight tops and eight hand tools, plus the upgrade scrolls of each slot.
/// Within a slot the pieces climb from everyday wear to royal finery.
/// </summary>
internal static class OutfitIcons
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so Table is built before the colours below
    /// it. That works because it only stores delegates; calling a routine from here would read
    /// unset colours. Keys must be unique across the icon tables, since IconPainter adds them to
    /// one dictionary and a duplicate throws.
    /// </summary>
    public static readonly (string Key, Action<Sketch> Draw)[] Table =
    [
        ("outfit/chef_hat_tall", ChefHatTall),
        ("outfit/cap", Cap),
        ("outfit/bandana", Bandana),
        ("outfit/straw_hat", StrawHat),
        ("outfit/sailor_hat", SailorHat),
        ("outfit/pirate_hat", PirateHat),
        ("outfit/beret", Beret),
        ("outfit/crown", Crown),
        ("outfit/apron", Apron),
        ("outfit/tshirt", TShirt),
        ("outfit/hawaiian_shirt", HawaiianShirt),
        ("outfit/chef_coat", ChefCoat),
        ("outfit/vest", Vest),
        ("outfit/sailor_shirt", SailorShirt),
        ("outfit/tuxedo", Tuxedo),
        ("outfit/royal_robe", RoyalRobe),
        ("outfit/oven_mitt", OvenMitt),
        ("outfit/spatula", Spatula),
        ("outfit/ladle", Ladle),
        ("outfit/whisk", Whisk),
        ("outfit/tongs", Tongs),
        ("outfit/knife", Knife),
        ("outfit/pepper_mill", PepperMill),
        ("outfit/golden_spatula", GoldenSpatula),
        ("outfit/scroll_head_common", k => Scroll(k, 0, false)),
        ("outfit/scroll_head_rare", k => Scroll(k, 0, true)),
        ("outfit/scroll_body_common", k => Scroll(k, 1, false)),
        ("outfit/scroll_body_rare", k => Scroll(k, 1, true)),
        ("outfit/scroll_hand_common", k => Scroll(k, 2, false)),
        ("outfit/scroll_hand_rare", k => Scroll(k, 2, true)),
    ];

    private static readonly Color Linen = Ink.Hex("#FFFFFF");
    private static readonly Color LinenShade = Ink.Hex("#D4DEE6");
    private static readonly Color Navy = Ink.Hex("#2E4A8C");
    private static readonly Color Gold = Palette.Gold;

    /// <summary>
    /// Shades from 22% lighter at y0 to 12% darker at y1. Callers pass a range slightly larger than
    /// the garment, such as 14 to 94 for a shirt, so the extremes fall near its edges.
    /// </summary>
    private static Paint Cloth(float y0, float y1, Color c) => Paint.Vertical(y0, Ink.Lighten(c, 0.22f), y1, Ink.Darken(c, 0.12f));

    /// <summary>
    /// The first point is the lit end, half way to white, and the second the shaded end, so the
    /// order of the points sets where the light comes from.
    /// </summary>
    private static Paint Metal(float x0, float y0, float x1, float y1, Color c) =>
        Paint.Linear(x0, y0, Ink.Lighten(c, 0.5f), x1, y1, Ink.Darken(c, 0.25f));

    // ---- head ---------------------------------------------------------------------------------------

    private static void ChefHatTall(Sketch k)
    {
        // A tall toque: a pleated column under a puffed top, narrower and taller than the cook's everyday hat.
        var puff = Shape.SmoothUnion(6, Shape.Circle(33, 26, 15), Shape.Circle(50, 17, 15), Shape.Circle(67, 26, 15),
            Shape.Rect(28, 26, 72, 40, 4));
        // The column begins at y 30, above the puff's lower edge, and is painted first so that the
        // puff covers its top.
        var column = Shape.Rect(29, 30, 71, 76, 3);
        k.Part(column, Paint.Linear(29, 0, Linen, 71, 0, LinenShade), Linen, 0.6f);
        using (k.Within(column))
        {
            foreach (float x in new[] { 38f, 46f, 54f, 62f })
            {
                // Pleats run on to y 80, past the column's end at 76. The clip cuts them, and the
                // head band from y 74 hides their lower ends.
                k.Flat(Shape.Capsule(x, 40, x, 80, 0.8f), Ink.Hex("#C2CED8"));
            }
        }
        k.Part(puff, Paint.Radial(40, 14, 50, Linen, Ink.Hex("#D9E2EA")), Linen);
        k.Part(Shape.Rect(25, 74, 75, 92, 4), Paint.Vertical(74, Linen, 92, LinenShade), Linen, 0.5f);
        k.Flat(Shape.Rect(25, 81, 75, 84), Ink.Hex("#FF5A4E"));
        k.Glint(36, 16, 7, 3.5f, -35, 0.8f);
    }

    private static void Cap(Sketch k)
    {
        var red = Ink.Hex("#E8433A");
        // Peak first so the crown overlaps its root.
        var peak = (Shape.Ellipse(30, 66, 28, 11) & Shape.Below(60)).Rotated(-6, 30, 66);
        k.Part(peak, Paint.Vertical(60, Ink.Hex("#F26A5E"), 78, Ink.Hex("#B52A24")), red);
        // The half ellipse gives the dome, and the rectangle joined to it gives a straight,
        // rounded lower edge. As one shape they get one outline, without a line across the join.
        var crown = (Shape.Ellipse(56, 64, 36, 42) & Shape.Above(66)) | Shape.Rect(20, 58, 92, 68, 4);
        k.Part(crown, Paint.Radial(44, 34, 60, Ink.Hex("#FF7A6E"), Ink.Hex("#C8302A")), red);
        using (k.Within(crown))
        {
            // Both seams start at (56, 22), where the small button is painted later and hides the
            // point at which they meet.
            k.Flat(Shape.Curve(1.6f, 56, 22, 50, 40, 48, 66), Ink.Alpha(Ink.Darken(red, 0.4f), 0.8f));
            k.Flat(Shape.Curve(1.6f, 56, 22, 72, 40, 78, 66), Ink.Alpha(Ink.Darken(red, 0.4f), 0.8f));
            k.Flat(Shape.Rect(0, 60, 100, 68), Ink.Alpha(Ink.Darken(red, 0.35f), 0.55f));
        }
        // A white front panel with a star badge.
        var badge = Shape.Circle(42, 46, 9.5f);
        k.Part(badge, Ink.White, 0.4f);
        k.Part(Shape.Star(42, 46.5f, 6.5f, 2.8f, 5), Gold, 0.3f);
        k.Part(Shape.Ellipse(56, 22, 5, 3), Ink.Darken(red, 0.1f), 0.3f);
        k.Glint(36, 30, 8, 3.5f, -35, 0.6f);
    }

    private static void Bandana(Sketch k)
    {
        var red = Ink.Hex("#E23B4E");
        // Knot tails fly out to the right, behind the head wrap.
        k.Part(Shape.Polygon(74, 58, 94, 70, 86, 82).Grow(2), Ink.Darken(red, 0.1f), 0.6f);
        k.Part(Shape.Polygon(74, 60, 92, 52, 90, 66).Grow(2), red, 0.6f);
        // Painted after the two tails, and reaching to x 88, so it covers their roots at x 74; the
        // tails seem to come from behind the head.
        var wrap = (Shape.Ellipse(48, 66, 40, 46) & Shape.Above(66)) | Shape.Rect(8, 58, 88, 72, 6);
        k.Part(wrap, Paint.Radial(38, 34, 60, Ink.Hex("#FF6E7C"), Ink.Hex("#C02238")), red);
        using (k.Within(wrap))
        {
            // The area is shrunk by 3 units to hold the dots away from the hem and the outline.
            k.Dots(wrap.Grow(-3), 13, 5, 2.6f, Ink.White);
            k.Flat(Shape.Rect(0, 62, 100, 64), Ink.Alpha(Ink.Darken(red, 0.4f), 0.6f));
        }
        // The knot goes on top of the wrap, close to where the tails leave it, and ties the
        // separate shapes together.
        k.Part(Shape.Circle(78, 64, 7), Ink.Darken(red, 0.05f), 0.5f);
        k.Glint(30, 36, 8, 3.5f, -35, 0.6f);
    }

    private static void StrawHat(Sketch k)
    {
        var straw = Ink.Hex("#F2C863");
        var brim = Shape.Ellipse(50, 64, 46, 18);
        k.Part(brim, Paint.Vertical(46, Ink.Hex("#FBE29A"), 82, Ink.Hex("#D9A441")), straw);
        using (k.Within(brim))
        {
            foreach (float r in new[] { 40f, 32f })
            {
                // The factor 0.39 matches the brim's own flattening, 18 / 46, so the woven rings
                // stay parallel to its edge: radius 40 gives a height of 15.6.
                k.Flat(Shape.Ellipse(50, 64, r, r * 0.39f).Annulus(0.9f), Ink.Alpha(Ink.Hex("#B8862E"), 0.7f));
            }
        }
        // The dome is cut flat at y 62, and the shallow ellipse added there gives it a curved
        // front edge that sits on the brim.
        var crown = (Shape.Ellipse(50, 62, 26, 34) & Shape.Above(62)) | Shape.Ellipse(50, 62, 26, 8);
        k.Part(crown, Paint.Radial(42, 34, 44, Ink.Hex("#FDE7A6"), Ink.Hex("#D9A441")), straw);
        using (k.Within(crown))
        {
            foreach (float y in new[] { 38f, 46f })
            {
                k.Flat(Shape.Rect(0, y, 100, y + 1.2f), Ink.Alpha(Ink.Hex("#B8862E"), 0.6f));
            }
            // The ribbon crosses the full grid and relies on the clip for its ends. It also covers
            // the crown's outline at both sides, so the line is drawn again afterwards.
            k.Flat(Shape.Rect(0, 50, 100, 62), Ink.Hex("#E8433A"));
            k.Flat(Shape.Rect(0, 50, 100, 52.5f), Ink.Hex("#FF8A7E"));
        }
        k.Line(crown);
        k.Part(Shape.Circle(70, 56, 5) | Shape.Polygon(70, 58, 78, 72, 72, 72), Ink.Hex("#E8433A"), 0.4f);
        k.Glint(38, 34, 6, 3, -35, 0.7f);
    }

    private static void SailorHat(Sketch k)
    {
        // The round white cap with a turned-up brim and a navy band.
        var crown = (Shape.Ellipse(50, 58, 34, 32) & Shape.Above(60)) | Shape.Rect(16, 50, 84, 62, 4);
        k.Part(crown, Paint.Radial(40, 34, 50, Linen, Ink.Hex("#D5DFE8")), Linen);
        var brim = Shape.Rect(10, 58, 90, 78, 10);
        // The brim overlaps the crown's lower edge, so it must follow the crown. The navy band
        // fills y 64 to 71, which leaves white strips for the stitching at 61 and 75.
        k.Part(brim, Paint.Vertical(58, Linen, 78, LinenShade), Linen, 0.6f);
        k.Flat(Shape.Rect(12, 64, 88, 71, 2), Navy);
        k.Flat(Shape.Rect(12, 64, 88, 65.5f), Ink.Lighten(Navy, 0.35f));
        IconBits.Stitches(k, 16, 61, 84, 61, Linen);
        IconBits.Stitches(k, 16, 75, 84, 75, Linen);
        // Ribbon tails and an anchor badge.
        k.Part(Shape.Polygon(70, 70, 80, 70, 84, 92, 77, 88, 72, 94).Grow(1), Navy, 0.5f);
        k.Part(Shape.Circle(50, 44, 8), Navy, 0.4f);
        // The anchor is three shapes joined into one fill: the shank, the curved arms and the
        // short cross bar.
        k.Flat(Shape.Capsule(50, 40, 50, 48, 1) | Shape.Arc(50, 44, 4, 1.6f, 180, 70) | Shape.Capsule(47, 41.5f, 53, 41.5f, 0.8f), Ink.White);
        k.Glint(34, 36, 8, 3.5f, -35, 0.7f);
    }

    private static void PirateHat(Sketch k)
    {
        var felt = Ink.Hex("#3A3446");
        // A tricorn: a wide swooping front with two raised wings.
        // Built of an ellipse and a short polygon: a sampled curve outline costs three times as much to paint.
        var hat = Shape.SmoothUnion(5, Shape.Ellipse(50, 42, 24, 26) & Shape.Above(60),
            Shape.Polygon(6, 60, 14, 26, 34, 44, 50, 40, 66, 44, 86, 26, 94, 60, 50, 80));
        k.Part(hat, Paint.Radial(40, 30, 60, Ink.Hex("#5C5470"), Ink.Hex("#24202E")), felt);
        using (k.Within(hat))
        {
            // The trim is a band along the hat's edge, and the clip removes what falls outside.
            // The pale line then runs 2.75 units inside that edge, so both follow the silhouette
            // if the hat's shape changes.
            k.Flat(hat.Annulus(5.5f), Gold);
            k.Flat(hat.Grow(-2.75f).Annulus(1.2f), Ink.Hex("#FFF1A8"));
        }
        k.Line(hat);
        // Skull and crossbones.
        k.Part(Shape.Capsule(38, 40, 62, 62, 2.6f) | Shape.Capsule(62, 40, 38, 62, 2.6f), Ink.Hex("#F4F1EA"), 0.3f);
        // The skull comes after the bones to cover the place where they cross, and the eyes, nose
        // and teeth go on top of it.
        k.Part(Shape.Circle(50, 46, 9) | Shape.Rect(44, 48, 56, 58, 3), Ink.Hex("#F4F1EA"), 0.4f);
        k.Dark(Shape.Circle(46.5f, 46, 2.6f) | Shape.Circle(53.5f, 46, 2.6f) | Shape.Polygon(50, 50, 48.5f, 53, 51.5f, 53));
        k.Dark(Shape.Rect(47, 55, 47.8f, 58) | Shape.Rect(49.6f, 55, 50.4f, 58) | Shape.Rect(52.2f, 55, 53, 58));
        k.Glint(28, 38, 6, 2.5f, -30, 0.45f);
    }

    private static void Beret(Sketch k)
    {
        var wool = Ink.Hex("#5B6FD6");
        var beret = Shape.Ellipse(48, 50, 42, 24).Rotated(-8, 48, 50);
        k.Part(Shape.Capsule(50, 28, 54, 18, 3), Ink.Darken(wool, 0.2f), 0.4f);
        // Covers the root of the stalk painted just before, and the band in turn covers the
        // beret's lower edge.
        k.Part(beret, Paint.Radial(38, 38, 54, Ink.Hex("#8C9CFF"), Ink.Hex("#3447A8")), wool);
        var band = (Shape.Ellipse(52, 70, 30, 9) & Shape.Below(66)) | Shape.Rect(22, 64, 82, 72, 4);
        k.Part(band, Ink.Hex("#2C3A86"), 0.5f);
        // Stitches darkens the colour it is given, so the band's own colour would give a seam
        // darker than the band. This lighter blue comes out near (63, 74, 137) before alpha,
        // slightly lighter than the band's (44, 58, 134).
        IconBits.Stitches(k, 26, 68, 78, 68, Ink.Hex("#6F7FE0"));
        k.Glint(30, 40, 10, 4, -20, 0.6f);
    }

    private static void Crown(Sketch k)
    {
        // The points rise at x 12, 50 and 88. Grow(2) pushes the outline outwards, which is why
        // the pearls are centred two units above the corners listed here.
        var crown = Shape.Polygon(12, 80, 12, 34, 31, 56, 50, 20, 69, 56, 88, 34, 88, 80).Grow(2);
        k.Part(crown, Paint.Linear(20, 20, Ink.Hex("#FFF08A"), 80, 86, Ink.Hex("#E08A0E")), Gold);
        // Covers the crown's lower edge. The three small gems sit at y 79, the middle of this 70
        // to 88 band.
        k.Part(Shape.Rect(8, 70, 92, 88, 4), Paint.Vertical(70, Ink.Hex("#FFE27A"), 88, Ink.Hex("#E59A12")), Gold);
        foreach (var (x, y) in new[] { (12f, 32f), (50f, 18f), (88f, 32f) })
        {
            k.Part(Shape.Circle(x, y, 5.5f), Ink.Hex("#FFF6C8"), 0.4f);
        }
        IconBits.Gem(k, 50, 50, 7, Ink.Hex("#E8334A"));
        IconBits.Gem(k, 26, 79, 4.5f, Ink.Hex("#3FA8FF"));
        IconBits.Gem(k, 50, 79, 4.5f, Ink.Hex("#3FD68A"));
        IconBits.Gem(k, 74, 79, 4.5f, Ink.Hex("#3FA8FF"));
        k.Streak(20, 44, 20, 66, 3, 0.6f);
        IconBits.Sparkle(k, 84, 12, 6, Ink.Hex("#E59A12"));
    }

    // ---- body ---------------------------------------------------------------------------------------

    // A top seen from the front: shoulders, short or long sleeves and a hem.
    private static Shape Top(bool longSleeves, float hem = 92)
    {
        var body = Shape.Polygon(30, 18, 70, 18, 74, 30, 74, hem, 26, hem, 26, 30).Grow(2);
        var sleeves = longSleeves
            ? Shape.Polygon(30, 18, 14, 28, 6, 80, 20, 82, 28, 40).Grow(2) | Shape.Polygon(70, 18, 86, 28, 94, 80, 80, 82, 72, 40).Grow(2)
            : Shape.Polygon(30, 18, 10, 30, 18, 50, 30, 44).Grow(2) | Shape.Polygon(70, 18, 90, 30, 82, 50, 70, 44).Grow(2);
        return Shape.SmoothUnion(2, body, sleeves);
    }

    /// <summary>
    /// The ellipse is centred at y 16, so depth is the y of its lowest point and must be greater
    /// than 16. A depth of 26 gives a vertical radius of 10.
    /// </summary>
    private static Shape Neck(float depth = 28) => Shape.Ellipse(50, 16, 11, depth - 16);

    private static void Apron(Sketch k)
    {
        var cloth = Ink.Hex("#F2715A");
        // Neck strap and waist ties go first, so the apron covers their inner ends.
        k.Part(Shape.Path(3.4f, 34, 30, 40, 10, 60, 10, 66, 30), Ink.Darken(cloth, 0.1f), 0.4f);
        k.Part(Shape.Curve(3.4f, 28, 52, 14, 54, 10, 66) | Shape.Curve(3.4f, 72, 52, 86, 54, 90, 66), Ink.Darken(cloth, 0.1f), 0.4f);
        var apron = Shape.Polygon(34, 28, 66, 28, 66, 46, 76, 52, 80, 92, 20, 92, 24, 52, 34, 46).Grow(2.5f);
        k.Part(apron, Cloth(26, 94, cloth), cloth);
        using (k.Within(apron))
        {
            foreach (float x in new[] { 36f, 50f, 64f })
            {
                // Stripes span the whole grid height and take their ends from the apron's clip.
                // The pocket is painted later, so they do not cross it.
                k.Flat(Shape.Rect(x - 3, 0, x + 3, 100), Ink.Alpha(Ink.White, 0.28f));
            }
        }
        IconBits.Stitches(k, 24, 86, 76, 86, cloth);
        var pocket = Shape.Rect(36, 58, 64, 76, 4);
        k.Part(pocket, Ink.Lighten(cloth, 0.1f), 0.4f);
        k.Flat(Shape.Rect(36, 58, 64, 61, 1.5f), Ink.Darken(cloth, 0.15f));
        k.Part(Shape.Star(50, 40, 5.5f, 2.4f, 5), Ink.Hex("#FFF6E0"), 0.2f);
        k.Glint(30, 58, 2.5f, 8, 0, 0.45f);
    }

    private static void TShirt(Sketch k)
    {
        var blue = Ink.Hex("#33A9E8");
        // Subtracting the neck makes a real hole, so the background shows through instead of a
        // painted patch.
        var shirt = Top(false) - Neck(26);
        k.Part(shirt, Cloth(14, 94, blue), blue);
        using (k.Within(shirt))
        {
            k.Flat(Shape.Rect(0, 60, 100, 67), Ink.White);
            // Uses the same neck ellipse as the cut-out. The clip drops the part that lies in the
            // hole, leaving a collar ribbing just around it.
            k.Flat(Neck(26).Annulus(5), Ink.Darken(blue, 0.15f));
        }
        // The chest stripe and the ribbing ran over the outline, so it is restored before the palm
        // goes on top.
        k.Line(shirt);
        IconBits.Stitches(k, 30, 88, 70, 88, blue);
        // A little palm on the chest.
        k.Part(Shape.Curve(2.6f, 50, 56, 52, 48, 50, 40), Ink.Hex("#B9783E"), 0.2f);
        k.Leaf(44, 38, 10, 5, -70, Palette.Herb, false);
        k.Leaf(56, 38, 10, 5, 70, Palette.Herb, false);
        k.Glint(20, 32, 5, 2.5f, -40, 0.6f);
    }

    private static void HawaiianShirt(Sketch k)
    {
        var teal = Ink.Hex("#1FB8A6");
        var shirt = Top(false);
        k.Part(shirt, Cloth(14, 94, teal), teal);
        using (k.Within(shirt))
        {
            // Hibiscus flowers and leaves all over.
            var rng = new Sketch.Rng(11);
            foreach (var (x, y) in new[] { (22f, 36f), (64f, 34f), (36f, 62f), (66f, 72f), (28f, 88f), (82f, 44f), (50f, 46f) })
            {
                // One generator, started from a constant, is read once per flower, so adding or
                // moving an entry changes the turn of those after it. The factor 72 is a fifth of
                // a circle, after which a five-pointed star looks the same again.
                float a = rng.Next() * 72;
                k.Leaf(x + 6, y + 4, 10, 5, 60 + a, Ink.Hex("#0E8A5C"), false);
                k.Flat(Shape.Star(x, y, 6.5f, 3.6f, 5, a), Ink.Hex("#FF5E7E"));
                k.Flat(Shape.Circle(x, y, 1.8f), Ink.Hex("#FFE14A"));
            }
        }
        // Open collar and the button strip.
        var collar = Shape.Polygon(36, 16, 50, 36, 40, 34, 30, 22).Grow(1.5f) | Shape.Polygon(64, 16, 50, 36, 60, 34, 70, 22).Grow(1.5f);
        // The dark triangle is the open neck. It goes before the collar, whose two halves cover
        // its slanted edges.
        k.Flat(Shape.Polygon(38, 16, 62, 16, 50, 36), Ink.Darken(teal, 0.35f));
        k.Part(collar, Ink.Lighten(teal, 0.15f), 0.4f);
        k.Line(shirt);
        // The strip comes before the buttons so that they sit on it rather than being crossed by
        // it.
        k.Dark(Shape.Capsule(50, 38, 50, 92, 0.7f));
        foreach (float y in new[] { 46f, 62f, 78f })
        {
            IconBits.Button(k, 50, y, 2.4f, Ink.Hex("#FFF6E0"));
        }
    }

    private static void ChefCoat(Sketch k)
    {
        var coat = Top(true);
        k.Part(coat, Paint.Linear(20, 10, Linen, 80, 94, LinenShade), Linen);
        // The double-breasted front flap and the standing collar.
        var flap = Shape.Polygon(50, 26, 70, 26, 70, 92, 44, 92).Grow(1);
        using (k.Within(coat))
        {
            // The flap reaches the hem and would overrun the coat without the clip. Its line is
            // drawn inside the same clip, leaving the coat's own silhouette unchanged.
            k.Flat(flap, Ink.Hex("#EEF3F7"));
            k.Line(flap, 1.2f);
        }
        // Top leaves the neckline closed, and this standing collar covers it.
        k.Part(Shape.Rect(36, 12, 64, 24, 4), Linen, 0.5f);
        k.Flat(Shape.Rect(36, 19, 64, 21), Ink.Hex("#FF5A4E"));
        foreach (float y in new[] { 40f, 56f, 72f })
        {
            IconBits.Button(k, 40, y, 2.8f, Ink.Hex("#2D3A4A"));
            IconBits.Button(k, 62, y, 2.8f, Ink.Hex("#2D3A4A"));
        }
        k.Part(Shape.Rect(14, 74, 24, 80, 1), Ink.Hex("#FF5A4E"), 0.2f);
        k.Glint(22, 36, 3, 8, 15, 0.6f);
    }

    private static void Vest(Sketch k)
    {
        // The hem is raised to 88 so that the shirt ends above the vest's two points, which reach
        // y 94. With the default hem of 92 the shirt would nearly fill the notch between them.
        var shirt = Top(true, 88);
        k.Part(shirt, Paint.Vertical(14, Ink.Hex("#FFF6E6"), 90, Ink.Hex("#E6D6BE")), Ink.Hex("#FFF1DC"), 0.7f);
        var wine = Ink.Hex("#A8324A");
        var vest = Shape.Polygon(28, 22, 44, 20, 50, 52, 56, 20, 72, 22, 76, 86, 60, 94, 50, 88, 40, 94, 24, 86).Grow(1.5f);
        k.Part(vest, Paint.Radial(38, 40, 60, Ink.Hex("#D2506A"), Ink.Hex("#7E1E34")), wine);
        k.Dark(Shape.Capsule(50, 54, 50, 88, 0.7f));
        foreach (float y in new[] { 60f, 70f, 80f })
        {
            IconBits.Button(k, 50, y, 2.4f, Gold);
        }
        k.Part(Shape.Rect(30, 62, 42, 66, 1), Ink.Darken(wine, 0.2f), 0.2f);
        k.Part(Shape.Rect(58, 62, 70, 66, 1), Ink.Darken(wine, 0.2f), 0.2f);
        // A watch chain between the pockets.
        k.Flat(Shape.Curve(1.4f, 36, 66, 44, 74, 50, 70), Gold);
        k.Glint(34, 36, 3, 7, 15, 0.5f);
    }

    private static void SailorShirt(Sketch k)
    {
        var shirt = Top(true) - Neck(24);
        k.Part(shirt, Paint.Linear(20, 10, Linen, 80, 94, LinenShade), Linen);
        using (k.Within(shirt))
        {
            // Gives six stripes, at y 34, 45, 56, 67, 78 and 89, each 5 high. They cross body and
            // sleeves at equal heights because one clip covers the whole shirt.
            for (float y = 34; y < 96; y += 11)
            {
                k.Flat(Shape.Rect(0, y, 100, y + 5), Navy);
            }
        }
        // A square sailor collar with a red neckerchief.
        var collar = Shape.Polygon(30, 16, 70, 16, 68, 40, 50, 58, 32, 40).Grow(1.5f) - Shape.Polygon(38, 12, 62, 12, 50, 46);
        k.Part(collar, Navy, 0.5f);
        using (k.Within(collar))
        {
            k.Flat(collar.Grow(-3.2f).Annulus(1.2f), Ink.White);
        }
        k.Line(shirt);
        // Comes after the collar and the redrawn shirt line so that the knot covers the point
        // where the collar's sides meet.
        k.Part(Shape.Polygon(44, 44, 56, 44, 54, 50, 58, 62, 50, 56, 42, 62, 46, 50).Grow(1), Ink.Hex("#E8433A"), 0.4f);
    }

    private static void Tuxedo(Sketch k)
    {
        var black = Ink.Hex("#2A2E3C");
        var jacket = Top(true);
        k.Part(jacket, Paint.Radial(38, 30, 80, Ink.Hex("#4A5066"), Ink.Hex("#1C1F2A")), black);
        var shirtFront = Shape.Polygon(36, 14, 64, 14, 58, 70, 50, 76, 42, 70);
        // Painted over the closed jacket to make it look open. The lapels come next and overlap
        // its slanted sides, so their order matters.
        k.Part(shirtFront, Linen, 0.4f);
        using (k.Within(shirtFront))
        {
            foreach (float x in new[] { 46f, 54f })
            {
                k.Flat(Shape.Capsule(x, 30, x, 70, 0.5f), Ink.Hex("#C6D0DA"));
            }
        }
        // Satin lapels.
        var lapels = Shape.Polygon(34, 16, 48, 70, 36, 60, 30, 34).Grow(1) | Shape.Polygon(66, 16, 52, 70, 64, 60, 70, 34).Grow(1);
        k.Part(lapels, Paint.Vertical(16, Ink.Hex("#5A6078"), 70, Ink.Hex("#2A2E3C")), black, 0.5f);
        // One polygon pinched at x 50 forms both wings, and the small circle after it covers the
        // pinch as the knot.
        var bow = Shape.Polygon(38, 18, 50, 24, 62, 18, 62, 32, 50, 26, 38, 32).Grow(1.5f);
        k.Part(bow, Ink.Hex("#E23B4E"), 0.5f);
        k.Part(Shape.Circle(50, 25, 3.5f), Ink.Hex("#B82A3C"), 0.3f);
        foreach (float y in new[] { 40f, 52f })
        {
            k.Flat(Shape.Circle(50, y, 1.8f), black);
        }
        k.Part(Shape.Polygon(62, 40, 70, 40, 68, 46, 64, 46), Ink.White, 0.2f);
        k.Glint(20, 40, 3, 8, 15, 0.35f);
    }

    private static void RoyalRobe(Sketch k)
    {
        var velvet = Ink.Hex("#C4213A");
        var robe = Shape.Polygon(30, 14, 70, 14, 94, 92, 6, 92).Grow(2);
        k.Part(robe, Paint.Radial(40, 30, 80, Ink.Hex("#F0506A"), Ink.Hex("#8A1024")), velvet);
        using (k.Within(robe))
        {
            // The panel runs down to y 100 and is cut by the robe's clip; the ermine hem covers
            // its lower end.
            k.Flat(Shape.Polygon(44, 20, 56, 20, 66, 100, 34, 100), Ink.Hex("#6A2A9A"));
            foreach (float x in new[] { 22f, 78f })
            {
                // The lower end moves away from the middle by a fifth of its distance from x 50,
                // so the folds spread with the robe: x 22 ends at 16.4 and x 78 at 83.6.
                k.Flat(Shape.Capsule(x, 40, x + ((x - 50) * 0.2f), 96, 1.2f), Ink.Alpha(Ink.Darken(velvet, 0.35f), 0.6f));
            }
        }
        // Ermine: a white cape collar and hem, with black tails.
        var ermine = Shape.SmoothUnion(4, Shape.Ellipse(50, 22, 32, 14), Shape.Rect(2, 84, 98, 96, 5) & robe.Grow(2.5f));
        k.Part(ermine, Paint.Vertical(8, Ink.White, 96, Ink.Hex("#E6EAF0")), Ink.White, 0.6f);
        // The first four positions fall on the collar and the five at y 90 on the hem, 18 units
        // apart. They are fixed points, so they must be moved by hand if the ermine changes.
        foreach (var (x, y) in new[] { (30f, 20f), (44f, 28f), (58f, 28f), (70f, 18f), (14f, 90f), (32f, 90f), (50f, 90f), (68f, 90f), (86f, 90f) })
        {
            k.Dark(Shape.Polygon(x - 1.4f, y - 2, x + 1.4f, y - 2, x, y + 3.5f));
        }
        k.Part(Shape.Circle(50, 36, 6), Gold, 0.4f);
        IconBits.Gem(k, 50, 36, 3, Ink.Hex("#3FA8FF"));
        k.Glint(22, 56, 3, 9, 20, 0.4f);
    }

    // ---- hand ---------------------------------------------------------------------------------------

    private static void OvenMitt(Sketch k)
    {
        var red = Ink.Hex("#F05A4A");
        // Hand, tilted thumb and wrist are blended with a radius of 8, which fills the angle at
        // the thumb so it looks like one padded piece.
        var mitt = Shape.SmoothUnion(8, Shape.Ellipse(56, 44, 24, 32), Shape.Ellipse(26, 52, 10, 18).Rotated(-35, 26, 52), Shape.Rect(34, 52, 76, 80, 6));
        k.Part(mitt, Paint.Radial(46, 34, 60, Ink.Hex("#FF8A7A"), Ink.Hex("#C8352A")), red);
        using (k.Within(mitt))
        {
            // Quilted diamonds.
            for (int i = -4; i <= 4; i++)
            {
                // Each pass adds one line in each direction, shifted 12 units from the last. Nine
                // passes cover offsets from -48 to 48, enough to cross the whole mitt, and the
                // clip removes the rest.
                k.Flat(Shape.Capsule(20 + (i * 12), 10, 80 + (i * 12), 90, 0.6f), Ink.Alpha(Ink.Darken(red, 0.35f), 0.6f));
                k.Flat(Shape.Capsule(80 + (i * 12), 10, 20 + (i * 12), 90, 0.6f), Ink.Alpha(Ink.Darken(red, 0.35f), 0.6f));
            }
        }
        k.Line(mitt);
        var cuff = Shape.Rect(30, 76, 80, 94, 5);
        // Begins at y 76, above the wrist's end at 80, so the cuff hides the mitt's lower edge and
        // the quilting there.
        k.Part(cuff, Paint.Vertical(76, Linen, 94, LinenShade), Linen, 0.5f);
        IconBits.Stitches(k, 34, 85, 76, 85, Ink.Hex("#C6D0DA"));
        k.Part(Shape.Ring(84, 86, 5, 2.6f), Ink.Hex("#E6EAF0"), 0.3f);
        k.Glint(48, 24, 7, 3.5f, -35, 0.6f);
    }

    // A turner lying corner to corner: handle bottom left, blade top right.
    private static void Turner(Sketch k, Paint bladePaint, Color blade, Paint handlePaint, Color handle, Color rivet)
    {
        // The rotation centre (64, 27) is the middle of this rectangle. The slots below turn by
        // the same 40 degrees about the same point, so angle and centre must be changed together.
        var head = Shape.Rect(48, 10, 80, 44, 6).Rotated(40, 64, 27);
        var neck = Shape.Capsule(52, 42, 38, 60, 3.4f);
        // Neck and blade are filled as one shape, so no outline separates them.
        k.Part(neck | head, bladePaint, blade);
        using (k.Within(head))
        {
            foreach (float dx in new[] { -8f, 0f, 8f })
            {
                k.Dark(Shape.Capsule(64 + dx, 18, 64 + dx, 34, 2).Rotated(40, 64, 27));
            }
        }
        // Starts at (38, 60), where the neck ends, and is painted later and thicker so that it
        // wraps the joint.
        var grip = Shape.Capsule(38, 60, 14, 88, 7);
        k.Part(grip, handlePaint, handle);
        k.Part(Shape.Circle(31, 68, 2.5f) | Shape.Circle(22, 79, 2.5f), rivet, 0.3f);
        HangRing(k, 14, 89);
        k.Streak(54, 16, 46, 30, 2.6f, 0.65f);
    }

    private static void HangRing(Sketch k, float x, float y) => k.Part(Shape.Ring(x, y, 4, 2.4f), Ink.Hex("#8C99A6"), 0.3f);

    private static void Spatula(Sketch k) =>
        Turner(k, Metal(40, 10, 80, 50, Palette.Metal), Palette.Metal,
            Paint.Linear(14, 60, Ink.Hex("#E0A46A"), 38, 88, Ink.Hex("#9A5A2A")), Palette.Wood, Ink.Hex("#D8DEE4"));

    private static void GoldenSpatula(Sketch k)
    {
        Turner(k, Paint.Linear(40, 10, Ink.Hex("#FFF4A8"), 80, 50, Ink.Hex("#E08A0E")), Gold,
            Paint.Linear(14, 60, Ink.Hex("#8A4FE0"), 38, 88, Ink.Hex("#4A1F9E")), Ink.Hex("#6A3AC8"), Gold);
        // The gem lies exactly between the two rivets at (31, 68) and (22, 79), so moving the
        // rivets in Turner calls for moving it too.
        IconBits.Gem(k, 26.5f, 73.5f, 3.2f, Ink.Hex("#E8334A"));
        IconBits.Sparkle(k, 88, 12, 7, Ink.Hex("#E59A12"));
        IconBits.Sparkle(k, 84, 56, 5, Ink.Hex("#E59A12"));
        IconBits.Sparkle(k, 40, 12, 4.5f, Ink.Hex("#E59A12"));
    }

    private static void Ladle(Sketch k)
    {
        var steel = Palette.Metal;
        // The handle's lower end at (34, 76) lies inside the bowl, which is painted afterwards and
        // hides it.
        k.Part(Shape.Curve(6, 62, 18, 56, 40, 44, 62, 34, 76), Metal(40, 18, 70, 80, steel), steel, 0.5f);
        k.Part(Shape.Ring(64, 14, 6, 3), steel, 0.4f);
        // Only the part of the circle below y 68 is kept, and the rim ellipse at that height
        // closes the cut. The ellipse is wider, 20 against about 18.3 for the circle there, so the
        // rim stands out slightly.
        var bowl = Shape.Circle(30, 76, 20) & Shape.Below(68);
        var rim = Shape.Ellipse(30, 68, 20, 7);
        k.Part(bowl | rim, Metal(10, 60, 50, 96, steel), steel);
        k.Flat(rim.Grow(-2), Ink.Hex("#E8F0F6"));
        // The soup sits 2 units lower than the rim's centre and is smaller than the inner ellipse,
        // so some bare metal shows behind it.
        k.Flat(Shape.Ellipse(30, 70, 15, 4), Ink.Hex("#F2A93B"));
        k.Line(rim, 1.2f);
        k.Streak(16, 76, 22, 86, 3, 0.6f);
        k.Streak(58, 26, 52, 40, 2.2f, 0.6f);
    }

    private static void Whisk(Sketch k)
    {
        // The balloon of wires, back loops darker than the front ones; then the handle over their ends.
        var steel = Palette.Metal;
        // The ellipse is cut at y 60 while still upright and only then rotated, so the cut stays
        // square to the whisk's axis. Swapping the two steps would leave slanted wire ends.
        Shape Loop(float w) => (Shape.Ellipse(42, 34, w, 30).Annulus(4.2f) & Shape.Above(60)).Rotated(35, 50, 50);
        // Thin wires get a fine line of their own; the heavy one would swallow them.
        foreach (var (w, tone) in new[] { (25f, 0.15f), (11f, 0f) })
        {
            var loop = Loop(w);
            k.Part(loop, Metal(20, 10, 70, 70, Ink.Darken(steel, tone)), steel, 0.2f, outline: false);
            k.Line(loop, 0.9f);
        }
        var grip = Shape.Capsule(60, 62, 82, 90, 7.5f);
        k.Part(grip, Paint.Linear(60, 62, Ink.Hex("#FF8A5B"), 82, 90, Ink.Hex("#D24A22")), Ink.Hex("#F06A3A"));
        // The collar comes last of the three main pieces, covering both the wire ends and the top
        // of the grip.
        k.Part(Shape.Capsule(55, 57, 62, 66, 6.5f), Metal(50, 50, 66, 70, steel), steel, 0.5f);
        k.Part(Shape.Ring(85, 93, 3.4f, 2.2f), steel, 0.2f);
        k.Streak(64, 68, 72, 80, 2.6f, 0.6f);
        k.Streak(20, 30, 26, 18, 2, 0.7f);
    }

    private static void Tongs(Sketch k)
    {
        var steel = Palette.Metal;
        // One gradient over the full icon is shared by both arms and the hinge, so the light falls
        // evenly across the separate pieces.
        var paint = Metal(20, 10, 80, 90, steel);
        // Two arms from a hinge at the bottom right to scalloped grips at the top left.
        k.Part(Shape.Path(7, 78, 86, 40, 30, 30, 12), paint, steel, 0.5f);
        k.Part(Shape.Path(7, 82, 82, 62, 40, 50, 10), paint, steel, 0.5f);
        // These are the end points of the two arm paths, so the tips must move with them.
        foreach (var (x, y) in new[] { (30f, 12f), (50f, 10f) })
        {
            k.Part(Shape.Ellipse(x, y, 7, 5), steel, 0.4f);
            k.Dark(Shape.Capsule(x - 3, y, x + 3, y, 0.7f));
        }
        k.Part(Shape.Circle(82, 86, 8), paint, steel, 0.5f);
        k.Part(Shape.Path(8, 70, 76, 58, 54) | Shape.Path(8, 74, 74, 68, 58), Ink.Hex("#3FAE6A"), 0.4f);
        k.Streak(40, 26, 34, 16, 2.2f, 0.6f);
    }

    private static void Knife(Sketch k)
    {
        // Frame changes the canvas view, and nothing here puts it back. IconPainter.DrawInto
        // resets the view after the routine; another caller has to restore it itself, as Scroll
        // does for its emblems.
        k.Frame(0.92f, 1, -1);
        var blade = Shape.Blob(28, 72, 50, 46, 88, 10, 84, 32, 62, 62, 52, 72, 40, 84, 28, 72);
        k.Part(blade, Metal(40, 20, 80, 80, Palette.Metal), Palette.Metal);
        using (k.Within(blade))
        {
            // Runs at 45 degrees, from (30, 84) to (90, 24), and the clip keeps just the strip
            // along the lower side of the blade as its ground edge.
            k.Flat(Shape.Capsule(30, 84, 90, 24, 3.2f), Ink.Alpha(Ink.Hex("#EEF4F8"), 0.9f));
        }
        k.Line(blade);
        k.Part(Shape.Capsule(26, 70, 38, 82, 3.8f), Palette.Steel, 0.4f);
        // Blade, bolster and grip are painted in that order, each covering the end of the one
        // before.
        var grip = Shape.Capsule(28, 78, 10, 94, 6.5f);
        k.Part(grip, Paint.Linear(10, 80, Ink.Hex("#4A3A3A"), 30, 94, Ink.Hex("#1E1618")), Ink.Hex("#3A2A2A"));
        k.Part(Shape.Circle(22, 83, 1.8f) | Shape.Circle(15, 89, 1.8f), Ink.Hex("#D8DEE4"), 0.2f);
        k.Streak(62, 34, 78, 18, 2.4f, 0.75f);
    }

    private static void PepperMill(Sketch k)
    {
        var wood = Ink.Hex("#9A5A2A");
        // Both gradient points have y 0, so the shade changes only from left to right, which makes
        // the turned wood look round. Cap and body share it and match at the join.
        var paint = Paint.Linear(30, 0, Ink.Hex("#D8945A"), 70, 0, Ink.Hex("#7A4020"));
        k.Part(Shape.Circle(50, 10, 5.5f), Metal(44, 4, 56, 16, Palette.Metal), Palette.Metal, 0.4f);
        var cap = (Shape.Ellipse(50, 28, 15, 14) & Shape.Above(30)) | Shape.Rect(35, 24, 65, 32, 3);
        k.Part(cap, paint, wood);
        var body = Shape.Blob(36, 32, 30, 50, 38, 62, 30, 76, 32, 92, 50, 92, 68, 92, 70, 76, 62, 62, 70, 50, 64, 32, 50, 32, 36, 32);
        k.Part(body, paint, wood);
        using (k.Within(body))
        {
            k.Flat(Shape.Rect(0, 58, 100, 63), Gold);
            k.Flat(Shape.Rect(0, 84, 100, 88), Ink.Alpha(Ink.Darken(wood, 0.4f), 0.7f));
        }
        k.Line(body);
        // The ring covers the join, where the cap ends and the body begins at y 32.
        k.Part(Shape.Rect(32, 30, 68, 36, 2), Gold, 0.4f);
        k.Streak(40, 40, 38, 54, 3, 0.55f);
        k.Streak(38, 68, 38, 80, 3, 0.45f);
        k.Dots(Shape.Rect(70, 70, 96, 96), 4, 3, 2, Ink.Hex("#3A2A2A"), true);
    }

    // ---- scrolls ------------------------------------------------------------------------------------

    // A rolled upgrade scroll with the slot's emblem; the rare one is sky-blue with gold caps and a glow.
    private static void Scroll(Sketch k, int slot, bool rare)
    {
        var paper = rare ? Ink.Hex("#D7EEFF") : Ink.Hex("#F6E3B4");
        var edge = rare ? Ink.Hex("#7CB8F0") : Ink.Hex("#D2A866");
        var caps = rare ? Gold : Ink.Hex("#B9783E");
        if (rare)
        {
            // The glow is painted before the paper to stay behind it, and fades to nothing at its
            // own radius.
            k.Flat(Shape.Circle(50, 50, 46), Paint.Radial(50, 50, 46, Ink.Alpha(Ink.Hex("#8FD8FF"), 0.55f), Ink.Alpha(Ink.Hex("#8FD8FF"), 0)));
        }
        var sheet = Shape.Rect(22, 18, 78, 82, 2);
        k.Part(sheet, Paint.Linear(22, 18, Ink.Lighten(paper, 0.4f), 78, 82, Ink.Darken(paper, 0.08f)), paper, 0.7f);
        using (k.Within(sheet))
        {
            k.Flat(Shape.Rect(22, 18, 78, 82).Annulus(5), Ink.Alpha(edge, 0.45f));
        }
        foreach (float y in new[] { 16f, 84f })
        {
            // The rolls are centred on y 16 and 84, so they cover the sheet's cut edges at 18 and
            // 82. Their end caps are separate pieces on either side.
            var roll = Shape.Capsule(18, y, 82, y, 7);
            k.Part(roll, Paint.Vertical(y - 7, Ink.Lighten(paper, 0.35f), y + 7, Ink.Darken(edge, 0.1f)), paper, 0.6f);
            k.Part(Shape.Capsule(10, y, 16, y, 5) | Shape.Capsule(84, y, 90, y, 5), caps, 0.5f);
            k.Streak(24, y - 3, 60, y - 3, 2, 0.6f);
        }
        // The slot's emblem, drawn small in the middle of the sheet.
        float s = k.Canvas.Scale, ox = k.Canvas.OffsetX, oy = k.Canvas.OffsetY;
        k.Frame(0.42f, 0, -1);
        // Each routine still draws on its own 100-unit grid; the changed view alone makes it
        // small. Values other than 0 and 1 draw the spatula.
        switch (slot)
        {
            case 0:
                ChefHatTall(k);
                break;
            case 1:
                TShirt(k);
                break;
            default:
                Spatula(k);
                break;
        }
        // Without this the seal would be drawn at 0.42 of its size and away from the sheet's lower
        // right corner.
        k.Canvas.SetView(s, ox, oy);
        var seal = Shape.Circle(66, 70, 8);
        k.Part(seal, rare ? Ink.Hex("#3F7BF0") : Ink.Hex("#D9473A"), 0.5f);
        k.Part(Shape.Star(66, 70.5f, 4.5f, 2, 5), rare ? Ink.Hex("#FFF6C8") : Ink.Hex("#FFD0B0"), 0.2f);
        if (rare)
        {
            IconBits.Sparkle(k, 88, 34, 6, Ink.Hex("#3F7BF0"));
            IconBits.Sparkle(k, 12, 62, 5, Ink.Hex("#3F7BF0"));
        }
    }
}
