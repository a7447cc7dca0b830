/*
 * Builds the upgrade-all page's object tree and hands its parts to an UpgradeAllParent, which
 * drives them from then on. Build makes the frame, the scroll view and an empty content container,
 * then attaches the list. The list has to exist before the two helpers run, because they store
 * what they make in its fields. No rows are made here; they come from the list's BuildRows. The
 * finished view, the quick offer and the burst all start inactive, and the list switches them on
 * as its state changes.
 */
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Progression;

/// <summary>Builds the upgrade-all list page: the scrolling rows, the quick offer along the bottom and the purchase burst.</summary>
public static class UpgradeListPage
{
    public const string Name = "UpgradeGeneral";

    public static void Build(PageContext ctx)
    {
        var parts = PageFrame.Full(ctx.Pages, Name, new Rgba(255, 152, 40));
        var upg = parts.Page;
        parts.Title!.Text = Core.GameText.Get("upgradetitle");
        var listObj = ctx.World.Create("list", parts.Body);
        var view = listObj.AddBehaviour(new UiScrollView());
        view.Fill(0, 0, 0, 0);
        var content = ctx.World.Create("content", listObj);
        // The height of 10 does not limit scrolling: FitContentHeight sets the view's
        // ContentHeight from the number of active rows.
        content.AddBehaviour(new UiElement()).Place(Ui.Top, Vector2.Zero, new Vector2(940, 10), Ui.Top);
        var list = upg.AddBehaviour(new UpgradeAllParent { _content = content, _view = view });
        // SetUp holds this group at alpha 0 while it collects and prices the rows, then sets it to
        // 1.
        list._group = listObj.AddBehaviour(new UiCanvasGroup());
        BuildAllDone(parts.Body, list);
        BuildQuickOffer(upg, list);
        var effect = ctx.World.Create("effect", upg);
        effect.AddBehaviour(new UiElement()).Fill();
        // The list's OnUpdate finds this object by the name "burst" and sets its offset to the
        // bought button's centre minus half its size, so a centre of (700, 500) gives (570, 370).
        var burst = Ui.Group(effect, "burst", Ui.TopLeft, Vector2.Zero, new Vector2(260, 260)).Object;
        Ui.Icon(burst, "star", "star", Ui.Center, Vector2.Zero, new Vector2(220, 220)).Tint = new Rgba(255, 255, 255, 220);
        Ui.Icon(burst, "check", "check", Ui.Center, Vector2.Zero, new Vector2(120, 120));
        effect.SetActive(false);
        list._effect = effect;
        // The list's Close refreshes the hint threshold before it asks the shell to close the
        // page.
        parts.Close!.Clicked += list.Close;
        ctx.Nav.UpgradeGeneral = upg;
    }

    /// <summary>The finished list: a trophy on a glow with two stars, and a friendly line where the rows were.</summary>
    private static void BuildAllDone(SceneObject body, UpgradeAllParent list)
    {
        var done = Ui.Group(body, "alldone", Ui.Top, new Vector2(0, 120), new Vector2(900, 760)).Object;
        Ui.Box(done, "glow", Ui.Top, new Vector2(0, 30), new Vector2(380, 380), new Rgba(255, 232, 168), 190);
        Ui.Box(done, "glow2", Ui.Top, new Vector2(0, 70), new Vector2(300, 300), new Rgba(255, 244, 210), 150);
        Ui.Icon(done, "trophy", "trophy", Ui.Top, new Vector2(0, 80), new Vector2(280, 280));
        Ui.Icon(done, "star1", "star", Ui.Top, new Vector2(-170, 40), new Vector2(70, 70));
        Ui.Icon(done, "star2", "star", Ui.Top, new Vector2(175, 90), new Vector2(54, 54));
        list._allDoneTitle = Ui.Label(done, "title", "", Ui.Top, new Vector2(0, 450), new Vector2(880, 90), 64, new Rgba(240, 140, 20), bold: true);
        list._allDoneText = Ui.Label(done, "text", "", Ui.Top, new Vector2(0, 550), new Vector2(820, 190), 44, Ui.Ink);
        // Must start inactive: ShowAllDone writes the title and text only when it switches this
        // object on, so an active start with every row bought would leave both labels empty.
        done.SetActive(false);
        list._allDone = done;
    }

    /// <summary>The quick offer: the first unbought row for crystals, across the bottom of the page.</summary>
    private static void BuildQuickOffer(SceneObject page, UpgradeAllParent list)
    {
        var card = page.FindChild("card")!;
        var offer = Ui.Box(card, "quickoffer", Ui.Bottom, new Vector2(0, -20), new Vector2(968, 250), new Rgba(92, 64, 200), 36, shadow: true);
        offer.RaycastTarget = true;
        offer.Pivot = new Vector2(0.5f, 1f);
        var o = offer.Object;
        list._quickHead = Ui.Label(o, "head", "", Ui.Top, new Vector2(0, 8), new Vector2(900, 56), 38, new Rgba(255, 226, 120), bold: true);
        var iconBox = Ui.Box(o, "iconbox", Ui.Left, new Vector2(24, 28), new Vector2(140, 140), new Rgba(255, 255, 255, 60), 28);
        iconBox.Pivot = new Vector2(0, 0.5f);
        list._quickIcon = Ui.Icon(iconBox.Object, "icon", "dish", Ui.Center, Vector2.Zero, new Vector2(112, 112));
        // The index is the marker number that Texts returns: 0 shows the coin, 1 the clock, and −1
        // hides both, so the two can share one corner.
        list._quickMarkers[0] = Ui.Icon(iconBox.Object, "earn", "coin", Ui.BottomRight, new Vector2(8, 8), new Vector2(54, 54));
        list._quickMarkers[1] = Ui.Icon(iconBox.Object, "time", "clock", Ui.BottomRight, new Vector2(8, 8), new Vector2(54, 54));
        list._quickTitle = Ui.Label(o, "title", "", Ui.Left, new Vector2(184, 0), new Vector2(460, 60), 42, Rgba.White, bold: true, align: TextAlign.Start);
        list._quickTitle.Pivot = new Vector2(0, 0.5f);
        list._quickSubtitle = Ui.Label(o, "subtitle", "", Ui.Left, new Vector2(184, 58), new Vector2(460, 52), 30, new Rgba(220, 210, 255), align: TextAlign.Start);
        list._quickSubtitle.Pivot = new Vector2(0, 0.5f);
        var buy = Ui.Button(o, "buy", "", Ui.Right, new Vector2(-24, 28), new Vector2(260, 120), new Rgba(255, 176, 46), 48);
        buy.Pivot = new Vector2(1, 0.5f);
        list._quickPrice = Ui.LabelOf(buy);
        // Crystalileal compares the crystals with the price itself, and when they are short it
        // calls KaynakAc instead of buying.
        buy.Clicked += list.Crystalileal;
        // UpdateQuickOffer shows the offer only after SetUp has finished, while money is below the
        // target row's price.
        o.SetActive(false);
        list._quickOffer = o;
    }
}
