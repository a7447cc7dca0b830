using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

// Stands, counters, desks, jars and people from the looks' view data; the 2D things above them are WorldPainter.Overlays.
public sealed partial class WorldPainter
{
    // how long a customer chews, in seconds of world time
    private const float EatSeconds = 0.8f;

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
    private string _managerKey = "";

    private static Matrix4x4 Lift(Matrix4x4 m, float y) => m * Matrix4x4.CreateTranslation(0, y, 0);

    private static Matrix4x4 Squash(Matrix4x4 m, float sx, float sy) => Matrix4x4.CreateScale(sx, sy, sx) * m;

    private void DrawVisual(Visual v, float time)
    {
        var o = v.Object;
        var m = o.WorldMatrix;
        switch (v.Kind)
        {
            case "stand":
            {
                var bounce = 1f + 0.08f * MathF.Sin(v.Bounce * MathF.PI);
                var key = new PartKey("stand", v.Color);
                var at = Squash(m, 1f / bounce * 1.02f, bounce);
                // a stand at rest stands still; one bouncing after a tap is drawn on its own until it settles
                if (v.Bounce == 0) StillPart(key, v, BuildStand, at);
                else DrawPart(key, v, BuildStand, at);
                return;
            }
            case "forsale":
                StillPart(new PartKey("forsale"), v, static (b, _) =>
                {
                    b.Box(Matrix4x4.Identity, new Vector3(0, 0.04f, 0), new Vector3(2.3f, 0.08f, 1.3f), new Color(230, 205, 160, 255));
                    b.Box(Matrix4x4.Identity, new Vector3(0, 0.6f, 0.2f), new Vector3(0.09f, 1.2f, 0.09f), Palette3D.WoodDark);
                    b.Box(Matrix4x4.Identity, new Vector3(0, 1.15f, 0.25f), new Vector3(1.3f, 0.6f, 0.07f), Palette3D.WoodLight);
                }, m);
                return;
            case "counter":
                StillPart(new PartKey("counter", v.Color), v, static (b, v) => PropMeshes.Counter(b, Matrix4x4.Identity, C(v.Color)), m);
                return;
            case "machine":
            {
                var jiggle = v.Busy ? 1f + 0.06f * MathF.Sin(time * 18f) : 1f;
                DrawPart(new PartKey("machine", v.Color), v, static (b, v) => PropMeshes.Machine(b, Matrix4x4.Identity, C(v.Color)), Squash(m, 1f, jiggle));
                return;
            }
            case "placeholder":
                StillPart(new PartKey("placeholder"), v, static (b, _) => b.Box(Matrix4x4.Identity, new Vector3(0, 0.03f, 0), new Vector3(1.1f, 0.06f, 0.9f), new Color(255, 255, 255, 255)), m);
                return;
            case "desk":
                StillPart(new PartKey("desk"), v, static (b, _) => PropMeshes.Desk(b, Matrix4x4.Identity), m);
                return;
            case "tipjar":
                StillPart(new PartKey("jar"), v, BuildJar, m);
                if (v.EffectAge("collect", _now) < FlightsEnd && v.Target != null) _flights.Add(v);
                return;
            case "coins":
                StillPart(new PartKey("coins"), v, BuildCoins, m);
                return;
            case "customer":
                DrawCustomer(v, time);
                return;
            case "employee":
            case "manager":
                DrawEmployee(v, time);
                return;
            case "ship":
                DrawShip(v, time);
                return;
            case "jetski":
                DrawJetSki(v, time);
                return;
            case "hire":
                StillPart(new PartKey("hire"), v, static (b, _) => PropMeshes.Person(b, Matrix4x4.Identity, new Color(200, 210, 225, 255), new Color(170, 180, 195, 255), new Color(215, 222, 232, 255), true), m);
                return;
            case "dishicon" or "affordable" or "coinburst" or "sparkle" or "perfect" or "order" or "payment":
                // nothing in the world itself: only the overlays (WorldOverlays) show these
                return;
            default:
                // a prop that is not baked into the island: cache its shape once, draw it where it stands
                if (PropMeshes.Knows(v.Kind))
                    StillPart(new PartKey(v.Kind, v.Color, default, v.Variant, "prop"), v, static (b, v) => PropMeshes.Add(b, v.Kind, Matrix4x4.Identity, v.Color, v.Variant), m);
                return;
        }
    }

    private static readonly Action<MeshBuilder, Visual> BuildStand = static (b, v) => PropMeshes.Stand(b, Matrix4x4.Identity, C(v.Color));

    private static readonly Action<MeshBuilder, Visual> BuildJar = static (b, _) => PropMeshes.Jar(b, Matrix4x4.Identity);

    private static readonly Action<MeshBuilder, Visual> BuildCoins = static (b, _) => PropMeshes.Coins(b, Matrix4x4.Identity);

    private static readonly Action<MeshBuilder, Visual> BuildCustomer = static (b, v) =>
        PropMeshes.Person(b, Matrix4x4.Identity, C(v.Color), Hair[v.Variant % Hair.Length], Skins[v.Variant % Skins.Length], false);

    private readonly List<Visual> _allLooks = new();

    /// <summary>
    /// Builds, once the island is made, the figures of the customers still waiting off stage and the parts of what
    /// shows later (jars, coins, jet skis in their colours), so the first sight of each is drawn from a ready mesh
    /// instead of making it while the restaurant runs.
    /// </summary>
    private void PrepareLooks(World world)
    {
        _allLooks.Clear();
        world.FindAll(_allLooks);
        foreach (var v in _allLooks)
        {
            if (v.Kind == "customer") Part(new PartKey("customer", Variant: v.Variant), v, BuildCustomer, merged: false);
            // a desk's jar and its coins show with the first tip
            else if (v.Kind == "tipjar") Part(new PartKey("jar"), v, BuildJar, merged: true);
            else if (v.Kind == "coins") Part(new PartKey("coins"), v, BuildCoins, merged: true);
            else if (v.Kind == "jetski")
                foreach (var colour in v.Colours) PrepareJetSki(colour);
        }
        // room for all of them in the frame's lists, and the overlays' blocks and label layouts for as many as they
        // can show at once
        _visuals.EnsureCapacity(_allLooks.Count);
        _still.EnsureCapacity(_allLooks.Count);
        _merged.EnsureCapacity(_allLooks.Count);
        _flights.EnsureCapacity(_allLooks.Count);
        // a look moves as a few parts at most, and a boat under way trails four lines and three rings of foam
        _moving.EnsureCapacity(_allLooks.Count * 4);
        _rings.EnsureCapacity(_allLooks.Count * 4);
        _lines.EnsureCapacity(_allLooks.Count * 4);
        var blocks = _overlays.Reserve(_allLooks);
        _d.ReserveLabels(blocks * 2);
        _drawOrder.EnsureCapacity(blocks);
        _allLooks.Clear();
    }

    /// <summary>A jet ski in one of the colours it is painted in, as <see cref="DrawJetSki"/> would make it on first sight.</summary>
    private void PrepareJetSki(Rgba colour)
    {
        var key = new PartKey("jetski", colour);
        if (_parts.ContainsKey(key)) return;
        _builder.Clear();
        VesselMeshes.JetSki(_builder, Matrix4x4.Identity, C(colour));
        Keep(key, null, merged: false);
    }

    private void DrawCustomer(Visual v, float time)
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
        DrawPart(new PartKey("customer", Variant: variant), v, BuildCustomer, m);
        if (onLand) return;
        var pos = o.Position;
        var ripple = (time * 0.8f + variant * 0.3f) % 1f;
        var y = _seaLevel + 0.04f;
        Ring(new Vector3(pos.X, y, pos.Z), 0.45f + ripple * 0.4f, new Color(255, 255, 255, (int)(200 * (1 - ripple))));
    }

    private void DrawEmployee(Visual v, float time)
    {
        var o = v.Object;
        var m = o.WorldMatrix;
        if (v.Motion == VisualMotion.Walk) m = Lift(m, MathF.Abs(MathF.Sin(time * 11f + v.Variant)) * 0.1f);
        else if (v.Motion == VisualMotion.Rest) m = Squash(m, 1f, 1f + 0.025f * MathF.Sin(time * 2f));
        var manager = v.Kind == "manager";
        if (manager && v.Worn.Count > 0)
        {
            // the manager in his worn pieces: one cached mesh per outfit, its key made only when the outfit changes
            if (!ReferenceEquals(_managerWorn, v.Worn))
            {
                _managerWorn = v.Worn;
                _managerKey = string.Join('|', v.Worn);
            }
            DrawPart(new PartKey("manager", Variant: v.Variant, Extra: _managerKey), v,
                static (b, v) => OutfitMeshes.DressedManager(b, Matrix4x4.Identity, v.Worn, HairOf(v), SkinOf(v)), m);
        }
        else if (manager)
            DrawPart(new PartKey("manager"), v, static (b, v) => PropMeshes.Person(b, Matrix4x4.Identity,
                Palette3D.White, HairOf(v), SkinOf(v), true, new Color(230, 70, 60, 255)), m);
        else
            DrawPart(new PartKey("employee", Variant: v.Variant % 3), v, static (b, v) => PropMeshes.Person(b, Matrix4x4.Identity,
                Palette3D.White, HairOf(v), SkinOf(v), true, new Color(66, 133, 220, 255)), m);
    }

    private static Color HairOf(Visual v) => Hair[(v.Variant + 2) % Hair.Length];

    private static Color SkinOf(Visual v) => Skins[v.Variant % Skins.Length];
}
