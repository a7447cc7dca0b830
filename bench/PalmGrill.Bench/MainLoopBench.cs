using System.Globalization;
using BenchmarkDotNet.Attributes;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Bench;

/// <summary>
/// One headless frame: of an empty world, and of the biggest island in full swing (every order point open,
/// ten employees, every stand bought with its counters set up, customers coming and going).
/// </summary>
[MemoryDiagnoser]
public class MainLoopBench
{
    private World _empty = null!;
    private HeadlessHost _host = null!;
    private string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _empty = new World();
        _dir = Path.Combine(Path.GetTempPath(), "palmgrill-bench-" + Guid.NewGuid().ToString("N"));
        GameBootstrap.ResetStatics();
        _host = new HeadlessHost(seed: 7, frameRate: 60);
        var s = new SaveStore(_dir);
        GameSave.Store = s;
        LoadingPage.DeviceLanguage = "en-US";
        LoadingPage.SetData();
        LoadingPage.BalikciDatailkDefa();
        var t = IslandTemplates.Load("Bolumler/Bolum14")!;
        s.SaveInt("BulundugumBolum", 14);
        s.SaveDouble("Para", 1e30);
        s.SaveInt("MusteriSayisi", t.OrderPoints.Count);
        s.SaveInt("CalisanManagerSayisi", 10);
        for (var n = 0; n < t.Stands.Count; n++)
        {
            var key = n.ToString(CultureInfo.InvariantCulture);
            s.SaveBool("EklentiKuruldu" + key, true);
            s.SaveInt("EklentiUpgradeSayisi" + key, 120);
            s.SaveInt("EklentiMilestoneSayisi" + key, 4);
            s.SaveInt("EklentiSiradakiMileStone" + key, 150);
            for (var m = 1; m <= t.Stands[n].Counters.Count; m++) s.SaveInt("TezgahEklentiNo" + key + "Tezgah" + m.ToString(CultureInfo.InvariantCulture), 1);
        }
        for (var k = 0; k < 10; k++) s.SaveInt("CalisanAcik" + k.ToString(CultureInfo.InvariantCulture), 1);
        GameBootstrap.Start(_host.World);
        _host.RunUntil(() => GameManager.Instance?.IslandReady == true, 20);
        _host.RunSeconds(60); // customers arrive, employees settle into their rounds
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
}
