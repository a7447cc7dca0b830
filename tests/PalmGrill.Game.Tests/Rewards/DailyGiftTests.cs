/*
 * Checks the gift calendar through its page, its badge and the save behind it. A test prepares the
 * saved day, the marks of taken gifts and the date of the last one, lets GunlukHediye load them,
 * then claims by tapping a card or calling Get. Time is moved with the host's clock or by starting
 * a second run later on the same save folder. A claim must pay, mark the day, move it on and reach
 * the disk together, because later runs trust what was saved.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Rewards;

/// <summary>The seven-day gift calendar: the order, the day between gifts, the gifts, restarts and clocks that lie.</summary>
public class DailyGiftTests
{
    /// <summary>
    /// Looked up on each use, so after a restart the helpers read the calendar of the new run and
    /// not the old one.
    /// </summary>
    private static GunlukHediye Gift => GunlukHediye.Instance!;

    private static UiButton HudButton => Gift._gunlukHediyeUiBtn!.Get<UiButton>()!;

    private static bool Badge => Gift._badge!.ActiveSelf;

    private static void Open(GameRun run)
    {
        run.TapUi(HudButton);
        Assert.True(Gift._page!.ActiveSelf);
    }

    private static void Close(GameRun run) => run.TapUi(Gift._page!.FindChild("card/close")!.Get<UiButton>()!);

    /// <summary>
    /// Days count from 1 and the buttons from 0, so day 1 is _Buttons[0]. Day 0 must not be asked
    /// for.
    /// </summary>
    private static UiButton Day(int d) => Gift._Buttons[d - 1]!;

    /// <summary>Day <paramref name="d"/>'s card can be taken now, and no other.</summary>
    private static void OnlyOpen(int d)
    {
        // Checks all seven cards, so passing 0 matches none of them and means that no gift can be
        // taken now.
        for (var k = 1; k <= 7; k++) Assert.True(Day(k).Interactable == (k == d), $"day {k} should {(k == d ? "" : "not ")}be open");
    }

    [Fact]
    public void A_new_game_takes_day_one_at_once_and_day_two_exactly_a_day_later()
    {
        using var run = RewardRun.Ready();
        Assert.True(Badge);
        Open(run);
        OnlyOpen(1);

        run.TapUi(Day(1));

        Assert.Equal(40, GameManager.Crystal);
        // Opens the save folder afresh, which proves that the crystals are on disk and not merely
        // in memory.
        Assert.Equal(40, new SaveStore(run.Dir).LoadInt("CRYSTAL"));
        Assert.True(Day(1).Object.GetChild(4).ActiveSelf && Day(1).Object.GetChild(5).ActiveSelf);
        OnlyOpen(0);
        // A second may tick over between the claim and this read, so 23:59:59 is accepted as well
        // as 24:00:00.
        Assert.Equal(GameText.Get("daily_next").Replace("{0}", "24:00:00"), Gift._status!.Text.Replace("23:59:59", "24:00:00"));

        // Cleared before the clock jumps, so the calendar has to notice the new time through its
        // own running.
        run.World.ResumeAfterGap = null;
        // Stops 3 seconds short of a full day. After 1.1 more seconds the gift is still shut, and
        // after another 3 it must be open.
        run.Host.Clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(3));
        run.Host.RunSeconds(1.1f);
        OnlyOpen(0);
        run.Host.RunSeconds(3);
        OnlyOpen(2);
        Close(run);
        Assert.True(Badge);
    }

    [Fact]
    public void Three_days_away_after_day_two_offer_day_three_not_day_five()
    {
        var dir = RewardRun.NewDir();
        DateTime last;
        using (var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("GunlukHediyeDays", 1);
            s.SaveInt("GunlukHediye1", 1);
            s.SaveDate("GunlukLastRewardDate", GameRun.Start.AddDays(-1));
        }), saveDir: dir, keepSave: true))
        {
            run.UntilIslandReady();
            Open(run);
            run.TapUi(Day(2));
            Assert.Equal(2, Gift.currentDay);
            // The restart is timed from the real moment of the claim, as the frames run so far
            // have moved the clock past the start.
            last = run.Host.Clock.UtcNow;
            GameBootstrap.Shutdown();
        }

        using var back = RewardRun.Ready(dir: dir, start: last.AddDays(3));
        Assert.True(Badge);
        Open(back);
        // Missed days do not advance the calendar: it continues with the day after the last one
        // taken.
        OnlyOpen(3);
        back.TapUi(Day(3));
        Assert.Equal(1, GameManager.Chest_Golden);
    }

    [Fact]
    public void Day_seven_gives_everything_and_the_calendar_is_gone_for_good()
    {
        var dir = RewardRun.NewDir();
        using (var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("GunlukHediyeDays", 6);
            for (var d = 1; d <= 6; d++) s.SaveInt("GunlukHediye" + d, 1);
            s.SaveDate("GunlukLastRewardDate", GameRun.Start.AddDays(-2));
            // Starting from 5 and ending at 65 shows that the gift adds 60 to what the player has
            // and does not replace it.
            s.SaveInt("BalikciLootHakki", 5);
        }), saveDir: dir, keepSave: true))
        {
            run.UntilIslandReady();
            Open(run);
            run.TapUi(Day(7));

            Assert.Equal(250, GameManager.Crystal);
            Assert.Equal(7, GameManager.Chest_Normal);
            Assert.Equal(4, GameManager.Chest_Golden);
            Assert.Equal(65, GameManager.BalikciLootHakki);
            Assert.False(HudButton.Object.ActiveSelf);
            Assert.Equal(GameText.Get("daily_done"), Gift._status!.Text);
            GameBootstrap.Shutdown();
        }

        // Five days on is long enough for another gift if the calendar started over, so the hidden
        // button shows that it does not.
        using var back = RewardRun.Ready(dir: dir, start: GameRun.Start.AddDays(5));
        Assert.False(HudButton.Object.ActiveSelf);
        var disk = new SaveStore(dir);
        Assert.Equal((250, 7, 4, 65), (disk.LoadInt("CRYSTAL"), disk.LoadInt("ChestNormal"), disk.LoadInt("ChestGolden"), disk.LoadInt("BalikciLootHakki")));
    }

    [Fact]
    public void A_crystal_gift_survives_an_immediate_restart_and_is_not_given_again()
    {
        var dir = RewardRun.NewDir();
        using (var run = new GameRun(prepare: GameRun.Save(_ => { }), saveDir: dir) { KeepSave = true })
        {
            run.UntilIslandReady();
            Open(run);
            // Claims again in the same frame, by click and by direct call, and tries day 2 too
            // early. Only the first click may pay, leaving 40 crystals.
            Day(1).Click();
            Day(1).Click();
            Gift.Get(1);
            Gift.Get(2);
            Assert.Equal(40, GameManager.Crystal);
            // no frame, no shutdown: what is on disk is what a crash would leave
        }

        // One minute later is far less than a day, so both the taken day and its date must have
        // been saved by the claim itself.
        using var back = RewardRun.Ready(dir: dir, start: GameRun.Start.AddMinutes(1));
        Assert.Equal(40, GameManager.Crystal);
        Assert.Equal(1, Gift.currentDay);
        Assert.False(Badge);
        Open(back);
        OnlyOpen(0);
    }

    [Fact]
    public void A_day_marked_taken_by_a_claim_cut_short_is_stepped_past_on_load_and_never_paid_twice()
    {
        // an older version wrote the day's mark, then was stopped before it moved the day on
        using var run = RewardRun.Ready(s =>
        {
            // The saved day says 2 while day 3 is already marked, so loading has to move the day
            // to 3 and save it, leaving day 4 as the next.
            s.SaveInt("GunlukHediyeDays", 2);
            s.SaveInt("GunlukHediye1", 1);
            s.SaveInt("GunlukHediye2", 1);
            s.SaveInt("GunlukHediye3", 1);
            s.SaveDate("GunlukLastRewardDate", GameRun.Start.AddDays(-2));
            s.SaveInt("CRYSTAL", 500);
        });

        Assert.Equal(3, Gift.currentDay);
        Assert.Equal(3, GameSave.Store.LoadInt("GunlukHediyeDays"));
        Gift.Get(3);
        Assert.Equal(0, GameManager.Chest_Golden);
        Open(run);
        OnlyOpen(4);
        run.TapUi(Day(4));
        // The 500 crystals from the save plus 120 for day 4; the skipped day 3 added nothing.
        Assert.Equal(620, GameManager.Crystal);
    }

    [Fact]
    public void A_clock_moved_back_restarts_the_wait_now_so_it_is_never_longer_than_a_day()
    {
        using var run = RewardRun.Ready(s =>
        {
            s.SaveInt("GunlukHediyeDays", 1);
            s.SaveInt("GunlukHediye1", 1);
            // A last gift 30 days in the future would mean a wait of 31 days. Loading replaces the
            // date with the present time, which the check below reads back from the store.
            s.SaveDate("GunlukLastRewardDate", GameRun.Start.AddDays(30));
        });
        Assert.False(Badge);
        Assert.Equal(run.Host.Clock.UtcNow, GameSave.Store.LoadDate("GunlukLastRewardDate"), TimeSpan.FromSeconds(5));

        run.World.ResumeAfterGap = null;
        run.Host.Clock.Advance(TimeSpan.FromHours(24));
        run.Host.RunSeconds(1.5f);

        Assert.True(Badge);
        Open(run);
        OnlyOpen(2);
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    public void A_gift_date_that_does_not_parse_counts_as_a_day_gone(string date)
    {
        using var run = RewardRun.Ready(s =>
        {
            s.SaveInt("GunlukHediyeDays", 1);
            s.SaveInt("GunlukHediye1", 1);
            // Written as text and not through SaveDate, so that the calendar meets a date it
            // cannot read.
            s.SaveString("GunlukLastRewardDate", date);
        });
        Assert.True(Badge);
        Open(run);
        OnlyOpen(2);
        run.TapUi(Day(2));
        Assert.Equal(50, GameManager.Crystal);
        // The claim writes a proper date over the unreadable one, so the next wait is measured
        // normally.
        Assert.Equal(run.Host.Clock.UtcNow, GameSave.Store.LoadDate("GunlukLastRewardDate"), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Days_are_taken_in_order_only()
    {
        using var run = RewardRun.Ready();
        Open(run);

        // Nothing has been taken, so 3 is too far ahead, while 0 and 8 lie outside the seven days.
        // The calls must return without paying, moving the day or throwing.
        Gift.Get(3);
        Gift.Get(0);
        Gift.Get(8);

        Assert.Equal(0, GameManager.Crystal);
        Assert.Equal(0, GameManager.Chest_Golden);
        Assert.Equal(0, Gift.currentDay);
    }

    [Fact]
    public void Day_five_keeps_the_page_covering_the_restaurant_until_it_is_closed()
    {
        using var run = RewardRun.Ready(s =>
        {
            s.SaveInt("GunlukHediyeDays", 4);
            for (var d = 1; d <= 4; d++) s.SaveInt("GunlukHediye" + d, 1);
            s.SaveDate("GunlukLastRewardDate", GameRun.Start.AddDays(-1));
        });
        Open(run);

        run.TapUi(Day(5));

        Assert.Equal(5, GameManager.Chest_Normal);
        // Taking the gift leaves the page flag set; closing the page is what clears it, so the
        // restaurant stays covered until then.
        Assert.True(GameManager.PageAcildi);
        Assert.True(Gift._page!.ActiveSelf);
        Close(run);
        Assert.False(GameManager.PageAcildi);
    }
}
