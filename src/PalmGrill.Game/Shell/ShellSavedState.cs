using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shell;

/// <summary>The interface shell's saved state: consent, the review state and the social feed's position; and its class-level fields.</summary>
public sealed class ShellSavedState : SavedState
{
    public override void Reset()
    {
        SoundManager.Reset();
        PageReferences.Reset();
        CanvasJobs.Reset();
        FPS.Reset();
        NoticeBoard.Reset();
        AppRating.Reset();
    }

    public override void NewSave(SaveStore s, DateTime now)
    {
        s.SaveInt("ReviewTiklandi", 0);
        s.SaveBool("SetUserConsent", true);
    }

    public override void Load(SaveStore s) => GameManager.Rated = SaveCheck.InRange("ReviewTiklandi", s.LoadInt("ReviewTiklandi", 0), 0, 2);

    /// <summary>Consent, the review state and the social feed's place go along; the privacy policy counts as
    /// accepted; the record of the tutorial's free chest stays with the old island.</summary>
    public override void Move(IslandMove m)
    {
        m.Keep("SetUserConsent", "ReviewTiklandi", "twitsirasi");
        m.Fresh.SaveBool("PrivacyPolicyAccepted", true);
    }
}
