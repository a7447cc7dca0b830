using System.Numerics;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Restaurant;

/// <summary>
/// A ship: the sailing side of a customer that comes by sea. It sails where the ship service sends it, comes into
/// its berth straight from the water in front of it and backs out the same way when it leaves, so it never sails
/// over the ships moored beside it. The ordering, the dishes and the payment are its <see cref="insan"/>'s.
/// </summary>
public class Gemi : Behaviour
{
    public WalkAgent? _nav;
    public insan? _insan;
    /// <summary>The ship's look: moving or moored.</summary>
    public Visual? _look;
    /// <summary>Sailing speed before the customers' speed upgrade.</summary>
    public float Speed = 6f;
    /// <summary>How far in front of its berth a ship comes straight in and goes straight out.</summary>
    public float Clearance = 2.7f;

    private enum Leg { None, ToBerth, OutOfBerth, ToExit }

    private Leg _leg;
    private Vector3 _berth, _mouth, _facing;
    private bool _moored;

    protected override void OnCreate()
    {
        _nav ??= Object.Get<WalkAgent>();
        _insan ??= Object.Get<insan>();
    }

    // after the customer side's own enabling, which sets a walking speed
    protected override void OnEnable()
    {
        _leg = Leg.None;
        _moored = false;
        if (_nav != null) _nav.maxSpeed = Speed + 3 * GameManager.Permanent_MusteriHiziYuzdesi / 100f;
    }

    /// <summary>Sails to a point of the open water (a place in the line).</summary>
    public void SailTo(Vector3 point)
    {
        if (_nav == null || _leg != Leg.None) return;
        if (_nav.destination == point && (_nav.hasPath || _nav.ReachedDestination)) return;
        _nav.SetDestination(point);
    }

    /// <summary>Sails into <paramref name="berth"/>: first to the water in front of it, then straight in.</summary>
    public void Dock(SceneObject berth)
    {
        if (_nav == null) return;
        _berth = berth.Position;
        // the berth faces its order desk: come in along that line
        var desk = berth.Parent?.FindChild("Kasa")?.Position ?? _berth - Vector3.UnitZ;
        var outward = new Vector3(_berth.X - desk.X, 0, _berth.Z - desk.Z);
        outward = outward.LengthSquared() > 1e-6f ? Vector3.Normalize(outward) : Vector3.UnitZ;
        _facing = -outward;
        _mouth = _berth + outward * Clearance;
        _leg = Leg.ToBerth;
        _nav.SetDestination(_mouth);
    }

    protected override void OnUpdate()
    {
        if (_nav == null || _insan == null) return;
        var here = Object.Position;
        switch (_leg)
        {
            case Leg.ToBerth when Near(here, _mouth):
                _nav.SetDestination(_berth);
                _leg = Leg.None;
                break;
            case Leg.None when _insan.gidiyorum && _insan.gidilecekCikisNoktasi is { } exit && _nav.destination == exit.Position:
                // the customer side has set off for the exit: back out of the berth first
                _nav.SetDestination(_mouth);
                _leg = Leg.OutOfBerth;
                break;
            case Leg.OutOfBerth when Near(here, _mouth):
                if (_insan.gidilecekCikisNoktasi is { } exitPoint) _nav.SetDestination(exitPoint.Position);
                _leg = Leg.ToExit;
                break;
        }
        _moored = _insan.sirayagirdim && !_insan.gidiyorum;
    }

    private static bool Near(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length() < 0.4f;

    protected override void OnLateUpdate()
    {
        // moored bow to the quay, whatever way the customer side turned to face its order point
        if (_moored && _facing != Vector3.Zero) Object.Rotation = Rotations.FaceTowards(Vector3.Zero, _facing);
        if (_look == null) return;
        var moving = _nav is { } nav && nav.velocity.LengthSquared() > 0.05f;
        _look.Motion = moving ? VisualMotion.Walk : VisualMotion.Still;
    }
}
