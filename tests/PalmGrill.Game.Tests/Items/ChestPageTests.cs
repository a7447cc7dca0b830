/*
 * Drives the chest page through a running game, with taps on real buttons and time passing between
 * them. Ready starts a run either from a prepared save or from the directory of an earlier run.
 * The tests then follow the order a player meets: the HUD button opens the page, the first tap
 * spends the chest, further taps show the pieces, and the confirm button moves on. After each
 * stage the static counts, the save and the panel are compared.
 */
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Items;

/// <summary>Opening chests the way a player does: the HUD button, taps on the chest, the confirm control, a restart.</summary>
public class ChestPageTests
{
    /// <summary>
    /// With a directory given, the two counts are ignored and the save found there decides what the
    /// player owns.
    /// </summary>
    private static GameRun Ready(int normal, int golden, string? dir = null)
    {
        var run = dir == null
            ? new GameRun(prepare: GameRun.Save(s => { s.SaveInt("ChestNormal", normal); s.SaveInt("ChestGolden", golden); }))
            : new GameRun(saveDir: dir);
        run.UntilIslandReady();
        return run;
    }

    private static Chest Panel(GameRun run) => run.Pages.ChestArea!.Get<Chest>()!;

    private static UiButton Hud(GameRun run, string name) => run.World.Find(name)!.Get<UiButton>()!;

    private static UiButton ChestButton(GameRun run) => run.Pages.ChestArea!.FindDescendant("chest")!.Get<UiButton>()!;

    /// <summary>
    /// Each piece out of a chest adds one level to its item, duplicates included, so on a fresh
    /// save this sum equals the number of pieces received.
    /// </summary>
    private static int LevelsOwned => itemler.Tumitemler.Sum(p => p.Level);

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 6)]
    public void The_first_tap_spends_the_chest_and_every_tap_brings_one_piece_out(bool golden, int pieces)
    {
        using var run = Ready(normal: 2, golden: 1);
        var store = GameSave.Store;

        run.TapUi(Hud(run, golden ? "chestgolden" : "chestnormal"));
        var chest = Panel(run);
        Assert.True(chest.Object.ActiveSelf);
        Assert.Equal(golden, chest.Golden);
        // Opening the page costs nothing yet; the chest leaves the count only with the first tap.
        Assert.Equal((2, 1), (GameManager.Chest_Normal, GameManager.Chest_Golden));
        Assert.Equal(0, LevelsOwned);

        run.TapUi(ChestButton(run));
        Assert.Equal(golden ? (2, 0) : (1, 1), (GameManager.Chest_Normal, GameManager.Chest_Golden));
        // The fallback of -1 tells a stored 0 from a key that was never written, which matters for
        // the golden chest that drops to 0.
        Assert.Equal(golden ? 0 : 1, store.LoadInt(golden ? "ChestGolden" : "ChestNormal", -1));
        Assert.Equal(1, store.LoadInt("AcilanChestSayisi", 0));
        Assert.Equal(1, chest.chesthakki);

        // Starts at 1 because the first piece was already brought out by the tap above.
        for (var k = 1; k < pieces; k++) run.TapUi(ChestButton(run), 0.1f);
        // one more tap after the last piece brings nothing
        run.TapUi(ChestButton(run), 0.1f);

        Assert.Equal(pieces, chest.chesthakki);
        Assert.Equal(pieces, LevelsOwned);
        Assert.True(chest.Bitti);
        Assert.Equal(pieces, chest.ChestArea!.Children.Count(c => c.ActiveSelf));
        Assert.Equal(1, store.LoadInt("AcilanChestSayisi", 0));
        // each piece's badge tells whether it was new; the same piece twice is new once, then "+1"
        var seen = new HashSet<item>();
        // Add returns true only the first time a piece is met, which is just what the badge should
        // say, provided Cikanlar keeps the order of appearance.
        foreach (var (piece, yeni, _) in chest.Cikanlar) Assert.Equal(seen.Add(piece), yeni);
    }

    [Fact]
    public void A_restart_after_the_first_tap_keeps_every_piece_of_the_chest_and_never_pays_twice()
    {
        string dir;
        int levels;
        using (var run = Ready(normal: 2, golden: 0))
        {
            // Set before the run is disposed, so that its save directory is still there for the
            // second run.
            run.KeepSave = true;
            dir = run.Dir;
            run.TapUi(Hud(run, "chestnormal"));
            run.TapUi(ChestButton(run));
            levels = LevelsOwned;
            // A single tap has already credited all three pieces, though only one is on show. That
            // is why closing the game here loses nothing.
            Assert.Equal(3, levels);
        }

        using var again = Ready(0, 0, dir);
        try
        {
            Assert.Equal(1, GameManager.Chest_Normal);
            Assert.Equal(levels, LevelsOwned);
            // The chest counts as opened once, and the restart neither returns it nor opens it
            // again.
            Assert.Equal(1, GameSave.Store.LoadInt("AcilanChestSayisi", 0));
        }
        finally { again.KeepSave = false; }
    }

    [Fact]
    public void Double_presses_act_once_and_confirming_puts_the_next_chest_on_or_closes_the_page()
    {
        using var run = Ready(normal: 2, golden: 0);
        var hud = Hud(run, "chestnormal");

        // Both clicks arrive with no time running between them, as a quick double press would.
        hud.Click();
        hud.Click();
        run.Host.RunSeconds(0.3f);
        var chest = Panel(run);
        Assert.Equal(2, GameManager.Chest_Normal);

        var tap = ChestButton(run);
        for (var k = 0; k < 3; k++) run.TapUi(tap, 0.1f);
        var confirm = Ui(chest, 0);
        confirm.Click();
        confirm.Click();
        run.Host.RunSeconds(0.5f);

        // the second chest is on the panel, untouched: still one left to spend
        Assert.True(chest.Object.ActiveSelf);
        Assert.Equal(0, chest.chesthakki);
        Assert.True(chest.ready);
        // Two chests less the one spent leaves 1. The double confirm only laid out the second
        // chest, and its full 3/3 shows that none of its pieces was taken.
        Assert.Equal(1, GameManager.Chest_Normal);
        Assert.Equal("3/3", chest._kackaldi!.Text);

        for (var k = 0; k < 3; k++) run.TapUi(tap, 0.1f);
        Assert.Equal(0, GameManager.Chest_Normal);
        Assert.Equal(6, LevelsOwned);
        run.TapUi(Ui(chest, 0));
        Assert.False(chest.Object.ActiveSelf);
        Assert.False(GameManager.PageAcildi);
        Assert.False(hud.Object.ActiveSelf, "the HUD shows no chest button with no chest left");
    }

    private static UiButton Ui(Chest chest, int kind) => chest._confirmPanels[kind]!.GetInChildren<UiButton>()!;
}
