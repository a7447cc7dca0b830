using System.Numerics;

namespace PalmGrill.Desktop.Rendering;

/// <summary>What the ground layer's picture depends on: the camera, the sea, and the versions of the baked meshes.</summary>
internal readonly record struct GroundKey(Vector3 Position, Vector3 Forward, Vector3 Up, float Size, float SeaLevel, uint SeaColor, int Static, int Still);
