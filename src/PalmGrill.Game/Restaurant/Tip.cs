using System.Collections;
using PalmGrill.Engine.Physics;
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
    /// <summary>The amount shown over the jar, as rich text.</summary>
    public string _para = "";
    public SceneObject? _objs;
    private bool _started;

    /// <summary>Raised when a collection sends money flying to the counter (world point of the jar).</summary>
    public static event Action<System.Numerics.Vector3, double>? Collected;

    public static void Reset() => Collected = null;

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
        _para = "<sprite=0>" + ShortScaleString.parseDouble(TipKazanc, 1, 1000000);
        Object.SetActive(true);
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
        _particle?.SetActive(true);
        if (_collider != null) _collider.Enabled = false;
        TipKazanc = 0;
        SoundManager.instance?.CashSound(SoundManager._coin);
        Collected?.Invoke(Object.Position, amount);
        yield return Wait.Seconds(1f);
        Object.SetActive(false);
    }
}
