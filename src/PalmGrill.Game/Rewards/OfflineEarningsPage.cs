using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Rewards;

/// <summary>
/// Builds the collect panel of the earnings while away: the money, the time away against the longest absence paid,
/// and three ways to take it (doubled for free, as it is, tripled for crystals). It has no close button: Escape takes
/// the doubled amount, and a tap beside the card does nothing, so the money is never thrown away by mistake.
/// </summary>
public static class OfflineEarningsPage
{
    public const string Name = "OfflineEarnings";

    private static readonly Rgba Purple = new(124, 92, 255);

    public static void Build(PageContext ctx)
    {
        var parts = PageFrame.Dialog(ctx.Pages, Name, new Vector2(920, 1080), closeButton: false);
        var card = parts.Body;
        var title = Ui.Label(card, "title", "", Ui.Top, new Vector2(0, 36), new Vector2(840, 96), 64, Ui.Orange, bold: true);
        var subtitle = Ui.Label(card, "subtitle", "", Ui.Top, new Vector2(0, 140), new Vector2(820, 130), 40, new Rgba(90, 96, 120));

        var moneyBox = Ui.Box(card, "money", Ui.Top, new Vector2(0, 290), new Vector2(760, 170), new Rgba(255, 236, 196), 50);
        var money = Ui.Label(moneyBox.Object, "value", "", Ui.Center, Vector2.Zero, new Vector2(700, 140), 96, Ui.Ink, bold: true);

        var barFrame = Ui.Box(card, "timebar", Ui.Top, new Vector2(40, 500), new Vector2(680, 56), new Rgba(40, 44, 70, 60), 28);
        var slider = Ui.Add(barFrame.Object, "slider", new UiSlider { FillColor = new Rgba(64, 170, 224), BackColor = new Rgba(255, 255, 255, 120), CornerRadius = 20 });
        slider.Fill(8, 8, 8, 8);
        Ui.Icon(barFrame.Object, "hourglass", "hourglass", Ui.Left, new Vector2(-84, 0), new Vector2(90, 90)).Pivot = new Vector2(0, 0.5f);
        var time = Ui.Label(card, "time", "", Ui.Top, new Vector2(0, 566), new Vector2(780, 64), 40, Ui.Ink, bold: true);

        var x2 = Ui.Button(card, "x2", "", Ui.Top, new Vector2(0, 666), new Vector2(700, 150), Ui.Green, 60);
        Ui.LabelOf(x2).Text = "x2  " + Core.GameText.Get("Collect");
        var collect = Ui.Button(card, "collect", "", Ui.Top, new Vector2(-180, 850), new Vector2(340, 120), Ui.Blue, 44);
        Ui.LabelOf(collect).Text = Core.GameText.Get("Collect");
        var crystal = Ui.Button(card, "crystal", "", Ui.Top, new Vector2(180, 850), new Vector2(340, 120), Purple, 44);

        var holder = ctx.World.Create(Name, ctx.Hud.Object);
        var offline = holder.AddBehaviour(new OfflineEarnings
        {
            _collectarea = parts.Page,
            _title = title,
            _subtitle = subtitle,
            _parasi = money,
            afktimeslider = slider,
            afktime = time,
            _x2Btn = x2,
            _collectBtn = collect,
            _crystalBtn = crystal,
        });
        Ui.LabelOf(crystal).Text = "x" + offline.crystalCarpan.ToString(CultureInfo.CurrentCulture) + "  <sprite=1>" + OfflineEarnings.CrystalPrice.ToString(CultureInfo.CurrentCulture);
        x2.Clicked += offline.Collectit2x;
        collect.Clicked += () => offline.Collectit(1);
        crystal.Clicked += () => offline.CollectitCrystal(offline.crystalCarpan);
        // not on the backdrop: Escape only, and it takes the free double
        parts.Page.AddBehaviour(new PageDismiss { Close = offline.Collectit2x });
    }
}
