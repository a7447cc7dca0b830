using System.Numerics;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Tests.Support;

/// <summary>A whole game on the headless host with its own save folder, driven the way a player drives it.</summary>
internal sealed class GameRun : IDisposable
{
    public GameRun(int seed = 1, Action<SaveStore>? prepare = null, string device = "en-US", int fps = 30)
    {
        Dir = Path.Combine(Path.GetTempPath(), "palmgrill-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
        GameBootstrap.ResetStatics();
        Host = new HeadlessHost(seed, fps);
        Kayit.Store = new SaveStore(Dir);
        prepare?.Invoke(Kayit.Store);
        LoadingPage.DeviceLanguage = device;
        GameBootstrap.Start(Host.World);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string Dir { get; }

    /// <summary>Runs until the restaurant is open for customers (and taps count again).</summary>
    public void UntilIslandReady()
    {
        Assert.True(Host.RunUntil(() => GameManager.Instance?.IslandReady == true, 15), "the island never finished loading");
        Host.RunSeconds(1.0f);
    }

    public Eklenti Stand(int n) => GameManager.UpgradeBolgeler[n];

    public UpgradeUi Panel => GameManager.Instance!._upgui!;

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

    public void TapStand(int n) => TapWorld(Stand(n).Object.Position + new Vector3(0, 1.2f, 0));

    public void TapUi(UiElement e, float settle = 0.3f)
    {
        Host.Tap(e.Rect.Center);
        Host.RunSeconds(settle);
    }

    public void Dispose()
    {
        try { Directory.Delete(Dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
