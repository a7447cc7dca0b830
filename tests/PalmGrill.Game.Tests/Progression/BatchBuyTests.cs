using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Progression;

/// <summary>
/// The stand panel's ×10 and ×max: what a press buys and costs must be exactly what as many single purchases would,
/// milestones and their crystals included, and it reaches the save in one write.
/// </summary>
public class BatchBuyTests
{
    /// <summary>Island 2 (top level 50) with stand 0 at <paramref name="level"/>, the money set and its panel open.</summary>
    private static GameRun PanelOn(int level, Func<Eklenti, double> money)
    {
        var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", 2);
            GameRun.BoughtStand(s, 0, level);
        }));
        run.UntilIslandReady();
        GameManager.Para = money(run.Stand(0));
        run.TapStand(0);
        Assert.True(run.Panel.IsLive, "the stand's panel did not open");
        return run;
    }

    /// <summary>What the next <paramref name="levels"/> levels of a stand cost together, from its own price curve.</summary>
    private static double Cost(Eklenti e, int levels)
    {
        var sum = 0d;
        for (var i = 0; i < levels; i++) sum += e.FiyatAt(e.upgradeSayisi + i);
        return sum;
    }

    private sealed record Outcome(int Level, int Milestones, int NextMilestone, double Para, int Crystal, int SavedLevel, double SavedPara);

    private static Outcome Read(GameRun run)
    {
        var e = run.Stand(0);
        var s = GameSave.Store;
        return new Outcome(e.upgradeSayisi, e.milestone, e.SiradakiMileStone, GameManager.Para, GameManager.Crystal,
            s.LoadInt("EklentiUpgradeSayisi0", -1), s.LoadDouble("Para", -1));
    }

    public static IEnumerable<object[]> Cases()
    {
        // choice, level, money as a function of the stand, levels the press must buy
        yield return [AlimAdedi.On, 0, (Func<Eklenti, double>)(e => 1e12), 10];
        // the money covers 4 of the 10 (and a little): 4 are bought, milestone 10 passed on the way
        yield return [AlimAdedi.On, 7, (Func<Eklenti, double>)(e => Cost(e, 4) + 0.5), 4];
        // exactly the price of 6 levels
        yield return [AlimAdedi.On, 20, (Func<Eklenti, double>)(e => Cost(e, 6)), 6];
        // three levels below the top: ten asks for more than there is
        yield return [AlimAdedi.On, 47, (Func<Eklenti, double>)(e => 1e15), 3];
        // as many as the money covers, across several milestones
        yield return [AlimAdedi.Hepsi, 3, (Func<Eklenti, double>)(e => Cost(e, 29) + 1), 29];
        // all the way to the top
        yield return [AlimAdedi.Hepsi, 0, (Func<Eklenti, double>)(e => 1e15), 50];
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_batch_buys_and_costs_what_as_many_single_purchases_do(AlimAdedi choice, int level, Func<Eklenti, double> money, int levels)
    {
        Outcome batch;
        double shownTotal;
        int shownCount;
        using (var run = PanelOn(level, money))
        {
            var panel = run.Panel;
            run.TapUi(panel._adetler[(int)choice]!);
            Assert.Equal(choice, UpgradeUi.SeciliAdet);
            (shownCount, shownTotal) = panel.Secili(run.Stand(0));
            Assert.Equal(levels, shownCount);
            // the button says how many levels and what they cost together
            Assert.Equal("+" + levels + "  <sprite=0>" + ShortScaleString.parseDouble(shownTotal, 1, 1000000), panel._fiyat!.Text);
            var before = GameManager.Para;
            run.TapUi(panel._btn!);
            batch = Read(run);
            Assert.Equal(before - shownTotal, batch.Para, Math.Max(1e-9, before * 1e-12));
            // the batch stopped at its count, at the top level, or where the money ran out
            var stand = run.Stand(0);
            var cap = choice == AlimAdedi.On ? 10 : int.MaxValue;
            Assert.True(batch.Level - level == Math.Min(cap, 50 - level) || GameManager.Para < stand.Fiyat(),
                $"stopped at level {batch.Level} with {GameManager.Para} left for a level of {stand.Fiyat()}");
        }

        Outcome singles;
        using (var run = PanelOn(level, money))
        {
            var panel = run.Panel;
            run.TapUi(panel._adetler[(int)AlimAdedi.Bir]!);
            for (var i = 0; i < levels; i++) run.TapUi(panel._btn!, settle: 0.05f);
            run.Panel.SaveMe();
            singles = Read(run);
        }

        Assert.Equal(level + levels, batch.Level);
        Assert.Equal(singles with { Para = 0, SavedPara = 0 }, batch with { Para = 0, SavedPara = 0 });
        Assert.Equal(singles.Para, batch.Para, Math.Max(1e-9, Math.Abs(singles.Para) * 1e-12));
        Assert.Equal(batch.Para, batch.SavedPara, Math.Max(1e-9, Math.Abs(batch.Para) * 1e-12));
    }

    [Fact]
    public void A_batch_reaches_the_save_in_one_write_and_a_short_purse_still_shows_the_next_price()
    {
        using var run = PanelOn(level: 0, money: e => 0);
        var panel = run.Panel;
        var stand = run.Stand(0);
        run.TapUi(panel._adetler[(int)AlimAdedi.Hepsi]!);
        // not even one level: the button shows the next level's price, greyed
        Assert.Equal("<sprite=0>" + ShortScaleString.parseDouble(stand.Fiyat(), 1, 1000000), panel._fiyat!.Text);
        Assert.False(panel._btn!.Interactable);

        GameManager.Para = Cost(stand, 12) + 1;
        run.Host.Frame();
        Assert.True(panel._btn.Interactable);
        var writes = 0;
        GameSave.Store.BeforeReplace = _ => writes++;
        try
        {
            panel._btn.Click();
        }
        finally
        {
            GameSave.Store.BeforeReplace = null;
        }
        Assert.Equal(12, stand.upgradeSayisi);
        Assert.Equal(1, writes);
        Assert.Equal(12, GameSave.Store.LoadInt("EklentiUpgradeSayisi0"));
        Assert.Equal(1, stand.milestone);
        Assert.Equal(GameManager.Crystal, GameSave.Store.LoadInt("CRYSTAL"));
    }

    [Fact]
    public void The_choice_stays_while_the_game_runs_and_starts_at_one_level()
    {
        using (var run = PanelOn(level: 0, money: e => 1e12))
        {
            Assert.Equal(AlimAdedi.Bir, UpgradeUi.SeciliAdet);
            run.TapUi(run.Panel._adetler[(int)AlimAdedi.On]!);
            run.Panel.CloseMe();
            run.Host.RunSeconds(0.5f);
            run.TapStand(0);
            Assert.Equal(AlimAdedi.On, UpgradeUi.SeciliAdet);
            run.TapUi(run.Panel._btn!);
            Assert.Equal(10, run.Stand(0).upgradeSayisi);
        }
        // a new start of the program begins with one level a press, as the game was made
        using var next = PanelOn(level: 0, money: e => 1e12);
        Assert.Equal(AlimAdedi.Bir, UpgradeUi.SeciliAdet);
    }
}
