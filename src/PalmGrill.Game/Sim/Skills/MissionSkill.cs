/*
 * Collects finished missions and group rewards for the bot and keeps a tally for each island.
 * Decide acts only while the badge is visible and returns Claim, which opens the page and presses
 * one ready button per pass, rows before the group reward, until neither is left. Results go
 * through the Log property into the entry of the island the bot is on at that moment, and Report
 * prints those entries in island order.
 */
using System.Collections;
using System.Globalization;
using PalmGrill.Game.Core;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>
/// When the missions button shows its badge, opens the page, collects every finished mission and claims the
/// group's reward, then closes the page again.
/// </summary>
public sealed class MissionSkill : BotSkill
{
    private sealed class IslandLog
    {
        public int Missions, Groups, GroupsThere;
        public double? LastGroupAt;
        public double Money;
    }

    private readonly SortedDictionary<int, IslandLog> _islands = new();

    private static GorevlerUi? Page => GameManager.Instance?._gorevler;

    /// <summary>
    /// Reading this has side effects: it creates the current island's entry on first use and
    /// refreshes its group count each time.
    /// </summary>
    private IslandLog Log
    {
        get
        {
            var island = GameManager.BulunduguBolum;
            if (!_islands.TryGetValue(island, out var log)) _islands[island] = log = new IslandLog();
            log.GroupsThere = GameManager.MaksGorevSayisi;
            return log;
        }
    }

    public override IEnumerator? Decide(PlayerBot bot)
    {
        // Read only for those side effects, so an island gets its report line even if nothing is
        // ever collected there.
        _ = Log;
        return Page is { _goreviconshine.ActiveInHierarchy: true } ? Claim(bot) : null;
    }

    private IEnumerator Claim(PlayerBot bot)
    {
        foreach (var _ in PlayerBot.Iterate(bot.TapHud(GorevlerPage.HudButton))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.4f))) yield return null;
        var page = Page;
        // The rows are looked up anew on each pass, since a press can change them; 24 passes is
        // the limit if a button stays ready without effect.
        for (var guard = 0; page != null && page.IsLive && guard < 24; guard++)
        {
            var row = Rows(page).FirstOrDefault(r => r.IsLive && r._btn is { IsLive: true, Interactable: true });
            if (row != null)
            {
                var money = GameManager.Para;
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(row._btn))) yield return null;
                // A row that has gone inactive was collected. Its pay is the change in money
                // across the tap, so other income in those frames is included.
                if (!row.Object.ActiveSelf)
                {
                    Log.Missions++;
                    Log.Money += GameManager.Para - money;
                }
                continue;
            }
            if (page._btnReward is { IsLive: true, Interactable: true } claim)
            {
                var group = GorevlerUi.GorevSirasi;
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(claim))) yield return null;
                // The group index moving on is the proof that the reward was claimed; otherwise
                // nothing is counted.
                if (GorevlerUi.GorevSirasi != group)
                {
                    Log.Groups++;
                    Log.LastGroupAt = bot.World.Time.Time;
                }
                // the next group's rows come on; some may be finished already
                foreach (var _ in PlayerBot.Iterate(bot.Wait(0.4f))) yield return null;
                continue;
            }
            break;
        }
        foreach (var _ in PlayerBot.Iterate(bot.ClosePages())) yield return null;
    }

    private static IEnumerable<GorevTekli> Rows(GorevlerUi page)
    {
        for (var i = 0; i < GorevVerisi.PerGroup; i++)
            if (page.Row(GorevlerUi.GorevSirasi, i) is { } row) yield return row;
    }

    public override void Report(TextWriter output)
    {
        foreach (var (island, log) in _islands)
        {
            var last = log.LastGroupAt is { } t ? string.Create(CultureInfo.InvariantCulture, $"; last group at {t / 60:0.0} min") : "";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"missions     island {island}: {log.Missions} of {log.GroupsThere * GorevVerisi.PerGroup} collected, {log.Groups} of {log.GroupsThere} groups{last}; paid {Money(log.Money)}"));
        }
    }
}
