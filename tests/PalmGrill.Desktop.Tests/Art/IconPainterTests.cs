/*
 * Checks the icon catalogue and the drawings themselves: product order, lookup by key and by
 * index, the fallback for unknown requests, and how each icon sits on its canvas. AssertWellFormed
 * holds the layout rules and runs for all keys at two sizes and for a few at 512 pixels. Products
 * are also compared pair by pair through IconDifference thumbnails. Equality of drawings is
 * equality of their RGBA bytes, so both sides are drawn at one size.
 */
using PalmGrill.Desktop.Art;

namespace PalmGrill.Desktop.Tests.Art;

public class IconPainterTests
{
    // The product catalogue in order; a key's position is its product index.
    private static readonly string[] CatalogueKeys =
    [
        "americano_0", "bagel_1", "belgianwaffle_2", "burrito_3", "capresesalad_4", "carrotcake_5", "cheesecake_6",
        "coke_7", "cookie_8", "dimsum_9", "donut_10", "espresso_11", "filtercoffee_12", "guacamole_13", "hamburger_14",
        "hotchocolate_15", "hotdog_16", "icecoffee_17", "icecream1_18", "icecream2_19", "kruvasan_20", "kuzukol_21",
        "lambleg_22", "milkshake_23", "misosoup_24", "muffin_25", "nachos_26", "onigiri_27", "onionrings_28",
        "pancake_29", "patates_30", "pecanpie_31", "pizza_32", "ramen_33", "ribeyesteak_34", "roundwaffle_35",
        "salmon_36", "sandwich_37", "smoothie_38", "smoothie2_39", "sorbe_40", "spaghetti_41", "bolognese_42",
        "steak_43", "sushi1_44", "sushi2_45", "sushi3_46", "sushi4_47", "taco_48", "tomatosoup_49",
        "vegatablesoup_50", "yumurtaliekmek_51",
    ];

    /// <summary>
    /// Only the presence of these is checked, so unlike the catalogue their order is free.
    /// </summary>
    private static readonly string[] RequiredUiKeys =
    [
        "coin", "crystal", "chest", "golden_chest", "gear", "anchor", "fish", "star", "star_empty", "lock", "arrow",
        "close", "plus", "check", "clock", "tip_jar", "chef_hat", "worker", "megaphone", "gift", "fishing_rod", "trophy",
    ];

    /// <summary>
    /// Built from AllKeys, so a new icon is tested without being added here. At 32 the middle falls
    /// between two pixels, at 101 inside one.
    /// </summary>
    public static TheoryData<string, int> EveryIconAtSmallAndMediumSize()
    {
        var data = new TheoryData<string, int>();
        foreach (var key in IconPainter.AllKeys)
        {
            data.Add(key, 32);
            data.Add(key, 101);
        }
        return data;
    }

    [Fact]
    public void Every_catalogue_product_has_an_icon_at_its_own_index()
    {
        // Compares the sequences in order, so swapping two products fails even though both still
        // exist.
        Assert.Equal(CatalogueKeys, IconPainter.ProductKeys);
        Assert.All(CatalogueKeys, key => Assert.True(IconPainter.Has(key), key));
        Assert.All(RequiredUiKeys, key => Assert.True(IconPainter.Has(key), key));
        // A key listed twice would make the distinct count smaller than the full one.
        Assert.Equal(IconPainter.AllKeys.Count, IconPainter.AllKeys.Distinct().Count());
    }

    /// <summary>
    /// The first index, one from the middle, and the last of the 52 products.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    [InlineData(51)]
    public void Drawing_by_index_matches_drawing_by_key(int index)
    {
        var byIndex = IconPainter.Draw(index, 48).ToRgba();
        var byKey = IconPainter.Draw(CatalogueKeys[index], 48).ToRgba();
        Assert.Equal(byKey, byIndex);
    }

    [Theory]
    [InlineData("no_such_dish")]
    [InlineData("")]
    [InlineData("Hamburger_14")]
    public void Unknown_names_draw_the_fallback_dish(string key)
    {
        // Keys are case-sensitive: "Hamburger_14" is refused although "hamburger_14" exists.
        Assert.False(IconPainter.Has(key));
        Assert.Equal(IconPainter.Draw(IconPainter.FallbackKey, 40).ToRgba(), IconPainter.Draw(key, 40).ToRgba());
    }

    /// <summary>
    /// The nearest indexes outside 0 to 51; they must give a picture, not an exception.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(52)]
    public void Indexes_outside_the_catalogue_draw_the_fallback_dish(int index) =>
        Assert.Equal(IconPainter.Draw(IconPainter.FallbackKey, 40).ToRgba(), IconPainter.Draw(index, 40).ToRgba());

    [Theory]
    [MemberData(nameof(EveryIconAtSmallAndMediumSize))]
    public void Icon_is_solid_centred_and_inside_its_margin(string key, int size) => AssertWellFormed(key, size);

    /// <summary>
    /// Each case walks 512 * 512 = 262,144 pixels, a cost to weigh before adding more keys.
    /// </summary>
    [Theory]
    [InlineData("hamburger_14")]
    [InlineData("ramen_33")]
    [InlineData("megaphone")]
    [InlineData("gear")]
    public void Large_icons_are_well_formed_too(string key) => AssertWellFormed(key, 512);

    [Fact]
    public void No_two_products_look_alike()
    {
        // Each product is drawn once here and its thumbnail reused in the 1,326 pairs below.
        // ToDictionary throws if a key occurs twice.
        var thumbs = IconPainter.ProductKeys.ToDictionary(k => k, IconDifference.Thumbnail);
        var closest = (Distance: double.MaxValue, A: "", B: "");
        var keys = IconPainter.ProductKeys;
        for (int i = 0; i < keys.Count; i++)
        {
            for (int j = i + 1; j < keys.Count; j++)
            {
                double d = IconDifference.Between(thumbs[keys[i]], thumbs[keys[j]]);
                if (d < closest.Distance)
                {
                    closest = (d, keys[i], keys[j]);
                }
            }
        }
        // A redrawn copy of a dish (same layout, other colours) scores under 0.03; distinct dishes sit well above it.
        Assert.True(closest.Distance > 0.03, $"{closest.A} and {closest.B} are too alike ({closest.Distance:F3})");
    }

    /// <summary>
    /// Requires a square canvas of the asked size, a clear margin, empty corners, enough solid area
    /// and a central balance point. One pass over the pixels gathers the figures for the last two.
    /// </summary>
    private static void AssertWellFormed(string key, int size)
    {
        var c = IconPainter.Draw(key, size);
        Assert.Equal(size, c.Width);
        Assert.Equal(size, c.Height);
        float margin = size * IconPainter.MarginFraction;
        int opaque = 0;
        double sumX = 0, sumY = 0, sumA = 0;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float a = c.AlphaAt(x, y);
                if (a > 0.5f)
                {
                    opaque++;
                }
                // Pixel centres weighted by alpha: the sum divided by sumA is the balance point in
                // pixels, and dividing by size makes it a fraction of the width.
                sumX += a * (x + 0.5);
                sumY += a * (y + 0.5);
                sumA += a;
                // A pixel counts as outside when its near edge lies more than half a pixel into
                // the margin. With a margin of 4 at size 32, columns 0 to 2 and 29 to 31 must be
                // clear. Alpha up to 0.02 is let through.
                bool outside = x + 1 < margin - 0.5f || y + 1 < margin - 0.5f || x > size - margin + 0.5f || y > size - margin + 0.5f;
                Assert.False(outside && a > 0.02f, $"{key} at {size}px paints ({x}, {y}) inside the margin (alpha {a:F2})");
            }
        }
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
        {
            // Corners must be exactly empty, without the 0.02 allowance used above.
            Assert.Equal(0, c.GetPixel(x, y).A);
        }
        // At 32 pixels this asks for at least 103 mostly solid pixels. It also ensures sumA is
        // above zero before the divisions below.
        Assert.True(opaque > size * size * 0.1, $"{key} at {size}px covers only {opaque} pixels");
        // The visual weight sits near the middle, so icons line up on buttons.
        Assert.InRange(sumX / sumA / size, 0.36, 0.64);
        // The exact middle is 0.5; at 101 pixels the balance point may lie between about 36.4 and
        // 64.6.
        Assert.InRange(sumY / sumA / size, 0.36, 0.64);
    }
}
