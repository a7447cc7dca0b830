using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Shell;

/// <summary>
/// Builds the rating page (five stars, a question and the rate button; its close button shows after a moment),
/// the small rate button on the right of the main screen and the component that decides when to ask.
/// </summary>
public static class RatePage
{
    public const string Name = "RateUs";

    public static void Build(PageContext ctx)
    {
        var parts = PageFrame.Dialog(ctx.Pages, Name, new Vector2(860, 820));
        var card = parts.Body;
        for (var k = 0; k < 5; k++)
        {
            var star = Ui.Icon(card, "star" + k, "star", Ui.Top, new Vector2((k - 2) * 130, 50 + (k is 0 or 4 ? 24 : k is 1 or 3 ? 8 : 0)), new Vector2(120, 120));
            star.Rotation = (k - 2) * 8;
        }
        var rate = parts.Page.AddBehaviour(new RateUs { _closebtn = parts.Close!.Object });
        rate._title = Ui.Label(card, "title", "", Ui.Top, new Vector2(0, 210), new Vector2(760, 100), 58, Ui.Orange, bold: true);
        rate._subtitle = Ui.Label(card, "subtitle", "", Ui.Top, new Vector2(0, 320), new Vector2(760, 220), 42, Ui.Ink);
        var button = Ui.Button(card, "rate", "", Ui.Bottom, new Vector2(0, -48), new Vector2(520, 120), Ui.Green, 48);
        rate._btntext = Ui.LabelOf(button);
        button.Clicked += rate.Feedbacknow;
        parts.Close.Clicked += rate.Close2;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = rate.Close2 });

        // the small rate button sits on the right, above the feed button
        var hud = ctx.Hud.Object;
        var mini = Ui.Add(hud, "btnRate", new UiButton { Color = new Rgba(255, 196, 50), CornerRadius = 55 });
        mini.Place(Ui.Right, new Vector2(-40, -380), new Vector2(110, 110), new Vector2(1, 0.5f));
        Ui.Icon(mini.Object, "icon", "star", Ui.Center, Vector2.Zero, new Vector2(80, 80));
        mini.Object.SetActive(false);
        rate._miniratebtn = mini.Object;
        var asker = hud.AddBehaviour(new AppRating { _rater = rate, _miniratebtn = mini.Object });
        mini.Clicked += asker.MiniClicked;
    }
}
