/*
 * Assembles the missions page as a tree of UI objects and stores the widgets in fields of one
 * GorevlerUi, which drives them afterwards. Build makes the frame and that behaviour first, then
 * the header, the groups of rows and the three bottom and message panels, since each later step
 * needs the behaviour to write into. Most labels start empty and the groups, icons and panels that
 * depend on progress start hidden: GorevlerUi fills and shows its own when the page opens or
 * updates, and each GorevTekli does so for its row once GorevList hands it a mission.
 */
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Missions;

/// <summary>
/// Builds the missions page: the group's header with its count, five groups of four mission rows (one group
/// shows at a time), the group's reward along the bottom, and the note that every mission of the island is done.
/// </summary>
public static class GorevlerPage
{
    public const string Name = "GorevlerUis";
    /// <summary>
    /// GorevlerUi.BadgeOnHud finds the HUD button by this name; if no object has it, the badge is
    /// never created.
    /// </summary>
    public const string HudButton = "btnMissions";

    /// <summary>
    /// The step from one row to the next, not the visible height: a row is 236 - 16 = 220 tall,
    /// leaving a gap of 16. GorevlerUi.Arrange uses the same step when the remaining rows close up.
    /// </summary>
    public const float RowHeight = 236f;

    private static readonly Rgba Bar = new(46, 170, 120);
    private static readonly Rgba Soft = new(226, 246, 232);

    public static void Build(PageContext ctx)
    {
        var parts = PageFrame.Full(ctx.Pages, Name, Bar);
        var page = parts.Page;
        var body = parts.Body;
        // Attached before the other widgets exist, because the builders below write into its
        // fields and each row keeps a reference to it. FillTexts skips fields that are still null
        // and runs again whenever the page is enabled, so labels made later get their text.
        var ui = page.AddBehaviour(new GorevlerUi { _title = parts.Title, _nav = ctx.Nav });

        ui._subtitle = Ui.Label(body, "subtitle", "", Ui.Top, new Vector2(0, 0), new Vector2(940, 64), 38, new Rgba(90, 96, 120));

        var head = Ui.Box(body, "group", Ui.Top, new Vector2(0, 76), new Vector2(940, 110), Soft, 32);
        ui._groupPanel = head.Object;
        ui._set = Ui.Label(head.Object, "set", "", Ui.Left, new Vector2(28, 0), new Vector2(330, 80), 40, Ui.Ink, bold: true, align: TextAlign.Start);
        ui._set.Pivot = new Vector2(0, 0.5f);
        ui._totalslider = Ui.Add(head.Object, "collected", new UiSlider { FillColor = Ui.Green, BackColor = new Rgba(0, 0, 0, 28), CornerRadius = 22, MaxValue = GorevVerisi.PerGroup });
        ui._totalslider.Place(Ui.Left, new Vector2(370, 0), new Vector2(400, 44), new Vector2(0, 0.5f));
        ui._count = Ui.Label(head.Object, "count", "0/4", Ui.Right, new Vector2(-28, 0), new Vector2(130, 80), 44, Ui.Ink, bold: true);
        ui._count.Pivot = new Vector2(1, 0.5f);

        // GorevlerUi.Row and OpenContent address groups by child index, so this holder may contain
        // nothing but the groups, in order. The inset of 206 clears the header, which ends at 76 +
        // 110 = 186.
        var groups = ctx.World.Create("Gorevler", body);
        groups.AddBehaviour(new UiElement()).Fill(0, 206, 0, 0);
        ui._Gorevler = groups;
        // Builds all five groups whatever the island uses; OpenContent shows only the one at
        // GorevSirasi, and only while that is below MaksGorevSayisi.
        for (var g = 0; g < GorevVerisi.MaxGroups; g++)
        {
            var group = ctx.World.Create("grup" + (g + 1).ToString(CultureInfo.InvariantCulture), groups);
            group.AddBehaviour(new UiElement()).Fill();
            // Row i must be child i of its group, as GorevlerUi.Row looks it up by that position.
            for (var i = 0; i < GorevVerisi.PerGroup; i++) BuildRow(group, g, i, ui);
            group.SetActive(false);
        }

        BuildReward(body, ui);
        BuildReady(body, ui);
        BuildAllDone(body, ui);
        // The close button and the backdrop share one handler, so both clear the badge and close
        // through the navigation.
        parts.Close!.Clicked += ui.Closeit;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = ui.Closeit });
        // GorevList reaches the page through this reference; while it is null there, no missions
        // are handed over and Kuruldu stays false.
        ctx.Nav.GorevlerUis = page;
    }

    /// <summary>One mission row: the kind's icon, the title, the progress bar, the reward and the collect button.</summary>
    public static GorevTekli BuildRow(SceneObject group, int g, int i, GorevlerUi page)
    {
        // Sira selects the row's save mark, which rows at the same place in other groups share.
        // Grup tells them apart: Collect pays only when it equals GorevSirasi.
        var row = Ui.Add(group, "gorev" + (i + 1).ToString(CultureInfo.InvariantCulture), new GorevTekli { Grup = g, Sira = i, _page = page });
        row.Place(Ui.Top, new Vector2(0, i * RowHeight), new Vector2(940, RowHeight - 16), Ui.Top);
        var o = row.Object;
        Ui.Box(o, "bg", Ui.Center, Vector2.Zero, new Vector2(940, RowHeight - 16), Rgba.White, 30, shadow: true);
        var iconBox = Ui.Box(o, "iconbox", Ui.Left, new Vector2(20, 0), new Vector2(150, 150), new Rgba(255, 236, 200), 28);
        iconBox.Pivot = new Vector2(0, 0.5f);
        var icons = Ui.Group(iconBox.Object, "icons", Ui.Center, Vector2.Zero, new Vector2(150, 150)).Object;
        // Child k must stand for kind k, because DataVer activates the child whose index equals
        // the mission's kind. A new kind therefore needs its icon at the matching position in
        // KindIcons.
        for (var k = 0; k < GorevTekli.KindIcons.Length; k++)
        {
            var icon = Ui.Icon(icons, ((TuruNedir)k).ToString(), GorevTekli.KindIcons[k], Ui.Center, Vector2.Zero, new Vector2(116, 116));
            if (k == (int)TuruNedir.UpgradeYap)
            {
                row._standIcon = icon;
                // The arrow is a child of the stand icon, so it shows and hides with it and stays
                // when SetTitle swaps the picture for the stand's dish.
                var up = Ui.Icon(icon.Object, "up", "arrow", Ui.BottomRight, new Vector2(14, 10), new Vector2(58, 58));
                up.Pivot = new Vector2(1, 1);
                up.Rotation = -90;
            }
            icon.Object.SetActive(false);
        }
        row._icons = icons;
        row._title = Ui.Label(o, "title", "", Ui.Left, new Vector2(190, -46), new Vector2(470, 96), 36, Ui.Ink, bold: true, align: TextAlign.Start);
        row._title.Pivot = new Vector2(0, 0.5f);
        row._progress = Ui.Add(o, "progress", new UiSlider { FillColor = Ui.Green, BackColor = new Rgba(0, 0, 0, 30), CornerRadius = 25 });
        row._progress.Place(Ui.Left, new Vector2(190, 48), new Vector2(470, 50), new Vector2(0, 0.5f));
        row._progressText = Ui.Label(row._progress.Object, "text", "", Ui.Center, Vector2.Zero, new Vector2(450, 46), 32, Rgba.White, bold: true);
        row._progressText.Outline = new Rgba(0, 0, 0, 110);
        row._reward = Ui.Label(o, "reward", "", Ui.Right, new Vector2(-20, -52), new Vector2(240, 64), 40, new Rgba(214, 120, 10), bold: true);
        row._reward.Pivot = new Vector2(1, 0.5f);
        row._btn = Ui.Button(o, "collect", "", Ui.Right, new Vector2(-20, 40), new Vector2(240, 96), Ui.Green, 34);
        row._btn.Pivot = new Vector2(1, 0.5f);
        // Disabled until the row's own update sets it from Ready; Collect checks the same
        // condition again before paying.
        row._btn.Interactable = false;
        row._btn.Clicked += row.Collect;
        return row;
    }

    /// <summary>The group's reward along the bottom: two chests, fifteen crystals, five anchors and the claim button.</summary>
    private static void BuildReward(SceneObject body, GorevlerUi ui)
    {
        var panel = Ui.Box(body, "reward", Ui.Bottom, new Vector2(0, -4), new Vector2(940, 236), new Rgba(255, 226, 150), 34, shadow: true);
        // Y runs downwards, so a pivot of 1 is the panel's lower edge, and the offset of -4 lifts
        // it slightly off the bottom of the body.
        panel.Pivot = new Vector2(0.5f, 1f);
        var o = panel.Object;
        ui._rewardPanel = o;
        ui._rewardTitle = Ui.Label(o, "title", "", Ui.TopLeft, new Vector2(28, 14), new Vector2(520, 60), 38, new Rgba(120, 70, 10), bold: true, align: TextAlign.Start);
        (string Icon, int Count)[] gifts = [("chest", GorevlerUi.RewardChests), ("crystal", GorevlerUi.RewardCrystals), ("anchor", GorevlerUi.RewardLoot)];
        // The counts are the constants GetReward pays out, so the display follows the payment.
        // Chips start at 28, 212 and 396, the last ending at 568; the claim button begins at 940 -
        // 24 - 330 = 586, so a fourth chip would overlap it.
        for (var k = 0; k < gifts.Length; k++)
        {
            var chip = Ui.Box(o, "gift" + k.ToString(CultureInfo.InvariantCulture), Ui.TopLeft, new Vector2(28 + k * 184, 86), new Vector2(172, 120), new Rgba(255, 255, 255, 150), 26);
            Ui.Icon(chip.Object, "icon", gifts[k].Icon, Ui.Left, new Vector2(4, 0), new Vector2(84, 84)).Pivot = new Vector2(0, 0.5f);
            var count = Ui.Label(chip.Object, "count", "×" + gifts[k].Count.ToString(CultureInfo.InvariantCulture), Ui.Right, new Vector2(-8, 0), new Vector2(76, 70), 38, Ui.Ink, bold: true);
            count.Pivot = new Vector2(1, 0.5f);
        }
        var claim = Ui.Button(o, "claim", "", Ui.Right, new Vector2(-24, 28), new Vector2(330, 130), Ui.Orange, 38);
        claim.Pivot = new Vector2(1, 0.5f);
        claim.Clicked += ui.GetReward;
        // GorevlerUi.OnUpdate shows the button while RewardReady holds, and GetReward hides it
        // again.
        claim.Object.SetActive(false);
        ui._btnReward = claim;

        // GetReward shows this group; OnUpdate then scales it as a whole from 0.6 to 1.2 over 0.25
        // seconds and hides it after 0.7.
        var effect = Ui.Group(o, "collected", Ui.Right, new Vector2(-190, 28), new Vector2(260, 260)).Object;
        Ui.Icon(effect, "star", "star", Ui.Center, Vector2.Zero, new Vector2(240, 240)).Tint = new Rgba(255, 255, 255, 220);
        Ui.Icon(effect, "check", "check", Ui.Center, Vector2.Zero, new Vector2(120, 120));
        effect.SetActive(false);
        ui._effectcollected = effect;
    }

    /// <summary>All four missions collected: a chest on a glow and a line that the set's reward waits below.</summary>
    private static void BuildReady(SceneObject body, GorevlerUi ui)
    {
        // Takes the place of the rows, all hidden once collected, and starts below the header that
        // is still showing. OnUpdate toggles it together with the claim button.
        var ready = Ui.Group(body, "ready", Ui.Top, new Vector2(0, 260), new Vector2(900, 700)).Object;
        Ui.Box(ready, "glow", Ui.Top, new Vector2(0, 20), new Vector2(340, 340), new Rgba(255, 232, 168), 170);
        Ui.Icon(ready, "chest", "chest", Ui.Top, new Vector2(0, 60), new Vector2(260, 260));
        Ui.Icon(ready, "star1", "star", Ui.Top, new Vector2(-160, 30), new Vector2(64, 64));
        Ui.Icon(ready, "star2", "star", Ui.Top, new Vector2(165, 80), new Vector2(50, 50));
        ui._hazirText = Ui.Label(ready, "text", "", Ui.Top, new Vector2(0, 400), new Vector2(840, 200), 46, Ui.Ink, bold: true);
        ready.SetActive(false);
        ui._hazir = ready;
    }

    /// <summary>Every group done: a trophy on a glow and the line that new missions wait on the next island.</summary>
    private static void BuildAllDone(SceneObject body, GorevlerUi ui)
    {
        // Can start at 160, over the header's area, because OpenContent hides the header and
        // reward panel when no group is left. It also keeps this note hidden while the island's
        // GorevList has not finished its handover.
        var done = Ui.Group(body, "alldone", Ui.Top, new Vector2(0, 160), new Vector2(900, 900)).Object;
        Ui.Box(done, "glow", Ui.Top, new Vector2(0, 30), new Vector2(380, 380), new Rgba(255, 232, 168), 190);
        Ui.Box(done, "glow2", Ui.Top, new Vector2(0, 70), new Vector2(300, 300), new Rgba(255, 244, 210), 150);
        Ui.Icon(done, "trophy", "trophy", Ui.Top, new Vector2(0, 80), new Vector2(280, 280));
        Ui.Icon(done, "star1", "star", Ui.Top, new Vector2(-170, 40), new Vector2(70, 70));
        Ui.Icon(done, "star2", "star", Ui.Top, new Vector2(175, 90), new Vector2(54, 54));
        Ui.Icon(done, "check", "check", Ui.Top, new Vector2(150, 300), new Vector2(90, 90));
        ui._bitti = Ui.Label(done, "text", "", Ui.Top, new Vector2(0, 460), new Vector2(840, 300), 46, Ui.Ink, bold: true);
        done.SetActive(false);
        ui._tumgorevlertamamlandi = done;
    }
}
