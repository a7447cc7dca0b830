using PalmGrill.Game.Core;

namespace PalmGrill.Game.Tests.Core;

/// <summary>A money text is made once per amount, and made again when the language or the chosen notation changes how it reads.</summary>
public class MoneyLabelTests : IDisposable
{
    public MoneyLabelTests()
    {
        MoneyLabel.Reset();
        ShortScaleString.ResetGosterim();
    }

    public void Dispose()
    {
        MoneyLabel.Reset();
        ShortScaleString.ResetGosterim();
    }

    [Fact]
    public void The_same_amount_gets_the_same_text_until_the_notation_or_the_language_changes()
    {
        using var culture = new CultureScope("en-US");
        var first = MoneyLabel.Of("<sprite=0>", 1_234_567);
        Assert.Equal("<sprite=0>" + ShortScaleString.parseDouble(1_234_567, 1, 1000000), first);
        Assert.Same(first, MoneyLabel.Of("<sprite=0>", 1_234_567));
        Assert.NotEqual(first, MoneyLabel.Of("+<sprite=0>", 1_234_567));
        var made = MoneyLabel.TextsMade;

        ShortScaleString.GosterimSec(SayiGosterimi.KisaOlcek);
        var shortScale = MoneyLabel.Of("<sprite=0>", 1_234_567);
        Assert.Equal("<sprite=0>" + ShortScaleString.parseDouble(1_234_567, 1, 1000000), shortScale);
        Assert.NotEqual(first, shortScale);

        using (new CultureScope("de-DE"))
            Assert.Equal("<sprite=0>" + ShortScaleString.parseDouble(1_234_567, 1, 1000000), MoneyLabel.Of("<sprite=0>", 1_234_567));
        Assert.Equal(made + 2, MoneyLabel.TextsMade);
    }
}
