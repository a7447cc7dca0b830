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
using PalmGrill.Game.Fishing;

namespace PalmGrill.Desktop.Tests.Text;

/// <summary>
/// Every label the player sees on the loading screen, the HUD and the stand panel, laid out with the real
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
            CheckFishing(host, lang, problems);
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

    /// <summary>
    /// The fishing page and each of its panels, with a fisherman far along (the widest numbers his stats, the fish and
    /// the waits show), through the page's own operations.
    /// </summary>
    private void CheckFishing(HeadlessHost host, string lang, List<string> problems)
    {
        var s = GameSave.Store;
        s.SaveInt("BalikciKarakterLevel", 388);
        s.SaveInt("SimdiyeKadarTutulanBalik", 4000);
        s.SaveInt("BalikciLootHakki", 1);
        GameManager.Crystal = 99999;
        for (var i = 0; i < FishingRules.SlotCount; i++)
            new BalikciEsya { Kind = i, Data = [99999, 999999, 88.88f, 99999, 8.88f, 8.88f], Level = 388, Rarity = 5, Icon = FishingRules.KindFolders[i] + "/21" }.Save(s, i);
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
        bt._dahaiyibiritemsorusu!.SetActive(true);
        host.RunFrames(2);
        Check(host.World, lang, "find question", problems);
        bt.DusunecegimVoidKapat();
        bt.itemiEldeEt();
        bt.StartLooting();
        host.RunFrames(2);
        Check(host.World, lang, "out of anchors", problems);
        bt.CloseKaynakYok();

        bt.LevelAnchorPage(true);
        host.RunFrames(2);
        Check(host.World, lang, "anchor level", problems);
        bt.LevelUpButton();
        host.RunFrames(2);
        Check(host.World, lang, "anchor level wait", problems);
        bt.LevelAnchorPage(false);

        bt._elimizdekilerData[1]!.incele();
        host.RunFrames(2);
        Check(host.World, lang, "gear card", problems);
        bt._elimizdekilerData[1]!.Closeincele();
        bt._balikkactiinfo!.SetActive(true);
        host.RunFrames(2);
        Check(host.World, lang, "fish escaped", problems);
        bt.CloseEscape();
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
