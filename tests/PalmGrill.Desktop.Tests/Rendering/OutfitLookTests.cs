using System.Numerics;
using PalmGrill.Desktop.Art;
using PalmGrill.Desktop.Rendering;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;

namespace PalmGrill.Desktop.Tests.Rendering;

/// <summary>Every piece of the outfit catalogue can be shown: its picture on the pages and its shape on the manager.</summary>
public class OutfitLookTests
{
    private static IReadOnlyList<OutfitEntry> Catalogue()
    {
        GameBootstrap.ResetStatics();
        var pieces = OutfitCatalogue.Pieces;
        Assert.NotEmpty(pieces);
        return pieces;
    }

    [Fact]
    public void Every_piece_has_its_picture_and_every_wearable_piece_its_shape_on_the_manager()
    {
        foreach (var p in Catalogue())
        {
            Assert.True(IconPainter.Has("outfit/" + p.Kind), $"no picture for {p.Kind}");
            if (p.Scroll) continue;
            var b = new MeshBuilder();
            Assert.True(OutfitMeshes.Add(b, Matrix4x4.Identity, p.Kind), $"no shape for {p.Kind}");
            Assert.True(b.TriangleCount > 0);
            // a head piece takes the place of the chef's hat; a body piece gives the figure its top
            Assert.Equal(p.Slot == Nerelik.Kafa, OutfitMeshes.IsHat(p.Kind));
            Assert.Equal(p.Slot == Nerelik.Don, OutfitMeshes.ShirtOf(p.Kind) != null);
        }
        foreach (var key in new[] { "chest_open", "golden_chest_open", "rays", "manager_doll" }) Assert.True(IconPainter.Has(key), key);
    }

    [Fact]
    public void A_dressed_manager_has_no_chefs_hat_under_a_head_piece()
    {
        var plain = new MeshBuilder();
        PropMeshes.Person(plain, Matrix4x4.Identity, Palette3D.White, Palette3D.Coconut, Palette3D.Skin, false, new Raylib_cs.Color(230, 70, 60, 255));
        var bare = new MeshBuilder();
        OutfitMeshes.DressedManager(bare, Matrix4x4.Identity, ["crown"], Palette3D.Coconut, Palette3D.Skin);
        var crown = new MeshBuilder();
        OutfitMeshes.Add(crown, Matrix4x4.Identity, "crown");

        // the figure in his red scarf without his hat, plus the crown, and nothing else
        Assert.Equal(plain.TriangleCount + crown.TriangleCount, bare.TriangleCount);
    }
}
