/*
 * Checks the money arithmetic and order point opening directly on GameManager's static state,
 * without starting a whole game. The constructor puts neutral multipliers and a temporary save
 * store in place, each test adds the stands, points or worn pieces it needs, and Dispose clears
 * the statics again. Sales follow one chain: a stand's own sale, plus the worn pieces'
 * percentages, times the boosters, times a permanent two. Expected numbers are worked out by hand
 * from that chain.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Core;

/// <summary>Income per second, the save tick, the order points and the global sale multipliers.</summary>
public class GameManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "palmgrill-gm-" + Guid.NewGuid().ToString("N"));

    public GameManagerTests()
    {
        // The reset has to come before the assignments below, or it would wipe them. The
        // multipliers are then set to 1 because they are factors: one left at zero would turn
        // every sale into zero.
        GameBootstrap.ResetStatics();
        Directory.CreateDirectory(_dir);
        GameSave.Store = new SaveStore(_dir);
        // island economy and multipliers as a running game has them with nothing switched on
        GameManager.MaksimumUpgradeSayisi = 25;
        GameManager.EklentiKazancDegisken = 1.3f;
        GameManager.EklentiHarcamaDegisken = 1.3f;
        GameManager.StageKac = 1;
        GameManager.GenelKazancX = 1;
        GameManager.KazancBooster = 1;
        GameManager.CookieKazanc = 1;
        GameManager.SpeedUpReklami = 1;
    }

    public void Dispose()
    {
        GameBootstrap.ResetStatics();
        // A folder that cannot be removed because of an I/O error is left behind and does not fail
        // the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>A stand that sells for 2 × <paramref name="halfSale"/> at level 0 and prepares in <paramref name="seconds"/>.</summary>
    private static Eklenti Stand(double halfSale, float seconds, bool bought) =>
        new() { BaslangicKazandirdigiPara = halfSale, BaslangicCooldown = seconds, Kurulu = bought };

    /// <summary>
    /// The three arrays run in parallel, one entry per stand. In the last row the stands give 200 /
    /// 15 ≈ 13.33 and 2000 / 20 = 100, together about 113.33 a second.
    /// </summary>
    public static TheoryData<double[], float[], bool[], double> IncomeCases => new()
    {
        // nothing bought: nothing earned
        { new double[] { 50 }, new[] { 5f }, new[] { false }, 0 },
        // a 5 s stand selling for 100 pays 2 × 100 every 5 + 10 s: about 13.33 a second
        { new double[] { 50 }, new[] { 5f }, new[] { true }, 13.333333333 },
        // only bought stands count, and each adds its own share
        { new double[] { 50, 500 }, new[] { 5f, 10f }, new[] { true, false }, 200.0 / 15 },
        { new double[] { 50, 500 }, new[] { 5f, 10f }, new[] { true, true }, 200.0 / 15 + 2000.0 / 20 },
    };

    [Theory]
    [MemberData(nameof(IncomeCases))]
    public void Income_per_second_sums_each_bought_stands_sale_over_its_preparation_plus_ten_seconds(double[] halfSales, float[] seconds, bool[] bought, double expected)
    {
        for (var i = 0; i < halfSales.Length; i++) GameManager.UpgradeBolgeler.Add(Stand(halfSales[i], seconds[i], bought[i]));

        GameManager.GetTotalData();

        // Eight decimals are few enough for the shortened 13.333333333 to match the computed 200 /
        // 15.
        Assert.Equal(expected, GameManager.toplamsaniyelikkazanc, 8);
    }

    /// <summary>
    /// The count is held between zero and the three points that exist: 5 customers open 3, and -1
    /// opens none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    [InlineData(-1, 0)]
    public void Opening_order_points_never_opens_more_than_the_island_has(int customers, int expectedOpen)
    {
        var world = new World();
        var points = Enumerable.Range(0, 3).Select(i => world.Create("SiparisNoktasi" + i)).ToList();
        // Points start closed, so any that are active afterwards were opened by the call under
        // test.
        foreach (var p in points) p.SetActive(false);
        GameManager.SiparisNoktalari.AddRange(points);
        GameManager.MusteriSayisi = customers;

        GameManager.SiparisNoktasiAc();

        Assert.Equal(3, GameManager.SiparisNoktalari.Count);
        Assert.Equal(expectedOpen, points.Count(p => p.ActiveSelf));
        // the ones that open are the first ones, in template order
        Assert.All(points.Take(expectedOpen), p => Assert.True(p.ActiveSelf));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the tests name a slot by this enum and Wear turns
    /// it into the matching static field.
    /// </summary>
    public enum Slot { Head, Body, Hand }

    private static void Wear(Slot slot, item piece)
    {
        switch (slot)
        {
            case Slot.Head: itemler.GiyilenKafalik = piece; break;
            case Slot.Body: itemler.GiyilenGogusluk = piece; break;
            default: itemler.GiyilenEllik = piece; break;
        }
    }

    /// <summary>
    /// The same level-1 piece is tried in all three slots to show that the slot carries no weight
    /// of its own. The legendary case works out as 120^1.08 ≈ 176, and (100 + 176) × 2 = 552, which
    /// agrees with 551.98 at the one decimal compared.
    /// </summary>
    [Theory]
    // a common level-1 piece is worth exactly 1 %: (100 + 1) × 2
    [InlineData(Slot.Hand, 1, Kalite.common, 202.0)]
    [InlineData(Slot.Head, 1, Kalite.common, 202.0)]
    [InlineData(Slot.Body, 1, Kalite.common, 202.0)]
    // level 10 common: 10^1.08 ≈ 12.02 %
    [InlineData(Slot.Hand, 10, Kalite.common, 224.045)]
    // legendary level 10: about 176 %
    [InlineData(Slot.Hand, 10, Kalite.legendery, 551.98)]
    public void A_worn_piece_adds_its_profit_percentage_before_the_permanent_doubling(Slot slot, int level, Kalite quality, double expected)
    {
        Wear(slot, new item { Level = level, kalite = quality });

        Assert.Equal(expected, GameManager.GenelKazancEkliProfit(100), 1);
    }

    [Fact]
    public void A_stands_sale_with_the_global_multipliers_carries_the_hand_piece()
    {
        // no piece has exactly 12.5 % (its profit is (level × quality)^1.08); level 10 common gives about 12.02 %
        itemler.GiyilenEllik = new item { Level = 10, kalite = Kalite.common };
        var stand = Stand(50, 5, bought: true);

        // The argument decides whether the global chain applies: false gives the bare 2 × 50 =
        // 100, true gives (100 + 12.02) × 2 ≈ 224.045.
        Assert.Equal(100, stand.KazandirdigiPara(false), 9);
        Assert.Equal(224.045, stand.KazandirdigiPara(true), 3);
    }

    [Fact]
    public void Three_worn_pieces_add_up_and_the_boosters_multiply_last()
    {
        itemler.GiyilenKafalik = new item { Level = 1, kalite = Kalite.common };
        itemler.GiyilenGogusluk = new item { Level = 1, kalite = Kalite.common };
        itemler.GiyilenEllik = new item { Level = 1, kalite = Kalite.common };
        GameManager.KazancBooster = 2;
        GameManager.CookieKazanc = 3;

        // Percentages are summed, not compounded: 1 + 1 + 1 makes 103, where compounding would
        // make 103.0301. The boosters and the permanent two then give 103 × 2 × 3 × 2 = 1236.
        Assert.Equal(103.0 * 2 * 3 * 2, GameManager.GenelKazancEkliProfit(100), 6);
    }

    [Fact]
    public void With_nothing_worn_and_no_booster_a_sale_pays_double()
    {
        // Depends on the constructor's factors of 1: 100 × 1 × 1 × 2 = 200.
        Assert.Equal(200.0, GameManager.GenelKazancEkliProfit(100), 9);
    }
}
