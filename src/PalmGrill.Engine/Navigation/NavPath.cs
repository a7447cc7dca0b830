using System.Numerics;

namespace PalmGrill.Engine.Navigation;

/// <summary>
/// A smoothed path: corner points from the (snapped) start to the (snapped) destination, at the grid's
/// height (<see cref="NavGrid.Origin"/>.Y); only X and Z matter to the agents. Its storage is
/// reused by every request written into it, so a path held by an agent stops allocating once it has
/// grown to the island's longest route.
/// </summary>
public sealed class NavPath
{
    private Vector3[] _points = new Vector3[16];
    private float[] _along = new float[16];

    /// <summary>Number of corner points; 0 when there is no path.</summary>
    public int Count { get; private set; }

    /// <summary>Outcome of the request that filled this path.</summary>
    public PathStatus Status { get; internal set; }

    public ReadOnlySpan<Vector3> Points => _points.AsSpan(0, Count);

    public Vector3 this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return _points[index];
        }
    }

    /// <summary>Length over the ground (X–Z) from the first point to the last.</summary>
    public float Length => Count > 0 ? _along[Count - 1] : 0f;

    public void Clear()
    {
        Count = 0;
        Status = PathStatus.None;
    }

    /// <summary>Ground distance from the first point to point <paramref name="index"/>.</summary>
    internal float DistanceTo(int index) => _along[index];

    internal void Add(Vector3 point)
    {
        if (Count == _points.Length)
        {
            Array.Resize(ref _points, Count * 2);
            Array.Resize(ref _along, Count * 2);
        }
        _along[Count] = Count == 0 ? 0f : _along[Count - 1] + GroundDistance(_points[Count - 1], point);
        _points[Count++] = point;
    }

    internal static float GroundDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
