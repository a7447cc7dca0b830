/*
 * Plays one headless game per language and opens its screens in turn, mostly through the game's
 * own operations. After each screen, Check lays out the live labels and adds a line to a shared
 * problems list for each one that overflows; the list is asserted only at the end of CheckGame, so
 * one run can report overflows from many screens. The steps share the game's static state
 * (GameManager, GameSave.Store, the page singletons) and one world, so each starts from what the
 * earlier ones left, and their order matters. The move to the next island comes last because it
 * replaces the restaurant the other steps measure.
 */
using Xunit.Abstractions;
using System.Globalization;
using PalmGrill.Desktop.Rendering;
using PalmGrill.Desktop.Tests.Support;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Core;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Items;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Tutorial;
using PalmGrill.Game.Shop;
using PalmGrill.Game.Fishing;

namespace PalmGrill.Desktop.Tests.Text;

/// <summary>
/// Every label the player sees on the loading screen, the HUD, the guide's bubble, the stand panel and its milestone
/// display, the list of keys, the missions
/// page, the timed rewards' pages, the shop and the bonus offers, the menu, the chest page and the outfits page, laid
/// out with the real font in each language, with the widest amounts the counters show, must stay inside its box.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LanguageFitTests
{
    private readonly RaylibSession _window;
    private readonly ITestOutputHelper _out;

    public LanguageFitTests(RaylibSession window, ITestOutputHelper output)
    {
        _window = window;
        _out = output;
    }

    /// <summary>
    /// Both arguments of a row must name the same language. The culture decides the game's language
    /// and its number format, while lang picks the guide's text file and tags the messages.
    /// </summary>
    [XvfbTheory]
    [InlineData("en", "en-US")]
    [InlineData("tr", "tr-TR")]
    [InlineData("es", "es-ES")]
    [InlineData("ru", "ru-RU")]
    [InlineData("pt", "pt-BR")]
    [InlineData("de", "de-DE")]
    public void Every_label_fits_its_box(string lang, string culture)
    {
        _window.Run(fonts => CheckGame(fonts, lang, culture));
    }

    private void CheckGame(FontSet fonts, string lang, string culture)
    {
        // A folder of its own for each run keeps one language's save from being loaded by the
        // next.
        var dir = Path.Combine(Path.GetTempPath(), "palmgrill-fit-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var problems = new List<string>();
        var oldCulture = CultureInfo.CurrentCulture;
        var log = new List<string>();
        // Keeps warnings and worse, which are printed at the end whether the run passes or not.
        // The lock lets messages come in from more than one thread.
        void Sink(LogLevel level, string message) { if (level >= LogLevel.Warning) lock (log) log.Add($"{level}: {message}"); }
        Log.AddSink(Sink);
        try
        {
            // amounts are formatted in the player's culture, so a German player sees "1,5d"
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            // The game keeps much of its state in statics, and each language runs in the same
            // process, so they are reset before the new world is built.
            GameBootstrap.ResetStatics();
            // A fixed seed and frame rate make the runs repeatable. At 30 frames a second,
            // RunFrames(3) lets a tenth of a second of game time pass and RunSeconds(1f) thirty
            // frames.
            var host = new HeadlessHost(seed: 1, frameRate: 30);
            // Must be in place before the first label is laid out: the sizes checked below mean
            // something only when they come from the real font.
            host.World.TextMeasurer = fonts;
            // every link of the menu has an address, so every button of it is measured
            host.World.Platform.Links = new EveryLink();
            GameSave.Store = new SaveStore(dir);
            // Stands in for the language of the player's device. The game derives its own language
            // from it, which is asserted once the loading screen is up.
            LoadingPage.DeviceLanguage = culture;
            // a player past the guide of the first island, so every HUD button is there to be measured (the guide's
            // bubble is measured with each of its texts below)
            LoadingPage.SetData();
            GameSave.Store.SaveInt(TutorialSavedState.StepKey, GuideManager.Island1Done);
            GameBootstrap.Start(host.World);

            // Few enough frames that the loading scene is still the active one, as the next
            // assertion demands, yet enough for its text to appear.
            host.RunFrames(10);
            Assert.Equal(Scenes.Loading, host.World.Scenes.ActiveScene);
            Assert.Equal(LoadingPage.LanguageFromCulture(culture), GameManager.Language);
            var loadingText = host.World.Find("LoadingCanvas")?.FindChild("text")?.Get<UiLabel>();
            Assert.False(string.IsNullOrWhiteSpace(loadingText?.Text), "the loading screen shows no text");
            Check(host.World, lang, "loading screen", problems);

            // the manager of an earlier game in this process outlives ResetStatics: wait for this world's own
            Assert.True(host.RunUntil(() => GameManager.Instance is { UrunlerParent: not null } gm && gm.World == host.World, 20),
                "the island was never made");
            // Has to sit between the two waits: the island's objects exist by now, but its
            // missions have not yet gone to the page. CheckMissions later asserts that the
            // handover took place.
            var missions = GiveWidestMissions(host);
            Assert.True(host.RunUntil(() => GameManager.Instance is { IslandReady: true } gm && gm.World == host.World, 20),
                "the island never finished loading");
            host.RunSeconds(1f);
            // Set once the island has loaded. The amount gives the money counter a wide text and
            // also pays for the stands bought further down. The frames that follow let the HUD
            // take up the new numbers.
            GameManager.Para = 1.5e15;
            GameManager.Crystal = 99999;
            GameManager.Chest_Normal = 99;
            GameManager.Chest_Golden = 99;
            host.RunFrames(5);
            Check(host.World, lang, "HUD", problems);
            CheckGuide(host, lang, problems);

            // the shell's own pages: the feed, the rating request, the privacy page with every link and its consent question
            var hud = host.World.FindFirstLive<PalmGrill.Game.Shell.CanvasJobs>()!;
            hud.OpenTwitter();
            host.RunFrames(3);
            Check(host.World, lang, "social feed", problems);
            hud._twitterpage!.Get<PalmGrill.Game.Shell.TwitterUi>()!.Closeit();
            var nav = PalmGrill.Game.Shell.PageReferences.Instance!;
            foreach (var (page, what) in new[] { (nav.Object.GetInChildren<PalmGrill.Game.Shell.RateUs>(true)!.Object, "rating request"), (nav.Gdpr!, "privacy page"), (nav.Consent!, "consent dialog") })
            {
                page.SetActive(true);
                host.RunSeconds(3.5f);
                Check(host.World, lang, what, problems);
                // The privacy page stays open while the consent dialog is measured on top of it,
                // and is closed after the loop.
                if (page != nav.Gdpr) page.SetActive(false);
            }
            nav.Gdpr!.SetActive(false);
            // These pages were switched on and off directly, so the flag is cleared by hand before
            // the stand panel is used.
            GameManager.PageAcildi = false;
            host.RunFrames(2);

            var panel = GameManager.Instance!._upgui!;
            var stands = GameManager.UpgradeBolgeler;
            Assert.NotEmpty(stands);
            for (var i = 0; i < stands.Count; i++)
            {
                var stand = stands[i];
                // A stand that is not yet built has a buy page first. Once bought it goes on to
                // the upgrade page like the others, so each stand's upgrade page is measured.
                if (!stand.Kurulu)
                {
                    panel.Ac(stand);
                    host.RunFrames(5);
                    // Proves that the panel has switched to this stand; otherwise the previous
                    // stand's labels could be measured under this one's name.
                    Assert.Equal(stand._langname, panel._buytitle!.Text);
                    Check(host.World, lang, $"stand {i} ({stand._langname}) buy page", problems);
                    stand.BuyThisEklenti();
                    Assert.True(stand.Kurulu, $"stand {i} could not be bought");
                }
                panel.Ac(stand);
                host.RunFrames(5);
                Assert.Equal(stand._langname, panel._titleupg!.Text);
                Check(host.World, lang, $"stand {i} ({stand._langname}) upgrade page", problems);
                panel.CloseMe();
                host.RunFrames(2);
            }
            // the milestone display on the panel, held at its full size (once the last close has let go of its stand)
            host.RunSeconds(0.2f);
            // Puts the stand one upgrade short of its next milestone, so that the single UpgradeMe
            // below reaches it. With a milestone at 25, for example, the count becomes 24.
            stands[0].upgradeSayisi = stands[0].SiradakiMileStone - 1;
            panel.Ac(stands[0]);
            host.RunFrames(5);
            // Tops the money up again, since the purchases in the loop drew on it and the upgrade
            // has to go through.
            GameManager.Para = 1.5e15;
            panel.UpgradeMe();
            // The display is measured part of the way through its showing. The assertion after
            // this wait fails if it has not yet appeared or has already gone.
            host.RunSeconds(0.4f);
            Assert.True(panel._milestoneReward!.ActiveSelf, "the milestone display is not shown");
            Check(host.World, lang, "milestone display", problems);
            panel.CloseMe();
            host.RunSeconds(1.5f);

            // the list of keys over the restaurant
            var help = host.World.FindFirstLive<ControlsHelp>()!;
            help.Open();
            host.RunFrames(3);
            Assert.True(help.Showing);
            Check(host.World, lang, "list of keys", problems);
            help.Close();
            GameManager.PageAcildi = false;
            host.RunFrames(2);

            // Each of these helpers opens its own pages on the running island and adds to the same
            // problems list. The missions helper also needs the list that was filled before the
            // island was ready.
            CheckMissions(host, missions, lang, problems);
            CheckChests(host, lang, problems);
            CheckOutfits(host, lang, problems);
            CheckTimedRewards(host, lang, problems);
            CheckShopAndOffers(host, lang, problems);

            CheckMenu(host, lang, problems);
            CheckFishing(host, lang, problems);

            // the move page before the island is complete, then ready; the move itself and the next restaurant's banner
            var pages = Game.Shell.PageReferences.Instance!;
            // Opened first while the stands are below their maximum, which gives the page its "not
            // ready" state. Raising each stand to MaksimumUpgradeSayisi before it is opened again
            // gives the other one.
            pages.PageAc_Gecis();
            host.RunFrames(5);
            Check(host.World, lang, "move page (not ready)", problems);
            pages.A_PageKapat();
            host.RunSeconds(0.3f);
            foreach (var stand in stands) stand.upgradeSayisi = GameManager.MaksimumUpgradeSayisi;
            pages.PageAc_Gecis();
            host.RunFrames(5);
            Check(host.World, lang, "move page (ready)", problems);
            pages.Gecis!.Get<Game.Progression.GecisUi>()!.BuyAge();
            // Long enough for the moving scene to become active and short enough to catch it
            // before the next island replaces it; the assertion below pins this down.
            host.RunSeconds(1.2f);
            Assert.Equal(Game.Progression.GecisScene.Name, host.World.Scenes.ActiveScene);
            Check(host.World, lang, "moving", problems);
            // The check on BulunduguBolum tells the new island from the one just left, whose
            // manager was ready as well.
            Assert.True(host.RunUntil(() => GameManager.Instance is { IslandReady: true } gm && gm.World == host.World && GameManager.BulunduguBolum == 2, 20),
                "the next island never opened");
            Check(host.World, lang, "next restaurant's banner", problems);
        }
        finally
        {
            // Runs after a failed assertion too: the process-wide sink and culture must not leak
            // into the next test. A folder that cannot be deleted is left behind without failing
            // the run.
            Log.RemoveSink(Sink);
            lock (log) foreach (var line in log) _out.WriteLine(line);
            CultureInfo.CurrentCulture = oldCulture;
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        // Reached only when no step above threw. An overflow is therefore reported after the whole
        // tour, while a page that fails to open ends the run at once.
        Assert.True(problems.Count == 0, $"{problems.Count} label(s) overflow in {lang}:\n" + string.Join("\n", problems));
    }

    /// <summary>The guide's bubble with each of its texts.</summary>
    private void CheckGuide(HeadlessHost host, string lang, List<string> problems)
    {
        var pointer = GuideManager.Instance!._guidecircle!;
        // The keys come from the language's own guide file, so a text added there is measured
        // without a change here. The text itself is then fetched through GameText, as the game's
        // current language gives it.
        using var texts = System.Text.Json.JsonDocument.Parse(PalmGrill.Engine.Content.Resources.LoadText("Lang/" + lang + "/tutorial")!);
        var keys = texts.RootElement.EnumerateObject().Select(p => p.Name).ToList();
        Assert.NotEmpty(keys);
        foreach (var key in keys)
        {
            pointer.Say(GameText.Get(key));
            host.RunFrames(2);
            var label = pointer._text!;
            Assert.True(pointer.BubbleShown, "the guide's bubble is not shown");
            var layout = label.Layout;
            _out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[{lang}] guide: {key} at {layout.FontSize:0.#} px in {layout.LineCount} line(s)"));
            // Looks at the bubble's label alone instead of calling Check, which would lay out the
            // whole HUD again for each text.
            if (layout.Fits && label.Rect.Encloses(layout.Bounds)) continue;
            problems.Add(string.Create(CultureInfo.InvariantCulture,
                $"[{lang}] guide: {key} \"{label.Text}\" needs {layout.Bounds.Width:0.#}×{layout.Bounds.Height:0.#} at {layout.FontSize:0.#} px " +
                $"in a {label.Rect.Width:0.#}×{label.Rect.Height:0.#} box"));
        }
        pointer.Clear();
        _out.WriteLine($"[{lang}] guide: {keys.Count} texts checked");
    }

    /// <summary>
    /// The fishing page and each of its panels, with a fisherman far along (the widest numbers his stats, the fish and
    /// the waits show), through the page's own operations.
    /// </summary>
    private void CheckFishing(HeadlessHost host, string lang, List<string> problems)
    {
        var s = GameSave.Store;
        s.SaveInt("BalikciKarakterLevel", 388);
        s.SaveInt("SimdiyeKadarTutulanBalik", 4000);
        // One try only: the first StartLooting below uses it and shows the find card, and the
        // second then finds none left and brings up the "out of anchors" panel.
        s.SaveInt("BalikciLootHakki", 1);
        GameManager.Crystal = 99999;
        // Gives each slot a piece of its own kind, with long numbers in each value, so the stats
        // and the gear card are as wide as they get here.
        for (var i = 0; i < FishingRules.SlotCount; i++)
            new BalikciEsya { Kind = i, Data = [99999, 999999, 88.88f, 99999, 8.88f, 8.88f], Level = 388, Rarity = 5, Icon = FishingRules.KindFolders[i] + "/21" }.Save(s, i);
        // Must follow the writes above, so that the values just stored are loaded before the page
        // opens.
        LoadingPage.GetData();
        var nav = Game.Shell.PageReferences.Instance!;
        nav.PageAc_BalikArea();
        host.RunFrames(10);
        var bt = BalikTut.Instance!;
        Check(host.World, lang, "fishing page", problems);

        bt.FishingFirstPage(true);
        host.RunFrames(3);
        Check(host.World, lang, "fish preview", problems);
        bt.FishingBaslat();
        host.RunSeconds(1.5f);
        Check(host.World, lang, "fight", problems);
        // The fight plays itself out. The reward choice can be measured only once isSavasClicked
        // has dropped, so this waits for the flag instead of a fixed time.
        host.RunUntil(() => !bt.isSavasClicked, 30);
        host.RunFrames(3);
        Check(host.World, lang, "reward choice", problems);
        bt.Reward6Granted();
        host.RunFrames(3);
        Check(host.World, lang, "reward chest", problems);
        bt._chest!.OpenChest();
        host.RunSeconds(3f);
        Check(host.World, lang, "reward chest opened", problems);
        bt._chest.CloseChestArea();
        // the countdown on the preview's start control
        bt.FishingFirstPage(true);
        host.RunFrames(3);
        Check(host.World, lang, "fish preview counting down", problems);
        bt.FishingFirstPage(false);

        bt.StartLooting();
        host.RunSeconds(2.5f);
        Check(host.World, lang, "find card", problems);
        // Switched on directly, so that measuring the question does not depend on which item the
        // search turned up.
        bt._dahaiyibiritemsorusu!.SetActive(true);
        host.RunFrames(2);
        Check(host.World, lang, "find question", problems);
        // The question is closed and the found item taken before the next search, which then meets
        // the empty supply set up at the top.
        bt.DusunecegimVoidKapat();
        bt.itemiEldeEt();
        bt.StartLooting();
        host.RunFrames(2);
        Check(host.World, lang, "out of anchors", problems);
        bt.CloseKaynakYok();

        bt.LevelAnchorPage(true);
        host.RunFrames(2);
        Check(host.World, lang, "anchor level", problems);
        // Starts the level-up, which changes the same page to its waiting state, so the page is
        // measured a second time.
        bt.LevelUpButton();
        host.RunFrames(2);
        Check(host.World, lang, "anchor level wait", problems);
        bt.LevelAnchorPage(false);

        bt._elimizdekilerData[1]!.incele();
        host.RunFrames(2);
        Check(host.World, lang, "gear card", problems);
        bt._elimizdekilerData[1]!.Closeincele();
        // Shown by hand, because the fight above was played through to its reward and no fish got
        // away.
        bt._balikkactiinfo!.SetActive(true);
        host.RunFrames(2);
        Check(host.World, lang, "fish escaped", problems);
        bt.CloseEscape();
    }

    private sealed class EveryLink : ILinkOpener
    {
        /// <summary>
        /// Reports success without opening anything, so a link pressed during the run starts no
        /// browser.
        /// </summary>
        public bool Open(string url) => true;

        public string? Address(string name) => "https://example.org/" + name;
    }

    /// <summary>The menu, signed out and signed in, its data-recovery page in each of its states, and the account form with each of its messages.</summary>
    private void CheckMenu(HeadlessHost host, string lang, List<string> problems)
    {
        PageReferences.Instance!.PageAc_Menu();
        host.RunFrames(5);
        var menu = MenuGeneralSettings.Instance!;
        Check(host.World, lang, "menu", problems);
        // A user id together with a stored name is what turns the menu to its signed-in state. No
        // account service is called for it.
        GameManager.UserUniqueid = "0123456789abcdef0123456789abcdef";
        // W is among the widest letters of a proportional font, so a name of MaxNameLength of them
        // is close to the widest a player can have.
        host.World.Platform.Settings.Set(CloudSettings.NameKey, new string('W', CloudAccount.MaxNameLength));
        host.RunFrames(2);
        Check(host.World, lang, "menu, signed in with the longest name", problems);

        menu._veriKurtarmaPage!.SetActive(true);
        host.RunFrames(2);
        Check(host.World, lang, "data recovery", problems);
        // The recovery page's states are swapped by hand, each part hidden before the next is
        // shown, so that texts which never appear together are not measured together and no answer
        // from the cloud is needed.
        menu._verilerYazilari!.SetActive(false);
        menu._veriKurtarmaLoading!.SetActive(true);
        host.RunFrames(2);
        Check(host.World, lang, "data recovery, loading", problems);
        menu._veriKurtarmaLoading.SetActive(false);
        menu._kurtarilacakVeriYok!.SetActive(true);
        host.RunFrames(2);
        Check(host.World, lang, "data recovery, up to date", problems);
        menu.CloseCloudPage();

        menu.HesapAc();
        host.RunFrames(2);
        Check(host.World, lang, "account form", problems);
        foreach (var key in new[] { "cloud_err_wrong", "cloud_err_taken", "cloud_err_name", "cloud_err_password", "cloud_err_busy", "cloud_err_unreachable", "cloud_working" })
        {
            // Writes each message straight into the form's label, which covers the failures
            // without having to provoke them. A new message key has to be added to this list to be
            // measured.
            menu._hesapMesaj!.Text = GameText.Get(key);
            host.RunFrames(1);
            Check(host.World, lang, "account form: " + key, problems);
        }
        menu.HesapKapat();

        // the notices the cloud buttons leave across the top
        var board = host.World.FindFirstLive<NoticeBoard>()!;
        foreach (var key in new[] { "cloud_saved", "cloud_uptodate", "cloud_savefailed", "cloud_restorefailed", "cloud_restore_unreachable" })
        {
            board.Show(GameText.Get(key), 5);
            host.RunFrames(1);
            Check(host.World, lang, "notice: " + key, problems);
        }
    }

    /// <summary>The collect panel, the boosts' and the promotion's pills, the promotion page in its three states and the gift calendar.</summary>
    private void CheckTimedRewards(HeadlessHost host, string lang, List<string> problems)
    {
        var world = host.World;
        var store = GameSave.Store;
        GameManager.Instance!.timekazanchesapla = -1e9f;
        store.SaveDouble("SaniyelikToplamKazancPara", 1.7e12);
        // Puts the last save 119.5 minutes back, which is 1 hour, 59 minutes and 30 seconds. It
        // must be stored before the pause and resume below, since coming back is what raises the
        // collect panel.
        store.SaveDate("timesavedOffline", host.Clock.UtcNow.AddMinutes(-119.5));
        world.ReportPause(true);
        // One frame between pause and resume lets the game see the two as separate events.
        host.Frame();
        world.ReportPause(false);
        Assert.True(host.RunUntil(() => OfflineEarnings.Instance!.Showing, 2), "the collect panel never showed");
        host.RunFrames(3);
        Check(world, lang, "collect panel", problems);
        OfflineEarnings.Instance!.Collectit(1);
        host.RunSeconds(0.5f);

        PowerUpTimers.Instance!.ShowAds();
        PowerUpTimers.CookieBaslat();
        PowerUpTimers.SpeedUpBaslat();
        // Clears any promoted product so that the page opens on its list. PromoCoded then starts a
        // promotion for the first stand, and opening the page again shows it running.
        GameManager.PromosyonluUrunNumarasi = -1;
        var nav = PageReferences.Instance!;
        nav.PageAc_Promo();
        host.RunFrames(3);
        Check(world, lang, "promotion list", problems);
        PromosyonUi.Instance!.PromoCoded(GameManager.UpgradeBolgeler[0].EklentiNumarasi);
        host.RunSeconds(1.5f);
        Check(world, lang, "HUD with boosts and a promotion", problems);
        nav.PageAc_Promo();
        host.RunFrames(3);
        Check(world, lang, "running promotion", problems);
        // Ends the running promotion while its page is open, which brings up the third state, the
        // wait.
        PromosyonUi.Instance.Duraklat();
        host.RunFrames(3);
        Check(world, lang, "promotion wait", problems);
        PromosyonUi.Instance.Close();
        host.RunSeconds(0.5f);

        var gift = GunlukHediye.Instance!;
        gift.OpenDaily();
        host.RunFrames(3);
        Check(world, lang, "gift calendar", problems);
        gift.Get(1);
        host.RunSeconds(1.2f);
        Check(world, lang, "gift calendar after a claim", problems);
        gift.Closeit();
        host.RunFrames(2);
    }

    /// <summary>A golden chest on the page, then every one of its pieces out with the confirm control.</summary>
    private void CheckChests(HeadlessHost host, string lang, List<string> problems)
    {
        var nav = PageReferences.Instance!;
        var chest = nav.ChestArea!.Get<Chest>()!;
        chest.HudAc(golden: true);
        host.RunFrames(5);
        Assert.True(chest.IsLive, "the chest page did not open");
        Check(host.World, lang, "golden chest", problems);
        // Each click brings out one piece, so GoldenPieces clicks empty the chest. Bitti is
        // asserted after a pause that lets the last piece finish.
        for (var k = 0; k < Chest.GoldenPieces; k++)
        {
            chest.ChestClicked();
            host.RunFrames(3);
        }
        host.RunSeconds(1.5f);
        Assert.True(chest.Bitti);
        Check(host.World, lang, "golden chest, all pieces out", problems);
        chest.OpenNewOneinPage();
        host.RunSeconds(0.5f);
        nav.A_PageKapat();
        host.RunSeconds(0.3f);
    }

    /// <summary>The outfits page with every piece owned at two-digit levels: each tab, a piece, its upgrade page, the summary.</summary>
    private void CheckOutfits(HeadlessHost host, string lang, List<string> problems)
    {
        foreach (var p in itemler.Tumitemler)
            while (p.Level < 12) p.itemChestlendi();
        // the longest names in the language worn, so the comparison shows them against another piece
        foreach (var slot in Enum.GetValues<Nerelik>())
            itemler.Giy(itemler.SlotList(slot).Where(p => !p.scrollitem).MaxBy(p => GameText.Get("outfit_" + p.Kind).Length)!);
        var nav = PageReferences.Instance!;
        nav.PageAc_Kiyafet();
        host.RunFrames(5);
        var page = nav.Kiyafet!.Get<KiyafetlerGenelUi>()!;
        Assert.True(page.IsLive, "the outfits page did not open");
        // The tab number doubles as the Nerelik value of the slot, so tab 0 lists the pieces of
        // slot 0.
        for (var tab = 0; tab < 3; tab++)
        {
            page.OpenList(tab);
            host.RunFrames(3);
            Check(host.World, lang, $"outfits, tab {tab}", problems);
            // Needs a second piece in the slot that is neither worn nor a scroll item; First
            // throws if there is none.
            var other = itemler.SlotList((Nerelik)tab).First(p => !p.scrollitem && !p.giyiliyor);
            page.OneCikanAcildi(other, page.Lists[tab], null);
            host.RunFrames(3);
            Check(host.World, lang, $"outfits, piece {other.Kind}", problems);
            page.UpgradeTiklandi();
            // Fills the upgrade page with each piece it accepts as material. ToList takes a
            // snapshot first, so the page may change the pieces while they are being added.
            foreach (var q in itemler.SlotList((Nerelik)tab).Where(q => itemler.MalzemeOlabilir(other, q)).ToList()) page.AddtoList(q);
            host.RunFrames(3);
            Check(host.World, lang, $"outfits, upgrading {other.Kind}", problems);
            page.CloseUpgradePage();
            page.CloseOneCikan();
        }
        page.OpenProfitArea();
        host.RunFrames(3);
        Check(host.World, lang, "outfits, bonuses", problems);
        page.CloseProfitArea();
        page.CloseKiyafet();
        host.RunSeconds(0.3f);
    }

    /// <summary>
    /// Before the island hands its missions to the page: three groups with every kind of mission, the longest stand
    /// names, a stand the island lacks (its row waits), the widest counts and the largest rewards.
    /// </summary>
    private static GorevList GiveWidestMissions(HeadlessHost host)
    {
        // The stand is an index and matters only to the upgrade missions; the other kinds keep -1.
        static GorevKur M(TuruNedir kind, int target, int stand = -1) => new() { turu = kind, hedef = target, deger = stand };
        var island = GameManager.Instance!.UrunlerParent!.Parent!;
        var list = island.Get<GorevList>()!;
        list.Gorevadedi = 3;
        list.SetGroup(1, [M(TuruNedir.UpgradeYap, 250, 0), M(TuruNedir.SatisYap, 99999), M(TuruNedir.KristalTopla, 99999), M(TuruNedir.CalisanAl, 99)]);
        list.SetGroup(2, [M(TuruNedir.PromosyonYap, 9999), M(TuruNedir.Chestac, 9999), M(TuruNedir.itembul, 9999), M(TuruNedir.baliktut, 9999)]);
        // Stand 9 is the one this island lacks, so its row shows the waiting text while the rows
        // for stands 1 and 2 show their names.
        list.SetGroup(3, [M(TuruNedir.UpgradeYap, 250, 1), M(TuruNedir.UpgradeYap, 250, 2), M(TuruNedir.UpgradeYap, 250, 9), M(TuruNedir.SatisYap, 99998)]);
        // the rewards of the later groups are shares of the price scale, which the island sets as it starts
        Assert.True(host.RunUntil(() => island.Get<LevelManager>()!.Ready, 5));
        GameManager.maxPriceGenelUpgrade = 2.8e19;
        return list;
    }

    /// <summary>The missions page in each of its states: every group, a row waiting for its stand, the reward waiting, all done.</summary>
    private void CheckMissions(HeadlessHost host, GorevList list, string lang, List<string> problems)
    {
        Assert.True(list.Kuruldu, "the missions were never handed to the page");
        // These counters are what the missions measure progress by. They meet or exceed the
        // targets given earlier: 99999 against 9999 chests, for example, which also makes the
        // progress text wide.
        GorevlerUi.Hizmetverileninsansayisi = 99999;
        foreach (var key in new[] { "ToplananKristalSayisi", "YapilanPromosyonSayisi", "AcilanChestSayisi", "BulunanitemsayisiBalikci", "BalikTutulduSayisiGorev" })
            GameSave.Store.SaveInt(key, 99999);
        GameManager.CalisanManagerSayisi = 99;
        var nav = PageReferences.Instance!;
        var page = nav.GorevlerUis!.Get<GorevlerUi>()!;
        nav.PageAc_GorevArea();
        for (var g = 0; g < 3; g++)
        {
            // GorevSirasi counts from 0 while SetGroup counts from 1, so index 0 shows group 1.
            // The loop leaves the page on the last group, which the steps below rely on.
            GorevlerUi.GorevSirasi = g;
            page.OpenContent();
            host.RunFrames(3);
            Check(host.World, lang, $"missions group {g + 1}", problems);
        }
        // Marks the four missions of the current group as done, which brings up the reward button.
        // As this is the last group, taking the reward leads to the "all done" state.
        for (var p = 0; p < 4; p++) GameSave.Store.SaveInt("GorevTamamlandi" + p, 1);
        page.OpenContent();
        host.RunFrames(3);
        Assert.True(page._btnReward!.Object.ActiveSelf);
        Check(host.World, lang, "missions reward", problems);
        page.GetReward();
        host.RunFrames(3);
        Assert.True(page._tumgorevlertamamlandi!.ActiveSelf);
        Check(host.World, lang, "missions all done", problems);
        page.Closeit();
        host.RunFrames(5);
    }

    /// <summary>The shop with and without free chests (a cookie running), the four side offers and their panels, the notice, the crystal customer's panel.</summary>
    private void CheckShopAndOffers(HeadlessHost host, string lang, List<string> problems)
    {
        var world = host.World;
        var nav = PageReferences.Instance!;
        GameManager.toplamsaniyelikkazanc = 1.7e12;
        nav.PageAc_Purchase();
        host.RunFrames(3);
        Check(world, lang, "shop", problems);
        var shop = ShopUi.Instance!;
        // Uses up the free chests one at a time, with a frame between them. The assertion below
        // confirms that none is left before the shop's other state is measured.
        for (var k = 0; k < ShopUi.FreeChests; k++)
        {
            shop.NormalChest(null);
            host.Frame();
        }
        host.RunSeconds(1.2f);
        Assert.Equal(0, ShopUi.normalchestreklamhakki);
        Check(world, lang, "shop without free chests", problems);
        shop.BuyAnchor(100);
        shop.BuyHoursPack();
        host.RunFrames(2);
        Check(world, lang, "shop after a purchase", problems);
        shop.Close();
        host.RunSeconds(0.5f);

        var offers = YanReklamlar.Instance!;
        offers.getvaluedata();
        // Shows the four offers together, without waiting for the game to bring them up, so that
        // one pass measures them all.
        foreach (var b in new[] { offers.kristalbtn, offers.parabtn, offers.speedupbtn, offers.anchorbtn }) b!.SetActive(true);
        host.RunFrames(3);
        Check(world, lang, "side offer buttons", problems);
        for (var i = 0; i < 4; i++)
        {
            offers.ReklamAcildi(i);
            host.RunFrames(3);
            Check(world, lang, $"side offer panel {i}", problems);
            offers.Close();
            host.RunFrames(2);
        }

        var notice = OdulluGecisReklami.Instance!;
        // Marking the notice ready and setting its timer to the start of the count makes it appear
        // within the next frames, as the assertion checks.
        notice.ready = true;
        notice.timerreklam = OdulluGecisReklami.CountFrom;
        host.RunFrames(3);
        Assert.True(notice._canvasOdullu!.ActiveSelf, "the notice never showed");
        Check(world, lang, "bonus notice", problems);
        host.RunSeconds(5.5f);

        var customer = world.Find(CrystalCustomerPage.Name)!.Get<KristalReklami>()!;
        // The amount is written by hand because the panel is opened here without a customer having
        // walked in.
        customer._kristal!.Text = "<sprite=1>" + KristalReklami.CrystalsFor(100);
        customer.Show();
        GameManager.PageAcildi = true;
        host.RunFrames(3);
        Check(world, lang, "crystal customer panel", problems);
        customer.Closeit();
        host.RunFrames(2);
    }

    /// <summary>Lays out every live label and notes the ones whose text leaves the box.</summary>
    private void Check(World world, string lang, string moment, List<string> problems)
    {
        // Takes each live label in the world, not only those of the page just opened, so one bad
        // label on the HUD can be listed under several moments. An empty result fails, since a
        // check of nothing would otherwise pass.
        var labels = new List<UiLabel>();
        world.FindLive(labels);
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            var layout = label.Layout;
            var box = label.Rect;
            // A label passes only if the layout reports a fit and its bounds also lie inside the
            // box; failing either one makes a problem line.
            if (layout.Fits && box.Encloses(layout.Bounds)) continue;
            // Used in the message alone. Without a minimum of its own, a label is reported with
            // 55% of its asked size: 40 px gives 22 px.
            var min = label.MinFontSize ?? label.FontSize * 0.55f;
            // The current culture is the player's at this point, so the invariant one keeps the
            // report's numbers alike in each language: 1.5 and not 1,5.
            problems.Add(string.Create(CultureInfo.InvariantCulture,
                $"[{lang}] {moment}: {PathOf(label.Object)} \"{label.Text}\" needs {layout.Bounds.Width:0.#}×{layout.Bounds.Height:0.#} " +
                $"at {layout.FontSize:0.#} px (asked {label.FontSize:0.#}, min {min:0.#}, {layout.LineCount} line(s)) " +
                $"in a {box.Width:0.#}×{box.Height:0.#} box"));
        }
        _out.WriteLine($"[{lang}] {moment}: {labels.Count} labels checked");
    }

    /// <summary>Every link configured, so every link button shows.</summary>
    private static string PathOf(SceneObject o)
    {
        // Climbs from the label's object to the root and then reverses the names, so the path
        // reads from the top down, as in LoadingCanvas/text.
        var parts = new List<string>();
        for (var p = o; p != null; p = p.Parent) parts.Add(p.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
