/*
 * Plays the island move from start to finish and checks memory and disk after it. CompleteIsland
 * prepares a save that is ready to move, GameRun starts the game on it, and the tests press the
 * arrow and then the move page's button, which leads through the transition scene to the next
 * island. The results are read from the GameManager statics and again from a new SaveStore on the
 * run's folder, so a value that only reached memory does not pass. The remaining tests cover the
 * ways a move can be refused, doubled, cut short or fail to be written, and which restore points
 * stay. KeptValuesTests builds on the helpers here.
 */
using System.Globalization;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Progression;

/// <summary>The move to the next island as a player makes it: the arrow, the move page, the "Gecis" scene and the arrival.</summary>
public class IslandMoveTests
{
    /// <summary>A save on <paramref name="island"/> with every stand bought at the island's top level.</summary>
    internal static Action<SaveStore> CompleteIsland(int island = 1, Action<SaveStore>? more = null) => GameRun.Save(s =>
    {
        s.SaveInt("BulundugumBolum", island);
        // The top level and the number of stands come from the island's template, so the helper
        // fits any island number that has one.
        var t = IslandTemplates.Load("Bolumler/Bolum" + island.ToString(CultureInfo.InvariantCulture))!;
        var top = (int)t.LevelManager.MaksimumUpgKac;
        for (var n = 0; n < t.Stands.Count; n++) GameRun.BoughtStand(s, n, top);
        // Runs last so that a test can overwrite what was just written, for example put stand 1
        // back to level 24 on an island whose top level is 25.
        more?.Invoke(s);
    });

    internal static UiButton Arrow(GameRun run) => run.Pages._canvasjobs!._iconarrowslider!.Get<UiButton>()!;

    internal static GecisUi Page(GameRun run) => run.Pages.Gecis!.Get<GecisUi>()!;

    /// <summary>Taps the arrow and the move button, then plays until the next island is open.</summary>
    internal static void MoveByTaps(GameRun run)
    {
        run.TapUi(Arrow(run));
        run.TapUi(Page(run)._btn!);
        // Waits for any island to be open, not for a new number: when the write fails, the old
        // island opens again and this passes too. Callers therefore check BulunduguBolum
        // themselves.
        Assert.True(run.Host.RunUntil(() => run.Manager?.IslandReady == true, 20), "the next island never opened");
    }

    [Fact]
    public void A_complete_island_moves_through_the_arrow_the_page_and_the_scene()
    {
        using var run = new GameRun(prepare: CompleteIsland(1, s => s.SaveInt("CRYSTAL", 12)));
        run.UntilIslandReady();
        // Taken before the move, so the sums below use the rewards of the island being left.
        var rewards = GameManager.SonrakiBolumOdulleri!;
        var arrow = Arrow(run);
        Assert.True(arrow.Object.ActiveInHierarchy, "the complete island shows its arrow");

        run.TapUi(arrow);
        var page = Page(run);
        Assert.True(run.Pages.Gecis!.ActiveSelf);
        Assert.Equal(("mapicon/1", "mapicon/2"), (page._mevcutAda!.Icon, page._sonrakiAda!.Icon));
        Assert.Equal(GameText.Get("agegecishazir"), page._hint!.Text);
        Assert.True(page._btn!.Interactable);

        run.TapUi(page._btn);
        Assert.Equal(GecisScene.Name, run.World.Scenes.ActiveScene);
        Assert.True(run.Host.RunUntil(() => run.Manager?.IslandReady == true, 20), "the next island never opened");

        Assert.Equal(2, GameManager.BulunduguBolum);
        Assert.Equal(CoreSavedState.NewIslandMoney, GameManager.Para);
        Assert.Equal(12 + rewards[0], GameManager.Crystal);
        Assert.Equal(rewards[1], GameManager.Chest_Normal);
        // The scene has changed twice since the arrow was tapped, so the live CanvasJobs is looked
        // up again.
        var hud = run.World.FindFirstLive<CanvasJobs>()!;
        Assert.True(hud._agegectimyukarda!.ActiveSelf, "the banner of the new restaurant shows");
        // The six reward labels form two sets: 0 to 2 belong to the move page and 3 to 5 to the
        // arrival banner, both in the order crystals, normal chests, golden chests. Index 3 is the
        // banner's crystals.
        Assert.Equal("+" + rewards[0], hud._oduller[3]!.Text);

        // A second store opened on the same folder reads what was written to disk, not what the
        // running game holds in memory.
        var disk = new SaveStore(run.Dir);
        Assert.Equal(2, disk.LoadInt("BulundugumBolum"));
        Assert.Equal(8d, disk.LoadDouble("Para"));
        Assert.False(disk.KeyExists("EklentiKuruldu0"));
        // The restore point must be the island as it was left: still number 1 and with its stands,
        // while the main save has lost them.
        var restore = new SaveStore(run.Dir, AgeGecis.RestorePointName(1));
        Assert.Equal(1, restore.LoadInt("BulundugumBolum"));
        Assert.True(restore.KeyExists("EklentiKuruldu2"));
    }

    [Fact]
    public void With_one_stand_below_the_top_level_the_move_stays_shut()
    {
        // One level short of the top, 25, on a single stand is enough to keep the island
        // incomplete.
        using var run = new GameRun(prepare: CompleteIsland(1, s => s.SaveInt("EklentiUpgradeSayisi1", 24)));
        run.UntilIslandReady();
        Assert.False(Arrow(run).Object.ActiveInHierarchy, "no arrow before the island is complete");

        // The arrow is hidden here, so the page is opened by a direct call to see what it says
        // when the move is not allowed.
        run.Pages.PageAc_Gecis();
        run.Host.RunSeconds(0.3f);
        var page = Page(run);
        Assert.Equal(PalmGrill.Game.Lang.Lang.Get().agegecisherurunde, page._hint!.Text);
        Assert.Contains(">25<", page._hint.Text, StringComparison.Ordinal);
        Assert.False(page._btn!.Interactable);

        // Calls the handler behind the disabled button, which shows that the refusal does not rest
        // on the button's state alone. The second of play gives a wrongly started move time to
        // show.
        page.BuyAge();
        run.Host.RunSeconds(1f);
        Assert.Equal(Scenes.Sahne, run.World.Scenes.ActiveScene);
        Assert.False(GameManager.Tasiniyor);
        Assert.Equal(1, GameSave.Store.LoadInt("BulundugumBolum"));
    }

    [Fact]
    public void The_last_island_complete_shows_the_notice_and_never_moves()
    {
        using var run = new GameRun(prepare: CompleteIsland(IslandTemplates.IslandCount));
        run.UntilIslandReady();
        Assert.True(Arrow(run).Object.ActiveInHierarchy);

        run.TapUi(Arrow(run));
        Assert.True(run.Pages.Guncellemeinfo!.ActiveSelf, "the notice stands in for the move page");
        Assert.False(run.Pages.Gecis!.ActiveSelf);

        // even pressed by other means, the move button has no island to go to
        var page = Page(run);
        page.BuyAge();
        run.Host.RunSeconds(1f);
        Assert.Equal(Scenes.Sahne, run.World.Scenes.ActiveScene);
        Assert.Equal(IslandTemplates.IslandCount, GameSave.Store.LoadInt("BulundugumBolum"));
        // A restore point for the last island would mean that a move had begun to write.
        Assert.False(GameSave.Store.FileExists(AgeGecis.RestorePointName(IslandTemplates.IslandCount)));
    }

    [Fact]
    public void A_double_press_of_the_move_button_moves_once()
    {
        using var run = new GameRun(prepare: CompleteIsland(1, s => s.SaveInt("CRYSTAL", 5)));
        run.UntilIslandReady();
        var reward = GameManager.SonrakiBolumOdulleri![0];
        run.TapUi(Arrow(run));
        var page = Page(run);

        // two presses in one frame, then a third tap where the button was
        var at = page._btn!.Rect.Center;
        page._btn.Click();
        page._btn.Click();
        run.Host.Tap(at);
        Assert.True(run.Host.RunUntil(() => run.Manager?.IslandReady == true, 20));
        // This tap falls on the newly opened island, where the old button's place must not trigger
        // anything. The five seconds after it let a stray second move come out.
        run.Host.Tap(at);
        run.Host.RunSeconds(5f);

        Assert.Equal(2, GameManager.BulunduguBolum);
        Assert.Equal(Scenes.Sahne, run.World.Scenes.ActiveScene);
        Assert.Equal(5 + reward, GameManager.Crystal);
        Assert.Equal(5 + reward, GameSave.Store.LoadInt("CRYSTAL"));
        // A restore point for island 2 would exist only if a second move had left that island.
        Assert.False(GameSave.Store.FileExists(AgeGecis.RestorePointName(2)));
    }

    [Theory]
    // rewards of the island left: crystals, normal chests, golden chests
    [InlineData(0, 2, 0)]
    [InlineData(30, 1, 0)]
    [InlineData(25, 0, 3)]
    public void The_rewards_shown_are_the_rewards_given(int crystals, int normal, int golden)
    {
        using var run = new GameRun(prepare: CompleteIsland(1, s =>
        {
            s.SaveInt("CRYSTAL", 4);
            s.SaveInt("ChestNormal", 1);
        }));
        run.UntilIslandReady();
        int[] rewards = [crystals, normal, golden];
        // Replaces the island's own rewards before the page opens, so the page, the payout and the
        // banner all have to work from this one array. With 30, 1, 0 the save's 4 crystals and 1
        // normal chest become 34 and 2, and the golden chests stay at 0.
        GameManager.SonrakiBolumOdulleri = rewards;
        run.TapUi(Arrow(run));

        var hud = run.Pages._canvasjobs!;
        for (var k = 0; k < 3; k++)
        {
            // The label sits two levels below the object that is switched on or off, so a reward
            // of zero hides the whole entry and not just its text.
            var holder = hud._oduller[k]!.Object.Parent!.Parent!;
            Assert.Equal(rewards[k] > 0, holder.ActiveSelf);
            if (rewards[k] > 0) Assert.Equal("+" + rewards[k], hud._oduller[k]!.Text);
        }

        run.TapUi(Page(run)._btn!);
        Assert.True(run.Host.RunUntil(() => run.Manager?.IslandReady == true, 20));
        Assert.Equal((4 + crystals, 1 + normal, golden), (GameManager.Crystal, GameManager.Chest_Normal, GameManager.Chest_Golden));
        var disk = new SaveStore(run.Dir);
        Assert.Equal((4 + crystals, 1 + normal, golden), (disk.LoadInt("CRYSTAL"), disk.LoadInt("ChestNormal"), disk.LoadInt("ChestGolden")));
        // the new restaurant's banner names the same rewards
        var banner = run.World.FindFirstLive<CanvasJobs>()!;
        for (var k = 0; k < 3; k++)
            Assert.Equal(rewards[k] > 0, banner._oduller[k + 3]!.Object.Parent!.Parent!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 0)] // the first move brings no anchors
    [InlineData(2, 5)]
    [InlineData(6, 5)]
    public void Every_move_after_the_first_brings_five_anchors(int from, int anchors)
    {
        // Starting from 11 anchors rather than none shows that the move adds to the stock: 11
        // stays 11 when leaving island 1 and becomes 16 when leaving island 2 or 6.
        using var run = new GameRun(prepare: CompleteIsland(from, s => s.SaveInt("BalikciLootHakki", 11)));
        run.UntilIslandReady();
        MoveByTaps(run);
        Assert.Equal(11 + anchors, GameManager.BalikciLootHakki);
        Assert.Equal(11 + anchors, new SaveStore(run.Dir).LoadInt("BalikciLootHakki"));
    }

    [Fact]
    public void A_move_that_cannot_be_saved_leaves_the_player_on_the_island_with_a_notice()
    {
        using var run = new GameRun(prepare: CompleteIsland(1, s => s.SaveInt("CRYSTAL", 9)));
        run.UntilIslandReady();
        var store = GameSave.Store;
        // The hook runs before the new file takes the old one's place, so throwing here acts like
        // a full disk and leaves the old save on it.
        store.BeforeReplace = _ => throw new IOException("No space left on device");
        MoveByTaps(run);

        // Neither the island number nor the crystals may change in memory when the write fails. A
        // reward paid out here would be paid again by the successful move below.
        Assert.Equal(1, GameManager.BulunduguBolum);
        Assert.Equal(9, GameManager.Crystal);
        Assert.True(PlayerBotComplete(), "the island left is still complete");
        var board = run.World.FindFirstLive<NoticeBoard>()!;
        Assert.Equal(GameText.Get("notice_movefailed").Replace("{0}", run.Dir, StringComparison.Ordinal), board.Showing);
        Assert.Equal(1, new SaveStore(run.Dir).LoadInt("BulundugumBolum"));

        // once the disk takes writes again the move goes through
        store.BeforeReplace = null;
        run.Host.RunSeconds(1f);
        MoveByTaps(run);
        Assert.Equal(2, GameManager.BulunduguBolum);
        Assert.Equal(2, new SaveStore(run.Dir).LoadInt("BulundugumBolum"));
    }

    /// <summary>
    /// Asks the move page's own check whether the stands are complete; no bot takes part.
    /// </summary>
    private static bool PlayerBotComplete() => GecisUi.BarDolu();

    [Fact]
    public void A_quit_during_the_move_leaves_one_whole_save()
    {
        using var run = new GameRun(prepare: CompleteIsland(1, s => s.SaveInt("ToplamSatisSayisi", 300)));
        run.UntilIslandReady();
        run.TapUi(Arrow(run));
        run.TapUi(Page(run)._btn!);
        // Stops as soon as AgeGecis reports the move as done, before the next island has opened,
        // because the shutdown below has to fall in that gap.
        Assert.True(run.Host.RunUntil(() => run.World.FindFirstLive<AgeGecis>() is { Tasindi: true }, 5), "the move never reached the disk");

        // the window closes now: what memory still holds of the island left must not reach the new save
        GameBootstrap.Shutdown();
        var disk = new SaveStore(run.Dir);
        Assert.Equal(2, disk.LoadInt("BulundugumBolum"));
        Assert.False(disk.KeyExists("ToplamSatisSayisi"), "the sales counter of the island left came along");
        Assert.False(disk.KeyExists("SaniyelikToplamKazancPara"), "the income of the island left came along");
        Assert.Equal(8d, disk.LoadDouble("Para"));
    }

    [Fact]
    public void The_last_three_islands_left_are_kept_beside_the_save()
    {
        using var dir = new TempDir();
        var store = new SaveStore(dir.Path);
        store.SaveInt("ilkgiris", 1);
        // Each copy is taken while the store holds that island's number, so restore point 3, for
        // example, reads back as island 3.
        for (var island = 1; island <= 4; island++)
        {
            store.SaveInt("BulundugumBolum", island);
            Assert.True(store.WriteCopy(AgeGecis.RestorePointName(island)));
        }
        store.SaveInt("BulundugumBolum", 5);
        var next = SaveStore.Detached();
        next.SaveInt("BulundugumBolum", 6);

        // Set has to do three things here: keep island 5 as a restore point, put the new save for
        // island 6 in the main file, and drop the oldest points. Of 1 to 5, only 3, 4 and 5
        // remain.
        Assert.True(AgeGecis.Set(store, next, 5));

        Assert.Equal(6, new SaveStore(dir.Path).LoadInt("BulundugumBolum"));
        var kept = Enumerable.Range(1, 5).Where(i => store.FileExists(AgeGecis.RestorePointName(i))).ToArray();
        Assert.Equal([3, 4, 5], kept);
        Assert.Equal(5, new SaveStore(dir.Path, AgeGecis.RestorePointName(5)).LoadInt("BulundugumBolum"));
    }

    private sealed class TempDir : IDisposable
    {
        /// <summary>
        /// A new GUID in the name gives each instance its own folder, so tests running side by side
        /// do not share files.
        /// </summary>
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "palmgrill-test-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            // A folder that is missing or still in use raises an IOException, which is swallowed
            // so that cleaning up cannot fail a test that passed.
            try { Directory.Delete(Path, true); } catch (IOException) { }
        }
    }
}
