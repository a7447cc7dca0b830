using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Tests.Core;

/// <summary>
/// The authored economy of every island: buying a level never lowers what a stand earns, and every stand's level
/// prices are on its island's scale (no ladder that a couple of its own sales pay for).
/// </summary>
public class IslandBalanceTests : IDisposable
{
    public IslandBalanceTests() => GameBootstrap.ResetStatics();

    public void Dispose() => GameBootstrap.ResetStatics();

    public static TheoryData<int> Islands()
    {
        var d = new TheoryData<int>();
        for (var i = 1; i <= 14; i++) d.Add(i);
        return d;
    }

    /// <summary>The island's stands as the game builds them, with the island's economy in the global state.</summary>
    private static List<Eklenti> StandsOf(int island)
    {
        var t = IslandTemplates.Load("Bolumler/Bolum" + island)!;
        var l = t.LevelManager;
        GameManager.MaksimumUpgradeSayisi = (int)l.MaksimumUpgKac;
        GameManager.EklentiKazancDegisken = l.EklentiKazancDegisken;
        GameManager.EklentiHarcamaDegisken = l.EklentiHarcamaDegisken;
        GameManager.Minipriceincreaserate = l.Minipriceincreaserate;
        GameManager.MinipriceincreaserateFiyat = l.MinipriceincreaserateFiyat;
        GameManager.StageKac = l.StageKacaBagli;
        GameManager.GenelKazancX = 1;
        GameManager.BulunduguBolum = island;
        var world = new World();
        var root = IslandTemplates.Create("Bolumler/Bolum" + island, world)!;
        return root.FindChild("YemeklerBolumu")!.Children.Select(c => c.Get<Eklenti>()!).ToList();
    }

    /// <summary>The milestones a stand has reached at a level.</summary>
    private static int MilestonesAt(int level) => Eklenti.MilestonesAt(level).Milestones;

    [Theory]
    [MemberData(nameof(Islands))]
    public void Every_level_raises_or_keeps_every_stands_sale_amount(int island)
    {
        var top = 0;
        foreach (var stand in StandsOf(island))
        {
            top = GameManager.MaksimumUpgradeSayisi;
            var before = 0.0;
            for (var u = 0; u <= top; u++)
            {
                stand.upgradeSayisi = u;
                stand.milestone = 0;
                var bare = stand.KazandirdigiPara(false);
                stand.milestone = MilestonesAt(u);
                var sold = stand.KazandirdigiPara(false);
                Assert.True(sold >= before, $"island {island}, stand {stand.EklentiNumarasi}: level {u} sells for {sold:G6}, level {u - 1} for {before:G6}");
                Assert.True(bare > 0);
                before = sold;
            }
        }
        Assert.True(top > 0);
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void Every_stands_level_prices_are_on_its_islands_scale(int island)
    {
        foreach (var stand in StandsOf(island))
        {
            var top = GameManager.MaksimumUpgradeSayisi;
            var ladder = 0.0;
            for (var u = 0; u < top; u++)
            {
                stand.upgradeSayisi = u;
                stand.milestone = 0;
                var price = stand.Fiyat();
                var sale = stand.KazandirdigiPara(false);
                // a level never costs less than one sale of the stand at that level, before any multiplier
                Assert.True(price >= sale, $"island {island}, stand {stand.EklentiNumarasi}: level {u + 1} costs {price:G4}, one sale pays {sale:G4}");
                ladder += price;
            }
            // and the whole ladder costs more than a sale at the top level with every milestone's doubling
            stand.upgradeSayisi = top;
            stand.milestone = MilestonesAt(top);
            var topSale = stand.KazandirdigiPara(false);
            Assert.True(ladder >= topSale, $"island {island}, stand {stand.EklentiNumarasi}: all {top} levels cost {ladder:G4}, one top sale pays {topSale:G4}");
        }
    }
}
