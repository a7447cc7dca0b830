using System.Numerics;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Restaurant;

/// <summary>
/// Pans the island camera with one finger, zooms it with the mouse wheel, and keeps the shared tap state that tells
/// world objects a tap from a drag. Sits on the camera rig; the camera itself is its first child.
/// </summary>
public class CameraHandler : Behaviour
{
    /// <summary>The current touch is a drag (or input is still settling): world taps are ignored.</summary>
    public static bool flag;

    /// <summary>A stand was tapped and its upgrade panel is open.</summary>
    public static bool BolgeTiklandi;

    /// <summary>Seconds since the last world-tap action; taps count only above 0.2.</summary>
    public static float lokasyonclicktimer;

    /// <summary>Seconds since the program started; input starts once above 0.2.</summary>
    public static float movetimer;

    /// <summary>Seconds since the last drag movement; the glide runs while it is small.</summary>
    public static float realesetimer = 5;

    public static void Reset()
    {
        flag = false;
        BolgeTiklandi = false;
        lokasyonclicktimer = 0;
        movetimer = 0;
        realesetimer = 5;
    }

    public float speed = 0.1f;
    public float speed2 = 2f;
    public float speed3 = 2f;
    public bool lerp = true;
    public bool towards;
    public bool smooth;
    public bool transformgo;
    public OrthoCamera? _camera;
    public bool isZooming;
    public bool yeralindi;
    public Vector3 velocity;
    public float minX = -20, maxX = 20, minZ = -20, maxZ = -79.6f;
    public Vector3 direction, newdirection, touchStart;
    public bool Pc;
    public bool Mobil = true;
    public float timertozoomout;
    public float flagtimer;
    public bool flagcheck;

    /// <summary>Height of the ground plane the finger drags on.</summary>
    public float GroundHeight;

    /// <summary>The rig's height for the lerp glide.</summary>
    public float LerpHeight = 35f;

    private Vector3 _lastPosition;

    /// <summary>How far the wheel zooms, as shares of the island's own camera size: in to see a stand up close, out to see more.</summary>
    public const float ZoomInLimit = 0.6f, ZoomOutLimit = 1.2f;

    /// <summary>Each wheel step shows this share of what the last one showed (or its inverse, outwards).</summary>
    public const float ZoomStep = 0.9f;

    // the island's own camera size, taken when the wheel first turns (the island sets it as it loads), and the size
    // the wheel last set: a camera size set by anything else (the next island loading) is the new own size
    private float _baseSize, _zoomedSize;

    /// <summary>The camera's speed over the ground in the last frame, units per second.</summary>
    public float CameraSpeed { get; private set; }

    protected override void OnStart()
    {
        realesetimer = 5;
        speed = 0.1f;
        _camera = Object.ChildCount > 0 ? Object.GetChild(0).Get<OrthoCamera>() : Object.Get<OrthoCamera>();
        isZooming = false;
        BolgeTiklandi = false;
        Mobil = true;
        Pc = false;
        _lastPosition = Object.Position;
        LerpHeight = Object.Position.Y;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        lokasyonclicktimer += dt;
        movetimer += dt;
        flagtimer += dt;
        flagcheck = flag;
        TouchInput();
        WheelZoom();
        if (flagtimer > 0.4f) flag = false;
        if (!World.Input.IsDown && !World.Input.Released) yeralindi = false;
        realesetimer += dt;
        timertozoomout += dt;
        if (timertozoomout < 0.6f) flag = true;
    }

    private void TouchInput()
    {
        var input = World.Input;
        if (GameManager.PageAcildi || movetimer <= 0.2f) return;
        if (!input.IsDown && !input.Pressed) return;
        // a press that landed on the interface never drags the island
        if (World.Pointer.PressOnUi) return;
        if (input.Pressed) flag = false;
        if (_camera == null || !_camera.ScreenToGround(input.Position, GroundHeight, out var w)) return;
        if (yeralindi && input.Delta != Vector2.Zero)
        {
            // the ground point under the finger, as seen from where the drag began
            var d = new Vector2(touchStart.X - w.X, touchStart.Y - w.Y);
            direction = new Vector3(d.X, d.Y, touchStart.Z - w.Z);
            newdirection = new Vector3(d.X, 0, touchStart.Z - w.Z);
            realesetimer = 0.1f;
            speed = 0.1f;
            flagtimer = 0;
            if (CameraSpeed > 1.5f) flag = true;
        }
        if (!yeralindi)
        {
            flag = false;
            touchStart = w;
            yeralindi = true;
        }
    }

    /// <summary>
    /// The wheel over the island (not over a panel or a list, which take it themselves) zooms the camera within its
    /// limits, keeping the ground point under the mouse where it is.
    /// </summary>
    private void WheelZoom()
    {
        var input = World.Input;
        if (input.Wheel == 0 || _camera == null || GameManager.PageAcildi || GameManager.guidecamera || movetimer <= 0.2f) return;
        if (GameManager.Instance is not { IslandReady: true } || World.Pointer.UnderPointer != null) return;
        if (_baseSize <= 0 || _camera.OrthographicSize != _zoomedSize) _baseSize = _zoomedSize = _camera.OrthographicSize;
        var size = ZoomedSize(_camera.OrthographicSize, input.Wheel, _baseSize);
        if (MathF.Abs(size - _camera.OrthographicSize) < 1e-4f) return;
        var hadPoint = _camera.ScreenToGround(input.Position, GroundHeight, out var before);
        _camera.OrthographicSize = _zoomedSize = size;
        if (hadPoint && _camera.ScreenToGround(input.Position, GroundHeight, out var after))
        {
            var p = Object.Position;
            var c = Clamp(p.X + before.X - after.X, p.Z + before.Z - after.Z);
            Object.Position = new Vector3(c.X, p.Y, c.Y);
        }
        // a glide still running from a drag would carry the camera off the point
        realesetimer = 5;
    }

    /// <summary>The camera size after <paramref name="wheel"/> steps (positive zooms in), within the limits around <paramref name="baseSize"/>.</summary>
    public static float ZoomedSize(float size, float wheel, float baseSize) =>
        Math.Clamp(size * MathF.Pow(ZoomStep, wheel), baseSize * ZoomInLimit, baseSize * ZoomOutLimit);

    protected override void OnLateUpdate()
    {
        var dt = Time.DeltaTime;
        var here = Object.Position;
        if (dt > 0) CameraSpeed = new Vector2(here.X - _lastPosition.X, here.Z - _lastPosition.Z).Length() / dt;
        _lastPosition = here;
        if (GameManager.PageAcildi || movetimer <= 0.2f || GameManager.guidecamera) return;
        var p = Object.Position;
        if (lerp && realesetimer < 0.7f)
        {
            speed = 7.5f - 8f * realesetimer;
            var target = Clamp(p.X + newdirection.X * dt * speed, p.Z + newdirection.Z * dt * speed);
            var t = Math.Clamp(speed, 0f, 1f);
            Object.Position = new Vector3(p.X + (target.X - p.X) * t, p.Y + (LerpHeight - p.Y) * t, p.Z + (target.Y - p.Z) * t);
        }
        if (transformgo && realesetimer < 0.3f)
        {
            speed = 12.5f - 18f * realesetimer;
            var target = Clamp(p.X + newdirection.X * dt * speed, p.Z + newdirection.Z * dt * speed);
            Object.Position = new Vector3(target.X, 110, target.Y);
        }
        if (smooth && realesetimer < 0.4f)
        {
            velocity = Vector3.Zero;
            var target = Clamp(p.X + newdirection.X, p.Z + newdirection.Z);
            Object.Position = SmoothDamp(p, new Vector3(target.X, 110, target.Y), ref velocity, speed2 * dt, dt);
        }
        if (towards && realesetimer < 1f)
        {
            speed3 = 42f - 42f * realesetimer;
            var target2 = Clamp(p.X + newdirection.X * dt, p.Z + newdirection.Z * dt);
            var target = new Vector3(target2.X, p.Y + newdirection.Y * dt, target2.Y);
            var delta = target - p;
            var max = speed3 * dt;
            Object.Position = delta.Length() <= max || delta.Length() < 1e-6f ? target : p + Vector3.Normalize(delta) * max;
        }
        // whatever the mode, the rig never leaves the island's bounds
        var q = Object.Position;
        var c = Clamp(q.X, q.Z);
        if (c.X != q.X || c.Y != q.Z) Object.Position = new Vector3(c.X, q.Y, c.Y);
    }

    /// <summary>Limits x and z to the island's bounds (returned as x, z).</summary>
    public Vector2 Clamp(float x, float z)
    {
        var loZ = Math.Min(minZ, maxZ);
        var hiZ = Math.Max(minZ, maxZ);
        return new Vector2(Math.Clamp(x, Math.Min(minX, maxX), Math.Max(minX, maxX)), Math.Clamp(z, loZ, hiZ));
    }

    /// <summary>Critically damped smoothing toward a target, with no speed limit.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}
