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

    /// <summary>The feed's place in its cycle, the consent and the rating state go along to the next island.</summary>
    public override void Move(IslandMove m)
    {
        m.Keep("twitsirasi");
        m.Keep("SetUserConsent");
        m.Keep("ReviewTiklandi");
        m.Fresh.SaveBool("PrivacyPolicyAccepted", true);
    }
}
