using System.Globalization;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Sim;

namespace PalmGrill.Desktop.Hosting;

/// <summary>One island of a simulated chain: when the bot arrived, when the island was complete, what it brought along.</summary>
public sealed class IslandVisit
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public int Island { get; private init; }
    public double ReachedAt { get; private init; }
    public double? CompleteAt { get; set; }
    public int Crystals { get; private init; }
    public int NormalChests { get; private init; }
    public int GoldenChests { get; private init; }

    /// <summary>Levels of the permanent upgrades bought so far, all rows together.</summary>
    public int PermanentLevels { get; private init; }

    /// <summary>The earnings bonus of the outfit pieces worn, in percent.</summary>
    public float OutfitProfit { get; private init; }

    /// <summary>The island the game has just opened, with the lasting state it opened with.</summary>
    public static IslandVisit Arrive(double at)
    {
        var s = GameSave.Store;
        return new IslandVisit
        {
            Island = GameManager.BulunduguBolum,
            ReachedAt = at,
            Crystals = GameManager.Crystal,
            NormalChests = GameManager.Chest_Normal,
            GoldenChests = GameManager.Chest_Golden,
            PermanentLevels = ProgressionSavedState.PermanentKeys.Sum(v => Math.Max(0, s.LoadInt("Permanent" + v + "level", 0))),
            OutfitProfit = Game.Items.itemler.ToplamProfit(),
        };
    }

    public string ArrivalLine() => string.Create(Inv,
        $"island {Island} reached at {ReachedAt / 60:0.0} min with {Crystals} crystals, {NormalChests}+{GoldenChests} chests, {PermanentLevels} permanent levels, outfits +{OutfitProfit:0}%");

    /// <summary>The chain as a table: each island reached, when, how long it took and what was carried there.</summary>
    public static void Table(TextWriter output, IReadOnlyList<IslandVisit> visits, PlayerBot bot)
    {
        output.WriteLine("island  reached at  complete at  took      crystals  chests  permanent levels  longest wait  outfits");
        foreach (var v in visits)
        {
            var took = v.CompleteAt is { } c ? Minutes(c - v.ReachedAt) : "-";
            var done = v.CompleteAt is { } d ? Minutes(d) : "-";
            var gap = bot.LongestGapOn.TryGetValue(v.Island, out var g) ? Minutes(g) : "-";
            output.WriteLine(string.Create(Inv,
                $"{v.Island,6}  {Minutes(v.ReachedAt),10}  {done,11}  {took,-8}  {v.Crystals,8}  {v.NormalChests,3}+{v.GoldenChests,-2}  {v.PermanentLevels,16}  {gap,12}  +{v.OutfitProfit:0}%"));
        }
    }

    private static string Minutes(double seconds) =>
        seconds >= 5400 ? (seconds / 3600).ToString("0.00 h", Inv) : (seconds / 60).ToString("0.0 min", Inv);
}
