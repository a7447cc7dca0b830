/*
 * Holds the glyph set baked into the game's font to the texts the game ships. GlyphSet is checked
 * on its own for order, content and control characters, and then against the language files. The
 * last test asks the font that FontLocator finds on the running machine for its coverage, so its
 * result depends on the fonts installed there.
 */
using System.Text;
using System.Text.Json;
using PalmGrill.Desktop.Text;
using PalmGrill.Engine.Content;
using PalmGrill.Game.Lang;

namespace PalmGrill.Desktop.Tests.Text;

public class GlyphSetTests
{
    [Fact]
    public void Every_character_of_every_language_file_has_a_glyph()
    {
        var glyphs = GlyphSet.ForGame().ToHashSet();

        foreach (var code in LangCodes.Codes)
        {
            var json = Resources.LoadText("Lang/" + code);
            Assert.NotNull(json);
            using var document = JsonDocument.Parse(json);
            // Only the values are scanned, as whole runes, so a character outside the 16-bit range
            // counts once instead of as two surrogates.
            var missing = document.RootElement.EnumerateObject()
                .SelectMany(e => (e.Value.GetString() ?? "").EnumerateRunes())
                .Where(r => !Rune.IsControl(r) && !glyphs.Contains(r.Value))
                .Select(r => r.ToString())
                .Distinct()
                .ToList();
            Assert.True(missing.Count == 0, $"{code}.json uses characters without a glyph: {string.Concat(missing)}");
        }
    }

    [Fact]
    public void The_set_is_sorted_distinct_and_holds_the_blocks_and_symbols()
    {
        var glyphs = GlyphSet.ForGame();

        // One comparison proves both rules: a misplaced entry breaks the order, and a duplicate
        // makes the left side shorter.
        Assert.Equal(glyphs.Order().Distinct(), glyphs);
        Assert.Equal(0x20, glyphs[0]);
        foreach (var c in "Az~ ¡ñßãÿĞğŞşİıĀſЀЖяӿ…•×★←→✓")
            Assert.Contains((int)c, glyphs);
        Assert.DoesNotContain(0x7F, glyphs);
        Assert.DoesNotContain(0x85, glyphs);
        // Adds up the ranges sampled above: 0x20–0x7E is 95 characters, 0xA0–0xFF 96, Ā–ſ 128 and
        // Ѐ–ӿ 256.
        Assert.True(glyphs.Length >= 95 + 96 + 128 + 256 + GlyphSet.Symbols.Length);
    }

    [Fact]
    public void Used_characters_beyond_the_blocks_are_added_and_controls_left_out()
    {
        var glyphs = GlyphSet.Build(["„Guten“ – Tag\n", "\U0001F41F fish\t"]);

        Assert.Contains('„', glyphs);
        Assert.Contains('“', glyphs);
        Assert.Contains('–', glyphs);
        Assert.Contains(0x1F41F, glyphs);
        Assert.DoesNotContain('\n', glyphs);
        Assert.DoesNotContain('\t', glyphs);
        // 0xD83D is the first UTF-16 half of U+1F41F, so finding it would mean the text was split
        // by char.
        Assert.DoesNotContain(0xD83D, glyphs);
    }

    [Fact]
    public void The_font_found_here_draws_every_letter_the_game_uses()
    {
        var font = FontLocator.Find();
        Assert.True(font.Found, font.Failure);
        var coverage = FontCoverage.Read(font.Path!);
        Assert.NotNull(coverage);

        var letters = GlyphSet.LanguageFileTexts()
            .SelectMany(t => t.EnumerateRunes())
            .Where(Rune.IsLetter)
            .Select(r => r.Value)
            .Distinct();
        Assert.Empty(coverage.Missing(letters).Select(char.ConvertFromUtf32));
    }
}
