namespace PalmGrill.Engine.Hosting;

/// <summary>
/// The game's only way onto the network: HTTP form posts, URL-encoded or multipart, with a time-out. The task
/// never fails: a request that gets no answer completes with <see cref="FormReply.TransportError"/> set.
/// </summary>
public interface IFormClient
{
    Task<FormReply> SendAsync(FormRequest request);
}
