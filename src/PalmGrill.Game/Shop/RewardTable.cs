using PalmGrill.Game.Fishing;
using PalmGrill.Game.Rewards;

namespace PalmGrill.Game.Shop;

/// <summary>
/// Every reward number the game grants, gathered from the parts that own them. Each part keeps its rows in its own
/// file (a static list of <see cref="RewardGrant"/>) and adds that list here with one line; a number belongs to
/// exactly one part.
/// </summary>
public static class RewardTable
{
    /// <summary>The lowest and highest reward numbers; anything outside grants nothing.</summary>
    public const int First = 1, Last = 12;

    public static readonly IReadOnlyList<RewardGrant> All =
    [
        .. TimedRewardGrants.All,
        .. ShopRewardGrants.All,
        .. FishingRewardGrants.All,
    ];

    /// <summary>The grant of a reward number, or null when the number grants nothing (yet).</summary>
    public static RewardGrant? Find(int number) => number is >= First and <= Last ? All.FirstOrDefault(g => g.Number == number) : null;
}
