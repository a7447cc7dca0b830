using System.Runtime.CompilerServices;
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>What a fill puts down: a flat colour, or a linear or radial blend of two colours (in canvas units).</summary>
public readonly struct Paint
{
    private enum Kind : byte { Solid, Linear, Radial }

    private readonly Kind _kind;
    private readonly float _r0, _g0, _b0, _a0, _r1, _g1, _b1, _a1;
    private readonly float _x0, _y0, _dx, _dy; // linear: start and direction / length²; radial: centre and 1 / r

    private Paint(Kind kind, Color c0, Color c1, float x0, float y0, float dx, float dy)
    {
        _kind = kind;
        (_r0, _g0, _b0, _a0) = Premultiply(c0);
        (_r1, _g1, _b1, _a1) = Premultiply(c1);
        (_x0, _y0, _dx, _dy) = (x0, y0, dx, dy);
    }

    public static Paint Solid(Color c) => new(Kind.Solid, c, c, 0, 0, 0, 0);

    public static Paint Linear(float x0, float y0, Color c0, float x1, float y1, Color c1)
    {
        float dx = x1 - x0, dy = y1 - y0, ll = MathF.Max((dx * dx) + (dy * dy), 1e-6f);
        return new(Kind.Linear, c0, c1, x0, y0, dx / ll, dy / ll);
    }

    /// <summary>Top colour at y0 blending to the bottom colour at y1.</summary>
    public static Paint Vertical(float y0, Color top, float y1, Color bottom) => Linear(0, y0, top, 0, y1, bottom);

    public static Paint Radial(float cx, float cy, float r, Color inner, Color outer) =>
        new(Kind.Radial, inner, outer, cx, cy, 1f / MathF.Max(r, 1e-4f), 0);

    public static implicit operator Paint(Color c) => Solid(c);

    /// <summary>The premultiplied colour at (x, y), each channel 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Sample(float x, float y, out float r, out float g, out float b, out float a)
    {
        float t;
        switch (_kind)
        {
            case Kind.Solid:
                (r, g, b, a) = (_r0, _g0, _b0, _a0);
                return;
            case Kind.Linear:
                t = Math.Clamp(((x - _x0) * _dx) + ((y - _y0) * _dy), 0, 1);
                break;
            default:
                float ddx = x - _x0, ddy = y - _y0;
                t = Math.Clamp(MathF.Sqrt((ddx * ddx) + (ddy * ddy)) * _dx, 0, 1);
                break;
        }
        r = _r0 + ((_r1 - _r0) * t);
        g = _g0 + ((_g1 - _g0) * t);
        b = _b0 + ((_b1 - _b0) * t);
        a = _a0 + ((_a1 - _a0) * t);
    }

    private static (float, float, float, float) Premultiply(Color c)
    {
        float a = c.A / 255f;
        return (c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }
}
