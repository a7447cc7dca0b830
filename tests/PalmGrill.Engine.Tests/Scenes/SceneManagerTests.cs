/*
 * Checks when a scene load takes effect: at once between frames, at the frame's end when asked for
 * inside one, and over several frames when asynchronous. Scenes are registered as named build
 * callbacks on a headless host's world, and the tests then look objects up by name to see which
 * scene is standing. The frame tests build scene A through SceneA, whose loader comes from the
 * caller and whose thirty probes share a journal with scene B's probe. That journal shows whether
 * the asking frame still ran to its end.
 */
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Engine.Tests.Scenes;

public class SceneManagerTests
{
    [Fact]
    public void Loading_a_scene_replaces_its_objects_but_keeps_persistent_ones()
    {
        var host = new HeadlessHost();
        var w = host.World;
        w.Scenes.Register(new SceneDefinition("A", world => world.Create("fromA")));
        w.Scenes.Register(new SceneDefinition("B", world => world.Create("fromB")));
        w.Scenes.Load("A");
        // Created after A was built and outside any scene callback; only MakePersistent keeps it
        // from going with A's objects when B loads.
        var sound = w.Create("sound");
        w.MakePersistent(sound);
        w.Scenes.Load("B");
        Assert.Null(w.Find("fromA"));
        Assert.NotNull(w.Find("fromB"));
        Assert.Same(sound, w.Find("sound"));
        Assert.Equal("B", w.Scenes.ActiveScene);
    }

    [Fact]
    public void Async_load_spreads_preparation_over_frames_and_keeps_the_old_scene_meanwhile()
    {
        var host = new HeadlessHost();
        var w = host.World;
        w.Scenes.Register(new SceneDefinition("Old", world => world.Create("old")));
        w.Scenes.Register(new SceneDefinition("New", world => world.Create("new"), Prepare));
        w.Scenes.Load("Old");
        var load = w.Scenes.LoadAsync("New")!;
        var seen = new List<float>();
        while (!load.IsDone)
        {
            host.Frame();
            seen.Add(load.Progress);
            // Checked only while the load is unfinished, because the frame that completes it also
            // removes the old scene.
            if (!load.IsDone) Assert.NotNull(w.Find("old"));
        }
        // Prepare yields twice, so the load has to stretch over at least three frames, with
        // progress that may stand still but never drop and ends at exactly 1.
        Assert.True(seen.Count >= 3);
        Assert.Equal(1f, seen[^1]);
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First));
        Assert.Null(w.Find("old"));
        Assert.NotNull(w.Find("new"));
    }

    private static IEnumerable<float> Prepare(World _)
    {
        yield return 0.3f;
        yield return 0.6f;
    }
}

/// <summary>A scene load asked for from inside a frame waits for that frame's end, wherever it comes from.</summary>
public class SceneLoadFromAFrameTests
{
    private sealed class LoadOnUpdate : Behaviour
    {
        public string Target = "";
        protected internal override void OnUpdate() => World.Scenes.Load(Target);
    }


    /// <summary>
    /// Asks from a routine that has already waited, so the request comes from the routine step of a
    /// frame instead of from OnUpdate.
    /// </summary>
    private sealed class LoadFromRoutine : Behaviour
    {
        protected internal override void OnStart() => StartRoutine(Later());

        private System.Collections.IEnumerator Later()
        {
            yield return Wait.Seconds(0.05f);
            World.Scenes.Load("B");
            yield return null;
        }
    }

    /// <summary>Scene A: the loader first, then many behaviours after it that the update loop still has to visit.</summary>
    private static (HeadlessHost Host, List<string> Journal) SceneA(Func<Behaviour?> loader)
    {
        var host = new HeadlessHost(frameRate: 60);
        var journal = new List<string>();
        var w = host.World;
        w.Scenes.Register(new SceneDefinition("A", world =>
        {
            var o = world.Create("a");
            o.AddBehaviour(new UiCanvas());
            var button = world.Create("button", o).AddBehaviour(new UiButton());
            button.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 400));
            // A null loader means the button asks for the load, so the press case needs no
            // behaviour of its own. A given loader is added before the probes, which leaves them
            // still unvisited when it asks.
            if (loader() is { } b) o.AddBehaviour(b);
            else button.Clicked += () => world.Scenes.Load("B");
            for (var i = 0; i < 30; i++) world.Create("after" + i).AddBehaviour(new Probe { Journal = journal, Id = "A" + i });
        }));
        w.Scenes.Register(new SceneDefinition("B", world => world.Create("b").AddBehaviour(new Probe { Journal = journal, Id = "B" })));
        w.Scenes.Load("A");
        return (host, journal);
    }

    public static TheoryData<string> Sources => new() { "update", "press", "routine" };

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_load_from_an_update_a_tap_or_a_routine_swaps_at_the_frame_end_without_breaking_the_frame(string source)
    {
        var (host, journal) = SceneA(() => source switch
        {
            "update" => new LoadOnUpdate { Target = "B" },
            "press" => null,
            _ => new LoadFromRoutine(),
        });
        var w = host.World;
        // Holds the journal's length at the moment B's Loaded event fires, not a frame number; -1
        // means that the event never came.
        var swappedInFrame = -1;
        w.Scenes.Loaded += name => { if (name == "B") swappedInFrame = journal.Count; };

        for (var i = 0; i < 10 && w.Scenes.ActiveScene != "B"; i++)
        {
            // The pointer is down on even passes and up on odd ones, so two frames make one tap at
            // the button's centre.
            if (source == "press") w.Input.SetPointer(new System.Numerics.Vector2(540, 960), i % 2 == 0);
            // Entries past this mark belong to the coming frame. The probes are named A0 to A29,
            // so a complete frame adds thirty ":late" entries starting with A, and B's entries
            // don't count.
            var before = journal.Count;
            host.Frame(); // must not throw
            if (w.Scenes.ActiveScene == "B")
            {
                // every behaviour of A still had its update and late update in the frame that asked
                Assert.Equal(30, journal.Skip(before).Count(j => j.EndsWith(":late", StringComparison.Ordinal) && j.StartsWith('A')));
            }
        }

        Assert.Equal("B", w.Scenes.ActiveScene);
        Assert.NotNull(w.Find("b"));
        Assert.Null(w.Find("a"));
        Assert.True(swappedInFrame >= 0);
    }

    [Fact]
    public void Outside_a_frame_a_load_swaps_at_once_and_inside_one_the_last_request_wins()
    {
        var (host, _) = SceneA(() => new LoadOnUpdate { Target = "A" });
        var w = host.World;
        w.Scenes.Register(new SceneDefinition("C", world => world.Create("c")));
        // No frame is running here, so the next line can expect C without calling Frame.
        w.Scenes.Load("C");
        Assert.Equal("C", w.Scenes.ActiveScene);

        w.Scenes.Load("A");
        // Loading A again built a new loader, so it is looked up now; an instance from the first A
        // would be gone.
        var loader = w.FindFirstLive<LoadOnUpdate>()!;
        loader.Target = "B";
        // Added after A's loader, so it updates later in the same frame and its request for C
        // replaces the one for B.
        w.Create("late").AddBehaviour(new LoadOnUpdate { Target = "C" });
        host.Frame(); // starts
        host.Frame(); // both ask; the second asked last
        Assert.Equal("C", w.Scenes.ActiveScene);
    }
}
