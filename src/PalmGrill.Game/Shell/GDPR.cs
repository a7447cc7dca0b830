using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shell;

/// <summary>
/// The privacy page: whether the player agrees to personalised content (a switch that asks again through the
/// consent dialog), the maker's privacy policy and terms when their addresses are set, and the agreement.
/// There are no advertisements, so the consent dialog is the game's own.
/// </summary>
public class GDPR : Behaviour
{
    /// <summary>The consent switch; <see cref="_tick"/> shows on it while the player agrees.</summary>
    public UiButton? _adsperson;
    public SceneObject? _tick;
    /// <summary>The page itself.</summary>
    public SceneObject? _this;
    /// <summary>The language choice shown after agreeing, when the settings menu gives one.</summary>
    public SceneObject? _langs;
    /// <summary>The consent dialog.</summary>
    public SceneObject? _consent;
    /// <summary>The policy buttons, shown only for links that have an address.</summary>
    public SceneObject? _ourprivacy, _terms;
    /// <summary>The card, which grows by one row for each policy button shown.</summary>
    public UiElement? _card;
    public float CardHeight, LinksTop, LinkRow;

    /// <summary>
    /// As the main screen is made (once its consent dialog exists): a save with no answer yet asks for one,
    /// otherwise the switch shows the saved answer.
    /// </summary>
    public void Baslat()
    {
        if (!GameSave.IsOpen) return;
        if (!GameSave.Store.KeyExists("SetUserConsent")) Personilizedata();
        else Refresh();
    }

    protected override void OnEnable()
    {
        Refresh();
        var rows = 0;
        foreach (var (button, link) in new[] { (_ourprivacy, GameLinks.Privacy), (_terms, GameLinks.Terms) })
        {
            if (button == null) continue;
            var shown = GameLinks.Has(link);
            button.SetActive(shown);
            if (!shown || button.Get<UiElement>() is not { } e) continue;
            e.Offset = new System.Numerics.Vector2(e.Offset.X, LinksTop + rows * LinkRow);
            rows++;
        }
        if (_card != null) _card.Size = new System.Numerics.Vector2(_card.Size.X, CardHeight + rows * LinkRow);
    }

    /// <summary>The switch shows the consent as saved.</summary>
    public void Refresh()
    {
        if (!GameSave.IsOpen) return;
        var on = GameSave.Store.LoadBool("SetUserConsent", true);
        _tick?.SetActive(on);
        if (_adsperson != null) _adsperson.Color = on ? Ui.Green : new Engine.Core.Rgba(190, 194, 204);
    }

    /// <summary>Asks for the player's consent with the game's own dialog.</summary>
    public void Personilizedata() => _consent?.SetActive(true);

    /// <summary>The agreement: recorded, the page closes and the language choice follows when there is one.</summary>
    public void Agree()
    {
        GameSave.Store.SaveBool("PrivacyPolicyAccepted", true);
        _this?.SetActive(false);
        _langs?.SetActive(true);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>The page's close button: back to what it was opened over.</summary>
    public void Close()
    {
        _this?.SetActive(false);
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
    }
}
