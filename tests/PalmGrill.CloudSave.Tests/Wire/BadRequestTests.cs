/*
 * Sends each faulty request from BadRequests to a fresh host and checks the status, that the
 * answer has a body, and that nothing was stored.
 */
using System.Net;

namespace PalmGrill.CloudSave.Tests.Wire;

public sealed class BadRequestTests : IAsyncLifetime
{
    private ServiceHost _host = null!;

    public async Task InitializeAsync() => _host = await ServiceHost.StartAsync();

    public async Task DisposeAsync() => await _host.DisposeAsync();

    [Theory]
    [MemberData(nameof(BadRequests.Names), MemberType = typeof(BadRequests))]
    public async Task IsTurnedAwayWithAClearStatusAndStoresNothing(string name)
    {
        using var request = BadRequests.Build(name);
        using var response = await _host.Client.SendAsync(request);

        Assert.Equal(BadRequests.StatusOf(name), response.StatusCode);
        Assert.NotEmpty(await response.Content.ReadAsByteArrayAsync());
        // An empty timestamp answer means that the victim has no copy.
        Assert.Empty((await _host.Game.TimestampAsync(BadRequests.Victim)).Body);
    }
}
