namespace PalmGrill.Desktop.Hosting;

/// <summary>
/// One copy of the game per data folder: an open lock file with an exclusive lock that the operating system
/// releases when the process ends in any way, so a killed game never leaves a stale lock behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "palmgrill.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the folder's lock, or says why not (another copy holds it).</summary>
    public static DataFolderLock? TryTake(string folder, out string? problem)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None takes an exclusive advisory lock (flock) on Unix and a share lock on Windows
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            problem = null;
            return new DataFolderLock(stream);
        }
        catch (IOException)
        {
            problem = $"Another copy of PalmGrill is already using the data folder {folder}. Close it first, or give this one its own folder with --data-dir.";
            return null;
        }
        catch (UnauthorizedAccessException ex)
        {
            problem = $"The data folder {folder} cannot be used: {ex.Message}";
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}
