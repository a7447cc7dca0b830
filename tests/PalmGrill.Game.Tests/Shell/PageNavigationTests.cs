/*
 * Drives the main screen's pages through PageReferences, taps and Escape, and checks them against
 * the static flag GameManager.PageAcildi. That flag is what holds world taps and camera drags back
 * while a page is open, so the tests follow when it is raised, kept and cleared as well as which
 * page is visible. Most tests start from Ready, open a page by its method or button, let frames
 * pass and then read page, flag and stand panel. The wait matters, because closing a page hides it
 * at once but lowers the flag slightly later.
 */
using System.Numerics;
using PalmGrill.Engine.Input;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Shell;

/// <summary>Opening and closing the main screen's pages, and what an open page keeps from the restaurant.</summary>
public class PageNavigationTests
{
    /// <summary>
    /// Starts a game on a prepared save and returns once the island is ready. The optional change
    /// is written into the save before launch, so the game loads it as if it had been earned.
    /// </summary>
    private static GameRun Ready(Action<Engine.Save.SaveStore>? more = null)
    {
        var run = new GameRun(prepare: GameRun.Save(s => more?.Invoke(s)));
        run.UntilIslandReady();
        return run;
    }

    /// <summary>
    /// Returns the method uncalled, so a test decides when it runs. Names other than these two
    /// throw; the missing-crystals page is opened by its own call instead.
    /// </summary>
    private static Action Opener(PageReferences nav, string page) => page switch
    {
        "Upgrade" => nav.PageAc_Upgrade,
        "Permanents" => nav.PageAc_Permanents,
        _ => throw new ArgumentOutOfRangeException(nameof(page)),
    };

    /// <summary>
    /// Everything but Upgrade falls through to the permanents page, so a mistyped name is caught by
    /// Opener and not here.
    /// </summary>
    private static SceneObject PageOf(PageReferences nav, string page) => page switch
    {
        "Upgrade" => nav.UpgradeGeneral!,
        _ => nav.Permanents!,
    };

    private static UiButton CloseButton(SceneObject page) => page.FindChild("card/close")!.Get<UiButton>()!;

    [Theory]
    [InlineData("btnUpgrades", "Upgrade")]
    [InlineData("btnPermanents", "Permanents")]
    public void A_main_screen_button_opens_its_page_and_raises_the_flag(string button, string page)
    {
        // The money has to be there at launch, as the hint shows only when a list row can be paid
        // for.
        using var run = Ready(s => s.SaveDouble("Para", 1e6));
        var hint = run.Pages._canvasjobs!._infofiyatupg!;
        Assert.True(hint.ActiveSelf, "with the money for a list row the hint shows");

        run.TapUi(run.World.Find(button)!.Get<UiButton>()!);

        Assert.True(PageOf(run.Pages, page).ActiveSelf);
        Assert.True(GameManager.PageAcildi);
        // the hint is never shown over an open page, and comes back once the page is closed
        Assert.False(hint.ActiveSelf);
        // By the time this tap helper returns the delayed clearing of the flag must be over, since
        // the flag is checked straight after.
        run.TapUi(CloseButton(PageOf(run.Pages, page)));
        Assert.False(GameManager.PageAcildi);
        Assert.True(hint.ActiveSelf);
    }

    [Theory]
    [InlineData("Upgrade", "Permanents")]
    [InlineData("Permanents", "Upgrade")]
    public void Two_page_buttons_in_one_frame_show_only_the_first_page(string first, string second)
    {
        using var run = Ready();
        var nav = run.Pages;

        // No frame runs between the two calls, so the first page must claim the screen
        // immediately; a flag raised only on the next frame would let both open.
        Opener(nav, first)();
        Opener(nav, second)();
        run.Host.RunSeconds(0.5f);

        Assert.True(PageOf(nav, first).ActiveSelf);
        Assert.False(PageOf(nav, second).ActiveSelf);
        Assert.True(GameManager.PageAcildi);
    }

    [Theory]
    [InlineData("Upgrade")]
    [InlineData("Permanents")]
    [InlineData("Kaynak")]
    public void Opening_a_page_closes_the_stand_panel(string page)
    {
        using var run = Ready();
        run.TapStand(0);
        Assert.True(run.Panel.IsLive);

        if (page == "Kaynak") run.Pages.KaynakAc();
        else Opener(run.Pages, page)();
        run.Host.RunSeconds(0.3f);

        // Hiding the panel is not enough. The camera's mark for a tapped stand and the panel's
        // link to that stand must go too, or the game would still treat the stand as selected.
        Assert.False(run.Panel.IsLive, "the stand panel stayed open under the page");
        Assert.False(CameraHandler.BolgeTiklandi);
        Assert.Null(run.Panel._bagli);
    }

    /// <summary>
    /// The ways to close run both alone and over the upgrade list. The page's own button runs only
    /// alone, because it leads on to the shop instead of back.
    /// </summary>
    [Theory]
    [InlineData(true, "close")]
    [InlineData(false, "close")]
    [InlineData(true, "escape")]
    [InlineData(false, "escape")]
    [InlineData(true, "outside")]
    [InlineData(false, "outside")]
    [InlineData(false, "button")]
    public void Closing_the_missing_crystals_page_keeps_the_flag_only_over_another_page(bool overAPage, string way)
    {
        using var run = Ready();
        var nav = run.Pages;
        if (overAPage) nav.PageAc_Upgrade();
        run.Host.RunSeconds(0.2f);

        nav.KaynakAc();
        run.Host.Frame();
        Assert.True(nav.KaynakYok!.ActiveSelf);
        // the missing-crystals page does not raise the flag itself
        Assert.Equal(overAPage, GameManager.PageAcildi);
        // kaynakpage records that another page was open underneath. Over the list both it and the
        // flag are true; alone both are false. On closing, the flag keeps its value while
        // kaynakpage goes back to false.
        Assert.Equal(overAPage, nav.kaynakpage);

        // a tap on the card itself closes nothing
        run.TapUi(nav.KaynakYok.FindChild("card")!.Get<UiElement>()!);
        Assert.True(nav.KaynakYok.ActiveSelf);

        switch (way)
        {
            case "close": run.TapUi(CloseButton(nav.KaynakYok)); break;
            case "button":
                // the page's button leads to the shop, which now holds the screen
                run.TapUi(nav._kaynakbtn!);
                Assert.False(nav.KaynakYok.ActiveSelf);
                Assert.True(nav.Shop!.ActiveSelf);
                Assert.True(GameManager.PageAcildi);
                // Leaves before the shared checks below: they expect the flag down when no page
                // lay underneath, but the open shop keeps it raised.
                return;
            case "outside":
                // beside the card, on the dimmed backdrop
                var card = nav.KaynakYok.FindChild("card")!.Get<UiElement>()!.Rect;
                // The point is level with the card's centre and 150 past its edge, so it misses
                // the card and hits the backdrop.
                run.Host.Tap(new Vector2(card.Center.X, card.Y + card.Height + 150));
                run.Host.RunSeconds(0.3f);
                break;
            case "escape":
                run.World.Input.SetKey(Key.Escape, true);
                run.Host.Frame();
                run.World.Input.SetKey(Key.Escape, false);
                run.Host.RunSeconds(0.3f);
                break;
        }

        Assert.False(nav.KaynakYok.ActiveSelf);
        Assert.Equal(overAPage, GameManager.PageAcildi);
        Assert.False(nav.kaynakpage);
        // only the front page closes: the page underneath stays open
        Assert.Equal(overAPage, nav.UpgradeGeneral!.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_front_most_page_one_per_press()
    {
        using var run = Ready();
        var nav = run.Pages;
        // The order of opening sets up the stack: the list first, then the missing-crystals note
        // in front of it.
        nav.PageAc_Upgrade();
        run.Host.RunSeconds(0.2f);
        nav.KaynakAc();
        run.Host.Frame();

        // the first press closes only the note in front; the list under it waits for the second
        Escape(run);
        Assert.False(nav.KaynakYok!.ActiveSelf);
        Assert.True(nav.UpgradeGeneral!.ActiveSelf);
        Assert.True(GameManager.PageAcildi);
        // the list has no dismiss of its own: its frame's close button closes it, and the flag goes a moment later
        Escape(run);
        Assert.False(nav.UpgradeGeneral.ActiveSelf);
        Assert.False(GameManager.PageAcildi);
        // nothing is open now: a further press changes nothing
        Escape(run);
        Assert.False(nav.UpgradeGeneral.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_stand_panel_before_anything_else()
    {
        using var run = Ready();
        var panel = GameManager.Instance!._upgui!;
        // Opens the panel on the first stand directly, without a tap in the world, and the wait
        // lets it settle before Escape is tried.
        panel.Ac(GameManager.UpgradeBolgeler[0]);
        run.Host.RunSeconds(0.5f);
        Assert.True(panel.IsLive);
        Escape(run);
        Assert.False(panel.IsLive);
        Assert.False(CameraHandler.BolgeTiklandi);
    }

    /// <summary>
    /// One full key press followed by 0.3 seconds. The wait outlasts the tenth of a second a
    /// closing page takes to clear the flag, so callers can check the flag right away.
    /// </summary>
    private static void Escape(GameRun run)
    {
        run.World.Input.SetKey(Key.Escape, true);
        run.Host.Frame();
        run.World.Input.SetKey(Key.Escape, false);
        run.Host.RunSeconds(0.3f);
    }

    /// <summary>
    /// The expected texts are written out in two languages instead of being looked up, so a missing
    /// or mixed-up translation fails.
    /// </summary>
    [Theory]
    [InlineData("en-US", "Not enough crystals", "Got it")]
    [InlineData("ru-RU", "Не хватает кристаллов", "Понятно")]
    public void Without_a_shop_the_missing_crystals_page_says_how_crystals_are_earned(string device, string title, string button)
    {
        using var run = new GameRun(device: device);
        run.UntilIslandReady();
        var nav = run.Pages;
        // a scene without a shop page
        var shop = nav.Shop!;
        // Only the reference is removed, and the page object is kept in a local so the second half
        // can put it back.
        nav.Shop = null;

        nav.KaynakAc();
        run.Host.Frame();

        Assert.Equal(title, nav._kaynaksubtitle!.Text);
        Assert.Equal(button, nav._kaynakbtnustu!.Text);
        Assert.True(nav._kaynakaciklama!.Object.ActiveSelf);
        Assert.Contains("2", nav._kaynakaciklama.Text);
        Assert.Contains("10", nav._kaynakaciklama.Text);
        // The text must be a real explanation and not its bare lookup key.
        Assert.NotEqual("kaynakyoknasil", nav._kaynakaciklama.Text);

        // once there is a shop, the page offers it instead
        nav.KaynakKapat();
        // The page is closed before the shop returns and opened again after, so the texts are
        // checked on a fresh opening.
        nav.Shop = shop;
        nav.KaynakAc();
        run.Host.Frame();
        Assert.Equal(GameText.Get("kaynakyoktitle"), nav._kaynaksubtitle.Text);
        Assert.Equal(GameText.Get("kaynakyokbtn"), nav._kaynakbtnustu.Text);
        Assert.False(nav._kaynakaciklama.Object.ActiveSelf);
        run.TapUi(nav._kaynakbtn!);
        Assert.True(nav.Shop.ActiveSelf);
        Assert.False(nav.KaynakYok!.ActiveSelf);
    }

    /// <summary>
    /// Both starting values are needed: with one alone, a notice that always raised or always
    /// cleared the flag could pass.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_island_move_button_on_island_14_shows_the_notice_and_leaves_the_flag(bool flagBefore)
    {
        using var run = Ready();
        // Island and flag are set in the static state after loading, so the game itself still runs
        // on the island of the prepared save.
        GameManager.BulunduguBolum = 14;
        GameManager.PageAcildi = flagBefore;

        run.Pages.PageAc_Gecis();

        Assert.True(run.Pages.Guncellemeinfo!.ActiveSelf);
        Assert.Equal(flagBefore, GameManager.PageAcildi);
        run.TapUi(run.Pages.Guncellemeinfo.FindChild("card/ok")!.Get<UiButton>()!);
        Assert.False(run.Pages.Guncellemeinfo.ActiveSelf);
        Assert.Equal(flagBefore, GameManager.PageAcildi);
    }

    [Fact]
    public void The_island_move_button_before_the_last_island_opens_the_move_page()
    {
        using var run = Ready();

        run.Pages.PageAc_Gecis();

        // Here the same button must take the other branch: no notice, and the flag raised by the
        // move page.
        Assert.False(run.Pages.Guncellemeinfo!.ActiveSelf);
        Assert.True(GameManager.PageAcildi);
    }

    [Theory]
    [InlineData("Upgrade")]
    [InlineData("Permanents")]
    public void The_close_button_hides_the_page_at_once_and_clears_the_flag_a_tenth_of_a_second_later(string page)
    {
        using var run = Ready();
        Opener(run.Pages, page)();
        run.Host.RunSeconds(0.7f);
        var shown = PageOf(run.Pages, page);
        Assert.True(shown.ActiveSelf);

        // Followed by no wait, so the page must already be hidden when the tap returns and the
        // flag's delay can be measured from here.
        run.Host.Tap(CloseButton(shown).Rect.Center);

        Assert.False(shown.ActiveSelf);
        Assert.Equal(0f, CameraHandler.lokasyonclicktimer, 1);
        var waited = 0f;
        // Counts frame time until the flag drops. The limit of one second ends the loop if it
        // never does, and the range check then fails.
        while (GameManager.PageAcildi && waited < 1)
        {
            run.Host.Frame();
            waited += run.Host.FrameSeconds;
        }
        // Time advances in whole frames, so the tenth of a second is accepted with a margin, wider
        // above than below.
        Assert.InRange(waited, 0.09f, 0.14f);
    }

    [Theory]
    [InlineData("stand")]
    [InlineData("tip")]
    [InlineData("employee")]
    public void While_a_page_is_open_world_taps_are_ignored(string target)
    {
        // Two employees are saved so that the one with index 1, used below, exists.
        using var run = Ready(s => s.SaveInt("CalisanManagerSayisi", 2));
        var jar = run.Jar(0);
        jar.ParaEkle(10);
        var helper = run.Employee(1);
        Assert.False(helper.kurulu);
        // The tip and employee points are raised above the object's position, by 0.3 and 0.9, so
        // the tap aims at the body and not at its foot.
        var point = target switch
        {
            "stand" => run.StandPoint(0),
            "tip" => jar.Object.Position + new Vector3(0, 0.3f, 0),
            _ => helper.Object.Position + new Vector3(0, 0.9f, 0),
        };
        // Taken after the jar was given its 10, which stay in the jar until it is tapped. A
        // blocked tap leaves both amounts alone; the later one must give exactly money + 10.
        var money = GameManager.Para;

        // the flag alone, with no page drawn over the point, is what keeps the tap away
        GameManager.PageAcildi = true;
        run.TapWorld(point);

        Assert.False(run.Panel.IsLive);
        Assert.Equal(money, GameManager.Para);
        Assert.Equal(10, jar.TipKazanc);
        Assert.False(helper.kurulu);

        // with the flag down the same tap acts
        GameManager.PageAcildi = false;
        // Repeating the tap at the same point proves it was on target, so the first one was
        // stopped by the flag and not by a miss.
        run.TapWorld(point);
        switch (target)
        {
            case "stand": Assert.True(run.Panel.IsLive); break;
            case "tip": Assert.Equal(money + 10, GameManager.Para); break;
            default: Assert.True(helper.kurulu); break;
        }
    }

    [Fact]
    public void While_a_page_is_open_drags_do_not_move_the_camera()
    {
        using var run = Ready();
        var camera = run.Camera!.Object;
        var start = camera.Position;
        GameManager.PageAcildi = true;

        run.Drag(new Vector2(540, 900), new Vector2(240, 1200), 8);
        // The extra second gives a delayed or gliding movement time to show before the position is
        // compared.
        run.Host.RunSeconds(1f);

        Assert.Equal(start, camera.Position);
        Assert.False(CameraHandler.flag);

        GameManager.PageAcildi = false;
        // The identical drag with the flag down has to move the camera; otherwise the first check
        // would also pass for a drag that never works.
        run.Drag(new Vector2(540, 900), new Vector2(240, 1200), 8);
        run.Host.RunSeconds(1f);
        Assert.NotEqual(start, camera.Position);
    }
}
