using System.Collections;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Cloud;

/// <summary>
/// The sign-in. Each start-up makes a new one (it outlives the scene, so a slow answer still arrives): a player
/// who signed in before ("ilkcloudbilgisi" = 1) is signed in again with the kept sign-in, and a player already
/// signed in in this run gets the account's id back, which start-up has just emptied. A successful sign-in
/// switches cloud sync on.
/// </summary>
public class GPManager : Behaviour
{
    public static GPManager? Instance;

    /// <summary>Counts changes of the sign-in state (the settings page redraws when it moves).</summary>
    public static int Surum;

    public static void Reset()
    {
        Instance = null;
        Surum = 0;
    }

    private bool _busy;

    /// <summary>A sign-in is on its way.</summary>
    public bool Busy => _busy;

    /// <summary>The player signed in before, so every launch signs in by itself.</summary>
    public static bool SignsInAtLaunch =>
        GameSave.IsOpen && GameSave.Store.KeyExists("ilkcloudbilgisi") && GameSave.Store.LoadInt("ilkcloudbilgisi", 0) == 1;

    /// <summary>Makes this start-up's sign-in; the one of the last start-up goes.</summary>
    public static GPManager Create(World world) => world.Create("GPManager").AddBehaviour<GPManager>();

    protected override void OnCreate()
    {
        if (Instance != null && Instance != this && !Instance.Object.IsDestroyed && Instance.World == World) Instance.Object.Destroy();
        Instance = this;
        World.MakePersistent(Object);
        if (SignsInAtLaunch) CloudAccount.Configure();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        // signed in earlier in this run (a language change, a restore of a copy from anywhere): the id comes back too
        if (SignsInAtLaunch || CloudAccount.IsSignedIn) StartRoutine(LoginAfterStartUp());
    }

    // a frame later, so the id that start-up empties is emptied before it is filled again
    private IEnumerator LoginAfterStartUp()
    {
        yield return null;
        LoginStep();
    }

    /// <summary>Signs in: with the id already known in this run at once, otherwise with the kept sign-in.</summary>
    public void LoginStep()
    {
        if (CloudAccount.IsSignedIn)
        {
            GameManager.UserUniqueid = CloudAccount.UserId!;
            return;
        }
        if (_busy) return;
        StartRoutine(SignInSilently());
    }

    private IEnumerator SignInSilently()
    {
        _busy = true;
        SignInResult result = default;
        yield return CloudAccount.SignInSilently(r => result = r);
        _busy = false;
        OnSignIn(result);
    }

    /// <summary>The sign-in's answer. A refusal stops signing in at launch; an unreachable service only waits for the next try.</summary>
    public void OnSignIn(SignInResult result)
    {
        var s = GameSave.Store;
        if (result.Success)
        {
            GameManager.UserUniqueid = CloudAccount.UserId!;
            MenuGeneralSettings.Cloudacilmistir = true;
            using (s.BeginBatch())
            {
                s.SaveBool("Cloudacilmis", true);
                s.SaveInt("ilkcloudbilgisi", 1);
            }
            Log.Info("Signed in to the cloud.");
        }
        else if (result.Outcome == SignInOutcome.Unreachable)
        {
            GameManager.UserUniqueid = "";
            Log.Warn("The cloud sign-in could not be reached: " + result.Detail);
        }
        else
        {
            GameManager.UserUniqueid = "";
            s.SaveInt("ilkcloudbilgisi", 0);
            Log.Info("Not signed in to the cloud: " + (result.Detail ?? result.Outcome.ToString()));
        }
        Surum++;
    }

    /// <summary>A cloud button pressed while not signed in: sign in with what is kept, or ask the player (the account form).</summary>
    public void Connectagain()
    {
        CloudAccount.Configure();
        if (!CloudAccount.IsSignedIn && !CloudAccount.HasToken)
        {
            MenuGeneralSettings.Instance?.HesapAc();
            return;
        }
        LoginStep();
    }

    /// <summary>The account form: sign in to, or make, an account with a name and a password.</summary>
    public IEnumerator SignIn(string name, string password, bool register, Action<SignInResult> done)
    {
        _busy = true;
        SignInResult result = default;
        yield return CloudAccount.SignIn(name, password, register, r => result = r);
        _busy = false;
        if (result.Success) OnSignIn(result);
        done(result);
    }

    /// <summary>Signs out here and at the service: no more backups until the player signs in again.</summary>
    public void SignOut()
    {
        StartRoutine(CloudAccount.SignOut());
        GameManager.UserUniqueid = "";
        GameSave.Store.SaveInt("ilkcloudbilgisi", 0);
        Log.Info("Signed out of the cloud.");
        Surum++;
    }
}
