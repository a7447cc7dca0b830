using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Progression;

/// <summary>
/// How a buy button says whether the money covers it. As the game was made: its own colour, grey when not. With the
/// colour-blind palette: a blue that stands apart from the grey for every kind of colour vision, and a tick or a lock
/// on the button, so the shape tells it as well as the colour.
/// </summary>
public static class AlimGorunumu
{
    /// <summary>The colour-blind palette's "you can pay for this": a strong blue.</summary>
    public static readonly Rgba GuvenliMavi = new(0, 114, 178);

    /// <summary>The colour-blind palette's "not yet": a light grey, far lighter than the blue.</summary>
    public static readonly Rgba GuvenliGri = new(178, 180, 190);

    /// <summary>The button grey of the game's own palette.</summary>
    public static readonly Rgba Gri = new(150, 150, 160);

    /// <summary>Room the mark takes at the left of a button's text.</summary>
    public const float IsaretPayi = 62;

    /// <summary>Puts the mark (hidden until the palette asks for it) at the left of a button.</summary>
    public static UiImage Isaret(UiButton button, float size = 52)
    {
        // a price reads on one line: with the mark beside it, it grows smaller rather than breaking in two
        if (button.Object.ChildCount > 0 && button.Object.GetChild(0).Get<UiLabel>() is { } label) label.Fit = TextFit.Shrink;
        var mark = Ui.Icon(button.Object, "mark", "check", Ui.Left, new Vector2(16, -2), new Vector2(size, size));
        mark.Pivot = new Vector2(0, 0.5f);
        mark.Object.SetActive(false);
        return mark;
    }

    /// <summary>
    /// The button's look for now: <paramref name="renk"/> (its own colour) or the safe blue when it can be paid, grey
    /// when not, and with the colour-blind palette the tick or the lock, the label moved aside to make room.
    /// </summary>
    public static void Goster(UiButton button, bool uygun, Rgba renk, UiImage? mark, UiLabel? label = null)
    {
        var safe = MenuGeneralSettings.RenkKoru;
        var color = safe ? GuvenliMavi : renk;
        if (button.Color != color) button.Color = color;
        var grey = safe ? GuvenliGri : Gri;
        if (button.DisabledColor != grey) button.DisabledColor = grey;
        if (mark == null) return;
        if (mark.Object.ActiveSelf != safe) mark.Object.SetActive(safe);
        var icon = uygun ? "check" : "lock";
        if (safe && mark.Icon != icon) mark.Icon = icon;
        if (label == null || !label.Stretch) return;
        var left = safe ? 16 + IsaretPayi : 16;
        if (label.Insets.X != left) label.Insets = label.Insets with { X = left };
    }
}
