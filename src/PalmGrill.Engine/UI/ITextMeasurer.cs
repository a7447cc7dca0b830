namespace PalmGrill.Engine.UI;

/// <summary>Text metrics of the real font; the backend provides it, headless runs use a simple metric.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in virtual pixels of one run of text (no tags, no line breaks) at a font size.</summary>
    float Width(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance between baselines of two lines at a font size.</summary>
    float LineHeight(float fontSize);
}
