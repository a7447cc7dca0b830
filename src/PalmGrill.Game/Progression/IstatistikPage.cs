using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Progression;

/// <summary>
/// Builds the statistics page, opened from the settings menu and lying over it: four lifetime figures (money earned,
/// dishes sold, time played, islands completed) and each bought stand's money a second with its share of the total.
/// Also puts the restaurant's statistics counter in the scene.
/// </summary>
public static class IstatistikPage
{
    public const string Name = "Istatistikler";

    public static readonly Rgba Bar = new(46, 170, 140);

    /// <summary>Height of one stand's row in the list.</summary>
    public const float RowHeight = 100;

    public static void Build(PageContext ctx)
    {
        ctx.World.Create("IstatistikSayaci").AddBehaviour(new IstatistikSayaci());

        // the menu's own frame, so the page covers it exactly, close button on close button
        var parts = PageFrame.Full(ctx.Pages, Name, Bar, top: SettingsPage.Top, bottom: SettingsPage.Bottom);
        var page = parts.Page;
        var ui = page.AddBehaviour(new IstatistikUi { _title = parts.Title });
        var body = parts.Body;

        string[] icons = ["coin", "dish", "clock", "trophy"];
        for (var i = 0; i < 4; i++)
        {
            var card = Ui.Box(body, "figure" + i, Ui.Top, new Vector2((i % 2 - 0.5f) * 470, i / 2 * 206), new Vector2(450, 190), Rgba.White, 30, shadow: true);
            card.Pivot = new Vector2(0.5f, 0f);
            Ui.Icon(card.Object, "icon", icons[i], Ui.Left, new Vector2(16, 0), new Vector2(96, 96)).Pivot = new Vector2(0, 0.5f);
            var value = Ui.Label(card.Object, "value", "", Ui.Left, new Vector2(126, -30), new Vector2(308, 80), 54, Ui.Ink, bold: true, align: TextAlign.Start);
            value.Pivot = new Vector2(0, 0.5f);
            var caption = Ui.Label(card.Object, "caption", "", Ui.Left, new Vector2(126, 44), new Vector2(308, 72), 32, new Rgba(110, 110, 130), align: TextAlign.Start);
            caption.Pivot = new Vector2(0, 0.5f);
            ui._degerler[i] = value;
            ui._basliklar[i] = caption;
        }

        var head = Ui.Box(body, "income", Ui.Top, new Vector2(0, 428), new Vector2(940, 80), new Rgba(220, 244, 236), 26);
        head.Pivot = new Vector2(0.5f, 0f);
        ui._standBaslik = Ui.Label(head.Object, "title", "", Ui.Left, new Vector2(24, 0), new Vector2(520, 70), 40, Bar, bold: true, align: TextAlign.Start);
        ui._standBaslik.Pivot = new Vector2(0, 0.5f);
        ui._toplam = Ui.Label(head.Object, "total", "", Ui.Right, new Vector2(-24, 0), new Vector2(380, 70), 40, Ui.Ink, bold: true, align: TextAlign.End);
        ui._toplam.Pivot = new Vector2(1, 0.5f);

        var listObj = ctx.World.Create("list", body);
        var view = listObj.AddBehaviour(new UiScrollView());
        view.Fill(0, 524, 0, 0);
        var content = ctx.World.Create("content", listObj);
        content.AddBehaviour(new UiElement()).Place(Ui.Top, Vector2.Zero, new Vector2(940, 10), Ui.Top);
        ui._liste = view;
        ui._icerik = content;
        ui._bos = Ui.Label(body, "empty", "", Ui.Top, new Vector2(0, 560), new Vector2(880, 120), 40, new Rgba(110, 110, 130));
        ui._bos.Pivot = new Vector2(0.5f, 0f);

        var menu = ctx.Nav.Menu?.Get<MenuGeneralSettings>();
        if (menu != null) menu._istatistik = page;
        void Close()
        {
            if (menu != null) menu.IstatistikKapat();
            else page.SetActive(false);
        }
        parts.Close!.Clicked += Close;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = Close });
        ctx.Nav.Istatistik = page;
    }

    /// <summary>One stand's row: its dish, name, money a second, and a bar with its share of the total.</summary>
    public static IstatistikSatiri Row(SceneObject content, int index)
    {
        var row = Ui.Add(content, "row" + index, new IstatistikSatiri());
        row.Place(Ui.Top, new Vector2(0, index * RowHeight), new Vector2(940, RowHeight - 12), Ui.Top);
        var o = row.Object;
        Ui.Box(o, "bg", Ui.Center, Vector2.Zero, new Vector2(940, RowHeight - 12), Rgba.White, 24);
        row._icon = Ui.Icon(o, "icon", "dish", Ui.Left, new Vector2(12, 0), new Vector2(72, 72));
        row._icon.Pivot = new Vector2(0, 0.5f);
        row._ad = Ui.Label(o, "name", "", Ui.Left, new Vector2(96, 0), new Vector2(244, 76), 34, Ui.Ink, bold: true, align: TextAlign.Start);
        row._ad.Pivot = new Vector2(0, 0.5f);
        // a gap between the longest names and the coin of the income
        row._gelir = Ui.Label(o, "income", "", Ui.Left, new Vector2(360, 0), new Vector2(232, 76), 34, Ui.Ink, align: TextAlign.Start);
        row._gelir.Pivot = new Vector2(0, 0.5f);
        row._pay = Ui.Add(o, "share", new UiSlider { FillColor = Bar, BackColor = new Rgba(225, 232, 228), CornerRadius = 14 });
        row._pay.Place(Ui.Left, new Vector2(600, 0), new Vector2(210, 30), new Vector2(0, 0.5f));
        row._yuzde = Ui.Label(o, "percent", "", Ui.Right, new Vector2(-12, 0), new Vector2(110, 60), 34, Ui.Ink, bold: true, align: TextAlign.End);
        row._yuzde.Pivot = new Vector2(1, 0.5f);
        return row;
    }
}
