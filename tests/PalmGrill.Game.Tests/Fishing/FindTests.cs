/*
 * Checks the pieces that EsyaUretici makes and the static FishingTables it reads. Most tests first
 * put their own gates into the tables through Order, then draw many pieces from a seeded maker and
 * check every one. The last two look at the tables themselves, once with broken rows and once as
 * authored. Since the tables are shared static state, Dispose puts the authored ones back after
 * each test.
 */
using PalmGrill.Engine.Core;
using PalmGrill.Game.Fishing;

namespace PalmGrill.Game.Tests.Fishing;

/// <summary>The piece an anchor brings up: which stats it carries, the quality gates and the lucky stat, the limits.</summary>
public sealed class FindTests : IDisposable
{
    /// <summary>
    /// The pieces in these tests get their rarity as an argument to Make, not from a draw on these
    /// chances.
    /// </summary>
    private static readonly Yuzdeler[] OneLevel = [new() { CikmaYuzdesi = [100, 0, 0, 0, 0], KristalFiyati = 0 }];

    /// <summary>
    /// Rows are matched to kinds by position: rod, reel, hook, bait. The call replaces the tables
    /// for all code that reads them, not just for one maker.
    /// </summary>
    private static void Order(int[] rod, int[] reel, int[] hook, int[] bait) =>
        FishingTables.Use(OneLevel, [new() { OzellikSirasi = rod }, new() { OzellikSirasi = reel }, new() { OzellikSirasi = hook }, new() { OzellikSirasi = bait }]);

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so no test leaves its
    /// tables to the next.
    /// </summary>
    public void Dispose() => FishingTables.Reset();

    /// <summary>
    /// Pieces are made lazily from a fixed seed, so each run sees the same ones. Enumerating the
    /// result twice would start a new maker and repeat the same pieces.
    /// </summary>
    private static IEnumerable<BalikciEsya> Pieces(int rarity, int kind, int level, int count, int seed = 3)
    {
        var maker = new EsyaUretici(new GameRandom(seed)) { Level = level };
        for (var i = 0; i < count; i++) yield return maker.Make(rarity, kind);
    }

    [Fact]
    public void A_common_piece_past_every_gate_gets_one_lucky_stat_at_most_but_always_its_combo_and_stun()
    {
        int[] gated = [1, 1, 1, 1];
        // Gates of 1 hold back the ordered stats of a rarity 1 piece, so a value among the first
        // four can only be the lucky one.
        Order(gated, gated, gated, gated);
        var withLucky = 0;
        foreach (var reel in Pieces(1, FishingRules.Reel, 3, 4000))
        {
            var gatedStats = reel.Data.Take(4).Count(v => v != 0);
            Assert.InRange(gatedStats, 0, 1);
            // Each piece adds 0 or 1, so the sum is the number of pieces with a lucky stat.
            withLucky += gatedStats;
            // the reel carries stun (no gate) and never combo
            Assert.NotEqual(0, reel.Data[FishingRules.Stun]);
            Assert.Equal(0, reel.Data[FishingRules.Combo]);
            // a lucky luck stat goes without its + 1
            if (reel.Data[FishingRules.Luck] != 0) Assert.InRange(reel.Data[FishingRules.Luck], 0.2f, 3.5f);
        }
        // four chances in ten, of which the first to come up is the piece's one lucky stat: 1 − 0.9⁴ ≈ 34 %
        Assert.InRange(withLucky / 4000.0, 0.31, 0.38);
    }

    [Fact]
    public void A_reel_with_every_gate_open_shows_four_stats_and_leaves_out_stun()
    {
        Order([0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]);
        foreach (var reel in Pieces(5, FishingRules.Reel, 10, 200))
        {
            Assert.Equal(4, reel.StatsShown);
            // The same kind carries stun when its gates are shut; with four stats already shown,
            // stun is the one that goes.
            Assert.Equal(0, reel.Data[FishingRules.Stun]);
            Assert.All(reel.Data.Take(4), v => Assert.NotEqual(0, v));
        }
    }

    [Theory]
    [InlineData(FishingRules.Rod, new[] { FishingRules.Power, FishingRules.Hp, FishingRules.Luck, FishingRules.Combo })]
    [InlineData(FishingRules.Reel, new[] { FishingRules.Power, FishingRules.Hp, FishingRules.Luck, FishingRules.Earnings })]
    [InlineData(FishingRules.Hook, new[] { FishingRules.Power, FishingRules.Combo, FishingRules.Stun })]
    [InlineData(FishingRules.Bait, new[] { FishingRules.Hp, FishingRules.Luck, FishingRules.Earnings, FishingRules.Combo })]
    public void Each_kind_carries_its_own_stats(int kind, int[] stats)
    {
        Order([0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]);
        foreach (var piece in Pieces(3, kind, 4, 100))
        {
            for (var k = 0; k < FishingRules.StatCount; k++)
                if (!stats.Contains(k)) Assert.Equal(0, piece.Data[k]);
            Assert.All(stats, k => Assert.NotEqual(0, piece.Data[k]));
            Assert.StartsWith(FishingRules.KindFolders[kind] + "/", piece.Icon);
            // CheckedIcon must hand back a made icon unchanged, or the piece would show another
            // picture than the one it was given.
            Assert.Equal(piece.Icon, BalikciEsya.CheckedIcon(kind, piece.Icon));
        }
    }

    [Fact]
    public void Stats_follow_their_formulas_and_combo_and_stun_never_pass_nine()
    {
        Order([0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]);
        // With r = 2 and L = 3, power lies between 17 and 49, HP between 96 and 128, and luck
        // between 1.8 and 11.
        const int r = 2, level = 3;
        foreach (var rod in Pieces(r, FishingRules.Rod, level, 500))
        {
            // power r × trunc(Range(r·L, 3·L·r + 4)) + 5, HP r × trunc(Range(4·L·r, 6·L·r + 4)) + 48, luck draw × r + 1
            Assert.InRange(rod.Data[FishingRules.Power], r * (r * level) + 5, r * (3 * level * r + 4) + 5);
            // The draw is truncated before it is multiplied by r, so what remains without the flat
            // 5 is a multiple of r.
            Assert.Equal(0, (rod.Data[FishingRules.Power] - 5) % r);
            Assert.InRange(rod.Data[FishingRules.Hp], r * (4 * level * r) + 48, r * (6 * level * r + 4) + 48);
            Assert.InRange(rod.Data[FishingRules.Luck], 0.2f * r * r + 1, (0.5f * r + 4) * r + 1);
            Assert.Equal(level, rod.Level);
        }
        // Rarity 5 at level 400 reaches far beyond the small levels above to test the limit of 9.
        foreach (var hook in Pieces(5, FishingRules.Hook, 400, 500))
        {
            Assert.InRange(hook.Data[FishingRules.Combo], 0.01f, 9f);
            Assert.InRange(hook.Data[FishingRules.Stun], 0.01f, 9f);
        }
    }

    [Fact]
    public void Bad_rows_of_the_tables_are_mended_so_every_draw_still_works()
    {
        FishingTables.Use(
            [
                new() { CikmaYuzdesi = [0, 0, 0, 0, 0], KristalFiyati = -5 },
                new() { CikmaYuzdesi = [float.NaN, 10, -3], KristalFiyati = 20 },
            ],
            [new() { OzellikSirasi = [0, 9, -2] }]);
        Assert.Equal(2, FishingTables.MaxCapaLevel);
        // Chances that add up to 0 leave nothing to draw, so the first one becomes 100.
        Assert.Equal([100f, 0, 0, 0, 0], FishingTables.Row(1).CikmaYuzdesi);
        Assert.Equal(0, FishingTables.Row(1).KristalFiyati);
        // NaN and negative chances become 0, and a short row is padded to five.
        Assert.Equal([0f, 10, 0, 0, 0], FishingTables.Row(2).CikmaYuzdesi);
        // a level beyond the table reads its last row
        Assert.Same(FishingTables.Row(2), FishingTables.Row(40));
        // 9 is brought down to 3, -2 up to 0, and the missing fourth entry becomes 3. A kind
        // without any row gets 0, 1, 2, 3.
        Assert.Equal([0, 3, 0, 3], FishingTables.Order(FishingRules.Rod));
        Assert.Equal([0, 1, 2, 3], FishingTables.Order(FishingRules.Bait));
    }

    [Fact]
    public void The_authored_tables_have_a_row_for_every_label_the_anchor_panel_reads()
    {
        FishingTables.Reset();
        var levels = FishingTables.yuzdeInfo;
        Assert.True(levels.Count >= 2);
        Assert.All(levels, row => Assert.True(FishingRules.Total(row.CikmaYuzdesi) > 0));
        // every step below the top has a price; the chances grow better level by level
        Assert.All(levels.Take(levels.Count - 1), row => Assert.True(row.KristalFiyati > 0));
        // Equal neighbours pass; only a rise in the first chance from one level to the next fails.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].CikmaYuzdesi[0] <= levels[i - 1].CikmaYuzdesi[0], $"level {i + 1} finds more common pieces than level {i}");
        Assert.Equal(4, FishingTables.ozellikInfo.Count);
    }
}
