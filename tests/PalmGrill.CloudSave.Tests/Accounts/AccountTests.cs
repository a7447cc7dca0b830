/*
 * Tests registration, sign-in, token life and finding a save again through real requests to a
 * service host. xUnit makes a new instance of the class for each test case, so each one starts its
 * own host and registers the accounts it needs. The host gets the manual clock as its
 * TimeProvider, which lets a test reach a token's expiry by setting the time instead of waiting.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;

namespace PalmGrill.CloudSave.Tests.Accounts;

public sealed class AccountTests : IAsyncLifetime
{
    private readonly ManualClock _clock = new();
    private ServiceHost _host = null!;

    public async Task InitializeAsync() =>
        _host = await ServiceHost.StartAsync(configureServices: services => services.AddSingleton<TimeProvider>(_clock));

    public async Task DisposeAsync() => await _host.DisposeAsync();

    private HttpClient Http => _host.Client;

    [Fact]
    public async Task RegisterGivesARandomUserIdThatEverySignInReturns()
    {
        var (status, registered) = await Http.RegisterAsync("Ada_L", "correct horse");
        // The second account uses the same password, so the differing ids below cannot come from
        // the password alone.
        var (_, other) = await Http.RegisterAsync("grace", "correct horse");

        Assert.Equal(HttpStatusCode.Created, status);
        Assert.Matches("^[0-9a-f]{32}$", registered!.UserId);
        Assert.NotEqual(registered.UserId, other!.UserId);
        // Exact equality works because the test leaves the clock alone between the registration
        // and this check.
        Assert.Equal(_clock.Now.AddDays(30), registered.ExpiresAt);

        // Signing in as "ada_l" to the account registered as "Ada_L" shows that letter case does
        // not matter; the user id stays the same while the token is new.
        var (loginStatus, login) = await _host.NewClient().LoginAsync("ada_l", "correct horse");
        Assert.Equal(HttpStatusCode.OK, loginStatus);
        Assert.Equal(registered.UserId, login!.UserId);
        Assert.NotEqual(registered.Token, login.Token);
    }

    [Theory]
    [InlineData("ada", "correct horse", HttpStatusCode.Conflict)]
    [InlineData("ADA", "another password", HttpStatusCode.Conflict)]
    [InlineData("\uFF21\uFF24\uFF21", "another password", HttpStatusCode.Conflict)] // full-width "ADA"
    [InlineData("ab", "correct horse", HttpStatusCode.BadRequest)]
    [InlineData("a name", "correct horse", HttpStatusCode.BadRequest)]
    [InlineData("../ada", "correct horse", HttpStatusCode.BadRequest)]
    [InlineData("ada2", "short", HttpStatusCode.BadRequest)]
    [InlineData("ada3", "", HttpStatusCode.BadRequest)]
    [InlineData("", "correct horse", HttpStatusCode.BadRequest)]
    public async Task RegisterRefusesTakenAndInvalidNamesAndPasswords(string name, string password, HttpStatusCode expected)
    {
        // Takes "ada" before each row. The first three rows then conflict whatever their password,
        // as case and full-width forms count as the same name. "ada2" and "ada3" are free, so only
        // their passwords can cause the 400.
        await Http.RegisterAsync("ada", "correct horse");

        var (status, reply) = await Http.RegisterAsync(name, password);

        Assert.Equal(expected, status);
        Assert.Null(reply);
    }

    [Theory]
    [InlineData("ada", "wrong horse")]
    [InlineData("nobody", "correct horse")]
    [InlineData("ab", "correct horse")]
    public async Task AWrongNameOrPasswordGetsOneAnswer(string name, string password)
    {
        // With "ada" registered, the rows cover a wrong password, an unknown name and a name too
        // short to register; the last gets 401 here, not the 400 that registration gives.
        await Http.RegisterAsync("ada", "correct horse");

        // Posted directly because LoginAsync drops the body of a refusal, and the error text is
        // checked here.
        using var response = await Http.PostAsync("/account/login", new FormUrlEncodedContent([new("name", name), new("password", password)]));

        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
        Assert.Equal("Wrong name or password.", (await response.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("error").GetString());
    }

    [Fact]
    public async Task ATokenWorksUntilItExpiresOrIsSignedOut()
    {
        var (_, first) = await Http.RegisterAsync("ada", "correct horse");
        // A second token for the same account, used below to show that signing out ends one
        // session and not the other.
        var (_, second) = await Http.LoginAsync("ada", "correct horse");

        // Built by hand because SessionStatusAsync returns only the status, while this check also
        // reads the user id.
        using var me = new HttpRequestMessage(HttpMethod.Get, "/account/me");
        me.Headers.Authorization = new AuthenticationHeaderValue("Bearer", first!.Token);
        using var session = await Http.SendAsync(me);
        Assert.Equal(HttpStatusCode.OK, session.StatusCode);
        Assert.Equal(first.UserId, (await session.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("userId").GetString());
        Assert.Equal(HttpStatusCode.Unauthorized, await Http.SessionStatusAsync("not-a-token"));

        Assert.Equal(HttpStatusCode.NoContent, await Http.SessionStatusAsync(first.Token, "/account/logout"));
        Assert.Equal(HttpStatusCode.Unauthorized, await Http.SessionStatusAsync(first.Token));
        Assert.Equal(HttpStatusCode.OK, await Http.SessionStatusAsync(second!.Token));

        // The clock has not moved since sign-in, so this lands exactly 30 days later: the token is
        // already refused at that moment, not just after it.
        _clock.Now = _clock.Now.AddDays(30);
        Assert.Equal(HttpStatusCode.Unauthorized, await Http.SessionStatusAsync(second.Token));
    }

    /// <summary>The game's "user" field comes from the account's user id, so another computer signed in to the same account finds the copy.</summary>
    [Fact]
    public async Task AnotherComputerSignedInToTheSameAccountFindsTheCopy()
    {
        var (_, home) = await Http.RegisterAsync("ada", "correct horse");
        var save = System.Security.Cryptography.RandomNumberGenerator.GetBytes(30_000);
        Assert.Equal(HttpStatusCode.OK, (await _host.Game.UploadAsync(GameClient.UserField(home!.UserId), 12, save)).Status);

        var laptop = _host.NewClient();
        // The laptop shares only the name and password with the first client; the user id in its
        // reply leads to the same save field.
        var (_, away) = await laptop.LoginAsync("ADA", "correct horse");
        var laptopGame = new GameClient(laptop);

        Assert.Equal("12", (await laptopGame.TimestampAsync(GameClient.UserField(away!.UserId))).Text);
        Assert.Equal(save, (await laptopGame.DownloadAsync(GameClient.UserField(away.UserId))).Body);
    }
}
