using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.UI;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// Every 2D thing over the world for one frame, from the looks' view data: where each piece goes and how big it is,
/// grouped in blocks per look and laid out by <see cref="OverlayLayout"/>. It decides sizes and places only; the
/// painter draws what it finds here, so what a test lays out is what the window shows.
/// </summary>
public sealed class WorldOverlays
{
    // how long each one-shot effect plays, in seconds of world time
    public const float MilestoneSeconds = 1.6f, PaidSeconds = 1.3f, SparkleSeconds = 1.4f;

    // sizes of the pieces, in virtual pixels (1080×1920)
    public const float StandDishRadius = 62f, StandDishIcon = 96f;
    public const float TipFont = 34f, TipHeight = 54f, TipPad = 16f;
    public const float OrderCell = 82f, OrderIcon = 70f, OrderPad = 10f, OrderTail = 18f;
    public const float PaidFont = 32f;
    public const float CarryIcon = 60f, CarryFont = 30f;
    public const float BarWidth = 88f, BarHeight = 22f;

    // heights over a look's own point at which its overlays hang, in world units
    public const float OrderHeightOffset = -0.4f, StandDishLift = 0.35f, BarHeightOver = 2.4f, CarryHeightOver = 1.15f;
    public const float CaptionWidth = 380f, CaptionHeight = 100f;

    private readonly List<OverlayBlock> _pool = new();
    private readonly LabelLayouts _widths = new();
    private ITextMeasurer _measure = new SimpleTextMeasurer();
    private OrthoCamera _cam = null!;
    private double _now;
    private float _time;

    /// <summary>This frame's blocks, in the order of the looks.</summary>
    public List<OverlayBlock> Blocks { get; } = new();

    /// <summary>Finds the overlays of <paramref name="looks"/> seen through <paramref name="cam"/> and lays them out.</summary>
    public void Collect(IReadOnlyList<Visual> looks, OrthoCamera cam, double now, float time, ITextMeasurer measure)
    {
        Blocks.Clear();
        _cam = cam;
        _now = now;
        _time = time;
        if (!ReferenceEquals(_measure, measure)) _widths.Clear();
        _measure = measure;
        _widths.NewFrame();
        for (var i = 0; i < looks.Count; i++) Add(looks[i], i);
        OverlayLayout.Solve(Blocks);
    }

    /// <summary>
    /// Makes enough blocks for the most <paramref name="looks"/> (all of an island's, those waiting off stage too) can
    /// show at once: made when the island is, not one by one the first time a crowd of them shows together. Returns
    /// that number.
    /// </summary>
    public int Reserve(IReadOnlyList<Visual> looks)
    {
        var most = 0;
        for (var i = 0; i < looks.Count; i++) most += MostBlocks(looks[i].Kind);
        while (_pool.Count < most) _pool.Add(new OverlayBlock());
        Blocks.EnsureCapacity(most);
        // a label's width is asked for at most once per block, in this frame and the one before
        _widths.Reserve(most * 2);
        return most;
    }

    /// <summary>How many blocks a look of the kind shows at most in one frame (see <see cref="Add"/>).</summary>
    private static int MostBlocks(string kind) => kind switch
    {
        "employee" or "manager" => 3,
        "stand" or "forsale" or "dishicon" or "affordable" or "machine" or "placeholder" or "hire" or "tipjar" or "coinburst"
            or "sparkle" or "perfect" or "customer" or "order" or "payment" => 1,
        _ => 0,
    };

    private OverlayBlock Block(Visual look, int order, Vector3 anchor, int priority, bool solid = true, bool movable = true, bool mayHide = false,
        float maxLift = float.MaxValue, float maxNudge = 0f)
    {
        var depth = _cam.WorldToScreen(anchor).Z;
        if (Blocks.Count >= _pool.Count) _pool.Add(new OverlayBlock());
        var b = _pool[Blocks.Count].Reset(look, order, depth, priority, solid, movable, mayHide, maxLift, maxNudge);
        Blocks.Add(b);
        return b;
    }

    private Vector2 At(Vector3 world)
    {
        var s = _cam.WorldToScreen(world);
        return new Vector2(s.X, s.Y);
    }

    private static RectF Around(Vector2 c, float w, float h) => new(c.X - w / 2, c.Y - h / 2, w, h);

    /// <summary>The width of a short rich-text label (inline icons included) at a font size, kept once measured.</summary>
    public float TextWidth(ReadOnlySpan<char> text, float size, bool bold = true) =>
        _widths.Get(text, new TextKey(4000, size * 2, size, size, TextFit.Overflow, bold, Rgba.White, TextAlign.Center), _measure).Bounds.Width;

    // priorities: what stands still first, then what the player reads most; what may go from sight comes last
    private const int Fixed = 0, Orders = 1, Bars = 2, Tips = 3, Markers = 4, Carried = 5, Payments = 6, Remarks = 7, Effects = 9;

    private void Add(Visual v, int order)
    {
        var o = v.Object;
        var pos = o.Position;
        switch (v.Kind)
        {
            case "stand":
            {
                var t = v.EffectAge("milestone", _now);
                if (t < MilestoneSeconds)
                    Block(v, order, pos + new Vector3(0, 3.2f + t, 0), Effects, solid: false)
                        .Add(new OverlayPart(OverlayKind.Burst, Around(At(pos + new Vector3(0, 3.2f + t, 0)), 240, 200), t / MilestoneSeconds, "star"));
                return;
            }
            case "forsale":
            {
                var sign = At(pos + new Vector3(0, 1.2f, 0.3f));
                var dish = At(pos + new Vector3(0, 2.4f, 0));
                Block(v, order, pos + new Vector3(0, 1.2f, 0.3f), Fixed, movable: false)
                    .Add(new OverlayPart(OverlayKind.SalePrice, Around(sign, 220, 80)))
                    .Add(new OverlayPart(OverlayKind.SaleDish, Around(dish, 124, 124)));
                return;
            }
            case "dishicon":
            {
                // a little above where the stand keeps it: the bars of the cooks at its counters pass beneath
                var bob = 0.12f * MathF.Sin(_time * 2.2f + pos.X);
                var at = pos + new Vector3(0, StandDishLift + bob, 0);
                Block(v, order, at, Fixed, movable: false).Add(new OverlayPart(OverlayKind.StandDish, Around(At(at), StandDishRadius * 2, StandDishRadius * 2)));
                return;
            }
            case "affordable":
            {
                var bob = 0.25f * MathF.Abs(MathF.Sin(_time * 3.5f));
                var at = pos + new Vector3(0, bob, 0);
                Block(v, order, at, Fixed, movable: false).Add(new OverlayPart(OverlayKind.Affordable, Around(At(at), 80, 80)));
                return;
            }
            case "machine":
                if (v.Busy)
                {
                    var at = At(pos + new Vector3(0, 0.8f, 0));
                    Block(v, order, pos + new Vector3(0, 0.8f, 0), Effects, solid: false)
                        .Add(new OverlayPart(OverlayKind.Steam, new RectF(at.X - 40, at.Y - 130, 80, 140), _time * 1.3f + pos.X));
                }
                return;
            case "placeholder":
            {
                var at = pos + new Vector3(0, 0.9f, 0);
                var pulse = 1f + 0.08f * MathF.Sin(_time * 5f);
                Block(v, order, at, Fixed, movable: false).Add(new OverlayPart(OverlayKind.Plus, Around(At(at), 88 * pulse, 88 * pulse), pulse));
                return;
            }
            case "hire":
            {
                var at = pos + new Vector3(0, 2.7f, 0);
                var pulse = 1f + 0.08f * MathF.Sin(_time * 5f);
                Block(v, order, at, Fixed, movable: false).Add(new OverlayPart(OverlayKind.Plus, Around(At(at), 92 * pulse, 92 * pulse), pulse));
                return;
            }
            case "tipjar":
            {
                if (v.LabelChars.Length == 0) return;
                var bob = 0.08f * MathF.Sin(_time * 3f);
                // over the middle of its desk rather than the jar at the desk's end: a queue's column is narrow
                var desk = o.Parent?.Position ?? pos;
                var at = new Vector3(desk.X, pos.Y + 0.95f + bob, pos.Z);
                var w = MathF.Max(TipHeight * 1.6f, TextWidth(v.LabelChars, TipFont) + TipPad * 2);
                Block(v, order, at, Tips, maxNudge: 36).Add(new OverlayPart(OverlayKind.TipAmount, Around(At(at), w, TipHeight)));
                return;
            }
            case "coinburst":
            {
                var at = pos + new Vector3(0, 0.6f, 0);
                Block(v, order, at, Effects, solid: false).Add(new OverlayPart(OverlayKind.Burst, Around(At(at), 240, 200), (_time * 1.5f) % 1f, "coin"));
                return;
            }
            case "sparkle":
            {
                var at = pos + new Vector3(0, 0.8f, 0);
                var since = (float)(_now - v.ShownAt);
                Block(v, order, at, Effects, solid: false).Add(new OverlayPart(OverlayKind.Burst, Around(At(at), 240, 200), since / SparkleSeconds, "star"));
                return;
            }
            case "perfect":
                Block(v, order, pos, Effects, solid: false).Add(new OverlayPart(OverlayKind.Perfect, Around(At(pos), 200, 140), _time));
                return;
            case "customer":
            {
                if (v.Icon is not { } || v.Count <= 0) return;
                var bob = 0.14f * MathF.Sin(_time * 3f);
                var at = pos + new Vector3(0, 2.7f + bob, 0);
                var c = At(at);
                Block(v, order, at, Markers, maxNudge: 24).Add(new OverlayPart(OverlayKind.Marker, new RectF(c.X - 56, c.Y - 56, 112, 56 + 74)));
                return;
            }
            case "order":
            {
                if (v.Count <= 0 && v.Count2 <= 0) return;
                var dishes = (v.Count > 0 ? 1 : 0) + (v.Count2 > 0 ? 1 : 0);
                // the tail's tip just over the customer's head
                var at = pos + new Vector3(0, OrderHeightOffset, 0);
                var p = At(at);
                // a second dish sits under the first: the bubble grows up, not sideways into the next queue's
                var w = OrderCell + OrderPad * 2;
                var h = dishes * OrderCell + OrderPad * 2;
                Block(v, order, at, Orders).Add(new OverlayPart(OverlayKind.Order, new RectF(p.X - w / 2, p.Y - h, w, h + OrderTail)));
                return;
            }
            case "payment":
            {
                var since = v.EffectAge("paid", _now);
                if (since >= PaidSeconds || v.LabelChars.Length == 0) return;
                var t = since / PaidSeconds;
                var at = pos + new Vector3(0, 0.2f + t * 1.6f, 0);
                var w = TextWidth(v.LabelChars, PaidFont) + 12;
                Block(v, order, at, Payments, mayHide: true, maxLift: 140, maxNudge: 40).Add(new OverlayPart(OverlayKind.Paid, Around(At(at), w, PaidFont * 1.3f), t));
                return;
            }
            case "employee":
            case "manager":
            {
                if (v.Icon is { })
                {
                    // the dish in the hands, its price just above it; behind a crowd of bubbles it may go from sight
                    var at = pos + new Vector3(0, CarryHeightOver, 0);
                    var c = At(at);
                    var w = MathF.Max(CarryIcon, TextWidth(v.LabelChars, CarryFont) + 8);
                    var label = CarryFont * 1.25f;
                    Block(v, order, at, Carried, mayHide: true, maxLift: 70, maxNudge: 30)
                        .Add(new OverlayPart(OverlayKind.Carry, new RectF(c.X - w / 2, c.Y - CarryIcon / 2 - label, w, CarryIcon + label)));
                }
                if (v.Progress is { } progress)
                {
                    var at = pos + new Vector3(0, BarHeightOver, 0);
                    Block(v, order, at, Bars, maxNudge: 56).Add(new OverlayPart(OverlayKind.Bar, Around(At(at), BarWidth, BarHeight), progress));
                }
                if (v.Caption.Length > 0)
                {
                    var at = pos + new Vector3(0, 3.1f, 0);
                    var c = At(at);
                    Block(v, order, at, Remarks, mayHide: true, maxLift: 160, maxNudge: 60)
                        .Add(new OverlayPart(OverlayKind.Caption, new RectF(c.X - CaptionWidth / 2, c.Y - CaptionHeight + 30, CaptionWidth, CaptionHeight)));
                }
                return;
            }
        }
    }
}
