using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>The guide's pictures: the gloved hand that points at what to tap.</summary>
internal static class GuideIcons
{
    public static readonly (string Key, Action<Sketch> Draw)[] Table =
    [
        ("hand", PointingHand),
    ];

    private static void PointingHand(Sketch k)
    {
        // A white cartoon glove with its index finger out, drawn upright and turned so the fingertip sits in the
        // top-left corner on the diagonal (the guide turns the picture to aim it).
        static Shape Turn(Shape s) => s.Rotated(-45, 50, 50);
        var glove = Ink.Hex("#FFFFFF");
        var cuff = Ink.Hex("#FF9F2E");
        k.Frame(0.92f);

        k.Part(Turn(Shape.Box(58, 90, 38, 13, 5)), Paint.Vertical(60, Ink.Hex("#FFC25A"), 100, Ink.Hex("#F07E1A")), cuff, 0.5f);
        var fist = Turn(Shape.Box(56, 66, 42, 36, 15));
        var finger = Turn(Shape.Capsule(50, 10, 50, 50, 8.5f));
        var thumb = Turn(Shape.Capsule(34, 74, 38, 57, 7.5f));
        k.Part(fist | finger, glove, 0.8f);
        k.Part(thumb, glove, 0.6f);
        // the folded fingers' seams across the back of the fist
        k.Dark(Turn(Shape.Path(1.6f, 64, 50, 64, 61)));
        k.Dark(Turn(Shape.Path(1.6f, 72, 51, 72, 62)));
        k.Dark(Turn(Shape.Path(1.8f, 43, 52, 55, 52)));
        // a sheen along the finger, (47, 20) of the upright drawing
        k.Glint(26.7f, 30.9f, 2.4f, 7, -45, 0.9f);
    }
}
