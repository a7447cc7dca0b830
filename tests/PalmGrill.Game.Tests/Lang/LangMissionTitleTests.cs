/*
 * Checks the mission titles that Lang builds from a language, a number and a stand name. These are
 * static: Lang.Get chooses the current language, a builder stores its number and returns the
 * title, and the title properties read that stored number later. Get must therefore come before a
 * builder, and the order of calls within a test matters. The shared collection keeps xUnit from
 * running these tests in parallel with others in it that change the same state.
 */
using System.Globalization;

namespace PalmGrill.Game.Tests.Lang;

using Lang = PalmGrill.Game.Lang.Lang;

[Collection(LangStateCollection.Name)]
public sealed class LangMissionTitleTests : IDisposable
{
    /// <summary>
    /// The reset before a test removes state left by other tests; the one in Dispose keeps this
    /// test's language, number and top level source from reaching the next.
    /// </summary>
    public LangMissionTitleTests() => Lang.ResetStatics();

    public void Dispose() => Lang.ResetStatics();

    /// <summary>
    /// A row is the language number followed by eight titles in the order of the test's parameters,
    /// with 25 as the number throughout.
    /// </summary>
    public static TheoryData<int, string, string, string, string, string, string, string, string> Titles => new()
    {
        {
            0, "Upgrade Pizza Stand to Level 25", "Sell to 25 People", "Collect 25 Crystals", "Hire 25 Employees",
            "Make a Total of 25 Promotions", "Open 25 Clothing Chests", "Find 25 New Equipment from the Sea",
            "Catch a Total of 25 Fish"
        },
        {
            1, "Pizza Standını 25 Seviyeye getir", "25 Kişiye satış yap", "25 adet kristal topla", "25 adet çalışana ulaş",
            "Toplam 25 adet promosyon yap", "25 adet kıyafet çantası aç", "Denizden 25 adet yeni ekipman bul",
            "Toplam 25 adet balık tut"
        },
        {
            5, "Bringe den Stand „Pizza“ auf Level 25", "Bediene 25 Gäste", "Sammle 25 Kristalle",
            "Stelle 25 Mitarbeiter ein", "Starte insgesamt 25 Aktionen", "Öffne 25 Kleidertruhen",
            "Finde 25 neue Ausrüstungsteile im Meer", "Fange insgesamt 25 Fische"
        },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void Builders_put_the_number_where_the_language_wants_it(
        int dil, string upgrade, string satis, string kristal, string calisan, string promosyon, string chest,
        string itembul, string baliktut)
    {
        // Called for its side effect: it makes this the language the static builders write in.
        Lang.Get(dil);

        // The builder takes the stand's key and puts its display name into the title, so pizza_32
        // appears as "Pizza".
        Assert.Equal(upgrade, Lang.Ozel_GorevTitleGirUpgrade(25, "pizza_32"));
        Assert.Equal(satis, Lang.Ozel_GorevTitleGirSatis(25));
        Assert.Equal(kristal, Lang.Ozel_GorevTitleGirKristal(25));
        Assert.Equal(calisan, Lang.Ozel_GorevTitleGirCalisan(25));
        Assert.Equal(promosyon, Lang.Ozel_GorevTitleGirPromosyon(25));
        Assert.Equal(chest, Lang.Ozel_GorevTitleGirChestAc(25));
        Assert.Equal(itembul, Lang.Ozel_GorevTitleGirBalikciitembul(25));
        Assert.Equal(baliktut, Lang.Ozel_GorevTitleGirBaliktut(25));
    }

    [Fact]
    public void The_number_stays_until_another_builder_runs()
    {
        var lang = Lang.Get(0);

        Assert.Equal("Sell to 25 People", Lang.Ozel_GorevTitleGirSatis(25));
        Assert.Equal(25, Lang.Ozel_GorevUpgradeDeger);
        Assert.Equal("Sell to 25 People", lang.GorevSatisTitle);
        // The fish title shows 25 although only the sales builder ran, because the titles share
        // one stored number.
        Assert.Equal("Catch a Total of 25 Fish", lang.GorevBaliktutTitle);

        Lang.Ozel_GorevTitleGirKristal(300);
        // The crystal builder replaced the shared number, so the sales title, read again from the
        // same object, now says 300. Code that needs a title to last must keep the returned
        // string.
        Assert.Equal("Sell to 300 People", lang.GorevSatisTitle);
    }

    [Fact]
    public void The_upgrade_title_names_the_stand_in_the_current_language_or_Worker()
    {
        Lang.Get(1);
        Assert.Equal("Sıcak Çikolata Standını 7 Seviyeye getir", Lang.Ozel_GorevTitleGirUpgrade(7, "hotchocolate_15"));
        // The stand's name is stored as well, in the language that was current when the builder
        // ran.
        Assert.Equal("Sıcak Çikolata", Lang.Ozel_Gorevisim);

        Lang.Get(0);
        // A key that names no stand gives the word "Worker" and does not throw.
        Assert.Equal("Upgrade Worker Stand to Level 3", Lang.Ozel_GorevTitleGirUpgrade(3, "nosuchstand_99"));
    }

    [Fact]
    public void Numbers_are_plain_decimal_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German formatting groups digits with dots, so a culture-aware grouped format would
            // turn 1234567 into 1.234.567.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Lang.Get(5);
            Assert.Equal("Sammle 1234567 Kristalle", Lang.Ozel_GorevTitleGirKristal(1234567));
            Assert.Equal("Sammle -5 Kristalle", Lang.Ozel_GorevTitleGirKristal(-5));
        }
        finally
        {
            // The culture belongs to the running thread and not to Lang, so ResetStatics would not
            // restore it; finally does so even when an assert fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(0, "Reach Level <color=#218A15>150</color> on Each Product")]
    [InlineData(1, "Her Üründe <color=#218A15>150</color> Seviye Ol")]
    [InlineData(3, "Подними каждое блюдо до уровня <color=#218A15>150</color>")]
    public void The_island_goal_names_the_top_stand_level(int dil, string expected)
    {
        var top = 150;
        // The lambda captures the variable and not its value, so the later change to 20 is seen
        // through the same source.
        Lang.TopLevelSource = () => top;

        Assert.Equal(expected, Lang.Get(dil).agegecisherurunde);
        top = 20;
        // Shows that the level is asked for anew and not kept from the first read. The angle
        // brackets tie the 20 to the space between the colour tags.
        Assert.Contains(">20<", Lang.Get(dil).agegecisherurunde);
    }
}
