using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Tutorial;

/// <summary>
/// The guide's saved state: the step reached on the current island ("guideNum") and the mark that the chest gift of
/// island 2 was given ("guidechestverildi"). A new save has neither (the guide has not begun); the island move keeps
/// neither, so the next island's guide starts at its beginning. The guide reads them from the save when its island
/// is ready, which works the same after a start-up, a move or a restore.
/// </summary>
public sealed class TutorialSavedState : SavedState
{
    public const string StepKey = "guideNum";
    public const string GiftKey = "guidechestverildi";

    public override void Reset() => GuideManager.Reset();

    /// <summary>The step saved for <paramref name="island"/>'s guide, or null when the guide has not saved one.</summary>
    public static int? LoadStep(SaveStore s, int island)
    {
        if (!s.KeyExists(StepKey)) return null;
        var last = island == 1 ? GuideManager.Island1Done : GuideManager.Island2Done;
        return SaveCheck.InRange(StepKey, s.LoadInt(StepKey, 0), 0, last);
    }

    // nothing of the guide travels to the next island: its steps and its gift belong to the island left behind
    public override void Move(IslandMove m) { }
}
