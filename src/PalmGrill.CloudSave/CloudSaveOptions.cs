namespace PalmGrill.CloudSave;

/// <summary>
/// The service's settings, read from appsettings.json, PALMGRILL_CLOUD_* environment variables and the
/// command line (later sources win). Keys are the property names; nested ones use ':' (or '__' in variables).
/// </summary>
public sealed class CloudSaveOptions
{
    /// <summary>The key the game ships with; the service accepts it unless told otherwise.</summary>
    public const string DefaultApiKey = "3c0d17ab2e4b";

    /// <summary>The port of a plain <c>dotnet run</c>.</summary>
    public const int DefaultPort = 5287;

    /// <summary>Key every save request must carry in its "apiKey" field.</summary>
    public string ApiKey { get; set; } = DefaultApiKey;

    /// <summary>Address to listen on; loopback unless a reverse proxy in front of the service needs otherwise.</summary>
    public string Address { get; set; } = "127.0.0.1";

    /// <summary>Port to listen on; 0 picks a free one (tests, the load run).</summary>
    public int Port { get; set; } = DefaultPort;

    /// <summary>Folder of the SQLite database; empty means the user's data folder (see <see cref="ResolveDataDir"/>).</summary>
    public string DataDir { get; set; } = "";

    /// <summary>When set, saves and accounts live in this PostgreSQL database instead of SQLite.</summary>
    public string PostgresConnection { get; set; } = "";

    /// <summary>
    /// Save requests must also carry a "token" field from a sign-in of the account the "user" field belongs to.
    /// Off by default, because the game's client sends no token.
    /// </summary>
    public bool RequireToken { get; set; }

    public RateLimitOptions RateLimits { get; set; } = new();

    public AccountOptions Accounts { get; set; } = new();

    /// <summary>$XDG_DATA_HOME/PalmGrill.CloudSave (~/.local/share/...) on Linux, %LOCALAPPDATA%\PalmGrill.CloudSave on Windows.</summary>
    public string ResolveDataDir() =>
        DataDir.Length > 0
            ? Path.GetFullPath(DataDir)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "PalmGrill.CloudSave");
}
