using PalmGrill.Engine.Save;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Rewards;

/// <summary>Games the timed rewards are tried in: a fresh one, or one started again on a kept save at a later time.</summary>
internal static class RewardRun
{
    /// <summary>
    /// A game open for customers: on the save in <paramref name="dir"/> when given (a restart), otherwise a first
    /// launch's save with <paramref name="more"/> written over it; its clock starts at <paramref name="start"/>.
    /// </summary>
    public static GameRun Ready(Action<SaveStore>? more = null, string? dir = null, DateTime? start = null)
    {
        var run = dir != null ? new GameRun(saveDir: dir, start: start) : new GameRun(prepare: GameRun.Save(s => more?.Invoke(s)), start: start);
        run.UntilIslandReady();
        return run;
    }

    /// <summary>A save folder of its own, for a game that is closed and started again on it.</summary>
    public static string NewDir() => Path.Combine(Path.GetTempPath(), "palmgrill-test-" + Guid.NewGuid().ToString("N"));
}
