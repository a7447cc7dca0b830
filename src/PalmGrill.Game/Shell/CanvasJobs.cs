using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Shell;

/// <summary>
/// The main screen's heads-up display: money and crystals, chest buttons, the island progress bar, the hint
/// on the upgrade-list button, the shop's chest bubble, the social-feed button and the island-reached banner.
/// It redraws a value only when it changed.
/// </summary>
public class CanvasJobs : Behaviour
{
    /// <summary>Request to redraw the progress bar.</summary>
    public static bool SliderGuncelle;
    /// <summary>Seconds since the social-feed button was last offered.</summary>
    public static float twittershow;
    /// <summary>The money needed for the hint marker: the cheapest upgrade-list row not yet bought (infinite when none is).</summary>
    public static double ilkfiyatyeterli;

    public static void Reset()
    {
        SliderGuncelle = false;
        twittershow = 0;
        ilkfiyatyeterli = double.PositiveInfinity;
    }

    public UiLabel? _para, _crystal;
    /// <summary>The coin of the money counter: collected tips fly to it.</summary>
    public UiElement? _coinicon;
    public SceneObject? _ChestNormal, _ChestGolden;
    public UiLabel? _normaladet, _goldenadet;
    public int normal = -1, golden = -1;
    public UiSlider? _sliderAge;
    public int upgtoplami;
    public SceneObject? _balonChestinapp;
    public SceneObject? _icontwitter;
    public SceneObject? _twitterpage;
    public double oldpara = -1;
    public SceneObject? _agegectimyukarda;
    public UiLabel? _agetitle, _agesubtitle;
    public SceneObject? _iconarrowslider;
    public SceneObject? _infofiyatupg;
    public int oldcrystal = -1;
    public Animator? _crystaliconanim;
    public UiLabel?[] _oduller = new UiLabel?[6];

    // the notation the money counter was written in
    private int _surum = -1;

    // what the upgrade-list hint was last decided from
    private double _hintPara = -1, _hintPrice = -1;
    private bool _hintPage;

    protected override void OnStart()
    {
        if (GameManager.agegectim)
        {
            AgeOdulleriniAyarla();
            if (_agetitle != null) _agetitle.Text = GameText.Get("agegectimtitle");
            if (_agesubtitle != null) _agesubtitle.Text = GameText.Get("agegectimsubtitle");
            _agegectimyukarda?.SetActive(true);
            GameManager.agegectim = false;
            SoundManager.instance?.RandomizeSfx(SoundManager._clap);
        }
        twittershow = 0;
        _icontwitter?.SetActive(false);
        // nothing counts as affordable until the island has priced its upgrade list (LevelManager, as it loads)
        ilkfiyatyeterli = double.PositiveInfinity;
    }

    /// <summary>Distance between the centres of two island rewards in a row.</summary>
    public const float RewardSpacing = 270;

    /// <summary>
    /// Fills the reward labels (the move page's, 0-2, and the banner's, 3-5) with the current island's rewards;
    /// a reward of 0 is hidden and the ones shown stay centred in their row.
    /// </summary>
    public void AgeOdulleriniAyarla()
    {
        var r = GameManager.SonrakiBolumOdulleri;
        for (var j = 0; j < 2; j++)
        {
            var shown = 0;
            for (var k = 0; k < 3; k++)
                if (r != null && k < r.Length && r[k] > 0) shown++;
            var slot = 0;
            for (var k = 0; k < 3; k++)
            {
                var value = r != null && k < r.Length ? r[k] : 0;
                var label = _oduller[k + 3 * j];
                var holder = label?.Object.Parent?.Parent;
                if (value <= 0) { holder?.SetActive(false); continue; }
                if (label != null) label.Text = "+" + value.ToString(CultureInfo.InvariantCulture);
                if (holder?.Get<UiElement>() is { } e) e.Offset = new Vector2(RewardSpacing * (slot - (shown - 1) / 2f), e.Offset.Y);
                slot++;
                holder?.SetActive(true);
            }
        }
    }

    protected override void OnUpdate()
    {
        twittershow += Time.DeltaTime;
        if (GameManager.Para != oldpara || _surum != ShortScaleString.Surum)
        {
            if (_para != null) MoneyLabel.Counter(_para, GameManager.Para);
            oldpara = GameManager.Para;
            _surum = ShortScaleString.Surum;
        }
        // the hint tells the truth whatever moved: the money, the cheapest row (bought with crystals, or the list
        // priced as the island loads) or a page opening over the screen
        if (GameManager.Para != _hintPara || ilkfiyatyeterli != _hintPrice || GameManager.PageAcildi != _hintPage)
        {
            _hintPara = GameManager.Para;
            _hintPrice = ilkfiyatyeterli;
            _hintPage = GameManager.PageAcildi;
            _infofiyatupg?.SetActive(GameManager.Para >= ilkfiyatyeterli && !GameManager.PageAcildi);
        }
        if (GameManager.Crystal != oldcrystal)
        {
            if (_crystal != null) _crystal.Text = GameManager.Crystal.ToString(CultureInfo.InvariantCulture);
            _crystaliconanim?.Play("Base Layer.topiconanim");
            oldcrystal = GameManager.Crystal;
        }
        if (GameManager.Chest_Normal != normal)
        {
            _ChestNormal?.SetActive(GameManager.Chest_Normal > 0);
            if (_normaladet != null) _normaladet.Text = GameManager.Chest_Normal.ToString(CultureInfo.InvariantCulture);
            normal = GameManager.Chest_Normal;
        }
        if (GameManager.Chest_Golden != golden)
        {
            _ChestGolden?.SetActive(GameManager.Chest_Golden > 0);
            if (_goldenadet != null) _goldenadet.Text = GameManager.Chest_Golden.ToString(CultureInfo.InvariantCulture);
            golden = GameManager.Chest_Golden;
        }
        if (SliderGuncelle)
        {
            AltSlider();
            SliderGuncelle = false;
        }
        if (PageReferences.Instance?.Shop != null) _balonChestinapp?.SetActive(ShopUi.normalchestreklamhakki > 0);
        if (twittershow > 120)
        {
            if (GameManager.BulunduguBolum >= 3 && _twitterpage != null) _icontwitter?.SetActive(true);
            twittershow = 0;
        }
    }

    /// <summary>Sum of all stands' levels.</summary>
    public int GetToplamUpgrade()
    {
        var sum = 0;
        foreach (var e in GameManager.UpgradeBolgeler) sum += e.upgradeSayisi;
        upgtoplami = sum;
        return sum;
    }

    public void AltSlider()
    {
        if (_sliderAge == null) return;
        _sliderAge.MaxValue = GameManager.MaksimumUpgradeSayisi * GameManager.UpgradeBolgeler.Count;
        _sliderAge.Value = GetToplamUpgrade();
        _iconarrowslider?.SetActive(_sliderAge.MaxValue > 0 && _sliderAge.Value >= _sliderAge.MaxValue);
    }

    public void OpenTwitter()
    {
        _twitterpage?.SetActive(true);
        _icontwitter?.SetActive(false);
        twittershow = 0;
        GameManager.PageAcildi = true;
        SoundManager.instance?.RandomizeSfx(SoundManager._buble);
    }
}
