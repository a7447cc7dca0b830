/*
 * Gives layout, hit testing and clipping one immutable rectangle, whose operations return new
 * values.
 */
using System.Numerics;

namespace PalmGrill.Engine.UI;

/// <summary>An axis-aligned rectangle in virtual-screen pixels, y down.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>
    /// All four edges count as inside, so a point on a shared border hits both neighbours.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    /// <summary>
    /// Disjoint inputs give a zero size, never a negative one: X spans 0..10 and 20..30 yield X 20,
    /// Width 0.
    /// </summary>
    public RectF Intersect(RectF o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        var r = MathF.Min(Right, o.Right);
        var b = MathF.Min(Bottom, o.Bottom);
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }

    /// <summary>
    /// Strict comparisons, so rectangles that merely touch do not overlap.
    /// </summary>
    public bool Overlaps(RectF o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    /// <summary>Whether <paramref name="inner"/> lies wholly inside, with a small tolerance for rounding.</summary>
    public bool Encloses(RectF inner, float tolerance = 0.5f) =>
        inner.X >= X - tolerance && inner.Y >= Y - tolerance &&
        inner.Right <= Right + tolerance && inner.Bottom <= Bottom + tolerance;

    /// <summary>
    /// Oversized insets stop the size at zero, yet X and Y still move by the full l and t.
    /// </summary>
    public RectF Inset(float l, float t, float r, float b) => new(X + l, Y + t, MathF.Max(0, Width - l - r), MathF.Max(0, Height - t - b));
}
