using System.Collections;
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Shop;

/// <summary>
/// The crystal customer: swims in from his spot in the sea and walks up the beach to the island's waiting point, the
/// way any customer comes in, and waits there facing the player with a crystal over his head. A tap on him opens the
/// crystal panel and sends him back to where he came from.
/// </summary>
public class ReklamAdam : Behaviour
{
    /// <summary>Within this distance of his point he counts as arrived.</summary>
    public const float ArriveDistance = 3f;

    /// <summary>He has arrived at his point.</summary>
    public static bool vardim;

    public static void Reset() => vardim = false;

    public WalkAgent? _nav;
    public SceneObject? _target;
    public Vector3 startpos;
    /// <summary>His look: a customer; the crystal over his head is its view data (<see cref="Visual.Icon"/> with a count of 1).</summary>
    public Visual? _look;
    public KristalReklami? _reklamCanvas;
    /// <summary>On land (walking) rather than in the water (swimming).</summary>
    public bool yukardayim;

    /// <summary>The island gives him a way in.</summary>
    public bool HasTarget => _target != null;

    /// <summary>The crystal marker over his head shows.</summary>
    public bool KristalIconShown => _look is { Count: > 0 };

    protected override void OnCreate()
    {
        _nav ??= Object.Get<WalkAgent>();
        _reklamCanvas ??= World.Find(CrystalCustomerPage.Name)?.Get<KristalReklami>();
        if (_reklamCanvas != null) _reklamCanvas._kristalAdam = this;
        var t = IslandTemplates.Load("Bolumler/Bolum" + GameManager.BulunduguBolum.ToString(CultureInfo.InvariantCulture));
        if (t?.CrystalCustomer is { Start.Length: >= 2, Target.Length: >= 2 } way)
        {
            startpos = new Vector3(way.Start[0], 0, way.Start[1]);
            _target = World.Create("ReklamAdamHedef");
            _target.Position = new Vector3(way.Target[0], 0, way.Target[1]);
        }
        Object.Position = startpos;
        _nav?.Warp(startpos);
        KristalIcon(false);
        vardim = false;
        Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        yukardayim = false;
        if (_nav != null) _nav.maxSpeed = 3 + 1.5f * GameManager.Permanent_MusteriHiziYuzdesi / 100f;
    }

    private void KristalIcon(bool on)
    {
        if (_look == null) return;
        _look.Icon = "crystal";
        _look.Count = on ? 1 : 0;
    }

    /// <summary>Sends him to his point.</summary>
    public void Git()
    {
        if (_target == null || _nav == null) return;
        _nav.FaceWalkDirection = true;
        _nav.SetDestination(_target.Position);
    }

    protected override void OnUpdate()
    {
        if (vardim || _target == null) return;
        var d = Object.Position - _target.Position;
        if (new Vector2(d.X, d.Z).Length() >= ArriveDistance) return;
        KristalIcon(true);
        Object.Rotation = Rotations.Yaw(180);
        if (_nav != null) _nav.FaceWalkDirection = false;
        vardim = true;
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    protected override void OnLateUpdate()
    {
        if (_look == null) return;
        var moving = _nav is { } nav && nav.velocity.LengthSquared() > 0.05f;
        _look.Motion = !yukardayim ? VisualMotion.Swim : moving ? VisualMotion.Walk : VisualMotion.Still;
    }

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != "Ground" || yukardayim) return;
        if (_nav != null) _nav.maxSpeed = 3 + 3 * GameManager.Permanent_MusteriHiziYuzdesi / 100f;
        yukardayim = true;
        SoundManager.instance?.RandomizeSfx(SoundManager._su);
    }

    protected override void OnRelease() => StartRoutine(Tapped());

    private IEnumerator Tapped()
    {
        yield return Wait.Seconds(0.1f);
        if (GameManager.PageAcildi || CameraHandler.flag || !(CameraHandler.lokasyonclicktimer > 0.2f)) yield break;
        vardim = false;
        if (_nav != null) _nav.FaceWalkDirection = true;
        _reklamCanvas?.Show();
        GameManager.PageAcildi = true;
        Object.Position = startpos;
        _nav?.Warp(startpos);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        KristalIcon(false);
        Object.SetActive(false);
    }
}
