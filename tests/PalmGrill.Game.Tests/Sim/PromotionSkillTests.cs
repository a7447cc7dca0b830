using System.Text.RegularExpressions;
using PalmGrill.Game.Core;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Sim;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Sim;

/// <summary>The bot promotes the dish that would earn most, even when its row sits below the fold of the page's list.</summary>
public class PromotionSkillTests
{
    [Fact]
    public void On_the_biggest_island_the_bot_drags_the_list_to_the_best_dish_and_promotes_it()
    {
        using var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", 14);
            s.SaveDouble("Para", 8);
            // every stand bought, the newest ones earning most
            for (var n = 0; n < 11; n++) GameRun.BoughtStand(s, n, level: 5 + n);
        }));
        run.UntilIslandReady();
        var stands = GameManager.UpgradeBolgeler;

        // the promotions on their own
        var others = new PlayerBot(run.Host).SkillNames.Where(n => n != "Promotion").ToList();
        var bot = new PlayerBot(run.Host, without: others);
        for (var f = 0; f < 40 * run.Host.FrameRate; f++) bot.Frame();

        // the best of the dishes the page lists
        var page = PromosyonUi.Instance!;
        var rows = page._rows.Where(r => r.ActiveSelf).Select(r => r.FindChild("promote")!.Get<PromoBtn>()!).ToList();
        var best = rows.Select(b => b.urunNum).MaxBy(n => PromosyonUi.Forecast(stands[n]));

        Assert.Same(stands[best], Promosyon.PromotedStand);
        var report = new StringWriter();
        bot.Report(report);
        Assert.Matches($@"promotions\s+1 started \({Regex.Escape(stands[best]._langname)} 1\)", report.ToString());
        // its row was out of view when the page opened at the top
        page._list!.ScrollTo(0);
        var row = rows.First(b => b.urunNum == best);
        Assert.False(page._list.IsVisible(row.Object.Get<Engine.UI.UiButton>()!.Rect));
    }
}
