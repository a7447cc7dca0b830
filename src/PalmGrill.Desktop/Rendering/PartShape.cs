using System.Numerics;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>A part's triangles kept on the CPU, to be copied into a merged mesh wherever the part stands.</summary>
internal sealed class PartShape(Vector3[] positions, Color[] colors)
{
    public Vector3[] Positions { get; } = positions;
    public Color[] Colors { get; } = colors;
}
