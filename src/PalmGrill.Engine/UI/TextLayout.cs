using PalmGrill.Engine.Core;

namespace PalmGrill.Engine.UI;

/// <summary>
/// The result of laying a label's rich text into its box with the real font's metrics:
/// the chosen size, the runs at their places, and the extent they cover.
/// </summary>
/// <remarks>
/// A layout can be laid out again in place (<see cref="Rebuild"/>): its runs, its characters and the work lists
/// are reused, so a label whose amount changes every few frames makes no garbage.
/// </remarks>
public sealed class TextLayout
{
    public float FontSize { get; private set; }

    public List<PlacedRun> Runs { get; } = new();

    /// <summary>Bounding box of all runs, in virtual pixels.</summary>
    public RectF Bounds { get; set; }

    public int LineCount { get; set; }

    /// <summary>Whether the text fits the box (false when even the minimum size overflows).</summary>
    public bool Fits { get; set; }

    // the characters of the runs (the text with its tags taken out); the runs point into it
    private char[] _chars = [];

    public TextLayout()
    {
    }

    /// <summary>A layout with room for <paramref name="runs"/> runs and <paramref name="chars"/> characters before it grows.</summary>
    public TextLayout(int runs, int chars)
    {
        Runs.Capacity = runs;
        _chars = new char[chars];
    }

    private readonly record struct Piece(int Start, int Length, Rgba? Color, bool Bold, float? Size, int Sprite, bool Space, bool Break);

    private readonly record struct Item(int Piece, float W, float Size);

    private record struct Line(int First, int Count, float Width);

    /// <summary>The work lists of a layout, kept per thread: labels are laid out one at a time.</summary>
    private sealed class Scratch
    {
        public readonly List<RichText.Stretch> Stretches = new();
        public readonly List<Piece> Pieces = new();
        public readonly List<Item> Items = new();
        public readonly List<Line> Lines = new();
    }

    [ThreadStatic] private static Scratch? _scratch;

    public static TextLayout Build(string text, RectF box, float fontSize, float minFontSize, TextFit fit,
        TextAlign hAlign, TextAlign vAlign, bool bold, Rgba color, ITextMeasurer m)
    {
        var layout = new TextLayout();
        layout.Rebuild(text, box, fontSize, minFontSize, fit, hAlign, vAlign, bold, color, m);
        return layout;
    }

    /// <summary>Lays <paramref name="text"/> out again into this layout (the runs it had before are gone).</summary>
    public void Rebuild(ReadOnlySpan<char> text, RectF box, float fontSize, float minFontSize, TextFit fit,
        TextAlign hAlign, TextAlign vAlign, bool bold, Rgba color, ITextMeasurer m)
    {
        var s = _scratch ??= new Scratch();
        RichText.Parse(text, ref _chars, s.Stretches);
        Split(s.Stretches, s.Pieces);
        var size = fontSize;
        var wrap = fit == TextFit.WrapShrink;
        while (true)
        {
            Lines(s, size, fontSize, wrap ? box.Width : float.PositiveInfinity, bold, m);
            var lh = m.LineHeight(size);
            var height = s.Lines.Count * lh;
            var width = 0f;
            foreach (var l in s.Lines) width = MathF.Max(width, l.Width);
            var fits = width <= box.Width + 0.5f && height <= box.Height + 0.5f;
            if (fits || fit == TextFit.Overflow || size <= minFontSize)
            {
                Place(s, box, size, lh, height, fits, hAlign, vAlign, bold, color);
                return;
            }
            size = MathF.Max(minFontSize, size - MathF.Max(1f, size * 0.06f));
        }
    }

    private void Split(List<RichText.Stretch> runs, List<Piece> list)
    {
        list.Clear();
        foreach (var r in runs)
        {
            if (r.Sprite >= 0) { list.Add(new Piece(r.Start, 0, r.Color, r.Bold, r.Size, r.Sprite, false, false)); continue; }
            if (r.LineBreak) { list.Add(new Piece(r.Start, 0, null, false, null, -1, false, true)); continue; }
            var text = _chars.AsSpan(r.Start, r.Length);
            var start = 0;
            for (var i = 0; i <= text.Length; i++)
            {
                var end = i == text.Length;
                if (!end && text[i] != ' ') continue;
                if (i > start) list.Add(new Piece(r.Start + start, i - start, r.Color, r.Bold, r.Size, -1, false, false));
                if (!end) list.Add(new Piece(r.Start + i, 1, r.Color, r.Bold, r.Size, -1, true, false));
                start = i + 1;
            }
        }
    }

    private static float PieceSize(in Piece p, float size, float baseSize) => p.Size is { } s ? s * size / baseSize : size;

    private float Measure(in Piece p, float size, bool bold, ITextMeasurer m) =>
        p.Sprite >= 0 ? size * 1.05f : m.Width(_chars.AsSpan(p.Start, p.Length), size, bold || p.Bold);

    private void Lines(Scratch s, float size, float baseSize, float maxWidth, bool bold, ITextMeasurer m)
    {
        var lines = s.Lines;
        var items = s.Items;
        lines.Clear();
        items.Clear();
        lines.Add(new Line(0, 0, 0));
        for (var pi = 0; pi < s.Pieces.Count; pi++)
        {
            var p = s.Pieces[pi];
            var line = lines[^1];
            if (p.Break) { lines.Add(new Line(items.Count, 0, 0)); continue; }
            var ps = PieceSize(p, size, baseSize);
            var w = Measure(p, ps, bold, m);
            if (p.Space && line.Count == 0 && lines.Count > 1) continue; // no leading space on a wrapped line
            if (!p.Space && line.Width + w > maxWidth && line.Count > 0)
            {
                // trailing spaces do not count against the width
                while (line.Count > 0 && s.Pieces[items[^1].Piece].Space)
                {
                    line.Width -= items[^1].W;
                    line.Count--;
                    items.RemoveAt(items.Count - 1);
                }
                lines[^1] = line;
                line = new Line(items.Count, 0, 0);
                lines.Add(line);
            }
            items.Add(new Item(pi, w, ps));
            line.Count++;
            line.Width += w;
            lines[^1] = line;
        }
    }

    private void Place(Scratch s, RectF box, float size, float lh, float height,
        bool fits, TextAlign h, TextAlign v, bool bold, Rgba color)
    {
        var lines = s.Lines;
        FontSize = size;
        Fits = fits;
        LineCount = lines.Count;
        Runs.Clear();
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
            for (var k = line.First; k < line.First + line.Count; k++)
            {
                var (pi, w, ps) = s.Items[k];
                var p = s.Pieces[pi];
                if (!p.Space)
                    Runs.Add(new PlacedRun(new ReadOnlyMemory<char>(_chars, p.Start, p.Length), x, y + (lh - ps * 1.2f) * 0.5f + (size - ps) * 0.1f, w, ps,
                        p.Color ?? color, bold || p.Bold, p.Sprite));
                x += w;
            }
        }
        if (lines.Count == 0 || minX > maxX) { minX = box.X; maxX = box.X; }
        Bounds = new RectF(minX, top, maxX - minX, height);
    }
}
