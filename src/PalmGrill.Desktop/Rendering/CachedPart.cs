using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>A part built once: its mesh for drawing on its own, its triangles for merging with others.</summary>
internal sealed class CachedPart(Mesh mesh, PartShape shape)
{
    public Mesh Mesh { get; } = mesh;
    public PartShape Shape { get; } = shape;
}
