/*
 * Lays out the notice's dialog once and hands its page, money label and digits to an
 * OdulluGecisReklami component, which does the rest: it waits, shows the page, counts down and
 * pays. No input is wired here, so closing the page is left to that component.
 */
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Shop;

/// <summary>
/// Builds the periodic bonus notice: a gift, the money it pays, the chest and anchors that come with it and the
/// countdown. It has no close button: it pays by itself a few seconds after it shows.
/// </summary>
public static class BonusNoticePage
{
    public const string Name = "OdulluGecisReklami";

    public static void Build(PageContext ctx)
    {
        var parts = PageFrame.Dialog(ctx.Pages, Name, new Vector2(860, 900), closeButton: false);
        var card = parts.Body;
        Ui.Icon(card, "gift", "gift", Ui.Top, new Vector2(0, 30), new Vector2(200, 200));
        var title = Ui.Label(card, "title", GameText.Get("bonus_title"), Ui.Top, new Vector2(0, 240), new Vector2(760, 84), 60, Ui.Orange, bold: true);
        title.Outline = new Rgba(120, 60, 0, 60);
        Ui.Label(card, "subtitle", GameText.Get("bonus_text"), Ui.Top, new Vector2(0, 328), new Vector2(760, 110), 38, new Rgba(90, 96, 120));

        var box = Ui.Box(card, "moneybox", Ui.Top, new Vector2(0, 452), new Vector2(640, 130), new Rgba(255, 236, 196), 50);
        // Stays empty until the component's Show writes the amount, worked out from the income at
        // that moment.
        var money = Ui.Label(box.Object, "money", "", Ui.Center, Vector2.Zero, new Vector2(600, 112), 78, Ui.Ink, bold: true);

        // The counts come from the constants that Odulver pays, so text and payment cannot drift
        // apart.
        Extra(card, "chest", "chest", "+" + OdulluGecisReklami.Chests, -150);
        Extra(card, "anchors", "anchor", "+" + OdulluGecisReklami.Anchors, 150);

        // Radius 65 is half of 130, which makes the box a circle.
        var ring = Ui.Box(card, "countdown", Ui.Bottom, new Vector2(0, -30), new Vector2(130, 130), Ui.Green, 65);
        var digits = Ui.Label(ring.Object, "digits", "", Ui.Center, Vector2.Zero, new Vector2(110, 110), 72, Rgba.White, bold: true);
        digits.Outline = new Rgba(0, 0, 0, 80);

        // Sits under the HUD rather than the page, so hiding the page does not deactivate the
        // component that must time the next notice.
        var holder = ctx.World.Create(Name, ctx.Hud.Object);
        holder.AddBehaviour(new OdulluGecisReklami { _canvasOdullu = parts.Page, _para = money, _timerreklam = digits });
    }

    private static void Extra(Engine.Scenes.SceneObject card, string name, string icon, string text, float x)
    {
        // Called with x of -150 and 150: origins 300 apart and groups 240 wide leave a gap of 60.
        var group = Ui.Group(card, name, Ui.Top, new Vector2(x, 604), new Vector2(240, 96)).Object;
        Ui.Icon(group, "icon", icon, Ui.Left, new Vector2(10, 0), new Vector2(90, 90));
        Ui.Label(group, "count", text, Ui.Left, new Vector2(110, 0), new Vector2(120, 80), 54, Ui.Ink, bold: true, align: TextAlign.Start);
    }
}
