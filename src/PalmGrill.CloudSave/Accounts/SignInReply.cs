namespace PalmGrill.CloudSave.Accounts;

/// <summary>
/// The answer to a register or sign-in: the account's user id (the game builds its cloud "user" field from it)
/// and a bearer token valid until <see cref="ExpiresAt"/>.
/// </summary>
public sealed record SignInReply(string UserId, string Token, DateTimeOffset ExpiresAt);
