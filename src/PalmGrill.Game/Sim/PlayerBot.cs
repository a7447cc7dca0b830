using System.Collections;
using System.Numerics;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Sim.Skills;

namespace PalmGrill.Game.Sim;

/// <summary>
/// A sensible player for the simulator. It only looks at the screen's state and acts through the pointer,
/// exactly as a player would: tap a stand, tap the panel's buttons, hold the upgrade button, open a page and tap
/// its rows, tap tip jars and placeholders, drag the camera to see things. What it does is a list of skills.
/// </summary>
public sealed class PlayerBot
{
    private readonly HeadlessHost _host;
    private IEnumerator? _plan;
    private float _think;

    /// <param name="skills">The skills of an earlier bot to go on with (a new session of the same player), or null for fresh ones.</param>
    /// <param name="without">Names of skills to leave out (the simulator measures what a feature is worth so).</param>
    public PlayerBot(HeadlessHost host, IReadOnlyList<BotSkill>? skills = null, IReadOnlyCollection<string>? without = null)
    {
        _host = host;
        Skills = skills ??
        [
            new MoveSkill(),
            new SetUpSkill(),
            new OfflineSkill(),
            new DailyGiftSkill(),
            new OfferSkill(),
            new BoostSkill(),
            new PromotionSkill(),
            new TipSkill(),
            new OutfitSkill(),
            new MissionSkill(),
            new FeedSkill(),
            new ConsentSkill(),
            new RatingSkill(),
            new StandSkill(),
            new UpgradeListSkill(),
            new LevelSkill(),
            new GuideSkill(),
            new CloudSkill(),
            new PermanentSkill(),
            new ShopSkill(),
            new FishingSkill(),
        ];
        SkillNames = [.. Skills.Select(s => s.Name)];
        if (without is { Count: > 0 }) Skills = [.. Skills.Where(s => !without.Contains(s.Name, StringComparer.OrdinalIgnoreCase))];
    }

    /// <summary>The names of every skill the bot knows, left out or not.</summary>
    public IReadOnlyList<string> SkillNames { get; }

    /// <summary>The bot's skills in the order it asks them; the first with a plan acts.</summary>
    public IReadOnlyList<BotSkill> Skills { get; }

    public HeadlessHost Host => _host;

    public World World => _host.World;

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

    /// <summary>The longest wait between two purchases on each island played (before its last levels).</summary>
    public IReadOnlyDictionary<int, double> LongestGapOn => _gapOn;

    private readonly Dictionary<int, double> _gapOn = [];
    private int _purchaseIsland;

    /// <summary>A skill made a purchase (for the gap statistics).</summary>
    public void Bought()
    {
        Purchases++;
        var now = World.Time.Time;
        var island = GameManager.BulunduguBolum;
        // the wait across a move (the last levels of one island, the move) is not a wait on the next island
        if (!Endgame && island == _purchaseIsland)
        {
            LongestGap = Math.Max(LongestGap, now - LastPurchaseTime);
            _gapOn[island] = Math.Max(_gapOn.GetValueOrDefault(island), now - LastPurchaseTime);
        }
        _purchaseIsland = island;
        LastPurchaseTime = now;
    }

    public OrthoCamera? Camera => World.Pointer.MainCamera;

    public static bool Ready => GameManager.Instance is { IslandReady: true } && !GameManager.loading;

    /// <summary>Picks the next thing to do, or null to wait.</summary>
    private IEnumerator? Decide()
    {
        if (!Ready || Camera == null) return null;
        UpdateEndgame();
        var panel = GameManager.Instance!._upgui;
        if (panel is { IsLive: true }) return Close(panel._closeBtn?.Get<UiButton>());
        if (GameManager.PageAcildi) return AnswerPage() ?? ClosePages();
        foreach (var skill in Skills)
            if (skill.Decide(this) is { } plan) return plan;
        return null;
    }

    /// <summary>A page is open: the first skill that knows it answers it (the collect panel has no close button).</summary>
    private IEnumerator? AnswerPage()
    {
        foreach (var skill in Skills)
            if (skill.DecideOnPage(this) is { } plan) return plan;
        return null;
    }

    /// <summary>Each skill's lines for the simulator's report.</summary>
    public void Report(TextWriter output)
    {
        foreach (var skill in Skills) skill.Report(output);
    }

    private void UpdateEndgame()
    {
        var max = GameManager.MaksimumUpgradeSayisi;
        var total = GameManager.UpgradeBolgeler.Count * max;
        var levels = GameManager.UpgradeBolgeler.Sum(e => e.upgradeSayisi);
        Endgame = total > 0 && levels >= total - Math.Max(3, GameManager.UpgradeBolgeler.Count * 2);
    }

    /// <summary>The level that buys the most income for its price (among those the money covers, if asked).</summary>
    public static Eklenti? CheapestLevel(bool affordableOnly = false)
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

    // ---- pointer actions, for the skills ----

    public IEnumerator Press(Vector2 at, int frames)
    {
        World.Input.SetPointer(at, true);
        for (var i = 0; i < frames; i++) yield return null;
        World.Input.SetPointer(at, false);
        yield return null;
    }

    /// <summary>Drags from a point by an offset over a few frames and holds still before letting go, so a list
    /// follows the finger without gliding on.</summary>
    public IEnumerator Drag(Vector2 from, Vector2 by)
    {
        World.Input.SetPointer(from, true);
        yield return null;
        for (var k = 1; k <= 8; k++)
        {
            World.Input.SetPointer(from + by * (k / 8f), true);
            yield return null;
        }
        for (var k = 0; k < 6; k++) yield return null;
        World.Input.SetPointer(from + by, false);
        yield return null;
    }

    public IEnumerator Wait(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds * _host.FrameRate);
        for (var i = 0; i < frames; i++) yield return null;
    }

    /// <summary>Brings a world point into the middle part of the screen, clear of the HUD's buttons, by dragging the island.</summary>
    public IEnumerator Show(Vector3 world)
    {
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var s = Camera!.WorldToScreen(world);
            // a point under a HUD button is not in view either: the tap would press the button
            if (s.X > 120 && s.X < 960 && s.Y > 330 && s.Y < 1560 && World.Pointer.PickUi(new Vector2(s.X, s.Y)) == null) yield break;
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

    /// <summary>Runs a plan inside another: <c>foreach (var _ in PlayerBot.Iterate(plan)) yield return null;</c></summary>
    public static IEnumerable<object?> Iterate(IEnumerator e)
    {
        while (e.MoveNext()) yield return e.Current;
    }

    public IEnumerator TapWorld(Vector3 world)
    {
        foreach (var _ in Iterate(Show(world))) yield return null;
        var s = Camera!.WorldToScreen(world);
        foreach (var _ in Iterate(Press(new Vector2(s.X, s.Y), 1))) yield return null;
        foreach (var _ in Iterate(Wait(0.35f))) yield return null;
    }

    public IEnumerator TapUi(UiElement? e)
    {
        if (e == null || !e.IsLive) yield break;
        foreach (var _ in Iterate(Press(e.Rect.Center, 1))) yield return null;
        foreach (var _ in Iterate(Wait(0.15f))) yield return null;
    }

    public IEnumerator Close(UiButton? close)
    {
        foreach (var _ in Iterate(TapUi(close))) yield return null;
        foreach (var _ in Iterate(Wait(0.3f))) yield return null;
    }

    /// <summary>Closes whatever page is open through its own close button.</summary>
    public IEnumerator ClosePages()
    {
        var nav = PageReferences.Instance;
        if (nav?.KaynakYok is { ActiveSelf: true } k) foreach (var _ in Iterate(TapUi(k.FindDescendant("close")?.Get<UiButton>()))) yield return null;
        if (nav != null)
            foreach (var page in nav.Object.Children)
                if (page.ActiveSelf && page.FindDescendant("close")?.Get<UiButton>() is { IsLive: true } close)
                    foreach (var _ in Iterate(TapUi(close))) yield return null;
        foreach (var _ in Iterate(Wait(0.3f))) yield return null;
    }

    public IEnumerator OpenPanel(Eklenti e)
    {
        foreach (var _ in Iterate(TapWorld(e.Object.Position + new Vector3(0, 1.2f, 0)))) yield return null;
    }

    /// <summary>Taps a HUD button by its scene name.</summary>
    public IEnumerator TapHud(string name)
    {
        foreach (var _ in Iterate(TapUi(World.Find(name)?.Get<UiButton>()))) yield return null;
    }
}
