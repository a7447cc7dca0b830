using PalmGrill.Desktop.Rendering;
using PalmGrill.Desktop.Tests.Support;
using Raylib_cs;

namespace PalmGrill.Desktop.Tests.Rendering;

/// <summary>The font atlases are cut to the rows their glyphs use: every glyph, with its padding, stays inside.</summary>
[Collection(WindowCollection.Name)]
public sealed class FontAtlasTests(RaylibSession window)
{
    [XvfbFact]
    public void Every_glyph_and_its_padding_lie_inside_the_cut_atlas()
    {
        window.Run(fonts =>
        {
            foreach (var font in new[] { fonts.Regular, fonts.Bold })
            {
                var bottom = Bottom(font);
                Assert.True(bottom + font.GlyphPadding <= font.Texture.Height, $"a glyph reaches row {bottom} of an atlas {font.Texture.Height} high");
                // nothing is left below the glyphs but the padding and the rounding to four rows
                Assert.True(font.Texture.Height - bottom <= font.GlyphPadding + 4, $"the atlas keeps {font.Texture.Height - bottom} empty rows");
            }
        });
    }

    private static unsafe float Bottom(Font font)
    {
        var bottom = 0f;
        for (var i = 0; i < font.GlyphCount; i++) bottom = MathF.Max(bottom, font.Recs[i].Y + font.Recs[i].Height);
        return bottom;
    }
}
