/*
 * Checks how ItemsSavedState fills a new save, loads one and moves the items to the next island's
 * save. The item list, the worn pieces and the chest counts live in statics of itemler and
 * GameManager, so they are reset around the tests, and a reload inside a test meets what the
 * earlier load left behind. The tests that move start from a detached store, make it
 * GameSave.Store, load it, and then read what Move wrote into an empty store. Piece numbers in the
 * keys are catalogue positions: 7 is the crown, 0 the cap, 1 the bandana.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;

namespace PalmGrill.Game.Tests.Items;

/// <summary>The items' saved state: a new save, a reload, and what the island move carries to the next island.</summary>
public class ItemsSavedStateTests : IDisposable
{
    private static readonly DateTime Now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly ItemsSavedState _section = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before every one and no piece or
    /// chest count leaks in from another test.
    /// </summary>
    public ItemsSavedStateTests()
    {
        GameBootstrap.ResetStatics();
        new World().MakeCurrent();
    }

    public void Dispose() => GameBootstrap.ResetStatics();

    /// <summary>
    /// Single throws when the kind is missing or listed twice, so a list doubled by a reload would
    /// also fail here.
    /// </summary>
    private static item Piece(string kind) => itemler.Tumitemler.Single(p => p.Kind == kind);

    /// <summary>
    /// The chest keys are written as 0 first, so a pair passed for the same key overrides the zero.
    /// </summary>
    private static SaveStore Save(params (string Key, int Value)[] ints)
    {
        var s = SaveStore.Detached();
        s.SaveInt("ChestNormal", 0);
        s.SaveInt("ChestGolden", 0);
        foreach (var (k, v) in ints) s.SaveInt(k, v);
        return s;
    }

    /// <summary>
    /// The rewards go in twice, through the GameManager static and through the IslandMove. The
    /// returned store starts empty, so a key found in it was written by Move.
    /// </summary>
    private SaveStore Moved(SaveStore old, int[] rewards)
    {
        GameManager.SonrakiBolumOdulleri = rewards;
        var fresh = SaveStore.Detached();
        _section.Move(new IslandMove(old, fresh, Now, 3, rewards));
        return fresh;
    }

    [Fact]
    public void A_new_save_owns_no_piece_and_no_chest()
    {
        var s = SaveStore.Detached();
        _section.NewSave(s, Now);
        GameSave.Store = s;
        _section.Load(s);

        // The keys are sorted, so only the set counts: a new save holds exactly the two chest
        // records and none for a piece.
        Assert.Equal(["ChestGolden", "ChestNormal"], s.Keys.Order());
        Assert.Equal((0, 0), (GameManager.Chest_Normal, GameManager.Chest_Golden));
        Assert.All(itemler.Tumitemler, p => Assert.False(p.Owned));
        Assert.Empty(itemler.Kafalik.Concat(itemler.Gogusluk).Concat(itemler.Ellik));
    }

    [Fact]
    public void The_move_keeps_every_level_experience_and_worn_piece_and_adds_the_islands_chests()
    {
        // Number 16 is owned but not worn and has zero experience; GiyilenDon is stored as -1,
        // which means nothing is worn there.
        var old = Save(("ChestNormal", 4), ("ChestGolden", 1), ("itemLevelKafa7", 3), ("GiyilenKafa", 7), ("itemLevelEl16", 2), ("GiyilenDon", -1));
        old.SaveFloat("itemLevelExpKafa7", 2.5f);
        old.SaveFloat("itemLevelExpEl16", 0);
        GameSave.Store = old;
        _section.Load(old);

        var fresh = Moved(old, [60, 2, 1]);

        // The old save's chests plus the second and third rewards: 4 + 2 = 6 normal and 1 + 1 = 2
        // golden.
        Assert.Equal(6, fresh.LoadInt("ChestNormal", -1));
        Assert.Equal(2, fresh.LoadInt("ChestGolden", -1));
        Assert.Equal(3, fresh.LoadInt("itemLevelKafa7", -1));
        Assert.Equal(2.5f, fresh.LoadFloat("itemLevelExpKafa7", -1));
        Assert.Equal(7, fresh.LoadInt("GiyilenKafa", -9));
        Assert.Equal(2, fresh.LoadInt("itemLevelEl16", -1));
        // The fallback is -9 because -1 is a real stored value; with -1 as fallback a missing key
        // would pass too.
        Assert.Equal(-1, fresh.LoadInt("GiyilenDon", -9));
        Assert.False(fresh.KeyExists("GiyilenEl"));
        // no record for a piece never owned
        Assert.False(fresh.KeyExists("itemLevelKafa0"));
    }

    [Fact]
    public void After_a_reload_only_the_live_pieces_are_written_back_never_those_of_the_earlier_save()
    {
        // the save played until now: a worn crown at level 3 and a cap at level 2
        var before = Save(("itemLevelKafa7", 3), ("GiyilenKafa", 7), ("itemLevelKafa0", 2));
        GameSave.Store = before;
        _section.Load(before);
        // the cap is used up as material on the way
        Assert.True(itemler.Yukselt(Piece("crown"), [Piece("cap")]));

        // a restored save replaces it: the crown at level 1 and not worn, a bandana at level 2, nothing of the cap
        var restored = Save(("itemLevelKafa7", 1), ("itemLevelKafa1", 2));
        GameSave.Store = restored;
        // The second load runs over the statics of the first without a reset, so Load itself has
        // to clear the old levels and the worn crown.
        _section.Load(restored);

        // The list is rebuilt, not appended to: its length still equals the catalogue's.
        Assert.Equal(OutfitCatalogue.Pieces.Count, itemler.Tumitemler.Count);
        Assert.Null(itemler.GiyilenKafalik);
        var fresh = Moved(restored, [0, 0, 0]);
        Assert.Equal(1, fresh.LoadInt("itemLevelKafa7", -1));
        Assert.Equal(2, fresh.LoadInt("itemLevelKafa1", -1));
        Assert.False(fresh.KeyExists("itemLevelKafa0"), "the used-up cap of the earlier save came back");
        Assert.False(fresh.KeyExists("GiyilenKafa"), "the earlier save's worn crown was written over the restored one");
        // Only the crown and the bandana of the restored save are owned head pieces.
        Assert.Equal(2, itemler.Kafalik.Count);
    }

    [Fact]
    public void A_used_up_piece_stays_used_up_across_the_move()
    {
        var old = Save(("itemLevelKafa7", 1), ("itemLevelKafa0", 4));
        GameSave.Store = old;
        _section.Load(old);
        Assert.True(itemler.Yukselt(Piece("crown"), [Piece("cap")]));

        var fresh = Moved(old, [0, 0, 0]);

        // A used-up piece keeps a record of 0, unlike a piece never owned, which has no key. The
        // fallback of -1 tells the two apart.
        Assert.Equal(0, fresh.LoadInt("itemLevelKafa0", -1));
        Assert.Equal(2, fresh.LoadInt("itemLevelKafa7", -1));
    }
}
