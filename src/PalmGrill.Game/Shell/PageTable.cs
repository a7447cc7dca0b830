using PalmGrill.Game.Fishing;
using PalmGrill.Game.Progression;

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
            new HudButtonSpec("btnUpgrades", "arrow", HudSlot.Right(0), static n => n.PageAc_Upgrade(), IconRotation: -90, CarriesHint: true)),
        new(PermanentsPage.Name, PermanentsPage.Build,
            new HudButtonSpec("btnPermanents", "crystal", HudSlot.Right(1), static n => n.PageAc_Permanents())),
        new(FishingPage.Name, FishingPage.Build,
            new HudButtonSpec("btnFishing", "fishing_rod", HudSlot.Right(4), static n => n.PageAc_BalikArea())),
        new(MissingCrystalsPage.Name, MissingCrystalsPage.Build),
        new(LastIslandNotice.Name, LastIslandNotice.Build),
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
