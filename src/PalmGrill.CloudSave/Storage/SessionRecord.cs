namespace PalmGrill.CloudSave.Storage;

/// <summary>A live sign-in: whose it is and when it stops working.</summary>
public sealed record SessionRecord(string UserId, DateTimeOffset ExpiresAt);
