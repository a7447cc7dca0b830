using System.Globalization;
using System.Reflection;

namespace PalmGrill.Game.Lang;

/// <summary>
/// One set of player-facing texts. Callers ask the current set (<see cref="Get()"/>) for a key by its
/// property and show the result; the texts themselves are data in content/Lang/{code}.json, so a
/// translator edits them without touching code.
/// </summary>
public abstract partial class Lang
{
    /// <summary>The text set in use; none until the first <see cref="Get(int)"/> with a known language.</summary>
    public static Lang? currentLang { get; private set; }

    /// <summary>The number shown by the parameterised mission titles; set by the title builders.</summary>
    public static int Ozel_GorevUpgradeDeger;

    /// <summary>The stand's product name shown by <see cref="GorevUpgradeTitle"/>.</summary>
    public static string Ozel_Gorevisim = "";

    /// <summary>
    /// Where <see cref="Get()"/> reads the language number; start-up points it at the game state's
    /// language. Until then it yields −1, which keeps the current set.
    /// </summary>
    public static Func<int> LanguageSource { get; set; } = DefaultLanguage;

    /// <summary>Where <see cref="agegecisherurunde"/> reads the island's top stand level.</summary>
    public static Func<int> TopLevelSource { get; set; } = DefaultTopLevel;

    private static readonly Lang English = new LangEN();

    /// <summary>Every text key of the sets: the names of the text properties, in declaration order.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [
        .. typeof(Lang).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(static p => p.PropertyType == typeof(string) && p.CanRead && !p.CanWrite && p.Name != nameof(Code))
            .OrderBy(static p => p.MetadataToken)
            .Select(static p => p.Name),
    ];

    /// <summary>Product key (a stand's icon name) to its name; several keys share one name.</summary>
    private static readonly Dictionary<string, Func<Lang, string>> ProductTable = new(StringComparer.Ordinal)
    {
        ["americano_0"] = l => l.urun_americano,
        ["bagel_1"] = l => l.urun_bagel,
        ["belgianwaffle_2"] = l => l.urun_balgainwaffle,
        ["burrito_3"] = l => l.urun_burrito,
        ["capresesalad_4"] = l => l.urun_capresesalad,
        ["carrotcake_5"] = l => l.urun_carrotcake,
        ["cheesecake_6"] = l => l.urun_cheesecake,
        ["coke_7"] = l => l.urun_coke,
        ["cookie_8"] = l => l.urun_cookie,
        ["dimsum_9"] = l => l.urun_dimsum,
        ["donut_10"] = l => l.urun_donut,
        ["espresso_11"] = l => l.urun_espresso,
        ["filtercoffee_12"] = l => l.urun_filtercoffee,
        ["guacamole_13"] = l => l.urun_guacamole,
        ["hamburger_14"] = l => l.urun_hamburger,
        ["hotchocolate_15"] = l => l.urun_hotchocolate,
        ["hotdog_16"] = l => l.urun_hotdog,
        ["icecoffee_17"] = l => l.urun_icecoffee,
        ["icecream1_18"] = l => l.urun_icecream,
        ["icecream2_19"] = l => l.urun_icecream,
        ["kruvasan_20"] = l => l.urun_kruvasan,
        ["kuzukol_21"] = l => l.urun_kuzukol,
        ["lambleg_22"] = l => l.urun_lambleg,
        ["milkshake_23"] = l => l.urun_milkshake,
        ["misosoup_24"] = l => l.urun_misosoup,
        ["muffin_25"] = l => l.urun_muffin,
        ["nachos_26"] = l => l.urun_nachos,
        ["onigiri_27"] = l => l.urun_origiri,
        ["onionrings_28"] = l => l.urun_orionrings,
        ["pancake_29"] = l => l.urun_pancake,
        ["patates_30"] = l => l.urun_patates,
        ["pecanpie_31"] = l => l.urun_pecanpie,
        ["pizza_32"] = l => l.urun_pizza,
        ["ramen_33"] = l => l.urun_ramen,
        ["ribeyesteak_34"] = l => l.urun_ribeyasteak,
        ["roundwaffle_35"] = l => l.urun_roundwaffle,
        ["salmon_36"] = l => l.urun_salmon,
        ["sandwich_37"] = l => l.urun_sandwich,
        ["smoothie_38"] = l => l.urun_smoothie,
        ["smoothie2_39"] = l => l.urun_smoothie,
        ["sorbe_40"] = l => l.urun_sorbe,
        ["spaghetti_41"] = l => l.urun_spaghetti,
        ["bolognese_42"] = l => l.urun_bolognese,
        ["steak_43"] = l => l.urun_steak,
        ["sushi1_44"] = l => l.urun_sushi,
        ["sushi2_45"] = l => l.urun_sushi,
        ["sushi3_46"] = l => l.urun_sushi,
        ["sushi4_47"] = l => l.urun_sushi,
        ["taco_48"] = l => l.urun_taco,
        ["tomatosoup_49"] = l => l.urun_tomatosoup,
        ["vegatablesoup_50"] = l => l.urun_vegatablesoup,
        ["yumurtaliekmek_51"] = l => l.urun_yumurtaliekmek,
    };

    protected Lang(int dil, string kod)
    {
        LanguageNumber = dil;
        Code = kod;
    }

    /// <summary>Language number of this set: 0 English, 1 Turkish, 2 Spanish, 3 Russian, 4 Portuguese, 5 German.</summary>
    public int LanguageNumber { get; }

    /// <summary>Language code, also the name of the text file ("en", "tr", "es", "ru", "pt", "de").</summary>
    public string Code { get; }

    /// <summary>The text set for the language that <see cref="LanguageSource"/> reports.</summary>
    public static Lang Get() => Get(LanguageSource());

    /// <summary>
    /// The text set for language number <paramref name="dil"/>, which becomes the current set. Any
    /// other number leaves the current set in force, so the last language used stays; before any
    /// language was chosen that falls back to English.
    /// </summary>
    public static Lang Get(int dil)
    {
        if (dil < LangCodes.English || dil > LangCodes.German)
            return currentLang ?? English;
        if (currentLang == null || currentLang.LanguageNumber != dil)
            currentLang = Create(dil);
        return currentLang;
    }

    /// <summary>Localised product name for a stand's product key; "Worker" for any other key.</summary>
    public static string GetText(string? urunAnahtari)
    {
        if (urunAnahtari != null && ProductTable.TryGetValue(urunAnahtari, out var ad))
            return ad(Get());
        return "Worker";
    }

    /// <summary>Post <c>tweet1</c>..<c>tweet44</c> for 1..44, else <c>tweet0</c>.</summary>
    public static string GetRandomTwitter(int i) =>
        Get().Text(i is >= 1 and <= 44 ? "tweet" + Number(i) : nameof(tweet0));

    /// <summary>A post drawn uniformly from all 45; <paramref name="aralik"/> works like <see cref="Random.Next(int, int)"/> (upper end excluded).</summary>
    public static string GetRandomTwitter(Func<int, int, int> aralik) => GetRandomTwitter(aralik(0, 45));

    public static string GetRandomTwitter(Random random) => GetRandomTwitter(random.Next);

    /// <summary>Remark <c>konusma1</c>..<c>konusma99</c> for 1..99, else <c>konusma100</c>.</summary>
    public static string GetRandomKonusma(int i) =>
        Get().Text(i is >= 1 and <= 99 ? "konusma" + Number(i) : nameof(konusma100));

    /// <summary>A remark drawn uniformly from all 100; <paramref name="aralik"/> works like <see cref="Random.Next(int, int)"/> (upper end excluded).</summary>
    public static string GetRandomKonusma(Func<int, int, int> aralik) => GetRandomKonusma(aralik(1, 101));

    public static string GetRandomKonusma(Random random) => GetRandomKonusma(random.Next);

    // Mission titles: the number stays stored, so later plain reads of the title show it until
    // another builder runs.
    public static string Ozel_GorevTitleGirUpgrade(int seviye, string standAnahtari)
    {
        Ozel_GorevUpgradeDeger = seviye;
        Ozel_Gorevisim = GetText(standAnahtari);
        return Get().GorevUpgradeTitle;
    }

    public static string Ozel_GorevTitleGirSatis(int sayi) { Ozel_GorevUpgradeDeger = sayi; return Get().GorevSatisTitle; }

    public static string Ozel_GorevTitleGirKristal(int sayi) { Ozel_GorevUpgradeDeger = sayi; return Get().GorevKristalTitle; }

    public static string Ozel_GorevTitleGirCalisan(int sayi) { Ozel_GorevUpgradeDeger = sayi; return Get().GorevCalisanAlTitle; }

    public static string Ozel_GorevTitleGirPromosyon(int sayi) { Ozel_GorevUpgradeDeger = sayi; return Get().GorevPromosyonTitle; }

    public static string Ozel_GorevTitleGirChestAc(int sayi) { Ozel_GorevUpgradeDeger = sayi; return Get().GorevChestAcTitle; }

    public static string Ozel_GorevTitleGirBalikciitembul(int sayi) { Ozel_GorevUpgradeDeger = sayi; return Get().GorevBalikitembulTitle; }

    public static string Ozel_GorevTitleGirBaliktut(int sayi) { Ozel_GorevUpgradeDeger = sayi; return Get().GorevBaliktutTitle; }

    /// <summary>Program-start values of every class-level field, and the text files read afresh.</summary>
    public static void ResetStatics()
    {
        currentLang = null;
        Ozel_GorevUpgradeDeger = 0;
        Ozel_Gorevisim = "";
        LanguageSource = DefaultLanguage;
        TopLevelSource = DefaultTopLevel;
        LangTable.Clear();
    }

    /// <summary>
    /// The raw text of <paramref name="anahtar"/> in this language. A key missing from this
    /// language's file shows the English text, and one missing there too shows the key itself,
    /// so a gap in a translation never blanks a label.
    /// </summary>
    public string Text(string anahtar)
    {
        if (LangTable.For(Code).TryGetValue(anahtar, out var text)) return text;
        if (LangTable.For(English.Code).TryGetValue(anahtar, out text)) return text;
        return anahtar;
    }

    /// <summary>Whether this language's own file has a non-empty text for <paramref name="anahtar"/>.</summary>
    public bool Has(string anahtar) => LangTable.For(Code).ContainsKey(anahtar);

    private string Fill(string anahtar, params ReadOnlySpan<string> degerler)
    {
        var text = Text(anahtar);
        for (var i = 0; i < degerler.Length; i++)
            text = text.Replace("{" + Number(i) + "}", degerler[i], StringComparison.Ordinal);
        return text;
    }

    // Numbers in texts are plain decimal, whatever the player's culture.
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static int DefaultLanguage() => -1;

    private static int DefaultTopLevel() => 0;

    private static Lang Create(int dil) => dil switch
    {
        LangCodes.Turkish => new LangTR(),
        LangCodes.Spanish => new LangES(),
        LangCodes.Russian => new LangRU(),
        LangCodes.Portuguese => new LangPT(),
        LangCodes.German => new LangGR(),
        _ => new LangEN(),
    };
}
