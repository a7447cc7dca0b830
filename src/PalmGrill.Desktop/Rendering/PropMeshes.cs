/*
 * Builds the island's scenery, stand furniture and people from boxes, cylinders, spheres and loose
 * triangles appended to a mesh builder. Add picks a piece of scenery by its kind string and turns
 * colour and variant into what that shape takes; Stand, Counter, Machine, Person and the like have
 * no kind there and are called directly. Shapes are written in their own space with y up. Box,
 * Cylinder and Sphere apply the matrix m themselves, while Triangle and Quad take no matrix, so
 * their corners are transformed here first. No state is kept, so the shapes can be added in any
 * order.
 */
using System.Numerics;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>Low-poly shapes of the world, added to a mesh builder at a transform.</summary>
public static class PropMeshes
{
    private static Color Hex(string? hex, Color fallback)
    {
        if (hex == null || !PalmGrill.Engine.Core.Rgba.TryParseHex(hex, out var c) || c == PalmGrill.Engine.Core.Rgba.White) return fallback;
        return new Color(c.R, c.G, c.B, c.A);
    }

    /// <summary>
    /// Names the same fifteen kinds as the switch in Add, and the two have to stay in step: a kind
    /// found only here would be reported as known and then add nothing.
    /// </summary>
    public static bool Knows(string kind) => kind is "palm" or "rock" or "umbrella" or "towel" or "hut" or "flowers" or "lamp" or "boat" or "buoy"
        or "lighthouse" or "pier" or "tiki" or "surfboard" or "crates" or "quay";

    /// <summary>
    /// Returns false, with the builder untouched, for a kind it does not know. Shapes that take no
    /// colour or variant ignore those arguments.
    /// </summary>
    public static bool Add(MeshBuilder b, string kind, Matrix4x4 m, PalmGrill.Engine.Core.Rgba color, int variant)
    {
        var tint = new Color(color.R, color.G, color.B, color.A);
        // White stands for no colour chosen and gives the shape its own default, so an umbrella,
        // towel, buoy or surfboard cannot be asked for in exactly that white.
        var custom = color != PalmGrill.Engine.Core.Rgba.White;
        switch (kind)
        {
            case "palm": Palm(b, m, variant); return true;
            case "rock": Rock(b, m, variant); return true;
            case "umbrella": Umbrella(b, m, custom ? tint : new Color(255, 111, 97, 255)); return true;
            case "towel": Towel(b, m, custom ? tint : new Color(255, 213, 79, 255)); return true;
            case "hut": Hut(b, m); return true;
            case "flowers": Flowers(b, m, variant); return true;
            case "lamp": Lamp(b, m); return true;
            case "boat": Boat(b, m); return true;
            case "buoy": Buoy(b, m, custom ? tint : new Color(255, 82, 82, 255)); return true;
            case "lighthouse": Lighthouse(b, m); return true;
            case "pier": Pier(b, m); return true;
            case "tiki": Tiki(b, m); return true;
            case "surfboard": Surfboard(b, m, custom ? tint : new Color(255, 152, 0, 255)); return true;
            case "crates": Crates(b, m); return true;
            case "quay": VesselMeshes.Quay(b, m, variant); return true;
            default: return false;
        }
    }

    public static void Palm(MeshBuilder b, Matrix4x4 m, int variant)
    {
        // Variants 0, 1 and 2 lean by 0.18, 0.26 and 0.34; variant 3 leans like 0 again, but its
        // leaves are turned differently.
        var lean = 0.18f + 0.08f * (variant % 3);
        var h = 0f;
        var x = 0f;
        const int segs = 6;
        var segH = 0.62f;
        for (var i = 0; i < segs; i++)
        {
            // The trunk thins by 0.016 a segment, and each starts slightly narrower than the one
            // below ends (0.184 on 0.19).
            var r0 = 0.2f - i * 0.016f;
            var r1 = 0.19f - i * 0.016f;
            var c = i % 2 == 0 ? Palette3D.Trunk : new Color(160, 112, 66, 255);
            b.Cylinder(m, new Vector3(x, h, 0), r0, r1, segH, 6, c, caps: false);
            h += segH;
            // Segments stay upright and are only shifted, by a step that grows with i, which makes
            // the trunk curve. The six steps add up to 5.7 times lean, about 1.03 for variant 0.
            x += lean * (0.5f + i * 0.18f);
        }
        // After the loop, h and x are where a seventh segment would start: 3.72 up, with leaves
        // and coconuts placed from there.
        var top = new Vector3(x, h, 0);
        var leaves = 7;
        for (var i = 0; i < leaves; i++)
        {
            var a = MathF.Tau * i / leaves + variant * 0.4f;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            // The cross product with the up axis is a level unit vector across the leaf, so the
            // leaf is 0.84 wide at its middle.
            var side = Vector3.Cross(dir, Vector3.UnitY) * 0.42f;
            // The middle rises 0.25 above the crown and the tip drops 0.55 below it, so the two
            // triangles form a bent leaf.
            var mid = top + dir * 1.3f + new Vector3(0, 0.25f, 0);
            var tip = top + dir * 2.5f + new Vector3(0, -0.55f, 0);
            var col = i % 2 == 0 ? Palette3D.Leaf : Palette3D.LeafDark;
            var p0 = Vector3.Transform(top, m);
            var pl = Vector3.Transform(mid + side, m);
            var pr = Vector3.Transform(mid - side, m);
            var pt = Vector3.Transform(tip, m);
            b.Triangle(p0, pl, pr, col);
            b.Triangle(pl, pt, pr, col);
        }
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.Tau * i / 3;
            b.Sphere(m, top + new Vector3(MathF.Cos(a) * 0.22f, -0.2f, MathF.Sin(a) * 0.22f), new Vector3(0.17f), 3, 5, Palette3D.Coconut);
        }
    }

    public static void Rock(MeshBuilder b, Matrix4x4 m, int variant)
    {
        // The variant adds height both ways from a fixed centre: variant 0 spans -0.3 to 0.7,
        // variant 1 -0.4 to 0.8. The part below zero sinks into the ground.
        b.Sphere(m, new Vector3(0, 0.2f, 0), new Vector3(0.75f, 0.5f + 0.1f * variant, 0.6f), 3, 6, Palette3D.Rock);
        b.Sphere(m, new Vector3(0.55f, 0.1f, 0.2f), new Vector3(0.4f, 0.3f, 0.35f), 3, 5, new Color(130, 134, 142, 255));
    }

    public static void Umbrella(MeshBuilder b, Matrix4x4 m, Color color)
    {
        // The pole ends at 2.3, between the canopy's rim at 2.05 and its tip at 2.75, so its end
        // stays under the cloth.
        b.Cylinder(m, Vector3.Zero, 0.05f, 0.05f, 2.3f, 5, Palette3D.White);
        // Has to be even: with an odd count the first and last wedges would have the same colour
        // side by side.
        const int sides = 10;
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var c = i % 2 == 0 ? color : Palette3D.White;
            var tip = Vector3.Transform(new Vector3(0, 2.75f, 0), m);
            var p0 = Vector3.Transform(new Vector3(MathF.Cos(a0) * 1.5f, 2.05f, MathF.Sin(a0) * 1.5f), m);
            var p1 = Vector3.Transform(new Vector3(MathF.Cos(a1) * 1.5f, 2.05f, MathF.Sin(a1) * 1.5f), m);
            // Corner order does not matter to the shading, because Shade turns the normal to the
            // camera's side.
            b.Triangle(tip, p0, p1, c);
        }
    }

    public static void Towel(MeshBuilder b, Matrix4x4 m, Color color)
    {
        b.Box(m, new Vector3(0, 0.03f, 0), new Vector3(1.0f, 0.05f, 1.9f), color);
        // Steps by two to skip zero, giving one stripe near each end. Their tops are at 0.07,
        // above the cloth's 0.055, so they do not flicker against it.
        for (var i = -1; i <= 1; i += 2)
            b.Box(m, new Vector3(0, 0.06f, i * 0.55f), new Vector3(1.0f, 0.02f, 0.16f), Palette3D.White);
    }

    public static void Hut(MeshBuilder b, Matrix4x4 m)
    {
        b.Box(m, new Vector3(0, 0.8f, 0), new Vector3(2.4f, 1.6f, 2.0f), Palette3D.WoodLight);
        // The door spans z 0.99 to 1.03 and the wall ends at 1.0, so it stands 0.03 proud; the
        // window does the same.
        b.Box(m, new Vector3(0, 0.55f, 1.01f), new Vector3(0.6f, 1.1f, 0.04f), Palette3D.WoodDark);
        b.Box(m, new Vector3(0.75f, 1.0f, 1.01f), new Vector3(0.45f, 0.4f, 0.04f), new Color(120, 200, 230, 255));
        // Four sides and a top radius of zero make a pyramid. Cylinder starts at angle zero, so
        // its corners point along the x and z axes.
        b.Cylinder(m, new Vector3(0, 1.6f, 0), 2.0f, 0.0f, 1.4f, 4, Palette3D.Straw, caps: false);
    }

    public static void Flowers(MeshBuilder b, Matrix4x4 m, int variant)
    {
        b.Sphere(m, new Vector3(0, 0.25f, 0), new Vector3(0.7f, 0.4f, 0.6f), 3, 6, new Color(70, 160, 80, 255));
        Color[] petals = { new(255, 90, 120, 255), new(255, 220, 80, 255), new(250, 250, 250, 255), new(190, 110, 230, 255) };
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.Tau * i / 5 + variant;
            // Five blooms share four colours, so the first and last match. The index needs i +
            // variant to be zero or more, as % keeps the sign of a negative number.
            b.Sphere(m, new Vector3(MathF.Cos(a) * 0.45f, 0.55f, MathF.Sin(a) * 0.38f), new Vector3(0.14f), 2, 5, petals[(i + variant) % petals.Length]);
        }
    }

    public static void Lamp(MeshBuilder b, Matrix4x4 m)
    {
        b.Cylinder(m, Vector3.Zero, 0.07f, 0.05f, 2.2f, 5, new Color(70, 70, 80, 255));
        // The bulb is only a pale colour, shaded like the rest, and its lower end at 2.13 swallows
        // the top of the pole.
        b.Sphere(m, new Vector3(0, 2.35f, 0), new Vector3(0.22f), 3, 6, new Color(255, 236, 150, 255));
    }

    public static void Boat(MeshBuilder b, Matrix4x4 m)
    {
        // The hull spans y -0.4 to 0.1, so most of it lies below the origin.
        b.Box(m, new Vector3(0, -0.15f, 0), new Vector3(1.3f, 0.5f, 3.2f), new Color(236, 236, 236, 255));
        b.Box(m, new Vector3(0, 0.12f, 0), new Vector3(1.34f, 0.1f, 3.24f), new Color(66, 133, 220, 255));
        b.Box(m, new Vector3(0, 0.05f, 0.2f), new Vector3(1.0f, 0.2f, 1.2f), Palette3D.Wood);
        // Four sides and a height of 0.01 make a nearly flat diamond. Its front corner, at z = 1.6
        // + 0.6 = 2.2, forms the pointed bow beyond the hull.
        b.Cylinder(m, new Vector3(0, 0.1f, 1.6f), 0.6f, 0.0f, 0.01f, 4, new Color(236, 236, 236, 255));
    }

    public static void Buoy(MeshBuilder b, Matrix4x4 m, Color color)
    {
        b.Cylinder(m, new Vector3(0, -0.3f, 0), 0.35f, 0.3f, 0.5f, 8, color);
        // Starts at the height and radius where the coloured part ends (0.2 and 0.3), so the
        // outline is unbroken.
        b.Cylinder(m, new Vector3(0, 0.2f, 0), 0.3f, 0.12f, 0.4f, 8, Palette3D.White);
    }

    public static void Lighthouse(MeshBuilder b, Matrix4x4 m)
    {
        b.Cylinder(m, new Vector3(0, -0.3f, 0), 1.3f, 1.2f, 0.5f, 10, Palette3D.Rock);
        // A band's top radius, 0.85 - 0.1i, equals the next one's bottom radius, so the tower
        // tapers without steps and needs no end discs.
        for (var i = 0; i < 5; i++)
            b.Cylinder(m, new Vector3(0, 0.2f + i * 1.1f, 0), 0.95f - i * 0.1f, 0.85f - i * 0.1f, 1.1f, 10, i % 2 == 0 ? Palette3D.White : new Color(226, 60, 54, 255), caps: false);
        // Stands on the fifth band, whose top is 0.2 + 5 × 1.1 = 5.7. Changing the bands' number
        // or height means moving this and the roof.
        b.Cylinder(m, new Vector3(0, 5.7f, 0), 0.6f, 0.6f, 0.7f, 8, new Color(255, 236, 150, 255));
        b.Cylinder(m, new Vector3(0, 6.4f, 0), 0.75f, 0.0f, 0.8f, 8, new Color(226, 60, 54, 255));
    }

    public static void Pier(MeshBuilder b, Matrix4x4 m)
    {
        // Planks 0.52 deep at a pitch of 0.62 leave gaps of 0.1. The pier runs from the origin
        // toward +z, to about 5.2, and the five pairs of posts span the same length.
        for (var i = 0; i < 9; i++)
            b.Box(m, new Vector3(0, 0.05f, i * 0.62f), new Vector3(2.0f, 0.12f, 0.52f), i % 2 == 0 ? Palette3D.Wood : Palette3D.WoodLight);
        for (var i = 0; i < 5; i++)
            foreach (var x in new[] { -0.95f, 0.95f })
                b.Cylinder(m, new Vector3(x, -1.0f, i * 1.3f), 0.12f, 0.12f, 1.3f, 6, Palette3D.WoodDark);
    }

    public static void Tiki(MeshBuilder b, Matrix4x4 m)
    {
        b.Cylinder(m, Vector3.Zero, 0.09f, 0.07f, 1.7f, 6, Palette3D.WoodDark);
        b.Cylinder(m, new Vector3(0, 1.7f, 0), 0.16f, 0.2f, 0.25f, 6, Palette3D.Straw);
        b.Cylinder(m, new Vector3(0, 1.95f, 0), 0.16f, 0.0f, 0.45f, 6, new Color(255, 150, 40, 255));
        b.Cylinder(m, new Vector3(0, 2.0f, 0), 0.09f, 0.0f, 0.25f, 6, new Color(255, 230, 90, 255));
    }

    public static void Surfboard(MeshBuilder b, Matrix4x4 m, Color color)
    {
        // The leftmost matrix acts first: tilt by 1.2 radians (about 69 degrees), then lift, then
        // place. In another order the lift would be tilted too. The lower end comes to 0.9 - 0.93,
        // just under the ground.
        var tilt = Matrix4x4.CreateRotationX(-1.2f) * Matrix4x4.CreateTranslation(0, 0.9f, 0) * m;
        b.Sphere(tilt, Vector3.Zero, new Vector3(0.32f, 0.06f, 1.0f), 2, 8, color);
        b.Box(tilt, new Vector3(0, 0.05f, 0), new Vector3(0.08f, 0.03f, 1.6f), Palette3D.White);
    }

    public static void Crates(MeshBuilder b, Matrix4x4 m)
    {
        b.Box(m, new Vector3(0, 0.35f, 0), new Vector3(0.7f, 0.7f, 0.7f), Palette3D.WoodLight);
        b.Box(m, new Vector3(0.75f, 0.3f, 0.1f), new Vector3(0.6f, 0.6f, 0.6f), Palette3D.Wood);
        // Its underside, 1.0 - 0.3 = 0.7, rests on the larger crate.
        b.Box(m, new Vector3(0.3f, 1.0f, 0.05f), new Vector3(0.6f, 0.6f, 0.6f), Palette3D.Wood);
        b.Cylinder(m, new Vector3(-0.7f, 0, 0.2f), 0.3f, 0.3f, 0.8f, 8, new Color(150, 100, 60, 255));
    }

    /// <summary>A stand: a wooden counter with a coloured front, posts and a striped awning.</summary>
    public static void Stand(MeshBuilder b, Matrix4x4 m, Color color)
    {
        b.Box(m, new Vector3(0, 0.55f, 0), new Vector3(2.2f, 1.1f, 1.1f), Palette3D.Wood);
        b.Box(m, new Vector3(0, 0.55f, 0.57f), new Vector3(2.1f, 0.9f, 0.05f), color);
        b.Box(m, new Vector3(0, 1.13f, 0.05f), new Vector3(2.35f, 0.08f, 1.3f), Palette3D.WoodLight);
        // Posts stand only at the back. They start inside the counter and end at 2.55, the height
        // of the awning's rear edge.
        foreach (var x in new[] { -1.05f, 1.05f })
            b.Box(m, new Vector3(x, 1.6f, -0.45f), new Vector3(0.1f, 1.9f, 0.1f), Palette3D.WoodDark);
        // An odd number gives both outer stripes the stand's own colour.
        const int stripes = 7;
        var w = 2.5f / stripes;
        for (var i = 0; i < stripes; i++)
        {
            // Stripes run from -1.25 to 1.25, so this start has to stay half of the 2.5 width
            // divided above.
            var x0 = -1.25f + i * w;
            var c = i % 2 == 0 ? color : Palette3D.White;
            var a = Vector3.Transform(new Vector3(x0, 2.55f, -0.6f), m);
            var bb = Vector3.Transform(new Vector3(x0 + w, 2.55f, -0.6f), m);
            var cc = Vector3.Transform(new Vector3(x0 + w, 2.0f, 0.85f), m);
            var d = Vector3.Transform(new Vector3(x0, 2.0f, 0.85f), m);
            b.Quad(a, bb, cc, d, c);
            // scalloped edge
            var e0 = Vector3.Transform(new Vector3(x0, 2.0f, 0.85f), m);
            var e1 = Vector3.Transform(new Vector3(x0 + w, 2.0f, 0.85f), m);
            // The point hangs midway along the stripe's front edge, 0.22 below it and 0.07 further
            // out.
            var e2 = Vector3.Transform(new Vector3(x0 + w / 2, 1.78f, 0.92f), m);
            b.Triangle(e0, e1, e2, c);
        }
    }

    /// <summary>A kitchen counter.</summary>
    public static void Counter(MeshBuilder b, Matrix4x4 m, Color color)
    {
        b.Box(m, new Vector3(0, 0.45f, 0), new Vector3(1.1f, 0.9f, 0.9f), Palette3D.Steel);
        b.Box(m, new Vector3(0, 0.45f, 0.46f), new Vector3(1.0f, 0.7f, 0.03f), color);
        b.Box(m, new Vector3(0, 0.93f, 0), new Vector3(1.16f, 0.07f, 0.96f), new Color(230, 232, 236, 255));
    }

    /// <summary>The cooking machine on a counter (a grill with a hood).</summary>
    public static void Machine(MeshBuilder b, Matrix4x4 m, Color color)
    {
        // The foot is at y = 0, so to stand on a Counter, whose top is at 0.965, the matrix has to
        // raise it.
        b.Box(m, new Vector3(0, 0.12f, 0), new Vector3(0.8f, 0.24f, 0.6f), new Color(60, 60, 70, 255));
        b.Box(m, new Vector3(0, 0.26f, 0), new Vector3(0.7f, 0.04f, 0.5f), new Color(230, 90, 40, 255));
        b.Box(m, new Vector3(0, 0.45f, -0.22f), new Vector3(0.8f, 0.35f, 0.1f), color);
    }

    public static void Desk(MeshBuilder b, Matrix4x4 m)
    {
        b.Box(m, new Vector3(0, 0.5f, 0), new Vector3(1.8f, 1.0f, 0.8f), Palette3D.Wood);
        b.Box(m, new Vector3(0, 1.03f, 0), new Vector3(1.95f, 0.07f, 0.95f), Palette3D.WoodLight);
        b.Box(m, new Vector3(0, 0.5f, 0.41f), new Vector3(1.6f, 0.7f, 0.03f), new Color(66, 165, 245, 255));
        // Starts at 1.05, slightly inside the desk's top surface at 1.065, so no gap shows under
        // it.
        b.Box(m, new Vector3(-0.45f, 1.2f, -0.05f), new Vector3(0.5f, 0.3f, 0.4f), new Color(80, 84, 96, 255));
        b.Box(m, new Vector3(-0.45f, 1.42f, -0.15f), new Vector3(0.44f, 0.2f, 0.05f), new Color(140, 230, 160, 255));
    }

    public static void Jar(MeshBuilder b, Matrix4x4 m)
    {
        b.Cylinder(m, Vector3.Zero, 0.2f, 0.22f, 0.45f, 8, Palette3D.Glass);
        b.Cylinder(m, new Vector3(0, 0.45f, 0), 0.23f, 0.23f, 0.06f, 8, new Color(200, 140, 80, 255));
    }

    public static void Coins(MeshBuilder b, Matrix4x4 m)
    {
        // Integer division and remainder shift the coins so the pile looks uneven: i / 2 gives 0,
        // 0, 1, 1. For i = 3 the coin is at x 0.03, y 0.24, z 0.03.
        for (var i = 0; i < 4; i++)
            b.Cylinder(m, new Vector3((i % 2) * 0.06f - 0.03f, 0.03f + i * 0.07f, (i / 2) * 0.05f - 0.02f), 0.13f, 0.13f, 0.05f, 8, Palette3D.Gold);
    }

    /// <summary>A round-bodied person: shirt, head, hair; <paramref name="hat"/> adds a chef's hat.</summary>
    public static void Person(MeshBuilder b, Matrix4x4 m, Color shirt, Color hair, Color skin, bool hat, Color? scarf = null)
    {
        // Legs reach 0.45 and the body starts at 0.36, so they join without a gap. OutfitMeshes
        // places hats, tops and tools by the numbers in this method.
        b.Cylinder(m, new Vector3(-0.14f, 0, 0), 0.09f, 0.1f, 0.45f, 5, new Color(60, 70, 110, 255));
        b.Cylinder(m, new Vector3(0.14f, 0, 0), 0.09f, 0.1f, 0.45f, 5, new Color(60, 70, 110, 255));
        b.Sphere(m, new Vector3(0, 0.78f, 0), new Vector3(0.36f, 0.42f, 0.3f), 4, 8, shirt);
        b.Sphere(m, new Vector3(0, 1.42f, 0), new Vector3(0.3f, 0.3f, 0.28f), 4, 8, skin);
        // The hair is set 0.04 back and reaches only z = 0.25, behind the head's 0.28, which keeps
        // the face clear.
        b.Sphere(m, new Vector3(0, 1.56f, -0.04f), new Vector3(0.31f, 0.2f, 0.29f), 3, 8, hair);
        b.Sphere(m, new Vector3(-0.1f, 1.45f, 0.26f), new Vector3(0.045f), 2, 4, new Color(40, 40, 50, 255));
        b.Sphere(m, new Vector3(0.1f, 1.45f, 0.26f), new Vector3(0.045f), 2, 4, new Color(40, 40, 50, 255));
        // A null scarf adds nothing. At 1.08 to 1.18 it wraps the place where body (up to 1.2) and
        // head (from 1.12) overlap.
        if (scarf is { } s) b.Cylinder(m, new Vector3(0, 1.08f, 0), 0.27f, 0.25f, 0.1f, 8, s);
        if (hat)
        {
            // Taller headgear or a changed head height has to be matched by the hats in
            // OutfitMeshes, which start at about the same level.
            b.Cylinder(m, new Vector3(0, 1.66f, 0), 0.24f, 0.26f, 0.28f, 8, Palette3D.White);
            b.Sphere(m, new Vector3(0, 2.0f, 0), new Vector3(0.3f, 0.16f, 0.3f), 3, 8, Palette3D.White);
        }
    }
}
