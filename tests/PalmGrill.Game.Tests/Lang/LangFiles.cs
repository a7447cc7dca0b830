using System.Text.Json;
using PalmGrill.Engine.Content;
using PalmGrill.Game.Lang;

namespace PalmGrill.Game.Tests.Lang;

/// <summary>The language files as a translator wrote them, read without the game's own loader.</summary>
internal static class LangFiles
{
    public static IEnumerable<object[]> AllCodes => LangCodes.Codes.Select(code => new object[] { code });

    public static List<KeyValuePair<string, JsonElement>> Read(string code)
    {
        var json = Resources.LoadText("Lang/" + code);
        Assert.True(json != null, $"content/Lang/{code}.json is missing");
        using var document = JsonDocument.Parse(json!);
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        return document.RootElement.EnumerateObject()
            .Select(p => new KeyValuePair<string, JsonElement>(p.Name, p.Value.Clone()))
            .ToList();
    }

    public static Dictionary<string, string> Texts(string code) =>
        Read(code).ToDictionary(p => p.Key, p => p.Value.GetString() ?? "");
}
