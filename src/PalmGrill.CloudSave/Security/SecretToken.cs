using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace PalmGrill.CloudSave.Security;

/// <summary>Random identifiers and sign-in tokens. Only a token's SHA-256 is stored, so a copied database signs no one in.</summary>
public static class SecretToken
{
    /// <summary>256 random bits, base64url without padding (43 characters).</summary>
    public static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    /// <summary>128 random bits as 32 lower-case hexadecimal characters.</summary>
    public static string NewUserId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    public static byte[] HashOf(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
