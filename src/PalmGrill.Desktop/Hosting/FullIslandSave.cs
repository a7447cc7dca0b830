using System.Globalization;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Desktop.Hosting;

/// <summary>
/// An island in full swing, written into a save: every stand bought at the island's top level with all its
/// counters set up and its milestones reached, every order point open and every employee hired, and the permanent
/// tip chance at its maximum, so the jars fill as they would for a player this far along. The crowded
/// picture the overlays must stay readable in (`sim --island N --all-bought`, the overlay layout tests).
/// </summary>
public static class FullIslandSave
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void Write(SaveStore s, int island)
    {
        var t = IslandTemplates.Load("Bolumler/Bolum" + island.ToString(Inv))
            ?? throw new ArgumentOutOfRangeException(nameof(island), island, "no such island");
        var top = (int)t.LevelManager.MaksimumUpgKac;
        var (milestones, next) = MilestonesAt(top);
        using var batch = s.BeginBatch();
        s.SaveInt("BulundugumBolum", island);
        s.SaveInt("MusteriSayisi", t.OrderPoints.Count);
        s.SaveInt("CalisanManagerSayisi", t.Employees.Count);
        for (var n = 0; n < t.Stands.Count; n++)
        {
            var key = n.ToString(Inv);
            s.SaveBool("EklentiKuruldu" + key, true);
            s.SaveInt("EklentiUpgradeSayisi" + key, top);
            s.SaveInt("EklentiMilestoneSayisi" + key, milestones);
            s.SaveInt("EklentiSiradakiMileStone" + key, next);
            for (var m = 1; m <= t.Stands[n].Counters.Count; m++) s.SaveInt("TezgahEklentiNo" + key + "Tezgah" + m.ToString(Inv), 1);
        }
        for (var k = 0; k < t.Employees.Count; k++) s.SaveInt("CalisanAcik" + k.ToString(Inv), 1);
        var (name, _, _, start, step, max) = PermanentUpgrades.Rows[0];
        var levels = (int)(max / step);
        s.SaveInt("Permanent" + name + "CRYSTALprice", start + 6 * levels);
        s.SaveInt("Permanent" + name + "level", levels);
        s.SaveFloat("Permanent" + name + "yuzde", levels * step);
    }

    /// <summary>How many milestones a stand of <paramref name="level"/> has passed, and the level of the next one.</summary>
    public static (int Count, int Next) MilestonesAt(int level)
    {
        var count = 0;
        var next = Eklenti.MilestoneSteps[0];
        while (next <= level)
        {
            count++;
            next += count < Eklenti.MilestoneSteps.Length ? Eklenti.MilestoneSteps[count] : Eklenti.MilestoneSteps[^1];
        }
        return (count, next);
    }
}
