/*
 * Tests how a world passes pause and focus changes on to its behaviours. Reports change the
 * world's state at once but are queued for the behaviours, which hear them in the next frame ahead
 * of their update. A long jump of the host's clock between two frames is treated as a pause
 * followed by a resume. Each test starts from a listener that has already run one frame and
 * compares the list of what it heard afterwards.
 */
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Tests.Scenes;

/// <summary>Pause and focus news from the host, and a stopped clock of frames counted as a stay in the background.</summary>
public class AppPauseTests
{
    /// <summary>
    /// Writes hooks and updates into one list, so their order relative to each other can be
    /// compared.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = new();
        protected internal override void OnApplicationPause(bool paused) => Heard.Add(paused ? "pause" : "resume");
        protected internal override void OnApplicationFocus(bool focused) => Heard.Add(focused ? "focus" : "blur");
        protected internal override void OnUpdate() => Heard.Add("update");
    }

    /// <summary>
    /// Runs one frame so that the behaviour has started, then clears the list to drop that frame's
    /// update.
    /// </summary>
    private static (HeadlessHost Host, Listener Listener) Started()
    {
        var host = new HeadlessHost();
        var listener = host.World.Create("l").AddBehaviour(new Listener());
        host.Frame();
        listener.Heard.Clear();
        return (host, listener);
    }

    [Fact]
    public void News_reach_started_behaviours_at_the_next_frame_before_their_update_in_the_order_they_happened()
    {
        var (host, l) = Started();

        host.World.ReportFocus(false);
        host.World.ReportPause(true);
        Assert.Empty(l.Heard);
        Assert.True(host.World.Paused);
        Assert.False(host.World.Focused);
        host.World.ReportPause(false);
        host.World.ReportFocus(true);
        host.Frame();

        Assert.Equal(["blur", "pause", "resume", "focus", "update"], l.Heard);
    }

    [Fact]
    public void Telling_the_state_it_already_has_is_no_news()
    {
        var (host, l) = Started();

        // A new world is already unpaused and focused, so both reports repeat the current state
        // and queue nothing.
        host.World.ReportPause(false);
        host.World.ReportFocus(true);
        host.Frame();

        Assert.Equal(["update"], l.Heard);
    }

    /// <summary>
    /// 59 and 61 seconds enclose the limit; a gap of exactly 60 is not pinned down.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(61, true)]
    [InlineData(3 * 3600, true)]
    public void A_wall_clock_gap_of_more_than_a_minute_between_frames_counts_as_a_pause_and_a_resume(int seconds, bool resumed)
    {
        var (host, l) = Started();

        host.Clock.Advance(TimeSpan.FromSeconds(seconds));
        host.Frame();

        Assert.Equal(resumed ? ["pause", "resume", "update"] : ["update"], l.Heard);
        Assert.False(host.World.Paused);
    }

    [Fact]
    public void A_clock_moved_back_or_a_gap_while_paused_is_not_a_second_resume()
    {
        var (host, l) = Started();

        host.Clock.Advance(TimeSpan.FromHours(-5));
        host.Frame();
        host.World.ReportPause(true);
        host.Clock.Advance(TimeSpan.FromHours(2));
        host.Frame();
        host.World.ReportPause(false);
        host.Clock.Advance(TimeSpan.FromHours(2));
        host.Frame();

        // By frame: the clock going back gives only an update; the gap while paused adds nothing
        // to the reported pause; the gap after the reported resume gives one resume, not two.
        Assert.Equal(["update", "pause", "update", "resume", "update"], l.Heard);
    }

    [Fact]
    public void The_watch_can_be_switched_off()
    {
        var (host, l) = Started();
        // With null no gap counts, so an hour passes without news.
        host.World.ResumeAfterGap = null;

        host.Clock.Advance(TimeSpan.FromHours(1));
        host.Frame();

        Assert.Equal(["update"], l.Heard);
    }
}
