using System.Globalization;

namespace PalmGrill.Game.Core;

/// <summary>
/// The one formatter for amounts shown to the player: grouped integers while small, then a short
/// mantissa and a letter code for the power of one thousand (1.5a is one and a half million), or, as the
/// player chooses in the settings, the short scale (1.5M) or a power of ten (1.5e6).
/// Output follows the player's culture (<see cref="CultureInfo.CurrentCulture"/>) unless a provider is given.
/// </summary>
public static class ShortScaleString
{
    /// <summary>Entry i is the suffix of 1000^(i+1); entry 0 (thousands) is empty and only used when a caller starts the short scale below a million.</summary>
    public static readonly string[] ShortScaleReference =
    [
        "", "a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k", "l", "m", "n", "o", "p", "r", "s", "t", "v", "y", "z",
        "AA", "AB", "AC", "AD",
        "BA", "BB", "BC", "BD",
        "CA", "CB", "CC",
        "DA", "DB", "DC", "DD",
        "EA", "EB", "EC", "ED", "EE",
        "FA", "FB", "FC", "FD", "FE", "FF",
        "GA", "GB", "GC", "GD", "GE", "GF", "GG",
        "HA", "HB", "HC", "HD", "HE", "HF", "HG", "HH",
        "JA", "JB", "JC", "JD", "JE", "JF", "JG", "JH", "JJ",
        "KA", "KB", "KC", "KD", "KE", "KF", "KG", "KH", "KJ", "KK",
        "LA", "LB", "LC", "LD", "LE", "LF", "LG", "LH", "LJ", "LK", "LL",
        "MA", "MB", "MC", "MD", "ME", "MF", "MG", "MH", "MJ", "MK", "ML", "MM",
        "NA", "NB", "NC", "ND", "NE", "NF", "NG", "NH", "NJ", "NK", "NL", "NM", "NN",
        "ZZ",
    ];

    /// <summary>
    /// The suffixes of the short scale most idle games use: entry i is the suffix of 1000^(i+1) (K, M, B, T), then
    /// two letters from aa to zz, enough for every finite double.
    /// </summary>
    public static readonly string[] KisaOlcekReference = BuildKisaOlcek();

    /// <summary>How amounts are written now (the player's setting); the game's own letters unless chosen otherwise.</summary>
    public static SayiGosterimi Gosterim { get; private set; }

    /// <summary>Goes up each time <see cref="Gosterim"/> changes, so a label that keeps a formatted amount knows to write it again.</summary>
    public static int Surum { get; private set; }

    /// <summary>Chooses how amounts are written from now on.</summary>
    public static void GosterimSec(SayiGosterimi gosterim)
    {
        if (!Enum.IsDefined(gosterim)) gosterim = SayiGosterimi.Harfler;
        if (gosterim == Gosterim) return;
        Gosterim = gosterim;
        Surum++;
    }

    /// <summary>Back to the program-start notation.</summary>
    public static void ResetGosterim()
    {
        Gosterim = SayiGosterimi.Harfler;
        Surum = 0;
    }

    /// <summary>
    /// An amount as text, in the notation the player chose (<see cref="Gosterim"/>). In the game's own letters:
    /// below 1000 or below <paramref name="startShortScale"/> it is a grouped integer (under 1 in size it is "0");
    /// above, the value is divided by 1000 until under 1000, cut (not rounded) to <paramref name="precision"/>
    /// decimals and followed by its suffix, all lower case. Every caller uses precision 1 and a start of one million.
    /// </summary>
    public static string parseDouble(double value, int precision = 1, double startShortScale = 1_000_000d, IFormatProvider? provider = null) =>
        Format(value, Gosterim, precision, startShortScale, provider);

    /// <summary>
    /// An amount as text in a given notation. Every notation writes amounts below its start as grouped integers and
    /// cuts the mantissa (never rounds it up: 999.96 million is 999.9a, not 1000a). The game's letters and the
    /// scientific form start at <paramref name="startShortScale"/>; the short scale has a letter for thousands, so
    /// it starts at one thousand at the latest.
    /// </summary>
    public static string Format(double value, SayiGosterimi gosterim, int precision = 1, double startShortScale = 1_000_000d, IFormatProvider? provider = null)
    {
        Span<char> buffer = stackalloc char[512];
        var n = Write(value, gosterim, buffer, precision, startShortScale, provider);
        if (n >= 0) return new string(buffer[..n]);
        // a culture with very long digits or separators: room enough for any double
        var big = new char[8192];
        return new string(big, 0, Write(value, gosterim, big, precision, startShortScale, provider));
    }

    /// <summary>
    /// <see cref="parseDouble"/> written into <paramref name="destination"/> instead of a new string (for the labels
    /// whose amount changes as the game runs): how many characters were written, or -1 when they do not fit.
    /// </summary>
    public static int Write(double value, Span<char> destination, int precision = 1, double startShortScale = 1_000_000d, IFormatProvider? provider = null) =>
        Write(value, Gosterim, destination, precision, startShortScale, provider);

    /// <summary><see cref="Format"/> written into <paramref name="destination"/>: how many characters, or -1 when they do not fit.</summary>
    public static int Write(double value, SayiGosterimi gosterim, Span<char> destination, int precision = 1, double startShortScale = 1_000_000d, IFormatProvider? provider = null)
    {
        provider ??= CultureInfo.CurrentCulture;
        // Not-a-number never happens in play; showing "0" beats showing "nan" on the money counter.
        if (double.IsNaN(value)) return Put(destination, 0, "0");

        var f = VaroPow.Pow(10d, precision);
        var c = Math.Abs(value);
        var sign = value < 0 ? -1d : 1d;
        var start = gosterim == SayiGosterimi.KisaOlcek ? Math.Min(startShortScale, 1000d) : startShortScale;

        if (c < 1000d || c < start)
        {
            if (c < 1d) return Put(destination, 0, "0");
            return (Math.Floor(sign * c * f) / f).TryFormat(destination, out var whole, "#,#.", provider) ? whole : -1;
        }

        var pattern = Pattern(precision);
        if (gosterim == SayiGosterimi.Bilimsel) return Scientific(c, sign, f, pattern, provider, destination);

        var table = gosterim == SayiGosterimi.KisaOlcek ? KisaOlcekReference : ShortScaleReference;
        var last = table.Length - 1;
        var i = -1;
        do
        {
            c /= 1000d;
            i++;
        } while (c >= 1000d && i < last);

        var m = Math.Floor(f * sign * c) / f;
        if (!m.TryFormat(destination, out var n, pattern, provider)) return -1;
        // The game's table is printed in lower case; it has no letter I, so invariant lower-casing is the same in
        // every culture (Turkish included). The short scale keeps its capitals K, M, B and T.
        Lower(destination[..n]);
        var end = Put(destination, n, table[i]);
        if (end >= 0 && gosterim != SayiGosterimi.KisaOlcek) Lower(destination[n..end]);
        return end;
    }

    // "#,#." followed by a '#' for each decimal
    private static readonly string[] Patterns = [.. Enumerable.Range(0, 16).Select(static p => "#,#." + new string('#', p))];

    private static string Pattern(int precision) =>
        precision >= 0 && precision < Patterns.Length ? Patterns[precision] : "#,#." + new string('#', Math.Max(0, precision));

    private static void Lower(Span<char> text)
    {
        for (var k = 0; k < text.Length; k++) text[k] = char.ToLowerInvariant(text[k]);
    }

    /// <summary>Writes <paramref name="text"/> at <paramref name="at"/>: the end, or -1 when it does not fit.</summary>
    private static int Put(Span<char> destination, int at, ReadOnlySpan<char> text)
    {
        if (at < 0 || at + text.Length > destination.Length) return -1;
        text.CopyTo(destination[at..]);
        return at + text.Length;
    }

    // a mantissa from 1 to below 10 cut to the precision, and the power of ten: 1.5e6, -2.5e9, 1.7e308
    private static int Scientific(double c, double sign, double f, string pattern, IFormatProvider provider, Span<char> destination)
    {
        if (double.IsInfinity(c)) return Put(destination, Put(destination, 0, sign < 0 ? "-" : ""), NumberFormatInfo.GetInstance(provider).PositiveInfinitySymbol);
        var e = (int)Math.Floor(Math.Log10(c));
        var m = c / Math.Pow(10d, e);
        // the logarithm of an exact power of ten can land a hair on either side of the integer
        if (m >= 10d) { m /= 10d; e++; }
        else if (m < 1d) { m *= 10d; e--; }
        // cut toward minus infinity like the letters; a mantissa like 2.9999999999999996 (the last bit of the
        // division) is 3, not 2.9, and the cut never reaches 10
        var cut = Math.Floor(f * sign * m * (1 + sign * 1e-13)) / f;
        var top = (10d * f - 1d) / f;
        cut = Math.Clamp(cut, -top, top);
        if (!cut.TryFormat(destination, out var n, pattern, provider)) return -1;
        n = Put(destination, n, "e");
        if (n < 0 || !e.TryFormat(destination[n..], out var digits, default, CultureInfo.InvariantCulture)) return -1;
        return n + digits;
    }

    private static string[] BuildKisaOlcek()
    {
        var list = new List<string> { "K", "M", "B", "T" };
        for (var a = 'a'; a <= 'z'; a++)
            for (var b = 'a'; b <= 'z'; b++)
                list.Add(string.Concat(a, b));
        return [.. list];
    }

    /// <summary>Seconds as text: one optional decimal and "s" (0.5s, 12s, 2.3s). precision and start have no effect.</summary>
    public static string parseFloat(float value, int precision = 1, float startShortScale = 1_000_000f, IFormatProvider? provider = null)
    {
        provider ??= CultureInfo.CurrentCulture;
        return value.ToString(value > 1f ? "#.#" : "0.#", provider) + "s";
    }

    /// <summary>A percentage without the sign: one optional decimal, no leading zero (12.3, .5, and "" for 0). precision and start have no effect.</summary>
    public static string parseYuzde(float value, int precision = 1, float startShortScale = 1_000_000f, IFormatProvider? provider = null)
    {
        provider ??= CultureInfo.CurrentCulture;
        return value.ToString("#.#", provider);
    }
}
