/*
 * Bakes the island's ground and the props marked static into a single mesh, so they need not be
 * built again for each frame. RebuildStatic frees the old mesh, fills the shared builder with
 * Ground and then the props, and uploads the result to _static, with _hasStatic telling whether
 * there is one. Sea level and sea colour are read while baking, so the mesh keeps them until the
 * next rebuild.
 */
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Rendering;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

// The island's ground and its props, baked into one mesh whenever they change.
public sealed partial class WorldPainter
{
    private void RebuildStatic((IslandShape? Shape, int Props, int Version) key)
    {
        // Key and version are set before the early return below, so a build that ends up empty
        // counts as done too.
        _staticKey = key;
        _staticVersion++;
        // The old mesh must be freed before _static is overwritten, or its buffers would leak.
        // Clearing the flag keeps an empty build from leaving a freed mesh in use.
        if (_hasStatic) { Raylib.UnloadMesh(_static); _hasStatic = false; }
        _builder.Clear();
        // An outline of fewer than three points encloses nothing, so the ground is left out; the
        // props are still baked.
        if (key.Shape is { Outline.Count: >= 3 } shape) Ground(_builder, shape);
        // World matrices are baked in: a static look that moves later stays where it was until the
        // next rebuild.
        foreach (var v in _visuals)
            if (v.Static) PropMeshes.Add(_builder, v.Kind, v.Object.WorldMatrix, v.Color, v.Variant);
        if (_builder.IsEmpty) return;
        _static = _builder.Upload();
        _hasStatic = true;
    }

    /// <summary>
    /// Mixes each channel, alpha included: 100 to 200 at 0.25 gives 125. Keep t within 0 to 1, as
    /// the result is cast to a byte without a clamp.
    /// </summary>
    private static Color Lerp(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    private void Ground(MeshBuilder b, IslandShape shape)
    {
        var pts = shape.Outline;
        var n = pts.Count;
        var c = Centroid(pts);
        var sand = C(shape.Sand);
        var wet = Lerp(sand, new Color(190, 160, 110, 255), 0.45f);
        var top = 0f;
        var sea = _seaLevel;
        // Scales an outline point about the centroid and lays it flat, 2D Y becoming world Z.
        // Scale 1 is the shore, 0.93 the rim of the flat top and 1.32 the outer edge of the
        // shallows.
        Vector3 At(Vector2 p, float scale, float y) { var q = c + (p - c) * scale; return new Vector3(q.X, y, q.Y); }

        // the shallows: a light ring that fades into the sea
        var shallow = Lerp(Palette3D.Shallow, _seaColor, 0.15f);
        var shallowOut = _seaColor;
        for (var i = 0; i < n; i++)
        {
            // The modulo joins the last point to the first and so closes the ring.
            var p0 = pts[i]; var p1 = pts[(i + 1) % n];
            var a0 = At(p0, 1.0f, sea + 0.01f); var a1 = At(p1, 1.0f, sea + 0.01f);
            var o0 = At(p0, 1.32f, sea + 0.01f); var o1 = At(p1, 1.32f, sea + 0.01f);
            b.Triangle(a0, o0, o1, shallow, shallowOut, shallowOut);
            b.Triangle(a0, o1, a1, shallow, shallowOut, shallow);
        }
        // beach: from the water line up to the flat top, wet sand at the edge
        for (var i = 0; i < n; i++)
        {
            var p0 = pts[i]; var p1 = pts[(i + 1) % n];
            // The beach starts a little below sea level, so no gap opens at the water line.
            var e0 = At(p0, 1.0f, sea - 0.05f); var e1 = At(p1, 1.0f, sea - 0.05f);
            var r0 = At(p0, 0.93f, top); var r1 = At(p1, 0.93f, top);
            b.Triangle(e0, e1, r1, wet, wet, sand);
            b.Triangle(e0, r1, r0, wet, sand, sand);
        }
        // the flat top with a little variation in the sand
        var centre = new Vector3(c.X, top, c.Y);
        var light = Lerp(sand, Palette3D.White, 0.18f);
        for (var i = 0; i < n; i++)
        {
            var r0 = At(pts[i], 0.93f, top); var r1 = At(pts[(i + 1) % n], 0.93f, top);
            b.Triangle(centre, r1, r0, light, i % 2 == 0 ? sand : Lerp(sand, light, 0.4f), sand);
        }
        // grass patches
        var grass = C(shape.Grass);
        var grassDark = Lerp(grass, new Color(40, 110, 60, 255), 0.35f);
        foreach (var g in shape.GrassPatches)
        {
            const int sides = 14;
            var gc = new Vector3(g.X, top + 0.02f, g.Y);
            for (var i = 0; i < sides; i++)
            {
                // The radius wavers by up to 12 percent, and the patch's X shifts the pattern so
                // that patches differ. X and Y are the centre, Z the radius.
                var w0 = 1f + 0.12f * MathF.Sin(i * 2.1f + g.X);
                var w1 = 1f + 0.12f * MathF.Sin((i + 1) * 2.1f + g.X);
                var a0 = MathF.Tau * i / sides; var a1 = MathF.Tau * (i + 1) / sides;
                var q0 = gc + new Vector3(MathF.Cos(a0) * g.Z * w0, 0, MathF.Sin(a0) * g.Z * w0 * 0.8f);
                var q1 = gc + new Vector3(MathF.Cos(a1) * g.Z * w1, 0, MathF.Sin(a1) * g.Z * w1 * 0.8f);
                b.Triangle(gc, q1, q0, grass, grassDark, grassDark);
            }
        }
        // the restaurant's deck: planks with a border
        if (shape.Deck is { } d)
        {
            var deck = C(shape.DeckColor);
            var plankDark = Lerp(deck, new Color(90, 60, 40, 255), 0.18f);
            var h = 0.09f;
            var w = d.Z - d.X;
            var depth = d.W - d.Y;
            // The base reaches 0.15 past the planks on each side, which makes the border, and its
            // top lies just below theirs.
            b.Box(Matrix4x4.Identity, new Vector3((d.X + d.Z) / 2, h / 2 - 0.02f, (d.Y + d.W) / 2), new Vector3(w + 0.3f, h, depth + 0.3f), plankDark);
            // Rounds to whole planks, at least one, then fits their width to the depth: 5 deep
            // gives 8 planks of 0.625.
            var planks = (int)MathF.Max(1, MathF.Round(depth / 0.6f));
            var pw = depth / planks;
            for (var i = 0; i < planks; i++)
            {
                var z0 = d.Y + i * pw;
                var col = i % 2 == 0 ? deck : Lerp(deck, Palette3D.White, 0.08f);
                // Each plank stops 0.03 short on both long sides, so the dark base shows as a 0.06
                // groove between neighbours.
                b.Quad(new Vector3(d.X, h + 0.001f, z0 + 0.03f), new Vector3(d.Z, h + 0.001f, z0 + 0.03f),
                       new Vector3(d.Z, h + 0.001f, z0 + pw - 0.03f), new Vector3(d.X, h + 0.001f, z0 + pw - 0.03f), col);
            }
        }
    }
}
