using System.Collections;
using System.Globalization;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Restaurant;

// The stand in the scene: start-up, purchase, taps, counters and the affordable marker.
public partial class Eklenti
{
    public UpgradeUi? _upgradeui;
    /// <summary>Marker shown when the player can afford this stand's purchase or next level.</summary>
    public SceneObject? _infoicon;
    /// <summary>The dish icon over the stand (its parent's child 1 is the for-sale marker).</summary>
    public SceneObject? _TezgahUstuicon;
    public Animator? _anim;
    /// <summary>The bought stand's look: shown once bought, bounces when tapped, celebrates a milestone.</summary>
    public Visual? _look;
    /// <summary>The for-sale sign's look: the purchase price, green when the player can pay it.</summary>
    public Visual? _forSaleLook;
    private double _signedPrice = double.NaN;
    private int _signedSurum = -1;

    /// <summary>Set once the staggered start has loaded the stand's values.</summary>
    public bool IsSetUp { get; private set; }

    private string N => EklentiNumarasi.ToString(CultureInfo.InvariantCulture);

    protected override void OnStart() => StartRoutine(Baslat());

    private IEnumerator Baslat()
    {
        _upgradeui = World.Find("SahneAlan") is { ChildCount: > 0 } sahne ? sahne.GetChild(0).Get<UpgradeUi>() : null;
        var index = Object.SiblingIndex;
        yield return Wait.Seconds(0.2f * index);
        EklentiNumarasi = index;
        Object.Name = icon;
        _langname = GameText.Product(icon);
        var s = GameSave.Store;
        upgradeSayisi = s.LoadInt("EklentiUpgradeSayisi" + N, 0);
        milestone = s.LoadInt("EklentiMilestoneSayisi" + N, 0);
        SiradakiMileStone = s.LoadInt("EklentiSiradakiMileStone" + N, 10);
        if (s.KeyExists("EklentiCooldown" + N)) CooldownUpgradeSayisi = s.LoadInt("EklentiCooldown" + N);
        MusteriHizmetleri.OyundakiTumUrunler.Add(this);
        if (s.KeyExists("EklentiKuruldu" + N))
        {
            Kurulu = true;
            if (EklentiNumarasi == 0) OpenOthers();
            if (s.KeyExists("KazancArtislari" + N))
            {
                var slots = s.LoadIntArray("KazancArtislari" + N);
                if (slots.Length == KazancArtislari.Length) KazancArtislari = slots;
            }
        }
        else Kurulu = false;
        if (EklentiNumarasi == 0) MusteriHizmetleri.UrunADD(this);
        TezgahKapat();
        BaslangicCooldown = BaslangicCooldownAyarla();
        CooldownUpgrade();
        if (Kurulu)
        {
            MusteriHizmetleri.UrunADD(this);
            TezgahAyarla();
        }
        ShowBoughtLook();
        CanvasJobs.SliderGuncelle = true;
        IsSetUp = true;
    }

    private void ShowBoughtLook()
    {
        _TezgahUstuicon?.SetActive(Kurulu);
        if (_TezgahUstuicon?.Parent is { ChildCount: > 1 } holder) holder.GetChild(1).SetActive(!Kurulu);
    }

    /// <summary>Shows every sibling stand: the island's other stands appear once stand 0 is bought.</summary>
    public void OpenOthers()
    {
        if (Object.Parent == null) return;
        foreach (var sibling in Object.Parent.Children) sibling.SetActive(true);
    }

    /// <summary>Hides all preparation counters.</summary>
    public void TezgahKapat()
    {
        for (var i = 1; i < Object.ChildCount; i++)
            if (Object.GetChild(i).Get<Tezgah>() != null) Object.GetChild(i).SetActive(false);
    }

    /// <summary>Shows the counters that the milestones have unlocked.</summary>
    public void TezgahAyarla()
    {
        for (var j = 0; j < GameManager.MilestoneEsya.Count; j++)
        {
            if (j + 1 >= Object.ChildCount) break;
            if (milestone >= GameManager.MilestoneEsya[j]) Object.GetChild(j + 1).SetActive(true);
        }
    }

    /// <summary>Sets up every counter waiting for it.</summary>
    public void TezgahTiklaAc()
    {
        for (var i = 1; i < Object.ChildCount; i++)
            if (Object.GetChild(i).Get<Tezgah>() is { kurulumbekliyor: true } t && t.IsLive) t.KurulumYap();
        acilacakTezgahvar = false;
    }

    /// <summary>The first set-up counter that nobody is cooking at, or none.</summary>
    public Tezgah? HazirlanmaNoktasi()
    {
        for (var i = 1; i < Object.ChildCount; i++)
        {
            var child = Object.GetChild(i);
            if (!child.ActiveInHierarchy) continue;
            if (child.Get<Tezgah>() is { kurulu: true, dolu: false } t) return t;
        }
        return null;
    }

    /// <summary>Buys the stand; the first stand's purchase brings out the island's other stands.</summary>
    public void BuyThisEklenti()
    {
        if (!(SatinAlmaFiyati <= GameManager.Para)) return;
        CameraHandler.lokasyonclicktimer = -0.3f;
        MusteriHizmetleri.UrunADD(this);
        using var batch = GameSave.Store.BeginBatch();
        GameManager.Para -= SatinAlmaFiyati;
        Kurulu = true;
        GameSave.Store.SaveBool("EklentiKuruldu" + N, true);
        GameSave.Store.SaveDouble("Para", GameManager.Para);
        TezgahAyarla();
        ShowBoughtLook();
        if (EklentiNumarasi == 0) OpenOthers();
        CanvasJobs.SliderGuncelle = true;
    }

    protected override void OnPress() => TapPress();

    protected override void OnRelease() => TapRelease();

    /// <summary>The finger went down on the stand (or one of its counters).</summary>
    public void TapPress()
    {
        if (GameManager.PageAcildi) return;
        if (Kurulu && acilacakTezgahvar && !CameraHandler.flag && CameraHandler.lokasyonclicktimer > 0.2f)
        {
            TezgahTiklaAc();
            CameraHandler.lokasyonclicktimer = -0.6f;
        }
    }

    /// <summary>The finger came up after pressing the stand (or one of its counters).</summary>
    public void TapRelease()
    {
        if (GameManager.PageAcildi) return;
        StartRoutine(ReleasedLater());
    }

    private IEnumerator ReleasedLater()
    {
        var panel = _upgradeui;
        if ((panel != null && panel._bagli == this) || (CameraHandler.BolgeTiklandi && !Kurulu))
            CameraHandler.lokasyonclicktimer = 0.1f;
        yield return Wait.Seconds(0.02f);
        if (GameManager.PageAcildi || CameraHandler.flag || !(CameraHandler.lokasyonclicktimer > 0.2f) || acilacakTezgahvar) yield break;
        if (panel == null) yield break;
        panel.Ac(this);
        CameraHandler.BolgeTiklandi = true;
        _anim?.Play("Base Layer.TezgahTiklandi");
        CameraHandler.lokasyonclicktimer = 0;
    }

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (_infoicon == null) return;
        var para = GameManager.Para;
        var show = IsSetUp && ((!Kurulu && para >= SatinAlmaFiyati) ||
                               (Kurulu && upgradeSayisi < GameManager.MaksimumUpgradeSayisi && para >= Fiyat()));
        if (_infoicon.ActiveSelf != show) _infoicon.SetActive(show);
    }

    private void OnMilestone() => _look?.StartEffect("milestone");

    // after the frame's updates and routines, so the looks show the frame's end state
    protected override void OnLateUpdate()
    {
        var para = GameManager.Para;
        if (_look != null)
        {
            if (_look.Enabled != Kurulu) _look.Enabled = Kurulu;
            _look.Bounce = _anim is { } a && a.IsInState("TezgahTiklandi") && a.NormalizedTime < 1f ? a.NormalizedTime : 0f;
        }
        // the player's palette: the affordable marker and the sign tell it by shape as well as by colour
        var safe = Cloud.MenuGeneralSettings.RenkKoru;
        if (_infoicon?.Get<Visual>() is { } marker) marker.ColourBlindSafe = safe;
        if (_forSaleLook == null) return;
        // the price text is built again only when the price itself (or the player's notation) changes
        if (!SatinAlmaFiyati.Equals(_signedPrice) || _signedSurum != ShortScaleString.Surum)
        {
            _signedPrice = SatinAlmaFiyati;
            _signedSurum = ShortScaleString.Surum;
            MoneyLabel.Show(_forSaleLook, "<sprite=0>", SatinAlmaFiyati);
        }
        _forSaleLook.Affordable = para >= SatinAlmaFiyati;
        _forSaleLook.ColourBlindSafe = safe;
    }
}
