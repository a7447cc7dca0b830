using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Shop;

/// <summary>
/// The side offers: from the second island on, while the restaurant sells, four offer buttons take turns at the side
/// of the screen — crystals, money, a ×2 worker speed-up and anchors — 100, 80, 120 and 80 seconds apart (the
/// speed-up is skipped while one runs). A button opens its panel; the panel's button takes the offer at once.
/// </summary>
public class YanReklamlar : Behaviour
{
    /// <summary>Seconds before each turn's button: crystal, money, speed, anchor.</summary>
    public const float CrystalWait = 100, MoneyWait = 80, SpeedWait = 120, AnchorWait = 80;

    /// <summary>The panels in button order, and the reward number each panel's button asks for.</summary>
    public static readonly int[] RewardOfPanel =
        [ShopRewardGrants.CrystalOffer, ShopRewardGrants.MoneyOffer, ShopRewardGrants.SpeedOffer, ShopRewardGrants.AnchorOffer];

    public static YanReklamlar? Instance { get; private set; }

    public static void Reset() => Instance = null;

    public float maintimer;
    /// <summary>Whose turn is next: 0 crystal, 1 money, 2 speed, 3 anchor.</summary>
    public int sirakimde;
    public SceneObject? kristalbtn, parabtn, speedupbtn, anchorbtn;
    public UiLabel? _kristalbtnustu, _parabtnustu, _anchorbtnustu;
    public SceneObject?[] reklamPage = new SceneObject?[4];
    public double paratoplu;
    public int kristalsayisi;
    public int anchorsayisi;
    public UiLabel? _titlekristal, _subtitlekristal, _titlepara, _subtitlepara, _titlespeedup, _subtitlespeedup, _titleanchor, _subtitleanchor;
    public UiLabel? _kristaladet, _paraadet, _speedupadet, _anchoradet;
    public UiLabel?[] _btntext = new UiLabel?[4];
    public RewardAdsManager? _ads;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private SceneObject?[] Buttons => [kristalbtn, parabtn, speedupbtn, anchorbtn];

    // the panels' labels are made after this component
    protected override void OnStart()
    {
        Set(_titlekristal, "reklamkristaltitle");
        Set(_subtitlekristal, "reklamkristalsubtitle");
        Set(_titlepara, "reklamparatitle");
        Set(_subtitlepara, "reklamparasubtitle");
        Set(_titleanchor, "reklamanchortitle");
        Set(_subtitleanchor, "reklamanchorsubtitle");
        Set(_titlespeedup, "reklamspeeduptitle");
        Set(_subtitlespeedup, "reklamspeedupsubtitle");
        foreach (var b in _btntext)
            if (b != null) b.Text = "<sprite=3>" + GameText.Get("eldeet");
        foreach (var b in Buttons) b?.SetActive(false);
    }

    private static void Set(UiLabel? label, string key)
    {
        if (label != null) label.Text = GameText.Get(key);
    }

    protected override void OnUpdate()
    {
        if (GameManager.BulunduguBolum < 2 || MusteriHizmetleri.Urunler.Count == 0) return;
        maintimer += Time.DeltaTime;
        if (maintimer > CrystalWait && sirakimde == 0)
        {
            kristalbtn?.SetActive(true);
            sirakimde = 1;
            getvaluedata();
            maintimer = 0;
        }
        if (maintimer > MoneyWait && sirakimde == 1)
        {
            sirakimde = 2;
            getvaluedata();
            parabtn?.SetActive(true);
            maintimer = 0;
        }
        if (maintimer > SpeedWait && sirakimde == 2)
        {
            sirakimde = 3;
            // while a speed-up runs there is nothing to offer: the anchors follow at once
            if (GameManager.SpeedUpReklami == 1)
            {
                speedupbtn?.SetActive(true);
                maintimer = 0;
            }
        }
        if (maintimer > AnchorWait && sirakimde == 3)
        {
            getvaluedata();
            sirakimde = 0;
            anchorbtn?.SetActive(true);
            maintimer = 0;
        }
    }

    private static float P => GameManager.Permanent_ReklamKazanciArtisi;

    /// <summary>Crystals of the crystal offer: 20, more with the permanent bonus upgrade.</summary>
    public static int CrystalsFor(float p) => 20 + (int)(20f * p / 100f);

    /// <summary>Anchors of the anchor offer: 10, more with the permanent bonus upgrade.</summary>
    public static int AnchorsFor(float p) => 10 + (int)(10f * p / 100f);

    /// <summary>Money of the money offer: ten minutes of income and 580, more with the permanent bonus upgrade.</summary>
    public static double MoneyFor(double income, float p) => (income * 60 * 10 + 580) * (1 + p / 100d);

    /// <summary>Works out the offers' amounts (at each appearance of a crystal, money or anchor button).</summary>
    public void getvaluedata()
    {
        kristalsayisi = CrystalsFor(P);
        anchorsayisi = AnchorsFor(P);
        paratoplu = MoneyFor(GameManager.toplamsaniyelikkazanc, P);
        if (_kristalbtnustu != null) _kristalbtnustu.Text = "<sprite=1>" + kristalsayisi.ToString(CultureInfo.InvariantCulture);
        if (_parabtnustu != null) _parabtnustu.Text = "<sprite=0>" + ShortScaleString.parseDouble(paratoplu, 1, 1000000);
        if (_anchorbtnustu != null) _anchorbtnustu.Text = "<sprite=4>" + anchorsayisi.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A side button opens its offer's panel.</summary>
    public void ReklamAcildi(int i)
    {
        if (i < 0 || i >= reklamPage.Length || GameManager.PageAcildi) return;
        reklamPage[i]?.SetActive(true);
        GameManager.PageAcildi = true;
        PageReferences.Instance?.Pageacildi();
        if (_kristaladet != null) _kristaladet.Text = "+<sprite=1>" + kristalsayisi.ToString(CultureInfo.InvariantCulture);
        if (_paraadet != null) _paraadet.Text = "+<sprite=0>" + ShortScaleString.parseDouble(paratoplu, 1, 1000000);
        if (_anchoradet != null) _anchoradet.Text = "+<sprite=4>" + anchorsayisi.ToString(CultureInfo.InvariantCulture);
        if (_speedupadet != null) _speedupadet.Text = "<sprite=2>x" + 2.ToString(CultureInfo.InvariantCulture);
        foreach (var b in Buttons) b?.SetActive(false);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>A panel's button: takes offer <paramref name="n"/>, once, and closes the panels.</summary>
    public void Reklamizle(int n)
    {
        var i = Array.IndexOf(RewardOfPanel, n);
        // only an open panel pays: a second press after it closed gets nothing
        if (i < 0 || reklamPage[i] is not { ActiveSelf: true }) return;
        (_ads ?? RewardAdsManager.Instance)?.ShowRewardBasedVideo(n);
        Close();
        Core.Diagnostics.Count(this, "taken " + n.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Hides the four panels and gives the screen back.</summary>
    public void Close()
    {
        foreach (var p in reklamPage) p?.SetActive(false);
        GameManager.PageAcildi = false;
    }

    /// <summary>A panel's close button: the offer is let go.</summary>
    public void Kapat()
    {
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
        Close();
    }

    // ---- the grants (through the reward manager) ----

    /// <summary>Reward 1: the crystal offer's crystals, counted among the crystals collected.</summary>
    public void KristalReklamiizlendi()
    {
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            GameManager.Crystal += kristalsayisi;
            s.SaveInt("CRYSTAL", GameManager.Crystal);
            s.SaveInt("ToplananKristalSayisi", s.LoadInt("ToplananKristalSayisi", 0) + kristalsayisi);
        }
        Core.Diagnostics.Count(this, "crystals", kristalsayisi);
        EffectVer.EffectSendCrystal(Vector3.Zero);
        SoundManager.instance?.CashSound(SoundManager._buble);
    }

    /// <summary>Reward 9: the money offer's amount.</summary>
    public void ParaReklamiizlendi()
    {
        GameManager.Para += paratoplu;
        GameSave.Store.SaveDouble("Para", GameManager.Para);
        Core.Diagnostics.Count(this, "money", paratoplu);
        EffectVer.EffectSendPara(Vector3.Zero);
        SoundManager.instance?.CashSound(SoundManager._buble);
    }

    /// <summary>Reward 10: every worker twice as fast for three minutes.</summary>
    public void SpeedUpReklamiizlendi()
    {
        PowerUpTimers.SpeedUpBaslat();
        SoundManager.instance?.CashSound(SoundManager._buble);
    }

    /// <summary>Reward 11: the anchor offer's anchors.</summary>
    public void AnchorReklamiizlendi()
    {
        GameManager.BalikciLootHakki += anchorsayisi;
        GameSave.Store.SaveInt("BalikciLootHakki", GameManager.BalikciLootHakki);
        Core.Diagnostics.Count(this, "anchors", anchorsayisi);
        SoundManager.instance?.CashSound(SoundManager._buble);
    }
}
