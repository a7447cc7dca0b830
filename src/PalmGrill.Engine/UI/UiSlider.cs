/*
 * Clamps Value only when it is written, so set the bounds first; Normalized turns it into the
 * bar's fraction.
 */
using PalmGrill.Engine.Core;

namespace PalmGrill.Engine.UI;

/// <summary>A horizontal bar that fills from the left (progress, milestones, loading).</summary>
public sealed class UiSlider : UiElement
{
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public float Value
    {
        get => _value;
        // Math.Clamp throws if max is below min; the inner Max prevents that.
        set => _value = Math.Clamp(value, MinValue, MathF.Max(MinValue, MaxValue));
    }

    /// <summary>
    /// An empty range gives 0, avoiding division by zero.
    /// </summary>
    public float Normalized => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0f;

    public Rgba BackColor { get; set; } = new(40, 40, 60, 200);

    public Rgba FillColor { get; set; } = new(120, 220, 90);

    public float CornerRadius { get; set; } = 12f;
}
