/*
 * Runs a whole game against a real service and checks what each side holds after an upload, a
 * restore, a sign-in or a network fault. A typical test registers an account, starts a game that
 * is already signed in, waits until its play counter holds still, and then stores a cloud copy
 * whose counter is an offset from the local one. It sets the work off through the automatic timer
 * or the menu and steps frames until a condition holds. The game's state is static, so a test that
 * needs two games disposes the first before it builds the second.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Core;

namespace PalmGrill.CloudSync.Tests;

/// <summary>The game's cloud backup against the real service over loopback: the automatic upload, the restore, the sign-in.</summary>
public sealed class CloudSyncTests : IAsyncLifetime
{
    private CloudService _service = null!;

    public async Task InitializeAsync() => _service = await CloudService.StartAsync();

    public async Task DisposeAsync() => await _service.DisposeAsync();

    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test; an instance field
    /// would start over and repeat names. The third account of process 4120 is called player3x4120.
    /// </summary>
    private static int _accounts;

    private async Task<(string Id, string Token, string Name)> Account()
    {
        var name = "player" + Interlocked.Increment(ref _accounts).ToString(CultureInfo.InvariantCulture) + "x" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        var (id, token) = await _service.RegisterAsync(name);
        return (id, token, name);
    }

    /// <summary>
    /// The token and name go into the settings and the signed-in flags into the save, which lets
    /// the game sign in by itself at start-up. CloudGame applies the extra settings last, so they
    /// can replace the script address given here.
    /// </summary>
    private CloudGame Game((string Id, string Token, string Name) account, long counter = 7, int island = 1, IEnumerable<KeyValuePair<string, string>>? settings = null) =>
        new(_service.ScriptUrl, account.Token, account.Name, prepare: CloudGame.SignedInSave(counter, island), settings: settings);

    /// <summary>Waits for the game's sign-in and its first sync to settle; the local play counter then.</summary>
    private static long SignedIn(CloudGame game)
    {
        // The counter is read last, after the first save tick, because the tests build their cloud
        // copies as offsets from it and a value that still moved would spoil the comparison.
        game.UntilSignedIn();
        game.UntilSettled();
        return CloudFileClient.OynadigiTumZamanSaniyesi;
    }

    /// <summary>
    /// Puts the timer one short of the interval, so the automatic attempt falls due after a short
    /// run of frames. Callers note BitenSayisi before they run those frames.
    /// </summary>
    private static void BringTickNear() => VaroCloud.timer = VaroCloud.Aralik - 1;

    /// <summary>
    /// Both halves are needed: the count shows that an attempt has ended since it was noted, and
    /// the flag shows that no sync is still under way when the results are read.
    /// </summary>
    private static bool TickEnded(int before) => VaroCloud.BitenSayisi > before && !VaroCloud.Esitleniyor;

    // ---- the automatic backup ----

    [Theory]
    [InlineData(null, true)]   // no copy yet: the first attempt makes one
    [InlineData(0L, false)]    // equal counters: nothing moves
    [InlineData(-2L, true)]    // an older copy in the cloud is replaced, with the local counter
    [InlineData(2L, false)]    // a newer copy in the cloud is left alone
    public async Task The_automatic_backup_uploads_only_over_an_older_or_missing_copy(long? cloudOffset, bool uploads)
    {
        var account = await Account();
        using var game = Game(account);
        var local = SignedIn(game);
        // If local is 12, an offset of -2 stores a copy with counter 10, and null stores none. The
        // stored copy is on island 4 and the local game on island 1, which tells the two apart
        // later.
        if (cloudOffset is { } d) await _service.UploadAsync(account.Id, local + d, CloudGame.SaveBytes(local + d, 4));

        var before = VaroCloud.BitenSayisi;
        BringTickNear();
        Assert.True(game.RunUntil(() => TickEnded(before)), "the automatic attempt never ended");

        Assert.Equal(uploads ? SyncResult.Uploaded : SyncResult.UpToDate, VaroCloud.SonSonuc);
        // Where nothing is uploaded, the cloud must still show the counter stored above: local for
        // an offset of 0, local + 2 for an offset of 2.
        Assert.Equal(uploads ? local : local + cloudOffset, await _service.CounterAsync(account.Id));
        if (uploads)
        {
            // the copy is the local save itself, carrying the counter it was sent with
            var copy = SaveStore.FromBytes(await _service.CopyAsync(account.Id), out _)!;
            Assert.Equal(local.ToString(CultureInfo.InvariantCulture), copy.LoadString("OynadigiTumZamanSaniyesi"));
            // Island 1 is the local game's; a 4 here would mean that the older copy is still in
            // the cloud.
            Assert.Equal(1, copy.LoadInt("BulundugumBolum"));
        }
    }

    [Fact]
    public void Without_a_sign_in_nothing_reaches_the_script_and_the_cloud_buttons_ask_to_sign_in()
    {
        using var game = new CloudGame(_service.ScriptUrl);
        game.UntilSettled();
        var before = VaroCloud.BitenSayisi;
        BringTickNear();
        // A skipped attempt raises BitenSayisi as well, so the same wait works without a sign-in.
        Assert.True(game.RunUntil(() => TickEnded(before)));
        Assert.Equal(SyncResult.Skipped, VaroCloud.SonSonuc);
        Assert.Equal(0, game.Network.Requests);

        game.OpenMenu();
        // Tapped directly and not through Restore, which asserts that the recovery page opens;
        // here the account form has to open in its place.
        game.Tap("cloud/recovery");
        Assert.False(game.Menu._veriKurtarmaPage!.ActiveSelf);
        Assert.True(game.Menu._hesapPage!.ActiveSelf, "a cloud button without a sign-in offers the account form");
        Assert.Equal(0, game.Network.Requests);
    }

    // ---- the restore ----

    [Theory]
    [InlineData(null)]
    [InlineData(0L)]
    [InlineData(-2L)]
    public async Task A_cloud_copy_that_is_not_newer_is_not_downloaded(long? cloudOffset)
    {
        var account = await Account();
        using var game = Game(account);
        var local = SignedIn(game);
        if (cloudOffset is { } d) await _service.UploadAsync(account.Id, local + d, CloudGame.SaveBytes(local + d, 4));
        // The same instance after the restore attempt is the sign that the game did not start
        // over.
        var manager = GameManager.Instance;

        game.Restore();
        Assert.True(game.RunUntil(() => game.Menu._kurtarilacakVeriYok!.ActiveSelf), "the up-to-date panel never showed");
        Assert.False(game.Menu._veriKurtarmaLoading!.ActiveSelf);
        // Asking for the timestamp is allowed; a getFile request is not, because the counter alone
        // must settle that there is nothing to fetch.
        Assert.DoesNotContain(game.Network.Sent, b => b.Contains("getFile", StringComparison.Ordinal));
        Assert.Same(manager, GameManager.Instance);
        Assert.Equal(1, GameManager.BulunduguBolum);
    }

    [Fact]
    public async Task A_newer_cloud_copy_is_restored_with_a_restore_point_and_the_game_starts_over_on_it()
    {
        var account = await Account();
        using var game = Game(account);
        var local = SignedIn(game);
        await _service.UploadAsync(account.Id, local + 2, CloudGame.SaveBytes(local + 2, island: 3, money: 4242));

        game.Restore();
        // The loading scene has to be seen first. The old island is still open at this point, so
        // waiting for an open island straight away could succeed before the restore has happened.
        Assert.True(game.RunUntil(() => game.Run.World.Scenes.ActiveScene == Scenes.Loading), "the game never started over");
        game.Run.UntilIslandOpens();
        Assert.Equal(3, GameManager.BulunduguBolum);
        Assert.Equal(local + 2, CloudFileClient.OynadigiTumZamanSaniyesi);
        Assert.False(VaroCloud.Geriyukleniyor);
        // the id comes back after the start-up emptied it, and the old game is kept beside the save
        Assert.True(game.RunUntil(() => GameManager.UserUniqueid == account.Id));
        // The restore point must hold the game as it was before, island 1 and the local counter,
        // and not the downloaded copy with island 3 and local + 2.
        var before = SaveStore.FromBytes(File.ReadAllBytes(Path.Combine(game.Run.Dir, CloudRestore.RestorePointName)), out _)!;
        Assert.Equal(1, before.LoadInt("BulundugumBolum"));
        Assert.Equal(local.ToString(CultureInfo.InvariantCulture), before.LoadString("OynadigiTumZamanSaniyesi"));
    }

    // ---- faults between the two ----

    public static TheoryData<string> Faults => ["500", "garbage", "truncated", "silence", "down", "wrong key"];

    /// <summary>
    /// Builds the game for one fault. "down" and "wrong key" are put into the settings here, while
    /// the other four are left to FaultOf, and the tests switch those on after the sign-in, which
    /// needs a working network.
    /// </summary>
    private async Task<CloudGame> FaultyGame((string Id, string Token, string Name) account, string fault)
    {
        var settings = new List<KeyValuePair<string, string>>();
        if (fault == "down")
        {
            // a port nobody listens on
            var free = new TcpListener(IPAddress.Loopback, 0);
            // Port 0 makes the system choose a free port; once the listener has stopped, its
            // number serves as an address where connections fail.
            free.Start();
            var port = ((IPEndPoint)free.LocalEndpoint).Port;
            free.Stop();
            settings.Add(new(CloudSettings.AddressKey, $"http://127.0.0.1:{port}/PalmGrill/cloud"));
            settings.Add(new(CloudSettings.AccountAddressKey, _service.Address + "account"));
        }
        if (fault == "wrong key") settings.Add(new(CloudSettings.ApiKeyKey, "000000000000"));
        return await Task.FromResult(Game(account, settings: settings));
    }

    /// <summary>
    /// "down" and "wrong key" fall through to None because the settings already carry them. A new
    /// fault needs an arm here or a branch in FaultyGame, or it runs over a healthy network.
    /// </summary>
    private static Fault FaultOf(string name) => name switch
    {
        "500" => Fault.Status500,
        "garbage" => Fault.Garbage,
        "truncated" => Fault.Truncated,
        "silence" => Fault.Silence,
        _ => Fault.None,
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task A_failed_restore_keeps_the_local_game_and_says_so(string fault)
    {
        var account = await Account();
        using var game = await FaultyGame(account, fault);
        var local = SignedIn(game);
        // The copy must be newer, or the restore would end at the up-to-date panel without trying
        // a download. It goes in through the service's own HTTP client, which does not pass
        // through the game's faulty network.
        await _service.UploadAsync(account.Id, local + 2, CloudGame.SaveBytes(local + 2, island: 3));
        var manager = GameManager.Instance;
        var saved = File.ReadAllBytes(Path.Combine(game.Run.Dir, SaveStore.DefaultFileName));

        game.Network.Fault = FaultOf(fault);
        game.Restore();
        Assert.True(game.RunUntil(() => game.Notice != null, 20), "no message told the player");
        // Two more seconds of frames give a late start-over the chance to show itself before the
        // checks below.
        game.Run.Host.RunSeconds(2);

        Assert.Same(manager, GameManager.Instance);
        Assert.Equal(Scenes.Sahne, game.Run.World.Scenes.ActiveScene);
        Assert.Equal(1, GameManager.BulunduguBolum);
        Assert.False(VaroCloud.Geriyukleniyor);
        Assert.True(game.Menu._verilerYazilari!.ActiveSelf, "the page is back at rest, ready to try again");
        // Single fields are compared and not whole files, because the game has kept running and
        // may have saved again in the meantime.
        var now = SaveStore.FromBytes(File.ReadAllBytes(Path.Combine(game.Run.Dir, SaveStore.DefaultFileName)), out _)!;
        Assert.Equal(1, now.LoadInt("BulundugumBolum"));
        Assert.Equal(SaveStore.FromBytes(saved, out _)!.LoadDouble("Para"), now.LoadDouble("Para"), 6);
        Assert.False(File.Exists(Path.Combine(game.Run.Dir, CloudRestore.RestorePointName)), "nothing was replaced, so no restore point either");
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task A_failed_automatic_attempt_never_overwrites_the_cloud_copy(string fault)
    {
        var account = await Account();
        using var game = await FaultyGame(account, fault);
        var local = SignedIn(game);
        // a newer copy from another computer: a failed question about it must not be taken for "no copy"
        await _service.UploadAsync(account.Id, local + 5, CloudGame.SaveBytes(local + 5, island: 6));

        game.Network.Fault = FaultOf(fault);
        var before = VaroCloud.BitenSayisi;
        BringTickNear();
        Assert.True(game.RunUntil(() => TickEnded(before), 20));
        // The faults need not all end with the same result, so only Uploaded is ruled out; the
        // absence of a putFile request and the untouched cloud counter prove the rest.
        Assert.NotEqual(SyncResult.Uploaded, VaroCloud.SonSonuc);
        Assert.DoesNotContain(game.Network.Sent, b => b.Contains("putFile", StringComparison.Ordinal));
        Assert.Equal(local + 5, await _service.CounterAsync(account.Id));
    }

    [Theory]
    [InlineData(Fault.UploadBody, 2L, "Server error: 'no'")]
    [InlineData(Fault.Status500, 500L, "Server returned 500 error with no message")]
    public async Task Upload_errors_carry_their_code_and_message(Fault fault, long code, string message)
    {
        var account = await Account();
        using var game = Game(account);
        SignedIn(game);
        var client = CloudFileClient.Configured();
        game.Network.Fault = fault;
        // Starts the upload on its own, so that the fault meets the upload itself and not a
        // timestamp query made before it.
        VaroCloud.instance!.StartRoutine(client.UploadFile(CloudFileClient.DosyaAdi, CloudFileClient.Kullanici, account.Id));
        Assert.True(game.RunUntil(() => client.isDone));
        Assert.True(client.isError);
        // A reply with a body gives code 2 and is quoted in the message, while a bare 500 gives
        // the HTTP status as the code and a message built from it.
        Assert.Equal(code, client.errorCode);
        Assert.Equal(message, client.error);
    }

    // ---- sign-in ----

    [Fact]
    public async Task After_a_language_change_the_sign_in_comes_back_without_asking_the_service()
    {
        var account = await Account();
        using var game = Game(account);
        SignedIn(game);
        var requests = game.Network.Requests;
        game.OpenMenu();
        game.Tap("lang5");
        Assert.True(game.RunUntil(() => game.Run.World.Scenes.ActiveScene == Scenes.Loading));
        game.Run.UntilIslandOpens();
        Assert.Equal(5, GameManager.Language);
        Assert.Equal(account.Id, GameManager.UserUniqueid);
        Assert.Equal(requests, game.Network.Requests);
    }

    [Fact]
    public async Task An_expired_sign_in_is_forgotten_and_a_service_that_is_down_only_waits()
    {
        var account = await Account();
        using (var game = new CloudGame(_service.ScriptUrl, token: "not-a-live-token", accountName: account.Name, prepare: CloudGame.SignedInSave(7)))
        {
            // The order matters: the first frames may run before the save is open, and a key that
            // is not there must not pass for a flag that was set back to 0.
            Assert.True(game.RunUntil(() => GameSave.IsOpen && GameSave.Store.KeyExists("ilkcloudbilgisi") && GameSave.Store.LoadInt("ilkcloudbilgisi") == 0));
            Assert.Equal("", GameManager.UserUniqueid);
            Assert.Null(game.Settings.Get(CloudSettings.TokenKey));
        }
        using (var game = new CloudGame("http://127.0.0.1:9/PalmGrill/cloud", token: account.Token, prepare: CloudGame.SignedInSave(7)))
        {
            game.UntilSettled();
            // Busy is false before the first attempt too, so a counted request is needed to know
            // that the sign-in was really tried.
            Assert.True(game.RunUntil(() => GPManager.Instance is { Busy: false } && game.Network.Requests > 0));
            Assert.Equal("", GameManager.UserUniqueid);
            // An unreachable service says nothing about the token, so the flag stays 1 and the
            // token stays in the settings, unlike with the refused token above.
            Assert.Equal(1, GameSave.Store.LoadInt("ilkcloudbilgisi"));
            Assert.Equal(account.Token, game.Settings.Get(CloudSettings.TokenKey));
        }
    }

    [Fact]
    public async Task A_copy_uploaded_on_one_computer_is_restored_on_another_signed_in_to_the_same_account()
    {
        const string password = "palm trees 4 ever";
        var name = "traveller" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        string? island5Counter;
        // the first computer plays on island 5, makes the account from the form and saves to the cloud
        using (var first = new CloudGame(_service.ScriptUrl, prepare: GameRun5()))
        {
            first.UntilSettled();
            first.SignInWithForm(name, password, register: true);
            var token = first.Settings.Get(CloudSettings.TokenKey);
            Assert.NotNull(token);
            // the sign-in lives in the settings, never in the save that travels to the cloud
            Assert.DoesNotContain(token, System.Text.Encoding.UTF8.GetString(GameSave.Store.ReadAllBytes()), StringComparison.Ordinal);
            first.Tap("cloud/upload");
            Assert.True(first.RunUntil(() => first.Notice != null), "the save-to-cloud button said nothing");
            Assert.Equal(GameText.Get("cloud_saved"), first.Notice);
            // Read while the first game is live: the value is static, and the second game will put
            // its own counter there.
            island5Counter = CloudFileClient.OynadigiTumZamanSaniyesi.ToString(CultureInfo.InvariantCulture);
        }
        // the second starts fresh on island 1, signs in with the same name and restores
        using var second = new CloudGame(_service.ScriptUrl);
        second.UntilSettled();
        Assert.Equal(1, GameManager.BulunduguBolum);
        second.SignInWithForm(name, password, register: false);
        second.Restore();
        Assert.True(second.RunUntil(() => second.Run.World.Scenes.ActiveScene == Scenes.Loading), "the second computer never started over");
        second.Run.UntilIslandOpens();
        Assert.Equal(5, GameManager.BulunduguBolum);
        Assert.Equal(island5Counter, CloudFileClient.OynadigiTumZamanSaniyesi.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Sets no signed-in flags, so the first computer starts signed out and has to use the form.
    /// The counter begins at 40 because a restore takes only a newer copy, so the second computer's
    /// fresh save has to be behind it.
    /// </summary>
    private static Action<SaveStore> GameRun5() => PalmGrill.Game.Tests.Support.GameRun.Save(s =>
    {
        s.SaveInt("BulundugumBolum", 5);
        s.SaveString("OynadigiTumZamanSaniyesi", "40");
    });
}
