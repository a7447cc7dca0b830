namespace PalmGrill.Desktop.Hosting;

public sealed class WindowOptions
{
    public string DataDir { get; init; } = "";
    public string? Lang { get; init; }
    public bool Verbose { get; init; }
    public string? Screenshot { get; init; }
    public float ScreenshotAfter { get; init; } = 8;
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string? Script { get; init; }
}
