using PalmGrill.Engine.UI;
using System.Globalization;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Tests.Support;
using Xunit.Abstractions;

namespace PalmGrill.Game.Tests.Progression;

/// <summary>
/// "Pays for itself in …": the figure the stand panel and the upgrade list show must be what the restaurant then
/// earns back, measured headless by buying and watching the money come in.
/// </summary>
public class PaybackTests
{
    private readonly ITestOutputHelper _out;

    public PaybackTests(ITestOutputHelper output) => _out = output;

    /// <summary>
    /// Island 1 with only its first stand bought: every coin that lands in the money counter is that stand's sale (the
    /// first island has no offers, tips wait in their jar, missions wait for a tap).
    /// </summary>
    private static GameRun OneStand(int level, int seed)
    {
        var run = new GameRun(seed: seed, prepare: GameRun.Save(s => GameRun.BoughtStand(s, 0, level)));
        run.UntilIslandReady();
        return run;
    }

    /// <summary>Money a second over <paramref name="seconds"/> of play.</summary>
    private static double Income(GameRun run, float seconds)
    {
        var from = GameManager.Para;
        run.Host.RunSeconds(seconds);
        return (GameManager.Para - from) / seconds;
    }

    [Theory]
    // a level, ten levels across the first milestone, ten from a later level; several seeds
    [InlineData(AlimAdedi.Bir, 2, 1)]
    [InlineData(AlimAdedi.On, 3, 1)]
    [InlineData(AlimAdedi.On, 3, 7)]
    [InlineData(AlimAdedi.On, 12, 3)]
    public void The_stand_panels_payback_is_what_the_purchase_then_earns_back(AlimAdedi choice, int level, int seed)
    {
        using var run = OneStand(level, seed);
        // the meter has seen a full window of play; the income before the purchase is measured over the same window
        run.Host.RunSeconds(GelirOlcer.Pencere * 0.25f);
        var before = Income(run, GelirOlcer.Pencere);

        GameManager.Para = Math.Max(GameManager.Para, 1e9);
        run.TapStand(0);
        var panel = run.Panel;
        run.TapUi(panel._adetler[(int)choice]!);
        var stand = run.Stand(0);
        var (count, price) = panel.Secili(stand);
        var gain = GelirOlcer.SeviyeKazanci(stand, count);
        var payback = GelirOlcer.GeriOdeme(price, gain);
        Assert.NotNull(payback);
        run.Host.RunSeconds(UpgradeUi.PaybackEvery + 0.1f);
        // the panel says it in words (written from the pace of the last half second)
        var words = GameText.Get("geriodeme");
        Assert.StartsWith(words[..words.IndexOf("{0}", StringComparison.Ordinal)], panel._geriOdeme!.Text);
        Assert.NotEqual(GameText.Get("geriodeme_yok"), panel._geriOdeme.Text);

        run.TapUi(panel._btn!);
        Assert.Equal(level + count, stand.upgradeSayisi);
        panel.CloseMe();
        // the dishes already cooked go out at the old price: let them pass before measuring
        run.Host.RunSeconds(20f);
        var after = Income(run, 600f);
        var measured = price / (after - before);
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{choice} from {level}: {count} level(s) for {price:0.#}; income {before:0.##}/s -> {after:0.##}/s; payback shown {payback:0.#} s, measured {measured:0.#} s"));
        Assert.InRange(payback!.Value / measured, 0.8, 1.25);
    }

    [Fact]
    public void An_earnings_row_of_the_list_pays_back_as_it_says_and_speed_rows_say_dash()
    {
        // island 1's list: row kinds as the island has them; stand 0 the only stand on sale
        using var run = OneStand(level: 5, seed: 2);
        var list = run.UpgradeList;
        run.Pages.PageAc_Upgrade();
        Assert.True(run.Host.RunUntil(() => list.started, 5));
        run.Host.RunSeconds(GelirOlcer.Pencere * 0.25f);
        var before = Income(run, GelirOlcer.Pencere);

        // the rows on show: the list keeps later rows stacked away until their turn
        var rows = list.Rows.Where(r => !r.alindi && r.Object.ActiveInHierarchy).ToList();
        var earnings = rows.FirstOrDefault(r => r.Eklenti_KAZANC && r.EgerEklentiyseNumarasi == 0) ?? rows.First(r => r.GenelKazanc);
        foreach (var row in rows.Where(r => r.Eklenti_COOLDOWN || r.Musteri || r.Calisan || r.CalisanKosuHizi))
        {
            Assert.Null(GelirOlcer.SatirKazanci(row));
            row.GeriOdemeYaz();
            Assert.Equal(GameText.Get("geriodeme_yok"), row._geriOdeme!.Text);
        }
        var payback = GelirOlcer.GeriOdeme(earnings.fiyat, GelirOlcer.SatirKazanci(earnings));
        Assert.NotNull(payback);
        earnings.GeriOdemeYaz();
        Assert.Contains(SureYazisi.Yaz(payback, yildanUzun: true), earnings._geriOdeme!.Text);

        GameManager.Para += earnings.fiyat;
        // the row may sit below the list's fold: bring it into view as a player scrolls to it
        if (earnings.Object.Parent?.Parent?.Get<UiScrollView>() is { } view && !view.IsVisible(earnings.Rect))
        {
            view.ScrollTo(view.ScrollOffset + earnings.Rect.Y - view.Rect.Y);
        }
        // the button takes its affordable look (and its taps) on the row's next frame
        run.Host.RunSeconds(0.2f);
        run.TapUi(earnings._btn!);
        Assert.True(earnings.alindi);
        run.Pages.A_PageKapat();
        run.Host.RunSeconds(20f);
        var after = Income(run, 600f);
        var measured = earnings.fiyat / (after - before);
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"row {earnings.mynum} for {earnings.fiyat:0.#}: income {before:0.##}/s -> {after:0.##}/s; payback shown {payback:0.#} s, measured {measured:0.#} s"));
        Assert.InRange(payback!.Value / measured, 0.8, 1.25);
    }

    [Theory]
    [InlineData(null, "—")]
    [InlineData(0d, "0s")]
    [InlineData(59.9, "59s")]
    [InlineData(60d, "1m 0s")]
    [InlineData(200d, "3m 20s")]
    [InlineData(3599d, "59m 59s")]
    [InlineData(8100d, "2h 15m")]
    [InlineData(86400d * 4 + 3600 * 6 + 59, "4d 6h")]
    [InlineData(-5d, "0s")]
    public void Lengths_of_time_read_in_their_two_largest_units(double? seconds, string text)
    {
        using var culture = new Core.CultureScope("en-US");
        // the texts are English whatever language an earlier game left chosen
        var source = Game.Lang.Lang.LanguageSource;
        Game.Lang.Lang.LanguageSource = static () => Game.Lang.LangCodes.English;
        try { Assert.Equal(text, SureYazisi.Yaz(seconds)); }
        finally { Game.Lang.Lang.LanguageSource = source; }
    }

    [Fact]
    public void A_payback_beyond_a_year_or_none_at_all_says_so()
    {
        using var culture = new Core.CultureScope("en-US");
        Assert.Equal(GameText.Get("sure_uzun"), SureYazisi.Yaz(SureYazisi.Yil + 1, yildanUzun: true));
        // the time played simply counts on in days
        Assert.Equal("400d 0h", SureYazisi.Yaz(400 * 86400d));
        Assert.Null(GelirOlcer.GeriOdeme(100, 0));
        Assert.Null(GelirOlcer.GeriOdeme(100, null));
        Assert.Null(GelirOlcer.GeriOdeme(100, -3));
        Assert.Null(GelirOlcer.GeriOdeme(double.NaN, 1));
        Assert.Equal(50, GelirOlcer.GeriOdeme(100, 2));
        Assert.Equal(GameText.Get("geriodeme_yok"), UpgradeUi.GeriOdemeYazisi(null));
    }
}
