using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shell;

/// <summary>
/// Builds the privacy page (shown from the settings menu): a line on what the game does with the player's data,
/// the personalised-content switch, the privacy policy and terms buttons (each only with an address) and the
/// agreement. The page lies over the menu; Escape and a tap beside the card close it.
/// </summary>
public static class PrivacyPage
{
    public const string Name = "GDPR";

    public static void Build(PageContext ctx)
    {
        // the card's height without the policy buttons; each shown adds a row
        const float height = 860, linksTop = 560, linkRow = 130;
        var parts = PageFrame.Dialog(ctx.Pages, Name, new Vector2(900, height));
        var card = parts.Body;
        Ui.Label(card, "title", GameText.Get("privacy"), Ui.Top, new Vector2(0, 40), new Vector2(700, 100), 60, Ui.Orange, bold: true);
        Ui.Label(card, "note", GameText.Get("privacy_note"), Ui.Top, new Vector2(0, 150), new Vector2(800, 200), 38, new Rgba(90, 96, 120));

        var row = Ui.Box(card, "consent", Ui.Top, new Vector2(0, 380), new Vector2(800, 130), new Rgba(240, 232, 214), 36).Object;
        Ui.Label(row, "label", GameText.Get("privacy_consent"), Ui.Left, new Vector2(30, 0), new Vector2(520, 110), 40, Ui.Ink, bold: true, align: TextAlign.Start)
            .Pivot = new Vector2(0, 0.5f);
        var toggle = Ui.Add(row, "switch", new UiButton { Color = Ui.Green, CornerRadius = 40 });
        toggle.Place(Ui.Right, new Vector2(-30, 0), new Vector2(180, 84), new Vector2(1, 0.5f));
        var tick = Ui.Icon(toggle.Object, "tick", "check", Ui.Center, Vector2.Zero, new Vector2(64, 64)).Object;

        var policy = Ui.Button(card, "policy", GameText.Get("privacy_policy"), Ui.Top, new Vector2(0, linksTop), new Vector2(640, 110), Ui.Blue, 42);
        var terms = Ui.Button(card, "terms", GameText.Get("privacy_terms"), Ui.Top, new Vector2(0, linksTop + linkRow), new Vector2(640, 110), Ui.Blue, 42);
        var agree = Ui.Button(card, "agree", GameText.Get("onayla"), Ui.Bottom, new Vector2(0, -44), new Vector2(520, 116), Ui.Green, 46);

        var start = parts.Page.AddBehaviour(new PrivacyPoliycStart());
        policy.Clicked += start.Privacy;
        terms.Clicked += start.Terms;
        var gdpr = parts.Page.AddBehaviour(new GDPR { _adsperson = toggle, _tick = tick, _this = parts.Page, _ourprivacy = policy.Object, _terms = terms.Object,
            _card = card.Get<UiElement>(), CardHeight = height, LinksTop = linksTop, LinkRow = linkRow });
        toggle.Clicked += gdpr.Personilizedata;
        agree.Clicked += gdpr.Agree;
        parts.Close!.Clicked += gdpr.Close;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = gdpr.Close });
        ctx.Nav.Gdpr = parts.Page;
        // the settings menu (built before this page) opens it from its privacy button
        if (Cloud.MenuGeneralSettings.Instance is { } menu) menu._gdpr = parts.Page;
    }
}
