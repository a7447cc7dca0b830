namespace PalmGrill.Desktop.Text;

/// <summary>The outcome of looking for a system font: a font file, or what to install.</summary>
/// <param name="Path">The font file to load, or null when none fits.</param>
/// <param name="Failure">Why nothing was found and what to install; null when <paramref name="Path"/> is set.</param>
public sealed record FontSearchResult(string? Path, string? Failure)
{
    public bool Found => Path != null;
}
