using PalmGrill.Engine.Content;
using PalmGrill.Game.Items;
using PalmGrill.Game.Missions;

namespace PalmGrill.Game.Core;

/// <summary>
/// Reads one file of each kind of content into objects nobody keeps. The first reading of a kind prepares the JSON
/// reader for it and takes far longer than the reading itself (a fifth of a second for the outfit catalogue); a
/// host runs this on a background thread at start-up, so the game's own readings later cost the window no frame.
/// Touches no state of the game.
/// </summary>
public static class ContentWarmUp
{
    public static void Run()
    {
        OutfitCatalogue.Read(Resources.LoadText(OutfitCatalogue.Path));
        IslandTemplates.WarmUp();
        GorevIcerik.Read(GorevIcerik.PathOf(1));
    }
}
