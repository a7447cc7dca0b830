using System.Numerics;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.UI;

/// <summary>
/// A rectangle of the screen-space interface, laid out inside its nearest UI ancestor:
/// the point <see cref="Anchor"/> (0..1 of the parent) plus <see cref="Offset"/> is where the element's
/// <see cref="Pivot"/> sits; or, with <see cref="Stretch"/>, it fills the parent less <see cref="Insets"/>.
/// Sizes are in reference pixels of the 1080×1920 canvas. Later siblings draw in front.
/// </summary>
public class UiElement : Behaviour
{
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100, 100);

    public bool Stretch { get; set; }

    /// <summary>Left, top, right, bottom insets when stretched.</summary>
    public Vector4 Insets { get; set; }

    /// <summary>Extra scale around the pivot (press feedback, pop-in effects).</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>
    /// How much larger the element and everything under it are laid out (an interface-size setting): its size, its
    /// children's offsets, sizes and insets, and the font sizes of labels inside it grow by this factor. The
    /// element's own offset and insets are distances in its parent's space, so they keep the parent's scale.
    /// </summary>
    public float LayoutScale { get; set; } = 1f;

    /// <summary>The product of the layout scales of this element and every element above it.</summary>
    public float LayoutScaleInHierarchy => (ParentElement?.LayoutScaleInHierarchy ?? 1f) * LayoutScale;

    /// <summary>Whether the element takes the pointer (blocks what lies behind it).</summary>
    public bool RaycastTarget { get; set; }

    public UiElement? ParentElement => Object.Parent?.GetInParent<UiElement>();

    /// <summary>The element's rectangle on the virtual screen.</summary>
    public RectF Rect => Placement(out _);

    /// <summary>
    /// The rectangle and, in <paramref name="scale"/>, <see cref="LayoutScaleInHierarchy"/>: found on one walk up the
    /// parents, since every rectangle needs its parent's scale as well as its parent's rectangle.
    /// </summary>
    private RectF Placement(out float scale)
    {
        var parent = ParentElement;
        RectF pr;
        float outer;
        if (parent != null) pr = parent.Placement(out outer);
        else
        {
            pr = new RectF(0, 0, World.Screen.Width, World.Screen.Height);
            outer = 1f;
        }
        scale = outer * LayoutScale;
        // distances in the parent's space take the scale above this element, the element's own size its own too
        RectF r;
        if (Stretch)
        {
            r = pr.Inset(Insets.X * outer, Insets.Y * outer, Insets.Z * outer, Insets.W * outer);
            r = r with { X = r.X + Offset.X * outer, Y = r.Y + Offset.Y * outer };
        }
        else
        {
            var ax = pr.X + pr.Width * Anchor.X + Offset.X * outer;
            var ay = pr.Y + pr.Height * Anchor.Y + Offset.Y * outer;
            r = new RectF(ax - Size.X * scale * Pivot.X, ay - Size.Y * scale * Pivot.Y, Size.X * scale, Size.Y * scale);
        }
        if (MathF.Abs(Scale - 1f) > 1e-4f)
        {
            var px = r.X + r.Width * Pivot.X;
            var py = r.Y + r.Height * Pivot.Y;
            r = new RectF(px - (px - r.X) * Scale, py - (py - r.Y) * Scale, r.Width * Scale, r.Height * Scale);
        }
        return r;
    }

    /// <summary>Product of the alphas of every canvas group above (and on) this element.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var a = 1f;
            for (var o = Object; o != null; o = o.Parent)
            {
                var g = o.Get<UiCanvasGroup>();
                if (g != null && g.Enabled) a *= g.Alpha;
            }
            return a;
        }
    }

    /// <summary>False when a canvas group above blocks interaction or pointer hits.</summary>
    public bool GroupsAllowPointer
    {
        get
        {
            for (var o = Object; o != null; o = o.Parent)
            {
                var g = o.Get<UiCanvasGroup>();
                if (g != null && g.Enabled && (!g.Interactable || !g.BlocksRaycasts)) return false;
            }
            return true;
        }
    }

    /// <summary>The clip rectangle of the nearest scroll view above, or null.</summary>
    public RectF? ClipRect
    {
        get
        {
            RectF? clip = null;
            for (var o = Object.Parent; o != null; o = o.Parent)
            {
                var s = o.Get<UiScrollView>();
                if (s != null && s.IsLive) clip = clip == null ? s.Rect : clip.Value.Intersect(s.Rect);
            }
            return clip;
        }
    }

    /// <summary>Whether a pointer at <paramref name="p"/> hits this element.</summary>
    public virtual bool HitTest(Vector2 p)
    {
        if (!Rect.Contains(p)) return false;
        var clip = ClipRect;
        return clip == null || clip.Value.Contains(p);
    }

    /// <summary>Sets a fixed-size element anchored at a point of its parent, in one call.</summary>
    public UiElement Place(Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        Anchor = anchor;
        Offset = offset;
        Size = size;
        Pivot = pivot ?? anchor;
        Stretch = false;
        return this;
    }

    public UiElement Fill(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        Stretch = true;
        Insets = new Vector4(left, top, right, bottom);
        return this;
    }
}
