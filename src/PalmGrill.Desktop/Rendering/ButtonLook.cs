using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// How a button shows its state. Unavailable: a grey face and its contents faded and greyed, so it never reads as
/// pressable. Under a resting mouse: a lighter face with a light rim. With the keyboard's focus: a ring around it.
/// </summary>
public readonly record struct ButtonLook(Rgba Face, float ContentAlpha, bool Greyed, bool Ring, bool Rim)
{
    /// <summary>How much the contents of an unavailable button fade.</summary>
    public const float DisabledContent = 0.55f;

    /// <summary>How far towards white a hovered face goes.</summary>
    public const float HoverLighten = 0.18f;

    /// <summary>The ring drawn around the focused button.</summary>
    public static readonly Rgba RingColor = new(255, 214, 64);

    public static ButtonLook Of(UiButton b)
    {
        var ring = b.IsFocused;
        if (b.LooksDisabled)
        {
            // a see-through button stays see-through: only what it holds turns grey
            var face = b.Color.A == 0 ? b.Color : b.DisabledColor;
            return new ButtonLook(face, DisabledContent, true, ring, false);
        }
        if (b.IsHovered && !b.IsHeld)
            return new ButtonLook(Rgba.Lerp(b.Color, Rgba.White.WithAlpha(b.Color.A), HoverLighten), 1f, false, ring, true);
        return new ButtonLook(b.Color, 1f, false, ring, false);
    }
}
