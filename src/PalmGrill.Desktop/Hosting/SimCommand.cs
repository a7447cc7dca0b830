using System.Diagnostics;
using System.Globalization;
using PalmGrill.Engine.Hosting;
using PalmGrill.Game.Core;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Progression;

namespace PalmGrill.Desktop.Hosting;

/// <summary>`palmgrill sim`: the game headless at a fixed frame rate, then a report of where it stands.</summary>
public static class SimCommand
{
    public static int Run(SimOptions o)
    {
        var dataDir = o.DataDir != null ? Path.GetFullPath(o.DataDir) : Path.Combine(Path.GetTempPath(), "palmgrill-sim-" + Environment.ProcessId);
        var temporary = o.DataDir == null;
        using var log = new FileLog(dataDir, console: false);
        var host = new HeadlessHost(o.Seed, o.Fps);
        GameSession.Start(host.World, dataDir, o.Lang);
        var clock = Stopwatch.StartNew();
        host.RunSeconds(o.Seconds);
        clock.Stop();
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"simulated {o.Seconds:0.#} s at {o.Fps} fps in {clock.Elapsed.TotalSeconds:0.00} s (seed {o.Seed})"));
        Console.WriteLine($"scene        {host.World.Scenes.ActiveScene}");
        Console.WriteLine($"island       {GameManager.BulunduguBolum}");
        Console.WriteLine(string.Create(inv, $"Para         {GameManager.Para:0.##} ({ShortScaleString.parseDouble(GameManager.Para, 1, 1000000, inv)})"));
        Console.WriteLine($"Crystal      {GameManager.Crystal}");
        GameManager.GetTotalData();
        Console.WriteLine(string.Create(inv, $"income/s     {GameManager.toplamsaniyelikkazanc:0.##}"));
        var bought = GameManager.UpgradeBolgeler.Count(e => e.Kurulu);
        var levels = GameManager.UpgradeBolgeler.Sum(e => e.upgradeSayisi);
        Console.WriteLine($"stands       {bought}/{GameManager.UpgradeBolgeler.Count} bought, {levels} levels");
        Console.WriteLine($"rows bought  {UpgradeAllParent.sira}");
        Console.WriteLine($"dishes sold  {GorevlerUi.Hizmetverileninsansayisi}");
        if (temporary)
        {
            try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return 0;
    }
}
