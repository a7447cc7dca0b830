/*
 * Paints shapes on small canvases and reads the pixels back to check coverage, blending, clipping,
 * the view, outlines, gradients, matte export and compositing. Each test builds its own Canvas, so
 * no drawing state passes between them and they can run in any order. Solid paint is compared
 * exactly, while blended results get a small range because channels are rounded to whole bytes.
 */
using PalmGrill.Desktop.Art;
using Raylib_cs;

namespace PalmGrill.Desktop.Tests.Art;

public class CanvasTests
{
    private static readonly Color Red = new(255, 0, 0, 255);
    private static readonly Color Blue = new(0, 0, 255, 255);

    [Theory]
    [InlineData(5f)]
    [InlineData(12.3f)]
    [InlineData(30f)]
    public void Filled_circle_covers_its_area_with_soft_edges(float r)
    {
        var c = new Canvas(64, 64);
        c.Fill(Shape.Circle(32, 32, r), Red);
        double area = 0;
        int partial = 0;
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                float a = c.AlphaAt(x, y);
                area += a;
                partial += a is > 0.05f and < 0.95f ? 1 : 0;
            }
        }
        // Summed alpha is the painted area in pixels, as a half-covered pixel counts for half. It
        // must be within 2% of pi * r * r: for r = 5, between 76.97 and 80.11.
        Assert.InRange(area, Math.PI * r * r * 0.98, Math.PI * r * r * 1.02);
        // The edge is 2 * pi * r pixels long and at least half that many must be partly covered:
        // more than 15.7 for r = 5. A hard edge would give none.
        Assert.True(partial > 2 * Math.PI * r * 0.5, "the edge should be anti-aliased");
        Assert.Equal(255, c.GetPixel(32, 32).A);
        Assert.Equal(0, c.GetPixel(32, (int)(32 - r - 2)).A);
    }

    [Fact]
    public void Translucent_paint_blends_over_what_is_there()
    {
        var c = new Canvas(8, 8);
        c.Fill(Shape.Rect(0, 0, 8, 8), Blue);
        c.Fill(Shape.Rect(0, 0, 8, 8), new Color(255, 0, 0, 128));
        var p = c.GetPixel(4, 4);
        Assert.Equal(255, p.A);
        // Alpha 128 is about 0.502, so red comes to 128 and the blue beneath keeps 127; both
        // ranges allow three either way.
        Assert.InRange((int)p.R, 125, 131);
        Assert.InRange((int)p.B, 124, 130);
    }

    [Fact]
    public void Translucent_paint_on_empty_canvas_keeps_its_colour()
    {
        var c = new Canvas(4, 4);
        c.Fill(Shape.Rect(0, 0, 4, 4), new Color(200, 100, 50, 64));
        var p = c.GetPixel(1, 1);
        // Colour reads back unmultiplied: paint at a quarter alpha must not come back darkened.
        Assert.Equal((200, 100, 50), (p.R, p.G, p.B));
        Assert.InRange((int)p.A, 63, 65);
    }

    [Fact]
    public void Clip_limits_fills_to_its_shape()
    {
        var c = new Canvas(40, 20) { Clip = Shape.Rect(0, 0, 20, 20) };
        c.Fill(Shape.Rect(0, 0, 40, 20), Red);
        Assert.Equal(255, c.GetPixel(10, 10).A);
        Assert.Equal(0, c.GetPixel(30, 10).A);
    }

    [Fact]
    public void View_maps_units_to_pixels()
    {
        var c = new Canvas(200, 200);
        c.FitSquare(100, 20);
        // The 20-pixel margin on both sides leaves 200 - 40 = 160 pixels for 100 units, hence 1.6.
        // The 10-unit square then covers pixels 20 to 36, so 25 is inside while 18 and 38 are not.
        Assert.Equal(1.6f, c.Scale, 4);
        c.Fill(Shape.Rect(0, 0, 10, 10), Red);
        Assert.Equal(255, c.GetPixel(25, 25).A);
        Assert.Equal(0, c.GetPixel(18, 25).A);
        Assert.Equal(0, c.GetPixel(38, 25).A);
    }

    [Fact]
    public void Outline_rings_the_drawing_from_underneath()
    {
        var c = new Canvas(64, 64);
        c.Fill(Shape.Circle(32, 32, 12), Red);
        c.Outline(Blue, 4);
        Assert.Equal(Red, c.GetPixel(32, 32));
        // The circle's top edge is at y = 20. Row 21 staying red shows that the line lies under
        // the fill; the line itself fills rows 16 to 20.
        Assert.Equal(Red, c.GetPixel(32, 20 + 1));
        var band = c.GetPixel(32, 32 - 12 - 2);
        Assert.Equal(Blue, band);
        Assert.Equal(0, c.GetPixel(32, 32 - 12 - 7).A);
        // The edge pixels of the fill blend into the line instead of showing the background.
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                double d = Math.Sqrt(((x + 0.5 - 32) * (x + 0.5 - 32)) + ((y + 0.5 - 32) * (y + 0.5 - 32)));
                // The line's outer edge is at radius 16, so stopping at 15 leaves its own soft
                // pixels out of the check.
                if (d < 15)
                {
                    Assert.Equal(255, c.GetPixel(x, y).A);
                }
            }
        }
    }

    [Fact]
    public void Outline_of_an_empty_canvas_draws_nothing()
    {
        var c = new Canvas(16, 16);
        c.Outline(Blue, 3);
        Assert.All(c.ToRgba(), b => Assert.Equal(0, b));
    }

    [Fact]
    public void Gradient_runs_between_its_end_points()
    {
        var c = new Canvas(101, 1);
        // The end points are pixel centres, so the first and last pixels get the pure colours and
        // pixel 50, centred at 50.5, lies exactly halfway.
        c.Fill(Shape.Rect(0, 0, 101, 1), Paint.Linear(0.5f, 0, Red, 100.5f, 0, Blue));
        Assert.Equal(Red, c.GetPixel(0, 0));
        Assert.Equal(Blue, c.GetPixel(100, 0));
        var mid = c.GetPixel(50, 0);
        Assert.InRange((int)mid.R, 125, 130);
        Assert.InRange((int)mid.B, 125, 130);
    }

    [Fact]
    public void Transparent_pixels_take_the_matte_colour()
    {
        var c = new Canvas(2, 1);
        c.Fill(Shape.Rect(0, 0, 1, 1), Red);
        var bytes = c.ToRgba(Blue);
        // The unpainted pixel takes the matte's colour but keeps alpha 0, so it stays invisible.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 255, 0 }, bytes);
    }

    [Fact]
    public void Drawing_a_canvas_onto_another_places_it_at_the_offset()
    {
        var src = new Canvas(4, 4);
        src.Fill(Shape.Rect(0, 0, 4, 4), Red);
        var dst = new Canvas(10, 10);
        // The source would reach to 12 on a canvas 10 wide, so the part past the edge has to be
        // dropped without an error.
        dst.DrawCanvas(src, 8, 8);
        Assert.Equal(Red, dst.GetPixel(9, 9));
        Assert.Equal(0, dst.GetPixel(7, 7).A);
    }
}
