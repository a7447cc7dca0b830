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
    public bool ReplaceSave { get; init; }
    /// <summary>A CSV file for the island's counters over time (sales, crystals, staff, each stand's level).</summary>
    public string? Trace { get; init; }
}
