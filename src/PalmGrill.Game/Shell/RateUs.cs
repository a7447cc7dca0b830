using System.Collections;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shell;

/// <summary>
/// The rating page: asks the player to rate the game on its store page. Its close button appears only after
/// 3.2 s, so a tap meant for the restaurant cannot dismiss it unread. Going to the store ends the requests for
/// good ("ReviewTiklandi" 1), closing it ends them for this run (2).
/// </summary>
public class RateUs : Behaviour
{
    /// <summary>How long the close button stays hidden.</summary>
    public const float CloseDelay = 3.2f;

    public UiLabel? _title, _subtitle, _btntext;
    public SceneObject? _closebtn;
    /// <summary>The small rate button of the main screen.</summary>
    public SceneObject? _miniratebtn;

    private bool _answered;

    protected override void OnEnable()
    {
        _answered = false;
        if (_title != null) _title.Text = GameText.Get("RateusTitle");
        if (_subtitle != null) _subtitle.Text = GameText.Get("RateUsSubtitle");
        if (_btntext != null) _btntext.Text = GameText.Get("RateusBtnText");
        GameManager.PageAcildi = true;
        _closebtn?.SetActive(false);
        StartRoutine(ShowClose());
    }

    private IEnumerator ShowClose()
    {
        yield return Wait.Seconds(CloseDelay);
        _closebtn?.SetActive(true);
    }

    /// <summary>The rate button: to the store page, and never asked again.</summary>
    public void Feedbacknow()
    {
        if (_answered || !Object.ActiveSelf) return;
        _answered = true;
        GameSave.Store.SaveInt("ReviewTiklandi", 1);
        GameManager.Rated = 1;
        GameManager.PageAcildi = false;
        Object.SetActive(false);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        DirectlyOpen();
        _miniratebtn?.SetActive(false);
    }

    /// <summary>The close button (and, once it shows, Escape or a tap beside the card): not now.</summary>
    public void Close2()
    {
        if (_answered || !Object.ActiveSelf || _closebtn is { ActiveSelf: false }) return;
        _answered = true;
        GameManager.PageAcildi = false;
        Object.SetActive(false);
        GameSave.Store.SaveInt("ReviewTiklandi", 2);
        GameManager.Rated = 2;
    }

    /// <summary>Opens the game's store page.</summary>
    public void DirectlyOpen() => GameLinks.Open(GameLinks.RateUs);
}
