namespace PalmGrill.Desktop.Tests.Support;

/// <summary>A theory that needs the Xvfb server for a real OpenGL context; skipped with a note where it is missing.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (Executables.Find("Xvfb") == null)
            Skip = "Xvfb is not on PATH (install the xvfb package to run the window tests)";
    }
}
