/*
 * Guards the rules that saves and chest draws rest on in OutfitCatalogue.Pieces. The tests get the
 * list through Catalogue, which resets the statics first, and then check its order, its coverage
 * of quality and slot, its scrolls and its feature values. A failure here after a catalogue edit
 * means the data breaks a rule, so correct the entry before touching the expected list.
 */
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;

namespace PalmGrill.Game.Tests.Items;

/// <summary>The outfit catalogue as authored: its numbering, its qualities, its scrolls and what each slot may carry.</summary>
public class OutfitCatalogueTests
{
    /// <summary>
    /// Every piece ever shipped, in catalogue order. A piece's position is its number in the save keys, so this list
    /// only ever grows at its end: a piece moved, removed or inserted would hand players' levels to another piece.
    /// </summary>
    private static readonly string[] Shipped =
    [
        "cap", "bandana", "straw_hat", "sailor_hat", "beret", "chef_hat_tall", "pirate_hat", "crown",
        "tshirt", "apron", "hawaiian_shirt", "sailor_shirt", "vest", "chef_coat", "tuxedo", "royal_robe",
        "oven_mitt", "spatula", "ladle", "whisk", "tongs", "knife", "pepper_mill", "golden_spatula",
        "scroll_head_common", "scroll_head_rare", "scroll_body_common", "scroll_body_rare", "scroll_hand_common", "scroll_hand_rare",
    ];

    /// <summary>
    /// The check for an empty list matters because the loops and Assert.All below would pass
    /// without having checked a single piece.
    /// </summary>
    private static IReadOnlyList<OutfitEntry> Catalogue()
    {
        GameBootstrap.ResetStatics();
        var pieces = OutfitCatalogue.Pieces;
        Assert.NotEmpty(pieces);
        return pieces;
    }

    [Fact]
    public void Pieces_keep_their_numbers_and_new_ones_only_join_at_the_end()
    {
        var kinds = Catalogue().Select(p => p.Kind).ToList();

        // The length is compared first so that a removed piece fails with a clear message. Take
        // then leaves new pieces at the end out of the comparison.
        Assert.True(kinds.Count >= Shipped.Length, "a shipped piece was removed");
        Assert.Equal(Shipped, kinds.Take(Shipped.Length));
        Assert.Equal(kinds.Count, kinds.Distinct().Count());
    }

    [Fact]
    public void Every_quality_has_a_chest_piece_in_every_slot_so_a_draw_always_finds_one()
    {
        // Scrolls are left out, so a scroll cannot fill the gap of a missing wearable piece. Each
        // pairing of quality and slot needs at least one entry of its own.
        var chestPieces = Catalogue().Where(p => !p.Scroll).ToList();

        foreach (var q in Enum.GetValues<Kalite>())
            foreach (var slot in Enum.GetValues<Nerelik>())
                Assert.Contains(chestPieces, p => p.Quality == q && p.Slot == slot);
    }

    [Fact]
    public void Three_common_and_three_rare_scrolls_one_per_slot_with_no_features()
    {
        var scrolls = Catalogue().Where(p => p.Scroll).ToList();

        // The sorted slots must equal the enum's values one for one, so a slot missing or used
        // twice within a quality fails.
        foreach (var q in new[] { Kalite.common, Kalite.rare })
            Assert.Equal(Enum.GetValues<Nerelik>(), scrolls.Where(s => s.Quality == q).Select(s => s.Slot).Order());
        // Two qualities times three slots make 6; a higher count would mean a scroll of some other
        // quality.
        Assert.Equal(6, scrolls.Count);
        // A sum of zero proves that every feature is zero only because the last test bans negative
        // values, which could otherwise cancel out.
        Assert.All(scrolls, s => Assert.Equal(0f, Features(s).Sum()));
    }

    /// <summary>
    /// The order matters: the last test picks a slot's features by position, 0 and 1 for Kafa, 2
    /// and 3 for Don, 4 and 5 for the remaining slot. A new feature needs a place here and in that
    /// switch.
    /// </summary>
    private static float[] Features(OutfitEntry e) =>
    [
        e.TumCalisanlarKosuHiziYuzdesi, e.TumCalisanlarWorkingSpeedYuzdesi, e.ManagerTekSeferdeisTamamlamaYuzdesi,
        e.ManagerWorkingSpeedYuzdesi, e.TumCalisanlarTekSeferdeisTamamlamaYuzdesi, e.MukemmelYemekYapimYuzdesi,
    ];

    [Fact]
    public void A_piece_carries_only_its_own_slots_two_features_and_none_below_zero()
    {
        foreach (var p in Catalogue())
        {
            var f = Features(p);
            var own = p.Slot switch { Nerelik.Kafa => new[] { 0, 1 }, Nerelik.Don => new[] { 2, 3 }, _ => new[] { 4, 5 } };
            for (var i = 0; i < f.Length; i++)
            {
                Assert.True(f[i] >= 0, $"{p.Kind} has a negative feature");
                // For example, a Kafa piece may have any value from zero up at 0 and 1, but a
                // nonzero value at 4 fails.
                if (!own.Contains(i)) Assert.True(f[i] == 0, $"{p.Kind} ({p.Slot}) carries feature {i} of another slot");
            }
        }
    }
}
