using System.Globalization;

namespace PalmGrill.Game.Core;

/// <summary>
/// The money texts shown over heads and jars ("<sprite=0>1.2K"): the same few prices come back dish after dish,
/// so each text is made once and handed out again instead of being built anew every time.
/// </summary>
public static class MoneyLabel
{
    /// <summary>Enough for every price of an island with its boosts; past it the cache starts over.</summary>
    private const int Capacity = 512;

    private static readonly Dictionary<(string Prefix, double Amount), string> Made = new();
    private static CultureInfo? _culture;
    private static int _notation = -1;

    /// <summary>How many texts were made (not found ready): each is a little garbage, the only kind a running restaurant makes.</summary>
    public static long TextsMade { get; private set; }

    /// <summary>The money counter's text: the money changes with almost every sale, so it is not kept with the prices.</summary>
    public static string Counter(double amount)
    {
        TextsMade++;
        return ShortScaleString.parseDouble(amount, 1, 1000000);
    }

    /// <summary><paramref name="prefix"/> followed by the short-scale form of <paramref name="amount"/> (as <see cref="ShortScaleString.parseDouble"/> writes it).</summary>
    public static string Of(string prefix, double amount)
    {
        var culture = CultureInfo.CurrentCulture;
        // a change of language or of the chosen notation changes how numbers read
        if (!ReferenceEquals(culture, _culture) || _notation != ShortScaleString.Surum || Made.Count >= Capacity)
        {
            Made.Clear();
            _culture = culture;
            _notation = ShortScaleString.Surum;
        }
        if (!Made.TryGetValue((prefix, amount), out var text))
        {
            TextsMade++;
            text = prefix + ShortScaleString.parseDouble(amount, 1, 1000000);
            Made[(prefix, amount)] = text;
        }
        return text;
    }

    public static void Reset()
    {
        Made.Clear();
        _culture = null;
        _notation = -1;
        TextsMade = 0;
    }
}
