using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Missions;

/// <summary>
/// Missions' saved state: the stage of the list ("GorevSirasi"), the rows collected in the current group
/// ("GorevTamamlandi" + place) and the island's counters the missions read. None of it is in a new save (every
/// key reads as 0 when absent), and the island move keeps none of it: a new island starts at its first group with
/// every counter at 0.
/// </summary>
public sealed class MissionsSavedState : SavedState
{
    public override void Reset() => GorevlerUi.Reset();

    public override void Load(SaveStore s) => GorevlerUi.LoadCounters(s);

    /// <summary>Nothing of the missions travels to the next island; the fresh save simply has none of their keys.</summary>
    public override void Move(IslandMove move) { }

    /// <summary>The sales counter is written at the save tick; a quit keeps the dishes sold since.</summary>
    public override void SaveOnExit(SaveStore s)
    {
        if (s.KeyExists("ilkgiris")) s.SaveInt("ToplamSatisSayisi", GorevlerUi.Hizmetverileninsansayisi);
    }
}
