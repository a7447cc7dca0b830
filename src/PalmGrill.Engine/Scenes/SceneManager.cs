using PalmGrill.Engine.Core;

namespace PalmGrill.Engine.Scenes;

/// <summary>Named scenes, loaded at once or over several frames; persistent objects survive every load.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, SceneDefinition> _scenes = new(StringComparer.Ordinal);
    private SceneLoad? _loading;
    private string? _pendingImmediate;

    internal SceneManager(World world) => _world = world;

    public string? ActiveScene { get; private set; }

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<string>? Loaded;

    public void Register(SceneDefinition scene) => _scenes[scene.Name] = scene;

    public bool IsRegistered(string name) => _scenes.ContainsKey(name);

    public SceneLoad? Loading => _loading;

    /// <summary>
    /// Replaces the current scene. Asked for inside a frame (from an update, a tap, a routine) the swap happens
    /// at that frame's end, so no behaviour is torn down while it runs; outside a frame (before the first one)
    /// it happens at once. The last request of a frame wins.
    /// </summary>
    public void Load(string name)
    {
        if (!_scenes.ContainsKey(name)) { Log.Error($"No scene named '{name}'."); return; }
        if (_world.InFrame) { _pendingImmediate = name; return; }
        _loading = null;
        Swap(_scenes[name]);
    }

    /// <summary>A scene swap waits for the end of this frame.</summary>
    public bool SwapPending => _pendingImmediate != null;

    /// <summary>Starts loading a scene over the coming frames; the current scene keeps running meanwhile.</summary>
    public SceneLoad? LoadAsync(string name)
    {
        if (!_scenes.TryGetValue(name, out var def)) { Log.Error($"No scene named '{name}'."); return null; }
        _loading = new SceneLoad(def, def.Prepare?.Invoke(_world).GetEnumerator());
        return _loading;
    }

    internal void Step()
    {
        if (_pendingImmediate != null)
        {
            var name = _pendingImmediate;
            _pendingImmediate = null;
            _loading = null;
            Swap(_scenes[name]);
            return;
        }
        var load = _loading;
        if (load == null) return;
        if (load.Steps != null && load.Steps.MoveNext())
        {
            load.Progress = Math.Clamp(load.Current(), 0f, 0.9f);
            return;
        }
        _loading = null;
        Swap(load.Scene);
        load.Progress = 1f;
        load.IsDone = true;
    }

    private void Swap(SceneDefinition def)
    {
        _world.UnloadScene();
        ActiveScene = def.Name;
        def.Build(_world);
        Loaded?.Invoke(def.Name);
    }
}

internal static class SceneLoadExtensions
{
    public static float Current(this SceneLoad load) => load.Steps?.Current ?? 0f;
}
