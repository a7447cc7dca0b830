/*
 * Builds the gift calendar page once and wires it to a GunlukHediye behaviour, which holds all
 * later state. Build makes the page frame and the behaviour first, then fills its button array and
 * status label; each card draws its gifts from the table that claims are paid from. Nothing here
 * reads the save: texts, highlights and claimed marks stay blank or off until
 * GunlukHediye.Dugmeler sets them, as OpenDaily does before showing the page.
 */
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Rewards;

/// <summary>
/// Builds the seven-day gift calendar: six day cards in two rows and the wide seventh day with its four gifts, a
/// line saying when the next gift comes, and the HUD button's badge.
/// </summary>
public static class DailyGiftPage
{
    public const string Name = "GunlukHediye";

    /// <summary>The HUD button's scene name.</summary>
    public const string ButtonName = "btnGunluk";

    private static readonly Rgba Bar = new(64, 170, 224);
    private static readonly Rgba Day = new(255, 190, 70);
    private static readonly Rgba Gold = new(255, 214, 60);

    public static void Build(PageContext ctx)
    {
        var parts = PageFrame.Full(ctx.Pages, Name, Bar, top: 215, bottom: 215);
        var holder = ctx.World.Create(Name, ctx.Hud.Object);
        var gift = holder.AddBehaviour(new GunlukHediye { _page = parts.Page, _title = parts.Title, _hud = ctx.Hud });
        var body = parts.Body;
        const float w = 300, h = 360, gap = 30;
        for (var k = 0; k < 6; k++)
        {
            // The remainder picks column -1, 0 or 1 around the centre and the integer division
            // picks row 0 or 1: k = 5 gives x = 330, y = 400.
            var at = new Vector2((k % 3 - 1) * (w + gap), 10 + k / 3 * (h + gap));
            gift._Buttons[k] = DayCard(body, k + 1, at, new Vector2(w, h), gift);
        }
        // Day 7 spans all three columns, 3 * 300 + 2 * 30 = 960 wide, in the third row at y = 790.
        gift._Buttons[6] = DayCard(body, 7, new Vector2(0, 10 + 2 * (h + gap)), new Vector2(3 * w + 2 * gap, h), gift);
        gift._status = Ui.Label(body, "status", "", Ui.Bottom, new Vector2(0, -20), new Vector2(900, 100), 46, Ui.Ink, bold: true);
        gift._status.Pivot = new Vector2(0.5f, 1f);
        parts.Close!.Clicked += gift.Closeit;
        // The backdrop must close through Closeit as the button does, because Closeit also clears
        // GameManager.PageAcildi; while that is set, OpenDaily refuses to open.
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = gift.Closeit });
    }

    /// <summary>A day's card. Its children in order: 0 the "take me" glow, 1 the gifts, 2 a spare, 3 the day label, 4 and 5 the claimed marks.</summary>
    private static UiButton DayCard(SceneObject body, int day, Vector2 at, Vector2 size, GunlukHediye gift)
    {
        var card = Ui.Add(body, "day" + day.ToString(CultureInfo.InvariantCulture), new UiButton { Color = Day, CornerRadius = 36, DisabledColor = new Rgba(222, 200, 160) });
        card.Place(Ui.Top, at, size, Ui.Top);
        var o = card.Object;
        var glow = Ui.Add(o, "highlight", new UiPanel { Color = new Rgba(255, 255, 255, 1), CornerRadius = 40, Outline = Gold, OutlineWidth = 10 });
        glow.Fill(-8, -8, -8, -8);
        var gifts = Ui.Group(o, "gifts", Ui.Top, new Vector2(0, 70), new Vector2(size.X - 20, size.Y - 90));
        Gifts(gifts.Object, day, gifts.Size);
        // Empty, but it holds index 2 so that the label lands on child 3, where Dugmeler looks it
        // up by number.
        Ui.Group(o, "spare", Ui.Center, Vector2.Zero, Vector2.Zero);
        var label = Ui.Label(o, "day", "", Ui.Top, new Vector2(0, 8), new Vector2(size.X - 30, 60), 44, Rgba.White, bold: true);
        label.Outline = new Rgba(120, 60, 0, 120);
        var dim = Ui.Add(o, "claimed", new UiPanel { Color = new Rgba(40, 44, 70, 110), CornerRadius = 36 });
        dim.Fill();
        Ui.Icon(o, "check", "check", Ui.Center, new Vector2(0, 10), new Vector2(150, 150));
        o.GetChild(4).SetActive(false);
        o.GetChild(5).SetActive(false);
        o.GetChild(0).SetActive(false);
        card.Interactable = false;
        // Get checks the day, the save and the wait again, so a click alone never pays a gift.
        card.Clicked += () => gift.Get(day);
        return card;
    }

    /// <summary>The day's gifts: one big icon with its count, or for the last day all four side by side.</summary>
    private static void Gifts(SceneObject parent, int day, Vector2 size)
    {
        var g = GunlukHediye.Gift(day);
        var items = new List<(string Icon, int Count)>();
        if (g.Crystals > 0) items.Add(("crystal", g.Crystals));
        if (g.Normal > 0) items.Add(("chest", g.Normal));
        if (g.Golden > 0) items.Add(("golden_chest", g.Golden));
        if (g.Anchors > 0) items.Add(("anchor", g.Anchors));
        // Day 7 has four kinds in a width of 940, so each slot is 235 and the first icon centres
        // at x = -352.5.
        var slot = size.X / items.Count;
        for (var i = 0; i < items.Count; i++)
        {
            var x = -size.X / 2 + slot * (i + 0.5f);
            // The smaller limit keeps icons square and leaves 80 below for the count: on day 7,
            // min(215, 190) = 190.
            var icon = MathF.Min(slot - 20, size.Y - 80);
            Ui.Icon(parent, "icon" + i, items[i].Icon, Ui.Top, new Vector2(x, 0), new Vector2(icon, icon));
            var count = Ui.Label(parent, "count" + i, items[i].Count.ToString(CultureInfo.CurrentCulture), Ui.Top, new Vector2(x, icon + 2), new Vector2(slot - 10, 66), 52, Rgba.White, bold: true);
            count.Outline = new Rgba(120, 60, 0, 140);
        }
    }
}
