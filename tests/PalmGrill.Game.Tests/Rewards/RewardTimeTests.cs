/*
 * Checks RewardTime by handing it its inputs directly, so no game is started. Countdown turns
 * minutes and elapsed time into text, Since measures from a start it may rewrite through its ref
 * parameter, and Parse and Text are tested as each other's inverse. The real clock is read just
 * once, where the missing date makes its value irrelevant.
 */
using PalmGrill.Game.Rewards;

namespace PalmGrill.Game.Tests.Rewards;

/// <summary>The timers' arithmetic on its own: countdown texts, starts ahead of the clock, dates that do not parse.</summary>
public class RewardTimeTests
{
    [Theory]
    // minutes, elapsed seconds, shown
    [InlineData(4, 0, "3:59")]
    [InlineData(4, 0.9, "3:59")]
    [InlineData(4, 1, "3:58")]
    [InlineData(4, 236, "0:03")]
    [InlineData(4, 239.5, "0:00")]
    [InlineData(4, 600, "0:00")]
    [InlineData(9, -110, "10:49")]
    [InlineData(0, 0, "0:00")]
    [InlineData(90, 30, "89:29")]
    public void A_countdown_shows_what_is_left_of_its_whole_minutes_less_a_second_and_stops_at_zero(int minutes, double elapsed, string shown)
    {
        // With 4 minutes and 1 second gone, 240 - 1 - 1 leaves 238 seconds, shown as 3:58. An
        // elapsed -110 adds time: 540 + 110 - 1 = 649, or 10:49. Minutes do not roll over into
        // hours.
        Assert.Equal(shown, RewardTime.Countdown("{0:0}:{1:00}", minutes, TimeSpan.FromSeconds(elapsed)));
    }

    [Theory]
    // seconds the start lies ahead of now, lead allowed, elapsed counted, restarted
    [InlineData(-100, 0, 100, false)]
    [InlineData(0, 0, 0, false)]
    [InlineData(5, 0, 0, true)]
    [InlineData(200, 350, -200, false)]
    [InlineData(351, 350, 0, true)]
    public void A_start_ahead_of_the_clock_beyond_its_lead_moves_to_now(double ahead, double lead, double elapsed, bool restarted)
    {
        var now = new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc);
        DateTime? start = now.AddSeconds(ahead);

        var since = RewardTime.Since(ref start, now, TimeSpan.FromSeconds(lead), out var moved);

        Assert.Equal(TimeSpan.FromSeconds(elapsed), since);
        Assert.Equal(restarted, moved);
        // A start 200 seconds ahead within a lead of 350 is kept and counts as -200; at 351 it is
        // overwritten with now.
        Assert.Equal(restarted ? now : now.AddSeconds(ahead), start);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("0001-01-01T00:00:00.0000000Z")]
    public void A_date_that_does_not_parse_is_no_date_and_counts_as_long_over(string? text)
    {
        var start = RewardTime.Parse(text);
        Assert.Null(start);
        Assert.Null(RewardTime.Since(ref start, DateTime.UtcNow, out var restarted));
        Assert.False(restarted);
    }

    [Fact]
    public void A_moment_comes_back_from_its_text_unchanged()
    {
        // The extra ticks are a fraction finer than a millisecond, so a text that rounded the time
        // would fail.
        var t = new DateTime(2026, 7, 4, 23, 59, 58, DateTimeKind.Utc).AddTicks(1234567);
        Assert.Equal(t, RewardTime.Parse(RewardTime.Text(t)));
    }
}
