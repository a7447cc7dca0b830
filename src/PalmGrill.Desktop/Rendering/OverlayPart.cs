using PalmGrill.Engine.UI;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// One drawn piece of an overlay: what it is, the box it takes on the virtual screen where its look would put it,
/// and a phase for what moves (an effect's progress, a pulse). <see cref="Icon"/> names the icon of a burst.
/// </summary>
public readonly record struct OverlayPart(OverlayKind Kind, RectF Box, float T = 0f, string? Icon = null);
