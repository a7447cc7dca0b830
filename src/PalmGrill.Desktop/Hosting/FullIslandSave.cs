using System.Globalization;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Sim;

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
        using var batch = s.BeginBatch();
        s.SaveInt("BulundugumBolum", island);
        ShowcaseSave.BuildOut(s, t);
        var (name, _, _, start, step, max) = PermanentUpgrades.Rows[0];
        var levels = (int)(max / step);
        s.SaveInt("Permanent" + name + "CRYSTALprice", start + 6 * levels);
        s.SaveInt("Permanent" + name + "level", levels);
        s.SaveFloat("Permanent" + name + "yuzde", levels * step);
    }
}
