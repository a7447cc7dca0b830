namespace PalmGrill.Engine.Hosting;

/// <summary>
/// One HTTP request of the game: a form posted to <see cref="Url"/> (fields in their order), or a GET without a
/// body; with an optional bearer token and a time-out after which the request counts as a connection failure.
/// </summary>
public sealed record FormRequest(string Url, IReadOnlyList<FormField> Fields, FormEncoding Encoding, TimeSpan Timeout)
{
    /// <summary>"POST" (a form) or "GET" (no body).</summary>
    public string Method { get; init; } = "POST";

    /// <summary>Sent as "Authorization: Bearer …" when set. Never logged.</summary>
    public string? BearerToken { get; init; }
}
