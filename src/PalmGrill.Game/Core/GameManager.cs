using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Items;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Core;

/// <summary>
/// The main scene's manager and, through its class-level fields, the one store of game state in memory:
/// money and crystals, the island, its economy constants, the stands and order points, boosts and the
/// permanent percentages. Every other component reads and writes these fields directly.
/// </summary>
public partial class GameManager : Behaviour
{
    // ---- class-level game state (start values are those before start-up loads the save) ----
    public static double Para;
    public static int Crystal;
    public static int MaksimumUpgradeSayisi;
    public static string UserUniqueid = "";
    public static int Language;
    public static int BulunduguBolum;
    public static bool YalnizcaGemi;
    public static bool jetski;
    public static double startPriceGenelUpgrade;
    public static double maxPriceGenelUpgrade;
    public static double upgradeFloatDegeri;
    public static float EklentiKazancDegisken;
    public static float EklentiHarcamaDegisken;
    public static float Minipriceincreaserate;
    public static float MinipriceincreaserateFiyat;
    public static float Permanent2x = 2;
    public static int StageKac;
    public static int[]? SonrakiBolumOdulleri;
    public static readonly List<Eklenti> UpgradeBolgeler = new();
    public static int CalisanManagerSayisi;
    public static int GenelKazancX;
    public static int MusteriSayisi;
    public static float CalisanKosuHizi;
    public static int BalikciLootHakki;
    public static bool PageAcildi;
    public static int Chest_Golden;
    public static int Chest_Normal;
    public static float Permanent_TipAlmaYuzdesi;
    public static float Permanent_ReklamKazanciArtisi;
    public static float Permanent_OfflineKazancArtisi;
    public static float Permanent_TipKazancYuzdeArtisi;
    public static float Permanent_OfflineRewardSaati;
    public static float Permanent_ReklamSaniyesiUzatma;
    public static float Permanent_MusteriHiziYuzdesi;
    public static readonly List<SceneObject> SiparisNoktalari = new();
    public static readonly List<int> MilestoneEsya = new();
    public static float KazancBooster;
    public static float CookieKazanc;
    public static float SpeedUpReklami = 1;
    public static bool loadingfirst;
    public static double toplamsaniyelikkazanc;
    public static SceneObject? _TezgahVarsa;
    public static int PromosyonluUrunNumarasi;
    public static bool agegectim;
    public static bool loading;
    public static bool inapplookingforCash;
    public static bool guidecamera;
    public static int Rated;
    public static int MaksGorevSayisi;

    /// <summary>
    /// Set while the move to the next island runs, from the move button until the next island's main scene has
    /// started: the save tick, the cloud sync and the quit-time save leave the save alone meanwhile, since it is
    /// being replaced as a whole.
    /// </summary>
    public static bool Tasiniyor;

    /// <summary>Puts every class-level field back to its program-start value.</summary>
    public static void Reset()
    {
        Para = 0; Crystal = 0; MaksimumUpgradeSayisi = 0; UserUniqueid = ""; Language = 0; BulunduguBolum = 0;
        YalnizcaGemi = false; jetski = false; startPriceGenelUpgrade = 0; maxPriceGenelUpgrade = 0; upgradeFloatDegeri = 0;
        EklentiKazancDegisken = 0; EklentiHarcamaDegisken = 0; Minipriceincreaserate = 0; MinipriceincreaserateFiyat = 0;
        Permanent2x = 2; StageKac = 0; SonrakiBolumOdulleri = null; UpgradeBolgeler.Clear(); CalisanManagerSayisi = 0;
        GenelKazancX = 0; MusteriSayisi = 0; CalisanKosuHizi = 0; BalikciLootHakki = 0; PageAcildi = false;
        Chest_Golden = 0; Chest_Normal = 0;
        Permanent_TipAlmaYuzdesi = 0; Permanent_ReklamKazanciArtisi = 0; Permanent_OfflineKazancArtisi = 0;
        Permanent_TipKazancYuzdeArtisi = 0; Permanent_OfflineRewardSaati = 0; Permanent_ReklamSaniyesiUzatma = 0;
        Permanent_MusteriHiziYuzdesi = 0;
        SiparisNoktalari.Clear(); MilestoneEsya.Clear();
        KazancBooster = 0; CookieKazanc = 0; SpeedUpReklami = 1; loadingfirst = false; toplamsaniyelikkazanc = 0;
        _TezgahVarsa = null; PromosyonluUrunNumarasi = 0; agegectim = false; loading = false;
        inapplookingforCash = false; guidecamera = false; Rated = 0; MaksGorevSayisi = 0;
        Tasiniyor = false;
        Instance = null;
    }

    // ---- worn items ----

    public static float KafalikProfit() => itemler.GiyilenKafalik?.Profit() ?? 0f;

    public static float GoguslukProfit() => itemler.GiyilenGogusluk?.Profit() ?? 0f;

    public static float EllikProfit() => itemler.GiyilenEllik?.Profit() ?? 0f;

    // the sum of a feature over the worn head, chest and hand items; written out per feature (no delegate), since
    // employees ask for these with every dish
    public static float Ozellik_TumCalisanlarKosuHiziYuzdesi() =>
        (itemler.GiyilenKafalik?.TumCalisanlarKosuHiziYuzdesi ?? 0f) + (itemler.GiyilenGogusluk?.TumCalisanlarKosuHiziYuzdesi ?? 0f) + (itemler.GiyilenEllik?.TumCalisanlarKosuHiziYuzdesi ?? 0f);

    public static float Ozellik_ManagerWorkingSpeedYuzdesi() =>
        (itemler.GiyilenKafalik?.ManagerWorkingSpeedYuzdesi ?? 0f) + (itemler.GiyilenGogusluk?.ManagerWorkingSpeedYuzdesi ?? 0f) + (itemler.GiyilenEllik?.ManagerWorkingSpeedYuzdesi ?? 0f);

    public static float Ozellik_TumCalisanlarWorkingSpeedYuzdesi() =>
        (itemler.GiyilenKafalik?.TumCalisanlarWorkingSpeedYuzdesi ?? 0f) + (itemler.GiyilenGogusluk?.TumCalisanlarWorkingSpeedYuzdesi ?? 0f) + (itemler.GiyilenEllik?.TumCalisanlarWorkingSpeedYuzdesi ?? 0f);

    public static float Ozellik_ManagerTekSeferdeisTamamlamaYuzdesi() =>
        (itemler.GiyilenKafalik?.ManagerTekSeferdeisTamamlamaYuzdesi ?? 0f) + (itemler.GiyilenGogusluk?.ManagerTekSeferdeisTamamlamaYuzdesi ?? 0f) + (itemler.GiyilenEllik?.ManagerTekSeferdeisTamamlamaYuzdesi ?? 0f);

    public static float Ozellik_TumCalisanlarTekSeferdeisTamamlamaYuzdesi() =>
        (itemler.GiyilenKafalik?.TumCalisanlarTekSeferdeisTamamlamaYuzdesi ?? 0f) + (itemler.GiyilenGogusluk?.TumCalisanlarTekSeferdeisTamamlamaYuzdesi ?? 0f) + (itemler.GiyilenEllik?.TumCalisanlarTekSeferdeisTamamlamaYuzdesi ?? 0f);

    public static float Ozellik_MukemmelYemekYapimYuzdesi() =>
        (itemler.GiyilenKafalik?.MukemmelYemekYapimYuzdesi ?? 0f) + (itemler.GiyilenGogusluk?.MukemmelYemekYapimYuzdesi ?? 0f) + (itemler.GiyilenEllik?.MukemmelYemekYapimYuzdesi ?? 0f);

    // ---- economy ----

    /// <summary>A sale amount with the items' profit and the boost and permanent multipliers applied.</summary>
    public static double GenelKazancEkliProfit(double p)
    {
        var withItems = p + KafalikProfit() * p / 100 + GoguslukProfit() * p / 100 + EllikProfit() * p / 100;
        return withItems * KazancBooster * CookieKazanc * Permanent2x;
    }

    /// <summary>Income per second: each bought stand's sale over its preparation time plus 10 s of walking and serving.</summary>
    public static void GetTotalData()
    {
        toplamsaniyelikkazanc = 0;
        foreach (var e in UpgradeBolgeler)
        {
            if (e == null || !e.Kurulu) continue;
            toplamsaniyelikkazanc += e.KazandirdigiPara(true) / (e.Cooldown(false, 0) + 10);
        }
    }

    /// <summary>Opens the first <see cref="MusteriSayisi"/> order points, never more than the island has.</summary>
    public static void SiparisNoktasiAc()
    {
        var open = Math.Min(Math.Max(MusteriSayisi, 0), SiparisNoktalari.Count);
        for (var i = 0; i < open; i++) SiparisNoktalari[i].SetActive(true);
    }
}
