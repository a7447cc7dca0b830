/*
 * Turns a password into a salt and hash to store, and checks a later attempt by deriving again
 * with the stored salt and iteration count.
 */
using System.Security.Cryptography;
using System.Text;

namespace PalmGrill.CloudSave.Security;

/// <summary>PBKDF2 with HMAC-SHA256, a random 16-byte salt per account and a 32-byte result.</summary>
public static class PasswordHasher
{
    public const int SaltBytes = 16;
    public const int HashBytes = 32;
    /// <summary>
    /// Derive enforces this, so Verify throws, rather than returning false, for an account stored
    /// with fewer rounds.
    /// </summary>
    public const int MinimumIterations = 100_000;

    public static (byte[] Salt, byte[] Hash) Hash(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (salt, Derive(password, salt, iterations));
    }

    public static bool Verify(string password, byte[] salt, byte[] expectedHash, int iterations) =>
        CryptographicOperations.FixedTimeEquals(Derive(password, salt, iterations), expectedHash);

    private static byte[] Derive(string password, byte[] salt, int iterations)
    {
        if (iterations < MinimumIterations)
            throw new ArgumentOutOfRangeException(nameof(iterations), iterations, $"At least {MinimumIterations} rounds.");
        // Accounts record their salt and rounds only, so changing the encoding, algorithm or
        // HashBytes breaks existing passwords.
        return Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
    }
}
