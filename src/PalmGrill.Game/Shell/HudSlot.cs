using System.Numerics;

namespace PalmGrill.Game.Shell;

/// <summary>
/// A place for a round HUD button. The right and left columns grow upwards from the bottom corners, one row
/// every 170 units, so a new button takes the next free row instead of a hand-placed offset.
/// </summary>
public readonly record struct HudSlot(Vector2 Anchor, Vector2 Offset, Vector2 Pivot)
{
    public const float Size = 150;
    private const float Step = 170;
    private const float FirstRow = 150;

    public static HudSlot Right(int row) => new(Ui.BottomRight, new Vector2(-30, -FirstRow - row * Step), new Vector2(1, 1));

    public static HudSlot Left(int row) => new(Ui.BottomLeft, new Vector2(30, -FirstRow - row * Step), new Vector2(0, 1));

    /// <summary>The side of the button in this slot.</summary>
    public float Side { get; init; } = Size;

    /// <summary>The small round menu button below the crystal counter, top right.</summary>
    public static HudSlot Menu => new(Ui.TopRight, new Vector2(-30, 172), new Vector2(1, 0)) { Side = 112 };
}
