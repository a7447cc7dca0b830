/*
 * Runs the game frame by frame through GameRun and checks when the save tick fires and what it
 * leaves in GameSave.Store. Ticks are counted with the "save ticks" diagnostic of the running
 * manager, so each test first waits for the island and then advances the host until that count
 * moves.
 */
using PalmGrill.Game.Core;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Core;

/// <summary>The 30-second save tick of the running restaurant.</summary>
public class SaveTickTests
{
    [Fact]
    public void The_first_save_tick_comes_four_seconds_after_the_island_is_ready()
    {
        using var run = new GameRun();
        run.UntilIslandOpens();
        var gm = run.Manager!;
        Assert.Equal(0, Diagnostics.CountOf(gm, "save ticks"));

        var frames = 0;
        // The cap of 1,200 frames ends the loop when no tick ever comes.
        while (Diagnostics.CountOf(gm, "save ticks") == 0 && frames < 40 * 30)
        {
            run.Host.Frame();
            frames++;
        }

        var seconds = frames * run.Host.FrameSeconds;
        Assert.InRange(seconds, 3.9f, 4.1f);
    }

    [Fact]
    public void A_save_tick_with_nothing_bought_writes_zero_income_and_the_money()
    {
        using var run = new GameRun();
        run.UntilIslandReady();
        // Set in memory only, so finding 41.5 in the store shows that the tick wrote the live
        // amount.
        GameManager.Para = 41.5;

        Assert.True(run.Host.RunUntil(() => Diagnostics.CountOf(run.Manager!, "save ticks") > 0, 10));

        var s = GameSave.Store;
        Assert.Equal("0", s.LoadString("SaniyelikToplamKazancPara"));
        Assert.Equal(0, GameManager.toplamsaniyelikkazanc);
        Assert.Equal(41.5, s.LoadDouble("Para"));
        Assert.True(s.KeyExists("timesavedOffline"));
    }

    [Fact]
    public void A_save_tick_writes_the_income_of_the_bought_stand()
    {
        using var run = new GameRun(prepare: GameRun.Save(s => GameRun.BoughtStand(s, 0)));
        run.UntilIslandReady();

        Assert.True(run.Host.RunUntil(() => Diagnostics.CountOf(run.Manager!, "save ticks") > 0, 10));

        // stand 0 of island 1 sells for 2 × 1 at level 0, doubled, and prepares in 2 s: 4 / 12 per second
        var saved = GameSave.Store.LoadDouble("SaniyelikToplamKazancPara");
        Assert.Equal(4.0 / 12, saved, 6);
        // Compared without a tolerance: the stored income must read back as the very same double.
        Assert.Equal(GameManager.toplamsaniyelikkazanc, saved);
    }

    [Fact]
    public void A_45_second_frame_makes_one_save_tick_and_drops_the_surplus()
    {
        using var run = new GameRun();
        run.UntilIslandReady();
        var gm = run.Manager!;
        Assert.True(run.Host.RunUntil(() => Diagnostics.CountOf(gm, "save ticks") == 1, 10));
        var played = GameSave.Store.LoadString("OynadigiTumZamanSaniyesi");

        run.Host.Frame(45f);

        Assert.Equal(2, Diagnostics.CountOf(gm, "save ticks"));
        Assert.Equal(0, gm.timekazanchesapla);
        // The stored counter rises by one with the tick, not by the 45 s of the frame.
        Assert.Equal((long.Parse(played) + 1).ToString(), GameSave.Store.LoadString("OynadigiTumZamanSaniyesi"));
        // the 15 s beyond the tick are not carried over: the next tick is a full 30 s away
        run.Host.RunSeconds(29.5f);
        // Had 15 s stayed on the timer, the third tick would fall halfway through this run of 29.5
        // s.
        Assert.Equal(2, Diagnostics.CountOf(gm, "save ticks"));
        run.Host.RunSeconds(1f);
        Assert.Equal(3, Diagnostics.CountOf(gm, "save ticks"));
    }
}
