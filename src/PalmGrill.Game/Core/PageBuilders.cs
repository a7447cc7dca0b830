/*
 * Assembles the upgrade list, the permanent upgrades, the missing-crystals card and the
 * last-island notice under one pages object, and puts the buttons for the first two on the HUD.
 * Build attaches a PageReferences before anything else, because close handlers and HUD clicks bind
 * to its methods and its fields receive each page once built. Frame makes the shell shared by the
 * two full pages, while the two small cards are laid out by hand. Each of these four starts
 * inactive. Offsets grow right and down, so a negative y lifts an element above its anchor.
 */
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Core;

/// <summary>Creates the full-screen pages of the main scene, the page navigation and the HUD buttons that open them.</summary>
public static partial class PageBuilders
{
    /// <summary>
    /// Alpha 150 of 255 leaves about 41% of the view behind showing. Frame and both small cards
    /// share it.
    /// </summary>
    private static readonly Rgba Dim = new(10, 20, 40, 150);

    /// <summary>A page: a dimmed backdrop, a card with a coloured title bar and a close button.</summary>
    public static (SceneObject Page, SceneObject Body, UiLabel Title, UiButton Close) Frame(SceneObject parent, string name, Rgba bar, float top = 170, float bottom = 170)
    {
        var page = parent.World.Create(name, parent);
        page.AddBehaviour(new UiElement()).Fill();
        // As a raycast target the backdrop takes the taps beside the card, so they do not reach
        // what lies behind. It has no click handler, so a tap there does not close the page.
        var dim = Ui.Add(page, "dim", new UiPanel { Color = Dim, RaycastTarget = true });
        dim.Fill();
        var card = Ui.Add(page, "card", new UiPanel { Color = new Rgba(255, 246, 228), CornerRadius = 44, Shadow = true, RaycastTarget = true });
        card.Fill(36, top, 36, bottom);
        var head = Ui.Add(card.Object, "head", new UiPanel { Color = bar, CornerRadius = 44 });
        // 1008 plus the card's two side insets of 36 makes 1080: the bar matches the card's width
        // on a canvas that wide. Change the insets and this number together.
        head.Place(Ui.Top, Vector2.Zero, new Vector2(1008, 130), Ui.Top);
        var title = Ui.Label(head.Object, "title", "", Ui.Center, new Vector2(0, -4), new Vector2(780, 100), 60, Rgba.White, bold: true);
        title.Outline = new Rgba(0, 0, 0, 80);
        var close = Ui.Button(card.Object, "close", "", Ui.TopRight, new Vector2(18, -18), new Vector2(104, 104), new Rgba(232, 76, 68));
        // With the pivot at its own top right corner, the button sticks out 18 units past the
        // card's corner, to the right and upwards.
        close.Pivot = new Vector2(1, 0);
        // Half of the 104 side, which turns the square button into a circle.
        close.CornerRadius = 52;
        Ui.Icon(close.Object, "x", "close", Ui.Center, Vector2.Zero, new Vector2(56, 56));
        var body = parent.World.Create("body", card.Object);
        // The top inset of 150 clears the 130-high title bar and leaves a gap of 20.
        body.AddBehaviour(new UiElement()).Fill(24, 150, 24, 24);
        // Callers fill the body while the page is hidden. They must also connect the returned
        // close button, which has no handler yet.
        page.SetActive(false);
        return (page, body, title, close);
    }

    /// <summary>
    /// The HUD must be built first: its object receives the page buttons, and its hint marker, if
    /// it has one, is moved onto one of them.
    /// </summary>
    public static void Build(SceneObject pages, CanvasJobs hud, UpgradeUi? panel = null)
    {
        var nav = pages.AddBehaviour(new PageReferences { _canvasjobs = hud, _upgui = panel });

        // the upgrade-all list
        var (upg, upgBody, upgTitle, upgClose) = Frame(pages, "UpgradeGeneral", new Rgba(255, 152, 40));
        // Looked up once, here, so the title takes the language in force while the page is built.
        upgTitle.Text = GameText.Get("upgradetitle");
        var listObj = pages.World.Create("list", upgBody);
        var view = listObj.AddBehaviour(new UiScrollView());
        view.Fill(0, 0, 0, 0);
        var content = pages.World.Create("content", listObj);
        // The body is 960 wide (1008 less 24 on each side), so a width of 940 leaves 10 free at
        // either edge.
        content.AddBehaviour(new UiElement()).Place(Ui.Top, Vector2.Zero, new Vector2(940, 10), Ui.Top);
        var list = upg.AddBehaviour(new UpgradeAllParent { _content = content, _view = view });
        list._group = listObj.AddBehaviour(new UiCanvasGroup());
        BuildQuickOffer(upg, list);
        var effect = pages.World.Create("effect", upg);
        effect.AddBehaviour(new UiElement()).Fill();
        var burst = Ui.Group(effect, "burst", Ui.TopLeft, Vector2.Zero, new Vector2(260, 260)).Object;
        Ui.Icon(burst, "star", "star", Ui.Center, Vector2.Zero, new Vector2(220, 220)).Tint = new Rgba(255, 255, 255, 220);
        Ui.Icon(burst, "check", "check", Ui.Center, Vector2.Zero, new Vector2(120, 120));
        effect.SetActive(false);
        list._effect = effect;
        // This page closes through its own list behaviour, while the permanents page closes
        // through nav.
        upgClose.Clicked += list.Close;
        nav.UpgradeGeneral = upg;

        // permanent upgrades
        var (perm, permBody, permTitle, permClose) = Frame(pages, "Permanents", new Rgba(124, 92, 255));
        // Frame leaves the title empty; the behaviour gets the label itself so that it can write
        // the text.
        perm.AddBehaviour(new PermanentsUi { _title = permTitle });
        var rows = pages.World.Create("rows", permBody);
        rows.AddBehaviour(new UiElement()).Fill();
        var crystals = Ui.Box(rows, "crystals", Ui.Top, new Vector2(0, -4), new Vector2(420, 90), new Rgba(60, 50, 120), 45);
        crystals.Pivot = new Vector2(0.5f, 0f);
        var have = Ui.Label(crystals.Object, "have", "", Ui.Center, Vector2.Zero, new Vector2(380, 80), 48, Rgba.White, bold: true);
        perm.AddBehaviour(new CrystalCounter { Label = have });
        var list2 = pages.World.Create("list", rows);
        // The crystal box covers -4 to 86 from the top, so starting at 110 keeps the list 24 units
        // below it.
        list2.AddBehaviour(new UiElement()).Fill(0, 110, 0, 0);
        // One row is built per table entry, and the index is what tells Build which entry and
        // position it is making.
        for (var i = 0; i < PermanentUpgrades.Rows.Length; i++) PermanentUpgrades.Build(list2, i, nav);
        permClose.Clicked += nav.A_PageKapat;
        nav.Permanents = perm;

        // missing crystals
        var kaynak = pages.World.Create("KaynakYok", pages);
        kaynak.AddBehaviour(new UiElement()).Fill();
        Ui.Add(kaynak, "dim", new UiPanel { Color = Dim, RaycastTarget = true }).Fill();
        var kcard = Ui.Box(kaynak, "card", Ui.Center, Vector2.Zero, new Vector2(860, 640), new Rgba(255, 246, 228), 44, shadow: true);
        kcard.RaycastTarget = true;
        Ui.Icon(kcard.Object, "crystal", "crystal", Ui.Top, new Vector2(0, 40), new Vector2(200, 200)).Pivot = new Vector2(0.5f, 0f);
        // Created empty and kept on nav, like the shop button's label below, so the wording can be
        // set when the card is needed.
        nav._kaynaksubtitle = Ui.Label(kcard.Object, "subtitle", "", Ui.Center, new Vector2(0, 40), new Vector2(760, 150), 48, Ui.Ink, bold: true);
        var toShop = Ui.Button(kcard.Object, "shop", "", Ui.Bottom, new Vector2(0, -40), new Vector2(520, 120), Ui.Green, 46);
        nav._kaynakbtnustu = Ui.LabelOf(toShop);
        toShop.Clicked += nav.PageAc_PurchaseKaynak;
        toShop.Object.SetActive(false); // the shop opens from here once the shop page exists
        var kclose = Ui.Button(kcard.Object, "close", "", Ui.TopRight, new Vector2(18, -18), new Vector2(104, 104), new Rgba(232, 76, 68));
        kclose.Pivot = new Vector2(1, 0);
        kclose.CornerRadius = 52;
        Ui.Icon(kclose.Object, "x", "close", Ui.Center, Vector2.Zero, new Vector2(56, 56));
        kclose.Clicked += nav.KaynakKapat;
        kaynak.SetActive(false);
        nav.KaynakYok = kaynak;

        // no island after the last one yet
        var info = pages.World.Create("Guncellemeinfo", pages);
        info.AddBehaviour(new UiElement()).Fill();
        Ui.Add(info, "dim", new UiPanel { Color = Dim, RaycastTarget = true }).Fill();
        var icard = Ui.Box(info, "card", Ui.Center, Vector2.Zero, new Vector2(860, 600), new Rgba(255, 246, 228), 44, shadow: true);
        icard.RaycastTarget = true;
        // Slot 0 is the heading and slot 1 the body text. Both slots must already exist on nav,
        // since they are assigned by index.
        nav._guncellemelazimtext[0] = Ui.Label(icard.Object, "title", "", Ui.Top, new Vector2(0, 50), new Vector2(760, 110), 56, Ui.Orange, bold: true);
        nav._guncellemelazimtext[1] = Ui.Label(icard.Object, "text", "", Ui.Center, new Vector2(0, 10), new Vector2(760, 240), 42, Ui.Ink);
        var ok = Ui.Button(icard.Object, "ok", "OK", Ui.Bottom, new Vector2(0, -40), new Vector2(320, 110), Ui.Green);
        ok.Clicked += nav.GuncellemeKapat;
        info.SetActive(false);
        nav.Guncellemeinfo = info;

        // HUD buttons for the pages that exist
        HudButton(hud, "btnUpgrades", "arrow", new Vector2(-30, -150), nav.PageAc_Upgrade, -90, hintOwner: true);
        HudButton(hud, "btnPermanents", "crystal", new Vector2(-30, -320), nav.PageAc_Permanents, 0);
        BuildMore(pages, hud);
        // the pages' texts depend on the language, which start-up has read by now
        nav.Object.SetActive(true);
    }

    private static void HudButton(CanvasJobs hud, string name, string icon, Vector2 offset, Action click, float rotation, bool hintOwner = false)
    {
        var b = Ui.Add(hud.Object, name, new UiButton { Color = new Rgba(255, 176, 46), CornerRadius = 40 });
        // Pivot (1, 1) measures from the button's bottom right corner. At -150 the first button
        // covers 150 to 300 above the screen's bottom edge, and the second, at -320, covers 320 to
        // 470, so a further button needs a step of at least 150.
        b.Place(Ui.BottomRight, offset, new Vector2(150, 150), new Vector2(1, 1));
        var img = Ui.Icon(b.Object, "icon", icon, Ui.Center, new Vector2(0, -4), new Vector2(104, 104));
        img.Rotation = rotation;
        b.Clicked += click;
        // Only the upgrade-list button asks for the marker, and a HUD without one is left as it
        // is.
        if (hintOwner && hud._infofiyatupg != null)
        {
            // the hint marker sits on the upgrade-list button's corner
            hud._infofiyatupg.SetParent(b.Object);
            // The marker must carry a UiElement, or the next call fails on null.
            var e = hud._infofiyatupg.Get<UiElement>()!;
            // Placed again because its old position was relative to another parent; it now
            // overhangs the button's corner by 14 units.
            e.Place(Ui.TopRight, new Vector2(14, -14), new Vector2(66, 66), new Vector2(1, 0));
        }
    }

    /// <summary>
    /// Runs after the four pages and their HUD buttons are made, so an implementation can find
    /// those pages on the PageReferences of the pages object.
    /// </summary>
    static partial void BuildMore(SceneObject pages, CanvasJobs hud);
}
