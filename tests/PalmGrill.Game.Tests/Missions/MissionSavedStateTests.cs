/*
 * Checks how the mission values come through a load, an island move and real play. One test starts
 * the game on a prepared save and reads the static counters back, one runs the move between two
 * detached stores without a running game, and one lets the bot play until a group is claimed. The
 * counters are statics, so each test starts a GameRun or resets them before it reads anything.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Sim;
using PalmGrill.Game.Sim.Skills;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Missions;

/// <summary>The missions' saved values: bad ones read soundly, the island move keeps none, and the bot plays the missions.</summary>
public class MissionSavedStateTests
{
    [Theory]
    [InlineData(-3, -40, 0, 0)]
    [InlineData(2, 57, 2, 57)]
    public void The_stage_and_the_sales_counter_read_soundly(int stage, int sold, int stageRead, int soldRead)
    {
        using var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("GorevSirasi", stage);
            s.SaveInt("ToplamSatisSayisi", sold);
        }));
        run.UntilIslandReady();
        Assert.Equal((stageRead, soldRead), (GorevlerUi.GorevSirasi, GorevlerUi.Hizmetverileninsansayisi));
        run.OpenMissions();
        Assert.True(run.Page()._groupPanel!.ActiveSelf || run.Page()._tumgorevlertamamlandi!.ActiveSelf);
    }

    [Fact]
    public void The_island_move_keeps_no_mission_key()
    {
        GameBootstrap.ResetStatics();
        var old = SaveStore.Detached();
        LoadingPage.DeviceLanguage = "en-US";
        SavedStates.NewSave(old, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        string[] keys = ["GorevSirasi", "GorevTamamlandi0", "GorevTamamlandi3", "ToplamSatisSayisi", "ToplananKristalSayisi",
            "YapilanPromosyonSayisi", "AcilanChestSayisi", "BalikTutulduSayisiGorev", "BulunanitemsayisiBalikci"];
        // Giving each key a 3 in the old save means its absence from the fresh one shows that the
        // move left it out, not that it was never there.
        foreach (var key in keys) old.SaveInt(key, 3);
        var fresh = SaveStore.Detached();
        SavedStates.Move(new IslandMove(old, fresh, DateTime.UtcNow, 1));
        Assert.All(keys, k => Assert.False(fresh.KeyExists(k), k + " travelled to the next island"));
    }

    [Fact]
    public void The_bot_opens_the_missions_when_the_badge_shows_and_claims_the_first_group()
    {
        using var run = new GameRun();
        var bot = new PlayerBot(run.Host);
        // Caps the wait at ten minutes of play, counted in frames, so a bot that never claims
        // fails the assert below instead of hanging the test.
        var frames = 0;
        while (GorevlerUi.GorevSirasi < 1 && frames++ < 10 * 60 * run.Host.FrameRate) bot.Frame();
        Assert.True(GorevlerUi.GorevSirasi >= 1, "the bot never claimed the first group");
        for (var f = 0; f < 3 * run.Host.FrameRate; f++) bot.Frame();
        Assert.False(run.Pages.GorevlerUis!.ActiveSelf, "the bot closes the page again");
        // the group's two chests: still there, or already opened by the bot's outfit skill
        Assert.True(GameManager.Chest_Normal + GameSave.Store.LoadInt("AcilanChestSayisi", 0) >= 2);
        var report = new StringWriter();
        bot.Skills.OfType<MissionSkill>().Single().Report(report);
        // The ranges leave room for a bot that has gone on past the first claim: 4 to 12 missions
        // collected and 1 to 3 groups pass.
        Assert.Matches(@"missions +island 1: ([4-9]|1[0-2]) of 12 collected, [1-3] of 3 groups; last group at [0-9.]+ min", report.ToString());
    }
}
