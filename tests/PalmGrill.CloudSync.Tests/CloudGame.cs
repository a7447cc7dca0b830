using System.Diagnostics;
using System.Globalization;
using PalmGrill.Desktop.Platform;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Core;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.CloudSync.Tests;

/// <summary>A whole game on its own data folder, talking to the service through the desktop's HTTP client and a faulty network.</summary>
internal sealed class CloudGame : IDisposable
{
    private readonly HttpFormClient _forms;

    public CloudGame(string scriptUrl, string? token = null, string? accountName = null, string? saveDir = null,
        Action<SaveStore>? prepare = null, IEnumerable<KeyValuePair<string, string>>? settings = null)
    {
        Network = new FaultyNetwork();
        _forms = new HttpFormClient(Network);
        var values = new Dictionary<string, string> { [CloudSettings.AddressKey] = scriptUrl, [CloudSettings.TimeoutKey] = "2" };
        if (token != null) values[CloudSettings.TokenKey] = token;
        if (accountName != null) values[CloudSettings.NameKey] = accountName;
        foreach (var (k, v) in settings ?? []) values[k] = v;
        Settings = new MemorySettings(values);
        Run = new GameRun(saveDir: saveDir, prepare: prepare, platform: new PlatformServices { Forms = _forms, Settings = Settings });
    }

    public GameRun Run { get; }

    public FaultyNetwork Network { get; }

    public MemorySettings Settings { get; }

    public MenuGeneralSettings Menu => MenuGeneralSettings.Instance!;

    /// <summary>A first launch's save that signed in before and has cloud sync on, on an island with a play counter.</summary>
    public static Action<SaveStore> SignedInSave(long counter, int island = 1) => GameRun.Save(s =>
    {
        s.SaveInt("ilkcloudbilgisi", 1);
        s.SaveBool("Cloudacilmis", true);
        s.SaveInt("BulundugumBolum", island);
        s.SaveString("OynadigiTumZamanSaniyesi", counter.ToString(CultureInfo.InvariantCulture));
    });

    /// <summary>The bytes of a started save on <paramref name="island"/> with <paramref name="counter"/>, as another computer would upload.</summary>
    public static byte[] SaveBytes(long counter, int island, double money = 1234)
    {
        var s = SaveStore.Detached();
        s.SaveInt("ilkgiris", 1);
        s.SaveInt("BulundugumBolum", island);
        s.SaveDouble("Para", money);
        s.SaveString("OynadigiTumZamanSaniyesi", counter.ToString(CultureInfo.InvariantCulture));
        return s.ToBytes();
    }

    /// <summary>Frames, with the real time the network needs between them, until the condition holds.</summary>
    public bool RunUntil(Func<bool> condition, double realSeconds = 15)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < realSeconds)
        {
            if (condition()) return true;
            Run.Host.Frame();
            Thread.Sleep(1);
        }
        return condition();
    }

    public void UntilSignedIn() => Assert.True(RunUntil(() => GameManager.UserUniqueid.Length > 0), "the game never signed in");

    /// <summary>Runs until the island is open and the first save tick (4 s later) has passed, so the counter holds still for a while.</summary>
    public void UntilSettled()
    {
        Run.UntilIslandOpens();
        Run.Host.RunSeconds(5);
    }

    public void OpenMenu()
    {
        Run.TapUi(Run.World.Find("btnMenu")!.Get<UiButton>()!);
        Assert.True(Run.Pages.Menu!.ActiveSelf, "the menu did not open");
    }

    public void Tap(string path)
    {
        var o = Run.Pages.Menu!.FindDescendant(path.Split('/')[0]);
        foreach (var part in path.Split('/').Skip(1)) o = o?.FindChild(part);
        Assert.True(o != null, path + " is not on the menu");
        Run.TapUi(o!.Get<UiElement>()!);
    }

    /// <summary>Types into a field the way the keyboard does: a tap to focus it, then the characters.</summary>
    public void Type(UiTextField field, string text)
    {
        Run.TapUi(field);
        Run.World.Input.AddTyped(text);
        Run.Host.Frame();
    }

    /// <summary>Signs in (or up) through the account form.</summary>
    public void SignInWithForm(string name, string password, bool register)
    {
        OpenMenu();
        Tap("account/button");
        Assert.True(Menu._hesapPage!.ActiveSelf, "the account form did not open");
        Type(Menu._isim!, name);
        Type(Menu._sifre!, password);
        Run.TapUi(register ? Menu._kayitButon! : Menu._girisButon!);
        UntilSignedIn();
        Assert.False(Menu._hesapPage!.ActiveSelf, "the form stays open after signing in");
    }

    /// <summary>The data-recovery page's download, from the menu.</summary>
    public void Restore()
    {
        if (!Run.Pages.Menu!.ActiveSelf) OpenMenu();
        Tap("cloud/recovery");
        Assert.True(Menu._veriKurtarmaPage!.ActiveSelf, "the data-recovery page did not open");
        Tap("VeriKurtarma/card/texts/download");
    }

    public string? Notice => Run.World.FindFirstLive<PalmGrill.Game.Shell.NoticeBoard>()?.Showing;

    public void Dispose()
    {
        Run.Dispose();
        _forms.Dispose();
    }
}
