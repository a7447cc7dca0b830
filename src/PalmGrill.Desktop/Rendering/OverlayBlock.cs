using System.Numerics;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.UI;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// The overlays one look shows together (an employee's dish and bar, a stand's sign and dish), laid out as one: the
/// layout lifts the whole block, or leaves out one that may go, so that no two blocks of different looks cross.
/// </summary>
public sealed class OverlayBlock
{
    public Visual Look { get; private set; } = null!;

    /// <summary>What the block is (its first part's kind).</summary>
    public OverlayKind Kind => Parts.Count > 0 ? Parts[0].Kind : default;

    /// <summary>The look's place in the frame's list of looks: a stable order for the layout, frame after frame.</summary>
    public int Order { get; private set; }

    /// <summary>Screen depth of the anchor: far blocks are drawn first.</summary>
    public float Depth { get; private set; }

    /// <summary>Lower goes first and keeps its place; fixed blocks never move.</summary>
    public int Priority { get; private set; }

    /// <summary>Takes part in the layout; effects that fly about and fade do not.</summary>
    public bool Solid { get; private set; }

    public bool Movable { get; private set; }

    /// <summary>May be left out when there is no room within <see cref="MaxLift"/> (a fleeting number, a remark).</summary>
    public bool MayHide { get; private set; }

    public float MaxLift { get; private set; }

    /// <summary>How far the block may slide sideways to a free place before it rises instead (0: it stays over its look).</summary>
    public float MaxNudge { get; private set; }

    // two parts at most (a sign and its dish)
    public List<OverlayPart> Parts { get; } = new(2);

    /// <summary>How far the layout moved the block up, in virtual pixels.</summary>
    public float Lift { get; set; }

    /// <summary>How far the layout slid the block sideways (right is positive).</summary>
    public float Nudge { get; set; }

    public bool Hidden { get; set; }

    /// <summary>The union of the parts' boxes where the look would put them.</summary>
    public RectF Natural
    {
        get
        {
            if (Parts.Count == 0) return default;
            var r = Parts[0].Box;
            for (var i = 1; i < Parts.Count; i++)
            {
                var b = Parts[i].Box;
                var x = MathF.Min(r.X, b.X);
                var y = MathF.Min(r.Y, b.Y);
                r = new RectF(x, y, MathF.Max(r.Right, b.Right) - x, MathF.Max(r.Bottom, b.Bottom) - y);
            }
            return r;
        }
    }

    /// <summary>Where the block is drawn after the layout.</summary>
    public RectF Placed
    {
        get
        {
            var r = Natural;
            return r with { X = r.X + Nudge, Y = r.Y - Lift };
        }
    }

    public Vector2 Shift => new(Nudge, -Lift);

    /// <summary>How far the layout carried the block from where its look would put it.</summary>
    public float Moved => MathF.Sqrt(Lift * Lift + Nudge * Nudge);

    internal OverlayBlock Reset(Visual look, int order, float depth, int priority, bool solid, bool movable, bool mayHide, float maxLift, float maxNudge)
    {
        MaxNudge = maxNudge;
        Nudge = 0;
        Look = look;
        Order = order;
        Depth = depth;
        Priority = priority;
        Solid = solid;
        Movable = movable;
        MayHide = mayHide;
        MaxLift = maxLift;
        Parts.Clear();
        Lift = 0;
        Hidden = false;
        return this;
    }

    internal OverlayBlock Add(OverlayPart part)
    {
        Parts.Add(part);
        return this;
    }
}
