using PalmGrill.Engine.Core;

namespace PalmGrill.Engine.UI;

/// <summary>A filled, optionally rounded and outlined rectangle (page backgrounds, bars, bubbles).</summary>
public class UiPanel : UiElement
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Corner radius in reference pixels.</summary>
    public float CornerRadius { get; set; }

    public Rgba? Outline { get; set; }

    public float OutlineWidth { get; set; } = 4f;

    /// <summary>A soft drop shadow under the panel.</summary>
    public bool Shadow { get; set; }

    /// <summary>Optional vertical gradient: the bottom colour.</summary>
    public Rgba? GradientBottom { get; set; }
}
