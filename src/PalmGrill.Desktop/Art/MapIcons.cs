/*
 * Builds one drawing routine per entry of IslandMaps.All and turns each island's world coordinates
 * into a small top-down picture. Table only stores closures; the painting happens when a caller
 * runs an entry with a Sketch. Draw then makes a Map from the island's outline, and prop positions
 * go through that Map before they are painted in place or by a helper such as Pier, Hut or Torch.
 * Painting order is depth order: sea, rocks, piers and boats first, then the sand that covers the
 * inner ends of the piers, then whatever stands on the island.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// The island map icons of the island-move page, "mapicon/1" to "/14": each island's own outline seen from above on
/// a patch of its sea, with its deck and stands, palms, and the landmarks of its group (jetty, lighthouse, torches,
/// surfboards). The shapes come from <see cref="IslandMaps"/>, which tools/mapicons.py copies from the island content.
/// </summary>
internal static class MapIcons
{
    /// <summary>
    /// Keys count from 1 while the list counts from 0, so reordering IslandMaps.All renames the
    /// icons. The lambdas read Palm and Trunk only when run, which is why those colours may be
    /// initialised after Table.
    /// </summary>
    public static readonly (string Key, Action<Sketch> Draw)[] Table =
        [.. IslandMaps.All.Select((island, i) => ($"mapicon/{i + 1}", (Action<Sketch>)(k => Draw(k, island))))];

    /// <summary>Side of the box the island's outline is fitted into, in icon units.</summary>
    private const float IslandSpan = 70;

    private static readonly Color Palm = Ink.Hex("#2FA04A");
    private static readonly Color Trunk = Ink.Hex("#8A5A2A");

    /// <summary>World [x, z] to icon units: the outline's box centred and fitted to <see cref="IslandSpan"/>.</summary>
    private readonly struct Map
    {
        private readonly float _cx, _cz, _s;

        /// <summary>
        /// Takes a flat list of x, z pairs. An outline spanning x -10..10 and z -5..5 gets centre
        /// (0, 0) and scale 70 / 20 = 3.5; the longer side decides, so proportions are kept.
        /// </summary>
        public Map(float[] outline)
        {
            float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
            for (int i = 0; i + 1 < outline.Length; i += 2)
            {
                minX = MathF.Min(minX, outline[i]);
                maxX = MathF.Max(maxX, outline[i]);
                minZ = MathF.Min(minZ, outline[i + 1]);
                maxZ = MathF.Max(maxZ, outline[i + 1]);
            }
            _cx = (minX + maxX) / 2;
            _cz = (minZ + maxZ) / 2;
            // The 1e-3 floor prevents a division by zero when the outline's points all coincide.
            _s = IslandSpan / MathF.Max(MathF.Max(maxX - minX, maxZ - minZ), 1e-3f);
        }

        public float Scale => _s;

        /// <summary>
        /// World z grows down the icon, and the centre lies at (50, 52), two units below the
        /// middle. With centre (0, 0) and scale 3.5, world (10, -5) lands on (85, 34.5).
        /// </summary>
        public (float X, float Y) this[float x, float z] => (50 + ((x - _cx) * _s), 52 + ((z - _cz) * _s));

        /// <summary>Like the indexer, but kept inside the sea tile so props far out in the water still show.</summary>
        public (float X, float Y) Inside(float x, float z, float margin = 11)
        {
            var (px, py) = this[x, z];
            // Each axis is clamped on its own, so a prop beyond a corner ends up in that corner.
            // The margin must not exceed 50, or Math.Clamp throws because its minimum passes its
            // maximum.
            return (Math.Clamp(px, margin, 100 - margin), Math.Clamp(py, margin, 100 - margin));
        }
    }

    /// <summary>
    /// Reads the island's flat arrays in fixed strides of two or three values, and the loop bounds
    /// skip an incomplete last group. Moving a block changes what covers what.
    /// </summary>
    private static void Draw(Sketch k, IslandMaps.Island isle)
    {
        var map = new Map(isle.Outline);
        var sea = Ink.Hex(isle.Sea);
        var sand = Ink.Hex(isle.Sand);
        var grass = Ink.Hex(isle.Grass);

        // The sea patch with a few wave marks.
        var tile = Shape.Rect(4, 4, 96, 96, 20);
        k.Part(tile, Paint.Radial(42, 38, 70, Ink.Lighten(sea, 0.25f), Ink.Darken(sea, 0.18f)), sea, 0.5f);
        foreach (var (x, y) in new[] { (14f, 16f), (80f, 12f), (88f, 58f), (12f, 70f), (70f, 90f) })
        {
            k.Flat(Shape.Arc(x, y, 4, 1.6f, 0, 50), Ink.Alpha(Ink.White, 0.55f));
        }

        var pts = new float[isle.Outline.Length];
        for (int i = 0; i + 1 < pts.Length; i += 2)
        {
            (pts[i], pts[i + 1]) = map[isle.Outline[i], isle.Outline[i + 1]];
        }
        var island = Shape.Polygon(pts);
        // The halo reaches 4.5 units past the shore and is painted before the sand, so just its
        // outer rim stays visible as shallow water.
        k.Flat(island.Grow(4.5f), Ink.Alpha(Ink.Lighten(sea, 0.45f), 0.8f));
        k.Canvas.Stroke(island.Grow(4.5f), 1, Ink.Alpha(Ink.White, 0.6f));

        using (k.Within(tile.Grow(-2)))
        {
            int rocks = 0;
            // Each rock is x, z and size. Rocks on the island or within 2 units of it are skipped
            // without counting towards the limit of six. Size 1 gives r = 2.4.
            for (int i = 0; i + 2 < isle.Rocks.Length && rocks < 6; i += 3)
            {
                var (x, y) = map[isle.Rocks[i], isle.Rocks[i + 1]];
                if (!island.Grow(2).Contains(x, y))
                {
                    rocks++;
                    float r = 1.3f + (isle.Rocks[i + 2] * 1.1f);
                    k.Part(Shape.Ellipse(x, y, r * 1.2f, r), Ink.Hex("#9AA4B0"), 0.5f);
                }
            }
        }
        // Piers come before the sand so that the island hides the landward end. The stride is
        // three, but only the first two values are used here.
        for (int i = 0; i + 2 < isle.Piers.Length; i += 3)
        {
            Pier(k, map, isle.Piers[i], isle.Piers[i + 1]);
        }
        for (int i = 0; i + 2 < isle.Boats.Length; i += 3)
        {
            var (x, y) = map.Inside(isle.Boats[i], isle.Boats[i + 1], 12);
            // The heading is taken from the world x, not the clamped icon position, so boats at
            // negative x point left and the others right.
            Boat(k, x, y, isle.Boats[i] < 0);
        }

        // The island: sand, its grass, the deck and the stands on it.
        k.Part(island, Paint.Radial(40, 36, 60, Ink.Lighten(sand, 0.3f), Ink.Darken(sand, 0.08f)), sand, 0.8f);
        // Shrinking the clip by 3.5 units keeps a ring of bare sand between the grass and the
        // shore.
        using (k.Within(island.Grow(-3.5f)))
        {
            var patches = new List<Shape>();
            for (int i = 0; i + 2 < isle.GrassPatches.Length; i += 3)
            {
                var (x, y) = map[isle.GrassPatches[i], isle.GrassPatches[i + 1]];
                // Patch radii are world lengths, so they need the map scale too: radius 2 at scale
                // 3.5 becomes 2 * 3.5 * 1.35 = 9.45 units.
                patches.Add(Shape.Circle(x, y, isle.GrassPatches[i + 2] * map.Scale * 1.35f));
            }
            if (patches.Count > 0)
            {
                // Neighbouring patches melt into one lawn, so the stroke below follows the joined
                // edge instead of each circle. The count check keeps an empty list away from the
                // union.
                var lawn = Shape.SmoothUnion(10, [.. patches]);
                k.Flat(lawn, Paint.Vertical(10, Ink.Lighten(grass, 0.15f), 60, Ink.Darken(grass, 0.1f)));
                k.Canvas.Stroke(lawn, 1, Ink.Alpha(Ink.Darken(grass, 0.3f), 0.6f));
            }
        }
        // The deck is two opposite corners, and an array of another length draws none. The first
        // corner needs the smaller z, because the plank loop climbs from y0 to y1.
        if (isle.Deck.Length == 4)
        {
            var (x0, y0) = map[isle.Deck[0], isle.Deck[1]];
            var (x1, y1) = map[isle.Deck[2], isle.Deck[3]];
            var deckColour = Ink.Mix(Ink.Hex(isle.DeckColor), sand, 0.3f);
            var deck = Shape.Rect(x0, y0, x1, y1, 1.5f);
            k.Part(deck, Paint.Vertical(y0, Ink.Lighten(deckColour, 0.2f), y1, Ink.Darken(deckColour, 0.1f)), deckColour, 0.4f);
            using (k.Within(deck))
            {
                // Starts one plank in, so no seam lies on the top edge; a deck 10 units high gets
                // seams at 2.6, 5.2 and 7.8.
                for (float y = y0 + 2.6f; y < y1; y += 2.6f)
                {
                    k.Flat(Shape.Rect(x0, y, x1, y + 0.5f), Ink.Alpha(Ink.Darken(deckColour, 0.35f), 0.6f));
                }
            }
        }
        for (int i = 0; i + 1 < isle.Stands.Length; i += 2)
        {
            var (x, y) = map[isle.Stands[i], isle.Stands[i + 1]];
            // There must be a colour for each x, z pair; a shorter StandColours array throws here.
            var c = Ink.Hex(isle.StandColours[i / 2]);
            // A little kiosk roof with a white awning stripe, so the number of stands reads.
            float w = Math.Clamp(map.Scale * 3.4f, 4.5f, 8.5f);
            // The width was clamped to stay readable: scale 2 gives 6.8, while scale 3.5 would
            // give 11.9 and is held at 8.5. The roof is 0.9 times as high as it is wide.
            var roof = Shape.Rect(x - (w / 2), y - (w * 0.45f), x + (w / 2), y + (w * 0.45f), 1.2f);
            k.Part(roof, Paint.Vertical(y - w, Ink.Lighten(c, 0.3f), y + w, Ink.Darken(c, 0.15f)), c, 0.3f);
            k.Flat(Shape.Rect(x - (w / 2) + 1, y - 0.5f, x + (w / 2) - 1, y + 0.6f), Ink.Alpha(Ink.White, 0.85f));
        }
        for (int i = 0; i + 1 < isle.Umbrellas.Length; i += 2)
        {
            var (x, y) = map[isle.Umbrellas[i], isle.Umbrellas[i + 1]];
            Umbrella(k, x, y, Ink.Hex(isle.UmbrellaColours[i / 2]));
        }
        for (int i = 0; i + 2 < isle.Surfboards.Length; i += 3)
        {
            var (x, y) = map[isle.Surfboards[i], isle.Surfboards[i + 1]];
            var c = Ink.Hex(isle.SurfboardColours[i / 3]);
            // The third value is the rotation. Board and stripe turn by it about the same point,
            // which keeps the stripe on the board's long axis.
            var board = Shape.Ellipse(x, y, 1.8f, 5.2f).Rotated(isle.Surfboards[i + 2], x, y);
            k.Part(board, c, 0.4f);
            k.Flat(Shape.Capsule(x, y - 4, x, y + 4, 0.4f).Rotated(isle.Surfboards[i + 2], x, y), Ink.Alpha(Ink.White, 0.9f));
        }
        for (int i = 0; i + 2 < isle.Huts.Length; i += 3)
        {
            var (x, y) = map[isle.Huts[i], isle.Huts[i + 1]];
            Hut(k, x, y, 3.4f + (isle.Huts[i + 2] * 1.6f));
        }
        foreach (var (x, y, s) in SomePalms(map, isle.Palms, 5))
        {
            PalmTop(k, x, y, 5.5f + (s * 3.5f));
        }
        for (int i = 0; i + 1 < isle.Tikis.Length; i += 2)
        {
            var (x, y) = map[isle.Tikis[i], isle.Tikis[i + 1]];
            Torch(k, x, y);
        }
        for (int i = 0; i + 1 < isle.Lighthouses.Length; i += 2)
        {
            var (x, y) = map.Inside(isle.Lighthouses[i], isle.Lighthouses[i + 1], 12);
            // The roof tip is 31.5 units above the base, so a base no higher than y 34 leaves the
            // tip at 2.5 or lower, inside the icon.
            Lighthouse(k, x, MathF.Max(y, 34));
        }
        k.Glint(22, 14, 8, 2.5f, -15, 0.45f);
    }

    // Palms spread evenly through the island's list, so the icon shows a few without crowding.
    private static IEnumerable<(float X, float Y, float S)> SomePalms(Map map, float[] palms, int most)
    {
        // Palms are x, z, size triples. With five or fewer each one is shown; beyond that the
        // first and last are kept and the rest sampled between them.
        int count = palms.Length / 3;
        if (count == 0)
        {
            yield break;
        }
        int shown = Math.Min(most, count);
        for (int j = 0; j < shown; j++)
        {
            // Nine palms give indices 0, 2, 4, 6, 8. The inner Max avoids dividing by zero for a
            // single palm, and the final * 3 turns a palm number into an array offset.
            int i = (int)MathF.Round(j * (count - 1) / (float)Math.Max(1, shown - 1)) * 3;
            var (x, y) = map[palms[i], palms[i + 1]];
            yield return (x, y, palms[i + 2]);
        }
    }

    /// <summary>
    /// Fronds sit half of r from the trunk, 60 degrees apart from 15. Angles run clockwise from
    /// straight up, hence sine for x and minus cosine for y. The trunk goes last to cover their
    /// inner ends.
    /// </summary>
    private static void PalmTop(Sketch k, float x, float y, float r)
    {
        // Seen from above: a star of fronds round the trunk's top, leaning a little to the front right like their shadows.
        k.Flat(Shape.Circle(x + 1.6f, y + 1.8f, r * 0.85f), Ink.Alpha(Ink.Outline, 0.18f));
        for (int i = 0; i < 6; i++)
        {
            float a = (i * 60) + 15;
            float rad = a * MathF.PI / 180;
            var frond = Sketch.LeafShape(x + (MathF.Sin(rad) * r * 0.5f), y - (MathF.Cos(rad) * r * 0.5f), r * 1.1f, r * 0.5f, a);
            k.Part(frond, i % 2 == 0 ? Palm : Ink.Lighten(Palm, 0.15f), 0.4f);
        }
        k.Part(Shape.Circle(x, y, r * 0.22f), Trunk, 0.2f);
    }

    private static void Hut(Sketch k, float x, float y, float r)
    {
        var thatch = Ink.Hex("#D9A441");
        var roof = Shape.Regular(x, y, r, 4, 45);
        k.Part(roof, Paint.Linear(x - r, y - r, Ink.Lighten(thatch, 0.3f), x + r, y + r, Ink.Darken(thatch, 0.2f)), thatch, 0.4f);
        // The two ridges cross at the centre and reach 0.7 of r on both axes, close to r * cos 45,
        // so they run out along the roof's diagonals.
        k.Flat(Shape.Capsule(x - r * 0.7f, y - r * 0.7f, x + r * 0.7f, y + r * 0.7f, 0.4f) | Shape.Capsule(x + r * 0.7f, y - r * 0.7f, x - r * 0.7f, y + r * 0.7f, 0.4f),
            Ink.Alpha(Ink.Darken(thatch, 0.4f), 0.7f));
    }

    /// <summary>
    /// The white wedges have radius 4 against the canopy's 3.6, so the clip gives them the canopy's
    /// edge. They paint over its outline, which is why the line is drawn again at the end.
    /// </summary>
    private static void Umbrella(Sketch k, float x, float y, Color c)
    {
        var canopy = Shape.Circle(x, y, 3.6f);
        k.Part(canopy, c, 0.3f);
        using (k.Within(canopy))
        {
            for (int i = 0; i < 4; i++)
            {
                k.Flat(Shape.Pie(x, y, 4, i * 90, 22), Ink.White);
            }
        }
        k.Line(canopy, 1);
    }

    private static void Torch(Sketch k, float x, float y)
    {
        // The glow reaches zero alpha exactly at its own radius, so it has no visible rim.
        k.Flat(Shape.Circle(x, y, 3.2f), Paint.Radial(x, y, 3.2f, Ink.Alpha(Ink.Hex("#FFE14A"), 0.7f), Ink.Alpha(Ink.Hex("#FFE14A"), 0)));
        k.Part(Shape.Circle(x, y, 1.6f), Ink.Hex("#FF8A1F"), 0.2f);
        k.Flat(Shape.Circle(x - 0.3f, y - 0.3f, 0.7f), Ink.Hex("#FFF2A0"));
    }

    private static void Pier(Sketch k, Map map, float wx, float wz)
    {
        // The jetty runs from its foot on the shore straight out to sea.
        var (x, y) = map[wx, wz];
        // The direction runs from the map centre (50, 52) through the foot. A foot at (80, 52)
        // points right: the deck starts at x 76 and its tip, 94, is clamped to 92. The length
        // floor covers a foot on the centre itself.
        float dx = x - 50, dy = y - 52, len = MathF.Max(MathF.Sqrt((dx * dx) + (dy * dy)), 1e-3f);
        dx /= len;
        dy /= len;
        float x1 = Math.Clamp(x + (dx * 14), 8, 92), y1 = Math.Clamp(y + (dy * 14), 8, 92);
        var wood = Ink.Hex("#B9783E");
        var deck = Shape.Capsule(x - (dx * 4), y - (dy * 4), x1, y1, 3);
        k.Part(deck, Paint.Linear(x, y, Ink.Lighten(wood, 0.2f), x1, y1, Ink.Darken(wood, 0.1f)), wood, 0.3f);
        using (k.Within(deck))
        {
            for (int i = 0; i < 6; i++)
            {
                float t = i / 5f, px = x + ((x1 - x) * t), py = y + ((y1 - y) * t);
                // Planks follow the perpendicular (-dy, dx) for 4 units each way, more than the
                // deck's 3, so the clip trims them flush.
                k.Flat(Shape.Capsule(px - (dy * 4), py + (dx * 4), px + (dy * 4), py - (dx * 4), 0.35f), Ink.Alpha(Ink.Darken(wood, 0.4f), 0.8f));
            }
        }
        k.Part(Shape.Circle(x1 - (dy * 3), y1 + (dx * 3), 1.3f) | Shape.Circle(x1 + (dy * 3), y1 - (dx * 3), 1.3f), Ink.Darken(wood, 0.3f), 0.2f);
    }

    /// <summary>
    /// The factor f mirrors the offsets about x, so hull, sail and wake turn together; the wake
    /// stays at the stern. The red stripe is symmetric and needs no mirroring.
    /// </summary>
    private static void Boat(Sketch k, float x, float y, bool facingLeft)
    {
        float f = facingLeft ? -1 : 1;
        var hull = Shape.Polygon(x - (6 * f), y - 1.5f, x + (6 * f), y - 1.5f, x + (3.5f * f), y + 2.5f, x - (5 * f), y + 2.5f);
        k.Flat(Shape.Arc(x - (7 * f), y + 2, 3, 1, facingLeft ? 90 : 270, 40), Ink.Alpha(Ink.White, 0.7f));
        k.Part(hull.Grow(0.5f), Ink.Hex("#F4F1EA"), 0.3f);
        k.Flat(Shape.Rect(x - 5, y - 1.5f, x + 5, y - 0.4f), Ink.Hex("#E8433A"));
        k.Part(Shape.Polygon(x, y - 2, x, y - 9, x + (4 * f), y - 2), Ink.White, 0.2f);
    }

    /// <summary>
    /// Heights are subtracted from baseY, the foot of the tower, so the whole figure moves with
    /// that one value.
    /// </summary>
    private static void Lighthouse(Sketch k, float x, float baseY)
    {
        // The group's landmark stands up off the map so it reads at a glance.
        const float h = 22;
        k.Part(Shape.Ellipse(x, baseY, 6, 2.4f), Ink.Hex("#9AA4B0"), 0.3f);
        var tower = Shape.Polygon(x - 4.2f, baseY, x + 4.2f, baseY, x + 2.8f, baseY - h, x - 2.8f, baseY - h);
        k.Part(tower, Ink.White, 0.6f);
        using (k.Within(tower))
        {
            for (int i = 0; i < 3; i++)
            {
                // Bands start 4, 11 and 18 units above the base and are 3.5 high, so the top one
                // ends at 21.5, just under the tower's 22. They are wider than the tower and cut
                // by the clip.
                float y = baseY - 4 - (i * 7);
                k.Flat(Shape.Rect(x - 6, y - 3.5f, x + 6, y), Ink.Hex("#E23C36"));
            }
        }
        k.Line(tower, 1.2f);
        k.Flat(Shape.Circle(x, baseY - h - 3, 6), Paint.Radial(x, baseY - h - 3, 6, Ink.Alpha(Ink.Hex("#FFF2A0"), 0.8f), Ink.Alpha(Ink.Hex("#FFF2A0"), 0)));
        k.Part(Shape.Rect(x - 3.2f, baseY - h - 5, x + 3.2f, baseY - h, 0.8f), Ink.Hex("#FFEC96"), 0.2f);
        k.Part(Shape.Polygon(x - 4.2f, baseY - h - 4.6f, x + 4.2f, baseY - h - 4.6f, x, baseY - h - 9.5f), Ink.Hex("#E23C36"), 0.3f);
    }
}
