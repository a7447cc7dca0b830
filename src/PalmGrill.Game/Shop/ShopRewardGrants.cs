namespace PalmGrill.Game.Shop;

/// <summary>The reward numbers of the shop and the bonus offers, and what each grants (through <see cref="RewardAdsManager"/>).</summary>
public static class ShopRewardGrants
{
    /// <summary>The crystal side offer: its crystals.</summary>
    public const int CrystalOffer = 1;

    /// <summary>The shop's free normal chest: one chest, one free right used.</summary>
    public const int FreeChest = 3;

    /// <summary>The money side offer: ten minutes of income and a little more.</summary>
    public const int MoneyOffer = 9;

    /// <summary>The speed side offer: every worker twice as fast for three minutes.</summary>
    public const int SpeedOffer = 10;

    /// <summary>The anchor side offer: its anchors.</summary>
    public const int AnchorOffer = 11;

    /// <summary>The periodic bonus notice: money, a normal chest and three anchors.</summary>
    public const int BonusNotice = 12;

    public static readonly IReadOnlyList<RewardGrant> All =
    [
        new(CrystalOffer, "side offers: crystals", static () => YanReklamlar.Instance?.KristalReklamiizlendi()),
        new(FreeChest, "shop: free normal chest", static () => ShopUi.FreeChestGranted()),
        new(MoneyOffer, "side offers: money", static () => YanReklamlar.Instance?.ParaReklamiizlendi()),
        new(SpeedOffer, "side offers: x2 worker speed", static () => YanReklamlar.Instance?.SpeedUpReklamiizlendi()),
        new(AnchorOffer, "side offers: anchors", static () => YanReklamlar.Instance?.AnchorReklamiizlendi()),
        new(BonusNotice, "bonus notice", static () => OdulluGecisReklami.Instance?.Odulver()),
    ];
}
