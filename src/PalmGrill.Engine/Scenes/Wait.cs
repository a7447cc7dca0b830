namespace PalmGrill.Engine.Scenes;

/// <summary>
/// What a routine yields. <c>yield return null</c> or <see cref="Frame"/> waits one frame;
/// <see cref="Seconds"/> waits scaled time; <see cref="RealSeconds"/> unscaled; <see cref="Until"/> a condition
/// checked once per frame; yielding another IEnumerator runs it to the end first.
/// A wait counts from the frame after the one in which it was yielded.
/// </summary>
public abstract class Wait
{
    public static readonly Wait Frame = new FrameWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    /// <summary>Called when yielded, before the first tick.</summary>
    internal virtual void Begin() { }

    /// <summary>Called once per later frame; true when the wait is over.</summary>
    internal abstract bool Tick(float scaledDelta, float unscaledDelta);

    private sealed class FrameWait : Wait
    {
        internal override bool Tick(float s, float u) => true;
    }

    private sealed class SecondsWait : Wait
    {
        private readonly float _duration;
        private readonly bool _scaled;
        private float _elapsed;

        public SecondsWait(float seconds, bool scaled) { _duration = seconds; _scaled = scaled; }

        internal override void Begin() => _elapsed = 0;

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
