using System.Numerics;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// Collects low-poly triangles with baked shading in their vertex colours (the default shader does no
/// lighting), then uploads them as one mesh. Static scenery goes into one mesh per island.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _pos = new();
    private readonly List<Color> _col = new();
    private static readonly Vector3 LightDir = Vector3.Normalize(new Vector3(-0.45f, 1f, 0.55f));

    /// <summary>Toward the island camera; faces are shaded on the side the camera sees.</summary>
    private static readonly Vector3 ViewDir = Vector3.Normalize(new Vector3(0, 0.766f, 0.643f));

    public int TriangleCount => _pos.Count / 3;

    public bool IsEmpty => _pos.Count == 0;

    public void Clear()
    {
        _pos.Clear();
        _col.Clear();
    }

    /// <summary>Shade a colour for a face with this normal: soft ambient plus a warm key light.</summary>
    public static Color Shade(Color c, Vector3 normal)
    {
        var n = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        if (Vector3.Dot(n, ViewDir) < 0) n = -n;
        var d = MathF.Max(0, Vector3.Dot(n, LightDir));
        var f = 0.62f + 0.45f * d;
        return new Color((byte)Math.Clamp(c.R * f, 0, 255), (byte)Math.Clamp(c.G * f, 0, 255), (byte)Math.Clamp(c.B * f, 0, 255), c.A);
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, bool shade = true)
    {
        var n = Vector3.Cross(b - a, c - a);
        var col = shade ? Shade(color, n) : color;
        _pos.Add(a); _pos.Add(b); _pos.Add(c);
        _col.Add(col); _col.Add(col); _col.Add(col);
    }

    /// <summary>A triangle with a colour per corner (gradients on the ground).</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc)
    {
        _pos.Add(a); _pos.Add(b); _pos.Add(c);
        _col.Add(ca); _col.Add(cb); _col.Add(cc);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>An axis-aligned box transformed by <paramref name="m"/>.</summary>
    public void Box(Matrix4x4 m, Vector3 center, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => Vector3.Transform(center + new Vector3(x * h.X, y * h.Y, z * h.Z), m);
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color);   // top
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);   // +z
        Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color); // -z
        Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color);   // +x
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color); // -x
    }

    /// <summary>A cylinder or cone (top radius may differ) standing on <paramref name="baseCenter"/>.</summary>
    public void Cylinder(Matrix4x4 m, Vector3 baseCenter, float r0, float r1, float height, int sides, Color color, bool caps = true)
    {
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var b0 = baseCenter + new Vector3(MathF.Cos(a0) * r0, 0, MathF.Sin(a0) * r0);
            var b1 = baseCenter + new Vector3(MathF.Cos(a1) * r0, 0, MathF.Sin(a1) * r0);
            var t0 = baseCenter + new Vector3(MathF.Cos(a0) * r1, height, MathF.Sin(a0) * r1);
            var t1 = baseCenter + new Vector3(MathF.Cos(a1) * r1, height, MathF.Sin(a1) * r1);
            var B0 = Vector3.Transform(b0, m); var B1 = Vector3.Transform(b1, m);
            var T0 = Vector3.Transform(t0, m); var T1 = Vector3.Transform(t1, m);
            if (r1 > 0.0001f) Quad(B1, B0, T0, T1, color);
            else Triangle(B1, B0, T0, color);
            if (caps)
            {
                var top = Vector3.Transform(baseCenter + new Vector3(0, height, 0), m);
                if (r1 > 0.0001f) Triangle(T1, T0, top, color);
                var bottom = Vector3.Transform(baseCenter, m);
                Triangle(B0, B1, bottom, color);
            }
        }
    }

    /// <summary>A faceted ball (an icosphere-like UV sphere with few segments).</summary>
    public void Sphere(Matrix4x4 m, Vector3 center, Vector3 radii, int rings, int segments, Color color)
    {
        Vector3 P(int ring, int seg)
        {
            var v = MathF.PI * ring / rings;
            var u = MathF.Tau * seg / segments;
            var p = new Vector3(MathF.Sin(v) * MathF.Cos(u), MathF.Cos(v), MathF.Sin(v) * MathF.Sin(u));
            return Vector3.Transform(center + p * radii, m);
        }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = P(r, s); var b = P(r, s + 1); var c = P(r + 1, s + 1); var d = P(r + 1, s);
                if (r == 0) Triangle(a, c, d, color);
                else if (r == rings - 1) Triangle(a, b, d, color);
                else Quad(a, b, c, d, color);
            }
    }

    /// <summary>A copy of the triangles so far, to be merged into other meshes later (see <see cref="Append"/>).</summary>
    internal PartShape Snapshot() => new([.. _pos], [.. _col]);

    /// <summary>Adds a part's triangles moved by <paramref name="m"/>, their colours (and so their shading) as they were.</summary>
    internal void Append(PartShape part, Matrix4x4 m)
    {
        var pos = part.Positions;
        var col = part.Colors;
        _pos.EnsureCapacity(_pos.Count + pos.Length);
        _col.EnsureCapacity(_col.Count + col.Length);
        for (var i = 0; i < pos.Length; i++)
        {
            _pos.Add(Vector3.Transform(pos[i], m));
            _col.Add(col[i]);
        }
    }

    /// <summary>Uploads the triangles as a mesh (the builder can be reused afterwards).</summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh { VertexCount = _pos.Count, TriangleCount = _pos.Count / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(_pos.Count * 3 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(_pos.Count * 4));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(_pos.Count * 3 * sizeof(float)));
        for (var i = 0; i < _pos.Count; i++)
        {
            mesh.Vertices[i * 3] = _pos[i].X;
            mesh.Vertices[i * 3 + 1] = _pos[i].Y;
            mesh.Vertices[i * 3 + 2] = _pos[i].Z;
            mesh.Normals[i * 3] = 0; mesh.Normals[i * 3 + 1] = 1; mesh.Normals[i * 3 + 2] = 0;
            mesh.Colors[i * 4] = _col[i].R;
            mesh.Colors[i * 4 + 1] = _col[i].G;
            mesh.Colors[i * 4 + 2] = _col[i].B;
            mesh.Colors[i * 4 + 3] = _col[i].A;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
