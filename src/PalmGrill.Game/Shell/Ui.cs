/*
 * Builds widgets as objects in the scene tree: Add creates a child object and attaches the widget,
 * and the other factories go through it and then position the result by anchor, offset and size.
 * To nest widgets, pass the returned widget's Object as the next parent, since anchors are
 * fractions of the parent. Nothing is cached here; the only shared state is the read-only colours
 * and anchors.
 */
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Shell;

/// <summary>The interface kit: widget factories, anchors and the palette, so every page is laid out the same way.</summary>
public static class Ui
{
    public static readonly Rgba Ink = new(40, 44, 70);
    public static readonly Rgba Cream = new(255, 250, 238);
    public static readonly Rgba Green = new(88, 196, 84);
    public static readonly Rgba Orange = new(255, 160, 40);
    public static readonly Rgba Blue = new(67, 111, 198);
    public static readonly Rgba Panel = new(255, 248, 232);
    public static readonly Rgba Shade = new(0, 0, 0, 90);

    /// <summary>
    /// Returns the widget with its own type, so callers can go on setting its properties. It is not
    /// positioned yet: a caller using Add directly must call Place or Fill.
    /// </summary>
    public static T Add<T>(SceneObject parent, string name, T widget) where T : UiElement
    {
        var o = parent.World.Create(name, parent);
        return o.AddBehaviour(widget);
    }

    public static UiElement Group(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var e = Add(parent, name, new UiElement());
        e.Place(anchor, offset, size);
        return e;
    }

    public static UiPanel Box(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Rgba color, float radius = 28, bool shadow = false)
    {
        var p = Add(parent, name, new UiPanel { Color = color, CornerRadius = radius, Shadow = shadow });
        p.Place(anchor, offset, size);
        return p;
    }

    /// <summary>
    /// Colour defaults to null because a static readonly field cannot be a default argument; null
    /// becomes Ink.
    /// </summary>
    public static UiLabel Label(SceneObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize = 44, Rgba? color = null, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var l = Add(parent, name, new UiLabel { Text = text, FontSize = fontSize, Color = color ?? Ink, Bold = bold, HAlign = align });
        l.Place(anchor, offset, size);
        return l;
    }

    public static UiImage Icon(SceneObject parent, string name, string icon, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var i = Add(parent, name, new UiImage { Icon = icon });
        i.Place(anchor, offset, size);
        return i;
    }

    /// <summary>A rounded button with a centred label; returns the button, its label is child 0.</summary>
    public static UiButton Button(SceneObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        Rgba color, float fontSize = 44, Rgba? textColor = null)
    {
        var b = Add(parent, name, new UiButton { Color = color });
        b.Place(anchor, offset, size);
        // Must stay the first child created under the button, because LabelOf reads child 0.
        var l = Add(b.Object, "text", new UiLabel { Text = text, FontSize = fontSize, Color = textColor ?? Rgba.White, Bold = true, Outline = new Rgba(0, 0, 0, 70) });
        l.Fill(16, 6, 16, 10);
        return b;
    }

    /// <summary>
    /// Only for buttons made by Button: on one without a UiLabel at child 0 the result is not a
    /// usable label, despite the non-null return type.
    /// </summary>
    public static UiLabel LabelOf(UiButton b) => b.Object.GetChild(0).Get<UiLabel>()!;

    /// <summary>
    /// Y grows downwards, so a widget anchored to Bottom needs a negative Y offset to move up into
    /// its parent.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
}
