using System.Collections;
using System.Globalization;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Audio;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// The fishing page: a fisherman in a boat who either drops the anchor (one anchor right, one piece of gear
/// found) or fights a fish (free, then a countdown of one to six minutes; a win opens a reward chest). Both pay
/// fisherman experience, money and a chance of a crystal. The fisherman's lasting progress (level, experience,
/// anchor level, gear) lives in class-level fields read from the save; the page's waits are recomputed from their
/// saved starts each time it opens, so time passes while it is closed.
/// </summary>
public partial class BalikTut : Behaviour
{
    // ---- the fisherman's lasting progress (class-level; the saved-state section reads it) ----

    public static int KarakterLevel = 1;
    public static int KarakterExp;
    public static int CapaLevel = 1;

    /// <summary>The four slots' pieces (null for an empty slot), rod, reel, hook, bait.</summary>
    public static BalikciEsya?[] Esyalar = new BalikciEsya?[FishingRules.SlotCount];

    /// <summary>The totals of the four slots: power, HP, luck, earnings, combo, stun.</summary>
    public static float[] SahipOldugumitemlerToplami = new float[FishingRules.StatCount];

    /// <summary>The live fishing page, or null before one is built.</summary>
    public static BalikTut? Instance { get; private set; }

    public static void ResetStatics()
    {
        KarakterLevel = 1;
        KarakterExp = 0;
        CapaLevel = 1;
        Esyalar = new BalikciEsya?[FishingRules.SlotCount];
        SahipOldugumitemlerToplami = new float[FishingRules.StatCount];
        Instance = null;
    }

    // ---- save keys of the page's own (a find or a chest waiting for the player's choice survives a restart) ----

    /// <summary>The piece an anchor brought up, until it is taken or dropped ("" for none).</summary>
    public const string BekleyenBulunanKey = "BalikciBekleyenBulunan";

    /// <summary>1 from a won fight until its reward chest is opened.</summary>
    public const string BekleyenSandikKey = "BalikciBekleyenSandik";

    // ---- play state ----

    public bool isLooting;
    public bool isSavasClicked;
    public bool started;

    public DateTime Fishing_startTime;
    public TimeSpan Fishing_countdownDuration = TimeSpan.FromMinutes(1);
    public bool Fishing_isCountingDown;

    public DateTime startTimeReward;
    public TimeSpan countdownDurationReward = FishingRules.AnchorGiftWait;
    public bool isCountingDownReward;

    public DateTime startTime;
    public TimeSpan countdownDuration = FishingRules.AnchorLevelWait;
    public bool isCountingDown;

    /// <summary>The fish of the next fight: power, HP, combo chance, stun chance (percent).</summary>
    public float[] EnemyData = new float[4];

    /// <summary>The fish's picture number, 1 to 21.</summary>
    public int EnemyPicture = 1;

    // ---- the page's pieces (the builder fills them) ----

    public FishingScene? _scene;
    public Animator? _boat, _lowerMenu;
    public UiLabel? _title, _hakLabel, _lootCaption, _fishingCaption, _fishingLocked, _fishingCountdownSmall;

    /// <summary>The page's four main controls: anchor level, drop anchor, fishing, anchor gift.</summary>
    public UiButton?[] _allbtns = new UiButton?[4];

    public SceneObject? _fishingGroup, _fishingLockedGroup;

    /// <summary>The two close controls hidden during a fight or a loot: the card's close button and the backdrop's dismiss.</summary>
    public UiButton? _closeBtn;
    public PageDismiss? _dismiss;

    // the anchor gift
    public UiButton? _rewardgetbtn;
    public SceneObject? _rewardWait;
    public UiLabel? _rewardWaitLabel, _rewardCaption, _rewardClaimLabel;

    // the fish preview
    public SceneObject? _preview;
    public UiLabel? _previewTitle, _rewardsCaption, _crystalChance;
    public UiLabel?[] _previewStats = new UiLabel?[4];
    public UiImage? _previewFish, _seaFish;
    public UiButton? _startBtn;
    public SceneObject? _startLabel, _countdownDisplay;
    public UiLabel? _countdownText, _startText;

    // panels
    public SceneObject? _rewardShow, _balikkactiinfo, _lookhakkibitti, _lootPage, _dahaiyibiritemsorusu, _inceleCard, _chestArea;
    public UiLabel? _rewardTitle, _rewardSubtitle, _escapeTitle, _escapeSubtitle, _noAnchorsText, _questionText, _questionButton;
    public UiButton? _shopBtn, _rewardNormalBtn, _rewardRareBtn;
    public UiLabel? _shopBtnText, _noShopText;
    public BalikChestOpen? _chest;

    // the find
    public BalikMalzemesi? _bulunanitemMalzeme, _elimdekiitemMalzeme, _inceleMalzeme;
    public SceneObject? _elimdekiHolder;
    public UiButton? _takeBtn, _dropBtn;

    /// <summary>The four slot tiles, rod to bait.</summary>
    public BalikMalzemesiKucuk?[] _elimizdekilerData = new BalikMalzemesiKucuk?[FishingRules.SlotCount];

    /// <summary>The gear shown on the boat, one picture per slot.</summary>
    public UiImage?[] _boatPictures = new UiImage?[FishingRules.SlotCount];

    // the fisherman's level
    public UiLabel? _levelLabel, _expLabel;
    public UiSlider? _levelBar;

    /// <summary>The totals panel: its title and the six stats.</summary>
    public UiLabel?[] _totals = new UiLabel?[7];

    private EsyaUretici? _uretici;

    /// <summary>The find's piece maker (its quality row, draw and stat counters).</summary>
    public EsyaUretici Uretici => _uretici ??= new EsyaUretici(World.Random);

    public static CultureInfo Inv => CultureInfo.InvariantCulture;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // ---- life of the page ----

    /// <summary>The page's first set-up: the fisherman, the texts, the rights, the first fish, the boat's gear.</summary>
    private void FirstSetUp()
    {
        GetMyData();
        SetTexts();
        RefreshRights();
        GetEnemyData();
        RefreshLevel();
        RefreshAnchorLabels();
        for (var i = 0; i < FishingRules.SlotCount; i++)
        {
            _elimizdekilerData[i]?.YeniBulundu();
            ShowBoatPicture(i);
        }
        started = true;
        FishingBtnCheckerVoid();
        StartRoutine(CheckFishingLater());
    }

    private IEnumerator CheckFishingLater()
    {
        yield return Wait.Seconds(1f);
        FishingBtnCheckerVoid();
    }

    protected override void OnEnable()
    {
        Instance = this;
        var firstTime = !started;
        if (firstTime) FirstSetUp();
        var sound = SoundManager.instance;
        if (sound != null)
        {
            sound.AmbienceSfx(SoundManager._balikarka);
            sound.efxSource.Volume = 0;
            sound.CashSource.Volume = 0;
        }
        RefreshRights();
        if (!firstTime) FishingBtnCheckerVoid();
        var now = GameClock.UtcNow;
        AnchorLevelOnEnable(now);
        AnchorGiftOnEnable(now);
        FishingOnEnable(now);
        ResumeWaitingChoices();
    }

    protected override void OnDisable()
    {
        // however the page was hidden, the restaurant's sounds come back
        var sound = SoundManager.instance;
        if (sound == null) return;
        sound.AmbianceSource.Stop();
        sound.efxSource.Volume = 0.618f;
        sound.CashSource.Volume = 0.618f;
    }

    /// <summary>The page's close controls.</summary>
    public void ClosePage(bool direkt)
    {
        if (isLooting && _lootPage is not { ActiveSelf: true } || isSavasClicked) return;
        if (direkt) GameManager.PageAcildi = false;
        Ses(SoundManager._click);
        CloseAllPanels();
        Object.SetActive(false);
    }

    /// <summary>
    /// Escape or a tap beside the card: the front-most panel that can be put away closes; with none open, the page
    /// closes, unless a fight or a loot is running. The find card, the chest choice and an unopened chest stay.
    /// </summary>
    public void Dismiss()
    {
        if (_inceleCard is { ActiveSelf: true }) { Show(_inceleCard, false); Ses(SoundManager._click); return; }
        if (_dahaiyibiritemsorusu is { ActiveSelf: true }) { DusunecegimVoidKapat(); return; }
        if (_lootPage is { ActiveSelf: true } || _rewardShow is { ActiveSelf: true }) return;
        if (_chestArea is { ActiveSelf: true })
        {
            if (_chest is { Done: true } c) c.CloseChestArea();
            return;
        }
        if (_preview is { ActiveSelf: true }) { FishingFirstPage(false); return; }
        if (_levelanchorpage is { ActiveSelf: true }) { LevelAnchorPage(false); return; }
        if (_lookhakkibitti is { ActiveSelf: true }) { CloseKaynakYok(); return; }
        if (_balikkactiinfo is { ActiveSelf: true }) { CloseEscape(); return; }
        if (_closeBtn is { Object.ActiveSelf: true }) ClosePage(true);
    }

    private void CloseAllPanels()
    {
        foreach (var p in new[] { _preview, _lookhakkibitti, _dahaiyibiritemsorusu, _inceleCard, _balikkactiinfo })
            p?.SetActive(false);
        if (Instance == this) LevelAnchorPageHide();
    }

    protected override void OnUpdate()
    {
        GameManager.PageAcildi = true;
        var now = GameClock.UtcNow;
        AnchorLevelStep(now);
        AnchorGiftStep(now);
        FishingCountdownStep(now);
        var free = !isLooting && !isSavasClicked;
        foreach (var b in _allbtns)
            if (b != null) b.Interactable = free;
    }

    /// <summary>Every sound of the fishing page plays on the fishing effects channel.</summary>
    public static void Ses(AudioClip? clip) => SoundManager.instance?.AmbienceEffectSfx(clip);

    private void SetTexts()
    {
        Set(_title, "baliktut");
        Set(_previewTitle, "baliktut");
        Set(_startText, "baslat");
        Set(_rewardsCaption, "oduller");
        Set(_fishingCaption, "loottext");
        Set(_lootCaption, "fishingtext");
        Set(_rewardTitle, "yakaladin");
        Set(_rewardSubtitle, "odulunusec");
        Set(_noAnchorsText, "yeterlicapahakkikalmadi");
        Set(_shopBtnText, "kaynakyokbtn");
        Set(_noShopText, "balikci_hediyebekle");
        Set(_escapeTitle, "balikkacti");
        Set(_escapeSubtitle, "yenivedahaiyiekipman");
        Set(_rewardClaimLabel, "odulual");
        Set(_rewardCaption, "sonrakiodul");
        Set(_questionText, "dahaiyibiritemsorusu");
        Set(_questionButton, "dusunecegim");
        Set(_fishingLocked, "balikci_dortesya");
    }

    private static void Set(UiLabel? label, string key)
    {
        if (label != null) label.Text = GameText.Get(key);
    }

    /// <summary>Shows the anchor rights wherever the page shows them.</summary>
    public void RefreshRights()
    {
        if (_hakLabel != null) _hakLabel.Text = "x" + GameManager.BalikciLootHakki.ToString(Inv);
    }

    /// <summary>The fishing control shows only while every slot holds a piece, so a fight never starts short of gear.</summary>
    public void FishingBtnCheckerVoid()
    {
        var ready = AllSlotsFilled;
        _fishingGroup?.SetActive(ready);
        _fishingLockedGroup?.SetActive(!ready);
    }

    public static bool AllSlotsFilled => Esyalar.All(e => e != null);

    private void ShowCloseControls(bool show)
    {
        _closeBtn?.Object.SetActive(show);
        if (_dismiss != null) _dismiss.Enabled = show;
    }

    /// <summary>A hidden-and-shown helper for nullable objects.</summary>
    private static void Show(SceneObject? o, bool show) => o?.SetActive(show);

    /// <summary>Minutes and seconds, two digits each.</summary>
    public static string MinutesSeconds(TimeSpan t)
    {
        var total = Math.Max(0, (int)Math.Ceiling(t.TotalSeconds));
        return (total / 60).ToString("00", Inv) + ":" + (total % 60).ToString("00", Inv);
    }

    // ---- reward actions ----

    /// <summary>
    /// Asks the reward actions for bonus <paramref name="num"/> (6 the rare chest, 7 the end of the fishing
    /// countdown, 8 ten minutes off the anchor level's wait). No advertisement is ever shown: the bonus is granted
    /// at once, in this frame.
    /// </summary>
    public void OdulIste(int num) => RewardAdsManager.Instance?.ShowRewardBasedVideo(num);

    /// <summary>Reward action 6: the rare reward chest.</summary>
    public void Reward6Granted() => RewardSeciyorum(false);

    /// <summary>Reward action 7: the fishing countdown ends.</summary>
    public void Reward7Granted() => FishingReklamiizlendi();

    /// <summary>Reward action 8: ten minutes off the anchor level's wait.</summary>
    public void Reward8Granted() => SubtractTime();
}
