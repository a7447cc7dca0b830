/*
 * Checks how a language number becomes the current text set, and what happens when the number is
 * unknown. Lang.Get(number) switches the static currentLang for 0 to 5; another number leaves it
 * alone and returns the current set, or English if none was chosen. Lang.Get() asks the
 * replaceable LanguageSource instead. Lang.ResetStatics brings all this back to its starting
 * values around each test.
 */
using PalmGrill.Game.Lang;

namespace PalmGrill.Game.Tests.Lang;

using Lang = PalmGrill.Game.Lang.Lang;

[Collection(LangStateCollection.Name)]
public sealed class LangSelectionTests : IDisposable
{
    public LangSelectionTests() => Lang.ResetStatics();

    public void Dispose() => Lang.ResetStatics();

    [Theory]
    [InlineData(0, typeof(LangEN), "en")]
    [InlineData(1, typeof(LangTR), "tr")]
    [InlineData(2, typeof(LangES), "es")]
    [InlineData(3, typeof(LangRU), "ru")]
    [InlineData(4, typeof(LangPT), "pt")]
    [InlineData(5, typeof(LangGR), "de")]
    public void Each_language_number_selects_its_set_and_file(int dil, Type set, string file)
    {
        var lang = Lang.Get(dil);

        Assert.IsType(set, lang);
        Assert.Same(lang, Lang.currentLang);
        Assert.Equal(dil, lang.LanguageNumber);
        Assert.Equal(file, lang.Code);
    }

    [Fact]
    public void With_code_5_every_text_is_German_and_code_7_keeps_it()
    {
        var german = LangFiles.Texts("de");

        var lang = Lang.Get(5);
        // Keys starting with "Gorev" and the key agegecisherurunde are left out of this
        // comparison, so a difference there would not fail the test.
        Assert.All(Lang.Keys.Where(k => !k.StartsWith("Gorev") && k != "agegecisherurunde"),
            key => Assert.Equal(german[key], lang.Text(key)));
        Assert.Equal("Einstellungen & Cloud", lang.ayarlarbulut);

        var after = Lang.Get(7);
        // Same instance, not just equal texts: the unknown number 7 does not build a new set.
        Assert.Same(lang, after);
        Assert.Same(lang, Lang.currentLang);
        Assert.Equal("Einstellungen & Cloud", Lang.Get(-1).ayarlarbulut);
    }

    [Fact]
    public void Switching_language_takes_effect_on_the_next_call()
    {
        Assert.Equal("Settings & Cloud", Lang.Get(0).ayarlarbulut);
        Assert.Equal("Ayarlar & Bulut", Lang.Get(1).ayarlarbulut);
        Assert.IsType<LangTR>(Lang.currentLang);
        Assert.Equal("Settings & Cloud", Lang.Get(0).ayarlarbulut);
    }

    [Fact]
    public void Before_any_choice_an_unknown_code_shows_English_without_choosing_it()
    {
        Assert.Null(Lang.currentLang);

        Assert.Equal("MENU", Lang.Get(9).Menutitle);
        // English was only lent to the caller. Storing it here would make a later unknown number
        // look like a real choice.
        Assert.Null(Lang.currentLang);
        Assert.Equal("MENU", Lang.Get().Menutitle);
    }

    [Fact]
    public void Get_follows_the_language_source_and_reset_restores_program_start()
    {
        var dil = 3;
        // The lambda captures the variable, not its value, so setting dil to 4 below changes what
        // the next Get() sees without a new source being assigned.
        Lang.LanguageSource = () => dil;
        Assert.IsType<LangRU>(Lang.Get());
        dil = 4;
        Assert.IsType<LangPT>(Lang.Get());
        Lang.Ozel_GorevTitleGirSatis(8);

        Lang.ResetStatics();

        Assert.Null(Lang.currentLang);
        Assert.Equal(0, Lang.Ozel_GorevUpgradeDeger);
        Assert.Equal("", Lang.Ozel_Gorevisim);
        // The default source answers -1, an unknown number, so Get() after a reset falls back to
        // English.
        Assert.Equal(-1, Lang.LanguageSource());
        Assert.Equal(0, Lang.TopLevelSource());
    }
}
