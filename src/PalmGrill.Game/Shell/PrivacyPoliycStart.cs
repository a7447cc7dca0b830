using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shell;

/// <summary>
/// The privacy policy's acceptance: recorded as soon as the main screen is made (the game asks nothing before it
/// can be played), with the two documents a button away on the privacy page.
/// </summary>
public class PrivacyPoliycStart : Engine.Scenes.Behaviour
{
    protected override void OnCreate()
    {
        if (GameSave.IsOpen && !GameSave.Store.KeyExists("PrivacyPolicyAccepted")) GameSave.Store.SaveBool("PrivacyPolicyAccepted", true);
    }

    /// <summary>Opens the maker's privacy policy.</summary>
    public void Privacy() => GameLinks.Open(GameLinks.Privacy);

    /// <summary>Opens the maker's terms of use.</summary>
    public void Terms() => GameLinks.Open(GameLinks.Terms);
}
