using Raylib_cs;

namespace PalmGrill.Desktop.Art;

// Burgers, grills and the other hearty plates.
internal static partial class ProductIcons
{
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
        var slice = Shape.Pie(50, 96, 86, 0, 24);
        var crust = slice & Shape.Above(24);
        k.Part(slice, Palette.Cheese, 0.6f);
        var crustBand = slice & Shape.Above(24) & Shape.Below(8);
        k.Part(Shape.Circle(50, 96, 86).Annulus(14) & Shape.Pie(50, 96, 90, 0, 25), Palette.Crust);
        k.Part(Shape.Circle(42, 46, 8), Palette.Tomato);
        k.Part(Shape.Circle(60, 58, 7), Palette.Tomato);
        k.Part(Shape.Circle(46, 72, 6), Palette.Tomato);
        _ = crust;
        _ = crustBand;
    }
}
