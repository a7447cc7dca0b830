namespace PalmGrill.Game.Items;

/// <summary>The content file "Items/Outfits": every outfit piece, in the order that numbers them.</summary>
public sealed class OutfitCatalogueFile
{
    public List<OutfitEntry> Pieces { get; set; } = [];
}
