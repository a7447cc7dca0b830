using System.Collections;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>Opens the upgrade-all list when a row is affordable and buys the rows the money covers.</summary>
public sealed class UpgradeListSkill : BotSkill
{
    private static int RowCount => GameManager.Instance?.UrunlerParent?.Parent?.Get<LevelManager>()?.fadeOperations.Length ?? 0;

    // the list's button must be there to be tapped (the guide of the first island shows it once it is worth a look)
    public override IEnumerator? Decide(PlayerBot bot) =>
        GameManager.Para >= CanvasJobs.ilkfiyatyeterli && UpgradeAllParent.sira < RowCount && bot.World.Find("btnUpgrades") != null ? BuyRows(bot) : null;

    private static IEnumerator BuyRows(PlayerBot bot)
    {
        foreach (var _ in PlayerBot.Iterate(bot.TapHud("btnUpgrades"))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.8f))) yield return null; // the list arranges itself on first show
        var list = PageReferences.Instance?.UpgradeGeneral?.Get<UpgradeAllParent>();
        for (var guard = 0; list != null && guard < 40; guard++)
        {
            var row = list.Rows.FirstOrDefault(r => r.IsLive && !r.alindi && r.fiyat <= GameManager.Para);
            if (row == null || row._btn == null) break;
            if (!list._view!.IsVisible(row._btn.Rect)) break;
            var before = UpgradeAllParent.sira;
            foreach (var _ in PlayerBot.Iterate(bot.TapUi(row._btn))) yield return null;
            if (UpgradeAllParent.sira != before) bot.Bought();
            foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
        }
        foreach (var _ in PlayerBot.Iterate(bot.ClosePages())) yield return null;
    }
}
