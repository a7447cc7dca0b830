/*
 * Implements the regions that Shape's factory methods, operators and modifiers return. Primitives
 * work out a signed distance from their own coordinates, while combining and modifying shapes ask
 * the shapes they wrap, so a drawing becomes a tree that is walked for each queried point.
 * Distances are negative inside, and each Extent must enclose all of the inside. Most extents are
 * computed once at construction, so the point and part arrays handed in must not change
 * afterwards.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace PalmGrill.Desktop.Art;

// The concrete shapes. Formulas follow the well-known closed-form 2D distance functions.
public abstract partial class Shape
{
    private sealed class CircleShape(float cx, float cy, float r) : Shape
    {
        public override Extent Extent { get; } = new(cx - r, cy - r, cx + r, cy + r);

        /// <summary>
        /// The attribute skips tiered compilation, so this method is fully optimised from its first
        /// call.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            float dx = x - cx, dy = y - cy;
            return MathF.Sqrt((dx * dx) + (dy * dy)) - r;
        }
    }

    // Closest point by a few trig-free steps along the ellipse's evolute; exact enough that fills may trust it
    // to skip ahead, which the usual one-line approximation is not for long, thin ellipses.
    private sealed class EllipseShape(float cx, float cy, float rx, float ry) : Shape
    {
        /// <summary>
        /// Scales the evolute, the curve of the ellipse's centres of curvature; it is negative for
        /// an ellipse taller than wide.
        /// </summary>
        private readonly float _e = (rx * rx) - (ry * ry);

        public override Extent Extent { get; } = new(cx - rx, cy - ry, cx + rx, cy + ry);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            // Symmetry lets one quadrant stand for all four. The search starts at 45 degrees, with
            // (tx, ty) as a unit vector.
            float px = MathF.Abs(x - cx), py = MathF.Abs(y - cy);
            float tx = 0.70710678f, ty = 0.70710678f;
            for (int i = 0; i < 3; i++)
            {
                // (ex, ey) is the centre of curvature for the current guess. Each step aims from
                // it towards the point, using the local radius r, and takes where that lands as
                // the next guess.
                float ex = _e * tx * tx * tx / rx, ey = -_e * ty * ty * ty / ry;
                float rxv = (rx * tx) - ex, ryv = (ry * ty) - ey;
                float qx = px - ex, qy = py - ey;
                float r = MathF.Sqrt((rxv * rxv) + (ryv * ryv));
                // The floor avoids dividing by zero when the point lies on the centre of
                // curvature.
                float q = MathF.Max(MathF.Sqrt((qx * qx) + (qy * qy)), 1e-6f);
                tx = Math.Clamp(((qx * r / q) + ex) / rx, 0, 1);
                ty = Math.Clamp(((qy * r / q) + ey) / ry, 0, 1);
                float t = MathF.Max(MathF.Sqrt((tx * tx) + (ty * ty)), 1e-6f);
                tx /= t;
                ty /= t;
            }
            float dx = px - (rx * tx), dy = py - (ry * ty);
            float d = MathF.Sqrt((dx * dx) + (dy * dy));
            float nx = px / rx, ny = py / ry;
            // The distance d has no sign, so the ellipse equation decides the side: a sum above 1
            // is outside.
            return (nx * nx) + (ny * ny) > 1 ? d : -d;
        }
    }

    /// <summary>
    /// Takes half sizes. The radius must not exceed the smaller one, which the Box factory ensures.
    /// </summary>
    private sealed class BoxShape(float cx, float cy, float hx, float hy, float r) : Shape
    {
        public override Extent Extent { get; } = new(cx - hx, cy - hy, cx + hx, cy + hy);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            // Measures from an inner box shrunk by r, then takes r off at the end to round the
            // corners. With hx = 40, hy = 28 and r = 18, the square corner gives (18, 18), a
            // length of 25.5 and a result of 7.5: outside.
            float qx = MathF.Abs(x - cx) - hx + r, qy = MathF.Abs(y - cy) - hy + r;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            return MathF.Sqrt((ox * ox) + (oy * oy)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        }
    }

    private sealed class PolylineShape(Vector2[] pts, float radius) : Shape
    {
        public override Extent Extent { get; } = ExtentOf(pts).Grow(radius);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            var p = new Vector2(x, y);
            float best = float.MaxValue;
            // A single point has no segment for the loop to visit, so it becomes a round dot.
            if (pts.Length == 1)
            {
                return Vector2.Distance(p, pts[0]) - radius;
            }
            for (int i = 1; i < pts.Length; i++)
            {
                Vector2 a = pts[i - 1], e = pts[i] - a, w = p - a;
                float ee = Vector2.Dot(e, e);
                // Repeated points make a zero-length segment; t = 0 then measures to its start
                // instead of dividing by zero.
                float t = ee > 0 ? Math.Clamp(Vector2.Dot(w, e) / ee, 0, 1) : 0;
                float d = (w - (e * t)).LengthSquared();
                if (d < best)
                {
                    best = d;
                }
            }
            return MathF.Sqrt(best) - radius;
        }
    }

    /// <summary>
    /// Neighbouring corners, including last and first, must differ because each edge's squared
    /// length is a divisor.
    /// </summary>
    private sealed class PolygonShape(Vector2[] v) : Shape
    {
        public override Extent Extent { get; } = ExtentOf(v);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            var p = new Vector2(x, y);
            float d = (p - v[0]).LengthSquared();
            float s = 1;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                Vector2 e = v[j] - v[i], w = p - v[i];
                float t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
                Vector2 b = w - (e * t);
                d = MathF.Min(d, b.LengthSquared());
                // Flips the sign for each edge crossed by a ray going right from the point, so an
                // odd count means inside, whatever the winding. The half-open comparisons count a
                // corner level with the point once. In the triangle (42, 36), (66, 50), (42, 64),
                // the point (50, 50) flips once and is inside.
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = (e.X * w.Y) > (e.Y * w.X);
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                {
                    s = -s;
                }
            }
            return s * MathF.Sqrt(d);
        }
    }

    // Sector with its axis pointing up (towards -y) and the given half aperture.
    private sealed class PieShape(float cx, float cy, float r, float half) : Shape
    {
        private readonly float _s = MathF.Sin(half), _c = MathF.Cos(half);

        /// <summary>
        /// Covers the full disc whatever the aperture: loose for a narrow sector, but still
        /// enclosing it.
        /// </summary>
        public override Extent Extent { get; } = new(cx - r, cy - r, cx + r, cy + r);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            float px = MathF.Abs(x - cx), py = cy - y;
            float l = MathF.Sqrt((px * px) + (py * py)) - r;
            // Projects the point onto the sector's straight side, clamped between the centre and
            // the rim.
            float t = Math.Clamp((px * _s) + (py * _c), 0, r);
            float mx = px - (_s * t), my = py - (_c * t);
            float m = MathF.Sqrt((mx * mx) + (my * my));
            // The sign is positive beyond the aperture, so the maximum intersects the disc with
            // the wedge.
            return MathF.Max(l, m * MathF.Sign((_c * px) - (_s * py)));
        }
    }

    // Ring sector with its middle pointing up, radius ra to the centre line and half thickness rb.
    private sealed class ArcShape(float ra, float rb, float half) : Shape
    {
        private readonly float _s = MathF.Sin(half), _c = MathF.Cos(half);

        public override Extent Extent { get; } = new(-ra - rb, -ra - rb, ra + rb, ra + rb);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            float px = MathF.Abs(x), py = -y;
            // Past the aperture, the nearest part is the round cap at the arc's end, so the drawn
            // arc extends beyond its angle by that cap.
            if ((_c * px) > (_s * py))
            {
                float dx = px - (_s * ra), dy = py - (_c * ra);
                return MathF.Sqrt((dx * dx) + (dy * dy)) - rb;
            }
            return MathF.Abs(MathF.Sqrt((px * px) + (py * py)) - ra) - rb;
        }
    }

    /// <summary>
    /// (nx, ny) must be a unit vector pointing outwards, or the result is not a distance. Below(60)
    /// passes (0, -1), so y = 70 gives -10, inside.
    /// </summary>
    private sealed class HalfPlaneShape(float px, float py, float nx, float ny) : Shape
    {
        public override Extent Extent => Extent.Everything;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y) => ((x - px) * nx) + ((y - py) * ny);
    }

    private sealed class UnionShape(Shape[] parts) : Shape
    {
        public override Extent Extent { get; } = parts.Aggregate(Extent.Nothing, (e, s) => e.Union(s.Extent));

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            // With no parts this value is returned, so an empty union contains nothing.
            float d = float.MaxValue;
            foreach (var s in parts)
            {
                d = MathF.Min(d, s.Distance(x, y));
            }
            return d;
        }
    }

    private sealed class SmoothUnionShape(Shape[] parts, float k) : Shape
    {
        // The blend can swell the outline by up to a quarter of k.
        public override Extent Extent { get; } = parts.Aggregate(Extent.Nothing, (e, s) => e.Union(s.Extent)).Grow(k * 0.25f);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            // Needs at least one part and a non-zero k.
            float d = parts[0].Distance(x, y);
            for (int i = 1; i < parts.Length; i++)
            {
                float b = parts[i].Distance(x, y);
                // Parts whose distances differ by k or more do not blend, and the smaller wins. At
                // equal distances h is 0.5 and the result drops by k / 4, or 1.5 for k = 6.
                float h = Math.Clamp(0.5f + (0.5f * (b - d) / k), 0, 1);
                d = (b * (1 - h)) + (d * h) - (k * h * (1 - h));
            }
            return d;
        }
    }

    private sealed class IntersectShape(Shape a, Shape b) : Shape
    {
        public override Extent Extent { get; } = a.Extent.Intersect(b.Extent);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
    }

    private sealed class SubtractShape(Shape a, Shape b) : Shape
    {
        /// <summary>
        /// Cutting b away can only shrink a, so a's box still holds.
        /// </summary>
        public override Extent Extent => a.Extent;

        /// <summary>
        /// Negating b swaps its inside and outside, leaving what is in a but not in b.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));
    }

    private sealed class OffsetShape(Shape inner, float by) : Shape
    {
        /// <summary>
        /// Shrinking keeps the inner box, which is then larger than needed but still valid.
        /// </summary>
        public override Extent Extent { get; } = inner.Extent.Grow(MathF.Max(by, 0));

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y) => inner.Distance(x, y) - by;
    }

    private sealed class AnnulusShape(Shape inner, float half) : Shape
    {
        public override Extent Extent { get; } = inner.Extent.Grow(half);

        /// <summary>
        /// The absolute value is zero on the inner edge and rises on both sides, so taking off half
        /// leaves a band centred on it.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - half;
    }

    private sealed class TransformShape : Shape
    {
        private readonly Shape _inner;
        private readonly Matrix3x2 _inverse;
        private readonly float _scale;

        public TransformShape(Shape inner, Matrix3x2 forward)
        {
            _inner = inner;
            Matrix3x2.Invert(forward, out _inverse);
            // Turns inner distances back into outer units: 1 for moves, turns and mirrors, 2 for
            // doubling. The absolute value is needed because a mirror's determinant is -1. One
            // factor serves all directions, so scaling must be uniform.
            _scale = MathF.Sqrt(MathF.Abs(forward.GetDeterminant()));
            var e = inner.Extent;
            // An unbounded extent stays as it is. Otherwise all four corners are transformed and
            // boxed again, since a rotation can make any of them the outermost.
            Extent = e == Extent.Everything
                ? e
                : ExtentOf(new[]
                {
                    Vector2.Transform(new Vector2(e.MinX, e.MinY), forward),
                    Vector2.Transform(new Vector2(e.MaxX, e.MinY), forward),
                    Vector2.Transform(new Vector2(e.MinX, e.MaxY), forward),
                    Vector2.Transform(new Vector2(e.MaxX, e.MaxY), forward),
                });
        }

        public override Extent Extent { get; }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            var p = Vector2.Transform(new Vector2(x, y), _inverse);
            return _inner.Distance(p.X, p.Y) * _scale;
        }
    }
}
