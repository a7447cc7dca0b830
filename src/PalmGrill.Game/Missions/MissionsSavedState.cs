using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Missions;

/// <summary>Missions' saved state: the stage of the list and the counters the missions read.</summary>
public sealed class MissionsSavedState : SavedState
{
    public override void Reset() => GorevlerUi.Reset();

    /// <summary>The sales counter is written at the save tick; a quit keeps the dishes sold since.</summary>
    public override void SaveOnExit(SaveStore s)
    {
        if (s.KeyExists("ilkgiris")) s.SaveInt("ToplamSatisSayisi", GorevlerUi.Hizmetverileninsansayisi);
    }
}
