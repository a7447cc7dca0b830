namespace PalmGrill.CloudSave.Storage;

/// <summary>
/// Where the service keeps saves and accounts. Every operation is one atomic statement or transaction, so
/// several service instances may share one database.
/// </summary>
public interface ICloudStorage
{
    /// <summary>Creates the tables when they are missing; safe to run from several instances at once.</summary>
    Task InitializeAsync(CancellationToken cancellationToken);

    /// <summary>The counter of the stored copy, or null when there is none.</summary>
    Task<long?> GetTimestampAsync(byte[] ownerKey, string fileName, CancellationToken cancellationToken);

    /// <summary>The stored copy, or null when there is none.</summary>
    Task<StoredSave?> GetSaveAsync(byte[] ownerKey, string fileName, CancellationToken cancellationToken);

    /// <summary>
    /// Stores the copy unless one with the same or a larger counter is already there (two devices racing to
    /// upload must not let the older one win). True when it was stored.
    /// </summary>
    Task<bool> PutSaveAsync(byte[] ownerKey, string fileName, long timestamp, byte[] data, CancellationToken cancellationToken);

    /// <summary>Adds the account; false when its name is taken.</summary>
    Task<bool> TryAddAccountAsync(AccountRecord account, CancellationToken cancellationToken);

    Task<AccountRecord?> FindAccountAsync(string nameKey, CancellationToken cancellationToken);

    /// <summary>Keeps a sign-in under the hash of its token, and drops the sign-ins that have expired.</summary>
    Task AddSessionAsync(byte[] tokenHash, SessionRecord session, CancellationToken cancellationToken);

    /// <summary>The sign-in of this token hash, unless it has expired.</summary>
    Task<SessionRecord?> FindSessionAsync(byte[] tokenHash, CancellationToken cancellationToken);

    /// <summary>Ends a sign-in; false when there was none.</summary>
    Task<bool> DeleteSessionAsync(byte[] tokenHash, CancellationToken cancellationToken);
}
