using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Tutorial;

namespace PalmGrill.Game.Tests.Support;

/// <summary>A whole game on the headless host with its own save folder, driven the way a player drives it.</summary>
internal sealed class GameRun : IDisposable
{
    /// <summary>When every run's clock starts unless told otherwise.</summary>
    public static readonly DateTime Start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <param name="saveDir">An existing save folder to play on (a restart); a fresh folder when null.</param>
    /// <param name="start">When the run's clock starts (a restart some time after an earlier run); <see cref="Start"/> when null.</param>
    /// <param name="keepSave">Leave the save folder behind on dispose (see <see cref="KeepSave"/>).</param>
    /// <param name="platform">The network, settings and the rest of the platform (the headless defaults when null).</param>
    /// <param name="guide">
    /// Play a first launch with the guide of the first islands from its beginning. Without it a first launch (or a
    /// save <paramref name="prepare"/> writes from nothing) is one whose guide on islands 1 and 2 is finished: a player
    /// past the first minutes, whose buttons are all there and whose camera is free. A restart never changes the save.
    /// </param>
    public GameRun(int seed = 1, Action<SaveStore>? prepare = null, string device = "en-US", int fps = 30, string? saveDir = null, DateTime? start = null, bool keepSave = false,
        PlatformServices? platform = null, bool guide = false)
    {
        KeepSave = keepSave;
        Dir = saveDir ?? Path.Combine(Path.GetTempPath(), "palmgrill-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
        GameBootstrap.ResetStatics();
        Host = new HeadlessHost(seed, fps, start ?? Start);
        if (platform != null) Host.World.Platform = platform;
        GameBootstrap.OpenSave(Host.World, new SaveStore(Dir));
        LoadingPage.DeviceLanguage = device;
        var firstLaunch = !GameSave.Store.KeyExists("ilkgiris");
        prepare?.Invoke(GameSave.Store);
        if (!guide && firstLaunch) PastTheGuide(GameSave.Store);
        GameBootstrap.Start(Host.World);
    }

    /// <summary>Writes the last step of the guide of the save's island (a first launch's save when there is none yet).</summary>
    public static void PastTheGuide(SaveStore s)
    {
        if (!s.KeyExists("ilkgiris")) LoadingPage.SetData();
        var island = s.LoadInt("BulundugumBolum", 1);
        if (island is 1 or 2) s.SaveInt(TutorialSavedState.StepKey, island == 1 ? GuideManager.Island1Done : GuideManager.Island2Done);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string Dir { get; }

    /// <summary>Leave the save folder behind on dispose, for a second run on the same save.</summary>
    public bool KeepSave { get; set; }

    /// <summary>A first launch's save with <paramref name="changes"/> written over it.</summary>
    public static Action<SaveStore> Save(Action<SaveStore> changes) => s =>
    {
        LoadingPage.SetData();
        changes(s);
    };

    /// <summary>Writes a bought stand: its level, the milestones reached so far and its first counters set up.</summary>
    public static void BoughtStand(SaveStore s, int n, int level = 0, int counters = 3)
    {
        var k = n.ToString(CultureInfo.InvariantCulture);
        var (milestones, next) = Eklenti.MilestonesAt(level);
        s.SaveBool("EklentiKuruldu" + k, true);
        s.SaveInt("EklentiUpgradeSayisi" + k, level);
        s.SaveInt("EklentiMilestoneSayisi" + k, milestones);
        s.SaveInt("EklentiSiradakiMileStone" + k, next);
        for (var c = 1; c <= counters; c++) s.SaveInt("TezgahEklentiNo" + k + "Tezgah" + c.ToString(CultureInfo.InvariantCulture), 1);
    }

    /// <summary>The manager of this run's main scene, or null before it exists (not one left by an earlier run).</summary>
    public GameManager? Manager => GameManager.Instance is { } gm && gm.World == World && !gm.Object.IsDestroyed ? gm : null;

    /// <summary>Runs until the island is finished and its order points are open.</summary>
    public void UntilIslandOpens() =>
        Assert.True(Host.RunUntil(() => Manager?.IslandReady == true, 15), "the island never finished loading");

    /// <summary>Runs until the restaurant is open for customers (and taps count again).</summary>
    public void UntilIslandReady()
    {
        UntilIslandOpens();
        Host.RunSeconds(1.0f);
    }

    /// <summary>Runs until the main scene has started: the island is created and its stands are collected.</summary>
    public void UntilSceneStarts() =>
        Assert.True(Host.RunUntil(() => Manager?.UrunlerParent != null && Camera != null, 15), "the main scene never started");

    public Eklenti Stand(int n) => GameManager.UpgradeBolgeler[n];

    public UpgradeUi Panel => Manager!._upgui!;

    public PageReferences Pages => PageReferences.Instance!;

    public CameraHandler? Camera => World.FindFirstLive<CameraHandler>();

    public SceneObject Island => Manager!.BolumAlan!.GetChild(0);

    public MusteriHizmetleri Service => Island.Get<MusteriHizmetleri>()!;

    public CalisanManager Dispatcher => Island.Get<CalisanManager>()!;

    public Calisan Employee(int i) => Dispatcher.Calisanlar!.GetChild(i).Get<Calisan>()!;

    /// <summary>Every pooled customer, active or not.</summary>
    public IEnumerable<insan> Customers => Island.FindChild("insanPool")!.Children.Select(c => c.Get<insan>()!);

    /// <summary>The tip jar at the desk of order point <paramref name="point"/>.</summary>
    public Tip Jar(int point) => GameManager.SiparisNoktalari[point].FindChild("Kasa")!.GetInChildren<Tip>(true)!;

    public UpgradeAllParent UpgradeList => Pages.UpgradeGeneral!.Get<UpgradeAllParent>()!;

    public PermanentUpgrades Permanent(string name) =>
        Descendants(Pages.Permanents!).Select(o => o.Get<PermanentUpgrades>()).First(p => p != null && p.VariableName == name)!;

    public Vector2 ScreenOf(Vector3 world)
    {
        var cam = World.Pointer.MainCamera!;
        var s = cam.WorldToScreen(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A quick tap on a world point, then a short wait for the tap's routines.</summary>
    public void TapWorld(Vector3 world, float settle = 0.3f)
    {
        Host.Tap(ScreenOf(world));
        Host.RunSeconds(settle);
    }

    public Vector3 StandPoint(int n) => Stand(n).Object.Position + new Vector3(0, 1.2f, 0);

    public void TapStand(int n) => TapWorld(StandPoint(n));

    public void TapUi(UiElement e, float settle = 0.3f)
    {
        Host.Tap(e.Rect.Center);
        Host.RunSeconds(settle);
    }

    /// <summary>
    /// A one-finger drag: press at <paramref name="from"/>, move in <paramref name="steps"/> frames to
    /// <paramref name="to"/>, then (unless told otherwise) lift the finger there in the next frame.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int steps, bool release = true, Action? eachFrame = null)
    {
        World.Input.SetPointer(from, true);
        Host.Frame();
        for (var i = 1; i <= steps; i++)
        {
            World.Input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
            Host.Frame();
            eachFrame?.Invoke();
        }
        if (!release) return;
        World.Input.SetPointer(to, false);
        Host.Frame();
    }

    public static IEnumerable<SceneObject> Descendants(SceneObject o)
    {
        yield return o;
        foreach (var c in o.Children)
            foreach (var d in Descendants(c)) yield return d;
    }

    public void Dispose()
    {
        if (KeepSave) return;
        try { Directory.Delete(Dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
