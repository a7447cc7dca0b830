/*
 * Checks that save requests are limited by user and not by client address. The host starts with
 * five permits, which one user spends before a second user on the same address is served as usual.
 */
using System.Net;

namespace PalmGrill.CloudSave.Tests.Wire;

public sealed class RateLimitTests : IAsyncLifetime
{
    private ServiceHost _host = null!;

    public async Task InitializeAsync() => _host = await ServiceHost.StartAsync(["RateLimits:ScriptPermits=5"]);

    public async Task DisposeAsync() => await _host.DisposeAsync();

    /// <summary>Every player shares the loopback address here, as a household shares its router: the limit follows the "user" field.</summary>
    [Fact]
    public async Task SaveRequestsAreCountedPerUserField()
    {
        string busy = GameClient.UserField("busy"), calm = GameClient.UserField("calm");
        for (var i = 1; i <= 5; i++)
            Assert.Equal(HttpStatusCode.OK, (await _host.Game.UploadAsync(busy, i, [1])).Status);

        using var refused = await _host.Client.PostAsync(GameClient.ScriptPath, GameClient.Upload(busy, 6, [1]));

        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        // A missing Retry-After gives null, and null > TimeSpan.Zero is false, so this line also
        // demands the header in its delta form.
        Assert.True(refused.Headers.RetryAfter?.Delta > TimeSpan.Zero);
        // Queries draw on the same five permits as uploads.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await _host.Game.TimestampAsync(busy)).Status);
        Assert.Equal(HttpStatusCode.OK, (await _host.Game.UploadAsync(calm, 1, [2])).Status);
        Assert.Equal("1", (await _host.Game.TimestampAsync(calm)).Text);
    }
}
