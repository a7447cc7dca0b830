/*
 * Tests the API key check and the password hasher, first by their results and then by their
 * compiled code. The last test asks CalledMethods for the methods that a comparison calls
 * directly, and requires FixedTimeEquals among them and no ordinary equality. A comparison moved
 * into a helper would fail it, because callees are not searched.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Security.Cryptography;
using PalmGrill.CloudSave.Security;

namespace PalmGrill.CloudSave.Tests.Security;

public sealed class ConstantTimeTests
{
    [Theory]
    [InlineData("3c0d17ab2e4b", true)]
    [InlineData("3c0d17ab2e4c", false)]
    [InlineData("3c0d17ab2e4", false)]
    [InlineData("3c0d17ab2e4b0", false)]
    [InlineData("3C0D17AB2E4B", false)]
    [InlineData("", false)]
    public void TheKeyMatchesOnlyItself(string candidate, bool matches) =>
        Assert.Equal(matches, new ApiKeyCheck("3c0d17ab2e4b").Matches(candidate));

    [Fact]
    public void PasswordsVerifyOnlyWithTheirOwnSaltAndHash()
    {
        var (salt, hash) = PasswordHasher.Hash("correct horse", PasswordHasher.MinimumIterations);
        // The same password again, so a difference can come only from the salt.
        var (otherSalt, otherHash) = PasswordHasher.Hash("correct horse", PasswordHasher.MinimumIterations);

        Assert.NotEqual(salt, otherSalt);
        Assert.NotEqual(hash, otherHash);
        Assert.True(PasswordHasher.Verify("correct horse", salt, hash, PasswordHasher.MinimumIterations));
        Assert.False(PasswordHasher.Verify("correct horsf", salt, hash, PasswordHasher.MinimumIterations));
        Assert.False(PasswordHasher.Verify("correct horse", otherSalt, hash, PasswordHasher.MinimumIterations));
        Assert.Throws<ArgumentOutOfRangeException>(() => PasswordHasher.Hash("correct horse", PasswordHasher.MinimumIterations - 1));
    }

    /// <summary>
    /// Timing cannot be measured reliably in a test, so this guards the means: the comparisons of secrets go
    /// through FixedTimeEquals, and an "==" or SequenceEqual slipped in later fails here.
    /// </summary>
    [Theory]
    [InlineData(typeof(ApiKeyCheck), nameof(ApiKeyCheck.Matches))]
    [InlineData(typeof(PasswordHasher), nameof(PasswordHasher.Verify))]
    public void SecretsAreComparedInConstantTime(Type type, string method)
    {
        // GetMethod finds public methods and throws if the name is overloaded.
        var called = CalledMethods(type.GetMethod(method)!).ToList();

        Assert.Contains(called, m => m.DeclaringType == typeof(CryptographicOperations) && m.Name == nameof(CryptographicOperations.FixedTimeEquals));
        Assert.DoesNotContain(called, m => m.Name is "SequenceEqual" or "op_Equality" or "Equals");
    }

    /// <summary>
    /// Scans raw IL bytes for a call or callvirt opcode and reads the four bytes after it as a
    /// method token. Operands are not skipped, so a byte inside one can look like an opcode.
    /// </summary>
    private static IEnumerable<MethodBase> CalledMethods(MethodInfo method)
    {
        var il = method.GetMethodBody()!.GetILAsByteArray()!;
        // An opcode takes one byte and its token four, so the last start that fits is il.Length -
        // 5.
        for (var i = 0; i + 4 < il.Length; i++)
        {
            if (il[i] != OpCodes.Call.Value && il[i] != OpCodes.Callvirt.Value)
                continue;
            MethodBase? target;
            try
            {
                target = method.Module.ResolveMethod(BitConverter.ToInt32(il, i + 1), method.DeclaringType!.GetGenericArguments(), null);
            }
            catch (ArgumentException)
            {
                // A chance match can give bytes that are no method token, which ResolveMethod
                // reports with this exception.
                continue;
            }
            if (target is not null)
                yield return target;
        }
    }
}
