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

    /// <summary>Consent, the review state and the social feed's place go along; the privacy policy counts as
    /// accepted; the record of the tutorial's free chest stays with the old island.</summary>
    public override void Move(IslandMove m)
    {
        m.Keep("SetUserConsent", "ReviewTiklandi", "twitsirasi");
        m.Fresh.SaveBool("PrivacyPolicyAccepted", true);
    }

    public override void Load(SaveStore s) => GameManager.Rated = s.LoadInt("ReviewTiklandi", 0);
}
