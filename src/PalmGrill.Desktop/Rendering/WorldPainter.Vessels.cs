using System.Numerics;
using PalmGrill.Engine.Rendering;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

// The ships and the jet ski on the water: a gentle bob and roll, a wake while they move.
public sealed partial class WorldPainter
{
    // made with the painter: a lambda's delegate is made the first time it is passed, which for a boat that first
    // sails out a while into the game would be garbage in a running restaurant
    private static readonly Action<MeshBuilder, Visual> BuildShip = static (b, v) =>
        VesselMeshes.Ship(b, Matrix4x4.Identity, C(v.Color), C(v.Accent), v.Variant % 5);

    private static readonly Action<MeshBuilder, Visual> BuildJetSki = static (b, v) => VesselMeshes.JetSki(b, Matrix4x4.Identity, C(v.Color));

    private void DrawShip(Visual v, float time)
    {
        var o = v.Object;
        var phase = v.Variant * 1.7f;
        var bob = 0.06f * MathF.Sin(time * 1.8f + phase);
        var roll = 0.035f * MathF.Sin(time * 1.3f + phase);
        var m = Lift(Matrix4x4.CreateRotationZ(roll) * o.WorldMatrix, _seaLevel + 0.12f + bob);
        DrawPart(new PartKey("ship", v.Color, v.Accent, v.Variant % 5), v,
            BuildShip, m);
        if (v.Motion == VisualMotion.Walk) Wake(o.WorldMatrix, time, 0.6f, -1.8f, 1.0f, phase);
        else Ripple(o.Position, time, 1.2f, phase);
    }

    private void DrawJetSki(Visual v, float time)
    {
        var o = v.Object;
        var moving = v.Motion == VisualMotion.Walk;
        var bob = 0.05f * MathF.Sin(time * 4f);
        // the nose lifts a little at speed
        var pitch = moving ? -0.1f + 0.03f * MathF.Sin(time * 7f) : 0f;
        var m = Lift(Matrix4x4.CreateRotationX(pitch) * o.WorldMatrix, _seaLevel + 0.12f + bob);
        DrawPart(new PartKey("jetski", v.Color), v, BuildJetSki, m);
        if (moving) Wake(o.WorldMatrix, time, 0.25f, -0.85f, 1.6f, 0);
    }

    /// <summary>A V of foam behind a moving hull and rings drifting back from its stern.</summary>
    private void Wake(Matrix4x4 world, float time, float halfWidth, float stern, float speed, float phase)
    {
        var y = _seaLevel + 0.04f;
        Vector3 W(float x, float z) { var p = Vector3.Transform(new Vector3(x, 0, z), world); return new Vector3(p.X, y, p.Z); }
        var foam = new Color(255, 255, 255, 190);
        for (var s = -1f; s <= 1f; s += 2f)
        {
            FoamLine(W(s * halfWidth, stern), W(s * (halfWidth + 1.1f), stern - 2.8f), foam);
            FoamLine(W(s * halfWidth * 0.6f, stern + 0.3f), W(s * (halfWidth * 0.6f + 0.7f), stern - 1.6f), new Color(255, 255, 255, 120));
        }
        for (var k = 0; k < 3; k++)
        {
            var t = (time * speed + k / 3f + phase) % 1f;
            Ring(W(0, stern - 0.3f - t * 2.6f), halfWidth + t * 0.9f, new Color(255, 255, 255, (int)(170 * (1 - t))));
        }
    }

    /// <summary>A slow ring spreading round a hull at rest.</summary>
    private void Ripple(Vector3 at, float time, float radius, float phase)
    {
        var t = (time * 0.45f + phase) % 1f;
        Ring(new Vector3(at.X, _seaLevel + 0.04f, at.Z), radius + t * 0.7f, new Color(255, 255, 255, (int)(110 * (1 - t))));
    }
}
