using System.Collections;
using System.Globalization;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>
/// Spends crystals on the permanent upgrades that pay while playing: customers' walking speed, the tip chance and the
/// tip amount, the cheapest first. The offline and bonus rows pay a player who leaves and comes back or takes the
/// one-tap bonuses, which the bot does not, so it leaves them be.
/// </summary>
public sealed class PermanentSkill : BotSkill
{
    /// <summary>The rows the bot buys, in the order it prefers them at the same price.</summary>
    public static readonly string[] Useful = ["MusteriHizi", "TipAlma", "TipKazanc"];

    private readonly Dictionary<string, int> _bought = new(StringComparer.Ordinal);
    private int _spent;

    /// <summary>The next level's price of a row and whether it can still rise, as the page shows them.</summary>
    private static (int Price, bool Open) Row(string name)
    {
        var row = PermanentUpgrades.Rows.First(r => r.Name == name);
        var s = GameSave.Store;
        var level = s.LoadInt("Permanent" + name + "level", 0);
        var price = s.KeyExists("Permanent" + name + "CRYSTALprice") ? s.LoadInt("Permanent" + name + "CRYSTALprice") : row.Start;
        return (price, row.Step * level < row.Max);
    }

    /// <summary>The row to buy now, or null when the crystals cover none.</summary>
    private static string? Best()
    {
        string? best = null;
        var cheapest = int.MaxValue;
        foreach (var name in Useful)
        {
            var (price, open) = Row(name);
            if (open && price > 0 && price <= GameManager.Crystal && price < cheapest) { cheapest = price; best = name; }
        }
        return best;
    }

    public override IEnumerator? Decide(PlayerBot bot) => Best() == null ? null : Buy(bot);

    private IEnumerator Buy(PlayerBot bot)
    {
        foreach (var _ in PlayerBot.Iterate(bot.TapHud("btnPermanents"))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.5f))) yield return null;
        var page = PageReferences.Instance?.Permanents;
        for (var guard = 0; page is { ActiveSelf: true } && guard < 20; guard++)
        {
            var name = Best();
            var rows = new List<PermanentUpgrades>();
            page.GetAllInChildren(rows);
            if (rows.FirstOrDefault(r => r.VariableName == name)?.upgradebtn is not { Interactable: true } button) break;
            var before = GameManager.Crystal;
            foreach (var _ in PlayerBot.Iterate(bot.TapUi(button))) yield return null;
            if (GameManager.Crystal >= before) break;
            _spent += before - GameManager.Crystal;
            _bought[name!] = _bought.GetValueOrDefault(name!) + 1;
            foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
        }
        foreach (var _ in PlayerBot.Iterate(bot.ClosePages())) yield return null;
    }

    public override void Report(TextWriter output)
    {
        if (_bought.Count == 0) return;
        output.WriteLine("permanents   " + string.Join(", ", Useful.Where(_bought.ContainsKey).Select(n =>
            string.Create(CultureInfo.InvariantCulture, $"{n} +{_bought[n]}"))) + string.Create(CultureInfo.InvariantCulture, $" for {_spent} crystals"));
    }
}
