using PalmGrill.Engine.UI;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// Lays the world's overlays out so that no two of different looks cross. Fixed blocks (a stand's dish, a sign) keep
/// their places; the others, in order of priority and then in the looks' own stable order, each keep theirs when it
/// is free, else slide a little to a free place beside it, else rise just above whatever they would cross (a crowd
/// of bubbles steps up like a stair). A
/// block that may go (a rising payment, a remark) is left out rather than carried far from its look. Pure: it needs
/// no window, so a test lays out a whole island exactly as the renderer does.
/// </summary>
public static class OverlayLayout
{
    /// <summary>The least room between two blocks, in virtual pixels.</summary>
    public const float Gap = 6f;

    // a block rises over at most this many others before it gives up
    private const int MaxSteps = 48;

    [ThreadStatic] private static List<OverlayBlock>? _order;
    [ThreadStatic] private static List<RectF>? _placed;

    public static void Solve(List<OverlayBlock> blocks)
    {
        var order = _order ??= new List<OverlayBlock>();
        var placed = _placed ??= new List<RectF>();
        order.Clear();
        placed.Clear();
        // as long as the blocks' list, so a frame with more blocks than any before makes no garbage here
        order.EnsureCapacity(blocks.Capacity);
        placed.EnsureCapacity(blocks.Capacity);
        foreach (var b in blocks)
        {
            b.Lift = 0;
            b.Hidden = false;
            if (b.Solid && b.Parts.Count > 0) order.Add(b);
        }
        order.Sort(static (a, b) =>
        {
            var c = a.Priority.CompareTo(b.Priority);
            return c != 0 ? c : a.Order.CompareTo(b.Order);
        });
        foreach (var b in order)
        {
            var natural = b.Natural;
            if (!b.Movable)
            {
                placed.Add(natural);
                continue;
            }
            // where it is, or a little to either side
            var nudge = float.NaN;
            foreach (var share in Nudges)
            {
                var dx = share * b.MaxNudge;
                if (share != 0 && dx == 0) break;
                if (FirstCrossing(placed, natural with { X = natural.X + dx }) < 0) { nudge = dx; break; }
            }
            if (!float.IsNaN(nudge))
            {
                b.Nudge = nudge;
                placed.Add(natural with { X = natural.X + nudge });
                continue;
            }
            // else up, just above whatever it would cross, step after step
            var lift = 0f;
            var free = false;
            for (var step = 0; step < MaxSteps; step++)
            {
                var at = natural with { Y = natural.Y - lift };
                var hit = FirstCrossing(placed, at);
                if (hit < 0) { free = true; break; }
                lift = MathF.Max(lift + 1f, natural.Bottom - placed[hit].Y + Gap);
            }
            if (b.MayHide && (!free || lift > b.MaxLift))
            {
                b.Hidden = true;
                continue;
            }
            b.Lift = lift;
            placed.Add(natural with { Y = natural.Y - lift });
        }
    }

    // the sideways tries, as shares of a block's own allowance: the nearest first
    private static readonly float[] Nudges = { 0f, 0.25f, -0.25f, 0.5f, -0.5f, 0.75f, -0.75f, 1f, -1f };

    /// <summary>Whether two boxes come closer than <see cref="Gap"/>.</summary>
    public static bool Crosses(RectF a, RectF b) =>
        a.X < b.Right + Gap && b.X < a.Right + Gap && a.Y < b.Bottom + Gap && b.Y < a.Bottom + Gap;

    private static int FirstCrossing(List<RectF> placed, RectF r)
    {
        for (var i = 0; i < placed.Count; i++)
            if (Crosses(r, placed[i])) return i;
        return -1;
    }
}
