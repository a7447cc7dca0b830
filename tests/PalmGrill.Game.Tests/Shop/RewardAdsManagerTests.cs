/*
 * Checks how a reward number leads to its grant, first in the tables and then in a running game.
 * The first two tests read only RewardTable and ShopRewardGrants. The others start a GameRun, wait
 * for the island and send requests through RewardAdsManager, which keeps the pending number in the
 * static RewardNum and marks a served request in odulverildi. The "grants" diagnostic counter
 * tells a real grant from a request that was merely answered.
 */
using PalmGrill.Game.Core;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Shop;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Shop;

/// <summary>The one road from a reward number to its grant.</summary>
public class RewardAdsManagerTests
{
    [Fact]
    public void Every_number_of_the_table_is_between_1_and_12_and_belongs_to_one_grant()
    {
        var numbers = RewardTable.All.Select(g => g.Number).ToList();
        Assert.Equal(numbers.Distinct().Count(), numbers.Count);
        Assert.All(numbers, n => Assert.InRange(n, RewardTable.First, RewardTable.Last));
        // The first argument is the superset: 2, 4 and 5 must be among the table's numbers, which
        // may hold more.
        Assert.Subset(numbers.ToHashSet(), new HashSet<int> { 2, 4, 5 });
        Assert.Null(RewardTable.Find(0));
        Assert.Null(RewardTable.Find(13));
    }

    [Fact]
    public void The_shop_and_the_bonus_offers_own_rewards_1_3_9_10_11_and_12()
    {
        var shop = ShopRewardGrants.All.Select(g => g.Number).Order().ToList();
        Assert.Equal([1, 3, 9, 10, 11, 12], shop);
        // Same compares references, so Find must hand out the very object the shop lists, not an
        // equal copy.
        Assert.All(shop, n => Assert.Same(ShopRewardGrants.All.Single(g => g.Number == n), RewardTable.Find(n)));
    }

    [Fact]
    public void A_request_is_granted_in_the_same_frame_and_asking_the_grant_again_gives_nothing_more()
    {
        using var run = new GameRun(prepare: GameRun.Save(_ => { }));
        run.UntilIslandReady();
        var ads = RewardAdsManager.Instance!;

        ads.ShowRewardBasedVideo(TimedRewardGrants.EarnBoost);
        Assert.Equal(2f, GameManager.KazancBooster);
        var length = PowerUpTimers.EarnKacDakikaMax;
        ads.Oduller();
        ads.Oduller();
        Assert.Equal(length, PowerUpTimers.EarnKacDakikaMax);
        Assert.Equal(1, Diagnostics.CountOf(ads, "grants"));

        // a new request grants again: the boost is lengthened
        RewardAdsManager.RewardNum = TimedRewardGrants.EarnBoost;
        // This call takes no number; RewardNum, set just before, picks the grant.
        ads.ShowKisaRewardShort();
        Assert.Equal(length + PowerUpTimers.EarnSeconds, PowerUpTimers.EarnKacDakikaMax);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(-4)]
    public void A_number_without_a_grant_grants_nothing_and_breaks_nothing(int number)
    {
        using var run = new GameRun(prepare: GameRun.Save(_ => { }));
        run.UntilIslandReady();
        var ads = RewardAdsManager.Instance!;
        var crystals = GameManager.Crystal;
        var money = GameManager.Para;

        ads.ShowRewardBasedVideo(number);
        run.Host.RunSeconds(0.5f);

        // The request counts as answered even though no grant ran, so nothing is left pending.
        Assert.True(ads.odulverildi);
        Assert.Equal(0, Diagnostics.CountOf(ads, "grants"));
        Assert.Equal((crystals, money, 1f), (GameManager.Crystal, GameManager.Para, GameManager.KazancBooster));
    }
}
