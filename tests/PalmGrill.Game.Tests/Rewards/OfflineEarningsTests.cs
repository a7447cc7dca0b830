using System.Globalization;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Rewards;

/// <summary>Earnings while away: what an absence pays, the collect panel, its buttons, and clocks that lie.</summary>
public class OfflineEarningsTests
{
    private const double Income = 100;

    /// <summary>A save whose last tick was <paramref name="away"/> seconds before the run starts, at <see cref="Income"/> a second.
    /// No stand is bought, so nothing sells and the money moves only by what the panel pays.</summary>
    private static GameRun CameBack(double away, Action<SaveStore>? more = null, double income = Income) =>
        new(prepare: GameRun.Save(s =>
        {
            s.SaveDouble("SaniyelikToplamKazancPara", income);
            s.SaveDate("timesavedOffline", GameRun.Start.AddSeconds(-away));
            more?.Invoke(s);
        }));

    private static OfflineEarnings Offline => OfflineEarnings.Instance!;

    /// <summary>
    /// The game goes to the background for <paramref name="seconds"/> just after its time stamp was written, and
    /// comes back. (No save tick runs meanwhile: with no stand bought it would save an income of 0.)
    /// </summary>
    private static void PauseFor(GameRun run, double seconds)
    {
        run.Manager!.timekazanchesapla = -1e9f;
        GameSave.Store.SaveDate("timesavedOffline", run.Host.Clock.UtcNow);
        Away(run, TimeSpan.FromSeconds(seconds));
    }

    /// <summary>The game goes to the background, the clock moves on by <paramref name="time"/>, and it comes back.</summary>
    private static void Away(GameRun run, TimeSpan time)
    {
        run.World.ReportPause(true);
        run.Host.Frame();
        run.Host.Clock.Advance(time);
        run.World.ReportPause(false);
        run.Host.RunSeconds(0.5f);
    }

    private static UiButton Button(string name) => name switch
    {
        "x2" => Offline._x2Btn!,
        "collect" => Offline._collectBtn!,
        _ => Offline._crystalBtn!,
    };

    [Theory]
    [InlineData(61, false)]
    [InlineData(62, true)]
    public void An_absence_over_a_minute_is_counted_and_from_62_seconds_the_panel_shows(int seconds, bool panel)
    {
        using var run = CameBack(0);
        run.UntilIslandReady();
        Assert.False(Offline.Showing);

        PauseFor(run, seconds);

        Assert.InRange(Offline.TimeSeconds, seconds, seconds + 0.5f);
        Assert.Equal(Income * Offline.TimeSeconds, Offline.ToplamKazanc, 6);
        Assert.Equal(panel, Offline.Showing);
        Assert.Equal(panel, GameManager.PageAcildi);
    }

    [Theory]
    // permanent offline hours %, permanent offline money %, counted seconds, money factor
    [InlineData(0, 0, 7200, 1.0)]
    [InlineData(50, 0, 10800, 1.0)]
    [InlineData(0, 10, 7200, 1.1)]
    [InlineData(50, 10, 10800, 1.1)]
    public void Ten_hours_away_pay_the_cap_which_the_permanent_upgrades_raise(float hours, float money, float counted, double factor)
    {
        using var run = CameBack(10 * 3600, s =>
        {
            s.SaveFloat("PermanentOfflineSaatyuzde", hours);
            s.SaveFloat("PermanentOfflineKazancyuzde", money);
        });
        run.UntilIslandReady();

        Assert.True(Offline.Showing);
        Assert.Equal(counted, Offline.TimeSeconds);
        Assert.Equal(Income * counted * factor, Offline.ToplamKazanc, 6);
        var minutes = (counted / 60).ToString(CultureInfo.InvariantCulture);
        Assert.Equal($"{minutes} min / {minutes} min", Offline.afktime!.Text);
        Assert.Equal(counted / 60, Offline.afktimeslider!.MaxValue);
        Assert.Contains(ShortScaleString.parseDouble(Income * counted * factor), Offline._parasi!.Text);
    }

    [Theory]
    [InlineData("x2", 2, 0)]
    [InlineData("collect", 1, 0)]
    [InlineData("crystal", 3, 20)]
    public void Each_button_pays_once_however_fast_it_is_pressed(string button, int carpan, int crystals)
    {
        using var run = CameBack(3600, s => s.SaveInt("CRYSTAL", 25));
        run.UntilIslandReady();
        Assert.True(Offline.Showing);
        var amount = Offline.ToplamKazanc;
        var before = GameManager.Para;

        // a double click in one frame, then more taps while the panel closes
        Button(button).Click();
        Button(button).Click();
        Assert.False(Button(button).Interactable);
        Offline.Collectit(2);
        run.TapUi(Button(button), settle: 0.05f);
        run.Host.RunSeconds(0.5f);

        Assert.Equal(before + carpan * amount, GameManager.Para, 6);
        Assert.Equal(25 - crystals, GameManager.Crystal);
        Assert.False(Offline.Showing);
        Assert.False(GameManager.PageAcildi);
        var disk = new SaveStore(run.Dir);
        Assert.Equal(GameManager.Para, disk.LoadDouble("Para"), 6);
        Assert.Equal(25 - crystals, disk.LoadInt("CRYSTAL"));
    }

    [Fact]
    public void The_crystal_button_stays_grey_and_does_nothing_without_twenty_crystals()
    {
        using var run = CameBack(3600, s => s.SaveInt("CRYSTAL", 19));
        run.UntilIslandReady();
        var before = GameManager.Para;

        Assert.False(Offline._crystalBtn!.Interactable);
        Offline.CollectitCrystal(3);
        run.Host.RunSeconds(0.3f);

        Assert.Equal(before, GameManager.Para);
        Assert.Equal(19, GameManager.Crystal);
        Assert.True(Offline.Showing);
    }

    [Fact]
    public void After_a_collection_only_a_pause_brings_the_panel_back_counting_from_the_collection()
    {
        using var run = CameBack(3600);
        run.UntilIslandReady();
        run.TapUi(Offline._x2Btn!);
        Assert.False(Offline.Showing);

        // no pause: however long the game runs, the panel does not come back (the clock jumps here without
        // counting as a stay in the background, and no save tick moves the stamp)
        run.World.ResumeAfterGap = null;
        run.Manager!.timekazanchesapla = -1e9f;
        run.Host.Clock.Advance(TimeSpan.FromMinutes(20));
        run.Host.RunSeconds(5);
        Assert.False(Offline.Showing);

        Away(run, TimeSpan.FromMinutes(30));

        // the time since the collection's stamp: the 20 minutes of play and the 30 away
        Assert.True(Offline.Showing);
        Assert.InRange(Offline.TimeSeconds, 50 * 60, 50 * 60 + 10);
    }

    [Fact]
    public void A_clock_moved_back_pays_nothing_and_the_next_absence_counts_from_then()
    {
        using var run = CameBack(0);
        run.UntilIslandReady();
        var before = GameManager.Para;

        PauseFor(run, -2 * 3600);
        Assert.False(Offline.Showing);
        Assert.Equal(before, GameManager.Para);
        Assert.InRange((run.Host.Clock.UtcNow - GameSave.Store.LoadDate("timesavedOffline")).TotalSeconds, 0, 1);

        Away(run, TimeSpan.FromMinutes(30));

        Assert.True(Offline.Showing);
        Assert.InRange(Offline.TimeSeconds, 30 * 60, 30 * 60 + 2);
    }

    [Fact]
    public void A_clock_moved_on_while_the_game_is_closed_pays_up_to_the_cap_only()
    {
        using var run = CameBack(400 * 86400.0);
        run.UntilIslandReady();

        Assert.Equal(OfflineEarnings.BaseCapSeconds, Offline.TimeSeconds);
        Assert.Equal(Income * 7200, Offline.ToplamKazanc, 6);
    }

    public static TheoryData<string, double> Stamps => new()
    {
        { "not a date", 0 },
        { "", 0 },
        // a stamp an older version wrote in its locale's general form, an hour before the start
        { GameRun.Start.AddHours(-1).ToString("G", CultureInfo.InvariantCulture), 3600 },
    };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void A_stamp_that_does_not_parse_is_no_absence_and_is_written_anew(string stamp, double counted)
    {
        using var run = CameBack(0, s => s.SaveString("timesavedOffline", stamp));
        run.UntilIslandReady();

        Assert.Equal(counted > 0, Offline.Showing);
        if (counted > 0) Assert.InRange(Offline.TimeSeconds, counted, counted + 10);
        else Assert.Equal(0, Offline.ToplamKazanc);
        // a stamp read stays where the absence began until its money is collected; one that was not read is written anew
        var saved = GameSave.Store.LoadDate("timesavedOffline");
        Assert.InRange((run.Host.Clock.UtcNow - saved).TotalSeconds, counted, counted + 10);

        // and the game goes on: a later absence pays normally
        if (counted > 0) run.TapUi(Offline._x2Btn!);
        PauseFor(run, 600);
        Assert.True(Offline.Showing);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(0.5)]
    public void An_income_of_one_a_second_or_less_starts_nothing(double income)
    {
        using var run = CameBack(3600, income: income);
        run.UntilIslandReady();

        Assert.False(Offline.Showing);
        Assert.Equal(0, Offline.TimeSeconds);
    }

    [Fact]
    public void Closing_the_game_and_coming_back_hours_later_shows_what_the_restaurant_earned()
    {
        var dir = RewardRun.NewDir();
        DateTime closed;
        double income;
        using (var first = new GameRun(prepare: GameRun.Save(s => GameRun.BoughtStand(s, 0, level: 20)), saveDir: dir) { KeepSave = true })
        {
            first.UntilIslandReady();
            first.Host.RunSeconds(40);
            Assert.False(OfflineEarnings.Instance!.Showing);
            GameBootstrap.Shutdown();
            closed = first.Host.Clock.UtcNow;
            GameManager.GetTotalData();
            income = GameManager.toplamsaniyelikkazanc;
        }
        Assert.True(income > 1);

        using var back = new GameRun(saveDir: dir, start: closed.AddHours(1.5));
        back.UntilIslandReady();

        Assert.True(Offline.Showing);
        Assert.InRange(Offline.TimeSeconds, 5400, 5410);
        Assert.Equal(income * Offline.TimeSeconds, Offline.ToplamKazanc, 3);
        var before = GameManager.Para;
        back.TapUi(Offline._x2Btn!);
        Assert.InRange(GameManager.Para - before, 2 * income * 5400, 2 * income * 5410 + 1000);
    }

    [Fact]
    public void Quitting_with_the_panel_open_keeps_the_absence_for_the_next_start_and_it_is_paid_once()
    {
        var dir = RewardRun.NewDir();
        var left = GameRun.Start.AddHours(-1);
        DateTime closed;
        using (var first = new GameRun(prepare: GameRun.Save(s =>
        {
            GameRun.BoughtStand(s, 0, level: 20);
            s.SaveDouble("SaniyelikToplamKazancPara", Income);
            s.SaveDate("timesavedOffline", left);
        }), saveDir: dir) { KeepSave = true })
        {
            first.UntilIslandReady();
            // the panel is left open through a save tick, then the game is closed
            first.Host.RunSeconds(40);
            Assert.True(Offline.Showing);
            Assert.True(Offline.ToplamKazanc > 0);
            GameBootstrap.Shutdown();
            closed = first.Host.Clock.UtcNow;
            Assert.Equal(left, new SaveStore(dir).LoadDate("timesavedOffline"));
        }

        using (var back = new GameRun(saveDir: dir, start: closed.AddMinutes(5)) { KeepSave = true })
        {
            back.UntilIslandReady();
            Assert.True(Offline.Showing);
            Assert.True(Offline.TimeSeconds >= 3600, $"counted {Offline.TimeSeconds} s");
            var shown = Offline.ToplamKazanc;
            Assert.True(shown > 0);
            var before = GameManager.Para;
            back.TapUi(Offline._collectBtn!);
            back.TapUi(Offline._collectBtn!);
            // paid once: what was shown, give or take the sales of the moment
            Assert.InRange(GameManager.Para - before, shown, shown * 1.05 + 1000);
            GameBootstrap.Shutdown();
            closed = back.Host.Clock.UtcNow;
        }

        // collected: the next start counts only the time since
        using var third = new GameRun(saveDir: dir, start: closed.AddSeconds(30));
        third.UntilIslandReady();
        Assert.False(Offline.Showing);
    }

    [Fact]
    public void A_quit_on_the_loading_screen_keeps_the_last_income_and_time_so_the_absence_is_still_paid()
    {
        var dir = RewardRun.NewDir();
        var left = GameRun.Start.AddHours(-1);
        using (var quick = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveDouble("SaniyelikToplamKazancPara", Income);
            s.SaveDate("timesavedOffline", left);
        }), saveDir: dir, keepSave: true))
        {
            quick.Host.RunFrames(5);
            Assert.Null(quick.Manager);
            GameBootstrap.Shutdown();
            var disk = new SaveStore(dir);
            Assert.Equal(Income, disk.LoadDouble("SaniyelikToplamKazancPara"));
            Assert.Equal(left, disk.LoadDate("timesavedOffline"));
        }

        using var back = new GameRun(saveDir: dir, start: GameRun.Start.AddMinutes(10));
        back.UntilIslandReady();
        Assert.True(Offline.Showing);
        Assert.InRange(Offline.TimeSeconds, 70 * 60, 70 * 60 + 10);
    }

    [Fact]
    public void Escape_takes_the_doubled_money_and_a_tap_beside_the_card_takes_nothing()
    {
        using var run = CameBack(3600);
        run.UntilIslandReady();
        var amount = Offline.ToplamKazanc;
        var before = GameManager.Para;

        run.Host.Tap(new System.Numerics.Vector2(30, 60));
        run.Host.RunSeconds(0.3f);
        Assert.True(Offline.Showing);
        Assert.Equal(before, GameManager.Para);

        run.World.Input.SetKey(Engine.Input.Key.Escape, true);
        run.Host.Frame();
        run.World.Input.SetKey(Engine.Input.Key.Escape, false);
        run.Host.RunSeconds(0.3f);

        Assert.False(Offline.Showing);
        Assert.Equal(before + 2 * amount, GameManager.Para, 6);
    }
}
