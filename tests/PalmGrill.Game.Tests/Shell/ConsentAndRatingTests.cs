/*
 * Runs whole games on prepared saves to check when the rating page and the consent dialog appear,
 * what each answer stores and which links are opened. A fake link opener is put on the platform
 * right after a game is built; it records addresses and can play a missing browser. Results are
 * read from the pages, from the static GameManager and from GameSave.Store, so a second run on the
 * same folder shows what outlives a restart. The last test needs no game and moves one detached
 * save into another.
 */
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Input;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Sim;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Shell;

public class ConsentAndRatingTests
{
    /// <summary>The player's configured links, and what the game asked the browser to open.</summary>
    private sealed class Links(params (string Name, string Address)[] links) : ILinkOpener
    {
        /// <summary>
        /// Filled even when the opening fails, so a test can tell a link that was tried from one
        /// that was never passed on.
        /// </summary>
        public readonly List<string> Opened = new();

        /// <summary>Whether a browser is there to open them.</summary>
        public bool Browser = true;

        public bool Open(string url)
        {
            Opened.Add(url);
            return Browser;
        }

        /// <summary>
        /// An unknown name gives the default tuple, whose address is null; this is how a test
        /// leaves a link unconfigured.
        /// </summary>
        public string? Address(string name) => links.FirstOrDefault(l => l.Name == name).Address;
    }

    private const string Store = "https://store.example/palmgrill";

    /// <summary>
    /// Builds a game on the given island with stands 0 to stands - 1 bought. The save is written
    /// before launch, while the links are replaced afterwards and before the caller runs a frame.
    /// With null links the platform keeps its own opener.
    /// </summary>
    private static GameRun Run(int island, int stands, ILinkOpener? links)
    {
        var run = new GameRun(prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", island);
            for (var n = 0; n < stands; n++) GameRun.BoughtStand(s, n);
        }));
        if (links != null) run.World.Platform.Links = links;
        return run;
    }

    /// <summary>The game started again on the save an earlier run left.</summary>
    private static GameRun Restart(string dir, ILinkOpener links)
    {
        var run = new GameRun(saveDir: dir);
        run.World.Platform.Links = links;
        return run;
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so the game sees a full press. No
    /// time is added beyond those two frames; callers wait themselves where a page needs longer.
    /// </summary>
    private static void Escape(GameRun run)
    {
        run.World.Input.SetKey(Key.Escape, true);
        run.Host.Frame();
        run.World.Input.SetKey(Key.Escape, false);
        run.Host.Frame();
    }

    /// <summary>
    /// Also finds the page while it is hidden, which it is until the game offers it.
    /// </summary>
    private static RateUs Rater(GameRun run) => run.Pages.Object.GetInChildren<RateUs>(true)!;

    private static UiButton Button(Engine.Scenes.SceneObject page, string name) => page.FindDescendant(name)!.Get<UiButton>()!;

    /// <summary>
    /// Each refused row misses just one condition: the first has a single dish, the last is still
    /// on the first island.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(1, 2, false)]
    public void The_rating_page_offers_itself_at_the_first_25_second_check_from_the_second_island_with_two_dishes(int island, int stands, bool offered)
    {
        using var run = Run(island, stands, new Links((GameLinks.RateUs, Store)));
        run.UntilIslandOpens();
        var rater = Rater(run);
        // 20 and then 30 seconds lie on either side of the 25 second check, so the page must be
        // hidden at the first look and decided at the second.
        run.Host.RunSeconds(20);
        Assert.False(rater.Object.ActiveSelf);
        run.Host.RunSeconds(10);
        Assert.Equal(offered, rater.Object.ActiveSelf);
        if (offered) Assert.True(GameManager.PageAcildi);
    }

    [Fact]
    public void Its_close_button_shows_after_3_2_seconds_closing_ends_the_requests_for_this_run_only()
    {
        var links = new Links((GameLinks.RateUs, Store));
        string dir;
        using (var run = Run(3, 2, links))
        {
            // Set before the run is disposed, because the second game starts on the folder this
            // one leaves behind.
            run.KeepSave = true;
            dir = run.Dir;
            run.UntilIslandOpens();
            var rater = Rater(run);
            Assert.True(run.Host.RunUntil(() => rater.Object.ActiveSelf, 30));
            var close = rater._closebtn!;
            Assert.False(close.ActiveSelf);
            // neither Escape nor a tap beside the card closes it before the button shows
            Escape(run);
            run.Host.Tap(new System.Numerics.Vector2(540, 60));
            run.Host.RunSeconds(1);
            Assert.True(rater.Object.ActiveSelf);
            // Together with the second above and the few frames of Escape and the tap, this passes
            // the 3.2 seconds after which the button shows.
            run.Host.RunSeconds(2.3f);
            Assert.True(close.ActiveSelf);
            run.TapUi(close.Get<UiButton>()!);
            Assert.False(rater.Object.ActiveSelf);
            Assert.False(GameManager.PageAcildi);
            // Closing is kept as 2 and rating as 1, both in memory and in the save. The difference
            // matters after a restart: 2 lets the next run ask again, 1 does not.
            Assert.Equal(2, GameManager.Rated);
            Assert.Equal(2, GameSave.Store.LoadInt("ReviewTiklandi"));
            Assert.Empty(links.Opened);
            // Long enough for three more 25 second checks, none of which may bring the page back.
            run.Host.RunSeconds(80);
            Assert.False(rater.Object.ActiveSelf, "asked once per run");
            Assert.True(rater._miniratebtn!.ActiveSelf, "the small button stays on the third island");
        }
        using var again = Restart(dir, links);
        again.UntilIslandOpens();
        Assert.True(again.Host.RunUntil(() => Rater(again).Object.ActiveSelf, 30), "a new run asks again");
    }

    [Fact]
    public void Rating_opens_the_store_page_once_and_nothing_is_asked_again_also_after_a_restart()
    {
        var links = new Links((GameLinks.RateUs, Store));
        string dir;
        using (var run = Run(3, 2, links))
        {
            run.KeepSave = true;
            dir = run.Dir;
            run.UntilIslandReady();
            var rater = Rater(run);
            var mini = rater._miniratebtn!;
            Assert.True(mini.ActiveSelf);
            // on demand from the small button
            run.TapUi(mini.Get<UiButton>()!);
            Assert.True(rater.Object.ActiveSelf);
            Assert.Equal(GameText.Get("RateusTitle"), rater._title!.Text);
            var rate = Button(rater.Object, "rate");
            // Two taps with no wait between them: the page must react to the first alone. The
            // comparison below covers the whole list of opened links, so a second opening would
            // fail it.
            run.Host.Tap(rate.Rect.Center);
            run.Host.Tap(rate.Rect.Center);
            run.Host.RunSeconds(0.3f);
            Assert.Equal(new[] { Store }, links.Opened);
            Assert.Equal(1, GameManager.Rated);
            Assert.Equal(1, GameSave.Store.LoadInt("ReviewTiklandi"));
            Assert.False(mini.ActiveSelf);
            Assert.False(GameManager.PageAcildi);
            // Covers two further 25 second checks in this run; the restarted game below is given
            // the same time.
            run.Host.RunSeconds(60);
            Assert.False(rater.Object.ActiveSelf);
        }
        using var again = Restart(dir, links);
        again.UntilIslandReady();
        again.Host.RunSeconds(60);
        Assert.False(Rater(again).Object.ActiveSelf);
        Assert.False(Rater(again)._miniratebtn!.ActiveSelf);
    }

    [Fact]
    public void Without_a_store_page_the_game_never_asks_for_a_rating()
    {
        // Island and dishes would qualify for the request, so the missing store address is the one
        // thing holding it back.
        using var run = Run(3, 2, new Links());
        run.UntilIslandReady();
        run.Host.RunSeconds(60);
        Assert.False(Rater(run).Object.ActiveSelf);
        Assert.False(Rater(run)._miniratebtn!.ActiveSelf);
    }

    [Fact]
    public void The_privacy_pages_switch_asks_through_the_consent_dialog_and_saves_each_answer()
    {
        var links = new Links((GameLinks.Privacy, "https://maker.example/privacy"));
        using var run = Run(1, 1, links);
        run.UntilIslandReady();
        // The prepared save already holds an accepted policy and a given consent, which is why the
        // dialog starts closed and the tick below starts on.
        Assert.True(GameSave.Store.LoadBool("PrivacyPolicyAccepted"));
        var gdprPage = run.Pages.Gdpr!;
        var dialog = run.Pages.Consent!;
        Assert.False(dialog.ActiveSelf);
        Assert.True(GameSave.Store.LoadBool("SetUserConsent"));
        gdprPage.SetActive(true);
        run.Host.Frame();
        var gdpr = gdprPage.Get<GDPR>()!;
        Assert.True(gdpr._tick!.ActiveSelf);
        // only the policy that has an address is offered, and it opens in the browser
        Assert.True(gdpr._ourprivacy!.ActiveSelf);
        Assert.False(gdpr._terms!.ActiveSelf);
        run.TapUi(gdpr._ourprivacy.Get<UiButton>()!);
        Assert.Equal(new[] { "https://maker.example/privacy" }, links.Opened);

        // No, yes, no makes each round change the stored answer, starting from a consent of true,
        // so an answer that was not saved would show up.
        foreach (var (answer, agree) in new[] { ("no", false), ("yes", true), ("no", false) })
        {
            run.TapUi(gdpr._adsperson!);
            Assert.True(dialog.ActiveSelf);
            var button = Button(dialog, answer);
            run.Host.Tap(button.Rect.Center);
            // The second tap lands where the dialog was just answered; it must neither alter the
            // answer nor close the privacy page underneath.
            run.Host.Tap(button.Rect.Center);
            run.Host.RunSeconds(0.3f);
            Assert.False(dialog.ActiveSelf);
            // The fallback is the opposite of the expected answer, so a missing key fails instead
            // of passing by luck.
            Assert.Equal(agree, GameSave.Store.LoadBool("SetUserConsent", !agree));
            Assert.Equal(agree, gdpr._tick.ActiveSelf);
            Assert.True(gdprPage.ActiveSelf, "the privacy page stays open under the dialog");
        }
        run.TapUi(Button(gdprPage, "agree"));
        Assert.False(gdprPage.ActiveSelf);
    }

    [Fact]
    public void A_save_without_an_answer_asks_each_time_the_privacy_page_is_made_until_the_player_answers()
    {
        using var run = Run(1, 1, null);
        run.UntilIslandReady();
        var bot = new PlayerBot(run.Host);
        // Rounds 0 and 1 dismiss the question with Escape and round 2 answers it. Each round
        // removes the key again and reloads the main screen, since the question is asked when the
        // page is made.
        for (var round = 0; round < 3; round++)
        {
            // the same save without its consent key, and the main screen made again
            var save = SaveStore.Detached();
            foreach (var key in GameSave.Store.Keys.Where(k => k != "SetUserConsent")) GameSave.Store.CopyTo(save, key);
            GameSave.Store = save;
            run.World.Scenes.Load(Scenes.Sahne);
            run.UntilIslandReady();
            var dialog = run.Pages.Consent!;
            Assert.True(dialog.ActiveSelf, "the consent question is asked");
            Assert.True(GameManager.PageAcildi);
            if (round < 2)
            {
                // Escape leaves it unanswered
                Escape(run);
                run.Host.RunSeconds(0.2f);
                Assert.False(dialog.ActiveSelf);
                // Tests for the key itself, because a stored no would read as false just like a
                // missing answer.
                Assert.False(GameSave.Store.KeyExists("SetUserConsent"));
                continue;
            }
            // the bot answers as a player would
            Assert.True(run.Host.RunUntil(() => { bot.Frame(); return !dialog.ActiveSelf; }, 10));
            // With false as the fallback, only a stored yes passes: the bot has to accept, not
            // merely close the dialog.
            Assert.True(GameSave.Store.LoadBool("SetUserConsent", false));
        }
    }

    [Fact]
    public void A_link_no_browser_could_open_says_so_across_the_top()
    {
        var links = new Links((GameLinks.Terms, "https://maker.example/terms")) { Browser = false };
        using var run = Run(1, 1, links);
        run.UntilIslandReady();
        var board = run.World.FindFirstLive<NoticeBoard>()!;
        // The two failures differ. Without an address the opener is never reached and no notice
        // shows; with an address the opener is tried, refuses, and the notice appears.
        Assert.False(GameLinks.Open(GameLinks.Privacy), "a link without an address opens nothing");
        Assert.Empty(links.Opened);
        Assert.Null(board.Showing);
        Assert.False(GameLinks.Open(GameLinks.Terms));
        Assert.Equal(new[] { "https://maker.example/terms" }, links.Opened);
        Assert.Equal(GameText.Get("link_failed"), board.Showing);
    }

    [Fact]
    public void The_island_move_keeps_the_feeds_place_the_consent_and_the_rating_state()
    {
        var old = SaveStore.Detached();
        old.SaveInt("twitsirasi", 17);
        old.SaveBool("SetUserConsent", false);
        old.SaveInt("ReviewTiklandi", 2);
        var fresh = SaveStore.Detached();
        new ShellSavedState().Move(new IslandMove(old, fresh, DateTime.UtcNow, 4));
        Assert.Equal(17, fresh.LoadInt("twitsirasi"));
        // Read with true as the fallback, so the refusal must really have been carried over.
        Assert.False(fresh.LoadBool("SetUserConsent", true));
        Assert.Equal(2, fresh.LoadInt("ReviewTiklandi"));
        // The old save was never given this key, so the value does not come from copying it.
        Assert.True(fresh.LoadBool("PrivacyPolicyAccepted"));
    }
}
