using PalmGrill.Game.Core;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Sim;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Core;

/// <summary>
/// A restaurant left alone makes no garbage: customers come and go, employees cook and serve, timers count,
/// notices come and go. The only frames that may allocate are those that write the save file (the 30-second
/// save tick, a bonus granted); an amount never shown before is written into its label's own characters.
/// </summary>
public class SteadyFrameAllocationTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(14)]
    public void A_fully_built_island_left_alone_allocates_nothing_per_frame(int island)
    {
        using var run = new GameRun(fps: 60, prepare: s => Assert.True(ShowcaseSave.Write(s, island)));
        run.UntilIslandReady();
        // every pooled customer has come once, every kind of order and round has happened
        run.Host.RunSeconds(240);
        var allocating = new List<string>();
        var quiet = 0;
        var served = GorevlerUi.Hizmetverileninsansayisi;
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            var writes = GameSave.Store.Writes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var excused = GameSave.Store.Writes != writes;
            if (!excused) quiet++;
            if (bytes != 0 && !excused) allocating.Add($"frame {frame}: {bytes} B");
        }
        Assert.True(GorevlerUi.Hizmetverileninsansayisi > served, "nobody was served: the restaurant was not running");
        Assert.True(quiet > 60 * 30, $"only {quiet} frames did not write the save");
        Assert.Empty(allocating);
    }
}
