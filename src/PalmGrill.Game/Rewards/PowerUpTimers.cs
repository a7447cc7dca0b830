using System.Globalization;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Rewards;

/// <summary>
/// The three boosts on wall-clock timers that survive restarts: the earnings boost (the HUD's ×2 button), the lucky
/// cookie (bought in the shop) and the speed-up (a side reward). Each keeps its start, its length and a factor
/// (1 is off); this component restores them when the restaurant opens, shows a countdown for each running one and
/// switches each off when its time is up, whether the game was open or not.
/// </summary>
public class PowerUpTimers : Behaviour
{
    /// <summary>The earnings boost: 236 s (just under four minutes) per use, more with the permanent upgrade.</summary>
    public const int EarnSeconds = 236;

    public static PowerUpTimers? Instance { get; private set; }

    // start (date text), length in seconds and length in whole minutes of each boost
    public static string EarnTimerPus = "", cokie_EarnTimerPus = "", _speedup_EarnTimerPus = "";
    public static int EarnKacDakikaMax, EarnKacMinDeger;
    public static int cokie_EarnKacDakikaMax, cokie_EarnKacMinDeger;
    public static int _speedup_EarnKacDakikaMax, _speedup_EarnKacMinDeger;

    public static void Reset()
    {
        Instance = null;
        EarnTimerPus = cokie_EarnTimerPus = _speedup_EarnTimerPus = "";
        EarnKacDakikaMax = EarnKacMinDeger = 0;
        cokie_EarnKacDakikaMax = cokie_EarnKacMinDeger = 0;
        _speedup_EarnKacDakikaMax = _speedup_EarnKacMinDeger = 0;
    }

    /// <summary>The longest minute count a save may hold for a boost (a week); more is a damaged value.</summary>
    public const int MaxMinutes = 7 * 24 * 60;

    public float timer;
    public UiLabel? _earnkackaldi, _cokie_earnkackaldi, _speedup_earnkackaldi;
    public SceneObject? _earnPanel, _cokiePanel, _speedupPanel;
    /// <summary>The earnings factor badge by the money counter.</summary>
    public SceneObject? kazancTop;
    public UiLabel? _kazancTopText;
    /// <summary>The factor and the extension on the ×2 button.</summary>
    public UiLabel? kacxkazanc, kazancmaxtimer;
    public float yereldata1 = float.NaN, yereldata2 = float.NaN;
    public TimeSpan A1, A2, A3;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // ---- the three boosts, each as a row of its keys and fields ----

    private enum Boost { Earn, Cookie, Speed }

    // the order in which they restore and tick: earnings, cookie, speed-up
    private static readonly Boost[] Order = [Boost.Earn, Boost.Cookie, Boost.Speed];

    private static float Factor(Boost b) => b switch
    {
        Boost.Earn => GameManager.KazancBooster,
        Boost.Cookie => GameManager.CookieKazanc,
        _ => GameManager.SpeedUpReklami,
    };

    private static void SetFactor(Boost b, float f)
    {
        switch (b)
        {
            case Boost.Earn: GameManager.KazancBooster = f; break;
            case Boost.Cookie: GameManager.CookieKazanc = f; break;
            default: GameManager.SpeedUpReklami = f; break;
        }
    }

    private static (string Start, string Minutes, string Factor) Keys(Boost b) => b switch
    {
        Boost.Earn => ("EarnTimerPUS", "EarnerLastOdulint", "EarnBoosted"),
        Boost.Cookie => ("CokieEarnTimerPUS", "CokieEarnerLastOdulint", "CookieKazanc"),
        _ => ("SpeedUpEarnTimerPUS", "SpeedUpEarnerLastOdulint", "SpeedBoosted"),
    };

    private static string Start(Boost b) => b switch
    {
        Boost.Earn => EarnTimerPus,
        Boost.Cookie => cokie_EarnTimerPus,
        _ => _speedup_EarnTimerPus,
    };

    private static void Set(Boost b, string start, int seconds, int minutes)
    {
        switch (b)
        {
            case Boost.Earn: EarnTimerPus = start; EarnKacDakikaMax = seconds; EarnKacMinDeger = minutes; break;
            case Boost.Cookie: cokie_EarnTimerPus = start; cokie_EarnKacDakikaMax = seconds; cokie_EarnKacMinDeger = minutes; break;
            default: _speedup_EarnTimerPus = start; _speedup_EarnKacDakikaMax = seconds; _speedup_EarnKacMinDeger = minutes; break;
        }
    }

    private static int LengthSeconds(Boost b) => b switch
    {
        Boost.Earn => EarnKacDakikaMax,
        Boost.Cookie => cokie_EarnKacDakikaMax,
        _ => _speedup_EarnKacDakikaMax,
    };

    private static int Minutes(Boost b) => b switch
    {
        Boost.Earn => EarnKacMinDeger,
        Boost.Cookie => cokie_EarnKacMinDeger,
        _ => _speedup_EarnKacMinDeger,
    };

    private SceneObject? Panel(Boost b) => b switch
    {
        Boost.Earn => _earnPanel,
        Boost.Cookie => _cokiePanel,
        _ => _speedupPanel,
    };

    private UiLabel? Label(Boost b) => b switch
    {
        Boost.Earn => _earnkackaldi,
        Boost.Cookie => _cokie_earnkackaldi,
        _ => _speedup_earnkackaldi,
    };

    private static string Format(Boost b) => b == Boost.Cookie ? "0{0:0}:{1:00}" : "{0:0}:{1:00}";

    private void SetElapsed(Boost b, TimeSpan t)
    {
        switch (b)
        {
            case Boost.Earn: A1 = t; break;
            case Boost.Cookie: A2 = t; break;
            default: A3 = t; break;
        }
    }

    // ---- restoring ----

    protected override void OnStart()
    {
        foreach (var b in Order) Restore(b);
        // the labels are drawn at the first tick, which comes at once
        timer = 2;
    }

    private void Restore(Boost b)
    {
        var s = GameSave.Store;
        var keys = Keys(b);
        if (!(Factor(b) > 1))
        {
            ShowPanel(b, false);
            return;
        }
        if (s.KeyExists(keys.Start))
        {
            var m = Core.SaveCheck.InRange(keys.Minutes, s.LoadInt(keys.Minutes), 0, MaxMinutes);
            Set(b, s.LoadString(keys.Start), m * 60, m);
            ShowPanel(b, true);
            return;
        }
        // no start saved for a running boost: the earnings boost and the speed-up get a last minute; the cookie ends
        var now = RewardTime.Text(GameClock.UtcNow);
        using (s.BeginBatch())
        {
            s.SaveString(keys.Start, now);
            s.SaveInt(keys.Minutes, 1);
            s.SaveFloat(keys.Factor, 1);
        }
        if (b == Boost.Cookie) Set(b, "", 0, 0);
        else Set(b, now, 60, 1);
        ShowPanel(b, true);
    }

    private void ShowPanel(Boost b, bool on)
    {
        Panel(b)?.SetActive(on);
        if (b == Boost.Earn) kazancTop?.SetActive(on);
    }

    // ---- the tick ----

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (!(timer > 1f)) return;
        Tick();
        timer = 0;
    }

    private static float R => GameManager.Permanent_ReklamKazanciArtisi;

    private static float U => GameManager.Permanent_ReklamSaniyesiUzatma;

    /// <summary>The earnings factor of the ×2 button: 2, raised by the permanent reward upgrade.</summary>
    public static float EarnFactor => R * 2f / 100f + 2f;

    /// <summary>Seconds one use of the ×2 button adds.</summary>
    public static int EarnStepSeconds => EarnSeconds + (int)(U * EarnSeconds / 100f);

    /// <summary>Minutes one extension adds to the count.</summary>
    public static int EarnStepMinutes => 5 + (int)(U * 5f / 100f);

    private static string FactorText => "x" + EarnFactor.ToString("#.#", CultureInfo.CurrentCulture);

    public void Tick()
    {
        if (R != yereldata1)
        {
            if (kacxkazanc != null) kacxkazanc.Text = FactorText;
            if (_kazancTopText != null) _kazancTopText.Text = FactorText;
            yereldata1 = R;
        }
        if (U != yereldata2)
        {
            if (kazancmaxtimer != null) kazancmaxtimer.Text = "+" + EarnStepMinutes.ToString(CultureInfo.CurrentCulture) + "M";
            yereldata2 = U;
        }
        var now = GameClock.UtcNow;
        foreach (var b in Order)
        {
            if (!(Factor(b) > 1))
            {
                if (Panel(b) is { ActiveSelf: true }) ShowPanel(b, false);
                continue;
            }
            var elapsed = Elapsed(b, now);
            SetElapsed(b, elapsed ?? TimeSpan.MaxValue);
            if (Label(b) is { } label) label.Text = RewardTime.Countdown(Format(b), Minutes(b), elapsed ?? TimeSpan.MaxValue);
            if (Panel(b) is { ActiveSelf: false })
            {
                if (b == Boost.Earn && _kazancTopText != null) _kazancTopText.Text = FactorText;
                ShowPanel(b, true);
            }
            // a start that cannot be read counts as run out
            if (elapsed is not { } e || (float)e.TotalSeconds > LengthSeconds(b)) End(b);
        }
    }

    /// <summary>Time since a boost's start; a start in the future (the clock went back) moves to now and is saved.</summary>
    private static TimeSpan? Elapsed(Boost b, DateTime now)
    {
        var start = RewardTime.Parse(Start(b));
        var elapsed = RewardTime.Since(ref start, now, out var restarted);
        if (restarted && start is { } s)
        {
            var text = RewardTime.Text(s);
            Set(b, text, LengthSeconds(b), Minutes(b));
            GameSave.Store.SaveString(Keys(b).Start, text);
        }
        return elapsed;
    }

    private void End(Boost b)
    {
        SetFactor(b, 1);
        GameSave.Store.SaveFloat(Keys(b).Factor, 1);
        ShowPanel(b, false);
    }

    // ---- starting ----

    /// <summary>The ×2 button: reward 2, granted at once (no advertisement), starts or lengthens the earnings boost.</summary>
    public void ShowAds()
    {
        if (GameManager.BulunduguBolum == 2 && !GameSave.Store.KeyExists("ilkreklambedava")) GameSave.Store.SaveInt("ilkreklambedava", 1);
        RewardAdsManager.Instance?.ShowRewardBasedVideo(TimedRewardGrants.EarnBoost);
    }

    /// <summary>The grant of reward 2: the earnings boost starts, or a running one is lengthened.</summary>
    public void x2Reklamiizlendi()
    {
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        var now = GameClock.UtcNow;
        var elapsed = Elapsed(Boost.Earn, now);
        // a boost whose time is up but not yet ticked off starts afresh rather than being lengthened
        var running = GameManager.KazancBooster > 1 && elapsed is { } e && (float)e.TotalSeconds <= EarnKacDakikaMax;
        int seconds, minutes;
        if (running)
        {
            seconds = EarnKacDakikaMax + EarnStepSeconds;
            minutes = EarnKacMinDeger + EarnStepMinutes - elapsed!.Value.Minutes;
        }
        else
        {
            seconds = EarnStepSeconds;
            minutes = 4 + (int)(U * 5f / 100f);
        }
        // the minute count covers the whole length, so the countdown never runs below 0:00 and a restart,
        // which rebuilds the length from the minutes, never shortens the boost
        minutes = Math.Max(minutes, (seconds + 59) / 60);
        Set(Boost.Earn, RewardTime.Text(now), seconds, minutes);
        GameManager.KazancBooster = EarnFactor;
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            s.SaveString("EarnTimerPUS", EarnTimerPus);
            s.SaveInt("EarnerLastOdulint", EarnKacMinDeger);
            s.SaveFloat("EarnBoosted", GameManager.KazancBooster);
        }
        Diagnostics.Count(this, "earn boosts");
        timer = 2;
    }

    /// <summary>The lucky cookie (the shop sells it): sale amounts × <paramref name="factor"/> for <paramref name="minutes"/> × 59 s; only when none runs.</summary>
    public static bool CookieBaslat(int minutes = 5, float factor = 5)
    {
        if (GameManager.CookieKazanc != 1) return false;
        var start = RewardTime.Text(GameClock.UtcNow);
        Set(Boost.Cookie, start, minutes * 59, minutes);
        GameManager.CookieKazanc = factor;
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            s.SaveString("CokieEarnTimerPUS", start);
            s.SaveInt("CokieEarnerLastOdulint", minutes);
            s.SaveFloat("CookieKazanc", factor);
        }
        if (Instance != null) Instance.timer = 2;
        return true;
    }

    /// <summary>The speed-up (a side reward): every preparation time halved for three minutes.</summary>
    public static void SpeedUpBaslat()
    {
        var start = RewardTime.Text(GameClock.UtcNow);
        Set(Boost.Speed, start, 180, 3);
        GameManager.SpeedUpReklami = 2;
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            s.SaveString("SpeedUpEarnTimerPUS", start);
            s.SaveInt("SpeedUpEarnerLastOdulint", 3);
            s.SaveFloat("SpeedBoosted", 2);
        }
        if (Instance != null) Instance.timer = 2;
    }
}
