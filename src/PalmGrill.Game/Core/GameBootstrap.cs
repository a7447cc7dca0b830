using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Items;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Core;

/// <summary>Starts the game in a world: the class-level state at program-start values, the scenes, the first scene.</summary>
public static partial class GameBootstrap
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
        ResetMore();
    }

    static partial void ResetMore();

    /// <summary>Registers the scenes and loads "Loading".</summary>
    public static void Start(World world)
    {
        Scenes.Register(world);
        world.Scenes.Load(Scenes.Loading);
    }
}
