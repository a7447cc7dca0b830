using System.Security.Cryptography;
using System.Text;

namespace PalmGrill.CloudSave.Wire;

/// <summary>
/// The "user" field the game sends for a signed-in player: "User" followed by the account's user id, hashed with
/// SHA-1, and the 20 digest bytes read back as UTF-8 (each invalid sequence one U+FFFD). The same id gives the same
/// field on every device, which is how a second computer finds the first one's copy.
/// </summary>
public static class WireUser
{
    public static string FromUserId(string userId) =>
        Encoding.UTF8.GetString(SHA1.HashData(Encoding.UTF8.GetBytes("User" + userId)));

    /// <summary>The key a copy is stored under: SHA-256 of the field's UTF-8 bytes (the field itself may hold NUL characters).</summary>
    public static byte[] OwnerKey(string userField) => SHA256.HashData(Encoding.UTF8.GetBytes(userField));
}
