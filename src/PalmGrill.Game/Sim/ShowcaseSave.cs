using System.Globalization;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Sim;

/// <summary>
/// A new save on an island that is fully built: every stand bought at the island's top level with all its
/// milestones and counters, every order point open, every employee hired. For screenshots and measurements.
/// </summary>
public static class ShowcaseSave
{
    private static CultureInfo Inv => CultureInfo.InvariantCulture;

    /// <summary>The most employees an island can have.</summary>
    public const int MaxEmployees = 10;

    /// <summary>Writes the first-launch values into <paramref name="store"/>, then builds island <paramref name="island"/> out.</summary>
    /// <returns>False when the island has no template.</returns>
    public static bool Write(SaveStore store, int island)
    {
        var t = IslandTemplates.Load("Bolumler/Bolum" + island.ToString(Inv));
        if (t == null) return false;
        using var batch = store.BeginBatch();
        GameSave.Store = store;
        LoadingPage.SetData();
        LoadingPage.BalikciDatailkDefa();
        store.SaveInt("BulundugumBolum", island);
        store.SaveDouble("Para", 1e30);
        BuildOut(store, t);
        return true;
    }

    /// <summary>
    /// Writes <paramref name="t"/> built out into <paramref name="store"/>: every order point open, every employee
    /// hired, every stand bought at the island's top level with its milestones and counters.
    /// </summary>
    public static void BuildOut(SaveStore store, IslandTemplate t)
    {
        using var batch = store.BeginBatch();
        store.SaveInt("MusteriSayisi", Math.Max(1, t.OrderPoints.Count));
        var staff = Math.Clamp(t.Employees.Count, 1, MaxEmployees);
        store.SaveInt("CalisanManagerSayisi", staff);
        for (var k = 0; k < staff; k++) store.SaveInt("CalisanAcik" + k.ToString(Inv), 1);
        var top = (int)t.LevelManager.MaksimumUpgKac;
        var (milestones, next) = Eklenti.MilestonesAt(top);
        for (var n = 0; n < t.Stands.Count; n++)
        {
            var key = n.ToString(Inv);
            store.SaveBool("EklentiKuruldu" + key, true);
            store.SaveInt("EklentiUpgradeSayisi" + key, top);
            store.SaveInt("EklentiMilestoneSayisi" + key, milestones);
            store.SaveInt("EklentiSiradakiMileStone" + key, next);
            for (var m = 1; m <= t.Stands[n].Counters.Count; m++)
                store.SaveInt("TezgahEklentiNo" + key + "Tezgah" + m.ToString(Inv), 1);
        }
    }
}
