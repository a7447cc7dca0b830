/*
 * Resets text, sound and page state, then hooks the loading page's text and music to their
 * sources.
 */
namespace PalmGrill.Game.Core;

using Lang = PalmGrill.Game.Lang.Lang;

public static partial class GameBootstrap
{
    static partial void ResetMore()
    {
        Lang.ResetStatics();
        GameText.Wire();
        LoadingPage.LoadingText = () => Lang.Get().loading;
        Shell.SoundManager.Reset();
        Shell.PageReferences.Reset();
        CanvasJobs.ShopAvailable = false;
        CanvasJobs.SocialFeedAvailable = false;
        // The instance is looked up when called, not here; while it is null, no music starts.
        LoadingPage.StartMusic = () => Shell.SoundManager.instance?.BackgroundMusic(Shell.SoundManager._muzik);
    }
}
