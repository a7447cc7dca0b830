/*
 * Checks the timed boosts by starting them in a test run, moving that run's clock on and reading
 * back factors, countdown texts and saved values. A factor of 1 means the boost is off, and
 * RunsFor steps frames until the earnings factor falls back to it. The factors and lengths are
 * static state of GameManager and PowerUpTimers, so they are read only once a run is ready. Saved
 * values are read either from the live GameSave.Store or through a fresh SaveStore on the run's
 * directory. Restart tests pass one directory from run to run, with KeepSave set on each run that
 * another follows.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Rewards;

/// <summary>The earnings boost, the cookie and the speed-up: lengths, countdowns, restarts and clocks that lie.</summary>
public class PowerUpTimersTests
{
    /// <summary>
    /// Looked up on each use, so after a restart it gives the timers of the new run; it needs a run
    /// that has reached the island.
    /// </summary>
    private static PowerUpTimers Timers => PowerUpTimers.Instance!;

    /// <summary>
    /// The settle stays well under a second because the callers compare the first countdown text
    /// right after the tap.
    /// </summary>
    private static void TapBoost(GameRun run) => run.TapUi(run.World.Find(PowerUpsHud.ButtonName)!.Get<UiButton>()!, settle: 0.1f);

    /// <summary>Seconds from now until the earnings boost switches off (at most <paramref name="limit"/>).</summary>
    private static float RunsFor(GameRun run, float limit)
    {
        // The factor is tested before each frame, so the result can be up to one frame too long. A
        // boost that never ends returns about the limit, which callers set above their accepted
        // range so that it fails there instead of looping for ever.
        var t = 0f;
        while (GameManager.KazancBooster > 1 && t < limit)
        {
            run.Host.Frame();
            t += run.Host.FrameSeconds;
        }
        return t;
    }

    /// <summary>
    /// A reward of 50 % raises the factor from 2 to 3 and leaves the length alone; 100 % more
    /// seconds doubles 236 to 472 and leaves the factor alone. The whole minutes are a value of
    /// their own, 4 and 9 here, and the countdown starts from them: 4 minutes show 3:59 first.
    /// </summary>
    [Theory]
    // permanent reward %, permanent reward seconds %, factor, seconds, minutes, factor label, extension label, first countdown
    [InlineData(0, 0, 2f, 236, 4, "x2", "+5M", "3:59")]
    [InlineData(50, 0, 3f, 236, 4, "x3", "+5M", "3:59")]
    [InlineData(0, 100, 2f, 472, 9, "x2", "+10M", "8:59")]
    public void The_x2_button_starts_the_boost_at_once_with_its_factor_length_and_countdown(
        float reward, float seconds, float factor, int length, int minutes, string factorLabel, string extension, string countdown)
    {
        using var run = RewardRun.Ready(s =>
        {
            s.SaveFloat("PermanentReklamKazanciyuzde", reward);
            s.SaveFloat("PermanentReklamSaniyesiyuzde", seconds);
        });
        Assert.Equal(factorLabel, Timers.kacxkazanc!.Text);
        Assert.Equal(extension, Timers.kazancmaxtimer!.Text);
        Assert.False(Timers._earnPanel!.ActiveSelf);

        TapBoost(run);

        Assert.Equal(factor, GameManager.KazancBooster);
        Assert.Equal(length, PowerUpTimers.EarnKacDakikaMax);
        Assert.Equal(minutes, PowerUpTimers.EarnKacMinDeger);
        Assert.Equal(countdown, Timers._earnkackaldi!.Text);
        Assert.True(Timers._earnPanel.ActiveSelf && Timers.kazancTop!.ActiveSelf);
        // A new store reads the directory itself, so these two values must have been written as
        // the boost started, not at shutdown.
        var disk = new SaveStore(run.Dir);
        Assert.Equal(factor, disk.LoadFloat("EarnBoosted"));
        Assert.Equal(minutes, disk.LoadInt("EarnerLastOdulint"));

        // For 236 s the end must fall from 235 to 237.2 s, which leaves room for the settle of the
        // tap and for an end noticed late.
        Assert.InRange(RunsFor(run, length + 10), length - 1, length + 1.2f);
        Assert.Equal(1f, GameManager.KazancBooster);
        Assert.Equal(1f, GameSave.Store.LoadFloat("EarnBoosted"));
        Assert.False(Timers._earnPanel.ActiveSelf || Timers.kazancTop!.ActiveSelf);
    }

    /// <summary>
    /// The second tap gives twice 236 s counted from that tap. Adding 236 s to the 136 s still left
    /// would make only 372, which the last range rules out.
    /// </summary>
    [Fact]
    public void A_boost_lengthened_after_100_seconds_runs_472_seconds_from_then_and_counts_down_from_7_59()
    {
        using var run = RewardRun.Ready();
        TapBoost(run);
        run.Host.RunSeconds(100);

        TapBoost(run);

        Assert.Equal(472, PowerUpTimers.EarnKacDakikaMax);
        Assert.Equal(8, PowerUpTimers.EarnKacMinDeger);
        Assert.Equal("7:59", Timers._earnkackaldi!.Text);
        Assert.InRange(RunsFor(run, 600), 471, 473.2f);
    }

    [Fact]
    public void A_late_lengthening_never_counts_below_zero_and_a_restart_keeps_all_of_it()
    {
        var dir = RewardRun.NewDir();
        DateTime lengthened;
        using (var run = new GameRun(prepare: GameRun.Save(_ => { }), saveDir: dir) { KeepSave = true })
        {
            run.UntilIslandReady();
            TapBoost(run);
            // Only 6 of the 236 s are left here, so the second tap comes just before the boost
            // would end.
            run.Host.RunSeconds(230);
            TapBoost(run);
            lengthened = run.Host.Clock.UtcNow;
            // the length is 472 s from now; the count of minutes must cover it (the old rule gave 6)
            Assert.Equal(472, PowerUpTimers.EarnKacDakikaMax);
            Assert.Equal(8, PowerUpTimers.EarnKacMinDeger);
            run.Host.RunSeconds(100);
            GameBootstrap.Shutdown();
        }

        // One second after the shutdown, as 100 s were played since the lengthening. The length is
        // now rebuilt from the saved minutes, 8 × 60 = 480, so it may exceed the 472 s given but
        // must not fall short.
        using var back = RewardRun.Ready(dir: dir, start: lengthened.AddSeconds(101));
        Assert.Equal(2f, GameManager.KazancBooster);
        Assert.Equal(480, PowerUpTimers.EarnKacDakikaMax);
        var countdowns = new List<string>();
        // Counts only the frames stepped below. Clock time used while the run gets ready is
        // missing from it, and the 8 s between 472 and 480 have to cover that.
        var ran = 0f;
        while (GameManager.KazancBooster > 1 && ran < 1000)
        {
            back.Host.Frame();
            ran += back.Host.FrameSeconds;
            // Collected on every frame, since a negative time might show for a moment only.
            countdowns.Add(Timers._earnkackaldi!.Text);
        }
        // the boost ends no sooner than the 472 s it was given, and the countdown never shows a negative time
        Assert.True(101 + ran >= 472, $"ended after {101 + ran} s");
        Assert.DoesNotContain(countdowns, c => c.Contains('-'));
    }

    [Fact]
    public void A_running_boost_survives_a_restart_and_one_that_ran_out_while_closed_ends_at_the_first_tick()
    {
        var dir = RewardRun.NewDir();
        DateTime started;
        using (var run = new GameRun(prepare: GameRun.Save(_ => { }), saveDir: dir) { KeepSave = true })
        {
            run.UntilIslandReady();
            TapBoost(run);
            started = run.Host.Clock.UtcNow;
            PowerUpTimers.SpeedUpBaslat();
            run.Host.RunSeconds(2);
            GameBootstrap.Shutdown();
        }

        // 100 s is inside both lengths, 240 s for the earnings boost and 180 s for the speed-up,
        // so both must come back running.
        using (var back = RewardRun.Ready(dir: dir, start: started.AddSeconds(100)))
        {
            Assert.Equal(2f, GameManager.KazancBooster);
            Assert.Equal(2f, GameManager.SpeedUpReklami);
            // after a restart the length is rebuilt from the minutes: 4 × 60 s from the stored start
            Assert.Equal(240, PowerUpTimers.EarnKacDakikaMax);
            Assert.True(Timers._earnPanel!.ActiveSelf && Timers._speedupPanel!.ActiveSelf);
            back.KeepSave = true;
        }

        // Three hours are past both lengths. The short run after loading gives the timers a tick
        // in which to notice it, and the factor 1 must then be in the store as well.
        using var later = RewardRun.Ready(dir: dir, start: started.AddHours(3));
        later.Host.RunSeconds(1.5f);
        Assert.Equal(1f, GameManager.KazancBooster);
        Assert.Equal(1f, GameManager.SpeedUpReklami);
        Assert.Equal(1f, GameSave.Store.LoadFloat("EarnBoosted"));
        Assert.Equal(1f, GameSave.Store.LoadFloat("SpeedBoosted"));
        Assert.False(Timers._earnPanel!.ActiveSelf);
    }

    [Fact]
    public void The_speed_up_halves_every_preparation_for_180_seconds_and_counts_down_from_2_59()
    {
        using var run = RewardRun.Ready(s => GameRun.BoughtStand(s, 0));
        // Taken before the speed-up starts, as the base for both the halved time and the restored
        // one.
        var cooking = run.Stand(0).Cooldown(false, 0);

        PowerUpTimers.SpeedUpBaslat();
        run.Host.RunSeconds(0.1f);

        Assert.Equal(cooking / 2, run.Stand(0).Cooldown(false, 0));
        Assert.Equal("2:59", Timers._speedup_earnkackaldi!.Text);
        // With the 0.1 s above this is 179.1 s, still running; two more seconds make 181.1, so the
        // end at 180 lies between the two checks.
        run.Host.RunSeconds(179);
        Assert.Equal(2f, GameManager.SpeedUpReklami);
        run.Host.RunSeconds(2);
        Assert.Equal(1f, GameManager.SpeedUpReklami);
        Assert.Equal(cooking, run.Stand(0).Cooldown(false, 0));
    }

    [Fact]
    public void A_cookie_runs_295_seconds_from_04_59_and_a_second_one_waits_for_the_first()
    {
        using var run = RewardRun.Ready();

        // The return value tells whether the cookie started. The refused second call must change
        // nothing, so the factor 5 and the saved 5 below still belong to the first.
        Assert.True(PowerUpTimers.CookieBaslat());
        Assert.False(PowerUpTimers.CookieBaslat(5, 9));
        run.Host.RunSeconds(0.1f);

        Assert.Equal(5f, GameManager.CookieKazanc);
        Assert.Equal("04:59", Timers._cokie_earnkackaldi!.Text);
        Assert.Equal(5, new SaveStore(run.Dir).LoadInt("CokieEarnerLastOdulint"));
        // Checked at 294.1 s and again at 296.1 s, on either side of the 295 s end.
        run.Host.RunSeconds(294);
        Assert.Equal(5f, GameManager.CookieKazanc);
        run.Host.RunSeconds(2);
        Assert.Equal(1f, GameManager.CookieKazanc);
    }

    [Fact]
    public void A_clock_moved_back_restarts_the_boost_now_so_it_never_runs_longer_than_its_length()
    {
        using var run = RewardRun.Ready();
        TapBoost(run);
        run.Host.RunSeconds(60);

        // Without the resume handler the jump does not count as a stay in the background, so the
        // timers themselves have to notice that the start now lies almost six hours ahead.
        run.World.ResumeAfterGap = null;
        run.Host.Clock.Advance(TimeSpan.FromHours(-6));
        run.Host.RunSeconds(1.5f);

        var start = RewardTime.Parse(PowerUpTimers.EarnTimerPus)!.Value;
        Assert.InRange((run.Host.Clock.UtcNow - start).TotalSeconds, 0, 1.6);
        // The moved start must be saved too, or a restart would load the one that lies in the
        // future.
        Assert.Equal(PowerUpTimers.EarnTimerPus, GameSave.Store.LoadString("EarnTimerPUS"));
        // The limit of seven hours is longer than the jump, so a boost that waited for the clock
        // to catch up would be measured in full and fail the range.
        Assert.InRange(RunsFor(run, 7 * 3600), 233, 237.5f);
    }

    [Theory]
    [InlineData("31.12.2025 25:61")]
    [InlineData("")]
    [InlineData("yesterday")]
    public void A_boost_whose_start_cannot_be_read_counts_as_run_out_and_the_game_goes_on(string start)
    {
        // The 30 saved minutes matter: if a bad start were replaced by the present time, the boost
        // would have half an hour to run and still be on after 1.5 s.
        using var run = RewardRun.Ready(s =>
        {
            s.SaveFloat("EarnBoosted", 2);
            s.SaveInt("EarnerLastOdulint", 30);
            s.SaveString("EarnTimerPUS", start);
        });
        run.Host.RunSeconds(1.5f);

        Assert.Equal(1f, GameManager.KazancBooster);
        Assert.Equal(1f, GameSave.Store.LoadFloat("EarnBoosted"));
        // A tap now starts a plain boost. Lengthening the broken one would not give the first
        // countdown of 3:59.
        TapBoost(run);
        Assert.Equal(2f, GameManager.KazancBooster);
        Assert.Equal("3:59", Timers._earnkackaldi!.Text);
    }

    [Fact]
    public void A_running_speed_up_with_no_start_saved_gets_a_last_minute()
    {
        // a new save has no speed-up start at all; a factor above 1 without one can only come from a damaged save
        using var run = RewardRun.Ready(s => s.SaveFloat("SpeedBoosted", 2));

        // The factor still works in memory while the disk already holds 1, so another restart
        // would not grant a further minute.
        Assert.Equal(2f, GameManager.SpeedUpReklami);
        Assert.Equal(1f, new SaveStore(run.Dir).LoadFloat("SpeedBoosted"));
        Assert.Equal(1, new SaveStore(run.Dir).LoadInt("SpeedUpEarnerLastOdulint"));
        // Any text from 0:50 to 0:59 passes, because loading has used up part of the minute.
        Assert.StartsWith("0:5", Timers._speedup_earnkackaldi!.Text);
        run.Host.RunSeconds(60);
        Assert.Equal(1f, GameManager.SpeedUpReklami);
    }
}
