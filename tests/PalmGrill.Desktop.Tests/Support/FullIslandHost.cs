using PalmGrill.Desktop.Hosting;
using PalmGrill.Desktop.Rendering;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Desktop.Tests.Support;

/// <summary>A full island (every stand at its top level, every order point, every employee), played headless.</summary>
internal static class FullIslandHost
{
    /// <summary>Builds island <paramref name="island"/> in a new folder and plays until it is ready; the caller shuts it down.</summary>
    public static (HeadlessHost Host, string Dir) Start(int island, FontSet fonts)
    {
        var dir = Path.Combine(Path.GetTempPath(), "palmgrill-full-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        GameBootstrap.ResetStatics();
        var host = new HeadlessHost(seed: 7, frameRate: 30);
        host.World.TextMeasurer = fonts;
        var s = new SaveStore(dir);
        GameSave.Store = s;
        LoadingPage.DeviceLanguage = "en-US";
        LoadingPage.SetData();
        LoadingPage.BalikciDatailkDefa();
        s.SaveDouble("Para", 1e30);
        FullIslandSave.Write(s, island);
        GameBootstrap.Start(host.World);
        Assert.True(host.RunUntil(() => GameManager.Instance is { IslandReady: true } gm && gm.World == host.World, 30), "the island never finished loading");
        return (host, dir);
    }

    /// <summary>Ends the game of <see cref="Start"/> and removes its folder.</summary>
    public static void Stop(string dir)
    {
        GameBootstrap.Shutdown();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
