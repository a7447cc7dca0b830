using PalmGrill.Game.Fishing;
using PalmGrill.Game.Items;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Shell;

/// <summary>
/// Every page of the main scene, in the order they are built (later pages lie above earlier ones), with the HUD
/// button that opens each. A subsystem adds its page here with one row; its builder lives in its own folder.
/// </summary>
public static class PageTable
{
    public static readonly IReadOnlyList<PageEntry> All =
    [
        new(UpgradeListPage.Name, UpgradeListPage.Build,
            new HudButtonPlan("btnUpgrades", "arrow", HudSlot.Right(0), static n => n.PageAc_Upgrade(), IconRotation: -90, CarriesHint: true)),
        new(PermanentsPage.Name, PermanentsPage.Build,
            new HudButtonPlan("btnPermanents", "crystal", HudSlot.Right(1), static n => n.PageAc_Permanents())),
        new(PowerUpsHud.Name, PowerUpsHud.Build,
            new HudButtonPlan(PowerUpsHud.ButtonName, "boost_earn", HudSlot.Left(1), static _ => PowerUpTimers.Instance?.ShowAds())),
        new(PromotionPage.Name, PromotionPage.Build,
            new HudButtonPlan(PromotionPage.ButtonName, "megaphone", HudSlot.Left(2), static n => n.PageAc_Promo())),
        new(DailyGiftPage.Name, DailyGiftPage.Build,
            new HudButtonPlan(DailyGiftPage.ButtonName, "calendar", HudSlot.Left(3), static _ => GunlukHediye.Instance?.OpenDaily())),
        new(ShopPage.Name, ShopPage.Build,
            new HudButtonPlan(ShopPage.ButtonName, "shop", HudSlot.Left(0), static n => n.PageAc_Purchase())),
        new(SideOffersPage.Name, SideOffersPage.Build),
        new(CrystalCustomerPage.Name, CrystalCustomerPage.Build),
        new(BonusNoticePage.Name, BonusNoticePage.Build),
        new(OfflineEarningsPage.Name, OfflineEarningsPage.Build),
        new(KiyafetPage.Name, KiyafetPage.Build,
            new HudButtonPlan("btnKiyafet", "outfit/chef_hat_tall", HudSlot.Right(2), static n => n.PageAc_Kiyafet())),
        new(ChestPage.Name, ChestPage.Build),
        new(GorevlerPage.Name, GorevlerPage.Build,
            new HudButtonPlan(GorevlerPage.HudButton, "mission", HudSlot.Right(3), static n => n.PageAc_GorevArea())),
        // the feed's button shows itself now and then, the rate button on later islands: no fixed slot
        new(SocialFeedPage.Name, SocialFeedPage.Build),
        new(RatePage.Name, RatePage.Build),
        new(FishingPage.Name, FishingPage.Build,
            new HudButtonPlan("btnFishing", "fishing_rod", HudSlot.Right(4), static n => n.PageAc_BalikArea())),
        new(MissingCrystalsPage.Name, MissingCrystalsPage.Build),
        new(GecisPage.Name, GecisPage.Build),
        new(LastIslandNotice.Name, LastIslandNotice.Build),
        new(Cloud.SettingsPage.Name, Cloud.SettingsPage.Build,
            new HudButtonPlan("btnMenu", "gear", HudSlot.Menu, static n => n.PageAc_Menu())),
        // opened from the settings menu and lying over it
        new(IstatistikPage.Name, IstatistikPage.Build),
        // opened from the settings menu, so after it: the privacy page, then the consent dialog over it
        new(PrivacyPage.Name, PrivacyPage.Build),
        new(ConsentPage.Name, ConsentPage.Build),
        // the list of keys lies over every page: last
        new(ControlsPage.Name, ControlsPage.Build),
    ];

    /// <summary>Builds every page under <paramref name="ctx"/>'s pages and puts each page's button on the HUD.</summary>
    public static void BuildAll(PageContext ctx)
    {
        foreach (var entry in All)
        {
            entry.Build(ctx);
            if (entry.Button is { } b) HudLayout.AddButton(ctx.Hud, b, ctx.Nav);
        }
        // the pages' texts depend on the language, which start-up has read by now
        ctx.Nav.Object.SetActive(true);
    }
}
