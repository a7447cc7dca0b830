using System.Globalization;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Items;

/// <summary>
/// The outfits page: the manager in what he wears, the three worn pieces, and a tab per slot with the owned pieces.
/// A tapped piece opens its focus panel (quality, level, profit, features, a comparison with the worn piece, wear or
/// take off, upgrade); the upgrade page feeds other pieces of the slot to it with a preview of the result; the
/// summary adds up what the worn pieces give.
/// </summary>
public class KiyafetlerGenelUi : Behaviour
{
    /// <summary>The colour of a quality's name by rank, matching the quality tiles.</summary>
    public static string KaliteRengi(int rank) => rank switch
    {
        1 => "2F7FE0",
        2 => "862ADB",
        3 => "F09A00",
        _ => "6A6A6A",
    };

    public item? OneCikanitem;
    public itemlerContent? _content;
    public itemUi? _itemui;
    public itemlerContent? _UpgradePageContent;
    public itemlerContent? _UpgradeContent;
    public readonly List<item> Secilenitemler = new();
    public int Level;
    public float Exp, BasilanExp;
    public int acikTab;

    public itemUi?[] Ustitemler = new itemUi?[3];
    public SceneObject?[] _ustBos = new SceneObject?[3];
    public UiImage?[] ManagerParcalar = new UiImage?[3];
    public UiImage? _normalSapka;
    public SceneObject?[] btnSecilenGosterge = new SceneObject?[3];
    public UiImage?[] btnicons = new UiImage?[3];
    public UiButton?[] btnTabs = new UiButton?[3];
    public itemlerContent?[] Lists = new itemlerContent?[3];
    public UiLabel? _title, _toplam;
    public UiLabel?[] _tabText = new UiLabel?[3];
    public UiLabel? _bonusText;

    // focus panel
    public SceneObject? _OneCikan;
    public UiLabel? _ocName, _ocTitle, _ocLevel, _ocProfit, _ocUpgradeCaption, _ocCompare;
    public UiLabel?[] _ocOzellik = new UiLabel?[2];
    public UiImage? _ocIcon, _ocKaliteImage, _ocCompareIcon;
    public SceneObject? _ocCompareRow;
    public UiButton?[] _OneCikanGiyCikanBtns = new UiButton?[2];
    public UiButton? _ocUpgradeBtn;

    // upgrade page
    public SceneObject? _UpgradePage;
    public UiLabel? _upTitle, _upLevel, _upProfit, _upSecim, _upCaption, _upLevelGain, _upProfitGain, _upTileLevel, _upTileKalite;
    public UiSlider? _UpgradeSlider;
    public UiImage? _upTileIcon, _upTileKaliteImage;
    public UiButton? _UpgradeButon;

    // summary
    public SceneObject? _ProfitArea;
    public UiLabel?[] _paTitles = new UiLabel?[2];
    public UiLabel? _paTotal, _paNone;
    public UiLabel?[] _ozelliklerAll = new UiLabel?[6];

    public PageReferences? _nav;

    private int _shownVersion = -1;

    protected override void OnEnable()
    {
        Secilenitemler.Clear();
        GainClear();
        _OneCikan?.SetActive(false);
        _UpgradePage?.SetActive(false);
        _ProfitArea?.SetActive(false);
        OneCikanitem = null;
        FillTexts();
        UstleriYenile();
        OpenList(0, sound: false);
        _shownVersion = itemler.Surum;
    }

    private void FillTexts()
    {
        if (_title != null) _title.Text = GameText.Get("kiyafet_title");
        string[] slots = { "slot_kafa", "slot_don", "slot_el" };
        for (var i = 0; i < 3; i++)
            if (_tabText[i] != null) _tabText[i]!.Text = GameText.Get(slots[i]);
        if (_bonusText != null) _bonusText.Text = GameText.Get("Bonuslar");
        if (_ocUpgradeCaption != null) _ocUpgradeCaption.Text = GameText.Get("gelistir");
        if (_OneCikanGiyCikanBtns[0] != null) Ui.LabelOf(_OneCikanGiyCikanBtns[0]!).Text = GameText.Get("kiyafet_giy");
        if (_OneCikanGiyCikanBtns[1] != null) Ui.LabelOf(_OneCikanGiyCikanBtns[1]!).Text = GameText.Get("kiyafet_cikar");
    }

    protected override void OnUpdate()
    {
        GameManager.PageAcildi = true;
        // a chest or the fishing chest may have changed the pieces while the page was open
        if (_shownVersion != itemler.Surum && _UpgradePage is not { ActiveSelf: true })
        {
            _shownVersion = itemler.Surum;
            UstleriYenile();
            if (Lists[acikTab] is { } l) l.Baslat();
        }
        if (OneCikanitem != null && _UpgradeSlider != null)
            _UpgradeSlider.Value += (Exp - _UpgradeSlider.Value) * Math.Clamp(5f * Time.DeltaTime, 0f, 1f);
    }

    // ---- tabs, top tiles and the page's manager ----

    /// <summary>Shows tab <paramref name="kim"/> (0 head, 1 body, 2 hand).</summary>
    public void OpenList(int kim) => OpenList(kim, sound: true);

    private void OpenList(int kim, bool sound)
    {
        acikTab = Math.Clamp(kim, 0, 2);
        for (var i = 0; i < 3; i++)
        {
            var on = i == acikTab;
            btnSecilenGosterge[i]?.SetActive(on);
            if (btnicons[i] != null) btnicons[i]!.Tint = on ? Rgba.White : new Rgba(205, 205, 225);
            if (btnTabs[i] != null) btnTabs[i]!.Color = on ? Rgba.White : new Rgba(150, 120, 230);
            if (_tabText[i] != null) _tabText[i]!.Color = on ? new Rgba(27, 30, 55) : Rgba.White;
            Lists[i]?.Object.SetActive(on);
        }
        if (sound) SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>The worn piece of each slot at the top, the page's manager dressed, the total profit.</summary>
    public void UstleriYenile()
    {
        for (var i = 0; i < 3; i++)
        {
            var worn = itemler.Giyilen((Nerelik)i);
            if (Ustitemler[i] is { } tile)
            {
                if (worn != null) tile.DataGir(worn);
                else tile.Temizle();
            }
            _ustBos[i]?.SetActive(worn == null);
            if (ManagerParcalar[i] is { } part)
            {
                part.Object.SetActive(worn != null);
                if (worn != null) part.Icon = worn._icon;
            }
        }
        // with no head piece the manager keeps his own chef's hat
        _normalSapka?.Object.SetActive(itemler.GiyilenKafalik == null);
        if (_toplam != null) _toplam.Text = "+" + itemler.ToplamProfit().ToString("0.0", CultureInfo.CurrentCulture) + "% " + GameText.Get("allprofit");
    }

    // ---- the focus panel ----

    /// <summary>Opens the focus panel for a piece of a list.</summary>
    public void OneCikanAcildi(item secilen, itemlerContent? cont, itemUi? ui)
    {
        if (secilen.scrollitem || !secilen.Owned) return;
        OneCikanitem = secilen;
        _content = cont ?? Lists[(int)secilen.nerelik];
        _itemui = ui;
        if (_ocKaliteImage != null) _ocKaliteImage.Icon = itemUi.QualityPicture(secilen.kalite);
        secilen.OzellikYazdir();
        _OneCikan?.SetActive(true);
        OneCikanYaz();
    }

    private void OneCikanYaz()
    {
        var p = OneCikanitem;
        if (p == null) return;
        if (_ocLevel != null) _ocLevel.Text = GameText.Get("seviye") + " " + p.Level.ToString(CultureInfo.CurrentCulture);
        if (_ocProfit != null) _ocProfit.Text = ProfitText(p.Profit());
        // the piece's features close up from the top; a piece with none says so once
        var lines = new[] { p.Ozellik1, p.Ozellik2 }.Where(l => l.Length > 0).ToList();
        if (lines.Count == 0) lines.Add(GameText.Get("none"));
        for (var i = 0; i < 2; i++)
        {
            if (_ocOzellik[i] is not { } label) continue;
            label.Text = i < lines.Count ? lines[i] : "";
            label.Object.SetActive(i < lines.Count);
        }
        if (_ocName != null) _ocName.Text = GameText.Get("outfit_" + p.Kind);
        if (_ocTitle != null) _ocTitle.Text = "<color=#" + KaliteRengi(p.KaliteSiralamasi) + ">" + GameText.Get(item.KaliteKey(p.kalite)) + "</color>";
        if (_ocUpgradeCaption != null) _ocUpgradeCaption.Text = GameText.Get("gelistir");
        if (_ocIcon != null) _ocIcon.Icon = p._icon;
        _OneCikanGiyCikanBtns[0]?.Object.SetActive(!p.giyiliyor);
        _OneCikanGiyCikanBtns[1]?.Object.SetActive(p.giyiliyor);
        // beside another worn piece: what wearing this one instead would change
        var worn = itemler.Giyilen(p.nerelik);
        var compare = worn != null && worn != p;
        _ocCompareRow?.SetActive(compare);
        if (compare)
        {
            if (_ocCompareIcon != null) _ocCompareIcon.Icon = worn!._icon;
            var now = worn!.Profit();
            var then = p.Profit();
            var colour = then > now ? "3DA41E" : then < now ? "DB2977" : "6A6A6A";
            if (_ocCompare != null)
                _ocCompare.Text = GameText.Get("kiyafet_simdiki") + ": +" + Yuzde(now) + "% > <color=#" + colour + ">+" + Yuzde(then) + "%</color>";
        }
    }

    private static string Yuzde(float v) => ShortScaleString.parseYuzde(v, 3, 1000000) is { Length: > 0 } s ? s : "0";

    private static string ProfitText(float v) => "+" + Yuzde(v) + "% " + GameText.Get("profit");

    public void CloseOneCikan()
    {
        _OneCikan?.SetActive(false);
        OneCikanitem = null;
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>Wears the piece in focus; the slot's earlier piece comes off.</summary>
    public void itemGiy()
    {
        var p = OneCikanitem;
        if (p == null || p.giyiliyor || !itemler.Giy(p)) return;
        _content?.Baslat();
        _shownVersion = itemler.Surum;
        OneCikanYaz();
        UstleriYenile();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>Takes the piece in focus off.</summary>
    public void itemCikar()
    {
        var p = OneCikanitem;
        if (p == null || !itemler.Cikar(p)) return;
        _content?.itemCikar((int)p.nerelik);
        _content?.Baslat();
        _shownVersion = itemler.Surum;
        OneCikanYaz();
        UstleriYenile();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    // ---- the upgrade page ----

    /// <summary>Opens the upgrade page for the piece in focus with nothing selected.</summary>
    public void UpgradeTiklandi()
    {
        var p = OneCikanitem;
        if (p == null) return;
        if (_UpgradePageContent != null) _UpgradePageContent.ListNum = (int)p.nerelik;
        GainClear();
        Secilenitemler.Clear();
        Level = p.Level;
        Exp = p.Exp;
        BasilanExp = 0;
        _OneCikan?.SetActive(false);
        _UpgradePage?.SetActive(true);
        _UpgradePageContent?.Baslat();
        string[] slots = { "slot_kafa", "slot_don", "slot_el" };
        if (_upTitle != null) _upTitle.Text = GameText.Get(slots[(int)p.nerelik]);
        if (_upCaption != null) _upCaption.Text = GameText.Get("gelistir");
        if (_upTileLevel != null) _upTileLevel.Text = p.Level.ToString(CultureInfo.CurrentCulture);
        if (_upTileKalite != null) _upTileKalite.Text = "<color=#" + KaliteRengi(p.KaliteSiralamasi) + ">" + GameText.Get(item.KaliteKey(p.kalite)) + "</color>";
        if (_upTileKaliteImage != null) _upTileKaliteImage.Icon = itemUi.QualityPicture(p.kalite);
        if (_upTileIcon != null) _upTileIcon.Icon = p._icon;
        if (_UpgradeSlider != null) _UpgradeSlider.Value = p.Exp;
        Onizle();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>Picks a piece as material (not the piece in focus, not a worn one, not twice).</summary>
    public void AddtoList(item kim)
    {
        if (OneCikanitem is not { } hedef || Secilenitemler.Contains(kim) || !itemler.MalzemeOlabilir(hedef, kim)) return;
        Secilenitemler.Add(kim);
        Topla();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    public void RemovetoList(item kim)
    {
        if (!Secilenitemler.Remove(kim)) return;
        Topla();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>The preview from the piece's own level and experience plus the selection's material value.</summary>
    private void Topla()
    {
        if (OneCikanitem is not { } p) return;
        Level = p.Level;
        BasilanExp = Secilenitemler.Sum(q => q.MalzemeDegeri);
        Exp = Math.Min(p.Exp + BasilanExp, item.MaxExp);
        Onizle();
    }

    /// <summary>Shows the level and experience the upgrade will produce, and what it gains.</summary>
    public void Onizle()
    {
        if (OneCikanitem is not { } p) return;
        var any = Secilenitemler.Count > 0;
        if (_upSecim != null)
            _upSecim.Text = any ? Secilenitemler.Count.ToString(CultureInfo.CurrentCulture) + " " + GameText.Get("itemsecildi") : GameText.Get("itemsec");
        if (_UpgradeButon != null) _UpgradeButon.Interactable = any;
        (Level, Exp) = item.LevelUpOf(Level, Exp);
        if (_UpgradeSlider != null) _UpgradeSlider.MaxValue = Math.Max(1, (float)Level * Level);
        if (_upLevel != null) _upLevel.Text = Level.ToString(CultureInfo.CurrentCulture) + " " + GameText.Get("seviye");
        var profit = item.ProfitAt(Level, p.KaliteDegeri);
        if (_upProfit != null) _upProfit.Text = ProfitText(profit);
        if (Level == p.Level) GainClear();
        else
        {
            if (_upLevelGain != null) _upLevelGain.Text = "+" + (Level - p.Level).ToString(CultureInfo.CurrentCulture) + " " + GameText.Get("seviye");
            if (_upProfitGain != null) _upProfitGain.Text = "+" + Yuzde(profit - p.Profit()) + "%";
        }
    }

    private void GainClear()
    {
        if (_upLevelGain != null) _upLevelGain.Text = "";
        if (_upProfitGain != null) _upProfitGain.Text = "";
    }

    /// <summary>Uses the selection up and adds its experience to the piece in focus; the page then shows the piece again.</summary>
    public void Upgradeitem()
    {
        var p = OneCikanitem;
        if (p == null || Secilenitemler.Count == 0) return;
        var malzeme = Secilenitemler.ToList();
        // cleared first, so a second press of the same moment finds nothing to spend
        Secilenitemler.Clear();
        if (_UpgradeButon != null) _UpgradeButon.Interactable = false;
        if (!itemler.Yukselt(p, malzeme)) return;
        GainClear();
        _content?.Baslat();
        _UpgradeContent = _content;
        _shownVersion = itemler.Surum;
        UstleriYenile();
        SoundManager.instance?.RandomizeSfx(SoundManager._upgrade);
        UpgradeTiklandi();
    }

    public void CloseUpgradePage()
    {
        _UpgradePage?.SetActive(false);
        Secilenitemler.Clear();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        if (OneCikanitem is { } p) OneCikanAcildi(p, _content, _itemui);
    }

    // ---- the summary ----

    public void OpenProfitArea()
    {
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        _ProfitArea?.SetActive(true);
        if (_paTitles[0] != null) _paTitles[0]!.Text = GameText.Get("Bonuslar");
        if (_paTitles[1] != null) _paTitles[1]!.Text = GameText.Get("Ekstraozellikler");
        if (_paTotal != null) _paTotal.Text = "+" + itemler.ToplamProfit().ToString("0.0", CultureInfo.CurrentCulture) + "% " + GameText.Get("allprofit");
        var lines = new (string Key, float Total)[]
        {
            ("ozellik_calisanhizi", GameManager.Ozellik_TumCalisanlarKosuHiziYuzdesi()),
            ("ozellik_calisanyemeksuresi", GameManager.Ozellik_TumCalisanlarWorkingSpeedYuzdesi()),
            ("ozellik_yoneticiteksefer", GameManager.Ozellik_ManagerTekSeferdeisTamamlamaYuzdesi()),
            ("ozellik_yoneticiyemekyapimhizi", GameManager.Ozellik_ManagerWorkingSpeedYuzdesi()),
            ("ozellik_calisanteksefer", GameManager.Ozellik_TumCalisanlarTekSeferdeisTamamlamaYuzdesi()),
            ("ozellik_mukemmelyemek", GameManager.Ozellik_MukemmelYemekYapimYuzdesi()),
        };
        var shown = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            var label = _ozelliklerAll[i];
            if (label == null) continue;
            var on = lines[i].Total != 0;
            label.Object.SetActive(on);
            if (!on) continue;
            label.Text = GameText.Get(lines[i].Key) + " <color=#FF4592>+" + item.Sayi(lines[i].Total) + "%</color>";
            // the shown lines close up from the top
            label.Offset = label.Offset with { Y = 330 + shown * 84 };
            shown++;
        }
        if (_paNone != null)
        {
            _paNone.Text = GameText.Get("none");
            _paNone.Object.SetActive(shown == 0);
        }
    }

    public void CloseProfitArea()
    {
        _ProfitArea?.SetActive(false);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>Closes the page.</summary>
    public void CloseKiyafet()
    {
        OneCikanitem = null;
        if (_nav != null) _nav.A_PageKapat();
        else
        {
            Object.SetActive(false);
            GameManager.PageAcildi = false;
        }
    }

    /// <summary>Escape or a tap beside the card: the front-most panel closes, the page last.</summary>
    public void Geri()
    {
        if (_UpgradePage is { ActiveSelf: true }) CloseUpgradePage();
        else if (_OneCikan is { ActiveSelf: true }) CloseOneCikan();
        else if (_ProfitArea is { ActiveSelf: true }) CloseProfitArea();
        else CloseKiyafet();
    }
}
