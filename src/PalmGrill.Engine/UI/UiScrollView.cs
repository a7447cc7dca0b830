using System.Numerics;

namespace PalmGrill.Engine.UI;

/// <summary>
/// A vertical viewport over its content (the first child element, laid out from the top).
/// Scrolls with the wheel (when it is the front-most list under the pointer) and with a drag; children are clipped to the viewport and only hit inside it.
/// </summary>
public sealed class UiScrollView : UiElement
{
    private bool _dragging;
    private float _velocity;

    public UiScrollView() => RaycastTarget = true;

    /// <summary>Height of the content in reference pixels; the game sets it when it fills the list.</summary>
    public float ContentHeight { get; set; }

    /// <summary>How far the content is scrolled up, 0 at the top.</summary>
    public float ScrollOffset { get; private set; }

    public float MaxScroll => MathF.Max(0, ContentHeight - Rect.Height);

    public float WheelStep { get; set; } = 120f;

    public UiElement? Content => Object.ChildCount > 0 ? Object.GetChild(0).Get<UiElement>() : null;

    public void ScrollTo(float offset)
    {
        ScrollOffset = Math.Clamp(offset, 0, MaxScroll);
        if (Content is { } c) c.Offset = new Vector2(c.Offset.X, -ScrollOffset);
    }

    /// <summary>Whether a child rectangle is at least partly inside the viewport.</summary>
    public bool IsVisible(RectF childRect) => Rect.Overlaps(childRect);

    protected internal override void OnPress() => _dragging = true;

    protected internal override void OnRelease() => _dragging = false;

    protected internal override void OnUpdate()
    {
        var input = World.Input;
        // only the front-most list under the pointer scrolls, never one covered by a page above it
        if (input.Wheel != 0 && ReferenceEquals(World.Pointer.WheelList, this))
        {
            _velocity = 0;
            ScrollTo(ScrollOffset - input.Wheel * WheelStep);
        }
        if (_dragging && input.IsDown)
        {
            if (input.Delta.Y != 0)
            {
                ScrollTo(ScrollOffset - input.Delta.Y);
                var dt = MathF.Max(Time.UnscaledDeltaTime, 1e-3f);
                _velocity = -input.Delta.Y / dt;
            }
        }
        else if (MathF.Abs(_velocity) > 5f)
        {
            // a flick keeps gliding and slows down
            ScrollTo(ScrollOffset + _velocity * Time.UnscaledDeltaTime);
            _velocity *= MathF.Pow(0.05f, Time.UnscaledDeltaTime);
            if (ScrollOffset <= 0 || ScrollOffset >= MaxScroll) _velocity = 0;
        }
        else _velocity = 0;
        if (ScrollOffset > MaxScroll) ScrollTo(MaxScroll);
    }

    /// <summary>True while the pointer drags the list beyond a tap's slop, so rows ignore the release.</summary>
    public bool IsDragging => _dragging && World.Input.DragDistance > 20f;
}
