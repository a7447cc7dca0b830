using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Scenes;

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
            if (!load.IsDone) Assert.NotNull(w.Find("old"));
        }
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
