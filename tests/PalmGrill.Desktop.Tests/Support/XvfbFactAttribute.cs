namespace PalmGrill.Desktop.Tests.Support;

/// <summary>A fact that needs xvfb-run to open the game's window; skipped with a note where it is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (Executables.Find("xvfb-run") == null)
            Skip = "xvfb-run is not on PATH (install the xvfb package to run the window tests)";
    }
}
