/*
 * Creates the promotion page's objects and its HUD parts, and hands references to them to two
 * behaviours: `PromosyonUi` drives the page, `Promosyon` the timer and its pill. The page's three
 * bodies fill the same space and start hidden; `PromosyonUi` then shows one by the shared
 * promotion state: -1 the choice, -2 the wait, 0 or more the running promotion. Labels built with
 * empty text get their words or times from those behaviours later. Several children are looked up
 * by name at run time, so renaming one here silently breaks its lookup there.
 */
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Rewards;

/// <summary>
/// Builds the promotion page (the list of dishes, the running promotion, the wait), the running promotion's pill
/// on the HUD and the note shown over the restaurant when a promotion starts.
/// </summary>
public static class PromotionPage
{
    public const string Name = "PromotionArea";

    /// <summary>The HUD button's scene name.</summary>
    public const string ButtonName = "btnPromo";

    private static readonly Rgba Bar = new(232, 96, 140);
    private static readonly Rgba Soft = new(110, 96, 128);

    /// <summary>
    /// `PromosyonUi` has to exist before the helpers run, because each stores the objects it makes
    /// in that behaviour's fields. The HUD part comes last and uses it too, for the start note.
    /// </summary>
    public static void Build(PageContext ctx)
    {
        var parts = PageFrame.Full(ctx.Pages, Name, Bar);
        var page = parts.Page;
        var ui = page.AddBehaviour(new PromosyonUi { _title = parts.Title });
        BuildChoice(ctx, parts.Body, ui);
        BuildRunning(parts.Body, ui);
        BuildWaiting(parts.Body, ui);
        parts.Close!.Clicked += ui.Close;
        // A press on the backdrop leaves by the same route as the close button, so both go through
        // the page navigation rather than just hiding the page.
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = ui.Close });
        ctx.Nav.PromotionArea = page;
        BuildHud(ctx, ui);
    }

    private static void BuildChoice(PageContext ctx, SceneObject body, PromosyonUi ui)
    {
        var area = Ui.Group(body, "secim", Ui.Top, Vector2.Zero, new Vector2(960, 1406)).Object;
        ui._SecimAlani = area;
        ui._secimSubtitle = Ui.Label(area, "subtitle", "", Ui.Top, new Vector2(0, 4), new Vector2(900, 90), 44, Ui.Ink, bold: true);
        var listObj = ctx.World.Create("list", area);
        var view = listObj.AddBehaviour(new UiScrollView());
        view.Fill(0, 110, 0, 0);
        var content = ctx.World.Create("content", listObj);
        // The height of 10 is not the scroll length: `PromosyonUi.Fill` sets that on the view from
        // the number of dishes, so three dishes give 3 * 188 = 564.
        ui._content = content.AddBehaviour(new UiElement()).Place(Ui.Top, Vector2.Zero, new Vector2(940, 10), Ui.Top);
        ui._list = view;
        // Rows are built once and reused: list index k must stay equal to the row's position,
        // since `Fill` puts dish k into row k and hides the rows beyond the menu.
        for (var k = 0; k < PromosyonUi.MaxRows; k++) ui._rows.Add(Row(content, k));
        area.SetActive(false);
    }

    /// <summary>
    /// Places row k at k * 188; with a height of 176 that leaves a gap of 12, so row 2 spans 376 to
    /// 552 and row 3 starts at 564. `Fill` and `Texts` find the children by the paths
    /// "iconbox/icon", "name", "forecast" and "promote/text".
    /// </summary>
    private static SceneObject Row(SceneObject content, int k)
    {
        var row = Ui.Box(content, "row" + k, Ui.Top, new Vector2(0, k * PromosyonUi.RowStride), new Vector2(940, 176), Rgba.White, 30);
        var o = row.Object;
        var iconBox = Ui.Box(o, "iconbox", Ui.Left, new Vector2(16, 0), new Vector2(144, 144), new Rgba(255, 236, 214), 28);
        iconBox.Pivot = new Vector2(0, 0.5f);
        Ui.Icon(iconBox.Object, "icon", "dish", Ui.Center, Vector2.Zero, new Vector2(120, 120));
        var name = Ui.Label(o, "name", "", Ui.TopLeft, new Vector2(178, 20), new Vector2(440, 64), 46, Ui.Ink, bold: true, align: TextAlign.Start);
        name.Pivot = Vector2.Zero;
        var forecast = Ui.Label(o, "forecast", "", Ui.TopLeft, new Vector2(178, 90), new Vector2(440, 66), 34, Soft, align: TextAlign.Start);
        forecast.Pivot = Vector2.Zero;
        var btn = Ui.Button(o, "promote", "", Ui.Right, new Vector2(-18, 0), new Vector2(290, 112), Bar, 40);
        btn.Pivot = new Vector2(1, 0.5f);
        // Must sit on the button's own object, where `PromoBtn` looks for the `UiButton` to
        // subscribe to. Its stand number is set by `Fill`, as the dish in a row can change.
        btn.Object.AddBehaviour(new PromoBtn());
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Despite its scene name, "bekleme" is the body for a running promotion, shown while the state
    /// holds a stand number.
    /// </summary>
    private static void BuildRunning(SceneObject body, PromosyonUi ui)
    {
        var area = Ui.Group(body, "bekleme", Ui.Top, Vector2.Zero, new Vector2(960, 1406)).Object;
        ui._BeklemeAlani = area;
        Ui.Box(area, "glow", Ui.Top, new Vector2(0, 40), new Vector2(420, 420), new Rgba(255, 222, 232), 210);
        ui._runIcon = Ui.Icon(area, "icon", "dish", Ui.Top, new Vector2(0, 90), new Vector2(320, 320));
        Ui.Icon(area, "megaphone", "megaphone", Ui.Top, new Vector2(170, 330), new Vector2(150, 150));
        var clock = Ui.Box(area, "clock", Ui.Top, new Vector2(0, 520), new Vector2(360, 110), new Rgba(60, 40, 80), 55);
        Ui.Icon(clock.Object, "icon", "clock", Ui.Left, new Vector2(10, 0), new Vector2(90, 90)).Pivot = new Vector2(0, 0.5f);
        // Has no clock of its own: `PromosyonUi` copies the HUD pill's countdown text here, so the
        // two readings agree.
        ui._runTimer = Ui.Label(clock.Object, "time", "", Ui.Left, new Vector2(110, 0), new Vector2(230, 90), 64, Rgba.White, bold: true);
        ui._runTimer.Pivot = new Vector2(0, 0.5f);
        ui._beklemeSubtitle = Ui.Label(area, "subtitle", "", Ui.Top, new Vector2(0, 680), new Vector2(860, 220), 44, Ui.Ink);
        ui._endBtn = Ui.Button(area, "end", "", Ui.Top, new Vector2(0, 960), new Vector2(460, 120), Ui.Orange, 48);
        ui._endText = Ui.LabelOf(ui._endBtn);
        ui._endBtn.Clicked += ui.Duraklat;
        area.SetActive(false);
    }

    /// <summary>
    /// The body for state -2, the wait between promotions. Its countdown is worked out by
    /// `PromosyonUi.BeklemeTick`, separately from the HUD pill.
    /// </summary>
    private static void BuildWaiting(SceneObject body, PromosyonUi ui)
    {
        var area = Ui.Group(body, "suregoster", Ui.Top, Vector2.Zero, new Vector2(960, 1406)).Object;
        ui._SureGosterAlani = area;
        Ui.Icon(area, "hourglass", "hourglass", Ui.Top, new Vector2(0, 50), new Vector2(280, 280));
        ui._tamamTitle = Ui.Label(area, "title", "", Ui.Top, new Vector2(0, 360), new Vector2(880, 90), 58, Bar, bold: true);
        ui._tamamSubtitle = Ui.Label(area, "subtitle", "", Ui.Top, new Vector2(0, 460), new Vector2(860, 200), 42, Ui.Ink);
        var clock = Ui.Box(area, "clock", Ui.Top, new Vector2(0, 700), new Vector2(360, 110), new Rgba(60, 40, 80), 55);
        Ui.Icon(clock.Object, "icon", "clock", Ui.Left, new Vector2(10, 0), new Vector2(90, 90)).Pivot = new Vector2(0, 0.5f);
        ui._timer = Ui.Label(clock.Object, "time", "", Ui.Left, new Vector2(110, 0), new Vector2(230, 90), 64, Rgba.White, bold: true);
        ui._timer.Pivot = new Vector2(0, 0.5f);
        ui._resetBtn = Ui.Button(area, "reset", "", Ui.Top, new Vector2(0, 880), new Vector2(460, 120), Ui.Green, 48);
        ui._resetText = Ui.LabelOf(ui._resetBtn);
        ui._resetBtn.Clicked += ui.Reklamizle;
        area.SetActive(false);
    }

    /// <summary>The running promotion's pill in the HUD's timer row, the HUD component and the start note.</summary>
    private static void BuildHud(PageContext ctx, PromosyonUi ui)
    {
        // The dish icon is only a start value; `Promosyon` replaces it with the promoted stand's
        // icon.
        var pill = HudTimerStrip.Of(ctx.Hud).AddPill("promo", "dish");
        Ui.Icon(pill.Pill, "megaphone", "megaphone", Ui.BottomLeft, new Vector2(44, 6), new Vector2(44, 44)).Pivot = new Vector2(0, 1);

        var note = Ui.Box(ctx.Hud.Object, "promoinfo", Ui.Top, new Vector2(0, 420), new Vector2(860, 250), new Rgba(40, 36, 60, 230), 40, shadow: true);
        Ui.Icon(note.Object, "icon", "megaphone", Ui.Left, new Vector2(24, 0), new Vector2(130, 130)).Pivot = new Vector2(0, 0.5f);
        ui._infoTitle = Ui.Label(note.Object, "title", "", Ui.TopLeft, new Vector2(174, 24), new Vector2(660, 76), 48, new Rgba(255, 214, 90), bold: true, align: TextAlign.Start);
        ui._infoTitle.Pivot = Vector2.Zero;
        ui._infoSub = Ui.Label(note.Object, "text", "", Ui.TopLeft, new Vector2(174, 104), new Vector2(660, 122), 36, Rgba.White, align: TextAlign.Start);
        ui._infoSub.Pivot = Vector2.Zero;
        // The note hangs on the HUD, so it stays visible when a start closes the page. `PromoInfo`
        // hides it after three seconds.
        note.Object.AddBehaviour(new PromoInfo());
        note.Object.SetActive(false);
        ui._info = note.Object;

        // The timer gets an object of its own because it switches the pill off and on and has to
        // keep ticking while the pill is hidden.
        var holder = ctx.World.Create("Promosyon", ctx.Hud.Object);
        holder.AddBehaviour(new Promosyon { _hud = ctx.Hud, _panel = pill.Pill, _icon = pill.Icon, _countdown = pill.Text });
    }
}
