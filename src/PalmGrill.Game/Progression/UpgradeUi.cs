using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Progression;

/// <summary>
/// The floating panel of a tapped stand: the buy page for a stand not yet built, otherwise the level,
/// the next level's price, the income line, the milestone slider and stars. Shared by all stands.
/// </summary>
public class UpgradeUi : UiPanel
{
    public Eklenti? _bagli;
    public UiSlider? _slider;
    public UiButton? _btn, _buyBtn;
    public UiLabel? _fiyat, _gelir, _upgsayisi;
    public SceneObject? _stars;
    public UiPanel?[] _back = new UiPanel?[2];
    public Animator? _milestoneanim;
    public SceneObject? _crystalicon;
    public SceneObject? _UpgradePage, _BuyPage;
    public UiLabel? _titleupg, _buytitle, _fiyatBuy;
    public SceneObject? _closeBtn;

    /// <summary>What the milestone reward display shows while its animation plays (on the panel's top edge, clear of its level and price).</summary>
    public SceneObject? _milestoneReward;

    /// <summary>How many levels a press buys: one, up to ten, or as many as the money covers (the choice stays while the game runs).</summary>
    public static AlimAdedi SeciliAdet;

    /// <summary>The three choices of <see cref="SeciliAdet"/>, in order one, ten, all.</summary>
    public UiButton?[] _adetler = new UiButton?[3];

    /// <summary>The row of the three choices (hidden at the top level, where there is nothing left to buy).</summary>
    public SceneObject? _adetRow;

    /// <summary>"Pays for itself in …" on each page, and its hourglass.</summary>
    public UiLabel? _geriOdeme, _geriOdemeBuy;

    /// <summary>The colour-blind palette's tick or lock on the upgrade and buy buttons.</summary>
    public UiImage? _btnMark, _buyMark;

    // what the price and payback texts were last written from
    private (int Level, AlimAdedi Adet, int Count, int Surum) _priceKey = (-1, AlimAdedi.Bir, -1, -1);
    private float _paybackAge = float.MaxValue;
    private int _paybackSurum = -1;

    /// <summary>How often the payback is worked out again while the panel is open (the stands' pace moves slowly).</summary>
    public const float PaybackEvery = 0.5f;
    public GameManager? _gm;
    /// <summary>Milestone count of the shown stand when it was last celebrated, or when the panel attached to it.</summary>
    public int oldmilestone;
    public int maksimumMilestoneBolum;
    public int oldupgsayi;
    public bool dataupdate;
    public bool upgraded;
    public bool saved;

    public static readonly Vector2 PanelSize = new(640, 660);

    /// <summary>The milestone reward's box, centred just above the panel's top edge.</summary>
    public static readonly Vector2 MilestoneSize = new(440, 190);

    /// <summary>Builds the panel's controls under <paramref name="parent"/> (the scene object "SahneAlan").</summary>
    public static UpgradeUi Build(SceneObject parent)
    {
        var ui = Ui.Add(parent, "UpgradeUi", new UpgradeUi { Color = Rgba.Clear, RaycastTarget = false });
        ui.Place(Ui.Center, Vector2.Zero, PanelSize);
        var o = ui.Object;
        ui._back[0] = Ui.Box(o, "back", Ui.Center, Vector2.Zero, PanelSize, Ui.Panel, 36, shadow: true);
        ui._back[0]!.RaycastTarget = true;
        ui._back[0]!.Outline = new Rgba(255, 190, 90);
        ui._back[1] = Ui.Box(o, "back2", Ui.Top, new Vector2(0, 0), new Vector2(PanelSize.X, 96), new Rgba(255, 178, 60), 36);

        // upgrade page
        var up = Ui.Group(o, "UpgradePage", Ui.Center, Vector2.Zero, PanelSize).Object;
        ui._UpgradePage = up;
        ui._titleupg = Ui.Label(up, "title", "", Ui.Top, new Vector2(-30, 14), new Vector2(460, 70), 46, Rgba.White, bold: true);
        ui._titleupg.Outline = new Rgba(150, 80, 0, 160);
        var lvl = Ui.Box(up, "levelbadge", Ui.TopLeft, new Vector2(30, 118), new Vector2(150, 110), new Rgba(255, 226, 150), 26);
        ui._upgsayisi = Ui.Label(lvl.Object, "level", "0", Ui.Center, new Vector2(0, 10), new Vector2(140, 70), 60, Ui.Ink, bold: true);
        Ui.Label(lvl.Object, "lv", "Lv", Ui.Top, new Vector2(0, 4), new Vector2(140, 34), 28, new Rgba(140, 100, 40), bold: true);
        ui._gelir = Ui.Label(up, "income", "", Ui.TopLeft, new Vector2(200, 124), new Vector2(410, 100), 42, Ui.Ink, bold: true, align: TextAlign.Start);
        ui._slider = Ui.Add(up, "slider", new UiSlider { FillColor = new Rgba(120, 210, 80), BackColor = new Rgba(225, 214, 190), CornerRadius = 18 });
        ui._slider.Place(Ui.TopLeft, new Vector2(30, 250), new Vector2(520, 40));
        var crystal = Ui.Icon(up, "crystal", "crystal", Ui.TopLeft, new Vector2(556, 238), new Vector2(62, 62));
        ui._crystalicon = crystal.Object;
        var stars = Ui.Group(up, "stars", Ui.TopLeft, new Vector2(30, 306), new Vector2(580, 50)).Object;
        ui._stars = stars;
        for (var i = 0; i < 7; i++)
        {
            var holder = Ui.Icon(stars, "star" + i, "star_empty", Ui.TopLeft, new Vector2(i * 62, 0), new Vector2(54, 54));
            Ui.Icon(holder.Object, "filled", "star", Ui.Center, Vector2.Zero, new Vector2(54, 54)).Object.SetActive(false);
        }
        ui._geriOdeme = PaybackLine(up, 372);
        // one level, up to ten, or all the money covers
        string[] choices = ["panel_x1", "panel_x10", "panel_xmax"];
        var row = Ui.Group(up, "adetler", Ui.TopLeft, new Vector2(30, 436), new Vector2(580, 72)).Object;
        ui._adetRow = row;
        for (var i = 0; i < 3; i++)
        {
            var adet = (AlimAdedi)i;
            var b = Ui.Button(row, "adet" + i, "", Ui.TopLeft, new Vector2(i * 200, 0), new Vector2(180, 72), AdetRengi, 42, Ui.Ink);
            b.CornerRadius = 22;
            Ui.LabelOf(b).Outline = null;
            Ui.LabelOf(b).Text = GameText.Get(choices[i]);
            b.Clicked += () => ui.AdetSec(adet);
            ui._adetler[i] = b;
        }
        ui._btn = Ui.Button(up, "upgrade", "", Ui.Bottom, new Vector2(0, -22), new Vector2(560, 100), Ui.Green, 48);
        ui._fiyat = Ui.LabelOf(ui._btn);
        ui._btnMark = AlimGorunumu.Isaret(ui._btn);
        ui._btn.Object.AddBehaviour(new BasiliTut { eklenti = true, _center = ui });
        ui._btn.Clicked += ui.UpgradeMe;

        // buy page
        var buy = Ui.Group(o, "BuyPage", Ui.Center, Vector2.Zero, PanelSize).Object;
        ui._BuyPage = buy;
        ui._buytitle = Ui.Label(buy, "title", "", Ui.Top, new Vector2(-30, 14), new Vector2(460, 70), 46, Rgba.White, bold: true);
        ui._buytitle.Outline = new Rgba(150, 80, 0, 160);
        Ui.Icon(buy, "dish", "", Ui.Top, new Vector2(0, 130), new Vector2(220, 220));
        ui._geriOdemeBuy = PaybackLine(buy, 420);
        ui._buyBtn = Ui.Button(buy, "buy", "", Ui.Bottom, new Vector2(0, -24), new Vector2(560, 104), Ui.Orange, 48);
        ui._fiyatBuy = Ui.LabelOf(ui._buyBtn);
        ui._buyMark = AlimGorunumu.Isaret(ui._buyBtn);
        ui._buyBtn.Clicked += ui.Buy;

        var close = Ui.Button(o, "close", "", Ui.TopRight, new Vector2(16, -16), new Vector2(84, 84), new Rgba(230, 80, 70));
        close.Pivot = new Vector2(1, 0);
        close.Offset = new Vector2(14, -14);
        Ui.Icon(close.Object, "x", "close", Ui.Center, Vector2.Zero, new Vector2(44, 44));
        close.Clicked += ui.CloseMe;
        ui._closeBtn = close.Object;
        // the milestone reward: a burst of light with the crystals the milestone paid. It sits on the panel's top edge,
        // over the stand's name and the stand itself, so the level and the price stay in view while it plays
        var reward = Ui.Group(o, "milestone", Ui.Top, new Vector2(0, -10), MilestoneSize).Object;
        reward.Get<UiElement>()!.Pivot = new Vector2(0.5f, 0.5f);
        Ui.Icon(reward, "glow", "star", Ui.Center, new Vector2(0, -14), new Vector2(190, 190)).Tint = new Rgba(255, 255, 255, 150);
        Ui.Icon(reward, "crystal", "crystal", Ui.Center, new Vector2(-60, -24), new Vector2(110, 110));
        var plus = Ui.Label(reward, "amount", "+2", Ui.Center, new Vector2(70, -20), new Vector2(150, 90), 72, Rgba.White, bold: true);
        plus.Outline = new Rgba(90, 40, 160, 230);
        Ui.Label(reward, "title", "", Ui.Bottom, Vector2.Zero, new Vector2(MilestoneSize.X, 60), 46, new Rgba(255, 220, 90), bold: true).Outline = new Rgba(120, 60, 0, 230);
        reward.SetActive(false);
        ui._milestoneReward = reward;
        ui._milestoneanim = o.AddBehaviour(new Animator());
        ui._milestoneanim.AddState("MilestoneReward", 1.4f, next: "Idle").AddState("Idle", 1f, loop: true);
        o.SetActive(false);
        return ui;
    }

    /// <summary>The light cream of a buy choice that is not the one chosen.</summary>
    public static readonly Rgba AdetRengi = new(255, 232, 176);

    private static UiLabel PaybackLine(SceneObject page, float y)
    {
        var line = Ui.Group(page, "payback", Ui.TopLeft, new Vector2(30, y), new Vector2(580, 54)).Object;
        Ui.Icon(line, "icon", "hourglass", Ui.Left, new Vector2(0, 0), new Vector2(46, 46)).Pivot = new Vector2(0, 0.5f);
        var label = Ui.Label(line, "text", "", Ui.Left, new Vector2(56, 0), new Vector2(524, 54), 34, new Rgba(96, 84, 60), bold: true, align: TextAlign.Start);
        label.Pivot = new Vector2(0, 0.5f);
        return label;
    }

    protected override void OnCreate()
    {
        maksimumMilestoneBolum = GameManager.MaksimumUpgradeSayisi switch
        {
            25 => 2,
            50 => 3,
            100 => 4,
            150 => 5,
            200 => 6,
            _ => 7,
        };
    }

    /// <summary>Counts the milestones a stand can reach on this island (read again when an island loads).</summary>
    public void SetUpStars()
    {
        OnCreate();
        if (_stars == null) return;
        for (var i = 0; i < Math.Min(6, _stars.ChildCount); i++) _stars.GetChild(i).SetActive(i < maksimumMilestoneBolum);
        if (_stars.ChildCount > 6) _stars.GetChild(6).SetActive(maksimumMilestoneBolum >= 7);
    }

    /// <summary>Attaches the panel to a stand and shows it next to the stand.</summary>
    public void Ac(Eklenti stand)
    {
        _bagli = stand;
        Object.SetActive(false);
        Object.SetActive(true);
        FollowStand();
    }

    protected override void OnEnable()
    {
        if (_bagli == null) return;
        SetUpStars();
        oldupgsayi = -1;
        dataupdate = false;
        upgraded = false;
        _priceKey = (-1, SeciliAdet, -1, -1);
        _paybackAge = float.MaxValue;
        ShowAdet();
        // the panel is shared by every stand: the display celebrates only a milestone this stand reaches from now on,
        // not the ones it had before it was tapped (or before the game started)
        oldmilestone = _bagli.milestone;
        _closeBtn?.SetActive(true);
        ShowStars();
        // the panel's backgrounds are symmetric; a stand whose panel opens to the left moves the panel instead (FollowStand)
        var built = _bagli.Kurulu;
        _UpgradePage?.SetActive(built);
        _BuyPage?.SetActive(!built);
        if (!built)
        {
            BuyPrice();
            if (_buytitle != null) _buytitle.Text = _bagli._langname;
            if (_BuyPage?.FindChild("dish")?.Get<UiImage>() is { } dish) dish.Icon = _bagli.icon;
        }
        if (_titleupg != null) _titleupg.Text = _bagli._langname;
        SoundManager.instance?.RandomizeSfx(SoundManager._buble);
    }

    private void ShowStars()
    {
        if (_stars == null || _bagli == null) return;
        for (var i = 0; i < Math.Min(7, _stars.ChildCount); i++)
            if (_stars.GetChild(i).ChildCount > 0) _stars.GetChild(i).GetChild(0).SetActive(i < _bagli.milestone);
    }

    /// <summary>
    /// Keeps the panel next to its stand on screen: below it (the stands stand at the back of the island),
    /// shifted by the stand's own panel offset, and always inside the screen's edges.
    /// </summary>
    private void FollowStand()
    {
        if (_bagli == null || World.Pointer.MainCamera is not { } cam) return;
        var standTop = cam.WorldToScreen(_bagli.Object.Position + new Vector3(0, 1.2f, 0));
        var lean = cam.WorldToScreen(_bagli.Object.Position + 0.8f * _bagli.EklentiTiklamaPos) - cam.WorldToScreen(_bagli.Object.Position);
        var w = World.Screen.Width;
        var h = World.Screen.Height;
        var x = standTop.X + lean.X + (_bagli.UpgPosSolda ? -60 : 60);
        // the interface size grows the panel around its centre
        var size = PanelSize * LayoutScaleInHierarchy;
        var y = standTop.Y + size.Y / 2 + 90;
        x = Math.Clamp(x, size.X / 2 + 20, Math.Max(size.X / 2 + 20, w - size.X / 2 - 20));
        y = Math.Clamp(y, size.Y / 2 + 180, Math.Max(size.Y / 2 + 180, h - size.Y / 2 - 150));
        Anchor = Vector2.Zero;
        Pivot = new Vector2(0.5f, 0.5f);
        Offset = new Vector2(x, y);
    }

    /// <summary>One of the three buy choices: one level, up to ten, or as many as the money covers.</summary>
    public void AdetSec(AlimAdedi adet)
    {
        if (!Enum.IsDefined(adet)) adet = AlimAdedi.Bir;
        SeciliAdet = adet;
        ShowAdet();
        _priceKey = (-1, adet, -1, -1);
        _paybackAge = float.MaxValue;
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    private void ShowAdet()
    {
        for (var i = 0; i < _adetler.Length; i++)
        {
            if (_adetler[i] is not { } b) continue;
            var chosen = i == (int)SeciliAdet;
            b.Color = chosen ? Ui.Orange : AdetRengi;
            var label = Ui.LabelOf(b);
            label.Color = chosen ? Rgba.White : Ui.Ink;
            // white on the orange's light top needs the buttons' dark edge to read
            label.Outline = chosen ? new Rgba(150, 80, 0, 200) : null;
        }
    }

    protected override void OnUpdate()
    {
        var e = _bagli;
        if (e == null) return;
        LayoutScale = Cloud.MenuGeneralSettings.Olcek;
        FollowStand();
        ShowMilestone();
        _paybackAge += Time.UnscaledDeltaTime;
        var max = GameManager.MaksimumUpgradeSayisi;
        if (e.Kurulu)
        {
            if (_BuyPage is { ActiveSelf: true })
            {
                // the stand was bought while the panel is open: switch to its upgrade page
                _BuyPage.SetActive(false);
                _UpgradePage?.SetActive(true);
                _paybackAge = float.MaxValue;
            }
            var canUpgrade = e.Fiyat() <= GameManager.Para && e.upgradeSayisi < max;
            if (_btn != null)
            {
                _btn.Interactable = canUpgrade;
                AlimGorunumu.Goster(_btn, canUpgrade, Ui.Green, _btnMark, _fiyat);
            }
            if (!canUpgrade && e.upgradeSayisi >= max)
            {
                if (_fiyat != null) _fiyat.Text = "MAX";
                if (_slider != null) _slider.Value = _slider.MaxValue;
                _crystalicon?.SetActive(false);
                _geriOdeme?.Object.Parent?.SetActive(false);
                _adetRow?.SetActive(false);
                Milestonecheck();
            }
        }
        else if (_buyBtn != null)
        {
            var canBuy = e.SatinAlmaFiyati <= GameManager.Para;
            _buyBtn.Interactable = canBuy;
            AlimGorunumu.Goster(_buyBtn, canBuy, Ui.Orange, _buyMark, _fiyatBuy);
            if (_paybackSurum != ShortScaleString.Surum) BuyPrice();
            if (_paybackAge >= PaybackEvery) BuyPayback(e);
        }
        GuncelData();
    }

    private void BuyPrice()
    {
        if (_fiyatBuy != null && _bagli != null) _fiyatBuy.Text = "<sprite=0>" + ShortScaleString.parseDouble(_bagli.SatinAlmaFiyati, 1, 1000000);
        _paybackSurum = ShortScaleString.Surum;
    }

    private void BuyPayback(Eklenti e)
    {
        _paybackAge = 0;
        if (_geriOdemeBuy != null) _geriOdemeBuy.Text = GeriOdemeYazisi(GelirOlcer.GeriOdeme(e.SatinAlmaFiyati, GelirOlcer.StandAlimKazanci(e)));
    }

    /// <summary>"Pays for itself in 3m 20s", or the line for a purchase that brings no money by itself.</summary>
    public static string GeriOdemeYazisi(double? seconds) =>
        seconds is { } s
            ? GameText.Get("geriodeme").Replace("{0}", SureYazisi.Yaz(s, yildanUzun: true), StringComparison.Ordinal)
            : GameText.Get("geriodeme_yok");

    /// <summary>The levels the chosen press buys now (at least the next one, to show what it costs) and their price.</summary>
    public (int Count, double Total) Secili(Eklenti e) => TopluAlim.Hesapla(e, SeciliAdet, GameManager.Para);

    private void GuncelData()
    {
        var e = _bagli!;
        if (_upgsayisi != null) _upgsayisi.Text = e.upgradeSayisi.ToString(System.Globalization.CultureInfo.CurrentCulture);
        if (e.upgradeSayisi < GameManager.MaksimumUpgradeSayisi)
        {
            var (count, total) = Secili(e);
            (int Level, AlimAdedi Adet, int Count, int Surum) key = (e.upgradeSayisi, SeciliAdet, count, ShortScaleString.Surum);
            if (key != _priceKey)
            {
                // one level reads as the game wrote it; a batch says how many levels the press buys
                var price = "<sprite=0>" + ShortScaleString.parseDouble(total, 1, 1000000);
                if (_fiyat != null) _fiyat.Text = SeciliAdet == AlimAdedi.Bir || count == 0 ? price : "+" + count.ToString(System.Globalization.CultureInfo.CurrentCulture) + "  " + price;
                if (key.Level != _priceKey.Level || key.Surum != _priceKey.Surum) dataupdate = false;
                _priceKey = key;
                _paybackAge = float.MaxValue;
            }
            if (_paybackAge >= PaybackEvery)
            {
                _paybackAge = 0;
                _geriOdeme?.Object.Parent?.SetActive(true);
                _adetRow?.SetActive(true);
                var levels = Math.Max(1, count);
                if (_geriOdeme != null) _geriOdeme.Text = GeriOdemeYazisi(GelirOlcer.GeriOdeme(total, GelirOlcer.SeviyeKazanci(e, levels)));
            }
            if (e.upgradeSayisi != oldupgsayi)
            {
                if (_slider != null)
                {
                    _slider.MaxValue = e.guncelMilestone(0);
                    _slider.Value = e.upgradeSayisi + e.guncelMilestone(0) - e.SiradakiMileStone;
                }
                dataupdate = false;
                oldupgsayi = e.upgradeSayisi;
            }
            _crystalicon?.SetActive(true);
        }
        if (!dataupdate)
        {
            if (_gelir != null)
                _gelir.Text = "<sprite=0>" + ShortScaleString.parseDouble(e.KazandirdigiPara(false), 1, 1000000) +
                              " <sprite=2><color=#436FC6>" + PreparationTime(e.Cooldown(false, 0));
            dataupdate = true;
        }
        if (_slider != null && _slider.Value < 2) Milestonecheck();
    }

    /// <summary>
    /// A preparation time with its unit. Whole seconds from ten up, tenths from one, finer below: a stand with all its
    /// speed-ups cooks in hundredths of a second, and "0s" would say it takes no time at all.
    /// </summary>
    public static string PreparationTime(float seconds, IFormatProvider? provider = null)
    {
        provider ??= System.Globalization.CultureInfo.CurrentCulture;
        var s = MathF.Max(0, seconds);
        var pattern = s >= 10 ? "0" : s >= 1 ? "0.#" : s >= 0.1f ? "0.##" : "0.###";
        return string.Format(provider, GameText.Get("unit_seconds"), s.ToString(pattern, provider));
    }

    /// <summary>Plays the milestone reward once for each milestone the shown stand reaches while the panel is open.</summary>
    public void Milestonecheck()
    {
        if (_bagli == null || oldmilestone == _bagli.milestone || !upgraded) return;
        ShowStars();
        oldmilestone = _bagli.milestone;
        SoundManager.instance?.CashSound(SoundManager._crystal);
        dataupdate = false;
        _milestoneanim?.Play("Base Layer.MilestoneReward");
        // the two crystals fly from the panel's crystal to the counter
        if (_crystalicon?.Get<UiElement>() is { } from)
        {
            Items.EffectVer.EffectSendCrystal(from.Rect.Center);
            Items.EffectVer.EffectSendCrystal(from.Rect.Center + new Vector2(30, 10));
        }
        Diagnostics.Count(this, "milestones shown");
    }

    private void ShowMilestone()
    {
        if (_milestoneReward == null || _milestoneanim == null) return;
        var playing = _milestoneanim.IsInState("MilestoneReward") && _milestoneanim.NormalizedTime < 1f;
        if (_milestoneReward.ActiveSelf != playing) _milestoneReward.SetActive(playing);
        // the reward's own title takes the title bar's place while it plays, rather than mixing with the stand's name
        if (_titleupg != null && _titleupg.Object.ActiveSelf == playing) _titleupg.Object.SetActive(!playing);
        if (!playing || _milestoneReward.Get<UiElement>() is not { } e) return;
        // pop in, hold, shrink away
        var t = _milestoneanim.NormalizedTime;
        e.Scale = t < 0.15f ? 0.4f + 4f * t : t > 0.8f ? 1f - (t - 0.8f) * 3f : 1f + 0.05f * MathF.Sin(t * 25f);
        if (_milestoneReward.FindChild("title")?.Get<UiLabel>() is { } title) title.Text = GameText.Get("agegectimsubtitle");
    }


    public void UpgradeMe()
    {
        var e = _bagli;
        if (e == null || e.upgradeSayisi >= GameManager.MaksimumUpgradeSayisi || e.Fiyat() > GameManager.Para) return;
        // each level an ordinary purchase; a batch of them reaches the save in one write
        if (SeciliAdet == AlimAdedi.Bir) e.UpgradeEklenti();
        else TopluAlim.Al(e, SeciliAdet);
        CanvasJobs.SliderGuncelle = true;
        upgraded = true;
        dataupdate = false;
        saved = false;
        SoundManager.instance?.RandomizeSfx(SoundManager._upgrade);
    }

    public void Buy()
    {
        CameraHandler.lokasyonclicktimer = -0.3f;
        _bagli?.BuyThisEklenti();
        CloseMe();
    }

    public void CloseMe()
    {
        if (CameraHandler.flag) return;
        SaveMe();
        GameManager.Instance?.UpgradeCloseClicked();
        CameraHandler.BolgeTiklandi = false;
        _closeBtn?.SetActive(false);
        if (!GameManager.PageAcildi) SoundManager.instance?.RandomizeSfx(SoundManager._close);
        Object.SetActive(false);
    }

    public void SaveMe()
    {
        if (_bagli == null || saved) return;
        _bagli.Saveit();
        saved = true;
    }

    public void Saveit() => _bagli?.Saveit();

    public void PointerEnter() => CameraHandler.lokasyonclicktimer = 0;
}
