using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Tutorial;

/// <summary>
/// The guide of the first two islands. On island 1 it shows how to buy the first stand, set up its counter, level
/// it, the upgrade list and the island's progress; on island 2 the power-ups, the chests (it gives two) and the
/// outfits. It holds back the HUD's buttons that are not yet relevant, holds the camera still while it points into
/// the restaurant, and moves on by watching the game every half second. It never takes a tap: its circle, hand and
/// bubble let every touch through. The step reached is saved, so a restart picks the guide up where it was.
/// </summary>
public class GuideManager : Behaviour
{
    public static GuideManager? Instance { get; private set; }

    public static void Reset() => Instance = null;

    /// <summary>The last step of each island's guide: the guide is finished there.</summary>
    public const int Island1Done = 11, Island2Done = 5;

    /// <summary>The island's stand container (its first child is the first stand, the one the guide points at).</summary>
    public SceneObject? _yemeklerbolumubolum1;
    public CanvasJobs? _hud;
    /// <summary>The stand panel (the first child of "SahneAlan").</summary>
    public UpgradeUi? upgcanvasinsahne;
    public float timer;
    /// <summary>The upgrade-list button and the island progress bar, shown as the guide comes to them.</summary>
    public SceneObject? _genelupgbtn, _sliderbottom;
    /// <summary>The other HUD parts the guide holds back or points at.</summary>
    public SceneObject? _powerups, _kiyafet, _gunluk, _chestnormal, _arrow;
    public GuidePointer? _guidecircle;
    /// <summary>The chest gift of island 2 was handled in this scene.</summary>
    public bool chestver;
    /// <summary>The step reached on this island's guide.</summary>
    public int guideNum;

    /// <summary>The island this guide teaches (1 or 2), 0 when it has nothing to do here.</summary>
    public int Island { get; private set; }

    /// <summary>Whether the guide has come to its last step (or never had anything to do on this island).</summary>
    public bool Finished { get; private set; }

    /// <summary>Whether the guide has looked at the restaurant and taken up its step.</summary>
    public bool Begun { get; private set; }

    /// <summary>The steps this guide went through in this scene, with the world time each began.</summary>
    public IReadOnlyList<(int Step, double Time)> History => _history;

    private readonly List<(int Step, double Time)> _history = new();

    // held-back HUD parts and whether their own code wants them shown meanwhile
    private readonly Dictionary<SceneObject, bool> _held = new();
    private bool _prepared;
    private bool _itemsAtStart;

    /// <summary>Builds the guide's pointer and the guide itself into the main scene.</summary>
    public static GuideManager Build(World world, CanvasJobs hud, UpgradeUi panel)
    {
        var pointer = GuidePointer.Build(world);
        pointer._avoid = panel;
        var o = world.Create("GuideManager");
        return o.AddBehaviour(new GuideManager { _hud = hud, upgcanvasinsahne = panel, _guidecircle = pointer });
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static PageReferences? Nav => PageReferences.Instance;

    /// <summary>
    /// A step that sends the player to a page waits for that page: the offline earnings or the menu opening over the
    /// restaurant must not count as having looked at the list, the chests or the outfits.
    /// </summary>
    private static bool IsOpen(SceneObject? page) => page is { ActiveInHierarchy: true } && GameManager.PageAcildi;

    private static Eklenti? S0 => GameManager.UpgradeBolgeler.Count > 0 ? GameManager.UpgradeBolgeler[0] : null;

    private static bool OwnsItem => itemler.Tumitemler.Any(p => p.Owned);

    protected override void OnUpdate()
    {
        if (!_prepared) Prepare();
        if (Island == 0) return;
        if (!Begun)
        {
            if (GameManager.Instance is not { IslandReady: true } || S0 is not { IsSetUp: true }) return;
            Begin();
        }
        timer += Time.DeltaTime;
        if (GameManager.PageAcildi) timer = 2;
        if (!(timer > 0.5f)) return;
        timer = 0;
        KeepHeld();
        if (Finished) return;
        if (Island == 1) Island1Checks();
        else Island2Checks();
    }

    /// <summary>The first frame (under the loading cover): finds the HUD's parts and holds back what this island's guide will show later.</summary>
    private void Prepare()
    {
        _prepared = true;
        Island = GameManager.BulunduguBolum is 1 or 2 ? GameManager.BulunduguBolum : 0;
        if (Island == 0)
        {
            Finished = true;
            Enabled = false;
            return;
        }
        _yemeklerbolumubolum1 = GameManager.Instance?.UrunlerParent;
        var hud = _hud?.Object;
        _genelupgbtn = hud?.FindChild(ButtonOf(UpgradeListPage.Name));
        _sliderbottom = hud?.FindChild("progress");
        _powerups = hud?.FindChild(PowerUpsHud.ButtonName);
        _kiyafet = hud?.FindChild(ButtonOf(KiyafetPage.Name));
        _gunluk = hud?.FindChild(DailyGiftPage.ButtonName);
        _chestnormal = _hud?._ChestNormal;
        _arrow = _hud?._iconarrowslider;
        // every page button of the HUD but the menu: the ones the guide does not teach wait for its end
        foreach (var entry in PageTable.All)
            if (entry.Button is { } b && !b.Slot.Equals(HudSlot.Menu) && hud?.FindChild(b.Name) is { } button) _pageButtons.Add(button);
        // the step to take up is known from the save already, so a button the guide has shown before never goes away
        _itemsAtStart = OwnsItem;
        _saved = TutorialSavedState.LoadStep(GameSave.Store, Island);
        _startStep = StartStep(_saved);
        foreach (var o in HeldHere())
            if (o != null && !ShownAt(o, _startStep)) Hold(o);
        // the restaurant stays in view while the first steps point into it
        if (Island == 1) GameManager.guidecamera = _startStep <= 6;
    }

    private int? _saved;
    private int _startStep;

    /// <summary>
    /// The step this scene's guide takes up: the saved one (on island 1 a step that pointed into the stand panel,
    /// closed after a restart, goes back to the stand, and a purchase that reached the save before its step counts),
    /// or for a save from before the guide saved steps the one its restaurant tells: past the first stand on island 1,
    /// finished on island 2 when the chest gift was given.
    /// </summary>
    private int StartStep(int? saved)
    {
        var s = GameSave.Store;
        var bought = s.KeyExists("EklentiKuruldu0");
        if (saved is { } k)
            return Island != 1 ? k : k switch
            {
                1 or 2 => bought ? 3 : 1,
                6 => 5,
                _ => k,
            };
        if (Island == 1) return bought ? 9 : 0;
        return s.KeyExists(TutorialSavedState.GiftKey) ? Island2Done : 0;
    }

    private static string ButtonOf(string page) => PageTable.All.FirstOrDefault(e => e.Name == page)?.Button?.Name ?? "";

    /// <summary>
    /// What this island's guide holds back at its start: every page button of the HUD but the menu, and on island 1
    /// the progress bar; island 2 keeps what island 1 taught. It shows them step by step.
    /// </summary>
    private IEnumerable<SceneObject?> HeldHere() =>
        Island == 1 ? _pageButtons.Append(_sliderbottom) : _pageButtons.Where(o => o != _genelupgbtn);

    private readonly List<SceneObject> _pageButtons = new();

    /// <summary>
    /// Whether a held-back part shows at a step. On island 1 the first steps have the screen to themselves: once the
    /// first level is bought (the guide then leaves the restaurant to the player) the other buttons come back, while
    /// the upgrade list and the progress bar wait for the steps that show them. A finished guide holds nothing back.
    /// </summary>
    private bool ShownAt(SceneObject o, int step)
    {
        if (Island == 1)
            return step >= Island1Done || (o == _genelupgbtn ? step >= 8 : o == _sliderbottom ? step >= 9 : step >= 7);
        return step >= Island2Done || (o == _powerups && step >= 1) || (o == _kiyafet && (step >= 4 || _itemsAtStart));
    }

    /// <summary>The island is ready: takes up the saved step (or the one the restaurant's state tells) and shows it.</summary>
    private void Begin()
    {
        Begun = true;
        chestver = Island == 2 && GameSave.Store.KeyExists(TutorialSavedState.GiftKey);
        if (Island == 1 && _startStep == 0) SoundManager.instance?.CashSound(SoundManager._clap);
        Enter(_startStep, save: _saved != _startStep);
    }

    // ---- island 1 ----

    private void Island1Checks()
    {
        var s0 = S0;
        var panel = upgcanvasinsahne;
        if (s0 == null || panel == null) return;
        var selected = CameraHandler.BolgeTiklandi;
        var para = GameManager.Para;

        // a customer ordered from the stand that is not there yet: build it (and back to the stand when its panel
        // closed without a purchase)
        if (!s0.Kurulu && !selected && (guideNum == 2 || (guideNum == 0 && MusteriHizmetleri.SiparisAlinan.Count > 0))) Enter(1);
        // the stand's panel is open, even before anyone ordered: point at its price
        if (!s0.Kurulu && selected && guideNum <= 1 && panel._bagli == s0 && panel.IsLive) Enter(2);
        // a quick player may buy the stand before anyone ordered; the guide goes on from there
        if (s0.Kurulu && guideNum <= 2) Enter(3);
        if (guideNum == 3 && s0.AcilanTezgahLog >= 1) Enter(4);
        if (guideNum == 4 && para > s0.Fiyat())
        {
            Enter(5);
            selected = CameraHandler.BolgeTiklandi;
        }
        if (guideNum == 5 && selected && panel.IsLive)
        {
            if (s0.upgradeSayisi > 0) Enter(7);
            else Enter(6);
        }
        // the panel closed before a level was bought: back to the stand
        if (guideNum == 6 && s0.upgradeSayisi == 0 && !panel.IsLive) Enter(5);
        if (guideNum == 6 && s0.upgradeSayisi > 0) Enter(7);

        var listShown = _genelupgbtn is { ActiveSelf: true };
        if (!listShown && s0.upgradeSayisi > 2 && para >= CanvasJobs.ilkfiyatyeterli && guideNum <= 7)
        {
            // the list's first row is within reach: show its button and point at it
            Release(_genelupgbtn);
            Enter(7);
            PointAtList();
            if (IsOpen(Nav?.UpgradeGeneral)) Enter(8);
        }
        else if (guideNum == 7 && listShown && IsOpen(Nav?.UpgradeGeneral)) Enter(8);

        if (MusteriHizmetleri.Urunler.Count > 0 && guideNum == 8 && s0.upgradeSayisi > 5 && _genelupgbtn is { ActiveSelf: true }) Enter(9);
        if (guideNum == 9 && _arrow is { ActiveInHierarchy: true }) Enter(10);
        if (guideNum == 10 && IsOpen(Nav?.Gecis)) Enter(Island1Done);
    }

    private void PointAtList()
    {
        if (_genelupgbtn?.Get<UiElement>() is { } b) _guidecircle?.Point(b);
        _guidecircle?.Say(GameText.Get("guide_upgradelist"));
    }

    // ---- island 2 ----

    private void Island2Checks()
    {
        var s0 = S0;
        if (s0 == null || MusteriHizmetleri.Urunler.Count == 0) return;
        var page = GameManager.PageAcildi;

        if (s0.Kurulu && _powerups is not { ActiveSelf: true } && guideNum == 0) Enter(1);
        if (guideNum == 1 && GameManager.KazancBooster > 1 && _guidecircle?.Target != null) _guidecircle.Clear();
        if (s0.upgradeSayisi > 2 && guideNum == 1)
        {
            if (!chestver)
            {
                chestver = true;
                if (!GameSave.Store.KeyExists(TutorialSavedState.GiftKey)) GiveChests();
            }
            Enter(2);
        }
        var chests = GameManager.Chest_Normal + GameManager.Chest_Golden;
        if (guideNum == 2 && (IsOpen(Nav?.ChestArea) || chests == 0)) Enter(3);
        else if (guideNum == 3 && !page && !OwnsItem && chests > 0) Enter(2);
        if (guideNum == 3 && !page && OwnsItem) Enter(4);
        if (guideNum == 4 && IsOpen(Nav?.Kiyafet)) Enter(Island2Done);
    }

    /// <summary>
    /// The two gift chests, the mark that they were given and the step reached land in the save together, so a
    /// restart at any moment either has all of them or none: the gift is paid exactly once.
    /// </summary>
    private void GiveChests()
    {
        var s = GameSave.Store;
        using var batch = s.BeginBatch();
        GameManager.Chest_Normal += 2;
        s.SaveInt("ChestNormal", GameManager.Chest_Normal);
        s.SaveInt(TutorialSavedState.GiftKey, 1);
        guideNum = 2;
        s.SaveInt(TutorialSavedState.StepKey, 2);
    }

    // ---- steps ----

    /// <summary>Moves to a step: saves it, shows what it shows and points where it points.</summary>
    private void Enter(int step, bool save = true)
    {
        guideNum = step;
        if (_history.Count == 0 || _history[^1].Step != step)
        {
            _history.Add((step, World.Time.Time));
            Engine.Core.Log.Info($"Guide of island {Island}: step {step}.");
        }
        if (save) GameSave.Store.SaveInt(TutorialSavedState.StepKey, step);
        foreach (var o in HeldHere())
            if (o != null && ShownAt(o, step)) Release(o);
        if (Island == 1) GameManager.guidecamera = step <= 6;
        Show(step);
        if (step >= (Island == 1 ? Island1Done : Island2Done)) Finish();
    }

    private void Show(int step)
    {
        var p = _guidecircle;
        if (p == null) return;
        var s0 = S0;
        if (Island == 1)
        {
            switch (step)
            {
                case 0: p.NoPoint(); p.Say(GameText.Get("guide_welcome")); break;
                case 1: PointAtStand(s0); p.Say(GameText.Get("guide_buystand")); break;
                case 2: PointAt(upgcanvasinsahne?._buyBtn); p.Say(GameText.Get("guide_buybutton")); break;
                case 3: PointAtCounter(s0); p.Say(GameText.Get("guide_counter")); break;
                case 4: p.NoPoint(); p.Say(GameText.Get("guide_cooking"), 8); break;
                case 5: PointAtStand(s0); p.Say(GameText.Get("guide_levelstand")); break;
                case 6: PointAt(upgcanvasinsahne?._btn); p.Say(GameText.Get("guide_levelbutton")); break;
                case 7: p.NoPoint(); p.Say(GameText.Get("guide_keepgoing"), 7); break;
                case 9: PointAt(_sliderbottom?.Get<UiElement>()); p.Say(GameText.Get("guide_progress"), 9); break;
                case 10: PointAt(_arrow?.Get<UiElement>()); p.Say(GameText.Get("guide_nextisland")); break;
                default: p.Clear(); break;
            }
            return;
        }
        switch (step)
        {
            case 1 when GameManager.KazancBooster <= 1:
                PointAt(_powerups?.Get<UiElement>()); p.Say(GameText.Get("guide_powerups")); break;
            case 2: PointAt(_chestnormal?.Get<UiElement>()); p.Say(GameText.Get("guide_chests")); break;
            case 4: PointAt(_kiyafet?.Get<UiElement>()); p.Say(GameText.Get("guide_outfits")); break;
            default: p.Clear(); break;
        }
    }

    private void PointAt(UiElement? e)
    {
        if (e != null) _guidecircle?.Point(e);
        else _guidecircle?.NoPoint();
    }

    private void PointAtStand(Eklenti? s0)
    {
        if (s0 != null) _guidecircle?.Point(s0.Object, new Vector3(0, 1.2f, 0), 2.6f);
    }

    /// <summary>The counter waiting to be set up (the stand's first one when none waits).</summary>
    private void PointAtCounter(Eklenti? s0)
    {
        if (s0 == null) return;
        SceneObject? counter = null;
        for (var i = 1; i < s0.Object.ChildCount && counter == null; i++)
            if (s0.Object.GetChild(i).Get<Tezgah>() is { kurulumbekliyor: true } t) counter = t.Object;
        counter ??= s0.Object.ChildCount > 1 ? s0.Object.GetChild(1) : s0.Object;
        _guidecircle?.Point(counter, new Vector3(0, 0.7f, 0), 1.4f);
    }

    /// <summary>The guide's last step: the camera is free again and, on island 2, every button is there.</summary>
    private void Finish()
    {
        Finished = true;
        GameManager.guidecamera = false;
        _guidecircle?.Clear();
    }

    // ---- held-back HUD parts ----

    private void Hold(SceneObject? o)
    {
        if (o == null || _held.ContainsKey(o)) return;
        _held[o] = o.ActiveSelf;
        o.SetActive(false);
    }

    private void Release(SceneObject? o)
    {
        if (o == null || !_held.Remove(o, out var wanted)) return;
        o.SetActive(wanted);
    }

    /// <summary>A held part its own code showed meanwhile stays hidden until the guide shows it (and then shows).</summary>
    private void KeepHeld()
    {
        _shownMeanwhile.Clear();
        foreach (var (o, _) in _held)
            if (o.ActiveSelf) _shownMeanwhile.Add(o);
        foreach (var o in _shownMeanwhile)
        {
            _held[o] = true;
            o.SetActive(false);
        }
    }

    private readonly List<SceneObject> _shownMeanwhile = new();

    /// <summary>Whether the guide holds a HUD part back now.</summary>
    public bool Holds(SceneObject o) => _held.ContainsKey(o);
}
