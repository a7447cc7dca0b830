// The texts of the text sets, one property per key. Texts live in content/Lang/*.json; add a property here and the
// key to every language file together (the tests check that every file has exactly these keys).
namespace PalmGrill.Game.Lang;

public abstract partial class Lang
{

    // Menu and settings
    public string Menutitle => Text(nameof(Menutitle));
    /// <summary>
    /// The key is the property's own name, which nameof fixes at compile time. Renaming the
    /// property therefore compiles cleanly but asks for a different key, so the JSON files must be
    /// renamed in the same change. This one reads the key "ayarlarbulut", letter for letter.
    /// </summary>
    public string ayarlarbulut => Text(nameof(ayarlarbulut));
    public string muzik => Text(nameof(muzik));
    /// <summary>
    /// An expression body, not an initialiser: Text is called on each read and the property stores
    /// nothing. A caller that keeps the string, for instance in a label, holds the text of the
    /// moment it asked and has to read the property again to get a later one.
    /// </summary>
    public string sesler => Text(nameof(sesler));
    public string bildirim => Text(nameof(bildirim));
    public string bulutakaydet => Text(nameof(bulutakaydet));
    public string diller => Text(nameof(diller));
    public string yardimiletisim => Text(nameof(yardimiletisim));
    public string destek => Text(nameof(destek));
    public string privacy => Text(nameof(privacy));
    public string rateus => Text(nameof(rateus));
    public string loading => Text(nameof(loading));
    public string moving => Text(nameof(moving));
    public string yeni => Text(nameof(yeni));
    public string onayla => Text(nameof(onayla));

    // Customer reviews of the social feed
    public string tweet0 => Text(nameof(tweet0));
    /// <summary>
    /// The numbers run without a gap from tweet0 to tweet44, which makes 45 texts. Code that builds
    /// a key from a number has to stay within 0 to 44; 45 is the count, not a valid number.
    /// </summary>
    public string tweet1 => Text(nameof(tweet1));
    public string tweet2 => Text(nameof(tweet2));
    public string tweet3 => Text(nameof(tweet3));
    public string tweet4 => Text(nameof(tweet4));
    public string tweet5 => Text(nameof(tweet5));
    public string tweet6 => Text(nameof(tweet6));
    public string tweet7 => Text(nameof(tweet7));
    public string tweet8 => Text(nameof(tweet8));
    public string tweet9 => Text(nameof(tweet9));
    public string tweet10 => Text(nameof(tweet10));
    public string tweet11 => Text(nameof(tweet11));
    public string tweet12 => Text(nameof(tweet12));
    public string tweet13 => Text(nameof(tweet13));
    public string tweet14 => Text(nameof(tweet14));
    public string tweet15 => Text(nameof(tweet15));
    public string tweet16 => Text(nameof(tweet16));
    public string tweet17 => Text(nameof(tweet17));
    public string tweet18 => Text(nameof(tweet18));
    public string tweet19 => Text(nameof(tweet19));
    public string tweet20 => Text(nameof(tweet20));
    public string tweet21 => Text(nameof(tweet21));
    public string tweet22 => Text(nameof(tweet22));
    public string tweet23 => Text(nameof(tweet23));
    public string tweet24 => Text(nameof(tweet24));
    public string tweet25 => Text(nameof(tweet25));
    public string tweet26 => Text(nameof(tweet26));
    public string tweet27 => Text(nameof(tweet27));
    public string tweet28 => Text(nameof(tweet28));
    public string tweet29 => Text(nameof(tweet29));
    public string tweet30 => Text(nameof(tweet30));
    public string tweet31 => Text(nameof(tweet31));
    public string tweet32 => Text(nameof(tweet32));
    public string tweet33 => Text(nameof(tweet33));
    public string tweet34 => Text(nameof(tweet34));
    public string tweet35 => Text(nameof(tweet35));
    public string tweet36 => Text(nameof(tweet36));
    public string tweet37 => Text(nameof(tweet37));
    public string tweet38 => Text(nameof(tweet38));
    public string tweet39 => Text(nameof(tweet39));
    public string tweet40 => Text(nameof(tweet40));
    public string tweet41 => Text(nameof(tweet41));
    public string tweet42 => Text(nameof(tweet42));
    public string tweet43 => Text(nameof(tweet43));
    /// <summary>
    /// The highest number of the run. A further text needs the next number, tweet45, to keep the
    /// run unbroken, and wherever a range is used to pick one, its upper end has to grow too, as
    /// these properties carry no count of themselves.
    /// </summary>
    public string tweet44 => Text(nameof(tweet44));

    // Speech-bubble remarks of walking people
    public string konusma1 => Text(nameof(konusma1));
    /// <summary>
    /// This run starts at 1, unlike the tweet texts, which start at 0. A zero-based pick needs one
    /// added: 0 gives konusma1 and 99 gives konusma100.
    /// </summary>
    public string konusma2 => Text(nameof(konusma2));
    public string konusma3 => Text(nameof(konusma3));
    public string konusma4 => Text(nameof(konusma4));
    public string konusma5 => Text(nameof(konusma5));
    public string konusma6 => Text(nameof(konusma6));
    public string konusma7 => Text(nameof(konusma7));
    public string konusma8 => Text(nameof(konusma8));
    public string konusma9 => Text(nameof(konusma9));
    /// <summary>
    /// The number is written without leading zeros, so a key composed in code is "konusma" followed
    /// by the plain number: 9 gives konusma9 and 10 gives konusma10. A padded form such as
    /// konusma09 matches no property here.
    /// </summary>
    public string konusma10 => Text(nameof(konusma10));
    public string konusma11 => Text(nameof(konusma11));
    public string konusma12 => Text(nameof(konusma12));
    public string konusma13 => Text(nameof(konusma13));
    public string konusma14 => Text(nameof(konusma14));
    public string konusma15 => Text(nameof(konusma15));
    public string konusma16 => Text(nameof(konusma16));
    public string konusma17 => Text(nameof(konusma17));
    public string konusma18 => Text(nameof(konusma18));
    public string konusma19 => Text(nameof(konusma19));
    public string konusma20 => Text(nameof(konusma20));
    public string konusma21 => Text(nameof(konusma21));
    public string konusma22 => Text(nameof(konusma22));
    public string konusma23 => Text(nameof(konusma23));
    public string konusma24 => Text(nameof(konusma24));
    public string konusma25 => Text(nameof(konusma25));
    public string konusma26 => Text(nameof(konusma26));
    public string konusma27 => Text(nameof(konusma27));
    public string konusma28 => Text(nameof(konusma28));
    public string konusma29 => Text(nameof(konusma29));
    public string konusma30 => Text(nameof(konusma30));
    public string konusma31 => Text(nameof(konusma31));
    public string konusma32 => Text(nameof(konusma32));
    public string konusma33 => Text(nameof(konusma33));
    public string konusma34 => Text(nameof(konusma34));
    public string konusma35 => Text(nameof(konusma35));
    public string konusma36 => Text(nameof(konusma36));
    public string konusma37 => Text(nameof(konusma37));
    public string konusma38 => Text(nameof(konusma38));
    public string konusma39 => Text(nameof(konusma39));
    public string konusma40 => Text(nameof(konusma40));
    public string konusma41 => Text(nameof(konusma41));
    public string konusma42 => Text(nameof(konusma42));
    public string konusma43 => Text(nameof(konusma43));
    public string konusma44 => Text(nameof(konusma44));
    public string konusma45 => Text(nameof(konusma45));
    public string konusma46 => Text(nameof(konusma46));
    public string konusma47 => Text(nameof(konusma47));
    public string konusma48 => Text(nameof(konusma48));
    public string konusma49 => Text(nameof(konusma49));
    public string konusma50 => Text(nameof(konusma50));
    public string konusma51 => Text(nameof(konusma51));
    public string konusma52 => Text(nameof(konusma52));
    public string konusma53 => Text(nameof(konusma53));
    public string konusma54 => Text(nameof(konusma54));
    public string konusma55 => Text(nameof(konusma55));
    public string konusma56 => Text(nameof(konusma56));
    public string konusma57 => Text(nameof(konusma57));
    public string konusma58 => Text(nameof(konusma58));
    public string konusma59 => Text(nameof(konusma59));
    public string konusma60 => Text(nameof(konusma60));
    public string konusma61 => Text(nameof(konusma61));
    public string konusma62 => Text(nameof(konusma62));
    public string konusma63 => Text(nameof(konusma63));
    public string konusma64 => Text(nameof(konusma64));
    public string konusma65 => Text(nameof(konusma65));
    public string konusma66 => Text(nameof(konusma66));
    public string konusma67 => Text(nameof(konusma67));
    public string konusma68 => Text(nameof(konusma68));
    public string konusma69 => Text(nameof(konusma69));
    public string konusma70 => Text(nameof(konusma70));
    public string konusma71 => Text(nameof(konusma71));
    public string konusma72 => Text(nameof(konusma72));
    public string konusma73 => Text(nameof(konusma73));
    public string konusma74 => Text(nameof(konusma74));
    public string konusma75 => Text(nameof(konusma75));
    public string konusma76 => Text(nameof(konusma76));
    public string konusma77 => Text(nameof(konusma77));
    public string konusma78 => Text(nameof(konusma78));
    public string konusma79 => Text(nameof(konusma79));
    public string konusma80 => Text(nameof(konusma80));
    public string konusma81 => Text(nameof(konusma81));
    public string konusma82 => Text(nameof(konusma82));
    public string konusma83 => Text(nameof(konusma83));
    public string konusma84 => Text(nameof(konusma84));
    public string konusma85 => Text(nameof(konusma85));
    public string konusma86 => Text(nameof(konusma86));
    public string konusma87 => Text(nameof(konusma87));
    public string konusma88 => Text(nameof(konusma88));
    public string konusma89 => Text(nameof(konusma89));
    public string konusma90 => Text(nameof(konusma90));
    public string konusma91 => Text(nameof(konusma91));
    public string konusma92 => Text(nameof(konusma92));
    public string konusma93 => Text(nameof(konusma93));
    public string konusma94 => Text(nameof(konusma94));
    public string konusma95 => Text(nameof(konusma95));
    public string konusma96 => Text(nameof(konusma96));
    public string konusma97 => Text(nameof(konusma97));
    public string konusma98 => Text(nameof(konusma98));
    public string konusma99 => Text(nameof(konusma99));
    /// <summary>
    /// The last of 100 texts. A random pick whose upper bound is exclusive, as in Random.Next,
    /// needs the bounds 1 and 101 to reach this one; with 1 and 100 it would stop at konusma99.
    /// </summary>
    public string konusma100 => Text(nameof(konusma100));

    // Product names
    public string urun_americano => Text(nameof(urun_americano));
    /// <summary>
    /// The prefix belongs to the key, so the text is found under "urun_bagel" and not under
    /// "bagel". The underscore is there because a key must also be a valid C# identifier: a dash, a
    /// dot or a space could not be used in a property name.
    /// </summary>
    public string urun_bagel => Text(nameof(urun_bagel));
    public string urun_balgainwaffle => Text(nameof(urun_balgainwaffle));
    public string urun_burrito => Text(nameof(urun_burrito));
    public string urun_capresesalad => Text(nameof(urun_capresesalad));
    public string urun_carrotcake => Text(nameof(urun_carrotcake));
    public string urun_cheesecake => Text(nameof(urun_cheesecake));
    public string urun_coke => Text(nameof(urun_coke));
    public string urun_cookie => Text(nameof(urun_cookie));
    public string urun_dimsum => Text(nameof(urun_dimsum));
    public string urun_donut => Text(nameof(urun_donut));
    public string urun_espresso => Text(nameof(urun_espresso));
    public string urun_filtercoffee => Text(nameof(urun_filtercoffee));
    public string urun_guacamole => Text(nameof(urun_guacamole));
    public string urun_hamburger => Text(nameof(urun_hamburger));
    public string urun_hotchocolate => Text(nameof(urun_hotchocolate));
    public string urun_hotdog => Text(nameof(urun_hotdog));
    public string urun_icecoffee => Text(nameof(urun_icecoffee));
    public string urun_icecream => Text(nameof(urun_icecream));
    public string urun_kruvasan => Text(nameof(urun_kruvasan));
    /// <summary>
    /// A key of its own beside urun_lambleg. Neither property refers to the other, so a wording
    /// changed for one product leaves the other as it was.
    /// </summary>
    public string urun_kuzukol => Text(nameof(urun_kuzukol));
    public string urun_lambleg => Text(nameof(urun_lambleg));
    public string urun_milkshake => Text(nameof(urun_milkshake));
    public string urun_misosoup => Text(nameof(urun_misosoup));
    public string urun_muffin => Text(nameof(urun_muffin));
    public string urun_nachos => Text(nameof(urun_nachos));
    /// <summary>
    /// The spelling of the property is the spelling of the key, here as in urun_orionrings and
    /// urun_vegatablesoup. Changing a letter means changing it in each language file and wherever
    /// the key is written as a string.
    /// </summary>
    public string urun_origiri => Text(nameof(urun_origiri));
    public string urun_orionrings => Text(nameof(urun_orionrings));
    public string urun_pancake => Text(nameof(urun_pancake));
    public string urun_patates => Text(nameof(urun_patates));
    public string urun_pecanpie => Text(nameof(urun_pecanpie));
    public string urun_pizza => Text(nameof(urun_pizza));
    public string urun_ramen => Text(nameof(urun_ramen));
    public string urun_ribeyasteak => Text(nameof(urun_ribeyasteak));
    public string urun_roundwaffle => Text(nameof(urun_roundwaffle));
    public string urun_salmon => Text(nameof(urun_salmon));
    public string urun_sandwich => Text(nameof(urun_sandwich));
    public string urun_smoothie => Text(nameof(urun_smoothie));
    public string urun_sorbe => Text(nameof(urun_sorbe));
    public string urun_spaghetti => Text(nameof(urun_spaghetti));
    /// <summary>
    /// The place in the list has no effect, because the text is found by name and not by position.
    /// Properties can be moved or sorted freely; only the names matter.
    /// </summary>
    public string urun_bolognese => Text(nameof(urun_bolognese));
    public string urun_steak => Text(nameof(urun_steak));
    public string urun_sushi => Text(nameof(urun_sushi));
    public string urun_taco => Text(nameof(urun_taco));
    public string urun_tomatosoup => Text(nameof(urun_tomatosoup));
    public string urun_vegatablesoup => Text(nameof(urun_vegatablesoup));
    public string urun_yumurtaliekmek => Text(nameof(urun_yumurtaliekmek));

    // Permanent upgrades
    public string Permanenttitle => Text(nameof(Permanenttitle));
    /// <summary>
    /// nameof keeps upper and lower case as written. The keys here mostly have a capital after
    /// "Permanent", but Permanenttitle does not, so copy a key from its property and do not derive
    /// it from the pattern.
    /// </summary>
    public string PermanentTipAlma => Text(nameof(PermanentTipAlma));
    public string PermanentReklamKazanc => Text(nameof(PermanentReklamKazanc));
    public string PermanentOfflineKazanc => Text(nameof(PermanentOfflineKazanc));
    public string PermanentTipKazanc => Text(nameof(PermanentTipKazanc));
    public string PermanentOfflineSaat => Text(nameof(PermanentOfflineSaat));
    public string PermanentReklamSaniyesi => Text(nameof(PermanentReklamSaniyesi));
    public string PermanentMusteriHizi => Text(nameof(PermanentMusteriHizi));

    // Stands and the upgrade list
    public string open => Text(nameof(open));
    public string upgradetitle => Text(nameof(upgradetitle));
    public string hizligelistirme => Text(nameof(hizligelistirme));
    /// <summary>
    /// Upg_fiyat is a separate key whose name is the beginning of this one. The lookup is given the
    /// whole name, so the two do not interfere, but a plain text replacement of the shorter name
    /// would change this one as well.
    /// </summary>
    public string Upg_fiyatyukselt => Text(nameof(Upg_fiyatyukselt));
    public string Upg_yemekyapimhizi => Text(nameof(Upg_yemekyapimhizi));
    public string Upg_musteri => Text(nameof(Upg_musteri));
    public string Upg_insansayisi => Text(nameof(Upg_insansayisi));
    public string Upg_herseyietkiler => Text(nameof(Upg_herseyietkiler));
    public string Upg_yenicalisan => Text(nameof(Upg_yenicalisan));
    /// <summary>
    /// Also the beginning of Upg_calisankosuhizi, so rename it by whole word. With a plain
    /// replacement the longer key would change too, and its entries in the language files would
    /// have to follow.
    /// </summary>
    public string Upg_calisan => Text(nameof(Upg_calisan));
    public string Upg_yeniayakkabi => Text(nameof(Upg_yeniayakkabi));
    public string Upg_calisankosuhizi => Text(nameof(Upg_calisankosuhizi));
    /// <summary>
    /// Independent of the unprefixed kazanc among the fishing texts: each reads its own entry, and
    /// a translation changed for one does not reach the other.
    /// </summary>
    public string Upg_kazanc => Text(nameof(Upg_kazanc));
    public string Upg_sure => Text(nameof(Upg_sure));
    public string Upg_fiyat => Text(nameof(Upg_fiyat));
    public string gelistir => Text(nameof(gelistir));

    // Outfits and items
    public string sapka => Text(nameof(sapka));
    public string simit => Text(nameof(simit));
    public string spatula => Text(nameof(spatula));
    public string profit => Text(nameof(profit));
    public string seviye => Text(nameof(seviye));
    public string itemsec => Text(nameof(itemsec));
    public string itemsecildi => Text(nameof(itemsecildi));
    public string Bonuslar => Text(nameof(Bonuslar));
    public string allprofit => Text(nameof(allprofit));
    public string Ekstraozellikler => Text(nameof(Ekstraozellikler));
    public string none => Text(nameof(none));
    /// <summary>
    /// itemlerContent also reads this text, but through GameText.Get with the key as a string
    /// literal, which a rename here does not touch. It does so in OnEnable, so the worn marker's
    /// label, built empty, receives its text each time the list is enabled.
    /// </summary>
    public string giyiliyor => Text(nameof(giyiliyor));
    public string ozellik_calisanhizi => Text(nameof(ozellik_calisanhizi));
    public string ozellik_calisanyemeksuresi => Text(nameof(ozellik_calisanyemeksuresi));
    /// <summary>
    /// Differs from ozellik_calisanteksefer only in the middle of the name. Both are strings, so
    /// using one for the other compiles without a warning and shows only on the screen.
    /// </summary>
    public string ozellik_yoneticiteksefer => Text(nameof(ozellik_yoneticiteksefer));
    public string ozellik_yoneticiyemekyapimhizi => Text(nameof(ozellik_yoneticiyemekyapimhizi));
    public string ozellik_calisanteksefer => Text(nameof(ozellik_calisanteksefer));
    public string ozellik_mukemmelyemek => Text(nameof(ozellik_mukemmelyemek));
    /// <summary>
    /// itemler.Load gets the quality name of a piece through the key that item.KaliteKey returns
    /// and keeps the result in the piece. Check that method when a quality key is renamed, since
    /// nameof does not link the two. The name kept in a piece stays as it was until something sets
    /// it again, as the next Load does for its new pieces.
    /// </summary>
    public string kalite_common => Text(nameof(kalite_common));
    public string kalite_rare => Text(nameof(kalite_rare));
    public string kalite_epic => Text(nameof(kalite_epic));
    /// <summary>
    /// Spelled unlike the list All_legends in itemler, so the key cannot be worked out from the
    /// list's name. A new quality would need its own text here and its own case in
    /// itemler.QualityList, whose default case otherwise puts it among the legends.
    /// </summary>
    public string kalite_legendery => Text(nameof(kalite_legendery));

    // Moving island
    public string agegecistitle => Text(nameof(agegecistitle));
    public string agegecissubtitle => Text(nameof(agegecissubtitle));
    /// <summary>Names the island's top stand level (<see cref="MaksimumUpgradeSayisiKaynagi"/>).</summary>
    public string agegecisherurunde => Fill(nameof(agegecisherurunde), Number(TopLevelSource()));
    /// <summary>
    /// Uses Text where agegecisherurunde uses Fill, so no value is handed over with the key. A
    /// sentence that has to show a number needs Fill and an argument here, not only a placeholder
    /// in the language files.
    /// </summary>
    public string agegecistasin => Text(nameof(agegecistasin));
    public string agegecishazir => Text(nameof(agegecishazir));

    // Cloud data recovery
    public string verititle => Text(nameof(verititle));
    public string verisubtitle => Text(nameof(verisubtitle));
    /// <summary>
    /// A full key of its own, not a continuation worked out from verisubtitle. Each has its own
    /// entry in the language files, and a page that shows both has to read both.
    /// </summary>
    public string verisubtitle2 => Text(nameof(verisubtitle2));
    public string veriyiindir => Text(nameof(veriyiindir));
    public string verigunceltitle => Text(nameof(verigunceltitle));
    public string veriguncelsubtitle => Text(nameof(veriguncelsubtitle));

    // Shop and social feed
    public string inappkutular => Text(nameof(inappkutular));
    public string inappcokietitle => Text(nameof(inappcokietitle));
    /// <summary>
    /// The 5 is only part of the name. Text receives nothing but the key, so a factor shown in the
    /// sentence stands in the language files and does not follow a change of the factor in code.
    /// </summary>
    public string inappcokie5x => Text(nameof(inappcokie5x));
    public string dakikam => Text(nameof(dakikam));
    public string dakikaminute => Text(nameof(dakikaminute));
    public string inappanchortitle => Text(nameof(inappanchortitle));
    public string begeni => Text(nameof(begeni));
    public string yorum => Text(nameof(yorum));

    // Offline income, offers, promotions, notices
    public string offlinetitle => Text(nameof(offlinetitle));
    public string offlinesubtitle => Text(nameof(offlinesubtitle));
    public string reklamkristaltext => Text(nameof(reklamkristaltext));
    public string reklamizle => Text(nameof(reklamizle));
    public string promotitle => Text(nameof(promotitle));
    public string promoaciksubtitle => Text(nameof(promoaciksubtitle));
    public string promobeklemesubtitle => Text(nameof(promobeklemesubtitle));
    public string promoduraklat => Text(nameof(promoduraklat));
    public string promosyontamam => Text(nameof(promosyontamam));
    public string promosyontamamsubtitle => Text(nameof(promosyontamamsubtitle));
    public string promosyonresetle => Text(nameof(promosyonresetle));
    /// <summary>
    /// One letter apart from agegecistitle of the moving island texts, as agegectimsubtitle is from
    /// agegecissubtitle. They are different keys, and a mix-up still compiles.
    /// </summary>
    public string agegectimtitle => Text(nameof(agegectimtitle));
    public string agegectimsubtitle => Text(nameof(agegectimsubtitle));
    public string promoinfotitle => Text(nameof(promoinfotitle));
    public string promoinfosub => Text(nameof(promoinfosub));
    public string kaynakyoktitle => Text(nameof(kaynakyoktitle));
    public string kaynakyokbtn => Text(nameof(kaynakyokbtn));
    /// <summary>
    /// No amount is passed in, so this gives the wording alone; a caller that wants an amount
    /// beside it has to format and place it itself.
    /// </summary>
    public string saatlikkazanc => Text(nameof(saatlikkazanc));
    public string beklenenkazanc => Text(nameof(beklenenkazanc));
    public string guncellemetitle => Text(nameof(guncellemetitle));
    public string guncellemesubtitle => Text(nameof(guncellemesubtitle));
    public string bitti => Text(nameof(bitti));

    // Daily gift
    public string Gunluktitle => Text(nameof(Gunluktitle));
    public string Gun => Text(nameof(Gun));

    // Missions
    /// <summary>Shows <see cref="Ozel_Gorevisim"/> and <see cref="Ozel_GorevUpgradeDeger"/>; the other mission titles show the number only.</summary>
    public string GorevUpgradeTitle => Fill(nameof(GorevUpgradeTitle), Ozel_Gorevisim, Number(Ozel_GorevUpgradeDeger));
    /// <summary>
    /// The number is the first and only value given to Fill, while in GorevUpgradeTitle it comes
    /// second, after the name. A sentence copied from that title therefore needs its placeholders
    /// adapted: what stood for the name there would receive the number here.
    /// </summary>
    public string GorevSatisTitle => Fill(nameof(GorevSatisTitle), Number(Ozel_GorevUpgradeDeger));
    public string GorevKristalTitle => Fill(nameof(GorevKristalTitle), Number(Ozel_GorevUpgradeDeger));
    /// <summary>
    /// The mission titles share the one value Ozel_GorevUpgradeDeger. Set it for a mission, read
    /// that mission's title, and only then go on to the next. If it is set to 10 and then to 25
    /// before this is read, the title is filled with 25.
    /// </summary>
    public string GorevCalisanAlTitle => Fill(nameof(GorevCalisanAlTitle), Number(Ozel_GorevUpgradeDeger));
    public string GorevPromosyonTitle => Fill(nameof(GorevPromosyonTitle), Number(Ozel_GorevUpgradeDeger));
    public string GorevChestAcTitle => Fill(nameof(GorevChestAcTitle), Number(Ozel_GorevUpgradeDeger));
    public string GorevBalikitembulTitle => Fill(nameof(GorevBalikitembulTitle), Number(Ozel_GorevUpgradeDeger));
    /// <summary>
    /// Fill and Number run on each read, so the title takes the value as it stands at that moment.
    /// A string read earlier does not change when the value does; read the property again after
    /// setting a new one.
    /// </summary>
    public string GorevBaliktutTitle => Fill(nameof(GorevBaliktutTitle), Number(Ozel_GorevUpgradeDeger));
    /// <summary>
    /// From here the mission texts are plain lookups again and do not depend on
    /// Ozel_GorevUpgradeDeger, so they can be read before or after it is set.
    /// </summary>
    public string Collect => Text(nameof(Collect));
    public string Gorevlertitle => Text(nameof(Gorevlertitle));
    public string Gorevlersubtitle => Text(nameof(Gorevlersubtitle));
    public string Gorevlertopla => Text(nameof(Gorevlertopla));
    public string Gorevlerbitti => Text(nameof(Gorevlerbitti));

    // Rating
    public string RateusTitle => Text(nameof(RateusTitle));
    /// <summary>
    /// Written with a capital U, unlike RateusTitle and RateusBtnText, and the key carries the same
    /// capital. The settings text rateus is yet another key.
    /// </summary>
    public string RateUsSubtitle => Text(nameof(RateUsSubtitle));
    public string RateusBtnText => Text(nameof(RateusBtnText));

    // Fishing
    public string dahaiyibiritemsorusu => Text(nameof(dahaiyibiritemsorusu));
    public string dusunecegim => Text(nameof(dusunecegim));
    public string iyi => Text(nameof(iyi));
    public string capa => Text(nameof(capa));
    public string levelalsubtitle => Text(nameof(levelalsubtitle));
    public string odulual => Text(nameof(odulual));
    public string sonrakiodul => Text(nameof(sonrakiodul));
    public string yakaladin => Text(nameof(yakaladin));
    public string odulunusec => Text(nameof(odulunusec));
    public string cikmaihtimali => Text(nameof(cikmaihtimali));
    /// <summary>
    /// Forms a numbered pair with esyayukseltmekagidi2, but each is looked up alone and nothing
    /// here joins them. A caller that needs the two as one sentence has to put them together in
    /// order.
    /// </summary>
    public string esyayukseltmekagidi1 => Text(nameof(esyayukseltmekagidi1));
    public string esyayukseltmekagidi2 => Text(nameof(esyayukseltmekagidi2));
    public string eldeet => Text(nameof(eldeet));
    public string kullan => Text(nameof(kullan));
    public string birak => Text(nameof(birak));
    public string kullaniliyor => Text(nameof(kullaniliyor));
    /// <summary>
    /// As with inappcokie5x, the number in the name is not a value. If the duration it stands for
    /// in the game changes, the wording has to be edited in each language file.
    /// </summary>
    public string dakika10 => Text(nameof(dakika10));
    public string kisaltmasaat => Text(nameof(kisaltmasaat));
    public string kisaltmadakika => Text(nameof(kisaltmadakika));
    public string oduller => Text(nameof(oduller));
    public string baslat => Text(nameof(baslat));
    public string baliktut => Text(nameof(baliktut));
    public string yeterlicapahakkikalmadi => Text(nameof(yeterlicapahakkikalmadi));
    public string balikkacti => Text(nameof(balikkacti));
    public string yenivedahaiyiekipman => Text(nameof(yenivedahaiyiekipman));
    public string guc => Text(nameof(guc));
    public string hp => Text(nameof(hp));
    public string combo => Text(nameof(combo));
    public string stun => Text(nameof(stun));
    public string sans => Text(nameof(sans));
    public string kazanc => Text(nameof(kazanc));
    public string giydigimekipmanve => Text(nameof(giydigimekipmanve));
    public string comboladi => Text(nameof(comboladi));
    public string sersemledi => Text(nameof(sersemledi));

    // Side offers
    public string reklamkristaltitle => Text(nameof(reklamkristaltitle));
    /// <summary>
    /// Shares its beginning with reklamkristaltext, which stands among the offline and offer texts.
    /// Look in both groups before renaming or removing keys that start this way.
    /// </summary>
    public string reklamkristalsubtitle => Text(nameof(reklamkristalsubtitle));
    public string reklamparatitle => Text(nameof(reklamparatitle));
    public string reklamparasubtitle => Text(nameof(reklamparasubtitle));
    public string reklamanchortitle => Text(nameof(reklamanchortitle));
    public string reklamanchorsubtitle => Text(nameof(reklamanchorsubtitle));
    public string reklamspeeduptitle => Text(nameof(reklamspeeduptitle));
    public string reklamspeedupsubtitle => Text(nameof(reklamspeedupsubtitle));
    public string fishingtext => Text(nameof(fishingtext));
    /// <summary>
    /// A key can be declared only once: a second property of the same name anywhere in this partial
    /// class is a compile error. A word needed in two places with different wording therefore needs
    /// two names, as with kazanc and Upg_kazanc.
    /// </summary>
    public string loottext => Text(nameof(loottext));
}
