/*
 * Plays whole games through GameRun and compares the static figures of Istatistik (dishes sold,
 * money earned, seconds played, islands finished) with what the save store holds. A test seeds a
 * save, waits for the island to be ready, lets game time run, then reads the figures through
 * Memory and Saved. The statics belong to the process and not to one run, so the tests also check
 * that a restart, a cloud copy or an empty save replaces what an earlier run left there. Sales and
 * time go on while a run advances, hence many bounds are "at least" and exact equality is kept for
 * moments when nothing can have been added.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Progression;

/// <summary>
/// The lifetime figures of the statistics page: what they count, and that they go along with the island move, a
/// restart and a cloud restore; the page itself with each stand's share of the income.
/// </summary>
public class StatisticsTests
{
    /// <summary>
    /// Copies the four statics into a tuple, so a value taken before a step can still be compared
    /// after it.
    /// </summary>
    private static (long Sales, double Money, double Time, int Islands) Memory() =>
        (Istatistik.Satis, Istatistik.Kazanc, Istatistik.Sure, Istatistik.Ada);

    /// <summary>
    /// The default of -1 sets a missing key apart from a saved zero: where a test expects 0, a key
    /// that was not written fails it.
    /// </summary>
    private static (long Sales, double Money, double Time, int Islands) Saved(SaveStore s) =>
        (s.LoadLong(Istatistik.SatisKey, -1), s.LoadDouble(Istatistik.KazancKey, -1), s.LoadDouble(Istatistik.SureKey, -1), s.LoadInt(Istatistik.AdaKey, -1));

    [Fact]
    public void Sales_money_tips_and_time_played_count_up_and_reach_the_save()
    {
        // One stand is bought beforehand, because without one there would be no dishes to count in
        // the run.
        using var run = new GameRun(prepare: GameRun.Save(s => GameRun.BoughtStand(s, 0, 5)));
        run.UntilIslandReady();
        // Time is left out of this check, since it may already have counted while the island was
        // getting ready.
        Assert.Equal((0L, 0d, 0), (Istatistik.Satis, Istatistik.Kazanc, Istatistik.Ada));
        var start = (Para: GameManager.Para, Time: Istatistik.Sure);

        run.Host.RunSeconds(90f);
        // every sale is a dish and its money; nothing else changed the money meanwhile
        Assert.True(Istatistik.Satis > 5, $"only {Istatistik.Satis} dishes in 90 s");
        // The dish count must agree with the customer count that the missions keep separately.
        Assert.Equal(Istatistik.Satis, Game.Missions.GorevlerUi.Hizmetverileninsansayisi);
        // Earnings equal the rise in money only as long as nothing is bought or collected in these
        // 90 seconds, so the tip is tested afterwards.
        Assert.Equal(GameManager.Para - start.Para, Istatistik.Kazanc, 6);
        Assert.InRange(Istatistik.Sure - start.Time, 89.5, 90.5);

        // a collected tip is money the restaurant earned
        var jar = run.Jar(0);
        // The jar gets 50 and the earnings are read after that, so filling the jar cannot pass for
        // collecting it. The check is "at least 50 more" because stands may go on selling during
        // the 1.2 s of settling.
        jar.ParaEkle(50);
        var earned = Istatistik.Kazanc;
        run.TapWorld(jar.Object.Position, settle: 1.2f);
        Assert.True(Istatistik.Kazanc >= earned + 50, "the collected tip did not count");

        // the figures reach the save every 30 s of play
        run.Host.RunSeconds(Istatistik.YazmaAraligi + 1f);
        // Running one second past the write interval makes a write fall inside this stretch, after
        // the 90 s were counted, so the saved time must be above 60.
        var saved = Saved(GameSave.Store);
        Assert.True(saved.Sales > 0 && saved.Money > 0 && saved.Time > 60, $"saved {saved}");
    }

    [Fact]
    public void The_figures_go_along_with_the_island_move_and_count_the_island_finished()
    {
        // The save describes island 1 as complete, with seeded figures that differ from zero, so
        // that a reset during the move would show.
        using var run = new GameRun(prepare: IslandMoveTests.CompleteIsland(1, s =>
        {
            s.SaveLong(Istatistik.SatisKey, 400);
            s.SaveDouble(Istatistik.KazancKey, 1.5e6);
            s.SaveDouble(Istatistik.SureKey, 3000);
            s.SaveInt(Istatistik.AdaKey, 2);
        }));
        run.UntilIslandReady();
        run.Host.RunSeconds(20f);
        var before = Memory();
        // Of the 20 s just played at least 10 must have been counted on top of the seeded 3000,
        // and a sale must have been made. Otherwise the comparison after the move would prove
        // nothing about unsaved progress.
        Assert.True(before.Sales > 400 && before.Money > 1.5e6 && before.Time > 3010, $"nothing counted before the move: {before}");

        IslandMoveTests.MoveByTaps(run);

        Assert.Equal(2, GameManager.BulunduguBolum);
        var after = Memory();
        // nothing of what was counted on the island is lost, not even what the last minutes added since the last write
        Assert.True(after.Sales >= before.Sales && after.Money >= before.Money && after.Time >= before.Time, $"{before} -> {after}");
        // The seeded 2 finished islands plus the one just left make 3.
        Assert.Equal(3, after.Islands);
        // A second store opened on the same directory reads the file itself, so this shows what
        // was written and not what the live store holds in memory.
        var disk = Saved(new SaveStore(run.Dir));
        Assert.True(disk.Sales >= before.Sales && disk.Money >= before.Money && disk.Time >= before.Time, $"{before} -> {disk} on disk");
        Assert.Equal(3, disk.Islands);
    }

    [Fact]
    public void The_figures_survive_a_restart_and_travel_with_a_cloud_copy()
    {
        byte[] copy;
        (long, double, double, int) figures;
        // The save is kept because a second run is started from the same directory below.
        using (var first = new GameRun(prepare: GameRun.Save(s =>
               {
                   GameRun.BoughtStand(s, 0, 3);
                   s.SaveInt(Istatistik.AdaKey, 5);
               }), keepSave: true))
        {
            first.UntilIslandReady();
            first.Host.RunSeconds(60f);
            // The shutdown has to come before the file is read: the periodic write alone can lag
            // behind by up to one interval, and the saved time is expected to cover the full 60 s.
            GameBootstrap.Shutdown();
            figures = Saved(new SaveStore(first.Dir));
            Assert.True(figures.Item1 > 0 && figures.Item2 > 0 && figures.Item3 >= 60, $"saved {figures}");
            copy = File.ReadAllBytes(Path.Combine(first.Dir, SaveStore.DefaultFileName));

            // a restart reads them back
            using var again = new GameRun(saveDir: first.Dir);
            again.UntilIslandReady();
            Assert.Equal(figures.Item1, Istatistik.Satis);
            Assert.Equal(figures.Item2, Istatistik.Kazanc);
            Assert.Equal(5, Istatistik.Ada);
            // Time may already have moved on since loading, so it is compared with "at least",
            // while the other figures must match exactly.
            Assert.True(Istatistik.Sure >= figures.Item3);
        }

        // another computer restores that save from the cloud: the figures come with it
        using var other = new GameRun();
        other.UntilIslandReady();
        // Zero here shows that the 5 of the earlier run is gone from the statics, so the 5 found
        // at the end can come only from the copy.
        Assert.Equal(0, Istatistik.Ada);
        Assert.True(CloudRestore.PutInPlace(GameSave.Store, copy));
        // Putting the file in place is not enough for the running game; loading the scene again
        // makes it start from the restored save. The manager can be null while scenes change,
        // hence the null check in the wait.
        other.World.Scenes.Load(Scenes.Loading);
        Assert.True(other.Host.RunUntil(() => other.Manager?.IslandReady == true, 20), "the restored game never opened");
        Assert.Equal(figures.Item1, Istatistik.Satis);
        Assert.Equal(figures.Item2, Istatistik.Kazanc);
        Assert.Equal(5, Istatistik.Ada);
    }

    [Fact]
    public void A_new_game_starts_every_figure_at_zero()
    {
        // a long game is played and quit; then a game starts with no save at all (a new player, the save deleted)
        using (var played = new GameRun(prepare: GameRun.Save(s =>
               {
                   // The seeded values are large, so any leftover in the statics would be plain to
                   // see in the fresh game.
                   GameRun.BoughtStand(s, 0, 5);
                   s.SaveLong(Istatistik.SatisKey, 9000);
                   s.SaveDouble(Istatistik.KazancKey, 4e12);
                   s.SaveDouble(Istatistik.SureKey, 50000);
                   s.SaveInt(Istatistik.AdaKey, 6);
               })))
        {
            played.UntilIslandReady();
            played.Host.RunSeconds(10f);
            Assert.True(Istatistik.Satis >= 9000 && Istatistik.Ada == 6, $"the played game's figures {Memory()}");
        }

        using var fresh = new GameRun();
        fresh.UntilIslandReady();
        Assert.Equal((0L, 0d, 0), (Istatistik.Satis, Istatistik.Kazanc, Istatistik.Ada));
        // Time counts while the island opens, so up to 5 s are allowed instead of an exact zero.
        Assert.InRange(Istatistik.Sure, 0, 5);
        var saved = Saved(GameSave.Store);
        Assert.Equal((0L, 0d, 0), (saved.Sales, saved.Money, saved.Islands));
        Assert.InRange(saved.Time, 0, 5);
    }

    [Fact]
    public void A_save_from_before_the_figures_starts_them_from_what_it_tells()
    {
        using var run = new GameRun(prepare: s =>
        {
            // a whole save as an earlier version wrote it: every key but the figures
            var fresh = SaveStore.Detached();
            // The full save is built in a detached store and copied key by key, because writing it
            // straight into the run's store would bring the four figure keys along.
            SavedStates.NewSave(fresh, GameClock.UtcNow);
            string[] figures = [Istatistik.SatisKey, Istatistik.KazancKey, Istatistik.SureKey, Istatistik.AdaKey];
            foreach (var key in fresh.Keys.Where(k => !figures.Contains(k))) fresh.CopyTo(s, key);
            // Being on island 4 means that 3 islands were finished, which is the count expected
            // below.
            s.SaveInt("BulundugumBolum", 4);
            s.SaveInt("ToplamSatisSayisi", 321);
            s.SaveString("OynadigiTumZamanSaniyesi", "121");
        });
        run.UntilIslandReady();
        Assert.Equal(3, Istatistik.Ada);
        Assert.True(Istatistik.Satis >= 321);
        // The stored "121" must give at least 120 * 30 = 3600 s of play.
        Assert.True(Istatistik.Sure >= 120 * 30d);
    }

    [Fact]
    public void The_page_shows_the_figures_and_every_bought_stands_share()
    {
        using var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", 2);
            GameRun.BoughtStand(s, 0, 12);
            GameRun.BoughtStand(s, 1, 3);
            s.SaveLong(Istatistik.SatisKey, 4321);
            s.SaveDouble(Istatistik.KazancKey, 2.5e9);
            // This is 8100 s, or 2h 15m. The minute played below moves it to about 2h 16m, so the
            // test compares just the start, "2h 1".
            s.SaveDouble(Istatistik.SureKey, 2 * 3600 + 15 * 60);
            s.SaveInt(Istatistik.AdaKey, 1);
        }));
        run.UntilIslandReady();
        run.Host.RunSeconds(60f);
        run.Pages.PageAc_Menu();
        run.Host.RunFrames(2);
        var menu = MenuGeneralSettings.Instance!;
        run.TapUi(Descendant(run, "statistics"));
        Assert.True(menu._istatistik!.ActiveSelf, "the statistics page did not open from the menu");
        var page = menu._istatistik.Get<IstatistikUi>()!;
        // The culture is fixed so that the number texts do not depend on the machine. Refresh runs
        // right before the comparison, with no frame between in which a sale could change the
        // figures.
        using (new Core.CultureScope("en-US"))
        {
            page.Refresh();
            Assert.Equal(ShortScaleString.parseDouble(Istatistik.Kazanc, 1, 1000000), page._degerler[0]!.Text);
            Assert.Equal(ShortScaleString.parseDouble(Istatistik.Satis, 1, 1000000), page._degerler[1]!.Text);
            Assert.StartsWith("2h 1", page._degerler[2]!.Text);
            Assert.Equal("1", page._degerler[3]!.Text);
        }
        // Inactive children are skipped, so the count of 2 covers the rows shown for the two
        // bought stands.
        var rows = page._icerik!.Children.Where(c => c.ActiveSelf).Select(c => c.Get<IstatistikSatiri>()!).ToList();
        Assert.Equal(2, rows.Count);
        var shares = rows.Select(r => r._pay!.Value).ToList();
        Assert.Equal(1f, shares.Sum(), 3);
        // the stand sold at a higher level earns the larger share
        Assert.True(shares[0] > shares[1], $"shares {string.Join(", ", shares)}");
        Assert.Equal(run.Stand(0)._langname, rows[0]._ad!.Text);

        // Escape closes the statistics page first, then the menu
        run.World.Input.SetKey(Engine.Input.Key.Escape, true);
        run.Host.Frame();
        run.World.Input.SetKey(Engine.Input.Key.Escape, false);
        run.Host.Frame();
        Assert.False(menu._istatistik.ActiveSelf);
        Assert.True(run.Pages.Menu!.ActiveSelf);
    }

    /// <summary>
    /// Searches below the menu page by object name; First throws when nothing has that name.
    /// </summary>
    private static Engine.UI.UiElement Descendant(GameRun run, string name) =>
        GameRun.Descendants(run.Pages.Menu!).First(o => o.Name == name).Get<Engine.UI.UiElement>()!;
}
