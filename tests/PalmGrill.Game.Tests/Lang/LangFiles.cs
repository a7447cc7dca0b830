/*
 * Reads the raw JSON of the language files for the tests, so that mistakes in a file show up
 * before the game's loader could hide them. Read keeps the entries as written, Texts turns them
 * into a lookup, and SubsystemTexts merges the files of a language's folder.
 */
using System.Text.Json;
using PalmGrill.Engine.Content;
using PalmGrill.Game.Lang;

namespace PalmGrill.Game.Tests.Lang;

/// <summary>The language files as a translator wrote them, read without the game's own loader.</summary>
internal static class LangFiles
{
    public static IEnumerable<object[]> AllCodes => LangCodes.Codes.Select(code => new object[] { code });

    /// <summary>
    /// A list and not a dictionary, so repeated keys and the file's order survive for the tests to
    /// check.
    /// </summary>
    public static List<KeyValuePair<string, JsonElement>> Read(string code)
    {
        var json = Resources.LoadText("Lang/" + code);
        Assert.True(json != null, $"content/Lang/{code}.json is missing");
        using var document = JsonDocument.Parse(json!);
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        // Clone detaches each value from the document, which is disposed when the method returns.
        return document.RootElement.EnumerateObject()
            .Select(p => new KeyValuePair<string, JsonElement>(p.Name, p.Value.Clone()))
            .ToList();
    }

    /// <summary>Every text of the language's subsystem files (content/Lang/code/*.json), each key at most once.</summary>
    public static Dictionary<string, string> SubsystemTexts(string code)
    {
        var all = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Resources.List("Lang/" + code))
        {
            using var document = JsonDocument.Parse(Resources.LoadText(file)!);
            foreach (var p in document.RootElement.EnumerateObject())
                Assert.True(all.TryAdd(p.Name, p.Value.GetString() ?? ""), $"{file}: \"{p.Name}\" is also in another subsystem file");
        }
        return all;
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so a test that looks for duplicates must use Read.
    /// </summary>
    public static Dictionary<string, string> Texts(string code) =>
        Read(code).ToDictionary(p => p.Key, p => p.Value.GetString() ?? "");
}
