/*
 * Checks rich text parsing and the layout that places parsed runs in a box. Layout starts from a
 * wanted font size and may shrink towards a minimum, wrapping if the fit mode allows it, and
 * reports through Fits whether that was enough. A layout can also be rebuilt in place, which must
 * give the same result as a new one and allocate nothing once warmed up. SimpleTextMeasurer
 * supplies the text widths throughout.
 */
using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;

namespace PalmGrill.Engine.Tests.UI;

public class TextTests
{
    [Fact]
    public void Rich_text_tags_become_styled_runs_and_unknown_tags_stay_text()
    {
        // The nested colour and bold tags give one run carrying both styles. The last "<b" is
        // never closed by ">", so it isn't a tag and stays in the text.
        var runs = RichText.Parse("<sprite=0>12 <color=#FF0000><b>red</b></color> <size=30>small</size> a<b");
        Assert.Equal(0, runs[0].Sprite);
        Assert.Equal("12 ", runs[1].Text);
        Assert.Equal(new Rgba(255, 0, 0), runs[2].Color);
        Assert.True(runs[2].Bold);
        Assert.Equal("red", runs[2].Text);
        Assert.Equal(30f, runs.Single(r => r.Text == "small").Size);
        Assert.Equal(" a<b", runs[^1].Text);
        Assert.Equal("12 red small a<b", RichText.Strip("<sprite=0>12 <color=#FF0000><b>red</b></color> <size=30>small</size> a<b"));
    }

    [Theory]
    [InlineData("Short", TextFit.WrapShrink, 1)]
    [InlineData("A much longer sentence that has to wrap onto several lines to fit", TextFit.WrapShrink, 3)]
    [InlineData("Onelongwordthatcannotwrapanywhereatall", TextFit.Shrink, 1)]
    public void Layout_keeps_text_inside_its_box(string text, TextFit fit, int minLines)
    {
        var box = new RectF(100, 100, 400, 200);
        var layout = TextLayout.Build(text, box, 48, 12, fit, TextAlign.Center, TextAlign.Center, false, Rgba.White, new SimpleTextMeasurer());
        Assert.True(layout.Fits);
        Assert.True(box.Encloses(layout.Bounds), $"{layout.Bounds} outside {box}");
        Assert.True(layout.LineCount >= minLines);
        // The overall bounds alone could hide a misplaced run, so the runs are checked one by one
        // as well.
        foreach (var r in layout.Runs) Assert.True(box.Encloses(new RectF(r.X, r.Y, r.Width, r.FontSize)));
    }

    [Fact]
    public void Layout_reports_overflow_when_even_the_minimum_size_cannot_fit()
    {
        var box = new RectF(0, 0, 60, 20);
        // A line at the minimum size of 40 is already taller than the 20 of the box, so shrinking
        // stops at 40 and the overflow is reported.
        var layout = TextLayout.Build("far too much text for a tiny box", box, 48, 40, TextFit.WrapShrink,
            TextAlign.Start, TextAlign.Start, false, Rgba.White, new SimpleTextMeasurer());
        Assert.False(layout.Fits);
        Assert.Equal(40, layout.FontSize);
    }

    [Theory]
    [InlineData("<sprite=0>1.2e")]
    [InlineData("A much longer sentence that has to wrap onto several lines to fit")]
    [InlineData("<b>Bold</b> and <color=#FF0000>red <size=30>small</size></color>\nnext line <color=zz>kept")]
    public void A_layout_laid_out_again_in_place_matches_a_new_one(string text)
    {
        var m = new SimpleTextMeasurer();
        var box = new RectF(10, 20, 400, 200);
        var fresh = TextLayout.Build(text, box, 48, 12, TextFit.WrapShrink, TextAlign.Start, TextAlign.Center, false, Rgba.White, m);
        // Filled first with longer text and with other size, alignment and colour, so anything
        // left over from the earlier layout would show up in the comparison.
        var reused = TextLayout.Build("<size=20>something</size> else entirely, and longer than the others by a good deal", box, 30, 12,
            TextFit.Shrink, TextAlign.End, TextAlign.End, true, Rgba.Black, m);
        reused.Rebuild(text, box, 48, 12, TextFit.WrapShrink, TextAlign.Start, TextAlign.Center, false, Rgba.White, m);
        Assert.Equal(fresh.FontSize, reused.FontSize);
        Assert.Equal(fresh.Bounds, reused.Bounds);
        Assert.Equal(fresh.LineCount, reused.LineCount);
        Assert.Equal(fresh.Runs.Select(Describe), reused.Runs.Select(Describe));
    }

    [Fact]
    public void Laying_out_a_new_amount_in_place_allocates_nothing()
    {
        var m = new SimpleTextMeasurer();
        var box = new RectF(0, 0, 300, 60);
        var layout = new TextLayout();
        // This first layout lets the buffers grow before the measurement starts.
        layout.Rebuild("<sprite=0>100.0a", box, 40, 20, TextFit.Shrink, TextAlign.Center, TextAlign.Center, true, Rgba.White, m);
        Span<char> text = stackalloc char[32];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            "<sprite=0>".CopyTo(text);
            // The sprite tag takes 10 characters, so the number starts at index 10. For 999, n is
            // 3, the b goes to index 13 and the slice of 14 reads "<sprite=0>999b".
            i.TryFormat(text[10..], out var n);
            text[10 + n] = 'b';
            layout.Rebuild(text[..(11 + n)], box, 40, 20, TextFit.Shrink, TextAlign.Center, TextAlign.Center, true, Rgba.White, m);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("999b", layout.Runs[^1].Text.ToString());
        Assert.Equal(0, layout.Runs[0].Sprite);
    }

    private static string Describe(PlacedRun r) => $"{r.Text} {r.X} {r.Y} {r.Width} {r.FontSize} {r.Color} {r.Bold} {r.Sprite}";
}
