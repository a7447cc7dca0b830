/*
 * Checks the lookup from a stand's icon name to its product name in the six languages.
 * Lang.Get(number) chooses a static current language, and the static Lang.GetText(key) then reads
 * from it, so each test must call Get before GetText. The EnglishNames table supplies the expected
 * English names and, in the last test, the list of keys to try in the other languages. Since the
 * choice is shared static state, the class resets it around each test and belongs to the
 * collection that runs without parallel tests.
 */
using PalmGrill.Game.Lang;

namespace PalmGrill.Game.Tests.Lang;

using Lang = PalmGrill.Game.Lang.Lang;

[Collection(LangStateCollection.Name)]
public sealed class LangProductTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this reset runs before every table row
    /// and Dispose runs after it. No case inherits the language chosen by the one before.
    /// </summary>
    public LangProductTests() => Lang.ResetStatics();

    public void Dispose() => Lang.ResetStatics();

    // The stands' icon names with their English names, as the game's product table has them.
    public static TheoryData<string, string> EnglishNames => new()
    {
        { "americano_0", "Americano" }, { "bagel_1", "Bagel" }, { "belgianwaffle_2", "Belgian Waffle" },
        { "burrito_3", "Burrito" }, { "capresesalad_4", "Caprese Salad" }, { "carrotcake_5", "Carrot Cake" },
        { "cheesecake_6", "Cheesecake" }, { "coke_7", "Cola" }, { "cookie_8", "Cookie" }, { "dimsum_9", "Dim Sum" },
        { "donut_10", "Donut" }, { "espresso_11", "Espresso" }, { "filtercoffee_12", "Filter Coffee" },
        { "guacamole_13", "Guacamole" }, { "hamburger_14", "Hamburger" }, { "hotchocolate_15", "Hot Chocolate" },
        { "hotdog_16", "Hotdog" }, { "icecoffee_17", "Iced Coffee" }, { "icecream1_18", "Ice Cream" },
        { "icecream2_19", "Ice Cream" }, { "kruvasan_20", "Croissant" }, { "kuzukol_21", "Lamb Leg" },
        { "lambleg_22", "Lamb Leg" }, { "milkshake_23", "Milkshake" }, { "misosoup_24", "Miso Soup" },
        { "muffin_25", "Muffin" }, { "nachos_26", "Nachos" }, { "onigiri_27", "Onigiri" },
        { "onionrings_28", "Onion Rings" }, { "pancake_29", "Pancake" }, { "patates_30", "Potatoes" },
        { "pecanpie_31", "Pecan Pie" }, { "pizza_32", "Pizza" }, { "ramen_33", "Ramen" },
        { "ribeyesteak_34", "Ribeye Steak" }, { "roundwaffle_35", "Round Waffle" }, { "salmon_36", "Salmon" },
        { "sandwich_37", "Sandwich" }, { "smoothie_38", "Smoothie" }, { "smoothie2_39", "Smoothie" },
        { "sorbe_40", "Sorbet" }, { "spaghetti_41", "Spaghetti" }, { "bolognese_42", "Bolognese" },
        { "steak_43", "Steak" }, { "sushi1_44", "Sushi" }, { "sushi2_45", "Sushi" }, { "sushi3_46", "Sushi" },
        { "sushi4_47", "Sushi" }, { "taco_48", "Taco" }, { "tomatosoup_49", "Tomato Soup" },
        { "vegatablesoup_50", "Vegetable Soup" }, { "yumurtaliekmek_51", "Egg and Bread" },
    };

    [Theory]
    [MemberData(nameof(EnglishNames))]
    public void Every_product_key_gives_its_English_name(string productKey, string name)
    {
        // The returned set is not needed here. The call matters because it makes English current,
        // which is what GetText reads on the next line.
        Lang.Get(0);
        Assert.Equal(name, Lang.GetText(productKey));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Shared_keys_resolve_to_one_name_and_unknown_keys_to_Worker(int dil)
    {
        var lang = Lang.Get(dil);

        // Keys with different numbers can share one text field, so the sushi icons lead to
        // urun_sushi. The field names are spelled differently from the keys (urun_origiri for
        // onigiri_27), so the link cannot be worked out from the key's spelling.
        Assert.Equal(lang.urun_sushi, Lang.GetText("sushi3_46"));
        Assert.Equal(Lang.GetText("sushi1_44"), Lang.GetText("sushi3_46"));
        Assert.Equal(lang.urun_icecream, Lang.GetText("icecream2_19"));
        Assert.Equal(lang.urun_smoothie, Lang.GetText("smoothie2_39"));
        Assert.Equal(lang.urun_balgainwaffle, Lang.GetText("belgianwaffle_2"));
        Assert.Equal(lang.urun_origiri, Lang.GetText("onigiri_27"));
        Assert.Equal(lang.urun_orionrings, Lang.GetText("onionrings_28"));
        Assert.Equal(lang.urun_ribeyasteak, Lang.GetText("ribeyesteak_34"));

        Assert.Equal("Worker", Lang.GetText("calisan"));
        // The match is case-sensitive: sushi3_46 is found, but a capital S makes it an unknown
        // key. Empty and null keys also give "Worker" instead of throwing.
        Assert.Equal("Worker", Lang.GetText("Sushi3_46"));
        Assert.Equal("Worker", Lang.GetText(""));
        Assert.Equal("Worker", Lang.GetText(null));
    }

    [Fact]
    public void Names_follow_the_current_language()
    {
        Lang.Get(1);
        Assert.Equal("Orion Halkaları", Lang.GetText("onionrings_28"));
        // kuzukol_21 and lambleg_22 are both "Lamb Leg" in English but differ in Turkish, so the
        // two keys cannot be merged.
        Assert.Equal("Kuzu Kol", Lang.GetText("kuzukol_21"));
        Assert.Equal("Kuzu Bacağı", Lang.GetText("lambleg_22"));
        Assert.Equal("Sosisli Sandviç", Lang.GetText("hotdog_16"));

        Lang.Get(5);
        Assert.Equal("Zwiebelringe", Lang.GetText("onionrings_28"));
    }

    [Fact]
    public void Every_language_names_all_stands()
    {
        foreach (var dil in Enumerable.Range(0, 6))
        {
            // "Worker" is the answer to an unknown key in all six languages, so getting anything
            // else shows that the key was recognised.
            Lang.Get(dil);
            foreach (var productKey in EnglishNames.Select(row => (string)row[0]))
                Assert.NotEqual("Worker", Lang.GetText(productKey));
        }
    }
}
