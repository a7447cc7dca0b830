/*
 * Builds the HUD buttons and dialogs of the four side offers and hands their widgets to one
 * YanReklamlar behaviour, which runs the offers. The index 0 to 3 (crystals, money, speed,
 * anchors) ties everything together: it picks the name, icon, colour, place and reward number, and
 * is what a button passes to ReklamAcildi. A dialog's accept button passes its reward number to
 * Reklamizle, and closing goes to Kapat. Build makes the buttons first, then the dialogs.
 */
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Shop;

/// <summary>
/// Builds the side offers: four offer buttons down the left side of the HUD (each with the amount it offers and a
/// bar that runs out), and the four offer panels, each with a picture, a title, a line about the offer, the amount
/// and the button that takes it.
/// </summary>
public static class SideOffersPage
{
    public const string Name = "YanReklamlar";

    /// <summary>The side buttons' scene names, in panel order.</summary>
    public static readonly string[] ButtonNames = ["offerCrystal", "offerMoney", "offerSpeed", "offerAnchor"];

    /// <summary>
    /// Read by both the side button and the panel of the same index, so the order must match
    /// ButtonNames, Colors and YanReklamlar.RewardOfPanel.
    /// </summary>
    private static readonly string[] Icons = ["crystal", "coin", "boost_speed", "anchor"];

    private static readonly Rgba[] Colors = [new(124, 92, 255), new(64, 170, 80), new(52, 132, 222), new(30, 150, 160)];

    /// <summary>
    /// The buttons start at 520, 650, 780 and 910; with a height of 110 the stride leaves 20
    /// between them.
    /// </summary>
    private const float ButtonWidth = 250, ButtonHeight = 110, FirstY = 520, Stride = 130;

    public static void Build(PageContext ctx)
    {
        // The behaviour lives on an object of its own under the HUD, and the buttons are siblings
        // of it, so hiding a button leaves YanReklamlar active.
        var holder = ctx.World.Create(Name, ctx.Hud.Object);
        var offers = holder.AddBehaviour(new YanReklamlar());
        var amounts = new UiLabel?[4];
        var buttons = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            // A for loop has one shared i for all its handlers; without this copy each button
            // would pass 4, the value after the loop.
            var k = i;
            var (button, amount) = SideButton(ctx.Hud.Object, i);
            button.Get<UiButton>()!.Clicked += () => offers.ReklamAcildi(k);
            buttons[i] = button;
            amounts[i] = amount;
        }
        offers.kristalbtn = buttons[0];
        offers.parabtn = buttons[1];
        offers.speedupbtn = buttons[2];
        offers.anchorbtn = buttons[3];
        offers._kristalbtnustu = amounts[0];
        offers._parabtnustu = amounts[1];
        offers._anchorbtnustu = amounts[3];
        // The speed offer's amount is fixed, so it is written here and not stored in a field; it
        // must agree with the doubling that the speed reward gives. The other three labels stay
        // blank for YanReklamlar to fill.
        if (amounts[2] != null) amounts[2]!.Text = "x2";

        for (var i = 0; i < 4; i++)
        {
            var panel = Panel(ctx, i, offers);
            offers.reklamPage[i] = panel.Page;
            // YanReklamlar has separate fields per offer, so the index is mapped to them by hand.
            // Index 3 falls to the default; a further offer needs its own case, longer arrays and
            // higher loop bounds.
            switch (i)
            {
                case 0: (offers._titlekristal, offers._subtitlekristal, offers._kristaladet) = (panel.Title, panel.Subtitle, panel.Amount); break;
                case 1: (offers._titlepara, offers._subtitlepara, offers._paraadet) = (panel.Title, panel.Subtitle, panel.Amount); break;
                case 2: (offers._titlespeedup, offers._subtitlespeedup, offers._speedupadet) = (panel.Title, panel.Subtitle, panel.Amount); break;
                default: (offers._titleanchor, offers._subtitleanchor, offers._anchoradet) = (panel.Title, panel.Subtitle, panel.Amount); break;
            }
            offers._btntext[i] = panel.Accept;
        }
    }

    private static (SceneObject Button, UiLabel Amount) SideButton(SceneObject hud, int i)
    {
        // A corner radius of 55 is half the height of 110, which gives the button round ends.
        var b = Ui.Add(hud, ButtonNames[i], new UiButton { Color = Colors[i], CornerRadius = 55 });
        b.Place(Ui.TopLeft, new Vector2(30, FirstY + i * Stride), new Vector2(ButtonWidth, ButtonHeight));
        var o = b.Object;
        var icon = Ui.Icon(o, "icon", Icons[i], Ui.Left, new Vector2(4, -4), new Vector2(96, 96));
        // With the pivot on the left edge, x counts from the button's side: the icon covers 4 to
        // 100 and the amount 100 to 240, inside the width of 250.
        icon.Pivot = new Vector2(0, 0.5f);
        var amount = Ui.Label(o, "amount", "", Ui.Left, new Vector2(100, -6), new Vector2(140, 70), 40, Rgba.White, bold: true);
        amount.Pivot = new Vector2(0, 0.5f);
        amount.Outline = new Rgba(0, 0, 0, 100);
        // the time the offer stays, running along the button's foot
        var slider = Ui.Add(o, "bar", new UiSlider { FillColor = new Rgba(255, 220, 90), BackColor = new Rgba(0, 0, 0, 70), CornerRadius = 6 });
        // The bar is 250 - 60 = 190 wide, 30 short of the button at each end, which keeps it clear
        // of the rounded corners.
        slider.Place(Ui.Bottom, new Vector2(0, -10), new Vector2(ButtonWidth - 60, 12));
        o.AddBehaviour(new ReklamSlider { _slider = slider });
        // Built hidden, and nothing in this class shows it again; that is left to YanReklamlar,
        // which receives the button.
        o.SetActive(false);
        return (o, amount);
    }

    /// <summary>
    /// Accept is the label on the accept button, not the button, whose click is already wired in
    /// Panel.
    /// </summary>
    private readonly record struct PanelParts(SceneObject Page, UiLabel Title, UiLabel Subtitle, UiLabel Amount, UiLabel Accept);

    private static PanelParts Panel(PageContext ctx, int i, YanReklamlar offers)
    {
        var parts = PageFrame.Dialog(ctx.Pages, "ReklamPage" + i, new Vector2(880, 980));
        var card = parts.Body;
        var glow = Ui.Box(card, "glow", Ui.Top, new Vector2(0, 34), new Vector2(230, 230), new Rgba(255, 236, 196), 115);
        Ui.Icon(glow.Object, "icon", Icons[i], Ui.Center, Vector2.Zero, new Vector2(190, 190));
        var title = Ui.Label(card, "title", "", Ui.Top, new Vector2(0, 284), new Vector2(760, 84), 56, Ui.Orange, bold: true);
        var subtitle = Ui.Label(card, "subtitle", "", Ui.Top, new Vector2(0, 376), new Vector2(780, 160), 38, new Rgba(90, 96, 120));
        var box = Ui.Box(card, "amountbox", Ui.Top, new Vector2(0, 556), new Vector2(600, 140), new Rgba(255, 236, 196), 50);
        var amount = Ui.Label(box.Object, "amount", "", Ui.Center, Vector2.Zero, new Vector2(560, 120), 80, Ui.Ink, bold: true);
        // Taken by panel index while building. Each call of Panel has its own local, so the
        // handler below keeps the right number without the extra copy that Build's loop needs.
        var reward = YanReklamlar.RewardOfPanel[i];
        var accept = Ui.Button(card, "accept", "", Ui.Bottom, new Vector2(0, -40), new Vector2(580, 140), Ui.Green, 54);
        accept.Clicked += () => offers.Reklamizle(reward);
        parts.Close!.Clicked += offers.Kapat;
        // A dismissal from the backdrop runs the same Kapat as the close button, so YanReklamlar
        // hears of both.
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = offers.Kapat });
        return new PanelParts(parts.Page, title, subtitle, amount, Ui.LabelOf(accept));
    }
}
