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
    public IReadOnlyList<string> Settings { get; init; } = [];

    /// <summary>Times the game is played, closed and started again on the same save.</summary>
    public int Sessions { get; init; } = 1;

    /// <summary>Seconds the clock moves on while the game is closed between two sessions.</summary>
    public float Away { get; init; }

    /// <summary>Names of the bot's skills to leave out (as <see cref="Game.Sim.BotSkill.Name"/> gives them).</summary>
    public IReadOnlyList<string> Without { get; init; } = [];

    /// <summary>A CSV file for the island's counters over time (sales, crystals, staff, each stand's level).</summary>
    public string? Trace { get; init; }

    /// <summary>The bot leaves the shop and the bonus offers alone.</summary>
    public bool NoShop { get; init; }

    /// <summary>With an island: every stand bought at its top level, every order point open, every employee hired.</summary>
    public bool AllBought { get; init; }
}
