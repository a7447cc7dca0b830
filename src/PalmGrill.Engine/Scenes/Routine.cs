using System.Collections;

namespace PalmGrill.Engine.Scenes;

/// <summary>A running timed routine; owned by a behaviour and ended with it.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _wait;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Behaviour Owner { get; private set; }

    /// <summary>The delayed call this routine runs, when it is one of the runner's own (no one else holds it).</summary>
    internal DelayedCall? Call { get; private set; }

    /// <summary>Makes a finished routine of the runner's own run <paramref name="call"/> for <paramref name="owner"/>.</summary>
    internal void Reuse(Behaviour owner, DelayedCall call)
    {
        Owner = owner;
        Call = call;
        _stack.Clear();
        _stack.Push(call);
        _wait = null;
        IsRunning = true;
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        ReleaseWait();
    }

    private void ReleaseWait()
    {
        var w = _wait;
        _wait = null;
        w?.Done();
    }

    /// <summary>Ticks the current wait, then runs the body until its next wait.</summary>
    internal void Step(float scaledDelta, float unscaledDelta)
    {
        if (!IsRunning) return;
        if (_wait != null)
        {
            if (!_wait.Tick(scaledDelta, unscaledDelta)) return;
            ReleaseWait();
        }
        Advance();
    }

    /// <summary>Runs the body until its next wait or its end.</summary>
    internal void Advance()
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Owner.World.Report(Owner, "routine", e);
                IsRunning = false;
                return;
            }
            if (!IsRunning) return;
            if (!moved) { _stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Wait w:
                    w.Begin();
                    _wait = w;
                    return;
                default: // null or anything else: one frame
                    _wait = Wait.Frame;
                    return;
            }
        }
        if (_stack.Count == 0) IsRunning = false;
    }

    /// <summary>A routine of the runner's own, done: it lets go of what it ran.</summary>
    internal void Clear()
    {
        ReleaseWait();
        _stack.Clear();
        Call?.Clear();
    }
}
