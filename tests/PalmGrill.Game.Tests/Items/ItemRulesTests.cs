/*
 * Covers the life of an outfit piece: coming from a chest, gaining levels, being used up as
 * material, being worn, and being read back from the save. Each test works on the shared lists of
 * itemler and on a detached store, and mostly checks both, since memory and save must agree. The
 * constructor resets the statics, makes a world current and sets the store before loading the
 * items. The last test follows worn pieces into prices and cooking times.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Tests.Items;

/// <summary>Owning, wearing and upgrading pieces: the levels, the worn state and the keys they leave in the save.</summary>
public class ItemRulesTests : IDisposable
{
    private readonly SaveStore _store;
    private readonly World _world = new();

    public ItemRulesTests()
    {
        GameBootstrap.ResetStatics();
        _world.MakeCurrent();
        _store = SaveStore.Detached();
        GameSave.Store = _store;
        itemler.Load(_store);
    }

    public void Dispose() => GameBootstrap.ResetStatics();

    /// <summary>
    /// Looks the piece up anew on each call, so after a reload it returns the new object. Single
    /// throws if a kind is missing or listed twice.
    /// </summary>
    private static item Piece(string kind) => itemler.Tumitemler.Single(p => p.Kind == kind);

    /// <summary>Owns a piece at a level with some experience banked, as chests would have left it.</summary>
    private static item Own(string kind, int level, float exp = 0)
    {
        // The level is reached by taking that many chest copies, which also puts the piece among
        // the owned ones. A second call for the same piece adds to its level instead of setting
        // it.
        var p = Piece(kind);
        for (var i = 0; i < level; i++) p.itemChestlendi();
        p.Exp = exp;
        // Exp was written straight to the property, so it has to be saved explicitly.
        p.Kaydet(GameSave.Store);
        return p;
    }

    [Theory]
    // the comparison is strict: exactly the level's square is not enough
    [InlineData(1, 1f, 1, 1f)]
    [InlineData(1, 1.5f, 2, 0.5f)]
    [InlineData(2, 4f, 2, 4f)]
    [InlineData(2, 4.5f, 3, 0.5f)]
    // several levels at once, each costing the square of the level it leaves: 1 + 4 + 9 + 16 = 30
    [InlineData(1, 31f, 5, 1f)]
    public void Experience_turns_into_levels_each_costing_the_square_of_the_level_left(int level, float exp, int wantLevel, float wantExp)
    {
        var p = Own("cap", level, exp);

        p.LevelUp();

        Assert.Equal(wantLevel, p.Level);
        Assert.Equal(wantExp, p.Exp, 4);
        // The key is spelled out instead of read from LevelKey, so a changed key format, which
        // would orphan existing saves, fails here.
        Assert.Equal(wantLevel, _store.LoadInt("itemLevelKafa0", -1));
        Assert.Equal(wantExp, _store.LoadFloat("itemLevelExpKafa0", -1), 4);
    }

    [Fact]
    public void A_chest_copy_makes_a_piece_owned_then_adds_levels_and_saves_them()
    {
        var p = Piece("crown");
        // A piece never found has no key at all and is missing from the owned list of its slot.
        Assert.False(_store.KeyExists(p.LevelKey));
        Assert.DoesNotContain(p, itemler.Kafalik);

        p.itemChestlendi();
        p.itemChestlendi();

        Assert.Equal(2, p.Level);
        Assert.Equal("itemLevelKafa7", p.LevelKey);
        Assert.Equal(2, _store.LoadInt("itemLevelKafa7", 0));
        // The second copy raises the level and must not enter the piece in the list again.
        Assert.Single(itemler.Kafalik, p);
    }

    /// <summary>
    /// The value of a material is its quality's factor times its level, plus one. In the second row
    /// 4 + 10 = 14 is spent as 14 - 4 = 10 on leaving level 2 and 10 - 9 = 1 on leaving level 3,
    /// and 1 is not above 16.
    /// </summary>
    [Theory]
    // a level-1 common with a level-1 rare (material value 3 × 1 + 1 = 4): 4 > 1 → level 2 with 3; 3 is not above 4
    [InlineData("cap", 1, 0f, new[] { "sailor_hat" }, 2, 3f)]
    // experience already banked is kept: level 2 with 4, plus 10 (two level-3 commons, 4 each, and a level-1 common, 2) → level 4 with 1
    [InlineData("cap", 2, 4f, new[] { "bandana:3", "straw_hat:3", "scroll_head_common" }, 4, 1f)]
    public void Upgrading_uses_the_material_up_and_adds_its_value_to_the_piece(string target, int level, float exp, string[] material, int wantLevel, float wantExp)
    {
        var p = Own(target, level, exp);
        // An entry such as "bandana:3" gives kind and level, and without a colon the level is 1.
        // ToList matters: Own changes the pieces, so a lazy query would add the levels again each
        // time it is walked.
        var used = material.Select(m => m.Split(':')).Select(m => Own(m[0], m.Length > 1 ? int.Parse(m[1]) : 1)).ToList();

        Assert.True(itemler.Yukselt(p, used));

        Assert.Equal((wantLevel, wantExp), (p.Level, p.Exp));
        Assert.Equal(wantLevel, _store.LoadInt(p.LevelKey, -1));
        foreach (var q in used)
        {
            Assert.Equal(0, q.Level);
            // The save holds a written 0 instead of keeping the old level, so the material does
            // not come back on the next load.
            Assert.Equal(0, _store.LoadInt(q.LevelKey, -1));
            Assert.DoesNotContain(q, itemler.Kafalik);
            // a used-up piece can still come out of a chest
            if (!q.scrollitem) Assert.Contains(q, itemler.QualityList(q.kalite));
        }
    }

    [Fact]
    public void Material_must_be_another_owned_unworn_piece_of_the_same_slot()
    {
        var target = Own("cap", 1);
        var worn = Own("bandana", 1);
        itemler.Giy(worn);
        var otherSlot = Own("apron", 1);
        var unowned = Piece("beret");

        // In order: the target itself, a worn piece, one of another slot, one not owned, and no
        // material at all. Each is refused as a whole, with the target still at level 1.
        foreach (var bad in new[] { new[] { target }, new[] { worn }, new[] { otherSlot }, new[] { unowned }, [] })
        {
            Assert.False(itemler.Yukselt(target, bad));
            Assert.Equal(1, target.Level);
        }
        Assert.Equal(1, worn.Level);
        Assert.Equal(1, otherSlot.Level);
    }

    [Fact]
    public void Wearing_a_second_piece_of_a_slot_takes_the_first_off_and_taking_off_leaves_the_slot_empty()
    {
        var first = Own("cap", 1);
        var second = Own("crown", 1);

        Assert.True(itemler.Giy(first));
        // The save stores the piece's number within its slot, 0 for the cap and 7 for the crown.
        // The fallback of -9 keeps a missing key apart from the -1 that stands for an empty slot.
        Assert.Equal(0, _store.LoadInt("GiyilenKafa", -9));
        Assert.True(itemler.Giy(second));

        Assert.False(first.giyiliyor);
        Assert.True(second.giyiliyor);
        Assert.Same(second, itemler.GiyilenKafalik);
        Assert.Equal(7, _store.LoadInt("GiyilenKafa", -9));
        Assert.Equal(second.Profit(), GameManager.KafalikProfit());

        Assert.True(itemler.Cikar(second));
        Assert.Null(itemler.GiyilenKafalik);
        Assert.Equal(-1, _store.LoadInt("GiyilenKafa", -9));
        Assert.Equal(0f, GameManager.KafalikProfit());
    }

    [Fact]
    public void Scrolls_and_pieces_not_owned_cannot_be_worn()
    {
        // The scroll is owned, so its refusal comes from being a scroll; the knife below is
        // wearable but not owned.
        var scroll = Own("scroll_hand_rare", 1);

        Assert.False(itemler.Giy(scroll));
        Assert.False(itemler.Giy(Piece("knife")));
        Assert.Null(itemler.GiyilenEllik);
        // A refused piece must not reach the save either, so the key is not even created.
        Assert.False(_store.KeyExists("GiyilenEl"));
    }

    [Fact]
    public void A_reloaded_save_brings_its_pieces_back_worn_and_a_bad_choice_leaves_the_slot_empty()
    {
        var hat = Own("crown", 3, 2.5f);
        itemler.Giy(hat);
        _store.SaveInt("GiyilenDon", 12); // "vest", which is not owned
        // A number far beyond the slot's pieces has to be ignored without an exception from the
        // lookup.
        _store.SaveInt("GiyilenEl", 9999);

        itemler.Load(_store);

        var again = Piece("crown");
        // Loading builds new item objects, so references held from before the load are stale and
        // must be fetched again.
        Assert.NotSame(hat, again);
        Assert.Equal((3, 2.5f, true), (again.Level, again.Exp, again.giyiliyor));
        Assert.Same(again, itemler.GiyilenKafalik);
        Assert.Null(itemler.GiyilenGogusluk);
        Assert.Null(itemler.GiyilenEllik);
        // The second load replaces the list; adding to it would double the count.
        Assert.Equal(OutfitCatalogue.Pieces.Count, itemler.Tumitemler.Count);
    }

    [Fact]
    public void Worn_pieces_feed_the_sale_price_and_the_cooks_speed_and_chances()
    {
        var stand = new Eklenti { BaslangicKazandirdigiPara = 50, BaslangicCooldown = 10, Kurulu = true };
        GameManager.GenelKazancX = 1;
        GameManager.KazancBooster = 1;
        GameManager.CookieKazanc = 1;
        // Taken while nothing is worn and with the three multipliers at 1, so any later difference
        // in price comes from the outfit alone.
        var plain = stand.KazandirdigiPara(true);
        var manager = _world.Create("m").AddBehaviour(new Calisan { manager = true, _siparisAldigimUrunforLog = stand });
        var cook = _world.Create("c").AddBehaviour(new Calisan { _siparisAldigimUrunforLog = stand });
        Assert.Equal(10f, manager.CalculatedCD(), 4);

        var head = Own("crown", 1);      // all employees cook faster
        var body = Own("royal_robe", 1); // the manager cooks faster still
        var hand = Own("golden_spatula", 1);
        foreach (var p in new[] { head, body, hand }) itemler.Giy(p);

        var profit = head.Profit() + body.Profit() + hand.Profit();
        // The percentages of the three slots are added first and applied once: 10, 20 and 30 would
        // give a factor of 1.6, not 1.1 × 1.2 × 1.3.
        Assert.Equal(plain * (1 + profit / 100), stand.KazandirdigiPara(true), 6);
        // The manager's time follows the body piece's manager figure alone although the head piece
        // is worn too, while the cook's follows the head piece. The two speeds do not stack for
        // the manager.
        Assert.Equal(10f * (1 - body.ManagerWorkingSpeedYuzdesi / 100), manager.CalculatedCD(), 4);
        Assert.Equal(10f * (1 - head.TumCalisanlarWorkingSpeedYuzdesi / 100), cook.CalculatedCD(), 4);
        Assert.Equal(body.ManagerTekSeferdeisTamamlamaYuzdesi, GameManager.Ozellik_ManagerTekSeferdeisTamamlamaYuzdesi());
        Assert.Equal(hand.TumCalisanlarTekSeferdeisTamamlamaYuzdesi, GameManager.Ozellik_TumCalisanlarTekSeferdeisTamamlamaYuzdesi());
        Assert.Equal(hand.MukemmelYemekYapimYuzdesi, GameManager.Ozellik_MukemmelYemekYapimYuzdesi());
        Assert.Equal(head.TumCalisanlarKosuHiziYuzdesi, GameManager.Ozellik_TumCalisanlarKosuHiziYuzdesi());
    }
}
