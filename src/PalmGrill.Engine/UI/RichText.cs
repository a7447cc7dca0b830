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
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Rgba>();
        var sizes = new Stack<float>();
        var bold = 0;
        var sb = new StringBuilder();

        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0,
                sizes.Count > 0 ? sizes.Peek() : null));
            sb.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                Flush();
                runs.Add(new TextRun("\n", null, false, null));
                i++;
                continue;
            }
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), out var tag, out var value))
                {
                    Flush();
                    switch (tag)
                    {
                        case "color" when value != null && Rgba.TryParseHex(value, out var col): colors.Push(col); break;
                        case "/color": if (colors.Count > 0) colors.Pop(); break;
                        case "b": bold++; break;
                        case "/b": if (bold > 0) bold--; break;
                        case "size" when value != null && float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var sz): sizes.Push(sz); break;
                        case "/size": if (sizes.Count > 0) sizes.Pop(); break;
                        case "sprite" when value != null && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var sp):
                            runs.Add(new TextRun("", null, bold > 0, sizes.Count > 0 ? sizes.Peek() : null, sp)); break;
                        default: sb.Append(text, i, close - i + 1); break;
                    }
                    i = close + 1;
                    continue;
                }
            }
            sb.Append(c);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without tags (icons dropped).</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text))
            if (!r.IsSprite) sb.Append(r.Text);
        return sb.ToString();
    }

    private static bool TryTag(ReadOnlySpan<char> body, out string tag, out string? value)
    {
        value = null;
        var eq = body.IndexOf('=');
        var name = (eq >= 0 ? body[..eq] : body).Trim().ToString().ToLowerInvariant();
        if (eq >= 0) value = body[(eq + 1)..].Trim().Trim('"').ToString();
        tag = name;
        return name is "color" or "/color" or "b" or "/b" or "size" or "/size" or "sprite";
    }
}
