using System.Numerics;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Shell;

/// <summary>Builds the notice shown on the last island instead of the move: there is no island after it yet.</summary>
public static class LastIslandNotice
{
    public const string Name = "Guncellemeinfo";

    public static void Build(PageContext ctx)
    {
        var nav = ctx.Nav;
        var parts = PageFrame.Dialog(ctx.Pages, Name, new Vector2(860, 600), closeButton: false);
        var card = parts.Body;
        nav._guncellemelazimtext[0] = Ui.Label(card, "title", "", Ui.Top, new Vector2(0, 50), new Vector2(760, 110), 56, Ui.Orange, bold: true);
        nav._guncellemelazimtext[1] = Ui.Label(card, "text", "", Ui.Center, new Vector2(0, 10), new Vector2(760, 240), 42, Ui.Ink);
        var ok = Ui.Button(card, "ok", "OK", Ui.Bottom, new Vector2(0, -40), new Vector2(320, 110), Ui.Green);
        ok.Clicked += nav.GuncellemeKapat;
        // a notice with nothing to decide: Escape or a tap beside it closes it like its button
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = nav.GuncellemeKapat });
        nav.Guncellemeinfo = parts.Page;
    }
}
