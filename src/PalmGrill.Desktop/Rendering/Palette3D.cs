/*
 * Holds the colours shared by the prop and outfit shapes, as red, green, blue and alpha before
 * shading. MeshBuilder.Shade multiplies the first three by 0.62 to 1.07 and clamps them, so a
 * white of 250 can reach 255 on a lit face.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>The world's colours in one place.</summary>
public static class Palette3D
{
    public static readonly Color Wood = new(176, 118, 74, 255);
    public static readonly Color WoodDark = new(128, 82, 52, 255);
    public static readonly Color WoodLight = new(214, 160, 106, 255);
    public static readonly Color Trunk = new(139, 96, 56, 255);
    public static readonly Color Leaf = new(58, 166, 84, 255);
    public static readonly Color LeafDark = new(40, 130, 70, 255);
    public static readonly Color Coconut = new(110, 72, 40, 255);
    public static readonly Color Rock = new(150, 152, 160, 255);
    public static readonly Color Skin = new(242, 196, 160, 255);
    public static readonly Color SkinDark = new(196, 142, 104, 255);
    public static readonly Color White = new(250, 250, 246, 255);
    public static readonly Color Straw = new(226, 184, 104, 255);
    public static readonly Color Steel = new(170, 178, 190, 255);
    /// <summary>
    /// Shade passes alpha on unchanged, so 150 reaches the vertices; it shows as see-through only
    /// when drawn with blending.
    /// </summary>
    public static readonly Color Glass = new(190, 235, 250, 150);
    public static readonly Color Gold = new(255, 200, 50, 255);
    public static readonly Color Foam = new(255, 255, 255, 170);
    public static readonly Color Shallow = new(120, 226, 220, 255);
}
