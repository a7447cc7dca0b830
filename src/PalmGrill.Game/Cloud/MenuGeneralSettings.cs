namespace PalmGrill.Game.Cloud;

/// <summary>The settings menu's switches. A switch flag that is true means that thing is switched off.</summary>
public static class MenuGeneralSettings
{
    /// <summary>Sound effects off.</summary>
    public static bool EfektOnOf;

    /// <summary>Music off.</summary>
    public static bool MuzikOnOf;

    /// <summary>Notifications off.</summary>
    public static bool BildirimOnOf;

    /// <summary>Cloud sync is on.</summary>
    public static bool Cloudacilmistir;

    public static void Reset()
    {
        EfektOnOf = false;
        MuzikOnOf = false;
        BildirimOnOf = false;
        Cloudacilmistir = false;
    }
}
