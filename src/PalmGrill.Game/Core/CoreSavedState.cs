using System.Globalization;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Cloud;

namespace PalmGrill.Game.Core;

/// <summary>The game core's saved state: the save's existence, money, crystals, the island, the language, the play counter and the offline stamp.</summary>
public sealed class CoreSavedState : SavedState
{
    /// <summary>
    /// The money a new island starts with, on disk and in memory alike: stand 0 of every island after the first
    /// costs exactly this much, so the first purchase can always be made at once.
    /// </summary>
    public const double NewIslandMoney = 8;

    public override void Reset()
    {
        GameManager.Reset();
        ScreenWishes.Reset();
        IslandTemplates.ClearCache();
        GameSave.Reset();
        GameFolders.Reset();
        LoadingPage.ResetStatics();
        Diagnostics.Reset();
    }

    public override void NewSave(SaveStore s, DateTime now)
    {
        s.SaveInt("Language", LoadingPage.LanguageFromCulture(LoadingPage.DeviceLanguage));
        s.SaveInt("ilkgiris", 1);
        s.SaveDouble("Para", 3);
        s.SaveInt("CRYSTAL", 0);
        s.SaveDate("timesavedOffline", now);
        s.SaveString("OynadigiTumZamanSaniyesi", "1");
        s.SaveInt("BulundugumBolum", 1);
    }

    public override void Load(SaveStore s)
    {
        GameManager.Para = SaveCheck.Money("Para", s.LoadDouble("Para", 0), 3);
        GameManager.Crystal = SaveCheck.AtLeast("CRYSTAL", s.LoadInt("CRYSTAL"), 0);
        GameManager.Language = s.KeyExists("Language")
            ? SaveCheck.InRange("Language", s.LoadInt("Language"), 0, 5)
            : LoadingPage.LanguageFromCulture(LoadingPage.DeviceLanguage);
        GameManager.BulunduguBolum = SaveCheck.InRange("BulundugumBolum", s.LoadInt("BulundugumBolum", 1), 1, IslandTemplates.IslandCount);
        GameManager.agegectim = false;
        GameManager.Permanent2x = 2;
        // a counter that does not parse keeps the game going from zero rather than stopping start-up
        CloudFileClient.OynadigiTumZamanSaniyesi =
            long.TryParse(s.LoadString("OynadigiTumZamanSaniyesi", "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var played) ? played : 0;
    }

    /// <summary>
    /// The next island: fresh money, the crystals plus the island's crystal reward, the next island number; the
    /// language and the play counter go along; the offline stamp is the move itself, so no offline money is paid
    /// for it; the income per second is dropped with the old island.
    /// </summary>
    public override void Move(IslandMove m)
    {
        var f = m.Fresh;
        f.SaveInt("ilkgiris", 1);
        f.SaveDouble("Para", NewIslandMoney);
        f.SaveInt("CRYSTAL", m.Plus("CRYSTAL", m.Rewards[0]));
        f.SaveInt("BulundugumBolum", m.ToIsland);
        m.Keep("Language", "OynadigiTumZamanSaniyesi");
        f.SaveDate("timesavedOffline", m.Now);
        f.SaveInt("GuncellemeNew2023Sonu", 1);
        f.SaveInt("ios14support", 1);
    }

    /// <summary>The save tick's values: a quit between two ticks keeps the money the player saw.</summary>
    public override void SaveOnExit(SaveStore s)
    {
        if (!s.KeyExists("ilkgiris")) return;
        s.SaveDouble("Para", GameManager.Para);
        // before the island is open there are no stands to count: the last save's income and time stay, so a
        // quit on the loading screen does not wipe the earnings of the next absence
        if (GameManager.Instance is not { IslandReady: true }) return;
        GameManager.GetTotalData();
        s.SaveDate("timesavedOffline", Rewards.OfflineEarnings.OfflineStamp(GameClock.UtcNow));
        s.SaveDouble("SaniyelikToplamKazancPara", GameManager.toplamsaniyelikkazanc);
    }
}
