using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Shell;

/// <summary>
/// Builds the missing-crystals page: a crystal, a line of text and one button. With a shop the button leads there;
/// until then the page says how crystals are earned and the button closes it. Escape and a tap beside the card close it too.
/// </summary>
public static class MissingCrystalsPage
{
    public const string Name = "KaynakYok";

    public static void Build(PageContext ctx)
    {
        var nav = ctx.Nav;
        var parts = PageFrame.Dialog(ctx.Pages, Name, new Vector2(860, 720));
        var card = parts.Body;
        Ui.Icon(card, "crystal", "crystal", Ui.Top, new Vector2(0, 36), new Vector2(180, 180));
        nav._kaynaksubtitle = Ui.Label(card, "subtitle", "", Ui.Top, new Vector2(0, 236), new Vector2(760, 120), 50, Ui.Ink, bold: true);
        nav._kaynakaciklama = Ui.Label(card, "howto", "", Ui.Top, new Vector2(0, 366), new Vector2(740, 180), 40, new Rgba(90, 96, 120));
        var button = Ui.Button(card, "shop", "", Ui.Bottom, new Vector2(0, -36), new Vector2(520, 116), Ui.Green, 46);
        nav._kaynakbtnustu = Ui.LabelOf(button);
        nav._kaynakbtn = button;
        button.Clicked += nav.KaynakButonu;
        parts.Close!.Clicked += nav.KaynakKapat;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = nav.KaynakKapat });
        nav.KaynakYok = parts.Page;
    }
}
