using PalmGrill.Engine.Save;

namespace PalmGrill.Game.Core;

/// <summary>
/// What a saved-state section sees of the move to the next island: the save being left (read it), the new save
/// being built in memory (write it), the moment of the move, the islands on both sides and the finished island's
/// rewards.
/// </summary>
public sealed class IslandMove
{
    public IslandMove(SaveStore old, SaveStore fresh, DateTime now, int fromIsland, int[]? rewards = null)
    {
        Old = old;
        Fresh = fresh;
        Now = now;
        FromIsland = fromIsland;
        Rewards = [Reward(rewards, 0), Reward(rewards, 1), Reward(rewards, 2)];
    }

    public SaveStore Old { get; }

    public SaveStore Fresh { get; }

    public DateTime Now { get; }

    public int FromIsland { get; }

    public int ToIsland => FromIsland + 1;

    /// <summary>The finished island's rewards: [0] crystals, [1] normal chests, [2] golden chests (never negative).</summary>
    public int[] Rewards { get; }

    /// <summary>Copies a key of any kind from the old save to the new one, when it is there.</summary>
    public void Keep(string key) => Old.CopyTo(Fresh, key);

    /// <summary>Copies several keys, each when it is there.</summary>
    public void Keep(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys) Old.CopyTo(Fresh, key);
    }

    /// <summary>An old count plus a reward, with the old count read as 0 when absent or negative and never overflowing.</summary>
    public int Plus(string key, int reward) =>
        (int)Math.Min(int.MaxValue, (long)Math.Max(0, Old.LoadInt(key, 0)) + reward);

    // an authored reward below zero would take crystals or chests away: it counts as none
    private static int Reward(int[]? rewards, int k) => rewards != null && k < rewards.Length ? Math.Max(0, rewards[k]) : 0;
}
