using System.Collections;
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Progression;

/// <summary>
/// The island's upgrade-all list: one-time global upgrades bought with money. It shows unbought rows only;
/// its first unbought row sets the HUD's hint threshold, and from island 3 a quick offer sells that row
/// for crystals when money is short.
/// </summary>
public partial class UpgradeAllParent : Behaviour
{
    /// <summary>Rows bought on this island; saved under "UpgradeAllSiraKacta".</summary>
    public static int sira;

    /// <summary>The list's content container; rows are its children.</summary>
    public SceneObject? _content;
    public UiScrollView? _view;
    public readonly List<UpgradeTekli> characterList = new();
    public bool started;
    public int bolumdekicrystalharcamasi;
    public UpgradeTekli? hizligelistirilen;
    public int oldsira = -1;
    public SceneObject? _effect;
    public SceneObject? _quickOffer;
    public UiLabel? _quickTitle, _quickSubtitle, _quickPrice, _quickHead;
    public UiImage? _quickIcon;
    public UiImage?[] _quickMarkers = new UiImage?[2];
    public UiCanvasGroup? _group;
    /// <summary>What the page shows once every row is bought: an icon and a friendly line.</summary>
    public SceneObject? _allDone;
    public UiLabel? _allDoneTitle, _allDoneText;

    /// <summary>Seconds a bought row keeps its place under a finger that stays on it.</summary>
    public const float BoughtRowLinger = 0.6f;

    // the notation the prices were written in
    private int _surum = -1;

    // bought rows still in place, and how long since the last purchase
    private readonly List<UpgradeTekli> _lingering = new();
    private float _sinceLastPurchase;

    public IReadOnlyList<UpgradeTekli> Rows => characterList;

    /// <summary>The quick offer's crystal price: 1, 9, 17, …</summary>
    public int QuickPrice => 8 * bolumdekicrystalharcamasi + 1;

    /// <summary>Makes exactly <paramref name="count"/> rows in the content container.</summary>
    public void BuildRows(int count)
    {
        if (_content == null) return;
        characterList.Clear();
        for (var i = 0; i < count; i++)
        {
            UpgradeTekli row;
            if (i < _content.ChildCount && _content.GetChild(i).Get<UpgradeTekli>() is { } existing) row = existing;
            else row = UpgradeTekli.Build(_content, i);
            row._list = this;
            row.Object.SetActive(true);
            characterList.Add(row);
        }
        for (var i = _content.ChildCount - 1; i >= count; i--) World.DestroyImmediate(_content.GetChild(i));
        // rows made again after the list was set up are priced and arranged again
        if (IsLive && started) StartRoutine(SetUp());
    }

    protected override void OnStart() => StartRoutine(SetUp());

    private IEnumerator SetUp()
    {
        started = false;
        if (_quickHead != null) _quickHead.Text = GameText.Get("hizligelistirme");
        if (GameSave.Store.KeyExists("crystalhizligelistirmesayisi")) bolumdekicrystalharcamasi = GameSave.Store.LoadInt("crystalhizligelistirmesayisi");
        if (_group != null) { _group.Enabled = true; _group.Alpha = 0; }
        yield return Wait.Seconds(0.3f);
        characterList.Clear();
        // every row, the bought ones too: they may already be hidden since the island priced the list when it loaded
        if (_content != null)
            foreach (var c in _content.Children)
                if (c.Get<UpgradeTekli>() is { } row) characterList.Add(row);
        yield return Wait.Seconds(0.2f);
        PriceRows();
        FitContentHeight();
        if (_group != null) { _group.Alpha = 1; _group.Enabled = false; }
        Findmylowprice();
        started = true;
    }

    /// <summary>
    /// Prices every row from the island's values, numbers it and hides the rows bought before. The island does this
    /// when it loads, so the HUD knows the first unbought row's price before the page is ever opened.
    /// </summary>
    public void PriceRows()
    {
        var p = GameManager.startPriceGenelUpgrade;
        var q = GameManager.upgradeFloatDegeri;
        _surum = ShortScaleString.Surum;
        for (var i = 0; i < characterList.Count; i++)
        {
            var row = characterList[i];
            row.fiyat = (p + p * VaroPow.Pow(q, i)) * GameManager.StageKac;
            if (row._price != null) MoneyLabel.Show(row._price, "<sprite=0>", row.fiyat);
            row.mynum = i;
            if (GameSave.Store.KeyExists("UpgTekliAlinmis" + i.ToString(CultureInfo.InvariantCulture)))
            {
                row.Object.SetActive(false);
                row.alindi = true;
            }
        }
    }

    /// <summary>The unbought rows' prices again, in the notation the player has just chosen.</summary>
    private void WritePrices()
    {
        _surum = ShortScaleString.Surum;
        foreach (var row in characterList)
        {
            if (!row.alindi && row._price != null) MoneyLabel.Show(row._price, "<sprite=0>", row.fiyat);
            row.GeriOdemeYaz();
        }
    }

    /// <summary>The scrolled height covers the rows on the page: the unbought ones and bought ones not yet closed up.</summary>
    private void FitContentHeight()
    {
        if (_view == null) return;
        var shown = 0;
        foreach (var row in characterList)
            if (row.Object.ActiveSelf) shown++;
        _view.ContentHeight = shown * UpgradeTekli.RowHeight;
    }

    protected override void OnEnable()
    {
        CloseUp();
        if (_effect != null) for (var i = 0; i < _effect.ChildCount; i++) _effect.GetChild(i).SetActive(false);
        _view?.ScrollTo(0);
        if (started) Findmylowprice();
    }

    /// <summary>The first unbought row sets the HUD's hint threshold and is the quick offer's target.</summary>
    public void Findmylowprice()
    {
        if (sira >= characterList.Count)
        {
            CanvasJobs.ilkfiyatyeterli = double.PositiveInfinity;
            return;
        }
        foreach (var row in characterList)
        {
            // rows are priced while the page is still hidden, so a row counts whether it is on screen or not
            if (row.alindi) continue;
            CanvasJobs.ilkfiyatyeterli = row.fiyat;
            hizligelistirilen = row;
            oldsira = -1;
            return;
        }
    }

    /// <summary>Called by a row once it is bought: it stays in place for now; the purchase effect, the new threshold.</summary>
    public void RowBought(UpgradeTekli row)
    {
        if (!_lingering.Contains(row)) _lingering.Add(row);
        _sinceLastPurchase = 0;
        if (IsLive) StartRoutine(PlayEffect(row));
        else
        {
            CloseUp();
            Findmylowprice();
        }
    }

    /// <summary>
    /// Closes the list up over the bought rows once the finger is off the screen and no longer on one of them, or
    /// a moment after the last purchase. Never while a finger is down: a row must not move under a press.
    /// </summary>
    private void CloseUpWhenLeft()
    {
        if (_lingering.Count == 0) return;
        _sinceLastPurchase += Time.DeltaTime;
        var input = World.Input;
        if (input.IsDown) return;
        var onABoughtRow = false;
        foreach (var row in _lingering)
            if (row.Object.ActiveInHierarchy && row.Rect.Contains(input.Position)) onABoughtRow = true;
        if (onABoughtRow && _sinceLastPurchase < BoughtRowLinger) return;
        CloseUp();
    }

    private void CloseUp()
    {
        foreach (var row in _lingering) row.Object.SetActive(false);
        _lingering.Clear();
        FitContentHeight();
    }

    /// <summary>Seconds since the last purchase, for its burst on the page.</summary>
    public float EffectAge { get; private set; } = 99f;

    public Vector2 EffectPoint { get; private set; }

    private IEnumerator PlayEffect(UpgradeTekli row)
    {
        EffectPoint = row._btn?.Rect.Center ?? row.Rect.Center;
        EffectAge = 0;
        _effect?.SetActive(true);
        _quickOffer?.SetActive(false);
        yield return Wait.Seconds(0.21f);
        _effect?.SetActive(false);
        oldsira = -1;
        Findmylowprice();
    }

    protected override void OnUpdate()
    {
        EffectAge += Time.DeltaTime;
        if (_effect is { ActiveSelf: true } && _effect.FindChild("burst")?.Get<UiElement>() is { } burst)
        {
            // a quick pop where the bought row's button was
            burst.Offset = EffectPoint - burst.Size / 2;
            burst.Scale = 0.5f + Math.Min(1f, EffectAge / 0.21f) * 0.7f;
        }
        CloseUpWhenLeft();
        if (started && _surum != ShortScaleString.Surum) WritePrices();
        Arrange();
        UpdateQuickOffer();
        ShowAllDone();
    }

    /// <summary>With every row bought (or none offered) the page says so instead of showing an empty list.</summary>
    private void ShowAllDone()
    {
        if (_allDone == null) return;
        var done = _lingering.Count == 0;
        foreach (var row in characterList)
            if (!row.alindi) done = false;
        if (_allDone.ActiveSelf == done) return;
        if (done)
        {
            if (_allDoneTitle != null) _allDoneTitle.Text = GameText.Get("upgradealldonetitle");
            if (_allDoneText != null) _allDoneText.Text = GameText.Get("upgradealldonetext");
        }
        _allDone.SetActive(done);
    }

    /// <summary>Stacks the rows on the page from the top: the unbought ones and the bought ones not yet closed up.</summary>
    private void Arrange()
    {
        if (_content == null) return;
        var y = 0f;
        foreach (var c in _content.Children)
        {
            if (!c.ActiveSelf || c.Get<UpgradeTekli>() is not { } row) continue;
            row.Offset = new Vector2(0, y);
            y += UpgradeTekli.RowHeight;
        }
    }

    private void UpdateQuickOffer()
    {
        if (_quickOffer == null) return;
        var target = hizligelistirilen;
        if (sira >= characterList.Count || !started || CanvasJobs.ilkfiyatyeterli <= GameManager.Para || target == null || target.alindi)
        {
            _quickOffer.SetActive(false);
            return;
        }
        if (GameManager.BulunduguBolum > 2) _quickOffer.SetActive(true);
        if (oldsira == sira) return;
        var (title, subtitle, icon, marker) = target.Texts();
        if (_quickTitle != null) _quickTitle.Text = title;
        if (_quickSubtitle != null) _quickSubtitle.Text = subtitle;
        if (_quickIcon != null) _quickIcon.Icon = icon;
        for (var i = 0; i < 2; i++) _quickMarkers[i]?.Object.SetActive(i == marker);
        if (_quickPrice != null) _quickPrice.Text = "<size=72><sprite=1></size>" + QuickPrice.ToString(CultureInfo.InvariantCulture);
        oldsira = sira;
    }

    /// <summary>The quick offer's button: the first unbought row for crystals.</summary>
    public void Crystalileal()
    {
        var c = QuickPrice;
        if (GameManager.Crystal < c)
        {
            PageReferences.Instance?.KaynakAc();
            return;
        }
        if (hizligelistirilen == null || hizligelistirilen.alindi) return;
        using var batch = GameSave.Store.BeginBatch();
        GameManager.Crystal -= c;
        GameSave.Store.SaveInt("CRYSTAL", GameManager.Crystal);
        hizligelistirilen.UpgradeCrystal();
        bolumdekicrystalharcamasi += 1;
        GameSave.Store.SaveInt("crystalhizligelistirmesayisi", bolumdekicrystalharcamasi);
    }

    public void Close()
    {
        Findmylowprice();
        PageReferences.Instance?.A_PageKapat();
    }

    /// <summary>Hides the page a moment after its close animation starts.</summary>
    public IEnumerator Cikisyap()
    {
        yield return Wait.Seconds(0.15f);
        Object.SetActive(false);
    }
}
