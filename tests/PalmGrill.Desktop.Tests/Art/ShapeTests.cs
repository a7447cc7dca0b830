/*
 * Tests the signed distances that shapes are built on: negative inside, positive outside, with y
 * growing downwards. One table pins exact distances at chosen points, including combined and
 * transformed shapes. A grid scan checks that Extent leaves out no part of a shape, and random
 * steps check that the distance changes no faster than the point moves.
 */
using PalmGrill.Desktop.Art;

namespace PalmGrill.Desktop.Tests.Art;

public class ShapeTests
{
    /// <summary>
    /// Boxes take a centre and full sizes: Box(0, 0, 10, 6) ends at (5, 3), so (8, 6) is 3 past it
    /// both ways, or 3 * sqrt(2). A union takes the smaller distance and an intersection the
    /// larger; subtraction takes the larger of the first and the negated second, here max(-5, 2) =
    /// 2. Angles are in degrees, 0 pointing up and growing clockwise. A pie's last number is half
    /// its opening: 5 units up the middle of a 30-degree half, the side is 5 * sin(30) = 2.5 away.
    /// </summary>
    public static TheoryData<string, Shape, float, float, float> KnownDistances() => new()
    {
        // name, shape, x, y, expected signed distance
        { "circle centre", Shape.Circle(0, 0, 5), 0, 0, -5 },
        { "circle outside", Shape.Circle(0, 0, 5), 8, 0, 3 },
        { "ellipse on its long axis", Shape.Ellipse(0, 0, 10, 4), 12, 0, 2 },
        { "ellipse on its short axis", Shape.Ellipse(0, 0, 10, 4), 0, 3, -1 },
        { "box side", Shape.Box(0, 0, 10, 6), 7, 0, 2 },
        { "box corner", Shape.Box(0, 0, 10, 6), 8, 6, 3 * MathF.Sqrt(2) },
        { "rounded box corner", Shape.Box(0, 0, 10, 10, 2), 5, 5, 2 * MathF.Sqrt(2) - 2 },
        { "capsule side", Shape.Capsule(0, 0, 10, 0, 2), 5, 5, 3 },
        { "capsule end", Shape.Capsule(0, 0, 10, 0, 2), 13, 0, 1 },
        { "triangle inside", Shape.Polygon(0, 0, 10, 0, 0, 10), 2, 2, -2 },
        { "triangle other winding", Shape.Polygon(0, 0, 0, 10, 10, 0), 2, 2, -2 },
        { "triangle outside", Shape.Polygon(0, 0, 10, 0, 0, 10), -3, 4, 3 },
        { "half-plane below", Shape.Below(10), 0, 14, -4 },
        { "union", Shape.Circle(0, 0, 2) | Shape.Circle(10, 0, 2), 9, 0, -1 },
        { "intersection inside both", Shape.Circle(0, 0, 5) & Shape.Below(3), 0, 4, -1 },
        { "intersection outside one", Shape.Circle(0, 0, 5) & Shape.Below(3), 0, 0, 3 },
        { "subtraction", Shape.Circle(0, 0, 5) - Shape.Circle(0, 0, 2), 0, 0, 2 },
        { "grown", Shape.Circle(0, 0, 5).Grow(2), 6, 0, -1 },
        { "annulus", Shape.Circle(0, 0, 5).Annulus(2), 0, 0, 4 },
        { "moved", Shape.Circle(0, 0, 5).Moved(10, 0), 10, 0, -5 },
        { "scaled", Shape.Circle(0, 0, 5).Scaled(2, 0, 0), 12, 0, 2 },
        { "rotated a quarter turn clockwise", Shape.Box(5, 0, 10, 2).Rotated(90, 0, 0), 0, 5, -1 },
        { "mirrored", Shape.Circle(10, 0, 2).MirroredX(0), -10, 0, -2 },
        { "pie inside its opening", Shape.Pie(0, 0, 10, 0, 30), 0, -5, -2.5f },
        { "pie outside its opening", Shape.Pie(0, 0, 10, 0, 30), 0, 5, 5 },
        { "pie facing right", Shape.Pie(0, 0, 10, 90, 30), 5, 0, -2.5f },
        { "arc on its ring", Shape.Arc(0, 0, 10, 2, 0, 45), 0, -10, -1 },
        { "arc nearest its end", Shape.Arc(0, 0, 10, 2, 0, 45), 0, 10, MathF.Sqrt(50 + ((10 + MathF.Sqrt(50)) * (10 + MathF.Sqrt(50)))) - 1 },
    };

    [Theory]
    [MemberData(nameof(KnownDistances))]
    public void Distance_is_signed_and_in_units(string name, Shape shape, float x, float y, float expected)
    {
        // The tolerance is an absolute 0.05 units, and the name in the message tells which row
        // failed.
        Assert.True(MathF.Abs(shape.Distance(x, y) - expected) < 0.05f, $"{name}: {shape.Distance(x, y)} instead of {expected}");
    }

    [Fact]
    public void Extent_holds_the_whole_shape()
    {
        var shapes = new[]
        {
            Shape.Circle(10, 20, 5), Shape.Star(50, 50, 20, 8, 5), Shape.Pie(30, 30, 12, 45, 30),
            Shape.Curve(3, 0, 0, 20, 40, 40, 0), Shape.Box(0, 0, 10, 4).Rotated(30, 2, 2), Shape.SmoothUnion(4, Shape.Circle(0, 0, 3), Shape.Circle(8, 0, 3)),
        };
        foreach (var s in shapes)
        {
            var e = s.Extent;
            // The scan runs from 20 units before the extent to 20 past it in half-unit steps, so a
            // part sticking out by less than a step can slip between samples.
            for (float y = e.MinY - 20; y <= e.MaxY + 20; y += 0.5f)
            {
                for (float x = e.MinX - 20; x <= e.MaxX + 20; x += 0.5f)
                {
                    // The 0.01 slack keeps rounding at the border from counting as outside.
                    bool outside = x < e.MinX - 0.01f || x > e.MaxX + 0.01f || y < e.MinY - 0.01f || y > e.MaxY + 0.01f;
                    // Works one way only: an extent that is too small fails, one that is larger
                    // than needed passes.
                    Assert.False(outside && s.Contains(x, y), $"({x}, {y}) is inside but outside the extent {e}");
                }
            }
        }
    }

    /// <summary>
    /// The shapes lie roughly within 0 to 100 on both axes, the area the random points below are
    /// drawn from. One placed far away would be sampled only at a distance, and its edges and
    /// inside would go untested.
    /// </summary>
    public static TheoryData<string, Shape> EveryKind() => new()
    {
        { "circle", Shape.Circle(50, 50, 20) },
        { "long ellipse", Shape.Ellipse(50, 50, 40, 6) },
        { "tall ellipse", Shape.Ellipse(50, 50, 8, 30) },
        { "rounded box", Shape.Box(50, 50, 60, 20, 6) },
        { "polyline", Shape.Path(4, 10, 10, 50, 80, 90, 20) },
        { "curve", Shape.Curve(6, 10, 50, 50, 0, 90, 50) },
        { "star", Shape.Star(50, 50, 40, 15, 5) },
        { "blob", Shape.Blob(10, 50, 50, 0, 90, 50, 50, 100, 10, 50) },
        { "pie", Shape.Pie(50, 50, 40, 30, 50) },
        { "arc", Shape.Arc(50, 50, 30, 6, -20, 70) },
        { "smooth union", Shape.SmoothUnion(8, Shape.Circle(30, 50, 12), Shape.Circle(60, 40, 15), Shape.Box(50, 70, 40, 8)) },
        { "subtraction", Shape.Circle(50, 50, 30) - Shape.Ellipse(60, 45, 20, 10) },
        { "rotated scaled box", Shape.Box(50, 50, 40, 10).Rotated(33, 50, 50).Scaled(1.5f, 50, 50) },
        { "mirrored leaf", (Shape.Circle(40, 50, 20) & Shape.Circle(60, 50, 20)).MirroredX(45) },
    };

    // Fills skip ahead by the distance they read, so no shape may claim to be farther away than it is.
    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Distance_never_changes_faster_than_the_point_moves(string name, Shape shape)
    {
        // The fixed seed repeats the same points on each run, so a failure can be reproduced.
        var rng = new Random(7);
        for (int i = 0; i < 4000; i++)
        {
            // Points fall between -10 and 110, and each moves by up to 3 units along each axis,
            // about 4.24 at the longest.
            float x = (float)(rng.NextDouble() * 120) - 10, y = (float)(rng.NextDouble() * 120) - 10;
            float dx = (float)(rng.NextDouble() - 0.5) * 6, dy = (float)(rng.NextDouble() - 0.5) * 6;
            float step = MathF.Sqrt((dx * dx) + (dy * dy));
            float change = MathF.Abs(shape.Distance(x, y) - shape.Distance(x + dx, y + dy));
            // A true distance changes by no more than the step. The 8% and 0.001 leave room for
            // approximate shapes and rounding: a step of 2 allows 2.161. Beyond that, a fill
            // trusting the distance could skip over an edge and leave pixels unpainted.
            Assert.True(change <= (step * 1.08f) + 1e-3f, $"{name}: distance changes by {change} over {step} at ({x}, {y})");
        }
    }
}
