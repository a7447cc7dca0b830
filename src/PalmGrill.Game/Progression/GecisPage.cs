using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Progression;

/// <summary>
/// Builds the move page, opened from the arrow at the end of the HUD's progress bar: the two islands' maps, the
/// hint line, the rewards of the finished island and the move button.
/// </summary>
public static class GecisPage
{
    public const string Name = "Gecis";

    /// <summary>The sea blue of the page's title bar.</summary>
    public static readonly Rgba Bar = new(36, 160, 196);

    public static void Build(PageContext ctx)
    {
        var parts = PageFrame.Full(ctx.Pages, Name, Bar, top: 230, bottom: 230);
        var page = parts.Page;
        var body = parts.Body;
        var ui = new GecisUi { _title = parts.Title, _canvasjobs = ctx.Hud };

        ui._subtitle = Ui.Label(body, "subtitle", "", Ui.Top, new Vector2(0, 0), new Vector2(900, 120), 42, Ui.Ink);

        var maps = Ui.Group(body, "maps", Ui.Top, new Vector2(0, 140), new Vector2(940, 500)).Object;
        (ui._mevcutAda, ui._mevcutAdaText) = MapCard(maps, "here", Ui.Left);
        (ui._sonrakiAda, ui._sonrakiAdaText) = MapCard(maps, "next", Ui.Right);
        Ui.Icon(maps, "arrow", "arrow", Ui.Top, new Vector2(0, 165), new Vector2(110, 110));

        var hint = Ui.Box(body, "hint", Ui.Top, new Vector2(0, 676), new Vector2(900, 120), Rgba.White, 36, shadow: true);
        ui._hintIcon = Ui.Icon(hint.Object, "icon", "check", Ui.Left, new Vector2(22, 0), new Vector2(84, 84));
        ui._hint = Ui.Label(hint.Object, "text", "", Ui.Left, new Vector2(124, 0), new Vector2(750, 100), 40, Ui.Ink, bold: true, align: TextAlign.Start);

        ui._oduller = Ui.Label(body, "rewardstitle", "", Ui.Top, new Vector2(0, 836), new Vector2(900, 70), 46, Ui.Orange, bold: true);
        for (var k = 0; k < 3; k++) ctx.Hud._oduller[k] = HudLayout.RewardHolder(body, k, 922);

        var move = Ui.Button(body, "move", "", Ui.Bottom, new Vector2(0, -20), new Vector2(600, 150), Ui.Green, 60);
        ui._btn = move;
        ui._btnText = Ui.LabelOf(move);
        move.Clicked += ui.BuyAge;

        page.AddBehaviour(ui);
        parts.Close!.Clicked += ctx.Nav.A_PageKapat;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = ctx.Nav.A_PageKapat });
        // the arrow at the end of the progress bar, shown when the island is complete, opens this page
        if (ctx.Hud._iconarrowslider?.Get<UiButton>() is { } arrow) arrow.Clicked += ctx.Nav.PageAc_Gecis;
        ctx.Hud.Object.AddBehaviour(new GecisHaberi());
        ctx.Nav.Gecis = page;
    }

    /// <summary>One island: its map on a light sea card, its name underneath.</summary>
    private static (UiImage Map, UiLabel Name) MapCard(Engine.Scenes.SceneObject parent, string name, Vector2 side)
    {
        var card = Ui.Box(parent, name, side, Vector2.Zero, new Vector2(420, 500), new Rgba(214, 240, 248), 40);
        card.Pivot = new Vector2(side.X, 0);
        card.Anchor = new Vector2(side.X, 0);
        var map = Ui.Icon(card.Object, "map", "mapicon/1", Ui.Top, new Vector2(0, 24), new Vector2(380, 380));
        var label = Ui.Label(card.Object, "name", "", Ui.Bottom, new Vector2(0, -14), new Vector2(380, 70), 48, Ui.Ink, bold: true);
        return (map, label);
    }
}
