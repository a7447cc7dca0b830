/*
 * Drives the crystal shop in a running game and compares what a press changes in memory, on the
 * pages and in the save file. Ready starts a game from a prepared or an existing save, Open enters
 * the shop by its HUD button, and ButtonOf turns a theory's item name into the button to press.
 * State and Disk return the same six values in the same order, one from the live statics and one
 * from the file. The free chest tests move the run's manual clock, because the refill window is
 * measured against it.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Shop;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Shop;

/// <summary>The crystal shop: what each offer costs and gives, the free chests and their window, presses and restarts.</summary>
public class ShopTests
{
    /// <summary>
    /// Starts a game and runs it until the island is ready. With a dir the game continues the save
    /// found there and more is ignored, so preparation works only for a new save. Pass keep when a
    /// later run has to read the same directory.
    /// </summary>
    private static GameRun Ready(Action<SaveStore>? more = null, string? dir = null, DateTime? start = null, bool keep = false)
    {
        var run = dir == null
            ? new GameRun(prepare: GameRun.Save(s => more?.Invoke(s)), start: start, keepSave: keep)
            : new GameRun(saveDir: dir, start: start, keepSave: keep);
        run.UntilIslandReady();
        return run;
    }

    /// <summary>
    /// Needs a free HUD, since it taps the real button. The shop must also claim the screen through
    /// PageAcildi.
    /// </summary>
    private static ShopUi Open(GameRun run)
    {
        run.TapUi(run.World.Find(ShopPage.ButtonName)!.Get<UiButton>()!);
        Assert.True(run.Pages.Shop!.ActiveSelf, "the HUD's shop button opens the shop");
        Assert.True(GameManager.PageAcildi);
        return ShopUi.Instance!;
    }

    /// <summary>
    /// Any name not listed falls through to the second anchor button; the theories rely on this for
    /// "anchor100", and a misspelt item would land there too.
    /// </summary>
    private static UiButton ButtonOf(ShopUi shop, string item) => item switch
    {
        "normal" => shop._normalBtn!,
        "golden" => shop._goldenBtn!,
        "cookie" => shop._cookieBtn!,
        "hours" => shop._hoursBtn!,
        "anchor10" => shop._anchorBtns[0],
        _ => shop._anchorBtns[1],
    };

    /// <summary>
    /// A value tuple is a snapshot: later purchases don't alter it, and two of them compare field
    /// by field in one assertion.
    /// </summary>
    private static (int Crystal, int Normal, int Golden, int Anchors, double Para, float Cookie) State() =>
        (GameManager.Crystal, GameManager.Chest_Normal, GameManager.Chest_Golden, GameManager.BalikciLootHakki, GameManager.Para, GameManager.CookieKazanc);

    /// <summary>
    /// Opens a second store on the run's directory, so it sees what was written to the file and not
    /// what the game's own store still holds in memory.
    /// </summary>
    private static (int Crystal, int Normal, int Golden, int Anchors, double Para, float Cookie) Disk(GameRun run)
    {
        var d = new SaveStore(run.Dir);
        return (d.LoadInt("CRYSTAL"), d.LoadInt("ChestNormal"), d.LoadInt("ChestGolden"), d.LoadInt("BalikciLootHakki"), d.LoadDouble("Para"), d.LoadFloat("CookieKazanc"));
    }

    [Theory]
    // item, its price, normal and golden chests, anchors and cookie factor it gives (money: the hours pack)
    [InlineData("normal", 50, 1, 0, 0, 1f)]
    [InlineData("golden", 100, 0, 1, 0, 1f)]
    [InlineData("cookie", 30, 0, 0, 0, 5f)]
    [InlineData("anchor10", 20, 0, 0, 10, 1f)]
    [InlineData("anchor100", 180, 0, 0, 100, 1f)]
    [InlineData("hours", 30, 0, 0, 0, 1f)]
    public void Each_offer_takes_its_price_and_gives_its_goods_in_one_save(string item, int price, int normal, int golden, int anchors, float cookie)
    {
        using var run = Ready(s =>
        {
            // The 7 extra crystals must be what remains, which shows that exactly the price was
            // taken.
            s.SaveInt("CRYSTAL", price + 7);
            // With free chests left, the normal chest would be given for nothing and its price
            // never tested.
            s.SaveInt("normalchestreklamhakki", 0);
            GameRun.BoughtStand(s, 0, level: 5);
            s.SaveInt("BulundugumBolum", 1);
        });
        var shop = Open(run);
        var before = State();
        var income = GameManager.toplamsaniyelikkazanc;
        Assert.True(income > 0, "a bought stand earns");

        run.TapUi(ButtonOf(shop, item));

        var now = State();
        Assert.Equal(7, now.Crystal);
        Assert.Equal((before.Normal + normal, before.Golden + golden, before.Anchors + anchors, cookie), (now.Normal, now.Golden, now.Anchors, now.Cookie));
        // three hours of income and 600 an island, worked out as the page opened
        var money = item == "hours" ? income * 3 * 3600 + 600 : 0;
        Assert.Equal(before.Para + money, now.Para, 6);
        Assert.False(run.Pages.KaynakYok!.ActiveSelf);
        // the spending and the goods reached the file together
        run.Host.Frame();
        var disk = Disk(run);
        Assert.Equal((now.Crystal, now.Normal, now.Golden, now.Anchors, now.Cookie), (disk.Crystal, disk.Normal, disk.Golden, disk.Anchors, disk.Cookie));
        Assert.Equal(now.Para, disk.Para, 6);
    }

    /// <summary>
    /// Each count is one crystal below the offer's price, the closest case that must still be
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("normal", 49)]
    [InlineData("golden", 99)]
    [InlineData("cookie", 29)]
    [InlineData("anchor10", 19)]
    [InlineData("anchor100", 179)]
    [InlineData("hours", 29)]
    public void With_too_few_crystals_nothing_is_bought_and_the_missing_crystals_page_offers_the_shop(string item, int crystals)
    {
        using var run = Ready(s =>
        {
            s.SaveInt("CRYSTAL", crystals);
            // Without this the normal chest would be free and the press would succeed at 49
            // crystals.
            s.SaveInt("normalchestreklamhakki", 0);
        });
        var shop = Open(run);
        var before = State();

        run.TapUi(ButtonOf(shop, item));

        Assert.Equal(before, State());
        var nav = run.Pages;
        Assert.True(nav.KaynakYok!.ActiveSelf);
        Assert.True(nav.kaynakpage, "opened over the shop");
        Assert.Equal(GameText.Get("kaynakyokbtn"), nav._kaynakbtnustu!.Text);
        // its button goes back to the shop, which keeps the screen
        run.TapUi(nav._kaynakbtn!);
        Assert.False(nav.KaynakYok.ActiveSelf);
        Assert.True(nav.Shop!.ActiveSelf);
        Assert.True(GameManager.PageAcildi);
    }

    /// <summary>
    /// The crystals cover two purchases, for example 110 for two chests at 50. A second press in
    /// the same frame is therefore refused for being in that frame and not for lack of crystals.
    /// The cookie is left out because a running one blocks the next purchase anyway.
    /// </summary>
    [Theory]
    [InlineData("normal", 110)]
    [InlineData("golden", 250)]
    [InlineData("anchor10", 50)]
    [InlineData("anchor100", 400)]
    [InlineData("hours", 70)]
    [InlineData("free", 0)]
    public void Two_presses_in_one_frame_buy_once_and_the_next_frame_may_buy_again(string item, int crystals)
    {
        using var run = Ready(s =>
        {
            s.SaveInt("CRYSTAL", crystals);
            if (item != "free") s.SaveInt("normalchestreklamhakki", 0);
        });
        var shop = Open(run);
        var button = ButtonOf(shop, item == "free" ? "normal" : item);
        var before = State();

        // Both clicks go straight to the button with no frame run between them, which is the
        // double press under test.
        button.Click();
        button.Click();
        var once = State();
        run.Host.Frame();
        button.Click();
        var twice = State();

        Assert.NotEqual(before, once);
        if (item == "free")
        {
            // Of the three free chests two are used: one by the first pair of presses and one
            // after the frame, so 1 is left. Starting with 0 crystals proves that nothing was
            // paid.
            Assert.Equal((before.Normal + 1, before.Normal + 2), (once.Normal, twice.Normal));
            Assert.Equal(1, ShopUi.normalchestreklamhakki);
            Assert.Equal(0, GameManager.Crystal);
            return;
        }
        // The price is taken from the first drop: 110 to 60 gives 50, and the second purchase must
        // end at 110 - 2 * 50 = 10.
        var price = before.Crystal - once.Crystal;
        Assert.True(price > 0);
        Assert.Equal(before.Crystal - 2 * price, twice.Crystal);
        // Goods must double along with the price. For the hours pack these three differences are
        // all 0, so there only the crystals show the second purchase.
        Assert.Equal((once.Normal - before.Normal) * 2, twice.Normal - before.Normal);
        Assert.Equal((once.Golden - before.Golden) * 2, twice.Golden - before.Golden);
        Assert.Equal((once.Anchors - before.Anchors) * 2, twice.Anchors - before.Anchors);
    }

    [Fact]
    public void A_cookie_bought_while_one_runs_takes_nothing_but_too_few_crystals_still_open_the_missing_crystals_page()
    {
        using var run = Ready(s => s.SaveInt("CRYSTAL", 70));
        var shop = Open(run);
        run.TapUi(shop._cookieBtn!);
        Assert.Equal((40, 5f), (GameManager.Crystal, GameManager.CookieKazanc));
        // Runs for more than a second so that the timer text has been refreshed; it then reads
        // four minutes and some seconds.
        run.Host.RunSeconds(1.2f);
        Assert.True(shop._Cokietimershow!.Object.Parent!.ActiveSelf, "the shop shows the running cookie");
        Assert.StartsWith("<sprite=2>04:", shop._Cokietimershow.Text);

        // The 40 crystals left would pay for another cookie at 30, so only the running one can be
        // the reason that nothing is taken.
        run.TapUi(shop._cookieBtn!);
        Assert.Equal(40, GameManager.Crystal);
        Assert.False(run.Pages.KaynakYok!.ActiveSelf);

        // One below the price while the cookie still runs: the missing crystals page has to come
        // up before the running cookie ends the press silently.
        GameManager.Crystal = 29;
        run.TapUi(shop._cookieBtn!);
        Assert.True(run.Pages.KaynakYok.ActiveSelf);
        Assert.Equal(29, GameManager.Crystal);
    }

    [Fact]
    public void Three_free_chests_leave_none_then_the_chest_costs_50_until_the_window_is_over()
    {
        using var run = Ready(s => s.SaveInt("CRYSTAL", 60));
        var nav = run.Pages;
        var bubble = nav._canvasjobs!._balonChestinapp!;
        Assert.True(bubble.ActiveSelf, "the HUD says free chests are waiting");
        Assert.Equal(ShopPage.ButtonName, bubble.Parent!.Name);
        var shop = Open(run);
        Assert.Equal("<sprite=3>3/3", shop._normalChestfiyat!.Text);

        for (var k = 0; k < 3; k++) run.TapUi(shop._normalBtn!);

        // Three chests came, the rights went from 3 to 0, and the 60 crystals are untouched.
        Assert.Equal((3, 0, 60), (GameManager.Chest_Normal, ShopUi.normalchestreklamhakki, GameManager.Crystal));
        run.Host.RunSeconds(1.1f);
        Assert.Equal("<sprite=1>50", shop._normalChestfiyat.Text);
        // Matches 29:50 to 29:59, so the half hour has only just begun.
        Assert.Contains("29:5", shop._freeNote!.Text);
        run.TapUi(shop._normalBtn!);
        Assert.Equal((4, 10), (GameManager.Chest_Normal, GameManager.Crystal));

        shop.Close();
        run.Host.RunSeconds(0.5f);
        Assert.False(bubble.ActiveSelf);
        // half an hour after the last free chest they are back, page open or not, and the bubble says so
        run.Host.Clock.Advance(TimeSpan.FromMinutes(30));
        run.Host.RunSeconds(2f);
        Assert.Equal(3, ShopUi.normalchestreklamhakki);
        Assert.True(bubble.ActiveSelf);
        // Read from the file, since a refill kept only in memory would be lost on a restart.
        Assert.Equal(3, new SaveStore(run.Dir).LoadInt("normalchestreklamhakki"));
    }

    /// <summary>
    /// Ten minutes into a window of 30 leaves just under 20, hence "19:". After 31 minutes the
    /// window is over, the three chests are back and the note isn't checked.
    /// </summary>
    [Theory]
    // minutes until the restart, free chests then, what the note says
    [InlineData(10, 0, "19:")]
    [InlineData(31, 3, null)]
    public void The_refill_window_goes_on_across_a_restart(int minutes, int rights, string? left)
    {
        string dir;
        DateTime taken;
        // The first game has to be shut down and disposed before the second opens the same
        // directory; keep stops the disposal from removing the save.
        using (var first = Ready(keep: true))
        {
            dir = first.Dir;
            var shop = Open(first);
            for (var k = 0; k < 3; k++) first.TapUi(shop._normalBtn!);
            // Taken after the third chest, as the window counts from the last free one.
            taken = first.Host.Clock.UtcNow;
            Assert.Equal(0, ShopUi.normalchestreklamhakki);
            GameBootstrap.Shutdown();
        }
        using var second = Ready(dir: dir, start: taken.AddMinutes(minutes));
        // The second run is the last to use the directory, so it is no longer kept.
        second.KeepSave = false;
        var again = Open(second);
        Assert.Equal(3, GameManager.Chest_Normal);
        Assert.Equal(rights, ShopUi.normalchestreklamhakki);
        if (left != null) Assert.Contains(left, again._freeNote!.Text);
    }

    [Theory]
    // what "ChestTimer" holds against the clock: a time ahead of it (the clock went back), a text that is no date
    [InlineData("ahead")]
    [InlineData("garbage")]
    public void A_clock_that_went_back_restarts_the_window_now_and_an_unreadable_date_counts_as_over(string kind)
    {
        using var run = Ready(s =>
        {
            s.SaveInt("normalchestreklamhakki", 0);
            // Three days ahead: if the saved time were believed, the player would wait those days
            // and the half hour on top.
            if (kind == "ahead") s.SaveDate("ChestTimer", GameRun.Start.AddDays(3));
            else s.SaveString("ChestTimer", "not a date at all");
        });
        var shop = Open(run);
        run.Host.RunSeconds(1.1f);
        if (kind == "garbage")
        {
            Assert.Equal(3, ShopUi.normalchestreklamhakki);
            return;
        }
        // the window starts again at now: never more than half an hour to wait
        Assert.Equal(0, ShopUi.normalchestreklamhakki);
        var saved = new SaveStore(run.Dir).LoadDate("ChestTimer", default);
        // The saved time must have been replaced by one within this run, so the restart of the
        // window is kept in the file as well.
        Assert.InRange(saved, GameRun.Start, run.Host.Clock.UtcNow);
        Assert.InRange(ShopUi.RefillLeft(run.Host.Clock.UtcNow), TimeSpan.FromMinutes(29), TimeSpan.FromMinutes(30));
        Assert.Contains("29:", shop._freeNote!.Text);
    }

    [Fact]
    public void The_three_hour_pack_bought_the_moment_the_page_opens_pays_the_amount_it_shows()
    {
        using var run = Ready(s =>
        {
            s.SaveInt("CRYSTAL", 30);
            GameRun.BoughtStand(s, 0, level: 12);
        });
        // the save tick has not yet worked out the income
        GameManager.toplamsaniyelikkazanc = 0;
        var nav = run.Pages;
        // Opens the page directly, with no frame run in between by the test, so the zeroed income
        // is still in place when the shop works out its amount.
        nav.PageAc_Purchase();
        var shop = ShopUi.Instance!;
        var shown = shop.saatlikkazanc;
        // With an income of 0 only the flat island part would be left. More than 10800 needs over
        // three hours at 1 a second, so the stand's income was worked out afresh.
        Assert.True(shown > 3 * 3600, "the pack counts the income as it is");
        Assert.Equal("<sprite=0>" + ShortScaleString.parseDouble(shown, 1, 1000000), shop._saatkazancpara!.Text);
        var money = GameManager.Para;

        shop.BuyHoursPack();

        // The purchase has to pay the amount read from the page earlier, not one calculated anew.
        Assert.Equal(money + shown, GameManager.Para, 6);
        Assert.Equal(0, GameManager.Crystal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_shop_gives_the_screen_back_to_what_lay_under_it(bool overAPage)
    {
        using var run = Ready();
        var nav = run.Pages;
        // In the second case the upgrade page lies at the bottom, with the missing crystals page
        // and then the shop opened over it.
        if (overAPage) nav.PageAc_Upgrade();
        nav.KaynakAc();
        run.TapUi(nav._kaynakbtn!);
        Assert.True(nav.Shop!.ActiveSelf);

        run.TapUi(nav.Shop.FindChild("card/close")!.Get<UiButton>()!);

        Assert.False(nav.Shop.ActiveSelf);
        // PageAcildi may be cleared only when no page remains: closing the shop over the upgrade
        // page must leave it true, or the game would treat the covered screen as free.
        Assert.Equal(overAPage, GameManager.PageAcildi);
        Assert.Equal(overAPage, nav.UpgradeGeneral!.ActiveSelf);
    }
}
