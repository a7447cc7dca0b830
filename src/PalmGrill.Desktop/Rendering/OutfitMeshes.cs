/*
 * Appends the dressed manager to a caller's mesh builder as shaded triangles. DressedManager goes
 * through the worn kinds twice: first ShirtOf and IsHat settle what PropMeshes.Person has to draw,
 * then Add lays the accessories over that figure. Kinds are plain strings, so a new hat has to be
 * entered in both Hats and Add, and a new top in both ShirtOf and Add. Positions are in the
 * figure's own space, feet at y = 0, and the matrix m carries them into the world. Nothing is kept
 * between calls.
 */
using System.Numerics;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// The manager's outfit in the world: a small low-poly hat on the head, a coloured top with its details (an apron,
/// stripes, a cape) and a tool in the hand, each chosen by the kind the look says is worn. Sizes follow
/// <see cref="PropMeshes.Person"/>: the head sits at 1.42, the body at 0.78, the figure faces +z.
/// </summary>
public static class OutfitMeshes
{
    private static readonly Color Navy = new(46, 74, 140, 255);
    private static readonly Color Red = new(232, 67, 58, 255);
    private static readonly Color Black = new(40, 40, 48, 255);
    private static readonly Color Silver = new(196, 204, 214, 255);
    private static readonly Color Handle = new(120, 76, 44, 255);
    private static readonly Color Gold = Palette3D.Gold;

    /// <summary>
    /// Has to list the same names as the hat cases in Add: a hat missing here would still be drawn,
    /// but together with the default chef's hat.
    /// </summary>
    private static readonly string[] Hats = ["cap", "bandana", "straw_hat", "sailor_hat", "beret", "chef_hat_tall", "pirate_hat", "crown"];

    /// <summary>Whether <paramref name="kind"/> is worn on the head (the default chef's hat then comes off).</summary>
    public static bool IsHat(string kind) => Array.IndexOf(Hats, kind) >= 0;

    /// <summary>The colour of the top a body piece gives the figure, or null when the kind is no top.</summary>
    public static Color? ShirtOf(string kind) => kind switch
    {
        "tshirt" => new Color(66, 150, 230, 255),
        "apron" => Palette3D.White,
        "hawaiian_shirt" => new Color(38, 170, 140, 255),
        "sailor_shirt" => Palette3D.White,
        "vest" => Palette3D.White,
        "chef_coat" => Palette3D.White,
        "tuxedo" => Black,
        "royal_robe" => new Color(200, 40, 60, 255),
        _ => null,
    };

    /// <summary>The manager dressed in <paramref name="worn"/>: his own figure, then every worn accessory.</summary>
    public static void DressedManager(MeshBuilder b, Matrix4x4 m, IReadOnlyList<string> worn, Color hair, Color skin)
    {
        // Null means no top met so far, which is not the same as a white top: the choice of scarf
        // below depends on the difference.
        Color? shirt = null;
        var hat = false;
        foreach (var kind in worn)
        {
            // The first top in the list decides the body colour, as ??= leaves a found colour
            // alone. For apron then tuxedo the body is white, though the second loop still adds
            // the tuxedo's front.
            shirt ??= ShirtOf(kind);
            hat |= IsHat(kind);
        }
        // a coat of his own keeps the red scarf only where it suits the look
        var scarf = shirt == null || worn.Contains("apron") || worn.Contains("chef_coat") ? new Color(230, 70, 60, 255) : (Color?)null;
        // With nothing worn this gives the plain figure: white shirt, red scarf and chef's hat.
        PropMeshes.Person(b, m, shirt ?? Palette3D.White, hair, skin, !hat, scarf);
        // The result of Add is dropped, so a kind it does not know leaves no shape and raises no
        // error.
        foreach (var kind in worn) Add(b, m, kind);
    }

    /// <summary>Adds the accessory of one kind; false for a kind with no shape in the world.</summary>
    public static bool Add(MeshBuilder b, Matrix4x4 m, string kind)
    {
        // Names match exactly, case included, and null falls to the default. The numbers are
        // fitted to the body and head ellipsoids in Person, so a change of size there has to be
        // followed here.
        switch (kind)
        {
            // ---- hats ----
            case "cap":
                // The dome is a little wider than the hair (0.32 against 0.31) and tops out at 1.8
                // against 1.76, so the hair does not poke through.
                b.Sphere(m, new Vector3(0, 1.6f, -0.01f), new Vector3(0.32f, 0.2f, 0.31f), 3, 8, Red);
                b.Box(m, new Vector3(0, 1.62f, 0.3f), new Vector3(0.4f, 0.04f, 0.26f), Red);
                b.Sphere(m, new Vector3(0, 1.8f, 0), new Vector3(0.05f), 2, 4, Palette3D.White);
                return true;
            case "bandana":
                b.Sphere(m, new Vector3(0, 1.6f, -0.02f), new Vector3(0.33f, 0.21f, 0.32f), 3, 8, Red);
                // Knot and tail sit at negative z, the back of the head.
                b.Sphere(m, new Vector3(-0.06f, 1.56f, -0.33f), new Vector3(0.08f, 0.06f, 0.06f), 2, 5, Red);
                b.Box(m, new Vector3(0.06f, 1.46f, -0.34f), new Vector3(0.07f, 0.18f, 0.04f), Red);
                return true;
            case "straw_hat":
                b.Cylinder(m, new Vector3(0, 1.64f, 0), 0.58f, 0.56f, 0.04f, 10, Palette3D.Straw);
                b.Cylinder(m, new Vector3(0, 1.66f, 0), 0.28f, 0.25f, 0.24f, 8, Palette3D.Straw);
                // The band's radius stays just above the crown's (0.285 against about 0.278 at
                // this height); equal radii would make the two surfaces flicker. End discs would
                // lie almost wholly inside the crown, so they are left off.
                b.Cylinder(m, new Vector3(0, 1.68f, 0), 0.285f, 0.28f, 0.06f, 8, Red, caps: false);
                return true;
            case "sailor_hat":
                b.Cylinder(m, new Vector3(0, 1.64f, 0), 0.3f, 0.34f, 0.16f, 8, Palette3D.White);
                b.Cylinder(m, new Vector3(0, 1.64f, 0), 0.305f, 0.31f, 0.06f, 8, Navy, caps: false);
                b.Box(m, new Vector3(0, 1.6f, -0.3f), new Vector3(0.06f, 0.16f, 0.03f), Navy);
                return true;
            case "beret":
                b.Sphere(m, new Vector3(0.05f, 1.72f, -0.02f), new Vector3(0.37f, 0.11f, 0.35f), 3, 8, Navy);
                b.Cylinder(m, new Vector3(0.05f, 1.8f, -0.02f), 0.03f, 0.02f, 0.07f, 4, Navy);
                return true;
            case "chef_hat_tall":
                b.Cylinder(m, new Vector3(0, 1.64f, 0), 0.25f, 0.27f, 0.5f, 8, Palette3D.White);
                // The puff reaches down to 2.02 while the cylinder ends at 2.14; the overlap
                // closes the join.
                b.Sphere(m, new Vector3(0, 2.22f, 0), new Vector3(0.33f, 0.2f, 0.33f), 3, 8, Palette3D.White);
                b.Cylinder(m, new Vector3(0, 1.66f, 0), 0.26f, 0.26f, 0.05f, 8, Red, caps: false);
                return true;
            case "pirate_hat":
                b.Cylinder(m, new Vector3(0, 1.64f, 0), 0.46f, 0.44f, 0.05f, 8, Black);
                b.Sphere(m, new Vector3(0, 1.74f, 0), new Vector3(0.3f, 0.2f, 0.3f), 3, 8, Black);
                b.Box(m, new Vector3(0, 1.8f, 0.3f), new Vector3(0.5f, 0.22f, 0.05f), Black);
                b.Sphere(m, new Vector3(0, 1.82f, 0.34f), new Vector3(0.055f), 2, 5, Palette3D.White);
                return true;
            case "crown":
                b.Cylinder(m, new Vector3(0, 1.66f, 0), 0.25f, 0.26f, 0.14f, 8, Gold, caps: false);
                for (var i = 0; i < 5; i++)
                {
                    // The quarter turn puts the first point at the front: for i = 0 the cosine is
                    // 0 and the sine 1, so it stands at z = 0.24, above the red jewel.
                    var a = MathF.Tau * i / 5 + MathF.PI / 2;
                    // The height 1.8 is the top of the band, 1.66 + 0.14, so the points have to
                    // move with it.
                    var at = new Vector3(MathF.Cos(a) * 0.24f, 1.8f, MathF.Sin(a) * 0.24f);
                    b.Cylinder(m, at, 0.06f, 0f, 0.14f, 4, Gold);
                    // The ball's centre is 0.02 above the cone's tip, less than its radius of
                    // 0.035, so the two touch.
                    b.Sphere(m, at + new Vector3(0, 0.16f, 0), new Vector3(0.035f), 2, 4, Gold);
                }
                b.Sphere(m, new Vector3(0, 1.73f, 0.26f), new Vector3(0.05f), 2, 5, Red);
                return true;

            // ---- tops ----
            case "tshirt":
                // The hem's radius of 0.375 clears the body's half width of 0.36. With end discs
                // it would show as a white plate round the waist.
                b.Cylinder(m, new Vector3(0, 0.68f, 0), 0.375f, 0.37f, 0.07f, 10, Palette3D.White, caps: false);
                return true;
            case "apron":
                b.Box(m, new Vector3(0, 0.66f, 0.27f), new Vector3(0.42f, 0.5f, 0.06f), new Color(240, 110, 96, 255));
                // The pocket's front is at z = 0.315 and the apron's at 0.30, so the two faces
                // never share a plane.
                b.Box(m, new Vector3(0, 0.72f, 0.305f), new Vector3(0.2f, 0.12f, 0.02f), new Color(255, 150, 130, 255));
                return true;
            case "hawaiian_shirt":
                foreach (var (x, y) in new[] { (-0.16f, 0.88f), (0.14f, 0.66f), (-0.05f, 0.56f), (0.18f, 0.94f) })
                    b.Sphere(m, new Vector3(x, y, 0.27f), new Vector3(0.065f, 0.065f, 0.03f), 2, 5, new Color(255, 120, 150, 255));
                return true;
            case "sailor_shirt":
                foreach (var y in new[] { 0.58f, 0.72f, 0.86f })
                    b.Cylinder(m, new Vector3(0, y, 0), 0.37f, 0.36f, 0.05f, 10, Navy, caps: false);
                b.Box(m, new Vector3(0, 1.02f, -0.2f), new Vector3(0.46f, 0.05f, 0.22f), Navy);
                return true;
            case "vest":
                // The sign mirrors one panel to both sides. They cover x from 0.08 to 0.24 each
                // way, leaving a strip of the white body 0.16 wide between them.
                foreach (var s in new[] { -1f, 1f })
                    b.Box(m, new Vector3(s * 0.16f, 0.8f, 0.23f), new Vector3(0.16f, 0.54f, 0.1f), new Color(150, 40, 56, 255));
                return true;
            case "chef_coat":
                foreach (var s in new[] { -1f, 1f })
                    foreach (var y in new[] { 0.62f, 0.78f, 0.94f })
                        b.Sphere(m, new Vector3(s * 0.08f, y, 0.3f), new Vector3(0.03f), 2, 4, Black);
                return true;
            case "tuxedo":
                b.Box(m, new Vector3(0, 0.84f, 0.26f), new Vector3(0.16f, 0.4f, 0.06f), Palette3D.White);
                // Two flattened balls, each 0.06 in half width and centred 0.06 off the middle,
                // meet at x = 0 as a bow tie.
                b.Sphere(m, new Vector3(-0.06f, 1.0f, 0.3f), new Vector3(0.06f, 0.045f, 0.03f), 2, 4, Red);
                b.Sphere(m, new Vector3(0.06f, 1.0f, 0.3f), new Vector3(0.06f, 0.045f, 0.03f), 2, 4, Red);
                return true;
            case "royal_robe":
                b.Box(m, new Vector3(0, 0.62f, -0.27f), new Vector3(0.66f, 0.86f, 0.06f), new Color(120, 44, 170, 255));
                // This collar takes the height of Person's scarf, which DressedManager leaves out
                // for a robe unless an apron or chef's coat is worn too.
                b.Cylinder(m, new Vector3(0, 1.02f, 0), 0.33f, 0.3f, 0.1f, 10, Palette3D.White);
                return true;

            // ---- tools in the hand ----
            case "oven_mitt":
                // Things in the hand stand at about x = 0.44, clear of the body's half width of
                // 0.36.
                b.Sphere(m, new Vector3(0.44f, 0.66f, 0.08f), new Vector3(0.12f, 0.15f, 0.1f), 3, 6, Red);
                b.Cylinder(m, new Vector3(0.44f, 0.48f, 0.08f), 0.09f, 0.1f, 0.08f, 6, Palette3D.White);
                return true;
            case "spatula":
                Tool(b, m, Handle, 0.3f);
                b.Box(m, new Vector3(0.44f, 1.0f, 0.1f), new Vector3(0.18f, 0.22f, 0.03f), Black);
                return true;
            case "ladle":
                Tool(b, m, Silver, 0.4f);
                b.Sphere(m, new Vector3(0.44f, 1.06f, 0.1f), new Vector3(0.12f, 0.08f, 0.12f), 3, 6, Silver);
                return true;
            case "whisk":
                Tool(b, m, Handle, 0.22f);
                b.Sphere(m, new Vector3(0.44f, 1.02f, 0.1f), new Vector3(0.1f, 0.2f, 0.1f), 3, 6, Silver);
                return true;
            case "tongs":
                b.Box(m, new Vector3(0.4f, 0.82f, 0.1f), new Vector3(0.035f, 0.5f, 0.05f), Silver);
                b.Box(m, new Vector3(0.48f, 0.82f, 0.1f), new Vector3(0.035f, 0.5f, 0.05f), Silver);
                return true;
            case "knife":
                b.Cylinder(m, new Vector3(0.44f, 0.6f, 0.1f), 0.04f, 0.04f, 0.18f, 5, Black);
                // The blade's lower end, 0.94 - 0.16 = 0.78, is just where the handle stops (0.6 +
                // 0.18).
                b.Box(m, new Vector3(0.44f, 0.94f, 0.1f), new Vector3(0.1f, 0.32f, 0.02f), Silver);
                return true;
            case "pepper_mill":
                b.Cylinder(m, new Vector3(0.44f, 0.5f, 0.1f), 0.08f, 0.06f, 0.4f, 6, new Color(130, 80, 46, 255));
                b.Sphere(m, new Vector3(0.44f, 0.94f, 0.1f), new Vector3(0.07f), 2, 5, new Color(100, 60, 34, 255));
                return true;
            case "golden_spatula":
                Tool(b, m, Gold, 0.3f);
                b.Box(m, new Vector3(0.44f, 1.0f, 0.1f), new Vector3(0.2f, 0.24f, 0.03f), Gold);
                return true;
            default:
                // Nothing has been added to the builder when this is reached.
                return false;
        }
    }

    /// <summary>A handle held at the figure's side, rising from the hand.</summary>
    private static void Tool(MeshBuilder b, Matrix4x4 m, Color c, float length)
    {
        // Person draws no arms or hands, so the fist round the handle is made here.
        b.Sphere(m, new Vector3(0.44f, 0.62f, 0.08f), new Vector3(0.08f), 2, 5, Palette3D.Skin);
        // The full height is 0.3 more than length: the whisk's 0.22 gives a handle from 0.58 to
        // 1.10. Tool heads have fixed heights in Add and do not follow a changed length.
        b.Cylinder(m, new Vector3(0.44f, 0.58f, 0.1f), 0.03f, 0.03f, 0.3f + length, 5, c);
    }
}
