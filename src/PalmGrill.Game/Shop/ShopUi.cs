using System.Globalization;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Shop;

/// <summary>
/// The crystal shop: chests, the lucky cookie, anchor packs and three hours of income, all for crystals that the
/// player earns in play (no real money is ever asked for). Up to three normal chests are free; the three come back
/// half an hour after the last free one. Every purchase takes its crystals and gives its goods in one save.
/// </summary>
public class ShopUi : Behaviour
{
    public const int FreeChests = 3;
    public const double RefillMinutes = 30;
    public const int NormalChestPrice = 50, GoldenChestPrice = 100, CookiePrice = 30, HoursPackPrice = 30;
    public const int CookieMinutes = 5;
    public const float CookieFactor = 5;

    /// <summary>The anchor packs on the page: ten for 20 crystals, every other pack for 180.</summary>
    public static readonly int[] AnchorPacks = [10, 100];

    public static int AnchorPrice(int n) => n == 10 ? 20 : 180;

    /// <summary>The money the three-hour pack pays: three hours of income and a little per island.</summary>
    public static double HoursPackAmount(double income, int island) => income * 60 * 60 * 3 + island * 600;

    /// <summary>The shop page of the running scene, or null.</summary>
    public static ShopUi? Instance { get; private set; }

    /// <summary>Free normal chests left in the current window, 0 to 3.</summary>
    public static int normalchestreklamhakki;

    /// <summary>Date text of the last free chest: the start of the refill window.</summary>
    public static string KutuTimerS = "";

    public static void Reset()
    {
        Instance = null;
        normalchestreklamhakki = 0;
        KutuTimerS = "";
    }

    public double saatlikkazanc;
    public float timer;
    public DateTime EarnTimer;
    public TimeSpan A1;
    public UiLabel? _normaladet, _goldenadet, _normalChestfiyat, _saatkazancpara, _Cokietimershow, _AnasayfadakiCookieforTime;
    /// <summary>Under the normal chest: the free chests left, or when they come back.</summary>
    public UiLabel? _freeNote;
    public UiButton? _normalBtn, _goldenBtn, _cookieBtn, _hoursBtn;
    public readonly List<UiButton> _anchorBtns = new();
    public Animator? _animcookie;
    public SceneObject? _paraeffectpool, _anchoreffectpool;
    public RewardAdsManager? _rewardads;
    public PageReferences? _pageref;
    public UiLabel? _title, _chestheadtitle, _cokiehead, _cokie5xtitle, _cokie5xminute, _anchorhead, _saatkazanctitle;

    // what has been bought since the frame began: one press never buys twice
    private readonly HashSet<string> _boughtThisFrame = new(StringComparer.Ordinal);
    // the page was opened over another page, which keeps the screen once the shop closes
    private bool _overPage;

    protected override void OnCreate()
    {
        Instance = this;
        LoadTimer(GameSave.Store);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The start of the refill window as saved, or now when the save has none.</summary>
    public static void LoadTimer(SaveStore s)
    {
        KutuTimerS = s.KeyExists("ChestTimer") ? s.LoadString("ChestTimer", "") : RewardTime.Text(GameClock.UtcNow);
    }

    // ---- opening and the refresh ----

    protected override void OnEnable()
    {
        _overPage = GameManager.PageAcildi;
        _boughtThisFrame.Clear();
        foreach (var pool in new[] { _paraeffectpool, _anchoreffectpool })
            if (pool != null) foreach (var c in pool.Children) c.SetActive(false);
        // the pack's amount is worked out now, from the income as it is now, so a purchase at once pays what the page shows
        GameManager.GetTotalData();
        timer = 0.9f;
        FillTexts();
        var s = GameSave.Store;
        if (s.KeyExists("normalchestreklamhakki"))
            normalchestreklamhakki = SaveCheck.InRange("normalchestreklamhakki", s.LoadInt("normalchestreklamhakki"), 0, FreeChests);
        ShowCounts();
        saatlikkazanc = HoursPackAmount(GameManager.toplamsaniyelikkazanc, GameManager.BulunduguBolum);
        if (_saatkazancpara != null) _saatkazancpara.Text = "<sprite=0>" + ShortScaleString.parseDouble(saatlikkazanc, 1, 1000000);
        Refresh();
    }

    private void FillTexts()
    {
        if (_title != null) _title.Text = GameText.Get("shop_title");
        if (_chestheadtitle != null) _chestheadtitle.Text = GameText.Get("inappkutular");
        if (_cokiehead != null) _cokiehead.Text = GameText.Get("inappcokietitle");
        if (_cokie5xtitle != null) _cokie5xtitle.Text = GameText.Get("inappcokie5x");
        if (_cokie5xminute != null) _cokie5xminute.Text = "<sprite=2>" + CookieMinutes.ToString(CultureInfo.CurrentCulture) + " " + GameText.Get("dakikaminute");
        if (_anchorhead != null) _anchorhead.Text = GameText.Get("inappanchortitle");
        if (_saatkazanctitle != null) _saatkazanctitle.Text = GameText.Get("saatlikkazanc");
    }

    private void ShowCounts()
    {
        if (_normaladet != null) _normaladet.Text = GameManager.Chest_Normal.ToString(CultureInfo.InvariantCulture);
        if (_goldenadet != null) _goldenadet.Text = GameManager.Chest_Golden.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (!(timer > 1f)) return;
        Refresh();
    }

    // a purchase completes with its frame: the next frame may buy the same thing again
    protected override void OnLateUpdate() => _boughtThisFrame.Clear();

    /// <summary>The once-a-second refresh: counts, free rights, the cookie's countdown.</summary>
    public void Refresh()
    {
        ShowCounts();
        var now = GameClock.UtcNow;
        RefillCheck(now);
        EarnTimer = RewardTime.Parse(KutuTimerS) ?? default;
        A1 = SinceLastFreeChest(now) ?? TimeSpan.MaxValue;
        if (_normalChestfiyat != null)
            _normalChestfiyat.Text = normalchestreklamhakki <= 0
                ? "<sprite=1>" + NormalChestPrice.ToString(CultureInfo.InvariantCulture)
                : "<sprite=3>" + normalchestreklamhakki.ToString(CultureInfo.InvariantCulture) + "/" + FreeChests.ToString(CultureInfo.InvariantCulture);
        if (_normalBtn != null) _normalBtn.Color = normalchestreklamhakki > 0 ? Ui.Green : ShopPage.Purple;
        if (_freeNote != null)
        {
            if (normalchestreklamhakki > 0) _freeNote.Text = GameText.Get("shop_free");
            else
            {
                var left = RefillLeft(now);
                var text = ((int)left.TotalMinutes).ToString("00", CultureInfo.InvariantCulture) + ":" + left.Seconds.ToString("00", CultureInfo.InvariantCulture);
                _freeNote.Text = string.Format(CultureInfo.CurrentCulture, GameText.Get("shop_freein"), text);
            }
        }
        timer = 0;
        var cookieLine = _Cokietimershow?.Object.Parent;
        if (GameManager.CookieKazanc > 1)
        {
            cookieLine?.SetActive(true);
            var main = _AnasayfadakiCookieforTime ?? PowerUpTimers.Instance?._cokie_earnkackaldi;
            if (_Cokietimershow != null) _Cokietimershow.Text = "<sprite=2>" + (main?.Text ?? "");
        }
        else cookieLine?.SetActive(false);
    }

    /// <summary>Time since the last free chest; null when the saved moment cannot be read (the window is over).</summary>
    private static TimeSpan? SinceLastFreeChest(DateTime now)
    {
        var start = RewardTime.Parse(KutuTimerS);
        var elapsed = RewardTime.Since(ref start, now, out var restarted);
        if (restarted && start is { } s)
        {
            // the clock went back: the window starts again now, so it never lasts longer than half an hour
            KutuTimerS = RewardTime.Text(s);
            GameSave.Store.SaveString("ChestTimer", KutuTimerS);
        }
        return elapsed;
    }

    /// <summary>Time until the free chests come back, never more than the whole window.</summary>
    public static TimeSpan RefillLeft(DateTime now)
    {
        var full = TimeSpan.FromMinutes(RefillMinutes);
        if (SinceLastFreeChest(now) is not { } elapsed) return TimeSpan.Zero;
        var left = full - elapsed;
        return left < TimeSpan.Zero ? TimeSpan.Zero : left > full ? full : left;
    }

    /// <summary>
    /// Half an hour after the last free chest the three free chests are back. Checked while the page is open and,
    /// so that the HUD's bubble tells the truth, once a second while it is closed too.
    /// </summary>
    public static void RefillCheck(DateTime now)
    {
        var elapsed = SinceLastFreeChest(now);
        if (elapsed is { } e && !(e.TotalMinutes > RefillMinutes)) return;
        if (normalchestreklamhakki == FreeChests) return;
        normalchestreklamhakki = FreeChests;
        GameSave.Store.SaveInt("normalchestreklamhakki", FreeChests);
    }

    /// <summary>The grant of reward 3: a normal chest for free, one right used, the refill window starts now.</summary>
    public static void FreeChestGranted()
    {
        if (normalchestreklamhakki <= 0) return;
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            GameManager.Chest_Normal += 1;
            s.SaveInt("ChestNormal", GameManager.Chest_Normal);
            normalchestreklamhakki -= 1;
            s.SaveInt("normalchestreklamhakki", normalchestreklamhakki);
            KutuTimerS = RewardTime.Text(GameClock.UtcNow);
            s.SaveString("ChestTimer", KutuTimerS);
        }
        Instance?.Refresh();
    }

    // ---- the buttons ----

    /// <summary>
    /// One purchase of <paramref name="what"/>: refused when it was already bought in this frame; with too few crystals
    /// the missing-crystals page opens; otherwise the crystals and the goods are saved together.
    /// </summary>
    private bool Buy(string what, int price, Action grant, Func<bool>? refuse = null)
    {
        if (_boughtThisFrame.Contains(what)) return false;
        if (GameManager.Crystal < price)
        {
            (_pageref ?? PageReferences.Instance)?.KaynakAc();
            return false;
        }
        if (refuse?.Invoke() == true) return false;
        _boughtThisFrame.Add(what);
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            GameManager.Crystal -= price;
            s.SaveInt("CRYSTAL", GameManager.Crystal);
            grant();
        }
        Diagnostics.Count(this, what);
        Diagnostics.Count(this, "crystals spent", price);
        SoundManager.instance?.RandomizeSfx(SoundManager._crystal);
        return true;
    }

    public void NormalChest(Animator? anim)
    {
        if (normalchestreklamhakki > 0)
        {
            // the free chest and the paid one are one button: one press takes one of them
            if (!_boughtThisFrame.Add("normal chest")) return;
            (_rewardads ?? RewardAdsManager.Instance)?.ShowRewardBasedVideo(ShopRewardGrants.FreeChest);
            anim?.Play("Base Layer.inPurchaseBoxAnim");
            Diagnostics.Count(this, "free chest");
            return;
        }
        if (!Buy("normal chest", NormalChestPrice, static () =>
            {
                GameManager.Chest_Normal += 1;
                GameSave.Store.SaveInt("ChestNormal", GameManager.Chest_Normal);
            })) return;
        ShowCounts();
        anim?.Play("Base Layer.inPurchaseBoxAnim");
    }

    public void GoldenChest(Animator? anim)
    {
        if (!Buy("golden chest", GoldenChestPrice, static () =>
            {
                GameManager.Chest_Golden += 1;
                GameSave.Store.SaveInt("ChestGolden", GameManager.Chest_Golden);
            })) return;
        anim?.Play("Base Layer.inPurchaseBoxAnim");
        ShowCounts();
    }

    /// <summary>The lucky cookie: sales ×5 for five minutes; nothing while one runs.</summary>
    public void BuyCookie()
    {
        if (!Buy("cookie", CookiePrice, static () => PowerUpTimers.CookieBaslat(CookieMinutes, CookieFactor),
                refuse: static () => GameManager.CookieKazanc != 1)) return;
        _animcookie?.Play("Base Layer.coookiealindi");
        Refresh();
    }

    public void BuyAnchor(int n)
    {
        if (n <= 0) return;
        if (!Buy("anchors " + n.ToString(CultureInfo.InvariantCulture), AnchorPrice(n), () =>
            {
                GameManager.BalikciLootHakki += n;
                GameSave.Store.SaveInt("BalikciLootHakki", GameManager.BalikciLootHakki);
            })) return;
        Diagnostics.Count(this, "anchors bought", n);
        ShowEffect(_anchoreffectpool, "+" + n.ToString(CultureInfo.CurrentCulture) + " <sprite=4>");
    }

    public void BuyHoursPack()
    {
        var amount = saatlikkazanc;
        if (!Buy("hours pack", HoursPackPrice, () =>
            {
                GameManager.Para += amount;
                GameSave.Store.SaveDouble("Para", GameManager.Para);
            })) return;
        Diagnostics.Count(this, "hours pack money", amount);
        ShowEffect(_paraeffectpool, "+<sprite=0>" + ShortScaleString.parseDouble(amount, 1, 1000000));
        EffectVer.EffectSendPara(World.Input.Position);
    }

    /// <summary>Shows the first hidden child of an effect pool with <paramref name="text"/>.</summary>
    private static void ShowEffect(SceneObject? pool, string text)
    {
        if (pool == null) return;
        foreach (var c in pool.Children)
        {
            if (c.ActiveSelf) continue;
            if (c.Get<UiLabel>() is { } label) label.Text = text;
            c.SetActive(true);
            return;
        }
    }

    public void Close()
    {
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
        // opened over another page, the shop gives the screen back to it
        GameManager.PageAcildi = _overPage;
        Object.SetActive(false);
    }
}
