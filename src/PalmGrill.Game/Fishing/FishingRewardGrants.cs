using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Fishing;

/// <summary>The reward numbers of the fishing page and what each grants (through <see cref="RewardAdsManager"/>).</summary>
public static class FishingRewardGrants
{
    /// <summary>The rare chest of the reward choice after a won fight.</summary>
    public const int RareChest = 6;

    /// <summary>The start control while the fishing countdown runs: the countdown ends.</summary>
    public const int FishingCountdown = 7;

    /// <summary>The anchor level's control while its wait runs: ten minutes off.</summary>
    public const int AnchorWait = 8;

    public static readonly IReadOnlyList<RewardGrant> All =
    [
        new(RareChest, "fishing: the rare reward chest", static () => BalikTut.Instance?.Reward6Granted()),
        new(FishingCountdown, "fishing: end the fishing countdown", static () => BalikTut.Instance?.Reward7Granted()),
        new(AnchorWait, "fishing: ten minutes off the anchor level's wait", static () => BalikTut.Instance?.Reward8Granted()),
    ];
}
