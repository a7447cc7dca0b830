/*
 * Picks a font file by testing what is on disk. The public Find passes the fc-match query and the
 * known path list to the internal overload, which takes both as arguments so that a caller can
 * substitute its own. Candidates come one at a time in order of preference, and each must exist,
 * have a loadable extension and cover the required code points. The first to pass ends the search;
 * if none does, the reasons for rejection become the failure text of the result.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace PalmGrill.Desktop.Text;

/// <summary>
/// Finds a system TrueType font that draws every language of the game. We ship no font files, so
/// we ask fontconfig first, then try the fonts that usually come with Linux, Windows and macOS,
/// and take the first one whose character map really has Turkish and Cyrillic letters.
/// </summary>
public static class FontLocator
{
    /// <summary>Letters a usable font must have: Turkish, Cyrillic and the other languages' accents.</summary>
    public const string RequiredLetters = "ĞğŞşİıÇçÖöÜü" + "АБЖЁЯабжёяй" + "ñ¡¿ßäãõâêôúé";

    public const string InstallHint =
        "Install a font with Cyrillic and Turkish letters, for example DejaVu Sans: " +
        "Debian/Ubuntu `sudo apt-get install fonts-dejavu-core`, Fedora `sudo dnf install dejavu-sans-fonts`, " +
        "Arch `sudo pacman -S ttf-dejavu`, openSUSE `sudo zypper install dejavu-fonts`. " +
        "Windows and macOS already have one (Arial, Segoe UI, Arial Unicode).";

    /// <summary>
    /// Longest wait for fc-match; after it the process is killed and the search moves on to the
    /// known paths.
    /// </summary>
    private static readonly TimeSpan FontconfigTimeout = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Order is preference, since the first file that passes the checks wins. A family is listed
    /// under several folders because distributions install it in different places.
    /// </summary>
    private static readonly string[] LinuxFonts =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
    ];

    private static readonly string[] MacFonts =
    [
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/SFNS.ttf",
    ];

    /// <summary>The usual font files of this operating system first, then those of the others.</summary>
    public static IReadOnlyList<string> KnownPaths()
    {
        var windows = WindowsFonts();
        // The other systems' paths stay in the list as a last resort; an absent one costs just a
        // File.Exists check.
        if (OperatingSystem.IsWindows()) return [.. windows, .. LinuxFonts, .. MacFonts];
        if (OperatingSystem.IsMacOS()) return [.. MacFonts, .. LinuxFonts, .. windows];
        return [.. LinuxFonts, .. MacFonts, .. windows];
    }

    /// <summary>
    /// Looks for the font: <paramref name="preferredPath"/> (e.g. a --font option) if given, then
    /// fontconfig, then <see cref="KnownPaths"/>.
    /// </summary>
    public static FontSearchResult Find(string? preferredPath = null) =>
        Find(preferredPath, () => AskFontconfig(FontconfigTimeout), KnownPaths());

    internal static FontSearchResult Find(string? preferredPath, Func<string?> fontconfig, IEnumerable<string> knownPaths)
    {
        // Coverage is compared by Unicode code point, so the letters are turned into numbers once,
        // before the loop.
        var required = RequiredLetters.EnumerateRunes().Select(r => r.Value).ToArray();
        var rejected = new List<string>();

        // The sequence is lazy: fc-match is started only when the preferred path is blank, absent
        // or rejected.
        foreach (var candidate in Candidates(preferredPath, fontconfig, knownPaths))
        {
            // An absent file is not noted in the rejected list, so the failure text names only
            // fonts that exist but cannot be used.
            if (!File.Exists(candidate)) continue;
            if (!IsLoadable(candidate))
            {
                rejected.Add(candidate + " (not a .ttf/.otf file)");
                continue;
            }
            var coverage = FontCoverage.Read(candidate);
            if (coverage == null)
            {
                rejected.Add(candidate + " (unreadable)");
                continue;
            }
            var missing = coverage.Missing(required).ToList();
            if (missing.Count == 0) return new FontSearchResult(candidate, null);
            // Naming the missing letters tells the user why an installed font was refused: one
            // without Cyrillic is listed with "АБЖ" and the rest.
            rejected.Add(candidate + " (lacks " + string.Concat(missing.Select(char.ConvertFromUtf32)) + ")");
        }

        var looked = rejected.Count == 0
            ? "No font file was found in the usual places."
            : "Fonts found but not usable: " + string.Join("; ", rejected) + ".";
        return new FontSearchResult(null, "No system font with Cyrillic and Turkish letters was found. " + looked + " " + InstallHint);
    }

    /// <summary>fontconfig's best sans-serif font for Russian, or null (no fontconfig, no answer, or too slow).</summary>
    internal static string? AskFontconfig(TimeSpan timeout)
    {
        // The lookup comes first because starting a program that does not exist throws; a system
        // without fontconfig just gets null here.
        var program = FindOnPath(OperatingSystem.IsWindows() ? "fc-match.exe" : "fc-match");
        if (program == null) return null;

        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        // The format makes fc-match print the file path alone. The pattern asks for Russian only,
        // so the answer may still lack Turkish letters or be a .ttc collection; Find checks it
        // like any other candidate.
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add("sans-serif:lang=ru");

        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Win32Exception)
        {
            // Present but not runnable (permissions, wrong architecture): the known paths still apply.
            return null;
        }
        if (process == null) return null;

        using (process)
        {
            // Both pipes are drained while the process runs. A child that fills a redirected pipe
            // nobody reads would block, never exit and run into the timeout.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            if (process.ExitCode != 0) return null;
            var path = output.GetAwaiter().GetResult().Trim();
            return path.Length == 0 ? null : path;
        }
    }

    /// <summary>
    /// Yields each distinct path once, preferred first, so a font that fontconfig names and the
    /// known list repeats is not read or reported twice. The fontconfig delegate runs only when the
    /// caller asks for more than the preferred path.
    /// </summary>
    private static IEnumerable<string> Candidates(string? preferredPath, Func<string?> fontconfig, IEnumerable<string> knownPaths)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        if (!string.IsNullOrWhiteSpace(preferredPath) && seen.Add(preferredPath)) yield return preferredPath;
        var fromFontconfig = fontconfig();
        if (!string.IsNullOrWhiteSpace(fromFontconfig) && seen.Add(fromFontconfig)) yield return fromFontconfig;
        foreach (var path in knownPaths)
        {
            if (seen.Add(path)) yield return path;
        }
    }

    // Raylib loads .ttf and .otf; collections (.ttc) and bitmap fonts it cannot.
    private static bool IsLoadable(string path)
    {
        var extension = Path.GetExtension(path);
        return extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase) ||
               extension.Equals(".otf", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Up to three folders with three files each, all of one folder's files before the next. The
    /// folders often coincide, differing at most in case ("C:\WINDOWS\Fonts" and
    /// "C:\Windows\Fonts"), so they are compared without case. The fixed folder keeps the list from
    /// being empty when the system and WINDIR give nothing.
    /// </summary>
    private static string[] WindowsFonts()
    {
        var folders = new List<string>();
        var special = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (!string.IsNullOrEmpty(special)) folders.Add(special);
        var windir = Environment.GetEnvironmentVariable("WINDIR");
        if (!string.IsNullOrEmpty(windir)) folders.Add(Path.Combine(windir, "Fonts"));
        folders.Add(@"C:\Windows\Fonts");
        return folders.Distinct(StringComparer.OrdinalIgnoreCase)
            .SelectMany(folder => new[] { "arial.ttf", "segoeui.ttf", "tahoma.ttf" }.Select(file => Path.Combine(folder, file)))
            .ToArray();
    }

    /// <summary>
    /// Returns the first match in PATH order, or null when PATH is unset or no folder has the file.
    /// The name must be complete, which is why the caller adds ".exe" on Windows.
    /// </summary>
    private static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
