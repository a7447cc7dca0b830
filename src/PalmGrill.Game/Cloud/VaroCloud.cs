using System.Collections;
using System.Globalization;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Cloud;

/// <summary>
/// The automatic cloud backup: one persistent component that wakes every 250 seconds and, when the player is
/// signed in and cloud sync is on, uploads the local save if the cloud copy's counter is smaller. Nothing is sent
/// while an island move or a restore replaces the save, and nothing is sent unless the cloud answered first.
/// </summary>
public class VaroCloud : Behaviour
{
    /// <summary>Seconds between two automatic attempts.</summary>
    public const float Aralik = 250f;

    public static VaroCloud? instance;

    /// <summary>Seconds since the last automatic attempt; other parts bring the next one forward by raising it.</summary>
    public static float timer;

    /// <summary>
    /// Set while a restore replaces the save, until start-up has read the restored file: the save tick, the cloud
    /// sync and the quit-time save leave the save alone meanwhile.
    /// </summary>
    public static bool Geriyukleniyor;

    /// <summary>An automatic upload is running.</summary>
    public static bool Esitleniyor;

    /// <summary>How the last automatic attempt ended, and how many have ended (the save-to-cloud button waits on it).</summary>
    public static SyncResult SonSonuc;
    public static int BitenSayisi;

    public static void Reset()
    {
        instance = null;
        timer = 0;
        Geriyukleniyor = false;
        Esitleniyor = false;
        SonSonuc = SyncResult.None;
        BitenSayisi = 0;
    }

    /// <summary>Saving and syncing wait while the save is being replaced as a whole (an island move, a restore).</summary>
    public static bool Askida => GameManager.Tasiniyor || Geriyukleniyor;

    /// <summary>Creates the one backup component of the run; a later one removes itself.</summary>
    public static VaroCloud Create(World world) => world.Create("VaroCloud").AddBehaviour<VaroCloud>();

    protected override void OnCreate()
    {
        if (instance != null && instance != this && !instance.Object.IsDestroyed && instance.World == World)
        {
            Object.Destroy();
            return;
        }
        instance = this;
        World.MakePersistent(Object);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (!(timer > Aralik)) return;
        if (GameManager.UserUniqueid.Length > 0 && MenuGeneralSettings.Cloudacilmistir)
        {
            if (!Askida && GameSave.IsOpen)
                GameSave.Store.SaveString("OynadigiTumZamanSaniyesi", CloudFileClient.OynadigiTumZamanSaniyesi.ToString(CultureInfo.InvariantCulture));
            StartRoutine(SyncFile());
        }
        else
        {
            // a launch that could not reach the sign-in tries again now, with the sign-in it kept
            if (GameManager.UserUniqueid.Length == 0 && GPManager.SignsInAtLaunch && CloudAccount.HasToken) GPManager.Instance?.LoginStep();
            Finish(SyncResult.Skipped);
        }
        timer = 0;
    }

    private static void Finish(SyncResult result)
    {
        SonSonuc = result;
        BitenSayisi++;
    }

    /// <summary>The automatic upload: ask the cloud copy's counter, and upload only when the cloud answered with a smaller one.</summary>
    public IEnumerator SyncFile()
    {
        if (Esitleniyor) yield break;
        Esitleniyor = true;
        var result = SyncResult.Failed;
        try
        {
            var id = GameManager.UserUniqueid;
            if (Askida || id.Length == 0)
            {
                result = SyncResult.Skipped;
                yield break;
            }
            var client = CloudFileClient.Configured();
            yield return client.DownloadTimestamp(CloudFileClient.DosyaAdi, CloudFileClient.Kullanici, id);
            // without an answer nothing is known of the cloud copy, which may well be newer: no upload
            if (client.isError)
            {
                Log.Warn("Cloud backup: the cloud copy's counter could not be asked for: " + client.error);
                yield break;
            }
            if (!client.TryTimestamp(out var cloud))
            {
                Log.Warn("Cloud backup: " + client.error);
                yield break;
            }
            if (cloud >= CloudFileClient.OynadigiTumZamanSaniyesi)
            {
                result = SyncResult.UpToDate;
                yield break;
            }
            // a move or a restore may have begun while the cloud answered, or the player signed out
            if (Askida || GameManager.UserUniqueid != id)
            {
                result = SyncResult.Skipped;
                yield break;
            }
            yield return client.UploadFile(CloudFileClient.DosyaAdi, CloudFileClient.Kullanici, id);
            if (client.isError)
            {
                Log.Error("Cloud backup: " + client.error);
                yield break;
            }
            result = SyncResult.Uploaded;
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Cloud backup: uploaded the save (counter {client.sentCounter}, the cloud had {cloud})."));
        }
        finally
        {
            Esitleniyor = false;
            Finish(result);
        }
    }
}
