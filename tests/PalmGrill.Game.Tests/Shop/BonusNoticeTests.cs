/*
 * Plays an island on the host's simulated clock and checks the bonus notice from its timer to its
 * payment. The notice gathers time in timershow, becomes ready, waits until no page holds the
 * screen, then counts down and pays by itself. GameManager.PageAcildi is the shared flag that says
 * the screen is taken: the notice sets it while shown and must hand it back without taking it from
 * a page opened since. Times are measured with Host.Clock, so long waits cost no real time.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shop;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Shop;

/// <summary>The periodic bonus notice: when it comes, what it shows and pays, and what it leaves of the screen.</summary>
public class BonusNoticeTests
{
    private static GameRun OnIsland(int island, Action<SaveStore>? more = null, bool network = true) =>
        ShopIsland.Open(island, more, network);

    private static OdulluGecisReklami Notice => OdulluGecisReklami.Instance!;

    private static bool Shown => Notice._canvasOdullu!.ActiveSelf;

    /// <summary>
    /// The amount is (income * 300 + 1180) * (1 + p / 100). For 10 a second and 50 % that is (3000
    /// + 1180) * 1.5 = 6270, and without any income 1180 remains.
    /// </summary>
    [Theory]
    // income per second, permanent bonus %, amount shown and paid
    [InlineData(0, 0f, 1180)]
    [InlineData(10, 0f, 4180)]
    [InlineData(10, 50f, 6270)]
    [InlineData(1e6, 0f, 300_001_180)]
    public void The_notice_pays_five_minutes_of_income_and_1180_more_with_the_permanent_bonus(double income, float p, double amount) =>
        Assert.Equal(amount, OdulluGecisReklami.Amount(income, p), 3);

    [Fact]
    public void After_two_minutes_of_selling_the_notice_counts_down_and_pays_what_it_shows_with_a_chest_and_three_anchors()
    {
        using var run = OnIsland(2, s => s.SaveFloat("PermanentReklamKazanciyuzde", 20));
        var from = run.Host.Clock.UtcNow;
        Assert.True(run.Host.RunUntil(() => Shown, 130), "no notice");
        Assert.InRange((run.Host.Clock.UtcNow - from).TotalSeconds, 110, 120.5);
        Assert.True(GameManager.PageAcildi);
        // Read before the countdown, so that the payment is compared with the amount the player
        // was shown.
        var shown = Notice._odul;
        Assert.Equal(OdulluGecisReklami.Amount(GameManager.toplamsaniyelikkazanc, 20), shown);
        Assert.Equal("$" + ShortScaleString.parseDouble(shown, 1, 1000000), Notice._para!.Text);
        var (money, chests, anchors) = (GameManager.Para, GameManager.Chest_Normal, GameManager.BalikciLootHakki);

        // the digits read 4, 3, 2, 1, and it pays after about four seconds
        var digits = new List<string>();
        var waited = 0f;
        // The ten-second limit ends the loop when the notice never closes; the range check on
        // waited then fails.
        while (Shown && waited < 10)
        {
            // A digit is noted when it differs from the last one, which turns some four seconds of
            // frames into a short list. A "5" seen at the start is left out of the comparison
            // below.
            if (digits.Count == 0 || digits[^1] != Notice._timerreklam!.Text) digits.Add(Notice._timerreklam!.Text);
            run.Host.Frame();
            waited += run.Host.FrameSeconds;
        }
        Assert.Equal(["4", "3", "2", "1"], digits.Where(d => d != "5"));
        Assert.InRange(waited, 3.9f, 4.1f);
        // what the restaurant sold meanwhile comes on top of the bonus
        Assert.InRange(GameManager.Para - money, shown, shown + 1000);
        Assert.Equal((chests + 1, anchors + 3), (GameManager.Chest_Normal, GameManager.BalikciLootHakki));
        Assert.False(GameManager.PageAcildi);
        run.Host.Frame();
        // A fresh store reads the folder itself, so this proves the grants reached the disk and
        // not just memory.
        var disk = new SaveStore(run.Dir);
        Assert.Equal((chests + 1, anchors + 3), (disk.LoadInt("ChestNormal"), disk.LoadInt("BalikciLootHakki")));

        // its own grant pushes the next one 20 seconds further: 140 seconds of selling
        from = run.Host.Clock.UtcNow;
        Assert.True(run.Host.RunUntil(() => Shown, 150), "no second notice");
        // 120 seconds of waiting and the 20 added by the notice's own grant make 140.
        Assert.InRange((run.Host.Clock.UtcNow - from).TotalSeconds, 139.5, 140.5);
    }

    [Fact]
    public void A_page_opened_in_the_second_after_the_payment_keeps_the_screen()
    {
        using var run = OnIsland(2);
        Assert.True(run.Host.RunUntil(() => Shown, 130));
        // Six seconds leave room for the countdown of about four.
        Assert.True(run.Host.RunUntil(() => !Shown, 6));
        Assert.False(GameManager.PageAcildi);

        run.Pages.PageAc_Upgrade();
        // 1.5 seconds carry the run past the notice's late clean-up, which must find the new page
        // and leave its flag alone.
        run.Host.RunSeconds(1.5f);

        Assert.True(run.Pages.UpgradeGeneral!.ActiveSelf);
        Assert.True(GameManager.PageAcildi, "the notice's clean-up took the screen from the page");
    }

    [Fact]
    public void A_notice_that_falls_due_under_a_page_or_a_stand_panel_waits_for_the_screen()
    {
        using var run = OnIsland(2);
        run.Pages.PageAc_Permanents();
        // 200 seconds are well over the two minutes, so the notice is due and held back by the
        // page alone.
        run.Host.RunSeconds(200);
        Assert.True(Notice.ready);
        Assert.False(Shown);
        run.TapUi(run.Pages.Permanents!.FindChild("card/close")!.Get<Engine.UI.UiButton>()!);
        // No further time is run after the tap: the waiting notice takes the screen as soon as it
        // is free.
        Assert.True(Shown);
    }

    [Fact]
    public void Every_bonus_taken_meanwhile_pushes_the_notice_20_seconds_further()
    {
        using var run = OnIsland(2);
        run.Host.RunSeconds(10);
        var gathered = Notice.timershow;
        for (var k = 0; k < 3; k++) RewardAdsManager.Instance!.ShowRewardBasedVideo(ShopRewardGrants.SpeedOffer);
        // Three rewards at 20 seconds each take 60 off the timer. No frame runs in between, so
        // nothing is gained back, and the timer may go below zero.
        Assert.Equal(gathered - 60, Notice.timershow, 3);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void No_notice_comes_on_the_first_island_or_without_a_network(int island, bool network)
    {
        using var run = OnIsland(island, network: network);
        run.Host.RunSeconds(400);
        Assert.False(Notice.ready);
        Assert.False(Shown);
        // The timer has not even started, so no time is saved up for later.
        Assert.Equal(0f, Notice.timershow);
    }
}
