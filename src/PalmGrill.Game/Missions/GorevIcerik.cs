using System.Globalization;
using System.Text.Json;
using PalmGrill.Engine.Content;
using PalmGrill.Engine.Core;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Missions;

/// <summary>
/// Reads an island's missions ("Gorevler/BolumN", next to the island "Bolumler/BolumN") and checks them against
/// the island they belong to: every group has four missions, a stand's mission names a stand the island has and a
/// level it can reach, counts stay within what the island can give. Content that fails the check is reported and
/// cut back to its sound groups, so a mistake in a file shows in the content test and never breaks the page.
/// </summary>
public static class GorevIcerik
{
    /// <summary>Crystals one group reward adds to the crystals collected on the island.</summary>
    public const int GroupRewardCrystals = 15;

    /// <summary>Promotions exist from the third island on.</summary>
    public const int FirstPromotionIsland = 3;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The missions' resource path of island <paramref name="island"/>.</summary>
    public static string PathOf(int island) => "Gorevler/Bolum" + island.ToString(CultureInfo.InvariantCulture);

    /// <summary>The file as written, or null when there is none or it does not parse.</summary>
    public static GorevVerisi? Read(string path)
    {
        var text = Resources.LoadText(path);
        if (text == null) return null;
        try
        {
            return JsonSerializer.Deserialize<GorevVerisi>(text, Json);
        }
        catch (JsonException e)
        {
            Log.Error($"Missions '{path}' do not parse: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// What is wrong with <paramref name="data"/> as the missions of island <paramref name="island"/>, one line per
    /// fault; empty when every mission can be done there.
    /// </summary>
    public static List<string> Check(GorevVerisi data, IslandTemplate island, int islandNumber)
    {
        var problems = new List<string>();
        if (data.Gorevadedi is < 1 or > GorevVerisi.MaxGroups)
            problems.Add($"Gorevadedi is {data.Gorevadedi}; an island has 1 to {GorevVerisi.MaxGroups} groups");
        var groups = Math.Clamp(data.Gorevadedi, 0, GorevVerisi.MaxGroups);
        for (var g = 1; g <= groups; g++) problems.AddRange(CheckGroup(data.Group(g), g, island, islandNumber));
        return problems;
    }

    /// <summary>The faults of group <paramref name="g"/> (counted from 1).</summary>
    public static IEnumerable<string> CheckGroup(List<GorevKur>? group, int g, IslandTemplate island, int islandNumber)
    {
        if (group == null || group.Count != GorevVerisi.PerGroup)
        {
            yield return $"group {g} has {group?.Count ?? 0} missions; a group has {GorevVerisi.PerGroup}";
            yield break;
        }
        var stands = island.Stands.Count;
        var top = (int)island.LevelManager.MaksimumUpgKac;
        for (var i = 0; i < group.Count; i++)
        {
            var m = group[i];
            var where = $"group {g} mission {i + 1}";
            if (m == null)
            {
                yield return $"{where} is empty";
                continue;
            }
            if (!Enum.IsDefined(m.turu))
            {
                yield return $"{where} has the unknown kind {(int)m.turu}";
                continue;
            }
            if (m.hedef < 1) yield return $"{where} ({m.turu}) has the target {m.hedef}; a target is at least 1";
            switch (m.turu)
            {
                case TuruNedir.UpgradeYap:
                    if (m.deger < 0 || m.deger >= stands)
                        yield return $"{where} names stand {m.deger}, but the island's stands are 0 to {stands - 1}";
                    if (m.hedef > top) yield return $"{where} asks for level {m.hedef}, above the island's top level {top}";
                    break;
                case TuruNedir.CalisanAl:
                    var staff = MostEmployees(island);
                    if (m.hedef > staff) yield return $"{where} asks for {m.hedef} employees; the island can have {staff}";
                    break;
                case TuruNedir.KristalTopla:
                    var crystals = MostCrystals(island, g);
                    if (m.hedef > crystals) yield return $"{where} asks for {m.hedef} crystals; the island gives {crystals} before this group's reward";
                    break;
                case TuruNedir.PromosyonYap:
                    if (islandNumber < FirstPromotionIsland)
                        yield return $"{where} asks for promotions, which begin on island {FirstPromotionIsland}";
                    break;
            }
        }
    }

    /// <summary>Employees the island's upgrade list can bring to work: the manager and every hiring row.</summary>
    public static int MostEmployees(IslandTemplate island)
    {
        var hired = 1 + island.LevelManager.fadeOperations.Where(o => o.upgrade == Upgrades.Calisan).Sum(o => Math.Clamp((int)o.etki, 1, 5));
        return Math.Min(hired, island.Employees.Count);
    }

    /// <summary>
    /// Crystals certainly collected on the island by the time group <paramref name="g"/> can be finished: every
    /// stand's milestones up to the top level and the rewards of the groups before.
    /// </summary>
    public static int MostCrystals(IslandTemplate island, int g) =>
        2 * island.Stands.Count * MilestonesAt((int)island.LevelManager.MaksimumUpgKac) + GroupRewardCrystals * (g - 1);

    /// <summary>Milestones a stand has reached at <paramref name="level"/>.</summary>
    public static int MilestonesAt(int level) => Eklenti.MilestonesAt(level).Milestones;

    /// <summary>
    /// The island's mission list as the game plays it: its data checked, every fault logged, and the groups cut
    /// back to those before the first faulty one (an island with none left shows every mission as done).
    /// </summary>
    public static GorevList CreateList(int islandNumber, IslandTemplate island)
    {
        var path = PathOf(islandNumber);
        var data = Read(path);
        if (data != null) return CreateList(data, island, islandNumber, path);
        Log.Warn($"Island {islandNumber} has no missions ({path}).");
        return new GorevList();
    }

    /// <summary>The mission list made from <paramref name="data"/>: checked, faults logged, cut back to the sound groups.</summary>
    public static GorevList CreateList(GorevVerisi data, IslandTemplate island, int islandNumber, string source)
    {
        foreach (var problem in Check(data, island, islandNumber)) Log.Error($"Missions '{source}': {problem}.");
        var list = new GorevList();
        var sound = 0;
        while (sound < Math.Clamp(data.Gorevadedi, 0, GorevVerisi.MaxGroups) && !CheckGroup(data.Group(sound + 1), sound + 1, island, islandNumber).Any())
            sound++;
        list.Gorevadedi = sound;
        for (var g = 1; g <= sound; g++) list.SetGroup(g, data.Group(g).ToArray());
        return list;
    }
}
