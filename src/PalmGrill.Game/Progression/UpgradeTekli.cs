using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Progression;

/// <summary>One row of the upgrade-all list: bought once with money and does one thing.</summary>
public partial class UpgradeTekli : UiElement
{
    public int mynum;
    public double fiyat;
    public bool alindi;
    public bool Eklenti_KAZANC, Eklenti_COOLDOWN, Musteri, Calisan, GenelKazanc, CalisanKosuHizi;
    public int EgerEklentiyseNumarasi;
    public Eklenti? EgerEklentiyse;
    public int EklentiKazancArtisi;
    public int Musterisayi = 1;
    public int Calisansayi = 1;
    public bool started;

    public UiLabel? _title, _subtitle, _price;
    /// <summary>"Pays for itself in …": the row's price over the money a second it adds ("—" for rows that add none by themselves).</summary>
    public UiLabel? _geriOdeme;
    /// <summary>The colour-blind palette's tick or lock on the buy button.</summary>
    public UiImage? _mark;
    private float _paybackAge = float.MaxValue;
    public UiImage? _icon;
    /// <summary>Marker children of the icon: 0 earnings, 1 production time.</summary>
    public UiImage?[] _markers = new UiImage?[2];
    public UiButton? _btn;
    public UiCanvasGroup? _group;
    /// <summary>The row's card and the tick its button shows once the row is bought.</summary>
    public UiPanel? _bg;
    public UiImage? _boughtMark;
    public UpgradeAllParent? _list;

    /// <summary>The list's row icons: customers, global earnings, employees, running speed.</summary>
    public static readonly string[] KindIcons = { "megaphone", "coin", "chef_hat", "arrow" };

    /// <summary>Clears the row's kind before it is configured.</summary>
    public void ClearRow()
    {
        Eklenti_KAZANC = Eklenti_COOLDOWN = Musteri = Calisan = GenelKazanc = CalisanKosuHizi = false;
        EgerEklentiyseNumarasi = 0;
        EklentiKazancArtisi = 0;
        Musterisayi = 1;
        Calisansayi = 1;
        started = false;
        SetBoughtLook(false);
    }

    private static readonly Rgba CardColor = new(255, 255, 255);
    private static readonly Rgba BoughtCardColor = new(226, 246, 214);
    private static readonly Rgba BoughtButtonColor = new(150, 206, 130);

    /// <summary>
    /// A bought row keeps its place for a moment (the list closes up a little later), looking done and taking no taps,
    /// so a second tap on the same spot buys nothing instead of the row that would have slid under the finger.
    /// </summary>
    public void SetBoughtLook(bool bought)
    {
        if (_bg != null) _bg.Color = bought ? BoughtCardColor : CardColor;
        _boughtMark?.Object.SetActive(bought);
        if (_price != null && bought) _price.Text = "";
        if (_btn != null)
        {
            _btn.DisabledColor = bought ? BoughtButtonColor : new Rgba(150, 150, 160);
            if (bought) _btn.Interactable = false;
        }
    }

    protected override void OnStart() => Kur();

    /// <summary>Finds the affected stand and fills the texts and the icon.</summary>
    public void Kur()
    {
        if (Eklenti_KAZANC || Eklenti_COOLDOWN)
        {
            var stands = World.Find("YemeklerBolumu");
            EgerEklentiyse = stands != null && EgerEklentiyseNumarasi >= 0 && EgerEklentiyseNumarasi < stands.ChildCount
                ? stands.GetChild(EgerEklentiyseNumarasi).Get<Eklenti>() : null;
        }
        var (title, subtitle, icon, marker) = Texts();
        if (_title != null) _title.Text = title;
        if (_subtitle != null) _subtitle.Text = subtitle;
        if (_icon != null) _icon.Icon = icon;
        for (var i = 0; i < 2; i++) _markers[i]?.Object.SetActive(i == marker);
        started = true;
    }

    /// <summary>Title, subtitle, icon and marker (−1 for none) of the row's kind.</summary>
    public (string Title, string Subtitle, string Icon, int Marker) Texts()
    {
        var standName = EgerEklentiyse != null ? GameText.Product(EgerEklentiyse.icon) : "";
        if (Eklenti_KAZANC) return (GameText.Get("Upg_fiyat") + " x" + EklentiKazancArtisi, standName + " " + GameText.Get("Upg_fiyatyukselt"), EgerEklentiyse?.icon ?? "dish", 0);
        if (Eklenti_COOLDOWN) return (GameText.Get("Upg_sure") + " %50", standName + " " + GameText.Get("Upg_yemekyapimhizi"), EgerEklentiyse?.icon ?? "dish", 1);
        if (Musteri) return (GameText.Get("Upg_musteri") + " +" + Musterisayi, GameText.Get("Upg_insansayisi"), KindIcons[0], -1);
        if (GenelKazanc) return (GameText.Get("Upg_kazanc") + " x2", GameText.Get("Upg_herseyietkiler"), KindIcons[1], -1);
        if (Calisan) return (GameText.Get("Upg_calisan") + " +" + Calisansayi, GameText.Get("Upg_yenicalisan"), KindIcons[2], -1);
        return (GameText.Get("Upg_yeniayakkabi"), GameText.Get("Upg_calisankosuhizi"), KindIcons[3], -1);
    }

    protected override void OnUpdate()
    {
        if (!started) return;
        if (_btn != null)
        {
            var affordable = fiyat <= GameManager.Para;
            _btn.Interactable = !alindi && affordable;
            // a bought row keeps its own done look
            if (!alindi) AlimGorunumu.Goster(_btn, affordable, Ui.Green, _mark, _price);
            else _mark?.Object.SetActive(false);
        }
        _paybackAge += Time.UnscaledDeltaTime;
        if (_paybackAge >= UpgradeUi.PaybackEvery && !alindi) GeriOdemeYaz();
        if (_group != null && Object.Parent?.Parent?.Get<UiScrollView>() is { } view)
            _group.Alpha = view.IsVisible(Rect) ? 1f : 0f;
    }

    /// <summary>Writes the row's payback from the stands' pace now.</summary>
    public void GeriOdemeYaz()
    {
        _paybackAge = 0;
        if (_geriOdeme != null) _geriOdeme.Text = UpgradeUi.GeriOdemeYazisi(GelirOlcer.GeriOdeme(fiyat, GelirOlcer.SatirKazanci(this)));
    }

    /// <summary>The row's buy button: pays with money.</summary>
    public void Upgrade()
    {
        if (fiyat > GameManager.Para) return;
        using var batch = GameSave.Store.BeginBatch();
        Apply();
        GameManager.Para -= fiyat;
        GameSave.Store.SaveDouble("Para", GameManager.Para);
    }

    /// <summary>The row's effect without any money check or payment (the quick offer pays in crystals).</summary>
    public void UpgradeCrystal() => Apply();

    private void Apply()
    {
        var s = GameSave.Store;
        if (Eklenti_KAZANC)
        {
            EgerEklentiyse?.KazancArtisiYapildi(EklentiKazancArtisi);
        }
        else if (Eklenti_COOLDOWN)
        {
            if (EgerEklentiyse != null)
            {
                EgerEklentiyse.CooldownUpgradeSayisi += 1;
                s.SaveInt("EklentiCooldown" + EgerEklentiyse.EklentiNumarasi.ToString(System.Globalization.CultureInfo.InvariantCulture), EgerEklentiyse.CooldownUpgradeSayisi);
                EgerEklentiyse.CooldownUpgrade();
            }
        }
        else if (Musteri)
        {
            GameManager.MusteriSayisi += Musterisayi;
            s.SaveInt("MusteriSayisi", GameManager.MusteriSayisi);
            GameManager.SiparisNoktasiAc();
        }
        else if (GenelKazanc)
        {
            GameManager.GenelKazancX += 1;
            s.SaveInt("GenelKazancX", GameManager.GenelKazancX);
        }
        else if (Calisan)
        {
            GameManager.CalisanManagerSayisi += Calisansayi;
            CalisanManager.OpenCalisan();
            s.SaveInt("CalisanManagerSayisi", GameManager.CalisanManagerSayisi);
        }
        else if (CalisanKosuHizi)
        {
            GameManager.CalisanKosuHizi += 0.35f;
            s.SaveFloat("CalisanKosuHizi", GameManager.CalisanKosuHizi);
        }
        upgradedone();
    }

    /// <summary>The completion every purchase shares.</summary>
    public void upgradedone()
    {
        alindi = true;
        SoundManager.instance?.RandomizeSfx(SoundManager._upgrade2);
        UpgradeAllParent.sira += 1;
        GameSave.Store.SaveInt("UpgradeAllSiraKacta", UpgradeAllParent.sira);
        GameSave.Store.SaveInt("UpgTekliAlinmis" + mynum.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        var list = _list ?? Object.GetInParent<UpgradeAllParent>();
        SetBoughtLook(true);
        // the list hides the row once the finger has left it or a moment has passed
        if (list != null) list.RowBought(this);
        else Object.SetActive(false);
    }

    public const float RowHeight = 185.4f;

    /// <summary>Creates a row object (icon, texts, price button) in the list's content.</summary>
    public static UpgradeTekli Build(Engine.Scenes.SceneObject content, int index)
    {
        var row = Ui.Add(content, "row" + index, new UpgradeTekli());
        row.Place(Ui.Top, new Vector2(0, index * RowHeight), new Vector2(940, RowHeight - 16), Ui.Top);
        var o = row.Object;
        row._group = o.AddBehaviour(new UiCanvasGroup());
        row._bg = Ui.Box(o, "bg", Ui.Center, Vector2.Zero, new Vector2(940, RowHeight - 16), CardColor, 30, shadow: true);
        var iconBox = Ui.Box(o, "iconbox", Ui.Left, new Vector2(20, 0), new Vector2(136, 136), new Rgba(255, 236, 200), 28);
        iconBox.Pivot = new Vector2(0, 0.5f);
        row._icon = Ui.Icon(iconBox.Object, "icon", "dish", Ui.Center, Vector2.Zero, new Vector2(112, 112));
        row._markers[0] = Ui.Icon(iconBox.Object, "earn", "coin", Ui.BottomRight, new Vector2(8, 8), new Vector2(56, 56));
        row._markers[1] = Ui.Icon(iconBox.Object, "time", "clock", Ui.BottomRight, new Vector2(8, 8), new Vector2(56, 56));
        row._title = Ui.Label(o, "title", "", Ui.Left, new Vector2(176, -44), new Vector2(460, 56), 42, Ui.Ink, bold: true, align: TextAlign.Start);
        row._title.Pivot = new Vector2(0, 0.5f);
        row._subtitle = Ui.Label(o, "subtitle", "", Ui.Left, new Vector2(176, 8), new Vector2(460, 46), 30, new Rgba(110, 110, 130), align: TextAlign.Start);
        row._subtitle.Pivot = new Vector2(0, 0.5f);
        Ui.Icon(o, "hourglass", "hourglass", Ui.Left, new Vector2(176, 54), new Vector2(34, 34)).Pivot = new Vector2(0, 0.5f);
        row._geriOdeme = Ui.Label(o, "payback", "", Ui.Left, new Vector2(216, 54), new Vector2(420, 40), 27, new Rgba(96, 84, 60), bold: true, align: TextAlign.Start);
        row._geriOdeme.Pivot = new Vector2(0, 0.5f);
        row._btn = Ui.Button(o, "buy", "", Ui.Right, new Vector2(-20, 0), new Vector2(270, 110), Ui.Green, 42);
        row._btn.Pivot = new Vector2(1, 0.5f);
        row._price = Ui.LabelOf(row._btn);
        row._mark = AlimGorunumu.Isaret(row._btn, 46);
        row._boughtMark = Ui.Icon(row._btn.Object, "bought", "check", Ui.Center, Vector2.Zero, new Vector2(84, 84));
        row._boughtMark.Object.SetActive(false);
        row._btn.Clicked += row.Upgrade;
        return row;
    }
}
