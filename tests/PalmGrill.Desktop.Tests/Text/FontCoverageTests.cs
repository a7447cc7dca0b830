/*
 * Exercises FontCoverage on small fonts built in memory by TestFonts, so the results do not depend
 * on installed fonts. The cases cover both character map formats, subtables that must be skipped,
 * and damaged input.
 */
using PalmGrill.Desktop.Text;

namespace PalmGrill.Desktop.Tests.Text;

public class FontCoverageTests
{
    [Theory]
    [InlineData('A', true)]
    [InlineData(' ', true)]
    [InlineData('~', true)]
    [InlineData('\u011F', true)]   // ğ through the glyph array
    [InlineData('\u015F', false)]  // ş listed but mapped to the missing glyph
    [InlineData('\u007F', false)]
    [InlineData('\u0416', false)]  // Ж
    [InlineData('\uFFFF', false)]  // the terminating segment
    public void Format_4_maps_by_delta_and_by_glyph_array(char c, bool expected)
    {
        var coverage = FontCoverage.Read(TestFonts.Format4());

        Assert.NotNull(coverage);
        Assert.Equal(expected, coverage.Has(c));
    }

    [Fact]
    public void Format_12_groups_cover_their_ranges_only()
    {
        var coverage = FontCoverage.Read(TestFonts.Format12((0x20, 0x7E), (0x400, 0x4FF), (0x1F600, 0x1F600)));

        Assert.NotNull(coverage);
        Assert.True(coverage.HasAll(new[] { 'Ж', 'я', 'Ё', 'a' }.Select(c => (int)c)));
        Assert.True(coverage.Has(0x1F600));
        Assert.False(coverage.Has('ğ'));
        // Missing returns only the uncovered code points, in input order: a and Ж fall in the
        // first two ranges, ğ (U+011F) and ñ (U+00F1) in none.
        Assert.Equal(['ğ', 'ñ'], coverage.Missing("aЖğñ".Select(c => (int)c)).Select(cp => (char)cp));
    }

    [Fact]
    public void Non_unicode_subtables_are_ignored()
    {
        var coverage = FontCoverage.Read(TestFonts.Format4(platform: 1, encoding: 0));

        // Skipping the only subtable still yields a coverage object, one without the letter, and
        // not null.
        Assert.NotNull(coverage);
        Assert.False(coverage.Has('A'));
    }

    [Fact]
    public void Truncated_or_foreign_data_never_throws()
    {
        var font = TestFonts.Format4();
        // Tries every possible cut. A null result counts as having no letters, so refusing the
        // file and reading part of it both pass, while an exception fails the test.
        for (var length = 0; length < font.Length; length++)
        {
            // A cut-off file may lose letters but must never gain any.
            var coverage = FontCoverage.Read(font[..length]);
            Assert.False(coverage?.Has('Ж') ?? false);
            Assert.False(coverage?.Has('ş') ?? false);
        }

        Assert.Null(FontCoverage.Read("%PDF-1.7 not a font at all"u8.ToArray()));
        // A path that does not exist gives null as well, not an exception.
        Assert.Null(FontCoverage.Read(Path.Combine(Path.GetTempPath(), "no-such-font-" + Guid.NewGuid() + ".ttf")));
    }
}
