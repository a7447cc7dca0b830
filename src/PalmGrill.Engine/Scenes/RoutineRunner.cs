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
        _routines.RemoveAll(static r => !r.IsRunning);
        if (_pending.Count > 0)
        {
            // a routine started between frames waits from this frame; one started during it, from the next
            foreach (var (r, frame) in _pending)
            {
                if (frame != _time.FrameCount && r.IsRunning) r.Step(scaled, unscaled);
                if (r.IsRunning) _routines.Add(r);
            }
            _pending.Clear();
        }
    }
}
