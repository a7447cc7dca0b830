using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Missions;

/// <summary>
/// The missions page: the current group's four missions, how many of them are collected, the group's reward once
/// all four are, and a note when every group of the island is done. Its class-level counters are read and written
/// by the restaurant and the save tick.
/// </summary>
public class GorevlerUi : Behaviour
{
    /// <summary>Dishes delivered (the missions' sales counter), saved under "ToplamSatisSayisi".</summary>
    public static int Hizmetverileninsansayisi;

    /// <summary>Current mission group, saved under "GorevSirasi".</summary>
    public static int GorevSirasi;

    /// <summary>What a group's reward gives: normal chests, crystals, fishing loot rights.</summary>
    public const int RewardChests = 2, RewardCrystals = GorevIcerik.GroupRewardCrystals, RewardLoot = 5;

    /// <summary>Holder of the groups: child g holds the four rows of group g.</summary>
    public SceneObject? _Gorevler;
    /// <summary>Missions collected in the current group, out of 4.</summary>
    public UiSlider? _totalslider;
    public UiButton? _btnReward;
    public SceneObject? _tumgorevlertamamlandi;
    /// <summary>The badge on the HUD's missions button: a reward is waiting.</summary>
    public SceneObject? _goreviconshine;
    public SceneObject? _effectcollected;
    /// <summary>The current group's header and reward panel (hidden once every group is done).</summary>
    public SceneObject? _groupPanel, _rewardPanel;
    public UiLabel? _title, _subtitle, _count, _set, _rewardTitle, _bitti, _hazirText;
    /// <summary>Shown where the rows were once all four are collected: the reward below waits.</summary>
    public SceneObject? _hazir;
    public PageReferences? _nav;

    private float _effectAge = 99f;

    /// <summary>Seconds the rows keep their places after a collect, so a quick second tap never lands on the row sliding up.</summary>
    public const float RowsSettle = 0.4f;

    private float _sinceCollect = 99f;

    public static void Reset()
    {
        Hizmetverileninsansayisi = 0;
        GorevSirasi = 0;
    }

    /// <summary>Reads the counters the main scene starts with; a bad value reads as the nearest sound one.</summary>
    public static void LoadCounters(Engine.Save.SaveStore s)
    {
        Hizmetverileninsansayisi = SaveCheck.AtLeast("ToplamSatisSayisi", s.LoadInt("ToplamSatisSayisi", 0), 0);
        GorevSirasi = SaveCheck.AtLeast("GorevSirasi", s.LoadInt("GorevSirasi", 0), 0);
    }

    /// <summary>Row <paramref name="i"/> of group <paramref name="g"/> (both from 0), or none.</summary>
    public GorevTekli? Row(int g, int i) =>
        _Gorevler != null && g >= 0 && g < _Gorevler.ChildCount && _Gorevler.GetChild(g) is { } group && i >= 0 && i < group.ChildCount
            ? group.GetChild(i).Get<GorevTekli>() : null;

    private IEnumerable<GorevTekli> CurrentRows()
    {
        for (var i = 0; i < GorevVerisi.PerGroup; i++)
            if (Row(GorevSirasi, i) is { } row) yield return row;
    }

    private static bool GroupOpen => GorevSirasi < GameManager.MaksGorevSayisi;

    /// <summary>Missions of the current group collected so far, read from the rows' marks in the save.</summary>
    public int CollectedCount()
    {
        var n = 0;
        for (var p = 0; p < GorevVerisi.PerGroup; p++)
            if (GameSave.Store.LoadInt(CollectedKeys[p], 0) == 1) n++;
        return n;
    }

    // the rows' marks ("GorevTamamlandi" + place), read at every save tick
    private static readonly string[] CollectedKeys =
        [.. Enumerable.Range(0, GorevVerisi.PerGroup).Select(static p => "GorevTamamlandi" + p.ToString(CultureInfo.InvariantCulture))];

    /// <summary>Every group of the island is done, or a group's four missions are collected and its reward waits.</summary>
    public bool RewardReady => GroupOpen && CollectedCount() >= GorevVerisi.PerGroup;

    protected override void OnCreate() => FillTexts();

    /// <summary>The page opens: the current group, its count, and the badge goes (the player is looking).</summary>
    protected override void OnEnable()
    {
        FillTexts();
        if (_totalslider != null) _totalslider.MaxValue = GorevVerisi.PerGroup;
        _goreviconshine?.SetActive(false);
        _effectAge = 99f;
        _effectcollected?.SetActive(false);
        OpenContent();
    }

    private void FillTexts()
    {
        if (_title != null) _title.Text = GameText.Get("Gorevlertitle");
        if (_subtitle != null) _subtitle.Text = GameText.Get("Gorevlersubtitle");
        if (_btnReward != null) Ui.LabelOf(_btnReward).Text = GameText.Get("Gorevlertopla");
        if (_bitti != null) _bitti.Text = GameText.Get("Gorevlerbitti");
        if (_rewardTitle != null) _rewardTitle.Text = GameText.Get("gorevodul");
        if (_hazirText != null) _hazirText.Text = GameText.Get("gorevhazir");
    }

    /// <summary>Shows the current group only, or the all-done note once every group is done.</summary>
    public void OpenContent()
    {
        var groups = GameManager.MaksGorevSayisi;
        if (_Gorevler != null)
            for (var g = 0; g < _Gorevler.ChildCount; g++) _Gorevler.GetChild(g).SetActive(g < groups && g == GorevSirasi);
        var done = GorevSirasi >= groups;
        _tumgorevlertamamlandi?.SetActive(done && IslandMissionsKnown);
        _groupPanel?.SetActive(!done);
        _rewardPanel?.SetActive(!done);
        if (!done)
            foreach (var row in CurrentRows()) row.Goster();
        _sinceCollect = 99f;
        Arrange();
        BiriCollectlendi();
        if (_set != null)
            _set.Text = GameText.Get("gorevseti")
                .Replace("{0}", Math.Min(GorevSirasi + 1, Math.Max(groups, 1)).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace("{1}", groups.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>The island's mission list has been handed over (until then the page shows no note of being done).</summary>
    private bool IslandMissionsKnown => GameManager.Instance?.UrunlerParent?.Parent?.Get<GorevList>() is not { Kuruldu: false };

    /// <summary>A row was collected (or the page reopened): the count and its bar follow the rows' marks.</summary>
    public void BiriCollectlendi()
    {
        _sinceCollect = 0;
        var n = GroupOpen ? CollectedCount() : 0;
        if (_totalslider != null)
        {
            _totalslider.MaxValue = GorevVerisi.PerGroup;
            _totalslider.Value = n;
        }
        if (_count != null) _count.Text = n.ToString(CultureInfo.InvariantCulture) + "/" + GorevVerisi.PerGroup.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnUpdate()
    {
        // a page covers the restaurant for as long as it shows
        GameManager.PageAcildi = true;
        var ready = RewardReady;
        if (_btnReward != null && _btnReward.Object.ActiveSelf != ready) _btnReward.Object.SetActive(ready);
        if (_hazir != null && _hazir.ActiveSelf != ready) _hazir.SetActive(ready);
        _effectAge += Time.DeltaTime;
        _sinceCollect += Time.DeltaTime;
        if (_sinceCollect > RowsSettle && !World.Input.IsDown) Arrange();
        if (_effectcollected is { ActiveSelf: true } fx)
        {
            if (_effectAge > 0.7f) fx.SetActive(false);
            else if (fx.Get<UiElement>() is { } e) e.Scale = 0.6f + Math.Min(1f, _effectAge / 0.25f) * 0.6f;
        }
    }

    /// <summary>The missions still to collect close up from the top of the list.</summary>
    private void Arrange()
    {
        var y = 0f;
        foreach (var row in CurrentRows())
        {
            if (!row.Object.ActiveSelf) continue;
            row.Offset = new Vector2(0, y);
            y += GorevlerPage.RowHeight;
        }
    }

    /// <summary>The group reward: the next group opens and the reward is paid, all in one write and only once.</summary>
    public void GetReward()
    {
        if (GorevSirasi >= GameManager.MaksGorevSayisi) return;
        // a second tap (the same frame, or after a restart) finds the marks cleared and pays nothing
        if (CollectedCount() < GorevVerisi.PerGroup) return;
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            for (var p = 0; p <= GorevVerisi.PerGroup; p++) s.SaveInt("GorevTamamlandi" + p.ToString(CultureInfo.InvariantCulture), 0);
            GorevSirasi += 1;
            s.SaveInt("GorevSirasi", GorevSirasi);
            GameManager.Chest_Normal += RewardChests;
            s.SaveInt("ChestNormal", GameManager.Chest_Normal);
            GameManager.Crystal += RewardCrystals;
            s.SaveInt("CRYSTAL", GameManager.Crystal);
            GameManager.BalikciLootHakki += RewardLoot;
            s.SaveInt("BalikciLootHakki", GameManager.BalikciLootHakki);
            s.SaveInt(GorevSayaclari.Kristal, s.LoadInt(GorevSayaclari.Kristal, 0) + RewardCrystals);
        }
        _btnReward?.Object.SetActive(false);
        SoundManager.instance?.RandomizeSfx(SoundManager._crystal);
        var from = _btnReward?.Rect.Center ?? World.Input.Position;
        for (var i = 0; i < 5; i++) EffectVer.EffectSendCrystal(from + new Vector2((i - 2) * 30, (i % 2) * 18));
        _effectAge = 0;
        _effectcollected?.SetActive(true);
        OpenContent();
    }

    /// <summary>
    /// The save tick's check: the badge on the HUD's button shows while a mission of the current group can be
    /// collected or the group's reward waits.
    /// </summary>
    public void CheckDataofQuestsForShine()
    {
        BadgeOnHud();
        if (_goreviconshine == null) return;
        var show = false;
        if (GroupOpen)
        {
            // the rows one by one, not through CurrentRows: this runs at every save tick
            for (var i = 0; i < GorevVerisi.PerGroup; i++)
            {
                if (Row(GorevSirasi, i) is not { } row) continue;
                row.DataGuncelle();
                if (row.HasData && !row.Collected && row.Ready) show = true;
            }
            if (CollectedCount() >= GorevVerisi.PerGroup) show = true;
        }
        // while the page is open the player sees it all already
        if (Object.ActiveInHierarchy) show = false;
        _goreviconshine.SetActive(show);
    }

    /// <summary>Puts the badge on the HUD's missions button, once the HUD has it.</summary>
    public void BadgeOnHud()
    {
        if (_goreviconshine != null && !_goreviconshine.IsDestroyed) return;
        if (World.Find(GorevlerPage.HudButton) is not { } button) return;
        var badge = Ui.Icon(button, "shine", "exclaim", Ui.TopRight, new Vector2(14, -14), new Vector2(66, 66));
        badge.Pivot = new Vector2(1, 0);
        _goreviconshine = badge.Object;
        _goreviconshine.SetActive(false);
    }

    /// <summary>The close button: the badge goes, and the page closes the way every page does.</summary>
    public void Closeit()
    {
        _goreviconshine?.SetActive(false);
        var nav = _nav ?? PageReferences.Instance;
        if (nav != null) nav.A_PageKapat();
        else
        {
            Object.SetActive(false);
            GameManager.PageAcildi = false;
            SoundManager.instance?.RandomizeSfx(SoundManager._close);
        }
    }
}
