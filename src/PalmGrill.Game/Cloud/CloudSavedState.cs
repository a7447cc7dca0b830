using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Cloud;

/// <summary>
/// Cloud and settings: the sound, music and notification switches, cloud sync, the sign-in state and the display
/// settings (number notation, interface size, colour-blind palette).
/// </summary>
public sealed class CloudSavedState : SavedState
{
    public override void Reset()
    {
        CloudFileClient.ResetStatics();
        MenuGeneralSettings.Reset();
        ShortScaleString.ResetGosterim();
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

    /// <summary>
    /// The settings go along: the three switches, cloud sync (when it was switched on), the sign-in state and the
    /// display settings (when the player changed them).
    /// </summary>
    public override void Move(IslandMove m) =>
        m.Keep("EfektOnOf", "MuzikOnOf", "BildirimOnOf", "Cloudacilmis", "ilkcloudbilgisi",
            MenuGeneralSettings.SayiGosterimiKey, MenuGeneralSettings.ArayuzOlcegiKey, MenuGeneralSettings.RenkKoruKey);

    public override void Load(SaveStore s)
    {
        MenuGeneralSettings.EfektOnOf = s.LoadBool("EfektOnOf", false);
        MenuGeneralSettings.MuzikOnOf = s.LoadBool("MuzikOnOf", false);
        MenuGeneralSettings.BildirimOnOf = s.LoadBool("BildirimOnOf", false);
        MenuGeneralSettings.Cloudacilmistir = s.KeyExists("Cloudacilmis");
        // the display settings are ours: absent, the game looks as it was made
        var gosterim = SaveCheck.InRange(MenuGeneralSettings.SayiGosterimiKey, s.LoadInt(MenuGeneralSettings.SayiGosterimiKey, 0), 0, 2);
        ShortScaleString.GosterimSec((SayiGosterimi)gosterim);
        MenuGeneralSettings.ArayuzOlcegi = SaveCheck.InRange(MenuGeneralSettings.ArayuzOlcegiKey,
            s.LoadInt(MenuGeneralSettings.ArayuzOlcegiKey, 100), MenuGeneralSettings.OlcekEnAz, MenuGeneralSettings.OlcekEnCok);
        MenuGeneralSettings.RenkKoru = s.LoadBool(MenuGeneralSettings.RenkKoruKey, false);
        // memory now follows the save on disk again: a restore that replaced it has ended
        VaroCloud.Geriyukleniyor = false;
    }
}
