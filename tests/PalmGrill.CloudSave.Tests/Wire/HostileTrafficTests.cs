/*
 * Floods the service with bad requests, then checks that it stored nothing and still takes a good
 * save. xUnit builds the class anew for each test, so each one gets its own service host from
 * InitializeAsync and gives it up in DisposeAsync. The flood goes through the host's HTTP client,
 * while the huge-body test speaks raw HTTP over a socket, because it must declare a length that it
 * never sends.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PalmGrill.CloudSave.Tests.Wire;

/// <summary>Many bad requests at once: the service answers each one, none with a 5xx, and writes nothing.</summary>
public sealed class HostileTrafficTests : IAsyncLifetime
{
    private ServiceHost _host = null!;

    public async Task InitializeAsync() => _host = await ServiceHost.StartAsync();

    public async Task DisposeAsync() => await _host.DisposeAsync();

    [Fact]
    public async Task AFloodOfBadRequestsGetsNoServerErrorAndWritesNothing()
    {
        var names = BadRequests.AllNames;
        // Each victim is named by 40 of the 2,000 requests; request 57, for example, goes to index
        // 7.
        var victims = Enumerable.Range(0, 50).Select(i => BadRequests.Victim + i).ToArray();
        var statuses = new ConcurrentBag<(string Case, HttpStatusCode Status)>();

        await Parallel.ForEachAsync(Enumerable.Range(0, 2_000), new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (i, cancel) =>
        {
            var name = names[i % names.Length];
            using var request = BadRequests.Build(name, victims[i % victims.Length]);
            using var response = await _host.Client.SendAsync(request, cancel);
            statuses.Add((name, response.StatusCode));
        });

        Assert.Equal(2_000, statuses.Count);
        // Each is answered as on its own, or held back by the per-player limit.
        Assert.All(statuses, s => Assert.Contains(s.Status, new[] { BadRequests.StatusOf(s.Case), HttpStatusCode.TooManyRequests }));
        foreach (var victim in victims)
            Assert.Empty((await _host.Game.TimestampAsync(victim)).Body);
        // A valid upload from a user outside the flood must still succeed, so a service that
        // refused everything would not pass.
        Assert.Equal(HttpStatusCode.OK, (await _host.Game.UploadAsync("survivor", 1, [1])).Status);
    }

    [Fact]
    public async Task AHugeDeclaredBodyIsRefusedWithoutBeingRead()
    {
        using var socket = new TcpClient();
        await socket.ConnectAsync(_host.Address.Host, _host.Address.Port);
        var stream = socket.GetStream();
        var head = $"POST {GameClient.ScriptPath} HTTP/1.1\r\nHost: {_host.Address.Authority}\r\n" +
                   "Content-Type: multipart/form-data; boundary=x\r\nContent-Length: 4000000000\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));

        // Only the headers have gone out, so a service that waited for the declared 4,000,000,000
        // bytes would leave this read without an answer.
        using var reader = new StreamReader(stream, Encoding.ASCII);
        var statusLine = await reader.ReadLineAsync();

        Assert.Equal("HTTP/1.1 413 Payload Too Large", statusLine);
    }
}
