using BenchmarkDotNet.Attributes;
using PalmGrill.Engine.Save;

namespace PalmGrill.Bench;

/// <summary>
/// The cost of one save in play: a single key written into a save of 300 keys, which rewrites,
/// flushes and renames the whole file. The game does this whenever a value changes.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveStoreBench
{
    private string _folder = "";
    private SaveStore _store = null!;
    private int _crystal;
    private double _money;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "palmgrill-bench", Guid.NewGuid().ToString("N"));
        _store = new SaveStore(_folder);
        // A late-game mix: per-stand ints and bools, multiplier slots, boost floats, money and date texts.
        for (var n = 0; n < 30; n++)
        {
            _store.SaveBool("EklentiKuruldu" + n, true);
            _store.SaveInt("EklentiUpgradeSayisi" + n, 100 + n);
            _store.SaveInt("EklentiMilestoneSayisi" + n, n);
            _store.SaveInt("EklentiSiradakiMileStone" + n, 125);
            _store.SaveInt("EklentiCooldown" + n, 3);
            _store.SaveIntArray("KazancArtislari" + n, [2, 2, 3, 0, 0, 0, 0, 0, 0, 0]);
            _store.SaveInt("CalisanAcik" + n, 1);
            _store.SaveInt("TezgahEklentiNo" + n + "Tezgah0", 1);
            _store.SaveInt("UpgTekliAlinmis" + n, 1);
        }
        for (var k = 0; _store.Count < 290; k++) _store.SaveFloat("BalikciSANSitemNum" + k, 0.125f * k);
        _store.SaveDouble("Para", 1.234567e27);
        _store.SaveDouble("SaniyelikToplamKazancPara", 9.87654e22);
        _store.SaveDate("timesavedOffline", DateTime.UtcNow);
        _store.SaveDate("GunlukLastRewardDate", DateTime.UtcNow);
        _store.SaveString("OynadigiTumZamanSaniyesi", "123456");
        _store.SaveString("Balikciicon0", "olta_3");
        _store.SaveLong("BalikciLevelCountdownStartTime", DateTime.UtcNow.Ticks);
        _store.SaveLong("RewardBalikciCountdownStartTime", DateTime.UtcNow.Ticks);
        _store.SaveBool("MuzikOnOf", true);
        _store.SaveInt("CRYSTAL", 0);
        if (_store.Count != 300) throw new InvalidOperationException($"expected 300 keys, have {_store.Count}");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark(Baseline = true)]
    public void SaveIntInto300KeySave() => _store.SaveInt("CRYSTAL", ++_crystal);

    [Benchmark]
    public void SaveMoneyInto300KeySave() => _store.SaveDouble("Para", _money += 1.5);
}
