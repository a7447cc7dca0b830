using System.Collections;

namespace PalmGrill.Engine.Scenes;

/// <summary>
/// Steps every routine once per frame, after the updates. A new routine runs up to its first wait in the
/// call that starts it; its wait counts from the next frame.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly List<(Routine Routine, long Frame)> _pending = new();
    private readonly Core.GameTime _time;
    // the runner's own routines (delayed calls), kept for the next call once done
    private readonly Stack<Routine> _spare = new();

    internal RoutineRunner(Core.GameTime time) => _time = time;

    public int Count => _routines.Count + _pending.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.IsLive)
        {
            r.Stop();
            return r;
        }
        r.Advance();
        if (r.IsRunning) _pending.Add((r, _time.FrameCount));
        return r;
    }

    /// <summary>A routine that waits <paramref name="seconds"/> and then calls <paramref name="then"/>, made of reused parts.</summary>
    internal void StartDelayed(Behaviour owner, float seconds, bool scaled, Action then)
    {
        if (!owner.IsLive) return;
        var spare = _spare.Count > 0 ? _spare.Pop() : null;
        var call = spare?.Call ?? new DelayedCall();
        call.Set(seconds, scaled, then);
        var r = spare ?? new Routine(owner, call);
        r.Reuse(owner, call);
        r.Advance();
        if (r.IsRunning) _pending.Add((r, _time.FrameCount));
        else Recycle(r);
    }

    private void Recycle(Routine r)
    {
        if (r.Call == null) return;
        r.Clear();
        _spare.Push(r);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
        foreach (var (r, _) in _pending)
            if (r.Owner == owner) r.Stop();
    }

    internal void Step(float scaled, float unscaled)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning) r.Step(scaled, unscaled);
        }
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning) _routines[kept++] = r;
            else Recycle(r);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
        if (_pending.Count > 0)
        {
            // a routine started between frames waits from this frame; one started during it, from the next
            // (also one that a routine stepped here starts: the list may grow while it is gone through)
            for (var i = 0; i < _pending.Count; i++)
            {
                var (r, frame) = _pending[i];
                if (frame != _time.FrameCount && r.IsRunning) r.Step(scaled, unscaled);
                if (r.IsRunning) _routines.Add(r);
                else Recycle(r);
            }
            _pending.Clear();
        }
    }
}
