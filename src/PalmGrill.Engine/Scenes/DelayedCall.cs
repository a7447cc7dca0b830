/*
 * Waits once and then invokes an action, as a hand-written enumerator that RoutineRunner can load
 * again through Set. Routine drives it: the first MoveNext hands out the wait, the second runs the
 * action and ends.
 */
using System.Collections;

namespace PalmGrill.Engine.Scenes;

/// <summary>The body of <see cref="Behaviour.RunLater"/>: one timed wait, then the call. Reused from call to call.</summary>
internal sealed class DelayedCall : IEnumerator
{
    private float _seconds;
    private bool _scaled;
    private Action? _then;
    private int _step;

    public object? Current { get; private set; }

    public void Set(float seconds, bool scaled, Action then)
    {
        _seconds = seconds;
        _scaled = scaled;
        _then = then;
        _step = 0;
        Current = null;
    }

    public bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = 1;
                Current = _scaled ? Wait.Seconds(_seconds) : Wait.RealSeconds(_seconds);
                return true;
            case 1:
                _step = 2;
                Current = null;
                var then = _then;
                // Let go of before the call, so the action is not held here afterwards, even when
                // it throws.
                _then = null;
                then?.Invoke();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => _step = 0;

    public void Clear()
    {
        _then = null;
        Current = null;
        _step = 2;
    }
}
