using System.Collections;
using System.Globalization;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Core;

/// <summary>
/// The "Loading" scene: shows the bar, creates the save on the very first launch, reads the whole saved
/// state into the class-level fields and then loads the restaurant "Sahne".
/// </summary>
public class LoadingPage : Behaviour
{
    public UiLabel? _text;
    public UiSlider? LoadSlider;
    public float slidernum;

    /// <summary>The device's language as a culture name ("de-DE"); the host fills it in.</summary>
    public static string DeviceLanguage = CultureInfo.CurrentUICulture.Name;

    /// <summary>Called when the music should start (after the switches are read).</summary>
    public static Action? StartMusic;

    /// <summary>Resolves the text `loading` of the current language; the text sets plug in here.</summary>
    public static Func<string> LoadingText = () => "Loading";

    public SceneLoad? SahneLoad { get; private set; }

    protected override void OnCreate()
    {
        ScreenWishes.FullScreen = true;
        ScreenWishes.VSync = true;
    }

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        GameManager.UserUniqueid = "";
        if (!GameSave.Store.KeyExists("ilkgiris")) SetData();
        if (_text != null) _text.Text = LoadingText();
        slidernum = 0.4f;
        yield return Wait.Seconds(0.5f);
        slidernum = 0.7f;
        GetData();
        GameManager.loadingfirst = true;
        StartMusic?.Invoke();
        yield return Wait.Seconds(1f);
        slidernum = 1f;
        SahneLoad = World.Scenes.LoadAsync("Sahne");
    }

    protected override void OnUpdate()
    {
        if (LoadSlider == null) return;
        LoadSlider.Value += (slidernum - LoadSlider.Value) * Math.Min(Math.Max(2 * Time.DeltaTime, 0), 1);
    }

    /// <summary>Language number from a culture name: English 0, Turkish 1, Spanish 2, Russian 3, Portuguese 4, German 5.</summary>
    public static int LanguageFromCulture(string? culture)
    {
        var code = (culture ?? "").Split('-', '_')[0].ToLowerInvariant();
        return code switch
        {
            "tr" => 1,
            "es" => 2,
            "ru" => 3,
            "pt" => 4,
            "de" => 5,
            _ => 0,
        };
    }

    /// <summary>Chooses the language from the device language and saves it.</summary>
    public static void Diller()
    {
        GameManager.Language = LanguageFromCulture(DeviceLanguage);
        GameSave.Store.SaveInt("Language", GameManager.Language);
    }

    /// <summary>Writes a new save, in the order the game has always written it.</summary>
    public static void SetData()
    {
        var s = GameSave.Store;
        var now = GameClock.UtcNow;
        Diller();
        s.SaveInt("ilkgiris", 1);
        s.SaveDouble("Para", 3);
        s.SaveInt("CRYSTAL", 0);
        s.SaveInt("MusteriSayisi", 1);
        s.SaveInt("GenelKazancX", 1);
        s.SaveInt("CalisanManagerSayisi", 1);
        s.SaveFloat("CalisanKosuHizi", 0);
        s.SaveInt("ChestNormal", 0);
        s.SaveInt("ChestGolden", 0);
        s.SaveInt("UpgradeAllSiraKacta", 0);
        s.SaveInt("ilkcloudbilgisi", 0);
        s.SaveInt("ReviewTiklandi", 0);
        foreach (var key in new[] { "ChestTimer", "timesavedOffline", "EarnTimerPUS", "Bekleme_PromosyonTimerPus", "PromosyonTimer", "CokieEarnTimerPUS" })
            s.SaveDate(key, now);
        s.SaveInt("CokieEarnerLastOdulint", 4);
        s.SaveInt("BalikciLootHakki", 20);
        s.SaveInt("GunlukHediyeDays", 0);
        s.SaveDate("GunlukLastRewardDate", now.AddHours(-24));
        s.SaveInt("Promosyon", -1);
        s.SaveInt("Bekleme_PromosyonMinDeger", 9);
        s.SaveInt("PromosyonLastOdulint", 1);
        s.SaveInt("EarnerLastOdulint", 1);
        s.SaveFloat("EarnBoosted", 1);
        s.SaveFloat("SpeedBoosted", 1);
        s.SaveFloat("CookieKazanc", 1);
        foreach (var v in PermanentKeys) s.SaveFloat("Permanent" + v + "yuzde", 0);
        s.SaveInt("UpgradeAllSiraKacta", 0);
        s.SaveString("OynadigiTumZamanSaniyesi", "1");
        s.SaveInt("normalchestreklamhakki", 3);
        s.SaveInt("BulundugumBolum", 1);
        s.SaveBool("EfektOnOf", false);
        s.SaveBool("MuzikOnOf", false);
        s.SaveBool("BildirimOnOf", false);
        s.SaveBool("SetUserConsent", true);
    }

    /// <summary>The seven permanent upgrades' key parts: "Permanent" + part + "yuzde".</summary>
    public static readonly string[] PermanentKeys =
        { "TipAlma", "ReklamKazanci", "OfflineKazanc", "TipKazanc", "OfflineSaat", "ReklamSaniyesi", "MusteriHizi" };

    /// <summary>Reads the saved state into the class-level fields.</summary>
    public static void GetData()
    {
        var s = GameSave.Store;
        BalikciDatailkDefa();
        GameManager.Para = s.LoadDouble("Para", 0);
        GameManager.Crystal = s.LoadInt("CRYSTAL");
        GameManager.MusteriSayisi = s.LoadInt("MusteriSayisi");
        GameManager.GenelKazancX = s.LoadInt("GenelKazancX");
        GameManager.CalisanManagerSayisi = s.LoadInt("CalisanManagerSayisi");
        GameManager.CalisanKosuHizi = s.LoadFloat("CalisanKosuHizi");
        MenuGeneralSettings.EfektOnOf = s.LoadBool("EfektOnOf", false);
        MenuGeneralSettings.MuzikOnOf = s.LoadBool("MuzikOnOf", false);
        MenuGeneralSettings.BildirimOnOf = s.LoadBool("BildirimOnOf", false);
        GameManager.KazancBooster = s.LoadFloat("EarnBoosted");
        GameManager.CookieKazanc = s.LoadFloat("CookieKazanc");
        GameManager.SpeedUpReklami = s.LoadFloat("SpeedBoosted", 1);
        GameManager.agegectim = false;
        GameManager.Chest_Normal = s.LoadInt("ChestNormal");
        GameManager.Chest_Golden = s.LoadInt("ChestGolden");
        GameManager.Language = s.LoadInt("Language");
        GameManager.Permanent_TipAlmaYuzdesi = s.LoadFloat("PermanentTipAlmayuzde");
        GameManager.Permanent_ReklamKazanciArtisi = s.LoadFloat("PermanentReklamKazanciyuzde");
        GameManager.Permanent_OfflineKazancArtisi = s.LoadFloat("PermanentOfflineKazancyuzde");
        GameManager.Permanent_TipKazancYuzdeArtisi = s.LoadFloat("PermanentTipKazancyuzde");
        GameManager.Permanent_OfflineRewardSaati = s.LoadFloat("PermanentOfflineSaatyuzde");
        GameManager.Permanent_ReklamSaniyesiUzatma = s.LoadFloat("PermanentReklamSaniyesiyuzde");
        GameManager.Permanent_MusteriHiziYuzdesi = s.LoadFloat("PermanentMusteriHiziyuzde");
        UpgradeAllParent.sira = s.LoadInt("UpgradeAllSiraKacta");
        ShopUi.normalchestreklamhakki = s.LoadInt("normalchestreklamhakki");
        GameManager.PromosyonluUrunNumarasi = s.LoadInt("Promosyon");
        GameManager.BulunduguBolum = s.LoadInt("BulundugumBolum");
        GameManager.Rated = s.LoadInt("ReviewTiklandi", 0);
        if (s.KeyExists("Cloudacilmis")) MenuGeneralSettings.Cloudacilmistir = true;
        GameManager.Permanent2x = 2;
        // a counter that does not parse keeps the game going from zero rather than stopping start-up
        CloudFileClient.OynadigiTumZamanSaniyesi =
            long.TryParse(s.LoadString("OynadigiTumZamanSaniyesi", "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var played) ? played : 0;
        if (!s.KeyExists("BalikciLootHakki")) s.SaveInt("BalikciLootHakki", 20);
        GameManager.BalikciLootHakki = s.LoadInt("BalikciLootHakki", 0);
    }

    /// <summary>The one-time fishing update for saves from before fishing (and for new saves).</summary>
    public static void BalikciDatailkDefa()
    {
        var s = GameSave.Store;
        if (s.KeyExists("GuncellemeNew2023Sonu")) return;
        var now = GameClock.UtcNow;
        s.SaveFloat("SpeedBoosted", 1);
        s.SaveLong("RewardBalikciCountdownStartTime", now.Ticks);
        s.SaveInt("BalikciCapaLevel", 1);
        s.SaveInt("BalikciKarakterLevel", 1);
        s.SaveInt("BalikciKarakterExp", 0);
        s.SaveLong("BalikciLevelCountdownStartTime", now.Ticks);
        s.SaveInt("BalikciTimingBasladi", 0);
        s.SaveInt("GunlukHediyeDays", 0);
        s.SaveDate("GunlukLastRewardDate", now.AddHours(-24));
        s.SaveFloat("SpeedBoosted", 1);
        s.SaveInt("GuncellemeNew2023Sonu", 1);
    }
}
