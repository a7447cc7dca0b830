/*
 * Runs promotions from the HUD button through the page to their end and the wait that follows,
 * moving the run's clock and reading state, texts and save. GameManager.PromosyonluUrunNumarasi
 * carries the state: 0 or more is the promoted stand, -2 is the wait and -1 means a new choice is
 * open. OnIsland prepares the run, OpenPage and RowButton act as the player, and most tests then
 * step time to just before and just after a change. Lengths are counted from stored start times,
 * so restarts and bad dates are tested by preparing or reusing a save.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Rewards;

/// <summary>Promotions: when they are offered, how they run, end and wait, and how they steer the customers.</summary>
public class PromotionTests
{
    /// <summary>
    /// Page and Hud are looked up on each use, so they follow the run that is live and must not be
    /// used before one is ready.
    /// </summary>
    private static PromosyonUi Page => PromosyonUi.Instance!;

    private static Promosyon Hud => Promosyon.Instance!;

    /// <summary>
    /// When a directory is given its save is used as it stands, and island, stands and more have no
    /// effect. Otherwise more runs last and can overwrite what was set before it. The clock has
    /// already moved on when this returns, so exact timings must be taken from the clock and not
    /// from the start passed in.
    /// </summary>
    private static GameRun OnIsland(int island, int stands, Action<SaveStore>? more = null, string? dir = null, DateTime? start = null)
    {
        var run = dir != null
            ? new GameRun(saveDir: dir, start: start)
            : new GameRun(prepare: GameRun.Save(s =>
            {
                s.SaveInt("BulundugumBolum", island);
                for (var i = 0; i < stands; i++) GameRun.BoughtStand(s, i);
                more?.Invoke(s);
            }), start: start);
        run.UntilIslandReady();
        run.Host.RunSeconds(1.2f);
        return run;
    }

    private static UiButton HudButton(GameRun run) => Hud._button!.Get<UiButton>()!;

    /// <summary>
    /// Works only while the HUD button is shown, that is from the third island with two dishes on
    /// sale. The check makes a page that did not open fail here and not at a later tap.
    /// </summary>
    private static void OpenPage(GameRun run)
    {
        run.TapUi(HudButton(run));
        Assert.True(run.Pages.PromotionArea!.ActiveSelf);
    }

    /// <summary>
    /// The row is a place in the list, not a stand number; the stand that a row promotes is in its
    /// button's PromoBtn.
    /// </summary>
    private static UiButton RowButton(int row) => Page._rows[row].FindChild("promote")!.Get<UiButton>()!;

    /// <summary>
    /// The first two cases have enough dishes but too low an island, the third has the island but
    /// one dish too few, so each condition is tested alone.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 1, false)]
    [InlineData(3, 2, true)]
    public void The_HUD_button_shows_from_the_third_island_once_two_dishes_are_on_sale(int island, int stands, bool shown)
    {
        using var run = OnIsland(island, stands);
        // Extra time, so that a button which appears late would still fail the cases that expect
        // none.
        run.Host.RunSeconds(3);

        Assert.Equal(shown, HudButton(run).Object.ActiveSelf);
    }

    [Fact]
    public void A_promotion_counts_down_from_3_59_ends_after_236_seconds_and_the_reset_ends_the_wait_at_once()
    {
        using var run = OnIsland(3, 2);
        OpenPage(run);
        Assert.True(Page._SecimAlani!.ActiveSelf);

        // The settle is far below a second so that the countdown still shows its first value,
        // 3:59.
        run.TapUi(RowButton(1), settle: 0.05f);

        Assert.Equal(1, GameManager.PromosyonluUrunNumarasi);
        Assert.False(run.Pages.PromotionArea!.ActiveSelf);
        Assert.True(Page._info!.ActiveSelf);
        Assert.Equal("3:59", Hud._countdown!.Text);
        Assert.Equal(run.Stand(1).icon, Hud._icon!.Icon);
        var disk = new SaveStore(run.Dir);
        Assert.Equal(1, disk.LoadInt("Promosyon"));
        Assert.Equal(1, disk.LoadInt("YapilanPromosyonSayisi"));
        Assert.Equal(4, disk.LoadInt("PromosyonLastOdulint"));

        // 234 s after the tap the promotion is still on and 3 s later it is over, which puts the
        // end at 236 s between the checks.
        run.Host.RunSeconds(234);
        Assert.Equal(1, GameManager.PromosyonluUrunNumarasi);
        run.Host.RunSeconds(3);
        Assert.Equal(-2, GameManager.PromosyonluUrunNumarasi);
        Assert.False(Hud._panel!.ActiveSelf);

        OpenPage(run);
        Assert.True(Page._SureGosterAlani!.ActiveSelf);
        // No time passes after this tap, so the state and the save must change in the click
        // itself. The page is checked only after one more frame.
        run.TapUi(Page._resetBtn!, settle: 0f);
        Assert.Equal(-1, GameManager.PromosyonluUrunNumarasi);
        Assert.Equal(-1, GameSave.Store.LoadInt("Promosyon"));
        run.Host.Frame();
        Assert.True(Page._SecimAlani!.ActiveSelf);
    }

    [Fact]
    public void Between_the_end_and_the_start_of_the_wait_the_countdown_shows_the_whole_time_still_to_wait()
    {
        using var run = OnIsland(3, 2);
        OpenPage(run);
        run.TapUi(RowButton(0), settle: 0f);
        var started = run.Host.Clock.UtcNow;
        // The promotion has ended at 236 s, but the wait of 9 minutes counts from 350 s after the
        // start. At 240 s that leaves 110 + 540 = 650 s, so the countdown shows more than nine
        // minutes.
        run.Host.RunSeconds(240);
        OpenPage(run);

        // the next choice comes 350 s + 9 min after the start
        var left = 890 - (run.Host.Clock.UtcNow - started).TotalSeconds;
        var shown = Page._timer!.Text.Split(':');
        var seconds = int.Parse(shown[0]) * 60 + int.Parse(shown[1]);
        // The text holds whole seconds and may be a moment old, so it may lag by up to 2 s but
        // must never promise more than the time left.
        Assert.InRange(seconds, left - 2, left);
        Assert.False(PromosyonUi.CanChoose(run.Host.Clock.UtcNow));
    }

    /// <summary>
    /// Ending early dates the wait from the press, not from 350 s after the start. It is 540 s
    /// long: still waiting at 539 s, open at 541 s.
    /// </summary>
    [Fact]
    public void The_end_button_starts_the_full_wait_and_the_choice_opens_when_it_is_over()
    {
        using var run = OnIsland(3, 2);
        OpenPage(run);
        run.TapUi(RowButton(0), settle: 0f);
        run.Host.RunSeconds(30);
        OpenPage(run);
        Assert.True(Page._BeklemeAlani!.ActiveSelf);
        Assert.Equal(run.Stand(0).icon, Page._runIcon!.Icon);

        run.TapUi(Page._endBtn!, settle: 0f);
        Assert.Equal(-2, GameManager.PromosyonluUrunNumarasi);
        run.Host.RunSeconds(1);
        Assert.StartsWith("8:5", Page._timer!.Text);
        run.Host.RunSeconds(538);
        Assert.Equal(-2, GameManager.PromosyonluUrunNumarasi);
        run.Host.RunSeconds(2);
        Assert.Equal(-1, GameManager.PromosyonluUrunNumarasi);
        Assert.True(Page._SecimAlani!.ActiveSelf);
    }

    [Fact]
    public void Two_taps_on_a_row_start_one_promotion()
    {
        using var run = OnIsland(3, 2);
        OpenPage(run);

        // The click and the direct call follow each other with no frame between them, so the
        // second must be refused by the state the first has set. Stand 0 stays promoted and the
        // count stays at 1.
        RowButton(0).Click();
        Page.PromoCoded(1);
        run.Host.RunSeconds(0.5f);

        Assert.Equal(0, GameManager.PromosyonluUrunNumarasi);
        Assert.Equal(1, GameSave.Store.LoadInt("YapilanPromosyonSayisi"));
    }

    [Fact]
    public void The_page_lists_at_most_ten_dishes_with_what_each_would_earn_in_five_minutes()
    {
        // Eleven stands are one more than the page has rows to show.
        using var run = OnIsland(14, 11);
        Assert.Equal(11, MusteriHizmetleri.Urunler.Count);
        OpenPage(run);

        Assert.Equal(10, Page._rows.Count(r => r.ActiveSelf));
        var first = MusteriHizmetleri.Urunler[0];
        Assert.Equal(first.EklentiNumarasi, Page._rows[0].FindChild("promote")!.Get<PromoBtn>()!.urunNum);
        // Money for one sale times the sales in 300 s. With a cooldown of 6 s, for example, that
        // is 300 / 6 = 50 rounds, each multiplied by AcilanTezgahLog.
        var expected = first.KazandirdigiPara(false) * (300f / first.Cooldown(false, 0) * first.AcilanTezgahLog);
        Assert.Contains(ShortScaleString.parseDouble(expected), Page._rows[0].FindChild("forecast")!.Get<UiLabel>()!.Text);
    }

    [Fact]
    public void After_a_restart_the_promotion_runs_four_whole_minutes_from_its_stored_start()
    {
        var dir = RewardRun.NewDir();
        DateTime started;
        using (var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", 3);
            GameRun.BoughtStand(s, 0);
            GameRun.BoughtStand(s, 1);
        }), saveDir: dir, keepSave: true))
        {
            // The steps of OnIsland are repeated here because that helper has no way to keep the
            // save directory for a second run.
            run.UntilIslandReady();
            run.Host.RunSeconds(1.2f);
            OpenPage(run);
            run.TapUi(RowButton(1), settle: 0f);
            started = run.Host.Clock.UtcNow;
            GameBootstrap.Shutdown();
        }

        // 200 s is well inside the promotion. Its length is now rebuilt from the saved minutes, 4
        // × 60 = 240 s, instead of the 236 s it has when started in the same session.
        using var back = OnIsland(3, 2, dir: dir, start: started.AddSeconds(200));
        Assert.Equal(1, GameManager.PromosyonluUrunNumarasi);
        Assert.Equal(240, Promosyon.PromosyonDakikaMax);
        // Starts from 200 s plus the clock time that getting ready has used, so ran is the full
        // time since the stored start. The bound of 400 stops the loop if the promotion never
        // ends.
        var ran = 200 + (back.Host.Clock.UtcNow - started.AddSeconds(200)).TotalSeconds;
        while (GameManager.PromosyonluUrunNumarasi >= 0 && ran < 400)
        {
            back.Host.Frame();
            ran += back.Host.FrameSeconds;
        }
        Assert.InRange(ran, 240, 241.2);
    }

    [Fact]
    public void A_clock_moved_back_during_the_wait_restarts_it_now_so_it_is_never_longer_than_its_length()
    {
        // Taken as it stands, this save would mean a wait of ten hours and nine minutes.
        using var run = OnIsland(3, 2, s =>
        {
            s.SaveInt("Promosyon", -2);
            // ten hours ahead: more than the 350 s a wait may start ahead on purpose
            s.SaveDate("Bekleme_PromosyonTimerPus", GameRun.Start.AddHours(10));
            s.SaveInt("Bekleme_PromosyonMinDeger", 9);
        });
        OpenPage(run);
        run.Host.Frame();

        Assert.StartsWith("8:5", Page._timer!.Text);
        var start = RewardTime.Parse(PromosyonUi.Bekleme_PromosyonTimerPus)!.Value;
        Assert.InRange((run.Host.Clock.UtcNow - start).TotalSeconds, 0, 1);
        Assert.Equal(PromosyonUi.Bekleme_PromosyonTimerPus, GameSave.Store.LoadString("Bekleme_PromosyonTimerPus"));
        // One second more than the 540 s of the restarted wait.
        run.Host.RunSeconds(541);
        Assert.Equal(-1, GameManager.PromosyonluUrunNumarasi);
    }

    /// <summary>
    /// Each key is paired with the state in which its date counts: -2 for the start of the wait, 1
    /// for the start of a running promotion.
    /// </summary>
    [Theory]
    [InlineData("Bekleme_PromosyonTimerPus", "-2")]
    [InlineData("PromosyonTimer", "1")]
    public void A_promotion_date_that_does_not_parse_counts_as_run_out(string key, string state)
    {
        using var run = OnIsland(3, 2, s =>
        {
            s.SaveInt("Promosyon", int.Parse(state));
            s.SaveString(key, "13/13/2013 13:13");
        });
        OpenPage(run);
        run.Host.RunSeconds(1.2f);

        // A promotion that has run out may be in its wait or already past it, so any negative
        // state will do. A wait that has run out must have opened the choice.
        Assert.True(GameManager.PromosyonluUrunNumarasi < 0);
        if (state == "-2") Assert.Equal(-1, GameManager.PromosyonluUrunNumarasi);
    }

    /// <summary>
    /// The expected shares are 0.5 with no promotion, 0.6 + 0.4 / 2 = 0.8 for the promoted dish and
    /// 0.4 / 2 = 0.2 for the other, each with 0.08 to either side. Over 400 independent draws one
    /// standard deviation is at most 0.025, so chance rarely breaks the range.
    /// </summary>
    [Theory]
    // promoted stand (−1 none), least and most share of stand 1 among the first dishes drawn
    [InlineData(-1, 0.42, 0.58)]
    [InlineData(1, 0.72, 0.88)]
    [InlineData(0, 0.12, 0.28)]
    public void With_a_promotion_six_draws_in_ten_go_to_the_promoted_dish(int promoted, double least, double most)
    {
        using var run = OnIsland(3, 2, s =>
        {
            // The draws take 400 × 0.6 = 240 s, longer than a normal promotion. The 600 minutes
            // saved here keep it running to the last draw.
            s.SaveInt("Promosyon", promoted);
            s.SaveDate("PromosyonTimer", GameRun.Start);
            s.SaveInt("PromosyonLastOdulint", 600);
        });
        Assert.Equal(2, MusteriHizmetleri.Urunler.Count);
        var customer = run.Customers.First(c => !c.Object.ActiveSelf);
        const int draws = 400;
        var second = 0;
        for (var i = 0; i < draws; i++)
        {
            // Switching the customer off and on makes it choose a dish afresh, and the 0.6 s give
            // it time to do so before its wish is read.
            customer.Object.SetActive(false);
            customer.Object.SetActive(true);
            run.Host.RunSeconds(0.6f);
            if (customer._istedigimUrun == run.Stand(1)) second++;
        }

        // with two dishes on sale the promoted one is wanted on 6 draws in 10 plus half of the other 4
        Assert.InRange(second / (double)draws, least, most);
    }
}
