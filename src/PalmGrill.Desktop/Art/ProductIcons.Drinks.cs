/*
 * Draws product icons for drinks, plus a sorbet, by stacking shapes on the Sketch that the caller
 * passes in. Each method is a self-contained recipe: it returns nothing, keeps no state and calls
 * none of the others, so the picture left on k is its whole result. Coordinates lie on a square of
 * roughly 100 by 100 units with y growing downwards, so Shape.Below(52) keeps the part where y is
 * greater than 52. Later calls paint over earlier ones, which makes statement order the depth
 * order. Drinks in clear glass call Glass first, then add any contents, then call FinishGlass with
 * the same outline.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

// Coffees, cold drinks and the other things served in a cup or a glass.
internal static partial class ProductIcons
{
    private static void Americano(Sketch k)
    {
        // A takeaway cup: easy to tell from the espresso cup and the coffee pot at a glance.
        var cup = Shape.Polygon(23, 34, 77, 34, 70, 93, 30, 93).Grow(1.5f);
        k.Part(cup, Paint.Linear(20, 0, Ink.White, 80, 0, Ink.Hex("#E4E0D8")), Palette.Paper);
        // Keeps y 52 to 76 of the cup. Intersecting with the cup makes the sleeve's sides follow
        // the taper, which a plain rectangle would not do.
        var sleeve = cup & Shape.Below(52) & Shape.Above(76);
        k.Part(sleeve, Palette.Crema, 0.6f);
        // Subtracting the 3.2 circle from the 6.5 one leaves a hoop 3.3 units wide, with the
        // sleeve showing through its middle.
        k.Part(Shape.Circle(50, 64, 6.5f) - Shape.Circle(50, 64, 3.2f), Ink.Hex("#FFF1DA"), 0, false);
        k.Part(Shape.Rect(17, 27, 83, 37, 4), Ink.Hex("#4B2E22"));
        k.Part(Shape.Rect(25, 20, 75, 29, 4), Ink.Hex("#5E3A2B"));
        k.Dark(Shape.Capsule(40, 24, 54, 24, 1.3f));
        k.Steam(50, 19, 11, 10);
    }

    private static void Espresso(Sketch k)
    {
        k.Frame(1, 0, -7);
        k.Plate(50, 80, 43, 11);
        // Handle first so the cup's edge overlaps it.
        k.Part(Shape.Ring(73, 62, 8, 5), Palette.Paper, 0.5f);
        // The lower half of the ellipse is 52 wide at y 52, exactly the width of the rectangle
        // from x 24 to 76, so the two join without a step. Change one and the other must follow.
        var cup = (Shape.Ellipse(50, 52, 26, 30) & Shape.Below(52)) | Shape.Rect(24, 48, 76, 56);
        k.Part(cup, Paint.Linear(24, 0, Ink.White, 76, 0, Ink.Hex("#E6E2DA")), Palette.Paper);
        k.Flat(Shape.Ellipse(50, 51, 26, 7), Ink.Hex("#F2EEE6"));
        // Ends 3.5 units short of the rim ellipse on each side, and that gap is what reads as the
        // cup's lip.
        var coffee = Shape.Ellipse(50, 52, 22.5f, 5.5f);
        k.Flat(coffee, Palette.Coffee);
        k.Flat(Shape.Ellipse(49, 51.5f, 17, 3.6f), Palette.Crema);
        k.Flat(Shape.Ellipse(46, 51, 6, 1.6f), Ink.Lighten(Palette.Crema, 0.4f));
        // Repeats the rim ellipse with the same numbers, outlined after the coffee and crema so
        // that no fill lies over the line.
        k.Line(Shape.Ellipse(50, 51, 26, 7));
        k.Steam(50, 40, 18, 8);
    }

    private static void FilterCoffee(Sketch k)
    {
        // A glass pot of filter coffee with a dark handle and collar.
        k.Part(Shape.Path(7, 70, 40, 86, 44, 86, 74, 72, 80), Ink.Hex("#3B3F46"), 0.6f);
        var pot = Shape.SmoothUnion(6, Shape.Circle(48, 67, 28), Shape.Rect(30, 30, 66, 50, 4),
            Shape.Polygon(26, 34, 20, 26, 32, 30));
        k.Glass(pot, 55, Paint.Vertical(55, Ink.Hex("#7A4426"), 95, Ink.Hex("#3E1F12")), Palette.Coffee);
        // At this height the ellipse is about as wide as the pot, so the pot is shrunk by 2.2
        // before intersecting to keep the coffee's surface off the glass wall.
        k.Flat(Shape.Ellipse(48, 56, 26, 3) & pot.Grow(-2.2f), Ink.Hex("#A7683C"));
        k.FinishGlass(pot, 31, 62, 78);
        k.Part(Shape.Rect(28, 26, 68, 38, 4), Ink.Hex("#3B3F46"));
        k.Part(Shape.Rect(40, 18, 56, 27, 3), Ink.Hex("#555B63"));
        k.Streak(33, 30, 46, 30, 2.2f, 0.5f);
    }

    private static void HotChocolate(Sketch k)
    {
        k.Part(Shape.Ring(76, 64, 10, 6), Ink.Hex("#E2483D"), 0.5f);
        var mug = Shape.Rect(22, 42, 78, 92, 9);
        k.Part(mug, Paint.Linear(22, 0, Ink.Hex("#F25A4A"), 78, 0, Ink.Hex("#C63A33")), Ink.Hex("#E2483D"));
        k.Flat(Shape.Rect(22, 72, 78, 78) & mug, Ink.Hex("#FFF1E0"));
        k.Flat(Shape.Ellipse(50, 44, 28, 6), Palette.DarkChocolate);
        // Whipped cream: a lumpy cloud that melts into itself.
        var cream = Shape.SmoothUnion(5, Shape.Ellipse(50, 42, 27, 8), Shape.Circle(36, 36, 9), Shape.Circle(52, 31, 11),
            Shape.Circle(64, 37, 9), Shape.Circle(46, 22, 7));
        k.Part(cream, Palette.Cream, 0.9f);
        k.Part(Shape.Box(34, 28, 9, 8, 2.5f).Rotated(-15, 34, 28), Ink.Hex("#FFB3CF"), 0.6f);
        k.Part(Shape.Box(63, 27, 9, 8, 2.5f).Rotated(20, 63, 27), Ink.White, 0.6f);
        // The topmost puff, a circle from y 15 to 29, stays free of flecks because Below(30)
        // starts under it.
        k.Dots(cream & Shape.Below(30), 6, 11, 1.1f, Palette.Chocolate);
        k.Glint(32, 55, 4, 8, 0, 0.55f);
    }

    private static void IcedCoffee(Sketch k)
    {
        // Clear cup with a dome lid and a straw, coffee and milk in layers, ice inside.
        k.Part(Shape.Capsule(58, 8, 54, 40, 3.2f), Ink.Hex("#2FBF71"), 0.5f);
        var cup = Shape.Polygon(24, 36, 76, 36, 69, 94, 31, 94).Grow(1.2f);
        var drink = k.Glass(cup, 44, Paint.Vertical(44, Ink.Hex("#E9C9A0"), 94, Ink.Hex("#8A5331")), Palette.Crema, 2.4f);
        // The clip to the drink's shape, as returned by Glass, lasts until this block ends. The
        // ice cannot stick out of the liquid, while the finish and lid that follow are drawn in
        // full.
        using (k.Within(drink))
        {
            k.Part(Shape.Box(40, 58, 13, 12, 2.5f).Rotated(14, 40, 58), Ink.Alpha(Palette.Ice, 0.75f), 0.4f);
            k.Part(Shape.Box(59, 66, 12, 12, 2.5f).Rotated(-18, 59, 66), Ink.Alpha(Palette.Ice, 0.75f), 0.4f);
            k.Part(Shape.Box(45, 80, 12, 11, 2.5f).Rotated(30, 45, 80), Ink.Alpha(Palette.Ice, 0.7f), 0.4f);
        }
        k.FinishGlass(cup, 30, 46, 84);
        // The upper half of an ellipse, y 20 to 36, sits on a band that reaches 4 units further
        // out on each side. The straw starts at y 8, so about 12 units of it stand clear above the
        // lid.
        var dome = (Shape.Ellipse(50, 36, 26, 16) & Shape.Above(36)) | Shape.Rect(20, 33, 80, 39, 3);
        k.Canvas.Fill(dome, Ink.Alpha(Palette.Glass, 0.85f));
        k.Streak(36, 28, 44, 24, 2.5f, 0.8f);
        k.Line(dome);
    }

    private static void Cola(Sketch k)
    {
        // A red can; the white swoosh says cola without any brand.
        var can = Shape.Rect(27, 16, 73, 92, 9);
        k.Part(can, Paint.Linear(27, 0, Ink.Hex("#FF4D4D"), 73, 0, Ink.Hex("#B81F2A")), Palette.Red);
        // The curve runs from x 22 to 78, past the can's sides at 27 and 73, and the intersection
        // trims it flush with them.
        var swoosh = Shape.Curve(7, 22, 62, 38, 48, 56, 72, 78, 54) & can;
        k.Flat(swoosh, Ink.White);
        // Both metal ends come after the body and swoosh so that they cover the can's rounded
        // corners.
        k.Part(Shape.Rect(29, 84, 71, 94, 4), Palette.Metal, 0.6f);
        k.Part(Shape.Rect(29, 12, 71, 22, 4), Palette.Metal, 0.6f);
        k.Dark(Shape.Ring(56, 16, 3, 1.6f));
        k.Streak(36, 28, 36, 76, 4, 0.55f);
        k.Dots(Shape.Rect(28, 26, 72, 46), 4, 5, 1.4f, Ink.Alpha(Ink.White, 0.7f));
    }

    private static void Milkshake(Sketch k)
    {
        // Sundae glass: a tall bowl on a short stem, pink shake, cream and a cherry, striped straw.
        k.Frame(0.94f, 0, 2);
        k.Part(Shape.Capsule(63.4f, 12, 56, 44, 3.2f), Ink.Hex("#FF6F91"), 0.4f);
        // The stripes are placed by hand along the straw's centre line with the straw's own radius
        // of 3.2. The straw shifts left by about 0.23 per unit of y, so at y 16 its centre is near
        // 62.5, close to the stripe's 62.2. Move the straw and these must move too.
        k.Flat(Shape.Capsule(62.2f, 16, 61, 21, 3.2f) | Shape.Capsule(60.4f, 26, 59.2f, 31, 3.2f), Ink.White);
        k.Part(Shape.Ellipse(50, 91, 20, 5), Ink.Alpha(Palette.Glass, 0.9f), 0.4f);
        k.Part(Shape.Rect(46, 74, 54, 90), Ink.Alpha(Palette.Glass, 0.9f), 0.4f);
        var glass = Shape.Polygon(24, 40, 76, 40, 64, 72, 58, 78, 42, 78, 36, 72).Grow(1.5f);
        k.Glass(glass, 40, Paint.Vertical(40, Ink.Hex("#FFB0CB"), 78, Ink.Hex("#F0709A")), Palette.Pink);
        k.FinishGlass(glass, 33, 46, 66);
        var cream = Shape.SmoothUnion(5, Shape.Ellipse(50, 38, 27, 6), Shape.Circle(37, 32, 9), Shape.Circle(51, 27, 11),
            Shape.Circle(64, 33, 9));
        k.Part(cream, Palette.Cream, 0.9f);
        k.Part(Shape.Circle(49, 16, 7), Palette.Strawberry);
        k.Part(Shape.Curve(2, 50, 10, 52, 4, 58, 3), Ink.Hex("#5C8A2E"), 0.3f);
        k.Glint(46, 13, 2.5f, 1.8f, -30, 0.9f);
        // Below(26) keeps the sprinkles clear of the cherry, whose lower edge is at y 23.
        k.Sprinkles(cream & Shape.Below(26), 6, 4, 4, Ink.Hex("#FF5FA2"), Ink.Hex("#5BC0EB"), Ink.Hex("#FDE74C"));
    }

    private static void BerrySmoothie(Sketch k)
    {
        // Berry smoothie in a mason jar with a striped paper straw and a strawberry on the rim.
        k.Part(Shape.Capsule(36, 8, 44, 50, 3.2f), Ink.Hex("#FDE74C"), 0.4f);
        k.Flat(Shape.Capsule(37.1f, 14, 37.9f, 18, 3.2f) | Shape.Capsule(38.8f, 23, 39.6f, 27, 3.2f), Ink.Hex("#FF6F91"));
        var jar = Shape.Rect(24, 34, 76, 94, 10);
        var drink = k.Glass(jar, 38, Paint.Vertical(38, Ink.Hex("#F0609A"), 94, Ink.Hex("#8E2F8F")), Ink.Hex("#C23C8E"));
        k.Dots(drink, 8, 21, 1.1f, Ink.Alpha(Ink.Hex("#5A1450"), 0.8f));
        k.Flat(Shape.Rect(26, 38, 74, 44) & drink, Ink.Hex("#FF9EC4"));
        k.FinishGlass(jar, 31, 50, 84);
        // Screw rim of the jar.
        var rim = Shape.Rect(22, 28, 78, 38, 3);
        k.Part(rim, Ink.Alpha(Palette.Glass, 0.95f), 0.5f);
        // A capsule of radius 0.01 has almost no area, so its outline appears as a single groove
        // across the rim at y 33.
        k.Line(Shape.Capsule(26, 33, 74, 33, 0.01f), 1.2f);
        // Strawberry on the rim.
        var berry = Shape.SmoothUnion(4, Shape.Circle(70, 26, 10), Shape.Polygon(62, 30, 78, 30, 72, 42)).Rotated(-20, 70, 30);
        k.Part(berry, Palette.Strawberry);
        k.Dots(berry, 6, 3, 0.9f, Ink.Hex("#FFE28A"));
        k.Leaf(66, 16, 9, 5, -60, Palette.Herb, false);
        k.Leaf(74, 15, 9, 5, 40, Palette.Herb, false);
    }

    private static void TropicalSmoothie(Sketch k)
    {
        // Mango smoothie in a hurricane glass with a paper umbrella: the island special.
        k.Part(Shape.Capsule(56, 30, 70, 12, 1.6f), Palette.LightWood, 0.3f);
        var umbrella = Shape.Pie(70, 24, 17, -30, 70);
        k.Part(umbrella, Ink.Hex("#3EC1D3"));
        k.Flat(Shape.Pie(70, 24, 16, -30, 20), Ink.Hex("#FF7AA2"));
        k.Line(umbrella);
        var glass = Shape.SmoothUnion(8, Shape.Ellipse(48, 46, 24, 16), Shape.Rect(40, 58, 56, 80), Shape.Ellipse(48, 74, 14, 8));
        // The bulb's top would be a curve at y 30; cutting at 32 gives the glass a level mouth.
        glass &= Shape.Below(32);
        k.Glass(glass, 38, Paint.Vertical(38, Ink.Hex("#FFD54A"), 82, Ink.Hex("#FF8A1F")), Palette.Orange);
        k.FinishGlass(glass, 31, 42, 56);
        k.Part(Shape.Rect(44, 80, 52, 88), Ink.Alpha(Palette.Glass, 0.9f), 0.3f);
        k.Part(Shape.Ellipse(48, 90, 18, 5), Ink.Alpha(Palette.Glass, 0.9f), 0.4f);
        // Orange wheel on the rim.
        var wheel = Shape.Circle(26, 34, 11);
        k.Part(wheel, Palette.Orange, 0.4f);
        k.Flat(Shape.Circle(26, 34, 8), Ink.Hex("#FFC46B"));
        for (int i = 0; i < 6; i++)
        {
            // Spokes stand 60 degrees apart. For i = 1 the tip is at about (29.5, 40.1), and the
            // length of 7 stays inside the flesh radius of 8.
            float a = i * MathF.PI / 3;
            k.Flat(Shape.Capsule(26, 34, 26 + (MathF.Cos(a) * 7), 34 + (MathF.Sin(a) * 7), 0.6f), Ink.Hex("#FFF1D6"));
        }
        k.Line(wheel);
    }

    private static void Sorbet(Sketch k)
    {
        // Three pastel scoops in a coupe glass.
        k.Part(Shape.Ellipse(50, 90, 20, 5), Ink.Alpha(Palette.Glass, 0.95f), 0.4f);
        k.Part(Shape.Rect(46, 66, 54, 89), Ink.Alpha(Palette.Glass, 0.95f), 0.4f);
        var lemon = Shape.Circle(33, 46, 14);
        var berry = Shape.Circle(67, 46, 14);
        var lime = Shape.Circle(50, 34, 15);
        k.Part(lemon, Ink.Hex("#FFE66B"));
        k.Part(berry, Ink.Hex("#FF7FA8"));
        // Its centre is about 21 units from each neighbour while the radii add up to 29, so the
        // scoops overlap, and drawing this one last puts it in front.
        k.Part(lime, Ink.Hex("#9BE36B"));
        k.Dots(lime, 4, 6, 1, Ink.Hex("#6BBF3A"));
        k.Dots(berry, 4, 8, 1, Ink.Hex("#E0487A"));
        k.Glint(44, 27, 4, 2.2f, -30, 0.8f);
        k.Glint(28, 40, 3.5f, 2f, -30, 0.8f);
        k.Glint(62, 40, 3.5f, 2f, -30, 0.8f);
        var bowl = (Shape.Ellipse(50, 52, 38, 18) & Shape.Below(52)) | Shape.Ellipse(50, 52, 38, 5);
        // Filled after the scoops and partly transparent, so the glass tints their lower halves
        // instead of hiding them.
        k.Canvas.Fill(bowl, Ink.Alpha(Palette.Glass, 0.85f));
        k.Streak(24, 56, 34, 64, 3, 0.8f);
        k.Line(bowl);
        k.Leaf(50, 18, 10, 6, 20, Palette.Herb);
    }
}
