namespace PalmGrill.Game.Cloud;

/// <summary>
/// The settings menu's switches, shared by everything that plays sound or schedules notifications.
/// Each flag is true when its feature is switched off, which is how the save keys store them.
/// </summary>
public static class MenuGeneralSettings
{
    /// <summary>Sound effects muted.</summary>
    public static bool EfektOnOf;

    /// <summary>Music muted.</summary>
    public static bool MuzikOnOf;

    /// <summary>No local notifications.</summary>
    public static bool BildirimOnOf;

    /// <summary>Back to program-start values: everything switched on.</summary>
    public static void Reset()
    {
        EfektOnOf = false;
        MuzikOnOf = false;
        BildirimOnOf = false;
    }
}
