namespace PalmGrill.CloudSave.Storage;

/// <summary>An account as stored: the name's comparison key, the random user id and the salted password hash.</summary>
public sealed record AccountRecord(string NameKey, string UserId, byte[] Salt, byte[] PasswordHash, int Iterations, DateTimeOffset CreatedAt);
