using System.Globalization;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Rewards;

/// <summary>
/// The seven-day gift calendar: one gift at most every 24 hours, in order, day 1 to day 7, once per game. A missed
/// day only waits. Each claim is one save write (the gift, the day's mark, the time and the next day together), so
/// a restart can neither pay a day twice nor lock the calendar. Lives on the HUD; the page is <see cref="_page"/>.
/// </summary>
public class GunlukHediye : Behaviour
{
    public static GunlukHediye? Instance { get; private set; }

    public static void Reset() => Instance = null;

    public int numberOfDays = 7;
    public TimeSpan rewardInterval = TimeSpan.FromHours(24);

    /// <summary>Gifts claimed so far, 0 to 7.</summary>
    public int currentDay;

    /// <summary>When the last gift was taken (MinValue when the saved time could not be read: a gift is due).</summary>
    public DateTime lastRewardDate;

    /// <summary>The HUD button; its badge shows a waiting gift.</summary>
    public SceneObject? _gunlukHediyeUiBtn;
    public SceneObject? _badge;
    public CanvasJobs? _hud;

    /// <summary>The calendar page and its seven day buttons (children: 0 highlight, 3 day label, 4 and 5 claimed marks).</summary>
    public SceneObject? _page;
    public readonly UiButton?[] _Buttons = new UiButton?[7];
    public UiLabel? _title, _status;
    public bool started;

    private float _timer;

    /// <summary>What day <paramref name="day"/> gives: crystals, normal chests, golden chests and fishing anchors.</summary>
    public static (int Crystals, int Normal, int Golden, int Anchors) Gift(int day) => day switch
    {
        1 => (40, 0, 0, 0),
        2 => (50, 0, 0, 0),
        3 => (0, 0, 1, 0),
        4 => (120, 0, 0, 0),
        5 => (0, 5, 0, 0),
        6 => (250, 0, 0, 0),
        7 => (250, 7, 4, 60),
        _ => (0, 0, 0, 0),
    };

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // the badge asks every second whether the next day is claimed: its keys are made once
    private static readonly string[] DayKeys = Enumerable.Range(0, 9).Select(d => "GunlukHediye" + d.ToString(CultureInfo.InvariantCulture)).ToArray();

    private static string DayKey(int day) =>
        (uint)day < (uint)DayKeys.Length ? DayKeys[day] : "GunlukHediye" + day.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the calendar from the save: the day (moved past days already marked claimed, which an interrupted
    /// claim of an older version could leave) and the time of the last gift (one in the future means the clock
    /// went back: it becomes now, so the wait is never longer than a day).
    /// </summary>
    public void Yukle()
    {
        var s = GameSave.Store;
        var now = GameClock.UtcNow;
        currentDay = SaveCheck.InRange("GunlukHediyeDays", s.LoadInt("GunlukHediyeDays", 0), 0, numberOfDays);
        if (!s.KeyExists("GunlukHediyeDays")) s.SaveInt("GunlukHediyeDays", 0);
        var day = currentDay;
        while (day < numberOfDays && s.KeyExists(DayKey(day + 1))) day++;
        if (day != currentDay)
        {
            currentDay = day;
            s.SaveInt("GunlukHediyeDays", day);
        }
        DateTime? last = RewardTime.Load(s, "GunlukLastRewardDate");
        RewardTime.Since(ref last, now, out var restarted);
        if (restarted) s.SaveDate("GunlukLastRewardDate", now);
        lastRewardDate = last ?? DateTime.MinValue;
    }

    /// <summary>Whether the calendar is finished (day 7 taken).</summary>
    public static bool Finished => GameSave.Store.KeyExists("GunlukHediye7");

    /// <summary>The next day's gift can be taken now.</summary>
    public bool Ready => currentDay < numberOfDays && !GameSave.Store.KeyExists(DayKey(currentDay + 1)) && Since >= rewardInterval;

    private TimeSpan Since => lastRewardDate == DateTime.MinValue ? TimeSpan.MaxValue : GameClock.UtcNow - lastRewardDate;

    /// <summary>At the restaurant's start (called by the game manager): the badge when a gift waits; no button once all are taken.</summary>
    public void HudKontrol()
    {
        ButonuBul();
        Yukle();
        _badge?.SetActive(Ready);
        if (Finished) _gunlukHediyeUiBtn?.SetActive(false);
    }

    // the HUD button is made after the calendar (the page table adds the buttons last)
    private void ButonuBul()
    {
        if (_gunlukHediyeUiBtn != null || _hud?.Object.FindChild(DailyGiftPage.ButtonName) is not { } button) return;
        _gunlukHediyeUiBtn = button;
        _badge = HudBadge.Of(button);
    }

    protected override void OnStart() => ButonuBul();

    protected override void OnUpdate()
    {
        _timer += Time.DeltaTime;
        if (!(_timer > 1f)) return;
        _timer = 0;
        // a gift that falls due while the game runs shows at once
        if (_page is { ActiveSelf: true }) Dugmeler();
        else if (_badge is { } b && b.ActiveSelf != Ready) b.SetActive(Ready);
    }

    /// <summary>The HUD button: the calendar opens (unless a page is open).</summary>
    public void OpenDaily()
    {
        if (GameManager.PageAcildi || _page == null) return;
        Yukle();
        _badge?.SetActive(false);
        started = true;
        if (_title != null) _title.Text = GameText.Get("Gunluktitle");
        Dugmeler();
        _page.SetActive(true);
        GameManager.PageAcildi = true;
        PageReferences.Instance?.Pageacildi();
        SoundManager.instance?.CashSound(SoundManager._sayfa);
    }

    public void Closeit()
    {
        if (_page is not { ActiveSelf: true }) return;
        _page.SetActive(false);
        CameraHandler.lokasyonclicktimer = 0;
        GameManager.PageAcildi = false;
        _badge?.SetActive(Ready);
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
    }

    /// <summary>Lays out the seven days: claimed ones marked, the next one lit when it is due, later ones waiting.</summary>
    public void Dugmeler()
    {
        var s = GameSave.Store;
        var due = Since >= rewardInterval;
        for (var k = 0; k < _Buttons.Length; k++)
        {
            if (_Buttons[k] is not { } b) continue;
            var claimed = k < currentDay || s.KeyExists(DayKey(k + 1));
            var open = k == currentDay && due && !claimed;
            b.Interactable = open;
            var o = b.Object;
            o.GetChild(0).SetActive(open);
            o.GetChild(4).SetActive(claimed);
            o.GetChild(5).SetActive(claimed);
            if (o.GetChild(3).Get<UiLabel>() is { } label) label.Text = GameText.Get("Gun") + " " + (k + 1).ToString(CultureInfo.CurrentCulture);
        }
        if (_status != null) _status.Text = StatusText();
    }

    private string StatusText()
    {
        if (currentDay >= numberOfDays) return GameText.Get("daily_done");
        if (Since >= rewardInterval) return GameText.Get("daily_ready");
        var left = rewardInterval - Since;
        if (left > rewardInterval) left = rewardInterval;
        var t = string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
        return GameText.Get("daily_next").Replace("{0}", t, StringComparison.Ordinal);
    }

    public void Get1() => Get(1);
    public void Get2() => Get(2);
    public void Get3() => Get(3);
    public void Get4() => Get(4);
    public void Get5() => Get(5);
    public void Get6() => Get(6);
    public void Get7() => Get(7);

    /// <summary>Claims day <paramref name="d"/>: only the next day, only once, only a full day after the last gift.</summary>
    public void Get(int d)
    {
        var s = GameSave.Store;
        if (d != currentDay + 1 || d > numberOfDays || s.KeyExists(DayKey(d)) || !(Since >= rewardInterval)) return;
        var now = GameClock.UtcNow;
        var gift = Gift(d);
        using (s.BeginBatch())
        {
            if (gift.Crystals > 0)
            {
                GameManager.Crystal += gift.Crystals;
                s.SaveInt("CRYSTAL", GameManager.Crystal);
            }
            if (gift.Normal > 0)
            {
                GameManager.Chest_Normal += gift.Normal;
                s.SaveInt("ChestNormal", GameManager.Chest_Normal);
            }
            if (gift.Golden > 0)
            {
                GameManager.Chest_Golden += gift.Golden;
                s.SaveInt("ChestGolden", GameManager.Chest_Golden);
            }
            if (gift.Anchors > 0)
            {
                GameManager.BalikciLootHakki += gift.Anchors;
                s.SaveInt("BalikciLootHakki", GameManager.BalikciLootHakki);
            }
            s.SaveInt(DayKey(d), 1);
            lastRewardDate = now;
            s.SaveDate("GunlukLastRewardDate", now);
            currentDay = Math.Min(numberOfDays, currentDay + 1);
            s.SaveInt("GunlukHediyeDays", currentDay);
        }
        Diagnostics.Count(this, "gifts");
        if (d == numberOfDays) _gunlukHediyeUiBtn?.SetActive(false);
        if (_Buttons[d - 1] is { } b && gift.Crystals > 0) EffectVer.EffectSendCrystal(b.Rect.Center);
        Dugmeler();
        SoundManager.instance?.RandomizeSfx(SoundManager._crystal);
    }
}
