using System.Collections;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Progression;

/// <summary>
/// Back in the restaurant after a move that could not be saved: tells the player they are still on this island and
/// where to make room. It stands in for the notice about saving, and stays as long as saving fails.
/// </summary>
public sealed class GecisHaberi : Behaviour
{
    protected override void OnStart()
    {
        if (AgeGecis.Basarisiz) StartRoutine(Soyle());
    }

    private IEnumerator Soyle()
    {
        // after the notice board has said what it says at start
        yield return null;
        AgeGecis.Basarisiz = false;
        var store = GameSave.Store;
        var text = GameText.Get("notice_movefailed").Replace("{0}", store.Folder, StringComparison.Ordinal);
        World.FindFirstLive<NoticeBoard>()?.Show(text, store.WriteProblem != null ? float.MaxValue : 10f);
    }
}
