using System.Text;
using System.Text.Json;
using PalmGrill.Engine.Content;
using PalmGrill.Game.Lang;

namespace PalmGrill.Desktop.Text;

/// <summary>
/// The code points to bake into the font atlas. Raylib renders only the glyphs it was given, so
/// the set covers the letters of every language, everything the language files actually use,
/// and the few symbols the interface draws.
/// </summary>
public static class GlyphSet
{
    /// <summary>Interface symbols drawn as text.</summary>
    public const string Symbols = "…•×★←→✓";

    private static readonly (int First, int Last)[] Blocks =
    [
        (0x0020, 0x007E), // ASCII printable
        (0x00A0, 0x00FF), // Latin-1 Supplement: Spanish, Portuguese, German accents
        (0x0100, 0x017F), // Latin Extended-A: Turkish ğ ş ı İ
        (0x0400, 0x04FF), // Cyrillic
    ];

    /// <summary>The game's glyphs: the fixed blocks, the symbols and every code point of the six language files.</summary>
    public static int[] ForGame() => Build(LanguageFileTexts());

    /// <summary>Sorted, distinct code points: the fixed blocks, the symbols and those used in <paramref name="texts"/>.</summary>
    public static int[] Build(IEnumerable<string> texts)
    {
        var points = new SortedSet<int>();
        foreach (var (first, last) in Blocks)
        {
            for (var cp = first; cp <= last; cp++) points.Add(cp);
        }
        foreach (var rune in Symbols.EnumerateRunes()) points.Add(rune.Value);
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                // Line breaks and other controls are layout, not glyphs.
                if (!Rune.IsControl(rune)) points.Add(rune.Value);
            }
        }
        return [.. points];
    }

    /// <summary>Keys and texts of content/Lang/{code}.json and its subsystem files for each language, as decoded JSON strings.</summary>
    public static IReadOnlyList<string> LanguageFileTexts()
    {
        var texts = new List<string>();
        foreach (var code in LangCodes.Codes)
        {
            var json = Resources.LoadText("Lang/" + code);
            if (json != null) AddTexts(json, texts);
            foreach (var extra in Resources.List("Lang/" + code))
                if (Resources.LoadText(extra) is { } more) AddTexts(more, texts);
        }
        return texts;
    }

    private static void AddTexts(string json, List<string> texts)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object) return;
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                texts.Add(entry.Name);
                if (entry.Value.ValueKind == JsonValueKind.String) texts.Add(entry.Value.GetString() ?? "");
            }
        }
        catch (JsonException)
        {
            // The game falls back to English for a broken file; its raw characters still get glyphs.
            texts.Add(json);
        }
    }
}
