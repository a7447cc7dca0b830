using PalmGrill.CloudSave.Security;
using PalmGrill.CloudSave.Storage;

namespace PalmGrill.CloudSave.Accounts;

/// <summary>Registering, signing in and out, and looking up sign-in tokens.</summary>
public sealed class AccountService(ICloudStorage storage, CloudSaveOptions options, TimeProvider clock)
{
    public const int MinPasswordLength = 8;
    public const int MaxPasswordLength = 128;

    // Checked against when the name is unknown, so that a missing account takes as long as a wrong password.
    private readonly Lazy<(byte[] Salt, byte[] Hash)> _decoy =
        new(() => PasswordHasher.Hash(SecretToken.NewToken(), options.Accounts.PasswordIterations));

    /// <summary>The new account's sign-in, or null when the name is taken.</summary>
    public async Task<SignInReply?> RegisterAsync(string nameKey, string password, CancellationToken cancellationToken)
    {
        var iterations = options.Accounts.PasswordIterations;
        var (salt, hash) = PasswordHasher.Hash(password, iterations);
        var account = new AccountRecord(nameKey, SecretToken.NewUserId(), salt, hash, iterations, clock.GetUtcNow());
        if (!await storage.TryAddAccountAsync(account, cancellationToken))
            return null;
        return await StartSessionAsync(account.UserId, cancellationToken);
    }

    /// <summary>A new sign-in, or null when the name or the password is wrong (the caller cannot tell which).</summary>
    public async Task<SignInReply?> SignInAsync(string nameKey, string password, CancellationToken cancellationToken)
    {
        var account = await storage.FindAccountAsync(nameKey, cancellationToken);
        if (account is null)
        {
            var decoy = _decoy.Value;
            PasswordHasher.Verify(password, decoy.Salt, decoy.Hash, options.Accounts.PasswordIterations);
            return null;
        }
        if (!PasswordHasher.Verify(password, account.Salt, account.PasswordHash, account.Iterations))
            return null;
        return await StartSessionAsync(account.UserId, cancellationToken);
    }

    public Task<SessionRecord?> FindSessionAsync(string token, CancellationToken cancellationToken) =>
        storage.FindSessionAsync(SecretToken.HashOf(token), cancellationToken);

    public Task<bool> SignOutAsync(string token, CancellationToken cancellationToken) =>
        storage.DeleteSessionAsync(SecretToken.HashOf(token), cancellationToken);

    private async Task<SignInReply> StartSessionAsync(string userId, CancellationToken cancellationToken)
    {
        var token = SecretToken.NewToken();
        // Whole milliseconds, as the store keeps them.
        var expires = DateTimeOffset.FromUnixTimeMilliseconds(clock.GetUtcNow().AddDays(options.Accounts.TokenLifetimeDays).ToUnixTimeMilliseconds());
        await storage.AddSessionAsync(SecretToken.HashOf(token), new SessionRecord(userId, expires), cancellationToken);
        return new SignInReply(userId, token, expires);
    }
}
