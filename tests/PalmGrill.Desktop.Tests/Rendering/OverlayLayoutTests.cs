using System.Globalization;
using PalmGrill.Desktop.Hosting;
using PalmGrill.Desktop.Rendering;
using PalmGrill.Desktop.Tests.Support;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using Xunit.Abstractions;

namespace PalmGrill.Desktop.Tests.Rendering;

/// <summary>
/// The overlays of a crowded island, laid out exactly as the window lays them out (with the real font's widths):
/// every stand at its top level, every order point open, every employee at work. Each stand's counters keep clear of
/// the neighbouring stands and their counters; over a stretch of play no two overlays of different things ever cross
/// at 540×960, and nothing the player reads is left out or carried far from what it belongs to.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class OverlayLayoutTests
{
    private readonly RaylibSession _window;
    private readonly ITestOutputHelper _out;

    public OverlayLayoutTests(RaylibSession window, ITestOutputHelper output)
    {
        _window = window;
        _out = output;
    }

    /// <summary>
    /// How far from its look each kind may be carried, in virtual pixels: a tip's amount may stand above the bubble of
    /// its own queue (two dishes high), a bar or a dish only a little aside.
    /// </summary>
    private static float MaxLift(OverlayKind kind) => kind switch
    {
        OverlayKind.Order => 120f,
        OverlayKind.TipAmount => 200f,
        OverlayKind.Bar => 120f,
        OverlayKind.Carry => 80f,
        _ => 200f,
    };

    public static TheoryData<int> Islands() => new(Enumerable.Range(1, IslandTemplates.IslandCount));

    [XvfbTheory]
    [MemberData(nameof(Islands))]
    public void No_two_overlays_of_a_full_island_ever_cross(int island)
    {
        _window.Run(fonts =>
        {
            var (host, dir) = FullIslandHost.Start(island, fonts);
            try
            {
                host.RunSeconds(30);
                var standProblems = CountersApartFromOtherStands(host);
                var looks = new List<Visual>();
                var overlays = new WorldOverlays();
                var problems = new List<string>(standProblems);
                var seen = new Dictionary<OverlayKind, (int Count, float MaxLift, int Hidden)>();
                for (var sample = 0; sample < 160; sample++)
                {
                    host.RunFrames(5);
                    looks.Clear();
                    host.World.FindLive(looks);
                    var cam = host.World.Pointer.MainCamera!;
                    var time = host.World.Time.Time;
                    overlays.Collect(looks, cam, time, (float)time, fonts);
                    var shown = overlays.Blocks.Where(b => b.Solid && !b.Hidden).ToList();
                    foreach (var b in overlays.Blocks.Where(b => b.Solid))
                    {
                        var (count, max, hidden) = seen.GetValueOrDefault(b.Kind);
                        seen[b.Kind] = (count + 1, MathF.Max(max, b.Moved), hidden + (b.Hidden ? 1 : 0));
                        if (b.Hidden && !b.MayHide) problems.Add($"t={time:0.0}: a {b.Kind} was left out");
                        if (!b.Hidden && b.Moved > MaxLift(b.Kind))
                        {
                            problems.Add(string.Create(CultureInfo.InvariantCulture, $"t={time:0.0}: a {b.Kind} {R(b.Natural)} was carried {b.Moved:0} px from its {b.Look.Object.Name}"));
                            foreach (var o in overlays.Blocks.Where(o => o.Solid && !o.Hidden && o != b && OverlayLayout.Crosses(o.Placed, b.Natural)))
                                problems.Add(string.Create(CultureInfo.InvariantCulture, $"    over {o.Kind} {R(o.Placed)} lift {o.Lift:0} prio {o.Priority}"));
                        }
                    }
                    for (var i = 0; i < shown.Count; i++)
                        for (var j = i + 1; j < shown.Count; j++)
                        {
                            var (a, c) = (shown[i], shown[j]);
                            if (ReferenceEquals(a.Look, c.Look)) continue;
                            if (Touch(a.Placed, c.Placed))
                                problems.Add(string.Create(CultureInfo.InvariantCulture, $"t={time:0.0}: {a.Kind} {R(a.Placed)} meets {c.Kind} {R(c.Placed)}"));
                        }
                }
                foreach (var (kind, (count, max, hidden)) in seen.OrderBy(k => k.Key))
                    _out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kind,-10} {count,5} shown-or-left, highest lift {max,4:0} px, left out {hidden}"));
                // a full island shows these within the stretch (ships bring their customers slower, so tips and
                // payments are only asked of the crowded islands); a layout that drops them would pass for the wrong reason
                var expected = island is 7 or 14
                    ? new[] { OverlayKind.StandDish, OverlayKind.Order, OverlayKind.TipAmount, OverlayKind.Paid, OverlayKind.Bar, OverlayKind.Carry }
                    : new[] { OverlayKind.StandDish, OverlayKind.Order, OverlayKind.Bar };
                foreach (var kind in expected)
                    Assert.True(seen.ContainsKey(kind), $"no {kind} was seen on island {island}");
                Assert.True(problems.Count == 0, $"{problems.Count} problem(s) on island {island}:\n" + string.Join("\n", problems.Take(40)));
            }
            finally
            {
                GameBootstrap.Shutdown();
                try { Directory.Delete(dir, true); } catch (IOException) { }
            }
        });
    }

    /// <summary>
    /// The screen gap, in virtual pixels, that keeps a stand's counters plainly its own: no counter comes this close to a
    /// neighbouring stand or to one of its counters.
    /// </summary>
    private const float CounterGap = 12f;

    /// <summary>Each stand with its counters, as they stand on the screen: a counter never meets another stand's.</summary>
    private static List<string> CountersApartFromOtherStands(HeadlessHost host)
    {
        var problems = new List<string>();
        var cam = host.World.Pointer.MainCamera!;
        var looks = new List<Visual>();
        host.World.FindLive(looks);
        var parts = looks.Where(v => v.Kind is "stand" or "counter")
            .Select(v => (Stand: v.Object.GetInParent<Game.Restaurant.Eklenti>()!, v.Kind, Box: ScreenBox(v, cam)))
            .ToList();
        Assert.True(parts.Count(p => p.Kind == "counter") >= GameManager.UpgradeBolgeler.Count, "the full island shows fewer counters than stands");
        foreach (var c in parts.Where(p => p.Kind == "counter"))
            foreach (var o in parts.Where(o => !ReferenceEquals(o.Stand, c.Stand)))
                if (Near(c.Box, o.Box, CounterGap))
                    problems.Add($"a counter of {c.Stand.Object.Name} {R(c.Box)} meets the {o.Kind} of {o.Stand.Object.Name} {R(o.Box)}");
        return problems;
    }

    /// <summary>The screen rectangle around a look's box (standing on its origin, as the painter draws it).</summary>
    private static RectF ScreenBox(Visual v, Engine.Rendering.OrthoCamera cam)
    {
        var (minX, minY, maxX, maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        var half = v.Size / 2;
        for (var i = 0; i < 8; i++)
        {
            var corner = new System.Numerics.Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? 0 : v.Size.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = cam.WorldToScreen(v.Object.TransformPoint(corner));
            (minX, minY, maxX, maxY) = (MathF.Min(minX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxX, p.X), MathF.Max(maxY, p.Y));
        }
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    private static bool Near(RectF a, RectF b, float gap) =>
        a.X < b.Right + gap && b.X < a.Right + gap && a.Y < b.Bottom + gap && b.Y < a.Bottom + gap;

    /// <summary>Two boxes overlap, or come so close that they touch (less than 2 px apart).</summary>
    private static bool Touch(RectF a, RectF b) =>
        a.X < b.Right + 2 && b.X < a.Right + 2 && a.Y < b.Bottom + 2 && b.Y < a.Bottom + 2;

    private static string R(RectF r) => string.Create(CultureInfo.InvariantCulture, $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})");
}
