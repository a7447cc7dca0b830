using System.Collections;
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Core;

// The main scene's start, the island-finishing routine and the 30-second save tick.
public partial class GameManager
{
    /// <summary>The one manager of the running main scene.</summary>
    public static GameManager? Instance { get; private set; }

    /// <summary>The missions page, when the scene has one.</summary>
    public GorevlerUi? _gorevler;

    /// <summary>The daily-gift component, when the scene has one.</summary>
    public GunlukHediye? _gunlukhediye;

    /// <summary>The island's stand container, set at start.</summary>
    public SceneObject? UrunlerParent;

    /// <summary>Seconds accumulated toward the next save tick.</summary>
    public float timekazanchesapla;

    /// <summary>Parent under which the island is created.</summary>
    public SceneObject? BolumAlan;

    /// <summary>The loading cover shown while the island is built.</summary>
    public SceneObject? _Loading;

    /// <summary>Set once the finishing routine has opened the island.</summary>
    public bool IslandReady { get; private set; }


    protected override void OnCreate()
    {
        Instance = this;
        loading = true;
        // the screen never dims and the window asks for full screen: the desktop host reads these wishes
        ScreenWishes.NeverSleep = true;
        ScreenWishes.FullScreen = true;
        if (BolumAlan is { ChildCount: > 0 }) BolumAlan.GetChild(0).Destroy();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        inapplookingforCash = false;
        guidecamera = false;
        toplamsaniyelikkazanc = 0;
        CameraHandler.flag = false;
        CameraHandler.BolgeTiklandi = false;
        CameraHandler.lokasyonclicktimer = 2;
        SiparisNoktalari.Clear();
        _Loading?.SetActive(true);
        _TezgahVarsa = null;

        var island = IslandTemplates.Create("Bolumler/Bolum" + BulunduguBolum.ToString(CultureInfo.InvariantCulture), World);
        if (island != null)
        {
            island.LocalPosition = Vector3.Zero;
            island.LocalRotation = Quaternion.Identity;
            if (BolumAlan != null) island.SetParent(BolumAlan);
            island.LocalScale = Vector3.One;
            island.LocalPosition = Vector3.Zero;
            UrunlerParent = island.ChildCount > 0 ? island.GetChild(0) : null;
        }
        else Engine.Core.Log.Error($"Island {BulunduguBolum} has no template.");

        NavigationService.Rescan();
        UpgradeBolgeler.Clear();
        PageAcildi = false;
        FindAllEklentis();
        StartRoutine(scanit());
        GunlukHediye();
        GorevlerUi.LoadCounters(GameSave.Store);
        // an island move ends here: every class-level value now comes from the save of the island that was built
        Tasiniyor = false;
    }

    /// <summary>Collects the stand of each child of the stand container, in child order.</summary>
    public void FindAllEklentis()
    {
        if (UrunlerParent != null)
            for (var i = 0; i < UrunlerParent.ChildCount; i++)
                if (UrunlerParent.GetChild(i).Get<Eklenti>() is { } e) UpgradeBolgeler.Add(e);
        CanvasJobs.SliderGuncelle = true;
    }

    /// <summary>Finishes the island: decorations, a second grid scan, then the order points open.</summary>
    private IEnumerator scanit()
    {
        yield return Wait.Seconds(1f);
        var decor = IslandTemplates.CreateDecoration("Susler/Baked/Bolum" + BulunduguBolum.ToString(CultureInfo.InvariantCulture), World);
        if (decor == null) Engine.Core.Log.Warn($"Island {BulunduguBolum} has no decoration template.");
        NavigationService.Rescan();
        yield return Wait.Seconds(0.6f);
        _Loading?.SetActive(false);
        SiparisNoktasiAc();
        loading = false;
        timekazanchesapla = 26;
        IslandReady = true;
    }

    /// <summary>Shows the daily gift's ready badge when a day has passed since the last gift; no button once all seven are taken.</summary>
    public void GunlukHediye()
    {
        _gunlukhediye ??= Rewards.GunlukHediye.Instance;
        _gunlukhediye?.HudKontrol();
    }

    /// <summary>The stand panel closed: after 0.1 s it lets go of its stand, unless a stand was tapped meanwhile.</summary>
    public void UpgradeCloseClicked() => StartRoutine(CloseLater());

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(0.1f);
        if (!CameraHandler.BolgeTiklandi && _upgui != null) _upgui._bagli = null;
    }

    /// <summary>The floating stand panel.</summary>
    public Progression.UpgradeUi? _upgui;

    protected override void OnUpdate()
    {
        if (inapplookingforCash)
        {
            GetTotalData();
            inapplookingforCash = false;
        }
        timekazanchesapla += Time.DeltaTime;
        // while the save is replaced as a whole (an island move, a restore) the tick would write old values into it
        if (!(timekazanchesapla > 30) || VaroCloud.Askida) return;
        SaveTick();
    }

    /// <summary>The 30-second save: income per second, play counter, offline stamp, money and the sales counter.</summary>
    public void SaveTick()
    {
        GetTotalData();
        CloudFileClient.OynadigiTumZamanSaniyesi += 1;
        var s = GameSave.Store;
        using var batch = s.BeginBatch();
        s.SaveText("OynadigiTumZamanSaniyesi", CloudFileClient.OynadigiTumZamanSaniyesi);
        s.SaveDate("timesavedOffline", Rewards.OfflineEarnings.OfflineStamp(GameClock.UtcNow));
        s.SaveDouble("SaniyelikToplamKazancPara", toplamsaniyelikkazanc);
        s.SaveDouble("Para", Para);
        s.SaveInt("ToplamSatisSayisi", GorevlerUi.Hizmetverileninsansayisi);
        timekazanchesapla = 0;
        Diagnostics.Count(this, "save ticks");
        _gorevler?.CheckDataofQuestsForShine();
    }
}
