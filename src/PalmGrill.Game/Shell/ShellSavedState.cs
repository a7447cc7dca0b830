using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shell;

/// <summary>The interface shell's saved state: consent and the review state; and its class-level fields.</summary>
public sealed class ShellSavedState : SavedState
{
    public override void Reset()
    {
        SoundManager.Reset();
        PageReferences.Reset();
        CanvasJobs.Reset();
        FPS.Reset();
        NoticeBoard.Reset();
    }

    public override void NewSave(SaveStore s, DateTime now)
    {
        s.SaveInt("ReviewTiklandi", 0);
        s.SaveBool("SetUserConsent", true);
    }

    public override void Load(SaveStore s) => GameManager.Rated = s.LoadInt("ReviewTiklandi", 0);
}
