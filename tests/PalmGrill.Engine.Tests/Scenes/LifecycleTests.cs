/*
 * Tests the life of objects, behaviours and routines in a world by stepping a headless host frame
 * by frame. Probes and a spawner write their hooks into a shared journal, whose order is then
 * compared with the expected one. Routines advance with the frames, so their tests run a known
 * number of frames and look at a counter, a flag or a log in between.
 */
using System.Collections;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_order_and_objects_added_mid_frame_start_next_frame()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var o = host.World.Create("a");
        var spawner = new Spawner { Journal = journal };
        o.AddBehaviour(new Probe { Journal = journal, Id = "a" });
        o.AddBehaviour(spawner);
        host.Frame();
        // The spawner acts during the update phase, so b is created and enabled before a's late
        // hook, while its start waits for the next frame.
        Assert.Equal(new[] { "a:create", "a:enable", "a:start", "a:update", "b:create", "b:enable", "a:late" }, journal);
        Assert.DoesNotContain("b:update", journal); // created during the frame: no update in that frame
        journal.Clear();
        host.Frame();
        Assert.Equal(new[] { "b:start", "a:update", "b:update", "a:late", "b:late" }, journal);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Journal { get; set; } = new();
        private bool _done;
        protected internal override void OnUpdate()
        {
            // Without this guard each frame would add another b, and the second frame's journal
            // would hold extra entries.
            if (_done) return;
            _done = true;
            World.Create("b").AddBehaviour(new Probe { Journal = Journal, Id = "b" });
        }
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_routines()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = host.World.Create("parent");
        var child = host.World.Create("child", parent);
        var probe = child.AddBehaviour(new Probe { Journal = journal, Id = "c" });
        host.Frame();
        var ticks = 0;
        // The routine belongs to the child's probe, although only the parent is deactivated below.
        probe.StartRoutine(Forever(() => ticks++));
        host.RunFrames(3);
        var before = ticks;
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Contains("c:disable", journal);
        host.RunFrames(3);
        Assert.Equal(before, ticks);
        // Find skips the child because its parent is inactive; the child itself was never switched
        // off.
        Assert.Null(host.World.Find("child"));
        parent.SetActive(true);
        host.RunFrames(2);
        Assert.Equal(before, ticks); // a stopped routine does not come back
        Assert.NotNull(host.World.Find("child"));
    }

    /// <summary>
    /// Ticks before its first yield, so the count rises as soon as the routine is started and then
    /// again whenever it is resumed.
    /// </summary>
    private static IEnumerator Forever(Action tick)
    {
        while (true) { tick(); yield return null; }
    }

    [Theory]
    [InlineData(1.0f, 60)]  // one second at 60 fps
    [InlineData(0.5f, 30)]
    public void Seconds_wait_counts_from_the_next_frame(float seconds, int frames)
    {
        var host = new HeadlessHost(frameRate: 60);
        var o = host.World.Create("o");
        var b = o.AddBehaviour(new Probe());
        host.Frame();
        var done = false;
        b.StartRoutine(WaitThen(Wait.Seconds(seconds), () => done = true));
        // For one second at 60 fps: not done after 59 frames, done after 61. The exact frame in
        // between is left open.
        host.RunFrames(frames - 1);
        Assert.False(done);
        host.RunFrames(2);
        Assert.True(done);
    }

    [Fact]
    public void Waits_for_frames_conditions_nested_routines_and_time_scale()
    {
        var host = new HeadlessHost();
        var b = host.World.Create("o").AddBehaviour(new Probe());
        host.Frame();
        var log = new List<string>();
        var go = false;
        IEnumerator Inner() { log.Add("inner"); yield return Wait.Frame; log.Add("inner-end"); }
        IEnumerator Outer()
        {
            log.Add("start");
            yield return Inner();
            log.Add("after-inner");
            yield return Wait.Until(() => go);
            log.Add("went");
            yield return Wait.RealSeconds(0.5f);
            log.Add("real");
        }
        b.StartRoutine(Outer());
        Assert.Equal(new[] { "start", "inner" }, log); // runs to its first wait at once
        // One frame ends the inner wait and also carries the outer routine on to its next wait.
        host.Frame();
        Assert.Equal("after-inner", log[^1]);
        host.RunFrames(5);
        // The condition is still false, so five more frames change nothing.
        Assert.Equal("after-inner", log[^1]);
        go = true;
        host.Frame();
        Assert.Equal("went", log[^1]);
        host.World.Time.TimeScale = 0; // a paused game still counts real seconds
        // 0.6 seconds exceed the 0.5 of the wait, although scaled time stands still.
        host.RunSeconds(0.6f);
        Assert.Equal("real", log[^1]);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var o = host.World.Create("o");
        o.AddBehaviour(new Probe { Journal = journal });
        host.Frame();
        o.Destroy();
        // Destroy only marks the object; it stays alive until the next frame has ended.
        Assert.False(o.IsDestroyed);
        host.Frame();
        Assert.True(o.IsDestroyed);
        // Only the last two entries matter here, as the journal also holds the startup and update
        // hooks.
        Assert.Equal(new[] { "p:disable", "p:destroy" }, journal.TakeLast(2));
        Assert.Empty(host.World.Roots);
    }

    [Fact]
    public void Sibling_order_and_lookups_by_name_and_tag_see_active_objects_only()
    {
        // No frame is run in this test: order, tags and activity must take effect immediately.
        var w = new HeadlessHost().World;
        var root = w.Create("root");
        var a = w.Create("a", root);
        var b = w.Create("b", root);
        var c = w.Create("c", root);
        // Moving c to the front shifts a and b back by one and keeps their order.
        c.SiblingIndex = 0;
        Assert.Equal(new[] { "c", "a", "b" }, root.Children.Select(x => x.Name));
        a.SetAsLastSibling();
        Assert.Equal(new[] { "c", "b", "a" }, root.Children.Select(x => x.Name));
        b.Tag = "Sira";
        Assert.Same(b, w.FindWithTag("Sira"));
        b.SetActive(false);
        Assert.Null(w.FindWithTag("Sira"));
        Assert.Null(w.Find("b"));
        // A search from the parent still finds the inactive child, unlike the lookups through the
        // world.
        Assert.Same(b, root.FindChild("b"));
    }

    /// <summary>
    /// Turns a single wait into a routine that runs the callback once the wait is over.
    /// </summary>
    private static IEnumerator WaitThen(Wait wait, Action then)
    {
        yield return wait;
        then();
    }
}
