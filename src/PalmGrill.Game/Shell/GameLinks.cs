using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shell;

/// <summary>
/// The web pages the game links to, by the names the player's settings give their addresses ("Links:RateUs" …).
/// A link with no address is not offered at all; one that no browser could open says so across the top.
/// </summary>
public static class GameLinks
{
    /// <summary>The game's page in the app store, where the player rates it.</summary>
    public const string RateUs = "RateUs";
    /// <summary>The maker's privacy policy.</summary>
    public const string Privacy = "Privacy";
    /// <summary>The maker's terms of use.</summary>
    public const string Terms = "Terms";

    public static bool Has(string name) => World.Current.Platform.Links.Address(name) != null;

    /// <summary>Opens the named link in the browser; false when it has no address or could not be opened.</summary>
    public static bool Open(string name)
    {
        var links = World.Current.Platform.Links;
        if (links.Address(name) is not { } address) return false;
        if (links.Open(address)) return true;
        Log.Warn($"The {name} link could not be opened.");
        World.Current.FindFirstLive<NoticeBoard>()?.Show(GameText.Get("link_failed"), 4f);
        return false;
    }
}
