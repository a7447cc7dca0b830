namespace PalmGrill.Desktop.Art;

/// <summary>
/// Draws any icon of the game by name: the dishes by their product key ("hamburger_14") or index, and the
/// interface icons ("coin", "crystal", ...). Icons are square, transparent, centred and kept inside a small margin.
/// </summary>
public static class IconPainter
{
    /// <summary>Share of the side left empty on each edge.</summary>
    public const float MarginFraction = 0.04f;

    /// <summary>What an unknown name draws: a covered dish, so a missing icon never leaves a hole.</summary>
    public const string FallbackKey = "dish";

    /// <summary>Width of the outer silhouette line in grid units (the icon grid is 100 units wide).</summary>
    private const float SilhouetteWidth = 1.8f;

    // Every table of drawings, products first; a key may appear in one table only.
    private static readonly (string Key, Action<Sketch> Draw)[][] Tables =
    [
        ProductIcons.Table, UiIcons.Table, ExtraIcons.Table, QualityIcons.Table, OutfitIcons.Table, FishIcons.Table,
        GearIcons.Table, MapIcons.Table, SettingsIcons.Table, ItemIcons.Table, FeedIcons.Table, FishingArt.Table,
        GuideIcons.Table,
    ];

    private static readonly Dictionary<string, Action<Sketch>> Routines = BuildRoutines();

    private static readonly string[] AllKeyList = [.. Tables.SelectMany(t => t).Select(t => t.Key)];

    /// <summary>The product keys in table order; the index of a key is its product index.</summary>
    public static IReadOnlyList<string> ProductKeys { get; } = [.. ProductIcons.Table.Select(t => t.Key)];

    /// <summary>The interface icon names.</summary>
    public static IReadOnlyList<string> UiKeys { get; } = [.. UiIcons.Table.Select(t => t.Key)];

    /// <summary>Every icon name: products first, then interface icons, outfits, fish, fishing gear and island maps.</summary>
    public static IReadOnlyList<string> AllKeys => AllKeyList;

    public static bool Has(string key) => Routines.ContainsKey(key);

    /// <summary>Draws the icon called <paramref name="key"/> on a new square canvas of <paramref name="size"/> pixels.</summary>
    public static Canvas Draw(string key, int size)
    {
        var canvas = new Canvas(size, size);
        DrawInto(canvas, key);
        return canvas;
    }

    /// <summary>Draws the product with the given table index, or the fallback for an index outside the table.</summary>
    public static Canvas Draw(int productIndex, int size) =>
        Draw(productIndex >= 0 && productIndex < ProductKeys.Count ? ProductKeys[productIndex] : FallbackKey, size);

    /// <summary>Draws the icon over a whole (square) canvas, replacing its view.</summary>
    public static void DrawInto(Canvas canvas, string key)
    {
        var routine = Routines.GetValueOrDefault(key) ?? Routines[FallbackKey];
        float margin = MathF.Min(canvas.Width, canvas.Height) * MarginFraction;
        canvas.FitSquare(100, margin);
        canvas.Clip = null;
        var sketch = new Sketch(canvas);
        routine(sketch);
        canvas.Clip = null;
        canvas.FitSquare(100, margin);
        canvas.Outline(Ink.Outline, MathF.Max(SilhouetteWidth, 0.8f * canvas.PixelInUnits));
        sketch.DrawOverlays();
        canvas.FitSquare(100, margin);
    }

    private static Dictionary<string, Action<Sketch>> BuildRoutines()
    {
        var map = new Dictionary<string, Action<Sketch>>(StringComparer.Ordinal);
        foreach (var (key, draw) in Tables.SelectMany(t => t))
        {
            map.Add(key, draw);
        }
        return map;
    }
}
