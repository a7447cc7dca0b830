using System.CommandLine;
using System.Globalization;
using PalmGrill.Desktop.Hosting;
using PalmGrill.Engine.Save;

namespace PalmGrill.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder of the save file and the log (default: the platform's data folder)", Recursive = true };
        var lang = new Option<string?>("--lang") { Description = "Interface language: en, tr, es, ru, pt or de", Recursive = true };
        var verbose = new Option<bool>("--verbose") { Description = "Print the debug log to the console", Recursive = true };
        var screenshot = new Option<string?>("--screenshot") { Description = "Render, save a PNG to this file and exit" };
        var after = new Option<float>("--screenshot-after") { Description = "Seconds to run before the screenshot", DefaultValueFactory = _ => 8f };
        var width = new Option<int>("--width") { Description = "Window width in pixels", DefaultValueFactory = _ => 540 };
        var height = new Option<int>("--height") { Description = "Window height in pixels", DefaultValueFactory = _ => 960 };
        var script = new Option<string?>("--script") { Description = "Taps to play before the screenshot: 't:x,y;...' (see docs/PLAYING.md)" };

        var root = new RootCommand("PalmGrill — an idle restaurant tycoon on fourteen islands");
        foreach (var o in new Option[] { dataDir, lang, verbose, screenshot, after, width, height, script }) root.Options.Add(o);
        root.SetAction(r => WindowHost.Run(new WindowOptions
        {
            DataDir = ResolveDataDir(r.GetValue(dataDir)),
            Lang = r.GetValue(lang),
            Verbose = r.GetValue(verbose),
            Screenshot = r.GetValue(screenshot),
            ScreenshotAfter = r.GetValue(after),
            Width = r.GetValue(width),
            Height = r.GetValue(height),
            Script = r.GetValue(script),
        }));

        var seconds = new Option<float>("--seconds") { Description = "Seconds of play to simulate", DefaultValueFactory = _ => 120f };
        var seed = new Option<int>("--seed") { Description = "Random seed", DefaultValueFactory = _ => 1 };
        var fps = new Option<int>("--fps") { Description = "Frames per simulated second", DefaultValueFactory = _ => 30 };
        var bot = new Option<bool>("--bot") { Description = "Let a sensible player play" };
        var island = new Option<int?>("--island") { Description = "Start on this island with a fresh save" };
        var full = new Option<bool>("--full") { Description = "With --bot: play on for all --seconds even once the island is complete" };
        var sim = new Command("sim", "Run the game headless and print the state");
        foreach (var o in new Option[] { seconds, seed, fps, bot, island, full }) sim.Options.Add(o);
        sim.SetAction(r => SimCommand.Run(new SimOptions
        {
            DataDir = r.GetValue(dataDir),
            Seconds = r.GetValue(seconds),
            Seed = r.GetValue(seed),
            Fps = r.GetValue(fps),
            Bot = r.GetValue(bot),
            Island = r.GetValue(island),
            Full = r.GetValue(full),
            Lang = r.GetValue(lang),
        }));
        root.Subcommands.Add(sim);

        var sounds = new Command("sounds", "Write every synthesised clip as a WAV file");
        var folder = new Argument<string>("folder") { Description = "Where the WAV files go (a Music/ folder is made inside)" };
        sounds.Arguments.Add(folder);
        sounds.SetAction(r =>
        {
            foreach (var file in Audio.ClipExport.ExportAll(Path.GetFullPath(r.GetValue(folder)!))) Console.WriteLine(file);
            return 0;
        });
        root.Subcommands.Add(sounds);

        var save = new Command("save", "Look at the save file");
        var dump = new Command("dump", "Print the save as JSON");
        dump.SetAction(r =>
        {
            var store = new SaveStore(ResolveDataDir(r.GetValue(dataDir)), log: m => Console.Error.WriteLine(m));
            Console.WriteLine(store.ToJson());
            return 0;
        });
        var path = new Command("path", "Print where the save file lives");
        path.SetAction(r =>
        {
            Console.WriteLine(Path.Combine(ResolveDataDir(r.GetValue(dataDir)), SaveStore.DefaultFileName));
            return 0;
        });
        save.Subcommands.Add(dump);
        save.Subcommands.Add(path);
        root.Subcommands.Add(save);
        root.Subcommands.Add(IconsCommand.Build());

        CultureInfo.DefaultThreadCurrentCulture ??= CultureInfo.CurrentCulture;
        return root.Parse(args).Invoke();
    }

    public static string ResolveDataDir(string? given) =>
        string.IsNullOrWhiteSpace(given) ? DataFolder.Default() : Path.GetFullPath(given);
}
