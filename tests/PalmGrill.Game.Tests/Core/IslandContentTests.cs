using System.Numerics;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Navigation;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Sim;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Core;

public class IslandContentTests
{
    public static TheoryData<int> Islands()
    {
        var d = new TheoryData<int>();
        for (var i = 1; i <= 14; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void Every_island_is_complete_and_every_customer_can_walk_its_way(int island)
    {
        GameBootstrap.ResetStatics();
        var t = IslandTemplates.Load("Bolumler/Bolum" + island);
        Assert.NotNull(t);
        Assert.NotNull(IslandTemplates.LoadDecoration("Susler/Baked/Bolum" + island));
        var l = t!.LevelManager;
        Assert.InRange(t.Stands.Count, 3, 11);
        Assert.All(t.Stands, s => Assert.True(s.SatinAlmaFiyati > 0 && s.BaslangicKazandirdigiPara > 0 && s.Counters.Count >= 1));
        Assert.True(t.Stands.Select(s => s.Icon).Distinct().Count() == t.Stands.Count, "each stand sells its own dish");
        Assert.True(l.SonrakiBolumOdulleri is { Length: 3 });
        // the list may reach this many order points and employees: the island must have them
        var customers = 1 + l.fadeOperations.Where(o => o.upgrade == Upgrades.Musteri).Sum(o => Math.Clamp((int)o.etki, 1, 5));
        var staff = 1 + l.fadeOperations.Where(o => o.upgrade == Upgrades.Calisan).Sum(o => Math.Clamp((int)o.etki, 1, 5));
        Assert.True(t.OrderPoints.Count >= customers, $"{t.OrderPoints.Count} order points for {customers} customers");
        Assert.True(t.Employees.Count >= staff, $"{t.Employees.Count} employees for {staff}");
        Assert.All(l.fadeOperations.Where(o => o.upgrade is Upgrades.Eklenti_KAZANC or Upgrades.Eklenti_COOLDOWN),
            o => Assert.InRange((int)o.etki - 1, 0, t.Stands.Count - 1));

        // build it for real and walk: every spawn reaches every queue spot and every exit, staff reach every counter
        var host = new HeadlessHost();
        var root = IslandTemplates.Create("Bolumler/Bolum" + island, host.World)!;
        IslandTemplates.CreateDecoration("Susler/Baked/Bolum" + island, host.World);
        NavigationService.Rescan();
        var world = NavigationService.Grid!;
        var path = new NavPath();
        var spots = root.FindChild("SiparisNoktalari")!.Children.Select(o => o.FindChild("Sira")!.Position).ToList();
        var desks = root.FindChild("SiparisNoktalari")!.Children.Select(o => o.FindChild("Kasa/CalisanNokta")!.Position).ToList();
        var exits = root.FindChild("CikisNoktasi")!.Children.Select(o => o.Position).ToList();
        foreach (var spawn in root.FindChild("insanSpawnNoktasi")!.Children.Select(o => o.Position))
            foreach (var goal in spots.Concat(exits))
                Assert.Equal(PathStatus.Complete, world.PathFinder.FindPath(spawn, goal, TerrainMask.All, path));
        // the crystal customer swims in from his spot to his point on the beach
        Assert.NotNull(t.CrystalCustomer);
        var way = t.CrystalCustomer!;
        var target = new Vector3(way.Target[0], 0, way.Target[1]);
        Assert.Equal(PathStatus.Complete, world.PathFinder.FindPath(new Vector3(way.Start[0], 0, way.Start[1]), target, TerrainMask.All, path));
        Assert.True(Vector2.Distance(new Vector2(path[path.Count - 1].X, path[path.Count - 1].Z), new Vector2(target.X, target.Z)) < 0.5f,
            $"the crystal customer cannot reach his point on island {island}");
        Assert.True(Math.Abs(target.X - t.Ground.Center[0]) < t.Ground.Size[0] / 2 && Math.Abs(target.Z - t.Ground.Center[1]) < t.Ground.Size[1] / 2,
            "he waits on land");
        var home = root.FindChild("CalisanPoz")!.GetChild(0).Position;
        var preps = root.FindChild("YemeklerBolumu")!.Children.SelectMany(s => s.Children).Select(c => c.FindChild("hazirlanma")).Where(p => p != null).Select(p => p!.Position);
        // a dish is handed over within 0.5 of the desk's point, cooking starts within 0.7 of the counter's
        foreach (var (goal, reach) in desks.Select(d => (d, 0.45f)).Concat(preps.Select(p => (p, 0.65f))))
        {
            Assert.Equal(PathStatus.Complete, world.PathFinder.FindPath(home, goal, TerrainMask.Land, path));
            Assert.True(Vector2.Distance(new Vector2(path[path.Count - 1].X, path[path.Count - 1].Z), new Vector2(goal.X, goal.Z)) < reach,
                $"staff cannot get close enough to {goal} on island {island}");
        }
    }

    [Theory]
    // island, seconds of play, stands and purchases the bot has made by then: the last island's first stand
    // pays its way up one level at a time, as every stand does, before the second stand is within reach (from a bare
    // save, without the outfits and permanent upgrades a player brings from the chain, its first level takes about
    // twenty minutes)
    [InlineData(1, 240, 2, 8)]
    [InlineData(14, 2400, 1, 6)]
    public void The_bot_makes_progress_on_the_first_and_the_last_island(int island, int seconds, int stands, int purchases)
    {
        using var run = new GameRun(prepare: s =>
        {
            LoadingPage.SetData();
            s.SaveInt("BulundugumBolum", island);
            if (island > 1) s.SaveDouble("Para", 8);
        });
        var bot = new PlayerBot(run.Host);
        for (var f = 0; f < seconds * run.Host.FrameRate; f++) bot.Frame();
        Assert.True(GameManager.UpgradeBolgeler.Count(e => e.Kurulu) >= stands, "the bot buys stands");
        Assert.True(GameManager.UpgradeBolgeler.Sum(e => e.upgradeSayisi) >= 5, $"the bot buys levels: {string.Join(",", GameManager.UpgradeBolgeler.Select(e => e.upgradeSayisi))} para {GameManager.Para} purchases {bot.Purchases}");
        Assert.True(bot.Purchases >= purchases);
        Assert.True(Game.Missions.GorevlerUi.Hizmetverileninsansayisi > 5, "customers are served");
    }
}
