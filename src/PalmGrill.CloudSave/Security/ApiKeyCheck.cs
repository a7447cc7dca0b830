using System.Security.Cryptography;
using System.Text;

namespace PalmGrill.CloudSave.Security;

/// <summary>
/// Compares the "apiKey" field with the configured key in constant time. Both sides are hashed first, so
/// neither the position of the first wrong character nor the key's length shows in the timing.
/// </summary>
public sealed class ApiKeyCheck
{
    private readonly byte[] _expectedDigest;

    public ApiKeyCheck(string expectedKey)
    {
        if (string.IsNullOrEmpty(expectedKey))
            throw new ArgumentException("The API key must not be empty.", nameof(expectedKey));
        _expectedDigest = SHA256.HashData(Encoding.UTF8.GetBytes(expectedKey));
    }

    public bool Matches(string candidate)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(Encoding.UTF8.GetBytes(candidate), digest);
        return CryptographicOperations.FixedTimeEquals(digest, _expectedDigest);
    }
}
