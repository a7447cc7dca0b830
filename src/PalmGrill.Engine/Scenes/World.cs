using PalmGrill.Engine.Audio;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Input;
using PalmGrill.Engine.Physics;
using PalmGrill.Engine.Platform;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.UI;

namespace PalmGrill.Engine.Scenes;

/// <summary>
/// The running game: the scene tree, the behaviours, the services every part of the game shares
/// (time, wall clock, random source, input, audio, text measuring) and the frame loop.
/// The order of one frame is written once, at the top of <see cref="Behaviour"/>.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    private List<Behaviour> _startQueue = new();
    private List<SceneObject> _destroyQueue = new();
    // the lists the queues are swapped with while their batch runs (what a batch queues goes to the other)
    private List<Behaviour> _startBatch = new();
    private List<SceneObject> _destroyBatch = new();
    private int _removedBehaviours;
    private readonly List<(bool Pause, bool Value)> _appNews = new();
    private DateTime _lastStepClock;

    public World(IClock? clock = null, GameRandom? random = null)
    {
        Clock = clock ?? new SystemClock();
        Random = random ?? new GameRandom();
        Routines = new RoutineRunner(Time);
        Scenes = new SceneManager(this);
        Pointer = new PointerDispatcher(this);
        Navigator = new UI.FocusNavigator(this);
        Triggers = new TriggerSystem(this);
        Current = this;
    }

    /// <summary>The world of this run. Class-level game code reaches the shared services through it.</summary>
    public static World Current { get; private set; } = null!;

    public GameTime Time { get; } = new();

    public IClock Clock { get; set; }

    public GameRandom Random { get; set; }

    public InputState Input { get; } = new();

    public IAudioDevice Audio { get; set; } = new SilentAudioDevice();

    public AudioLibrary Clips { get; } = new();

    /// <summary>Screenshots and camera captures, when a window is there to take them.</summary>
    public IScreenCapture? Capture { get; set; }

    public ITextMeasurer TextMeasurer { get; set; } = new SimpleTextMeasurer();

    /// <summary>The network, links, clipboard, reminders and the player's settings, as the platform provides them.</summary>
    public Hosting.PlatformServices Platform { get; set; } = new();

    /// <summary>The device's network reachability; a world without a platform counts as connected.</summary>
    public INetworkStatus Network { get; set; } = new FixedNetworkStatus(true);

    /// <summary>The virtual screen every game coordinate uses; the backend letterboxes it into the window.</summary>
    public ScreenInfo Screen { get; } = new();

    public RoutineRunner Routines { get; }

    public SceneManager Scenes { get; }

    public PointerDispatcher Pointer { get; }

    /// <summary>The keyboard's focus over the buttons (Tab, the arrows, Enter).</summary>
    public UI.FocusNavigator Navigator { get; }

    public TriggerSystem Triggers { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Makes this world the current one (a test may build several in turn).</summary>
    public void MakeCurrent() => Current = this;

    // ---- objects ----

    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        _roots.Add(o);
        if (parent != null) o.SetParent(parent);
        else o.RefreshActive();
        return o;
    }

    /// <summary>The object survives scene loads, like the sound manager.</summary>
    public void MakePersistent(SceneObject o) => o.Root.Persistent = true;

    public void Destroy(SceneObject o)
    {
        if (!o.IsDestroyed && !_destroyQueue.Contains(o)) _destroyQueue.Add(o);
    }

    /// <summary>Destroys at once: only for scene unloads and tests, never mid-iteration.</summary>
    public void DestroyImmediate(SceneObject o) => o.DestroyNow();

    internal void OnRootChanged(SceneObject o)
    {
        if (o.Parent == null) { if (!_roots.Contains(o)) _roots.Add(o); }
        else _roots.Remove(o);
    }

    internal int RootIndex(SceneObject o) => _roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    internal void Forget(SceneObject o) => _roots.Remove(o);

    /// <summary>First active object with this name, searching the whole tree depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var r in _roots)
        {
            if (!r.ActiveInHierarchy) continue;
            if (r.Name == name) return r;
            var d = r.FindDescendant(name);
            if (d != null) return d;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        for (var i = 0; i < _roots.Count; i++)
            if (FirstTagged(_roots[i], tag) is { } found) return found;
        return null;
    }

    /// <summary>Every active object with the tag, depth first; allocates nothing when the list has room.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> into)
    {
        for (var i = 0; i < _roots.Count; i++) AllTagged(_roots[i], tag, into);
    }

    private static SceneObject? FirstTagged(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        for (var i = 0; i < o.ChildCount; i++)
            if (FirstTagged(o.GetChild(i), tag) is { } found) return found;
        return null;
    }

    private static void AllTagged(SceneObject o, string tag, List<SceneObject> into)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.Tag == tag) into.Add(o);
        for (var i = 0; i < o.ChildCount; i++) AllTagged(o.GetChild(i), tag, into);
    }

    /// <summary>Every behaviour of type T that is live (enabled on an active object).</summary>
    public void FindLive<T>(List<T> into) where T : class
    {
        foreach (var b in _behaviours)
            if (b.IsLive && b is T t) into.Add(t);
    }

    /// <summary>How many behaviours there are (it changes as objects are made and destroyed).</summary>
    internal int BehaviourCount => _behaviours.Count;

    /// <summary>Every behaviour of type T, live or not (what is waiting to be shown, too).</summary>
    public void FindAll<T>(List<T> into) where T : class
    {
        foreach (var b in _behaviours)
            if (!b.Removed && b is T t) into.Add(t);
    }

    public T? FindFirstLive<T>() where T : class
    {
        foreach (var b in _behaviours)
            if (b.IsLive && b is T t) return t;
        return null;
    }

    // ---- pause and focus ----

    /// <summary>The application is in the background (the host said so); timers that wait for the player hold still.</summary>
    public bool Paused { get; private set; }

    /// <summary>The application has the input focus.</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>
    /// A wall-clock jump between two frames longer than this (the device slept, the process was stopped) counts as
    /// a pause and a resume. Null switches the watch off.
    /// </summary>
    public TimeSpan? ResumeAfterGap { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>The host: the application went to the background or came back. Behaviours hear it at the next frame.</summary>
    public void ReportPause(bool paused)
    {
        if (Paused == paused) return;
        Paused = paused;
        _appNews.Add((true, paused));
    }

    /// <summary>The host: the application lost or regained the focus. Behaviours hear it at the next frame.</summary>
    public void ReportFocus(bool focused)
    {
        if (Focused == focused) return;
        Focused = focused;
        _appNews.Add((false, focused));
    }

    private void WatchClockGap()
    {
        var now = Clock.UtcNow;
        var last = _lastStepClock;
        _lastStepClock = now;
        if (last == default || ResumeAfterGap is not { } gap || Paused || now - last <= gap) return;
        // the frames stopped while the clock went on: to the game that is a stay in the background
        if (_appNews.Count > 0 && _appNews[^1] == (true, false)) return;
        _appNews.Add((true, true));
        _appNews.Add((true, false));
    }

    private void DeliverAppNews()
    {
        if (_appNews.Count == 0) return;
        var news = _appNews.ToArray();
        _appNews.Clear();
        foreach (var (pause, value) in news)
        {
            var count = _behaviours.Count;
            for (var i = 0; i < count; i++)
            {
                var b = _behaviours[i];
                if (!b.IsLive || !b.Started) continue;
                try
                {
                    if (pause) b.OnApplicationPause(value);
                    else b.OnApplicationFocus(value);
                }
                catch (Exception e) { Report(b, pause ? nameof(b.OnApplicationPause) : nameof(b.OnApplicationFocus), e); }
            }
        }
    }

    // ---- behaviours ----

    internal void Register(Behaviour b) => _behaviours.Add(b);

    internal void QueueStart(Behaviour b) => _startQueue.Add(b);

    internal void Report(Behaviour b, string hook, Exception e) =>
        Log.Error($"{b.GetType().Name} on '{b.Object?.Name}' failed in {hook}: {e}");

    // ---- the frame ----

    /// <summary>True while <see cref="Step"/> runs: scene loads and destroys asked for now wait for the frame's end.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Raised last in every frame, after scene swaps and destroys (the save store writes what the frame changed).</summary>
    public event Action? FrameEnded;

    /// <summary>Runs one frame of <paramref name="unscaledSeconds"/> real seconds, in the order written at the top of <see cref="Behaviour"/>.</summary>
    public void Step(float unscaledSeconds)
    {
        Current = this;
        InFrame = true;
        try { StepFrame(unscaledSeconds); }
        finally { InFrame = false; }
        FrameEnded?.Invoke();
    }

    private void StepFrame(float unscaledSeconds)
    {
        Time.Advance(unscaledSeconds);
        WatchClockGap();
        RunStarts();
        DeliverAppNews();
        Pointer.Dispatch();
        Input.DispatchKeyboard();
        Navigator.Dispatch();

        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.IsLive || !b.Started) continue;
            try { b.OnUpdate(); }
            catch (Exception e) { Report(b, nameof(b.OnUpdate), e); }
        }

        Routines.Step(Time.DeltaTime, Time.UnscaledDeltaTime);

        count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.IsLive || !b.Started) continue;
            try { b.OnLateUpdate(); }
            catch (Exception e) { Report(b, nameof(b.OnLateUpdate), e); }
        }

        Triggers.Step();
        Audio.Update(Time.UnscaledDeltaTime);
        Scenes.Step();
        FlushDestroys();
        Input.EndFrame();
    }

    private void RunStarts()
    {
        // starts may create objects whose starts also run in this frame
        for (var guard = 0; _startQueue.Count > 0 && guard < 16; guard++)
        {
            var batch = TakeBatch(ref _startQueue, ref _startBatch);
            foreach (var b in batch)
            {
                b.StartQueued = false;
                if (b.Started || b.Removed) continue;
                if (!b.IsLive) continue; // starts when next enabled
                b.Started = true;
                try { b.OnStart(); }
                catch (Exception e) { Report(b, nameof(b.OnStart), e); }
            }
            ReturnBatch(batch, ref _startBatch);
        }
    }

    /// <summary>
    /// The queue's items to run now, the queue left empty for what they queue; a copy only when a batch is already
    /// running (a start or a destroy that runs the queue again), so a frame that starts or destroys makes no garbage.
    /// </summary>
    private static List<T> TakeBatch<T>(ref List<T> queue, ref List<T> spare)
    {
        if (spare == null) { var copy = new List<T>(queue); queue.Clear(); return copy; }
        var batch = queue;
        queue = spare;
        spare = null!;
        return batch;
    }

    private static void ReturnBatch<T>(List<T> batch, ref List<T> spare)
    {
        if (spare != null) return; // a copy made while the other batch ran
        batch.Clear();
        spare = batch;
    }

    internal void FlushDestroys()
    {
        if (_destroyQueue.Count > 0)
        {
            var batch = TakeBatch(ref _destroyQueue, ref _destroyBatch);
            foreach (var o in batch) o.DestroyNow();
            ReturnBatch(batch, ref _destroyBatch);
        }
        _removedBehaviours = 0;
        for (var i = 0; i < _behaviours.Count; i++)
            if (_behaviours[i].Removed) _removedBehaviours++;
        if (_removedBehaviours > 0 && _removedBehaviours * 4 >= _behaviours.Count)
        {
            _behaviours.RemoveAll(static b => b.Removed);
            _removedBehaviours = 0;
        }
    }

    /// <summary>Destroys every non-persistent object at once (a scene unload).</summary>
    internal void UnloadScene()
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (i >= _roots.Count) continue;
            var r = _roots[i];
            if (!r.Persistent) r.DestroyNow();
        }
        _destroyQueue.RemoveAll(static o => o.IsDestroyed);
        _behaviours.RemoveAll(static b => b.Removed);
        _startQueue.RemoveAll(static b => b.Removed);
        _removedBehaviours = 0;
    }
}
