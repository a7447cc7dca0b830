/*
 * Checks the numbers a stand produces by comparing them with formulas and constants worked out
 * here, without running a full game. The stand's results depend on static GameManager values as
 * well as on its own fields, so the constructor resets the statics, sets a known base and points
 * GameSave.Store at a temporary folder. A test then changes the one or two statics it is about,
 * creates a stand through the Stand helper and calls its pricing or upgrade methods. Tests of
 * upgrades also read the save store back.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Tests.Restaurant;

/// <summary>A stand's economy: level prices, sale amounts, preparation times, milestones and multiplier slots.</summary>
public class EklentiEconomyTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the fresh Guid gives every case its own
    /// empty save folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "palmgrill-stand-" + Guid.NewGuid().ToString("N"));
    private readonly World _world = new();

    public EklentiEconomyTests()
    {
        // The reset comes before the assignments so that it cannot undo them. A growth factor of
        // 1.3 and multipliers of 1 let the expected amounts be worked out by hand.
        GameBootstrap.ResetStatics();
        Directory.CreateDirectory(_dir);
        GameSave.Store = new SaveStore(_dir);
        GameManager.MaksimumUpgradeSayisi = 100;
        GameManager.EklentiKazancDegisken = 1.3f;
        GameManager.EklentiHarcamaDegisken = 1.3f;
        GameManager.Minipriceincreaserate = 0.0005f;
        GameManager.MinipriceincreaserateFiyat = 0.0005f;
        GameManager.StageKac = 1;
        GameManager.GenelKazancX = 1;
        GameManager.KazancBooster = 1;
        GameManager.CookieKazanc = 1;
        GameManager.SpeedUpReklami = 1;
        GameManager.BulunduguBolum = 1;
    }

    public void Dispose()
    {
        GameBootstrap.ResetStatics();
        // Only an IOException is swallowed, so a folder still in use does not turn a passed test
        // into a failed one.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>A stand object in a bare world (no counters), bought, at level <paramref name="level"/>.</summary>
    private Eklenti Stand(double s = 10, double u = 420, double b = 1, double x = 64, int level = 0, int number = 0)
    {
        // The number also ends the save keys read back by the tests, such as KazancArtislari3 for
        // stand 3.
        var o = _world.Create("Eklenti" + number);
        var e = o.AddBehaviour(new Eklenti
        {
            SatinAlmaFiyati = s,
            MaxUpgradeUcreti = u,
            BaslangicKazandirdigiPara = b,
            MaxKazandirdigiPara = x,
            upgradeSayisi = level,
            EklentiNumarasi = number,
            Kurulu = true,
        });
        return e;
    }

    /// <summary>
    /// The early price is S + S × 1.3^level + level. With S = 10, level 1 gives 10 + 13 + 1 = 24
    /// and level 2 gives 10 + 16.9 + 2 = 28.9.
    /// </summary>
    [Theory]
    [InlineData(0, 20.0)]
    [InlineData(1, 24.0)]
    [InlineData(2, 28.9)]
    public void Early_level_prices_grow_from_twice_the_purchase_price(int level, double expected)
    {
        var stand = Stand(s: 10, level: level);
        Assert.Equal(expected, stand.Fiyat(), 4);
    }

    [Theory]
    // level 0, 2 and one in the late phase: the level base stands in for the purchase price, which only buys the stand
    [InlineData(0, 2000.0)]
    [InlineData(2, 1000 + 1000 * 1.3 * 1.3 + 2)]
    [InlineData(50, 3254.742007)] // (42000 − 1000) × 0.95^50 + 2 × 50
    public void A_stand_with_its_own_level_base_prices_its_levels_from_it(int level, double expected)
    {
        var stand = Stand(s: 8, u: 42000, level: level);
        stand.BaslangicUpgradeUcreti = 1000;
        GameManager.MinipriceincreaserateFiyat = 0.0015f; // b = 0.2 − 0.15 = 0.05: the late rate is 0.95
        // Exactly the purchase price of 8. The balance ends at 0 only if the purchase charges that
        // and not the level base of 1000.
        GameManager.Para = 8;

        Assert.Equal(expected, stand.Fiyat(), 3);
        // The helper hands out bought stands, so this one is put back up for sale before the
        // purchase is tried.
        stand.Kurulu = false;
        stand.BuyThisEklenti();
        Assert.True(stand.Kurulu, "the purchase still costs the purchase price");
        Assert.Equal(0, GameManager.Para, 9);
    }

    /// <summary>
    /// The factor covers the whole price, the added level term included: 3 × 28.9 = 86.7.
    /// </summary>
    [Theory]
    [InlineData(1, 28.9)]
    [InlineData(3, 86.7)]
    public void The_island_price_multiplier_scales_every_level_price(int stageKac, double expected)
    {
        GameManager.StageKac = stageKac;
        Assert.Equal(expected, Stand(s: 10, level: 2).Fiyat(), 4);
    }

    /// <summary>
    /// The sale has the same early shape as the price, B + B × 1.3^level + level, so level 1 gives
    /// 1 + 1.3 + 1 = 3.3.
    /// </summary>
    [Theory]
    [InlineData(0, 2.0)]
    [InlineData(1, 3.3)]
    public void Early_sale_amounts_before_the_multipliers(int level, double expected)
    {
        Assert.Equal(expected, Stand(b: 1, level: level).KazandirdigiPara(false), 6);
    }

    /// <summary>
    /// Passing true doubles the sale, so 3.3 becomes 6.6, and the perfect dish then multiplies that
    /// by ten.
    /// </summary>
    [Fact]
    public void At_level_1_the_customer_pays_6_6_and_66_for_a_perfect_dish()
    {
        var stand = Stand(b: 1, level: 1);
        var price = stand.KazandirdigiPara(true);
        Assert.Equal(6.6, price, 6);

        // the perfect-dish roll succeeds every time with a 100 % chance
        itemler.GiyilenEllik = new item { Level = 1, kalite = Kalite.common, MukemmelYemekYapimYuzdesi = 100 };
        var cook = _world.Create("Calisan").AddBehaviour(new Calisan());
        cook.UrunHazirlandi(price);
        Assert.Equal(66.0, cook.UrununFiyati, 4);
    }

    public static TheoryData<int, int, bool> PhaseCases => new()
    {
        // M3 = M / 3 with the remainder dropped: from there on the late formula prices the level
        { 25, 7, false }, { 25, 8, true }, { 50, 15, false }, { 50, 16, true }, { 100, 32, false }, { 100, 33, true },
        { 250, 82, false }, { 250, 83, true },
    };

    [Theory]
    [MemberData(nameof(PhaseCases))]
    public void The_late_phase_starts_at_a_third_of_the_top_level(int max, int level, bool late)
    {
        GameManager.MaksimumUpgradeSayisi = max;
        const double S = 3, U = 420, B = 1, X = 64;
        var stand = Stand(s: S, u: U, b: B, x: X, level: level);

        // The factor is written 1.3f because the game holds it as a float. The double 1.3 differs
        // by about 4 parts in 100 million, which is more than Close allows.
        var early = S + S * Math.Pow(1.3f, level) + level;
        var earlySale = B + B * Math.Pow(1.3f, level) + level;
        // Price and sale have separate starting bases, 0.2 and 0.13. At 250 levels the price base
        // is 0.2 − 0.125 = 0.075 while the sale base is 0.005, so only the sale drops to the fixed
        // 0.95 rate. Neither cap takes effect in these cases, as a base never exceeds its start.
        var rPrice = LateRate(0.2f, GameManager.MinipriceincreaserateFiyat, max, 0.2f);
        var rSale = LateRate(0.13f, GameManager.Minipriceincreaserate, max, 0.15f);
        var latePrice = (U - S) * Math.Pow(rPrice, max - level) + 2 * level;
        var lateSale = (X - B) * Math.Pow(rSale, max - level) + level;

        Close(late ? latePrice : early, stand.Fiyat());
        Close(late ? lateSale : earlySale, stand.KazandirdigiPara(false));
    }

    /// <summary>
    /// The tolerance is relative for large amounts and stays at 1e-9 for amounts below 1, so one
    /// check serves prices of very different size.
    /// </summary>
    private static void Close(double expected, double actual) =>
        Assert.True(Math.Abs(expected - actual) <= 1e-9 * Math.Max(1, Math.Abs(expected)), $"expected {expected}, got {actual}");

    /// <summary>The late phase's rate: 0.95 once the island's base runs low, else 1 − the base (capped).</summary>
    private static double LateRate(float start, float perLevel, int max, float cap)
    {
        // Kept in float arithmetic so that its rounding agrees with the stand's. The power that
        // follows would magnify a difference in the rate beyond the tolerance of Close.
        var b = start - perLevel * max;
        return b < 0.05f ? 0.95f : 1f - Math.Min(b, cap);
    }

    [Fact]
    public void With_top_level_25_level_8_is_priced_by_the_late_formula()
    {
        GameManager.MaksimumUpgradeSayisi = 25;
        var stand = Stand(s: 3, u: 420, level: 8);
        // b = 0.2 − 0.0005 × 25 = 0.1875, so r = 0.8125: (420 − 3) × 0.8125^17 + 16
        Assert.Equal(417 * Math.Pow(0.8125, 17) + 16, stand.Fiyat(), 3);
        // The two formulas are well apart here, about 28.2 for the late one and 35.5 for the early
        // one, so the check above really tells them apart.
        Assert.NotEqual(3 + 3 * Math.Pow(1.3, 8) + 8, stand.Fiyat(), 3);
    }

    [Fact]
    public void On_a_250_level_island_the_sale_rate_bottoms_out_at_0_95()
    {
        GameManager.MaksimumUpgradeSayisi = 250;
        // 0.13 − 0.0005 × 250 is below 0.05
        var stand = Stand(b: 1, x: 64, level: 100);
        // The power term is only about 0.03 at this level, so nearly the whole sale is the level
        // itself. Six decimals are needed for the rate to count.
        Assert.Equal(63 * Math.Pow(0.95f, 150) + 100, stand.KazandirdigiPara(false), 6);
    }

    [Theory]
    // a late formula that gives 1 or less falls back to S × u for the price and B × u for the sale
    [InlineData(10, 1000.0, 1000.0)]
    [InlineData(12, 1200.0, 1200.0)]
    public void A_late_formula_at_or_below_one_falls_back_to_base_times_level(int level, double price, double sale)
    {
        GameManager.MaksimumUpgradeSayisi = 25;
        // The negative top values drive the late formula below zero. At level 10 the price would
        // be −1100 × 0.8125^15 + 20, about −29, so 100 × 10 = 1000 is used instead. Both levels
        // lie past the phase start of 25 / 3 = 8.
        var stand = Stand(s: 100, u: -1000, b: 100, x: -1000, level: level);
        Assert.Equal(price, stand.Fiyat(), 6);
        Assert.Equal(sale, stand.KazandirdigiPara(false), 6);
    }

    [Fact]
    public void Reaching_level_10_takes_the_first_milestone()
    {
        // Level 9 is one upgrade short of the first milestone.
        var stand = Stand(s: 10, b: 1, level: 9);
        GameManager.Para = 1e9;
        GameManager.Crystal = 5;
        var saleBefore = stand.KazandirdigiPara(false);

        stand.UpgradeEklenti();

        Assert.Equal(10, stand.upgradeSayisi);
        Assert.Equal(1, stand.milestone);
        Assert.Equal(25, stand.SiradakiMileStone);
        Assert.Equal(7, GameManager.Crystal);
        // The sale is computed before x2carpan is read, so the test relies on the multiplier only
        // after a sale amount has been asked for.
        var sale = stand.KazandirdigiPara(false);
        Assert.Equal(2, stand.x2carpan);
        Assert.Equal(2 * (1 + Math.Pow(1.3f, 10) + 10), sale, 6);
        // More than double, because the level's own growth comes on top of the milestone: about
        // 49.6 against 2 × 20.6.
        Assert.True(sale > 2 * saleBefore);
        var s = GameSave.Store;
        Assert.Equal(10, s.LoadInt("EklentiUpgradeSayisi0"));
        Assert.Equal(1, s.LoadInt("EklentiMilestoneSayisi0"));
        Assert.Equal(25, s.LoadInt("EklentiSiradakiMileStone0"));
        Assert.Equal(7, s.LoadInt("CRYSTAL"));
        Assert.Equal(2, s.LoadInt("ToplananKristalSayisi"));
    }

    [Fact]
    public void Milestones_fall_at_10_25_50_then_every_50_levels_and_each_pays_2_crystals()
    {
        GameManager.MaksimumUpgradeSayisi = 1000;
        var stand = Stand(s: 1, level: 0);
        // Far above the cost of 400 levels, so no upgrade fails for lack of money, and still well
        // short of overflow.
        GameManager.Para = double.MaxValue / 4;
        var reachedAt = new List<int>();

        for (var i = 0; i < 400; i++)
        {
            var before = stand.milestone;
            stand.UpgradeEklenti();
            // The level is noted after the upgrade, so the list holds the level that brought the
            // milestone and not the one before it.
            if (stand.milestone != before) reachedAt.Add(stand.upgradeSayisi);
        }

        Assert.Equal(new[] { 10, 25, 50, 100, 150, 200, 250, 300, 350, 400 }, reachedAt);
        Assert.Equal(20, GameManager.Crystal);
        Assert.Equal(20, GameSave.Store.LoadInt("ToplananKristalSayisi"));
    }

    /// <summary>
    /// The multiplier is 2 to the power of the milestones, held at 2^11 = 2048 from the eleventh
    /// on.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(5, 32)]
    [InlineData(10, 1024)]
    [InlineData(11, 2048)]
    [InlineData(14, 2048)]
    public void The_milestone_multiplier_doubles_per_milestone_up_to_2048(int milestones, int expected)
    {
        var stand = Stand(b: 1, level: 0);
        stand.milestone = milestones;
        // The 2.0 is the sale of a level 0 stand with B = 1, that is 1 + 1 + 0, before the
        // milestones multiply it.
        Assert.Equal(2.0 * expected, stand.KazandirdigiPara(false), 6);
        Assert.Equal(expected, stand.x2carpan);
    }

    [Fact]
    public void Too_little_money_buys_no_level()
    {
        var stand = Stand(s: 10, level: 0);
        GameManager.Para = 19.99;
        stand.UpgradeEklenti();
        Assert.Equal(0, stand.upgradeSayisi);
        Assert.Equal(19.99, GameManager.Para);

        // Money equal to the price of 10 + 10 is enough, and the full price is taken.
        GameManager.Para = 20;
        stand.UpgradeEklenti();
        Assert.Equal(1, stand.upgradeSayisi);
        Assert.Equal(0, GameManager.Para, 9);
    }

    /// <summary>
    /// Stands 1 to 10 follow 5 × (number + 1) seconds, so stand 5 takes 30. Stand 0 depends on the
    /// island, 2 s on the first and 5 s on the others tried, and the numbers above 10 fall back to
    /// 5 s.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2f)]
    [InlineData(0, 2, 5f)]
    [InlineData(0, 7, 5f)]
    [InlineData(1, 1, 10f)]
    [InlineData(2, 2, 15f)]
    [InlineData(5, 1, 30f)]
    [InlineData(10, 2, 55f)]
    [InlineData(11, 1, 5f)]
    [InlineData(12, 2, 5f)]
    public void Base_preparation_time_by_stand_number(int stand, int island, float seconds)
    {
        Assert.Equal(seconds, Eklenti.StartCooldownFor(stand, island));
        // The instance method takes no arguments and gets the island from this static, so it must
        // be set before the call to agree with the static method.
        GameManager.BulunduguBolum = island;
        var e = new Eklenti { EklentiNumarasi = stand };
        Assert.Equal(seconds, e.BaslangicCooldownAyarla());
    }

    /// <summary>
    /// The bonus is a percentage taken off first: 10 s with a bonus of 20 and a speed-up of 2 gives
    /// 10 × 0.8 / 2 = 4 s. A bonus of 100 leaves no time at all.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 0f, 10f)]
    [InlineData(10f, 2f, 20f, 4f)]
    [InlineData(10f, 1f, 20f, 8f)]
    [InlineData(10f, 2f, 0f, 5f)]
    [InlineData(5f, 1f, 100f, 0f)]
    public void Preparation_time_takes_off_the_work_speed_bonus_and_divides_by_the_speed_up(float baseSeconds, float speedUp, float bonus, float expected)
    {
        GameManager.SpeedUpReklami = speedUp;
        var stand = Stand();
        stand.BaslangicCooldown = baseSeconds;
        Assert.Equal(expected, stand.Cooldown(false, bonus), 5);
        // the manager flag changes nothing
        Assert.Equal(expected, stand.Cooldown(true, bonus), 5);
    }

    /// <summary>
    /// From 0 to 6 upgrades the divisor is 2 to that power. Counts of 7 and 20 match no step and
    /// give 1, the undivided time.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 8)]
    [InlineData(4, 16)]
    [InlineData(5, 32)]
    [InlineData(6, 64)]
    [InlineData(7, 1)]
    [InlineData(20, 1)]
    public void Speed_upgrades_divide_the_preparation_time(int upgrades, int divisor)
    {
        var stand = Stand();
        stand.BaslangicCooldown = 64;
        stand.CooldownUpgradeSayisi = upgrades;

        // The count is set by hand, so this call is what turns it into CooldownBolen, and it has
        // to come before Cooldown is read.
        stand.CooldownUpgrade();

        Assert.Equal(divisor, stand.CooldownBolen);
        Assert.Equal(64f / divisor, stand.Cooldown(false, 0), 5);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    [InlineData(10, 3)]
    [InlineData(20, 4)]
    [InlineData(50, 5)]
    [InlineData(100, 6)]
    [InlineData(200, 7)]
    [InlineData(300, 8)]
    [InlineData(500, 9)]
    public void Each_factor_fills_its_own_multiplier_slot_and_the_slots_are_saved(int factor, int slot)
    {
        var stand = Stand(b: 1, number: 3);
        var before = stand.KazandirdigiPara(false);

        stand.KazancArtisiYapildi(factor);

        // Ten slots start at the neutral 1, and only the one belonging to the factor may change,
        // both in memory and in the save.
        var expected = Enumerable.Repeat(1, 10).ToArray();
        expected[slot] = factor;
        Assert.Equal(expected, stand.KazancArtislari);
        Assert.Equal(expected, GameSave.Store.LoadIntArray("KazancArtislari3"));
        Assert.Equal(before * factor, stand.KazandirdigiPara(false), 6);
    }

    [Theory]
    [InlineData(75)]
    [InlineData(150)]
    [InlineData(1)]
    [InlineData(4)]
    public void A_factor_without_a_slot_changes_nothing_but_still_saves_the_slots(int factor)
    {
        var stand = Stand(b: 1, number: 2);
        var before = stand.KazandirdigiPara(false);
        // The key must be absent beforehand, otherwise the array read back below would not prove
        // that this call saved it.
        Assert.False(GameSave.Store.KeyExists("KazancArtislari2"));

        stand.KazancArtisiYapildi(factor);

        var ones = Enumerable.Repeat(1, 10).ToArray();
        Assert.Equal(ones, stand.KazancArtislari);
        Assert.Equal(ones, GameSave.Store.LoadIntArray("KazancArtislari2"));
        Assert.Equal(before, stand.KazandirdigiPara(false), 9);
    }

    [Fact]
    public void Slots_multiply_together_with_milestones_and_the_global_factor()
    {
        GameManager.GenelKazancX = 3;
        var stand = Stand(b: 1, level: 0);
        stand.milestone = 2;
        stand.KazancArtisiYapildi(2);
        stand.KazancArtisiYapildi(5);

        // The factors are the level 0 sale of 2, the slots 2 and 5, 4 for two milestones and the
        // global 3, which makes 240. Passing true doubles it to 480.
        Assert.Equal(2.0 * 2 * 5 * 4 * 3, stand.KazandirdigiPara(false), 6);
        Assert.Equal(2.0 * 2 * 5 * 4 * 3 * 2, stand.KazandirdigiPara(true), 6);
    }
}
