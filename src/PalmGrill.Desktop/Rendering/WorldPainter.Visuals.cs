using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.UI;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

// Stands, counters, desks, jars and people, and the 2D things above them, all from the looks' view data.
public sealed partial class WorldPainter
{
    // the colour-blind-safe "affordable": a strong blue that no kind of colour vision mistakes for the grey or the green
    private static readonly Color SafeBlue = new(0, 114, 178, 240);

    // how long each one-shot effect plays, in seconds of world time
    private const float MilestoneSeconds = 1.6f, EatSeconds = 0.8f, PaidSeconds = 1.3f, SparkleSeconds = 1.4f;

    private static readonly Color[] Hair =
    {
        new(60, 40, 30, 255), new(230, 190, 90, 255), new(30, 30, 36, 255), new(170, 90, 40, 255), new(120, 80, 60, 255),
    };

    private static readonly Color[] Skins =
    {
        Palette3D.Skin, Palette3D.SkinDark, new(224, 172, 130, 255), new(150, 100, 70, 255),
    };

    // the manager's outfit last drawn and the key of its cached mesh
    private IReadOnlyList<string>? _managerWorn;
    private string _managerKey = "manager";

    private static Matrix4x4 Lift(Matrix4x4 m, float y) => m * Matrix4x4.CreateTranslation(0, y, 0);

    private static Matrix4x4 Squash(Matrix4x4 m, float sx, float sy) => Matrix4x4.CreateScale(sx, sy, sx) * m;

    private void DrawVisual(Visual v, OrthoCamera cam, float time)
    {
        var o = v.Object;
        var m = o.WorldMatrix;
        switch (v.Kind)
        {
            case "stand":
            {
                var bounce = 1f + 0.08f * MathF.Sin(v.Bounce * MathF.PI);
                DrawPart("stand" + v.Color.ToHex(), b => PropMeshes.Stand(b, Matrix4x4.Identity, C(v.Color)), Squash(m, 1f / bounce * 1.02f, bounce));
                var t = v.EffectAge("milestone", _now);
                if (t < MilestoneSeconds)
                    AddOverlay(cam, o.Position + new Vector3(0, 3.2f + t, 0), at => Burst(at, t / MilestoneSeconds, "star"));
                return;
            }
            case "forsale":
            {
                DrawPart("forsale", b =>
                {
                    b.Box(Matrix4x4.Identity, new Vector3(0, 0.04f, 0), new Vector3(2.3f, 0.08f, 1.3f), new Color(230, 205, 160, 255));
                    b.Box(Matrix4x4.Identity, new Vector3(0, 0.6f, 0.2f), new Vector3(0.09f, 1.2f, 0.09f), Palette3D.WoodDark);
                    b.Box(Matrix4x4.Identity, new Vector3(0, 1.15f, 0.25f), new Vector3(1.3f, 0.6f, 0.07f), Palette3D.WoodLight);
                }, m);
                AddOverlay(cam, o.Position + new Vector3(0, 1.2f, 0.3f), at =>
                {
                    var yes = v.ColourBlindSafe ? SafeBlue : new Color(88, 196, 84, 235);
                    _d.RoundRect(new RectF(at.X - 110, at.Y - 40, 220, 80), 20, v.Affordable ? yes : new Color(60, 64, 90, 215));
                    if (v.ColourBlindSafe)
                    {
                        // the shape says it too: a tick on a price the player can pay, a lock on one out of reach
                        _d.Icon(v.Affordable ? "check" : "lock", new Vector2(at.X - 80, at.Y), 46);
                        _d.Text(v.Label, new RectF(at.X - 54, at.Y - 34, 156, 68), 46, Rgba.White, true, new Rgba(0, 0, 0, 90));
                    }
                    else _d.Text(v.Label, new RectF(at.X - 100, at.Y - 34, 200, 68), 46, Rgba.White, true, new Rgba(0, 0, 0, 90));
                });
                AddOverlay(cam, o.Position + new Vector3(0, 2.4f, 0), at =>
                {
                    _d.Circle(at, 62, new Color(255, 255, 255, 150));
                    _d.Icon(v.Icon, at, 100, 0.55f);
                });
                return;
            }
            case "dishicon":
            {
                var bob = 0.12f * MathF.Sin(time * 2.2f + o.Position.X);
                AddOverlay(cam, o.Position + new Vector3(0, bob, 0), at =>
                {
                    _d.Circle(at + new Vector2(0, 6), 66, new Color(0, 0, 0, 50));
                    _d.Circle(at, 66, new Color(255, 255, 255, 235));
                    _d.Icon(v.Icon, at, 108);
                });
                return;
            }
            case "affordable":
            {
                var bob = 0.25f * MathF.Abs(MathF.Sin(time * 3.5f));
                AddOverlay(cam, o.Position + new Vector3(0, bob, 0), at =>
                {
                    _d.Circle(at, 40, v.ColourBlindSafe ? SafeBlue : new Color(88, 196, 84, 255));
                    _d.Icon("arrow", at, 56, 1f, -90f);
                    // with the colour-blind palette a coin says "you can pay for this" without the colour
                    if (v.ColourBlindSafe) _d.Icon("coin", at + new Vector2(30, 26), 40);
                });
                return;
            }
            case "counter":
                DrawPart("counter" + v.Color.ToHex(), b => PropMeshes.Counter(b, Matrix4x4.Identity, C(v.Color)), m);
                return;
            case "machine":
            {
                var cooking = v.Busy;
                var jiggle = cooking ? 1f + 0.06f * MathF.Sin(time * 18f) : 1f;
                DrawPart("machine" + v.Color.ToHex(), b => PropMeshes.Machine(b, Matrix4x4.Identity, C(v.Color)), Squash(m, 1f, jiggle));
                if (cooking)
                {
                    var phase = time * 1.3f + o.Position.X;
                    AddOverlay(cam, o.Position + new Vector3(0, 0.8f, 0), at =>
                    {
                        for (var k = 0; k < 3; k++)
                        {
                            var t = (phase + k / 3f) % 1f;
                            _d.Circle(at + new Vector2(MathF.Sin(t * 6 + k) * 14, -t * 90), 14 + t * 16, new Color(255, 255, 255, (int)(170 * (1 - t))));
                        }
                    });
                }
                return;
            }
            case "placeholder":
            {
                DrawPart("placeholder", b => b.Box(Matrix4x4.Identity, new Vector3(0, 0.03f, 0), new Vector3(1.1f, 0.06f, 0.9f), new Color(255, 255, 255, 255)), m);
                var pulse = 1f + 0.08f * MathF.Sin(time * 5f);
                AddOverlay(cam, o.Position + new Vector3(0, 0.9f, 0), at =>
                {
                    _d.Circle(at, 44 * pulse, new Color(255, 170, 40, 240));
                    if (!_d.Icon("plus", at, 56 * pulse)) _d.Text("+", new RectF(at.X - 30, at.Y - 34, 60, 60), 60, Rgba.White, true, null);
                });
                return;
            }
            case "desk":
                DrawPart("desk", b => PropMeshes.Desk(b, Matrix4x4.Identity), m);
                return;
            case "tipjar":
            {
                DrawPart("jar", b => PropMeshes.Jar(b, Matrix4x4.Identity), m);
                if (v.Label.Length > 0)
                {
                    var bob = 0.08f * MathF.Sin(time * 3f);
                    AddOverlay(cam, o.Position + new Vector3(0, 0.95f + bob, 0), at =>
                    {
                        _d.RoundRect(new RectF(at.X - 95, at.Y - 34, 190, 68), 30, new Color(255, 200, 50, 245));
                        _d.Text(v.Label, new RectF(at.X - 88, at.Y - 30, 176, 60), 40, new Rgba(90, 60, 10), true, null);
                    });
                }
                if (v.EffectAge("collect", _now) < FlightsEnd && v.Target != null) _flights.Add(v);
                return;
            }
            case "coins":
                DrawPart("coins", b => PropMeshes.Coins(b, Matrix4x4.Identity), m);
                return;
            case "coinburst":
            {
                AddOverlay(cam, o.Position + new Vector3(0, 0.6f, 0), at => Burst(at, (time * 1.5f) % 1f, "coin"));
                return;
            }
            case "sparkle":
            {
                // the game hides the sparkle when its time is up; the look plays from when it was shown
                var since = (float)(_now - v.ShownAt);
                AddOverlay(cam, o.Position + new Vector3(0, 0.8f, 0), at => Burst(at, since / SparkleSeconds, "star"));
                return;
            }
            case "perfect":
                AddOverlay(cam, o.Position, at =>
                {
                    var s = 1f + 0.15f * MathF.Sin(time * 8);
                    _d.Icon("star", at, 70 * s);
                    _d.Text("x10", new RectF(at.X + 20, at.Y - 60, 120, 50), 40, new Rgba(255, 210, 40), true, new Rgba(120, 60, 0, 200));
                });
                return;
            case "customer":
                DrawCustomer(v, cam, time);
                return;
            case "order":
                OrderBubble(cam, v);
                return;
            case "payment":
            {
                var since = v.EffectAge("paid", _now);
                if (since >= PaidSeconds) return;
                var t = since / PaidSeconds;
                AddOverlay(cam, o.Position + new Vector3(0, 0.2f + t * 1.6f, 0), at =>
                    _d.Text(v.Label, new RectF(at.X - 150, at.Y - 30, 300, 60), 48, new Rgba(255, 232, 90), true, new Rgba(90, 60, 0, 220), 1 - t * t));
                return;
            }
            case "employee":
            case "manager":
                DrawEmployee(v, cam, time);
                return;
            case "ship":
                DrawShip(v, time);
                return;
            case "jetski":
                DrawJetSki(v, time);
                return;
            case "hire":
            {
                DrawPart("hire", b => PropMeshes.Person(b, Matrix4x4.Identity, new Color(200, 210, 225, 255), new Color(170, 180, 195, 255), new Color(215, 222, 232, 255), true), m);
                var pulse = 1f + 0.08f * MathF.Sin(time * 5f);
                AddOverlay(cam, o.Position + new Vector3(0, 2.7f, 0), at =>
                {
                    _d.Circle(at, 46 * pulse, new Color(255, 170, 40, 245));
                    if (!_d.Icon("plus", at, 58 * pulse)) _d.Text("+", new RectF(at.X - 30, at.Y - 34, 60, 60), 60, Rgba.White, true, null);
                });
                return;
            }
            default:
                // a prop that is not baked into the island: cache its shape once, draw it where it stands
                if (PropMeshes.Knows(v.Kind))
                    DrawPart("prop" + v.Kind + v.Variant + v.Color.ToHex(), b => PropMeshes.Add(b, v.Kind, Matrix4x4.Identity, v.Color, v.Variant), m);
                return;
        }
    }

    /// <summary>A little burst of icons flying outward as <paramref name="t"/> runs from 0 to 1.</summary>
    private void Burst(Vector2 at, float t, string icon)
    {
        t = Math.Clamp(t, 0f, 1f);
        for (var k = 0; k < 6; k++)
        {
            var a = MathF.Tau * k / 6 + 0.3f;
            var r = 20 + t * 90;
            _d.Icon(icon, at + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.7f - t * 40), 40 * (1 - t * 0.5f), 1 - t);
        }
    }

    private void DrawCustomer(Visual v, OrthoCamera cam, float time)
    {
        var o = v.Object;
        var onLand = v.Motion != VisualMotion.Swim;
        var m = o.WorldMatrix;
        var phase = time * 9f + v.Variant;
        if (onLand)
        {
            var hop = v.Motion == VisualMotion.Walk ? MathF.Abs(MathF.Sin(phase)) * 0.12f : 0f;
            var chewing = v.EffectAge("eat", _now);
            var eat = chewing < EatSeconds ? 0.06f * MathF.Sin(chewing * 20) : 0f;
            m = Lift(Squash(m, 1f - eat, 1f + eat), hop);
        }
        else m = Lift(m, -0.95f + 0.05f * MathF.Sin(time * 3 + v.Variant));
        var variant = v.Variant;
        DrawPart("customer" + variant, b => PropMeshes.Person(b, Matrix4x4.Identity, C(v.Color), Hair[variant % Hair.Length], Skins[variant % Skins.Length], false), m);
        if (v.Icon is { } marker && v.Count > 0) Marker(cam, o.Position, marker, time);
        if (onLand) return;
        var pos = o.Position;
        var ripple = (time * 0.8f + variant * 0.3f) % 1f;
        var y = _seaLevel + 0.04f;
        Raylib.DrawCircle3D(new Vector3(pos.X, y, pos.Z), 0.45f + ripple * 0.4f, Vector3.UnitX, 90, new Color(255, 255, 255, (int)(200 * (1 - ripple))));
    }

    /// <summary>What a customer offers (the crystal customer's crystal), bobbing in a bubble over the head.</summary>
    private void Marker(OrthoCamera cam, Vector3 pos, string icon, float time)
    {
        var bob = 0.14f * MathF.Sin(time * 3f);
        AddOverlay(cam, pos + new Vector3(0, 2.7f + bob, 0), at =>
        {
            _d.Circle(at + new Vector2(0, 6), 56, new Color(0, 0, 0, 50));
            Raylib.DrawTriangle(new Vector2(at.X - 16, at.Y + 44) * _d.Scale, new Vector2(at.X, at.Y + 74) * _d.Scale, new Vector2(at.X + 16, at.Y + 44) * _d.Scale, new Color(255, 255, 255, 245));
            _d.Circle(at, 56, new Color(255, 255, 255, 245));
            _d.Icon(icon, at, 84 * (1f + 0.06f * MathF.Sin(time * 5f)));
        });
    }

    /// <summary>The dishes a customer waits for, each with its count; a count of 0 leaves the dish out.</summary>
    private void OrderBubble(OrthoCamera cam, Visual v)
    {
        if (v.Count <= 0 && v.Count2 <= 0) return;
        AddOverlay(cam, v.Object.Position + new Vector3(0, 0.1f, 0), p =>
        {
            var count = (v.Count > 0 ? 1 : 0) + (v.Count2 > 0 ? 1 : 0);
            var w = 20 + count * 104;
            var r = new RectF(p.X - w / 2, p.Y - 62, w, 112);
            _d.RoundRect(r with { Y = r.Y + 5 }, 34, new Color(0, 0, 0, 45));
            _d.RoundRect(r, 34, new Color(255, 255, 255, 245));
            Raylib.DrawTriangle(new Vector2(p.X - 14, r.Bottom - 2) * _d.Scale, new Vector2(p.X, r.Bottom + 22) * _d.Scale, new Vector2(p.X + 14, r.Bottom - 2) * _d.Scale, new Color(255, 255, 255, 245));
            var x = r.X + 62;
            if (v.Count > 0) { Dish(v.Icon, v.Count, new Vector2(x, p.Y - 6)); x += 104; }
            if (v.Count2 > 0) Dish(v.Icon2, v.Count2, new Vector2(x, p.Y - 6));
        });
    }

    private void Dish(string? icon, int count, Vector2 at)
    {
        _d.Icon(icon, at, 86);
        if (count > 1)
        {
            _d.Circle(at + new Vector2(34, 30), 20, new Color(230, 70, 60, 255));
            _d.Text(count.ToString(System.Globalization.CultureInfo.InvariantCulture), new RectF(at.X + 16, at.Y + 12, 36, 36), 30, Rgba.White, true, null);
        }
    }

    private void DrawEmployee(Visual v, OrthoCamera cam, float time)
    {
        var o = v.Object;
        var m = o.WorldMatrix;
        if (v.Motion == VisualMotion.Walk) m = Lift(m, MathF.Abs(MathF.Sin(time * 11f + v.Variant)) * 0.1f);
        else if (v.Motion == VisualMotion.Rest) m = Squash(m, 1f, 1f + 0.025f * MathF.Sin(time * 2f));
        var manager = v.Kind == "manager";
        var hair = Hair[(v.Variant + 2) % Hair.Length];
        var skin = Skins[v.Variant % Skins.Length];
        if (manager && v.Worn.Count > 0)
        {
            // the manager in his worn pieces: one cached mesh per outfit, its key made only when the outfit changes
            if (!ReferenceEquals(_managerWorn, v.Worn))
            {
                _managerWorn = v.Worn;
                _managerKey = "manager|" + string.Join('|', v.Worn);
            }
            var worn = v.Worn;
            DrawPart(_managerKey, b => OutfitMeshes.DressedManager(b, Matrix4x4.Identity, worn, hair, skin), m);
        }
        else
            DrawPart(manager ? "manager" : "employee" + v.Variant % 3, b => PropMeshes.Person(b, Matrix4x4.Identity,
                Palette3D.White, hair, skin, true,
                manager ? new Color(230, 70, 60, 255) : new Color(66, 133, 220, 255)), m);
        var pos = o.Position;
        if (v.Icon is { } dish)
        {
            AddOverlay(cam, pos + new Vector3(0, 1.9f, 0), at =>
            {
                _d.Icon(dish, at, 78);
                _d.Text(v.Label, new RectF(at.X - 120, at.Y - 92, 240, 50), 40, Rgba.White, true, new Rgba(0, 0, 0, 170));
            });
        }
        if (v.Progress is { } t)
        {
            AddOverlay(cam, pos + new Vector3(0, 2.55f, 0), at =>
            {
                var r = new RectF(at.X - 70, at.Y - 14, 140, 28);
                _d.RoundRect(r, 14, new Color(30, 40, 60, 210));
                _d.RoundRect(new RectF(r.X + 4, r.Y + 4, (r.Width - 8) * t, r.Height - 8), 10, new Color(120, 220, 90, 255));
            });
        }
        if (v.Caption.Length > 0)
        {
            AddOverlay(cam, pos + new Vector3(0, 3.1f, 0), at =>
            {
                var r = new RectF(at.X - 210, at.Y - 70, 420, 110);
                _d.RoundRect(r, 30, new Color(255, 255, 255, 240));
                var layout = TextLayout.Build(v.Caption, r.Inset(18, 8, 18, 8), 34, 22, TextFit.WrapShrink, TextAlign.Center, TextAlign.Center, false, new Rgba(40, 44, 70), _d.Fonts);
                _d.Layout(layout, 1f, null);
            });
        }
    }
}
