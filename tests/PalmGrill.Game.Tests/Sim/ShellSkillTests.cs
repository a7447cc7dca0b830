/*
 * Plays a saved island 3 game with the automatic player for 400 seconds of game time, then checks
 * that the feed was used three times and the game rated once. The link opener is swapped in after
 * the run has been built, so opening the store only raises a counter. The game's statics, the save
 * and the bot's own report must all agree with what the loop saw.
 */
using PalmGrill.Engine.Hosting;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Sim;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Sim;

public class ShellSkillTests
{
    private sealed class StoreLink : ILinkOpener
    {
        public int Opened;

        public bool Open(string url)
        {
            Opened++;
            return true;
        }

        public string? Address(string name) => name == GameLinks.RateUs ? "https://store.example/palmgrill" : null;
    }

    [Fact]
    public void The_bot_takes_the_feeds_crystal_whenever_the_button_shows_and_rates_the_game_when_asked()
    {
        using var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", 3);
            s.SaveDouble("Para", 8);
            GameRun.BoughtStand(s, 0);
            GameRun.BoughtStand(s, 1);
        }));
        var link = new StoreLink();
        run.World.Platform.Links = link;
        // a long fishing fight would keep the bot from the feed's button: the feed's own skill is what this watches
        var bot = new PlayerBot(run.Host, without: ["Fishing"]);
        var feed = 0;
        // At the default 30 frames a second this is 12000 bot frames, ending 40 seconds after the
        // button's last showing.
        for (var f = 0; f < 400 * run.Host.FrameRate; f++)
        {
            bot.Frame();
            // The last count seen is kept, since the page may not be live when the loop ends.
            if (run.World.FindFirstLive<TwitterUi>() is { } page) feed = Diagnostics.CountOf(page, "openings");
        }
        // the button shows at 2, 4 and 6 minutes; each visit is closed again and the play goes on
        Assert.Equal(3, feed);
        Assert.Equal(3, GameSave.Store.LoadInt("twitsirasi"));
        Assert.False(GameManager.PageAcildi && run.World.FindFirstLive<TwitterUi>() != null, "the feed is not left open");
        Assert.Equal(1, GameManager.Rated);
        Assert.Equal(1, link.Opened);
        var report = new StringWriter();
        bot.Report(report);
        Assert.Contains("feed         opened 3 times, 3 crystals", report.ToString());
        Assert.Contains("rating       rated after", report.ToString());
    }
}
