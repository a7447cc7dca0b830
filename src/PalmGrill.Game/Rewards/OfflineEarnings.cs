using System.Collections;
using System.Globalization;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Rewards;

/// <summary>
/// Earnings while away. The restaurant keeps earning at the income per second of the last save while the game is
/// closed or in the background, for at most two hours (more with the permanent upgrade). On the way back the
/// collect panel shows the time away and the money; the player takes it once: as it is, doubled for free, or
/// tripled for crystals.
/// </summary>
public class OfflineEarnings : Behaviour
{
    /// <summary>Two hours: the longest absence paid without the permanent upgrade.</summary>
    public const float BaseCapSeconds = 7200f;

    /// <summary>An absence of more than this is counted; the panel needs <see cref="PanelSeconds"/>.</summary>
    public const float CountSeconds = 60f, PanelSeconds = 62f;

    /// <summary>What the crystal button costs.</summary>
    public const int CrystalPrice = 20;

    /// <summary>The scene's offline earnings, or null outside the restaurant.</summary>
    public static OfflineEarnings? Instance { get; private set; }

    /// <summary>Offline money was collected since the last pause.</summary>
    public static bool collectedCash2;

    /// <summary>
    /// Start of an absence whose money the panel shows and the player has not collected yet. The saved offline stamp
    /// stays at this moment until it is collected, so a quit or a crash with the panel open keeps the money for the
    /// next start instead of losing it.
    /// </summary>
    public static DateTime? UncollectedSince;

    /// <summary>The offline stamp to save at <paramref name="now"/>: now, or the start of an absence not yet paid.</summary>
    public static DateTime OfflineStamp(DateTime now) => UncollectedSince is { } since && since <= now ? since : now;

    public static void Reset()
    {
        Instance = null;
        collectedCash2 = false;
        UncollectedSince = null;
    }

    public double saniyelikKazanc;
    public float TimeSeconds;
    public double ToplamKazanc;
    public DateTime startTime;
    public bool start;
    public bool isPaused;
    public bool yenigeldi;

    /// <summary>The multiplier of the crystal button.</summary>
    public int crystalCarpan = 3;

    public SceneObject? _collectarea;
    public UiLabel? _parasi, afktime, _title, _subtitle;
    public UiSlider? afktimeslider;
    public UiButton? _collectBtn, _x2Btn, _crystalBtn;

    private Routine? _collection;

    /// <summary>The collect panel is on screen.</summary>
    public bool Showing => _collectarea is { ActiveSelf: true };

    protected override void OnCreate()
    {
        Instance = this;
        start = true;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnApplicationPause(bool paused)
    {
        isPaused = paused;
        yenigeldi = false;
        collectedCash2 = false;
    }

    protected override void OnApplicationFocus(bool focused) => isPaused = !focused;

    protected override void OnUpdate()
    {
        if (!start || isPaused || yenigeldi || GameManager.PageAcildi) return;
        OfflineCheck();
        yenigeldi = true;
    }

    /// <summary>The longest absence paid, in seconds: two hours and the permanent upgrade's percentage of them.</summary>
    public static float CapSeconds => GameManager.Permanent_OfflineRewardSaati * BaseCapSeconds / 100f + BaseCapSeconds;

    /// <summary>Reads the last save's time and income and, with an income worth paying, counts the absence.</summary>
    public void OfflineCheck()
    {
        if (GameManager.loadingfirst)
        {
            var s = GameSave.Store;
            var now = GameClock.UtcNow;
            if (RewardTime.Load(s, "timesavedOffline") is { } stamp) startTime = stamp;
            else
            {
                // a stamp that cannot be read tells nothing about an absence: count none, and start counting from now
                startTime = now;
                s.SaveDate("timesavedOffline", now);
            }
            if (s.KeyExists("SaniyelikToplamKazancPara"))
                saniyelikKazanc = SaveCheck.Money("SaniyelikToplamKazancPara", s.LoadDouble("SaniyelikToplamKazancPara"), 0);
            if (saniyelikKazanc > 1)
            {
                StopRoutine(_collection);
                _collection = StartRoutine(Collection());
            }
        }
        if (_title != null) _title.Text = GameText.Get("offlinetitle");
        if (_subtitle != null) _subtitle.Text = GameText.Get("offlinesubtitle");
    }

    private IEnumerator Collection()
    {
        if (collectedCash2) yield break;
        var cap = CapSeconds;
        yield return Wait.Seconds(0.05f);

        var now = GameClock.UtcNow;
        var elapsed = (now - startTime).TotalSeconds;
        if (elapsed < 0)
        {
            // the clock went back: no absence, and the next one counts from now
            elapsed = 0;
            startTime = now;
            GameSave.Store.SaveDate("timesavedOffline", now);
        }
        TimeSeconds = elapsed > cap ? cap : (float)elapsed;
        ZamanGoster();
        yield return Wait.Seconds(0.05f);

        if (TimeSeconds > CountSeconds)
        {
            var a = saniyelikKazanc * TimeSeconds;
            ToplamKazanc = a + a * GameManager.Permanent_OfflineKazancArtisi / 100;
            // an absence the panel will show stays in the save until it is collected
            if (TimeSeconds >= PanelSeconds && saniyelikKazanc > 0) UncollectedSince = startTime;
            else GameSave.Store.SaveDate("timesavedOffline", GameClock.UtcNow);
        }
        yield return Wait.Seconds(0.05f);

        if (_parasi != null) _parasi.Text = "<sprite=0>" + ShortScaleString.parseDouble(ToplamKazanc, 1, 1000000);
        yield return Wait.Seconds(0.05f);

        if (TimeSeconds >= PanelSeconds && saniyelikKazanc > 0)
        {
            // a page the player opened meanwhile keeps the screen; the panel follows once it is closed
            while (GameManager.PageAcildi && !Showing) yield return null;
            ShowPanel();
        }
        else if (!Showing) _collectarea?.SetActive(false);
    }

    private void ShowPanel()
    {
        Butonlar(true);
        _collectarea?.SetActive(true);
        GameManager.PageAcildi = true;
        // the stand panel lies above the pages: it closes, like for any page
        PageReferences.Instance?.Pageacildi();
        CameraHandler.lokasyonclicktimer = 0;
        SoundManager.instance?.RandomizeSfx(SoundManager._buble);
    }

    /// <summary>The time bar in minutes against the longest absence paid, and its text "12 min / 120 min".</summary>
    public void ZamanGoster()
    {
        var max = CapSeconds / 60f;
        var value = TimeSeconds / 60f;
        if (afktimeslider != null)
        {
            afktimeslider.MaxValue = max;
            afktimeslider.Value = value;
        }
        if (afktime != null)
        {
            var min = GameText.Get("dakikam");
            afktime.Text = ((int)value).ToString(CultureInfo.CurrentCulture) + " " + min + " / " + max.ToString("0.#", CultureInfo.CurrentCulture) + " " + min;
        }
    }

    private void Butonlar(bool on)
    {
        if (_collectBtn != null) _collectBtn.Interactable = on;
        if (_x2Btn != null) _x2Btn.Interactable = on;
        if (_crystalBtn != null) _crystalBtn.Interactable = on && GameManager.Crystal >= CrystalPrice;
    }

    protected override void OnLateUpdate()
    {
        // the crystal button greys out while the crystals do not reach its price
        if (Showing && !collectedCash2 && _crystalBtn != null) _crystalBtn.Interactable = GameManager.Crystal >= CrystalPrice;
    }

    /// <summary>Collects the money times <paramref name="carpan"/>, once: the buttons stop at once and the money and the new time stamp are saved together.</summary>
    public void Collectit(int carpan) => Pay(carpan, 0);

    /// <summary>The ×2 button: reward 4, granted at once (no advertisement), pays twice.</summary>
    public void Collectit2x()
    {
        if (collectedCash2 || !Showing) return;
        RewardAdsManager.Instance?.ShowRewardBasedVideo(TimedRewardGrants.OfflineDouble);
    }

    /// <summary>The crystal button: the money times <paramref name="carpan"/> for <see cref="CrystalPrice"/> crystals.</summary>
    public void CollectitCrystal(int carpan)
    {
        if (GameManager.Crystal < CrystalPrice) return;
        Pay(carpan, CrystalPrice);
    }

    /// <summary>The grant of reward 4.</summary>
    public void Reklamizlendi() => Collectit(2);

    private void Pay(int carpan, int crystals)
    {
        // one payment per absence, however often and however fast the buttons are pressed
        if (collectedCash2 || !Showing) return;
        collectedCash2 = true;
        UncollectedSince = null;
        Butonlar(false);
        var paid = ToplamKazanc * carpan;
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            GameManager.Para += paid;
            Progression.Istatistik.Kazanildi(paid);
            s.SaveDouble("Para", GameManager.Para);
            if (crystals > 0)
            {
                GameManager.Crystal -= crystals;
                s.SaveInt("CRYSTAL", GameManager.Crystal);
            }
            s.SaveDate("timesavedOffline", GameClock.UtcNow);
        }
        Diagnostics.Count(this, "collections");
        Diagnostics.Count(this, "paid", paid);
        ToplamKazanc = 0;
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        EffectVer.EffectSendPara(World.Input.Position);
        StartRoutine(Kapat());
    }

    private IEnumerator Kapat()
    {
        yield return Wait.Seconds(0.05f);
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
        CameraHandler.lokasyonclicktimer = 0;
        GameManager.PageAcildi = false;
        yield return Wait.Seconds(0.05f);
        _collectarea?.SetActive(false);
    }
}
