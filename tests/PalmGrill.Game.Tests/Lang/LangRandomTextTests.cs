/*
 * Checks how numbered posts (tweet0 to tweet44) and remarks (konusma1 to konusma100) are picked,
 * either by an explicit number or by a random source. Lang.Get sets the static current language
 * first, and the static pickers then read their texts from it. The random overloads accept a
 * delegate or a Random, which lets the tests fix or repeat the draws.
 */
namespace PalmGrill.Game.Tests.Lang;

using Lang = PalmGrill.Game.Lang.Lang;

[Collection(LangStateCollection.Name)]
public sealed class LangRandomTextTests : IDisposable
{
    public LangRandomTextTests() => Lang.ResetStatics();

    public void Dispose() => Lang.ResetStatics();

    [Theory]
    [InlineData(0, "tweet0")]
    [InlineData(1, "tweet1")]
    [InlineData(44, "tweet44")]
    [InlineData(45, "tweet0")]
    [InlineData(-3, "tweet0")]
    [InlineData(int.MaxValue, "tweet0")]
    public void Posts_by_number(int i, string key)
    {
        var lang = Lang.Get(0);
        // A number outside 0 to 44 gives the first post, so both 45 and -3 end at tweet0.
        Assert.Equal(lang.Text(key), Lang.GetRandomTwitter(i));
    }

    [Theory]
    [InlineData(1, "konusma1")]
    [InlineData(99, "konusma99")]
    [InlineData(100, "konusma100")]
    [InlineData(0, "konusma100")]
    [InlineData(-1, "konusma100")]
    public void Remarks_by_number(int i, string key)
    {
        var lang = Lang.Get(2);
        // Remarks count from 1 and fall back to the last one, so 0 and -1 give konusma100.
        Assert.Equal(lang.Text(key), Lang.GetRandomKonusma(i));
    }

    [Fact]
    public void Drawn_texts_ask_the_given_source_for_the_whole_range()
    {
        Lang.Get(0);
        var asked = new List<(int, int)>();

        var post = Lang.GetRandomTwitter((min, max) => { asked.Add((min, max)); return 44; });
        var remark = Lang.GetRandomKonusma((min, max) => { asked.Add((min, max)); return 100; });

        // The upper bound is exclusive, as in Random.Next: (0, 45) covers 0 to 44 and (1, 101)
        // covers 1 to 100.
        Assert.Equal([(0, 45), (1, 101)], asked);
        Assert.Equal(Lang.Get(0).tweet44, post);
        Assert.Equal("I had a wonderful day today, I'm happy.", remark);
    }

    [Fact]
    public void A_seeded_source_repeats_its_picks_and_reaches_every_text()
    {
        var lang = Lang.Get(3);
        var posts = Enumerable.Range(0, 45).Select(i => lang.Text("tweet" + i)).ToHashSet();
        var remarks = Enumerable.Range(1, 100).Select(i => lang.Text("konusma" + i)).ToHashSet();

        var a = new Random(1234);
        var b = new Random(1234);
        var drawnA = Enumerable.Range(0, 2000).Select(_ => Lang.GetRandomKonusma(a)).ToList();
        var drawnB = Enumerable.Range(0, 2000).Select(_ => Lang.GetRandomKonusma(b)).ToList();
        var drawnPosts = Enumerable.Range(0, 1000).Select(_ => Lang.GetRandomTwitter(a)).ToHashSet();

        Assert.Equal(drawnA, drawnB);
        // With 2000 draws over 100 remarks, the chance of missing a given one is about 0.99^2000,
        // or two in a billion. The fixed seed also keeps the outcome the same on each run.
        Assert.True(remarks.SetEquals(drawnA), "every remark can be drawn, and nothing else");
        Assert.True(posts.SetEquals(drawnPosts), "every post can be drawn, and nothing else");
    }
}
