using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Progression;

/// <summary>The floating panel of a stand: hold-to-repeat, the top level, stars, milestones and the buy page.</summary>
public class StandPanelTests
{
    /// <summary>Island <paramref name="island"/> with stand 0 bought at <paramref name="level"/>, and its panel open.</summary>
    private static GameRun PanelOn(int level, double money, int island = 1)
    {
        var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", island);
            s.SaveDouble("Para", money);
            GameRun.BoughtStand(s, 0, level);
        }));
        run.UntilIslandReady();
        run.TapStand(0);
        Assert.True(run.Panel.IsLive, "the stand's panel did not open");
        Assert.True(run.Panel._UpgradePage!.ActiveSelf);
        return run;
    }

    private static void Press(GameRun run, UpgradeUi panel) => run.World.Input.SetPointer(panel._btn!.Rect.Center, true);

    private static void Lift(GameRun run, UpgradeUi panel)
    {
        run.World.Input.SetPointer(panel._btn!.Rect.Center, false);
        run.Host.Frame();
    }

    [Theory]
    // frame length, frames held (the press frame is the first), upgrades made by the repeat:
    // the first repeat once the hold has passed 0.1 s and a further 0.05 s, then one every 0.05 s
    [InlineData(0.03f, 6, 0)]
    [InlineData(0.03f, 7, 1)]
    [InlineData(0.03f, 11, 3)]
    [InlineData(0.03f, 35, 15)]
    [InlineData(0.012f, 13, 0)]
    [InlineData(0.012f, 14, 1)]
    [InlineData(0.012f, 50, 8)]
    [InlineData(1 / 60f, 10, 0)]
    [InlineData(1 / 60f, 11, 1)]
    [InlineData(1 / 60f, 61, 17)]
    [InlineData(1 / 30f, 5, 0)]
    [InlineData(1 / 30f, 6, 1)]
    [InlineData(1 / 30f, 31, 13)]
    // frames longer than 0.05 s still make one upgrade a frame at most
    [InlineData(0.07f, 3, 0)]
    [InlineData(0.07f, 4, 1)]
    [InlineData(0.07f, 10, 7)]
    public void Holding_the_upgrade_button_repeats_every_0_05_seconds_after_the_first_0_15(float dt, int frames, int repeats)
    {
        using var run = PanelOn(level: 0, money: 1e12, island: 2);
        var stand = run.Stand(0);
        var panel = run.Panel;

        Press(run, panel);
        for (var i = 0; i < frames; i++) run.Host.Frame(dt);
        Assert.Equal(repeats, stand.upgradeSayisi);

        // lifting the finger is the button's own click, one level more; then the repeat stops
        Lift(run, panel);
        Assert.Equal(repeats + 1, stand.upgradeSayisi);
        run.Host.RunSeconds(1f);
        Assert.Equal(repeats + 1, stand.upgradeSayisi);
    }

    [Theory]
    [InlineData(60, 50)]
    [InlineData(60, 80)]
    [InlineData(60, 100)]
    [InlineData(60, 120)]
    [InlineData(60, 130)]
    [InlineData(60, 140)]
    [InlineData(60, 150)]
    [InlineData(60, 160)]
    [InlineData(30, 50)]
    [InlineData(30, 80)]
    [InlineData(30, 100)]
    [InlineData(30, 120)]
    [InlineData(30, 130)]
    [InlineData(30, 140)]
    [InlineData(30, 150)]
    [InlineData(30, 160)]
    public void A_click_of_up_to_0_16_seconds_buys_one_level_at_any_frame_rate(int fps, int milliseconds)
    {
        using var run = PanelOn(level: 0, money: 1e12, island: 2);
        var stand = run.Stand(0);
        var panel = run.Panel;
        var dt = 1f / fps;
        // the press comes just before a frame and the release just after the last one it spans:
        // as many frames as a press of this length can cover
        var frames = (int)Math.Ceiling(milliseconds * fps / 1000.0 - 1e-6);

        Press(run, panel);
        for (var i = 0; i < frames; i++) run.Host.Frame(dt);
        run.World.Input.SetPointer(panel._btn!.Rect.Center, false);
        run.Host.Frame(dt);
        run.Host.RunSeconds(0.5f);

        Assert.Equal(1, stand.upgradeSayisi);
    }

    [Fact]
    public void Holding_stops_buying_when_the_money_runs_out()
    {
        using var run = PanelOn(level: 0, money: 0, island: 2);
        var stand = run.Stand(0);
        var three = 0.0;
        for (var u = 0; u < 3; u++)
        {
            stand.upgradeSayisi = u;
            three += stand.Fiyat();
        }
        stand.upgradeSayisi = 0;
        GameManager.Para = three + 0.001;
        run.Host.Frame();
        Assert.True(run.Panel._btn!.Interactable);

        Press(run, run.Panel);
        run.Host.RunSeconds(2f);

        Assert.Equal(3, stand.upgradeSayisi);
        Assert.False(run.Panel._btn!.Interactable, "the button is disabled without the money");
        Lift(run, run.Panel);
        Assert.Equal(3, stand.upgradeSayisi);
        Assert.Equal(0.001, GameManager.Para, 6);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Holding_stops_when_the_panel_closes_under_the_finger(bool byOpeningAPage)
    {
        using var run = PanelOn(level: 0, money: 1e12, island: 2);
        var stand = run.Stand(0);
        Press(run, run.Panel);
        run.Host.RunSeconds(0.5f);
        var reached = stand.upgradeSayisi;
        Assert.True(reached > 3);

        // the panel closes while the finger is still down: by its close operation, or because a page opens
        if (byOpeningAPage) run.Pages.PageAc_Permanents();
        else run.Panel.CloseMe();
        run.Host.RunSeconds(1f);
        Assert.False(run.Panel.IsLive, "the stand panel is still open");
        Assert.Equal(reached, stand.upgradeSayisi);
        // the level bought in the burst was written when the panel closed
        Assert.Equal(reached, GameSave.Store.LoadInt("EklentiUpgradeSayisi0"));
        Lift(run, run.Panel);
        if (byOpeningAPage) run.Pages.A_PageKapat();
        run.Host.RunSeconds(0.5f);

        // opened again, the panel does not go on repeating by itself
        run.TapStand(0);
        Assert.True(run.Panel.IsLive);
        run.Host.RunSeconds(1f);
        Assert.Equal(reached, stand.upgradeSayisi);
    }

    [Theory]
    [InlineData(1, 25)]
    [InlineData(2, 50)]
    public void At_the_top_level_the_panel_shows_MAX_a_full_slider_and_no_crystal_icon(int island, int top)
    {
        using var run = PanelOn(level: top, money: 1e15, island: island);
        var panel = run.Panel;
        run.Host.RunSeconds(0.2f);

        Assert.Equal("MAX", panel._fiyat!.Text);
        Assert.Equal(panel._slider!.MaxValue, panel._slider.Value);
        Assert.False(panel._crystalicon!.ActiveSelf);
        Assert.False(panel._btn!.Interactable);
        Assert.Equal(top.ToString(), panel._upgsayisi!.Text);

        run.TapUi(panel._btn);
        panel.UpgradeMe();
        Assert.Equal(top, run.Stand(0).upgradeSayisi);
        Assert.Equal(1e15, GameManager.Para);
    }

    [Theory]
    [InlineData(25, 2)]
    [InlineData(50, 3)]
    [InlineData(100, 4)]
    [InlineData(150, 5)]
    [InlineData(200, 6)]
    [InlineData(250, 7)]
    public void The_panel_shows_one_star_holder_per_milestone_the_island_allows(int top, int holders)
    {
        using var run = new GameRun(prepare: GameRun.Save(s => GameRun.BoughtStand(s, 0, level: 10)));
        run.UntilIslandReady();
        GameManager.MaksimumUpgradeSayisi = top;

        run.TapStand(0);

        var stars = run.Panel._stars!;
        Assert.Equal(7, stars.ChildCount);
        Assert.Equal(holders, stars.Children.Count(c => c.ActiveSelf));
        Assert.All(stars.Children.Take(holders), c => Assert.True(c.ActiveSelf));
        // one milestone reached: the first star only is filled
        Assert.Equal(new[] { true, false, false, false, false, false, false }, stars.Children.Select(c => c.GetChild(0).ActiveSelf));
    }

    [Fact]
    public void The_island_maximum_decides_the_holders_when_a_real_island_loads()
    {
        using var one = PanelOn(level: 0, money: 0, island: 1);
        Assert.Equal(2, one.Panel._stars!.Children.Count(c => c.ActiveSelf));
        Assert.Equal(2, one.Panel.maksimumMilestoneBolum);
    }

    [Theory]
    // island, stand: a small island's first stand, and stands further along on the crowded islands 7 and 14
    [InlineData(1, 0)]
    [InlineData(7, 0)]
    [InlineData(7, 5)]
    [InlineData(14, 3)]
    [InlineData(14, 8)]
    public void The_milestone_display_leaves_the_level_the_income_and_the_price_in_view(int island, int stand)
    {
        using var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", island);
            s.SaveDouble("Para", 1e30);
            GameRun.BoughtStand(s, 0, level: stand == 0 ? 9 : 0); // the first stand opens the others
            if (stand > 0) GameRun.BoughtStand(s, stand, level: 9);
        }));
        run.UntilIslandReady();
        run.Host.RunSeconds(0.2f * stand + 0.3f); // the stands read their saved levels one after another
        var panel = run.Panel;
        // a stand out of the camera's view still gets its panel, kept inside the screen
        panel.Ac(GameManager.UpgradeBolgeler[stand]);
        run.Host.RunSeconds(0.5f);
        Assert.True(panel.IsLive, "the stand's panel did not open");
        run.TapUi(panel._btn!, settle: 0.1f);
        Assert.Equal(10, run.Stand(stand).upgradeSayisi);
        Assert.True(panel._milestoneanim!.IsInState("MilestoneReward"));

        var kept = new[] { panel._upgsayisi!.Object.Parent!.Get<UiElement>()!, panel._gelir!, panel._btn! };
        var frames = 0;
        while (panel._milestoneReward!.ActiveSelf)
        {
            var parts = new List<UiElement>();
            panel._milestoneReward.GetAllInChildren(parts);
            foreach (var part in parts)
            {
                foreach (var k in kept)
                    Assert.False(part.Rect.Overlaps(k.Rect), $"frame {frames}: the milestone's {part.Object.Name} {part.Rect} covers {k.Object.Name} {k.Rect}");
                Assert.True(new RectF(0, 0, run.World.Screen.Width, run.World.Screen.Height).Encloses(part.Rect, 1f), $"the milestone's {part.Object.Name} leaves the screen");
            }
            // its own title stands in for the stand's name meanwhile
            Assert.False(panel._titleupg!.Object.ActiveSelf);
            run.Host.Frame();
            frames++;
        }
        Assert.InRange(frames, 10, 200);
        Assert.True(panel._titleupg!.Object.ActiveSelf);
    }

    [Theory]
    // device language, seconds, what the panel writes: whole seconds from ten, tenths from one, finer below (the
    // digits follow the computer's own number format, like the money's)
    [InlineData("en-US", 12.34f, "12s")]
    [InlineData("en-US", 2.5f, "2.5s")]
    [InlineData("en-US", 3f, "3s")]
    [InlineData("en-US", 0.25f, "0.25s")]
    [InlineData("en-US", 0.0234f, "0.023s")]
    [InlineData("de-DE", 12.34f, "12 s")]
    [InlineData("tr-TR", 3f, "3 sn")]
    [InlineData("ru-RU", 40f, "40 с")]
    public void Preparation_times_carry_their_unit_in_every_language(string device, float seconds, string shown)
    {
        using var run = new GameRun(device: device, prepare: GameRun.Save(s => GameRun.BoughtStand(s, 0)));
        run.UntilIslandReady();
        Assert.Equal(shown, UpgradeUi.PreparationTime(seconds));

        // the panel's income line ends in the stand's own time, with its unit
        run.TapStand(0);
        run.Host.RunSeconds(0.3f);
        Assert.EndsWith(UpgradeUi.PreparationTime(run.Stand(0).Cooldown(false, 0)), run.Panel._gelir!.Text);
    }

    [Fact]
    public void The_upgrade_to_level_10_plays_the_milestone_display_once_and_fills_the_first_star()
    {
        using var run = PanelOn(level: 9, money: 1e9);
        var panel = run.Panel;
        var stand = run.Stand(0);
        var crystals = GameManager.Crystal;
        Assert.Equal(0, Diagnostics.CountOf(panel, "milestones shown"));

        run.TapUi(panel._btn!);

        Assert.Equal(10, stand.upgradeSayisi);
        Assert.Equal(1, stand.milestone);
        Assert.Equal(crystals + 2, GameManager.Crystal);
        Assert.Equal(1, Diagnostics.CountOf(panel, "milestones shown"));
        Assert.True(panel._milestoneanim!.IsInState("MilestoneReward"));
        Assert.True(panel._stars!.GetChild(0).GetChild(0).ActiveSelf);
        Assert.False(panel._stars.GetChild(1).GetChild(0).ActiveSelf);

        // the next levels of the same span play nothing more
        run.TapUi(panel._btn!);
        run.TapUi(panel._btn!);
        run.Host.RunSeconds(1f);
        Assert.Equal(12, stand.upgradeSayisi);
        Assert.Equal(1, Diagnostics.CountOf(panel, "milestones shown"));
        // the slider starts the new span: 2 of 15 levels toward 25
        Assert.Equal(15, panel._slider!.MaxValue);
        Assert.Equal(2, panel._slider.Value);
    }

    /// <summary>Opens the panel on stand <paramref name="n"/>, buys one level and lets the panel settle.</summary>
    private static void UpgradeOnce(GameRun run, int n)
    {
        run.TapStand(n);
        Assert.Same(run.Stand(n), run.Panel._bagli);
        run.TapUi(run.Panel._btn!);
        run.Host.RunSeconds(1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_stands_or_restarting_plays_the_milestone_display_only_for_a_milestone_just_reached(bool restart)
    {
        // both stands start a milestone span, where the panel looks for a milestone to celebrate
        var before = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", 2);
            s.SaveDouble("Para", 1e15);
            GameRun.BoughtStand(s, 0, 25);
            GameRun.BoughtStand(s, 1, restart ? 24 : 10);
        }));
        var run = before;
        try
        {
            run.UntilIslandReady();
            if (restart)
            {
                // a milestone reached and celebrated, then the game starts again on the same save
                UpgradeOnce(run, 1);
                Assert.Equal(1, Diagnostics.CountOf(run.Panel, "milestones shown"));
                run.Panel.CloseMe();
                run.Host.RunSeconds(0.5f);
                run.KeepSave = true;
                run = new GameRun(saveDir: before.Dir);
                run.UntilIslandReady();
            }
            var crystals = GameManager.Crystal;

            foreach (var n in new[] { 0, 1, 0 }) UpgradeOnce(run, n);

            Assert.Equal(0, Diagnostics.CountOf(run.Panel, "milestones shown"));
            Assert.False(run.Panel._milestoneReward!.ActiveSelf);
            Assert.Equal(crystals, GameManager.Crystal);

            // the next milestone of the shown stand is celebrated, once, with its crystals
            var stand = run.Stand(0);
            stand.upgradeSayisi = stand.SiradakiMileStone - 1;
            run.Host.Frame();
            run.TapUi(run.Panel._btn!);
            run.Host.RunSeconds(1f);
            Assert.Equal(1, Diagnostics.CountOf(run.Panel, "milestones shown"));
            Assert.Equal(crystals + 2, GameManager.Crystal);
        }
        finally
        {
            run.Dispose();
            if (run != before)
            {
                before.KeepSave = false;
                before.Dispose();
            }
        }
    }

    [Fact]
    public void Opening_the_panel_on_a_stand_with_milestones_plays_no_display()
    {
        using var run = PanelOn(level: 10, money: 0);
        run.Host.RunSeconds(1f);
        Assert.Equal(0, Diagnostics.CountOf(run.Panel, "milestones shown"));
        Assert.True(run.Panel._stars!.GetChild(0).GetChild(0).ActiveSelf);
    }

    [Theory]
    [InlineData(2.99, false)]
    [InlineData(3.0, true)]
    [InlineData(50.0, true)]
    public void A_stand_not_built_shows_only_its_buy_page_enabled_exactly_when_the_money_covers_it(double money, bool enabled)
    {
        using var run = new GameRun(prepare: GameRun.Save(s => s.SaveDouble("Para", money)));
        run.UntilIslandReady();
        var stand = run.Stand(0);

        run.TapStand(0);

        var panel = run.Panel;
        Assert.True(panel.IsLive);
        Assert.True(panel._BuyPage!.ActiveSelf);
        Assert.False(panel._UpgradePage!.ActiveSelf);
        Assert.Equal("<sprite=0>3", panel._fiyatBuy!.Text);
        Assert.Equal(stand._langname, panel._buytitle!.Text);
        Assert.Equal(enabled, panel._buyBtn!.Interactable);

        run.TapUi(panel._buyBtn);

        Assert.Equal(enabled, stand.Kurulu);
        Assert.Equal(enabled ? money - 3 : money, GameManager.Para, 9);
        Assert.Equal(!enabled, panel.IsLive);
    }

    [Fact]
    public void The_buy_button_follows_the_money_while_the_panel_is_open()
    {
        using var run = new GameRun(prepare: GameRun.Save(s => s.SaveDouble("Para", 1)));
        run.UntilIslandReady();
        run.TapStand(0);
        var button = run.Panel._buyBtn!;
        Assert.False(button.Interactable);

        GameManager.Para = 3;
        run.Host.Frame();
        Assert.True(button.Interactable);

        GameManager.Para = 2;
        run.Host.Frame();
        Assert.False(button.Interactable);
    }
}
