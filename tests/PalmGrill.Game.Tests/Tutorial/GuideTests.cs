/*
 * Checks the guide of islands 1 and 2 by driving whole headless games with taps and comparing the
 * guide's step number, the pointer's target, the buttons on show and the save. The tests share a
 * rhythm: act, let Settle run past the guide's next look, then assert with Step. Guide and game
 * state sit in statics that belong to the run built last, so two runs are never played side by
 * side. Restart tests keep or copy a save folder and build a second GameRun on it. Each run passes
 * guide: true, without which GameRun would mark the guide as finished in a new save.
 */
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Tests.Support;
using PalmGrill.Game.Tutorial;

namespace PalmGrill.Game.Tests.Tutorial;

/// <summary>
/// The guide of the first two islands, played the way a new player plays it: its steps in order, what it shows and
/// points at, what it holds back, a restart at any step, the chest gift paid once, and taps it never takes.
/// </summary>
public class GuideTests
{
    /// <summary>
    /// The order matters: the first two entries wait for steps of their own, while the rest come
    /// back together at step 7, which is why the island 1 test checks them with Skip(2).
    /// </summary>
    private static readonly string[] HeldOnIsland1 = ["btnUpgrades", "progress", PowerUpsHud.ButtonName, "btnKiyafet", "btnPermanents", DailyGiftPage.ButtonName];

    /// <summary>
    /// Looked up on each use and not kept in a variable, because a test may build a second run
    /// whose guide then takes this place.
    /// </summary>
    private static GuideManager Guide => GuideManager.Instance!;

    private static GuidePointer Pointer => Guide._guidecircle!;

    /// <summary>
    /// A button that is held back is not found by name, so null counts as hidden. Hud relies on the
    /// same lookup and throws on a button that is not on show.
    /// </summary>
    private static bool Shown(GameRun run, string name) => run.World.Find(name) != null;

    private static UiButton Hud(GameRun run, string name) => run.World.Find(name)!.Get<UiButton>()!;

    /// <summary>Runs until the guide's next half-second look has seen what the last tap did.</summary>
    private static void Settle(GameRun run) => run.Host.RunSeconds(0.7f);

    /// <summary>
    /// The target is compared by reference, so it has to be the very object or element of the
    /// current run. A null target means that the guide points at nothing in this step.
    /// </summary>
    private static void Step(int expected, object? target)
    {
        Assert.Equal(expected, Guide.guideNum);
        Assert.Same(target, Pointer.Target);
    }

    private static SceneObject Counter(GameRun run) => run.Stand(0).Object.GetChild(1);

    /// <summary>
    /// Two runs share one save folder. The first plays steps 0 to 3 and stops with the stand bought
    /// but no counter set up; the second must start at 3 and plays on to the end.
    /// </summary>
    [Fact]
    public void Island_1_leads_from_the_first_order_to_the_next_island_in_order_and_a_restart_picks_it_up()
    {
        string dir;
        using (var run = new GameRun(guide: true, keepSave: true))
        {
            dir = run.Dir;
            run.UntilIslandReady();
            Assert.True(Guide.Begun);
            Step(0, null);
            Assert.Equal(GameText.Get("guide_welcome"), Pointer.Text);
            Assert.True(GameManager.guidecamera);
            foreach (var name in HeldOnIsland1) Assert.False(Shown(run, name), name + " is shown before the guide comes to it");
            Assert.True(Shown(run, "btnMenu"), "the menu is always there");

            // the camera stays put while the guide points into the restaurant
            var camera = run.Camera!.Object.Position;
            run.Drag(new Vector2(540, 1100), new Vector2(240, 900), 6);
            run.Host.RunSeconds(0.5f);
            Assert.Equal(camera, run.Camera.Object.Position);

            // Step 1 depends on a customer's order and not on a tap, so the game runs for up to 60
            // seconds until one comes.
            Assert.True(run.Host.RunUntil(() => Guide.guideNum == 1, 60), "no customer ordered");
            Step(1, run.Stand(0).Object);
            Assert.NotEmpty(MusteriHizmetleri.SiparisAlinan);
            Assert.Equal(GameText.Get("guide_buystand"), Pointer.Text);

            run.TapStand(0);
            Settle(run);
            Step(2, run.Panel._buyBtn);
            run.TapUi(run.Panel._buyBtn!);
            Settle(run);
            Assert.True(run.Stand(0).Kurulu);
            Step(3, Counter(run));
            Assert.Equal(GameText.Get("guide_counter"), Pointer.Text);
            // The history holds the starting step as well as each step entered later, in order, so
            // a skipped or repeated step would show up here.
            Assert.Equal([0, 1, 2, 3], Guide.History.Select(h => h.Step));
        }

        using var again = new GameRun(saveDir: dir, guide: true);
        // The finally block runs before the second run is disposed, so Dispose finds no folder to
        // delete. The exception for a missing directory is an IOException, which Dispose swallows.
        try
        {
            again.UntilIslandReady();
            Settle(again);
            Step(3, Counter(again));
            Assert.True(GameManager.guidecamera);
            foreach (var name in HeldOnIsland1) Assert.False(Shown(again, name));

            again.TapWorld(Counter(again).Position + new Vector3(0, 0.7f, 0));
            Settle(again);
            Assert.Equal(1, again.Stand(0).AcilanTezgahLog);
            Step(4, null);
            Assert.Equal(GameText.Get("guide_cooking"), Pointer.Text);

            // The money is set directly instead of being earned by cooking; 50 is enough to move
            // the guide from waiting back to the stand for its first level.
            GameManager.Para = 50;
            Settle(again);
            Step(5, again.Stand(0).Object);
            again.TapStand(0);
            Settle(again);
            Step(6, again.Panel._btn);
            again.TapUi(again.Panel._btn!);
            Settle(again);
            Assert.Equal(1, again.Stand(0).upgradeSayisi);
            Step(7, null);
            // Step 7 is where the camera is let go; up to step 6 the guide holds it on island 1.
            Assert.False(GameManager.guidecamera);
            // the first level bought, the other buttons come back; the list and the progress bar wait for their steps
            foreach (var name in HeldOnIsland1.Skip(2)) Assert.True(Shown(again, name), name + " is still held back");
            Assert.False(Shown(again, "btnUpgrades") || Shown(again, "progress"));

            // two more levels and the money for the list's first row: its button comes, circled
            again.TapUi(again.Panel._btn!);
            again.TapUi(again.Panel._btn!);
            again.TapUi(again.Panel._closeBtn!.Get<UiButton>()!);
            Assert.Equal(3, again.Stand(0).upgradeSayisi);
            Assert.False(Shown(again, "btnUpgrades"));
            // Three levels alone do not bring the button, as the check above shows. The balance
            // also has to reach the price of the first row, here with 100 to spare.
            GameManager.Para = CanvasJobs.ilkfiyatyeterli + 100;
            Settle(again);
            // The step stays at 7 while its target changes from nothing to the button, so a target
            // can change without a new entry in the history.
            Assert.Equal(7, Guide.guideNum);
            Assert.True(Shown(again, "btnUpgrades"));
            Assert.Same(Hud(again, "btnUpgrades"), Pointer.Target);

            again.TapUi(Hud(again, "btnUpgrades"));
            Settle(again);
            Assert.True(again.Pages.UpgradeGeneral!.ActiveSelf);
            Step(8, null);
            // The list has to be closed and given time to go before the stand under it can be
            // tapped again.
            again.Pages.A_PageKapat();
            again.Host.RunSeconds(0.5f);

            GameManager.Para = 1e6;
            again.TapStand(0);
            // Three taps on top of the three levels already bought make the 6 checked below.
            for (var k = 0; k < 3; k++) again.TapUi(again.Panel._btn!);
            again.TapUi(again.Panel._closeBtn!.Get<UiButton>()!);
            Settle(again);
            Assert.Equal(6, again.Stand(0).upgradeSayisi);
            Step(9, again.World.Find("progress")!.Get<UiElement>());
            Assert.Equal(GameText.Get("guide_progress"), Pointer.Text);

            // every stand at the top: the arrow to the next island is circled; opening the move ends the guide
            foreach (var e in GameManager.UpgradeBolgeler)
            {
                if (!e.Kurulu) e.BuyThisEklenti();
                e.upgradeSayisi = GameManager.MaksimumUpgradeSayisi;
            }
            // The loop wrote the levels straight into the fields without any purchase, so the flag
            // is raised by hand before the guide gets time to look.
            CanvasJobs.SliderGuncelle = true;
            Settle(again);
            Step(10, again.Pages._canvasjobs!._iconarrowslider!.Get<UiElement>());
            // A bare object stands in when the scene has no such page, so that the call below has
            // something to open.
            again.Pages.Gecis ??= again.World.Create("Gecis", again.Pages.Object);
            again.Pages.PageAc_Gecis();
            Settle(again);
            Assert.Equal(GuideManager.Island1Done, Guide.guideNum);
            Assert.True(Guide.Finished);
            Assert.Null(Pointer.Target);
            // The second run's history begins at the step it took up, 3, and not at 0. Its last
            // entry, 11, is the value of Island1Done.
            Assert.Equal([3, 4, 5, 6, 7, 8, 9, 10, 11], Guide.History.Select(h => h.Step));
            again.Pages.A_PageKapat();
            again.Host.RunSeconds(0.6f);
            // a finished guide holds nothing back
            foreach (var name in HeldOnIsland1) Assert.True(Shown(again, name), name + " is still held back");
            // The fallback of -1 makes a missing key fail the check instead of passing for a real
            // step.
            Assert.Equal(GuideManager.Island1Done, GameSave.Store.LoadInt(TutorialSavedState.StepKey, -1));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>A save of island 2 with its first stand bought at a level and its counter set up.</summary>
    private static Action<SaveStore> Island2(int level, Action<SaveStore>? more = null) => GameRun.Save(s =>
    {
        s.SaveInt("BulundugumBolum", 2);
        s.SaveDouble("Para", 1e6);
        // A negative level leaves the stand unbought, while level 0 is a bought stand without
        // upgrades.
        if (level >= 0) GameRun.BoughtStand(s, 0, level, counters: 1);
        // Runs last, so a test can add keys or overwrite those written above.
        more?.Invoke(s);
    });

    /// <summary>
    /// Starts with an unbought stand and no saved step, so the guide begins at 0. The steps may go
    /// backwards here: 3 returns to 2 when the chest page is left with both chests unopened.
    /// </summary>
    [Fact]
    public void Island_2_shows_the_power_ups_gives_two_chests_and_ends_at_the_outfits()
    {
        using var run = new GameRun(prepare: Island2(-1), guide: true);
        run.UntilIslandReady();
        Assert.Equal(2, Guide.Island);
        Step(0, null);
        Assert.False(GameManager.guidecamera, "island 2's guide points at the HUD only: the camera stays free");
        foreach (var name in new[] { PowerUpsHud.ButtonName, "btnKiyafet", "btnPermanents", DailyGiftPage.ButtonName })
            Assert.False(Shown(run, name), name + " is shown before the guide comes to it");
        Assert.True(Shown(run, "btnUpgrades") && Shown(run, "progress"), "what island 1 taught stays");

        run.TapStand(0);
        run.TapUi(run.Panel._buyBtn!);
        Settle(run);
        Step(1, Hud(run, PowerUpsHud.ButtonName));
        run.TapUi(Hud(run, PowerUpsHud.ButtonName));
        Settle(run);
        Assert.True(GameManager.KazancBooster > 1);
        // Using the power-up removes the circle but does not finish the step; that takes the
        // levels bought next.
        Step(1, null);

        // set the counter up, then three levels: the gift
        run.TapStand(0);
        // The first tap is spent on the counter. After this wait the second tap opens the panel,
        // whose level button the loop then presses.
        run.Host.RunSeconds(0.8f);
        run.TapStand(0);
        for (var k = 0; k < 3; k++) run.TapUi(run.Panel._btn!);
        run.TapUi(run.Panel._closeBtn!.Get<UiButton>()!);
        Settle(run);
        Step(2, Hud(run, "chestnormal"));
        // The gift is two chests, and its mark is in the save as soon as they are. The mark is
        // what keeps a later start from paying again.
        Assert.Equal(2, GameManager.Chest_Normal);
        Assert.Equal(1, GameSave.Store.LoadInt(TutorialSavedState.GiftKey, 0));

        // leaving the chest page without opening one brings the circle back to the chests
        run.TapUi(Hud(run, "chestnormal"));
        Settle(run);
        Assert.Equal(3, Guide.guideNum);
        run.Pages.A_PageKapat();
        Settle(run);
        Step(2, Hud(run, "chestnormal"));

        run.TapUi(Hud(run, "chestnormal"));
        var chest = run.Pages.ChestArea!.Get<Chest>()!;
        var tap = run.Pages.ChestArea!.FindDescendant("chest")!.Get<UiButton>()!;
        // One tap for each piece, and then a longer wait, because the chest counts as opened only
        // once its last routines have run.
        for (var k = 0; k < Chest.NormalPieces; k++) run.TapUi(tap, 0.2f);
        run.Host.RunSeconds(1.5f);
        Assert.True(chest.Bitti);
        chest.OpenNewOneinPage();
        run.Host.RunSeconds(0.5f);
        run.Pages.A_PageKapat();
        Settle(run);
        // The same closing call led back to step 2 before; now that a chest has been opened it
        // leads on to 4.
        Step(4, Hud(run, "btnKiyafet"));
        Assert.Equal(GameText.Get("guide_outfits"), Pointer.Text);

        run.TapUi(Hud(run, "btnKiyafet"));
        Settle(run);
        Assert.Equal(GuideManager.Island2Done, Guide.guideNum);
        Assert.True(Guide.Finished);
        // The second 2, 3 pair is the return to the chests after the first visit. The closing 5 is
        // the value of Island2Done.
        Assert.Equal([0, 1, 2, 3, 2, 3, 4, 5], Guide.History.Select(h => h.Step));
        foreach (var name in new[] { PowerUpsHud.ButtonName, "btnKiyafet", "btnPermanents", DailyGiftPage.ButtonName })
            Assert.True(Shown(run, name), name + " is still held back");
    }

    /// <summary>
    /// Saves at a step of either guide (or from before the guide saved steps) and where the guide takes up after a
    /// start: a step that pointed into the closed panel goes back to the stand, a purchase saved before its step
    /// counts, and an older save is placed by what it holds.
    /// </summary>
    public static TheoryData<string, int, int, int?, int, string?> Restarts => new()
    {
        // case, island, first stand's level (-1 not bought), saved step (null: none), step taken up, circled
        { "before the first order", 1, -1, 0, 0, null },
        { "buy button, panel closed", 1, -1, 2, 1, "stand" },
        { "bought before the step was saved", 1, 0, 1, 3, "counter" },
        { "level button, panel closed", 1, 0, 6, 5, "stand" },
        { "after the list", 1, 4, 8, 8, null },
        { "finished", 1, 25, 11, 11, null },
        { "older save, stand bought", 1, 3, null, 9, "progress" },
        { "island 2, the level saved before the gift", 2, 3, 1, 2, "chestnormal" },
        { "island 2, the chests", 2, 3, 2, 2, "chestnormal" },
        { "island 2, the outfits", 2, 3, 4, 4, "btnKiyafet" },
        { "island 2, older save with the gift", 2, 3, null, 5, null },
    };

    /// <summary>
    /// Builds the save a row describes, starts the game and checks everything that depends on the
    /// step. In the row "buy button, panel closed", step 2 is saved with no stand bought; the panel
    /// is shut after a start, so the guide must take up at 1, circle the stand and write 1 back to
    /// the save.
    /// </summary>
    [Theory]
    [MemberData(nameof(Restarts))]
    public void A_start_takes_the_guide_up_where_the_save_left_it(string what, int island, int level, int? saved, int step, string? circled)
    {
        using var run = new GameRun(guide: true, prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", island);
            s.SaveDouble("Para", 5);
            // A row at level 0 that expects step 3 gets no counter, since setting one up is what
            // that step waits for. The level 0 row expecting step 5 is past that and gets one.
            if (level >= 0) GameRun.BoughtStand(s, 0, level, counters: level == 0 && step == 3 ? 0 : 1);
            // A null writes no key at all, which is how a save from before the guide kept its step
            // looks.
            if (saved is { } k) s.SaveInt(TutorialSavedState.StepKey, k);
            // Without a saved step the expected one decides, so the older save at 5 holds the
            // gift. The row saved at step 1 gets neither mark nor chests: the start itself has to
            // pay them.
            if (island == 2 && (saved ?? step) >= 2)
            {
                s.SaveInt(TutorialSavedState.GiftKey, 1);
                s.SaveInt("ChestNormal", 2);
            }
            if (island == 2 && step == 4) s.SaveInt("itemLevelKafa0", 1);
        }));
        run.UntilIslandReady();
        Assert.True(Guide.Begun, what);
        Assert.Equal(step, Guide.guideNum);
        // The step taken up is also written back, even when the save held another step or none.
        Assert.Equal(step, GameSave.Store.LoadInt(TutorialSavedState.StepKey, -1));
        // Names are turned into objects only now, after the start, because the targets belong to
        // this run. Any name without a case of its own is taken as a HUD button.
        object? target = circled switch
        {
            null => null,
            "stand" => run.Stand(0).Object,
            "counter" => Counter(run),
            "progress" => run.World.Find("progress")!.Get<UiElement>(),
            _ => Hud(run, circled),
        };
        Assert.Same(target, Pointer.Target);
        var done = step == (island == 1 ? GuideManager.Island1Done : GuideManager.Island2Done);
        Assert.Equal(done, Guide.Finished);
        Assert.Equal(island == 1 && step <= 6, GameManager.guidecamera);
        Assert.Equal(done || step >= 8 || island == 2, Shown(run, "btnUpgrades"));
        // The power-ups come back at step 7 on island 1 but already at step 1 on island 2, where
        // the guide teaches them.
        Assert.Equal(done || step >= (island == 1 ? 7 : 1), Shown(run, PowerUpsHud.ButtonName));
        // The && binds before the ||, so on island 2 this button stays hidden until the guide is
        // finished, even at step 4.
        Assert.Equal(done || island == 1 && step >= 7, Shown(run, "btnPermanents"));
        // Each island 2 row takes up at step 2 or later, so two chests are expected in all of
        // them, including the one whose save held none.
        if (island == 2) Assert.Equal(island == 2 && step >= 2 ? 2 : 0, GameManager.Chest_Normal);
    }

    /// <summary>
    /// Starts one level short of the gift, buys that level and records each state of the save file
    /// on disk. Every recorded state is then started as if the game had been stopped at that
    /// moment, and each must end with exactly two chests.
    /// </summary>
    [Fact]
    public void The_chest_gift_lands_in_the_save_with_its_mark_and_a_restart_at_any_frame_pays_it_once()
    {
        string dir;
        var snapshots = new List<byte[]>();
        using (var run = new GameRun(guide: true, keepSave: true, prepare: Island2(2, s => s.SaveInt(TutorialSavedState.StepKey, 1))))
        {
            dir = run.Dir;
            run.UntilIslandReady();
            Settle(run);
            Assert.Equal(1, Guide.guideNum);
            run.TapStand(0);
            var path = GameSave.Store.FilePath;
            var button = run.Panel._btn!;
            // The press and release are sent by hand, because TapUi would run further frames
            // before the file could be read, and a state in between could be missed.
            run.World.Input.SetPointer(button.Rect.Center, true);
            run.Host.Frame();
            run.World.Input.SetPointer(button.Rect.Center, false);
            // what is on disk after every frame from the level's purchase until the gift has been given
            for (var frame = 0; frame < 60; frame++)
            {
                // The first of these frames handles the release. At 30 frames a second the 60
                // cover two seconds, well past the guide's half-second look.
                run.Host.Frame();
                var bytes = File.ReadAllBytes(path);
                // Only a file that differs from the last snapshot is kept, so unchanged frames
                // cost no extra restart. The count is tested first, as an empty list has no last
                // entry.
                if (snapshots.Count == 0 || !snapshots[^1].AsSpan().SequenceEqual(bytes)) snapshots.Add(bytes);
            }
            Assert.Equal(3, run.Stand(0).upgradeSayisi);
            Assert.Equal(2, GameManager.Chest_Normal);
        }
        // The first run was told to keep its folder, so it is removed here; from now on the
        // snapshots in memory are enough.
        Directory.Delete(dir, true);

        // Without a snapshot taken after the gift, the loop below could pass on states from before
        // it alone.
        Assert.Contains(snapshots, b => Read(b).KeyExists(TutorialSavedState.GiftKey));
        foreach (var bytes in snapshots)
        {
            var saved = Read(bytes);
            // never one without the other: the chests, their mark and the step travel together
            var gift = saved.KeyExists(TutorialSavedState.GiftKey);
            // Two combinations are allowed: no mark, 0 chests and step 1, or the mark, 2 chests
            // and step 2.
            Assert.Equal(gift ? 2 : 0, saved.LoadInt("ChestNormal", 0));
            Assert.Equal(gift ? 2 : 1, saved.LoadInt(TutorialSavedState.StepKey, 0));

            // Each snapshot gets a folder of its own, and the file has to be in place before the
            // run opens its store there.
            var restart = Path.Combine(Path.GetTempPath(), "palmgrill-test-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(restart);
            File.WriteAllBytes(Path.Combine(restart, SaveStore.DefaultFileName), bytes);
            using var again = new GameRun(saveDir: restart, guide: true);
            try
            {
                again.UntilIslandReady();
                // Two more seconds give the guide several looks, so that a second payment would
                // have time to show.
                again.Host.RunSeconds(2f);
                // An unmarked snapshot gets its gift during this start, while a marked one already
                // has it. Paying twice would make 4.
                Assert.Equal(2, GameManager.Chest_Normal);
                Assert.Equal(2, Guide.guideNum);
                Assert.Equal(2, GameSave.Store.LoadInt("ChestNormal", 0));
            }
            finally { again.KeepSave = false; }
        }
    }

    private static SaveStore Read(byte[] bytes) => SaveStore.FromBytes(bytes, out _)!;

    /// <summary>
    /// The step says the gift is still to come and level 5 is past the 3 that earn it, so the mark
    /// alone stands against a payment. Starting from 0 chests makes any payment visible.
    /// </summary>
    [Fact]
    public void A_save_whose_gift_is_marked_never_pays_it_again_whatever_its_step_says()
    {
        using var run = new GameRun(guide: true, prepare: Island2(5, s =>
        {
            s.SaveInt(TutorialSavedState.StepKey, 1);
            s.SaveInt(TutorialSavedState.GiftKey, 1);
            s.SaveInt("ChestNormal", 0);
        }));
        run.UntilIslandReady();
        Settle(run);
        Assert.Equal(0, GameManager.Chest_Normal);
        Assert.True(Guide.guideNum >= 2);
    }

    /// <summary>Every widget of the guide at a step: a press on it reaches whatever lies under it.</summary>
    private static void LetsEveryPressThrough(GameRun run)
    {
        var canvas = run.World.Find("GuideCanvas")!;
        // The pattern drops objects without a UI element as well as elements that are not live,
        // such as those hidden at this step.
        var widgets = GameRun.Descendants(canvas).Select(o => o.Get<UiElement>()).Where(e => e is { IsLive: true }).ToList();
        // Keeps the loop from passing without having checked a single widget.
        Assert.NotEmpty(widgets);
        foreach (var e in widgets)
        {
            // Only the centre of each widget is tried. Finding nothing there, or an element
            // outside the guide's canvas, both count as letting the press through.
            var hit = run.World.Pointer.PickUi(e!.Rect.Center);
            Assert.True(hit == null || !hit.Object.IsChildOf(canvas), $"the guide's {e.Object.Name} takes the press");
        }
    }

    /// <summary>
    /// The widgets are checked at steps 0, 1 and 2, as different ones may be live at each.
    /// </summary>
    [Fact]
    public void The_guide_never_takes_a_tap_and_the_taps_it_does_not_point_at_work()
    {
        using var run = new GameRun(guide: true);
        run.UntilIslandReady();
        LetsEveryPressThrough(run);
        Assert.True(run.Host.RunUntil(() => Guide.guideNum == 1, 60));
        LetsEveryPressThrough(run);

        // the menu, which the guide does not point at, opens and closes as ever; the guide waits meanwhile
        run.TapUi(Hud(run, "btnMenu"));
        Assert.True(GameManager.PageAcildi);
        // The open page only hides the bubble and the circle; the step is kept, and the circle is
        // back on the stand once the page is closed.
        Assert.False(Pointer.BubbleShown || Pointer.CircleShown, "the guide stays over an open page");
        run.Pages.A_PageKapat();
        Settle(run);
        Step(1, run.Stand(0).Object);

        // a tap in the middle of the circle reaches the stand under it
        run.Host.Tap(Pointer.CircleRect.Center);
        Settle(run);
        Step(2, run.Panel._buyBtn);
        LetsEveryPressThrough(run);

        // closing the panel instead of buying: back to the stand
        run.TapUi(run.Panel._closeBtn!.Get<UiButton>()!);
        Settle(run);
        Step(1, run.Stand(0).Object);
        Assert.False(run.Stand(0).Kurulu);
    }

    /// <summary>
    /// Tapping the stand during the welcome opens the panel, so the guide goes from 0 straight to
    /// 2, and step 1 is missing from the history.
    /// </summary>
    [Fact]
    public void A_player_who_taps_the_stand_before_anyone_ordered_is_shown_the_price_at_once()
    {
        using var run = new GameRun(guide: true);
        run.UntilIslandReady();
        // The test means something only while nobody has ordered, as an order would have moved the
        // guide to step 1 already.
        Assert.Empty(MusteriHizmetleri.SiparisAlinan);
        run.TapStand(0);
        Settle(run);
        Step(2, run.Panel._buyBtn);
        run.TapUi(run.Panel._buyBtn!);
        Settle(run);
        Step(3, Counter(run));
        Assert.Equal([0, 2, 3], Guide.History.Select(h => h.Step));
    }

    /// <summary>
    /// The save starts at the outfits step, so a single tap ends the guide. The cases are an
    /// unfinished calendar, a finished one, and an unfinished one whose button is switched on while
    /// held; only the finished calendar's button stays hidden afterwards.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_held_button_comes_back_at_the_end_as_its_own_code_wants_it(bool calendarFinished, bool shownMeanwhile)
    {
        using var run = new GameRun(guide: true, prepare: Island2(3, s =>
        {
            s.SaveInt(TutorialSavedState.StepKey, 4);
            s.SaveInt(TutorialSavedState.GiftKey, 1);
            s.SaveInt("itemLevelKafa0", 1);
            if (calendarFinished) s.SaveInt("GunlukHediye7", 1);
        }));
        run.UntilIslandReady();
        Settle(run);
        // Taken from the guide's own reference, since a lookup by name finds nothing while the
        // button is hidden.
        var calendar = Guide._gunluk!;
        Assert.False(calendar.ActiveSelf);
        if (shownMeanwhile)
        {
            // the calendar's own code shows its button while the guide holds it: it stays out of sight
            calendar.SetActive(true);
            Settle(run);
            Assert.False(calendar.ActiveSelf);
        }

        run.TapUi(Hud(run, "btnKiyafet"));
        Settle(run);
        Assert.True(Guide.Finished);
        Assert.Equal(!calendarFinished, calendar.ActiveSelf);
    }

    /// <summary>
    /// Island 0 is how the guide reports that it has no part to play: it counts as finished from
    /// the start, leaves camera and buttons alone and writes no step.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void On_later_islands_the_guide_changes_nothing(int island)
    {
        using var run = new GameRun(guide: true, prepare: GameRun.Save(s => s.SaveInt("BulundugumBolum", island)));
        run.UntilIslandReady();
        Assert.Equal(0, Guide.Island);
        Assert.True(Guide.Finished);
        Assert.False(GameManager.guidecamera);
        Assert.Null(Pointer.Target);
        Assert.False(Pointer.BubbleShown);
        foreach (var name in new[] { "btnUpgrades", "progress", PowerUpsHud.ButtonName, "btnKiyafet", "btnPermanents" })
            Assert.True(Shown(run, name), name);
        // GameRun would write a step only for islands 1 and 2, and not at all with guide: true, so
        // a key found here would come from the game.
        Assert.False(GameSave.Store.KeyExists(TutorialSavedState.StepKey));
    }
}
