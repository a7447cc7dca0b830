/*
 * Builds a command with two subcommands that share one way of choosing icons: Select turns the
 * --prefix text into a list of keys. "sheet" hands those keys to IconSheet to write a PNG, while
 * "time" paints them repeatedly through IconAtlas and prints the best and median times. Build only
 * sets up options and actions; the work runs later, when an action is invoked with its parse
 * result.
 */
using System.CommandLine;
using System.Diagnostics;
using PalmGrill.Desktop.Art;

namespace PalmGrill.Desktop.Hosting;

/// <summary>
/// "palmgrill icons": contact sheets of the icons drawn in code, and a timed run of the start-up painting,
/// so artwork can be looked at and its cost checked without opening the game.
/// </summary>
public static class IconsCommand
{
    public static Command Build()
    {
        var icons = new Command("icons", "Look at the icons drawn in code");

        var file = new Argument<string>("png") { Description = "Where the sheet goes" };
        var size = new Option<int>("--size") { Description = "Side of one icon in pixels", DefaultValueFactory = _ => 96 };
        var prefix = new Option<string?>("--prefix") { Description = "Only the icons whose name starts with one of these (comma-separated), e.g. outfit/,quality/" };
        var sheet = new Command("sheet", "Write a labelled sheet of the icons as a PNG");
        sheet.Arguments.Add(file);
        sheet.Options.Add(size);
        sheet.Options.Add(prefix);
        sheet.SetAction(r =>
        {
            var keys = Select(r.GetValue(prefix));
            // A prefix that matches nothing ends with exit code 1 before any file is written.
            if (keys.Count == 0)
            {
                Console.Error.WriteLine("No icon matches.");
                return 1;
            }
            var path = Path.GetFullPath(r.GetValue(file)!);
            // Sizes outside 16 to 1024 are pulled to the nearest bound rather than refused, so
            // --size 5 gives 16-pixel icons.
            IconSheet.Export(path, Math.Clamp(r.GetValue(size), 16, 1024), keys);
            Console.WriteLine($"{keys.Count} icons -> {path}");
            return 0;
        });
        icons.Subcommands.Add(sheet);

        var atlasSize = new Option<int>("--size") { Description = "Side of one icon in pixels (the game's atlas uses 160)", DefaultValueFactory = _ => 160 };
        var runs = new Option<int>("--runs") { Description = "Timed runs after one warm-up", DefaultValueFactory = _ => 5 };
        var timePrefix = new Option<string?>("--prefix") { Description = "Only the icons whose name starts with this" };
        // With no default factory the value is 0 when the option is left out, which skips the
        // per-icon list further down.
        var slowest = new Option<int>("--slowest") { Description = "Also list this many of the slowest icons, each timed on one core" };
        var time = new Command("time", "Time painting the icons as the game does at start-up (all cores)");
        time.Options.Add(slowest);
        time.Options.Add(atlasSize);
        time.Options.Add(runs);
        time.Options.Add(timePrefix);
        time.SetAction(r =>
        {
            var keys = Select(r.GetValue(timePrefix));
            // At least one run is made even for --runs 0, because the summary reads ms[0].
            int px = Math.Clamp(r.GetValue(atlasSize), 16, 1024), n = Math.Max(1, r.GetValue(runs));
            // This untimed pass takes the first-use costs, such as JIT compilation, so they don't
            // count in the runs below.
            IconAtlas.RenderAll(px, keys);
            var ms = new List<double>();
            for (int i = 0; i < n; i++)
            {
                var watch = Stopwatch.StartNew();
                IconAtlas.RenderAll(px, keys);
                ms.Add(watch.Elapsed.TotalMilliseconds);
            }
            // Sorting puts the best run first and the median in the middle: five runs give ms[2],
            // four runs also ms[2], the upper of the two middle ones.
            ms.Sort();
            Console.WriteLine($"{keys.Count} icons at {px} px on {Environment.ProcessorCount} cores: best {ms[0]:F0} ms, median {ms[ms.Count / 2]:F0} ms");
            int list = r.GetValue(slowest);
            if (list > 0)
            {
                // The icons are drawn one after another here, unlike RenderAll. ToList makes each
                // drawing happen once; a lazy query would paint again for the sum and again for
                // the ordering.
                var each = keys.Select(key =>
                {
                    var watch = Stopwatch.StartNew();
                    IconPainter.Draw(key, px);
                    return (Key: key, Ms: watch.Elapsed.TotalMilliseconds);
                }).ToList();
                Console.WriteLine($"one core, all in a row: {each.Sum(e => e.Ms):F0} ms");
                foreach (var (key, t) in each.OrderByDescending(e => e.Ms).Take(list))
                {
                    Console.WriteLine($"  {t,6:F1} ms  {key}");
                }
            }
            return 0;
        });
        icons.Subcommands.Add(time);
        return icons;
    }

    // A comma-separated list of prefixes; an exact name is a prefix of itself.
    private static List<string> Select(string? prefixes)
    {
        // A missing or blank list leaves no entries, and then every key is selected. "outfit/,
        // quality/" gives two trimmed prefixes, and a key needs to match just one, with case
        // counting.
        var wanted = (prefixes ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return [.. IconPainter.AllKeys.Where(k => wanted.Length == 0 || wanted.Any(p => k.StartsWith(p, StringComparison.Ordinal)))];
    }
}
