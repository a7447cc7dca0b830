/*
 * Lays out the crystal shop once and wires it to the ShopUi behaviour that runs it. Build creates
 * the ShopUi first, then makes the sections and cards with the helpers below, stores the widgets
 * that change later in ShopUi's fields and hooks the buy buttons to its purchase methods. Fixed
 * prices are written here, while the headings, the normal chest's price and the cookie's countdown
 * start blank and are filled by ShopUi when the page opens or refreshes. A separate FreeChestWatch
 * goes under the HUD.
 */
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Shop;

/// <summary>
/// Builds the crystal shop: the crystals the player has, then three rows of two cards (chests, the cookie and the
/// three-hour pack, two anchor packs), each card with its picture, name, a line of detail and its price button.
/// Also puts the shop's bubble on the HUD's shop button and keeps the free chests' refill checked while the page is shut.
/// </summary>
public static class ShopPage
{
    public const string Name = "Shop";

    /// <summary>The HUD button's scene name.</summary>
    public const string ButtonName = "btnShop";

    /// <summary>
    /// Public because ShopUi.Refresh also uses it: the normal chest's button is green while free
    /// chests are left and goes back to this colour when it costs crystals.
    /// </summary>
    public static readonly Rgba Purple = new(124, 92, 255);
    private static readonly Rgba Bar = new(255, 140, 50);
    private static readonly Rgba Heading = new(214, 110, 30);
    private static readonly Rgba Soft = new(110, 104, 128);

    /// <summary>
    /// The vertical step between rows is CardHeight + RowGap = 350, plus 64 for the heading above
    /// the next row.
    /// </summary>
    private const float CardWidth = 466, CardHeight = 330, RowGap = 20;

    public static void Build(PageContext ctx)
    {
        var parts = PageFrame.Full(ctx.Pages, Name, Bar);
        var page = parts.Page;
        var body = parts.Body;
        // Made before the widgets so that they can be stored in it as they are built. ShopUi
        // checks these fields for null before writing, so a widget left unassigned stays blank
        // without an error. The page references let a purchase with too few crystals open the
        // missing-crystals page.
        var shop = page.AddBehaviour(new ShopUi { _title = parts.Title, _pageref = ctx.Nav });

        var crystals = Ui.Box(body, "crystals", Ui.Top, new Vector2(0, -4), new Vector2(420, 90), new Rgba(60, 50, 120), 45);
        crystals.Pivot = new Vector2(0.5f, 0f);
        var have = Ui.Label(crystals.Object, "have", "", Ui.Center, Vector2.Zero, new Vector2(380, 80), 48, Rgba.White, bold: true);
        page.AddBehaviour(new CrystalCounter { Label = have });

        // chests
        var y = 106f;
        shop._chestheadtitle = Section(body, "chests", y);
        // y runs down the body as the top edge of whatever comes next. The headings land at 106,
        // 520 and 934, and their cards 64 lower at 170, 584 and 998, so the last row ends at 1328.
        y += 64;
        var normal = Card(body, "normal", -1, y, "chest");
        shop._normalBtn = normal.Button;
        // Left blank here because the text depends on the free chests: Refresh writes
        // "<sprite=3>2/3" with two left, or "<sprite=1>50" with none.
        shop._normalChestfiyat = Ui.LabelOf(normal.Button);
        shop._normaladet = normal.Count;
        normal.Name.Text = Core.GameText.Get("shop_chest");
        // Refresh writes here either that a chest is free or the minutes and seconds until the
        // free ones return.
        shop._freeNote = normal.Note;
        var normalAnim = BoxAnimator(normal.Icon);
        // One button serves both the free and the paid chest; NormalChest chooses by the free
        // rights left at the moment of the press.
        normal.Button.Clicked += () => shop.NormalChest(normalAnim);
        var golden = Card(body, "golden", 1, y, "golden_chest");
        shop._goldenBtn = golden.Button;
        // There is no free golden chest, so this price is written once and Refresh leaves it
        // alone.
        Ui.LabelOf(golden.Button).Text = Price(ShopUi.GoldenChestPrice);
        shop._goldenadet = golden.Count;
        golden.Name.Text = Core.GameText.Get("shop_goldenchest");
        var goldenAnim = BoxAnimator(golden.Icon);
        golden.Button.Clicked += () => shop.GoldenChest(goldenAnim);

        // the cookie and the three-hour pack
        y += CardHeight + RowGap;
        shop._cokiehead = Section(body, "packages", y);
        y += 64;
        // Uncounted, so the card has no badge and its Count is null; the cookie starts at once and
        // is not stocked.
        var cookie = Card(body, "cookie", -1, y, "cookie", counted: false);
        shop._cookieBtn = cookie.Button;
        Ui.LabelOf(cookie.Button).Text = Price(ShopUi.CookiePrice);
        shop._cokie5xtitle = cookie.Name;
        shop._cokie5xminute = cookie.Note;
        shop._animcookie = cookie.Icon.Object.AddBehaviour(new Animator());
        // The spelling must equal what BuyCookie plays after "Base Layer.", so change both
        // together.
        shop._animcookie.AddState("coookiealindi", 0.6f);
        Tag(cookie.Icon.Object, "x" + ShopUi.CookieFactor.ToString(CultureInfo.InvariantCulture), Ui.Green);
        // the running cookie's countdown, across the foot of its picture
        var running = Ui.Box(cookie.Card, "running", Ui.Top, new Vector2(0, 100), new Vector2(210, 54), new Rgba(30, 40, 70, 210), 27);
        running.Pivot = new Vector2(0.5f, 0f);
        // Must stay a direct child of the running box: Refresh finds the box as this label's
        // parent and shows it only while the cookie factor is above 1.
        shop._Cokietimershow = Ui.Label(running.Object, "time", "", Ui.Center, Vector2.Zero, new Vector2(196, 48), 36, Rgba.White, bold: true);
        running.Object.SetActive(false);
        cookie.Button.Clicked += shop.BuyCookie;

        var hours = Card(body, "hours", 1, y, "coin", counted: false);
        // The 3 is written by hand and has to agree with the three hours in
        // ShopUi.HoursPackAmount.
        Tag(hours.Icon.Object, "3" + Core.GameText.Get("kisaltmasaat"), Ui.Blue);
        shop._hoursBtn = hours.Button;
        Ui.LabelOf(hours.Button).Text = Price(ShopUi.HoursPackPrice);
        shop._saatkazanctitle = hours.Name;
        shop._saatkazancpara = hours.Note;
        // On this card the note carries the money the pack pays, worked out each time the page
        // opens, so it is made larger and darker than an ordinary note.
        hours.Note.FontSize = 40;
        hours.Note.Bold = true;
        hours.Note.Color = Ui.Ink;
        shop._paraeffectpool = EffectPool(hours.Card, "paraeffect");
        hours.Button.Clicked += shop.BuyHoursPack;

        // anchors
        y += CardHeight + RowGap;
        shop._anchorhead = Section(body, "anchors", y);
        y += 64;
        // The first pack goes left and any other goes right, so the row holds two; a third entry
        // in AnchorPacks would land on top of the second.
        for (var k = 0; k < ShopUi.AnchorPacks.Length; k++)
        {
            // Declared inside the loop so that each click handler keeps its own pack size; it also
            // sets the price, 20 crystals for 10 anchors and 180 for 100.
            var n = ShopUi.AnchorPacks[k];
            var card = Card(body, "anchor" + n.ToString(CultureInfo.InvariantCulture), k == 0 ? -1 : 1, y, "anchor", counted: false);
            card.Name.Text = "×" + n.ToString(CultureInfo.InvariantCulture);
            card.Note.Text = "";
            Ui.LabelOf(card.Button).Text = Price(ShopUi.AnchorPrice(n));
            card.Button.Clicked += () => shop.BuyAnchor(n);
            shop._anchorBtns.Add(card.Button);
            // BuyAnchor shows its effect in a single pool for both packs, so one is made, over the
            // first card.
            if (k == 0) shop._anchoreffectpool = EffectPool(card.Card, "anchoreffect");
        }

        // The close button and the backdrop both go through ShopUi.Close, which restores the
        // page-open flag for a page underneath; merely hiding the shop would skip that.
        parts.Close!.Clicked += shop.Close;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = shop.Close });
        ctx.Nav.Shop = page;

        // the free chests come back whether or not the page is open, and the bubble on the shop button says so
        var watch = ctx.World.Create("FreeChestWatch", ctx.Hud.Object);
        // Kept off the shop page because Close deactivates that page, and the refill has to be
        // noticed then too.
        watch.AddBehaviour(new FreeChestWatch { Hud = ctx.Hud });
    }

    /// <summary>
    /// Sprite 1 is the same mark Refresh puts before the normal chest's price, so the buttons read
    /// alike: 100 gives "&lt;sprite=1&gt;100".
    /// </summary>
    private static string Price(int crystals) => "<sprite=1>" + crystals.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The label is created empty; ShopUi.FillTexts sets its words each time the page is enabled.
    /// </summary>
    private static UiLabel Section(SceneObject body, string name, float y)
    {
        var l = Ui.Label(body, name, "", Ui.Top, new Vector2(0, y), new Vector2(940, 56), 44, Heading, bold: true);
        l.Pivot = new Vector2(0.5f, 0f);
        return l;
    }

    /// <summary>
    /// Hands back what Build needs to wire a card; Count is null when the card was made with
    /// counted false.
    /// </summary>
    private readonly record struct CardParts(SceneObject Card, UiImage Icon, UiLabel Name, UiLabel Note, UiLabel? Count, UiButton Button);

    /// <summary>A card in the left (−1) or right (1) column at height <paramref name="y"/> of the body.</summary>
    private static CardParts Card(SceneObject body, string name, int side, float y, string icon, bool counted = true)
    {
        // The centre sits 466 / 2 + 7 = 240 from the middle, which leaves a gap of 14 between the
        // two columns.
        var card = Ui.Box(body, name, Ui.Top, new Vector2(side * (CardWidth / 2 + 7), y), new Vector2(CardWidth, CardHeight), Rgba.White, 30, shadow: true);
        card.Pivot = new Vector2(0.5f, 0f);
        var o = card.Object;
        var img = Ui.Icon(o, "icon", icon, Ui.Top, new Vector2(0, 8), new Vector2(150, 150));
        UiLabel? count = null;
        if (counted)
        {
            // how many the player already has, in a badge by the picture
            var badge = Ui.Box(o, "owned", Ui.Top, new Vector2(92, 16), new Vector2(96, 56), new Rgba(230, 60, 60), 28);
            count = Ui.Label(badge.Object, "count", "0", Ui.Center, Vector2.Zero, new Vector2(88, 50), 36, Rgba.White, bold: true);
        }
        var title = Ui.Label(o, "name", "", Ui.Top, new Vector2(0, 160), new Vector2(440, 50), 38, Ui.Ink, bold: true);
        var note = Ui.Label(o, "note", "", Ui.Top, new Vector2(0, 206), new Vector2(440, 46), 30, Soft);
        var button = Ui.Button(o, "buy", "", Ui.Bottom, new Vector2(0, -12), new Vector2(420, 76), Purple, 40);
        return new CardParts(o, img, title, note, count, button);
    }

    /// <summary>A small tag on a picture's corner ("x5", "3h").</summary>
    private static void Tag(SceneObject icon, string text, Rgba color)
    {
        var tag = Ui.Box(icon, "tag", Ui.BottomRight, new Vector2(16, 4), new Vector2(76, 46), color, 23);
        var l = Ui.Label(tag.Object, "text", text, Ui.Center, Vector2.Zero, new Vector2(70, 42), 32, Rgba.White, bold: true);
        l.Outline = new Rgba(0, 0, 0, 80);
    }

    private static Animator BoxAnimator(UiImage icon)
    {
        var anim = icon.Object.AddBehaviour(new Animator());
        // Both chest cards use this state, and NormalChest and GoldenChest play it by this exact
        // name after "Base Layer.".
        anim.AddState("inPurchaseBoxAnim", 0.5f);
        return anim;
    }

    /// <summary>Three labels that show what a purchase gave, over the card, for a moment each.</summary>
    private static SceneObject EffectPool(SceneObject card, string name)
    {
        var pool = Ui.Group(card, name, Ui.Top, new Vector2(0, 40), new Vector2(440, 70)).Object;
        // Each label sits 16 higher than the one before, so quick purchases stay readable
        // together. With all three showing, ShowEffect finds no hidden label and displays nothing,
        // though the purchase still stands.
        for (var i = 0; i < 3; i++)
        {
            var l = Ui.Label(pool, "fx" + i.ToString(CultureInfo.InvariantCulture), "", Ui.Top, new Vector2(0, -i * 16f), new Vector2(440, 70), 50, new Rgba(255, 196, 40), bold: true);
            l.Outline = new Rgba(90, 50, 0, 200);
            l.Object.AddBehaviour(new FalseDestroyLater { second = 1.2f, falseit = true });
            // Must start hidden, since ShowEffect takes only inactive children.
            l.Object.SetActive(false);
        }
        return pool;
    }
}
