using System.Numerics;
using PalmGrill.Engine.Physics;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Rendering;

/// <summary>
/// A tilted orthographic camera looking along its object's forward axis. The maths here is what
/// both the renderer and the tap picking use, so headless tests tap exactly what the player sees.
/// </summary>
public sealed class OrthoCamera : Behaviour
{
    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 10f;

    public float Near { get; set; } = -200f;

    public float Far { get; set; } = 400f;

    /// <summary>Also render a depth texture (effects that fade by depth read it).</summary>
    public bool RenderDepth { get; set; }

    /// <summary>The camera the world is drawn through and tapped with.</summary>
    public bool IsMain { get; set; } = true;

    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Object.Rotation));

    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Object.Rotation));

    /// <summary>Screen-right in the world: forward × up, as the right-handed renderer sees it.</summary>
    public Vector3 Right => Vector3.Normalize(Vector3.Cross(Forward, Up));

    private float HalfWidth => OrthographicSize * World.Screen.Aspect;

    /// <summary>World point to virtual-screen pixels (y down); Z of the result is the depth along forward.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var rel = world - Object.Position;
        var x = Vector3.Dot(rel, Right);
        var y = Vector3.Dot(rel, Up);
        var depth = Vector3.Dot(rel, Forward);
        var sw = World.Screen.Width;
        var sh = World.Screen.Height;
        return new Vector3(sw * 0.5f + x / HalfWidth * sw * 0.5f, sh * 0.5f - y / OrthographicSize * sh * 0.5f, depth);
    }

    /// <summary>The ray through a virtual-screen pixel.</summary>
    public Ray ScreenToRay(Vector2 screen)
    {
        var sw = World.Screen.Width;
        var sh = World.Screen.Height;
        var x = (screen.X - sw * 0.5f) / (sw * 0.5f) * HalfWidth;
        var y = (sh * 0.5f - screen.Y) / (sh * 0.5f) * OrthographicSize;
        var origin = Object.Position + Right * x + Up * y + Forward * Near;
        return new Ray(origin, Forward);
    }

    /// <summary>The ground point under a virtual-screen pixel (plane y = <paramref name="height"/>).</summary>
    public bool ScreenToGround(Vector2 screen, float height, out Vector3 point) =>
        ScreenToRay(screen).HitGround(height, out point);

    /// <summary>World units per virtual-screen pixel.</summary>
    public float UnitsPerPixel => OrthographicSize * 2f / World.Screen.Height;
}
