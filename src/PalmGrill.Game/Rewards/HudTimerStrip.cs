using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Rewards;

/// <summary>
/// The row of running timers under the money counter: one pill per running boost or promotion, an icon and its
/// countdown. Only the pills of running timers show, side by side from the left, three to a row.
/// </summary>
public class HudTimerStrip : Behaviour
{
    public const string Name = "timers";
    public static readonly Vector2 PillSize = new(210, 80);
    private const float Gap = 12;
    private const int PerRow = 3;

    /// <summary>The HUD's strip, made on first use.</summary>
    public static HudTimerStrip Of(CanvasJobs hud)
    {
        if (hud.Object.FindChild(Name)?.Get<HudTimerStrip>() is { } strip) return strip;
        var e = Ui.Group(hud.Object, Name, Ui.TopLeft, new Vector2(190, 186), new Vector2(3 * PillSize.X + 2 * Gap, 2 * PillSize.Y + Gap));
        e.Pivot = Vector2.Zero;
        return e.Object.AddBehaviour(new HudTimerStrip());
    }

    /// <summary>A pill with an icon and a countdown label; hidden until its timer runs.</summary>
    public (SceneObject Pill, UiImage Icon, UiLabel Text) AddPill(string name, string icon)
    {
        var pill = Ui.Box(Object, name, Ui.TopLeft, Vector2.Zero, PillSize, new Rgba(30, 40, 70, 190), 40);
        pill.Pivot = Vector2.Zero;
        var img = Ui.Icon(pill.Object, "icon", icon, Ui.Left, new Vector2(4, 0), new Vector2(76, 76));
        img.Pivot = new Vector2(0, 0.5f);
        var text = Ui.Label(pill.Object, "time", "", Ui.Left, new Vector2(84, 0), new Vector2(118, 64), 44, Rgba.White, bold: true);
        text.Pivot = new Vector2(0, 0.5f);
        text.Outline = new Rgba(0, 0, 0, 110);
        pill.Object.SetActive(false);
        return (pill.Object, img, text);
    }

    protected override void OnLateUpdate()
    {
        var k = 0;
        foreach (var c in Object.Children)
        {
            if (!c.ActiveSelf || c.Get<UiElement>() is not { } e) continue;
            e.Offset = new Vector2(k % PerRow * (PillSize.X + Gap), k / PerRow * (PillSize.Y + Gap));
            k++;
        }
    }
}
