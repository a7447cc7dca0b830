using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Cloud;

/// <summary>Cloud and settings: the sound, music and notification switches, cloud sync and the sign-in state.</summary>
public sealed class CloudSavedState : SavedState
{
    public override void Reset()
    {
        CloudFileClient.ResetStatics();
        MenuGeneralSettings.Reset();
        VaroCloud.Reset();
        GPManager.Reset();
        CloudAccount.Reset();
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
        MenuGeneralSettings.Cloudacilmistir = s.KeyExists("Cloudacilmis");
        // memory now follows the save on disk again: a restore that replaced it has ended
        VaroCloud.Geriyukleniyor = false;
    }
}
