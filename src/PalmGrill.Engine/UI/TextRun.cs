using PalmGrill.Engine.Core;

namespace PalmGrill.Engine.UI;

/// <summary>
/// A stretch of text with one style. <see cref="Sprite"/> ≥ 0 marks an inline icon instead of text
/// (index 0 money, 1 crystal, …). <see cref="Size"/> is null for the label's own size.
/// </summary>
public readonly record struct TextRun(string Text, Rgba? Color, bool Bold, float? Size, int Sprite = -1)
{
    public bool IsSprite => Sprite >= 0;
    public bool IsLineBreak => Sprite < 0 && Text == "\n";
}
