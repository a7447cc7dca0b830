using System.Numerics;

namespace PalmGrill.Engine.Physics;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float t) => Origin + Direction * t;

    /// <summary>Where the ray meets the horizontal plane y = <paramref name="height"/>, if it does.</summary>
    public bool HitGround(float height, out Vector3 point)
    {
        point = default;
        if (MathF.Abs(Direction.Y) < 1e-6f) return false;
        var t = (height - Origin.Y) / Direction.Y;
        if (t < 0) return false;
        point = At(t);
        return true;
    }
}
