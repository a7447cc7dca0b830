using System.Collections;
using PalmGrill.Game.Core;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>Buys the stand level that brings the most income for its price, holding the button while it stays the best buy.</summary>
public sealed class LevelSkill : BotSkill
{
    public override IEnumerator? Decide(PlayerBot bot)
    {
        var best = PlayerBot.CheapestLevel(affordableOnly: true);
        if (best == null) return null;
        // a stand waiting to be bought soon is worth saving for
        if (StandSkill.NextStand is { } stand && stand.SatinAlmaFiyati < best.Fiyat() * 4) return null;
        return Upgrade(bot, best);
    }

    private static IEnumerator Upgrade(PlayerBot bot, Eklenti e)
    {
        foreach (var _ in PlayerBot.Iterate(bot.OpenPanel(e))) yield return null;
        var panel = GameManager.Instance!._upgui!;
        if (!panel.IsLive || panel._bagli != e || panel._btn == null) yield break;
        // hold the button while the levels stay affordable and this stand stays the best buy
        var at = panel._btn.Rect.Center;
        bot.World.Input.SetPointer(at, true);
        yield return null;
        var start = e.upgradeSayisi;
        var held = 0;
        while (held < bot.Host.FrameRate * 8)
        {
            held++;
            var level = e.upgradeSayisi;
            yield return null;
            if (e.upgradeSayisi != level) bot.Bought();
            if (e.upgradeSayisi >= GameManager.MaksimumUpgradeSayisi || GameManager.Para < e.Fiyat()) break;
            if (e.upgradeSayisi - start >= 3 && PlayerBot.CheapestLevel(affordableOnly: true) != e) break;
        }
        bot.World.Input.SetPointer(at, false);
        yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Close(panel._closeBtn?.Get<UiButton>()))) yield return null;
    }
}
