using System.Numerics;
using PalmGrill.Engine.Navigation;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Restaurant;

/// <summary>
/// A walking agent on the island's grid: maximum speed, destination, path request, current velocity and an
/// on/off switch. Moves its object over the ground and turns it the way it walks.
/// </summary>
public class WalkAgent : Behaviour
{
    private readonly NavAgent _agent = new();
    private bool _added;

    /// <summary>Terrains this walker may use: customers swim and walk, staff keep to land.</summary>
    public TerrainMask Area
    {
        get => _agent.AllowedTerrain;
        set => _agent.AllowedTerrain = value;
    }

    public float maxSpeed
    {
        get => _agent.MaxSpeed;
        set => _agent.MaxSpeed = value;
    }

    /// <summary>The on/off switch: a walker switched off stands still.</summary>
    public bool enabled
    {
        get => _agent.Enabled;
        set => _agent.Enabled = value;
    }

    public Vector3 velocity => _agent.Velocity;

    public float remainingDistance => _agent.RemainingDistance;

    public bool hasPath => _agent.HasPath;

    public bool ReachedDestination => _agent.ReachedDestination;

    public Vector3 destination => _agent.Destination;

    /// <summary>Turns the object toward where it walks.</summary>
    public bool FaceWalkDirection = true;

    protected override void OnCreate()
    {
        _agent.Position = Object.Position;
        _agent.StoppingDistance = 0.05f;
    }

    protected override void OnEnable() => Join();

    private void Join()
    {
        if (_added) return;
        var w = NavigationService.Grid;
        if (w == null) return;
        w.Add(_agent);
        _added = true;
    }

    protected override void OnDestroy()
    {
        NavigationService.Grid?.Remove(_agent);
        _added = false;
    }

    /// <summary>Walks to <paramref name="point"/> (a path is searched on the next step).</summary>
    public void SetDestination(Vector3 point)
    {
        Join();
        _agent.Destination = point;
        _agent.Enabled = true;
    }

    /// <summary>Stops where it stands and forgets the destination.</summary>
    public void Stop() => _agent.ResetPath();

    /// <summary>Puts the walker at a point at rest (a pooled customer back at a spawn point).</summary>
    public void Warp(Vector3 point)
    {
        _agent.ResetPath();
        _agent.Position = point;
    }

    protected override void OnUpdate()
    {
        if (!_added) Join();
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        _agent.Step(dt);
        var p = _agent.Position;
        var here = Object.Position;
        if (p.X != here.X || p.Z != here.Z) Object.Position = new Vector3(p.X, here.Y, p.Z);
        var v = _agent.Velocity;
        if (FaceWalkDirection && v.X * v.X + v.Z * v.Z > 0.01f)
            Object.Rotation = System.Numerics.Quaternion.Slerp(Object.Rotation, Rotations.FaceTowards(Vector3.Zero, v), Math.Clamp(dt * 12f, 0f, 1f));
    }
}
