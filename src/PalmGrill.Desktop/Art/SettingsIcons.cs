/*
 * Pairs each string key with a method that paints one menu icon on a Sketch. Every drawing works
 * on the 100 × 100 grid and paints back to front, so the order of calls decides what covers what.
 * Most build one silhouette from joined shapes, paint it with a gradient, then add details and a
 * glint. The two cloud icons share one method, and no state is kept between drawings.
 */
namespace PalmGrill.Desktop.Art;

/// <summary>The menu's icons: music, sounds and reminders, cloud up and down, the account, help and the maker's pages.</summary>
internal static class SettingsIcons
{
    /// <summary>
    /// The entries only refer to the methods; nothing is painted until a caller invokes Draw with a
    /// Sketch.
    /// </summary>
    public static readonly (string Key, Action<Sketch> Draw)[] Table =
    [
        ("music", Music),
        ("sound", Sound),
        ("bell", Bell),
        ("cloud_up", CloudUp),
        ("cloud_down", CloudDown),
        ("account", Account),
        ("support", Support),
        ("shield", Shield),
        ("web", Web),
        ("instagram", Instagram),
        ("youtube", Youtube),
    ];

    /// <summary>
    /// Light at y0 and dark at y1, so callers pass roughly the top and bottom of the shape being
    /// filled.
    /// </summary>
    private static Paint Blue(float y0, float y1) => Paint.Vertical(y0, Ink.Hex("#8FD8FF"), y1, Ink.Hex("#2F7BD6"));

    private static void Music(Sketch k)
    {
        // Two eighth notes joined by a beam.
        var heads = Shape.Ellipse(30, 76, 14, 11).Rotated(-20, 30, 76) | Shape.Ellipse(72, 66, 14, 11).Rotated(-20, 72, 66);
        var stems = Shape.Rect(39, 22, 45, 76) | Shape.Rect(81, 12, 87, 66);
        // The beam climbs 10 units from left to right, matching the offset between the stem tops
        // (22 and 12) and between the heads (76 and 66).
        var beam = Shape.Polygon(39, 22, 87, 12, 87, 26, 39, 36);
        // Joining the pieces before painting gives the note one outline; separate parts would show
        // lines where they overlap.
        k.Part(stems | beam | heads, Paint.Vertical(12, Ink.Hex("#B58CFF"), 88, Ink.Hex("#6A3FD6")), Ink.Hex("#8A5CF0"));
        k.Glint(25, 72, 5, 2.5f, -30, 0.7f);
        k.Glint(67, 62, 5, 2.5f, -30, 0.7f);
    }

    private static void Sound(Sketch k)
    {
        // A speaker with two sound waves.
        var body = Shape.Rect(12, 38, 32, 62, 3) | Shape.Polygon(28, 38, 52, 18, 52, 82, 28, 62);
        k.Part(body, Paint.Vertical(18, Ink.Hex("#FFD36A"), 82, Ink.Hex("#F08A1F")), Ink.Hex("#FFAA33"));
        // Direction 90 points right and the aperture is 50 degrees to either side. With width 7
        // the two waves cover radii 12.5 to 19.5 and 28.5 to 35.5, leaving a gap of 9.
        k.Part(Shape.Arc(54, 50, 16, 7, 90, 50), Blue(30, 70), Ink.Hex("#3F8CF0"), 0.4f);
        k.Part(Shape.Arc(54, 50, 32, 7, 90, 50), Blue(20, 80), Ink.Hex("#3F8CF0"), 0.4f);
        k.Glint(20, 44, 4, 2, -30, 0.7f);
    }

    private static void Bell(Sketch k)
    {
        var bell = Shape.SmoothUnion(6, Shape.Circle(50, 40, 24), Shape.Rect(26, 40, 74, 72, 4), Shape.Rect(14, 66, 86, 78, 6));
        // The clapper goes first so that the bell hides its top: it spans y 75 to 93, and the
        // bell's lip ends at 78.
        k.Part(Shape.Circle(50, 84, 9), Ink.Hex("#E0A020"), 0.5f);
        k.Part(bell, Paint.Radial(40, 30, 60, Ink.Hex("#FFF07A"), Ink.Hex("#FFB300")), Palette.Gold);
        k.Part(Shape.Capsule(50, 12, 50, 18, 5), Ink.Hex("#E0A020"), 0.5f);
        k.Glint(38, 32, 6, 3, -40, 0.8f);
    }

    /// <summary>
    /// The rounded box gives the three puffs a common flat base at y = 70 and fills the gaps
    /// between them.
    /// </summary>
    private static Shape CloudShape() =>
        Shape.SmoothUnion(8, Shape.Circle(28, 50, 18), Shape.Circle(52, 36, 24), Shape.Circle(76, 50, 17), Shape.Rect(12, 50, 90, 70, 10));

    private static void CloudWithArrow(Sketch k, bool up)
    {
        k.Part(CloudShape(), Paint.Radial(42, 26, 60, Ink.White, Ink.Hex("#B8DAF0")), Ink.Hex("#E8F4FC"));
        var arrow = Shape.Polygon(44, 46, 44, 70, 32, 70, 50, 92, 68, 70, 56, 70, 56, 46).Grow(1);
        // The arrow is built pointing down. Its pivot, y = 69, is midway between 46 and 92, so the
        // turn moves the tip from 92 to 46 and the arrow still fills the gradient's range.
        if (up) arrow = arrow.Rotated(180, 50, 69);
        k.Part(arrow, up ? Blue(46, 92) : Paint.Vertical(46, Ink.Hex("#7EF07A"), 92, Ink.Hex("#27B043")), up ? Ink.Hex("#3F8CF0") : Ink.Hex("#45CC55"), 0.4f);
        k.Glint(40, 24, 9, 3.5f, -20, 0.8f);
    }

    private static void CloudUp(Sketch k) => CloudWithArrow(k, up: true);

    private static void CloudDown(Sketch k) => CloudWithArrow(k, up: false);

    private static void Account(Sketch k)
    {
        // A player's head and shoulders on a round badge.
        k.Part(Shape.Circle(50, 50, 44), Paint.Radial(40, 36, 60, Ink.Hex("#8FD8FF"), Ink.Hex("#2F7BD6")), Ink.Hex("#3F8CF0"));
        // The shoulders' ellipse reaches down to y = 118, past the badge's edge at 94, so it is
        // clipped to the badge. The head fits inside and is drawn after the clip is lifted.
        using (k.Within(Shape.Circle(50, 50, 44)))
        {
            k.Part(Shape.Ellipse(50, 92, 32, 26), Ink.Hex("#FFF6E0"), 0.6f);
        }
        k.Part(Shape.Circle(50, 40, 16), Ink.Hex("#FFE0C0"), 0.6f);
        k.Glint(38, 26, 8, 3.5f, -30, 0.7f);
    }

    private static void Support(Sketch k)
    {
        // A speech bubble with a question mark.
        var bubble = Shape.Rect(10, 14, 90, 70, 18) | Shape.Polygon(24, 62, 22, 90, 46, 66);
        k.Part(bubble, Paint.Vertical(14, Ink.Hex("#7EF07A"), 90, Ink.Hex("#27B043")), Ink.Hex("#45CC55"));
        // Four points make each curve cubic. The second starts at (60, 34), where the first ends,
        // so the hook is unbroken. Its round end stops at y = 54, just above the dot's top at
        // 55.5.
        var q = Shape.Curve(8, 38, 34, 40, 20, 62, 22, 60, 34) | Shape.Curve(8, 60, 34, 58, 42, 50, 42, 50, 50);
        k.Part(q | Shape.Circle(50, 60, 4.5f), Ink.White, 0.3f);
        k.Glint(22, 24, 7, 3, -30, 0.7f);
    }

    private static void Shield(Sketch k)
    {
        // Growing by 3 rounds the corners and lifts the top point from y = 11 to 8, where the
        // gradient starts.
        var shield = Shape.Polygon(50, 11, 83, 22, 81, 50, 68, 72, 50, 88, 32, 72, 19, 50, 17, 22).Grow(3);
        k.Part(shield, Paint.Vertical(8, Ink.Hex("#8FD8FF"), 92, Ink.Hex("#2F7BD6")), Ink.Hex("#3F8CF0"));
        k.Part(Shape.Path(9, 32, 50, 46, 64, 70, 36), Ink.White, 0.3f);
        k.Glint(34, 24, 7, 3, -30, 0.7f);
    }

    private static void Web(Sketch k)
    {
        // A globe with meridians and parallels.
        var globe = Shape.Circle(50, 50, 40);
        k.Part(globe, Paint.Radial(38, 34, 60, Ink.Hex("#9BE8FF"), Ink.Hex("#1F8FD6")), Ink.Hex("#3FAAF0"));
        var line = Ink.Alpha(Ink.White, 0.9f);
        k.Canvas.Stroke(Shape.Ellipse(50, 50, 16, 40), 3, line);
        k.Canvas.Stroke(Shape.Rect(10, 48.5f, 90, 51.5f), 1, line);
        k.Canvas.Stroke(Shape.Rect(48.5f, 10, 51.5f, 90), 1, line);
        // These ellipses are centred near the poles and run well outside the globe; the clip keeps
        // just the arcs that cross it, bending to y = 38 and 62.
        using (k.Within(globe))
        {
            k.Canvas.Stroke(Shape.Ellipse(50, 6, 44, 32), 3, line);
            k.Canvas.Stroke(Shape.Ellipse(50, 94, 44, 32), 3, line);
        }
        k.Glint(34, 28, 8, 3.5f, -35, 0.7f);
    }

    private static void Instagram(Sketch k)
    {
        // A rounded camera in warm colours: lens and flash.
        var body = Shape.Rect(12, 12, 88, 88, 24);
        k.Part(body, Paint.Linear(12, 88, Ink.Hex("#FFC940"), 88, 12, Ink.Hex("#C43BD6")), Ink.Hex("#E8508A"));
        k.Canvas.Stroke(Shape.Rect(24, 24, 76, 76, 16), 6, Ink.White);
        k.Canvas.Stroke(Shape.Circle(50, 50, 13), 6, Ink.White);
        // The flash sits about 22.6 units from the lens centre, which clears the lens ring's outer
        // radius of 16.
        k.Flat(Shape.Circle(66, 34, 4.5f), Ink.White);
    }

    private static void Youtube(Sketch k)
    {
        // A red rounded screen with a white play triangle.
        var screen = Shape.Rect(8, 22, 92, 78, 20);
        k.Part(screen, Paint.Vertical(22, Ink.Hex("#FF5A4A"), 78, Ink.Hex("#D81E1E")), Ink.Hex("#F03A30"));
        // Growing the triangle rounds its corners.
        k.Part(Shape.Polygon(42, 36, 66, 50, 42, 64).Grow(1.5f), Ink.White, 0.3f);
        k.Glint(24, 32, 8, 3, -20, 0.6f);
    }
}
