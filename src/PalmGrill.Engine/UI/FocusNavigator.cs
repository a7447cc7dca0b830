using System.Numerics;
using PalmGrill.Engine.Input;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.UI;

/// <summary>
/// The keyboard's way through the buttons. Tab and Shift+Tab go through them in reading order, the arrow keys to
/// the nearest one in their direction, Enter or Space presses the focused one. Only buttons a tap could reach now
/// take part: live, interactable, visible and not covered (a page's dimmed backdrop hides the HUD behind it). A press
/// of the pointer takes the focus away, and so does the focused button becoming unreachable (its page closed).
/// A focused text field keeps the keys to itself.
/// </summary>
public sealed class FocusNavigator
{
    // two buttons whose centres lie closer than this in height read as one row
    private const float RowTolerance = 28f;

    private readonly World _world;
    private readonly List<UiButton> _all = new();
    private readonly List<(UiButton Button, RectF Place, RectF Own)> _reachable = new();

    internal FocusNavigator(World world) => _world = world;

    /// <summary>The button Enter or Space presses; null until the keyboard picks one.</summary>
    public UiButton? Focused { get; private set; }

    /// <summary>Gives the focus to <paramref name="button"/> (null clears it), as the keyboard would.</summary>
    public void Focus(UiButton? button)
    {
        Focused = button;
        if (button != null) ScrollIntoView(button);
    }

    internal void Dispatch()
    {
        var input = _world.Input;
        if (input.Pressed) Focused = null;
        if (Focused != null && !Reachable(Focused)) Focused = null;
        if (input.Focus != null) return;
        foreach (var action in Moves)
        {
            if (!input.WasActionPressed(action)) continue;
            Gather();
            if (_reachable.Count == 0) break;
            input.ConsumeAction(action);
            Focus(action switch
            {
                InputAction.FocusNext => Step(+1),
                InputAction.FocusPrevious => Step(-1),
                _ => Toward(Direction(action)),
            });
            break;
        }
        if (Focused != null && input.WasActionPressed(InputAction.Confirm))
        {
            input.ConsumeAction(InputAction.Confirm);
            Focused.Click();
        }
    }

    private static readonly InputAction[] Moves =
    {
        InputAction.FocusNext, InputAction.FocusPrevious, InputAction.FocusLeft, InputAction.FocusRight, InputAction.FocusUp, InputAction.FocusDown,
    };

    private static Vector2 Direction(InputAction a) => a switch
    {
        InputAction.FocusLeft => new Vector2(-1, 0),
        InputAction.FocusRight => new Vector2(1, 0),
        InputAction.FocusUp => new Vector2(0, -1),
        _ => new Vector2(0, 1),
    };

    /// <summary>The reachable buttons in reading order (<see cref="Gather"/> first).</summary>
    public IReadOnlyList<UiButton> Order()
    {
        Gather();
        return _reachable.ConvertAll(r => r.Button);
    }

    private UiButton Step(int by)
    {
        var at = Focused == null ? -1 : _reachable.FindIndex(r => ReferenceEquals(r.Button, Focused));
        if (at < 0) return by > 0 ? _reachable[0].Button : _reachable[^1].Button;
        var n = _reachable.Count;
        return _reachable[((at + by) % n + n) % n].Button;
    }

    /// <summary>The nearest button whose centre lies in <paramref name="dir"/> from the focused one; straight lines win over slanted ones.</summary>
    private UiButton Toward(Vector2 dir)
    {
        if (Focused == null) return _reachable[0].Button;
        var from = Focused.Rect.Center;
        UiButton? best = null;
        var bestScore = float.MaxValue;
        foreach (var (b, _, own) in _reachable)
        {
            if (ReferenceEquals(b, Focused)) continue;
            var d = own.Center - from;
            var along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            var across = MathF.Abs(dir.X * d.Y - dir.Y * d.X);
            var score = along + 2.5f * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best ?? Focused;
    }

    private void Gather()
    {
        _all.Clear();
        _reachable.Clear();
        _world.FindLive(_all);
        foreach (var b in _all)
        {
            if (!Reachable(b)) continue;
            var own = b.Rect;
            // the rows of a list read as one block where the list is, in their own order inside it
            var place = ListOf(b)?.Rect ?? own;
            _reachable.Add((b, place, own));
        }
        _reachable.Sort(static (a, b) => a.Place.Center.Y.CompareTo(b.Place.Center.Y));
        var rows = new int[_reachable.Count];
        for (int i = 1, row = 0, start = 0; i < _reachable.Count; i++)
        {
            if (_reachable[i].Place.Center.Y - _reachable[start].Place.Center.Y > RowTolerance) { row++; start = i; }
            rows[i] = row;
        }
        var keyed = new List<(int Row, float X, float Y, float OwnX, int Index)>(_reachable.Count);
        for (var i = 0; i < _reachable.Count; i++)
        {
            var r = _reachable[i];
            keyed.Add((rows[i], r.Place.X, r.Own.Center.Y, r.Own.X, i));
        }
        keyed.Sort();
        var sorted = keyed.ConvertAll(k => _reachable[k.Index]);
        _reachable.Clear();
        _reachable.AddRange(sorted);
    }

    /// <summary>Whether a tap could press <paramref name="b"/> now (a row scrolled out of its list counts: the list scrolls to it).</summary>
    public bool Reachable(UiButton b)
    {
        if (!b.IsLive || !b.Interactable || !b.RaycastTarget || !b.GroupsAllowPointer || b.EffectiveAlpha < 0.05f) return false;
        var own = b.Rect;
        if (own.Width <= 1 || own.Height <= 1) return false;
        var list = ListOf(b);
        var inView = list == null || list.Rect.Contains(own.Center);
        var probe = inView ? own.Center : list!.Rect.Center;
        if (!new RectF(0, 0, _world.Screen.Width, _world.Screen.Height).Contains(probe)) return false;
        var hit = _world.Pointer.PickUi(probe);
        var target = inView ? b.Object : list!.Object;
        for (var o = hit?.Object; o != null; o = o.Parent)
            if (ReferenceEquals(o, target)) return true;
        return false;
    }

    private static UiScrollView? ListOf(UiButton b)
    {
        for (var o = b.Object.Parent; o != null; o = o.Parent)
            if (o.Get<UiScrollView>() is { IsLive: true } list) return list;
        return null;
    }

    /// <summary>Scrolls the button's list so that the whole button shows.</summary>
    private static void ScrollIntoView(UiButton b)
    {
        if (ListOf(b) is not { } list) return;
        var view = list.Rect;
        var own = b.Rect;
        const float margin = 12f;
        if (own.Bottom > view.Bottom) list.ScrollTo(list.ScrollOffset + own.Bottom - view.Bottom + margin);
        else if (own.Y < view.Y) list.ScrollTo(list.ScrollOffset - (view.Y - own.Y) - margin);
    }
}
