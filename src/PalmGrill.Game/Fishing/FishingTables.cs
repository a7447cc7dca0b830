using System.Text.Json;
using PalmGrill.Engine.Content;
using PalmGrill.Engine.Core;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// The fishing page's two tables, read once from content: the anchor levels ("Fishing/yuzdeInfo": quality
/// weights and crystal prices) and the gear kinds' feature order ("Fishing/ozellikInfo"). A row that would break
/// a draw (no positive weight, a negative price, a feature row outside 0 to 3) is mended with a log line; a file
/// that is missing or does not parse leaves one all-common level and the plain order, so the page still works.
/// </summary>
public static class FishingTables
{
    public const string AnchorLevelsPath = "Fishing/yuzdeInfo";
    public const string FeatureOrderPath = "Fishing/ozellikInfo";

    private static Yuzdeler[]? _yuzdeInfo;
    private static itemOzellikSirasi[]? _ozellikInfo;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The anchor levels: entry A − 1 describes level A.</summary>
    public static IReadOnlyList<Yuzdeler> yuzdeInfo => _yuzdeInfo ??= LoadAnchorLevels();

    /// <summary>The feature order of rod, reel, hook and bait.</summary>
    public static IReadOnlyList<itemOzellikSirasi> ozellikInfo => _ozellikInfo ??= LoadFeatureOrder();

    /// <summary>The top anchor level: the table's last row, so the labels and the price always find their rows.</summary>
    public static int MaxCapaLevel => yuzdeInfo.Count;

    /// <summary>The row of anchor level <paramref name="level"/>, clamped into the table.</summary>
    public static Yuzdeler Row(int level) => yuzdeInfo[Math.Clamp(level, 1, MaxCapaLevel) - 1];

    /// <summary>The feature order of gear kind <paramref name="kind"/> (0 rod … 3 bait).</summary>
    public static int[] Order(int kind) => ozellikInfo[Math.Clamp(kind, 0, FishingRules.SlotCount - 1)].OzellikSirasi;

    /// <summary>Forgets the tables (the next read loads them again).</summary>
    public static void Reset()
    {
        _yuzdeInfo = null;
        _ozellikInfo = null;
    }

    /// <summary>Uses the given tables instead of the content's, after the same checks (tests, tools).</summary>
    public static void Use(IEnumerable<Yuzdeler> anchorLevels, IEnumerable<itemOzellikSirasi> featureOrder)
    {
        _yuzdeInfo = CheckAnchorLevels([.. anchorLevels], "given table");
        _ozellikInfo = CheckFeatureOrder([.. featureOrder], "given table");
    }

    private sealed class AnchorFile
    {
        public Yuzdeler[]? yuzdeInfo { get; set; }
    }

    private sealed class FeatureFile
    {
        public itemOzellikSirasi[]? ozellikInfo { get; set; }
    }

    private static T? Read<T>(string path) where T : class
    {
        var text = Resources.LoadText(path);
        if (text == null)
        {
            Log.Error($"Fishing table '{path}' is missing.");
            return null;
        }
        try { return JsonSerializer.Deserialize<T>(text, Json); }
        catch (JsonException e)
        {
            Log.Error($"Fishing table '{path}' does not parse: {e.Message}");
            return null;
        }
    }

    private static Yuzdeler[] LoadAnchorLevels() => CheckAnchorLevels(Read<AnchorFile>(AnchorLevelsPath)?.yuzdeInfo ?? [], AnchorLevelsPath);

    private static itemOzellikSirasi[] LoadFeatureOrder() => CheckFeatureOrder(Read<FeatureFile>(FeatureOrderPath)?.ozellikInfo ?? [], FeatureOrderPath);

    private static Yuzdeler[] CheckAnchorLevels(Yuzdeler[] rows, string source)
    {
        var list = new List<Yuzdeler>();
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var weights = new float[FishingRules.QualityCount];
            var given = row?.CikmaYuzdesi ?? [];
            for (var k = 0; k < weights.Length; k++)
                weights[k] = k < given.Length && float.IsFinite(given[k]) && given[k] > 0 ? given[k] : 0;
            if (weights.Sum() <= 0)
            {
                Log.Warn($"Anchor level {i + 1} of {source} has no positive chance; it finds common pieces only.");
                weights[0] = 100;
            }
            else if (given.Length != weights.Length || given.Any(w => !float.IsFinite(w) || w < 0))
                Log.Warn($"Anchor level {i + 1} of {source} needs five chances of 0 or more; the others count as 0.");
            var price = row?.KristalFiyati ?? 0;
            if (price < 0) Log.Warn($"Anchor level {i + 1} of {source} has a negative price; it counts as 0.");
            list.Add(new Yuzdeler { CikmaYuzdesi = weights, KristalFiyati = Math.Max(0, price) });
        }
        if (list.Count == 0)
        {
            Log.Error($"{source} has no anchor level; the anchor stays at level 1 with common finds.");
            list.Add(new Yuzdeler { CikmaYuzdesi = [100, 0, 0, 0, 0], KristalFiyati = 0 });
        }
        return [.. list];
    }

    private static itemOzellikSirasi[] CheckFeatureOrder(itemOzellikSirasi[] rows, string source)
    {
        var result = new itemOzellikSirasi[FishingRules.SlotCount];
        for (var kind = 0; kind < result.Length; kind++)
        {
            var given = kind < rows.Length ? rows[kind]?.OzellikSirasi ?? [] : [];
            var order = new int[4];
            var mended = given.Length != order.Length;
            for (var k = 0; k < order.Length; k++)
            {
                var v = k < given.Length ? given[k] : k;
                if (v is < 0 or > 3) { v = Math.Clamp(v, 0, 3); mended = true; }
                order[k] = v;
            }
            if (mended) Log.Warn($"Gear kind {FishingRules.KindFolders[kind]} of {source} needs four rows from 0 to 3; mended to {string.Join(", ", order)}.");
            result[kind] = new itemOzellikSirasi { Tur = FishingRules.KindFolders[kind], OzellikSirasi = order };
        }
        if (rows.Length != result.Length) Log.Warn($"{source} should have {result.Length} gear kinds, has {rows.Length}.");
        return result;
    }
}
