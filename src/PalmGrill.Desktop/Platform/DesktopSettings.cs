using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Configuration;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Hosting;

namespace PalmGrill.Desktop.Platform;

/// <summary>
/// The player's settings: settings.json in the data folder, then PALMGRILL_* environment variables (":" written
/// "__", e.g. PALMGRILL_Cloud__Address), then the command line's "--set KEY=VALUE"; a later source wins. What the
/// game learns (the account's sign-in) is written back to settings.json only, readable by the player alone. The
/// save, the island move and a cloud restore never touch this file. Values are never logged.
/// </summary>
public sealed class DesktopSettings : IUserSettings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "PALMGRILL_";

    /// <summary>Every setting the game reads, for the help text and the documentation.</summary>
    public static readonly IReadOnlyList<string> Known =
    [
        "Cloud:Address", "Cloud:ApiKey", "Cloud:AccountAddress", "Cloud:TimeoutSeconds", "Account:Name", "Account:Token",
        "Links:RateUs", "Links:Support", "Links:Website", "Links:Instagram", "Links:YouTube", "Links:Privacy",
        "Window:Width", "Window:Height",
    ];

    private readonly string _path;
    private readonly IReadOnlyDictionary<string, string?> _commandLine;
    private readonly IDictionary<string, string?>? _environment;
    private readonly object _gate = new();
    private IConfigurationRoot _config;

    /// <param name="environment">The environment to read (the process's when null; tests pass their own).</param>
    public DesktopSettings(string dataDir, IEnumerable<string>? commandLine = null, IDictionary<string, string?>? environment = null)
    {
        _path = Path.Combine(dataDir, FileName);
        _commandLine = ParsePairs(commandLine ?? []);
        _environment = environment;
        _config = Build();
    }

    public string FilePath => _path;

    /// <summary>"KEY=VALUE" pairs of "--set"; null for a pair without "=" or with an empty key.</summary>
    public static IReadOnlyDictionary<string, string?> ParsePairs(IEnumerable<string> pairs)
    {
        var map = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        foreach (var pair in pairs)
        {
            var eq = pair.IndexOf('=');
            if (eq <= 0) throw new FormatException($"\"{pair}\" is not KEY=VALUE.");
            map[pair[..eq].Trim()] = pair[(eq + 1)..];
        }
        return map;
    }

    private IConfigurationRoot Build()
    {
        var builder = new ConfigurationBuilder();
        if (ReadableFile() is { } file) builder.AddJsonStream(new MemoryStream(file));
        if (_environment == null) builder.AddEnvironmentVariables(EnvironmentPrefix);
        else builder.AddInMemoryCollection(FromEnvironment(_environment));
        builder.AddInMemoryCollection(_commandLine);
        return builder.Build();
    }

    private static IEnumerable<KeyValuePair<string, string?>> FromEnvironment(IDictionary<string, string?> env) =>
        env.Where(e => e.Key.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase))
            .Select(e => new KeyValuePair<string, string?>(e.Key[EnvironmentPrefix.Length..].Replace("__", ":", StringComparison.Ordinal), e.Value));

    // the file's bytes when it holds a JSON object; a broken file is reported and read as empty
    private byte[]? ReadableFile()
    {
        try
        {
            if (!File.Exists(_path)) return null;
            var bytes = File.ReadAllBytes(_path);
            if (JsonNode.Parse(bytes) is JsonObject) return bytes;
            Log.Warn($"{_path} is not a JSON object; its settings are not used.");
        }
        catch (JsonException e) { Log.Warn($"{_path} is not valid JSON ({e.Message}); its settings are not used."); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warn($"{_path} cannot be read: {e.Message}"); }
        return null;
    }

    public string? Get(string key)
    {
        lock (_gate)
        {
            var v = _config[key];
            return string.IsNullOrEmpty(v) ? null : v;
        }
    }

    /// <summary>The setting as a whole number, or null when it is missing or not one.</summary>
    public int? Int(string key) => int.TryParse(Get(key), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : null;

    public bool Set(string key, string? value)
    {
        lock (_gate)
        {
            var readable = ReadableFile();
            // a file that cannot be read is kept aside, never written over: the player may want what was in it
            if (readable == null && File.Exists(_path))
            {
                try { File.Move(_path, _path + ".damaged-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture), overwrite: true); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warn($"{_path} could not be set aside: {e.Message}"); return false; }
            }
            var root = readable is { } bytes ? (JsonObject)JsonNode.Parse(bytes)! : new JsonObject();
            var parts = key.Split(':');
            var node = root;
            for (var i = 0; i < parts.Length - 1; i++)
            {
                if (node[parts[i]] is not JsonObject child)
                {
                    if (value == null) return true;
                    child = new JsonObject();
                    node[parts[i]] = child;
                }
                node = child;
            }
            if (value == null) node.Remove(parts[^1]);
            else node[parts[^1]] = value;
            if (!Write(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }))) return false;
            _config = Build();
            return true;
        }
    }

    // written whole to a temporary file and renamed over, readable by the player only: it holds a sign-in
    private bool Write(string json)
    {
        var temp = _path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(json + "\n"));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{_path} could not be written: {e.Message}");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }
}
