/*
 * Checks the islands' mission data against what each island can offer, and what the game does with
 * faulty data. GorevIcerik.Check returns a list of problems, while CreateList builds the list the
 * game uses and keeps only the groups before the first fault. One test runs both over the islands'
 * real data; another starts from five sound groups, applies one fault and compares the problems,
 * the logged errors and the groups kept. The last test pins down the crystal arithmetic behind one
 * of those rules.
 */
using PalmGrill.Engine.Core;
using PalmGrill.Game.Core;
using PalmGrill.Game.Missions;

namespace PalmGrill.Game.Tests.Missions;

/// <summary>Every island's missions can be done on that island; faulty mission data is reported and never breaks the page.</summary>
public class MissionContentTests
{
    public static TheoryData<int> Islands()
    {
        var d = new TheoryData<int>();
        for (var i = 1; i <= IslandTemplates.IslandCount; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void Every_mission_of_an_island_can_be_done_on_that_island(int island)
    {
        GameBootstrap.ResetStatics();
        // The island number is part of the resource path, so island 2 loads "Bolumler/Bolum2".
        var t = IslandTemplates.Load("Bolumler/Bolum" + island)!;
        var data = GorevIcerik.Read(GorevIcerik.PathOf(island));
        Assert.NotNull(data);
        Assert.Empty(GorevIcerik.Check(data!, t, island));

        // the same rules again, spelled out: four missions a group, a stand the island has, a level it can reach
        Assert.InRange(data!.Gorevadedi, 1, 5);
        // The template's top level is cast to int so that it can bound the whole-number targets
        // below.
        var top = (int)t.LevelManager.MaksimumUpgKac;
        for (var g = 1; g <= data.Gorevadedi; g++)
        {
            var group = data.Group(g);
            Assert.Equal(4, group.Count);
            Assert.All(group, m => Assert.True(m.hedef >= 1, $"group {g}: a {m.turu} target of {m.hedef}"));
            foreach (var m in group.Where(m => m.turu == TuruNedir.UpgradeYap))
            {
                // For an upgrade mission, deger is a zero-based stand index and hedef the level to
                // reach. With 4 stands the valid indexes are 0 to 3.
                Assert.InRange(m.deger, 0, t.Stands.Count - 1);
                Assert.InRange(m.hedef, 1, top);
            }
            Assert.True(island >= 3 || group.All(m => m.turu != TuruNedir.PromosyonYap), "no promotions on islands 1 and 2");
        }
        // as the game loads it, nothing is cut
        Assert.Equal(data.Gorevadedi, GorevIcerik.CreateList(island, t).Gorevadedi);
    }

    /// <summary>Five sound groups on island 2 (4 stands, top level 50), then one fault: where it is and what the game keeps.</summary>
    public static TheoryData<string, int, Action<GorevVerisi>, string, int> Faults => new()
    {
        { "six groups", 2, d => d.Gorevadedi = 6, "Gorevadedi is 6", 5 },
        { "no group", 2, d => d.Gorevadedi = 0, "Gorevadedi is 0", 0 },
        { "a group of three", 2, d => d.UcuncuGorevler.RemoveAt(0), "group 3 has 3 missions", 2 },
        { "a group of five", 2, d => d.ikinciGorevler.Add(MissionGame.M(TuruNedir.SatisYap, 9)), "group 2 has 5 missions", 1 },
        { "a stand below 0", 2, d => d.BirinciGorevler[0] = MissionGame.M(TuruNedir.UpgradeYap, 5, -1), "names stand -1", 0 },
        { "a stand the island lacks", 2, d => d.DorduncuGorevler[1] = MissionGame.M(TuruNedir.UpgradeYap, 5, 4), "names stand 4", 3 },
        { "a level above the top", 2, d => d.BesinciGorevler[2] = MissionGame.M(TuruNedir.UpgradeYap, 51, 0), "above the island's top level 50", 4 },
        { "a target of 0", 2, d => d.ikinciGorevler[3] = MissionGame.M(TuruNedir.SatisYap, 0), "target is at least 1", 1 },
        { "a promotion on island 2", 2, d => d.ikinciGorevler[0] = MissionGame.M(TuruNedir.PromosyonYap, 1), "promotions, which begin on island 3", 1 },
        { "more staff than the island hires", 2, d => d.BirinciGorevler[1] = MissionGame.M(TuruNedir.CalisanAl, 4), "4 employees; the island can have 3", 0 },
        { "more crystals than the island gives", 2, d => d.UcuncuGorevler[1] = MissionGame.M(TuruNedir.KristalTopla, 55), "55 crystals; the island gives 54", 2 },
        { "an unknown kind", 2, d => d.BirinciGorevler[3] = MissionGame.M((TuruNedir)9, 1), "unknown kind 9", 0 },
        { "a promotion on island 3", 3, d => d.ikinciGorevler[0] = MissionGame.M(TuruNedir.PromosyonYap, 1), "", 5 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Faulty_missions_are_reported_and_the_game_keeps_the_groups_before_the_fault(string what, int island, Action<GorevVerisi> fault, string problem, int kept)
    {
        GameBootstrap.ResetStatics();
        var t = IslandTemplates.Load("Bolumler/Bolum" + island)!;
        var data = new GorevVerisi { Gorevadedi = 5 };
        // Group(g) counts from 1 and hands out the list itself, so AddRange fills the data in
        // place. Group 1 gets sales targets 10 to 13, group 5 gets 50 to 53.
        for (var g = 1; g <= 5; g++) data.Group(g).AddRange(MissionGame.Sales(10 * g));
        // The data must be sound before the fault goes in; otherwise a problem found later could
        // not be blamed on the fault.
        Assert.Empty(GorevIcerik.Check(data, t, island));
        fault(data);

        var problems = GorevIcerik.Check(data, t, island);
        var errors = new List<string>();
        // Only messages at exactly Error level are collected, so warnings do not disturb the count
        // compared below.
        void Sink(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        Log.AddSink(Sink);
        GorevList list;
        // The sink is registered with the shared log, so it is removed in finally even if
        // CreateList throws.
        try { list = GorevIcerik.CreateList(data, t, island, "test"); }
        finally { Log.RemoveSink(Sink); }

        // An empty expected text marks the sound case, the promotion on island 3. For the others
        // one matching problem is enough, as a fault may break more than one rule.
        if (problem.Length == 0) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
        // Check itself ran before the sink was added, so these errors come from CreateList: one
        // for each problem.
        Assert.Equal(problems.Count, errors.Count);
        // Groups open in order, so a fault in group 3 keeps groups 1 and 2 and drops the sound
        // groups 4 and 5 as well.
        Assert.True(kept == list.Gorevadedi, $"{what}: kept {list.Gorevadedi} groups");
        for (var g = 1; g <= kept; g++) Assert.Equal(4, list.Group(g).Length);
    }

    [Fact]
    public void The_crystals_an_island_can_give_are_its_stands_milestones_and_the_rewards_before()
    {
        // milestones come at levels 10, 25, 50, 100, 150, 200, 250
        Assert.Equal([0, 1, 1, 2, 3, 4, 5, 6, 7], new[] { 9, 10, 24, 25, 50, 100, 150, 200, 250 }.Select(GorevIcerik.MilestonesAt));
        var t = IslandTemplates.Load("Bolumler/Bolum1")!;
        // Two crystals for each of three milestones (levels 10, 25 and 50) on two stands make 12.
        Assert.Equal(2 * 3 * 2, GorevIcerik.MostCrystals(t, 1));
        // For group 3, the 15 crystals paid by each of the two earlier groups are added: 12 + 30 =
        // 42. On island 2, with 4 stands, the same sum is 24 + 30 = 54, the limit named in the
        // faults table.
        Assert.Equal(2 * 3 * 2 + 2 * 15, GorevIcerik.MostCrystals(t, 3));
    }
}
