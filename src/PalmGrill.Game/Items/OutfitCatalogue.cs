using System.Text.Json;
using System.Text.Json.Serialization;
using PalmGrill.Engine.Content;
using PalmGrill.Engine.Core;

namespace PalmGrill.Game.Items;

/// <summary>
/// The outfit catalogue, read once from "Items/Outfits". A piece's position in the file is its number
/// (<see cref="item.itemNum"/>), which its save keys carry, so pieces are only ever added at the end.
/// </summary>
public static class OutfitCatalogue
{
    public const string Path = "Items/Outfits";

    private static JsonSerializerOptions Options() => new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private static OutfitEntry[]? _pieces;

    public static void Reset() => _pieces = null;

    /// <summary>Every piece in catalogue order; none when the file is missing or does not parse (the log says which).</summary>
    public static IReadOnlyList<OutfitEntry> Pieces => _pieces ??= Read(Resources.LoadText(Path));

    /// <summary>Parses a catalogue's text; a broken file gives no pieces rather than a crash.</summary>
    public static OutfitEntry[] Read(string? text)
    {
        if (text == null)
        {
            Log.Error($"The outfit catalogue '{Path}' is missing: no outfit pieces this run.");
            return [];
        }
        try
        {
            var file = JsonSerializer.Deserialize<OutfitCatalogueFile>(text, Options());
            return file?.Pieces is { } list ? [.. list] : [];
        }
        catch (JsonException e)
        {
            Log.Error($"The outfit catalogue '{Path}' does not parse: {e.Message}");
            return [];
        }
    }
}
