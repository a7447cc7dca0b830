/*
 * Declares the command line and hands the parsed values to the code that does the work: the root
 * command opens the window through WindowHost, and the subcommands simulate, export sounds or look
 * at the save. Run first creates the options and attaches their validators, then gives each
 * command an action, and parses and invokes only at the end. The actions are closures that look
 * values up by option object, so an option must be both declared and added to its command. A
 * validator's error stops the action from running and is reported as a usage error.
 */
using System.CommandLine;
using System.Globalization;
using PalmGrill.Desktop.Hosting;
using PalmGrill.Engine.Save;

namespace PalmGrill.Desktop;

public static class Program
{
    /// <summary>Allowed window sizes in pixels: the documented minimum up to an 8K screen.</summary>
    public const int MinWidth = 270, MinHeight = 480, MaxSide = 8192;

    /// <summary>The longest simulated run: about four months of play.</summary>
    public const float MaxSimSeconds = 10_000_000f;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The program with its output and error text going where the caller says (tests read them).</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        // Recursive options are accepted by the subcommands as well, so "sim --data-dir X" works
        // although the option is declared on the root.
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder of the save file and the log (default: the platform's data folder)", Recursive = true };
        var lang = new Option<string?>("--lang") { Description = "Interface language: en, tr, es, ru, pt or de", Recursive = true };
        var verbose = new Option<bool>("--verbose") { Description = "Print the debug log to the console", Recursive = true };
        var screenshot = new Option<string?>("--screenshot") { Description = "Render, save a PNG to this file and exit" };
        var after = new Option<float>("--screenshot-after") { Description = "Seconds to run before the screenshot", DefaultValueFactory = _ => 8f };
        // The default does not reach the window: when the option is left out, the action passes
        // null so that Window:Width from the settings can decide. The same goes for --height.
        var width = new Option<int>("--width") { Description = "Window width in pixels", DefaultValueFactory = _ => 540 };
        var height = new Option<int>("--height") { Description = "Window height in pixels", DefaultValueFactory = _ => 960 };
        var script = new Option<string?>("--script") { Description = "Taps to play before the screenshot: 't:x,y;...' (see docs/PLAYING.md)" };
        var frameTimes = new Option<string?>("--frame-times") { Description = "Write one line per frame to this file: ELAPSED_S WORK_MS INTERVAL_MS ALLOCATED_B (seconds since start, the frame's work, the time since the frame before, the bytes it allocated)" };
        var quitAfter = new Option<float?>("--quit-after") { Description = "Close the window by itself after this many seconds from start (for timed runs, with --frame-times)" };
        var showcase = new Option<int?>("--showcase") { Description = "Open this island fully built (every stand at its top level, every order point, every employee) in a throw-away data folder" };
        // Range needs a plain value type, so the nullable options have validators of their own. A
        // missing option reads as null and passes.
        showcase.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is { } n && (n < 1 || n > Game.Core.IslandTemplates.IslandCount))
                r.AddError($"--showcase must be from 1 to {Game.Core.IslandTemplates.IslandCount} (got {n}).");
        });
        // Each --set takes one pair; several settings need the option repeated.
        var set = new Option<string[]>("--set")
        {
            Description = "A setting as KEY=VALUE, over settings.json and PALMGRILL_* variables (e.g. Cloud:Address=http://host:5287/PalmGrill/cloud); may be repeated",
            Recursive = true,
            Arity = ArgumentArity.ZeroOrMore,
            AllowMultipleArgumentsPerToken = false,
        };
        set.Validators.Add(r =>
        {
            // The "=" must come after at least one character: "A=b=c" passes with key A, while
            // "=x" (index 0) and "x" (index -1) are refused. DesktopSettings.ParsePairs keeps the
            // same rule but throws, so checking here turns the mistake into a usage error.
            foreach (var pair in r.GetValueOrDefault<string[]>() ?? [])
                if (pair.IndexOf('=') <= 0) r.AddError($"--set takes KEY=VALUE (got \"{pair}\").");
        });

        Range(width, MinWidth, MaxSide);
        Range(height, MinHeight, MaxSide);
        Range(after, 0f, 3600f);
        quitAfter.Validators.Add(r =>
        {
            // Written as a negated range so that NaN is refused too: every comparison with NaN is
            // false, which makes the negation true.
            if (r.GetValueOrDefault<float?>() is { } q && !(q > 0f && q <= 86400f)) r.AddError("--quit-after must be more than 0 and at most 86400 seconds.");
        });
        DataDirValid(dataDir);
        lang.Validators.Add(r =>
        {
            // Only the part before the first "-" or "_" is checked, in lower case: "pt-BR" is
            // tested as "pt". The action still passes on the whole value as it was typed.
            var value = r.GetValueOrDefault<string?>();
            if (value != null && !Game.Lang.LangCodes.Codes.Contains(value.Split('-', '_')[0].ToLowerInvariant()))
                r.AddError($"--lang must be one of {string.Join(", ", Game.Lang.LangCodes.Codes)} (got \"{value}\").");
        });

        var root = new RootCommand("PalmGrill — an idle restaurant tycoon on fourteen islands");
        foreach (var o in new Option[] { dataDir, lang, verbose, screenshot, after, width, height, script, frameTimes, quitAfter, showcase, set }) root.Options.Add(o);
        // With --showcase 3 and no --data-dir the folder is palmgrill-showcase-3- plus the process
        // id, under the temporary folder, so two showcases running at once do not share one. An
        // explicit --data-dir wins even for a showcase. For the size, Implicit tells a typed 540
        // from the default 540.
        root.SetAction(r => WindowHost.Run(new WindowOptions
        {
            // a showcase plays in a folder of its own, never over the player's save
            DataDir = r.GetValue(showcase) is { } shown && r.GetValue(dataDir) == null
                ? Path.Combine(Path.GetTempPath(), $"palmgrill-showcase-{shown}-{Environment.ProcessId}")
                : ResolveDataDir(r.GetValue(dataDir)),
            Lang = r.GetValue(lang),
            Verbose = r.GetValue(verbose),
            Screenshot = r.GetValue(screenshot),
            ScreenshotAfter = r.GetValue(after),
            // a size given on the command line wins over the one in the settings
            Width = r.GetResult(width) is { Implicit: false } ? r.GetValue(width) : null,
            Height = r.GetResult(height) is { Implicit: false } ? r.GetValue(height) : null,
            Script = r.GetValue(script),
            FrameTimes = r.GetValue(frameTimes),
            Showcase = r.GetValue(showcase),
            QuitAfter = r.GetValue(quitAfter),
            Settings = r.GetValue(set) ?? [],
        }, error));

        var seconds = new Option<float>("--seconds") { Description = "Seconds of play to simulate", DefaultValueFactory = _ => 120f };
        var seed = new Option<int>("--seed") { Description = "Random seed", DefaultValueFactory = _ => 1 };
        var fps = new Option<int>("--fps") { Description = "Frames per simulated second", DefaultValueFactory = _ => 30 };
        var bot = new Option<bool>("--bot") { Description = "Let a sensible player play" };
        var island = new Option<int?>("--island") { Description = "Start on this island with a fresh save" };
        var full = new Option<bool>("--full") { Description = "With --bot --island: play on for all --seconds once the island is complete, moving on to the next islands" };
        var pace = new Option<float>("--pace") { Description = "At most this many simulated seconds per real second (default: as fast as possible)", DefaultValueFactory = _ => 0f };
        var untilIsland = new Option<int?>("--until-island") { Description = "With --bot: stop once the bot has arrived on this island" };
        var replaceSave = new Option<bool>("--replace-save") { Description = "With --island: start over an existing save, keeping a copy of it first" };
        var sessions = new Option<int>("--sessions") { Description = "Play --seconds, close the game, move the clock on by --away and start it again, this many times", DefaultValueFactory = _ => 1 };
        var away = new Option<float>("--away") { Description = "Seconds the game stays closed between two sessions", DefaultValueFactory = _ => 0f };
        // Unlike --set, one --without may be followed by several names.
        var without = new Option<string[]>("--without") { Description = "With --bot: skills the bot leaves out (by name, e.g. Outfit), to measure what a feature is worth", AllowMultipleArgumentsPerToken = true };
        var trace = new Option<string?>("--trace") { Description = "Write the island's counters every 5 simulated seconds to this CSV file (for balancing)" };
        var noShop = new Option<bool>("--no-shop") { Description = "With --bot: leave the crystal shop and the bonus offers alone (the restaurant's own pace)" };
        var allBought = new Option<bool>("--all-bought") { Description = "With --island: every stand at its top level, every order point open, every employee hired (a crowded island to look at)" };
        // Zero is refused here because the lower bound is open, while --away and --pace accept 0,
        // their default.
        Range(seconds, 0f, MaxSimSeconds, lowOpen: true);
        Range(fps, 1, 1000);
        Range(sessions, 1, 1000);
        Range(away, 0f, MaxSimSeconds);
        Range(pace, 0f, 10_000f);
        island.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is { } n && (n < 1 || n > Game.Core.IslandTemplates.IslandCount))
                r.AddError($"--island must be from 1 to {Game.Core.IslandTemplates.IslandCount} (got {n}).");
        });
        untilIsland.Validators.Add(r =>
        {
            // The lowest value is 2, not 1 as for --island.
            if (r.GetValueOrDefault<int?>() is { } n && (n < 2 || n > Game.Core.IslandTemplates.IslandCount))
                r.AddError($"--until-island must be from 2 to {Game.Core.IslandTemplates.IslandCount} (got {n}).");
        });
        var sim = new Command("sim", "Run the game headless and print the state");
        // The recursive options are missing from this list because sim inherits them from the
        // root; its action reads them through the same option objects.
        foreach (var o in new Option[] { seconds, seed, fps, bot, island, full, untilIsland, pace, replaceSave, sessions, away, without, trace, noShop, allBought }) sim.Options.Add(o);
        // DataDir is passed as given, null included, and not through ResolveDataDir as in the
        // window's action, so SimCommand can tell whether a folder was named.
        sim.SetAction(r => SimCommand.Run(new SimOptions
        {
            DataDir = r.GetValue(dataDir),
            Seconds = r.GetValue(seconds),
            Seed = r.GetValue(seed),
            Fps = r.GetValue(fps),
            Bot = r.GetValue(bot),
            Island = r.GetValue(island),
            Full = r.GetValue(full),
            UntilIsland = r.GetValue(untilIsland),
            Pace = r.GetValue(pace),
            Lang = r.GetValue(lang),
            ReplaceSave = r.GetValue(replaceSave),
            Settings = r.GetValue(set) ?? [],
            Sessions = r.GetValue(sessions),
            Away = r.GetValue(away),
            Without = r.GetValue(without) ?? [],
            Trace = r.GetValue(trace),
            NoShop = r.GetValue(noShop),
            AllBought = r.GetValue(allBought),
        }, output, error));
        root.Subcommands.Add(sim);

        var sounds = new Command("sounds", "Write every synthesised clip as a WAV file");
        var folder = new Argument<string>("folder") { Description = "Where the WAV files go (a Music/ folder is made inside)" };
        sounds.Arguments.Add(folder);
        sounds.SetAction(r =>
        {
            // A relative folder is taken from the current directory. The argument has no default,
            // so the parser has already refused a call without it.
            foreach (var file in Audio.ClipExport.ExportAll(Path.GetFullPath(r.GetValue(folder)!))) output.WriteLine(file);
            return 0;
        });
        root.Subcommands.Add(sounds);

        var save = new Command("save", "Look at the save file");
        var dump = new Command("dump", "Print the save as JSON");
        dump.SetAction(r =>
        {
            // read-only: a damaged save is reported and left exactly where it is
            var store = SaveStore.OpenReadOnly(ResolveDataDir(r.GetValue(dataDir)), out var problem);
            if (store == null)
            {
                // The reason goes to the error writer and the exit code is 1, so the normal output
                // holds nothing but the JSON and can be piped.
                error.WriteLine(problem);
                return 1;
            }
            output.WriteLine(store.ToJson());
            return 0;
        });
        var path = new Command("path", "Print where the save file lives");
        path.SetAction(r =>
        {
            // Only puts the path together; it is printed whether or not a save exists there.
            output.WriteLine(Path.Combine(ResolveDataDir(r.GetValue(dataDir)), SaveStore.DefaultFileName));
            return 0;
        });
        save.Subcommands.Add(dump);
        save.Subcommands.Add(path);
        root.Subcommands.Add(save);
        root.Subcommands.Add(IconsCommand.Build());

        // Threads started later take the culture current here, unless a default was already set.
        CultureInfo.DefaultThreadCurrentCulture ??= CultureInfo.CurrentCulture;
        // signals are ours: the game writes its save when asked to end (see ExitGuard)
        return root.Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = error, ProcessTerminationTimeout = null });
    }

    /// <summary>
    /// Attaches a check that min &lt;= value &lt;= max, or min &lt; value &lt;= max with lowOpen.
    /// For --width, 270 and 8192 pass and 269 fails; for --seconds, 0 fails and 0.5 passes.
    /// </summary>
    private static void Range<T>(Option<T> option, T min, T max, bool lowOpen = false) where T : struct, IComparable<T>
    {
        option.Validators.Add(r =>
        {
            var value = r.GetValueOrDefault<T>();
            // CompareTo sorts NaN below every number; testing for it separately keeps the refusal
            // from depending on that order.
            var nan = value is float f && float.IsNaN(f);
            var low = lowOpen ? value.CompareTo(min) <= 0 : value.CompareTo(min) < 0;
            // The message quotes what was typed, falling back to the parsed value when there is no
            // token: "--width must be from 270 to 8192 (got 100)." The invariant culture keeps the
            // bounds' decimal point the same on every machine.
            if (nan || low || value.CompareTo(max) > 0)
                r.AddError(string.Create(CultureInfo.InvariantCulture,
                    $"{option.Name} must be {(lowOpen ? "more than" : "from")} {min} {(lowOpen ? "and at most" : "to")} {max} (got {r.Tokens.FirstOrDefault()?.Value ?? value.ToString()})."));
        });
    }

    private static void DataDirValid(Option<string?> option)
    {
        option.Validators.Add(r =>
        {
            // Without a token no folder was given, so there is nothing to prepare; the null is
            // left for ResolveDataDir to replace with the platform's folder.
            if (r.Tokens.Count == 0) return;
            // Prepare returns null when the folder will do, otherwise the text to show. As this
            // happens during parsing, a folder that will not do stops the command before its
            // action touches a save.
            if (DataFolderCheck.Prepare(r.GetValueOrDefault<string?>()) is { } problem) r.AddError(problem);
        });
    }

    /// <summary>The folder given with --data-dir (already checked), or the platform's data folder when none was given.</summary>
    public static string ResolveDataDir(string? given) =>
        given == null ? DataFolder.Default() : Path.GetFullPath(given);
}
