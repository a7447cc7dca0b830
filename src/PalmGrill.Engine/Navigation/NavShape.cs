using System.Numerics;

namespace PalmGrill.Engine.Navigation;

/// <summary>
/// A flat shape on the ground plane (X–Z; Y is ignored) that the island registers with its
/// <see cref="NavGrid"/>: a walkable area (land, shallow water) or an obstacle (stand, prop, tree).
/// Shapes are immutable; the grid reads them on every rescan.
/// </summary>
public sealed class NavShape
{
    private readonly bool _isCircle;
    private readonly Vector2 _center;
    private readonly float _radius;
    private readonly Vector2[] _points;

    private NavShape(bool isCircle, Vector2 center, float radius, Vector2[] points, Vector2 min, Vector2 max)
    {
        _isCircle = isCircle;
        _center = center;
        _radius = radius;
        _points = points;
        Min = min;
        Max = max;
    }

    /// <summary>Lower corner (X, Z) of the shape's axis-aligned bounds.</summary>
    public Vector2 Min { get; }

    /// <summary>Upper corner (X, Z) of the shape's axis-aligned bounds.</summary>
    public Vector2 Max { get; }

    public static NavShape Circle(Vector3 center, float radius)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        var c = new Vector2(center.X, center.Z);
        return new NavShape(true, c, radius, [], c - new Vector2(radius), c + new Vector2(radius));
    }

    /// <summary>
    /// A rectangle of <paramref name="sizeX"/> by <paramref name="sizeZ"/> around <paramref name="center"/>,
    /// turned by <paramref name="yaw"/> radians about the vertical axis in the same sense as
    /// <see cref="Matrix4x4.CreateRotationY(float)"/>, so a stand's transform can be passed straight through.
    /// </summary>
    public static NavShape Rectangle(Vector3 center, float sizeX, float sizeZ, float yaw = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(sizeX);
        ArgumentOutOfRangeException.ThrowIfNegative(sizeZ);
        var turn = Matrix4x4.CreateRotationY(yaw);
        float hx = sizeX * 0.5f, hz = sizeZ * 0.5f;
        Span<Vector3> corners = [new(-hx, 0, -hz), new(hx, 0, -hz), new(hx, 0, hz), new(-hx, 0, hz)];
        var points = new Vector3[4];
        for (int i = 0; i < 4; i++) points[i] = center + Vector3.TransformNormal(corners[i], turn);
        return Polygon(points);
    }

    /// <summary>A simple polygon through the given points (at least three, in either winding).</summary>
    public static NavShape Polygon(params ReadOnlySpan<Vector3> points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        var flat = new Vector2[points.Length];
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < points.Length; i++)
        {
            flat[i] = new Vector2(points[i].X, points[i].Z);
            min = Vector2.Min(min, flat[i]);
            max = Vector2.Max(max, flat[i]);
        }
        return new NavShape(false, default, 0f, flat, min, max);
    }

    /// <summary>Whether the point's ground position lies inside the shape (edges count as inside for circles).</summary>
    public bool Contains(Vector3 point) => Contains(new Vector2(point.X, point.Z));

    internal bool Contains(Vector2 p)
    {
        if (_isCircle) return Vector2.DistanceSquared(p, _center) <= _radius * _radius;

        // Even-odd crossing test: works for concave outlines such as a bay in the shore.
        bool inside = false;
        var pts = _points;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            Vector2 a = pts[i], b = pts[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Shortest distance between the shape and an axis-aligned box; 0 when they overlap.</summary>
    internal float DistanceToBox(Vector2 min, Vector2 max)
    {
        if (_isCircle) return MathF.Max(0f, DistanceToBox(_center, min, max) - _radius);

        if (Contains((min + max) * 0.5f)) return 0f;
        float best = float.PositiveInfinity;
        var pts = _points;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            float d = SegmentToBox(pts[j], pts[i], min, max);
            if (d == 0f) return 0f;
            if (d < best) best = d;
        }
        return best;
    }

    private static float DistanceToBox(Vector2 p, Vector2 min, Vector2 max)
        => Vector2.Distance(p, Vector2.Clamp(p, min, max));

    private static float SegmentToBox(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        if (SegmentTouchesBox(a, b, min, max)) return 0f;
        // Apart, the closest pair always involves an end of the segment or a corner of the box.
        float best = MathF.Min(DistanceToBox(a, min, max), DistanceToBox(b, min, max));
        best = MathF.Min(best, PointToSegment(min, a, b));
        best = MathF.Min(best, PointToSegment(max, a, b));
        best = MathF.Min(best, PointToSegment(new Vector2(min.X, max.Y), a, b));
        best = MathF.Min(best, PointToSegment(new Vector2(max.X, min.Y), a, b));
        return best;
    }

    // Liang–Barsky clip of the segment against the box.
    private static bool SegmentTouchesBox(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        return Clip(-d.X, a.X - min.X, ref t0, ref t1)
            && Clip(d.X, max.X - a.X, ref t0, ref t1)
            && Clip(-d.Y, a.Y - min.Y, ref t0, ref t1)
            && Clip(d.Y, max.Y - a.Y, ref t0, ref t1);
    }

    private static bool Clip(float p, float q, ref float t0, ref float t1)
    {
        if (p == 0f) return q >= 0f;
        float r = q / p;
        if (p < 0f)
        {
            if (r > t1) return false;
            if (r > t0) t0 = r;
        }
        else
        {
            if (r < t0) return false;
            if (r < t1) t1 = r;
        }
        return true;
    }

    private static float PointToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
