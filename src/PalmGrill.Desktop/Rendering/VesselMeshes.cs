using System.Numerics;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// Low-poly shapes of what sails and moors: the customers' ships, the jet ski with its rider and a stretch of quay.
/// Each is built in its own frame (+z ahead, y up, the waterline at y = 0 for what floats).
/// </summary>
public static class VesselMeshes
{
    /// <summary>
    /// A small passenger boat: a pointed hull in its colour with a white band, a wooden deck, a cabin with windows and
    /// a roof in the accent colour, a mast with a pennant and two passengers on the foredeck.
    /// </summary>
    public static void Ship(MeshBuilder b, Matrix4x4 m, Color hull, Color accent, int variant)
    {
        // the hull's outline from stern to bow, as (half width, z)
        (float W, float Z)[] side = { (0.72f, -1.8f), (0.8f, -1.2f), (0.8f, 0.5f), (0.62f, 1.25f), (0.0f, 1.95f) };
        const float bottom = -0.35f, band = 0.38f, top = 0.55f;
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), m);
        var white = Palette3D.White;
        for (var i = 0; i < side.Length - 1; i++)
        {
            var (w0, z0) = side[i];
            var (w1, z1) = side[i + 1];
            foreach (var s in new[] { -1f, 1f })
            {
                // lower hull narrows to the keel, the band runs along the top
                b.Quad(P(s * w0 * 0.7f, bottom, z0), P(s * w1 * 0.7f, bottom, z1), P(s * w1, band, z1), P(s * w0, band, z0), hull);
                b.Quad(P(s * w0, band, z0), P(s * w1, band, z1), P(s * w1, top, z1), P(s * w0, top, z0), white);
            }
            // the deck
            b.Quad(P(-w0 * 0.9f, top - 0.08f, z0), P(w0 * 0.9f, top - 0.08f, z0), P(w1 * 0.9f, top - 0.08f, z1), P(-w1 * 0.9f, top - 0.08f, z1), Palette3D.WoodLight);
        }
        // the transom
        b.Quad(P(-0.72f * 0.7f, bottom, -1.8f), P(0.72f * 0.7f, bottom, -1.8f), P(0.72f, band, -1.8f), P(-0.72f, band, -1.8f), hull);
        b.Quad(P(-0.72f, band, -1.8f), P(0.72f, band, -1.8f), P(0.72f, top, -1.8f), P(-0.72f, top, -1.8f), white);

        // cabin, windows and roof
        b.Box(m, new Vector3(0, 0.88f, -0.55f), new Vector3(1.05f, 0.7f, 1.3f), white);
        var glass = new Color(90, 170, 220, 255);
        foreach (var s in new[] { -1f, 1f })
            for (var k = 0; k < 2; k++)
                b.Box(m, new Vector3(s * 0.53f, 0.95f, -0.9f + k * 0.62f), new Vector3(0.04f, 0.26f, 0.42f), glass);
        b.Box(m, new Vector3(0, 0.95f, 0.11f), new Vector3(0.8f, 0.28f, 0.04f), glass);
        b.Box(m, new Vector3(0, 1.28f, -0.55f), new Vector3(1.25f, 0.1f, 1.5f), accent);
        // a life ring on the cabin's back
        b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.9f, -1.21f) * m, Vector3.Zero, 0.2f, 0.2f, 0.04f, 8, new Color(255, 120, 40, 255));

        // mast and pennant
        b.Cylinder(m, new Vector3(0, 1.33f, -0.9f), 0.04f, 0.03f, 1.0f, 5, Palette3D.WoodDark);
        b.Triangle(P(0, 2.3f, -0.9f), P(0, 2.06f, -0.9f), P(0, 2.18f, -1.45f), accent, false);

        // two passengers on the foredeck
        Color[] shirts = { new(240, 98, 146, 255), new(100, 181, 246, 255), new(255, 213, 79, 255), new(129, 199, 132, 255), new(186, 104, 200, 255) };
        for (var k = 0; k < 2; k++)
        {
            var x = k == 0 ? -0.28f : 0.28f;
            var z = 0.55f + k * 0.12f;
            b.Sphere(m, new Vector3(x, 0.72f, z), new Vector3(0.19f, 0.24f, 0.17f), 3, 6, shirts[(variant + k * 2) % shirts.Length]);
            b.Sphere(m, new Vector3(x, 1.08f, z), new Vector3(0.15f), 3, 6, k == 0 ? Palette3D.Skin : Palette3D.SkinDark);
        }
    }

    /// <summary>A jet ski in its colour with a dark seat and handlebars, and its rider in a life vest.</summary>
    public static void JetSki(MeshBuilder b, Matrix4x4 m, Color color)
    {
        (float W, float Z)[] side = { (0.34f, -0.85f), (0.38f, -0.2f), (0.3f, 0.5f), (0.0f, 1.05f) };
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), m);
        for (var i = 0; i < side.Length - 1; i++)
        {
            var (w0, z0) = side[i];
            var (w1, z1) = side[i + 1];
            foreach (var s in new[] { -1f, 1f })
                b.Quad(P(s * w0 * 0.6f, -0.18f, z0), P(s * w1 * 0.6f, -0.18f, z1), P(s * w1, 0.3f, z1), P(s * w0, 0.3f, z0), color);
            b.Quad(P(-w0, 0.3f, z0), P(w0, 0.3f, z0), P(w1, 0.3f, z1), P(-w1, 0.3f, z1), Palette3D.White);
        }
        b.Quad(P(-0.2f, -0.18f, -0.85f), P(0.2f, -0.18f, -0.85f), P(0.34f, 0.3f, -0.85f), P(-0.34f, 0.3f, -0.85f), color);
        var dark = new Color(50, 54, 66, 255);
        b.Box(m, new Vector3(0, 0.4f, -0.3f), new Vector3(0.34f, 0.16f, 0.8f), dark);
        b.Box(m, new Vector3(0, 0.58f, 0.32f), new Vector3(0.14f, 0.3f, 0.14f), dark);
        b.Box(m, new Vector3(0, 0.72f, 0.32f), new Vector3(0.62f, 0.05f, 0.06f), dark);

        // the rider, leaning forward on the seat
        var rider = Matrix4x4.CreateScale(0.62f) * Matrix4x4.CreateRotationX(0.25f) * Matrix4x4.CreateTranslation(0, 0.35f, -0.22f) * m;
        PropMeshes.Person(b, rider, new Color(255, 120, 40, 255), new Color(60, 40, 30, 255), Palette3D.Skin, false);
    }

    /// <summary>
    /// One berth's stretch of the quay: planks on piles reaching out over the water, a beam along the edge, a tyre as
    /// a fender and a bollard (to the left or right by <paramref name="variant"/>).
    /// </summary>
    public static void Quay(MeshBuilder b, Matrix4x4 m, int variant)
    {
        for (var i = 0; i < 4; i++)
            b.Box(m, new Vector3(-0.9f + i * 0.6f, 0.1f, 0), new Vector3(0.56f, 0.1f, 1.1f), i % 2 == 0 ? Palette3D.Wood : Palette3D.WoodLight);
        b.Box(m, new Vector3(0, 0.12f, 0.55f), new Vector3(2.4f, 0.16f, 0.14f), Palette3D.WoodDark);
        foreach (var x in new[] { -1.1f, 1.1f })
            b.Cylinder(m, new Vector3(x, -1.0f, 0.5f), 0.1f, 0.1f, 1.15f, 6, Palette3D.WoodDark);
        var s = variant % 2 == 0 ? 1f : -1f;
        b.Cylinder(m, new Vector3(s * 0.75f, 0.15f, 0.3f), 0.1f, 0.08f, 0.22f, 8, new Color(60, 64, 74, 255));
        b.Cylinder(m, new Vector3(s * 0.75f, 0.37f, 0.3f), 0.14f, 0.14f, 0.05f, 8, new Color(60, 64, 74, 255));
        var tyre = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(-s * 0.75f, 0.0f, 0.64f) * m;
        b.Cylinder(tyre, Vector3.Zero, 0.17f, 0.17f, 0.08f, 8, new Color(40, 40, 44, 255));
    }
}
