namespace PalmGrill.Desktop.Hosting;

/// <summary>Makes sure a data folder can hold the save before any play: it exists (or is made) and takes a write.</summary>
public static class DataFolderCheck
{
    /// <summary>Null when the folder is ready; otherwise a message naming the folder and the reason.</summary>
    public static string? Prepare(string? folder)
    {
        if (folder == null) return null;
        if (string.IsNullOrWhiteSpace(folder)) return "The data folder given with --data-dir is empty; name a folder.";
        string full;
        try { full = Path.GetFullPath(folder); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"The data folder \"{folder}\" is not a usable path: {ex.Message}";
        }
        if (File.Exists(full)) return $"The data folder {full} is a file, not a folder.";
        for (var dir = Path.GetDirectoryName(full); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
            if (File.Exists(dir)) return $"The data folder {full} cannot be made: {dir} is a file.";
        try
        {
            Directory.CreateDirectory(full);
            var probe = Path.Combine(full, $".palmgrill-write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"The data folder {full} cannot be written: {ex.Message}";
        }
    }
}
