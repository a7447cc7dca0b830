/*
 * Compares the texts MoneyLabel puts on a Visual and a UiLabel with the string
 * ShortScaleString.parseDouble builds for the same amount, then measures that further amounts
 * allocate nothing. The chosen notation is static state, so the constructor and Dispose both reset
 * it around every case. Separators come from the current culture, which each test pins with a
 * CultureScope before it shows an amount.
 */
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Tests.Core;

/// <summary>A money text reads exactly as the amount's formatter writes it, and showing a new amount makes no garbage.</summary>
public class MoneyLabelTests : IDisposable
{
    public MoneyLabelTests() => ShortScaleString.ResetGosterim();

    public void Dispose() => ShortScaleString.ResetGosterim();

    [Theory]
    [InlineData("en-US", SayiGosterimi.Harfler)]
    [InlineData("en-US", SayiGosterimi.KisaOlcek)]
    [InlineData("en-US", SayiGosterimi.Bilimsel)]
    [InlineData("de-DE", SayiGosterimi.Harfler)]
    [InlineData("tr-TR", SayiGosterimi.KisaOlcek)]
    public void Labels_read_as_the_formatter_writes_in_every_notation_and_language(string culture, SayiGosterimi notation)
    {
        using var scope = new CultureScope(culture);
        ShortScaleString.GosterimSec(notation);
        var world = new World();
        var look = world.Create("look").AddBehaviour(new Visual());
        var label = world.Create("label").AddBehaviour(new UiLabel());
        // The same two objects take every amount in turn, so a short text must fully replace a
        // longer one: in en-US letters "1.2a" follows "999,999".
        foreach (var amount in new[] { 0d, 0.4, 7, 999, 12_345, 999_999, 1_234_567, 4.56e15, -2.5e9, 1.7e308, double.PositiveInfinity, double.NaN })
        {
            var expected = ShortScaleString.parseDouble(amount, 1, 1000000);
            MoneyLabel.Show(look, "+<sprite=0>", amount);
            Assert.Equal("+<sprite=0>" + expected, look.Label);
            Assert.Equal("+<sprite=0>" + expected, look.LabelChars.ToString());
            MoneyLabel.Counter(label, amount);
            Assert.Equal(expected, label.Text);
        }
    }

    [Fact]
    public void Showing_amounts_never_seen_before_allocates_nothing()
    {
        using var scope = new CultureScope("en-US");
        var world = new World();
        var look = world.Create("look").AddBehaviour(new Visual());
        var label = world.Create("label").AddBehaviour(new UiLabel());
        // the buffers and the layout are made with the first amount
        MoneyLabel.Show(look, "<sprite=0>", 1);
        MoneyLabel.Counter(label, 1);
        _ = label.Layout;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var runs = 0;
        var last = 0d;
        // Steps of 1.37 from 1e6 to 1e40 give 249 amounts, enough for the check on more than 200
        // runs when each layout holds at least one.
        for (var amount = 1_000_000d; amount < 1e40; amount *= 1.37)
        {
            MoneyLabel.Show(look, "<sprite=0>", amount);
            MoneyLabel.Counter(label, amount);
            // Reading Layout inside the measured loop puts the layout work under the
            // zero-allocation check too.
            runs += label.Layout.Runs.Count;
            last = amount;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // each amount was laid out, and the label reads the last one
        Assert.True(runs > 200);
        Assert.Equal(ShortScaleString.parseDouble(last, 1, 1000000), label.Text);
        Assert.Equal(ShortScaleString.parseDouble(last, 1, 1000000), label.Layout.Runs[0].Text.ToString());
    }
}
