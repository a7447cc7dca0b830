/*
 * Checks routines that pause on Wait.Seconds and Wait.RealSeconds, and the RunLater calls that
 * share their timing, on a headless host with a fixed frame rate. At 10 frames a second a pause of
 * 0.3 s is 3 frames, so the tests measure lengths by comparing frame counts. Pauses is the shared
 * endless routine, and the list it fills is what the assertions read. A frame is run after the
 * owner is created and before routines are started on it.
 */
using System.Collections;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Tests.Scenes;

/// <summary>Timed waits are lent and given back; whoever gets one next must still wait their own time.</summary>
public class TimedWaitTests
{
    /// <summary>
    /// Does nothing itself; routines and later calls need a behaviour to own them.
    /// </summary>
    private sealed class Quiet : Behaviour;

    private static IEnumerator Pauses(float seconds, List<long> ends, HeadlessHost host)
    {
        while (true)
        {
            yield return Wait.Seconds(seconds);
            ends.Add(host.World.Time.FrameCount);
        }
    }

    [Fact]
    public void Waits_given_back_and_lent_again_keep_each_routines_own_length()
    {
        var host = new HeadlessHost(frameRate: 10);
        var b = host.World.Create("o").AddBehaviour(new Quiet());
        host.Frame();
        var shortEnds = new List<long>();
        var longEnds = new List<long>();
        b.StartRoutine(Pauses(0.3f, shortEnds, host));
        var stopped = b.StartRoutine(Pauses(0.5f, new List<long>(), host));
        b.StartRoutine(Pauses(0.5f, longEnds, host));
        host.RunFrames(2);
        // stopped in the middle of its wait: the wait goes back and the next pause to ask gets it
        stopped.Stop();
        host.RunFrames(30);
        // The 32 frames hold about ten pauses of 3 frames and six of 5, so the bounds leave one to
        // spare. They also keep the comparisons below from passing on empty lists.
        Assert.True(shortEnds.Count >= 9 && longEnds.Count >= 5, $"{shortEnds.Count} short and {longEnds.Count} long pauses ended");
        Assert.All(shortEnds.Zip(shortEnds.Skip(1)), p => Assert.Equal(3, p.Second - p.First));
        Assert.All(longEnds.Zip(longEnds.Skip(1)), p => Assert.Equal(5, p.Second - p.First));
    }

    [Fact]
    public void Routines_pausing_over_and_over_make_no_garbage()
    {
        var host = new HeadlessHost(frameRate: 60);
        var b = host.World.Create("o").AddBehaviour(new Quiet());
        host.Frame();
        for (var i = 0; i < 20; i++)
        {
            // The lists get their full capacity beforehand, since growing would count as garbage.
            // The shortest pause, 0.05 s, ends about 100 times in 5 seconds at 60 frames a second,
            // well under 256.
            b.StartRoutine(Pauses(0.05f + i * 0.01f, new List<long>(256), host));
            b.StartRoutine(RealPauses(0.1f + i * 0.02f));
        }
        host.RunSeconds(2); // every pause has been lent once
        // The counter covers this thread only, so the measurement relies on the host running its
        // frames on the calling thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunSeconds(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static IEnumerator RealPauses(float seconds)
    {
        while (true) yield return Wait.RealSeconds(seconds);
    }

    [Fact]
    public void A_call_later_comes_when_a_routine_waiting_as_long_would_go_on_and_not_after_its_owner_is_disabled()
    {
        var host = new HeadlessHost(frameRate: 10);
        var o = host.World.Create("o");
        var b = o.AddBehaviour(new Quiet());
        host.Frame();
        long called = -1, routine = -1;
        b.StartRoutine(WaitThen(0.3f, () => routine = host.World.Time.FrameCount));
        b.RunLater(0.3f, () => called = host.World.Time.FrameCount);
        host.RunFrames(5);
        Assert.True(called > 0);
        Assert.Equal(routine, called);

        // the second call reuses the first one's parts; a disabled owner never gets it
        var late = false;
        b.RunLater(0.2f, () => late = true);
        // Disabled for 5 frames, longer than the 2 the call needed, then enabled for 5 more: the
        // call must be dropped, not merely put off.
        o.SetActive(false);
        host.RunFrames(5);
        o.SetActive(true);
        host.RunFrames(5);
        Assert.False(late);
        b.RunLater(0.2f, () => late = true);
        host.RunFrames(4);
        Assert.True(late);
    }

    private static IEnumerator WaitThen(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    [Fact]
    public void A_routine_started_between_frames_may_start_others_when_it_first_resumes()
    {
        var host = new HeadlessHost(frameRate: 10);
        var b = host.World.Create("o").AddBehaviour(new Quiet());
        host.Frame();
        var inner = 0;
        var later = false;
        b.StartRoutine(Outer());
        host.RunFrames(5);
        // Exactly one run shows that the routine started during the pass was neither lost nor
        // stepped twice.
        Assert.Equal(1, inner);
        Assert.True(later);

        IEnumerator Outer()
        {
            yield return null;
            // resumed in the frame's first pass over new routines: what it starts joins the next frame
            b.StartRoutine(Inner());
            b.RunLater(0.1f, () => later = true);
        }

        IEnumerator Inner()
        {
            inner++;
            yield break;
        }
    }
}
