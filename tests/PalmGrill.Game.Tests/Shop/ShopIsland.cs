using PalmGrill.Engine.Platform;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Shop;

/// <summary>The island the shop's timed offers are watched on: a first stand bought, open for customers.</summary>
internal static class ShopIsland
{
    /// <summary>
    /// A game open on <paramref name="island"/> with <paramref name="more"/> written to its save. Without
    /// <paramref name="network"/> the bonus notice never comes, so it covers nothing the test looks at.
    /// </summary>
    public static GameRun Open(int island, Action<SaveStore>? more = null, bool network = true)
    {
        var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", island);
            GameRun.BoughtStand(s, 0, level: 3);
            more?.Invoke(s);
        }));
        run.World.Network = new FixedNetworkStatus(network);
        run.UntilIslandReady();
        return run;
    }
}
