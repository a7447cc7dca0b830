using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Rewards;

/// <summary>The reward numbers of the timed rewards and what each grants (through <see cref="RewardAdsManager"/>).</summary>
public static class TimedRewardGrants
{
    /// <summary>The ×2 button on the HUD: the earnings boost starts or is lengthened.</summary>
    public const int EarnBoost = 2;

    /// <summary>The collect panel's ×2 button: the earnings while away, paid twice.</summary>
    public const int OfflineDouble = 4;

    /// <summary>The promotion page's reset button: the wait ends and a dish can be chosen again.</summary>
    public const int PromotionReset = 5;

    public static readonly IReadOnlyList<RewardGrant> All =
    [
        new(EarnBoost, "power-up timers: x2 earnings", static () => PowerUpTimers.Instance?.x2Reklamiizlendi()),
        new(OfflineDouble, "offline earnings: collect x2", static () => OfflineEarnings.Instance?.Reklamizlendi()),
        new(PromotionReset, "promotions: reset the wait", static () => PromosyonUi.Instance?.Reklamizlendi()),
    ];
}
