/*
 * Plays whole games through the missions page to check rewards, saving and the HUD badge.
 * MissionGame.Start puts the given groups on the island and writes the starting save; a test then
 * opens the page, collects rows or the group reward, and reads the page, the static GameManager
 * balances and the save file. A collected row is marked by its GorevTamamlandi number, and
 * GorevSirasi holds the zero-based index of the open group. Restart disposes the first game and
 * plays its save again, so page and row objects must be fetched anew afterwards.
 */
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Tests.Support;
using static PalmGrill.Game.Tests.Missions.MissionGame;

namespace PalmGrill.Game.Tests.Missions;

/// <summary>The missions page: collecting, the group's reward, restarts, the last group, a stand not there yet, the HUD badge.</summary>
public class MissionPageTests
{
    /// <summary>
    /// The sales targets are 1 to 4, 5 to 8 and 1000 to 1003. The games share these arrays, so a
    /// test must not change them.
    /// </summary>
    private static readonly GorevKur[][] ThreeGroups = [Sales(1), Sales(5), Sales(1000)];

    [Theory]
    // group, mission, price scale, reward
    [InlineData(1, 0, 5e9, 300)]
    [InlineData(1, 3, 0, 1200)]
    [InlineData(2, 0, 3_188_000, 400)]
    [InlineData(2, 3, 25_880 * 3.0, 303)]
    [InlineData(3, 1, 27_760 * 2.0, 502)]
    [InlineData(4, 2, 24_440 * 10.0, 610)]
    [InlineData(5, 3, 19_420 * 100.0, 800)]
    public void A_missions_reward_is_fixed_in_the_first_group_and_a_share_of_the_price_scale_after(int group, int i, double scale, double reward)
    {
        // The group counts from 1 and the mission from 0. The first group ignores the scale: 5e9
        // gives 300 for mission 0, and a scale of 0 still gives 1200 for mission 3. Later groups
        // add a share of it: 303 fits 300 plus 77,640 / 25,880.
        Assert.Equal(reward, GorevList.Odul(group, i, scale), 9);
    }

    [Fact]
    public void The_island_prices_every_row_from_its_scale_and_shows_the_reward()
    {
        using var run = Start([Sales(1), Sales(2), Sales(3), Sales(4), Sales(5)], island: 3);
        for (var g = 0; g < 5; g++)
            for (var i = 0; i < 4; i++)
            {
                var row = run.Page().Row(g, i)!;
                // The page's rows count groups from 0 while Odul counts from 1, hence g + 1.
                Assert.Equal(GorevList.Odul(g + 1, i, GameManager.maxPriceGenelUpgrade), row.odulpara, 6);
                Assert.Equal("+<sprite=0>" + ShortScaleString.parseDouble(row.odulpara, 1, 1000000), row._reward!.Text);
            }
    }

    [Fact]
    public void Collecting_pays_once_and_a_restart_keeps_the_row_collected()
    {
        // Three sales are already saved, which is enough for row 1 and its target of 2. There is
        // no using here because Restart disposes this game.
        var run = Start(ThreeGroups, s => s.SaveInt("ToplamSatisSayisi", 3));
        run.OpenMissions();
        var row = run.Row(1);
        Assert.Equal("Sell to 2 People", row._title!.Text);
        var money = GameManager.Para;
        // two taps in one frame, then the button again: the reward comes once
        row.Collect();
        row.Collect();
        run.Host.RunFrames(1);
        row.Collect();
        // The second mission of the first group pays 600, and three calls to Collect add it once.
        Assert.Equal(money + 600, GameManager.Para);
        Assert.False(row.Object.ActiveSelf);
        Assert.Equal("1/4", run.Page()._count!.Text);
        // the money and the mark reached the file together
        var file = new SaveStore(run.Dir);
        // A new SaveStore on the same folder reads what was written to disk, not what the running
        // game holds in memory.
        Assert.Equal(1, file.LoadInt("GorevTamamlandi1"));
        Assert.Equal(money + 600, file.LoadDouble("Para"));

        using var again = Restart(run, ThreeGroups);
        again.OpenMissions();
        Assert.False(again.Row(1).Object.ActiveSelf, "a collected row stays collected");
        Assert.True(again.Row(0).Object.ActiveSelf);
        Assert.Equal("1/4", again.Page()._count!.Text);
        Assert.Equal(money + 600, GameManager.Para);
        // the others close up from the top
        Assert.Equal(again.Row(0).Offset.Y + GorevlerPage.RowHeight, again.Row(2).Offset.Y, 3);
    }

    [Fact]
    public void The_group_reward_waits_across_a_restart_and_pays_once()
    {
        var run = Start(ThreeGroups, s =>
        {
            // All four marks with no saved group index mean that the first group is collected but
            // its reward is not yet taken.
            for (var p = 0; p < 4; p++) s.SaveInt("GorevTamamlandi" + p, 1);
            s.SaveInt("ToplananKristalSayisi", 4);
        });
        run.OpenMissions();
        var page = run.Page();
        Assert.True(page._btnReward!.Object.ActiveSelf, "all four collected: the reward waits");
        Assert.True(page._hazir!.ActiveSelf);
        Assert.Equal("4/4", page._count!.Text);
        using var again = Restart(run, ThreeGroups);
        again.OpenMissions();
        // The old page belonged to the disposed game, so the variable must be pointed at the new
        // one.
        page = again.Page();
        Assert.True(page._btnReward!.Object.ActiveSelf, "the reward still waits after a restart");

        // The balances are taken before the two calls, so the sums below show one payment of 2
        // chests, 15 crystals and 5 loot chances, not two.
        var (chests, crystals, loot) = (GameManager.Chest_Normal, GameManager.Crystal, GameManager.BalikciLootHakki);
        page.GetReward();
        page.GetReward();
        again.Host.RunFrames(2);
        Assert.Equal((chests + 2, crystals + 15, loot + 5), (GameManager.Chest_Normal, GameManager.Crystal, GameManager.BalikciLootHakki));
        Assert.Equal(1, GorevlerUi.GorevSirasi);
        Assert.False(page._btnReward.Object.ActiveSelf);
        Assert.Equal("0/4", page._count!.Text);
        Assert.True(page.Row(1, 0)!.Object.ActiveInHierarchy, "the second group shows");
        Assert.False(page.Row(0, 0)!.Object.ActiveInHierarchy);

        // everything the reward changed is in the file, in one piece
        var file = new SaveStore(again.Dir);
        Assert.Equal(1, file.LoadInt("GorevSirasi"));
        Assert.Equal(chests + 2, file.LoadInt("ChestNormal"));
        Assert.Equal(crystals + 15, file.LoadInt("CRYSTAL"));
        Assert.Equal(loot + 5, file.LoadInt("BalikciLootHakki"));
        // The saved count of collected crystals was 4, and the 15 from the reward count towards
        // it: 19.
        Assert.Equal(19, file.LoadInt("ToplananKristalSayisi"));
        // The default of -1 tells a stored 0 from a missing key, so this shows that the marks were
        // written back as 0 for the next group. If they stayed at 1, its rows would count as
        // collected.
        Assert.All(Enumerable.Range(0, 5), p => Assert.Equal(0, file.LoadInt("GorevTamamlandi" + p, -1)));
    }

    [Fact]
    public void A_later_groups_target_counts_what_was_done_before_it_opened()
    {
        using var run = Start(ThreeGroups, s =>
        {
            for (var p = 0; p < 4; p++) s.SaveInt("GorevTamamlandi" + p, 1);
            s.SaveInt("ToplamSatisSayisi", 6);
        });
        run.OpenMissions();
        // Taking the reward is what opens the second group. Until then the page stays on the
        // first, even with all its rows collected.
        run.TapUi(run.Page()._btnReward!);
        // the second group asks for 5 to 8 sales; 6 were made during the first
        Assert.Equal(new[] { true, true, false, false }, Enumerable.Range(0, 4).Select(i => run.Row(i)._btn!.Interactable));
        // Row 2 asks for 7 sales and shows the running total of 6, not a count restarted with the
        // group.
        Assert.Equal("6/7", run.Row(2).Progress());
    }

    [Fact]
    public void After_the_last_group_the_page_says_everything_is_done_and_the_badge_stays_off()
    {
        using var run = Start(ThreeGroups, s =>
        {
            // Index 2 is the last of the three groups, so taking its reward leaves no group to
            // open.
            s.SaveInt("GorevSirasi", 2);
            for (var p = 0; p < 4; p++) s.SaveInt("GorevTamamlandi" + p, 1);
            s.SaveInt("ToplamSatisSayisi", 5000);
        });
        var page = run.Page();
        run.OpenMissions();
        Assert.False(page._tumgorevlertamamlandi!.ActiveSelf);
        run.TapUi(page._btnReward!);
        Assert.True(page._tumgorevlertamamlandi.ActiveSelf);
        Assert.Equal(GameText.Get("Gorevlerbitti"), page._bitti!.Text);
        Assert.False(page._groupPanel!.ActiveSelf);
        Assert.False(page._rewardPanel!.ActiveSelf);
        var crystals = GameManager.Crystal;
        // Once the last reward is taken, a further call must not pay again.
        page.GetReward();
        Assert.Equal(crystals, GameManager.Crystal);
        page.Closeit();
        run.Host.RunSeconds(0.3f);
        // The badge is refreshed by the save tick, so the tick has to run before the check. The
        // 5000 saved sales exceed every target, yet there is nothing left to collect.
        run.Manager!.SaveTick();
        Assert.False(page._goreviconshine!.ActiveSelf);
    }

    [Fact]
    public void A_stands_mission_waits_for_its_stand_and_never_breaks_the_page()
    {
        var errors = new List<string>();
        // The lock keeps the list whole if messages arrive from more than one thread.
        void Sink(LogLevel level, string message) { if (level >= LogLevel.Error) lock (errors) errors.Add(message); }
        Log.AddSink(Sink);
        try
        {
            // island 2: only the first stand is there until it is bought; the island has no stand 9
            GorevKur[] group = [M(TuruNedir.UpgradeYap, 2, 1), M(TuruNedir.UpgradeYap, 3, 9), M(TuruNedir.SatisYap, 1000), M(TuruNedir.UpgradeYap, 1, 0)];
            using var run = Start([group], s => s.SaveDouble("Para", 1e9), island: 2);
            run.OpenMissions();
            var (waiting, missing) = (run.Row(0), run.Row(1));
            Assert.Equal(GameText.Get("gorevbekliyor"), waiting._title!.Text);
            Assert.Equal("0/2", waiting.Progress());
            Assert.False(waiting._btn!.Interactable);
            Assert.Equal(GameText.Get("gorevbekliyor"), missing._title!.Text);
            // Stand 0 is there but not bought, so its mission can already name it while the
            // progress stays at 0.
            Assert.Equal("Upgrade Pizza Stand to Level 1", run.Row(3)._title!.Text);
            Assert.Equal("0/1", run.Row(3).Progress());

            run.Page().Closeit();
            run.Host.RunSeconds(0.3f);
            // Buying the first stand brings in the second, and the second of play that follows
            // gives it time to set itself up.
            run.Stand(0).BuyThisEklenti();
            run.Host.RunSeconds(1f);
            run.OpenMissions();
            // the stand has set itself up: the title names it; it is not bought yet
            Assert.Equal("Upgrade " + run.Stand(1)._langname + " Stand to Level 2", waiting._title!.Text);
            Assert.Equal("0/2", waiting.Progress());
            Assert.False(waiting._btn.Interactable);
            Assert.Equal(GameText.Get("gorevbekliyor"), missing._title!.Text);

            run.Page().Closeit();
            run.Host.RunSeconds(0.3f);
            run.Stand(1).BuyThisEklenti();
            // The stand must be bought first. The two upgrades then bring its mission to the
            // target of 2, while the one for the absent stand 9 stays closed.
            run.Stand(1).UpgradeEklenti();
            run.Stand(1).UpgradeEklenti();
            run.OpenMissions();
            Assert.Equal("2/2", waiting.Progress());
            Assert.True(waiting._btn.Interactable);
            Assert.False(missing._btn!.Interactable);
        }
        finally { Log.RemoveSink(Sink); }
        // The game is disposed at the end of the try block, before finally removes the sink, so
        // errors logged during shutdown are counted too.
        Assert.Empty(errors);
    }

    [Fact]
    public void The_badge_shows_at_the_save_tick_while_a_reward_waits_and_goes_while_the_page_is_open()
    {
        using var run = Start(ThreeGroups);
        var page = run.Page();
        var badge = page._goreviconshine!;
        Assert.Equal(GorevlerPage.HudButton, badge.Parent!.Name);
        run.Manager!.SaveTick();
        Assert.False(badge.ActiveSelf, "nothing to collect yet");

        // Two sales meet the targets of rows 0 and 1. Setting the counter directly leaves the
        // badge as it was.
        GorevlerUi.Hizmetverileninsansayisi = 2;
        Assert.False(badge.ActiveSelf, "the badge waits for the save tick");
        // Thirty-one seconds of play are long enough to include the game's own save tick, so it is
        // not called by hand here.
        run.Host.RunSeconds(31);
        Assert.True(badge.ActiveSelf, "the save tick shows it");
        run.OpenMissions();
        Assert.False(badge.ActiveSelf, "the page shows it all");
        run.Manager.SaveTick();
        Assert.False(badge.ActiveSelf);

        // Four sales meet the targets 1 to 4, so every row can be collected. Rows keep their index
        // when those above them disappear, so the loop can count straight up.
        GorevlerUi.Hizmetverileninsansayisi = 4;
        for (var i = 0; i < 4; i++) run.TapUi(run.Row(i)._btn!, 0.5f);
        run.Page().Closeit();
        run.Host.RunSeconds(0.3f);
        Assert.False(badge.ActiveSelf);
        // Closing the page does not light the badge by itself. The next tick finds the group
        // reward still waiting and turns it on.
        run.Manager.SaveTick();
        Assert.True(badge.ActiveSelf, "the group's reward waits");
    }
}
