using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Missions;

/// <summary>The missions page. Its class-level counters are read and written by the restaurant and the save tick.</summary>
public class GorevlerUi : Behaviour
{
    /// <summary>Dishes delivered (the missions' sales counter), saved under "ToplamSatisSayisi".</summary>
    public static int Hizmetverileninsansayisi;

    /// <summary>Current mission group, saved under "GorevSirasi".</summary>
    public static int GorevSirasi;

    /// <summary>Re-evaluates the reward-ready highlight on the HUD's missions button (the missions page fills it in).</summary>
    public virtual void CheckDataofQuestsForShine() { }

    public static void Reset()
    {
        Hizmetverileninsansayisi = 0;
        GorevSirasi = 0;
    }
}
