using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Cloud;

/// <summary>Cloud and settings: the sound, music and notification switches, cloud sync and the sign-in state.</summary>
public sealed class CloudSavedState : SavedState
{
    public override void Reset()
    {
        CloudFileClient.Reset();
        MenuGeneralSettings.Reset();
    }

    public override void NewSave(SaveStore s, DateTime now)
    {
        s.SaveInt("ilkcloudbilgisi", 0);
        s.SaveBool("EfektOnOf", false);
        s.SaveBool("MuzikOnOf", false);
        s.SaveBool("BildirimOnOf", false);
    }

    /// <summary>The settings go along: the three switches, cloud sync (when it was switched on) and the sign-in state.</summary>
    public override void Move(IslandMove m) =>
        m.Keep("EfektOnOf", "MuzikOnOf", "BildirimOnOf", "Cloudacilmis", "ilkcloudbilgisi");

    public override void Load(SaveStore s)
    {
        MenuGeneralSettings.EfektOnOf = s.LoadBool("EfektOnOf", false);
        MenuGeneralSettings.MuzikOnOf = s.LoadBool("MuzikOnOf", false);
        MenuGeneralSettings.BildirimOnOf = s.LoadBool("BildirimOnOf", false);
        if (s.KeyExists("Cloudacilmis")) MenuGeneralSettings.Cloudacilmistir = true;
    }
}
