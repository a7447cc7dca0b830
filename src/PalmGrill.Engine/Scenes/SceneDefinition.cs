namespace PalmGrill.Engine.Scenes;

/// <summary>
/// How a named scene is made. <see cref="Prepare"/> may spread slow work (reading content, warming caches)
/// over several frames and reports its progress from 0 to 1; <see cref="Build"/> then creates the scene's
/// objects in one go, after the previous scene's objects are gone.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<World> build, Func<World, IEnumerable<float>>? prepare = null)
    {
        Name = name;
        Build = build;
        Prepare = prepare;
    }

    public string Name { get; }

    public Action<World> Build { get; }

    public Func<World, IEnumerable<float>>? Prepare { get; }
}
