using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Rewards;

/// <summary>
/// The promotion page: the dishes on sale to choose from (with what each would earn in five minutes), the running
/// promotion with its end button, or the wait before the next one with its reset button, whose reward is granted at
/// once. The wait is counted here, so it ends when the player looks.
/// </summary>
public class PromosyonUi : Behaviour
{
    public const int MaxRows = 10;
    public const float RowStride = 188;

    public static PromosyonUi? Instance { get; private set; }

    /// <summary>Start of the wait before the next promotion (date text), its length in seconds and in minutes.</summary>
    public static string Bekleme_PromosyonTimerPus = "";
    public static int Bekleme_PromosyonDakikaMax, Bekleme_PromosyonMinDeger;

    public static void Reset()
    {
        Instance = null;
        Bekleme_PromosyonTimerPus = "";
        Bekleme_PromosyonDakikaMax = Bekleme_PromosyonMinDeger = 0;
    }

    public int oldi = -10;
    public SceneObject? _SureGosterAlani, _SecimAlani, _BeklemeAlani;
    public UiLabel? _timer, _runTimer;
    public UiImage? _runIcon;
    public UiScrollView? _list;
    public UiElement? _content;
    public readonly List<SceneObject> _rows = new();
    public UiButton? _resetBtn, _endBtn;

    /// <summary>The labels whose texts come from the text set, filled in whenever the page shows.</summary>
    public UiLabel? _title, _secimSubtitle, _beklemeSubtitle, _endText, _tamamTitle, _tamamSubtitle, _resetText, _infoTitle, _infoSub;

    /// <summary>The note shown over the restaurant after a promotion starts.</summary>
    public SceneObject? _info;

    private static int State
    {
        get => GameManager.PromosyonluUrunNumarasi;
        set => GameManager.PromosyonluUrunNumarasi = value;
    }

    protected override void OnCreate()
    {
        Instance = this;
        var s = GameSave.Store;
        if (s.KeyExists("Bekleme_PromosyonTimerPus"))
        {
            var m = SaveCheck.InRange("Bekleme_PromosyonMinDeger", s.LoadInt("Bekleme_PromosyonMinDeger"), 0, PowerUpTimers.MaxMinutes);
            Bekleme_PromosyonTimerPus = s.LoadString("Bekleme_PromosyonTimerPus");
            Bekleme_PromosyonDakikaMax = m * 60;
            Bekleme_PromosyonMinDeger = m;
        }
        else
        {
            var now = GameClock.UtcNow;
            using (s.BeginBatch())
            {
                s.SaveDate("Bekleme_PromosyonTimerPus", now);
                s.SaveInt("Bekleme_PromosyonMinDeger", 1);
            }
            Bekleme_PromosyonTimerPus = RewardTime.Text(now);
            Bekleme_PromosyonDakikaMax = 60;
            Bekleme_PromosyonMinDeger = 1;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        Texts();
        Fill();
    }

    private void Texts()
    {
        Set(_title, "promotitle");
        Set(_secimSubtitle, "promoaciksubtitle");
        Set(_beklemeSubtitle, "promobeklemesubtitle");
        Set(_endText, "promoduraklat");
        Set(_tamamTitle, "promosyontamam");
        Set(_tamamSubtitle, "promosyontamamsubtitle");
        if (_resetText != null) _resetText.Text = "<sprite=3> " + GameText.Get("promosyonresetle");
        Set(_infoTitle, "promoinfotitle");
        Set(_infoSub, "promoinfosub");
        foreach (var row in _rows)
            if (row.FindChild("promote/text")?.Get<UiLabel>() is { } l) l.Text = GameText.Get("promo_start");

        static void Set(UiLabel? l, string key)
        {
            if (l != null) l.Text = GameText.Get(key);
        }
    }

    /// <summary>The rows: the first ten dishes on sale, each with what it would earn in 300 s.</summary>
    public void Fill()
    {
        var menu = MusteriHizmetleri.Urunler;
        if (_list != null) _list.ContentHeight = menu.Count * RowStride;
        for (var k = 0; k < _rows.Count; k++)
        {
            var row = _rows[k];
            if (k >= menu.Count)
            {
                row.SetActive(false);
                continue;
            }
            var e = menu[k];
            row.SetActive(true);
            if (row.FindChild("iconbox/icon")?.Get<UiImage>() is { } icon) icon.Icon = e.icon;
            if (row.FindChild("promote")?.Get<PromoBtn>() is { } btn) btn.urunNum = e.EklentiNumarasi;
            if (row.FindChild("name")?.Get<UiLabel>() is { } name) name.Text = e._langname;
            if (row.FindChild("forecast")?.Get<UiLabel>() is { } forecast)
                forecast.Text = GameText.Get("beklenenkazanc") + " <sprite=0><color=#BF5A47>" + ShortScaleString.parseDouble(Forecast(e), 1, 1000000) + "</color>";
        }
        _list?.ScrollTo(0);
    }

    /// <summary>What a stand would earn in 300 s: its sale times the dishes its open counters make in that time.</summary>
    public static double Forecast(Eklenti e) => e.KazandirdigiPara(false) * (300f / e.Cooldown(false, 0) * e.AcilanTezgahLog);

    protected override void OnUpdate()
    {
        BeklemeTick();
        _SureGosterAlani?.SetActive(State == -2);
        _SecimAlani?.SetActive(State == -1);
        _BeklemeAlani?.SetActive(State >= 0);
        if (State >= 0)
        {
            if (State != oldi)
            {
                if (Promosyon.PromotedStand is { } e && _runIcon != null) _runIcon.Icon = e.icon;
                oldi = State;
            }
            if (_runTimer != null && Promosyon.Instance?._countdown is { } c) _runTimer.Text = c.Text;
        }
    }

    /// <summary>Time since the wait's start; it may start up to 350 s ahead of now on purpose, never further.</summary>
    private static TimeSpan? WaitElapsed(DateTime now, bool save)
    {
        var start = RewardTime.Parse(Bekleme_PromosyonTimerPus);
        var elapsed = RewardTime.Since(ref start, now, TimeSpan.FromSeconds(Promosyon.WaitLeadSeconds), out var restarted);
        if (restarted && save && start is { } s)
        {
            Bekleme_PromosyonTimerPus = RewardTime.Text(s);
            GameSave.Store.SaveString("Bekleme_PromosyonTimerPus", Bekleme_PromosyonTimerPus);
        }
        return elapsed;
    }

    /// <summary>A new promotion can be chosen now: the list is offered, or the wait has run out.</summary>
    public static bool CanChoose(DateTime now) =>
        State == -1 || State == -2 && (WaitElapsed(now, save: false) is not { } e || (float)e.TotalSeconds > Bekleme_PromosyonDakikaMax);

    /// <summary>The wait's countdown; when it has run out the list is offered.</summary>
    public void BeklemeTick()
    {
        if (State != -2) return;
        var now = GameClock.UtcNow;
        var elapsed = WaitElapsed(now, save: true);
        // between the promotion's end and the wait's start the countdown shows the whole time still to wait
        if (_timer != null) _timer.Text = RewardTime.Countdown("{0:0}:{1:00}", Bekleme_PromosyonMinDeger, elapsed ?? TimeSpan.MaxValue);
        if (elapsed is { } e && !((float)e.TotalSeconds > Bekleme_PromosyonDakikaMax)) return;
        State = -1;
        Bekleme_PromosyonTimerPus = RewardTime.Text(now);
        Bekleme_PromosyonMinDeger = Promosyon.WaitMinutes;
        Bekleme_PromosyonDakikaMax = Promosyon.WaitMinutes * 60;
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            s.SaveInt("Promosyon", -1);
            s.SaveString("Bekleme_PromosyonTimerPus", Bekleme_PromosyonTimerPus);
            s.SaveInt("Bekleme_PromosyonMinDeger", Promosyon.WaitMinutes);
        }
    }

    /// <summary>A row's button: promote its stand.</summary>
    public void PromoCoded(int i) => Promosyon.Instance?.PromosyonYap(i);

    /// <summary>A promotion has started: the note over the restaurant, and the page closes.</summary>
    public void Baslatildi()
    {
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        if (_info != null)
        {
            _info.SetActive(true);
            _info.Get<PromoInfo>()?.Restart();
        }
        CameraHandler.lokasyonclicktimer = 0;
        Close();
    }

    /// <summary>The end button: the running promotion stops and the full wait starts now.</summary>
    public void Duraklat()
    {
        if (State < 0) return;
        State = -2;
        Bekleme_PromosyonTimerPus = RewardTime.Text(GameClock.UtcNow);
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            s.SaveInt("Promosyon", -2);
            s.SaveString("Bekleme_PromosyonTimerPus", Bekleme_PromosyonTimerPus);
        }
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
    }

    /// <summary>The reset button: reward 5, granted at once (no advertisement), ends the wait.</summary>
    public void Reklamizle()
    {
        if (State != -2) return;
        RewardAdsManager.Instance?.ShowRewardBasedVideo(TimedRewardGrants.PromotionReset);
    }

    /// <summary>The grant of reward 5: the list is offered again.</summary>
    public void Reklamizlendi()
    {
        SoundManager.instance?.RandomizeSfx(SoundManager._buble);
        State = -1;
        GameSave.Store.SaveInt("Promosyon", -1);
        Diagnostics.Count(this, "resets");
    }

    public void Close() => PageReferences.Instance?.A_PageKapat();
}
