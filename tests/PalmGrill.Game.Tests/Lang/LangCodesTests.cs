/*
 * Pins how LangCodes turns device culture names and command-line codes into language numbers and
 * back. The numbers are positions in LangCodes.Codes, from 0 for English to 5 for German.
 */
using PalmGrill.Game.Lang;

namespace PalmGrill.Game.Tests.Lang;

public class LangCodesTests
{
    /// <summary>
    /// Only the language part counts, whatever the case, separator, region or encoding suffix.
    /// Unknown, blank and null names fall back to 0; "-DE" has an empty language part, so it gives
    /// 0 and not 5.
    /// </summary>
    [Theory]
    [InlineData("en-US", 0)]
    [InlineData("en", 0)]
    [InlineData("tr", 1)]
    [InlineData("tr-TR", 1)]
    [InlineData("es-ES", 2)]
    [InlineData("es-419", 2)]
    [InlineData("ru-RU", 3)]
    [InlineData("ru_RU.UTF-8", 3)]
    [InlineData("pt-BR", 4)]
    [InlineData("pt_PT", 4)]
    [InlineData("de-DE", 5)]
    [InlineData("DE-at", 5)]
    [InlineData("de_CH.UTF-8@euro", 5)]
    [InlineData("German", 5)]
    [InlineData("Portuguese", 4)]
    [InlineData("fr-FR", 0)]
    [InlineData("zh-Hans-CN", 0)]
    [InlineData("C", 0)]
    [InlineData("", 0)]
    [InlineData("  ", 0)]
    [InlineData(null, 0)]
    [InlineData("-DE", 0)]
    public void Device_language_chooses_the_language_number(string? culture, int expected)
    {
        Assert.Equal(expected, LangCodes.FromCultureName(culture));
    }

    /// <summary>
    /// Unlike a device name, an unknown code gives null and not English, so the caller can tell a
    /// wrong code from "en". Surrounding spaces are ignored.
    /// </summary>
    [Theory]
    [InlineData("en", 0)]
    [InlineData("tr", 1)]
    [InlineData("es", 2)]
    [InlineData("ru", 3)]
    [InlineData("pt", 4)]
    [InlineData("de", 5)]
    [InlineData(" DE ", 5)]
    [InlineData("pt-BR", 4)]
    [InlineData("gr", null)]
    [InlineData("fr", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Command_line_code_names_a_language_or_nothing(string? code, int? expected)
    {
        Assert.Equal(expected, LangCodes.FromCode(code));
    }

    [Fact]
    public void Codes_round_trip_and_unknown_numbers_are_English()
    {
        for (var i = 0; i < LangCodes.Codes.Count; i++)
            Assert.Equal(i, LangCodes.FromCode(LangCodes.ToCode(i)));
        // 6 and -1 lie just outside the valid range of 0 to 5.
        Assert.Equal("en", LangCodes.ToCode(6));
        Assert.Equal("en", LangCodes.ToCode(-1));
    }
}
