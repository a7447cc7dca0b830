using System.Collections;
using System.Numerics;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Sim;

/// <summary>
/// A sensible player for the simulator. It only looks at the screen's state and acts through the pointer,
/// exactly as a player would: tap a stand, tap the panel's buttons, hold the upgrade button, open the
/// upgrade page and tap its rows, tap tip jars and placeholders, drag the camera to see things.
/// </summary>
public sealed class PlayerBot
{
    private readonly HeadlessHost _host;
    private IEnumerator? _plan;
    private float _think;

    public PlayerBot(HeadlessHost host) => _host = host;

    private World World => _host.World;

    /// <summary>Purchases made (stands, levels, rows) and when the last one happened.</summary>
    public int Purchases { get; private set; }
    public double LastPurchaseTime { get; private set; }
    public double LongestGap { get; private set; }

    /// <summary>Whether the last few levels have started (gaps there do not count).</summary>
    public bool Endgame { get; private set; }

    /// <summary>Runs one frame: the bot sets the pointer, then the world steps.</summary>
    public void Frame()
    {
        if (_plan != null)
        {
            if (!_plan.MoveNext()) _plan = null;
        }
        else
        {
            _think -= _host.FrameSeconds;
            if (_think <= 0)
            {
                _think = 0.5f;
                _plan = Decide();
                if (_plan != null && !_plan.MoveNext()) _plan = null;
            }
        }
        _host.Frame();
    }

    private void Bought()
    {
        Purchases++;
        var now = World.Time.Time;
        if (!Endgame) LongestGap = Math.Max(LongestGap, now - LastPurchaseTime);
        LastPurchaseTime = now;
    }

    private OrthoCamera? Camera => World.Pointer.MainCamera;

    private static bool Ready => GameManager.Instance is { IslandReady: true } && !GameManager.loading;

    /// <summary>Picks the next thing to do, or null to wait.</summary>
    private IEnumerator? Decide()
    {
        if (!Ready || Camera == null) return null;
        UpdateEndgame();
        var panel = GameManager.Instance!._upgui;
        if (panel is { IsLive: true }) return Close(panel._closeBtn?.Get<UiButton>());
        if (GameManager.PageAcildi) return ClosePages();

        // set-up taps cost nothing and unlock work
        foreach (var e in GameManager.UpgradeBolgeler)
            if (e.IsLive && e.Kurulu && e.acilacakTezgahvar) return TapWorld(e.Object.Position + new Vector3(0, 1.2f, 0));
        if (CalisanManager.CalisanlarStatic is { } staff)
            foreach (var c in staff.Children)
                if (c.ActiveInHierarchy && c.Get<Calisan>() is { kurulu: false } w) return TapWorld(w.Object.Position + new Vector3(0, 0.9f, 0));

        // money lying in a jar
        foreach (var op in GameManager.SiparisNoktalari)
        {
            if (!op.ActiveInHierarchy) continue;
            var jar = op.FindChild("Kasa/Tip");
            if (jar is { ActiveInHierarchy: true } && jar.Get<Tip>() is { alindi: false, TipKazanc: > 0 } tip && tip.TipKazanc >= GameManager.Para * 0.02)
                return TapWorld(jar.Position + new Vector3(0, 0.3f, 0));
        }

        // a new stand first, then the upgrade list when a row is affordable, then the cheapest level
        var stand = GameManager.UpgradeBolgeler.FirstOrDefault(e => e.IsLive && e.IsSetUp && !e.Kurulu);
        if (stand != null && GameManager.Para >= stand.SatinAlmaFiyati) return BuyStand(stand);
        if (GameManager.Para >= CanvasJobs.ilkfiyatyeterli && UpgradeAllParent.sira < RowCount) return BuyRows();
        var best = CheapestLevel(affordableOnly: true);
        if (best == null) return null;
        // a stand waiting to be bought soon is worth saving for
        if (stand != null && stand.SatinAlmaFiyati < best.Fiyat() * 4) return null;
        return Upgrade(best);
    }

    private static int RowCount => GameManager.Instance?.UrunlerParent?.Parent?.Get<LevelManager>()?.fadeOperations.Length ?? 0;

    private void UpdateEndgame()
    {
        var max = GameManager.MaksimumUpgradeSayisi;
        var total = GameManager.UpgradeBolgeler.Count * max;
        var levels = GameManager.UpgradeBolgeler.Sum(e => e.upgradeSayisi);
        Endgame = total > 0 && levels >= total - Math.Max(3, GameManager.UpgradeBolgeler.Count * 2);
    }

    /// <summary>The level that buys the most income for its price (among those the money covers, if asked).</summary>
    private static Eklenti? CheapestLevel(bool affordableOnly = false)
    {
        Eklenti? best = null;
        var price = double.MaxValue;
        foreach (var e in GameManager.UpgradeBolgeler)
        {
            if (!e.IsLive || !e.Kurulu || e.upgradeSayisi >= GameManager.MaksimumUpgradeSayisi) continue;
            if (affordableOnly && GameManager.Para < e.Fiyat()) continue;
            // value for money: what a level costs against what the stand earns per second
            var earn = e.KazandirdigiPara(true) / (e.Cooldown(false, 0) + 10);
            var score = e.Fiyat() / Math.Max(earn, 1e-9);
            if (score < price) { price = score; best = e; }
        }
        return best;
    }

    /// <summary>True when every stand is at the island's top level.</summary>
    public static bool IslandComplete =>
        GameManager.UpgradeBolgeler.Count > 0 && GameManager.UpgradeBolgeler.All(e => e.Kurulu && e.upgradeSayisi >= GameManager.MaksimumUpgradeSayisi);

    // ---- pointer actions ----

    private IEnumerator Press(Vector2 at, int frames)
    {
        World.Input.SetPointer(at, true);
        for (var i = 0; i < frames; i++) yield return null;
        World.Input.SetPointer(at, false);
        yield return null;
    }

    private IEnumerator Wait(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds * _host.FrameRate);
        for (var i = 0; i < frames; i++) yield return null;
    }

    /// <summary>Brings a world point into the middle part of the screen by dragging the island.</summary>
    private IEnumerator Show(Vector3 world)
    {
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var s = Camera!.WorldToScreen(world);
            if (s.X > 120 && s.X < 960 && s.Y > 330 && s.Y < 1560) yield break;
            var from = new Vector2(540, 1000);
            var want = new Vector2(540, 940);
            var delta = new Vector2(s.X, s.Y) - want;
            var to = from - delta * 0.9f;
            to = Vector2.Clamp(to, new Vector2(60, 260), new Vector2(1020, 1800));
            World.Input.SetPointer(from, true);
            yield return null;
            for (var k = 1; k <= 8; k++)
            {
                World.Input.SetPointer(Vector2.Lerp(from, to, k / 8f), true);
                yield return null;
            }
            World.Input.SetPointer(to, false);
            yield return null;
            foreach (var _ in Iterate(Wait(0.9f))) yield return null;
        }
    }

    private static IEnumerable<object?> Iterate(IEnumerator e)
    {
        while (e.MoveNext()) yield return e.Current;
    }

    private IEnumerator TapWorld(Vector3 world)
    {
        foreach (var _ in Iterate(Show(world))) yield return null;
        var s = Camera!.WorldToScreen(world);
        foreach (var _ in Iterate(Press(new Vector2(s.X, s.Y), 1))) yield return null;
        foreach (var _ in Iterate(Wait(0.35f))) yield return null;
    }

    private IEnumerator TapUi(UiElement? e)
    {
        if (e == null || !e.IsLive) yield break;
        foreach (var _ in Iterate(Press(e.Rect.Center, 1))) yield return null;
        foreach (var _ in Iterate(Wait(0.15f))) yield return null;
    }

    private IEnumerator Close(UiButton? close)
    {
        foreach (var _ in Iterate(TapUi(close))) yield return null;
        foreach (var _ in Iterate(Wait(0.3f))) yield return null;
    }

    private IEnumerator ClosePages()
    {
        var nav = PageReferences.Instance;
        if (nav?.KaynakYok is { ActiveSelf: true } k) foreach (var _ in Iterate(TapUi(k.FindDescendant("close")?.Get<UiButton>()))) yield return null;
        foreach (var page in new[] { nav?.UpgradeGeneral, nav?.Permanents })
            if (page is { ActiveSelf: true }) foreach (var _ in Iterate(TapUi(page.FindDescendant("close")?.Get<UiButton>()))) yield return null;
        foreach (var _ in Iterate(Wait(0.3f))) yield return null;
    }

    private IEnumerator OpenPanel(Eklenti e)
    {
        foreach (var _ in Iterate(TapWorld(e.Object.Position + new Vector3(0, 1.2f, 0)))) yield return null;
    }

    private IEnumerator BuyStand(Eklenti e)
    {
        foreach (var _ in Iterate(OpenPanel(e))) yield return null;
        var panel = GameManager.Instance!._upgui!;
        if (!panel.IsLive || panel._bagli != e) yield break;
        var before = e.Kurulu;
        foreach (var _ in Iterate(TapUi(panel._buyBtn))) yield return null;
        if (!before && e.Kurulu) Bought();
        foreach (var _ in Iterate(Wait(0.4f))) yield return null;
    }

    private IEnumerator Upgrade(Eklenti e)
    {
        foreach (var _ in Iterate(OpenPanel(e))) yield return null;
        var panel = GameManager.Instance!._upgui!;
        if (!panel.IsLive || panel._bagli != e || panel._btn == null) yield break;
        // hold the button while the levels stay affordable and this stand stays the best buy
        var at = panel._btn.Rect.Center;
        World.Input.SetPointer(at, true);
        yield return null;
        var start = e.upgradeSayisi;
        var held = 0;
        while (held < _host.FrameRate * 8)
        {
            held++;
            var level = e.upgradeSayisi;
            yield return null;
            if (e.upgradeSayisi != level) Bought();
            if (e.upgradeSayisi >= GameManager.MaksimumUpgradeSayisi || GameManager.Para < e.Fiyat()) break;
            if (e.upgradeSayisi - start >= 3 && CheapestLevel(affordableOnly: true) != e) break;
        }
        World.Input.SetPointer(at, false);
        yield return null;
        foreach (var _ in Iterate(Close(panel._closeBtn?.Get<UiButton>()))) yield return null;
    }

    private IEnumerator BuyRows()
    {
        var hud = World.Find("btnUpgrades")?.Get<UiButton>();
        foreach (var _ in Iterate(TapUi(hud))) yield return null;
        foreach (var _ in Iterate(Wait(0.8f))) yield return null; // the list arranges itself on first show
        var list = PageReferences.Instance?.UpgradeGeneral?.Get<UpgradeAllParent>();
        for (var guard = 0; list != null && guard < 40; guard++)
        {
            var row = list.Rows.FirstOrDefault(r => r.IsLive && !r.alindi && r.fiyat <= GameManager.Para);
            if (row == null || row._btn == null) break;
            if (!list._view!.IsVisible(row._btn.Rect)) break;
            var before = UpgradeAllParent.sira;
            foreach (var _ in Iterate(TapUi(row._btn))) yield return null;
            if (UpgradeAllParent.sira != before) Bought();
            foreach (var _ in Iterate(Wait(0.3f))) yield return null;
        }
        foreach (var _ in Iterate(ClosePages())) yield return null;
    }
}
