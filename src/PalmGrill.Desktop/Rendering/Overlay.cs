using System.Numerics;

namespace PalmGrill.Desktop.Rendering;

/// <summary>A 2D thing drawn over the world at a projected point (labels, bubbles, bars), sorted far to near.</summary>
public readonly record struct Overlay(float Depth, Vector2 At, Action<Vector2> Draw);
