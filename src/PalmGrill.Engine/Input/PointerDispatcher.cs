using System.Numerics;
using PalmGrill.Engine.Physics;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Engine.Input;

/// <summary>
/// Sends pointer presses to the front-most thing under the pointer: interface first (higher canvases,
/// later siblings in front), then the world's solid box colliders through the main camera. The release
/// goes to whatever took the press.
/// </summary>
public sealed class PointerDispatcher
{
    private readonly World _world;
    private readonly List<UiCanvas> _canvases = new();
    private readonly List<BoxCollider> _colliders = new();
    private SceneObject? _pressed;
    private readonly List<UiScrollView> _pressedLists = new();

    internal PointerDispatcher(World world) => _world = world;

    /// <summary>Whether the current (or last) press landed on the interface.</summary>
    public bool PressOnUi { get; private set; }

    /// <summary>
    /// The front-most interface element under a hovering mouse or a turning wheel this frame; null when the pointer is
    /// over the world (or neither hovers nor turns the wheel).
    /// </summary>
    public UiElement? UnderPointer { get; private set; }

    /// <summary>The button a hovering mouse rests on (while a press is held, only the pressed button itself).</summary>
    public UiButton? HoveredButton { get; private set; }

    /// <summary>The list the wheel scrolls this frame: the nearest one around what lies under the pointer.</summary>
    public UiScrollView? WheelList { get; private set; }

    private readonly List<OrthoCamera> _cameras = new();

    /// <summary>The first live camera marked main.</summary>
    public OrthoCamera? MainCamera
    {
        get
        {
            _cameras.Clear();
            _world.FindLive(_cameras);
            foreach (var c in _cameras)
                if (c.IsMain) return c;
            return null;
        }
    }

    internal void Dispatch()
    {
        var input = _world.Input;
        Hover(input);
        if (input.Pressed)
        {
            _pressedLists.Clear();
            var ui = PickUi(input.Position);
            // a press anywhere but on the focused field takes the keyboard's focus away from it
            if (input.Focus != null && !ReferenceEquals(input.Focus, ui)) input.SetFocus(null);
            if (ui != null)
            {
                PressOnUi = true;
                _pressed = ui.Object;
                for (var o = ui.Object.Parent; o != null; o = o.Parent)
                    if (o.Get<UiScrollView>() is { IsLive: true } list) _pressedLists.Add(list);
            }
            else
            {
                PressOnUi = false;
                _pressed = PickWorld(input.Position)?.Object;
            }
            if (_pressed != null) Send(_pressed, press: true);
            foreach (var list in _pressedLists) list.OnPress();
        }
        if (input.Released)
        {
            var target = _pressed;
            _pressed = null;
            if (target is { IsDestroyed: false }) Send(target, press: false);
            foreach (var list in _pressedLists) if (!list.Removed) list.OnRelease();
            _pressedLists.Clear();
        }
    }

    private void Hover(InputState input)
    {
        UnderPointer = input.Hovers || input.Wheel != 0 ? PickUi(input.Position) : null;
        WheelList = input.Wheel != 0 ? Around<UiScrollView>(UnderPointer) : null;
        var button = input.Hovers ? Around<UiButton>(UnderPointer) : null;
        // a held press keeps its button: nothing else lights up under a finger that is dragging
        if (input.IsDown && !input.Pressed && _pressed != null && !ReferenceEquals(button?.Object, _pressed)) button = null;
        HoveredButton = button;
    }

    /// <summary>The nearest live <typeparamref name="T"/> on <paramref name="e"/> or above it.</summary>
    private static T? Around<T>(UiElement? e) where T : UiElement
    {
        for (var o = e?.Object; o != null; o = o.Parent)
            if (o.Get<T>() is { IsLive: true } found) return found;
        return null;
    }

    private static void Send(SceneObject target, bool press)
    {
        var behaviours = target.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.IsLive) continue;
            try { if (press) b.OnPress(); else b.OnRelease(); }
            catch (Exception e) { target.World.Report(b, press ? "OnPress" : "OnRelease", e); }
        }
    }

    /// <summary>The front-most interface element under <paramref name="p"/> that takes the pointer.</summary>
    public UiElement? PickUi(Vector2 p)
    {
        _canvases.Clear();
        _world.FindLive(_canvases);
        _canvases.Sort(static (a, b) => b.SortOrder.CompareTo(a.SortOrder));
        foreach (var canvas in _canvases)
        {
            var hit = PickIn(canvas.Object, p);
            if (hit != null) return hit;
        }
        return null;
    }

    private static UiElement? PickIn(SceneObject o, Vector2 p)
    {
        if (!o.ActiveInHierarchy) return null;
        for (var i = o.ChildCount - 1; i >= 0; i--)
        {
            var hit = PickIn(o.GetChild(i), p);
            if (hit != null) return hit;
        }
        var e = o.Get<UiElement>();
        if (e == null || !e.IsLive || !e.RaycastTarget || e is UiCanvas) return null;
        if (!e.GroupsAllowPointer || !e.HitTest(p)) return null;
        return e;
    }

    /// <summary>The nearest solid collider under a virtual-screen point, seen through the main camera.</summary>
    public BoxCollider? PickWorld(Vector2 p)
    {
        var cam = MainCamera;
        if (cam == null) return null;
        var ray = cam.ScreenToRay(p);
        _colliders.Clear();
        _world.FindLive(_colliders);
        BoxCollider? best = null;
        var bestT = float.MaxValue;
        foreach (var c in _colliders)
        {
            if (c.IsTrigger) continue;
            var t = c.Raycast(ray);
            if (t is { } d && d < bestT) { bestT = d; best = c; }
        }
        return best;
    }
}
