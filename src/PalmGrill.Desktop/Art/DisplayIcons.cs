namespace PalmGrill.Desktop.Art;

/// <summary>The icons of the display settings and the statistics: a bar chart, an eye, and the size tile's steps.</summary>
internal static class DisplayIcons
{
    public static readonly (string Key, Action<Sketch> Draw)[] Table =
    [
        ("chart", Chart),
        ("eye", Eye),
        ("step_minus", StepMinus),
        ("step_plus", StepPlus),
    ];

    private static void Chart(Sketch k)
    {
        // Three rising bars on a base line, each its own colour.
        k.Part(Shape.Rect(14, 54, 34, 84, 4), Paint.Vertical(54, Ink.Hex("#8FD8FF"), 84, Ink.Hex("#2F7BD6")), Ink.Hex("#3F8CF0"));
        k.Part(Shape.Rect(40, 36, 60, 84, 4), Paint.Vertical(36, Ink.Hex("#7EF07A"), 84, Ink.Hex("#27B043")), Ink.Hex("#45CC55"));
        k.Part(Shape.Rect(66, 16, 86, 84, 4), Paint.Vertical(16, Ink.Hex("#FFD36A"), 84, Ink.Hex("#F08A1F")), Ink.Hex("#FFAA33"));
        k.Part(Shape.Capsule(8, 88, 92, 88, 3.5f), Ink.Hex("#46506E"), 0.5f);
        k.Glint(70, 24, 3, 6, 0, 0.6f);
    }

    private static void Eye(Sketch k)
    {
        // An eye: the white, a blue-and-orange iris (the two colours everyone tells apart) and the pupil.
        var white = Shape.Polygon(6, 50, 28, 28, 50, 22, 72, 28, 94, 50, 72, 72, 50, 78, 28, 72).Grow(2);
        k.Part(white, Paint.Radial(44, 40, 50, Ink.White, Ink.Hex("#D8E6F2")), Ink.Hex("#EEF4FA"));
        k.Part(Shape.Circle(50, 50, 20), Paint.Linear(30, 30, Ink.Hex("#2F7BD6"), 70, 70, Ink.Hex("#F0A020")), Ink.Hex("#5C8CC8"), 0.6f);
        k.Flat(Shape.Circle(50, 50, 9), Ink.Hex("#1E2233"));
        k.Glint(43, 43, 4, 3, -30, 0.9f);
    }

    private static void StepMinus(Sketch k) =>
        k.Part(Shape.Capsule(20, 50, 80, 50, 10), Ink.White, 0.3f);

    private static void StepPlus(Sketch k) =>
        k.Part(Shape.Capsule(50, 20, 50, 80, 10) | Shape.Capsule(20, 50, 80, 50, 10), Ink.White, 0.3f);
}
