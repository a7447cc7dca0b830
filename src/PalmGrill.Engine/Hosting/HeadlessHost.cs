using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Hosting;

/// <summary>
/// Runs the world's loop at a fixed frame rate with no window. The wall clock moves with the frames,
/// so timers that compare dates behave as in a real session of the same length.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(int seed = 1, float frameRate = 60f, DateTime? startUtc = null)
    {
        Clock = new ManualClock(startUtc ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        World = new World(Clock, new GameRandom(seed));
        FrameRate = frameRate;
    }

    public World World { get; }

    public ManualClock Clock { get; }

    public float FrameRate { get; }

    public float FrameSeconds => 1f / FrameRate;

    /// <summary>Runs one frame; a custom length models a stalled device.</summary>
    public void Frame(float? seconds = null)
    {
        var dt = seconds ?? FrameSeconds;
        Clock.Advance(TimeSpan.FromSeconds(dt));
        World.Step(dt);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    public void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds * FrameRate - 1e-3f);
        RunFrames(frames);
    }

    /// <summary>Runs frames until the condition holds or the time runs out; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds * FrameRate);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>A press and release at a virtual-screen point, one frame each, as a quick tap.</summary>
    public void Tap(System.Numerics.Vector2 at)
    {
        World.Input.SetPointer(at, true);
        Frame();
        World.Input.SetPointer(at, false);
        Frame();
    }
}
