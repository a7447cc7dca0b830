using PalmGrill.Engine.Core;

namespace PalmGrill.Engine.UI;

/// <summary>
/// Rich text in a box. The layout is measured with the backend's real font and cached until the text,
/// the box or the style changes; <see cref="Layout"/> is what the renderer draws and what tests check.
/// </summary>
public sealed class UiLabel : UiElement
{
    private TextLayout? _layout;
    private (string Text, RectF Box, float Size, float Min, TextFit Fit, TextAlign H, TextAlign V, bool Bold, Rgba Color, ITextMeasurer M) _key;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 48f;

    /// <summary>The smallest size shrinking may reach; by default 55 % of <see cref="FontSize"/>.</summary>
    public float? MinFontSize { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    public bool Bold { get; set; }

    public TextFit Fit { get; set; } = TextFit.WrapShrink;

    public TextAlign HAlign { get; set; } = TextAlign.Center;

    public TextAlign VAlign { get; set; } = TextAlign.Center;

    /// <summary>A dark outline behind the glyphs for text over busy backgrounds.</summary>
    public Rgba? Outline { get; set; }

    public TextLayout Layout
    {
        get
        {
            // the interface-size setting scales the text with its box
            var k = LayoutScaleInHierarchy;
            var size = FontSize * k;
            var key = (Text, Rect, size, (MinFontSize ?? FontSize * 0.55f) * k, Fit, HAlign, VAlign, Bold, Color, World.TextMeasurer);
            if (_layout == null || key != _key)
            {
                _key = key;
                _layout = TextLayout.Build(Text, key.Item2, size, key.Item4, Fit, HAlign, VAlign, Bold, Color, World.TextMeasurer);
            }
            return _layout;
        }
    }
}
