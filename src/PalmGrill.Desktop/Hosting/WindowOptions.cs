namespace PalmGrill.Desktop.Hosting;

public sealed class WindowOptions
{
    public string DataDir { get; init; } = "";
    public string? Lang { get; init; }
    public bool Verbose { get; init; }
    public string? Screenshot { get; init; }
    public float ScreenshotAfter { get; init; } = 8;
    /// <summary>The window's size from the command line; null takes the settings' "Window:Width" / "Window:Height", else 540×960.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    public string? Script { get; init; }
    /// <summary>Where to write one line of timings per frame (--frame-times); null writes none.</summary>
    public string? FrameTimes { get; init; }
    /// <summary>The island to show fully built in a throw-away data folder (--showcase); null plays the save.</summary>
    public int? Showcase { get; init; }
    /// <summary>Seconds after which the window closes by itself (--quit-after), for timed runs; null runs until closed.</summary>
    public float? QuitAfter { get; init; }
    /// <summary>"--set KEY=VALUE" pairs.</summary>
    public IReadOnlyList<string> Settings { get; init; } = [];
}
