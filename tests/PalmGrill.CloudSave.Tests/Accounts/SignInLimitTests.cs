/*
 * Drives one account name over a limit of four permits on a freshly started host and shows that
 * another name using the same client can still sign in, so the count belongs to the name and not
 * to the caller.
 */
using System.Net;

namespace PalmGrill.CloudSave.Tests.Accounts;

public sealed class SignInLimitTests : IAsyncLifetime
{
    private ServiceHost _host = null!;

    public async Task InitializeAsync() => _host = await ServiceHost.StartAsync(["RateLimits:AccountPermits=4"]);

    public async Task DisposeAsync() => await _host.DisposeAsync();

    [Fact]
    public async Task PasswordGuessesAreCountedPerAccountName()
    {
        var http = _host.Client;
        await http.RegisterAsync("ada", "correct horse");
        await http.RegisterAsync("grace", "correct horse");
        // Registering and three guesses use up ada's four permits, so the next sign-in is refused.
        for (var i = 0; i < 3; i++)
            Assert.Equal(HttpStatusCode.Unauthorized, (await http.LoginAsync("ada", "guess" + i + "xxxx")).Status);

        // The limit holds for the right password too, and for the name written another way.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await http.LoginAsync("ada", "correct horse")).Status);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await http.LoginAsync("ADA", "correct horse")).Status);
        Assert.Equal(HttpStatusCode.OK, (await http.LoginAsync("grace", "correct horse")).Status);
    }
}
