using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;

namespace PalmGrill.Engine.Tests.UI;

public class TextTests
{
    [Fact]
    public void Rich_text_tags_become_styled_runs_and_unknown_tags_stay_text()
    {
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
        foreach (var r in layout.Runs) Assert.True(box.Encloses(new RectF(r.X, r.Y, r.Width, r.FontSize)));
    }

    [Fact]
    public void Layout_reports_overflow_when_even_the_minimum_size_cannot_fit()
    {
        var box = new RectF(0, 0, 60, 20);
        var layout = TextLayout.Build("far too much text for a tiny box", box, 48, 40, TextFit.WrapShrink,
            TextAlign.Start, TextAlign.Start, false, Rgba.White, new SimpleTextMeasurer());
        Assert.False(layout.Fits);
        Assert.Equal(40, layout.FontSize);
    }
}
