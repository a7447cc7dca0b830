using System.Globalization;

namespace PalmGrill.Game.Core;

/// <summary>
/// The one formatter for amounts shown to the player: grouped integers while small, then a short
/// mantissa and a letter code for the power of one thousand (1.5a is one and a half million).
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
    /// An amount as text. Below 1000 or below <paramref name="startShortScale"/> it is a grouped integer
    /// (under 1 in size it is "0"); above, the value is divided by 1000 until under 1000, cut (not rounded)
    /// to <paramref name="precision"/> decimals and followed by its suffix, all lower case.
    /// Every caller uses precision 1 and a start of one million.
    /// </summary>
    public static string parseDouble(double value, int precision = 1, double startShortScale = 1_000_000d, IFormatProvider? provider = null)
    {
        provider ??= CultureInfo.CurrentCulture;
        // Not-a-number never happens in play; showing "0" beats showing "nan" on the money counter.
        if (double.IsNaN(value)) return "0";

        var f = VaroPow.Pow(10d, precision);
        var c = Math.Abs(value);
        var sign = value < 0 ? -1d : 1d;

        if (c < 1000d || c < startShortScale)
        {
            if (c < 1d) return "0";
            return (Math.Floor(sign * c * f) / f).ToString("#,#.", provider);
        }

        var last = ShortScaleReference.Length - 1;
        var i = -1;
        do
        {
            c /= 1000d;
            i++;
        } while (c >= 1000d && i < last);

        var m = Math.Floor(f * sign * c) / f;
        var pattern = precision > 0 ? "#,#." + new string('#', precision) : "#,#.";
        // The table has no letter I, so invariant lower-casing is the same in every culture (Turkish included).
        return m.ToString(pattern, provider).ToLowerInvariant() + ShortScaleReference[i].ToLowerInvariant();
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
