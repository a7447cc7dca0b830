namespace PalmGrill.CloudSave;

/// <summary>Fixed-window limits. Save requests count per "user" field, account requests per account name.</summary>
public sealed class RateLimitOptions
{
    /// <summary>The game asks about twice every 250 seconds; a button press adds a few more.</summary>
    public int ScriptPermits { get; set; } = 60;

    public int ScriptWindowSeconds { get; set; } = 60;

    /// <summary>Sign-in and register attempts per account name and window: slows password guessing.</summary>
    public int AccountPermits { get; set; } = 10;

    public int AccountWindowSeconds { get; set; } = 300;
}
