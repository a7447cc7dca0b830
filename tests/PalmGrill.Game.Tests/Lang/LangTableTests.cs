/*
 * Runs the language lookup against small JSON files that each test writes into its own temporary
 * folder. The constructor points the static Resources.Root there, and Lang.Get then reads
 * "Lang/<code>.json" below it. Dispose puts the real root back, so later tests find the game's own
 * files again.
 */
using PalmGrill.Engine.Content;

namespace PalmGrill.Game.Tests.Lang;

using Lang = PalmGrill.Game.Lang.Lang;

/// <summary>Broken or incomplete language files fall back to English instead of failing.</summary>
[Collection(LangStateCollection.Name)]
public sealed class LangTableTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "palmgrill-lang-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the real root before it is
    /// replaced.
    /// </summary>
    private readonly string _realRoot = Resources.Root;

    public LangTableTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Lang"));
        Resources.Root = _root;
        // The reset comes after the root change, so texts loaded from the real folder do not
        // answer for the test's files.
        Lang.ResetStatics();
    }

    public void Dispose()
    {
        Resources.Root = _realRoot;
        Lang.ResetStatics();
        Directory.Delete(_root, recursive: true);
    }

    private void Write(string code, string json) => File.WriteAllText(Path.Combine(_root, "Lang", code + ".json"), json);

    [Fact]
    public void Missing_and_empty_texts_show_English_and_missing_everywhere_shows_the_key()
    {
        Write("en", """{ "Menutitle": "MENU", "muzik": "Music", "GorevSatisTitle": "Sell to {0} People" }""");
        Write("tr", """{ "Menutitle": "MENÜ", "muzik": "" }""");

        var lang = Lang.Get(1);

        Assert.Equal("MENÜ", lang.Menutitle);
        Assert.Equal("Music", lang.muzik);
        // Has speaks for the language's own file: the empty Turkish text counts as missing even
        // though muzik shows the English "Music".
        Assert.False(lang.Has("muzik"));
        // The Turkish file has no such title, so the English template is used and {0} becomes 4.
        Assert.Equal("Sell to 4 People", Lang.Ozel_GorevTitleGirSatis(4));
        Assert.Equal("sesler", lang.sesler);
    }

    [Theory]
    [InlineData("{ \"Menutitle\": \"MENÜ\", ")]
    [InlineData("[\"MENÜ\"]")]
    [InlineData("not json at all")]
    [InlineData("")]
    public void A_broken_file_shows_English(string broken)
    {
        Write("en", """{ "Menutitle": "MENU" }""");
        Write("ru", broken);

        Assert.Equal("MENU", Lang.Get(3).Menutitle);
    }

    [Fact]
    public void A_missing_file_shows_English_and_texts_that_are_not_strings_are_ignored()
    {
        Write("en", """{ "Menutitle": "MENU", "yeni": "New" }""");
        Write("pt", """{ "Menutitle": 5, "yeni": "Novo", }""");

        // No German file was written, so number 5 has only English to show.
        Assert.Equal("MENU", Lang.Get(5).Menutitle);
        Assert.Equal("MENU", Lang.Get(4).Menutitle);
        // The number stored under Menutitle costs only that entry. The rest of the file, trailing
        // comma included, is still read.
        Assert.Equal("Novo", Lang.Get(4).yeni);
    }
}
