/*
 * Checks how fishing's state survives an island move and a damaged save. Fisherman builds one
 * healthy save with progress, countdowns, mission counters and two pieces of gear. The move test
 * carries it into an empty store and compares the keys, while the damage test overwrites some
 * values and loads the result into the game's static fields. A last test covers the one-line text
 * form of a found piece. Since loading writes statics, they are reset before and after each test.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Fishing;

namespace PalmGrill.Game.Tests.Fishing;

/// <summary>Fishing's saved state: values a damaged save cannot be trusted with, and what the move to the next island keeps.</summary>
public sealed class FishingSavedStateTests : IDisposable
{
    /// <summary>
    /// A fixed clock, so the tick values written to the old save can be compared exactly after the
    /// move.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc);

    public FishingSavedStateTests() => GameBootstrap.ResetStatics();

    public void Dispose() => GameBootstrap.ResetStatics();

    private static SaveStore Fisherman()
    {
        var s = SaveStore.Detached();
        SavedStates.NewSave(s, Now);
        s.SaveInt("BalikciLootHakki", 7);
        s.SaveInt("BalikciCapaLevel", 3);
        s.SaveInt("BalikciKarakterLevel", 6);
        s.SaveInt("BalikciKarakterExp", 12);
        s.SaveInt("BalikciTimingBasladi", 1);
        s.SaveLong("BalikciLevelCountdownStartTime", Now.AddMinutes(-5).Ticks);
        s.SaveLong("RewardBalikciCountdownStartTime", Now.AddHours(-1).Ticks);
        s.SaveLong("BalikciFishingCountdownStartTime", Now.Ticks);
        s.SaveInt("SimdiyeKadarTutulanBalik", 9);
        s.SaveInt("BalikTutulduSayisiGorev", 8);
        s.SaveInt("BulunanitemsayisiBalikci", 30);
        // Only slots 1 and 3 are filled. The gaps let the tests tell an empty slot from a lost
        // one, and both pieces carry HP and luck so that the totals really add something.
        new BalikciEsya { Kind = 1, Data = [40, 300, 2.5f, 60, 0, 1.25f], Level = 5, Rarity = 3, Icon = "makara/7" }.Save(s, 1);
        new BalikciEsya { Kind = 3, Data = [0, 200, 1.5f, 0, 2.75f, 0], Level = 4, Rarity = 2, Icon = "yem/3" }.Save(s, 3);
        return s;
    }

    /// <summary>
    /// Leaving island 1 adds no anchors, leaving any later one tested adds a flat 5: 7 + 5 = 12
    /// from island 2 and from island 8 alike.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 5)]
    [InlineData(8, 5)]
    public void The_move_keeps_the_fisherman_and_his_gear_and_adds_anchors_after_the_first_move(int from, int extra)
    {
        var old = Fisherman();
        var fresh = SaveStore.Detached();
        new FishingSavedState().Move(new IslandMove(old, fresh, Now, from));
        Assert.Equal(7 + extra, fresh.LoadInt("BalikciLootHakki"));
        // Only keys the old save really has are required; a kept key that was never written need
        // not appear in the new one.
        foreach (var key in FishingSavedState.KeptKeys.Where(old.KeyExists))
            Assert.True(fresh.KeyExists(key), key);
        Assert.Equal(3, fresh.LoadInt("BalikciCapaLevel"));
        Assert.Equal(Now.AddMinutes(-5).Ticks, fresh.LoadLong("BalikciLevelCountdownStartTime"));
        Assert.Equal(9, fresh.LoadInt("SimdiyeKadarTutulanBalik"));
        // Comparing the encoded lines covers all the fields that Encode writes in one go, instead
        // of field by field.
        Assert.Equal(BalikciEsya.Load(old, 1)!.Encode(), BalikciEsya.Load(fresh, 1)!.Encode());
        Assert.Equal(BalikciEsya.Load(old, 3)!.Encode(), BalikciEsya.Load(fresh, 3)!.Encode());
        Assert.Null(BalikciEsya.Load(fresh, 0));
        // the running fishing countdown and the missions' counters stay behind
        Assert.False(fresh.KeyExists("BalikciFishingCountdownStartTime"));
        Assert.False(fresh.KeyExists("BalikTutulduSayisiGorev"));
        Assert.False(fresh.KeyExists("BulunanitemsayisiBalikci"));
    }

    [Fact]
    public void A_damaged_save_loads_as_a_fisherman_the_game_can_use()
    {
        // Starts from a healthy save and spoils single values, so each assertion below traces back
        // to one bad entry.
        var s = Fisherman();
        s.SaveInt("BalikciLootHakki", -4);
        s.SaveInt("BalikciKarakterLevel", 0);
        s.SaveInt("BalikciKarakterExp", 999);
        s.SaveInt("BalikciCapaLevel", 500);
        s.SaveInt("BalikciRarity1", 9);
        s.SaveInt("BalikciHPitemNum1", -50);
        s.SaveFloat("BalikciSANSitemNum1", float.NaN);
        s.SaveString("Balikciicon1", "../../sopa/3");
        s.SaveString("Balikciicon3", "yem/22");
        new FishingSavedState().Load(s);
        Assert.Equal(0, GameManager.BalikciLootHakki);
        Assert.Equal(1, BalikTut.KarakterLevel);
        // Experience stops one short of the level's need. The level is mended to 1 first, whose
        // need is 5, so 999 becomes 4; the limit depends on the mended level, not on the stored 0.
        Assert.Equal(FishingRules.MaxExp(1) - 1, BalikTut.KarakterExp);
        Assert.Equal(FishingTables.MaxCapaLevel, BalikTut.CapaLevel);
        var reel = BalikTut.Esyalar[1]!;
        Assert.Equal(FishingRules.QualityCount, reel.Rarity);
        Assert.Equal(0, reel.Data[FishingRules.Hp]);
        Assert.Equal(0, reel.Data[FishingRules.Luck]);
        // An icon must belong to its slot's own folder and be a known picture. A path leading
        // elsewhere and a number out of range both fall back to picture 1 of that folder.
        Assert.Equal("makara/1", reel.Icon);
        Assert.Equal("yem/1", BalikTut.Esyalar[3]!.Icon);
        // the totals add the slots as mended: power 40, HP 0 + 200, luck 0 + 1.5
        Assert.Equal([40f, 200f, 1.5f, 60f, 2.75f, 1.25f], BalikTut.SahipOldugumitemlerToplami);
    }

    /// <summary>
    /// A line needs a known kind, all ten fields and finite numbers to be read. The second row is
    /// still readable although its third field is 0, which is below the minimum of both level and
    /// quality: such values are mended instead of refused.
    /// </summary>
    [Theory]
    [InlineData("0|3|2|sopa/4|10|20|1.5|0|0.5|0", true)]
    [InlineData("1|9|0|makara/3|1|2|3|4|0|6", true)]
    [InlineData("7|3|2|sopa/4|10|20|1.5|0|0.5|0", false)]
    [InlineData("0|3|2|sopa/4|10|20|NaN|0|0.5|0", false)]
    [InlineData("0|3|2|sopa/4|10|20", false)]
    [InlineData("", false)]
    public void A_waiting_find_reads_back_only_from_a_sound_line(string text, bool readable)
    {
        var piece = BalikciEsya.Decode(text);
        Assert.Equal(readable, piece != null);
        if (piece == null) return;
        Assert.InRange(piece.Rarity, 1, FishingRules.QualityCount);
        Assert.InRange(piece.Level, 1, int.MaxValue);
        // Once mended, a piece must survive another trip through text unchanged, otherwise it
        // would drift with each save.
        Assert.Equal(piece.Encode(), BalikciEsya.Decode(piece.Encode())!.Encode());
    }
}
