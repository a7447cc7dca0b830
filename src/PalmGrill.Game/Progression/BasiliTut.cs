using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Progression;

/// <summary>
/// Hold-to-repeat on the upgrade button. The button's own click buys one level; holding it buys more: a first
/// repeat once it has been held more than 0.1 s and then a further 0.05 s, then one every 0.05 s, at most one a
/// frame. A plain click (a tenth of a second or so) therefore buys exactly one level.
/// </summary>
public class BasiliTut : Behaviour
{
    /// <summary>Held this long before the repeat starts counting.</summary>
    public const float HoldDelay = 0.1f;

    /// <summary>Time between repeats, and before the first one once the delay is over.</summary>
    public const float RepeatEvery = 0.05f;

    // frame lengths are floats (1/60 s is a shade over), so a boundary is only passed by more than this
    private const float Slack = 0.0005f;

    public bool btnbasildi;
    public float btntimer;
    public float btntimerCheck;
    public bool eklenti;
    public UpgradeUi? _center;
    public UiButton? upgradebtn;
    public int effekttype;

    // the press came at some moment within the frame that brought it, so that frame's length does not count as held
    private bool _clockRunning;
    private int _repeats;

    protected override void OnCreate() => upgradebtn = Object.Get<UiButton>();

    protected override void OnStart()
    {
        effekttype = 1;
        if (upgradebtn == null) return;
        upgradebtn.Pressed += () => btnbasildi = true;
        upgradebtn.Released += () => btnbasildi = false;
        upgradebtn.Clicked += SpawnEffect;
    }

    protected override void OnEnable() => btnbasildi = false;

    protected override void OnUpdate()
    {
        if (btnbasildi) Hold(Time.DeltaTime);
        else
        {
            btntimer = 0;
            btntimerCheck = 0;
            _clockRunning = false;
            _repeats = 0;
        }
        if (!CameraHandler.BolgeTiklandi) btnbasildi = false;
    }

    private void Hold(float dt)
    {
        if (!_clockRunning)
        {
            _clockRunning = true;
            return;
        }
        btntimer += dt;
        if (btntimer <= HoldDelay) return;
        // only the part of the hold past the delay counts toward a repeat
        btntimerCheck += Math.Min(dt, btntimer - HoldDelay);
        var due = _repeats == 0 ? btntimerCheck > RepeatEvery + Slack : btntimerCheck >= RepeatEvery - Slack;
        if (!due) return;
        if (eklenti) _center?.UpgradeMe();
        btntimerCheck = 0;
        _repeats++;
    }

    /// <summary>Cycles the press effect 1 … 6.</summary>
    public void SpawnEffect()
    {
        effekttype = effekttype % 6 + 1;
    }
}
