using System.Globalization;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Sim;

namespace PalmGrill.Desktop.Hosting;

/// <summary>What every way of running the game shares: the save store, the language and the first scene.</summary>
public static class GameSession
{
    /// <summary>Opens the save in <paramref name="dataDir"/> and starts the game in <paramref name="world"/>.</summary>
    public static void Start(World world, string dataDir, string? lang, PlatformServices? platform = null)
    {
        GameBootstrap.ResetStatics();
        if (platform != null) world.Platform = platform;
        GameBootstrap.OpenSave(world, new SaveStore(dataDir, log: m => Log.Warn(m)));
        GameFolders.Data = dataDir;
        LoadingPage.DeviceLanguage = LanguageCulture(lang) ?? CultureInfo.CurrentUICulture.Name;
        GameBootstrap.Start(world);
        // an explicit --lang also switches a save that already exists
        if (lang != null && LanguageCulture(lang) is { } culture && GameSave.Store.KeyExists("ilkgiris"))
            GameSave.Store.SaveInt("Language", LoadingPage.LanguageFromCulture(culture));
    }

    /// <summary>A new save in <paramref name="dataDir"/> on island <paramref name="island"/>, fully built (see <see cref="ShowcaseSave"/>).</summary>
    public static void WriteShowcase(string dataDir, int island)
    {
        GameBootstrap.ResetStatics();
        LoadingPage.DeviceLanguage = "en-US";
        ShowcaseSave.Write(new SaveStore(dataDir, log: m => Log.Warn(m)), island);
    }

    /// <summary>The showcase's folder goes when the window closes: it was only ever a stage.</summary>
    public static void RemoveShowcase(string dataDir)
    {
        try { Directory.Delete(dataDir, recursive: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warn($"Could not remove the showcase folder {dataDir}: {ex.Message}"); }
    }

    /// <summary>"de", "tr", … or a culture name; null when nothing was asked for.</summary>
    public static string? LanguageCulture(string? lang) => string.IsNullOrWhiteSpace(lang) ? null : lang.Trim();
}
