/*
 * Pins the numbers of the fishing game by calling FishingRules directly and comparing exact
 * results or ranges. The level and countdown formulas, the quality walk, the chest tables and the
 * waits take plain arguments, so their tests are fully determined. The fish and the quality draw
 * need randomness, and there a fixed seed keeps each run the same while thousands of draws cover
 * the range. Only the last test touches a save, a detached store that shows how a stored start
 * time is read and mended.
 */
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Fishing;

namespace PalmGrill.Game.Tests.Fishing;

/// <summary>The fishing numbers: the experience curve, the countdown, the fish, the quality draw, the chests and the waits.</summary>
public class FishingRulesTests
{
    /// <summary>
    /// The need is 5 × level up to a ceiling of 30: level 5 gives 25, level 6 is the first to reach
    /// the ceiling, and level 40 shows that it holds.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 10)]
    [InlineData(5, 25)]
    [InlineData(6, 30)]
    [InlineData(40, 30)]
    public void Experience_for_the_next_level_climbs_by_five_to_thirty(int level, int exp) => Assert.Equal(exp, FishingRules.MaxExp(level));

    /// <summary>
    /// These rows fit whole-number halving plus one, capped at six: 3 / 2 + 1 = 2, 9 / 2 + 1 = 5,
    /// 10 / 2 + 1 = 6. The pair 2 and 3 shows the halving rounding down.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(9, 5)]
    [InlineData(10, 6)]
    [InlineData(500, 6)]
    public void The_fishing_countdown_grows_with_the_catch_counter_to_six_minutes(int n, int minutes) =>
        Assert.Equal(minutes, FishingRules.CooldownMinutes(n));

    [Fact]
    public void The_first_fish_of_a_new_fisherman_stays_within_its_ranges()
    {
        var random = new GameRandom(7);
        var pictures = new HashSet<int>();
        // One fish proves little about a range, and the picture check after the loop needs enough
        // draws for each of the 21 pictures to turn up at least once.
        for (var i = 0; i < 5000; i++)
        {
            var fish = FishingRules.Fish(1, 1, random, out var picture);
            // power from trunc(Range(9.1, 13)), HP from trunc(Range(67.5, 90)), combo and stun up to 0.66 and 0.33
            Assert.InRange(fish[0], 9, 13);
            Assert.InRange(fish[1], 67, 90);
            Assert.InRange(fish[2], 0.044f, 0.66f);
            Assert.InRange(fish[3], 0.066f, 0.33f);
            // Power must be a whole number: truncating it again may not change it.
            Assert.Equal(MathF.Truncate(fish[0]), fish[0]);
            pictures.Add(picture);
        }
        Assert.Equal(Enumerable.Range(1, 21), pictures.Order());
        // far along, the chances stop at 25 %: stun draws from 30 up here, combo from 20
        var late = FishingRules.Fish(2000, 300, random, out _);
        Assert.Equal(25f, late[3]);
        Assert.InRange(late[2], 20f, 25f);
    }

    /// <summary>
    /// Each row holds five weights, a draw and the quality expected, counted from 1. The walk adds
    /// the weights up and stops once the draw is not above the sum, so with 70, 25, 5 a draw of 70
    /// is still quality 1, while 70.01 needs the 95 of the second sum. Zero weights are passed
    /// over, and a row of only zeros falls back to quality 1.
    /// </summary>
    public static TheoryData<float[], float, int> RarityCases() => new()
    {
        { [70, 25, 5, 0, 0], 0f, 1 },
        { [70, 25, 5, 0, 0], 70f, 1 },
        { [70, 25, 5, 0, 0], 70.01f, 2 },
        { [70, 25, 5, 0, 0], 99f, 3 },
        { [70, 25, 5, 0, 0], 100f, 3 },
        // a draw that rounding carries past the last weight: the highest quality the row allows, never an epic
        { [70, 25, 5, 0, 0], 100.0001f, 3 },
        { [0, 0, 0, 0, 10], 3f, 5 },
        { [0, 40, 0, 60, 0], 41f, 4 },
        { [0, 0, 0, 0, 0], 0f, 1 },
    };

    [Theory]
    [MemberData(nameof(RarityCases))]
    public void The_quality_walk_stops_at_the_first_weight_the_draw_reaches(float[] weights, float draw, int quality) =>
        Assert.Equal(quality, FishingRules.Rarity(weights, draw));

    [Fact]
    public void Qualities_come_out_in_the_proportions_of_their_weights()
    {
        // The weights add up to 100, so each divided by 100 is its expected share. Over 40000
        // draws the spread of a 50 % share is about 0.0025, which leaves the 0.01 margin four
        // times as wide.
        var maker = new EsyaUretici(new GameRandom(12345));
        float[] weights = [50, 30, 12, 6, 2];
        // Qualities start at 1, so there is a sixth cell, and cell 0 must stay empty.
        var counts = new int[6];
        const int draws = 40000;
        for (var i = 0; i < draws; i++) counts[maker.RarityFind(weights)]++;
        Assert.Equal(0, counts[0]);
        for (var q = 1; q <= 5; q++)
            Assert.InRange(counts[q] / (double)draws, weights[q - 1] / 100.0 - 0.01, weights[q - 1] / 100.0 + 0.01);
    }

    [Theory]
    [InlineData(true, 51, 21, 61, 100, 1)]
    [InlineData(false, 100, 41, 81, 100, 100)]
    public void Over_every_draw_the_chests_give_their_stated_chances(bool normal, int money, int crystals, int anchors, int common, int rare)
    {
        var table = normal ? FishingRules.NormalChest : FishingRules.RareChest;
        var counts = new int[5];
        // The draw takes each value from 0 to 99 exactly once, so a count is the chance in percent
        // and no random source is involved.
        for (var d = 0; d <= 99; d++)
        {
            var outs = FishingRules.ChestRewards(table, d);
            for (var k = 0; k < 5; k++) if (outs[k]) counts[k]++;
        }
        Assert.Equal([money, crystals, anchors, common, rare], counts);
        // the normal chest's rare scroll comes only with a draw of 0
        Assert.Equal(normal, FishingRules.ChestRewards(table, 0)[4] && !FishingRules.ChestRewards(table, 1)[4]);
    }

    [Fact]
    public void Waits_never_run_longer_than_their_length_and_an_unreadable_start_is_over()
    {
        var now = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        var length = TimeSpan.FromMinutes(30);
        // A start two hours ahead would leave 150 minutes by plain subtraction; the result is held
        // to the 30-minute length.
        Assert.Equal(length, FishingRules.Remaining(now.AddHours(2), length, now));
        Assert.Equal(TimeSpan.FromMinutes(20), FishingRules.Remaining(now.AddMinutes(-10), length, now));
        Assert.Equal(TimeSpan.Zero, FishingRules.Remaining(now.AddHours(-5), length, now));
        Assert.Equal(TimeSpan.Zero, FishingRules.Remaining(null, length, now));

        var s = SaveStore.Detached();
        Assert.Null(FishingRules.Start(s, "k", now));
        s.SaveLong("k", -5);
        Assert.Null(FishingRules.Start(s, "k", now));
        // long.MaxValue lies beyond the largest tick count a DateTime accepts, so it must be
        // turned away before a date is built from it.
        s.SaveLong("k", long.MaxValue);
        Assert.Null(FishingRules.Start(s, "k", now));
        // a start after now (the clock went back) counts from now, and is kept so
        s.SaveLong("k", now.AddDays(3).Ticks);
        Assert.Equal(now, FishingRules.Start(s, "k", now));
        Assert.Equal(now.Ticks, s.LoadLong("k", 0));
    }
}
