/*
 * Scans the order points in list order and taps the first jar that qualifies, not the fullest;
 * null means no tap is wanted.
 */
using System.Collections;
using System.Numerics;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>Empties a tip jar once it holds a worthwhile share of the money.</summary>
public sealed class TipSkill : BotSkill
{
    public override IEnumerator? Decide(PlayerBot bot)
    {
        foreach (var op in GameManager.SiparisNoktalari)
        {
            if (!op.ActiveInHierarchy) continue;
            var jar = op.FindChild("Kasa/Tip");
            // With 1000 money a tip of 20 qualifies and 19 does not; the check above 0 keeps an
            // empty jar out when money is 0.
            if (jar is { ActiveInHierarchy: true } && jar.Get<Tip>() is { alindi: false, TipKazanc: > 0 } tip && tip.TipKazanc >= GameManager.Para * 0.02)
                return bot.TapWorld(jar.Position + new Vector3(0, 0.3f, 0));
        }
        return null;
    }
}
