using System.Text.Json;
using PalmGrill.Engine.Content;

namespace PalmGrill.Game.Lang;

/// <summary>
/// The text files, each read once: "Lang/en" is content/Lang/en.json, a flat object of key to text, merged
/// with the files of the folder content/Lang/en/ (one per subsystem, for the texts the game adds of its own).
/// A missing or broken file reads as empty, so its language shows the English texts instead.
/// </summary>
internal static class LangTable
{
    private static readonly Dictionary<string, IReadOnlyDictionary<string, string>> Loaded = new(StringComparer.Ordinal);
    private static readonly IReadOnlyDictionary<string, string> Empty = new Dictionary<string, string>();

    public static IReadOnlyDictionary<string, string> For(string kod)
    {
        if (!Loaded.TryGetValue(kod, out var table))
        {
            var merged = new Dictionary<string, string>(Parse(Resources.LoadText("Lang/" + kod)), StringComparer.Ordinal);
            foreach (var extra in Resources.List("Lang/" + kod))
                foreach (var (key, text) in Parse(Resources.LoadText(extra)))
                    merged.TryAdd(key, text);
            table = merged;
            Loaded[kod] = table;
        }
        return table;
    }

    public static void Clear() => Loaded.Clear();

    /// <summary>Keys with a non-empty string text; anything else in the file is ignored.</summary>
    internal static IReadOnlyDictionary<string, string> Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return Empty;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException)
        {
            // A translator's typo must not take the game down; the English texts fill in.
            return Empty;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object) return Empty;
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String && entry.Value.GetString() is { Length: > 0 } text)
                    table[entry.Name] = text;
            }
            return table;
        }
    }
}
