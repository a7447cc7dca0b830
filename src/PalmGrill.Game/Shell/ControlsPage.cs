using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Shell;

/// <summary>
/// Builds the help over everything that lists the keys and what the mouse does: one row per control, its key on a
/// key cap and what it does beside it. F1 or "?" opens and closes it (<see cref="ControlsHelp"/>), and like every
/// dialog it closes with Escape, its close button or a tap beside the card.
/// </summary>
public static class ControlsPage
{
    public const string Name = "ControlsHelp";

    /// <summary>Each row: the text key of its key cap (or the key's own name) and the text key of what it does.</summary>
    public static readonly (string Key, string Does)[] Rows =
    {
        ("Esc", "controls_back"),
        ("controls_key_focus", "controls_focus"),
        ("controls_key_press", "controls_press"),
        ("controls_key_wheel", "controls_wheel"),
        ("controls_key_drag", "controls_drag"),
        ("F11", "controls_fullscreen"),
        ("F12", "controls_screenshot"),
        ("F1  ?", "controls_help"),
    };

    private const float RowHeight = 116f, Top = 170f;

    private static readonly Rgba Cap = new(60, 66, 100), CapEdge = new(30, 34, 60);

    public static void Build(PageContext ctx)
    {
        var size = new Vector2(980, Top + Rows.Length * RowHeight + 60);
        var parts = PageFrame.Dialog(ctx.Pages, Name, size);
        var card = parts.Body;
        var help = ctx.Pages.AddBehaviour(new ControlsHelp { _page = parts.Page, _nav = ctx.Nav });
        help._title = Ui.Label(card, "title", "", Ui.Top, new Vector2(0, 36), new Vector2(720, 100), 58, Ui.Orange, bold: true);
        help._keys = new UiLabel[Rows.Length];
        help._does = new UiLabel[Rows.Length];
        for (var i = 0; i < Rows.Length; i++)
        {
            var y = Top + i * RowHeight;
            var cap = Ui.Box(card, "key" + i, Ui.TopLeft, new Vector2(40, y + 10), new Vector2(330, RowHeight - 22), Cap, 22);
            cap.Outline = CapEdge;
            cap.OutlineWidth = 4;
            help._keys[i] = Ui.Label(cap.Object, "text", "", Ui.Center, new Vector2(0, -2), new Vector2(306, RowHeight - 34), 38, Rgba.White, bold: true);
            help._does[i] = Ui.Label(card, "does" + i, "", Ui.TopLeft, new Vector2(396, y + 4), new Vector2(550, RowHeight - 10), 38, Ui.Ink, align: TextAlign.Start);
        }
        parts.Close!.Clicked += help.Close;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = help.Close });
    }
}
