using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Items;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Core;

/// <summary>Starts the game in a world: the class-level state at program-start values, the scenes, the first scene.</summary>
public static class GameBootstrap
{
    /// <summary>Every class-level field of the game back to its program-start value.</summary>
    public static void ResetStatics()
    {
        GameManager.Reset();
        CameraHandler.Reset();
        MusteriHizmetleri.Reset();
        CalisanManager.Reset();
        CanvasJobs.Reset();
        NavigationService.Reset();
        itemler.Reset();
        GorevlerUi.Reset();
        CloudFileClient.Reset();
        MenuGeneralSettings.Reset();
        ShopUi.Reset();
        ScreenWishes.Reset();
        UpgradeAllParent.sira = 0;
        IslandTemplates.ClearCache();
        Lang.Lang.ResetStatics();
        GameText.Wire();
        LoadingPage.LoadingText = () => Lang.Lang.Get().loading;
        SoundManager.Reset();
        PageReferences.Reset();
        LoadingPage.StartMusic = () => SoundManager.instance?.BackgroundMusic(SoundManager._muzik);
    }

    /// <summary>Registers the scenes and loads "Loading".</summary>
    public static void Start(World world)
    {
        Scenes.Register(world);
        world.Scenes.Load(Scenes.Loading);
    }
}
