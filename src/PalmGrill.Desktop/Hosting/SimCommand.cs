/*
 * Runs the whole simulation from options to exit code. Run prepares and locks a data folder,
 * optionally places a fresh save on an island, then plays one or more sessions, each with a new
 * HeadlessHost over the same folder. The game's state sits in statics and the save, so sessions
 * follow one another and the report reads those statics at the end. Keep slows the loop when a
 * pace is set, Line prints progress rows, and IslandVisit entries record arrivals and completions.
 * Exit code 2 means refused options or folder, 3 a folder whose lock could not be taken.
 */
using System.Diagnostics;
using System.Globalization;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Sim;
using PalmGrill.Game.Sim.Skills;

namespace PalmGrill.Desktop.Hosting;

/// <summary>`palmgrill sim`: the game headless at a fixed frame rate, optionally played by the bot, then a report.</summary>
public static class SimCommand
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static int Run(SimOptions o, TextWriter output, TextWriter error)
    {
        if (o.AllBought && o.Island == null)
        {
            error.WriteLine("--all-bought goes with --island N (the island to fill).");
            return 2;
        }
        // Without --data-dir the run gets its own folder, named from process id and seed, which is
        // deleted at the end.
        var dataDir = o.DataDir != null ? Path.GetFullPath(o.DataDir) : Path.Combine(Path.GetTempPath(), "palmgrill-sim-" + Environment.ProcessId + "-" + o.Seed);
        var temporary = o.DataDir == null;
        // A leftover folder of the same name would bring an old save into a run that should start
        // empty.
        if (temporary && Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        if (DataFolderCheck.Prepare(dataDir) is { } problem)
        {
            error.WriteLine(problem);
            return 2;
        }
        // The lock is taken before the save is looked at or replaced, and is held until Run
        // returns.
        using var folderLock = DataFolderLock.TryTake(dataDir, out var lockProblem);
        if (folderLock == null)
        {
            error.WriteLine(lockProblem);
            return 3;
        }
        var savePath = Path.Combine(dataDir, SaveStore.DefaultFileName);
        if (o.Island != null && File.Exists(savePath))
        {
            // an island run starts fresh; over a save it only goes with --replace-save, and keeps a copy first
            if (!o.ReplaceSave)
            {
                error.WriteLine($"{dataDir} already holds a save. sim --island starts a fresh game: use a new or empty --data-dir, or add --replace-save to keep a copy of the save and start over.");
                return 2;
            }
            var backup = savePath + ".before-sim-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", Inv);
            File.Copy(savePath, backup, overwrite: true);
            // The copy comes first: if it throws, the save is still in place. Deleting then lets
            // PlaceOnIsland begin without old values.
            File.Delete(savePath);
            output.WriteLine($"the earlier save was kept as {backup}");
        }
        using var log = new FileLog(dataDir, console: false);
        using var exit = new ExitGuard();
        if (o.Island is { } island)
        {
            PlaceOnIsland(dataDir, island);
            // This needs the store that PlaceOnIsland has just put in GameSave.Store, so the order
            // matters.
            if (o.AllBought) FullIslandSave.Write(GameSave.Store, island);
        }
        // the simulator backs up to the cloud like the window (a signed-in data folder uploads), but schedules no reminders
        using var forms = new Platform.HttpFormClient();
        var settings = new Platform.DesktopSettings(dataDir, o.Settings);
        var clock = Stopwatch.StartNew();
        // The count is for one session, not the whole run; a part frame is rounded up, so 0.51 s
        // at 10 fps gives 6 frames.
        var frames = (long)MathF.Ceiling(o.Seconds * o.Fps);
        double? completed = null;
        using var trace = o.Trace != null ? new SimTrace(o.Trace) : null;
        // an island run (--island) measures that island and stops once it is complete; otherwise the bot plays the
        // chain of islands, moving on as each is complete, until --seconds, --until-island or the last island's end
        var chain = o.Island == null || o.Full;
        // Visits, purchases, the longest gap and the time played are kept outside the session
        // loop, so they cover all sessions.
        var visits = new List<IslandVisit>();
        HeadlessHost host = null!;
        PlayerBot? bot = null;
        var purchases = 0;
        var longestGap = 0.0;
        var played = 0.0;
        var stop = false;
        DateTime? startUtc = null;
        // Progress rows come every 60 simulated seconds for runs up to 30 minutes, every 300 up to
        // two hours, and every 600 beyond; --seconds 3600 gives one each 5 minutes.
        var every = o.Seconds > 7200 ? 600 : o.Seconds > 1800 ? 300 : 60;
        for (var session = 1; session <= o.Sessions && !exit.QuitRequested && !stop; session++)
        {
            if (session > 1)
            {
                // a real close: everything the game holds reaches the save, then the clock moves on while it is closed
                lock (exit.Gate) GameBootstrap.Shutdown();
                // Read from the old host's clock, so it must come before host is replaced below.
                startUtc = host.Clock.UtcNow.AddSeconds(o.Away);
                output.WriteLine(string.Create(Inv, $"-- closed, {FormatAway(o.Away)} away --"));
            }
            // Each session gets its own seed, counted up from the given one: seed 7 with three
            // sessions uses 7, 8 and 9.
            host = new HeadlessHost(o.Seed + session - 1, o.Fps, startUtc);
            // Start resets the statics and opens the save in the same folder again, so a later
            // session picks up the game from what was saved.
            GameSession.Start(host.World, dataDir, o.Lang, new Engine.Hosting.PlatformServices { Forms = forms, Settings = settings });
            if (o.Sessions > 1) output.WriteLine(string.Create(Inv, $"session {session}/{o.Sessions}"));
            if (o.Bot)
            {
                // --no-shop: a player who never opens the shop nor takes an offer
                var without = o.NoShop ? [.. o.Without, "Shop", "Offer"] : o.Without;
                // The earlier bot's skills are handed to the next one; in the first session bot is
                // still null and so is the argument.
                bot = new PlayerBot(host, bot?.Skills, without);
                // The names can be checked only once a bot exists to list its skills. Case is
                // ignored, and one unknown name ends the run with code 2.
                var unknown = without.Where(n => !bot.SkillNames.Contains(n, StringComparer.OrdinalIgnoreCase)).ToList();
                if (unknown.Count > 0)
                {
                    error.WriteLine($"--without: no skill called {string.Join(", ", unknown)} (the skills are {string.Join(", ", bot.SkillNames)}).");
                    return 2;
                }
                var next = 0.0;
                if (session == 1) output.WriteLine("time     island  Para          income/s      stands  levels  rows");
                for (long f = 0; f < frames && !exit.QuitRequested; f++)
                {
                    // The frame takes the same lock as the shutdown between sessions, so the two
                    // can't overlap.
                    lock (exit.Gate) bot.Frame();
                    Keep(o.Pace, f, o.Fps, clock);
                    // This is time within the session; adding played gives the time over the whole
                    // run, which the rows, the trace and the visits use.
                    var t = host.World.Time.Time;
                    trace?.Sample(played + t);
                    // a new session's first line waits for its island to open
                    if (t >= next && (session == 1 || GameManager.Instance?.IslandReady == true)) { Line(output, played + t); next += every; }
                    // Arrivals and completions are judged only once the island is ready; frames
                    // before that still count as simulated time.
                    if (GameManager.Instance?.IslandReady != true) continue;
                    // A session that reopens the island of the last visit adds no second entry;
                    // the table keeps its first arrival.
                    if (visits.Count == 0 || visits[^1].Island != GameManager.BulunduguBolum)
                    {
                        visits.Add(IslandVisit.Arrive(played + t));
                        if (visits.Count > 1) output.WriteLine(visits[^1].ArrivalLine());
                        // Tested only when a visit is added, so --until-island 3 stops as soon as
                        // island 3, or a later one, is ready, before it is played through.
                        if (o.UntilIsland is { } until && GameManager.BulunduguBolum >= until) { stop = true; break; }
                    }
                    var visit = visits[^1];
                    // CompleteAt is filled once per visit, so later frames on a finished island
                    // don't move the time.
                    if (visit.CompleteAt == null && PlayerBot.IslandComplete)
                    {
                        visit.CompleteAt = played + t;
                        completed = played + t;
                        Line(output, played + t);
                        // A single-session --island run without --full stops here, and so does any
                        // run on the last island. With several sessions, an earlier island keeps
                        // playing after completion.
                        if ((!chain && o.Sessions == 1) || GameManager.BulunduguBolum >= IslandTemplates.IslandCount) { stop = true; break; }
                    }
                }
                // Each session has its own bot, so its purchases are added up and its longest gap
                // is compared with the earlier maximum.
                purchases += bot.Purchases;
                longestGap = Math.Max(longestGap, bot.LongestGap);
            }
            else
                for (long f = 0; f < frames && !exit.QuitRequested; f++)
                {
                    lock (exit.Gate) host.Frame();
                    Keep(o.Pace, f, o.Fps, clock);
                    trace?.Sample(played + host.World.Time.Time);
                }
            // Taken from this session's world before the next session replaces the host.
            played += host.World.Time.Time;
        }
        if (bot != null)
        {
            output.WriteLine(string.Create(Inv, $"longest wait between purchases (before the last levels): {longestGap / 60:0.0} min; purchases {purchases}"));
            bot.Report(output);
        }
        // The report below still reads the statics and the world after this call, so shutdown must
        // leave those values readable.
        exit.Shutdown();
        clock.Stop();
        output.WriteLine(string.Create(Inv, $"simulated {played:0.#} s{(o.Sessions > 1 ? $" in {o.Sessions} sessions" : "")} at {o.Fps} fps in {clock.Elapsed.TotalSeconds:0.00} s (seed {o.Seed})"));
        output.WriteLine($"scene        {host.World.Scenes.ActiveScene}");
        output.WriteLine($"island       {GameManager.BulunduguBolum}");
        output.WriteLine(string.Create(Inv, $"Para         {ShortScaleString.parseDouble(GameManager.Para, 1, 1000000, Inv)}"));
        output.WriteLine($"Crystal      {GameManager.Crystal}");
        // Called before toplamsaniyelikkazanc is read, as in Line; keep the two in this order.
        GameManager.GetTotalData();
        output.WriteLine(string.Create(Inv, $"income/s     {ShortScaleString.parseDouble(GameManager.toplamsaniyelikkazanc, 1, 1000000, Inv)}"));
        output.WriteLine($"stands       {GameManager.UpgradeBolgeler.Count(e => e.Kurulu)}/{GameManager.UpgradeBolgeler.Count} bought, {GameManager.UpgradeBolgeler.Sum(e => e.upgradeSayisi)} levels of {GameManager.UpgradeBolgeler.Count * GameManager.MaksimumUpgradeSayisi}");
        output.WriteLine($"rows bought  {UpgradeAllParent.sira}");
        output.WriteLine($"dishes sold  {GorevlerUi.Hizmetverileninsansayisi}");
        var worn = Game.Items.itemler.WornKinds();
        output.WriteLine($"missions     group {Math.Min(GorevlerUi.GorevSirasi, GameManager.MaksGorevSayisi)} of {GameManager.MaksGorevSayisi} done");
        output.WriteLine(string.Create(Inv, $"outfits      {Game.Items.itemler.Tumitemler.Count(p => p.Owned)} pieces owned, wearing {(worn.Length > 0 ? string.Join(", ", worn) : "nothing")} (+{Game.Items.itemler.ToplamProfit():0.0}%); chests left {GameManager.Chest_Normal} normal, {GameManager.Chest_Golden} golden"));
        // The ships line appears only when YalnizcaGemi is set and a live GemiHizmetleri is found
        // in the world.
        if (GameManager.YalnizcaGemi && host.World.FindFirstLive<GemiHizmetleri>() is { } ships)
            output.WriteLine($"ships        {Diagnostics.CountOf(ships, "sent")} sent, {Diagnostics.CountOf(ships, "served")} served, {GemiHizmetleri.AktifGemiler.Count} in port ({GemiHizmetleri.Bekleyenler()} waiting), {MusteriHizmetleri.AktifMusteriSayisi} customers active");
        // A chain played by the bot ends with the table and the state of its last island; other
        // runs print one completion line, which says "no" without a bot because only the bot loop
        // sets completed.
        if (chain && visits.Count > 0 && bot != null)
        {
            IslandVisit.Table(output, visits, bot);
            output.WriteLine(visits[^1].CompleteAt is { } end
                ? string.Create(Inv, $"complete     island {visits[^1].Island} after {end / 60:0.0} min")
                : $"complete     no (island {visits[^1].Island})");
        }
        else
            output.WriteLine(completed is { } c ? string.Create(Inv, $"complete     after {c / 60:0.0} min") : "complete     no");
        if (temporary)
        {
            // A folder that can't be removed is left behind, and the exit code stays 0 because the
            // report is already written.
            try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return 0;
    }

    /// <summary>With a pace, waits until the real clock has caught up with frame <paramref name="f"/> (for watching, or for killing a run at a known moment).</summary>
    private static void Keep(float pace, long f, int fps, Stopwatch clock)
    {
        if (pace <= 0) return;
        // Frame f is due at (f + 1) / fps / pace real seconds: frame 119 at 60 fps and pace 2 is
        // due at 1 s, so at 0.9 s the loop sleeps 0.1 s. A run that is behind does not wait.
        var ahead = (f + 1) / (double)fps / pace - clock.Elapsed.TotalSeconds;
        if (ahead > 0.001) Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }

    /// <summary>
    /// The largest unit that fits is used: 5400 gives "1.5 h", 90 gives "1.5 min" and 45 gives "45
    /// s".
    /// </summary>
    private static string FormatAway(float seconds) =>
        seconds >= 3600 ? string.Create(Inv, $"{seconds / 3600:0.##} h") : seconds >= 60 ? string.Create(Inv, $"{seconds / 60:0.##} min") : string.Create(Inv, $"{seconds:0.#} s");

    private static void Line(TextWriter output, double t)
    {
        GameManager.GetTotalData();
        var stands = GameManager.UpgradeBolgeler.Count(e => e.Kurulu);
        var levels = GameManager.UpgradeBolgeler.Sum(e => e.upgradeSayisi);
        output.WriteLine(string.Create(Inv,
            $"{t / 60,6:0.0}m  {GameManager.BulunduguBolum,6}  {ShortScaleString.parseDouble(GameManager.Para, 1, 1000000, Inv),-12}  {ShortScaleString.parseDouble(GameManager.toplamsaniyelikkazanc, 1, 1000000, Inv),-12}  {stands,3}/{GameManager.UpgradeBolgeler.Count,-3} {levels,6}  {UpgradeAllParent.sira,4}"));
    }

    /// <summary>A fresh save placed on an island with what a player carries there: crystals and chests of the islands before.</summary>
    public static void PlaceOnIsland(string dataDir, int island)
    {
        // The statics are cleared before the new store is set, so nothing of an earlier game gets
        // into this save.
        GameBootstrap.ResetStatics();
        var store = new SaveStore(dataDir);
        GameSave.Store = store;
        LoadingPage.DeviceLanguage = "en-US";
        // writing a new save reads the clock of the current world: give it one for the moment
        new Engine.Scenes.World(new Engine.Core.ManualClock()).MakeCurrent();
        // The new save's own values are written first; the island, money and chests below then
        // replace some of them.
        LoadingPage.SetData();
        LoadingPage.BalikciDatailkDefa();
        var crystals = 0;
        var normal = 0;
        var golden = 0;
        // Adds up the rewards of the islands before this one: for island 3 those of 1 and 2, for
        // island 1 none.
        for (var i = 1; i < island; i++)
        {
            var t = IslandTemplates.Load("Bolumler/Bolum" + i.ToString(Inv));
            // The three rewards are read in the order crystals, normal chests, golden chests. An
            // island without a template or without exactly three values adds nothing.
            if (t?.LevelManager.SonrakiBolumOdulleri is { Length: 3 } r) { crystals += r[0]; normal += r[1]; golden += r[2]; }
        }
        store.SaveInt("BulundugumBolum", island);
        // On island 1 the money, crystals and chests stay as the new save set them.
        if (island > 1)
        {
            store.SaveDouble("Para", 8);
            store.SaveInt("CRYSTAL", crystals);
            store.SaveInt("ChestNormal", normal);
            store.SaveInt("ChestGolden", golden);
        }
    }
}
