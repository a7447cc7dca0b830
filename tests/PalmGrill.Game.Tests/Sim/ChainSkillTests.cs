using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Sim;
using PalmGrill.Game.Sim.Skills;
using PalmGrill.Game.Tests.Progression;
using PalmGrill.Game.Tests.Support;
using PalmGrill.Game.Tutorial;

namespace PalmGrill.Game.Tests.Sim;

/// <summary>The bot plays the chain of islands: it moves on from a complete island and spends crystals on lasting upgrades.</summary>
public class ChainSkillTests
{
    [Fact]
    public void The_bot_moves_on_from_a_complete_island_and_buys_permanent_upgrades()
    {
        using var run = new GameRun(prepare: IslandMoveTests.CompleteIsland(1, s => s.SaveInt("CRYSTAL", 0)));
        var bot = new PlayerBot(run.Host);
        var reward = IslandTemplates.Load("Bolumler/Bolum1")!.LevelManager.SonrakiBolumOdulleri![0];

        Assert.True(RunBot(run, bot, () => GameManager.BulunduguBolum == 2 && GameManager.Instance?.IslandReady == true, 30), "the bot never moved on");
        Assert.True(RunBot(run, bot, () => GameManager.UpgradeBolgeler.Any(e => e.Kurulu), 30), "the bot bought nothing on the new island");
        // the guide of island 2 shows the permanent upgrades at its end (after the power-ups, the chests and the outfits)
        Assert.True(RunBot(run, bot, () => GuideManager.Instance is { Finished: true }, 900), "the bot never came to the end of the guide");
        // time to spend what came in meanwhile too (the daily gift, milestones), once the bot has a moment between purchases
        RunBot(run, bot, () => GameManager.Crystal < CheapestRow(), 120);

        var moves = bot.Skills.OfType<MoveSkill>().Single().Moves;
        Assert.Equal([1], moves.Select(m => m.From));
        Assert.False(run.Pages._canvasjobs!._agegectimyukarda!.ActiveSelf, "the new restaurant's banner was put away");
        // the island's crystals went on what pays while playing, never on the offline rows
        var s = GameSave.Store;
        var levels = PermanentSkill.Useful.Sum(v => s.LoadInt("Permanent" + v + "level", 0));
        Assert.True(levels >= 2, $"only {levels} permanent levels bought with {reward} crystals");
        Assert.Equal(0, s.LoadInt("PermanentOfflineKazanclevel", 0));
        var cheapest = CheapestRow();
        Assert.True(GameManager.Crystal < cheapest, $"{GameManager.Crystal} crystals left though a row costs {cheapest}");
    }

    [Fact]
    public void On_the_last_island_complete_the_bot_stays()
    {
        using var run = new GameRun(prepare: IslandMoveTests.CompleteIsland(IslandTemplates.IslandCount));
        var bot = new PlayerBot(run.Host);
        RunBot(run, bot, () => false, 15);
        Assert.Empty(bot.Skills.OfType<MoveSkill>().Single().Moves);
        Assert.Equal(IslandTemplates.IslandCount, GameManager.BulunduguBolum);
        Assert.Equal(Scenes.Sahne, run.World.Scenes.ActiveScene);
    }

    /// <summary>The next level's price of the cheapest row the bot buys (a row never bought costs its first price).</summary>
    private static int CheapestRow() => PermanentSkill.Useful.Min(v =>
        GameSave.Store.LoadInt("Permanent" + v + "CRYSTALprice", PermanentUpgrades.Rows.First(r => r.Name == v).Start));

    private static bool RunBot(GameRun run, PlayerBot bot, Func<bool> until, float seconds)
    {
        for (var f = 0; f < seconds * run.Host.FrameRate; f++)
        {
            bot.Frame();
            if (until()) return true;
        }
        return false;
    }
}
