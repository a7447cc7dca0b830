/*
 * Compares the translators' files with Lang.Keys and with the English texts, which serve as the
 * model for placeholders and tags. The theories run once per language code, reading through
 * LangFiles and never through the game's loader. Most checks collect the offending keys first and
 * assert on an empty list, so one run names all the faults of that check. A new text has to be
 * added to the key list, to every language file at the same position, and to the count below.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using PalmGrill.Game.Lang;

namespace PalmGrill.Game.Tests.Lang;

using Lang = PalmGrill.Game.Lang.Lang;

/// <summary>The six language files against the key list: complete, non-empty, and consistent.</summary>
public class LangKeyTests
{
    /// <summary>
    /// Matches a brace pair with digits only, such as {0} or {12}.
    /// </summary>
    private static readonly Regex Placeholder = new(@"\{\d+\}");
    /// <summary>
    /// Matches opening and closing tags with an optional value, so &lt;color=#218A15&gt; and
    /// &lt;/color&gt; are two separate matches.
    /// </summary>
    private static readonly Regex RichTag = new(@"</?(color|b|i|size|sprite)(=[^>]*)?>");

    /// <summary>
    /// The keys whose English text holds a numbered placeholder. The list must match the English
    /// file exactly, so a text that gains or loses its placeholder changes it too.
    /// </summary>
    private static readonly HashSet<string> Parameterised =
    [
        "agegecisherurunde", "GorevUpgradeTitle", "GorevSatisTitle", "GorevKristalTitle", "GorevCalisanAlTitle",
        "GorevPromosyonTitle", "GorevChestAcTitle", "GorevBalikitembulTitle", "GorevBaliktutTitle",
    ];

    [Fact]
    public void Key_list_holds_every_text_once_with_the_feed_remarks_and_products_complete()
    {
        // An exact count, so adding or removing a key fails here until the number is changed on
        // purpose.
        Assert.Equal(356, Lang.Keys.Count);
        Assert.Equal(Lang.Keys.Count, Lang.Keys.Distinct().Count());
        Assert.Equal("Menutitle", Lang.Keys[0]);
        // The numbered keys must be without gaps and in rising order: tweet0 to tweet44, and
        // konusma1 to konusma100, which starts at 1.
        Assert.Equal(Enumerable.Range(0, 45).Select(i => "tweet" + i), Lang.Keys.Where(k => k.StartsWith("tweet")));
        Assert.Equal(Enumerable.Range(1, 100).Select(i => "konusma" + i), Lang.Keys.Where(k => k.StartsWith("konusma")));
        Assert.Equal(47, Lang.Keys.Count(k => k.StartsWith("urun_")));
    }

    [Fact]
    public void Subsystem_text_files_have_the_same_keys_in_every_language_and_never_shadow_a_main_text()
    {
        var english = LangFiles.SubsystemTexts("en");
        foreach (var code in LangCodes.Codes)
        {
            var texts = LangFiles.SubsystemTexts(code);
            Assert.Equal(english.Keys.Order(StringComparer.Ordinal), texts.Keys.Order(StringComparer.Ordinal));
            // A text is also reported when trimming would change it, so " Loot" fails as well as
            // an empty one.
            var blank = texts.Where(t => string.IsNullOrWhiteSpace(t.Value) || t.Value != t.Value.Trim()).Select(t => t.Key).ToList();
            Assert.True(blank.Count == 0, $"content/Lang/{code}/ has empty or padded texts: {string.Join(", ", blank)}");
            // A key found both here and in the main list would leave two texts competing for one
            // name.
            var shadowing = texts.Keys.Intersect(Lang.Keys).ToList();
            Assert.True(shadowing.Count == 0, $"content/Lang/{code}/ repeats main keys: {string.Join(", ", shadowing)}");
            // The placeholders are sorted before comparing, so a translation may change their
            // order but not drop, add or repeat one.
            foreach (var (key, text) in texts)
                Assert.Equal(Placeholder.Matches(english[key]).Select(m => m.Value).Order(), Placeholder.Matches(text).Select(m => m.Value).Order());
        }
    }

    [Theory]
    [MemberData(nameof(LangFiles.AllCodes), MemberType = typeof(LangFiles))]
    public void Every_key_has_a_non_empty_text_and_the_file_has_no_stray_keys(string code)
    {
        var entries = LangFiles.Read(code);
        var keys = entries.Select(e => e.Key).ToList();

        // Except works on sets and ignores repeats, which is why duplicates need their own check
        // through GroupBy.
        var missing = Lang.Keys.Except(keys).ToList();
        var unknown = keys.Except(Lang.Keys).ToList();
        var duplicated = keys.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        // The kind is tested first because GetString throws on a number or an object; such a value
        // is reported as empty text.
        var blank = entries
            .Where(e => e.Value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(e.Value.GetString()))
            .Select(e => e.Key).ToList();
        // A text of spaces only is listed both as blank and as padded.
        var padded = entries
            .Where(e => e.Value.ValueKind == JsonValueKind.String && e.Value.GetString() is { } s && s != s.Trim())
            .Select(e => e.Key).ToList();

        Assert.True(missing.Count == 0, $"{code}.json lacks: {string.Join(", ", missing)}");
        Assert.True(unknown.Count == 0, $"{code}.json has keys the game does not know (typo?): {string.Join(", ", unknown)}");
        Assert.True(duplicated.Count == 0, $"{code}.json repeats: {string.Join(", ", duplicated)}");
        Assert.True(blank.Count == 0, $"{code}.json has empty texts: {string.Join(", ", blank)}");
        Assert.True(padded.Count == 0, $"{code}.json has texts with leading or trailing spaces: {string.Join(", ", padded)}");
        // Once the checks above have passed, only the order can still differ: the file must follow
        // the key list.
        Assert.Equal(Lang.Keys, keys);
    }

    [Theory]
    [MemberData(nameof(LangFiles.AllCodes), MemberType = typeof(LangFiles))]
    public void Placeholders_and_rich_text_tags_match_the_English_texts(string code)
    {
        var english = LangFiles.Texts("en");
        var texts = LangFiles.Texts(code);
        var faults = new List<string>();
        foreach (var key in Lang.Keys)
        {
            // A missing key is skipped because the test above already reports it.
            if (!texts.TryGetValue(key, out var text)) continue;
            var expected = Placeholder.Matches(english[key]).Select(m => m.Value).Order();
            if (!Placeholder.Matches(text).Select(m => m.Value).Order().SequenceEqual(expected))
                faults.Add($"{key}: placeholders differ from English");
            // Tags are compared in order and with their values, unlike placeholders, so a changed
            // colour or a swapped pair is a fault.
            if (!RichTag.Matches(text).Select(m => m.Value).SequenceEqual(RichTag.Matches(english[key]).Select(m => m.Value)))
                faults.Add($"{key}: rich-text tags differ from English");
            // After {0} and {1} are taken out no brace may remain. This catches a broken "{0" or
            // "0}", and also a {2}, which would need its own Replace here.
            if (text.Replace("{0}", "").Replace("{1}", "").IndexOfAny(['{', '}']) >= 0)
                faults.Add($"{key}: stray brace");
        }
        Assert.True(faults.Count == 0, $"{code}.json: {string.Join("; ", faults)}");
    }

    [Theory]
    [MemberData(nameof(LangFiles.AllCodes), MemberType = typeof(LangFiles))]
    public void Posts_and_remarks_are_all_different(string code)
    {
        var texts = LangFiles.Texts(code);
        // The two groups are checked separately, so a post may share its text with a remark. A
        // repeat is reported by its keys, in the form tweet3/tweet9.
        foreach (var prefix in new[] { "tweet", "konusma" })
        {
            var repeated = texts.Where(e => e.Key.StartsWith(prefix)).GroupBy(e => e.Value)
                .Where(g => g.Count() > 1).Select(g => string.Join("/", g.Select(e => e.Key))).ToList();
            Assert.True(repeated.Count == 0, $"{code}.json repeats a text under {string.Join(", ", repeated)}");
        }
    }

    [Fact]
    public void Only_the_parameterised_texts_carry_placeholders()
    {
        var english = LangFiles.Texts("en");
        var withPlaceholders = english.Where(e => Placeholder.IsMatch(e.Value)).Select(e => e.Key).ToHashSet();

        // Comparing both whole sets catches a placeholder in an unlisted text as well as a listed
        // text that lost its own.
        Assert.Equal(Parameterised.Order(), withPlaceholders.Order());
        Assert.Equal("Upgrade {0} Stand to Level {1}", english["GorevUpgradeTitle"]);
    }

    /// <summary>
    /// The wording is pinned by key and not by what the key's name suggests: fishingtext reads
    /// "Loot" and loottext reads "Fishing".
    /// </summary>
    [Theory]
    [InlineData("fishingtext", "Loot")]
    [InlineData("loottext", "Fishing")]
    [InlineData("begeni", "Comment")]
    [InlineData("yorum", "Like")]
    [InlineData("urun_kuzukol", "Lamb Leg")]
    [InlineData("urun_lambleg", "Lamb Leg")]
    [InlineData("simit", "Pretzel")]
    [InlineData("tweet0", "It was a bit shaky, but they did a great job. I love it here.")]
    [InlineData("konusma1", "You should share the recipe.")]
    [InlineData("konusma100", "I had a wonderful day today, I'm happy.")]
    [InlineData("ayarlarbulut", "Settings & Cloud")]
    [InlineData("agegecishazir", "We're ready to move!")]
    [InlineData("giydigimekipmanve", "EQUIPMENTS I'M WEARING")]
    [InlineData("dakika10", "-10 Minutes")]
    [InlineData("Gorevlerbitti", "All the missions on this island have been completed. New missions await you on the next island.")]
    public void English_texts_are_the_games_own(string key, string expected)
    {
        Assert.Equal(expected, LangFiles.Texts("en")[key]);
    }

    [Fact]
    public void Every_language_has_its_own_texts_beyond_names_and_short_labels()
    {
        // A text left in English was copied, not translated; product names may rightly stay the same.
        var english = LangFiles.Texts("en");
        // English is left out because it would match itself on every text.
        foreach (var code in LangCodes.Codes.Where(c => c != "en"))
        {
            var texts = LangFiles.Texts(code);
            // Texts of up to 12 characters are exempt, since short labels can be alike in two
            // languages; from 13 on, an identical text counts as untranslated.
            var same = Lang.Keys
                .Where(k => !k.StartsWith("urun_") && texts[k] == english[k] && english[k].Length > 12)
                .ToList();
            Assert.True(same.Count == 0, $"{code}.json keeps English texts: {string.Join(", ", same)}");
        }
    }
}
