using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Rendering;

/// <summary>
/// Says how an object looks in the world, by kind ("palm", "rock", "hut", "sea"…). The backend keeps one
/// table from kind to the code that draws it; content names kinds, never meshes or files.
/// </summary>
public sealed class Visual : Behaviour
{
    public string Kind { get; set; } = "";

    public Rgba Color { get; set; } = Rgba.White;

    public Rgba Accent { get; set; } = Rgba.White;

    /// <summary>Size of the look in world units (before the object's scale).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>An icon drawn with the look (a dish over a stand), if any.</summary>
    public string? Icon { get; set; }

    /// <summary>A number that varies the look between objects of one kind.</summary>
    public int Variant { get; set; }

    /// <summary>Static scenery can be merged into one mesh by the backend.</summary>
    public bool Static { get; set; }
}
