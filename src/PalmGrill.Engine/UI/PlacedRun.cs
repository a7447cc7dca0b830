using PalmGrill.Engine.Core;

namespace PalmGrill.Engine.UI;

/// <summary>A run of text or an icon at its final place and size, ready to draw.</summary>
/// <remarks><see cref="Text"/> points into its layout's characters: valid until that layout is laid out again.</remarks>
public readonly record struct PlacedRun(ReadOnlyMemory<char> Text, float X, float Y, float Width, float FontSize, Rgba Color, bool Bold, int Sprite)
{
    public bool IsSprite => Sprite >= 0;
}
