/*
 * Keeps settings in a dictionary that Get and Set both lock, so they may be called from different
 * threads.
 */
namespace PalmGrill.Engine.Hosting;

/// <summary>Settings held in memory only: headless runs and tests.</summary>
public sealed class MemorySettings : IUserSettings
{
    /// <summary>
    /// Keys ignore case: "cloud:address" finds "Cloud:Address", and of two such starting values the
    /// later wins.
    /// </summary>
    private readonly Dictionary<string, string> _values = new(StringComparer.OrdinalIgnoreCase);

    public MemorySettings(IEnumerable<KeyValuePair<string, string>>? values = null)
    {
        foreach (var (key, value) in values ?? []) _values[key] = value;
    }

    public string? Get(string key)
    {
        // A stored empty string reads as null, just like a missing key.
        lock (_values) return _values.TryGetValue(key, out var v) && v.Length > 0 ? v : null;
    }

    public bool Set(string key, string? value)
    {
        lock (_values)
        {
            if (value == null) _values.Remove(key);
            else _values[key] = value;
        }
        return true;
    }
}
