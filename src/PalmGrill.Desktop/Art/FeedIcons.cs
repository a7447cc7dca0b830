/*
 * Builds a table of fifteen keys and draw callbacks: twelve portraits, then three marks. The
 * portraits share Avatar and differ in the row of Faces each callback carries, while each mark has
 * its own method. Nothing is painted until a caller hands a Sketch to an entry's Draw; parts then
 * go on back to front, so a later one covers an earlier one. Smaller y is higher in the picture.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// The social feed's pictures: the authors' round portraits ("avatar/0" … "avatar/11", each a face of its own over
/// a coloured disc) and the post's like, share and comment marks.
/// </summary>
internal static class FeedIcons
{
    /// <summary>How many portraits there are; a post picks one by its author.</summary>
    public const int AvatarCount = 12;

    /// <summary>
    /// Each value picks a case in Avatar's switch. A value added without a case still compiles but
    /// leaves the head bare, so change both together.
    /// </summary>
    private enum Hair { Short, Long, Bun, Curly, Cap, Bald, Ponytail, SunHat }

    // disc, skin, hair, hair style, shirt, sunglasses
    private static readonly (string Disc, string Skin, string HairColour, Hair Style, string Shirt, bool Shades)[] Faces =
    [
        ("#7FD0E8", "#F2C4A0", "#6B3A22", Hair.Short, "#FF6F61", false),
        ("#FFD166", "#C98E6A", "#2D1E2F", Hair.Long, "#4FA3E0", false),
        ("#B8E986", "#F6D2B4", "#E8B64A", Hair.Ponytail, "#9C6ADE", true),
        ("#FFB3C7", "#8D5A3B", "#2D1E2F", Hair.Curly, "#FFD23A", false),
        ("#A0C4FF", "#F2C4A0", "#B5502A", Hair.Cap, "#45CC55", true),
        ("#FFC8A2", "#E0A37C", "#5A4A42", Hair.Bald, "#2FA6A0", false),
        ("#CDB4DB", "#F6D2B4", "#C7772D", Hair.Bun, "#EF476F", false),
        ("#9BE3D8", "#6E4530", "#2D1E2F", Hair.Short, "#F59A23", true),
        ("#FFE29A", "#F2C4A0", "#8A4B2A", Hair.SunHat, "#118AB2", false),
        ("#F7A8A8", "#C98E6A", "#3A2A22", Hair.Long, "#06D6A0", true),
        ("#B5EAD7", "#F6D2B4", "#2D1E2F", Hair.Curly, "#E63946", false),
        ("#D0C4FF", "#8D5A3B", "#E8E0D0", Hair.Short, "#F4A261", false),
    ];

    private static readonly Color Straw = Ink.Hex("#E9C46A");

    /// <summary>
    /// Must stay below Faces: static initialisers run in written order and BuildTable reads Faces
    /// at once. Above it, Faces would still be null and the type would fail to initialise.
    /// </summary>
    public static readonly (string Key, Action<Sketch> Draw)[] Table = BuildTable();

    private static (string Key, Action<Sketch> Draw)[] BuildTable()
    {
        var list = new List<(string, Action<Sketch>)>();
        // The bound is AvatarCount, not the length of Faces: too few rows throw while the type
        // initialises, and rows past the twelfth get no key.
        for (var i = 0; i < AvatarCount; i++)
        {
            // A local inside the loop gives each callback its own row. Reading Faces[i] in the
            // lambda would share one i, which stands at 12 once the loop ends, past the last row.
            var face = Faces[i];
            list.Add(("avatar/" + i, k => Avatar(k, face)));
        }
        list.Add(("heart", Heart));
        list.Add(("repost", Repost));
        list.Add(("comment", Comment));
        return [.. list];
    }

    private static void Avatar(Sketch k, (string Disc, string Skin, string HairColour, Hair Style, string Shirt, bool Shades) f)
    {
        var disc = Ink.Hex(f.Disc);
        var skin = Ink.Hex(f.Skin);
        var hair = Ink.Hex(f.HairColour);
        var round = Shape.Circle(50, 50, 46);
        k.Part(round, Paint.Radial(38, 34, 60, Ink.Lighten(disc, 0.35f), disc), disc, 0.5f);
        // Clips to the disc until the block ends. The shoulders need it: their ellipse runs down
        // to y = 126, but the disc stops at 96.
        using (k.Within(round))
        {
            // shoulders in the shirt, then the head
            k.Part(Shape.Ellipse(50, 100, 36, 26), Ink.Hex(f.Shirt), 0.6f);
            k.Part(Shape.Rect(43, 62, 57, 76, 4), skin, 0.3f);
            // Painted before the head so that the face stays clear; the switch below comes too
            // late for that. At 46 wide against the head's 42, it shows 2 units on each side, and
            // below the chin from 71 to 78.
            if (f.Style is Hair.Long) k.Part(Shape.Rect(27, 30, 73, 78, 16), hair, 0.5f);
            var head = Shape.Ellipse(50, 48, 21, 23);
            k.Part(head, skin, 0.7f);
            switch (f.Style)
            {
                case Hair.Short:
                case Hair.Long:
                    // Subtracting the lower ellipse cuts the hairline. Its centre is at x = 56,
                    // not 50, so the fringe hangs lower on the left.
                    k.Part(Shape.Ellipse(50, 34, 22, 13) - Shape.Ellipse(56, 44, 14, 6), hair, 0.5f);
                    break;
                case Hair.Bun:
                    k.Part(Shape.Circle(50, 18, 9), hair, 0.5f);
                    k.Part(Shape.Ellipse(50, 33, 21, 11) - Shape.Ellipse(50, 43, 16, 5), hair, 0.5f);
                    break;
                case Hair.Ponytail:
                    k.Part(Shape.Capsule(68, 34, 76, 62, 6), hair, 0.5f);
                    k.Part(Shape.Ellipse(50, 33, 22, 12) - Shape.Ellipse(44, 43, 15, 5), hair, 0.5f);
                    break;
                case Hair.Curly:
                    foreach (var (x, y) in new[] { (32f, 38f), (38f, 28f), (48f, 24f), (58f, 25f), (66f, 31f), (70f, 40f) })
                        k.Part(Shape.Circle(x, y, 8), hair, 0.4f);
                    break;
                case Hair.Cap:
                    k.Part(Shape.Ellipse(50, 32, 22, 12) & Shape.Below(36), hair, 0.5f);
                    k.Part(Shape.Rect(28, 30, 74, 38, 4), Ink.Hex("#E8433A"), 0.4f);
                    k.Part(Shape.Ellipse(60, 37, 18, 4), Ink.Darken(Ink.Hex("#E8433A"), 0.1f), 0.3f);
                    break;
                case Hair.SunHat:
                    k.Part(Shape.Ellipse(50, 34, 36, 8), Straw, 0.4f);
                    k.Part(Shape.Ellipse(50, 28, 18, 10) & Shape.Below(34), Straw, 0.4f);
                    k.Flat(Shape.Rect(33, 29, 67, 33, 1), Ink.Hex("#FF6F61"));
                    break;
                case Hair.Bald:
                    k.Glint(43, 34, 6, 3, -20, 0.6f);
                    break;
            }
            if (f.Shades)
            {
                k.Part(Shape.Rect(33, 44, 48, 53, 4) | Shape.Rect(52, 44, 67, 53, 4) | Shape.Rect(46, 46, 54, 48), Ink.Hex("#2D2A3A"), 0.2f);
                k.Glint(38, 47, 3, 1.5f, -20, 0.8f);
            }
            else
            {
                k.Dark(Shape.Circle(42, 49, 2.6f) | Shape.Circle(58, 49, 2.6f));
            }
            k.Line(2.2f, 42, 59, 46, 62, 54, 62, 58, 59);
            k.Flat(Shape.Circle(36, 57, 3.5f) | Shape.Circle(64, 57, 3.5f), Ink.Alpha(Ink.Hex("#FF7A7A"), 0.45f));
        }
    }

    private static void Heart(Sketch k)
    {
        var heart = Shape.SmoothUnion(6, Shape.Circle(34, 38, 20), Shape.Circle(66, 38, 20), Shape.Polygon(16, 46, 84, 46, 50, 88));
        k.Part(heart, Paint.Vertical(18, Ink.Hex("#FF8FA3"), 88, Ink.Hex("#E8334F")), Ink.Hex("#FF4D6D"));
        k.Glint(32, 32, 8, 4, -35, 0.8f);
    }

    private static void Repost(Sketch k)
    {
        // two arrows chasing each other round a loop
        var green = Ink.Hex("#2FBF71");
        // The lower arrow is this one turned half round about (50, 50): (x, y) becomes (100 - x,
        // 100 - y), so the tip (86, 30) lands on (14, 70). Move points in both to keep the match.
        var top = Shape.Path(9, 22, 58, 22, 30, 70, 30) | Shape.Polygon(66, 16, 86, 30, 66, 44);
        var bottom = Shape.Path(9, 78, 42, 78, 70, 30, 70) | Shape.Polygon(34, 56, 14, 70, 34, 84);
        k.Part(top, green, 0.5f);
        k.Part(bottom, Ink.Darken(green, 0.1f), 0.5f);
    }

    private static void Comment(Sketch k)
    {
        var bubble = Shape.SmoothUnion(4, Shape.Rect(10, 14, 90, 70, 22), Shape.Polygon(26, 62, 20, 90, 50, 66));
        k.Part(bubble, Paint.Vertical(14, Ink.Hex("#8FD8FF"), 90, Ink.Hex("#3F8CF0")), Ink.Hex("#4FA3E0"));
        foreach (var x in new[] { 32f, 50f, 68f }) k.Flat(Shape.Circle(x, 42, 5.5f), Ink.White);
        k.Glint(26, 24, 8, 3, -20, 0.7f);
    }
}
