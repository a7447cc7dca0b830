using System.Globalization;
using System.Text;
using PalmGrill.Engine.Core;

namespace PalmGrill.Engine.UI;

/// <summary>
/// The rich-text tags of the game's labels: &lt;color=#RRGGBB&gt;…&lt;/color&gt;, &lt;b&gt;…&lt;/b&gt;,
/// &lt;size=N&gt;…&lt;/size&gt; and the inline icon &lt;sprite=N&gt;. Unknown tags are kept as text,
/// so a stray '&lt;' in a translation never vanishes.
/// </summary>
public static class RichText
{
    /// <summary>A stretch of parsed text: <see cref="Length"/> characters from <see cref="Start"/> of the parse's output.</summary>
    internal readonly record struct Stretch(int Start, int Length, Rgba? Color, bool Bold, float? Size, int Sprite, bool LineBreak);

    /// <summary>The parse's stacks of open colours and sizes, kept per thread so laying out a label makes no garbage.</summary>
    [ThreadStatic] private static List<Rgba>? _colors;
    [ThreadStatic] private static List<float>? _sizes;

    public static List<TextRun> Parse(string text)
    {
        var chars = Array.Empty<char>();
        var stretches = new List<Stretch>();
        Parse(text, ref chars, stretches);
        var runs = new List<TextRun>(stretches.Count);
        foreach (var s in stretches)
        {
            if (s.LineBreak) runs.Add(new TextRun("\n", null, false, null));
            else if (s.Sprite >= 0) runs.Add(new TextRun("", null, s.Bold, s.Size, s.Sprite));
            else runs.Add(new TextRun(new string(chars, s.Start, s.Length), s.Color, s.Bold, s.Size));
        }
        return runs;
    }

    /// <summary>
    /// Parses <paramref name="text"/> into <paramref name="stretches"/>, their characters (tags taken out) written
    /// into <paramref name="chars"/>, which grows when it must; returns how many characters were written.
    /// </summary>
    internal static int Parse(ReadOnlySpan<char> text, ref char[] chars, List<Stretch> stretches)
    {
        stretches.Clear();
        var colors = _colors ??= new List<Rgba>();
        var sizes = _sizes ??= new List<float>();
        colors.Clear();
        sizes.Clear();
        if (chars.Length < text.Length) chars = new char[Math.Max(text.Length, 32)];
        var bold = 0;
        var used = 0;
        var start = 0;

        void Flush()
        {
            if (used == start) return;
            stretches.Add(new Stretch(start, used - start, colors.Count > 0 ? colors[^1] : null, bold > 0,
                sizes.Count > 0 ? sizes[^1] : null, -1, false));
            start = used;
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                Flush();
                stretches.Add(new Stretch(used, 0, null, false, null, -1, true));
                i++;
                continue;
            }
            if (c == '<')
            {
                var close = text[(i + 1)..].IndexOf('>');
                if (close >= 0) close += i + 1;
                if (close > i && TryTag(text.Slice(i + 1, close - i - 1), out var tag, out var value))
                {
                    Flush();
                    var known = true;
                    switch (tag)
                    {
                        case Tag.Color when value.Length > 0 && Rgba.TryParseHex(value, out var col): colors.Add(col); break;
                        case Tag.Color: known = false; break;
                        case Tag.EndColor: if (colors.Count > 0) colors.RemoveAt(colors.Count - 1); break;
                        case Tag.Bold: bold++; break;
                        case Tag.EndBold: if (bold > 0) bold--; break;
                        case Tag.Size when value.Length > 0 && float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var sz): sizes.Add(sz); break;
                        case Tag.Size: known = false; break;
                        case Tag.EndSize: if (sizes.Count > 0) sizes.RemoveAt(sizes.Count - 1); break;
                        case Tag.Sprite when value.Length > 0 && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var sp):
                            stretches.Add(new Stretch(used, 0, null, bold > 0, sizes.Count > 0 ? sizes[^1] : null, sp, false)); break;
                        default: known = false; break;
                    }
                    if (!known)
                    {
                        // a tag it could not read stays as text
                        text.Slice(i, close - i + 1).CopyTo(chars.AsSpan(used));
                        used += close - i + 1;
                    }
                    i = close + 1;
                    continue;
                }
            }
            chars[used++] = c;
            i++;
        }
        Flush();
        return used;
    }

    /// <summary>The text without tags (icons dropped).</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text))
            if (!r.IsSprite) sb.Append(r.Text);
        return sb.ToString();
    }

    private enum Tag { Color, EndColor, Bold, EndBold, Size, EndSize, Sprite }

    private static bool TryTag(ReadOnlySpan<char> body, out Tag tag, out ReadOnlySpan<char> value)
    {
        value = default;
        tag = default;
        var eq = body.IndexOf('=');
        var name = (eq >= 0 ? body[..eq] : body).Trim();
        if (eq >= 0) value = body[(eq + 1)..].Trim().Trim('"');
        if (Is(name, "color")) tag = Tag.Color;
        else if (Is(name, "/color")) tag = Tag.EndColor;
        else if (Is(name, "b")) tag = Tag.Bold;
        else if (Is(name, "/b")) tag = Tag.EndBold;
        else if (Is(name, "size")) tag = Tag.Size;
        else if (Is(name, "/size")) tag = Tag.EndSize;
        else if (Is(name, "sprite")) tag = Tag.Sprite;
        else return false;
        return true;
    }

    private static bool Is(ReadOnlySpan<char> name, string tag) => name.Equals(tag, StringComparison.OrdinalIgnoreCase);
}
