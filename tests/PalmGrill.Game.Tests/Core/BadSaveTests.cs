/*
 * Starts the game on saves that are damaged, cut short or impossible to write, and checks what the
 * player ends up with. Each test prepares a save through GameRun, drives the headless host until
 * the island is up, then reads GameManager's static fields and the NoticeBoard. Because that state
 * is static, one run must be disposed before the next begins. Value tests edit a store in memory,
 * while the notice tests work on the real save file and on a failing write.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Core;

/// <summary>Damaged and cut-short saves: the player keeps every sound value, plays on, and is told once.</summary>
public class BadSaveTests
{
    /// <summary>A value that would break the game, and what the player gets instead.</summary>
    public static TheoryData<string, Action<SaveStore>, Func<object>, object> BadValues => new()
    {
        { "money not a number", s => s.SaveString("Para", "NaN"), () => GameManager.Para, 3d },
        { "money infinite", s => s.SaveString("Para", "Infinity"), () => GameManager.Para, double.MaxValue },
        { "money negative", s => s.SaveDouble("Para", -50), () => GameManager.Para, 0d },
        { "money that is text", s => s.SaveString("Para", "lots"), () => GameManager.Para, 0d },
        { "crystals negative", s => s.SaveInt("CRYSTAL", -9), () => GameManager.Crystal, 0 },
        { "no order point", s => s.SaveInt("MusteriSayisi", 0), () => GameManager.MusteriSayisi, 1 },
        { "no earnings multiplier", s => s.SaveInt("GenelKazancX", -3), () => GameManager.GenelKazancX, 1 },
        { "no employee", s => s.SaveInt("CalisanManagerSayisi", 0), () => GameManager.CalisanManagerSayisi, 1 },
        { "earnings boost zero", s => s.SaveFloat("EarnBoosted", 0), () => GameManager.KazancBooster, 1f },
        { "cookie not a number", s => s.SaveFloat("CookieKazanc", float.NaN), () => GameManager.CookieKazanc, 1f },
        { "speed-up negative", s => s.SaveFloat("SpeedBoosted", -2), () => GameManager.SpeedUpReklami, 1f },
        { "island zero", s => s.SaveInt("BulundugumBolum", 0), () => GameManager.BulunduguBolum, 1 },
        { "island fifteen", s => s.SaveInt("BulundugumBolum", 15), () => GameManager.BulunduguBolum, 14 },
        { "island of the wrong kind", s => s.SaveString("BulundugumBolum", "3"), () => GameManager.BulunduguBolum, 1 },
        { "language unknown", s => s.SaveInt("Language", 44), () => GameManager.Language, 5 },
        { "permanent percentage negative", s => s.SaveFloat("PermanentTipKazancyuzde", -10), () => GameManager.Permanent_TipKazancYuzdeArtisi, 0f },
    };

    /// <summary>
    /// Each row brings its own damage and a delegate for the field, so the field is read after the
    /// save has loaded and not when the table is built. Both sides are compared as objects, so the
    /// expected value must have the field's exact type: 3d for money, 1f for a float factor, 1 for
    /// an int.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_that_would_break_the_game_reads_as_the_nearest_sound_one_and_the_island_plays(
        string what, Action<SaveStore> damage, Func<object> field, object expected)
    {
        using var run = new GameRun(prepare: GameRun.Save(s =>
        {
            // The bought stand gives the run something to earn with; without one, income would be
            // zero and the last assertion would fail for every row. The damage comes second so
            // that it has the final word on its key.
            GameRun.BoughtStand(s, 0, level: 2);
            damage(s);
        }));
        run.UntilIslandReady();

        Assert.Equal(expected, field());
        Assert.True(GameManager.UpgradeBolgeler.Count > 0, what + ": no island");
        // Income is recomputed from the loaded values, which catches a bad factor the field check
        // alone would miss: a zero multiplier gives no income, and NaN or infinity fails the
        // finite test.
        GameManager.GetTotalData();
        Assert.True(GameManager.toplamsaniyelikkazanc > 0 && double.IsFinite(GameManager.toplamsaniyelikkazanc), what + ": no income");
    }

    /// <summary>A whole first save, its keys in the order the game used to write them one by one.</summary>
    private static SaveStore FirstSave()
    {
        // Statics are cleared first so that nothing left by an earlier run can find its way into
        // the new save.
        GameBootstrap.ResetStatics();
        var full = SaveStore.Detached();
        // A fixed UTC time keeps the save's contents the same on every run and machine.
        SavedStates.NewSave(full, new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        return full;
    }

    /// <summary>
    /// Simulates a write that stopped partway: every non-empty, incomplete prefix of the first
    /// save's keys is loaded in a fresh run. This relies on Keys listing entries in the order they
    /// were written.
    /// </summary>
    [Fact]
    public void A_first_save_cut_short_after_any_key_starts_a_playable_first_island()
    {
        var full = FirstSave();
        var keys = full.Keys;
        // Guards against a hollow pass, since a nearly empty key list would leave the loop with
        // little or nothing to try.
        Assert.True(keys.Count > 30);
        // With 40 keys the cuts would run from 1 to 39, so neither the empty save nor the whole
        // one is tried here.
        for (var cut = 1; cut < keys.Count; cut++)
        {
            using var run = new GameRun(prepare: s =>
            {
                foreach (var key in keys.Take(cut)) full.CopyTo(s, key);
            });
            run.UntilIslandOpens();
            var what = $"cut after {cut} keys ({keys[cut - 1]})";
            Assert.True(GameManager.BulunduguBolum == 1, what + ": island " + GameManager.BulunduguBolum);
            Assert.True(GameManager.UpgradeBolgeler.Count > 0, what + ": an empty sea");
            Assert.True(GameManager.KazancBooster == 1 && GameManager.CookieKazanc == 1 && GameManager.SpeedUpReklami == 1, what + ": a boost factor of zero");
            Assert.True(GameManager.MusteriSayisi >= 1 && GameManager.GenelKazancX >= 1 && GameManager.CalisanManagerSayisi >= 1, what);
            Assert.True(GameManager.Para >= 3, what + ": no money for the first stand");
            // The key must be present after the start whether or not the cut kept it.
            Assert.True(GameSave.Store.KeyExists("ilkgiris"), what);
        }
    }

    [Fact]
    public void A_damaged_entry_is_told_once_and_the_next_launch_is_quiet()
    {
        var dir = Path.Combine(Path.GetTempPath(), "palmgrill-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // KeepSave is set on the first two runs because the run after each of them opens the same
        // folder.
        using (var setUp = new GameRun(saveDir: dir) { KeepSave = true })
        {
            setUp.UntilIslandReady();
            // The file is read and edited right after this block, so the game has to be closed
            // down first.
            GameBootstrap.Shutdown();
        }
        var text = File.ReadAllText(Path.Combine(dir, SaveStore.DefaultFileName));
        // Turns the crystal count from the number 0 into the text "0" while its tag still says
        // int, so the JSON stays readable and a single entry is wrong. The pattern must match the
        // written format character for character; otherwise Replace changes nothing and the notice
        // expected below never appears.
        File.WriteAllText(Path.Combine(dir, SaveStore.DefaultFileName), text.Replace("\"CRYSTAL\":{\"t\":\"int\",\"v\":0}", "\"CRYSTAL\":{\"t\":\"int\",\"v\":\"0\"}", StringComparison.Ordinal));

        using (var damaged = new GameRun(saveDir: dir) { KeepSave = true })
        {
            damaged.UntilIslandReady();
            var board = damaged.World.FindFirstLive<NoticeBoard>()!;
            Assert.Contains(dir, board.Showing);
            Assert.Single(Directory.GetFiles(dir, "varopac.sav.damaged-*"));
            Assert.Equal(0, GameManager.Crystal);
        }
        // The third start reads what the damaged run left behind; silence here shows that the bad
        // entry did not survive into the file.
        using var next = new GameRun(saveDir: dir);
        next.UntilIslandReady();
        Assert.Null(next.World.FindFirstLive<NoticeBoard>()!.Showing);
    }

    [Fact]
    public void A_full_disk_is_told_with_the_folder_the_game_plays_on_and_the_notice_goes_when_saving_works()
    {
        using var run = new GameRun(prepare: GameRun.Save(s => GameRun.BoughtStand(s, 0, level: 2)));
        run.UntilIslandReady();
        var store = GameSave.Store;
        // Throwing from this hook makes each save attempt fail as a full disk would, without
        // touching the real disk.
        store.BeforeReplace = _ => throw new IOException("No space left on device");
        run.Manager!.SaveTick();
        // One frame after the failed save gives the board its chance to pick up the error.
        run.Host.Frame();

        var board = run.World.FindFirstLive<NoticeBoard>()!;
        Assert.Contains("No space left on device", board.Showing);
        Assert.Contains(run.Dir, board.Showing);
        run.Host.RunSeconds(5);
        Assert.NotNull(board.Showing); // it stays while saving fails

        // With the hook gone the notice leaves in two steps: after the successful retry the board
        // shows a different text, and only a further five seconds clear it.
        store.BeforeReplace = null;
        run.Host.RunSeconds(5); // the next retry, a few seconds on, succeeds
        Assert.False(store.HasPendingChanges);
        Assert.NotNull(board.Showing);
        Assert.DoesNotContain("No space", board.Showing);
        run.Host.RunSeconds(5);
        Assert.Null(board.Showing);
    }
}
