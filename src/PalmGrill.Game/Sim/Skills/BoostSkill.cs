using System.Collections;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Rewards;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>Keeps the free ×2 earnings boost running: once the restaurant sells, tap the power-ups button whenever it has run out.</summary>
public sealed class BoostSkill : BotSkill
{
    private int _taps;

    public override IEnumerator? Decide(PlayerBot bot)
    {
        var button = bot.World.Find(PowerUpsHud.ButtonName)?.Get<UiButton>();
        var timers = PowerUpTimers.Instance;
        if (button is not { IsLive: true, Interactable: true } || timers == null) return null;
        // the earnings pill shows while the boost runs
        if (timers._earnPanel is { ActiveSelf: true } || !GameManager.UpgradeBolgeler.Any(e => e.Kurulu)) return null;
        return Tap(bot);
    }

    private IEnumerator Tap(PlayerBot bot)
    {
        _taps++;
        foreach (var _ in PlayerBot.Iterate(bot.TapHud(PowerUpsHud.ButtonName))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
    }

    public override void Report(TextWriter output) => output.WriteLine($"boosts       x2 earnings started {_taps} time(s)");
}
