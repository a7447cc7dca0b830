using System.Collections;
using PalmGrill.Engine.Physics;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Restaurant;

/// <summary>The tip jar at an order desk: tips pile up until the player taps it.</summary>
public class Tip : Behaviour
{
    public double TipKazanc;
    public BoxCollider? _collider;
    public SceneObject? _particle;
    public bool alindi;
    public SceneObject? _objs;
    /// <summary>The jar's look: the amount inside, and the coins flying to the money counter when collected.</summary>
    public Visual? _look;
    private bool _started;

    // hidden from the start; the first tip shows it
    protected override void OnCreate()
    {
        _collider ??= Object.Get<BoxCollider>();
        _started = true;
        Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (!_started) return;
        alindi = false;
        if (_collider != null) _collider.Enabled = true;
        _particle?.SetActive(false);
        _objs?.SetActive(true);
    }

    /// <summary>Adds a tip, grown by the permanent tip-amount percentage, and shows the jar.</summary>
    public void ParaEkle(double para)
    {
        TipKazanc = TipKazanc + para + GameManager.Permanent_TipKazancYuzdeArtisi * para / 100;
        Object.SetActive(true);
        // a tip that drops in while the jar is being emptied shows with the next one
        if (_look == null) return;
        if (alindi) _look.Label = "";
        else MoneyLabel.Show(_look, "<sprite=0>", TipKazanc);
    }

    protected override void OnPress()
    {
        if (alindi || GameManager.PageAcildi || CameraHandler.flag) return;
        StartRoutine(CollectLater());
    }

    private IEnumerator CollectLater()
    {
        _objs?.SetActive(false);
        alindi = true;
        var amount = TipKazanc;
        GameManager.Para += amount;
        Progression.Istatistik.Kazanildi(amount);
        _particle?.SetActive(true);
        if (_collider != null) _collider.Enabled = false;
        TipKazanc = 0;
        SoundManager.instance?.CashSound(SoundManager._coin);
        if (_look != null)
        {
            _look.Label = "";
            // the coins head for the money counter's coin, wherever the HUD has it when they fly
            _look.Target = World.FindFirstLive<CanvasJobs>()?._coinicon;
            _look.StartEffect("collect");
        }
        yield return Wait.Seconds(1f);
        Object.SetActive(false);
    }
}
