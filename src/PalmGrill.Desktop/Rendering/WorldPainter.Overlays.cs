/*
 * Draws the 2D pieces that hang over the world, one block at a time. DrawOverlay takes a block
 * whose boxes WorldOverlays has sized and the layout has shifted, and chooses the drawing by each
 * part's kind, reading labels, counts and affordability from the block's look. Positions are in
 * virtual pixels: calls through _d take them as they are, while direct Raylib calls must multiply
 * by _d.Scale. Later draws cover earlier ones, so shadows and backgrounds come before icons and
 * text.
 */
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.UI;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

// The 2D things over the world, each drawn into the box WorldOverlays gave it (after the layout moved it).
public sealed partial class WorldPainter
{
    private static readonly Rgba Ink = new(40, 44, 70);

    // the colour-blind-safe "affordable": a strong blue that no kind of colour vision mistakes for the grey or the green
    private static readonly Color SafeBlue = new(0, 114, 178, 240);

    private void DrawOverlay(OverlayBlock block)
    {
        var v = block.Look;
        var shift = block.Shift;
        // One shift moves the whole block, so its parts keep their places relative to each other.
        // What part.T means depends on the kind: a fraction from 0 to 1 for Paid, running world
        // time for Steam and Perfect.
        foreach (var part in block.Parts)
        {
            var r = part.Box with { X = part.Box.X + shift.X, Y = part.Box.Y + shift.Y };
            var c = r.Center;
            switch (part.Kind)
            {
                case OverlayKind.StandDish:
                    _d.Circle(c + new Vector2(0, 6), r.Width / 2, new Color(0, 0, 0, 50));
                    _d.Circle(c, r.Width / 2, new Color(255, 255, 255, 235));
                    _d.Icon(v.Icon, c, WorldOverlays.StandDishIcon);
                    break;
                case OverlayKind.SalePrice:
                {
                    // The palette changes only the affordable colour; a price out of reach keeps
                    // the same dark plate in both.
                    var yes = v.ColourBlindSafe ? SafeBlue : new Color(88, 196, 84, 235);
                    _d.RoundRect(r, 20, v.Affordable ? yes : new Color(60, 64, 90, 215));
                    if (v.ColourBlindSafe)
                    {
                        // the shape says it too: a tick on a price the player can pay, a lock on one out of reach
                        _d.Icon(v.Affordable ? "check" : "lock", new Vector2(r.X + 30, c.Y), 46);
                        // The icon is 46 wide and centred 30 in, so it ends 53 from the left edge;
                        // the text starts at 56 to stay clear of it.
                        _d.Text(v.LabelChars, r.Inset(56, 6, 8, 6), 46, Rgba.White, true, new Rgba(0, 0, 0, 90));
                    }
                    else _d.Text(v.LabelChars, r.Inset(10, 6, 10, 6), 46, Rgba.White, true, new Rgba(0, 0, 0, 90));
                    break;
                }
                case OverlayKind.SaleDish:
                    _d.Circle(c, r.Width / 2, new Color(255, 255, 255, 150));
                    _d.Icon(v.Icon, c, r.Width * 0.8f, 0.55f);
                    break;
                case OverlayKind.Affordable:
                    _d.Circle(c, r.Width / 2, v.ColourBlindSafe ? SafeBlue : new Color(88, 196, 84, 255));
                    _d.Icon("arrow", c, r.Width * 0.7f, 1f, -90f);
                    // with the colour-blind palette a coin says "you can pay for this" without the colour
                    if (v.ColourBlindSafe) _d.Icon("coin", c + new Vector2(r.Width * 0.375f, r.Width * 0.325f), r.Width / 2);
                    break;
                // The pulse is already in the box's width, so everything here is sized from r;
                // scaling by part.T as well would apply it twice.
                case OverlayKind.Plus:
                    _d.Circle(c, r.Width / 2, new Color(255, 170, 40, 245));
                    // Icon reports whether it could draw; if not, a plain "+" keeps the button
                    // readable.
                    if (!_d.Icon("plus", c, r.Width * 0.64f)) _d.Text("+", r, r.Width * 0.7f, Rgba.White, true, null);
                    break;
                case OverlayKind.TipAmount:
                    _d.RoundRect(r with { Y = r.Y + 4 }, r.Height / 2, new Color(120, 80, 0, 70));
                    _d.RoundRect(r, r.Height / 2, new Color(255, 200, 50, 245));
                    _d.Text(v.LabelChars, r.Inset(8, 4, 8, 4), WorldOverlays.TipFont, new Rgba(90, 60, 10), true, null);
                    break;
                case OverlayKind.Order:
                    OrderBubble(v, r);
                    break;
                case OverlayKind.Paid:
                {
                    var t = part.T;
                    // The negative inset gives the text 20 more pixels on each side. The fade is
                    // slow at first: 0.75 is left at half time, 0 at the end.
                    _d.Text(v.LabelChars, r.Inset(-20, 0, -20, 0), WorldOverlays.PaidFont, new Rgba(255, 232, 90), true, new Rgba(90, 60, 0, 220), 1 - t * t);
                    break;
                }
                case OverlayKind.Carry:
                {
                    var icon = WorldOverlays.CarryIcon;
                    // The box holds the label above and the icon below (37.5 + 60 high), so the
                    // icon is placed from the bottom edge, not from the centre.
                    _d.Icon(v.Icon, new Vector2(c.X, r.Bottom - icon / 2), icon);
                    _d.Text(v.LabelChars, new RectF(r.X - 20, r.Y, r.Width + 40, WorldOverlays.CarryFont * 1.25f), WorldOverlays.CarryFont, Rgba.White, true, new Rgba(0, 0, 0, 170));
                    break;
                }
                case OverlayKind.Bar:
                    _d.RoundRect(r, r.Height / 2, new Color(30, 40, 60, 220));
                    // The fill runs inside a 4 pixel rim: an 88 wide bar at 0.5 is filled for 40
                    // of its 80 pixels. The clamp keeps progress outside 0 to 1 from spilling over
                    // the rim.
                    _d.RoundRect(new RectF(r.X + 4, r.Y + 4, (r.Width - 8) * Math.Clamp(part.T, 0f, 1f), r.Height - 8), (r.Height - 8) / 2, new Color(120, 220, 90, 255));
                    break;
                case OverlayKind.Caption:
                    _d.RoundRect(r, 30, new Color(255, 255, 255, 240));
                    _d.Text(v.Caption, r.Inset(18, 8, 18, 8), 32, Ink, false, null, fit: TextFit.WrapShrink, minSize: 22);
                    break;
                case OverlayKind.Marker:
                {
                    // The box is 130 high because it includes the pointer, so the disc's centre is
                    // 56 below the top rather than at c.
                    var at = new Vector2(c.X, r.Y + 56);
                    _d.Circle(at + new Vector2(0, 6), 56, new Color(0, 0, 0, 50));
                    // Raylib wants the corners counter-clockwise on screen (left, bottom, right),
                    // or the triangle is not drawn. Its top edge lies inside the disc, which hides
                    // the join.
                    Raylib.DrawTriangle(new Vector2(at.X - 16, at.Y + 44) * _d.Scale, new Vector2(at.X, at.Y + 74) * _d.Scale, new Vector2(at.X + 16, at.Y + 44) * _d.Scale, new Color(255, 255, 255, 245));
                    _d.Circle(at, 56, new Color(255, 255, 255, 245));
                    _d.Icon(v.Icon, at, 84 * (1f + 0.06f * MathF.Sin((float)_now * 5f)));
                    break;
                }
                case OverlayKind.Burst:
                    Burst(c, part.T, part.Icon ?? "star");
                    break;
                case OverlayKind.Steam:
                    for (var k = 0; k < 3; k++)
                    {
                        // Three puffs share one cycle, a third apart: T = 4.5 gives 0.5, 0.83 and
                        // 0.17. Each has faded to nothing at the top, so its jump back to the
                        // start is not seen.
                        var t = (part.T + k / 3f) % 1f;
                        _d.Circle(new Vector2(c.X + MathF.Sin(t * 6 + k) * 14, r.Bottom - 10 - t * 90), 14 + t * 16, new Color(255, 255, 255, (int)(170 * (1 - t))));
                    }
                    break;
                case OverlayKind.Perfect:
                {
                    var s = 1f + 0.15f * MathF.Sin(part.T * 8);
                    _d.Icon("star", c, 70 * s);
                    _d.Text("x10", new RectF(c.X + 20, c.Y - 60, 120, 50), 40, new Rgba(255, 210, 40), true, new Rgba(120, 60, 0, 200));
                    break;
                }
            }
        }
    }

    /// <summary>The dishes a customer waits for, one above the other, each with its count; the tail points down at the customer.</summary>
    private void OrderBubble(Visual v, RectF r)
    {
        // The box includes the tail, so the body is what is left: two dishes give a box of 202 and
        // a body of 184.
        var body = r with { Height = r.Height - WorldOverlays.OrderTail };
        var white = new Color(255, 255, 255, 245);
        _d.RoundRect(body with { Y = body.Y + 5 }, 30, new Color(0, 0, 0, 45));
        _d.RoundRect(body, 30, white);
        var cx = body.Center.X;
        // The tail starts 2 pixels inside the body so that no gap shows between them, and its tip
        // touches the bottom of the box.
        Raylib.DrawTriangle(new Vector2(cx - 13, body.Bottom - 2) * _d.Scale, new Vector2(cx, r.Bottom) * _d.Scale, new Vector2(cx + 13, body.Bottom - 2) * _d.Scale, white);
        var y = body.Y + WorldOverlays.OrderPad + WorldOverlays.OrderCell / 2;
        // The row moves down only when the first dish is shown. With just the second one waiting,
        // it takes the first cell, which matches a bubble sized for one dish.
        if (v.Count > 0) { Dish(v.Icon, v.Count, new Vector2(cx, y)); y += WorldOverlays.OrderCell; }
        if (v.Count2 > 0) Dish(v.Icon2, v.Count2, new Vector2(cx, y));
    }

    private void Dish(string? icon, int count, Vector2 at)
    {
        _d.Icon(icon, at, WorldOverlays.OrderIcon);
        // A single dish needs no number. The badge sits at the icon's lower right, and the text
        // box is centred on the same point, (28, 26) from the dish.
        if (count > 1)
        {
            _d.Circle(at + new Vector2(28, 26), 18, new Color(230, 70, 60, 255));
            _d.Text(count.ToString(System.Globalization.CultureInfo.InvariantCulture), new RectF(at.X + 12, at.Y + 10, 32, 32), 28, Rgba.White, true, null);
        }
    }

    /// <summary>A little burst of icons flying outward as <paramref name="t"/> runs from 0 to 1.</summary>
    private void Burst(Vector2 at, float t, string icon)
    {
        // Callers may pass an age past the effect's end; held at 1 the icons have zero opacity, so
        // an effect that outlives its time simply stays invisible.
        t = Math.Clamp(t, 0f, 1f);
        for (var k = 0; k < 6; k++)
        {
            var a = MathF.Tau * k / 6 + 0.3f;
            var r = 20 + t * 90;
            // The six icons fly out on a flattened circle that also rises. At t = 0.5 they are 65
            // out, 20 up, 30 in size and half faded.
            _d.Icon(icon, at + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.7f - t * 40), 40 * (1 - t * 0.5f), 1 - t);
        }
    }
}
