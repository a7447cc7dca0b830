using PalmGrill.Game.Core;
using PalmGrill.Game.Sim;
using PalmGrill.Game.Sim.Skills;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Sim;

/// <summary>The bot uses the shop and the bonus offers through the pointer, and says so in its report.</summary>
public class BonusSkillsTests
{
    [Fact]
    public void The_bot_takes_the_free_chests_the_offers_and_an_income_pack_and_reports_them()
    {
        using var run = new GameRun(prepare: s =>
        {
            LoadingPage.SetData();
            s.SaveInt("BulundugumBolum", 3);
            s.SaveDouble("Para", 8);
            s.SaveInt("CRYSTAL", 60);
        });
        // the shop's skills on their own: crystals and chests left to them
        var bot = new PlayerBot(run.Host, without: ["Permanent", "Outfit", "Fishing", "Move"]);
        for (var f = 0; f < 400 * run.Host.FrameRate; f++) bot.Frame();

        var report = new StringWriter();
        bot.Report(report);
        var text = report.ToString();
        Assert.Contains(bot.Skills, s => s is ShopSkill);
        Assert.Contains(bot.Skills, s => s is OfferSkill);
        Assert.Matches(@"shop\s+free chests 3, 3-hour packs [1-9]", text);
        Assert.Matches(@"side offers\s+crystals [1-9]", text);
        Assert.Matches(@"crystal customer [1-9]", text);
        Assert.Matches(@"bonus notices [1-9]", text);
        Assert.True(GameManager.Chest_Normal >= 3 + 1, "three free chests and a notice's");
        Assert.True(PlayerBot.IslandComplete, "the packs and the offers pay for the whole island");
    }
}
