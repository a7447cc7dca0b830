namespace PalmGrill.Engine.UI;

/// <summary>A fixed-advance metric for headless runs: roughly what a sans-serif face measures.</summary>
public sealed class SimpleTextMeasurer : ITextMeasurer
{
    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        float w = 0;
        foreach (var c in text)
            w += c == ' ' ? 0.28f : char.IsUpper(c) ? 0.66f : c is 'i' or 'l' or '.' or ',' or '!' or '\'' ? 0.28f : 0.55f;
        return w * fontSize * (bold ? 1.06f : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
