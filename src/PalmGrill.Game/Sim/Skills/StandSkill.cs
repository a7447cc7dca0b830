using System.Collections;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>Buys the next stand as soon as the money covers it.</summary>
public sealed class StandSkill : BotSkill
{
    /// <summary>The first stand not bought yet, once it has set itself up.</summary>
    public static Eklenti? NextStand => GameManager.UpgradeBolgeler.FirstOrDefault(e => e.IsLive && e.IsSetUp && !e.Kurulu);

    public override IEnumerator? Decide(PlayerBot bot)
    {
        var stand = NextStand;
        return stand != null && GameManager.Para >= stand.SatinAlmaFiyati ? Buy(bot, stand) : null;
    }

    private static IEnumerator Buy(PlayerBot bot, Eklenti e)
    {
        foreach (var _ in PlayerBot.Iterate(bot.OpenPanel(e))) yield return null;
        var panel = GameManager.Instance!._upgui!;
        if (!panel.IsLive || panel._bagli != e) yield break;
        var before = e.Kurulu;
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(panel._buyBtn))) yield return null;
        if (!before && e.Kurulu) bot.Bought();
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.4f))) yield return null;
    }
}
