namespace PalmGrill.Game.Cloud;

/// <summary>The cloud backup client. The play counter doubles as the save's version for cloud sync.</summary>
public class CloudFileClient
{
    /// <summary>+1 per save tick; saved as decimal text under "OynadigiTumZamanSaniyesi".</summary>
    public static long OynadigiTumZamanSaniyesi;

    public static void Reset() => OynadigiTumZamanSaniyesi = 0;
}
