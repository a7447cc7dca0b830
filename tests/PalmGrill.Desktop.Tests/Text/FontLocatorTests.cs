/*
 * Tests how FontLocator chooses a font: the preferred file first, then fontconfig's answer, then
 * the known paths, passing over candidates that are unusable. Most tests hand Find a stub for
 * fontconfig and their own path list, with generated fonts in a temporary folder, which keeps them
 * independent of the machine. The first two query the real system instead.
 */
using PalmGrill.Desktop.Text;

namespace PalmGrill.Desktop.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("palmgrill-fonts-").FullName;
    private readonly string _full;
    private readonly string _latinOnly;

    public FontLocatorTests()
    {
        // The two fonts differ only in the Cyrillic range 0x400 to 0x4FF, so a different verdict
        // on them can only come from those letters.
        _full = TestFonts.Write(_folder, "Full.ttf", TestFonts.Format12((0x20, 0x7E), (0xA0, 0x17F), (0x400, 0x4FF)));
        _latinOnly = TestFonts.Write(_folder, "LatinOnly.ttf", TestFonts.Format12((0x20, 0x7E), (0xA0, 0x17F)));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Finds_a_usable_font_on_this_machine()
    {
        // Needs a suitable font installed; where there is none, the locator's own failure text
        // becomes the assertion message.
        var result = FontLocator.Find();

        Assert.True(result.Found, result.Failure);
        Assert.Null(result.Failure);
        Assert.True(File.Exists(result.Path));
        Assert.Contains(Path.GetExtension(result.Path!).ToLowerInvariant(), new[] { ".ttf", ".otf" });
        var coverage = FontCoverage.Read(result.Path!);
        Assert.NotNull(coverage);
        // Runes give whole code points, so a letter outside the 16-bit range would count once and
        // not as two surrogates.
        Assert.True(coverage.HasAll(FontLocator.RequiredLetters.EnumerateRunes().Select(r => r.Value)));
    }

    [Fact]
    public void Fontconfig_answers_with_a_font_file_or_not_at_all()
    {
        var answer = FontLocator.AskFontconfig(TimeSpan.FromSeconds(5));

        Assert.True(answer == null || File.Exists(answer), answer);
    }

    [Fact]
    public void A_font_without_Cyrillic_is_passed_over_for_the_next_candidate()
    {
        // The Latin font is rejected for its letters and the absent file for not existing, so the
        // search has to survive both to reach the last entry.
        var result = FontLocator.Find(null, () => _latinOnly, [Path.Combine(_folder, "Absent.ttf"), _full]);

        Assert.Equal(_full, result.Path);
    }

    [Fact]
    public void The_preferred_font_comes_before_fontconfig_and_the_known_paths()
    {
        var other = TestFonts.Write(_folder, "Other.otf", TestFonts.Format12((0x20, 0x4FF)));

        // All the fonts offered here are usable, so only the order decides.
        Assert.Equal(other, FontLocator.Find(other, () => _full, [_full]).Path);
        Assert.Equal(_full, FontLocator.Find(null, () => _full, [other]).Path);
        // A blank preference counts as none, and a null from fontconfig moves the search on to the
        // known paths.
        Assert.Equal(other, FontLocator.Find("  ", () => null, [other]).Path);
    }

    [Fact]
    public void Font_collections_and_other_formats_are_not_offered_to_the_renderer()
    {
        // The same character range is accepted as Other.otf in the test above, so the extension
        // alone causes the refusal.
        var collection = TestFonts.Write(_folder, "Fonts.ttc", TestFonts.Format12((0x20, 0x4FF)));

        var result = FontLocator.Find(null, () => collection, []);

        Assert.False(result.Found);
        Assert.Contains("Fonts.ttc (not a .ttf/.otf file)", result.Failure);
    }

    [Fact]
    public void Without_a_usable_font_the_failure_says_what_to_install_and_why()
    {
        var nothing = FontLocator.Find(null, () => null, [Path.Combine(_folder, "Absent.ttf")]);
        // The second search finds a file but rejects it, so its message must name the file and the
        // letters it lacks.
        var onlyLatin = FontLocator.Find(null, () => _latinOnly, []);

        Assert.False(nothing.Found);
        Assert.Null(nothing.Path);
        Assert.Contains("fonts-dejavu-core", nothing.Failure);
        Assert.Contains("No font file was found", nothing.Failure);
        Assert.Contains("LatinOnly.ttf (lacks ", onlyLatin.Failure);
        Assert.Contains("Ж", onlyLatin.Failure);
    }

    [Fact]
    public void Known_paths_cover_the_three_desktop_systems()
    {
        var paths = FontLocator.KnownPaths();

        Assert.Contains("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", paths);
        Assert.Contains(paths, p => p.EndsWith("NotoSans-Regular.ttf"));
        Assert.Contains(paths, p => p.EndsWith("LiberationSans-Regular.ttf"));
        // Separators are unified first, so the check holds whichever kind the path was joined
        // with.
        Assert.Contains(paths, p => p.Replace('/', '\\').EndsWith(@"C:\Windows\Fonts\arial.ttf", StringComparison.OrdinalIgnoreCase));
        Assert.Contains(paths, p => p.EndsWith("segoeui.ttf", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("/Library/Fonts/Arial Unicode.ttf", paths);
        Assert.Contains(paths, p => p.StartsWith("/System/Library/Fonts/"));
    }
}
