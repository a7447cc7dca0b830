using System.Text;

namespace PalmGrill.CloudSave.Accounts;

/// <summary>
/// Account names: 3 to 32 letters, digits, '.', '_' or '-' after Unicode compatibility normalisation, compared
/// without regard to case, so "Ada" and "ada" are one account.
/// </summary>
public static class AccountName
{
    public const int MinLength = 3;
    public const int MaxLength = 32;

    /// <summary>The comparison key of a valid name, or null.</summary>
    public static string? KeyOf(string name)
    {
        if (name.Length == 0 || name.Length > 4 * MaxLength)
            return null;
        var normalized = name.Normalize(NormalizationForm.FormKC);
        if (normalized.Length is < MinLength or > MaxLength)
            return null;
        foreach (var c in normalized)
        {
            if (!char.IsLetterOrDigit(c) && c is not ('.' or '_' or '-'))
                return null;
        }
        return normalized.ToLowerInvariant();
    }
}
