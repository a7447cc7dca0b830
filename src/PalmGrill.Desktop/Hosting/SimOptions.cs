namespace PalmGrill.Desktop.Hosting;

public sealed class SimOptions
{
    public string? DataDir { get; init; }
    public float Seconds { get; init; } = 120;
    public int Seed { get; init; } = 1;
    public int Fps { get; init; } = 30;
    public bool Bot { get; init; }
    public int? Island { get; init; }
    public string? Lang { get; init; }
    public bool Full { get; init; }
    public int? UntilIsland { get; init; }

    /// <summary>At most this many simulated seconds per real second; 0 runs as fast as the machine goes.</summary>
    public float Pace { get; init; }
    public bool ReplaceSave { get; init; }
}
