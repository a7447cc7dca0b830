namespace PalmGrill.Engine.Content;

/// <summary>
/// Authored content by resource path: "Bolumler/Bolum3" is content/Bolumler/Bolum3.json.
/// The root is found once (beside the program, else the nearest content/ folder above it)
/// and can be set explicitly by the host or a test.
/// </summary>
public static class Resources
{
    private static string? _root;

    public static string Root
    {
        get => _root ??= FindRoot(AppContext.BaseDirectory);
        set => _root = value;
    }

    /// <summary>Walks up from <paramref name="start"/> to the first folder that has a content/ child.</summary>
    public static string FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(start, "content");
    }

    /// <summary>Full file path of a resource: the path as given if such a file exists, else with ".json".</summary>
    public static string? Locate(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path))
            return null;
        var full = Path.Combine(Root, path.Replace('\\', '/'));
        if (File.Exists(full)) return full;
        if (File.Exists(full + ".json")) return full + ".json";
        return null;
    }

    public static bool Exists(string path) => Locate(path) != null;

    /// <summary>The resource paths of the ".json" files directly in a content folder, sorted; none when there is no such folder.</summary>
    public static IReadOnlyList<string> List(string folder)
    {
        if (string.IsNullOrEmpty(folder) || folder.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(folder))
            return [];
        var full = Path.Combine(Root, folder.Replace('\\', '/'));
        if (!Directory.Exists(full)) return [];
        var names = Directory.GetFiles(full, "*.json").Select(static f => Path.GetFileNameWithoutExtension(f)).ToList();
        names.Sort(StringComparer.Ordinal);
        return [.. names.Select(n => folder.TrimEnd('/') + "/" + n)];
    }

    /// <summary>The resource's text, or null when there is no such resource.</summary>
    public static string? LoadText(string path)
    {
        var file = Locate(path);
        return file == null ? null : File.ReadAllText(file);
    }
}
