using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>One drawing per dish the restaurant sells, keyed by the product key the stands use.</summary>
internal static partial class ProductIcons
{
    /// <summary>Product keys in catalogue order: a key's position is the product's index.</summary>
    public static readonly (string Key, Action<Sketch> Draw)[] Table =
    [
        ("americano_0", Americano),
        ("bagel_1", Bagel),
        ("belgianwaffle_2", BelgianWaffle),
        ("carrotcake_5", CarrotCake),
        ("cheesecake_6", Cheesecake),
        ("coke_7", Cola),
        ("cookie_8", Cookie),
        ("donut_10", Donut),
        ("espresso_11", Espresso),
        ("filtercoffee_12", FilterCoffee),
        ("hamburger_14", Hamburger),
        ("hotchocolate_15", HotChocolate),
        ("icecoffee_17", IcedCoffee),
        ("icecream1_18", IceCreamCone),
        ("icecream2_19", IceCreamBar),
        ("kruvasan_20", Croissant),
        ("milkshake_23", Milkshake),
        ("muffin_25", Muffin),
        ("pancake_29", Pancakes),
        ("pecanpie_31", PecanPie),
        ("pizza_32", Pizza),
        ("roundwaffle_35", RoundWaffle),
        ("smoothie_38", BerrySmoothie),
        ("smoothie2_39", TropicalSmoothie),
        ("sorbe_40", Sorbet),
        ("yumurtaliekmek_51", EggAndBread),
    ];
}
