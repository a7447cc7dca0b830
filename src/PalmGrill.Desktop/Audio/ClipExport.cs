namespace PalmGrill.Desktop.Audio;

/// <summary>Writes every synthesised clip as a WAV file, for listening to them outside the game.</summary>
public static class ClipExport
{
    /// <summary>
    /// Writes "Music/click" as <c>folder/Music/click.wav</c> and so on; returns the files written.
    /// </summary>
    public static IReadOnlyList<string> ExportAll(string folder)
    {
        var written = new List<string>();
        foreach (var clip in ClipSynth.CreateAll())
        {
            var path = Path.Combine(folder, clip.Name.Replace('/', Path.DirectorySeparatorChar) + ".wav");
            WavWriter.Write(path, clip);
            written.Add(path);
        }
        return written;
    }
}
