using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Core;

/// <summary>
/// The money texts shown over heads, on jars and on the counter ("<sprite=0>1.2K"). Amounts keep changing as the
/// restaurant runs (the money and a jar's total only grow), so each is written into the label's own characters
/// instead of becoming a new string: showing an amount never seen before makes no garbage.
/// </summary>
public static class MoneyLabel
{
    // room for a prefix and any amount in any notation and culture
    private const int MostChars = 640;

    /// <summary>Room for a prefix and an amount as the game shows them, for the looks that show amounts (<see cref="Visual.LabelRoom"/>).</summary>
    public const int Room = 32;

    /// <summary>Shows <paramref name="prefix"/> followed by the short-scale form of <paramref name="amount"/> (as <see cref="ShortScaleString.parseDouble"/> writes it) on a look.</summary>
    public static void Show(Visual look, string prefix, double amount)
    {
        Span<char> text = stackalloc char[MostChars];
        var n = Write(prefix, amount, text);
        if (n >= 0) look.SetLabel(text[..n]);
        else look.Label = prefix + ShortScaleString.parseDouble(amount, 1, 1000000);
    }

    /// <summary>Shows <paramref name="prefix"/> followed by the short-scale form of <paramref name="amount"/> on a label.</summary>
    public static void Show(UiLabel label, string prefix, double amount)
    {
        Span<char> text = stackalloc char[MostChars];
        var n = Write(prefix, amount, text);
        if (n >= 0) label.SetText(text[..n]);
        else label.Text = prefix + ShortScaleString.parseDouble(amount, 1, 1000000);
    }

    /// <summary>The money counter: the amount alone.</summary>
    public static void Counter(UiLabel label, double amount) => Show(label, "", amount);

    /// <summary>The text written into <paramref name="text"/>: its length, or -1 when it does not fit.</summary>
    public static int Write(string prefix, double amount, Span<char> text)
    {
        if (prefix.Length > text.Length) return -1;
        prefix.CopyTo(text);
        var n = ShortScaleString.Write(amount, text[prefix.Length..], 1, 1000000);
        return n < 0 ? -1 : prefix.Length + n;
    }
}
