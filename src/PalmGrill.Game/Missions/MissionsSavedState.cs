using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Missions;

/// <summary>Missions' saved state: the stage of the list and the counters the missions read.</summary>
public sealed class MissionsSavedState : SavedState
{
    public override void Reset() => GorevlerUi.Reset();

    /// <summary>Mission progress belongs to the island: the next one starts at the first group with every counter at zero.</summary>
    public override void Move(IslandMove m) { }

    /// <summary>The sales counter is written at the save tick; a quit keeps the dishes sold since.</summary>
    public override void SaveOnExit(SaveStore s)
    {
        if (s.KeyExists("ilkgiris")) s.SaveInt("ToplamSatisSayisi", GorevlerUi.Hizmetverileninsansayisi);
    }
}
