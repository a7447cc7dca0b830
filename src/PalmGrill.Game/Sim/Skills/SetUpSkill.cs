using System.Collections;
using System.Numerics;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>Set-up taps cost nothing and unlock work: counters waiting at a stand, employees waiting to start.</summary>
public sealed class SetUpSkill : BotSkill
{
    public override IEnumerator? Decide(PlayerBot bot)
    {
        foreach (var e in GameManager.UpgradeBolgeler)
            if (e.IsLive && e.Kurulu && e.acilacakTezgahvar) return bot.TapWorld(e.Object.Position + new Vector3(0, 1.2f, 0));
        if (CalisanManager.CalisanlarStatic is { } staff)
            foreach (var c in staff.Children)
                if (c.ActiveInHierarchy && c.Get<Calisan>() is { kurulu: false } w) return bot.TapWorld(w.Object.Position + new Vector3(0, 0.9f, 0));
        return null;
    }
}
