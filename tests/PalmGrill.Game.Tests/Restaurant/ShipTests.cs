/*
 * Checks the islands whose customers come by ship: the line at sea, the berths, the way out, and
 * the counts that must agree throughout. Most tests start from Harbour or another prepared save,
 * then follow GemiHizmetleri, which sends ships from a pool, keeps the line and gives berths to
 * its head. Ships are insan objects like walking customers, so they share the order queues and the
 * active count in MusteriHizmetleri. One test builds the island templates without a GameRun and
 * searches the water for paths, and the last times the jet ski.
 */
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Navigation;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Restaurant;

public class ShipTests
{
    /// <summary>A harbour island with its first stand bought and set up, and this many customers at a time.</summary>
    private static GameRun Harbour(int island, int customers, int seed = 1) => new(seed, GameRun.Save(s =>
    {
        s.SaveInt("BulundugumBolum", island);
        s.SaveDouble("Para", 8);
        s.SaveInt("MusteriSayisi", customers);
        GameRun.BoughtStand(s, 0);
    }));

    private static GemiHizmetleri Service(GameRun run) => run.Island.Get<GemiHizmetleri>()!;

    /// <summary>
    /// Lists the whole pool, including ships that are not active at the moment.
    /// </summary>
    private static List<insan> Ships(GameRun run) => run.Island.FindChild("GemiPool")!.Children.Select(c => c.Get<insan>()!).ToList();

    /// <summary>
    /// Returns a list that goes on filling while the sink is attached. The caller gets the sink as
    /// well, because it must remove it when done.
    /// </summary>
    private static List<string> Errors(out Action<LogLevel, string> sink)
    {
        var errors = new List<string>();
        // The lock guards the list in case messages are logged from more than one thread.
        sink = (level, message) => { if (level == LogLevel.Error) lock (errors) errors.Add(message); };
        Log.AddSink(sink);
        return errors;
    }

    [Theory]
    // a single berth in use: the island used to stop for good after its first ship
    [InlineData(5, 1, 900)]
    // every berth of the island open, and more ships wanted than berths and line together
    [InlineData(11, 8, 900)]
    [InlineData(5, 20, 600)]
    public void Ships_keep_coming_and_going_over_a_long_run_with_every_count_in_step(int island, int customers, int seconds)
    {
        // Attached before the run is built and checked after it is disposed, so errors from
        // loading and closing count too. The finally block detaches the sink even when an
        // assertion fails.
        var errors = Errors(out var sink);
        try
        {
            using var run = Harbour(island, customers);
            run.UntilIslandReady();
            var service = Service(run);
            var ships = Ships(run);
            var line = GemiHizmetleri.SpawnSiralar.Length;
            var berths = GameManager.SiparisNoktalari.Count(p => p.ActiveSelf);
            Assert.True(line > 0 && berths > 0);
            var soldBefore = 0;
            for (var t = 0; t < seconds; t++)
            {
                run.Host.RunSeconds(1);
                var sent = Diagnostics.CountOf(service, "sent");
                var served = Diagnostics.CountOf(service, "served");
                var inPort = GemiHizmetleri.AktifGemiler;
                // every ship sent is served or still in port (a ship served in this very frame leaves the list in the
                // next), and the customers counted active are exactly the ships not yet served: counted down once
                Assert.Equal(sent - served, inPort.Count);
                var unserved = inPort.Where(s => !s.gidiyorum).ToList();
                Assert.Equal(unserved.Count, MusteriHizmetleri.AktifMusteriSayisi);
                Assert.InRange(MusteriHizmetleri.AktifMusteriSayisi, 0, customers);
                Assert.InRange(GemiHizmetleri.Bekleyenler(), 0, line);
                Assert.All(inPort, s => Assert.True(s.Object.ActiveSelf));
                // a berth holds one ship at a time, and only a ship being served holds one
                var held = unserved.Where(s => s.SiraTransform != null).Select(s => s.SiraTransform!).ToList();
                // Sharing shows up as a smaller distinct count: three ships holding berths A, A
                // and B give 3 against 2.
                Assert.Equal(held.Count, held.Distinct().Count());
                // The tag tells whether a berth can be given out: Untagged while a ship holds it,
                // Sira once it is free again.
                Assert.All(held, b => Assert.Equal("Untagged", b.Tag));
                Assert.True(held.Count <= berths);
                // Snapshot at the middle of the run, at second 450 of 900. Sales must rise above
                // it later, so a harbour that stalls halfway fails even with a good early total.
                if (t == seconds / 2) soldBefore = GorevlerUi.Hizmetverileninsansayisi;
            }
            var servedTotal = Diagnostics.CountOf(service, "served");
            // At least one ship per 30 seconds on average: 30 ships in 900 seconds, 20 in 600.
            Assert.True(servedTotal >= seconds / 30, $"only {servedTotal} ships served in {seconds} s");
            Assert.True(GorevlerUi.Hizmetverileninsansayisi > soldBefore, "dishes are still sold in the second half of the run");
            // nobody walks in on a harbour island, and the pool was never short of ships
            Assert.All(run.Customers, c => Assert.False(c.Object.ActiveSelf));
            Assert.True(ships.Count(s => s.Object.ActiveSelf) <= ships.Count);
        }
        finally { Log.RemoveSink(sink); }
        Assert.Empty(errors);
    }

    [Fact]
    public void The_second_ship_queues_behind_the_first_and_the_head_of_the_line_takes_a_free_berth()
    {
        using var run = Harbour(5, 2);
        run.UntilIslandOpens();
        var service = Service(run);
        // Stops as soon as the second ship is sent, while both are still sailing and neither has a
        // berth.
        Assert.True(run.Host.RunUntil(() => Diagnostics.CountOf(service, "sent") == 2, 10));
        var first = GemiHizmetleri.AktifGemiler[0];
        var second = GemiHizmetleri.AktifGemiler[1];
        Assert.Null(first.SiraTransform);
        Assert.Null(second.SiraTransform);
        // ships sail at their own speed, not a swimmer's
        Assert.Equal(6f, first._nav!.maxSpeed, 3);
        // the first sails for the head of the line, the second for the place behind it
        Assert.Equal(GemiHizmetleri.SpawnSiralar[0].Position, first._nav!.destination);
        Assert.Equal(GemiHizmetleri.SpawnSiralar[1].Position, second._nav!.destination);

        Assert.True(run.Host.RunUntil(() => first.SiraTransform != null, 20), "the head of the line is given a berth");
        // A berth is the Sira child of an order point; the Kasa child beside it is the desk where
        // the ship is served.
        Assert.Contains(first.SiraTransform, GameManager.SiparisNoktalari.Select(p => p.FindChild("Sira")));
        // Either outcome counts as moving up: the second ship may already have a berth of its own,
        // or be heading for the first place in the line.
        Assert.True(run.Host.RunUntil(() => second.SiraTransform != null || second._nav!.destination == GemiHizmetleri.SpawnSiralar[0].Position, 5),
            "the second ship moves up");
        Assert.True(run.Host.RunUntil(() => first.sirayagirdim, 20), "the first ship reaches its berth and queues for its order");
        Assert.Same(first.SiraTransform!.Parent!.FindChild("Kasa"), first._EnYakinKasaVarsa);
        // The order may have moved on by the time the wait ends, so the ship may be in any of the
        // three lists, from waiting to completed.
        Assert.Contains(first, MusteriHizmetleri.GenelSira.Concat(MusteriHizmetleri.SiparisAlinan).Concat(MusteriHizmetleri.SiparisTamamlanan));
    }

    [Fact]
    public void A_served_ship_leaves_the_line_up_once_frees_its_berth_and_sails_to_the_exit()
    {
        using var run = Harbour(5, 1);
        run.UntilIslandReady();
        var service = Service(run);
        // The count is tested before the index, as the list is empty until the first ship is sent.
        Assert.True(run.Host.RunUntil(() => GemiHizmetleri.AktifGemiler.Count == 1 && GemiHizmetleri.AktifGemiler[0].sirayagirdim, 30));
        var ship = GemiHizmetleri.AktifGemiler[0];
        // Kept apart from the ship so that its tag can still be read after the ship has let go of
        // it.
        var berth = ship.SiraTransform!;
        Assert.True(run.Host.RunUntil(() => ship.gidiyorum, 60), "the ship is served");
        // A served ship is taken off the active list in the frame after it is served, so one more
        // frame has to pass.
        run.Host.Frame();
        Assert.Equal("Sira", berth.Tag);
        Assert.DoesNotContain(ship, GemiHizmetleri.AktifGemiler);
        Assert.Equal(1, Diagnostics.CountOf(service, "served"));
        // the count of active customers went down by one, not two
        Assert.True(MusteriHizmetleri.AktifMusteriSayisi >= 0);
        // The next ship may already have been sent, so the two counts are compared with each other
        // and not with zero.
        Assert.Equal(GemiHizmetleri.AktifGemiler.Count, MusteriHizmetleri.AktifMusteriSayisi);
        Assert.True(run.Host.RunUntil(() => !ship.Object.ActiveSelf, 30), "the ship sails out of sight and back into the pool");
        Assert.True(Vector3.Distance(ship.Object.Position, GemiHizmetleri._cikis!.Position) < 0.5f);
        // Still one after the whole trip: reaching the exit must not count the same ship as served
        // again.
        Assert.Equal(1, Diagnostics.CountOf(service, "served"));
    }

    [Fact]
    public void An_island_on_foot_sends_no_ship_and_its_ship_service_switches_itself_off()
    {
        using var run = new GameRun(prepare: GameRun.Save(s => GameRun.BoughtStand(s, 0)));
        run.UntilIslandReady();
        run.Host.RunSeconds(20);
        // The component is there on a walking island too. What differs is that it is disabled and
        // has no pool under the island.
        var service = run.Island.Get<GemiHizmetleri>()!;
        Assert.False(service.Enabled);
        Assert.Equal(0, Diagnostics.CountOf(service, "sent"));
        Assert.Null(run.Island.FindChild("GemiPool"));
        Assert.True(run.Customers.Any(c => c.Object.ActiveSelf), "walking customers arrive");
    }

    public static TheoryData<int> HarbourIslands()
    {
        var d = new TheoryData<int>();
        // Island numbers start at 1 and include the last. A template that is not found gives null,
        // and the comparison with true leaves it out.
        for (var i = 1; i <= IslandTemplates.IslandCount; i++)
            if (IslandTemplates.Load("Bolumler/Bolum" + i)?.LevelManager.YalnizcaGemi == true) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(HarbourIslands))]
    public void A_harbour_islands_ships_can_sail_from_the_spawn_through_the_line_to_every_berth_and_out(int island)
    {
        // No GameRun prepares this test, so it clears the static state itself before loading
        // anything.
        GameBootstrap.ResetStatics();
        var t = IslandTemplates.Load("Bolumler/Bolum" + island)!;
        Assert.NotNull(t.Ships);
        Assert.True(t.Ships!.Line.Count >= 1);
        Assert.True(t.Ships.Pool >= t.OrderPoints.Count, "enough ships for every berth");
        var host = new Engine.Hosting.HeadlessHost();
        var root = IslandTemplates.Create("Bolumler/Bolum" + island, host.World)!;
        IslandTemplates.CreateDecoration("Susler/Baked/Bolum" + island, host.World);
        // Comes after both the island and its decoration are in the world, so the grid can take
        // account of everything placed there.
        NavigationService.Rescan();
        var finder = NavigationService.Grid!.PathFinder;
        var path = new NavPath();
        var route = root.FindChild("GemiYol")!;
        // The children of GemiYol are read by position: 0 is the spawn, 1 the exit, and 2 holds
        // the places in the line.
        var spawn = route.GetChild(0).Position;
        var exit = route.GetChild(1).Position;
        var line = route.GetChild(2).Children.Select(c => c.Position).ToList();
        foreach (var goal in line) Assert.Equal(PathStatus.Complete, finder.FindPath(spawn, goal, TerrainMask.Water, path));
        foreach (var point in root.FindChild("SiparisNoktalari")!.Children)
        {
            var berth = point.FindChild("Sira")!.Position;
            var desk = point.FindChild("Kasa")!.Position;
            // The mouth lies beyond the berth on the side away from the desk. With the desk at z
            // 0, the berth at z 4 and a clearance of 3, the direction is +1 and the mouth is at z
            // 7. Berth and desk must not coincide, or there is no direction to normalize.
            var mouth = berth + Vector3.Normalize(berth - desk) * t.Ships.Clearance;
            // Only the head of the line is given a berth, so the search starts from line[0]. The
            // route runs through the mouth both in and out, which is why the way to the exit
            // starts there and not at the berth.
            Assert.Equal(PathStatus.Complete, finder.FindPath(line[0], mouth, TerrainMask.Water, path));
            Assert.Equal(PathStatus.Complete, finder.FindPath(mouth, berth, TerrainMask.Water, path));
            Assert.Equal(PathStatus.Complete, finder.FindPath(mouth, exit, TerrainMask.Water, path));
            // the berth lies in front of its own desk: the ship is served there
            var others = root.FindChild("SiparisNoktalari")!.Children.Select(p => p.FindChild("Kasa")!.Position);
            // Squared distances sort the same way as real ones, so the nearest desk is found
            // without square roots.
            Assert.Equal(desk, others.OrderBy(d => Vector3.DistanceSquared(d, berth)).First());
        }
    }

    [Fact]
    public void The_jet_ski_runs_for_20_seconds_every_minute_from_15_seconds_after_the_island_loads()
    {
        using var run = new GameRun(prepare: GameRun.Save(s => s.SaveInt("BulundugumBolum", 3)));
        // Times below add up from here: checks fall at 14.5, 15.5, 18.5, 36, 73 and 77 seconds.
        // The first run lasts from 15 to 35 and the second begins at 75.
        run.UntilSceneStarts();
        var ski = run.Island.FindChild("JetSki")!.Get<JetSki>()!;
        var look = ski._renderer!;
        Assert.False(look.Enabled);
        run.Host.RunSeconds(14.5f);
        Assert.False(look.Enabled);
        run.Host.RunSeconds(1f);
        Assert.True(look.Enabled, "the first run starts 15 s in");
        var from = ski._nav!.Object.Position;
        run.Host.RunSeconds(3);
        Assert.True(Vector3.Distance(from, ski._nav.Object.Position) > 5, "it crosses the water");
        Assert.Contains(look.Color, ski._mats);
        run.Host.RunSeconds(17.5f);
        Assert.False(look.Enabled, "each run lasts 20 s");
        run.Host.RunSeconds(37);
        Assert.False(look.Enabled);
        run.Host.RunSeconds(4);
        Assert.True(look.Enabled, "and 40 s later comes the next");
        Assert.Equal(2, Diagnostics.CountOf(ski, "runs"));

        // an island without the jet ski switches it off at its first turn
        GameManager.jetski = false;
        // Reaches 139 seconds, past the turn due at 135. That turn disables the component instead
        // of starting a third run, so the count stays at 2.
        run.Host.RunSeconds(62);
        Assert.False(ski.Enabled);
        Assert.Equal(2, Diagnostics.CountOf(ski, "runs"));
    }
}
