/*
 * Drives the outfits page through a whole game run: a prepared save is loaded, the island starts,
 * and the tests tap the same buttons a player would. Results are checked in several places at
 * once, namely the page, the static itemler state, the save and, for wearing, the manager's look
 * and a stand's earnings. The page must be opened with btnKiyafet and a piece's tile tapped before
 * its panel buttons apply to that piece.
 */
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Items;

/// <summary>The outfits page as a player uses it: a piece opened, worn, taken off and upgraded.</summary>
public class KiyafetPageTests
{
    // the crown (head 7, legendary), the cap (head 0, common) and a common head scroll (24)
    private static GameRun Ready()
    {
        // The levels are written while the run is being prepared, so the game loads them as it
        // would a player's save. Only head pieces are owned, which keeps the other lists out of
        // the results.
        var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("itemLevelKafa7", 1);
            s.SaveInt("itemLevelKafa0", 2);
            s.SaveInt("itemLevelKafa24", 3);
        }));
        run.UntilIslandReady();
        return run;
    }

    private static KiyafetlerGenelUi Page(GameRun run) => run.Pages.Kiyafet!.Get<KiyafetlerGenelUi>()!;

    private static UiButton Button(KiyafetlerGenelUi page, string path) => page.Object.FindChild(path)!.Get<UiButton>()!;

    private static item Piece(string kind) => itemler.Tumitemler.Single(p => p.Kind == kind);

    /// <summary>
    /// The look sits on the manager's first child, not on the manager object itself.
    /// </summary>
    private static Visual ManagerLook(GameRun run) => run.World.Find("calisanManager")!.GetChild(0).Get<Visual>()!;

    /// <summary>
    /// Lists is indexed by the slot's enum value, so the tile is sought in the list of the piece's
    /// own slot.
    /// </summary>
    private static void OpenPiece(GameRun run, KiyafetlerGenelUi page, item p) =>
        run.TapUi(page.Lists[(int)p.nerelik]!.TileOf(p)!._button!);

    [Fact]
    public void Wearing_from_the_page_dresses_the_manager_raises_the_earnings_and_taking_off_undoes_it()
    {
        using var run = Ready();
        run.TapUi(run.World.Find("btnKiyafet")!.Get<UiButton>()!);
        var page = Page(run);
        Assert.True(page.Object.ActiveSelf);
        var list = page.Lists[0]!;
        // best quality first; the scroll shows but opens nothing
        Assert.Equal(["crown", "cap", "scroll_head_common"], list.Shown.Select(p => p.Kind));
        run.TapUi(list.TileOf(Piece("scroll_head_common"))!._button!);
        Assert.False(page._OneCikan!.ActiveSelf);

        var crown = Piece("crown");
        OpenPiece(run, page, crown);
        Assert.True(page._OneCikan.ActiveSelf);
        Assert.Same(crown, page.OneCikanitem);
        // Button 0 puts the opened piece on and button 1 takes it off; button 1 must be showing
        // once the piece is worn.
        run.TapUi(page._OneCikanGiyCikanBtns[0]!);

        Assert.Same(crown, itemler.GiyilenKafalik);
        // 7 is the crown's catalogue number. The fallback of -9 differs from the -1 stored for
        // nothing worn, so a missing key cannot pass for either.
        Assert.Equal(7, GameSave.Store.LoadInt("GiyilenKafa", -9));
        Assert.Equal(["crown"], ManagerLook(run).Worn);
        Assert.True(page._OneCikanGiyCikanBtns[1]!.Object.ActiveSelf);
        Assert.Same(crown, page.Ustitemler[0]!._itemim);
        // The crown is the only head piece worn, so the slot's profit must equal the crown's own.
        Assert.Equal(GameManager.KafalikProfit(), crown.Profit());
        var stand = GameManager.UpgradeBolgeler[0];
        // Profit is a percentage, so it is divided by 100 and added to 1 before it multiplies the
        // plain earnings. The two sides are compared to six decimals, as the products may round
        // differently.
        Assert.Equal(stand.KazandirdigiPara(false) * 2 * (1 + crown.Profit() / 100), stand.KazandirdigiPara(true), 6);

        // the cap's panel compares it with the crown worn now
        run.TapUi(Button(page, "OneCikan/card/close"));
        OpenPiece(run, page, Piece("cap"));
        Assert.True(page._ocCompareRow!.ActiveSelf);

        run.TapUi(Button(page, "OneCikan/card/close"));
        OpenPiece(run, page, crown);
        run.TapUi(page._OneCikanGiyCikanBtns[1]!);
        Assert.Null(itemler.GiyilenKafalik);
        // Taking off writes -1 over the old number instead of leaving 7 behind, which would dress
        // the manager again on the next load.
        Assert.Equal(-1, GameSave.Store.LoadInt("GiyilenKafa", -9));
        Assert.Empty(ManagerLook(run).Worn);
    }

    [Fact]
    public void The_upgrade_preview_shows_the_result_and_a_double_press_upgrades_once()
    {
        using var run = Ready();
        run.TapUi(run.World.Find("btnKiyafet")!.Get<UiButton>()!);
        var page = Page(run);
        var crown = Piece("crown");
        OpenPiece(run, page, crown);
        run.TapUi(page._ocUpgradeBtn!);
        Assert.True(page._UpgradePage!.ActiveSelf);
        // With no material chosen yet, the upgrade button must not react.
        Assert.False(page._UpgradeButon!.Interactable);
        var candidates = page._UpgradePageContent!;
        // The crown is missing from the candidates because a piece cannot be fed to itself.
        Assert.Equal(["cap", "scroll_head_common"], candidates.Shown.Select(p => p.Kind));

        // the level-2 cap (1 × 2 + 1 = 3) and the scroll of three copies (1 × 3 + 1 = 4): 7 at level 1 → 6 at 2 → 2 at 3
        run.TapUi(candidates.TileOf(Piece("cap"))!._button!);
        run.TapUi(candidates.TileOf(Piece("scroll_head_common"))!._button!);
        // The page works out level and experience from the chosen pieces before anything is spent.
        // Going from level 1 to 3 is the gain of 2 shown in the label below.
        Assert.Equal((3, 2f), (page.Level, page.Exp));
        Assert.Equal("+2 " + GameText.Get("seviye"), page._upLevelGain!.Text);
        Assert.True(page._UpgradeButon.Interactable);

        // Both clicks come before the host runs again, so the second meets the page exactly as the
        // first left it. A second upgrade would show in the crown's level or experience below.
        page._UpgradeButon.Click();
        page._UpgradeButon.Click();
        run.Host.RunSeconds(0.3f);

        // The crown ends on exactly the level and experience the preview promised.
        Assert.Equal((3, 2f), (crown.Level, crown.Exp));
        Assert.Equal(3, GameSave.Store.LoadInt("itemLevelKafa7", -1));
        Assert.Equal(0, Piece("cap").Level);
        // A scroll's level is its number of copies, and an upgrade uses the whole stack: 3 goes to
        // 0.
        Assert.Equal(0, Piece("scroll_head_common").Level);
        // the page shows the piece again with nothing to feed it
        Assert.True(page._UpgradePage.ActiveSelf);
        // The selection has to be emptied, or the used-up pieces would still count as chosen for
        // the next upgrade.
        Assert.Empty(page.Secilenitemler);
        Assert.Empty(candidates.Shown);
        Assert.Equal(["crown"], page.Lists[0]!.Shown.Select(p => p.Kind));
    }
}
