using System.Collections;
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Shop;

/// <summary>
/// The periodic bonus notice: from the second island on, after two minutes of selling (less every bonus taken
/// meanwhile adds 20 seconds), a panel shows five minutes of income, counts 4, 3, 2, 1 and pays it with a normal
/// chest and three anchors. A notice that falls due while a page is open waits for the screen to be free.
/// </summary>
public class OdulluGecisReklami : Behaviour
{
    /// <summary>Seconds of selling before a notice, and how long a shown notice counts.</summary>
    public const float GatherSeconds = 120, CountFrom = 5;

    /// <summary>Every bonus granted pushes the next notice this much further away.</summary>
    public const float PerGrant = 20;

    public const int Chests = 1, Anchors = 3;

    public static OdulluGecisReklami? Instance { get; private set; }

    /// <summary>The device reported a network at launch (or a second later); nothing clears it during the run.</summary>
    public static bool internetconnected;

    public static void Reset()
    {
        Instance = null;
        internetconnected = false;
    }

    /// <summary>The money a notice pays: five minutes of income and 1180, more with the permanent bonus upgrade.</summary>
    public static double Amount(double income, float p) => (income * 60 * 5 + 1180) * (1 + p / 100d);

    public float timershow;
    public float timerreklam;
    public bool ready;
    public bool timebaslat;
    public SceneObject? _canvasOdullu;
    public UiLabel? _para, _timerreklam;
    public RewardAdsManager? _rewardads;

    /// <summary>The amount on the panel, which is the amount paid.</summary>
    public double _odul;

    // a notice is on screen and not yet paid
    private bool _shown;
    // the notice raised the page flag and nobody has taken it over since
    private bool _holdsFlag;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        CheckNetwork();
        StartRoutine(CheckNetworkLater());
    }

    private void CheckNetwork()
    {
        if (World.Network.IsReachable) internetconnected = true;
    }

    private IEnumerator CheckNetworkLater()
    {
        yield return Wait.Seconds(1f);
        CheckNetwork();
    }

    /// <summary>A bonus was granted elsewhere: the next notice comes 20 seconds later.</summary>
    public void Pushed() => timershow -= PerGrant;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (GameManager.BulunduguBolum >= 2 && MusteriHizmetleri.Urunler.Count > 0 && !ready && internetconnected)
        {
            timershow += dt;
            if (timershow > GatherSeconds)
            {
                ready = true;
                timershow = 0;
                timerreklam = CountFrom;
            }
        }
        if (ready && !GameManager.PageAcildi && !CameraHandler.BolgeTiklandi) Show();
        if (!timebaslat) return;
        timerreklam -= dt;
        if (_timerreklam != null) _timerreklam.Text = ((int)timerreklam).ToString(CultureInfo.CurrentCulture);
        if (!(timerreklam <= 1)) return;
        RewardAdsManager.RewardNum = ShopRewardGrants.BonusNotice;
        (_rewardads ?? RewardAdsManager.Instance)?.ShowKisaRewardShort();
        RunLater(1f, _closeNotice ??= sonra);
        timebaslat = false;
        timerreklam = CountFrom - 1;
    }

    private void Show()
    {
        // the panel shows what it will pay
        _odul = Amount(GameManager.toplamsaniyelikkazanc, GameManager.Permanent_ReklamKazanciArtisi);
        if (_para != null) MoneyLabel.Show(_para, "$", _odul);
        if (_timerreklam != null) _timerreklam.Text = ((int)timerreklam).ToString(CultureInfo.CurrentCulture);
        _canvasOdullu?.SetActive(true);
        GameManager.PageAcildi = true;
        _holdsFlag = true;
        _shown = true;
        ready = false;
        timebaslat = true;
    }

    /// <summary>The grant of reward 12: the shown amount, a normal chest and three anchors.</summary>
    public void Odulver()
    {
        if (!_shown) return;
        _shown = false;
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            GameManager.Para += _odul;
            s.SaveDouble("Para", GameManager.Para);
            GameManager.Chest_Normal += Chests;
            s.SaveInt("ChestNormal", GameManager.Chest_Normal);
            GameManager.BalikciLootHakki += Anchors;
            s.SaveInt("BalikciLootHakki", GameManager.BalikciLootHakki);
        }
        Diagnostics.Count(this, "notices");
        Diagnostics.Count(this, "money", _odul);
        _canvasOdullu?.SetActive(false);
        GiveBackScreen();
        EffectVer.EffectSendPara(Vector3.Zero);
        SoundManager.instance?.CashSound(SoundManager._buble);
        // the grant itself then takes its 20 seconds, so the next notice follows after 140 seconds of selling
        timershow = 0;
    }

    private void GiveBackScreen()
    {
        if (!_holdsFlag) return;
        _holdsFlag = false;
        GameManager.PageAcildi = false;
    }

    /// <summary>A second after the payment the panel is surely gone; the screen is given back only if the notice still holds it.</summary>
    private Action? _closeNotice;

    /// <summary>A second after the bonus was granted: the notice goes and gives the screen back.</summary>
    public void sonra()
    {
        _canvasOdullu?.SetActive(false);
        GiveBackScreen();
        ready = false;
    }
}
