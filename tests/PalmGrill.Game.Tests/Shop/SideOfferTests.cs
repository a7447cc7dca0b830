/*
 * Follows the timed side offers of YanReklamlar from the appearance of a button to the payout of
 * its panel. OnIsland opens a game with a stand that sells, Until runs it to the wanted button and
 * returns the time on the manual clock, and the tests then tap, or call ReklamAcildi and
 * Reklamizle themselves. One index, 0 to 3 for crystals, money, speed-up and anchors, names the
 * button, its panel and its place in the turns. The amounts are fixed when a button appears, so a
 * test must wait for the button before it reads them.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Shop;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Shop;

/// <summary>The side offers: their turns, how long a button stays, what each panel pays and that it pays once.</summary>
public class SideOfferTests
{
    // without a network the bonus notice never comes, so it covers no button here
    private static GameRun OnIsland(int island, Action<SaveStore>? more = null) => ShopIsland.Open(island, more, network: false);

    /// <summary>
    /// Looked up at each use, so it belongs to the game now running and is valid only after
    /// OnIsland.
    /// </summary>
    private static YanReklamlar Offers => YanReklamlar.Instance!;

    private static SceneObject Button(int i) => i switch
    {
        0 => Offers.kristalbtn!,
        1 => Offers.parabtn!,
        2 => Offers.speedupbtn!,
        _ => Offers.anchorbtn!,
    };

    /// <summary>Runs until side button <paramref name="i"/> shows; the seconds of the manual clock it took.</summary>
    private static double Until(GameRun run, int i, float limit)
    {
        // Measures game time on the run's clock, not real time, so the ranges in the tests can be
        // narrow. Fails if the button doesn't show within limit seconds.
        var from = run.Host.Clock.UtcNow;
        Assert.True(run.Host.RunUntil(() => Button(i).ActiveSelf, limit), $"side button {i} never showed");
        return (run.Host.Clock.UtcNow - from).TotalSeconds;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_buttons_take_turns_100_80_120_and_80_seconds_apart_and_a_running_speed_up_skips_its_turn(bool speedRunning)
    {
        using var run = OnIsland(2);
        // the turns count from the first frame the restaurant sells
        Assert.InRange(Until(run, 0, 110), 90, 101);
        // Each wait is counted from the previous button's appearance, with 0.2 seconds of play for
        // the frame steps.
        Assert.InRange(Until(run, 1, 90), 79.9, 80.2);
        // Started before the speed-up's turn comes, so that the turn finds it running.
        if (speedRunning) PowerUpTimers.SpeedUpBaslat();
        if (!speedRunning)
        {
            Assert.InRange(Until(run, 2, 130), 119.9, 120.2);
            Assert.InRange(Until(run, 3, 90), 79.9, 80.2);
        }
        else
        {
            // no speed button: the anchors come at the speed-up's turn, and the speed button never showed
            Assert.InRange(Until(run, 3, 130), 119.9, 120.2);
            Assert.False(Button(2).ActiveSelf);
        }
        // After the anchors the round begins again with the crystals and their wait of 100
        // seconds.
        Assert.InRange(Until(run, 0, 110), 99.9, 100.2);
    }

    [Fact]
    public void A_button_goes_after_12_seconds_of_free_screen_but_waits_while_a_page_is_open()
    {
        using var run = OnIsland(2);
        Until(run, 0, 110);
        // Only free time counts: 6 + 5.8 = 11.8 seconds leave the button up, and 0.4 more make
        // 12.2 and take it away. The 30 seconds under a page add nothing.
        run.Host.RunSeconds(6);
        GameManager.PageAcildi = true;
        run.Host.RunSeconds(30);
        Assert.True(Button(0).ActiveSelf);
        GameManager.PageAcildi = false;
        run.Host.RunSeconds(5.8f);
        Assert.True(Button(0).ActiveSelf);
        run.Host.RunSeconds(0.4f);
        Assert.False(Button(0).ActiveSelf);
    }

    [Fact]
    public void On_the_first_island_no_side_offer_is_shown()
    {
        using var run = OnIsland(1);
        // Longer than a full round of 100 + 80 + 120 + 80 = 380 seconds, so every offer would have
        // had its turn.
        run.Host.RunSeconds(420);
        Assert.Equal(0, Offers.sirakimde);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Button(i).ActiveSelf));
    }

    /// <summary>
    /// The bonus raises the base of 20 crystals and 10 anchors: 25 % gives 25 crystals, and 12.5
    /// anchors come out as 12. 100 % doubles both.
    /// </summary>
    [Theory]
    // permanent bonus %, crystals, anchors
    [InlineData(0f, 20, 10)]
    [InlineData(25f, 25, 12)]
    [InlineData(100f, 40, 20)]
    public void Each_panel_pays_its_offer_once_and_the_amounts_are_those_of_the_last_appearance(float p, int crystals, int anchors)
    {
        using var run = OnIsland(2, s => s.SaveFloat("PermanentReklamKazanciyuzde", p));
        var offers = Offers;
        Until(run, 0, 110);
        Assert.Equal(crystals, offers.kristalsayisi);
        Assert.Equal(anchors, offers.anchorsayisi);
        Assert.Equal(YanReklamlar.MoneyFor(GameManager.toplamsaniyelikkazanc, p), offers.paratoplu);
        var store = GameSave.Store;
        // Crystals collected are also counted in the save, and that counter must grow by the same
        // amount.
        var collected = store.LoadInt("ToplananKristalSayisi", 0);

        var before = (GameManager.Crystal, GameManager.BalikciLootHakki);
        run.TapUi(Button(0).Get<UiButton>()!);
        Assert.True(offers.reklamPage[0]!.ActiveSelf);
        Assert.True(GameManager.PageAcildi);
        Assert.Equal("+<sprite=1>" + crystals, offers._kristaladet!.Text);
        // An open panel hides all the side buttons, including the one just tapped.
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Button(i).ActiveSelf));
        var accept = offers.reklamPage[0]!.FindDescendant("accept")!.Get<UiButton>()!;
        // Two clicks without a frame between them; the second must find the offer already taken.
        accept.Click();
        accept.Click();
        run.Host.Frame();

        Assert.Equal(before.Crystal + crystals, GameManager.Crystal);
        Assert.Equal(collected + crystals, store.LoadInt("ToplananKristalSayisi", 0));
        Assert.False(offers.reklamPage[0]!.ActiveSelf);
        Assert.False(GameManager.PageAcildi);

        // the money offer's amount comes with its own button, from the income then
        Until(run, 1, 90);
        var money = YanReklamlar.MoneyFor(GameManager.toplamsaniyelikkazanc, p);
        Assert.Equal(money, offers.paratoplu);
        // worked out at the button's appearance, not when the panel opens
        GameManager.toplamsaniyelikkazanc = 1e9;
        offers.ReklamAcildi(1);
        var para = GameManager.Para;
        offers.Reklamizle(ShopRewardGrants.MoneyOffer);
        offers.Reklamizle(ShopRewardGrants.MoneyOffer);
        Assert.Equal(para + money, GameManager.Para, 6);

        Until(run, 2, 130);
        offers.ReklamAcildi(2);
        offers.Reklamizle(ShopRewardGrants.SpeedOffer);
        Assert.Equal(2f, GameManager.SpeedUpReklami);
        // The same duration twice: 180 is 3 * 60.
        Assert.Equal((180, 3), (PowerUpTimers._speedup_EarnKacDakikaMax, PowerUpTimers._speedup_EarnKacMinDeger));
        Assert.Equal(3, store.LoadInt("SpeedUpEarnerLastOdulint"));

        Until(run, 3, 90);
        offers.ReklamAcildi(3);
        offers.Reklamizle(ShopRewardGrants.AnchorOffer);
        // Compared with the count taken before the first offer, so the crystal, money and speed-up
        // offers must not have touched the anchors.
        Assert.Equal(before.BalikciLootHakki + anchors, GameManager.BalikciLootHakki);
        run.Host.Frame();
        var disk = new SaveStore(run.Dir);
        Assert.Equal((GameManager.Crystal, GameManager.BalikciLootHakki), (disk.LoadInt("CRYSTAL"), disk.LoadInt("BalikciLootHakki")));
    }

    [Fact]
    public void A_panel_closed_without_taking_gives_nothing_and_frees_the_screen()
    {
        using var run = OnIsland(2);
        Until(run, 0, 110);
        var crystals = GameManager.Crystal;
        run.TapUi(Button(0).Get<UiButton>()!);
        var panel = Offers.reklamPage[0]!;

        run.TapUi(panel.FindChild("card/close")!.Get<UiButton>()!);
        // Asks for the reward after the panel was closed; closing has to withdraw the offer, so
        // this call pays nothing.
        Offers.Reklamizle(ShopRewardGrants.CrystalOffer);

        Assert.False(panel.ActiveSelf);
        Assert.False(GameManager.PageAcildi);
        Assert.Equal(crystals, GameManager.Crystal);
    }
}
