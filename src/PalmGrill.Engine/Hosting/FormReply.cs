namespace PalmGrill.Engine.Hosting;

/// <summary>
/// What came back: the HTTP status and body, or, when no answer arrived (no connection, a time-out, a broken
/// transfer), the transport's error text with status 0.
/// </summary>
public sealed record FormReply(int Status, byte[] Body, string? TransportError = null)
{
    public bool Failed => TransportError != null;

    public static FormReply Transport(string error) => new(0, [], error);
}
