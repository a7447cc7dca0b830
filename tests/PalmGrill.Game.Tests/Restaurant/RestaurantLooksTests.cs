/*
 * Checks that the look objects, which hold what is drawn, agree with the state of the game objects
 * behind them. Each test starts a GameRun, often from a prepared save, waits until the island is
 * ready, then changes the game through taps, money or direct calls and compares labels, icons,
 * counts and effects with the source values. Some looks are refreshed by a frame and others by the
 * call itself, so the place of each Host.Frame matters. The long service test repeats the
 * comparison every frame until all listed situations have occurred.
 */
using System.Numerics;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Restaurant;

/// <summary>What the restaurant tells its looks: the renderer shows only this, so it must follow the game.</summary>
public class RestaurantLooksTests
{
    /// <summary>
    /// Expected texts go through the game's own number formatter, so these tests judge which amount
    /// is shown and not how it is written.
    /// </summary>
    private static string Money(double amount) => "<sprite=0>" + ShortScaleString.parseDouble(amount, 1, 1000000);

    [Fact]
    public void A_stand_for_sale_shows_its_price_and_turns_affordable_exactly_when_the_money_is_there()
    {
        using var run = new GameRun();
        run.UntilIslandReady();
        var stand = run.Stand(0);
        var sign = stand._forSaleLook!;
        GameManager.Para = 0;
        run.Host.Frame();
        var price = stand.SatinAlmaFiyati;

        Assert.Equal(Money(price), sign.Label);
        Assert.False(sign.Affordable);
        Assert.False(stand._look!.IsLive, "a stand not bought yet shows only its sign");
        var label = sign.Label;

        // The amounts go up and down again, so the sign must also turn back to not affordable. A
        // sum equal to the price already counts as enough.
        foreach (var (money, affordable) in new[] { (price - 0.01, false), (price, true), (price * 50, true), (price / 2, false) })
        {
            GameManager.Para = money;
            run.Host.Frame();
            Assert.Equal(affordable, sign.Affordable);
        }
        Assert.Same(label, sign.Label); // the price text is not built again while the price stays

        GameManager.Para = price;
        stand.BuyThisEklenti();
        run.Host.Frame();
        Assert.True(stand._look.IsLive);
        Assert.False(sign.IsLive);
    }

    [Fact]
    public void A_bought_stand_bounces_when_tapped_and_celebrates_a_milestone()
    {
        // Level 9 puts the stand one upgrade before its first milestone, which the second half of
        // the test needs.
        using var run = new GameRun(prepare: GameRun.Save(s => GameRun.BoughtStand(s, 0, level: 9)));
        run.UntilIslandReady();
        var stand = run.Stand(0);
        var look = stand._look!;
        Assert.True(look.IsLive);
        Assert.Equal(0f, look.Bounce);

        run.Host.Tap(run.ScreenOf(run.StandPoint(0)));
        var peak = 0f;
        for (var i = 0; i < 20; i++)
        {
            run.Host.Frame();
            // The bounce rises and falls again within these 20 frames, so its peak has to be
            // caught on the way.
            peak = MathF.Max(peak, look.Bounce);
        }
        Assert.InRange(peak, 0.3f, 1f);
        Assert.Equal(0f, look.Bounce); // at rest once the bounce is over

        Assert.Null(look.Effect);
        GameManager.Para = 1e9;
        stand.UpgradeEklenti();
        Assert.Equal(10, stand.upgradeSayisi);
        Assert.Equal("milestone", look.Effect);
        // No frame runs between the upgrade and this line, so the start must equal the current
        // time exactly.
        Assert.Equal(run.World.Time.Time, look.EffectStart);
        run.Host.RunSeconds(1f);
        Assert.Equal(1f, look.EffectAge("milestone", run.World.Time.Time), 1);
    }

    [Fact]
    public void A_tip_jars_label_is_built_once_per_tip_and_the_collection_clears_it()
    {
        using var run = new GameRun(prepare: GameRun.Save(s => GameRun.BoughtStand(s, 0)));
        run.UntilIslandReady();
        var jar = run.Jar(0);
        var look = jar._look!;

        jar.ParaEkle(10);
        run.Host.Frame();
        var first = look.Label;
        Assert.Equal(Money(10), first);
        run.Host.RunSeconds(0.5f);
        Assert.Same(first, look.Label);

        // Tips add up, 10 + 990 = 1000, and the label is read without a frame in between, so
        // ParaEkle itself has to refresh it.
        jar.ParaEkle(990);
        Assert.Equal(Money(1000), look.Label);

        // The short settle time leaves the collection still under way, which the next tip needs in
        // order to arrive while the jar is hidden.
        run.TapWorld(jar.Object.Position + new Vector3(0, 0.3f, 0), settle: 0.1f);
        Assert.True(jar.alindi);
        Assert.Equal("", look.Label);
        Assert.Equal("collect", look.Effect);
        // a tip dropping in while the jar is emptied waits for the jar's next showing
        jar.ParaEkle(5);
        Assert.Equal("", look.Label);
        run.Host.RunSeconds(1.2f);
        // The 5 dropped in during the collection was kept though not shown, so this tip of 1
        // brings the label to 6.
        jar.ParaEkle(1);
        Assert.Equal(Money(6), look.Label);
    }

    [Fact]
    public void Collected_coins_fly_to_the_money_counters_coin_wherever_the_hud_has_it()
    {
        using var run = new GameRun(prepare: GameRun.Save(s => GameRun.BoughtStand(s, 0)));
        run.UntilIslandReady();
        var hud = run.World.FindFirstLive<CanvasJobs>()!;
        var coin = hud._coinicon!;
        var jar = run.Jar(0);
        jar.ParaEkle(10);
        run.TapWorld(jar.Object.Position + new Vector3(0, 0.3f, 0), settle: 0.1f);
        var look = jar._look!;

        Assert.Same(coin, look.Target);
        Assert.Equal(coin.Rect.Center, look.TargetPoint);

        // the money box moves (another layout, a safe-area inset): the flight's end moves with it, mid-flight
        var box = coin.Object.Parent!.Get<UiElement>()!;
        var before = look.TargetPoint!.Value;
        box.Offset += new Vector2(300, 500);
        // Read without a frame in between, so the target point has to come from the coin's present
        // place and not from one stored when the flight began.
        Assert.Equal(before + new Vector2(300, 500), look.TargetPoint);

        hud.Object.SetActive(false);
        Assert.Null(look.TargetPoint); // no coin on screen, nowhere to fly
    }

    [Fact]
    public void Through_a_busy_service_every_look_shows_what_the_restaurant_is_doing()
    {
        // The fixed seed makes the dice repeat from run to run. Three bought stands at level 10
        // give the three employees enough work for the rarer situations to come up.
        using var run = new GameRun(seed: 3, prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", 3);
            s.SaveInt("MusteriSayisi", 3);
            s.SaveInt("CalisanManagerSayisi", 3);
            for (var k = 0; k < 3; k++) s.SaveInt("CalisanAcik" + k, 1);
            for (var n = 0; n < 3; n++) GameRun.BoughtStand(s, n, level: 10);
        }));
        run.UntilIslandReady();
        var employees = Enumerable.Range(0, 3).Select(run.Employee).ToList();
        var stands = GameManager.UpgradeBolgeler.ToList();
        var seen = new HashSet<string>();

        // every look turns up within a few minutes; the exact moment depends on the dice and on the walks between
        // the stands (the talk comes only at a 100-second check that finds someone idle, and busy employees can
        // miss several checks in a row), so play on until all were seen, for at most twenty minutes
        string[] all = ["carrying", "cooking", "machine busy", "taking an order", "talking", "two dishes", "two portions", "walk"];
        // The limit is 1200 seconds at 30 frames each. The loop ends early once every name in the
        // list has been seen.
        for (var frame = 0; frame < 1200 * 30 && !all.All(seen.Contains); frame++)
        {
            run.Host.Frame();
            foreach (var s in stands)
            {
                Assert.Equal(s.Kurulu, s._look!.Enabled);
                // This holds for bought stands too, as the sign keeps comparing the money with the
                // purchase price.
                Assert.Equal(GameManager.Para >= s.SatinAlmaFiyati, s._forSaleLook!.Affordable);
            }
            foreach (var c in run.Customers.Where(c => c.Object.ActiveSelf))
            {
                Assert.Equal(!c.yukardayim, c._look!.Motion == VisualMotion.Swim);
                if (c._look.Motion == VisualMotion.Walk) seen.Add("walk");
                var ui = c._urunui!;
                var order = ui._look!;
                // The walking and swimming check above covers every active customer, while the
                // order is compared only when its look is live.
                if (!order.IsLive) continue;
                // A dish counts as shown only while its balloon is active and portions are still
                // wanted, otherwise the look must report 0. The second dish may be missing
                // altogether, hence the extra null check.
                var first = ui._Urun1Balon!.ActiveSelf && c._istedigimUrunSayisi > 0 ? c._istedigimUrunSayisi : 0;
                var second = c._istedigimUrun2 != null && ui._Urun2Balon!.ActiveSelf && c._istedigimUrunSayisi2 > 0 ? c._istedigimUrunSayisi2 : 0;
                Assert.Equal(first, order.Count);
                Assert.Equal(second, order.Count2);
                if (first > 0) Assert.Equal(c._istedigimUrun!.icon, order.Icon);
                if (second > 0) { Assert.Equal(c._istedigimUrun2!.icon, order.Icon2); seen.Add("two dishes"); }
                if (first > 1) seen.Add("two portions");
            }
            foreach (var e in employees)
            {
                var look = e._look!;
                // The icon must be there exactly while the employee is carrying, so a dish left
                // over after delivery fails here.
                Assert.Equal(e.goturuyor, look.Icon != null);
                if (e.goturuyor)
                {
                    Assert.Equal(e._siparisAldigimUrunforLog!.icon, look.Icon);
                    Assert.Equal(Money(e.UrununFiyati), look.Label);
                    seen.Add("carrying");
                }
                // Progress is null when no bar is shown. When there is one, it must be the
                // slider's share of its maximum, kept between 0 and 1.
                if (look.Progress is { } p)
                {
                    Assert.True(e.aliyor || e.hazirliyor, "a work bar over someone not working");
                    Assert.Equal(Math.Clamp(e.SliderValue / e.SliderMax, 0f, 1f), p);
                    seen.Add(e.aliyor ? "taking an order" : "cooking");
                }
                // The machine is checked only when the bar is up as well, so a frame in which
                // cooking has begun without its bar yet is passed over.
                if (e.hazirliyor && look.Progress != null)
                {
                    Assert.True(e._siparisHazirladigim!._machineLook!.Busy);
                    seen.Add("machine busy");
                }
                Assert.Equal(e.TalkTime > 0, look.Caption.Length > 0);
                if (look.Caption.Length > 0) seen.Add("talking");
            }
        }

        // The names seen are sorted before the comparison, so the list above has to stay in
        // alphabetical order when a name is added.
        Assert.Equal(all, seen.Order());
        // Shows that the service also reached payment and did not merely pass through the looks.
        Assert.Contains(run.Customers, c => Diagnostics.Of(c, "paid") > 0);
    }

    [Fact]
    public void A_paying_customer_eats_and_shows_the_amount_paid()
    {
        using var run = new GameRun(prepare: GameRun.Save(s => GameRun.BoughtStand(s, 0)));
        run.UntilIslandReady();
        insan? payer = null;
        // The condition stores the payer as it is tested, and the run stops as soon as one is
        // found. That is why the ages of both effects can be expected within 0.1 s.
        Assert.True(run.Host.RunUntil(() => (payer = run.Customers.FirstOrDefault(c => Diagnostics.Of(c, "paid") > 0)) != null, 120), "nobody paid");
        var paid = payer!._paidLook!;
        var now = run.World.Time.Time;

        Assert.True(paid.IsLive);
        Assert.Equal("+" + Money(Diagnostics.Of(payer, "paid")), paid.Label);
        Assert.InRange(paid.EffectAge("paid", now), 0f, 0.1f);
        Assert.InRange(payer._look!.EffectAge("eat", now), 0f, 0.1f);
        // An effect that the look is not playing has an infinite age, so asking the customer's
        // look for the payment effect must find nothing.
        Assert.Equal(float.PositiveInfinity, payer._look.EffectAge("paid", now)); // each look plays its own effect
    }
}
