/*
 * Plays real islands headless and checks what the heads-up display shows: the affordable-upgrade
 * marker, the reward banner, the progress bar and the social feed button. Each test waits for the
 * island, fetches the live CanvasJobs, changes static game state and then looks at the scene
 * objects. Changes to that state reach the marker and the bar only when the host runs a frame, so
 * a frame must pass between a change and its check.
 */
using PalmGrill.Game.Core;
using PalmGrill.Game.Tests.Support;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Tests.Core;

public class HudTests
{
    /// <summary>
    /// Call it once the island is ready; the null-forgiving mark means a missing display surfaces
    /// as a null reference at first use.
    /// </summary>
    private static CanvasJobs Hud(GameRun run) => run.World.FindFirstLive<CanvasJobs>()!;

    [Fact]
    public void The_hint_marker_follows_the_money_the_cheapest_row_and_the_pages()
    {
        using var run = new GameRun();
        run.UntilIslandReady();
        var hud = Hud(run);
        // This static is the price the marker compares the money with. Setting it by hand frees
        // the test from the island's real prices: 150 against 100 shows the marker, 150 against
        // 1000 hides it.
        CanvasJobs.ilkfiyatyeterli = 100;
        GameManager.Para = 150;
        run.Host.Frame();
        Assert.True(hud._infofiyatupg!.ActiveSelf);
        CanvasJobs.ilkfiyatyeterli = 1000; // the cheap row is gone (bought with crystals): nothing is affordable now
        run.Host.Frame();
        Assert.False(hud._infofiyatupg.ActiveSelf);
        // Money exactly equal to the price is enough, so the comparison includes equality.
        GameManager.Para = 1000;
        run.Host.Frame();
        Assert.True(hud._infofiyatupg.ActiveSelf);
        GameManager.PageAcildi = true;
        run.Host.Frame();
        Assert.False(hud._infofiyatupg.ActiveSelf); // never over an open page
        GameManager.PageAcildi = false;
        run.Host.Frame();
        Assert.True(hud._infofiyatupg.ActiveSelf);
        // Infinity stands for having no row left to buy, and no finite amount reaches it, not even
        // 1e300.
        CanvasJobs.ilkfiyatyeterli = double.PositiveInfinity; // every row bought
        GameManager.Para = 1e300;
        run.Host.Frame();
        Assert.False(hud._infofiyatupg.ActiveSelf);
    }

    [Theory]
    // island, rows bought before the start
    [InlineData(1, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(5, 3)]
    public void After_a_start_the_hint_compares_the_money_with_the_first_unbought_rows_price(int island, int bought)
    {
        var l = IslandTemplates.Load("Bolumler/Bolum" + island)!.LevelManager;
        var p = l.startPriceGenelUpgrade;
        // Recomputes the row's price from the template independently of the display: the base
        // price plus the base scaled by the growth factor to the power of the rows already bought,
        // times the island's factor.
        var first = (p + p * VaroPow.Pow((double)l.AllUpgradeDegisken, bought)) * l.StageKacaBagli;
        // too little for the first unbought row, yet more than any stand-in threshold of a dozen coins an island
        var money = first * 0.6;
        // Keeps the hidden-marker check below meaningful. On island 5 the money must exceed 65, so
        // a small fixed threshold in place of the real price would light the marker and fail the
        // test.
        Assert.True(money > 13 * island);
        using var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", island);
            s.SaveDouble("Para", money);
            // Bought rows are flagged one by one from index 0, and the counter saved after them
            // must agree: with 2 bought, rows 0 and 1 are flagged and the counter is 2.
            for (var i = 0; i < bought; i++) s.SaveInt("UpgTekliAlinmis" + i, 1);
            s.SaveInt("UpgradeAllSiraKacta", bought);
        }));

        run.UntilIslandReady();
        var hud = Hud(run);

        // the list has not been opened: the island priced it as it loaded
        Assert.False(run.UpgradeList.Object.ActiveSelf);
        Assert.Equal(first, CanvasJobs.ilkfiyatyeterli, 6);
        Assert.False(hud._infofiyatupg!.ActiveSelf);
        // Raising the money from 60 % of the price to exactly the price is what turns the marker
        // on.
        GameManager.Para = first;
        run.Host.Frame();
        Assert.True(hud._infofiyatupg.ActiveSelf);
    }

    [Fact]
    public void The_island_reached_banner_shows_only_the_rewards_there_are()
    {
        using var run = new GameRun();
        run.UntilIslandReady();
        var hud = Hud(run);
        // The six labels are two sets of the same three rewards, 0 to 2 and 3 to 5. The zero in
        // third place must therefore hide both 2 and 5.
        GameManager.SonrakiBolumOdulleri = new[] { 30, 2, 0 };
        hud.AgeOdulleriniAyarla();
        string Text(int k) => hud._oduller[k]!.Text;
        // Visibility is read two levels above the label, because the whole reward entry is
        // switched and not the text alone.
        bool Shown(int k) => hud._oduller[k]!.Object.Parent!.Parent!.ActiveSelf;
        Assert.Equal(("+30", "+2"), (Text(0), Text(1)));
        Assert.Equal(("+30", "+2"), (Text(3), Text(4)));
        Assert.True(Shown(0) && Shown(1) && Shown(3) && Shown(4));
        Assert.False(Shown(2));
        Assert.False(Shown(5));
    }

    [Fact]
    public void The_progress_bar_counts_every_level_of_every_stand_and_the_arrow_shows_when_complete()
    {
        using var run = new GameRun();
        run.UntilIslandReady();
        var hud = Hud(run);
        hud.AltSlider();
        // The bar's full length is 25 levels per stand, so three stands would make 75.
        Assert.Equal(GameManager.UpgradeBolgeler.Count * 25, hud._sliderAge!.MaxValue);
        foreach (var e in GameManager.UpgradeBolgeler) e.upgradeSayisi = 25;
        // Levels were written straight into the stands, so this flag asks the display to refresh
        // the bar on the next frame.
        CanvasJobs.SliderGuncelle = true;
        run.Host.Frame();
        Assert.Equal(hud._sliderAge.MaxValue, hud._sliderAge.Value);
        Assert.True(hud._iconarrowslider!.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_social_feed_button_never_shows_on_the_first_two_islands(int island)
    {
        using var run = new GameRun(prepare: s =>
        {
            // The starting data is set first so that it cannot overwrite the island number saved
            // after it.
            LoadingPage.SetData();
            s.SaveInt("BulundugumBolum", island);
        });
        run.UntilIslandReady();
        // a feed page to open, as if the social feed were there
        Hud(run)._twitterpage = run.Host.World.Create("feed");
        // Over two minutes of simulated play give the button ample time to appear, so its absence
        // is not just a matter of checking too early.
        run.Host.RunSeconds(130);
        Assert.False(Hud(run)._icontwitter!.ActiveSelf);
    }
}
