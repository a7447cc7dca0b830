using System.Numerics;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Shell;

/// <summary>Builds the missing-crystals page: a crystal, a line of text and the way to the shop (when there is a shop).</summary>
public static class MissingCrystalsPage
{
    public const string Name = "KaynakYok";

    public static void Build(PageContext ctx)
    {
        var nav = ctx.Nav;
        var parts = PageFrame.Dialog(ctx.Pages, Name, new Vector2(860, 640));
        var card = parts.Body;
        Ui.Icon(card, "crystal", "crystal", Ui.Top, new Vector2(0, 40), new Vector2(200, 200)).Pivot = new Vector2(0.5f, 0f);
        nav._kaynaksubtitle = Ui.Label(card, "subtitle", "", Ui.Center, new Vector2(0, 40), new Vector2(760, 150), 48, Ui.Ink, bold: true);
        var toShop = Ui.Button(card, "shop", "", Ui.Bottom, new Vector2(0, -40), new Vector2(520, 120), Ui.Green, 46);
        nav._kaynakbtnustu = Ui.LabelOf(toShop);
        toShop.Clicked += nav.PageAc_PurchaseKaynak;
        toShop.Object.SetActive(false); // the shop opens from here once the shop page exists
        parts.Close!.Clicked += nav.KaynakKapat;
        nav.KaynakYok = parts.Page;
    }
}
