using PalmGrill.Engine.Core;

namespace PalmGrill.Engine.UI;

/// <summary>
/// The result of laying a label's rich text into its box with the real font's metrics:
/// the chosen size, the runs at their places, and the extent they cover.
/// </summary>
public sealed class TextLayout
{
    public float FontSize { get; init; }

    public List<PlacedRun> Runs { get; } = new();

    /// <summary>Bounding box of all runs, in virtual pixels.</summary>
    public RectF Bounds { get; set; }

    public int LineCount { get; set; }

    /// <summary>Whether the text fits the box (false when even the minimum size overflows).</summary>
    public bool Fits { get; set; }

    private readonly record struct Piece(string Text, Rgba? Color, bool Bold, float? Size, int Sprite, bool Space, bool Break);

    public static TextLayout Build(string text, RectF box, float fontSize, float minFontSize, TextFit fit,
        TextAlign hAlign, TextAlign vAlign, bool bold, Rgba color, ITextMeasurer m)
    {
        var pieces = Split(RichText.Parse(text));
        var size = fontSize;
        var wrap = fit == TextFit.WrapShrink;
        while (true)
        {
            var lines = Lines(pieces, size, fontSize, wrap ? box.Width : float.PositiveInfinity, bold, m);
            var lh = m.LineHeight(size);
            var height = lines.Count * lh;
            var width = 0f;
            foreach (var l in lines) width = MathF.Max(width, l.Width);
            var fits = width <= box.Width + 0.5f && height <= box.Height + 0.5f;
            if (fits || fit == TextFit.Overflow || size <= minFontSize)
                return Place(lines, box, size, lh, width, height, fits, hAlign, vAlign, bold, color);
            size = MathF.Max(minFontSize, size - MathF.Max(1f, size * 0.06f));
        }
    }

    private static List<Piece> Split(List<TextRun> runs)
    {
        var list = new List<Piece>();
        foreach (var r in runs)
        {
            if (r.IsSprite) { list.Add(new Piece("", r.Color, r.Bold, r.Size, r.Sprite, false, false)); continue; }
            if (r.IsLineBreak) { list.Add(new Piece("", null, false, null, -1, false, true)); continue; }
            var start = 0;
            for (var i = 0; i <= r.Text.Length; i++)
            {
                var end = i == r.Text.Length;
                if (!end && r.Text[i] != ' ') continue;
                if (i > start) list.Add(new Piece(r.Text[start..i], r.Color, r.Bold, r.Size, -1, false, false));
                if (!end) list.Add(new Piece(" ", r.Color, r.Bold, r.Size, -1, true, false));
                start = i + 1;
            }
        }
        return list;
    }

    private sealed class Line
    {
        public readonly List<(Piece P, float W, float Size)> Items = new();
        public float Width;
    }

    private static float PieceSize(Piece p, float size, float baseSize) => p.Size is { } s ? s * size / baseSize : size;

    private static float Measure(Piece p, float size, bool bold, ITextMeasurer m) =>
        p.Sprite >= 0 ? size * 1.05f : m.Width(p.Text, size, bold || p.Bold);

    private static List<Line> Lines(List<Piece> pieces, float size, float baseSize, float maxWidth, bool bold, ITextMeasurer m)
    {
        var lines = new List<Line> { new() };
        foreach (var p in pieces)
        {
            var line = lines[^1];
            if (p.Break) { lines.Add(new Line()); continue; }
            var ps = PieceSize(p, size, baseSize);
            var w = Measure(p, ps, bold, m);
            if (p.Space && line.Items.Count == 0 && lines.Count > 1) continue; // no leading space on a wrapped line
            if (!p.Space && line.Width + w > maxWidth && line.Items.Count > 0)
            {
                // trailing spaces do not count against the width
                while (line.Items.Count > 0 && line.Items[^1].P.Space)
                {
                    line.Width -= line.Items[^1].W;
                    line.Items.RemoveAt(line.Items.Count - 1);
                }
                line = new Line();
                lines.Add(line);
            }
            line.Items.Add((p, w, ps));
            line.Width += w;
        }
        return lines;
    }

    private static TextLayout Place(List<Line> lines, RectF box, float size, float lh, float width, float height,
        bool fits, TextAlign h, TextAlign v, bool bold, Rgba color)
    {
        var layout = new TextLayout { FontSize = size, Fits = fits, LineCount = lines.Count };
        var top = v switch
        {
            TextAlign.Start => box.Y,
            TextAlign.End => box.Bottom - height,
            _ => box.Y + (box.Height - height) * 0.5f,
        };
        float minX = float.MaxValue, maxX = float.MinValue;
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var x = h switch
            {
                TextAlign.Start => box.X,
                TextAlign.End => box.Right - line.Width,
                _ => box.X + (box.Width - line.Width) * 0.5f,
            };
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x + line.Width);
            var y = top + li * lh;
            foreach (var (p, w, ps) in line.Items)
            {
                if (!p.Space)
                    layout.Runs.Add(new PlacedRun(p.Text, x, y + (lh - ps * 1.2f) * 0.5f + (size - ps) * 0.1f, w, ps,
                        p.Color ?? color, bold || p.Bold, p.Sprite));
                x += w;
            }
        }
        if (lines.Count == 0 || minX > maxX) { minX = box.X; maxX = box.X; }
        layout.Bounds = new RectF(minX, top, maxX - minX, height);
        return layout;
    }
}
