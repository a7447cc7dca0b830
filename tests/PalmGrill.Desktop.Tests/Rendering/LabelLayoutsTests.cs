using PalmGrill.Desktop.Rendering;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;

namespace PalmGrill.Desktop.Tests.Rendering;

/// <summary>The one-off labels' layouts: found again while drawn, written over once let go, never more than two frames' worth.</summary>
public class LabelLayoutsTests
{
    private static readonly TextKey Style = new(300, 60, 40, 24, TextFit.Shrink, true, Rgba.White, TextAlign.Center);

    [Fact]
    public void A_label_drawn_frame_after_frame_keeps_its_layout_and_one_let_go_is_reused()
    {
        var cache = new LabelLayouts();
        var m = new SimpleTextMeasurer();
        var price = cache.Get("<sprite=0>12.5a", Style, m);
        Assert.Same(price, cache.Get("<sprite=0>12.5a", Style, m));
        // the same text in another style is another layout
        Assert.NotSame(price, cache.Get("<sprite=0>12.5a", Style with { Size = 30 }, m));
        cache.NewFrame();
        Assert.Same(price, cache.Get("<sprite=0>12.5a", Style, m));
        cache.NewFrame();
        cache.NewFrame();
        // not drawn for a whole frame: its entry takes the next new label, laid out afresh
        var tip = cache.Get("<sprite=0>99.9b", Style, m);
        Assert.Equal("99.9b", tip.Runs[^1].Text.ToString());
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void New_amounts_every_frame_make_no_garbage_and_no_more_entries_than_two_frames_hold()
    {
        var cache = new LabelLayouts();
        var m = new SimpleTextMeasurer();
        Span<char> text = stackalloc char[32];
        TextLayout Amount(int i, Span<char> text)
        {
            "<sprite=0>".CopyTo(text);
            i.TryFormat(text[10..], out var n);
            return cache.Get(text[..(10 + n)], Style, m);
        }
        for (var label = 0; label < 5; label++) Amount(label, text);
        cache.NewFrame();
        for (var label = 0; label < 5; label++) Amount(100 + label, text);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 2; frame < 500; frame++)
        {
            cache.NewFrame();
            for (var label = 0; label < 5; label++) Amount(frame * 100 + label, text);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(10, cache.Count);
        Assert.Equal("49904", Amount(49904, text).Runs[^1].Text.ToString());
    }
}
