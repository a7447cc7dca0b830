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
using PalmGrill.Game.Shell;
using PalmGrill.Game.Tutorial;

namespace PalmGrill.Desktop.Tests.Text;

/// <summary>
/// Every label the player sees on the loading screen, the HUD, the guide's bubble, the stand panel, the timed
/// rewards' pages, the menu, the chest page and the outfits page, laid out with the real font in each language, with the widest amounts the
/// counters show, must stay inside its box.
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
        var dir = Path.Combine(Path.GetTempPath(), "palmgrill-fit-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var problems = new List<string>();
        var oldCulture = CultureInfo.CurrentCulture;
        var log = new List<string>();
        void Sink(LogLevel level, string message) { if (level >= LogLevel.Warning) lock (log) log.Add($"{level}: {message}"); }
        Log.AddSink(Sink);
        try
        {
            // amounts are formatted in the player's culture, so a German player sees "1,5d"
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            GameBootstrap.ResetStatics();
            var host = new HeadlessHost(seed: 1, frameRate: 30);
            host.World.TextMeasurer = fonts;
            // every link of the menu has an address, so every button of it is measured
            host.World.Platform.Links = new EveryLink();
            GameSave.Store = new SaveStore(dir);
            LoadingPage.DeviceLanguage = culture;
            // a player past the guide of the first island, so every HUD button is there to be measured (the guide's
            // bubble is measured with each of its texts below)
            LoadingPage.SetData();
            GameSave.Store.SaveInt(TutorialSavedState.StepKey, GuideManager.Island1Done);
            GameBootstrap.Start(host.World);

            host.RunFrames(10);
            Assert.Equal(Scenes.Loading, host.World.Scenes.ActiveScene);
            Assert.Equal(LoadingPage.LanguageFromCulture(culture), GameManager.Language);
            var loadingText = host.World.Find("LoadingCanvas")?.FindChild("text")?.Get<UiLabel>();
            Assert.False(string.IsNullOrWhiteSpace(loadingText?.Text), "the loading screen shows no text");
            Check(host.World, lang, "loading screen", problems);

            // the manager of an earlier game in this process outlives ResetStatics: wait for this world's own
            Assert.True(host.RunUntil(() => GameManager.Instance is { IslandReady: true } gm && gm.World == host.World, 20),
                "the island never finished loading");
            host.RunSeconds(1f);
            GameManager.Para = 1.5e15;
            GameManager.Crystal = 99999;
            GameManager.Chest_Normal = 99;
            GameManager.Chest_Golden = 99;
            host.RunFrames(5);
            Check(host.World, lang, "HUD", problems);
            CheckGuide(host, lang, problems);

            var panel = GameManager.Instance!._upgui!;
            var stands = GameManager.UpgradeBolgeler;
            Assert.NotEmpty(stands);
            for (var i = 0; i < stands.Count; i++)
            {
                var stand = stands[i];
                if (!stand.Kurulu)
                {
                    panel.Ac(stand);
                    host.RunFrames(5);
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
            CheckChests(host, lang, problems);
            CheckOutfits(host, lang, problems);
            CheckTimedRewards(host, lang, problems);

            CheckMenu(host, lang, problems);
        }
        finally
        {
            Log.RemoveSink(Sink);
            lock (log) foreach (var line in log) _out.WriteLine(line);
            CultureInfo.CurrentCulture = oldCulture;
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        Assert.True(problems.Count == 0, $"{problems.Count} label(s) overflow in {lang}:\n" + string.Join("\n", problems));
    }

    /// <summary>The guide's bubble with each of its texts.</summary>
    private void CheckGuide(HeadlessHost host, string lang, List<string> problems)
    {
        var pointer = GuideManager.Instance!._guidecircle!;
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
            if (layout.Fits && label.Rect.Encloses(layout.Bounds)) continue;
            problems.Add(string.Create(CultureInfo.InvariantCulture,
                $"[{lang}] guide: {key} \"{label.Text}\" needs {layout.Bounds.Width:0.#}×{layout.Bounds.Height:0.#} at {layout.FontSize:0.#} px " +
                $"in a {label.Rect.Width:0.#}×{label.Rect.Height:0.#} box"));
        }
        pointer.Clear();
        _out.WriteLine($"[{lang}] guide: {keys.Count} texts checked");
    }

    private sealed class EveryLink : ILinkOpener
    {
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
        GameManager.UserUniqueid = "0123456789abcdef0123456789abcdef";
        host.World.Platform.Settings.Set(CloudSettings.NameKey, new string('W', CloudAccount.MaxNameLength));
        host.RunFrames(2);
        Check(host.World, lang, "menu, signed in with the longest name", problems);

        menu._veriKurtarmaPage!.SetActive(true);
        host.RunFrames(2);
        Check(host.World, lang, "data recovery", problems);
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
        store.SaveDate("timesavedOffline", host.Clock.UtcNow.AddMinutes(-119.5));
        world.ReportPause(true);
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
        for (var tab = 0; tab < 3; tab++)
        {
            page.OpenList(tab);
            host.RunFrames(3);
            Check(host.World, lang, $"outfits, tab {tab}", problems);
            var other = itemler.SlotList((Nerelik)tab).First(p => !p.scrollitem && !p.giyiliyor);
            page.OneCikanAcildi(other, page.Lists[tab], null);
            host.RunFrames(3);
            Check(host.World, lang, $"outfits, piece {other.Kind}", problems);
            page.UpgradeTiklandi();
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

    /// <summary>Lays out every live label and notes the ones whose text leaves the box.</summary>
    private void Check(World world, string lang, string moment, List<string> problems)
    {
        var labels = new List<UiLabel>();
        world.FindLive(labels);
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            var layout = label.Layout;
            var box = label.Rect;
            if (layout.Fits && box.Encloses(layout.Bounds)) continue;
            var min = label.MinFontSize ?? label.FontSize * 0.55f;
            problems.Add(string.Create(CultureInfo.InvariantCulture,
                $"[{lang}] {moment}: {PathOf(label.Object)} \"{label.Text}\" needs {layout.Bounds.Width:0.#}×{layout.Bounds.Height:0.#} " +
                $"at {layout.FontSize:0.#} px (asked {label.FontSize:0.#}, min {min:0.#}, {layout.LineCount} line(s)) " +
                $"in a {box.Width:0.#}×{box.Height:0.#} box"));
        }
        _out.WriteLine($"[{lang}] {moment}: {labels.Count} labels checked");
    }

    private static string PathOf(SceneObject o)
    {
        var parts = new List<string>();
        for (var p = o; p != null; p = p.Parent) parts.Add(p.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
