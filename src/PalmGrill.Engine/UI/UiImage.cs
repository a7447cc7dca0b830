using PalmGrill.Engine.Core;

namespace PalmGrill.Engine.UI;

/// <summary>An icon drawn by name (money, crystal, a dish…), fitted into the rectangle keeping its aspect.</summary>
public sealed class UiImage : UiElement
{
    public string? Icon { get; set; }

    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Rotation in degrees around the centre.</summary>
    public float Rotation { get; set; }

    /// <summary>Draws only outside the clipping mask it sits in, instead of inside it.</summary>
    public bool OutsideMask { get; set; }

    /// <summary>Grey the icon out (a locked or unaffordable thing).</summary>
    public bool Greyed { get; set; }
}
