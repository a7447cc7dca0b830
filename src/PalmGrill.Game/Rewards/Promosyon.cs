using System.Collections;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Rewards;

/// <summary>
/// The running promotion on the HUD: its timer and its pill (the promoted dish and the time left), and the HUD's
/// promotion button, which shows from the third island on once two dishes are on sale. While a promotion runs, most
/// new customers order the promoted dish.
/// </summary>
public class Promosyon : Behaviour
{
    /// <summary>A promotion runs 236 s; its minute count is 4.</summary>
    public const int Seconds = 236, Minutes = 4;

    /// <summary>The wait before the next promotion starts this long after the promotion's start, and lasts nine minutes.</summary>
    public const int WaitLeadSeconds = 350, WaitMinutes = 9;

    public static Promosyon? Instance { get; private set; }

    /// <summary>Length of the running promotion in seconds and in whole minutes.</summary>
    public static int PromosyonDakikaMax, PromosyonMinDeger;

    public static void Reset()
    {
        Instance = null;
        PromosyonDakikaMax = PromosyonMinDeger = 0;
    }

    /// <summary>Start of the running promotion (date text).</summary>
    public string PromosyonTimerPus = "";
    public bool promocheck;
    public float timer;

    public CanvasJobs? _hud;
    public SceneObject? _panel, _button, _badge;
    public UiImage? _icon;
    public UiLabel? _countdown;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static int State
    {
        get => GameManager.PromosyonluUrunNumarasi;
        set => GameManager.PromosyonluUrunNumarasi = value;
    }

    /// <summary>The stand of the running promotion, when it is one of the island's stands.</summary>
    public static Eklenti? PromotedStand =>
        State >= 0 && State < GameManager.UpgradeBolgeler.Count ? GameManager.UpgradeBolgeler[State] : null;

    protected override void OnStart()
    {
        _button ??= _hud?.Object.FindChild(PromotionPage.ButtonName);
        if (_button != null) _badge ??= HudBadge.Of(_button);
        _button?.SetActive(false);
        if (State < 0)
        {
            _panel?.SetActive(false);
        }
        else
        {
            _panel?.SetActive(true);
            var s = GameSave.Store;
            if (s.KeyExists("PromosyonTimer"))
            {
                var m = SaveCheck.InRange("PromosyonLastOdulint", s.LoadInt("PromosyonLastOdulint"), 0, PowerUpTimers.MaxMinutes);
                PromosyonTimerPus = s.LoadString("PromosyonTimer");
                PromosyonDakikaMax = m * 60;
                PromosyonMinDeger = m;
            }
            else
            {
                // a running promotion without its start: it ends at the first tick
                using (s.BeginBatch())
                {
                    s.SaveDate("PromosyonTimer", GameClock.UtcNow);
                    s.SaveInt("PromosyonLastOdulint", 1);
                    s.SaveInt("Promosyon", -2);
                }
                PromosyonTimerPus = "";
                PromosyonDakikaMax = PromosyonMinDeger = 0;
            }
        }
        StartRoutine(IconLater());
    }

    private IEnumerator IconLater()
    {
        yield return Wait.Seconds(1f);
        if (PromotedStand is { } e && _icon != null) _icon.Icon = e.icon;
    }

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (!(timer > 1f)) return;
        timer = 0;
        Tick();
        if (!promocheck && MusteriHizmetleri.Urunler.Count > 1 && GameManager.BulunduguBolum > 2)
        {
            _button?.SetActive(true);
            promocheck = true;
        }
        // the badge tells the player that a new promotion can be chosen
        _badge?.SetActive(PromosyonUi.CanChoose(GameClock.UtcNow));
    }

    public void Tick()
    {
        if (State < 0)
        {
            if (_panel is { ActiveSelf: true }) _panel.SetActive(false);
            return;
        }
        var now = GameClock.UtcNow;
        var start = RewardTime.Parse(PromosyonTimerPus);
        var elapsed = RewardTime.Since(ref start, now, out var restarted);
        if (restarted && start is { } moved)
        {
            PromosyonTimerPus = RewardTime.Text(moved);
            GameSave.Store.SaveString("PromosyonTimer", PromosyonTimerPus);
        }
        if (_countdown != null) _countdown.Text = RewardTime.Countdown("{0:0}:{1:00}", PromosyonMinDeger, elapsed ?? TimeSpan.MaxValue);
        if (_panel is { ActiveSelf: false })
        {
            if (PromotedStand is { } e && _icon != null) _icon.Icon = e.icon;
            _panel.SetActive(true);
        }
        // a promoted stand that is not on sale, or a start that cannot be read, ends the promotion
        var onSale = PromotedStand is { } stand && MusteriHizmetleri.Urunler.Contains(stand);
        if (elapsed is not { } t || (float)t.TotalSeconds > PromosyonDakikaMax || (!onSale && !GameManager.loading && MusteriHizmetleri.Urunler.Count > 0))
        {
            State = -2;
            GameSave.Store.SaveInt("Promosyon", -2);
            _panel?.SetActive(false);
        }
    }

    /// <summary>Starts a promotion of stand <paramref name="i"/>: only while a product can be chosen and the stand is on sale.</summary>
    public void PromosyonYap(int i)
    {
        if (State != -1) return;
        if (i < 0 || i >= GameManager.UpgradeBolgeler.Count || !MusteriHizmetleri.Urunler.Contains(GameManager.UpgradeBolgeler[i])) return;
        var now = GameClock.UtcNow;
        PromosyonDakikaMax = Seconds;
        PromosyonMinDeger = Minutes;
        PromosyonTimerPus = RewardTime.Text(now);
        State = i;
        var waitStart = RewardTime.Text(now.AddSeconds(WaitLeadSeconds));
        PromosyonUi.Bekleme_PromosyonTimerPus = waitStart;
        PromosyonUi.Bekleme_PromosyonMinDeger = WaitMinutes;
        PromosyonUi.Bekleme_PromosyonDakikaMax = WaitMinutes * 60;
        var s = GameSave.Store;
        // the promotion, its wait and the mission counter change together
        using (s.BeginBatch())
        {
            s.SaveString("PromosyonTimer", PromosyonTimerPus);
            s.SaveInt("PromosyonLastOdulint", Minutes);
            s.SaveInt("Promosyon", i);
            s.SaveString("Bekleme_PromosyonTimerPus", waitStart);
            s.SaveInt("Bekleme_PromosyonMinDeger", WaitMinutes);
            s.SaveInt("YapilanPromosyonSayisi", s.LoadInt("YapilanPromosyonSayisi", 0) + 1);
        }
        if (_icon != null) _icon.Icon = GameManager.UpgradeBolgeler[i].icon;
        Diagnostics.Count(this, "promotions");
        timer = 2;
        PromosyonUi.Instance?.Baslatildi();
    }
}
