using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>Colour helpers and the shared colours of the icon style.</summary>
public static class Ink
{
    /// <summary>The dark outline every icon wears; a warm deep plum reads better than black on sand and sea.</summary>
    public static readonly Color Outline = Hex("#2D1E2F");

    public static readonly Color White = Hex("#FFFFFF");

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var s = hex.TrimStart('#');
        byte P(int i) => (byte)((HexDigit(s[i]) << 4) | HexDigit(s[i + 1]));
        return new Color(P(0), P(2), P(4), s.Length >= 8 ? P(6) : (byte)255);
    }

    public static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Color(
            (byte)MathF.Round(a.R + ((b.R - a.R) * t)),
            (byte)MathF.Round(a.G + ((b.G - a.G) * t)),
            (byte)MathF.Round(a.B + ((b.B - a.B) * t)),
            (byte)MathF.Round(a.A + ((b.A - a.A) * t)));
    }

    /// <summary>Towards white by <paramref name="amount"/> (0..1).</summary>
    public static Color Lighten(Color c, float amount) => Mix(c, new Color(255, 255, 255, (int)c.A), amount);

    /// <summary>A shade: darker and a little more saturated, like a cartoon shadow.</summary>
    public static Color Darken(Color c, float amount)
    {
        amount = Math.Clamp(amount, 0, 1);
        float k = 1 - amount;
        // Pull the weakest channel down a bit more so shadows stay colourful instead of grey.
        float min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        byte Ch(byte v) => (byte)Math.Clamp(MathF.Round((v - (min * amount * 0.35f)) * k), 0, 255);
        return new Color(Ch(c.R), Ch(c.G), Ch(c.B), c.A);
    }

    public static Color Alpha(Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));

    private static int HexDigit(char ch) => ch switch
    {
        >= '0' and <= '9' => ch - '0',
        >= 'a' and <= 'f' => ch - 'a' + 10,
        >= 'A' and <= 'F' => ch - 'A' + 10,
        _ => 0,
    };
}
