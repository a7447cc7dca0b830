/*
 * Checks the upgrade list at two depths: in a full GameRun, where rows are bought by clicks and
 * taps and the effects are read from GameManager, the stands and the save, and on a bare fixture
 * that only turns operations into rows. Most tests seed a save with Island, wait until the island
 * is ready, then call OpenList, which prices and lays out the rows. Values that the list reads
 * while setting up have to be changed between those last two steps. Expected row counts and
 * positions come from island 1's template, so the tests follow that list when it changes.
 */
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Tests.Support;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Tests.Progression;

/// <summary>The island's upgrade-all list: prices, bought rows, the quick offer and what each row does.</summary>
public class UpgradeListTests
{
    /// <summary>
    /// Distance from one row to the next in the list. A row that has left the list takes up no
    /// height, so the content height is this times the rows still in it.
    /// </summary>
    private const float RowHeight = 185.4f;

    // island 1's rows, in list order
    // island 1's list as authored: how many rows, and where the first row of each kind sits
    private static readonly int Island1Rows = IslandTemplates.Load("Bolumler/Bolum1")!.LevelManager.fadeOperations.Count;

    /// <summary>How many of the given rows of island 1's list are of a kind.</summary>
    private static int Count(Upgrades kind, params int[] rows) =>
        rows.Count(i => IslandTemplates.Load("Bolumler/Bolum1")!.LevelManager.fadeOperations[i].upgrade == kind);

    /// <summary>
    /// Finds the list index of the first operation of a kind, or -1 if there is none. The strength
    /// is numbered from 1 and stands from 0, so stand 0 matches strength 1; a negative stand means
    /// that the strength is not compared.
    /// </summary>
    private static int FirstRow(Upgrades kind, int stand = -1) =>
        IslandTemplates.Load("Bolumler/Bolum1")!.LevelManager.fadeOperations.FindIndex(o => o.upgrade == kind && (stand < 0 || (int)o.etki - 1 == stand));

    /// <summary>Opens the upgrade page and waits for the list to set itself up.</summary>
    private static UpgradeAllParent OpenList(GameRun run)
    {
        run.Pages.PageAc_Upgrade();
        var list = run.UpgradeList;
        // The list sets itself up over some frames, so its rows must not be read before the flag
        // is set. The extra frame after it lets the page update once with the finished list.
        Assert.True(run.Host.RunUntil(() => list.started, 3), "the list never finished its set-up");
        run.Host.Frame();
        return list;
    }

    /// <summary>
    /// Starts a run from a seeded save. With a directory given nothing is seeded and the other
    /// arguments have no effect: the run takes up the save found there. The extra action runs last,
    /// so it can overwrite the values set before it.
    /// </summary>
    private static GameRun Island(int island = 1, double money = 0, int crystals = 0, Action<Engine.Save.SaveStore>? more = null, string? dir = null) =>
        new(prepare: dir != null ? null : GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", island);
            s.SaveDouble("Para", money);
            s.SaveInt("CRYSTAL", crystals);
            more?.Invoke(s);
        }), saveDir: dir);

    /// <summary>
    /// The expected price is stage * (start + start * growth^row). Row 0 therefore costs twice the
    /// start price (100 + 100 * 1 = 200), and with a growth below 1 later rows sink towards the
    /// start price: row 2 gives 100 + 100 * 0.0175 * 0.0175 = 100.030625. Stage 3 at row 1 gives 3
    /// * 101.75 = 305.25.
    /// </summary>
    public static TheoryData<double, float, int, int, double> PriceCases => new()
    {
        { 100, 0.0175f, 1, 0, 200 },
        { 100, 0.0175f, 1, 1, 101.75 },
        { 100, 0.0175f, 1, 2, 100.030625 },
        { 100, 0.0175f, 2, 0, 400 },
        { 100, 0.0175f, 3, 1, 305.25 },
        { 30, 1.42f, 1, 3, 30 + 30 * 1.42 * 1.42 * 1.42 },
    };

    [Theory]
    [MemberData(nameof(PriceCases))]
    public void Row_prices_follow_the_islands_start_price_growth_and_multiplier(double start, float growth, int stage, int row, double expected)
    {
        using var run = Island();
        run.UntilIslandReady();
        // the list prices its rows when it first shows, from the island's values of that moment
        GameManager.startPriceGenelUpgrade = start;
        // These are set after the island is ready, as getting ready could overwrite them, and
        // before the page opens, as the prices are worked out then.
        GameManager.upgradeFloatDegeri = growth;
        GameManager.StageKac = stage;

        var list = OpenList(run);

        Assert.Equal(Island1Rows, list.Rows.Count);
        // Three decimals are compared because the growth is a float and the expected value a
        // double.
        Assert.Equal(expected, list.Rows[row].fiyat, 3);
        Assert.Equal(row, list.Rows[row].mynum);
        Assert.Equal("<sprite=0>" + ShortScaleString.parseDouble(list.Rows[row].fiyat, 1, 1000000), list.Rows[row]._price!.Text);
        // the HUD's hint threshold is the first row's price
        Assert.Equal(list.Rows[0].fiyat, CanvasJobs.ilkfiyatyeterli);
    }

    [Fact]
    public void Rows_bought_before_a_restart_stay_hidden_and_the_list_counts_only_the_rest()
    {
        string dir;
        using (var first = Island(money: 1e6))
        {
            first.UntilIslandReady();
            var list = OpenList(first);
            // Rows 0 and 3 are bought with a gap between them, so the restart has to restore each
            // row by its own mark; a count of 2 alone would hide rows 0 and 1.
            list.Rows[0]._btn!.Click();
            first.Host.RunSeconds(0.3f);
            list.Rows[3]._btn!.Click();
            first.Host.RunSeconds(0.3f);
            Assert.Equal(2, UpgradeAllParent.sira);
            // Must be set before the run is disposed, as the next run reads the same directory.
            first.KeepSave = true;
            dir = first.Dir;
        }

        using var run = Island(dir: dir);
        run.UntilIslandReady();
        // The count is already back before the page is opened, so it does not depend on the list's
        // set-up.
        Assert.Equal(2, UpgradeAllParent.sira);
        var again = OpenList(run);

        Assert.Equal(new[] { 0, 3 }, again.Rows.Where(r => !r.Object.ActiveSelf).Select(r => r.mynum));
        Assert.True(again.Rows[0].alindi && again.Rows[3].alindi);
        Assert.Equal((Island1Rows - 2) * RowHeight, again._view!.ContentHeight, 3);
        Assert.Equal(again.Rows[1].fiyat, CanvasJobs.ilkfiyatyeterli);
        Assert.Same(again.Rows[1], again.hizligelistirilen);
        // the unbought rows stack from the top of the list
        Assert.Equal(0, again.Rows[1].Offset.Y, 3);
        Assert.Equal(RowHeight, again.Rows[2].Offset.Y, 3);
        // Row 3 is gone, so row 4 is the third row left, after rows 1 and 2, and sits two heights
        // down.
        Assert.Equal(2 * RowHeight, again.Rows[4].Offset.Y, 3);
        // and what the two rows added is still there
        Assert.Equal(1 + Count(Upgrades.Musteri, 0, 3), GameManager.MusteriSayisi);
    }

    [Fact]
    public void With_every_row_bought_the_threshold_is_infinite_and_the_quick_offer_stays_hidden()
    {
        using var run = Island(more: s =>
        {
            // A purchase leaves two traces in the save, a mark per row and the total count, and
            // both are seeded so that they agree.
            for (var i = 0; i < Island1Rows; i++) s.SaveInt("UpgTekliAlinmis" + i, 1);
            s.SaveInt("UpgradeAllSiraKacta", Island1Rows);
        });
        run.UntilIslandReady();
        // an island that offers the quick offer, with no money at all
        GameManager.BulunduguBolum = 3;

        var list = OpenList(run);
        run.Host.RunSeconds(1f);

        // With an infinite threshold no amount of money reaches it, so the HUD has nothing to
        // announce.
        Assert.True(double.IsPositiveInfinity(CanvasJobs.ilkfiyatyeterli));
        Assert.False(list._quickOffer!.ActiveSelf);
        Assert.All(list.Rows, r => Assert.False(r.Object.ActiveSelf));
        Assert.Equal(0, list._view!.ContentHeight);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_quick_offer_never_shows_on_islands_1_and_2(int island)
    {
        // No money and 500 crystals would otherwise suit the offer, so its absence can be put down
        // to the island number.
        using var run = Island(island: island, money: 0, crystals: 500);
        run.UntilIslandReady();
        var list = OpenList(run);
        Assert.NotNull(list.hizligelistirilen);
        Assert.True(CanvasJobs.ilkfiyatyeterli > GameManager.Para);

        // The offer is looked at after each of 60 frames, so a short flash would be caught as
        // well.
        for (var i = 0; i < 60; i++)
        {
            run.Host.Frame();
            Assert.False(list._quickOffer!.ActiveSelf);
        }
    }

    /// <summary>
    /// The price text sits directly inside the button, so the button is found as its parent.
    /// </summary>
    private static UiButton QuickBuy(UpgradeAllParent list) => list._quickPrice!.Object.Parent!.Get<UiButton>()!;

    [Fact]
    public void The_quick_offer_sells_the_first_row_for_1_then_9_then_17_crystals()
    {
        // The three purchases cost 1 + 9 + 17 = 27 of the 30 crystals and leave 3, too few for the
        // fourth.
        using var run = Island(money: 0, crystals: 30);
        run.UntilIslandReady();
        GameManager.BulunduguBolum = 3;
        var list = OpenList(run);
        Assert.True(list._quickOffer!.ActiveSelf, "with too little money the offer shows from island 3");
        var crystals = 30;

        var bought = new List<int>();
        // The price grows by 8 with each purchase: 1 + 8 * count, which makes the fourth offer 25.
        foreach (var price in new[] { 1, 9, 17 })
        {
            Assert.Equal("<size=72><sprite=1></size>" + price, list._quickPrice!.Text);
            // Taken before the tap, because the offer moves on to the next unbought row once this
            // one is sold.
            var target = list.hizligelistirilen!;
            run.TapUi(QuickBuy(list), settle: 0.4f);
            crystals -= price;
            Assert.Equal(crystals, GameManager.Crystal);
            // The store is read right after the tap, so the spent crystals must be saved with the
            // purchase and not at some later write.
            Assert.Equal(crystals, GameSave.Store.LoadInt("CRYSTAL"));
            Assert.True(target.alindi);
            bought.Add(target.mynum);
        }

        Assert.Equal(new[] { 0, 1, 2 }, bought);
        Assert.Equal(0, GameManager.Para);
        Assert.Equal(3, GameSave.Store.LoadInt("crystalhizligelistirmesayisi"));
        // the rows' effects came with them
        Assert.Equal(1 + Count(Upgrades.Musteri, 0, 1, 2), GameManager.MusteriSayisi);
        Assert.Equal(1 + Count(Upgrades.Calisan, 0, 1, 2), GameManager.CalisanManagerSayisi);
        // Checked only if one of the three rows is an income row, since the template decides which
        // kinds come first.
        if (Count(Upgrades.Eklenti_KAZANC, 0, 1, 2) > 0) Assert.Equal(2, run.Stand(0).KazancArtislari[0]);

        // 25 crystals are more than the 3 left: the missing-crystals page opens and nothing is bought
        Assert.Equal("<size=72><sprite=1></size>25", list._quickPrice!.Text);
        var next = list.hizligelistirilen!;
        run.TapUi(QuickBuy(list));
        Assert.True(run.Pages.KaynakYok!.ActiveSelf);
        Assert.Equal(3, GameManager.Crystal);
        Assert.False(next.alindi);
    }

    [Fact]
    public void The_quick_offers_count_carries_over_a_restart_of_the_island()
    {
        // Two earlier purchases make the next price 1 + 8 * 2 = 17, so the price follows the saved
        // count and not the rows bought in this run.
        using var run = Island(money: 0, crystals: 100, more: s => s.SaveInt("crystalhizligelistirmesayisi", 2));
        run.UntilIslandReady();
        GameManager.BulunduguBolum = 3;
        var list = OpenList(run);

        Assert.Equal("<size=72><sprite=1></size>17", list._quickPrice!.Text);
    }

    [Fact]
    public void The_quick_offer_hides_once_the_money_covers_the_first_row()
    {
        using var run = Island(money: 0, crystals: 0);
        run.UntilIslandReady();
        GameManager.BulunduguBolum = 3;
        var list = OpenList(run);
        Assert.True(list._quickOffer!.ActiveSelf);

        // Money equal to the price is enough; the offer does not wait for more than that.
        GameManager.Para = list.Rows[0].fiyat;
        run.Host.Frame();

        Assert.False(list._quickOffer.ActiveSelf);
    }

    [Theory]
    [InlineData(Upgrades.Musteri, Etkisi.N_7, 5)]
    [InlineData(Upgrades.Musteri, Etkisi.N_10, 5)]
    [InlineData(Upgrades.Musteri, Etkisi.N_5, 5)]
    [InlineData(Upgrades.Musteri, Etkisi.N_3, 3)]
    [InlineData(Upgrades.Musteri, Etkisi.N_1, 1)]
    [InlineData(Upgrades.Calisan, Etkisi.N_7, 5)]
    [InlineData(Upgrades.Calisan, Etkisi.N_2, 2)]
    [InlineData(Upgrades.Calisan, Etkisi.N_1, 1)]
    public void Customer_and_employee_rows_add_their_strength_limited_to_1_to_5(Upgrades kind, Etkisi strength, int added)
    {
        // No GameRun sets up the game here, so statics left by an earlier test have to be cleared
        // by hand.
        GameBootstrap.ResetStatics();
        var (list, rows) = FixtureList(new Operasyonlar { upgrade = kind, etki = strength });
        var row = rows[0];

        Assert.Equal(kind == Upgrades.Musteri, row.Musteri);
        Assert.Equal(kind == Upgrades.Calisan, row.Calisan);
        // The strength is the number added, capped at 5: strength 7 adds 5, strength 3 adds 3. The
        // title must show the capped number too.
        Assert.Equal(added, kind == Upgrades.Musteri ? row.Musterisayi : row.Calisansayi);
        Assert.EndsWith(" +" + added, row.Texts().Title);
        _ = list;
    }

    [Theory]
    [InlineData(Upgrades.Eklenti_KAZANC, Etkisi.N_1, KazancX.K_2, 0)]
    [InlineData(Upgrades.Eklenti_KAZANC, Etkisi.N_3, KazancX.K_75, 2)]
    [InlineData(Upgrades.Eklenti_COOLDOWN, Etkisi.N_1, KazancX.K_2, 0)]
    [InlineData(Upgrades.Eklenti_COOLDOWN, Etkisi.N_4, KazancX.K_2, 3)]
    public void Stand_rows_act_on_the_stand_numbered_one_below_their_strength(Upgrades kind, Etkisi strength, KazancX factor, int stand)
    {
        GameBootstrap.ResetStatics();
        var (_, rows) = FixtureList(new Operasyonlar { upgrade = kind, etki = strength, kazanc = factor });
        var row = rows[0];

        Assert.Equal(kind == Upgrades.Eklenti_KAZANC, row.Eklenti_KAZANC);
        Assert.Equal(kind == Upgrades.Eklenti_COOLDOWN, row.Eklenti_COOLDOWN);
        // Strength 1 means stand 0 and strength 4 means stand 3; for these kinds the strength
        // names the stand and not an amount.
        Assert.Equal(stand, row.EgerEklentiyseNumarasi);
        // The multiplier is the numeric value of the factor. It is checked for income rows alone,
        // as the cooldown cases carry a factor that the test does not look at.
        if (kind == Upgrades.Eklenti_KAZANC) Assert.Equal((int)factor, row.EklentiKazancArtisi);
    }

    [Fact]
    public void The_list_makes_one_row_per_operation_and_configures_each_afresh()
    {
        GameBootstrap.ResetStatics();
        var (list, rows) = FixtureList(
            new Operasyonlar { upgrade = Upgrades.GenelKazanc },
            new Operasyonlar { upgrade = Upgrades.Musteri, etki = Etkisi.N_2 },
            new Operasyonlar { upgrade = Upgrades.CalisanKosuHizi });

        Assert.Equal(3, rows.Count);
        Assert.Equal(3, list._content!.ChildCount);
        // Neighbouring rows are of different kinds, so a flag carried over from one row to another
        // would show here.
        Assert.True(rows[0].GenelKazanc && !rows[0].Musteri);
        Assert.True(rows[1].Musteri && rows[1].Musterisayi == 2);
        Assert.True(rows[2].CalisanKosuHizi && !rows[2].GenelKazanc);

        // the same list configured again for fewer operations drops the extra rows
        new LevelManager { fadeOperations = new[] { new Operasyonlar { upgrade = Upgrades.Calisan, etki = Etkisi.N_4 } } }.SpawnUi(list);
        // Read from the list again, because the rows returned earlier belong to the first
        // configuration. The remaining row was a general income row before, so that flag must have
        // been cleared.
        Assert.Single(list.Rows);
        Assert.Equal(1, list._content.ChildCount);
        Assert.True(list.Rows[0].Calisan && !list.Rows[0].GenelKazanc && list.Rows[0].Calisansayi == 4);
    }

    /// <summary>
    /// Builds a list without a game, save or island: a bare world, a page and a content object.
    /// SpawnUi creates and configures the rows within the call, so they can be read at once with no
    /// frame run.
    /// </summary>
    private static (UpgradeAllParent List, IReadOnlyList<UpgradeTekli> Rows) FixtureList(params Operasyonlar[] ops)
    {
        var world = new World();
        var page = world.Create("UpgradeGeneral");
        page.AddBehaviour(new UiElement()).Fill();
        var content = world.Create("content", page);
        content.AddBehaviour(new UiElement());
        var list = page.AddBehaviour(new UpgradeAllParent { _content = content });
        new LevelManager { fadeOperations = ops }.SpawnUi(list);
        return (list, list.Rows);
    }

    [Theory]
    [InlineData(Upgrades.Musteri, -1)]
    [InlineData(Upgrades.Calisan, -1)]
    [InlineData(Upgrades.Eklenti_KAZANC, 0)]
    [InlineData(Upgrades.Eklenti_COOLDOWN, 1)]
    [InlineData(Upgrades.CalisanKosuHizi, -1)]
    [InlineData(Upgrades.GenelKazanc, -1)]
    public void Buying_a_row_does_its_one_thing_pays_and_saves(Upgrades kind, int stand)
    {
        // The row is looked up in the template by kind, and for stand rows by stand, so the test
        // does not depend on the order of the list.
        var index = FirstRow(kind, stand);
        Assert.True(index >= 0, $"island 1 offers no {kind} row");
        using var run = Island(money: 1e6, more: s =>
        {
            // Stands 0 to 2 are owned, so the income and cooldown rows act on stands that are in
            // use.
            for (var n = 0; n < 3; n++) GameRun.BoughtStand(s, n);
        });
        run.UntilIslandReady();
        var list = OpenList(run);
        var row = list.Rows[index];
        var s = GameSave.Store;
        // The income of one sale is taken before the purchase, as the reference for the two kinds
        // that must double it.
        var sale0 = run.Stand(0).KazandirdigiPara(true);
        // The second order point and the second employee must be off beforehand, otherwise finding
        // them on later would not show that the row did it.
        Assert.False(GameManager.SiparisNoktalari[1].ActiveSelf);
        Assert.False(run.Dispatcher.Calisanlar!.GetChild(1).ActiveSelf);

        row._btn!.Click();

        Assert.Equal(1e6 - row.fiyat, GameManager.Para, 6);
        // Money, the row's mark and the count are read from the store straight after the click, so
        // they have to be saved as part of the purchase.
        Assert.Equal(GameManager.Para, s.LoadDouble("Para"));
        Assert.True(row.alindi);
        Assert.True(s.KeyExists("UpgTekliAlinmis" + index));
        Assert.Equal(1, UpgradeAllParent.sira);
        Assert.Equal(1, s.LoadInt("UpgradeAllSiraKacta"));
        // the bought row leaves the list a moment later
        run.Host.RunSeconds(UpgradeAllParent.BoughtRowLinger + 0.1f);
        Assert.False(row.Object.ActiveSelf);
        Assert.Equal((Island1Rows - 1) * RowHeight, list._view!.ContentHeight, 3);
        switch (kind)
        {
            case Upgrades.Musteri:
                Assert.Equal(2, GameManager.MusteriSayisi);
                Assert.Equal(2, s.LoadInt("MusteriSayisi"));
                Assert.True(GameManager.SiparisNoktalari[1].ActiveSelf, "a second order point opens");
                // One customer row opens one point, so the third stays closed.
                Assert.False(GameManager.SiparisNoktalari[2].ActiveSelf);
                break;
            case Upgrades.Calisan:
                Assert.Equal(2, GameManager.CalisanManagerSayisi);
                Assert.Equal(2, s.LoadInt("CalisanManagerSayisi"));
                Assert.True(run.Dispatcher.Calisanlar!.GetChild(1).ActiveSelf, "a second employee comes to work");
                run.Host.Frame();
                Assert.False(run.Employee(1).kurulu, "the new employee waits to be set up");
                break;
            case Upgrades.Eklenti_KAZANC:
                // Of the stand's ten income multipliers the first goes from 1 to 2 and the rest
                // stay at 1, which doubles the income of a sale.
                Assert.Equal(new[] { 2, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, run.Stand(0).KazancArtislari);
                Assert.Equal(run.Stand(0).KazancArtislari, s.LoadIntArray("KazancArtislari0"));
                Assert.Equal(2 * sale0, run.Stand(0).KazandirdigiPara(true), 6);
                break;
            case Upgrades.Eklenti_COOLDOWN:
                Assert.Equal(1, run.Stand(1).CooldownUpgradeSayisi);
                Assert.Equal(1, s.LoadInt("EklentiCooldown1"));
                // One cooldown upgrade gives a divisor of 2, and stand 1 is then expected to wait
                // 5 s.
                Assert.Equal(2, run.Stand(1).CooldownBolen);
                Assert.Equal(5f, run.Stand(1).Cooldown(false, 0), 5);
                break;
            case Upgrades.CalisanKosuHizi:
                Assert.Equal(0.35f, GameManager.CalisanKosuHizi, 5);
                Assert.Equal(0.35f, s.LoadFloat("CalisanKosuHizi"), 5);
                break;
            case Upgrades.GenelKazanc:
                // The general multiplier works on sales as well, so stand 0 earns twice as much
                // although none of its own multipliers changed.
                Assert.Equal(2, GameManager.GenelKazancX);
                Assert.Equal(2, s.LoadInt("GenelKazancX"));
                Assert.Equal(2 * sale0, run.Stand(0).KazandirdigiPara(true), 6);
                break;
        }

        // after the purchase effect the first unbought row is the new threshold
        var firstLeft = list.Rows.First(r => !r.alindi);
        Assert.Equal(firstLeft.fiyat, CanvasJobs.ilkfiyatyeterli);
    }

    [Fact]
    public void A_row_the_money_does_not_cover_cannot_be_bought()
    {
        using var run = Island(money: 0);
        run.UntilIslandReady();
        var list = OpenList(run);
        var row = list.Rows[0];
        // One hundredth short of the price, and a frame for the button to notice.
        GameManager.Para = row.fiyat - 0.01;
        run.Host.Frame();

        Assert.False(row._btn!.Interactable);
        // Called directly, past the disabled button, to show that the purchase itself refuses when
        // the money is too little.
        row.Upgrade();

        Assert.False(row.alindi);
        Assert.Equal(1, GameManager.MusteriSayisi);
        Assert.Equal(0, UpgradeAllParent.sira);
        Assert.Equal(row.fiyat - 0.01, GameManager.Para, 9);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bought_row_keeps_its_place_taking_no_taps_until_the_finger_leaves_it_or_a_moment_passes(bool leave)
    {
        using var run = Island(money: 1e9);
        run.UntilIslandReady();
        var list = OpenList(run);
        var rows = list.Rows;
        // The point is kept because the second tap has to land on the same spot. Had the list
        // closed up at once, row 1 would lie there and be bought by accident.
        var at = rows[0]._btn!.Rect.Center;

        // a double tap on the first row's button: the first tap buys it, the second lands on the same, bought row
        run.Host.Tap(at);
        Assert.True(rows[0].alindi);
        run.Host.Tap(at);
        run.Host.Frame();
        Assert.Equal(1, UpgradeAllParent.sira);
        Assert.False(rows[1].alindi);
        Assert.True(rows[0].Object.ActiveSelf);
        Assert.Equal(0, rows[0].Offset.Y, 3);
        Assert.Equal(RowHeight, rows[1].Offset.Y, 3);
        Assert.False(rows[0]._btn!.Interactable);
        Assert.True(rows[0]._boughtMark!.Object.ActiveSelf);
        // The bought row still takes up its height, so the other rows have not moved under the
        // finger.
        Assert.Equal(Island1Rows * RowHeight, list._view!.ContentHeight, 3);

        if (leave)
        {
            // the finger goes elsewhere (the pointer is over the page's title now): the list closes up at once
            run.World.Input.SetPointer(new System.Numerics.Vector2(540, 230), false);
            run.Host.Frame();
        }
        else run.Host.RunSeconds(UpgradeAllParent.BoughtRowLinger);

        Assert.False(rows[0].Object.ActiveSelf);
        // Both ways end alike: row 1 moves to the top and the list is one row shorter.
        Assert.Equal(0, rows[1].Offset.Y, 3);
        Assert.Equal((Island1Rows - 1) * RowHeight, list._view.ContentHeight, 3);
    }

    [Fact]
    public void A_finger_held_on_another_row_keeps_the_bought_row_in_place_so_its_tap_buys_that_row()
    {
        using var run = Island(money: 1e9);
        run.UntilIslandReady();
        var list = OpenList(run);
        var rows = list.Rows;
        // Buying row 0 starts its wait; the press on the third row begins before that time has run
        // out.
        run.Host.Tap(rows[0]._btn!.Rect.Center);
        var third = rows[2]._btn!.Rect.Center;

        // a slow press on the third row, longer than the bought row would otherwise wait
        run.World.Input.SetPointer(third, true);
        // Held for twice the linger time, the press must stop the list from closing up. Otherwise
        // the rows would shift by one height and the release would fall on row 3.
        run.Host.RunSeconds(UpgradeAllParent.BoughtRowLinger * 2);
        Assert.True(rows[0].Object.ActiveSelf);
        Assert.Equal(2 * RowHeight, rows[2].Offset.Y, 3);
        run.World.Input.SetPointer(third, false);
        run.Host.Frame();

        // The tap buys the row that was pressed, and its neighbours on both sides stay unbought.
        Assert.True(rows[2].alindi);
        Assert.False(rows[1].alindi);
        Assert.False(rows[3].alindi);
        Assert.Equal(2, UpgradeAllParent.sira);
        run.Host.RunSeconds(UpgradeAllParent.BoughtRowLinger + 0.1f);
        Assert.False(rows[0].Object.ActiveSelf);
        Assert.False(rows[2].Object.ActiveSelf);
        Assert.Equal(0, rows[1].Offset.Y, 3);
        // With rows 0 and 2 gone, row 1 is first and row 3 second, one height down.
        Assert.Equal(RowHeight, rows[3].Offset.Y, 3);
    }

    [Theory]
    [InlineData("en-US", "All done!")]
    [InlineData("tr-TR", "Hepsi tamam!")]
    [InlineData("de-DE", "Alles erledigt!")]
    public void The_finished_list_says_all_done_and_the_hint_stays_away(string device, string title)
    {
        // The device language selects the texts, so the title is checked in three languages.
        using var run = new GameRun(device: device, prepare: GameRun.Save(s =>
        {
            s.SaveDouble("Para", 1e12);
            // Everything but the last row is marked as bought, and the count is seeded to match,
            // so one purchase finishes the list.
            for (var i = 0; i < Island1Rows - 1; i++) s.SaveInt("UpgTekliAlinmis" + i, 1);
            s.SaveInt("UpgradeAllSiraKacta", Island1Rows - 1);
        }));
        run.UntilIslandReady();
        var hint = run.Pages._canvasjobs!._infofiyatupg!;
        // The hint has to be visible first, or its absence at the end would prove nothing.
        Assert.True(hint.ActiveSelf, "the last row is affordable");
        var list = OpenList(run);
        Assert.False(list._allDone!.ActiveSelf);

        var last = list.Rows[Island1Rows - 1];
        run.TapUi(last._btn!);
        Assert.True(last.alindi);
        Assert.False(list._allDone.ActiveSelf, "the bought row is still in place");
        // The message waits for the bought row to leave, so it appears after the linger time and
        // not with the purchase.
        run.Host.RunSeconds(UpgradeAllParent.BoughtRowLinger);

        Assert.True(list._allDone.ActiveSelf);
        Assert.Equal(title, list._allDoneTitle!.Text);
        Assert.False(string.IsNullOrWhiteSpace(list._allDoneText!.Text));
        // Seeing the key itself as the text would mean that the translation was not found.
        Assert.NotEqual("upgradealldonetext", list._allDoneText.Text);
        Assert.True(double.IsPositiveInfinity(CanvasJobs.ilkfiyatyeterli));

        list.Close();
        run.Host.RunSeconds(0.5f);
        // More money is what would normally bring the hint up, so doubling it shows that the
        // infinite threshold keeps the hint away.
        GameManager.Para *= 2;
        run.Host.Frame();
        Assert.False(hint.ActiveSelf, "nothing is left to buy");
    }
}
