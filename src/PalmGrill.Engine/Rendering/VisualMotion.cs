namespace PalmGrill.Engine.Rendering;

/// <summary>How a figure moves, so its look can hop, breathe or bob in the water.</summary>
public enum VisualMotion
{
    Still,
    Walk,
    Rest,
    Swim,
}
