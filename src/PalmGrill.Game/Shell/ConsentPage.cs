/*
 * Builds the yes/no consent card and wires its buttons and backdrop to one ConsentDialog. The
 * privacy page has to be in ctx.Nav.Gdpr beforehand: without it an answer is still saved, but no
 * page is refreshed or started.
 */
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shell;

/// <summary>Builds the consent dialog: a question, and yes or no. It lies over the privacy page.</summary>
public static class ConsentPage
{
    public const string Name = "ConsentDialog";

    public static void Build(PageContext ctx)
    {
        // With no close button, the backdrop's PageDismiss is the way out that leaves the question
        // unanswered.
        var parts = PageFrame.Dialog(ctx.Pages, Name, new Vector2(860, 860), closeButton: false);
        var card = parts.Body;
        Ui.Icon(card, "icon", "check", Ui.Top, new Vector2(0, 40), new Vector2(130, 130));
        Ui.Label(card, "title", GameText.Get("consent_title"), Ui.Top, new Vector2(0, 190), new Vector2(760, 100), 54, Ui.Orange, bold: true);
        Ui.Label(card, "text", GameText.Get("consent_text"), Ui.Top, new Vector2(0, 300), new Vector2(760, 280), 38, Ui.Ink);
        var yes = Ui.Button(card, "yes", GameText.Get("consent_yes"), Ui.Bottom, new Vector2(-190, -44), new Vector2(340, 116), Ui.Green, 42);
        var no = Ui.Button(card, "no", GameText.Get("consent_no"), Ui.Bottom, new Vector2(190, -44), new Vector2(340, 116), new Rgba(150, 156, 172), 42);
        var dialog = parts.Page.AddBehaviour(new ConsentDialog());
        yes.Clicked += () => dialog.Answer(true);
        no.Clicked += () => dialog.Answer(false);
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = dialog.Dismiss });
        ctx.Nav.Consent = parts.Page;
        // the privacy page lies below and asks through this dialog
        if (ctx.Nav.Gdpr?.Get<GDPR>() is { } gdpr)
        {
            gdpr._consent = parts.Page;
            dialog._gdpr = gdpr;
            // Comes last, when the page and the dialog already point at each other and the buttons
            // work, so it can ask through _consent at once.
            gdpr.Baslat();
        }
    }
}
