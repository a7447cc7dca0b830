using System.Globalization;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Progression;

/// <summary>
/// A length of time as a player reads it, in the two largest units that matter: 45s, 3m 20s, 2h 15m, 4d 6h, in the
/// language's own unit letters. Lengths are cut, never rounded up, so a purchase never seems to pay back sooner than it
/// does.
/// </summary>
public static class SureYazisi
{
    /// <summary>A year: a payback longer than this reads as "over a year".</summary>
    public const double Yil = 365d * 86400d;

    /// <summary>
    /// The length of <paramref name="seconds"/> as text; "—" for no length (a purchase that never pays back). With
    /// <paramref name="yildanUzun"/> a length of more than a year reads as "over a year" (a payback that far off is
    /// no plan); without it the days simply go on (the time played).
    /// </summary>
    public static string Yaz(double? seconds, bool yildanUzun = false, IFormatProvider? provider = null)
    {
        provider ??= CultureInfo.CurrentCulture;
        if (seconds is not { } s || double.IsNaN(s)) return Yok;
        if (s < 0) s = 0;
        if (yildanUzun && s > Yil) return GameText.Get("sure_uzun");
        // far beyond any play: the days stay a whole number
        s = Math.Min(s, 1e15);
        var total = (long)Math.Floor(s);
        var days = total / 86400;
        var hours = total % 86400 / 3600;
        var minutes = total % 3600 / 60;
        var secs = total % 60;
        if (days > 0) return Fill("sure_gun", days, hours, provider);
        if (hours > 0) return Fill("sure_sa", hours, minutes, provider);
        if (minutes > 0) return Fill("sure_dk", minutes, secs, provider);
        return Fill("sure_sn", secs, 0, provider);
    }

    /// <summary>What a length that does not exist reads as.</summary>
    public const string Yok = "—";

    private static string Fill(string key, long a, long b, IFormatProvider provider) =>
        GameText.Get(key)
            .Replace("{0}", a.ToString(provider), StringComparison.Ordinal)
            .Replace("{1}", b.ToString(provider), StringComparison.Ordinal);
}
