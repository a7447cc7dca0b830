using System.Collections;
using PalmGrill.Engine.Core;

namespace PalmGrill.Engine.Scenes;

/// <summary>
/// Base of every component. This is the one description of the frame; everything else points here.
///
/// A component's own hooks:
///   OnCreate       once, when the behaviour is added (even to an inactive object);
///   OnEnable       each time it becomes active and enabled;
///   OnStart        once, at the start of the first frame in which it is active and enabled;
///   OnUpdate       every frame while active and enabled (scaled frame time in World.Time);
///   OnLateUpdate   every frame after routines;
///   OnDisable      each time it stops being active and enabled (its routines stop then);
///   OnDestroy      once, when its object is destroyed.
///
/// One frame (<see cref="World.Step"/>), in this order:
///   1. time advances (scaled and unscaled);
///   2. OnStart of behaviours that became live since the last frame;
///   3. pointer press/release: OnPress/OnRelease of the hit object (interface first, then the front-most
///      world collider under the main camera); then the focused text field takes the typed text and keys, and
///      the keyboard's focus moves over the buttons (Tab, arrows) and presses the focused one (Enter, Space);
///   4. OnUpdate of every live behaviour;
///   5. timed routines (a routine started this frame ran to its first wait already; waits count from the next frame);
///   6. OnLateUpdate;
///   7. trigger enter/exit;
///   8. audio update;
///   9. scene swap (a load asked for anywhere in this frame takes effect here) or a step of an asynchronous load;
///  10. destroys asked for in this frame;
///  11. input frame end, then <see cref="World.FrameEnded"/> (the save store writes what the frame changed).
/// Pause and focus news from the host (<see cref="World.ReportPause"/>, <see cref="World.ReportFocus"/>, or a
/// wall-clock gap between two frames, which counts as a pause and a resume) reach OnApplicationPause and
/// OnApplicationFocus of every started live behaviour right after step 2, in the order it happened.
/// Objects created during a frame start in the next one. Objects added or removed during a frame take effect at
/// a safe point of the frame, never mid-iteration.
/// </summary>
public abstract class Behaviour
{
    private bool _enabled = true;
    private bool _live;
    internal bool Started;
    internal bool StartQueued;
    internal bool Removed;

    public SceneObject Object { get; private set; } = null!;

    internal SceneObject? Owner => Object;

    public World World => Object.World;

    public GameTime Time => Object.World.Time;

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsLive => _live;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Refresh();
        }
    }

    internal void Attach(SceneObject owner) => Object = owner;

    internal void Created()
    {
        try { OnCreate(); }
        catch (Exception e) { World.Report(this, nameof(OnCreate), e); }
    }

    internal void HierarchyActivated() => Refresh();

    internal void HierarchyDeactivated() => Refresh();

    private void Refresh()
    {
        if (Removed) return;
        var live = _enabled && Object.ActiveInHierarchy;
        if (live == _live) return;
        _live = live;
        if (live)
        {
            if (!Started && !StartQueued) { StartQueued = true; World.QueueStart(this); }
            try { OnEnable(); }
            catch (Exception e) { World.Report(this, nameof(OnEnable), e); }
        }
        else
        {
            World.Routines.StopAll(this);
            try { OnDisable(); }
            catch (Exception e) { World.Report(this, nameof(OnDisable), e); }
        }
    }

    internal void DestroyedNow()
    {
        if (Removed) return;
        Removed = true;
        World.Routines.StopAll(this);
        try { OnDestroy(); }
        catch (Exception e) { World.Report(this, nameof(OnDestroy), e); }
    }

    // ---- hooks ----
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The pointer went down on this object.</summary>
    protected internal virtual void OnPress() { }

    /// <summary>The pointer went up after pressing this object (wherever it is now).</summary>
    protected internal virtual void OnRelease() { }

    /// <summary>The application went to the background (true) or came back from it (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application lost (false) or regained (true) the input focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnTriggerEnter(SceneObject other) { }
    protected internal virtual void OnTriggerExit(SceneObject other) { }

    // ---- routines ----

    /// <summary>Starts a timed routine owned by this behaviour; it stops when the object is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Removes just this behaviour from its object, at once.</summary>
    public void Remove()
    {
        if (Removed) return;
        if (_live) { _enabled = false; Refresh(); }
        DestroyedNow();
        Object.RemoveBehaviour(this);
    }
}
