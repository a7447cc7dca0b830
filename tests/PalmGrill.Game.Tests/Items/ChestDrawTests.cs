/*
 * Tests which pieces a chest hands out, against the real item lists and a seeded random source.
 * The first test draws many pieces straight from FindMeanitem and compares the share of each
 * quality with the odds. The second empties the quality lists one after another and checks the
 * redraw, then the refusal to open. The constructor resets the statics before it sets the world,
 * the store and the items, because the chest reads all three from shared state.
 */
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;

namespace PalmGrill.Game.Tests.Items;

/// <summary>The chests' draw: the odds of each quality, and what happens when a quality has no piece.</summary>
public class ChestDrawTests : IDisposable
{
    private readonly SaveStore _store = SaveStore.Detached();

    public ChestDrawTests()
    {
        GameBootstrap.ResetStatics();
        new World(random: new GameRandom(20240517)).MakeCurrent();
        GameSave.Store = _store;
        itemler.Load(_store);
    }

    public void Dispose() => GameBootstrap.ResetStatics();

    /// <summary>
    /// Both rows add up to 99 parts: 70 + 25 + 4 + 0 and 55 + 15 + 27 + 2. The array order follows
    /// the numeric values of Kalite, which index the counts below.
    /// </summary>
    public static TheoryData<bool, double[]> Odds => new()
    {
        // common, rare, epic, legendary out of 99
        { false, new[] { 70 / 99.0, 25 / 99.0, 4 / 99.0, 0 } },
        { true, new[] { 55 / 99.0, 15 / 99.0, 27 / 99.0, 2 / 99.0 } },
    };

    [Theory]
    [MemberData(nameof(Odds))]
    public void Each_piece_quality_follows_its_chests_odds(bool golden, double[] expected)
    {
        var chest = new Chest();
        var (rare, epic, legend) = golden ? Chest.GoldenOdds : Chest.NormalOdds;
        const int Draws = 40000;
        var counts = new int[4];
        var seen = new HashSet<item>();
        for (var i = 0; i < Draws; i++)
        {
            var p = chest.FindMeanitem(rare, epic, legend)!;
            Assert.False(p.scrollitem);
            counts[(int)p.kalite]++;
            seen.Add(p);
        }

        for (var q = 0; q < 4; q++)
        {
            // The margin alone would let up to 319 of 40000 draws through, so an impossible
            // quality is held to exactly zero.
            if (expected[q] == 0) Assert.Equal(0, counts[q]);
            Assert.True(Math.Abs(counts[q] / (double)Draws - expected[q]) < 0.008, $"{(Kalite)q}: {counts[q]} of {Draws}, expected {expected[q]:P1}");
        }
        // within a quality every piece comes out, the scrolls never
        var reachable = itemler.Tumitemler.Where(p => !p.scrollitem && expected[(int)p.kalite] > 0);
        Assert.All(reachable, p => Assert.Contains(p, seen));
    }

    [Fact]
    public void A_quality_without_pieces_is_drawn_again_and_a_chest_that_can_find_nothing_is_never_spent()
    {
        var chest = new Chest();
        var (rare, epic, legend) = Chest.NormalOdds;
        itemler.All_rares.Clear();
        itemler.All_epics.Clear();

        // Rare and epic still make up 29 of 99 parts of the roll, so many of these 500 draws land
        // on an emptied quality and must be rolled again.
        for (var i = 0; i < 500; i++) Assert.Equal(Kalite.common, chest.FindMeanitem(rare, epic, legend)!.kalite);

        // nothing a normal chest can roll is left: no draw, and no chest leaves the count for it
        itemler.All_commons.Clear();
        // Legendary pieces are still listed, but a normal chest gives them no chance, so they do
        // not count as something to find. The golden chest below does reach them, at 2 parts in
        // 99.
        Assert.Null(chest.FindMeanitem(rare, epic, legend));
        Assert.False(Chest.CanYield(rare, epic, legend));
        var (gr, ge, gl) = Chest.GoldenOdds;
        Assert.Equal(Kalite.legendery, chest.FindMeanitem(gr, ge, gl)!.kalite);

        var o = World.Current.Create("ChestArea");
        var panel = o.AddBehaviour(new Chest());
        GameManager.Chest_Normal = 2;
        // The count is put in both the static field and the save, so a chest taken from either one
        // would show.
        _store.SaveInt("ChestNormal", 2);
        panel.OpenChest_icon(false);
        panel.ChestClicked();

        Assert.Equal(2, GameManager.Chest_Normal);
        Assert.Equal(2, _store.LoadInt("ChestNormal", 0));
        Assert.False(_store.KeyExists("AcilanChestSayisi"));
        Assert.All(itemler.Tumitemler, p => Assert.Equal(0, p.Level));
    }
}
