namespace PalmGrill.Engine.Rendering;

/// <summary>The virtual portrait screen the game lays itself out on; the backend letterboxes it.</summary>
public sealed class ScreenInfo
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public float Width { get; set; } = ReferenceWidth;

    public float Height { get; set; } = ReferenceHeight;

    public float Aspect => Width / Height;
}
