/*
 * Plays a simulated restaurant from a prepared save and checks its rules as it runs: which job an
 * employee picks first, how portions are cooked and shown, when the next customer is sent, and how
 * tip jars fill and empty. A test builds a GameRun through Restaurant, waits for UntilIslandReady,
 * then steps the host and reads the live objects. The queues, the menu and the money are statics
 * of MusteriHizmetleri and GameManager, so they belong to whichever run is current and are read
 * after it is ready. Diagnostics counters are running totals; tests compare them with an earlier
 * reading where earlier events could interfere.
 */
using System.Numerics;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Restaurant;

/// <summary>How employees, customers and tip jars behave in the running restaurant.</summary>
public class RestaurantRulesTests
{
    /// <summary>Island 1 with stand 0 bought and its counters set up, and the given staff and order points.</summary>
    private static GameRun Restaurant(int customers = 1, int employees = 1, int level = 0, int counters = 1, int seed = 1, int island = 1,
        int standsBought = 1)
        => new(seed, GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", island);
            s.SaveInt("MusteriSayisi", customers);
            s.SaveInt("CalisanManagerSayisi", employees);
            // Employees are numbered from 0, so two employees need CalisanAcik0 and CalisanAcik1
            // beside the count itself.
            for (var k = 0; k < employees; k++) s.SaveInt("CalisanAcik" + k, 1);
            // Stands 0 to standsBought - 1 are bought, and they share the same level and number of
            // counters.
            for (var n = 0; n < standsBought; n++) GameRun.BoughtStand(s, n, level, counters);
        }));

    [Fact]
    public void One_employee_takes_a_waiting_order_before_cooking_a_dish_already_ordered()
    {
        using var run = Restaurant(customers: 3);
        run.UntilIslandReady();
        var boss = run.Employee(0);
        var dispatcher = run.Dispatcher;
        var seen = 0;

        // The situation cannot be forced, so the test watches 4500 frames and checks those in
        // which it comes up by itself.
        for (var i = 0; i < 150 * 30; i++)
        {
            // Tells before the frame whether this frame will carry the dispatcher past its
            // one-second mark: a timer at 0.99 with a frame of 0.03 is due, one at 0.5 is not. The
            // queues are read here too, because the dispatch itself changes them.
            var due = dispatcher.timer + run.Host.FrameSeconds > 1f;
            var bothWaiting = boss.IsIdle && MusteriHizmetleri.GenelSira.Count > 0 && MusteriHizmetleri.SiparisAlinan.Count > 0;
            var queuedFirst = bothWaiting ? MusteriHizmetleri.GenelSira[0] : null;
            var ordered = bothWaiting ? MusteriHizmetleri.SiparisAlinan[0] : null;
            // Remembered so that the check after the frame can show that no portion of the older
            // order was started instead.
            var portions = ordered?._istedigimUrunSayisi1ilgileniliyor ?? 0;
            run.Host.Frame();
            // A frame without a dispatch, or without both kinds of work waiting for an idle
            // employee, says nothing about the priority. The seen counter keeps the test from
            // passing when no such frame ever came.
            if (!due || !bothWaiting) continue;
            seen++;
            Assert.True(boss.aliyor, "the employee goes to take the new order");
            Assert.False(boss.hazirliyor);
            Assert.Same(queuedFirst, boss._siparisiAldigim);
            Assert.Equal(portions, ordered!._istedigimUrunSayisi1ilgileniliyor);
            Assert.Contains(ordered, MusteriHizmetleri.SiparisAlinan);
        }

        Assert.True(seen > 0, "a dispatch with both a queue and an ordered dish never happened");
    }

    /// <summary>Runs until a customer's order of two portions of one dish has been taken.</summary>
    private static insan UntilTwoPortionOrderIsTaken(GameRun run)
    {
        // Filled by the condition below. If the limit runs out, the assertion fails first, so the
        // value is not null on return.
        insan? found = null;
        Assert.True(run.Host.RunUntil(() =>
        {
            found = MusteriHizmetleri.SiparisAlinan.FirstOrDefault(c => c._istedigimUrunSayisi == 2);
            return found != null;
        }, 900), "no customer ordered two portions");
        return found!;
    }

    [Fact]
    public void Two_portions_of_one_dish_are_cooked_at_once_by_two_employees_on_two_counters()
    {
        // Both the second employee and the second counter are needed: with one of either, the
        // portions could only be cooked one after the other.
        using var run = Restaurant(employees: 2, level: 10, counters: 2);
        run.UntilIslandReady();
        Assert.Equal(1, run.Stand(0).milestone);
        var customer = UntilTwoPortionOrderIsTaken(run);
        var a = run.Employee(0);
        var b = run.Employee(1);
        // The employees may have served others before a two-portion order turned up, so their
        // deliveries are counted from here on.
        var (a0, b0) = (Diagnostics.CountOf(a, "deliveries"), Diagnostics.CountOf(b, "deliveries"));
        var together = false;

        Assert.True(run.Host.RunUntil(() =>
        {
            // Both employees must be cooking for this same customer with progress above zero in
            // one frame. Cooking in turn would leave together false even though both portions
            // arrive.
            if (a.hazirliyor && b.hazirliyor && a._siparisiAldigim == customer && b._siparisiAldigim == customer &&
                a.SliderValue > 0 && b.SliderValue > 0)
            {
                together = true;
                Assert.NotSame(a._siparisHazirladigim, b._siparisHazirladigim);
                Assert.True(a._siparisHazirladigim!.dolu && b._siparisHazirladigim!.dolu);
            }
            return customer.gidiyorum;
        }, 60), "the customer was never served");

        Assert.True(together, "the two portions were not cooked at the same time");
        Assert.Equal(0, customer._istedigimUrunSayisi);
        // One delivery by each employee, so neither of them carried both portions.
        Assert.Equal(1, Diagnostics.CountOf(a, "deliveries") - a0);
        Assert.Equal(1, Diagnostics.CountOf(b, "deliveries") - b0);
    }

    [Fact]
    public void A_two_portion_bubble_counts_down_from_2_to_1_then_disappears()
    {
        using var run = Restaurant();
        run.UntilIslandReady();
        var customer = UntilTwoPortionOrderIsTaken(run);
        var bubble = customer._urunui!;
        var shown = new List<int>();

        // Turns the bubble into a number: 0 when the order or its first balloon is hidden,
        // otherwise the position of the first active child plus one, so the second child reads as
        // 2. A visible balloon without a number gives -1, which would break the expected sequence.
        int Shown()
        {
            if (!customer._siparisim!.ActiveSelf || !bubble._Urun1Balon!.ActiveSelf) return 0;
            var counts = bubble._Urun1Sayilar!;
            for (var i = 0; i < counts.ChildCount; i++) if (counts.GetChild(i).ActiveSelf) return i + 1;
            return -1;
        }

        Assert.True(run.Host.RunUntil(() =>
        {
            var now = Shown();
            // Records changes only, so a 2 that stays up for hundreds of frames enters the list
            // once. The empty list is tested first because shown[^1] would throw on it.
            if (shown.Count == 0 || shown[^1] != now) shown.Add(now);
            return customer.gidiyorum;
        }, 60));
        if (shown[^1] != Shown()) shown.Add(Shown());

        Assert.Equal(new[] { 2, 1, 0 }, shown);
        Assert.Null(customer._istedigimUrun2);
    }

    [Fact]
    public void With_one_order_point_the_next_customer_comes_only_after_the_last_portion()
    {
        using var run = Restaurant(customers: 1);
        run.UntilIslandReady();
        var service = run.Service;
        // Filed under the value the sent counter had while that customer was the current one: the
        // customer whose sending brought it to 2 has key 2.
        var servedAt = new Dictionary<int, float>();
        var sentAt = new Dictionary<int, float>();
        var time = 0f;
        insan? current = null;

        for (var i = 0; i < 180 * 30; i++)
        {
            // Read before the frame, so that a rise during it is noticed and the old value still
            // names the customer who came before.
            var sentBefore = Diagnostics.CountOf(service, "sent");
            run.Host.Frame();
            time += run.Host.FrameSeconds;
            // never more than one customer waiting or being served at a time
            var here = run.Customers.Where(c => c.Object.ActiveSelf && !c.gidiyorum).ToList();
            Assert.True(here.Count <= 1, $"{here.Count} customers at once");
            // Stands ahead of the sending check, so a customer served in the very frame that sends
            // the next one already has a time. ContainsKey keeps the first moment, not the last
            // frame of walking away.
            if (current != null && current.gidiyorum && !servedAt.ContainsKey(sentBefore)) servedAt[sentBefore] = time;
            if (Diagnostics.CountOf(service, "sent") != sentBefore)
            {
                sentAt[Diagnostics.CountOf(service, "sent")] = time;
                if (current != null)
                {
                    // the previous customer had all its dishes and is only walking away
                    Assert.True(servedAt.ContainsKey(sentBefore), "a customer was sent before the last one was served");
                    Assert.True(current.Object.ActiveSelf && current.gidiyorum, "the count dropped before the customer walked away");
                    // Served at 40.0 and followed at 40.9 passes; a gap of 1.5 seconds would mean
                    // the free order point was left empty too long.
                    Assert.InRange(time - servedAt[sentBefore], 0f, 1.1f);
                }
                // Single throws unless exactly one customer is present, so this also checks that
                // the new one is active in the frame that counted it.
                current = here.Single();
            }
        }

        Assert.True(Diagnostics.CountOf(service, "sent") >= 4, $"only {Diagnostics.CountOf(service, "sent")} customers came");
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    public void On_islands_1_and_2_nobody_orders_two_different_dishes(int island, int stands)
    {
        using var run = Restaurant(customers: 5, employees: 1, island: island, standsBought: stands);
        run.UntilIslandReady();
        // The menu must really hold several dishes, otherwise nobody could order two different
        // ones and the test would prove nothing.
        Assert.Equal(stands, MusteriHizmetleri.Urunler.Count);
        var highDraws = 0;
        // A customer keeps its draw for many frames. Pairing it with its visit number counts a
        // draw once per visit, while a later visit by the same customer counts anew.
        var visits = new HashSet<(insan, int)>();

        for (var i = 0; i < 240 * 30; i++)
        {
            run.Host.Frame();
            foreach (var c in run.Customers.Where(c => c.Object.ActiveSelf && c._istedigimUrun != null))
            {
                Assert.Null(c._istedigimUrun2);
                Assert.False(c.urun2ara);
                Assert.Equal(0, c._istedigimUrunSayisi2);
                if (c.randomize >= 8 && visits.Add((c, Diagnostics.CountOf(c, "visits")))) highDraws++;
            }
        }

        // the draw that would ask for a second dish on later islands did come up
        Assert.True(highDraws > 0);
    }

    /// <summary>
    /// The expected sum is the tips raised by the percentage: 10 + 20 = 30, and 50 percent more
    /// makes 45.
    /// </summary>
    [Theory]
    [InlineData(0f, new double[] { 10 }, 10.0)]
    [InlineData(50f, new double[] { 10 }, 15.0)]
    [InlineData(0f, new double[] { 10, 20 }, 30.0)]
    [InlineData(50f, new double[] { 10, 20 }, 45.0)]
    public void Tips_pile_up_in_the_jar_and_one_tap_collects_them_all(float tipPercent, double[] tips, double expected)
    {
        using var run = Restaurant();
        run.UntilIslandReady();
        GameManager.Permanent_TipKazancYuzdeArtisi = tipPercent;
        var jar = run.Jar(0);
        Assert.False(jar.Object.ActiveSelf, "the jar hides until the first tip");

        foreach (var t in tips) jar.ParaEkle(t);

        Assert.True(jar.Object.ActiveSelf);
        // The percentage is already inside the jar's amount before the tap, so collecting pays
        // this amount without raising it again.
        Assert.Equal(expected, jar.TipKazanc, 9);
        Assert.Equal("<sprite=0>" + ShortScaleString.parseDouble(expected, 1, 1000000), jar._look!.Label);
        var money = GameManager.Para;

        run.TapWorld(jar.Object.Position + new Vector3(0, 0.3f, 0));

        Assert.Equal(money + expected, GameManager.Para, 9);
        // The amount drops to zero at the tap, while the jar itself stays visible until its second
        // has passed.
        Assert.Equal(0, jar.TipKazanc);
        Assert.True(jar.alindi);
        run.Host.RunSeconds(1f);
        Assert.False(jar.Object.ActiveSelf, "the jar hides a second after the collection");
        // a second tap on the hidden jar pays nothing more
        run.TapWorld(jar.Object.Position + new Vector3(0, 0.3f, 0));
        Assert.Equal(money + expected, GameManager.Para, 9);
    }

    [Fact]
    public void A_tip_during_the_collection_shows_again_with_the_next_tip()
    {
        using var run = Restaurant();
        run.UntilIslandReady();
        var jar = run.Jar(0);
        jar.ParaEkle(10);
        // Settling for just 0.2 seconds leaves the jar in the middle of its one-second collection
        // when the next tip arrives.
        run.TapWorld(jar.Object.Position + new Vector3(0, 0.3f, 0), settle: 0.2f);
        // Read after the first 10 was paid, so the final check sees the second collection alone.
        var money = GameManager.Para;

        jar.ParaEkle(4);
        run.Host.RunSeconds(1f);
        Assert.False(jar.Object.ActiveSelf);
        // The 4 was kept while the jar hid. This 6 brings the jar back with 4 + 6 = 10, ready to
        // be collected again.
        jar.ParaEkle(6);

        Assert.True(jar.Object.ActiveSelf);
        Assert.False(jar.alindi);
        Assert.Equal(10, jar.TipKazanc, 9);
        run.TapWorld(jar.Object.Position + new Vector3(0, 0.3f, 0));
        Assert.Equal(money + 10, GameManager.Para, 9);
    }
}
