/*
 * Checks that money and purchases reach the disk at the right moments: at a purchase, at a save
 * tick and at GameBootstrap.Shutdown. Most tests play through a GameRun on a prepared save, then
 * open a second SaveStore on the run's directory and compare it with the live game. The
 * first-launch test instead wires up its own store and watches the file replacement.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Core;

/// <summary>What the player saw is what the save holds: purchases land with their price, a quit keeps the rest.</summary>
public class SavingTests
{
    /// <summary>
    /// Starts a run whose save already holds the money and stand 0 at level 3, and waits until the
    /// island is ready. The caller owns the returned run and must dispose it.
    /// </summary>
    private static GameRun StandBought(double money)
    {
        var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", 2);
            s.SaveDouble("Para", money);
            GameRun.BoughtStand(s, 0, level: 3);
        }));
        run.UntilIslandReady();
        return run;
    }

    [Fact]
    public void Levels_bought_with_the_panel_open_are_in_the_save_with_the_money_paid_even_after_a_kill()
    {
        using var run = StandBought(money: 1e9);
        run.TapStand(0);
        Assert.True(run.Panel.IsLive);
        for (var i = 0; i < 5; i++) run.TapUi(run.Panel._btn!, settle: 0.2f);
        var stand = run.Stand(0);
        // Level 3 plus five taps gives at least 8, which proves the taps bought something before
        // the disk is compared.
        Assert.True(stand.upgradeSayisi >= 8);

        // a kill now: the panel was never closed and no save tick has run since
        var disk = new SaveStore(run.Dir);
        // This store was loaded from the directory, so it sees only what was really written, not
        // what the game's own store holds in memory.
        Assert.Equal(stand.upgradeSayisi, disk.LoadInt("EklentiUpgradeSayisi0"));
        Assert.Equal(GameManager.Para, disk.LoadDouble("Para"));
        Assert.Equal(stand.milestone, disk.LoadInt("EklentiMilestoneSayisi0"));
    }

    [Fact]
    public void Buying_a_stand_and_quitting_before_the_tick_does_not_give_the_money_back()
    {
        using var run = new GameRun(prepare: GameRun.Save(s => s.SaveDouble("Para", 100)));
        run.UntilIslandReady();
        run.TapStand(0);
        run.TapUi(run.Panel._buyBtn!);
        Assert.True(run.Stand(0).Kurulu);

        var disk = new SaveStore(run.Dir);
        Assert.True(disk.KeyExists("EklentiKuruldu0"));
        Assert.Equal(GameManager.Para, disk.LoadDouble("Para"));
        // Equal amounts alone would also pass if no price had been taken; being under 100 shows it
        // was.
        Assert.True(disk.LoadDouble("Para") < 100);
    }

    [Fact]
    public void A_quit_between_save_ticks_keeps_the_money_earned_since_the_last_tick()
    {
        using var run = StandBought(money: 0);
        // Counted relative to the present value, because a tick may already have run by now.
        var tick = Diagnostics.CountOf(run.Manager!, "save ticks");
        run.Host.RunUntil(() => Diagnostics.CountOf(run.Manager!, "save ticks") > tick, 40);
        var atTick = GameManager.Para;
        // The 25 s limit is shorter than the 30 s between ticks, so the sale is seen before
        // another tick can save it.
        run.Host.RunUntil(() => GameManager.Para > atTick, 25);
        Assert.True(GameManager.Para > atTick, "nothing was sold after the tick");
        Assert.Equal(atTick, new SaveStore(run.Dir).LoadDouble("Para"));

        GameBootstrap.Shutdown();

        var disk = new SaveStore(run.Dir);
        Assert.Equal(GameManager.Para, disk.LoadDouble("Para"));
        Assert.Equal(run.Host.Clock.UtcNow, disk.LoadDate("timesavedOffline"));
        Assert.False(GameSave.Store.HasPendingChanges);
    }

    [Fact]
    public void The_first_save_is_written_in_one_replace_with_every_first_launch_key()
    {
        // A fresh directory per run has no save in it, which makes this a first launch; the
        // finally block deletes it.
        var dir = Path.Combine(Path.GetTempPath(), "palmgrill-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            GameBootstrap.ResetStatics();
            var store = new SaveStore(dir);
            var replaces = 0;
            var keysAtFirstReplace = -1;
            // The hook receives the path of the temporary file before it replaces the save. Keys
            // are counted only the first time, with -1 meaning not yet seen.
            store.BeforeReplace = temp =>
            {
                replaces++;
                if (keysAtFirstReplace < 0) keysAtFirstReplace = CountKeys(temp);
            };
            GameSave.Store = store;
            new Engine.Scenes.World(new Engine.Core.ManualClock()).MakeCurrent();
            LoadingPage.SetData();

            Assert.Equal(1, replaces);
            // The first file written already holds as many keys as the store ends up with, so none
            // was left for a later write.
            Assert.Equal(store.Count, keysAtFirstReplace);
            foreach (var key in new[] { "ilkgiris", "BulundugumBolum", "EarnBoosted", "CookieKazanc", "GuncellemeNew2023Sonu", "BalikciLootHakki" })
                Assert.True(store.KeyExists(key), key);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Loads the bytes into a detached store, so counting does not disturb the store under test.
    /// </summary>
    private static int CountKeys(string file)
    {
        var s = SaveStore.Detached();
        s.ReplaceAllBytes(File.ReadAllBytes(file));
        return s.Count;
    }

    [Fact]
    public void A_quit_on_the_loading_screen_before_the_save_is_read_keeps_the_money()
    {
        using var run = new GameRun(prepare: GameRun.Save(s => s.SaveDouble("Para", 12345)));
        run.Host.RunFrames(3); // the loading page reads the save half a second in
        // Memory holds 0 while the disk holds 12345, so a shutdown that saved the live amount now
        // would wipe the money.
        Assert.Equal(0d, GameManager.Para);

        GameBootstrap.Shutdown();

        Assert.Equal(12345d, new SaveStore(run.Dir).LoadDouble("Para"));
    }
}
