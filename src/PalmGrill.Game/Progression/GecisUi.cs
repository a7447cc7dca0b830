using System.Globalization;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Progression;

/// <summary>
/// The move page: this island's map and the next one's, what is still to do (or that we are ready), the rewards
/// the finished island gives, and the move button, which works only once every stand is at the top level.
/// </summary>
public class GecisUi : Behaviour
{
    public UiImage? _mevcutAda, _sonrakiAda;
    public UiLabel? _mevcutAdaText, _sonrakiAdaText;
    public UiLabel? _title, _subtitle, _hint, _oduller, _btnText;
    public UiImage? _hintIcon;
    public UiButton? _btn;
    public CanvasJobs? _canvasjobs;

    /// <summary>Colours of the hint line: ready (green) or still to do (the ink of the page).</summary>
    public static readonly Rgba ReadyInk = new(40, 140, 30);

    // one press of the move button starts one move, however many presses follow
    private bool _basildi;

    /// <summary>The page's text for the island number <paramref name="island"/> under its map.</summary>
    public static string AdaText(int island) =>
        GameText.Get("gecisada").Replace("{0}", island.ToString(CultureInfo.CurrentCulture), StringComparison.Ordinal);

    /// <summary>The island progress bar is full: every stand is bought and at the island's top level.</summary>
    public static bool BarDolu()
    {
        var stands = GameManager.UpgradeBolgeler;
        var max = GameManager.MaksimumUpgradeSayisi * stands.Count;
        if (max <= 0) return false;
        var sum = 0;
        foreach (var e in stands) sum += e.upgradeSayisi;
        return sum >= max;
    }

    /// <summary>Whether there is an island after the current one to move to.</summary>
    public static bool SonrakiAdaVar => GameManager.BulunduguBolum >= 1 && GameManager.BulunduguBolum < IslandTemplates.IslandCount;

    protected override void OnCreate() => Haritalar();

    protected override void OnEnable()
    {
        Haritalar();
        if (_title != null) _title.Text = GameText.Get("agegecistitle");
        if (_subtitle != null) _subtitle.Text = GameText.Get("agegecissubtitle");
        if (_oduller != null) _oduller.Text = GameText.Get("oduller");
        if (_btnText != null) _btnText.Text = GameText.Get("agegecistasin");
        var ready = BarDolu();
        if (_hint != null)
        {
            _hint.Text = ready ? GameText.Get("agegecishazir") : Lang.Lang.Get().agegecisherurunde;
            _hint.Color = ready ? ReadyInk : Ui.Ink;
        }
        if (_hintIcon != null) _hintIcon.Icon = ready ? "check" : "lock";
        (_canvasjobs ?? PageReferences.Instance?._canvasjobs)?.AgeOdulleriniAyarla();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (_btn != null) _btn.Interactable = BarDolu() && SonrakiAdaVar && !_basildi;
    }

    /// <summary>The two maps: the island we are on and the one we move to.</summary>
    private void Haritalar()
    {
        var here = GameManager.BulunduguBolum;
        if (_mevcutAda != null) _mevcutAda.Icon = "mapicon/" + here.ToString(CultureInfo.InvariantCulture);
        if (_sonrakiAda != null) _sonrakiAda.Icon = "mapicon/" + (here + 1).ToString(CultureInfo.InvariantCulture);
        if (_mevcutAdaText != null) _mevcutAdaText.Text = AdaText(here);
        if (_sonrakiAdaText != null) _sonrakiAdaText.Text = AdaText(here + 1);
    }

    /// <summary>
    /// The move button: with the bar full, plays the move sound and goes to the "Gecis" scene, which builds the next
    /// island's save. It acts once, and never on the last island.
    /// </summary>
    public void BuyAge()
    {
        if (_basildi || GameManager.Tasiniyor || !BarDolu() || !SonrakiAdaVar) return;
        _basildi = true;
        GameManager.Tasiniyor = true;
        SoundManager.instance?.RandomizeSfx(SoundManager._gecis);
        // the island being left reaches the disk whole first (its money since the last save tick included): it is
        // what a crash before the switch leaves, and the restore point the move keeps beside the save
        SavedStates.SaveOnExit(GameSave.Store);
        World.Scenes.Load(GecisScene.Name);
    }
}
