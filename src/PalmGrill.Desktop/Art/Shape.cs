using System.Numerics;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// A 2D region described by its signed distance (negative inside, positive outside, in canvas units).
/// Distances make anti-aliasing, outlines, rounding and boolean mixing one-liners, which is what keeps
/// the icon code short.
/// </summary>
public abstract partial class Shape
{
    /// <summary>Signed distance from (x, y) to the edge; exact or a close underestimate.</summary>
    public abstract float Distance(float x, float y);

    /// <summary>A box that holds every point with a negative distance.</summary>
    public abstract Extent Extent { get; }

    public bool Contains(float x, float y) => Distance(x, y) < 0;

    public static Shape operator |(Shape a, Shape b) => new UnionShape([a, b]);

    public static Shape operator &(Shape a, Shape b) => new IntersectShape(a, b);

    public static Shape operator -(Shape a, Shape b) => new SubtractShape(a, b);

    // ---- primitives -------------------------------------------------------------------------------

    public static Shape Circle(float cx, float cy, float r) => new CircleShape(cx, cy, r);

    public static Shape Ellipse(float cx, float cy, float rx, float ry) =>
        MathF.Abs(rx - ry) < 1e-4f ? new CircleShape(cx, cy, rx) : new EllipseShape(cx, cy, rx, ry);

    /// <summary>A box of full size w × h centred on (cx, cy) with rounded corners.</summary>
    public static Shape Box(float cx, float cy, float w, float h, float radius = 0) =>
        new BoxShape(cx, cy, w * 0.5f, h * 0.5f, MathF.Min(radius, MathF.Min(w, h) * 0.5f));

    /// <summary>A box from its left, top, right and bottom edges.</summary>
    public static Shape Rect(float left, float top, float right, float bottom, float radius = 0) =>
        Box((left + right) * 0.5f, (top + bottom) * 0.5f, right - left, bottom - top, radius);

    /// <summary>A segment with round ends and the given radius (half its thickness).</summary>
    public static Shape Capsule(float x0, float y0, float x1, float y1, float radius) =>
        new PolylineShape([new Vector2(x0, y0), new Vector2(x1, y1)], radius);

    /// <summary>A thick polyline through the points (x0, y0, x1, y1, ...) with round joints and ends.</summary>
    public static Shape Path(float width, params float[] xy) => new PolylineShape(ToPoints(xy), width * 0.5f);

    /// <summary>A thick Bézier curve: quadratic for 3 points, cubic for 4 (given as x, y pairs).</summary>
    public static Shape Curve(float width, params float[] xy) => new PolylineShape(SampleBezier(ToPoints(xy)), width * 0.5f);

    /// <summary>A filled polygon through (x0, y0, x1, y1, ...), either winding.</summary>
    public static Shape Polygon(params float[] xy) => new PolygonShape(ToPoints(xy));

    public static Shape Polygon(IReadOnlyList<Vector2> points) => new PolygonShape([.. points]);

    /// <summary>A region bounded by a closed Bézier outline: segments of (x, y) pairs, each a quadratic (3 points)
    /// sharing ends with the next; handy for blobs like croissants and leaves.</summary>
    public static Shape Blob(params float[] xy)
    {
        var pts = ToPoints(xy);
        var outline = new List<Vector2>();
        for (int i = 0; i + 2 < pts.Length; i += 2)
        {
            var seg = SampleBezier([pts[i], pts[i + 1], pts[i + 2]]);
            outline.AddRange(seg.Take(seg.Length - 1));
        }
        return new PolygonShape([.. outline]);
    }

    /// <summary>A circular sector around the direction <paramref name="angleDeg"/> (0 = up, clockwise).</summary>
    public static Shape Pie(float cx, float cy, float r, float angleDeg, float halfApertureDeg) =>
        new PieShape(0, 0, r, halfApertureDeg * MathF.PI / 180f).Rotated(angleDeg, 0, 0).Moved(cx, cy);

    /// <summary>A thick circular arc (ring sector) around direction <paramref name="angleDeg"/> (0 = up).</summary>
    public static Shape Arc(float cx, float cy, float r, float width, float angleDeg, float halfApertureDeg) =>
        new ArcShape(r, width * 0.5f, halfApertureDeg * MathF.PI / 180f).Rotated(angleDeg, 0, 0).Moved(cx, cy);

    /// <summary>A ring of the given radius (to its middle line) and thickness.</summary>
    public static Shape Ring(float cx, float cy, float r, float width) => Circle(cx, cy, r).Annulus(width);

    /// <summary>A regular star (or, with inner = outer·cos(π/n), a polygon); the first point faces up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points, float rotationDeg = 0)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (rotationDeg * MathF.PI / 180f) + (i * MathF.PI / points);
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + (r * MathF.Sin(a)), cy - (r * MathF.Cos(a)));
        }
        return new PolygonShape(pts);
    }

    /// <summary>A regular polygon with <paramref name="sides"/> corners, the first facing up.</summary>
    public static Shape Regular(float cx, float cy, float r, int sides, float rotationDeg = 0)
    {
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (rotationDeg * MathF.PI / 180f) + (i * 2 * MathF.PI / sides);
            pts[i] = new Vector2(cx + (r * MathF.Sin(a)), cy - (r * MathF.Cos(a)));
        }
        return new PolygonShape(pts);
    }

    /// <summary>The half of the plane below the horizontal line y (larger y is inside).</summary>
    public static Shape Below(float y) => new HalfPlaneShape(0, y, 0, -1);

    /// <summary>The half of the plane above the horizontal line y.</summary>
    public static Shape Above(float y) => new HalfPlaneShape(0, y, 0, 1);

    /// <summary>The half-plane right of the vertical line x.</summary>
    public static Shape RightOf(float x) => new HalfPlaneShape(x, 0, -1, 0);

    /// <summary>The half-plane left of the vertical line x.</summary>
    public static Shape LeftOf(float x) => new HalfPlaneShape(x, 0, 1, 0);

    /// <summary>The half-plane on the left of the directed line from (x0, y0) to (x1, y1), y pointing down.</summary>
    public static Shape LeftOfLine(float x0, float y0, float x1, float y1)
    {
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt((dx * dx) + (dy * dy));
        // Outward normal points to the right of the direction in screen coordinates.
        return new HalfPlaneShape(x0, y0, -dy / len, dx / len);
    }

    public static Shape Union(params Shape[] shapes) => new UnionShape(shapes);

    /// <summary>Union that melts the parts together over <paramref name="k"/> units, for creamy blobs.</summary>
    public static Shape SmoothUnion(float k, params Shape[] shapes) => new SmoothUnionShape(shapes, k);

    // ---- modifiers --------------------------------------------------------------------------------

    /// <summary>The shape grown outwards (or shrunk when negative) by <paramref name="by"/>, with rounded corners.</summary>
    public Shape Grow(float by) => new OffsetShape(this, by);

    /// <summary>A band of the given width centred on the edge: the shape's outline as a region.</summary>
    public Shape Annulus(float width) => new AnnulusShape(this, width * 0.5f);

    public Shape Moved(float dx, float dy) => new TransformShape(this, Matrix3x2.CreateTranslation(dx, dy));

    /// <summary>Rotated clockwise by <paramref name="deg"/> about (px, py) (y points down).</summary>
    public Shape Rotated(float deg, float px, float py) =>
        new TransformShape(this, Matrix3x2.CreateRotation(deg * MathF.PI / 180f, new Vector2(px, py)));

    public Shape Scaled(float s, float px, float py) =>
        new TransformShape(this, Matrix3x2.CreateScale(s, new Vector2(px, py)));

    /// <summary>Mirrored across the vertical line x = <paramref name="axisX"/>.</summary>
    public Shape MirroredX(float axisX) =>
        new TransformShape(this, new Matrix3x2(-1, 0, 0, 1, 2 * axisX, 0));

    // ---- helpers ----------------------------------------------------------------------------------

    private static Vector2[] ToPoints(float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++)
        {
            pts[i] = new Vector2(xy[2 * i], xy[(2 * i) + 1]);
        }
        return pts;
    }

    private static Vector2[] SampleBezier(Vector2[] c)
    {
        if (c.Length < 3)
        {
            return c;
        }
        float approxLen = 0;
        for (int i = 1; i < c.Length; i++)
        {
            approxLen += Vector2.Distance(c[i - 1], c[i]);
        }
        int steps = Math.Clamp((int)(approxLen / 2.5f), 8, 48);
        var pts = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            pts[i] = c.Length == 3
                ? (u * u * c[0]) + (2 * u * t * c[1]) + (t * t * c[2])
                : (u * u * u * c[0]) + (3 * u * u * t * c[1]) + (3 * u * t * t * c[2]) + (t * t * t * c[3]);
        }
        return pts;
    }

    private static Extent ExtentOf(IEnumerable<Vector2> pts)
    {
        var e = Extent.Nothing;
        foreach (var p in pts)
        {
            e = e.Union(new Extent(p.X, p.Y, p.X, p.Y));
        }
        return e;
    }
}
