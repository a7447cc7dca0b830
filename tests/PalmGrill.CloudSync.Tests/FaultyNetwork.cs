using System.Net;
using System.Text;

namespace PalmGrill.CloudSync.Tests;

/// <summary>What goes wrong on the way: the faults a test puts between the game and the service.</summary>
public enum Fault
{
    None,
    /// <summary>Every request is answered 500 with an empty body.</summary>
    Status500,
    /// <summary>Every reply's body is replaced by text that means nothing.</summary>
    Garbage,
    /// <summary>An upload is answered 200 with a two-letter body.</summary>
    UploadBody,
    /// <summary>A download's body arrives cut in half.</summary>
    Truncated,
    /// <summary>Nothing answers until the client gives up.</summary>
    Silence,
}

/// <summary>Sits between the game's HTTP client and the network: counts requests, and injects the fault of the moment.</summary>
public sealed class FaultyNetwork : DelegatingHandler
{
    public FaultyNetwork() : base(new SocketsHttpHandler()) { }

    public Fault Fault { get; set; }

    public int Requests;

    /// <summary>The bodies the game sent, as text (forms only), newest last.</summary>
    public List<string> Sent { get; } = [];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref Requests);
        if (request.Content != null)
        {
            var body = await request.Content.ReadAsStringAsync(cancellationToken);
            lock (Sent) Sent.Add(body);
        }
        switch (Fault)
        {
            case Fault.Status500:
                return new HttpResponseMessage(HttpStatusCode.InternalServerError) { Content = new ByteArrayContent([]) };
            case Fault.Silence:
                await Task.Delay(Timeout.Infinite, cancellationToken);
                break;
        }
        var reply = await base.SendAsync(request, cancellationToken);
        var bytes = await reply.Content.ReadAsByteArrayAsync(cancellationToken);
        var isUpload = Sent.Count > 0 && Sent[^1].Contains("putFile", StringComparison.Ordinal);
        var isDownload = Sent.Count > 0 && Sent[^1].Contains("getFile", StringComparison.Ordinal);
        byte[]? replaced = Fault switch
        {
            Fault.Garbage => Encoding.UTF8.GetBytes("<html>oops</html>"),
            Fault.UploadBody when isUpload => Encoding.UTF8.GetBytes("no"),
            Fault.Truncated when isDownload && bytes.Length > 1 => bytes[..(bytes.Length / 2)],
            _ => null,
        };
        if (replaced == null) return reply;
        var status = Fault == Fault.UploadBody ? HttpStatusCode.OK : reply.StatusCode;
        reply.Dispose();
        return new HttpResponseMessage(status) { Content = new ByteArrayContent(replaced) };
    }
}
