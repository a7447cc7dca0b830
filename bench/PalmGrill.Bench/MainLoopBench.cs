using BenchmarkDotNet.Attributes;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Sim;

namespace PalmGrill.Bench;

/// <summary>
/// One headless frame: of an empty world, and of a fully built island in full swing (every stand at its top level,
/// every order point open, every employee hired, customers coming and going); and the 30-second save tick of
/// that island, which writes the save file.
/// </summary>
[MemoryDiagnoser]
public class MainLoopBench
{
    private World _empty = null!;
    private HeadlessHost _host = null!;
    private string _dir = "";

    [Params(1, 7, 14)]
    public int Island { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _empty = new World();
        _dir = Path.Combine(Path.GetTempPath(), "palmgrill-bench-" + Guid.NewGuid().ToString("N"));
        GameBootstrap.ResetStatics();
        _host = new HeadlessHost(seed: 7, frameRate: 60);
        GameBootstrap.OpenSave(_host.World, new SaveStore(_dir));
        LoadingPage.DeviceLanguage = "en-US";
        if (!ShowcaseSave.Write(GameSave.Store, Island)) throw new InvalidOperationException($"island {Island} has no template");
        GameBootstrap.Start(_host.World);
        if (!_host.RunUntil(() => GameManager.Instance?.IslandReady == true, 20)) throw new InvalidOperationException("the island never got ready");
        _host.RunSeconds(240); // every pooled customer has come once, employees have settled into their rounds
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark(Baseline = true)]
    public void EmptyWorldFrame() => _empty.Step(1f / 60f);

    [Benchmark]
    public void FullIslandFrame() => _host.Frame();

    /// <summary>The save tick as a frame runs it: income, play counter, offline stamp, money and sales, one atomic write.</summary>
    [Benchmark]
    public void SaveTick() => GameManager.Instance!.SaveTick();
}
