namespace PalmGrill.Engine.Scenes;

/// <summary>
/// What a routine yields. <c>yield return null</c> or <see cref="Frame"/> waits one frame;
/// <see cref="Seconds"/> waits scaled time; <see cref="RealSeconds"/> unscaled; <see cref="Until"/> a condition
/// checked once per frame; yielding another IEnumerator runs it to the end first.
/// A wait counts from the frame after the one in which it was yielded.
/// Timed waits are lent out and come back when the routine that yielded them is past them, so a
/// customer's pauses make no garbage: yield one where it is made, and keep no reference to it.
/// </summary>
public abstract class Wait
{
    public static readonly Wait Frame = new FrameWait();

    // one stock per thread: each world steps its routines on its own thread
    [ThreadStatic] private static Stack<SecondsWait>? _spare;

    public static Wait Seconds(float seconds) => SecondsWait.Lend(seconds, scaled: true);

    public static Wait RealSeconds(float seconds) => SecondsWait.Lend(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    /// <summary>Called when yielded, before the first tick.</summary>
    internal virtual void Begin() { }

    /// <summary>Called once per later frame; true when the wait is over.</summary>
    internal abstract bool Tick(float scaledDelta, float unscaledDelta);

    /// <summary>Called when the routine is past the wait (or stopped while in it).</summary>
    internal virtual void Done() { }

    private sealed class FrameWait : Wait
    {
        internal override bool Tick(float s, float u) => true;
    }

    private sealed class SecondsWait : Wait
    {
        private float _duration;
        private bool _scaled;
        private float _elapsed;
        private bool _lent;

        internal static SecondsWait Lend(float seconds, bool scaled)
        {
            var w = _spare is { Count: > 0 } s ? s.Pop() : new SecondsWait();
            w._duration = seconds;
            w._scaled = scaled;
            w._elapsed = 0;
            w._lent = true;
            return w;
        }

        internal override void Begin() => _elapsed = 0;

        internal override void Done()
        {
            // a wait yielded twice comes back once
            if (!_lent) return;
            _lent = false;
            (_spare ??= new Stack<SecondsWait>()).Push(this);
        }

        internal override bool Tick(float s, float u)
        {
            _elapsed += _scaled ? s : u;
            return _elapsed >= _duration;
        }
    }

    private sealed class UntilWait : Wait
    {
        private readonly Func<bool> _condition;

        public UntilWait(Func<bool> condition) => _condition = condition;

        internal override bool Tick(float s, float u) => _condition();
    }
}
