namespace PalmGrill.CloudSave;

public sealed class AccountOptions
{
    /// <summary>PBKDF2-SHA256 rounds for new passwords (about 0.1 s per check on one core); never below 100,000.</summary>
    public int PasswordIterations { get; set; } = 600_000;

    /// <summary>How long a sign-in token stays valid.</summary>
    public int TokenLifetimeDays { get; set; } = 30;
}
