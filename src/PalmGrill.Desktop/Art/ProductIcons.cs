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
        ("burrito_3", Burrito),
        ("capresesalad_4", CapreseSalad),
        ("carrotcake_5", CarrotCake),
        ("cheesecake_6", Cheesecake),
        ("coke_7", Cola),
        ("cookie_8", Cookie),
        ("dimsum_9", DimSum),
        ("donut_10", Donut),
        ("espresso_11", Espresso),
        ("filtercoffee_12", FilterCoffee),
        ("guacamole_13", Guacamole),
        ("hamburger_14", Hamburger),
        ("hotchocolate_15", HotChocolate),
        ("hotdog_16", HotDog),
        ("icecoffee_17", IcedCoffee),
        ("icecream1_18", IceCreamCone),
        ("icecream2_19", IceCreamBar),
        ("kruvasan_20", Croissant),
        ("kuzukol_21", LambShank),
        ("lambleg_22", LambLeg),
        ("milkshake_23", Milkshake),
        ("misosoup_24", MisoSoup),
        ("muffin_25", Muffin),
        ("nachos_26", Nachos),
        ("onigiri_27", Onigiri),
        ("onionrings_28", OnionRings),
        ("pancake_29", Pancakes),
        ("patates_30", Fries),
        ("pecanpie_31", PecanPie),
        ("pizza_32", Pizza),
        ("ramen_33", Ramen),
        ("ribeyesteak_34", RibeyeSteak),
        ("roundwaffle_35", RoundWaffle),
        ("salmon_36", Salmon),
        ("sandwich_37", Sandwich),
        ("smoothie_38", BerrySmoothie),
        ("smoothie2_39", TropicalSmoothie),
        ("sorbe_40", Sorbet),
        ("spaghetti_41", Spaghetti),
        ("bolognese_42", Bolognese),
        ("steak_43", TBoneSteak),
        ("sushi1_44", SalmonNigiri),
        ("sushi2_45", MakiRolls),
        ("sushi3_46", ShrimpNigiri),
        ("sushi4_47", Gunkan),
        ("taco_48", Taco),
        ("tomatosoup_49", TomatoSoup),
        ("vegatablesoup_50", VegetableSoup),
        ("yumurtaliekmek_51", EggAndBread),
    ];
}
