namespace PalmGrill.Engine.Scenes;

/// <summary>A scene load in progress, spread over frames.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition scene, IEnumerator<float>? steps)
    {
        Scene = scene;
        Steps = steps;
    }

    public SceneDefinition Scene { get; }

    internal IEnumerator<float>? Steps { get; set; }

    /// <summary>0 to 1; 1 once the new scene is built.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
