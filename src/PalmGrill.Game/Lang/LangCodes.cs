namespace PalmGrill.Game.Lang;

/// <summary>
/// Language numbers as the save stores them, their file codes, and the choice of language from
/// the device's language at first launch.
/// </summary>
public static class LangCodes
{
    public const int English = 0;
    public const int Turkish = 1;
    public const int Spanish = 2;
    public const int Russian = 3;
    public const int Portuguese = 4;
    public const int German = 5;

    /// <summary>File and command-line codes, indexed by language number.</summary>
    public static IReadOnlyList<string> Codes { get; } = ["en", "tr", "es", "ru", "pt", "de"];

    // Device languages may also arrive as English names (e.g. "German") on some platforms.
    private static readonly string[] Names = ["english", "turkish", "spanish", "russian", "portuguese", "german"];

    /// <summary>
    /// The language number for a device language: a culture name ("de-DE", "pt-BR", "tr"), a POSIX
    /// locale ("ru_RU.UTF-8") or a language name ("German"). Anything else is English.
    /// </summary>
    public static int FromCultureName(string? cultureName) => Find(cultureName) ?? English;

    /// <summary>
    /// The language number for a code given by the player (e.g. <c>--lang de</c>); also takes a
    /// culture name of one of the six languages. Null when the code names none of them.
    /// </summary>
    public static int? FromCode(string? code) => Find(code);

    /// <summary>The file code of a language number; English for numbers outside 0..5.</summary>
    public static string ToCode(int language) =>
        language is >= English and <= German ? Codes[language] : Codes[English];

    private static int? Find(string? name)
    {
        var language = LanguagePart(name);
        if (language.Length == 0) return null;
        for (var i = 0; i < Codes.Count; i++)
        {
            if (language.Equals(Codes[i], StringComparison.OrdinalIgnoreCase) ||
                language.Equals(Names[i], StringComparison.OrdinalIgnoreCase))
                return i;
        }
        return null;
    }

    // "pt-BR" -> "pt", "ru_RU.UTF-8" -> "ru", "sr@latin" -> "sr", " de " -> "de".
    private static ReadOnlySpan<char> LanguagePart(string? name)
    {
        if (name == null) return [];
        var span = name.AsSpan().Trim();
        var end = span.IndexOfAny(['-', '_', '.', '@']);
        return end >= 0 ? span[..end] : span;
    }
}
