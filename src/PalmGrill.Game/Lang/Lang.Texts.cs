// The key list of the text sets, in the order the game expects. Texts live in content/Lang/*.json;
// add a key here and to every language file together (the tests check both).
namespace PalmGrill.Game.Lang;

public abstract partial class Lang
{
    /// <summary>Every text key, in property order.</summary>
    public static IReadOnlyList<string> Anahtarlar { get; } =
    [
        "Menutitle", "ayarlarbulut", "muzik", "sesler", "bildirim", "bulutakaydet",
        "diller", "yardimiletisim", "destek", "privacy", "rateus", "loading",
        "moving", "yeni", "onayla", "tweet0", "tweet1", "tweet2",
        "tweet3", "tweet4", "tweet5", "tweet6", "tweet7", "tweet8",
        "tweet9", "tweet10", "tweet11", "tweet12", "tweet13", "tweet14",
        "tweet15", "tweet16", "tweet17", "tweet18", "tweet19", "tweet20",
        "tweet21", "tweet22", "tweet23", "tweet24", "tweet25", "tweet26",
        "tweet27", "tweet28", "tweet29", "tweet30", "tweet31", "tweet32",
        "tweet33", "tweet34", "tweet35", "tweet36", "tweet37", "tweet38",
        "tweet39", "tweet40", "tweet41", "tweet42", "tweet43", "tweet44",
        "konusma1", "konusma2", "konusma3", "konusma4", "konusma5", "konusma6",
        "konusma7", "konusma8", "konusma9", "konusma10", "konusma11", "konusma12",
        "konusma13", "konusma14", "konusma15", "konusma16", "konusma17", "konusma18",
        "konusma19", "konusma20", "konusma21", "konusma22", "konusma23", "konusma24",
        "konusma25", "konusma26", "konusma27", "konusma28", "konusma29", "konusma30",
        "konusma31", "konusma32", "konusma33", "konusma34", "konusma35", "konusma36",
        "konusma37", "konusma38", "konusma39", "konusma40", "konusma41", "konusma42",
        "konusma43", "konusma44", "konusma45", "konusma46", "konusma47", "konusma48",
        "konusma49", "konusma50", "konusma51", "konusma52", "konusma53", "konusma54",
        "konusma55", "konusma56", "konusma57", "konusma58", "konusma59", "konusma60",
        "konusma61", "konusma62", "konusma63", "konusma64", "konusma65", "konusma66",
        "konusma67", "konusma68", "konusma69", "konusma70", "konusma71", "konusma72",
        "konusma73", "konusma74", "konusma75", "konusma76", "konusma77", "konusma78",
        "konusma79", "konusma80", "konusma81", "konusma82", "konusma83", "konusma84",
        "konusma85", "konusma86", "konusma87", "konusma88", "konusma89", "konusma90",
        "konusma91", "konusma92", "konusma93", "konusma94", "konusma95", "konusma96",
        "konusma97", "konusma98", "konusma99", "konusma100", "urun_americano", "urun_bagel",
        "urun_balgainwaffle", "urun_burrito", "urun_capresesalad", "urun_carrotcake", "urun_cheesecake", "urun_coke",
        "urun_cookie", "urun_dimsum", "urun_donut", "urun_espresso", "urun_filtercoffee", "urun_guacamole",
        "urun_hamburger", "urun_hotchocolate", "urun_hotdog", "urun_icecoffee", "urun_icecream", "urun_kruvasan",
        "urun_kuzukol", "urun_lambleg", "urun_milkshake", "urun_misosoup", "urun_muffin", "urun_nachos",
        "urun_origiri", "urun_orionrings", "urun_pancake", "urun_patates", "urun_pecanpie", "urun_pizza",
        "urun_ramen", "urun_ribeyasteak", "urun_roundwaffle", "urun_salmon", "urun_sandwich", "urun_smoothie",
        "urun_sorbe", "urun_spaghetti", "urun_bolognese", "urun_steak", "urun_sushi", "urun_taco",
        "urun_tomatosoup", "urun_vegatablesoup", "urun_yumurtaliekmek", "Permanenttitle", "PermanentTipAlma", "PermanentReklamKazanc",
        "PermanentOfflineKazanc", "PermanentTipKazanc", "PermanentOfflineSaat", "PermanentReklamSaniyesi", "PermanentMusteriHizi", "open",
        "upgradetitle", "hizligelistirme", "Upg_fiyatyukselt", "Upg_yemekyapimhizi", "Upg_musteri", "Upg_insansayisi",
        "Upg_herseyietkiler", "Upg_yenicalisan", "Upg_calisan", "Upg_yeniayakkabi", "Upg_calisankosuhizi", "Upg_kazanc",
        "Upg_sure", "Upg_fiyat", "gelistir", "sapka", "simit", "spatula",
        "profit", "seviye", "itemsec", "itemsecildi", "Bonuslar", "allprofit",
        "Ekstraozellikler", "none", "giyiliyor", "ozellik_calisanhizi", "ozellik_calisanyemeksuresi", "ozellik_yoneticiteksefer",
        "ozellik_yoneticiyemekyapimhizi", "ozellik_calisanteksefer", "ozellik_mukemmelyemek", "kalite_common", "kalite_rare", "kalite_epic",
        "kalite_legendery", "agegecistitle", "agegecissubtitle", "agegecisherurunde", "agegecistasin", "agegecishazir",
        "verititle", "verisubtitle", "verisubtitle2", "veriyiindir", "verigunceltitle", "veriguncelsubtitle",
        "inappkutular", "inappcokietitle", "inappcokie5x", "dakikam", "dakikaminute", "inappanchortitle",
        "begeni", "yorum", "offlinetitle", "offlinesubtitle", "reklamkristaltext", "reklamizle",
        "promotitle", "promoaciksubtitle", "promobeklemesubtitle", "promoduraklat", "promosyontamam", "promosyontamamsubtitle",
        "promosyonresetle", "agegectimtitle", "agegectimsubtitle", "promoinfotitle", "promoinfosub", "kaynakyoktitle",
        "kaynakyokbtn", "saatlikkazanc", "beklenenkazanc", "guncellemetitle", "guncellemesubtitle", "bitti",
        "Gunluktitle", "Gun", "GorevUpgradeTitle", "GorevSatisTitle", "GorevKristalTitle", "GorevCalisanAlTitle",
        "GorevPromosyonTitle", "GorevChestAcTitle", "GorevBalikitembulTitle", "GorevBaliktutTitle", "Collect", "Gorevlertitle",
        "Gorevlersubtitle", "Gorevlertopla", "Gorevlerbitti", "RateusTitle", "RateUsSubtitle", "RateusBtnText",
        "dahaiyibiritemsorusu", "dusunecegim", "iyi", "capa", "levelalsubtitle", "odulual",
        "sonrakiodul", "yakaladin", "odulunusec", "cikmaihtimali", "esyayukseltmekagidi1", "esyayukseltmekagidi2",
        "eldeet", "kullan", "birak", "kullaniliyor", "dakika10", "kisaltmasaat",
        "kisaltmadakika", "oduller", "baslat", "baliktut", "yeterlicapahakkikalmadi", "balikkacti",
        "yenivedahaiyiekipman", "guc", "hp", "combo", "stun", "sans",
        "kazanc", "giydigimekipmanve", "comboladi", "sersemledi", "reklamkristaltitle", "reklamkristalsubtitle",
        "reklamparatitle", "reklamparasubtitle", "reklamanchortitle", "reklamanchorsubtitle", "reklamspeeduptitle", "reklamspeedupsubtitle",
        "fishingtext", "loottext",
    ];

    // Menu and settings
    public string Menutitle => Metin(nameof(Menutitle));
    public string ayarlarbulut => Metin(nameof(ayarlarbulut));
    public string muzik => Metin(nameof(muzik));
    public string sesler => Metin(nameof(sesler));
    public string bildirim => Metin(nameof(bildirim));
    public string bulutakaydet => Metin(nameof(bulutakaydet));
    public string diller => Metin(nameof(diller));
    public string yardimiletisim => Metin(nameof(yardimiletisim));
    public string destek => Metin(nameof(destek));
    public string privacy => Metin(nameof(privacy));
    public string rateus => Metin(nameof(rateus));
    public string loading => Metin(nameof(loading));
    public string moving => Metin(nameof(moving));
    public string yeni => Metin(nameof(yeni));
    public string onayla => Metin(nameof(onayla));

    // Customer reviews of the social feed
    public string tweet0 => Metin(nameof(tweet0));
    public string tweet1 => Metin(nameof(tweet1));
    public string tweet2 => Metin(nameof(tweet2));
    public string tweet3 => Metin(nameof(tweet3));
    public string tweet4 => Metin(nameof(tweet4));
    public string tweet5 => Metin(nameof(tweet5));
    public string tweet6 => Metin(nameof(tweet6));
    public string tweet7 => Metin(nameof(tweet7));
    public string tweet8 => Metin(nameof(tweet8));
    public string tweet9 => Metin(nameof(tweet9));
    public string tweet10 => Metin(nameof(tweet10));
    public string tweet11 => Metin(nameof(tweet11));
    public string tweet12 => Metin(nameof(tweet12));
    public string tweet13 => Metin(nameof(tweet13));
    public string tweet14 => Metin(nameof(tweet14));
    public string tweet15 => Metin(nameof(tweet15));
    public string tweet16 => Metin(nameof(tweet16));
    public string tweet17 => Metin(nameof(tweet17));
    public string tweet18 => Metin(nameof(tweet18));
    public string tweet19 => Metin(nameof(tweet19));
    public string tweet20 => Metin(nameof(tweet20));
    public string tweet21 => Metin(nameof(tweet21));
    public string tweet22 => Metin(nameof(tweet22));
    public string tweet23 => Metin(nameof(tweet23));
    public string tweet24 => Metin(nameof(tweet24));
    public string tweet25 => Metin(nameof(tweet25));
    public string tweet26 => Metin(nameof(tweet26));
    public string tweet27 => Metin(nameof(tweet27));
    public string tweet28 => Metin(nameof(tweet28));
    public string tweet29 => Metin(nameof(tweet29));
    public string tweet30 => Metin(nameof(tweet30));
    public string tweet31 => Metin(nameof(tweet31));
    public string tweet32 => Metin(nameof(tweet32));
    public string tweet33 => Metin(nameof(tweet33));
    public string tweet34 => Metin(nameof(tweet34));
    public string tweet35 => Metin(nameof(tweet35));
    public string tweet36 => Metin(nameof(tweet36));
    public string tweet37 => Metin(nameof(tweet37));
    public string tweet38 => Metin(nameof(tweet38));
    public string tweet39 => Metin(nameof(tweet39));
    public string tweet40 => Metin(nameof(tweet40));
    public string tweet41 => Metin(nameof(tweet41));
    public string tweet42 => Metin(nameof(tweet42));
    public string tweet43 => Metin(nameof(tweet43));
    public string tweet44 => Metin(nameof(tweet44));

    // Speech-bubble remarks of walking people
    public string konusma1 => Metin(nameof(konusma1));
    public string konusma2 => Metin(nameof(konusma2));
    public string konusma3 => Metin(nameof(konusma3));
    public string konusma4 => Metin(nameof(konusma4));
    public string konusma5 => Metin(nameof(konusma5));
    public string konusma6 => Metin(nameof(konusma6));
    public string konusma7 => Metin(nameof(konusma7));
    public string konusma8 => Metin(nameof(konusma8));
    public string konusma9 => Metin(nameof(konusma9));
    public string konusma10 => Metin(nameof(konusma10));
    public string konusma11 => Metin(nameof(konusma11));
    public string konusma12 => Metin(nameof(konusma12));
    public string konusma13 => Metin(nameof(konusma13));
    public string konusma14 => Metin(nameof(konusma14));
    public string konusma15 => Metin(nameof(konusma15));
    public string konusma16 => Metin(nameof(konusma16));
    public string konusma17 => Metin(nameof(konusma17));
    public string konusma18 => Metin(nameof(konusma18));
    public string konusma19 => Metin(nameof(konusma19));
    public string konusma20 => Metin(nameof(konusma20));
    public string konusma21 => Metin(nameof(konusma21));
    public string konusma22 => Metin(nameof(konusma22));
    public string konusma23 => Metin(nameof(konusma23));
    public string konusma24 => Metin(nameof(konusma24));
    public string konusma25 => Metin(nameof(konusma25));
    public string konusma26 => Metin(nameof(konusma26));
    public string konusma27 => Metin(nameof(konusma27));
    public string konusma28 => Metin(nameof(konusma28));
    public string konusma29 => Metin(nameof(konusma29));
    public string konusma30 => Metin(nameof(konusma30));
    public string konusma31 => Metin(nameof(konusma31));
    public string konusma32 => Metin(nameof(konusma32));
    public string konusma33 => Metin(nameof(konusma33));
    public string konusma34 => Metin(nameof(konusma34));
    public string konusma35 => Metin(nameof(konusma35));
    public string konusma36 => Metin(nameof(konusma36));
    public string konusma37 => Metin(nameof(konusma37));
    public string konusma38 => Metin(nameof(konusma38));
    public string konusma39 => Metin(nameof(konusma39));
    public string konusma40 => Metin(nameof(konusma40));
    public string konusma41 => Metin(nameof(konusma41));
    public string konusma42 => Metin(nameof(konusma42));
    public string konusma43 => Metin(nameof(konusma43));
    public string konusma44 => Metin(nameof(konusma44));
    public string konusma45 => Metin(nameof(konusma45));
    public string konusma46 => Metin(nameof(konusma46));
    public string konusma47 => Metin(nameof(konusma47));
    public string konusma48 => Metin(nameof(konusma48));
    public string konusma49 => Metin(nameof(konusma49));
    public string konusma50 => Metin(nameof(konusma50));
    public string konusma51 => Metin(nameof(konusma51));
    public string konusma52 => Metin(nameof(konusma52));
    public string konusma53 => Metin(nameof(konusma53));
    public string konusma54 => Metin(nameof(konusma54));
    public string konusma55 => Metin(nameof(konusma55));
    public string konusma56 => Metin(nameof(konusma56));
    public string konusma57 => Metin(nameof(konusma57));
    public string konusma58 => Metin(nameof(konusma58));
    public string konusma59 => Metin(nameof(konusma59));
    public string konusma60 => Metin(nameof(konusma60));
    public string konusma61 => Metin(nameof(konusma61));
    public string konusma62 => Metin(nameof(konusma62));
    public string konusma63 => Metin(nameof(konusma63));
    public string konusma64 => Metin(nameof(konusma64));
    public string konusma65 => Metin(nameof(konusma65));
    public string konusma66 => Metin(nameof(konusma66));
    public string konusma67 => Metin(nameof(konusma67));
    public string konusma68 => Metin(nameof(konusma68));
    public string konusma69 => Metin(nameof(konusma69));
    public string konusma70 => Metin(nameof(konusma70));
    public string konusma71 => Metin(nameof(konusma71));
    public string konusma72 => Metin(nameof(konusma72));
    public string konusma73 => Metin(nameof(konusma73));
    public string konusma74 => Metin(nameof(konusma74));
    public string konusma75 => Metin(nameof(konusma75));
    public string konusma76 => Metin(nameof(konusma76));
    public string konusma77 => Metin(nameof(konusma77));
    public string konusma78 => Metin(nameof(konusma78));
    public string konusma79 => Metin(nameof(konusma79));
    public string konusma80 => Metin(nameof(konusma80));
    public string konusma81 => Metin(nameof(konusma81));
    public string konusma82 => Metin(nameof(konusma82));
    public string konusma83 => Metin(nameof(konusma83));
    public string konusma84 => Metin(nameof(konusma84));
    public string konusma85 => Metin(nameof(konusma85));
    public string konusma86 => Metin(nameof(konusma86));
    public string konusma87 => Metin(nameof(konusma87));
    public string konusma88 => Metin(nameof(konusma88));
    public string konusma89 => Metin(nameof(konusma89));
    public string konusma90 => Metin(nameof(konusma90));
    public string konusma91 => Metin(nameof(konusma91));
    public string konusma92 => Metin(nameof(konusma92));
    public string konusma93 => Metin(nameof(konusma93));
    public string konusma94 => Metin(nameof(konusma94));
    public string konusma95 => Metin(nameof(konusma95));
    public string konusma96 => Metin(nameof(konusma96));
    public string konusma97 => Metin(nameof(konusma97));
    public string konusma98 => Metin(nameof(konusma98));
    public string konusma99 => Metin(nameof(konusma99));
    public string konusma100 => Metin(nameof(konusma100));

    // Product names
    public string urun_americano => Metin(nameof(urun_americano));
    public string urun_bagel => Metin(nameof(urun_bagel));
    public string urun_balgainwaffle => Metin(nameof(urun_balgainwaffle));
    public string urun_burrito => Metin(nameof(urun_burrito));
    public string urun_capresesalad => Metin(nameof(urun_capresesalad));
    public string urun_carrotcake => Metin(nameof(urun_carrotcake));
    public string urun_cheesecake => Metin(nameof(urun_cheesecake));
    public string urun_coke => Metin(nameof(urun_coke));
    public string urun_cookie => Metin(nameof(urun_cookie));
    public string urun_dimsum => Metin(nameof(urun_dimsum));
    public string urun_donut => Metin(nameof(urun_donut));
    public string urun_espresso => Metin(nameof(urun_espresso));
    public string urun_filtercoffee => Metin(nameof(urun_filtercoffee));
    public string urun_guacamole => Metin(nameof(urun_guacamole));
    public string urun_hamburger => Metin(nameof(urun_hamburger));
    public string urun_hotchocolate => Metin(nameof(urun_hotchocolate));
    public string urun_hotdog => Metin(nameof(urun_hotdog));
    public string urun_icecoffee => Metin(nameof(urun_icecoffee));
    public string urun_icecream => Metin(nameof(urun_icecream));
    public string urun_kruvasan => Metin(nameof(urun_kruvasan));
    public string urun_kuzukol => Metin(nameof(urun_kuzukol));
    public string urun_lambleg => Metin(nameof(urun_lambleg));
    public string urun_milkshake => Metin(nameof(urun_milkshake));
    public string urun_misosoup => Metin(nameof(urun_misosoup));
    public string urun_muffin => Metin(nameof(urun_muffin));
    public string urun_nachos => Metin(nameof(urun_nachos));
    public string urun_origiri => Metin(nameof(urun_origiri));
    public string urun_orionrings => Metin(nameof(urun_orionrings));
    public string urun_pancake => Metin(nameof(urun_pancake));
    public string urun_patates => Metin(nameof(urun_patates));
    public string urun_pecanpie => Metin(nameof(urun_pecanpie));
    public string urun_pizza => Metin(nameof(urun_pizza));
    public string urun_ramen => Metin(nameof(urun_ramen));
    public string urun_ribeyasteak => Metin(nameof(urun_ribeyasteak));
    public string urun_roundwaffle => Metin(nameof(urun_roundwaffle));
    public string urun_salmon => Metin(nameof(urun_salmon));
    public string urun_sandwich => Metin(nameof(urun_sandwich));
    public string urun_smoothie => Metin(nameof(urun_smoothie));
    public string urun_sorbe => Metin(nameof(urun_sorbe));
    public string urun_spaghetti => Metin(nameof(urun_spaghetti));
    public string urun_bolognese => Metin(nameof(urun_bolognese));
    public string urun_steak => Metin(nameof(urun_steak));
    public string urun_sushi => Metin(nameof(urun_sushi));
    public string urun_taco => Metin(nameof(urun_taco));
    public string urun_tomatosoup => Metin(nameof(urun_tomatosoup));
    public string urun_vegatablesoup => Metin(nameof(urun_vegatablesoup));
    public string urun_yumurtaliekmek => Metin(nameof(urun_yumurtaliekmek));

    // Permanent upgrades
    public string Permanenttitle => Metin(nameof(Permanenttitle));
    public string PermanentTipAlma => Metin(nameof(PermanentTipAlma));
    public string PermanentReklamKazanc => Metin(nameof(PermanentReklamKazanc));
    public string PermanentOfflineKazanc => Metin(nameof(PermanentOfflineKazanc));
    public string PermanentTipKazanc => Metin(nameof(PermanentTipKazanc));
    public string PermanentOfflineSaat => Metin(nameof(PermanentOfflineSaat));
    public string PermanentReklamSaniyesi => Metin(nameof(PermanentReklamSaniyesi));
    public string PermanentMusteriHizi => Metin(nameof(PermanentMusteriHizi));

    // Stands and the upgrade list
    public string open => Metin(nameof(open));
    public string upgradetitle => Metin(nameof(upgradetitle));
    public string hizligelistirme => Metin(nameof(hizligelistirme));
    public string Upg_fiyatyukselt => Metin(nameof(Upg_fiyatyukselt));
    public string Upg_yemekyapimhizi => Metin(nameof(Upg_yemekyapimhizi));
    public string Upg_musteri => Metin(nameof(Upg_musteri));
    public string Upg_insansayisi => Metin(nameof(Upg_insansayisi));
    public string Upg_herseyietkiler => Metin(nameof(Upg_herseyietkiler));
    public string Upg_yenicalisan => Metin(nameof(Upg_yenicalisan));
    public string Upg_calisan => Metin(nameof(Upg_calisan));
    public string Upg_yeniayakkabi => Metin(nameof(Upg_yeniayakkabi));
    public string Upg_calisankosuhizi => Metin(nameof(Upg_calisankosuhizi));
    public string Upg_kazanc => Metin(nameof(Upg_kazanc));
    public string Upg_sure => Metin(nameof(Upg_sure));
    public string Upg_fiyat => Metin(nameof(Upg_fiyat));
    public string gelistir => Metin(nameof(gelistir));

    // Outfits and items
    public string sapka => Metin(nameof(sapka));
    public string simit => Metin(nameof(simit));
    public string spatula => Metin(nameof(spatula));
    public string profit => Metin(nameof(profit));
    public string seviye => Metin(nameof(seviye));
    public string itemsec => Metin(nameof(itemsec));
    public string itemsecildi => Metin(nameof(itemsecildi));
    public string Bonuslar => Metin(nameof(Bonuslar));
    public string allprofit => Metin(nameof(allprofit));
    public string Ekstraozellikler => Metin(nameof(Ekstraozellikler));
    public string none => Metin(nameof(none));
    public string giyiliyor => Metin(nameof(giyiliyor));
    public string ozellik_calisanhizi => Metin(nameof(ozellik_calisanhizi));
    public string ozellik_calisanyemeksuresi => Metin(nameof(ozellik_calisanyemeksuresi));
    public string ozellik_yoneticiteksefer => Metin(nameof(ozellik_yoneticiteksefer));
    public string ozellik_yoneticiyemekyapimhizi => Metin(nameof(ozellik_yoneticiyemekyapimhizi));
    public string ozellik_calisanteksefer => Metin(nameof(ozellik_calisanteksefer));
    public string ozellik_mukemmelyemek => Metin(nameof(ozellik_mukemmelyemek));
    public string kalite_common => Metin(nameof(kalite_common));
    public string kalite_rare => Metin(nameof(kalite_rare));
    public string kalite_epic => Metin(nameof(kalite_epic));
    public string kalite_legendery => Metin(nameof(kalite_legendery));

    // Moving island
    public string agegecistitle => Metin(nameof(agegecistitle));
    public string agegecissubtitle => Metin(nameof(agegecissubtitle));
    /// <summary>Names the island's top stand level (<see cref="MaksimumUpgradeSayisiKaynagi"/>).</summary>
    public string agegecisherurunde => Doldur(nameof(agegecisherurunde), Sayi(MaksimumUpgradeSayisiKaynagi()));
    public string agegecistasin => Metin(nameof(agegecistasin));
    public string agegecishazir => Metin(nameof(agegecishazir));

    // Cloud data recovery
    public string verititle => Metin(nameof(verititle));
    public string verisubtitle => Metin(nameof(verisubtitle));
    public string verisubtitle2 => Metin(nameof(verisubtitle2));
    public string veriyiindir => Metin(nameof(veriyiindir));
    public string verigunceltitle => Metin(nameof(verigunceltitle));
    public string veriguncelsubtitle => Metin(nameof(veriguncelsubtitle));

    // Shop and social feed
    public string inappkutular => Metin(nameof(inappkutular));
    public string inappcokietitle => Metin(nameof(inappcokietitle));
    public string inappcokie5x => Metin(nameof(inappcokie5x));
    public string dakikam => Metin(nameof(dakikam));
    public string dakikaminute => Metin(nameof(dakikaminute));
    public string inappanchortitle => Metin(nameof(inappanchortitle));
    public string begeni => Metin(nameof(begeni));
    public string yorum => Metin(nameof(yorum));

    // Offline income, offers, promotions, notices
    public string offlinetitle => Metin(nameof(offlinetitle));
    public string offlinesubtitle => Metin(nameof(offlinesubtitle));
    public string reklamkristaltext => Metin(nameof(reklamkristaltext));
    public string reklamizle => Metin(nameof(reklamizle));
    public string promotitle => Metin(nameof(promotitle));
    public string promoaciksubtitle => Metin(nameof(promoaciksubtitle));
    public string promobeklemesubtitle => Metin(nameof(promobeklemesubtitle));
    public string promoduraklat => Metin(nameof(promoduraklat));
    public string promosyontamam => Metin(nameof(promosyontamam));
    public string promosyontamamsubtitle => Metin(nameof(promosyontamamsubtitle));
    public string promosyonresetle => Metin(nameof(promosyonresetle));
    public string agegectimtitle => Metin(nameof(agegectimtitle));
    public string agegectimsubtitle => Metin(nameof(agegectimsubtitle));
    public string promoinfotitle => Metin(nameof(promoinfotitle));
    public string promoinfosub => Metin(nameof(promoinfosub));
    public string kaynakyoktitle => Metin(nameof(kaynakyoktitle));
    public string kaynakyokbtn => Metin(nameof(kaynakyokbtn));
    public string saatlikkazanc => Metin(nameof(saatlikkazanc));
    public string beklenenkazanc => Metin(nameof(beklenenkazanc));
    public string guncellemetitle => Metin(nameof(guncellemetitle));
    public string guncellemesubtitle => Metin(nameof(guncellemesubtitle));
    public string bitti => Metin(nameof(bitti));

    // Daily gift
    public string Gunluktitle => Metin(nameof(Gunluktitle));
    public string Gun => Metin(nameof(Gun));

    // Missions
    /// <summary>Shows <see cref="Ozel_Gorevisim"/> and <see cref="Ozel_GorevUpgradeDeger"/>; the other mission titles show the number only.</summary>
    public string GorevUpgradeTitle => Doldur(nameof(GorevUpgradeTitle), Ozel_Gorevisim, Sayi(Ozel_GorevUpgradeDeger));
    public string GorevSatisTitle => Doldur(nameof(GorevSatisTitle), Sayi(Ozel_GorevUpgradeDeger));
    public string GorevKristalTitle => Doldur(nameof(GorevKristalTitle), Sayi(Ozel_GorevUpgradeDeger));
    public string GorevCalisanAlTitle => Doldur(nameof(GorevCalisanAlTitle), Sayi(Ozel_GorevUpgradeDeger));
    public string GorevPromosyonTitle => Doldur(nameof(GorevPromosyonTitle), Sayi(Ozel_GorevUpgradeDeger));
    public string GorevChestAcTitle => Doldur(nameof(GorevChestAcTitle), Sayi(Ozel_GorevUpgradeDeger));
    public string GorevBalikitembulTitle => Doldur(nameof(GorevBalikitembulTitle), Sayi(Ozel_GorevUpgradeDeger));
    public string GorevBaliktutTitle => Doldur(nameof(GorevBaliktutTitle), Sayi(Ozel_GorevUpgradeDeger));
    public string Collect => Metin(nameof(Collect));
    public string Gorevlertitle => Metin(nameof(Gorevlertitle));
    public string Gorevlersubtitle => Metin(nameof(Gorevlersubtitle));
    public string Gorevlertopla => Metin(nameof(Gorevlertopla));
    public string Gorevlerbitti => Metin(nameof(Gorevlerbitti));

    // Rating
    public string RateusTitle => Metin(nameof(RateusTitle));
    public string RateUsSubtitle => Metin(nameof(RateUsSubtitle));
    public string RateusBtnText => Metin(nameof(RateusBtnText));

    // Fishing
    public string dahaiyibiritemsorusu => Metin(nameof(dahaiyibiritemsorusu));
    public string dusunecegim => Metin(nameof(dusunecegim));
    public string iyi => Metin(nameof(iyi));
    public string capa => Metin(nameof(capa));
    public string levelalsubtitle => Metin(nameof(levelalsubtitle));
    public string odulual => Metin(nameof(odulual));
    public string sonrakiodul => Metin(nameof(sonrakiodul));
    public string yakaladin => Metin(nameof(yakaladin));
    public string odulunusec => Metin(nameof(odulunusec));
    public string cikmaihtimali => Metin(nameof(cikmaihtimali));
    public string esyayukseltmekagidi1 => Metin(nameof(esyayukseltmekagidi1));
    public string esyayukseltmekagidi2 => Metin(nameof(esyayukseltmekagidi2));
    public string eldeet => Metin(nameof(eldeet));
    public string kullan => Metin(nameof(kullan));
    public string birak => Metin(nameof(birak));
    public string kullaniliyor => Metin(nameof(kullaniliyor));
    public string dakika10 => Metin(nameof(dakika10));
    public string kisaltmasaat => Metin(nameof(kisaltmasaat));
    public string kisaltmadakika => Metin(nameof(kisaltmadakika));
    public string oduller => Metin(nameof(oduller));
    public string baslat => Metin(nameof(baslat));
    public string baliktut => Metin(nameof(baliktut));
    public string yeterlicapahakkikalmadi => Metin(nameof(yeterlicapahakkikalmadi));
    public string balikkacti => Metin(nameof(balikkacti));
    public string yenivedahaiyiekipman => Metin(nameof(yenivedahaiyiekipman));
    public string guc => Metin(nameof(guc));
    public string hp => Metin(nameof(hp));
    public string combo => Metin(nameof(combo));
    public string stun => Metin(nameof(stun));
    public string sans => Metin(nameof(sans));
    public string kazanc => Metin(nameof(kazanc));
    public string giydigimekipmanve => Metin(nameof(giydigimekipmanve));
    public string comboladi => Metin(nameof(comboladi));
    public string sersemledi => Metin(nameof(sersemledi));

    // Side offers
    public string reklamkristaltitle => Metin(nameof(reklamkristaltitle));
    public string reklamkristalsubtitle => Metin(nameof(reklamkristalsubtitle));
    public string reklamparatitle => Metin(nameof(reklamparatitle));
    public string reklamparasubtitle => Metin(nameof(reklamparasubtitle));
    public string reklamanchortitle => Metin(nameof(reklamanchortitle));
    public string reklamanchorsubtitle => Metin(nameof(reklamanchorsubtitle));
    public string reklamspeeduptitle => Metin(nameof(reklamspeeduptitle));
    public string reklamspeedupsubtitle => Metin(nameof(reklamspeedupsubtitle));
    public string fishingtext => Metin(nameof(fishingtext));
    public string loottext => Metin(nameof(loottext));
}
