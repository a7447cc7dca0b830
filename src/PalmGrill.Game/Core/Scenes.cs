using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Core;

/// <summary>Builds the game's named scenes: "Loading", the restaurant "Sahne" and the move to the next island, "Gecis".</summary>
public static class Scenes
{
    public const string Loading = "Loading";
    public const string Sahne = "Sahne";

    /// <summary>Pitch of the island camera, degrees below the horizon.</summary>
    public const float CameraPitch = 50f;

    /// <summary>Height of the camera above the point it looks at.</summary>
    public const float CameraHeight = 35f;

    public static void Register(World world)
    {
        world.Scenes.Register(new SceneDefinition(Loading, BuildLoading));
        world.Scenes.Register(new SceneDefinition(Sahne, BuildSahne, PrepareSahne));
        world.Scenes.Register(new SceneDefinition(Progression.GecisScene.Name, Progression.GecisScene.Build));
    }

    private static IEnumerable<float> PrepareSahne(World world)
    {
        // reading the island's template is the slow part; do it while the bar still moves
        IslandTemplates.Load("Bolumler/Bolum" + GameManager.BulunduguBolum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        yield return 0.5f;
        yield return 0.8f;
    }

    public static void BuildLoading(World world)
    {
        // the one sound manager lives across every scene; a later copy removes itself
        Shell.SoundManager.Create(world);
        var canvasObj = world.Create("LoadingCanvas");
        canvasObj.AddBehaviour(new UiCanvas());
        var bg = Ui.Add(canvasObj, "bg", new UiPanel { Color = new Rgba(64, 196, 214), GradientBottom = new Rgba(20, 120, 170) });
        bg.Fill();
        bg.RaycastTarget = true;
        Ui.Icon(canvasObj, "logo", "dish", Ui.Center, new Vector2(0, -380), new Vector2(420, 420));
        var title = Ui.Label(canvasObj, "title", "PalmGrill", Ui.Center, new Vector2(0, -90), new Vector2(900, 160), 130, Rgba.White, bold: true);
        title.Outline = new Rgba(10, 70, 110, 200);
        var frame = Ui.Box(canvasObj, "barframe", Ui.Center, new Vector2(0, 300), new Vector2(760, 70), new Rgba(0, 40, 70, 120), 35);
        var slider = Ui.Add(frame.Object, "bar", new UiSlider { FillColor = new Rgba(255, 206, 70), BackColor = new Rgba(255, 255, 255, 50), CornerRadius = 26 });
        slider.Fill(10, 10, 10, 10);
        var text = Ui.Label(canvasObj, "text", "", Ui.Center, new Vector2(0, 390), new Vector2(760, 80), 52, Rgba.White, bold: true);
        text.Outline = new Rgba(10, 70, 110, 160);
        canvasObj.AddBehaviour(new LoadingPage { _text = text, LoadSlider = slider });
        // the cloud backup lives across every scene; every start-up signs in afresh (after the page above empties the id)
        Cloud.VaroCloud.Create(world);
        Cloud.GPManager.Create(world);
    }

    public static void BuildSahne(World world)
    {
        var bolumAlan = world.Create("BolumAlan");

        // the camera rig pans over the ground; the camera sits above and behind the point it looks at
        var rig = world.Create("CameraRig");
        var cam = world.Create("Main Camera", rig);
        var pitch = CameraPitch * MathF.PI / 180f;
        var forward = new Vector3(0, -MathF.Sin(pitch), -MathF.Cos(pitch));
        var up = new Vector3(0, MathF.Cos(pitch), -MathF.Sin(pitch));
        cam.LocalPosition = -forward * (CameraHeight / MathF.Sin(pitch));
        cam.LocalRotation = Rotations.Look(forward, up);
        var camera = cam.AddBehaviour(new OrthoCamera { OrthographicSize = 9.5f });
        // the store-image tool answers bare keys (Space slows time to a crawl and Enter resumes), which a player
        // presses on the buttons: it is switched on only for store-image runs ("--set Tools:StoreImages=true")
        var storeShots = cam.AddBehaviour(new Shell.foto2 { targetCamera = camera });
        storeShots.Enabled = string.Equals(world.Platform.Settings.Get(Shell.foto2.SettingKey), "true", StringComparison.OrdinalIgnoreCase);
        rig.AddBehaviour(new CameraHandler());

        var sea = world.Create("DenizSeviyesi");
        world.Create("deniz", sea).AddBehaviour(new Visual { Kind = "sea", Color = new Rgba(43, 184, 201), Size = new Vector3(400, 1, 400) });

        var sahneAlan = world.Create("SahneAlan");
        sahneAlan.AddBehaviour(new UiCanvas { SortOrder = 5 });
        var panel = UpgradeUi.Build(sahneAlan);

        var hudCanvas = world.Create("HudCanvas");
        hudCanvas.AddBehaviour(new UiCanvas { SortOrder = 0 });
        var hud = HudLayout.Build(hudCanvas);

        // every one-tap bonus is granted through the one reward manager of the scene
        world.Create("RewardAdsManager").AddBehaviour(new Shop.RewardAdsManager());

        // full-screen pages sit above the HUD; the upgrade list lives under the first child
        var genel = world.Create("GenelCanvas");
        genel.AddBehaviour(new UiCanvas { SortOrder = 1 });
        var pages = world.Create("Sayfalar", genel);
        pages.AddBehaviour(new UiElement()).Fill();
        var nav = pages.AddBehaviour(new PageReferences { _canvasjobs = hud, _upgui = panel });
        PageTable.BuildAll(new PageContext(pages, nav, hud, panel));

        // money, crystals and experience fly over every page to their counters
        var effects = world.Create("EffectCanvas");
        effects.AddBehaviour(new UiCanvas { SortOrder = 30 });
        Items.EffectVer.Build(effects, hud);

        // the guide of the first islands points at the restaurant and the HUD over everything but the notices
        Tutorial.GuideManager.Build(world, hud, panel);

        var notices = world.Create("NoticeCanvas");
        notices.AddBehaviour(new UiCanvas { SortOrder = 40 });
        NoticeBoard.Build(notices);

        var cover = world.Create("LoadingCover");
        cover.AddBehaviour(new UiCanvas { SortOrder = 50 });
        var coverBg = Ui.Add(cover, "bg", new UiPanel { Color = new Rgba(64, 196, 214), GradientBottom = new Rgba(20, 120, 170), RaycastTarget = true });
        coverBg.Fill();
        Ui.Icon(cover, "logo", "dish", Ui.Center, new Vector2(0, -200), new Vector2(320, 320));
        Ui.Label(cover, "title", "PalmGrill", Ui.Center, new Vector2(0, 60), new Vector2(900, 140), 110, Rgba.White, bold: true).Outline = new Rgba(10, 70, 110, 200);

        var gmObj = world.Create("GameManager");
        var gm = gmObj.AddBehaviour(new GameManager { BolumAlan = bolumAlan, _Loading = cover });
        gmObj.AddBehaviour(new AndroidNotifications());
        gm._upgui = panel;
        gm._gorevler = nav.GorevlerUis?.Get<Missions.GorevlerUi>();
        panel._gm = gm;
    }
}
