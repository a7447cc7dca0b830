/*
 * Creates the scene objects of the outfits page and stores them in the fields of
 * KiyafetlerGenelUi, which later writes their texts, pictures and visibility. Build makes the page
 * frame and that controller first, then hands both to one helper per area; the controller is the
 * only thing the helpers share. Most labels start empty because the controller fills them when the
 * page or a panel opens. Clicks are wired here straight to the controller's methods. In the
 * per-slot arrays index 0 is the head, 1 the body and 2 the hand.
 */
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Items;

/// <summary>
/// Builds the outfits page: the dressed manager and the three worn pieces at the top, the slot tabs, the scrolling
/// grid of the open tab, and over them the focus panel, the upgrade page and the summary.
/// </summary>
public static class KiyafetPage
{
    public const string Name = "Kiyafet";

    public static readonly Rgba Bar = new(232, 92, 120);
    private static readonly Rgba Soft = new(255, 232, 238);
    /// <summary>The tab icons of the three slots.</summary>
    public static string TabIcon(int slot) => slot switch { 0 => "outfit/cap", 1 => "outfit/tshirt", _ => "outfit/spatula" };

    public static void Build(PageContext ctx)
    {
        var parts = PageFrame.Full(ctx.Pages, Name, Bar);
        var page = parts.Page;
        // The controller comes before the widgets because the helpers below write into its fields.
        // It null-checks the widget fields it uses in OnEnable, so one that is not set yet is
        // skipped.
        var ui = page.AddBehaviour(new KiyafetlerGenelUi { _nav = ctx.Nav, _title = parts.Title });
        var body = parts.Body;

        BuildTop(body, ui);
        BuildTabs(body, ui);
        var lists = ctx.World.Create("lists", body);
        // The tabs end at 478 + 118 = 596, so starting the lists at 620 leaves a gap of 24 below
        // them.
        lists.AddBehaviour(new UiElement()).Fill(0, 620, 0, 0);
        for (var i = 0; i < 3; i++)
        {
            // The index must stay the slot number: OpenList shows Lists[acikTab], and
            // OneCikanAcildi falls back to Lists[(int)nerelik] when it gets no list.
            ui.Lists[i] = itemlerContent.Build(lists, "list" + i, i, false, ui, GameText.Get("kiyafet_bos"));
            // OpenList turns on the list of the open tab and turns the other two off; OnEnable
            // starts with tab 0.
            ui.Lists[i]!.Object.SetActive(false);
        }

        // The three dialogs hang on the page, not on its body, and are built after the lists they
        // cover. The controller's OnEnable hides them all, so the page opens without one.
        BuildFocus(page, ui);
        BuildUpgrade(page, ui);
        BuildSummary(page, ui);

        // The close button leaves the whole page at once, while the backdrop goes through Geri,
        // which closes an open panel first and the page only when none is left.
        parts.Close!.Clicked += ui.CloseKiyafet;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = ui.Geri });
        ctx.Nav.Kiyafet = page;
        // the restaurant's manager wears what the page dresses him in
        ctx.World.Create("itemler").AddBehaviour(new ManagerKiyafet());
    }

    /// <summary>The page's manager on the left, the worn pieces and the total on the right.</summary>
    private static void BuildTop(SceneObject body, KiyafetlerGenelUi ui)
    {
        var doll = Ui.Box(body, "manager", Ui.TopLeft, Vector2.Zero, new Vector2(330, 450), new Rgba(206, 234, 255), 40);
        var d = doll.Object;
        Ui.Box(d, "floor", Ui.Bottom, new Vector2(0, -26), new Vector2(230, 44), new Rgba(150, 196, 232), 22);
        Ui.Icon(d, "figure", "manager_doll", Ui.Top, new Vector2(0, 70), new Vector2(330, 330));
        // Creation order and index differ on purpose: the body picture is made before the head and
        // hand, but each is stored under its slot number, by which UstleriYenile looks up the worn
        // piece.
        ui.ManagerParcalar[1] = Ui.Icon(d, "body", "outfit/tshirt", Ui.Top, new Vector2(0, 196), new Vector2(178, 178));
        ui.ManagerParcalar[0] = Ui.Icon(d, "head", "outfit/cap", Ui.Top, new Vector2(0, 16), new Vector2(150, 150));
        // The chef's hat takes almost the same place as the head piece (12 down instead of 16,
        // same size). UstleriYenile shows it only while no head piece is worn, so the two do not
        // overlap.
        ui._normalSapka = Ui.Icon(d, "sapka", "chef_hat", Ui.Top, new Vector2(0, 12), new Vector2(150, 150));
        ui.ManagerParcalar[2] = Ui.Icon(d, "hand", "outfit/spatula", Ui.Top, new Vector2(112, 230), new Vector2(118, 118));
        ui.ManagerParcalar[2]!.Rotation = 18;

        var worn = Ui.Box(body, "worn", Ui.TopRight, Vector2.Zero, new Vector2(612, 450), Soft, 40);
        worn.Pivot = new Vector2(1, 0);
        var w = worn.Object;
        for (var i = 0; i < 3; i++)
        {
            // Gives x = -196, 0 and 196. Tiles 170 wide then stand 26 apart and span 562 of the
            // panel's 612, leaving 25 at each side.
            var x = (i - 1) * 196f;
            var empty = Ui.Box(w, "bos" + i, Ui.Top, new Vector2(x, 36), new Vector2(170, 170), new Rgba(255, 255, 255, 150), 30);
            empty.Outline = new Rgba(232, 150, 170);
            empty.OutlineWidth = 4;
            Ui.Icon(empty.Object, "icon", TabIcon(i), Ui.Center, Vector2.Zero, new Vector2(110, 110)).Greyed = true;
            // The empty frame and the worn tile built next share one position; UstleriYenile
            // activates the frame only while the slot has no worn piece.
            ui._ustBos[i] = empty.Object;
            var tile = itemUi.Build(w, "ust" + i, 170, itemUi.Mode.Top, ui);
            tile.Object.Get<UiElement>()!.Place(Ui.Top, new Vector2(x, 36), new Vector2(170, 170), Ui.Top);
            // A worn tile belongs to no list. OneCikanAcildi replaces a null list with the one of
            // the piece's slot, so wearing or taking off still refreshes the right grid.
            tile._content = null;
            tile.Object.SetActive(false);
            ui.Ustitemler[i] = tile;
        }
        ui._toplam = Ui.Label(w, "toplam", "", Ui.Top, new Vector2(0, 262), new Vector2(580, 70), 44, new Rgba(46, 150, 70), bold: true);
        var bonus = Ui.Button(w, "bonus", "", Ui.Top, new Vector2(0, 348), new Vector2(360, 84), Bar, 40);
        ui._bonusText = Ui.LabelOf(bonus);
        bonus.Clicked += ui.OpenProfitArea;
    }

    /// <summary>
    /// The colours given here are only starting values: OpenList repaints each tab, its icon and
    /// its text, and shows the marker of the open tab alone.
    /// </summary>
    private static void BuildTabs(SceneObject body, KiyafetlerGenelUi ui)
    {
        for (var i = 0; i < 3; i++)
        {
            var tab = Ui.Add(body, "tab" + i, new UiButton { Color = Rgba.White, CornerRadius = 34 });
            tab.Place(Ui.Top, new Vector2((i - 1) * 320f, 478), new Vector2(304, 118), Ui.Top);
            ui.btnicons[i] = Ui.Icon(tab.Object, "icon", TabIcon(i), Ui.Left, new Vector2(14, 0), new Vector2(92, 92));
            ui.btnicons[i]!.Pivot = new Vector2(0, 0.5f);
            ui._tabText[i] = Ui.Label(tab.Object, "text", "", Ui.Left, new Vector2(110, 0), new Vector2(180, 90), 40, Ui.Ink, bold: true);
            ui._tabText[i]!.Pivot = new Vector2(0, 0.5f);
            var marker = Ui.Box(tab.Object, "secili", Ui.Bottom, new Vector2(0, -10), new Vector2(220, 12), Bar, 6);
            marker.Pivot = new Vector2(0.5f, 1f);
            ui.btnSecilenGosterge[i] = marker.Object;
            ui.btnTabs[i] = tab;
            // The handler needs its own copy. A lambda capturing i would see its final value 3,
            // which OpenList clamps to 2, so all three tabs would open the hand list.
            var kim = i;
            tab.Clicked += () => ui.OpenList(kim);
        }
    }

    /// <summary>The focus panel of one piece.</summary>
    private static void BuildFocus(SceneObject page, KiyafetlerGenelUi ui)
    {
        var parts = PageFrame.Dialog(page, "OneCikan", new Vector2(900, 1260));
        var c = parts.Body;
        ui._ocName = Ui.Label(c, "name", "", Ui.Top, new Vector2(0, 44), new Vector2(700, 84), 60, Ui.Ink, bold: true);
        ui._ocTitle = Ui.Label(c, "kalite", "", Ui.Top, new Vector2(0, 128), new Vector2(700, 60), 44, Ui.Ink, bold: true);
        ui._ocKaliteImage = Ui.Icon(c, "qualityimage", "quality/common", Ui.Top, new Vector2(0, 206), new Vector2(330, 330));
        // Centred on the quality picture: 206 + (330 - 250) / 2 = 246.
        ui._ocIcon = Ui.Icon(c, "icon", "outfit/cap", Ui.Top, new Vector2(0, 246), new Vector2(250, 250));
        ui._ocLevel = Ui.Label(c, "level", "", Ui.Top, new Vector2(0, 556), new Vector2(780, 66), 50, Ui.Ink, bold: true);
        ui._ocProfit = Ui.Label(c, "profit", "", Ui.Top, new Vector2(0, 626), new Vector2(780, 72), 54, new Rgba(46, 150, 70), bold: true);
        // Two lines at 712 and 778, the second ending at 838, above the comparison row at 860.
        // OneCikanYaz fills them from the top and hides an unused one.
        for (var i = 0; i < 2; i++)
            ui._ocOzellik[i] = Ui.Label(c, "ozellik" + i, "", Ui.Top, new Vector2(0, 712 + i * 66), new Vector2(800, 60), 38, new Rgba(80, 84, 110));
        // OneCikanYaz shows this row only when a different piece is worn in the same slot.
        var row = Ui.Box(c, "compare", Ui.Top, new Vector2(0, 860), new Vector2(800, 100), new Rgba(244, 238, 230), 30);
        ui._ocCompareIcon = Ui.Icon(row.Object, "icon", "outfit/cap", Ui.Left, new Vector2(14, 0), new Vector2(84, 84));
        ui._ocCompareIcon.Pivot = new Vector2(0, 0.5f);
        ui._ocCompare = Ui.Label(row.Object, "text", "", Ui.Left, new Vector2(110, 0), new Vector2(670, 84), 38, Ui.Ink, bold: true, align: TextAlign.Start);
        ui._ocCompare.Pivot = new Vector2(0, 0.5f);
        ui._ocCompareRow = row.Object;
        // Wear and take off occupy the same spot. OneCikanYaz shows index 0 while the piece is not
        // worn and index 1 while it is, so the order in the array matters.
        var wear = Ui.Button(c, "giy", "", Ui.Bottom, new Vector2(-210, -50), new Vector2(390, 140), Ui.Green, 50);
        wear.Clicked += ui.itemGiy;
        var off = Ui.Button(c, "cikar", "", Ui.Bottom, new Vector2(-210, -50), new Vector2(390, 140), new Rgba(150, 156, 176), 50);
        off.Clicked += ui.itemCikar;
        ui._OneCikanGiyCikanBtns[0] = wear;
        ui._OneCikanGiyCikanBtns[1] = off;
        var upgrade = Ui.Button(c, "gelistir", "", Ui.Bottom, new Vector2(210, -50), new Vector2(390, 140), Ui.Orange, 50);
        ui._ocUpgradeCaption = Ui.LabelOf(upgrade);
        upgrade.Clicked += ui.UpgradeTiklandi;
        ui._ocUpgradeBtn = upgrade;
        parts.Close!.Clicked += ui.CloseOneCikan;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = ui.Geri });
        ui._OneCikan = parts.Page;
    }

    /// <summary>The upgrade page: the piece, the preview of its level and profit, the material to pick, the upgrade control.</summary>
    private static void BuildUpgrade(SceneObject page, KiyafetlerGenelUi ui)
    {
        var parts = PageFrame.Dialog(page, "UpgradePage", new Vector2(980, 1600));
        var c = parts.Body;
        ui._upTitle = Ui.Label(c, "title", "", Ui.Top, new Vector2(0, 36), new Vector2(700, 84), 60, Ui.Ink, bold: true);
        var tile = Ui.Group(c, "tile", Ui.TopLeft, new Vector2(50, 150), new Vector2(220, 220)).Object;
        ui._upTileKaliteImage = Ui.Icon(tile, "quality", "quality/common", Ui.Center, Vector2.Zero, new Vector2(220, 220));
        ui._upTileIcon = Ui.Icon(tile, "icon", "outfit/cap", Ui.Center, new Vector2(0, -6), new Vector2(164, 164));
        var pill = Ui.Box(tile, "levelpill", Ui.BottomRight, new Vector2(-8, -8), new Vector2(76, 48), new Rgba(30, 36, 64, 225), 24);
        pill.Pivot = new Vector2(1, 1);
        ui._upTileLevel = Ui.Label(pill.Object, "level", "", Ui.Center, Vector2.Zero, new Vector2(68, 44), 34, Rgba.White, bold: true);
        ui._upTileKalite = Ui.Label(c, "kalite", "", Ui.TopLeft, new Vector2(30, 382), new Vector2(260, 50), 34, Ui.Ink, bold: true);
        ui._upLevel = Ui.Label(c, "level", "", Ui.TopLeft, new Vector2(310, 150), new Vector2(400, 70), 52, Ui.Ink, bold: true, align: TextAlign.Start);
        ui._upLevelGain = Ui.Label(c, "levelgain", "", Ui.TopLeft, new Vector2(710, 150), new Vector2(240, 70), 44, new Rgba(46, 150, 70), bold: true, align: TextAlign.Start);
        ui._upProfit = Ui.Label(c, "profit", "", Ui.TopLeft, new Vector2(310, 230), new Vector2(400, 70), 44, new Rgba(46, 150, 70), bold: true, align: TextAlign.Start);
        ui._upProfitGain = Ui.Label(c, "profitgain", "", Ui.TopLeft, new Vector2(710, 230), new Vector2(240, 70), 44, new Rgba(46, 150, 70), bold: true, align: TextAlign.Start);
        // The maximum of 1 holds only until Onizle sets it to the level squared, at least 1: level
        // 3 gives 9. OnUpdate glides the value towards the previewed experience.
        ui._UpgradeSlider = Ui.Add(c, "exp", new UiSlider { FillColor = new Rgba(120, 200, 255), BackColor = new Rgba(30, 40, 70, 60), CornerRadius = 20, MaxValue = 1 });
        ui._UpgradeSlider.Place(Ui.TopLeft, new Vector2(310, 320), new Vector2(620, 44));
        ui._upSecim = Ui.Label(c, "secim", "", Ui.Top, new Vector2(0, 446), new Vector2(900, 64), 40, new Rgba(80, 84, 110), bold: true);
        var listArea = parent(c, "malzeme");
        // Slot 0 is a placeholder; UpgradeTiklandi sets ListNum to the slot of the piece in focus
        // before it refreshes the list.
        ui._UpgradePageContent = itemlerContent.Build(listArea, "list", 0, true, ui, GameText.Get("kiyafet_malzemeyok"));
        var up = Ui.Button(c, "gelistir", "", Ui.Bottom, new Vector2(0, -40), new Vector2(520, 140), Ui.Orange, 54);
        ui._upCaption = Ui.LabelOf(up);
        // Onizle keeps the button disabled while nothing is selected, and Upgradeitem returns
        // early on an empty selection as well.
        up.Clicked += ui.Upgradeitem;
        ui._UpgradeButon = up;
        // Closing returns to the focus panel, since the piece in focus stays set while upgrading.
        parts.Close!.Clicked += ui.CloseUpgradePage;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = ui.Geri });
        ui._UpgradePage = parts.Page;

        static SceneObject parent(SceneObject card, string name)
        {
            var o = card.World.Create(name, card);
            var bg = o.AddBehaviour(new UiPanel { Color = new Rgba(250, 236, 222), CornerRadius = 36 });
            // The insets keep the list clear of its neighbours: the selection label ends at 446 +
            // 64 = 510, and the upgrade button reaches 40 + 140 = 180 from the bottom.
            bg.Fill(20, 530, 20, 210);
            return o;
        }
    }

    /// <summary>The summary of what the worn pieces give together.</summary>
    private static void BuildSummary(SceneObject page, KiyafetlerGenelUi ui)
    {
        var parts = PageFrame.Dialog(page, "ProfitArea", new Vector2(900, 940));
        var c = parts.Body;
        ui._paTitles[0] = Ui.Label(c, "title", "", Ui.Top, new Vector2(0, 40), new Vector2(700, 80), 58, Bar, bold: true);
        ui._paTotal = Ui.Label(c, "total", "", Ui.Top, new Vector2(0, 132), new Vector2(800, 76), 52, new Rgba(46, 150, 70), bold: true);
        ui._paTitles[1] = Ui.Label(c, "title2", "", Ui.Top, new Vector2(0, 238), new Vector2(800, 70), 46, Ui.Ink, bold: true);
        // One label per entry of the lines array in OpenProfitArea, in that order. That method
        // moves the shown ones to 330 + shown * 84, so a change of start or spacing must be made
        // in both places.
        for (var i = 0; i < 6; i++)
            ui._ozelliklerAll[i] = Ui.Label(c, "ozellik" + i, "", Ui.Top, new Vector2(0, 330 + i * 84), new Vector2(800, 70), 40, Ui.Ink);
        // Lies over the first row's place, which works because OpenProfitArea shows it only when
        // no feature line is shown.
        ui._paNone = Ui.Label(c, "none", "", Ui.Top, new Vector2(0, 340), new Vector2(800, 70), 40, new Rgba(120, 120, 140));
        parts.Close!.Clicked += ui.CloseProfitArea;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = ui.Geri });
        ui._ProfitArea = parts.Page;
    }
}
