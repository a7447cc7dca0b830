using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Progression;

/// <summary>Back in the restaurant after a move that could not be saved: tells the player they are still on this island.</summary>
public sealed class GecisHaberi : Behaviour
{
    protected override void OnStart()
    {
        if (!AgeGecis.Basarisiz) return;
        AgeGecis.Basarisiz = false;
        World.FindFirstLive<NoticeBoard>()?.Show(GameText.Get("notice_movefailed"), 10f);
    }
}
