/*
 * Holds the icon painter to the names and island data the game uses. RequiredKeys joins the name
 * tables and numbered folders into one list, and each name must draw something other than the
 * fallback. The likeness tests hand groups of keys to IconDifference.ClosestPair and compare the
 * nearest pair with a threshold set per group. The island test loads each island's template and
 * decoration and compares them with the table its map icon is drawn from.
 */
using PalmGrill.Desktop.Art;
using PalmGrill.Game.Core;

namespace PalmGrill.Desktop.Tests.Art;

/// <summary>The pictures the game asks for by resource name: outfits, fish, fishing gear, island maps and extras.</summary>
public class GameIconTests
{
    /// <summary>
    /// Order matters: the first 24 entries are the wearable and hand-held pieces, and the likeness
    /// test takes just those. A piece added after them, among the scroll entries, would not be
    /// compared unless the Take count and position are changed too.
    /// </summary>
    private static readonly string[] OutfitKinds =
    [
        "chef_hat_tall", "cap", "bandana", "straw_hat", "sailor_hat", "pirate_hat", "beret", "crown",
        "apron", "tshirt", "hawaiian_shirt", "chef_coat", "vest", "sailor_shirt", "tuxedo", "royal_robe",
        "oven_mitt", "spatula", "ladle", "whisk", "tongs", "knife", "pepper_mill", "golden_spatula",
        "scroll_head_common", "scroll_head_rare", "scroll_body_common", "scroll_body_rare", "scroll_hand_common", "scroll_hand_rare",
    ];

    /// <summary>
    /// These are complete keys, folder included, whereas the outfit names get their prefix in
    /// RequiredKeys.
    /// </summary>
    private static readonly string[] Extras =
    [
        "boost_earn", "boost_speed", "cookie", "calendar", "mission", "shop", "cloud", "feed", "map", "ship", "jetski",
        "hourglass", "ad_free_gift", "scroll", "exp", "bait_can",
        "quality/good", "fishing/boat", "fishing/fisherman", "fishing/wave", "fishing/cloud", "fishing/sun", "fishing/seaweed",
        "fishing/coral", "fishing/shell", "fishing/shadow_l", "fishing/shadow_r", "fishing/turtle_l", "fishing/turtle_r",
        "fishing/splash", "fishing/hook", "fishing/dizzy", "fishing/rays", "fishing/fish_away",
    ];

    /// <summary>
    /// Counting starts at 1: a count of 3 for "mapicon" gives mapicon/1, mapicon/2 and mapicon/3.
    /// </summary>
    private static IEnumerable<string> Numbered(string folder, int count) => Enumerable.Range(1, count).Select(n => $"{folder}/{n}");

    /// <summary>
    /// Feeds both the required keys and the per-kind theory, so a folder added here is covered by
    /// both.
    /// </summary>
    private static readonly string[] GearFolders = ["sopa", "makara", "igne", "yem"];

    public static TheoryData<string> GearKinds() => new(GearFolders);

    public static IEnumerable<string> RequiredKeys() =>
    [
        .. OutfitKinds.Select(k => "outfit/" + k),
        "quality/common", "quality/rare", "quality/epic", "quality/legendery",
        .. Numbered("Balikicons/balik", 21),
        .. GearFolders.SelectMany(kind => Numbered("Balikicons/" + kind, 21)),
        .. Numbered("mapicon", 14),
        .. Extras,
    ];

    [Fact]
    public void Every_picture_the_game_asks_for_is_drawn_in_its_own_right()
    {
        // Drawn at the same 24 pixels as the icons below, since the byte arrays can only match at
        // equal size.
        var fallback = IconPainter.Draw(IconPainter.FallbackKey, 24).ToRgba();
        var missing = RequiredKeys().Where(k => !IconPainter.Has(k)).ToList();
        Assert.Empty(missing);
        // Has only shows that a name is known; comparing pixels also catches a known name that
        // draws the fallback.
        Assert.All(RequiredKeys(), k => Assert.NotEqual(fallback, IconPainter.Draw(k, 24).ToRgba()));
        // Nothing beyond the 21 pictures of a folder, so a number out of range shows the fallback, not a stray picture.
        Assert.False(IconPainter.Has("Balikicons/balik/22"));
        // Numbers start at 1, so 0 is as much out of range as 22.
        Assert.False(IconPainter.Has("Balikicons/sopa/0"));
        Assert.False(IconPainter.Has("mapicon/15"));
    }

    [Fact]
    public void The_21_fish_are_clearly_different()
    {
        // The smallest distance stands for all 210 pairs of the 21 fish: if it passes, so do the
        // rest.
        var (d, a, b) = IconDifference.ClosestPair([.. Numbered("Balikicons/balik", 21)]);
        Assert.True(d > 0.035, $"{a} and {b} are too alike ({d:F3})");
    }

    [Theory]
    [MemberData(nameof(GearKinds))]
    public void Every_number_of_a_gear_kind_is_its_own_picture(string kind)
    {
        // Neighbours within a material differ in trim only, so the bar is lower than between fish: it catches two
        // numbers drawing the same picture, or a number falling back to another's.
        var (d, a, b) = IconDifference.ClosestPair([.. Numbered("Balikicons/" + kind, 21)]);
        Assert.True(d > 0.002, $"{a} and {b} are too alike ({d:F4})");
    }

    [Fact]
    public void Outfit_pieces_are_told_apart_within_and_across_slots()
    {
        // Taking 24 pieces from all the slots together makes 276 pairs, so a hat is also compared
        // with an apron or a ladle.
        var (d, a, b) = IconDifference.ClosestPair([.. OutfitKinds.Take(24).Select(k => "outfit/" + k)]);
        Assert.True(d > 0.03, $"{a} and {b} are too alike ({d:F3})");
    }

    [Fact]
    public void Island_map_table_matches_the_island_content()
    {
        Assert.Equal(14, IslandMaps.All.Length);
        for (int n = 1; n <= 14; n++)
        {
            var t = IslandTemplates.Load("Bolumler/Bolum" + n);
            var decor = IslandTemplates.LoadDecoration("Susler/Baked/Bolum" + n);
            Assert.NotNull(t);
            Assert.NotNull(decor);
            // Islands are numbered from 1 and the table from 0, so its order must follow the
            // island numbers.
            var map = IslandMaps.All[n - 1];
            var outline = t.Look.Outline.SelectMany(p => p).ToArray();
            // Lengths are compared first because Zip stops at the shorter list and would hide
            // missing points. The 0.006 tolerance admits numbers rounded to two decimals, which
            // are off by 0.005 at most.
            Assert.Equal(outline.Length, map.Outline.Length);
            Assert.All(outline.Zip(map.Outline), p => Assert.Equal(p.First, p.Second, 0.006f));
            Assert.Equal(t.Look.Sand, map.Sand);
            Assert.Equal(t.Look.Grass, map.Grass);
            Assert.Equal(t.LevelManager.SeaColor, map.Sea);
            Assert.Equal(t.Stands.Select(s => s.Color), map.StandColours);
            // The table stores props as flat numbers, three for each palm or pier and two for each
            // lighthouse or tiki, so 4 palms need 12 numbers. Only the counts are compared, not
            // the positions.
            Assert.Equal(decor.Props.Count(p => p.Kind == "palm"), map.Palms.Length / 3);
            Assert.Equal(decor.Props.Count(p => p.Kind == "lighthouse"), map.Lighthouses.Length / 2);
            Assert.Equal(decor.Props.Count(p => p.Kind == "pier"), map.Piers.Length / 3);
            Assert.Equal(decor.Props.Count(p => p.Kind == "tiki"), map.Tikis.Length / 2);
        }
    }

    [Fact]
    public void Island_map_icons_differ_from_island_to_island()
    {
        var (d, a, b) = IconDifference.ClosestPair([.. Numbered("mapicon", 14)]);
        Assert.True(d > 0.004, $"{a} and {b} are too alike ({d:F4})");
    }
}
