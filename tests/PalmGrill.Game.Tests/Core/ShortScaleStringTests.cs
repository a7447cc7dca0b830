/*
 * Pins down the exact texts ShortScaleString writes for money, seconds and percentages. Money is
 * tested in three notations, first through parseDouble, which follows the chosen notation, and
 * then through Format, which is told which one to use. The choice is static, so it is reset before
 * each case. Most cases pass an explicit culture; the last test leaves it out to show that the
 * current culture then decides the separators.
 */
using System.Globalization;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Tests.Core;

public class ShortScaleStringTests
{
    /// <summary>
    /// Passed explicitly so that the expected commas and points do not depend on the machine's
    /// language.
    /// </summary>
    private static readonly CultureInfo En = CultureInfo.GetCultureInfo("en-US");

    // a game run before these may have left the player's notation chosen; these cases are about the game's letters
    public ShortScaleStringTests() => ShortScaleString.ResetGosterim();

    [Fact]
    public void The_suffix_table_is_empty_then_single_letters_then_uneven_pair_groups_then_zz()
    {
        // Single letters skip q, u, w and x; pairs skip I; group A has 4 members, B 4, C 3, then 4, 5, … 13.
        var expected = new List<string> { "" };
        // Entry 0 is empty and stands for thousands, so millions take entry 1, "a". In general
        // 1000 to the power n takes entry n - 1.
        expected.AddRange("abcdefghijklmnoprstvyz".Select(c => c.ToString()));
        const string seconds = "ABCDEFGHJKLMN";
        foreach (var (first, size) in new[] { ('A', 4), ('B', 4), ('C', 3), ('D', 4), ('E', 5), ('F', 6), ('G', 7),
                     ('H', 8), ('J', 9), ('K', 10), ('L', 11), ('M', 12), ('N', 13) })
            expected.AddRange(seconds.Take(size).Select(second => $"{first}{second}"));
        expected.Add("ZZ");

        // The sum is 1 empty entry, 22 single letters, 96 pairs and the final "ZZ".
        Assert.Equal(120, ShortScaleString.ShortScaleReference.Length);
        Assert.Equal(expected, ShortScaleString.ShortScaleReference);
    }

    /// <summary>
    /// Below the start, amounts are rounded to whole numbers (234.76 gives 235), but anything
    /// between -1 and 1 tried here gives 0. From the start on, the mantissa is rounded down, not to
    /// nearest: 1.999999 becomes 1.9, and -2.56 becomes -2.6 because down means towards minus
    /// infinity.
    /// </summary>
    [Theory]
    [InlineData(999_999d, "999,999")]
    [InlineData(1_000_000d, "1a")]
    [InlineData(1_560_000d, "1.5a")]
    [InlineData(1_999_999d, "1.9a")]
    [InlineData(2.5e9, "2.5b")]
    [InlineData(7.25e21, "7.2f")]
    [InlineData(234.76, "235")]
    [InlineData(234.4, "234")]
    [InlineData(1d, "1")]
    [InlineData(0.99, "0")]
    [InlineData(0d, "0")]
    [InlineData(-0.5, "0")]
    [InlineData(1000d, "1,000")]
    [InlineData(-1500d, "-1,500")]
    [InlineData(-234.76, "-235")]
    [InlineData(-2.5e6, "-2.5a")]
    [InlineData(-2.56e6, "-2.6a")]
    [InlineData(999.96e6, "999.9a")]
    [InlineData(999_999_999d, "999.9a")]
    [InlineData(1e69, "1z")]
    [InlineData(1.5e72, "1.5aa")]
    [InlineData(2e87, "2bb")]
    [InlineData(double.MaxValue, "179.7mh")]
    public void Amounts_print_as_grouped_integers_or_cut_mantissas_with_their_suffix(double amount, string text)
    {
        // For 1.5e72, which is 1.5 × 1000^24, the suffix is entry 23, "AA", printed in lower case
        // as "1.5aa". The largest double is 179.7 × 1000^102 and takes entry 101, "MH".
        Assert.Equal(text, ShortScaleString.parseDouble(amount, 1, 1_000_000d, En));
    }

    /// <summary>
    /// A negative precision acts like 0. With a start of 1,000 or less, 1,500 is scaled to "1.5"
    /// with no letter, as the suffix for thousands is empty; with a start of 1e12, even 1.5 billion
    /// stays a grouped integer.
    /// </summary>
    [Theory]
    [InlineData(1_234_567d, 2, 1_000_000d, "1.23a")]
    [InlineData(1_560_000d, 0, 1_000_000d, "1a")]
    [InlineData(1_560_000d, -3, 1_000_000d, "1a")]
    [InlineData(1_500d, 1, 1000d, "1.5")]
    [InlineData(1_500_000_000d, 1, 1e12, "1,500,000,000")]
    [InlineData(1_500d, 1, 10d, "1.5")]
    public void Precision_and_start_of_the_short_scale_are_honoured(double amount, int precision, double start, string text)
    {
        Assert.Equal(text, ShortScaleString.parseDouble(amount, precision, start, En));
    }

    [Fact]
    public void Amounts_beyond_the_table_keep_the_last_suffix()
    {
        // No finite double reaches 1000^120; only infinity runs the division loop to the end of the table.
        Assert.EndsWith("zz", ShortScaleString.parseDouble(double.PositiveInfinity, 1, 1_000_000d, En));
        Assert.EndsWith("zz", ShortScaleString.parseDouble(double.NegativeInfinity, 1, 1_000_000d, En));
        // NaN is neither above nor below any number, so comparisons cannot place it on the scale;
        // it must read as a plain zero.
        Assert.Equal("0", ShortScaleString.parseDouble(double.NaN, 1, 1_000_000d, En));
    }

    [Fact]
    public void The_short_scale_is_K_M_B_T_then_every_pair_of_letters()
    {
        var t = ShortScaleString.KisaOlcekReference;
        Assert.Equal(["K", "M", "B", "T", "aa", "ab"], t.Take(6));
        // Pairs begin at index 4, so the 26 that start with "a" fill 4 to 29 and "ba" follows at
        // 30.
        Assert.Equal("az", t[29]);
        Assert.Equal("ba", t[30]);
        Assert.Equal("zz", t[^1]);
        Assert.Equal(4 + 26 * 26, t.Length);
        // Two equal suffixes would make amounts of different size read alike.
        Assert.Equal(t.Length, t.Distinct().Count());
    }

    /// <summary>
    /// In the short scale, 1000 to the power n takes entry n - 1 because K comes first: 1e93 is
    /// 1000^31, entry 30, "ba". Scientific keeps a single digit before the separator and also
    /// rounds down, so 9,999,999.999 reads 9.9e6 and does not tip over to 1e7, while -2.56e6 reads
    /// -2.6e6.
    /// </summary>
    [Theory]
    // the game's own letters, as designed
    [InlineData(SayiGosterimi.Harfler, 999_999d, "999,999")]
    [InlineData(SayiGosterimi.Harfler, 1_560_000d, "1.5a")]
    [InlineData(SayiGosterimi.Harfler, 1.5e72, "1.5aa")]
    // the short scale: thousands get their letter too, the mantissa is cut, capitals up to T, then pairs
    [InlineData(SayiGosterimi.KisaOlcek, 0.99, "0")]
    [InlineData(SayiGosterimi.KisaOlcek, 999.4, "999")]
    [InlineData(SayiGosterimi.KisaOlcek, 1000d, "1K")]
    [InlineData(SayiGosterimi.KisaOlcek, 1_560d, "1.5K")]
    [InlineData(SayiGosterimi.KisaOlcek, 999_999d, "999.9K")]
    [InlineData(SayiGosterimi.KisaOlcek, 1_000_000d, "1M")]
    [InlineData(SayiGosterimi.KisaOlcek, 999.96e6, "999.9M")]
    [InlineData(SayiGosterimi.KisaOlcek, 2.5e9, "2.5B")]
    [InlineData(SayiGosterimi.KisaOlcek, 7.25e12, "7.2T")]
    [InlineData(SayiGosterimi.KisaOlcek, 1e15, "1aa")]
    [InlineData(SayiGosterimi.KisaOlcek, 1.5e18, "1.5ab")]
    [InlineData(SayiGosterimi.KisaOlcek, 1e93, "1ba")]
    [InlineData(SayiGosterimi.KisaOlcek, -1_500d, "-1.5K")]
    [InlineData(SayiGosterimi.KisaOlcek, -2.56e6, "-2.6M")]
    [InlineData(SayiGosterimi.KisaOlcek, double.MaxValue, "179.7dt")]
    // scientific: grouped below the start, then a cut mantissa and the power of ten
    [InlineData(SayiGosterimi.Bilimsel, 0.5, "0")]
    [InlineData(SayiGosterimi.Bilimsel, 1_234d, "1,234")]
    [InlineData(SayiGosterimi.Bilimsel, 999_999d, "999,999")]
    [InlineData(SayiGosterimi.Bilimsel, 1_000_000d, "1e6")]
    [InlineData(SayiGosterimi.Bilimsel, 1_560_000d, "1.5e6")]
    [InlineData(SayiGosterimi.Bilimsel, 9.99e9, "9.9e9")]
    [InlineData(SayiGosterimi.Bilimsel, 9_999_999.999d, "9.9e6")]
    [InlineData(SayiGosterimi.Bilimsel, 3e21, "3e21")]
    [InlineData(SayiGosterimi.Bilimsel, 1e300, "1e300")]
    [InlineData(SayiGosterimi.Bilimsel, -2.56e6, "-2.6e6")]
    [InlineData(SayiGosterimi.Bilimsel, -1e9, "-1e9")]
    [InlineData(SayiGosterimi.Bilimsel, double.MaxValue, "1.7e308")]
    public void Every_notation_writes_its_own_table(SayiGosterimi notation, double amount, string text)
    {
        Assert.Equal(text, ShortScaleString.Format(amount, notation, 1, 1_000_000d, En));
    }

    /// <summary>
    /// The same start of 1e12 acts differently by notation: the short scale still writes 1.5K for
    /// 1,560, while scientific leaves 1,500,000,000 grouped. Extra decimals are cut as well, so
    /// 1.234567 at precision 3 is 1.234.
    /// </summary>
    [Theory]
    [InlineData(SayiGosterimi.KisaOlcek, 1_234_567d, 2, 1_000_000d, "1.23M")]
    [InlineData(SayiGosterimi.KisaOlcek, 1_560d, 0, 1_000_000d, "1K")]
    // a start below a thousand is honoured; the short scale's thousands start no later than 1,000
    [InlineData(SayiGosterimi.KisaOlcek, 1_560d, 1, 1e12, "1.5K")]
    [InlineData(SayiGosterimi.Bilimsel, 1_234_567d, 3, 1_000_000d, "1.234e6")]
    [InlineData(SayiGosterimi.Bilimsel, 1_500d, 1, 1000d, "1.5e3")]
    [InlineData(SayiGosterimi.Bilimsel, 1_500_000_000d, 1, 1e12, "1,500,000,000")]
    public void Precision_and_start_count_in_every_notation(SayiGosterimi notation, double amount, int precision, double start, string text)
    {
        Assert.Equal(text, ShortScaleString.Format(amount, notation, precision, start, En));
    }

    [Fact]
    public void The_chosen_notation_is_what_every_label_gets()
    {
        ShortScaleString.ResetGosterim();
        try
        {
            Assert.Equal(SayiGosterimi.Harfler, ShortScaleString.Gosterim);
            Assert.Equal("1.5a", ShortScaleString.parseDouble(1_560_000d, 1, 1_000_000d, En));
            // Only the difference from this value is checked, so the test does not depend on where
            // the counter starts.
            var before = ShortScaleString.Surum;
            ShortScaleString.GosterimSec(SayiGosterimi.KisaOlcek);
            Assert.Equal("1.5M", ShortScaleString.parseDouble(1_560_000d, 1, 1_000_000d, En));
            Assert.Equal(before + 1, ShortScaleString.Surum);
            // choosing it again changes nothing a label would write again for
            ShortScaleString.GosterimSec(SayiGosterimi.KisaOlcek);
            Assert.Equal(before + 1, ShortScaleString.Surum);
            ShortScaleString.GosterimSec(SayiGosterimi.Bilimsel);
            Assert.Equal("1.5e6", ShortScaleString.parseDouble(1_560_000d, 1, 1_000_000d, En));
            // a value no notation has falls back to the game's letters
            ShortScaleString.GosterimSec((SayiGosterimi)7);
            // C# lets any integer be cast to an enum, so GosterimSec itself has to settle an
            // undefined value such as 7.
            Assert.Equal(SayiGosterimi.Harfler, ShortScaleString.Gosterim);
        }
        finally
        {
            // Runs even when an assertion fails, so the chosen notation does not leak into tests
            // that run later in the same process.
            ShortScaleString.ResetGosterim();
        }
    }

    /// <summary>
    /// Seconds are rounded to nearest, unlike money: 2.26 gives 2.3s. A zero decimal is dropped, so
    /// 1.04 gives 1s, and thousands are not grouped, as 1234.5s shows.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.5s")]
    [InlineData(12f, "12s")]
    [InlineData(2.26f, "2.3s")]
    [InlineData(1f, "1s")]
    [InlineData(1.04f, "1s")]
    [InlineData(0f, "0s")]
    [InlineData(0.04f, "0s")]
    [InlineData(1234.5f, "1234.5s")]
    public void Seconds_have_one_optional_decimal_and_an_s(float seconds, string text)
    {
        Assert.Equal(text, ShortScaleString.parseFloat(seconds, 1, 1_000_000f, En));
        // A different precision and start must give the same text, so neither argument affects
        // these cases.
        Assert.Equal(text, ShortScaleString.parseFloat(seconds, 5, 1f, En));
    }

    /// <summary>
    /// A value that rounds to zero yields an empty string, so a caller must expect no digits at
    /// all. The half in 2.25, which a float holds exactly, rounds up to 2.3.
    /// </summary>
    [Theory]
    [InlineData(12.34f, "12.3")]
    [InlineData(0.5f, ".5")]
    [InlineData(0f, "")]
    [InlineData(0.04f, "")]
    [InlineData(2.25f, "2.3")]
    [InlineData(100f, "100")]
    public void Percentages_have_one_optional_decimal_and_no_leading_zero(float percent, string text)
    {
        Assert.Equal(text, ShortScaleString.parseYuzde(percent, 1, 1_000_000f, En));
        Assert.Equal(text, ShortScaleString.parseYuzde(percent, 3, 0f, En));
    }

    [Fact]
    public void The_players_culture_decides_the_separators()
    {
        using (new CultureScope("en-US"))
        {
            // Called with the amount alone, so this also covers the default precision and start.
            Assert.Equal("1,235", ShortScaleString.parseDouble(1234.76));
            Assert.Equal("1.5a", ShortScaleString.parseDouble(1_560_000d, 1, 1_000_000d));
            Assert.Equal("2.3s", ShortScaleString.parseFloat(2.26f, 1, 1_000_000f));
        }
        using (new CultureScope("tr-TR"))
        {
            // Turkish swaps the separators: the point groups thousands and the comma marks
            // decimals, so this is one thousand two hundred and thirty-five.
            Assert.Equal("1.235", ShortScaleString.parseDouble(1234.76, 1, 1_000_000d));
            Assert.Equal("1,5a", ShortScaleString.parseDouble(1_560_000d, 1, 1_000_000d));
            Assert.Equal("1,5aa", ShortScaleString.parseDouble(1.5e72, 1, 1_000_000d));
            Assert.Equal("2,3s", ShortScaleString.parseFloat(2.26f, 1, 1_000_000f));
            Assert.Equal(",5", ShortScaleString.parseYuzde(0.5f, 1, 1_000_000f));
            // Format takes its notation as an argument, so these lines write M, K and e6 although
            // the chosen notation is still the game's letters.
            Assert.Equal("1,5M", ShortScaleString.Format(1_560_000d, SayiGosterimi.KisaOlcek));
            Assert.Equal("1,5K", ShortScaleString.Format(1_560d, SayiGosterimi.KisaOlcek));
            Assert.Equal("1,5e6", ShortScaleString.Format(1_560_000d, SayiGosterimi.Bilimsel));
        }
    }
}
