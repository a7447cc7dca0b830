using Xunit.Abstractions;
using System.Globalization;
using PalmGrill.Desktop.Rendering;
using PalmGrill.Desktop.Tests.Support;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Shop;

namespace PalmGrill.Desktop.Tests.Text;

/// <summary>
/// Every label the player sees on the loading screen, the HUD, the stand panel, the timed rewards' pages, the shop and the bonus
/// offers, laid out with the real
/// font in each language, with the widest amounts the counters show, must stay inside its box.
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
            GameSave.Store = new SaveStore(dir);
            LoadingPage.DeviceLanguage = culture;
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
            CheckTimedRewards(host, lang, problems);
            CheckShopAndOffers(host, lang, problems);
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
        notice.ready = true;
        notice.timerreklam = OdulluGecisReklami.CountFrom;
        host.RunFrames(3);
        Assert.True(notice._canvasOdullu!.ActiveSelf, "the notice never showed");
        Check(world, lang, "bonus notice", problems);
        host.RunSeconds(5.5f);

        var customer = world.Find(CrystalCustomerPage.Name)!.Get<KristalReklami>()!;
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
