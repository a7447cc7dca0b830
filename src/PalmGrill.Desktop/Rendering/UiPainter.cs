/*
 * Paint gathers the world's live canvases each frame, sorts them and walks each object tree depth
 * first, so a parent is drawn before its children and later siblings cover earlier ones. PaintTree
 * carries opacity, the current cut and the greyed state down the recursion as arguments, and hands
 * each enabled element to the painter for its type. Boxes are in virtual-screen units, and Draw2D
 * turns them into pixels. The scissor is raylib's global state, so whatever sets a cut must put
 * the caller's back before returning.
 */
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>Draws every screen-space canvas, lowest sort order first, children in sibling order.</summary>
public sealed class UiPainter
{
    private readonly Draw2D _d;
    /// <summary>
    /// Kept between frames to reuse its storage; Paint empties it before filling it again.
    /// </summary>
    private readonly List<UiCanvas> _canvases = new();

    public UiPainter(Draw2D d) => _d = d;

    public void Paint(World world)
    {
        _canvases.Clear();
        world.FindLive(_canvases);
        _canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var c in _canvases) PaintTree(c.Object, 1f, null, false);
        // the focus ring goes over everything around the focused button, unclipped
        if (world.Navigator.Focused is { IsLive: true } focused) PaintRing(focused.Rect, focused.CornerRadius);
    }

    /// <summary>
    /// The clip is the cut in force in virtual units, null for none. Alpha and greyed are passed by
    /// value, so what one branch changes does not reach its siblings.
    /// </summary>
    private void PaintTree(SceneObject o, float alpha, RectF? clip, bool greyed)
    {
        if (!o.ActiveInHierarchy) return;
        var group = o.Get<UiCanvasGroup>();
        if (group is { Enabled: true }) alpha *= group.Alpha;
        // Skips the whole subtree, not just this object: two nested groups at 0.05 multiply to
        // 0.0025 and nothing below them is drawn.
        if (alpha <= 0.003f) return;
        var e = o.Get<UiElement>();
        var childAlpha = alpha;
        if (e is { Enabled: true })
        {
            var r = e.Rect;
            if (e is UiImage { OutsideMask: true } && clip != null)
            {
                // drawn where the mask is not: lift the clip for this one image
                Raylib.EndScissorMode();
                PaintElement(e, r, alpha, greyed);
                // The cut comes back at once, because this image's children and later siblings
                // still rely on it.
                Clip(clip.Value);
            }
            else if (clip is not { } cr || cr.Overlaps(r))
            {
                if (e is UiTextField field) PaintTextField(field, r, alpha, clip);
                else PaintElement(e, r, alpha, greyed);
            }
            // This comes after the button itself is painted, so only its children are affected;
            // PaintButton takes its own colours from ButtonLook.
            if (e is UiButton b && ButtonLook.Of(b) is { Greyed: true } look)
            {
                // what an unavailable button holds fades and turns grey with it
                childAlpha *= look.ContentAlpha;
                greyed = true;
            }
        }
        RectF? childClip = clip;
        if (e is UiScrollView sv)
        {
            // A new scissor replaces the old one rather than narrowing it, so nested views need
            // the intersection worked out here. The Enabled flag is not consulted: a disabled
            // scroll view still cuts its children.
            var vr = sv.Rect;
            childClip = clip is { } c0 ? c0.Intersect(vr) : vr;
            Clip(childClip.Value);
        }
        for (var i = 0; i < o.ChildCount; i++) PaintTree(o.GetChild(i), childAlpha, childClip, greyed);
        if (e is UiScrollView) Unclip(clip);
    }

    /// <summary>Cuts what is drawn next to a box of the virtual screen.</summary>
    private void Clip(RectF r)
    {
        var sr = _d.R(r);
        Raylib.BeginScissorMode((int)sr.X, (int)sr.Y, (int)MathF.Ceiling(sr.Width), (int)MathF.Ceiling(sr.Height));
    }

    /// <summary>Ends a cut made inside <paramref name="outer"/> and cuts to that again (or to nothing).</summary>
    private void Unclip(RectF? outer)
    {
        // Ending the scissor removes cutting altogether, which is why the outer box has to be set
        // again.
        Raylib.EndScissorMode();
        if (outer is { } o) Clip(o);
    }

    private void PaintElement(UiElement e, RectF r, float alpha, bool greyed)
    {
        switch (e)
        {
            case UiButton b: PaintButton(b, r, alpha); break;
            case UiPanel p: PaintPanel(p, r, alpha); break;
            case UiLabel l: _d.Layout(l.Layout, alpha, l.Outline); break;
            case UiImage i: PaintImage(i, r, alpha, greyed); break;
            case UiSlider s: PaintSlider(s, r, alpha); break;
        }
    }

    /// <summary>A text box: its panel (outlined in the focus colour while typed into), the text cut to the box, the caret.</summary>
    private void PaintTextField(UiTextField f, RectF r, float alpha, RectF? clip)
    {
        var focused = f.IsFocused;
        _d.RoundRect(r, f.CornerRadius, Draw2D.C(f.Color, alpha));
        var outline = focused ? f.FocusColor : f.Outline ?? f.FocusColor;
        _d.RoundRectLines(r, f.CornerRadius, focused ? f.OutlineWidth * 1.5f : f.OutlineWidth, Draw2D.C(outline, alpha));
        var inner = new RectF(r.X + UiTextField.Padding * 0.5f, r.Y, r.Width - UiTextField.Padding, r.Height);
        var cut = clip is { } c ? c.Intersect(inner) : inner;
        // Leaving before Clip means there is no cut to undo; text and caret are skipped, but the
        // box and outline are already drawn.
        if (cut.Width <= 0 || cut.Height <= 0) return;
        Clip(cut);
        var size = f.FontSize;
        // Centres a line taken as 1.18 times the font size: size 50 in a box 100 high gives 59, so
        // the text starts 20.5 below the top.
        var top = r.Y + (r.Height - size * 1.18f) * 0.5f;
        var empty = f.Text.Length == 0;
        var shown = empty ? f.Placeholder : f.ShownText;
        var color = empty ? f.PlaceholderColor : f.TextColor;
        if (shown.Length > 0)
            _d.Fonts.Draw(shown, new Vector2((empty ? r.X + UiTextField.Padding : f.TextLeft) * _d.Scale, top * _d.Scale), size * _d.Scale, Draw2D.C(color, alpha), false);
        if (f.CaretVisible)
        {
            var x = empty ? r.X + UiTextField.Padding : f.CaretX;
            _d.RoundRect(new RectF(x - 2, r.Y + r.Height * 0.2f, 4, r.Height * 0.6f), 0, Draw2D.C(f.FocusColor, alpha));
        }
        Unclip(clip);
    }

    private void PaintPanel(UiPanel p, RectF r, float alpha)
    {
        // A fully transparent panel without a gradient also loses its shadow and outline.
        if (p.Color.A == 0 && p.GradientBottom == null) return;
        if (p.Shadow) _d.RoundRect(r with { Y = r.Y + 10 }, p.CornerRadius, new Color(0, 0, 0, (int)(60 * alpha)));
        // The gradient is used only with square corners; a rounded panel is filled with Color
        // alone.
        if (p.GradientBottom is { } bottom && p.CornerRadius <= 0) _d.Gradient(r, Draw2D.C(p.Color, alpha), Draw2D.C(bottom, alpha));
        else _d.RoundRect(r, p.CornerRadius, Draw2D.C(p.Color, alpha));
        if (p.Outline is { } o) _d.RoundRectLines(r, p.CornerRadius, p.OutlineWidth, Draw2D.C(o, alpha));
    }

    private void PaintButton(UiButton b, RectF r, float alpha)
    {
        var look = ButtonLook.Of(b);
        var color = look.Face;
        // A transparent face drops shadow, outline and rim too, while PaintTree still draws the
        // children.
        if (color.A == 0) return;
        // Shrinks a held button to 94% and sets it lower: a 100 by 100 box keeps 3 free at each
        // side, 5 above and 1 below. Only this local box changes; the children keep their places.
        if (b.IsHeld) r = new RectF(r.X + r.Width * 0.03f, r.Y + r.Height * 0.05f, r.Width * 0.94f, r.Height * 0.94f);
        // The darker edge below the face is a tenth of the height, at most 12: 8 for a height of
        // 80, 12 for 200.
        var depth = MathF.Min(12f, r.Height * 0.1f);
        if (b.Shadow) _d.RoundRect(r with { Y = r.Y + depth + 4 }, b.CornerRadius, new Color(0, 0, 0, (int)(50 * alpha)));
        _d.RoundRect(r with { Y = r.Y + depth }, b.CornerRadius, Draw2D.C(color.Scale(0.72f), alpha));
        _d.RoundRect(r, b.CornerRadius, Draw2D.C(color, alpha));
        // a soft highlight on the upper half
        var hl = new RectF(r.X + 8, r.Y + 6, r.Width - 16, r.Height * 0.42f);
        _d.RoundRect(hl, MathF.Max(0, b.CornerRadius - 6), new Color(255, 255, 255, (int)(45 * alpha)));
        if (b.Outline is { } o) _d.RoundRectLines(r, b.CornerRadius, b.OutlineWidth, Draw2D.C(o, alpha));
        if (look.Rim) _d.RoundRectLines(r, b.CornerRadius, 5f, new Color(255, 255, 255, (int)(200 * alpha)));
    }

    /// <summary>The keyboard's focus: a bright ring just outside the button, over a dark one so it shows on any colour.</summary>
    private void PaintRing(RectF r, float radius)
    {
        const float gap = 9f;
        // Adding the gap to the radius as well keeps the ring's corners parallel to the button's.
        var outer = new RectF(r.X - gap, r.Y - gap, r.Width + gap * 2, r.Height + gap * 2);
        _d.RoundRectLines(outer, radius + gap, 12f, new Color(30, 34, 60, 200));
        _d.RoundRectLines(outer, radius + gap, 7f, Draw2D.C(ButtonLook.RingColor));
    }

    private void PaintImage(UiImage i, RectF r, float alpha, bool greyed)
    {
        var size = MathF.Min(r.Width, r.Height);
        // an icon with an animator bounces while its animation plays (the crystal counter's icon, say)
        if (i.Object.Get<PalmGrill.Engine.Animation.Animator>() is { State.Length: > 0 } anim && anim.NormalizedTime < 1f)
            size *= 1f + 0.3f * MathF.Sin(anim.NormalizedTime * MathF.PI);
        // Grey replaces the image's own tint instead of mixing with it.
        var tint = i.Greyed || greyed ? new Color(150, 150, 150, 255) : Draw2D.C(i.Tint);
        // Only a named icon that Draw2D could not draw gets past here, to the badge or the plain
        // yellow dot.
        if (_d.Icon(i.Icon, r.Center, size, alpha, i.Rotation, tint) || i.Icon is not { Length: > 0 }) return;
        if (i.Icon == "exclaim")
        {
            // the attention badge: a red dot with an exclamation mark
            _d.Circle(r.Center, size * 0.46f, new Color(235, 64, 52, (int)(255 * alpha)));
            _d.Text("!", new RectF(r.X, r.Y - size * 0.04f, r.Width, r.Height), size * 0.72f, PalmGrill.Engine.Core.Rgba.White, true, null, alpha);
            return;
        }
        _d.Circle(r.Center, size * 0.4f, new Color(255, 200, 60, (int)(255 * alpha)));
    }

    private void PaintSlider(UiSlider s, RectF r, float alpha)
    {
        _d.RoundRect(r, s.CornerRadius, Draw2D.C(s.BackColor, alpha));
        var t = Math.Clamp(s.Normalized, 0f, 1f);
        if (t <= 0) return;
        // Keeps the fill at least as wide as it is high, so its rounded ends hold their shape. On
        // a 400 by 40 slider, 0.05 gives 20, raised to 40; below 0.02 the true width is used, so
        // 0.01 gives 4.
        var w = MathF.Max(r.Height, r.Width * t);
        if (t < 0.02f) w = r.Width * t;
        var fill = new RectF(r.X, r.Y, MathF.Min(w, r.Width), r.Height);
        _d.RoundRect(fill, s.CornerRadius, Draw2D.C(s.FillColor, alpha));
        _d.RoundRect(new RectF(fill.X + 6, fill.Y + 4, MathF.Max(0, fill.Width - 12), fill.Height * 0.35f), s.CornerRadius * 0.5f, new Color(255, 255, 255, (int)(60 * alpha)));
    }
}
