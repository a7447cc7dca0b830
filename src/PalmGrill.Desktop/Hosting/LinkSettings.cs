/*
 * Builds a dictionary of link names and addresses from two sources, read in a fixed order.
 * FromFile and FromEnvironment each return raw name and address pairs, and Add alone decides which
 * of them enter the dictionary. A settings file that is missing, unreadable or malformed yields no
 * pairs, so the environment is still read.
 */
using System.Text.Json;
using PalmGrill.Engine.Core;

namespace PalmGrill.Desktop.Hosting;

/// <summary>
/// The addresses of the game's links, from the player's settings: the "Links" object of settings.json in the data
/// folder ({"Links": {"RateUs": "https://…", "Privacy": "…", "Terms": "…"}}), each overridden by an environment
/// variable PALMGRILL_Links__NAME. Only http and https addresses are kept; a link without one is not offered.
/// </summary>
public static class LinkSettings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "PALMGRILL_Links__";

    /// <param name="environment">The environment to read (the process's when null).</param>
    public static IReadOnlyDictionary<string, string> Read(string dataDir, IDictionary<string, string?>? environment = null)
    {
        // Names ignore case, so a variable ending in RATEUS replaces the file's "RateUs" entry
        // instead of adding a second one.
        var links = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // The file goes first because a later Add overwrites an earlier one; swapping the two
        // loops would let the file win.
        foreach (var (name, address) in FromFile(Path.Combine(dataDir, FileName))) Add(links, name, address);
        foreach (var (name, address) in FromEnvironment(environment)) Add(links, name, address);
        return links;
    }

    private static void Add(Dictionary<string, string> links, string name, string? address)
    {
        // A blank or rejected address changes nothing, so an empty variable does not remove a link
        // the file has set.
        if (string.IsNullOrWhiteSpace(address)) return;
        if (SystemBrowser.IsWebAddress(address.Trim())) links[name] = address.Trim();
        else Log.Warn($"The {name} link is not a web address (http or https); it is not offered.");
    }

    private static IEnumerable<(string, string?)> FromFile(string path)
    {
        if (!File.Exists(path)) return [];
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return [];
            foreach (var section in doc.RootElement.EnumerateObject())
            {
                if (!section.NameEquals("Links") && !string.Equals(section.Name, "Links", StringComparison.OrdinalIgnoreCase)) continue;
                // The first "Links" section decides; if it is not an object the search ends with
                // no links.
                if (section.Value.ValueKind != JsonValueKind.Object) return [];
                // Values that are not strings are skipped. The list must be built here, because
                // the JSON elements can't be read once doc is disposed on return.
                return section.Value.EnumerateObject()
                    .Where(p => p.Value.ValueKind == JsonValueKind.String)
                    .Select(p => (p.Name, p.Value.GetString()))
                    .ToList();
            }
        }
        catch (JsonException e) { Log.Warn($"{path} is not valid JSON ({e.Message}); its links are not used."); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warn($"{path} cannot be read: {e.Message}"); }
        return [];
    }

    private static IEnumerable<(string, string?)> FromEnvironment(IDictionary<string, string?>? environment)
    {
        var env = environment ?? Environment.GetEnvironmentVariables().Cast<System.Collections.DictionaryEntry>()
            .ToDictionary(e => (string)e.Key, e => (string?)e.Value);
        // A variable named just like the prefix has no link name left and is dropped. Ordinal
        // order makes the winner predictable when two names differ only in case: the later one
        // stays.
        return env.Where(e => e.Key.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase) && e.Key.Length > EnvironmentPrefix.Length)
            .OrderBy(e => e.Key, StringComparer.Ordinal)
            .Select(e => (e.Key[EnvironmentPrefix.Length..], e.Value));
    }
}
