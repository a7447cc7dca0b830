using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shell;

/// <summary>
/// The game's own consent dialog: yes or no to personalised content, saved as "SetUserConsent". Dismissing it
/// answers nothing, so a save without an answer asks again the next time the privacy page is made.
/// </summary>
public class ConsentDialog : Engine.Scenes.Behaviour
{
    public GDPR? _gdpr;

    // it may open over another page, which must stay covered when it closes
    private bool _overPage;
    private bool _answered;

    protected override void OnEnable()
    {
        _answered = false;
        _overPage = GameManager.PageAcildi;
        GameManager.PageAcildi = true;
    }

    // the main screen clears the flag as it starts, after a question asked while it was being made
    protected override void OnUpdate() => GameManager.PageAcildi = true;

    /// <summary>The player's answer; only the first press of a showing counts.</summary>
    public void Answer(bool agree)
    {
        if (_answered || !Object.ActiveSelf) return;
        _answered = true;
        GameSave.Store.SaveBool("SetUserConsent", agree);
        _gdpr?.Refresh();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        Hide();
    }

    /// <summary>Escape or a tap beside the card: closes without an answer.</summary>
    public void Dismiss()
    {
        if (!Object.ActiveSelf) return;
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
        Hide();
    }

    private void Hide()
    {
        Object.SetActive(false);
        if (!_overPage) GameManager.PageAcildi = false;
    }
}
