using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Rewards;

/// <summary>
/// Builds the boosts' part of the HUD: the countdown pills of the earnings boost, the cookie and the speed-up, the
/// factor badge by the money counter, and the factor and extension labels on the power-ups button (the ×2 button,
/// which the page table puts in its slot under <see cref="ButtonName"/>).
/// </summary>
public static class PowerUpsHud
{
    public const string Name = "PowerUpTimers";

    /// <summary>The power-ups button's scene name (the tutorial points at it).</summary>
    public const string ButtonName = "btnPowerUps";

    public static void Build(PageContext ctx)
    {
        var hud = ctx.Hud.Object;
        var strip = HudTimerStrip.Of(ctx.Hud);
        var earn = strip.AddPill("earn", "boost_earn");
        var cookie = strip.AddPill("cookie", "cookie");
        var speed = strip.AddPill("speed", "boost_speed");

        // the factor badge sits between the money and the crystal counters while the boost runs
        var badge = Ui.Box(hud, "kazancTop", Ui.TopLeft, new Vector2(604, 52), new Vector2(104, 86), new Rgba(88, 196, 84), 43, shadow: true);
        var badgeText = Ui.Label(badge.Object, "text", "x2", Ui.Center, Vector2.Zero, new Vector2(96, 76), 50, Rgba.White, bold: true);
        badgeText.Outline = new Rgba(0, 0, 0, 90);
        badge.Object.SetActive(false);

        var holder = ctx.World.Create(Name, hud);
        var timers = holder.AddBehaviour(new PowerUpTimers
        {
            _earnPanel = earn.Pill,
            _earnkackaldi = earn.Text,
            _cokiePanel = cookie.Pill,
            _cokie_earnkackaldi = cookie.Text,
            _speedupPanel = speed.Pill,
            _speedup_earnkackaldi = speed.Text,
            kazancTop = badge.Object,
            _kazancTopText = badgeText,
        });
        holder.AddBehaviour(new ButtonDresser { Hud = ctx.Hud, Timers = timers });
    }

    /// <summary>The power-ups button is made after this builder runs: its two labels are added once it is there.</summary>
    private sealed class ButtonDresser : Behaviour
    {
        public CanvasJobs? Hud;
        public PowerUpTimers? Timers;

        protected override void OnStart()
        {
            if (Hud?.Object.FindChild(ButtonName) is not { } button || Timers == null) return;
            Dress(button, Timers);
        }
    }

    /// <summary>The factor across the bottom of the button and the extension in a bubble at its top-right corner.</summary>
    public static void Dress(SceneObject button, PowerUpTimers timers)
    {
        var factor = Ui.Box(button, "factor", Ui.Bottom, new Vector2(0, 18), new Vector2(104, 52), new Rgba(88, 196, 84), 26);
        factor.Pivot = new Vector2(0.5f, 1f);
        timers.kacxkazanc = Ui.Label(factor.Object, "text", "x2", Ui.Center, Vector2.Zero, new Vector2(98, 48), 38, Rgba.White, bold: true);
        timers.kacxkazanc.Outline = new Rgba(0, 0, 0, 90);
        var more = Ui.Box(button, "extension", Ui.TopRight, new Vector2(22, -18), new Vector2(96, 50), new Rgba(232, 76, 68), 25);
        more.Pivot = new Vector2(1, 0);
        timers.kazancmaxtimer = Ui.Label(more.Object, "text", "+5M", Ui.Center, Vector2.Zero, new Vector2(90, 46), 32, Rgba.White, bold: true);
        timers.yereldata1 = timers.yereldata2 = float.NaN;
    }
}
