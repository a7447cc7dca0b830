using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shell;

/// <summary>
/// Builds the social feed's page: a post card with the author's portrait, name and handle, the review with its
/// hashtags, a snapshot of a dish, the like, share and comment counts and the crystal the visit earns. It opens from
/// the HUD's feed button, which shows itself now and then; Escape and a tap beside the card close it.
/// </summary>
public static class SocialFeedPage
{
    public const string Name = "TwitterUi";

    /// <summary>The feed's blue.</summary>
    public static readonly Rgba Sky = new(29, 161, 242);

    public static void Build(PageContext ctx)
    {
        var parts = PageFrame.Full(ctx.Pages, Name, Sky, top: 250, bottom: 290);
        parts.Title!.Text = GameText.Get("feed_title");
        var ui = parts.Page.AddBehaviour(new TwitterUi());
        var body = parts.Body;

        var post = Ui.Box(body, "post", Ui.Top, Vector2.Zero, new Vector2(960, 1160), Rgba.White, 36, shadow: true).Object;
        ui._avatar = Ui.Icon(post, "avatar", "avatar/0", Ui.TopLeft, new Vector2(28, 28), new Vector2(150, 150));
        ui._name = Ui.Label(post, "name", "", Ui.TopLeft, new Vector2(200, 40), new Vector2(730, 66), 50, Ui.Ink, bold: true, align: TextAlign.Start);
        ui._nametag = Ui.Label(post, "nametag", "", Ui.TopLeft, new Vector2(200, 108), new Vector2(730, 52), 36, new Rgba(110, 118, 136), align: TextAlign.Start);
        ui._text = Ui.Label(post, "text", "", Ui.TopLeft, new Vector2(32, 200), new Vector2(896, 250), 44, Ui.Ink, align: TextAlign.Start);
        ui._text.VAlign = TextAlign.Start;

        // the snapshot: a dish on the beach, under a sunny sky
        var photo = Ui.Add(post, "photo", new UiPanel { Color = new Rgba(135, 214, 250), GradientBottom = new Rgba(255, 236, 190), CornerRadius = 28 });
        photo.Place(Ui.TopLeft, new Vector2(32, 470), new Vector2(896, 440));
        var sun = Ui.Box(photo.Object, "sun", Ui.TopRight, new Vector2(-70, 50), new Vector2(110, 110), new Rgba(255, 220, 90), 55);
        sun.Pivot = new Vector2(1, 0);
        var sea = Ui.Add(photo.Object, "sea", new UiPanel { Color = new Rgba(60, 190, 210), GradientBottom = new Rgba(30, 150, 190), CornerRadius = 28 });
        sea.Place(Ui.Bottom, new Vector2(0, -70), new Vector2(896, 120), Ui.Bottom);
        var sand = Ui.Add(photo.Object, "sand", new UiPanel { Color = new Rgba(246, 222, 170), CornerRadius = 28 });
        sand.Place(Ui.Bottom, Vector2.Zero, new Vector2(896, 90), Ui.Bottom);
        var plate = Ui.Box(photo.Object, "plate", Ui.Center, new Vector2(0, 30), new Vector2(300, 300), new Rgba(255, 255, 255, 230), 150, shadow: true);
        ui._photo = Ui.Icon(plate.Object, "dish", "dish", Ui.Center, Vector2.Zero, new Vector2(250, 250));

        // likes, shares, comments
        (string Icon, string Name)[] counts = { ("heart", "likes"), ("repost", "shares"), ("comment", "comments") };
        for (var k = 0; k < 3; k++)
        {
            var cell = Ui.Group(post, counts[k].Name, Ui.TopLeft, new Vector2(32 + k * 300, 940), new Vector2(296, 90)).Object;
            Ui.Icon(cell, "icon", counts[k].Icon, Ui.Left, Vector2.Zero, new Vector2(72, 72)).Pivot = new Vector2(0, 0.5f);
            var label = Ui.Label(cell, "value", "", Ui.Left, new Vector2(78, 0), new Vector2(218, 84), 34, Ui.Ink, align: TextAlign.Start);
            label.Pivot = new Vector2(0, 0.5f);
            if (k == 0) ui._lk = label;
            else if (k == 1) ui._rt = label;
            else ui._cm = label;
        }

        // what the visit pays
        var reward = Ui.Box(post, "reward", Ui.Bottom, new Vector2(0, -28), new Vector2(560, 86), new Rgba(60, 50, 120), 43);
        reward.Pivot = new Vector2(0.5f, 1);
        Ui.Icon(reward.Object, "crystal", "crystal", Ui.Left, new Vector2(18, 0), new Vector2(72, 72)).Pivot = new Vector2(0, 0.5f);
        var thanks = Ui.Label(reward.Object, "text", GameText.Get("feed_reward"), Ui.Left, new Vector2(100, 0), new Vector2(440, 76), 36, Rgba.White, bold: true, align: TextAlign.Start);
        thanks.Pivot = new Vector2(0, 0.5f);
        ui._reward = reward;

        parts.Close!.Clicked += ui.Closeit;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = ui.Closeit });
        ctx.Hud._twitterpage = parts.Page;
    }
}
