/*
 * Turns each FormRequest into one HTTP exchange: SendAsync builds the message, has Content encode
 * the fields of a POST, and reads the whole body before it returns a FormReply. An HTTP error
 * status such as 404 is still an answer and keeps its code and body; a transport reply means that
 * none came. One HttpClient serves all requests until Dispose, so what belongs to a single
 * request, such as its bearer token, goes on the message and not on the client.
 */
using System.Net.Http.Headers;
using PalmGrill.Engine.Hosting;

namespace PalmGrill.Desktop.Platform;

/// <summary>
/// The game's form posts over HttpClient: URL-encoded or multipart, each with its own time-out. Every failure to get
/// an answer (no connection, a time-out, a transfer cut short) comes back as a transport error, never as an exception.
/// </summary>
public sealed class HttpFormClient : IFormClient, IDisposable
{
    private readonly HttpClient _http;

    public HttpFormClient(HttpMessageHandler? handler = null)
    {
        // Connections are replaced after five minutes, so a long session notices when the host's
        // DNS entry changes. A handler passed in is used as it is and is disposed with the client.
        _http = new HttpClient(handler ?? new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            // each request has its own time-out below
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
    }

    public async Task<FormReply> SendAsync(FormRequest request)
    {
        // One countdown covers both the sending and the reading of the body.
        using var timeout = new CancellationTokenSource(request.Timeout);
        try
        {
            // Only the exact text "GET" makes a GET, which carries no body, so its Fields are not
            // sent; any other method goes out as a POST.
            using var message = new HttpRequestMessage(request.Method == "GET" ? HttpMethod.Get : HttpMethod.Post, request.Url);
            if (message.Method == HttpMethod.Post) message.Content = Content(request);
            if (request.BearerToken is { } token) message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseContentRead, timeout.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            return new FormReply((int)response.StatusCode, body);
        }
        catch (OperationCanceledException)
        {
            return FormReply.Transport($"no answer within {request.Timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or UriFormatException)
        {
            return FormReply.Transport(e.Message);
        }
    }

    private static HttpContent Content(FormRequest request)
    {
        // This encoding carries only text, so file fields are left out.
        if (request.Encoding == FormEncoding.UrlEncoded)
            return new FormUrlEncodedContent(request.Fields.Where(f => !f.IsFile).Select(f => new KeyValuePair<string, string>(f.Name, f.Text)));
        var form = new MultipartFormDataContent();
        foreach (var field in request.Fields)
        {
            if (field.File is { } bytes)
            {
                var part = new ByteArrayContent(bytes);
                if (field.ContentType != null) part.Headers.ContentType = new MediaTypeHeaderValue(field.ContentType);
                // The field's name stands in for a missing file name, so the part is still marked
                // as a file.
                form.Add(part, field.Name, field.FileName ?? field.Name);
            }
            else form.Add(new StringContent(field.Text), field.Name);
        }
        return form;
    }

    public void Dispose() => _http.Dispose();
}
