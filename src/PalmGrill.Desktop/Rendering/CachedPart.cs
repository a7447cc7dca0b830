using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>A part built once: its mesh for drawing on its own, and (once it is merged with others) its triangles.</summary>
internal sealed class CachedPart(Mesh mesh)
{
    public Mesh Mesh { get; } = mesh;
    public PartShape? Shape { get; set; }
}
