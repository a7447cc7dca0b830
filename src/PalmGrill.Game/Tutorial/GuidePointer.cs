using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Tutorial;

/// <summary>
/// What the guide shows: the guide circle around the thing to tap (a stand in the restaurant or a button), a hand
/// pointing at it and a speech bubble with what to do. Nothing of it takes the pointer, so every tap goes to
/// whatever lies under it. The circle follows its target every frame, so a moving panel or camera never leaves it
/// behind; the bubble sits in a band at the top or the bottom of the screen, away from the target.
/// </summary>
public class GuidePointer : Behaviour
{
    /// <summary>The circle's pop when it moves to a new target.</summary>
    public const string MaskAnim = "Base Layer.guidemaskanim";

    /// <summary>Seconds the pop lasts.</summary>
    public const float MaskAnimLength = 0.45f;

    /// <summary>The two bands the bubble may sit in (centre heights), clear of the counters, the button columns and their badges.</summary>
    public const float TopBand = 468, BottomBand = 1694;

    public static readonly Vector2 BubbleSize = new(690, 212);

    public UiElement? _root;
    public UiPanel? _ring, _glow;
    public UiImage? _hand;
    public UiPanel? _bubble;
    public UiLabel? _text;
    public Animator? _anim;

    /// <summary>A panel whose rectangle the bubble keeps clear of while it is open (the stand panel).</summary>
    public UiElement? _avoid;

    private SceneObject? _worldTarget;
    private Vector3 _worldOffset;
    private float _worldSize;
    private UiElement? _uiTarget;
    private float _sayUntil = float.PositiveInfinity;
    private float _clock;

    /// <summary>What the circle points at now: a stand or counter in the restaurant, or an interface element.</summary>
    public object? Target => (object?)_uiTarget ?? _worldTarget;

    /// <summary>The text the bubble shows (empty when none).</summary>
    public string Text => _bubble is { Object.ActiveSelf: true } && _text != null ? _text.Text : "";

    /// <summary>Whether the circle is up and on screen this frame.</summary>
    public bool CircleShown => _ring is { Object.ActiveSelf: true } && _root is { Object.ActiveSelf: true };

    /// <summary>Whether the bubble is up this frame.</summary>
    public bool BubbleShown => _bubble is { Object.ActiveSelf: true } && _root is { Object.ActiveSelf: true };

    /// <summary>The circle's rectangle on the virtual screen (at rest, without its pulse).</summary>
    public RectF CircleRect { get; private set; }

    /// <summary>Builds the pointer on its own canvas, above the stand panel and the pages, below the flying coins.</summary>
    public static GuidePointer Build(World world)
    {
        var canvas = world.Create("GuideCanvas");
        canvas.AddBehaviour(new UiCanvas { SortOrder = 20 });
        var root = Ui.Add(canvas, "Guide", new UiElement()).Fill();
        // the pointer lives on the canvas, so it keeps watching while it hides its widgets
        var p = canvas.AddBehaviour(new GuidePointer { _root = root });
        var o = root.Object;

        p._glow = Ui.Box(o, "glow", Ui.TopLeft, Vector2.Zero, new Vector2(200, 200), new Rgba(255, 255, 255, 1), 100);
        p._glow.Outline = new Rgba(255, 255, 255, 210);
        p._glow.OutlineWidth = 6;
        p._ring = Ui.Box(o, "circle", Ui.TopLeft, Vector2.Zero, new Vector2(200, 200), new Rgba(255, 255, 255, 1), 100);
        p._ring.Outline = new Rgba(255, 150, 30);
        p._ring.OutlineWidth = 11;
        p._anim = p._ring.Object.AddBehaviour(new Animator());
        p._anim.AddState(MaskAnim, MaskAnimLength);
        p._hand = Ui.Icon(o, "hand", "hand", Ui.TopLeft, Vector2.Zero, new Vector2(170, 170));

        p._bubble = Ui.Box(o, "bubble", Ui.Top, new Vector2(0, TopBand - BubbleSize.Y / 2), BubbleSize, Ui.Panel, 40, shadow: true);
        p._bubble.Outline = new Rgba(255, 160, 40);
        p._bubble.OutlineWidth = 6;
        Ui.Icon(p._bubble.Object, "chef", "chef_hat", Ui.Left, new Vector2(16, 0), new Vector2(100, 100)).Pivot = new Vector2(0, 0.5f);
        p._text = Ui.Label(p._bubble.Object, "text", "", Ui.Left, new Vector2(128, 0), new Vector2(BubbleSize.X - 150, BubbleSize.Y - 26), 42, Ui.Ink, bold: true, align: TextAlign.Start);
        p._text.Pivot = new Vector2(0, 0.5f);
        p._text.MinFontSize = 30;

        foreach (var e in new UiElement?[] { p._glow, p._ring, p._hand, p._bubble, p._text }) e!.RaycastTarget = false;
        p.Clear();
        return p;
    }

    /// <summary>Points the circle at a world object (a stand, a counter) seen from the main camera.</summary>
    /// <param name="size">The width in world units the circle should go around.</param>
    public void Point(SceneObject target, Vector3 offset, float size)
    {
        var moved = _worldTarget != target || _worldOffset != offset || _uiTarget != null;
        _worldTarget = target;
        _worldOffset = offset;
        _worldSize = size;
        _uiTarget = null;
        if (moved) Pop();
    }

    /// <summary>Points the circle at an interface element (a button, the progress bar).</summary>
    public void Point(UiElement target)
    {
        var moved = _uiTarget != target;
        _uiTarget = target;
        _worldTarget = null;
        if (moved) Pop();
    }

    /// <summary>Plays the circle's pop: it closes in on its target from a wider ring.</summary>
    public void Pop() => _anim?.Play(MaskAnim);

    /// <summary>No circle (the bubble may stay).</summary>
    public void NoPoint()
    {
        _uiTarget = null;
        _worldTarget = null;
    }

    /// <summary>The bubble's text; with <paramref name="seconds"/> above 0 the bubble goes away after that long.</summary>
    public void Say(string text, float seconds = 0)
    {
        if (_text != null) _text.Text = text;
        _sayUntil = seconds > 0 ? _clock + seconds : float.PositiveInfinity;
        _bubble?.Object.SetActive(text.Length > 0);
    }

    /// <summary>No circle and no bubble.</summary>
    public void Clear()
    {
        NoPoint();
        Say("");
    }

    // after the frame's updates, so the circle sits on the panel or camera as they ended the frame
    protected override void OnLateUpdate()
    {
        _clock += Time.DeltaTime;
        // a passing note takes the circle with it when its time is up
        if (_bubble is { Object.ActiveSelf: true } && _clock >= _sayUntil) Clear();
        if (_root == null) return;
        // the guide steps aside while a page covers the restaurant, the island is still loading, or a banner is up
        var quiet = GameManager.PageAcildi || GameManager.Instance is not { IslandReady: true } || Banner();
        if (_root.Object.ActiveSelf == quiet) _root.Object.SetActive(!quiet);
        if (quiet) return;

        var circle = Where();
        var shown = circle != null;
        if (_ring!.Object.ActiveSelf != shown)
        {
            _ring.Object.SetActive(shown);
            _glow!.Object.SetActive(shown);
            _hand!.Object.SetActive(shown);
        }
        if (circle is { } r) Place(r);
        PlaceBubble(circle);
    }

    private static bool Banner() => PageReferences.Instance?._canvasjobs?._agegectimyukarda is { ActiveSelf: true };

    /// <summary>The circle's rectangle this frame, or null when its target is hidden or off the screen.</summary>
    private RectF? Where()
    {
        if (_uiTarget != null)
        {
            if (!_uiTarget.IsLive || _uiTarget.EffectiveAlpha <= 0.01f) return null;
            var r = _uiTarget.Rect;
            // the ring keeps inside the screen around a button at its edge
            var pad = MathF.Max(4f, MathF.Min(22f, MathF.Min(MathF.Min(r.X, World.Screen.Width - r.Right), MathF.Min(r.Y, World.Screen.Height - r.Bottom)) - 14f));
            return new RectF(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
        }
        if (_worldTarget == null || !_worldTarget.ActiveInHierarchy || World.Pointer.MainCamera is not { } cam) return null;
        var at = _worldTarget.Position + _worldOffset;
        var c = cam.WorldToScreen(at);
        var edge = cam.WorldToScreen(at + new Vector3(_worldSize / 2, 0, 0));
        var radius = MathF.Max(60, MathF.Abs(edge.X - c.X) * 1.35f);
        if (c.X < 0 || c.X > World.Screen.Width || c.Y < 0 || c.Y > World.Screen.Height) return null;
        return new RectF(c.X - radius, c.Y - radius, 2 * radius, 2 * radius);
    }

    private void Place(RectF r)
    {
        CircleRect = r;
        // the pop closes in from a ring half again as wide; then a gentle pulse
        var pop = _anim is { } a && a.IsInState(MaskAnim) && a.NormalizedTime < 1f ? 1f - a.NormalizedTime : 0f;
        var pulse = 1f + 0.05f * MathF.Sin(_clock * MathF.PI * 2.4f);
        var scale = pulse + 0.6f * pop * pop;
        var radius = MathF.Min(r.Width, r.Height) / 2;
        Set(_ring!, r, radius, scale);
        Set(_glow!, new RectF(r.X - 12, r.Y - 12, r.Width + 24, r.Height + 24), radius + 12, scale);

        // the hand comes from the side of the screen's middle, its fingertip bobbing at the circle's edge
        var center = r.Center;
        var sx = center.X < World.Screen.Width / 2 ? 1f : -1f;
        var sy = center.Y < World.Screen.Height / 2 ? 1f : -1f;
        // a button of the stand panel: the hand comes from below, off the panel
        if (_uiTarget != null && _avoid is { IsLive: true } panel && _uiTarget.Object.IsChildOf(panel.Object)) sy = 1f;
        var dir = Vector2.Normalize(new Vector2(sx, sy));
        // the fingertip rests where that diagonal leaves the circle's rectangle
        var reach = MathF.Min(r.Width / 2 / MathF.Abs(dir.X), r.Height / 2 / MathF.Abs(dir.Y)) * 0.82f;
        var bob = 16f * MathF.Abs(MathF.Sin(_clock * MathF.PI * 1.6f));
        var size = _hand!.Size.X;
        // the hand's picture points up and to the left; its fingertip lies near its top-left corner
        var tip = center + dir * (reach + bob);
        var handCenter = tip + dir * (size * 0.48f);
        _hand.Anchor = Vector2.Zero;
        _hand.Pivot = new Vector2(0.5f, 0.5f);
        _hand.Offset = handCenter;
        _hand.Rotation = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI - 45f;
    }

    private static void Set(UiPanel p, RectF r, float radius, float scale)
    {
        p.Anchor = Vector2.Zero;
        p.Pivot = new Vector2(0.5f, 0.5f);
        p.Offset = r.Center;
        p.Size = new Vector2(r.Width, r.Height);
        p.CornerRadius = radius;
        p.Scale = scale;
    }

    /// <summary>The bubble takes the band farther from the circle (and from the stand panel while it is open).</summary>
    private void PlaceBubble(RectF? circle)
    {
        if (_bubble is not { Object.ActiveSelf: true }) return;
        var busy = circle;
        if (_avoid is { IsLive: true } avoid)
            busy = busy is { } b ? Union(b, avoid.Rect) : avoid.Rect;
        var top = TopBand - BubbleSize.Y / 2;
        var bottom = BottomBand - BubbleSize.Y / 2;
        float y;
        if (busy is not { } area) y = bottom;
        else
        {
            var overTop = Overlap(area, top);
            var overBottom = Overlap(area, bottom);
            y = overTop < overBottom ? top : overBottom < overTop ? bottom : area.Center.Y > World.Screen.Height / 2 ? top : bottom;
        }
        _bubble.Offset = new Vector2(0, y);
    }

    private static float Overlap(RectF area, float bandTop)
    {
        var lo = MathF.Max(area.Y, bandTop);
        var hi = MathF.Min(area.Y + area.Height, bandTop + BubbleSize.Y);
        return MathF.Max(0, hi - lo);
    }

    private static RectF Union(RectF a, RectF b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.X + a.Width, b.X + b.Width) - x, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    /// <summary>The bubble's rectangle on the virtual screen.</summary>
    public RectF BubbleRect => _bubble?.Rect ?? default;
}
