using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>The interface icons: currencies, chests, buttons and badges.</summary>
internal static partial class UiIcons
{
    public static readonly (string Key, Action<Sketch> Draw)[] Table =
    [
        ("coin", Coin),
        ("dish", Dish),
    ];

    private static void Coin(Sketch k)
    {
        var gold = Palette.Gold;
        var edge = Shape.Circle(50, 53, 42);
        k.Part(edge, Ink.Darken(gold, 0.25f), 0.5f);
        var face = Shape.Circle(50, 49, 40);
        k.Part(face, Paint.Radial(38, 34, 50, Ink.Lighten(gold, 0.35f), Ink.Darken(gold, 0.1f)), gold);
        k.Canvas.Stroke(Shape.Circle(50, 49, 31), 2.2f, Ink.Darken(gold, 0.3f));
        // Dollar sign: an S curve with a bar through it.
        var s = Shape.Curve(8, 64, 33, 52, 24, 36, 30, 38, 43) | Shape.Curve(8, 38, 43, 40, 52, 62, 47, 62, 58)
            | Shape.Curve(8, 62, 58, 62, 72, 46, 74, 35, 64);
        var bar = Shape.Capsule(50, 20, 50, 78, 3.3f);
        k.Part(bar | s, Ink.Lighten(gold, 0.45f), 0.6f);
        k.Glint(33, 30, 9, 4.5f, -40, 0.8f);
    }

    private static void Dish(Sketch k)
    {
        k.Plate(50, 74, 44, 14);
        var dome = (Shape.Ellipse(50, 70, 38, 40) & Shape.Above(70)) | Shape.Ellipse(50, 70, 38, 6);
        k.Part(dome, Paint.Linear(20, 30, Ink.Hex("#E8EEF2"), 80, 70, Ink.Hex("#9AA9B5")), Palette.Metal);
        k.Part(Shape.Circle(50, 28, 6), Palette.Metal);
        k.Streak(28, 58, 34, 42, 4.5f);
    }
}
