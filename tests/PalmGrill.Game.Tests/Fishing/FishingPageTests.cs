/*
 * Each test starts a full game with GameRun, opens the fishing page through Open, and then taps
 * its buttons or calls the handlers behind them while the host runs frames. Results are read from
 * the page, from the static state in BalikTut and GameManager, and from GameSave.Store, which must
 * all agree. Restart tests run two games one after the other on the same save directory: the first
 * keeps its files and the second loads them. Gear and Piece fill the slots beforehand, which
 * decides how a fight ends.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Fishing;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Fishing;

/// <summary>
/// The fishing page played through its controls: dropping the anchor and choosing the find, the anchor level and its
/// wait, the anchor gift, a fight won and lost with its chest, and what a restart in the middle of each keeps.
/// </summary>
public class FishingPageTests
{
    /// <summary>
    /// Saved start times are computed from this instant, so it has to match the time at which a
    /// run's clock begins; the wait test tolerates a drift of only 0.2 minutes.
    /// </summary>
    private static readonly DateTime Start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Opens the page the way the game does and runs 0.3 s so that it is live before anything is
    /// tapped. It also serves to reopen the page after ClosePage.
    /// </summary>
    private static BalikTut Open(GameRun run)
    {
        run.Pages.PageAc_BalikArea();
        run.Host.RunSeconds(0.3f);
        var bt = BalikTut.Instance!;
        Assert.True(bt.IsLive);
        return bt;
    }

    /// <summary>
    /// Only power and HP are set. Combo and stun stay 0, so this gear never strikes twice or stuns
    /// in a fight.
    /// </summary>
    private static BalikciEsya Piece(int kind, float power, float hp, int rarity = 1) => new()
    {
        Kind = kind,
        Data = [power, hp, 0, 0, 0, 0],
        Level = 1,
        Rarity = rarity,
        Icon = FishingRules.KindFolders[kind] + "/2",
    };

    /// <summary>Every slot filled with the same power and HP.</summary>
    private static Action<SaveStore> Gear(float power, float hp, Action<SaveStore>? more = null) => GameRun.Save(s =>
    {
        // Slot and kind share one index, so piece i goes into slot i. The extra callback runs last
        // and can therefore overwrite what was saved before it.
        for (var i = 0; i < FishingRules.SlotCount; i++) Piece(i, power, hp).Save(s, i);
        more?.Invoke(s);
    });

    /// <summary>
    /// Flushes pending writes and reads the directory with a second store, which shows what a
    /// restart would find, not what the running game holds in memory.
    /// </summary>
    private static SaveStore OnDisk(GameRun run)
    {
        GameSave.Store.Flush();
        return new SaveStore(run.Dir);
    }

    [Fact]
    public void A_loot_spends_one_anchor_even_when_pressed_twice_and_the_first_find_must_be_taken()
    {
        using var run = new GameRun();
        run.UntilIslandReady();
        var bt = Open(run);
        // Opening the page mutes the restaurant's effects; closing it at the end of this test
        // brings the volume back.
        Assert.Equal(0f, SoundManager.instance!.efxSource.Volume);
        // With empty slots there is nothing to fight with and the fishing group stays hidden; a
        // save made by Gear shows it.
        Assert.False(bt._fishingGroup!.ActiveSelf);

        run.TapUi(bt._allbtns[1]!, 0.05f);
        // The second start arrives while the first is still under way and must be ignored: 20
        // anchors become 19, not 18.
        bt.StartLooting();
        Assert.Equal(19, GameManager.BalikciLootHakki);
        // The spent anchor is in the store before the find is shown, so quitting now does not give
        // it back.
        Assert.Equal(19, GameSave.Store.LoadInt("BalikciLootHakki"));
        Assert.Equal(1, GameSave.Store.LoadInt("BulunanitemsayisiBalikci"));
        Assert.True(bt.isLooting);
        // The page cannot be closed while a loot is under way.
        Assert.False(bt._closeBtn!.Object.ActiveSelf);

        // the find shows when the anchor has landed; an empty rod slot takes it, with no way to drop it
        run.Host.RunSeconds(2.5f);
        Assert.True(bt._lootPage!.ActiveSelf);
        var find = bt.Bulunan!;
        Assert.Equal(FishingRules.Rod, find.Kind);
        Assert.False(bt.DropAllowed);
        Assert.False(bt._dropBtn!.Interactable);
        // Calling Drop directly goes round the disabled button, so the handler itself has to
        // refuse as well.
        bt.Drop();
        Assert.True(bt._lootPage.ActiveSelf);

        var money = GameManager.Para;
        run.TapUi(bt._takeBtn!);
        Assert.False(bt.isLooting);
        Assert.False(bt._lootPage.ActiveSelf);
        var saved = BalikciEsya.Load(GameSave.Store, FishingRules.Rod)!;
        // Comparing the encoded text covers the saved piece as a whole instead of stat by stat.
        Assert.Equal(find.Encode(), saved.Encode());
        // Taking the find clears the waiting one; if it stayed, the next visit would offer the
        // same piece again.
        Assert.Equal("", GameSave.Store.LoadString(BalikTut.BekleyenBulunanKey));
        Assert.Equal(1, BalikTut.KarakterExp);
        Assert.Equal(money + 3, GameManager.Para, 6);
        // The other slots are empty, so the total equals the power of this one piece.
        Assert.Equal(find.Data[FishingRules.Power], BalikTut.SahipOldugumitemlerToplami[FishingRules.Power]);
        Assert.Equal("Balikicons/" + find.Icon, bt._boatPictures[0]!.Icon);

        bt.ClosePage(true);
        Assert.False(GameManager.PageAcildi);
        Assert.Equal(0.618f, SoundManager.instance.efxSource.Volume);
    }

    [Fact]
    public void Without_anchors_the_drop_shows_the_out_of_anchors_note_and_spends_nothing()
    {
        using var run = new GameRun(prepare: GameRun.Save(s => s.SaveInt("BalikciLootHakki", 0)));
        run.UntilIslandReady();
        var bt = Open(run);
        run.TapUi(bt._allbtns[1]!);
        Assert.True(bt._lookhakkibitti!.ActiveSelf);
        Assert.False(bt.isLooting);
        Assert.Equal(0, GameManager.BalikciLootHakki);
        Assert.Equal("", GameSave.Store.LoadString(BalikTut.BekleyenBulunanKey, ""));
        // the note offers the shop, where anchors are sold
        Assert.True(bt._shopBtn!.Object.ActiveSelf);
        Assert.False(bt._noShopText!.Object.ActiveSelf);
    }

    [Fact]
    public void A_find_on_its_card_waits_through_a_restart_without_costing_a_second_anchor()
    {
        string dir;
        string waiting;
        // KeepSave leaves the directory in place when the first run is disposed; the second run
        // needs it.
        using (var first = new GameRun { KeepSave = true })
        {
            first.UntilIslandReady();
            var bt = Open(first);
            run(first, bt);
            waiting = GameSave.Store.LoadString(BalikTut.BekleyenBulunanKey);
            dir = first.Dir;
            // The disk is checked while the first game is still running, so the find is proven
            // saved before any shutdown.
            Assert.Equal(waiting, OnDisk(first).LoadString(BalikTut.BekleyenBulunanKey));
        }
        using var second = new GameRun(saveDir: dir);
        second.UntilIslandReady();
        Assert.Equal(19, GameManager.BalikciLootHakki);
        var again = Open(second);
        // Opening the page alone brings the card back, without a tap on the anchor button.
        Assert.True(again.isLooting);
        Assert.True(again._lootPage!.ActiveSelf);
        Assert.Equal(waiting, again.Bulunan!.Encode());
        second.TapUi(again._takeBtn!);
        Assert.NotNull(BalikciEsya.Load(GameSave.Store, FishingRules.Rod));
        Assert.Equal(19, GameManager.BalikciLootHakki);

        // Stops with the find on its card, neither taken nor dropped, which is the state the
        // restart has to keep.
        static void run(GameRun r, BalikTut bt)
        {
            r.TapUi(bt._allbtns[1]!);
            r.Host.RunSeconds(2.5f);
            Assert.True(bt._lootPage!.ActiveSelf);
        }
    }

    [Fact]
    public void Dropping_a_better_find_asks_first_then_drops_and_still_pays()
    {
        // Full slots make dropping possible, and power and HP of 1 make the find the better piece,
        // which brings up the question.
        using var run = new GameRun(prepare: Gear(1, 1));
        run.UntilIslandReady();
        var bt = Open(run);
        Assert.True(bt._fishingGroup!.ActiveSelf);
        run.TapUi(bt._allbtns[1]!);
        run.Host.RunSeconds(2.5f);
        var find = bt.Bulunan!;
        // The kind of the find is known only now, so the piece in its slot is read here for the
        // comparison at the end.
        var before = BalikciEsya.Load(GameSave.Store, find.Kind)!.Encode();
        Assert.True(bt.DropAllowed);

        run.TapUi(bt._dropBtn!);
        Assert.True(bt._dahaiyibiritemsorusu!.ActiveSelf);
        Assert.True(bt.isLooting);
        // The button component sits on the parent of _questionButton. Answering does not drop the
        // find: the card stays, and the next press on drop goes through without asking again.
        run.TapUi(bt._questionButton!.Object.Parent!.Get<Engine.UI.UiButton>()!);
        Assert.False(bt._dahaiyibiritemsorusu.ActiveSelf);
        Assert.True(bt._lootPage!.ActiveSelf);

        run.TapUi(bt._dropBtn!);
        Assert.False(bt.isLooting);
        Assert.Equal(before, BalikciEsya.Load(GameSave.Store, find.Kind)!.Encode());
        // A dropped find pays the same 1 experience as one that is taken.
        Assert.Equal(1, BalikTut.KarakterExp);
        Assert.Equal("", GameSave.Store.LoadString(BalikTut.BekleyenBulunanKey));
    }

    [Fact]
    public void Five_loots_raise_the_fisherman_to_level_two_with_an_empty_bar_of_ten()
    {
        using var run = new GameRun();
        run.UntilIslandReady();
        var bt = Open(run);
        // Each find pays 1 experience and the first level needs 5, so the fifth raises the level
        // and leaves 0 over. The next level needs 10.
        for (var i = 0; i < 5; i++)
        {
            run.TapUi(bt._allbtns[1]!);
            run.Host.RunSeconds(2.5f);
            run.TapUi(bt._takeBtn!);
        }
        Assert.Equal(2, BalikTut.KarakterLevel);
        Assert.Equal(0, BalikTut.KarakterExp);
        Assert.Equal(10f, bt._levelBar!.MaxValue);
        var disk = OnDisk(run);
        Assert.Equal(2, disk.LoadInt("BalikciKarakterLevel"));
        Assert.Equal(0, disk.LoadInt("BalikciKarakterExp"));
    }

    [Fact]
    public void An_anchor_level_bought_with_exactly_its_price_and_shortened_three_times_rises_once_on_the_next_frame()
    {
        // The price comes from the table, and the save holds exactly that much: an affordability
        // check that demanded more than the price would fail here.
        var price = FishingTables.Row(1).KristalFiyati;
        using var run = new GameRun(prepare: GameRun.Save(s => s.SaveInt("CRYSTAL", price)));
        run.UntilIslandReady();
        var bt = Open(run);
        run.TapUi(bt._allbtns[0]!);
        Assert.True(bt._levelanchorpage!.ActiveSelf);
        Assert.Equal("<sprite=1>" + price, bt._price!.Text);

        run.TapUi(bt._priceBtn!);
        Assert.Equal(0, GameManager.Crystal);
        Assert.True(bt.isCountingDown);
        Assert.Equal(1, GameSave.Store.LoadInt("BalikciTimingBasladi"));
        Assert.False(bt._priceBtn!.Object.ActiveSelf);
        Assert.True(bt.crystalTiming[1]!.ActiveSelf);

        // During the wait the same button shortens it instead of buying. The crystals are already
        // at 0, so these presses cost none, and three of them use up the half hour.
        for (var i = 0; i < 3; i++) bt.LevelUpButton();
        // The presses only move the clock; the level rises in the page's next frame.
        Assert.Equal(1, BalikTut.CapaLevel);
        run.Host.Frame();
        Assert.Equal(2, BalikTut.CapaLevel);
        Assert.False(bt.isCountingDown);
        Assert.True(bt._priceBtn.Object.ActiveSelf);
        Assert.Equal("<sprite=1>" + FishingTables.Row(2).KristalFiyati, bt._price.Text);
        var disk = OnDisk(run);
        Assert.Equal(2, disk.LoadInt("BalikciCapaLevel"));
        Assert.Equal(0, disk.LoadInt("BalikciTimingBasladi"));
        // further presses without the crystals do nothing
        bt.LevelUpButton();
        Assert.False(bt.isCountingDown);
        Assert.Equal(2, BalikTut.CapaLevel);
    }

    [Fact]
    public void Closing_during_the_wait_and_coming_back_after_it_raises_the_anchor_once()
    {
        using var run = new GameRun(prepare: GameRun.Save(s => s.SaveInt("CRYSTAL", 1000)));
        run.UntilIslandReady();
        var bt = Open(run);
        bt.LevelUpButton();
        Assert.True(bt.isCountingDown);
        bt.ClosePage(true);
        // 31 minutes is one more than the wait of half an hour.
        run.Host.Clock.Advance(TimeSpan.FromMinutes(31));
        run.Host.RunSeconds(0.2f);
        // A closed page does not raise the level by itself, even though frames run and the wait is
        // over.
        Assert.Equal(1, BalikTut.CapaLevel);
        Open(run);
        Assert.Equal(2, BalikTut.CapaLevel);
        bt.ClosePage(true);
        Open(run);
        // The finished wait was cleared when the level rose, so a second visit finds nothing to
        // complete.
        Assert.Equal(2, BalikTut.CapaLevel);
        Assert.Equal(0, GameSave.Store.LoadInt("BalikciTimingBasladi"));
    }

    [Theory]
    [InlineData(10, 20, 1)]
    [InlineData(31, 0, 2)]
    // the clock went back two hours: the wait counts from now and lasts no longer than its half hour
    [InlineData(-120, 30, 1)]
    public void A_restart_in_the_middle_of_the_anchor_wait_goes_on_from_the_saved_start(int minutesAgo, int minutesLeft, int level)
    {
        // A negative value puts the start in the future: -120 gives a start two hours ahead of the
        // clock.
        var start = Start.AddMinutes(-minutesAgo);
        using var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("BalikciTimingBasladi", 1);
            s.SaveLong("BalikciLevelCountdownStartTime", start.Ticks);
        }));
        run.UntilIslandReady();
        var bt = Open(run);
        Assert.Equal(level, BalikTut.CapaLevel);
        Assert.Equal(minutesLeft > 0, bt.isCountingDown);
        // The 0.2 minutes leave 12 s for the time the game takes to get ready and open the page.
        Assert.InRange(bt.AnchorWaitLeft.TotalMinutes, minutesLeft - 0.2, minutesLeft);
        // A start in the future must be rewritten to no later than now, or the wait would last
        // longer than its half hour.
        if (minutesAgo < 0) Assert.True(GameSave.Store.LoadLong("BalikciLevelCountdownStartTime") <= Engine.Scenes.World.Current.Clock.UtcNow.Ticks);
    }

    [Fact]
    public void At_the_top_anchor_level_the_page_offers_no_further_level()
    {
        var top = FishingTables.MaxCapaLevel;
        using var run = new GameRun(prepare: GameRun.Save(s =>
        {
            // A saved level beyond the table is brought down to the top one at load, before the
            // page opens.
            s.SaveInt("BalikciCapaLevel", top + 40);
            s.SaveInt("CRYSTAL", 100000);
        }));
        run.UntilIslandReady();
        Assert.Equal(top, BalikTut.CapaLevel);
        var bt = Open(run);
        bt.LevelAnchorPage(true);
        run.Host.Frame();
        Assert.False(bt._priceBtn!.Object.ActiveSelf);
        Assert.True(bt._maxLabel!.Object.ActiveSelf);
        Assert.False(bt._nextColumn!.ActiveSelf);
        bt.LevelUpButton();
        Assert.Equal(100000, GameManager.Crystal);
        // Calling LevelUp directly must stop at the top too, not only the button that leads to it.
        bt.LevelUp();
        Assert.Equal(top, BalikTut.CapaLevel);
    }

    [Fact]
    public void The_anchor_gift_pays_ten_once_and_then_waits_three_hours_across_a_restart()
    {
        string dir;
        // The last gift lies three hours and one minute back, so the wait is over by a minute when
        // the page opens.
        using (var first = new GameRun(prepare: GameRun.Save(s => s.SaveLong("RewardBalikciCountdownStartTime", Start.AddHours(-3).AddMinutes(-1).Ticks))) { KeepSave = true })
        {
            first.UntilIslandReady();
            var bt = Open(first);
            Assert.True(bt._rewardgetbtn!.IsLive);
            first.TapUi(bt._rewardgetbtn);
            Assert.Equal(30, GameManager.BalikciLootHakki);
            Assert.False(bt._rewardgetbtn.IsLive);
            Assert.True(bt._rewardWait!.ActiveSelf);
            // A second claim right after the first finds the wait running again and pays nothing:
            // 20 + 10 stays 30.
            bt.RewardRestartCountdown();
            Assert.Equal(30, GameManager.BalikciLootHakki);
            Assert.Equal("2h 59m", bt._rewardWaitLabel!.Text);
            dir = first.Dir;
        }
        using var second = new GameRun(saveDir: dir);
        second.UntilIslandReady();
        var again = Open(second);
        Assert.Equal(30, GameManager.BalikciLootHakki);
        // The button is still off in the second run, so the new start of the wait was saved and
        // not just held in memory.
        Assert.False(again._rewardgetbtn!.IsLive);
        again.RewardRestartCountdown();
        Assert.Equal(30, GameManager.BalikciLootHakki);
    }

    [Fact]
    public void A_save_that_never_began_the_gift_wait_gets_the_gift_on_the_first_visit()
    {
        // Builds a complete new save in a detached store and copies it key by key, leaving out
        // only the start of the gift wait.
        using var run = new GameRun(prepare: s =>
        {
            var whole = SaveStore.Detached();
            SavedStates.NewSave(whole, Start);
            foreach (var key in whole.Keys)
                if (key != "RewardBalikciCountdownStartTime") whole.CopyTo(s, key);
        });
        run.UntilIslandReady();
        var bt = Open(run);
        // Nothing is pressed here: opening the page pays the ten anchors and starts the wait.
        Assert.Equal(30, GameManager.BalikciLootHakki);
        Assert.True(GameSave.Store.KeyExists("RewardBalikciCountdownStartTime"));
        Assert.True(bt.isCountingDownReward);
    }

    /// <summary>
    /// Plays one fight through to its end, whatever the result. The gear in the save decides
    /// between winning and losing, so the test of a lost fight uses it too.
    /// </summary>
    private static BalikTut WinAFight(GameRun run)
    {
        var bt = Open(run);
        run.TapUi(bt._allbtns[2]!);
        Assert.True(bt._preview!.ActiveSelf);
        run.TapUi(bt._startBtn!);
        Assert.True(bt.isSavasClicked);
        Assert.False(bt._preview.ActiveSelf);
        Assert.True(run.Host.RunUntil(() => !bt.isSavasClicked, 15), "the fight never ended");
        return bt;
    }

    [Fact]
    public void A_won_fight_counts_the_catch_pays_and_its_chest_gives_its_rewards_once()
    {
        using var run = new GameRun(prepare: Gear(5000, 5000));
        run.UntilIslandReady();
        var money = GameManager.Para;
        var bt = WinAFight(run);
        var s = GameSave.Store;
        Assert.Equal(1, bt._scene!.Outcome);
        // This counter starts at 1 and moves to 2 with the first catch, while the mission counter
        // below starts at 0.
        Assert.Equal(2, s.LoadInt("SimdiyeKadarTutulanBalik"));
        Assert.Equal(1, s.LoadInt("BalikTutulduSayisiGorev"));
        Assert.Equal(1, BalikTut.KarakterExp);
        Assert.Equal(money + 3, GameManager.Para, 6);
        Assert.True(s.KeyExists("BalikciFishingCountdownStartTime"));
        Assert.True(bt.Fishing_isCountingDown);
        Assert.True(bt._rewardShow!.ActiveSelf);
        Assert.True(bt._closeBtn!.Object.ActiveSelf);

        run.TapUi(bt._rewardRareBtn!);
        Assert.True(bt._chestArea!.ActiveSelf);
        Assert.False(bt._rewardShow.ActiveSelf);
        var chest = bt._chest!;
        Assert.True(chest.Rare);
        var (crystals, anchors, para) = (GameManager.Crystal, GameManager.BalikciLootHakki, GameManager.Para);
        // Sums the levels of one quality's scrolls, so a single new copy raises the result by
        // exactly 1.
        int Scrolls(Game.Items.Kalite k) => Game.Items.itemler.Scrolls(k).Sum(p => p.Level);
        var (common, rare) = (Scrolls(Game.Items.Kalite.common), Scrolls(Game.Items.Kalite.rare));
        chest.OpenChest();
        // The second call must change nothing; the exact amounts below would show rewards paid
        // twice.
        chest.OpenChest();
        var outs = chest.Cikanlar;
        // Entries 0, 3 and 4 must come out of this rare chest. Entries 1 and 2 depend on luck, so
        // the 3 crystals and 2 anchors below are expected only when their flag is set.
        Assert.True(outs[0] && outs[3] && outs[4]);
        // one scroll of each set gains a copy, kept in the save like any piece's level
        Assert.Equal(common + 1, Scrolls(Game.Items.Kalite.common));
        Assert.Equal(rare + 1, Scrolls(Game.Items.Kalite.rare));
        Assert.Equal(rare + 1, Game.Items.itemler.Build(OnDisk(run)).Where(p => p.scrollitem && p.kalite == Game.Items.Kalite.rare).Sum(p => p.Level));
        Assert.Equal(crystals + (outs[1] ? 3 : 0), GameManager.Crystal);
        Assert.Equal(anchors + (outs[2] ? 2 : 0), GameManager.BalikciLootHakki);
        Assert.Equal(para + chest._paraodul, GameManager.Para, 6);
        Assert.Equal(600, chest._paraodul, 6);
        // Opening clears the waiting chest in the save, so a restart cannot offer it again.
        Assert.Equal(0, s.LoadInt(BalikTut.BekleyenSandikKey));
        // the chest cannot be chosen again
        bt.RewardSeciyorum(true);
        bt.Reward6Granted();
        Assert.Equal(GameManager.Crystal, crystals + (outs[1] ? 3 : 0));

        // closed while the rewards come out, the page shows the opened chest ready to be put away
        bt.ClosePage(true);
        Open(run);
        Assert.True(bt._chestArea.ActiveSelf);
        Assert.True(chest.Done);
        run.TapUi(chest._closebtn!.Get<Engine.UI.UiButton>()!);
        Assert.False(bt._chestArea.ActiveSelf);
    }

    [Fact]
    public void Start_during_the_countdown_only_ends_it_and_the_next_press_fights()
    {
        using var run = new GameRun(prepare: Gear(5000, 5000));
        run.UntilIslandReady();
        var bt = WinAFight(run);
        // The chest of the first win has to be chosen, opened and put away before the fight button
        // is used again.
        run.TapUi(bt._rewardRareBtn!);
        bt._chest!.OpenChest();
        Assert.True(run.Host.RunUntil(() => bt._chest.Done, 4));
        run.TapUi(bt._chest._closebtn!.Get<Engine.UI.UiButton>()!);

        run.TapUi(bt._allbtns[2]!);
        Assert.True(bt.Fishing_isCountingDown);
        Assert.True(bt._countdownDisplay!.ActiveSelf);
        var saved = GameSave.Store.LoadLong("BalikciFishingCountdownStartTime");
        run.TapUi(bt._startBtn!);
        Assert.False(bt.isSavasClicked);
        Assert.False(bt.Fishing_isCountingDown);
        Assert.True(bt._startLabel!.ActiveSelf);
        // The countdown ends by moving its saved start ten minutes back, so the key stays in the
        // save and a restart also finds it over.
        Assert.Equal(saved - TimeSpan.FromMinutes(10).Ticks, GameSave.Store.LoadLong("BalikciFishingCountdownStartTime"));
        run.TapUi(bt._startBtn!);
        Assert.True(bt.isSavasClicked);
        // the fish of the second fight was drawn for a catch counter of 2: a countdown of two minutes
        Assert.Equal(TimeSpan.FromMinutes(2), bt.Fishing_countdownDuration);
    }

    [Fact]
    public void A_fisherman_with_no_HP_loses_at_once_and_a_loss_pays_nothing()
    {
        using var run = new GameRun(prepare: Gear(10, 0));
        run.UntilIslandReady();
        var money = GameManager.Para;
        // The helper only waits for the end of the fight; with 0 HP in every slot that end is a
        // loss.
        var bt = WinAFight(run);
        Assert.Equal(-1, bt._scene!.Outcome);
        Assert.True(bt._balikkactiinfo!.ActiveSelf);
        Assert.False(bt._rewardShow!.ActiveSelf);
        var s = GameSave.Store;
        // The defaults are the starting values, so the check holds whether the key is absent or
        // unchanged.
        Assert.Equal(1, s.LoadInt("SimdiyeKadarTutulanBalik", 1));
        Assert.Equal(0, s.LoadInt("BalikTutulduSayisiGorev", 0));
        Assert.Equal(0, BalikTut.KarakterExp);
        Assert.Equal(money, GameManager.Para);
        Assert.Equal(0, s.LoadInt(BalikTut.BekleyenSandikKey, 0));
    }

    [Fact]
    public void A_won_fights_chest_waits_through_a_restart()
    {
        string dir;
        using (var first = new GameRun(prepare: Gear(5000, 5000)) { KeepSave = true })
        {
            first.UntilIslandReady();
            WinAFight(first);
            dir = first.Dir;
            // The waiting chest is on disk as soon as the fight is over, before any button on the
            // reward page is pressed.
            Assert.Equal(1, OnDisk(first).LoadInt(BalikTut.BekleyenSandikKey));
        }
        using var second = new GameRun(saveDir: dir);
        second.UntilIslandReady();
        var bt = Open(second);
        // The second run goes straight to the choice of chest, without another fight.
        Assert.True(bt._rewardShow!.ActiveSelf);
        second.TapUi(bt._rewardNormalBtn!);
        Assert.False(bt._chest!.Rare);
        bt._chest.OpenChest();
        Assert.True(bt._chest.Cikanlar[3]);
        Assert.Equal(0, GameSave.Store.LoadInt(BalikTut.BekleyenSandikKey));
        // Opening the chest later does not count the catch a second time.
        Assert.Equal(2, GameSave.Store.LoadInt("SimdiyeKadarTutulanBalik"));
    }

    [Fact]
    public void The_page_plays_its_sounds_on_the_fishing_channels_while_the_restaurant_keeps_quiet()
    {
        // Clips are registered inside the save callback, which relies on World.Current being set
        // before the save is prepared.
        using var run = new GameRun(prepare: Gear(5000, 5000, _ =>
        {
            foreach (var path in SoundManager.ClipPaths)
                Engine.Scenes.World.Current.Clips.Add(new Engine.Audio.AudioClip(path, new float[500], 1000));
        }));
        run.UntilIslandReady();
        var device = (Engine.Audio.SilentAudioDevice)run.World.Audio;
        var bt = Open(run);
        var sound = SoundManager.instance!;
        Assert.True(sound.AmbianceSource.IsPlaying);
        Assert.Equal("Music/balikback", sound.AmbianceSource.Clip!.Name);
        // Remembers where the history stands so that sounds from start-up and from opening the
        // page are left out below.
        var from = device.History.Count;
        run.TapUi(bt._allbtns[1]!);
        run.Host.RunSeconds(2.5f);
        run.TapUi(bt._dropBtn!);
        // Whether the question appears depends on the find. If it does, it is answered first and
        // drop is pressed again, so both ways end with the find gone.
        if (bt._dahaiyibiritemsorusu!.ActiveSelf) run.TapUi(bt._questionButton!.Object.Parent!.Get<Engine.UI.UiButton>()!);
        if (bt.isLooting) run.TapUi(bt._dropBtn!);
        run.TapUi(bt._allbtns[2]!);
        run.TapUi(bt._startBtn!);
        Assert.True(run.Host.RunUntil(() => !bt.isSavasClicked, 15));
        var fishing = device.History.Skip(from).Where(p => p.Source == "AmbianceSourceEfx").Select(p => p.Clip).ToList();
        // The order is fixed only for the loot and the start of the fight; later sounds are
        // checked for presence alone, as their number depends on the fight.
        Assert.Equal(["Music/anchor", "Music/finded", "Music/bass"], fishing.Take(3));
        Assert.Contains("Music/oltaat", fishing);
        Assert.Contains("Music/bensaldir", fishing);
        Assert.Contains("Music/catch", fishing);
        // every sound of the page went to its own channels
        Assert.DoesNotContain(device.History.Skip(from), p => p.Source is "efxSource" or "CashSource" && p.Volume > 0);
        bt.ClosePage(true);
        Assert.False(sound.AmbianceSource.IsPlaying);
    }
}
