/*
 * Claims the daily gift by pointer: Decide offers a plan only while the calendar button is live
 * and its badge active, Claim opens the page, taps one day and closes up, and _days carries the
 * successes to Report.
 */
using System.Collections;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Rewards;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>Claims the daily gift when the calendar button shows its badge.</summary>
public sealed class DailyGiftSkill : BotSkill
{
    /// <summary>
    /// Counted from 1, as Gift is called in Report; a day claimed twice is summed twice.
    /// </summary>
    private readonly List<int> _days = new();

    public override IEnumerator? Decide(PlayerBot bot)
    {
        var button = bot.World.Find(DailyGiftPage.ButtonName);
        if (button?.Get<UiButton>() is not { IsLive: true } || button.FindChild(HudBadge.Name) is not { ActiveSelf: true }) return null;
        return Claim(bot);
    }

    private IEnumerator Claim(PlayerBot bot)
    {
        foreach (var _ in PlayerBot.Iterate(bot.TapHud(DailyGiftPage.ButtonName))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
        var gift = GunlukHediye.Instance;
        if (gift != null)
            for (var k = 0; k < gift._Buttons.Length; k++)
            {
                // Skips to the first button that can be pressed; the break below keeps it to one
                // tap per plan.
                if (gift._Buttons[k] is not { IsLive: true, Interactable: true } day) continue;
                var before = gift.currentDay;
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(day))) yield return null;
                // A tap counts only if currentDay rose while its frames ran; button index 0 is
                // noted as day 1.
                if (gift.currentDay > before) _days.Add(k + 1);
                break;
            }
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.ClosePages())) yield return null;
    }

    public override void Report(TextWriter output)
    {
        // Totals are looked up again from the day numbers, not measured from what the player
        // received.
        var crystals = _days.Sum(d => GunlukHediye.Gift(d).Crystals);
        var chests = _days.Sum(d => GunlukHediye.Gift(d).Normal + GunlukHediye.Gift(d).Golden);
        output.WriteLine(_days.Count == 0
            ? "daily gift   nothing claimed"
            : $"daily gift   day(s) {string.Join(", ", _days)} claimed: +{crystals} crystals, +{chests} chests, +{_days.Sum(d => GunlukHediye.Gift(d).Anchors)} anchors");
    }
}
