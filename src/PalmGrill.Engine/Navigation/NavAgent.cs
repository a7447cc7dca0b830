using System.Numerics;

namespace PalmGrill.Engine.Navigation;

/// <summary>
/// A walker on the grid of the <see cref="NavWorld"/> it belongs to. Setting <see cref="Destination"/>
/// asks for a path, served on the next <see cref="Step"/> (or at once by <see cref="SearchPath"/>); the
/// agent then follows the path's straight stretches at up to <see cref="MaxSpeed"/>, moving over the ground
/// plane only (its height is left alone). Agents do not avoid each other, but since they keep to the path
/// they never walk through an obstacle. A rescan of the grid makes every agent search again.
/// </summary>
public sealed class NavAgent
{
    private readonly NavPath _path = new();
    private Vector3 _position;
    private Vector3 _destination;
    private bool _hasDestination;
    private bool _pending;
    private bool _reached;
    private bool _enabled = true;
    private int _pathVersion;
    private int _next;
    private float _speed;
    private TerrainMask _allowed = TerrainMask.All;

    public NavAgent()
    {
    }

    public NavAgent(Vector3 position) => _position = position;

    /// <summary>The world the agent walks in; set by <see cref="NavWorld.Add"/>.</summary>
    public NavWorld? World { get; private set; }

    /// <summary>
    /// Where the agent stands; walking changes X and Z only. Setting a new value puts the agent there at
    /// rest, and a destination it was walking to is searched again from there (setting the same value does nothing).
    /// </summary>
    public Vector3 Position
    {
        get => _position;
        set
        {
            if (value == _position) return;
            _position = value;
            Halt();
            _reached = false;
            if (_hasDestination) _pending = true;
        }
    }

    /// <summary>Top walking speed in world units per second.</summary>
    public float MaxSpeed { get; set; } = 3.5f;

    /// <summary>Speed gained (and lost when braking for the destination) per second; infinite (the default) or 0 means the speed changes at once.</summary>
    public float Acceleration { get; set; } = float.PositiveInfinity;

    /// <summary>The agent stops and counts as arrived this far (along its path) before the destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The terrains this agent may walk on, for example land only for staff; a change makes it search again.</summary>
    public TerrainMask AllowedTerrain
    {
        get => _allowed;
        set
        {
            if (_allowed == value) return;
            _allowed = value;
            if (_hasDestination) _pending = true;
        }
    }

    /// <summary>The on/off switch: a switched-off agent stands still but keeps its destination and path.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (!value) Halt();
        }
    }

    /// <summary>
    /// Where the agent is to walk. Setting it requests a path, unless it is the destination the agent already
    /// holds a current path for (so it is cheap to set every frame).
    /// </summary>
    public Vector3 Destination
    {
        get => _destination;
        set
        {
            if (_hasDestination && value == _destination && !PathPending && _path.Status != PathStatus.None) return;
            _destination = value;
            _hasDestination = true;
            _pending = true;
            _reached = false;
        }
    }

    public bool HasDestination => _hasDestination;

    /// <summary>A path has been asked for (new destination, new position, or a rescan of the grid) and not yet searched.</summary>
    public bool PathPending => _hasDestination && (_pending || (World != null && _pathVersion != World.Grid.Version));

    /// <summary>The agent holds a path to its current destination (still true once it has arrived).</summary>
    public bool HasPath => _hasDestination && !PathPending && _path.Status == PathStatus.Complete;

    /// <summary>Outcome of the last search; <see cref="Navigation.PathStatus.Unreachable"/> means the agent stays where it is.</summary>
    public PathStatus PathStatus => _path.Status;

    /// <summary>The smoothed path the agent follows (empty when there is none).</summary>
    public NavPath Path => _path;

    /// <summary>The agent has come to rest at its destination (or within <see cref="StoppingDistance"/> of it).</summary>
    public bool ReachedDestination => _reached;

    /// <summary>
    /// Distance left along the path; 0 with no destination, the straight-line distance while a search is
    /// pending, and positive infinity when the destination cannot be reached.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasDestination) return 0f;
            if (PathPending) return NavPath.GroundDistance(_position, _destination);
            if (_path.Status != PathStatus.Complete) return float.PositiveInfinity;
            return Remaining();
        }
    }

    /// <summary>Ground velocity of the last step (Y is 0).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Searches a path from the current position to <see cref="Destination"/> now.</summary>
    /// <returns>The search's outcome; <see cref="Navigation.PathStatus.None"/> without a destination or a world (the request then waits).</returns>
    public PathStatus SearchPath()
    {
        if (!_hasDestination)
        {
            _path.Clear();
            return PathStatus.None;
        }
        if (World == null)
        {
            _pending = true;
            return PathStatus.None;
        }

        var status = World.PathFinder.FindPath(_position, _destination, _allowed, _path);
        _pathVersion = World.Grid.Version;
        _pending = false;
        _next = 0;
        _reached = status == PathStatus.Complete && Remaining() <= StoppingDistance;
        if (status != PathStatus.Complete || _reached) Halt();
        return status;
    }

    /// <summary>Forgets the destination and path and stops.</summary>
    public void ResetPath()
    {
        _hasDestination = false;
        _pending = false;
        _reached = false;
        _path.Clear();
        Halt();
    }

    /// <summary>Serves a pending path request, then walks for <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (!_enabled || !(dt > 0f))
        {
            Velocity = Vector3.Zero;
            return;
        }
        if (PathPending && World != null) SearchPath();
        if (!HasPath || _reached)
        {
            Halt();
            return;
        }

        float left = Remaining() - StoppingDistance;
        if (left <= 0f)
        {
            _reached = true;
            Halt();
            return;
        }

        float top = MathF.Max(0f, MaxSpeed);
        float accel = Acceleration;
        if (!(accel > 0f) || float.IsPositiveInfinity(accel))
        {
            _speed = top;
        }
        else
        {
            // Brake so as to come to rest right at the stopping point.
            float target = MathF.Min(top, MathF.Sqrt(2f * accel * left));
            _speed = _speed < target ? MathF.Min(target, _speed + accel * dt) : target;
        }

        float travel = MathF.Min(_speed * dt, left);
        var before = _position;
        Advance(travel);
        Velocity = new Vector3((_position.X - before.X) / dt, 0f, (_position.Z - before.Z) / dt);
        if (travel >= left || Remaining() - StoppingDistance <= 1e-5f)
        {
            _reached = true;
            _speed = 0f;
        }
    }

    internal void JoinWorld(NavWorld? world)
    {
        World = world;
        if (_hasDestination) _pending = true;
    }

    private void Advance(float travel)
    {
        while (travel > 0f && _next < _path.Count)
        {
            var corner = _path[_next];
            float d = NavPath.GroundDistance(_position, corner);
            if (d <= travel)
            {
                _position.X = corner.X;
                _position.Z = corner.Z;
                travel -= d;
                _next++;
            }
            else
            {
                float f = travel / d;
                _position.X += (corner.X - _position.X) * f;
                _position.Z += (corner.Z - _position.Z) * f;
                travel = 0f;
            }
        }
    }

    private float Remaining()
    {
        if (_next >= _path.Count) return 0f;
        return NavPath.GroundDistance(_position, _path[_next]) + _path.Length - _path.DistanceTo(_next);
    }

    private void Halt()
    {
        _speed = 0f;
        Velocity = Vector3.Zero;
    }
}
