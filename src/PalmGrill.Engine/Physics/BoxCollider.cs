using System.Numerics;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Physics;

/// <summary>
/// An oriented box in the object's local space. Solid boxes take taps; trigger boxes report
/// bodies entering and leaving instead.
/// </summary>
public sealed class BoxCollider : Behaviour
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public bool IsTrigger { get; set; }

    /// <summary>Distance along the ray to the box, or null when it misses.</summary>
    public float? Raycast(Ray ray)
    {
        if (!Matrix4x4.Invert(Object.WorldMatrix, out var inv)) return null;
        var o = Vector3.Transform(ray.Origin, inv);
        var d = Vector3.TransformNormal(ray.Direction, inv);
        var half = Size * 0.5f;
        var min = Center - half;
        var max = Center + half;
        float tMin = 0, tMax = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var mn = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            var mx = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < mn || oa > mx) return null;
                continue;
            }
            var t1 = (mn - oa) / da;
            var t2 = (mx - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        // the local-space parameter equals the world one because the direction went through the same matrix
        return tMin;
    }

    /// <summary>Whether a world point lies inside the box.</summary>
    public bool Contains(Vector3 worldPoint)
    {
        if (!Matrix4x4.Invert(Object.WorldMatrix, out var inv)) return false;
        var p = Vector3.Transform(worldPoint, inv) - Center;
        var half = Size * 0.5f;
        return MathF.Abs(p.X) <= half.X && MathF.Abs(p.Y) <= half.Y && MathF.Abs(p.Z) <= half.Z;
    }
}
