using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace PalmGrill.CloudSave.Hosting;

/// <summary>
/// Reads and checks the form of marked endpoints up front, within tight limits, so that the rate limiter can
/// partition by a form field and a bad body is answered with 400, 413 or 415 before any handler runs.
/// </summary>
internal sealed class FormReadingMiddleware(RequestDelegate next)
{
    /// <summary>Saves are tens of kilobytes; no form may be larger than this.</summary>
    public const long MaxBodyBytes = 1024 * 1024;

    /// <summary>
    /// Kestrel's limit for any body. A client still sending when the 413 goes out would see its connection reset
    /// instead of the answer, so an oversized body up to this size is read to its end (and thrown away) first.
    /// </summary>
    public const long DrainLimitBytes = 8 * MaxBodyBytes;

    private static readonly TimeSpan DrainTime = TimeSpan.FromSeconds(10);

    private const int FieldCountLimit = 16;
    private const int KeyLengthLimit = 64;
    private const int ValueLengthLimit = 4096;

    public async Task InvokeAsync(HttpContext http)
    {
        if (http.GetEndpoint()?.Metadata.GetMetadata<ReadsFormMetadata>() is null)
        {
            await next(http);
            return;
        }
        if (!http.Request.HasFormContentType)
        {
            await Reply(http, StatusCodes.Status415UnsupportedMediaType, "Expected an HTML form (application/x-www-form-urlencoded or multipart/form-data).");
            return;
        }
        try
        {
            if (await ReadBodyAsync(http) is not { } body)
            {
                await Reply(http, StatusCodes.Status413PayloadTooLarge, "Request body too large.");
                return;
            }
            http.Response.RegisterForDispose(body);
            http.Request.Body = body;
            var form = IsUrlEncoded(http.Request) ? await ReadUrlEncodedAsync(http.Request) : await ReadMultipartAsync(http.Request, body);
            http.Features.Set<IFormFeature>(new FormFeature(form));
        }
        catch (BadHttpRequestException e)
        {
            // Kestrel's own verdicts: 413 past the drain limit, 400 for a broken or too slow body.
            await Reply(http, e.StatusCode, e.StatusCode == StatusCodes.Status413PayloadTooLarge ? "Request body too large." : "Malformed request body.");
            return;
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            return;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            if (!http.RequestAborted.IsCancellationRequested)
                await Reply(http, StatusCodes.Status400BadRequest, "Malformed form.");
            return;
        }
        await next(http);
    }

    /// <summary>
    /// The whole body in a pooled buffer (given back when the request ends), or null when it is over
    /// <see cref="MaxBodyBytes"/> (then read to its end, within bounds).
    /// </summary>
    private static async Task<MemoryStream?> ReadBodyAsync(HttpContext http)
    {
        var declared = http.Request.ContentLength;
        if (declared > DrainLimitBytes)
        {
            // Too big to be worth reading: answer and drop the connection.
            http.Response.Headers.Connection = "close";
            return null;
        }
        if (declared > MaxBodyBytes)
        {
            await DrainAsync(http);
            return null;
        }
        var buffer = ArrayPool<byte>.Shared.Rent(declared is { } length ? Math.Max((int)length, 1) : 64 * 1024);
        var used = 0;
        try
        {
            while (used != declared)
            {
                if (used == buffer.Length)
                {
                    // A chunked body: grow up to one byte past the limit, which is how a long one shows.
                    var larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(2L * buffer.Length, MaxBodyBytes + 1));
                    buffer.AsSpan(0, used).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
                var read = await http.Request.Body.ReadAsync(buffer.AsMemory(used), http.RequestAborted);
                if (read == 0)
                    break;
                used += read;
                if (used > MaxBodyBytes)
                {
                    ArrayPool<byte>.Shared.Return(buffer);
                    await DrainAsync(http);
                    return null;
                }
            }
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
        return new PooledBody(buffer, used);
    }

    /// <summary>Reads the rest of an oversized body and throws it away, for a few seconds at most.</summary>
    private static async Task DrainAsync(HttpContext http)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(64 * 1024);
        using var drainTimer = new CancellationTokenSource(DrainTime);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, drainTimer.Token);
        try
        {
            while (await http.Request.Body.ReadAsync(buffer, stop.Token) > 0)
            {
            }
        }
        catch (OperationCanceledException) when (!http.RequestAborted.IsCancellationRequested)
        {
            // Dripping an oversized body: stop listening.
            http.Response.Headers.Connection = "close";
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static bool IsUrlEncoded(HttpRequest request) =>
        MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
        && type.MediaType.Equals("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The stream form reader rather than ASP.NET's default one, which refuses "%00": the game's "user" field is a
    /// SHA-1 digest read as text and holds a NUL character for about one player in thirteen.
    /// </summary>
    private static async Task<FormCollection> ReadUrlEncodedAsync(HttpRequest request)
    {
        using var reader = new FormReader(request.Body, Encoding.UTF8)
        {
            ValueCountLimit = FieldCountLimit,
            KeyLengthLimit = KeyLengthLimit,
            ValueLengthLimit = ValueLengthLimit,
        };
        return new FormCollection(await reader.ReadFormAsync(request.HttpContext.RequestAborted));
    }

    /// <summary>
    /// Multipart parts as text fields (UTF-8) and files. The body is already in memory, so a file part is a window
    /// on it rather than a copy, and text parts are decoded from a pooled buffer: ASP.NET's own form reader gives
    /// every text part a fresh stream reader, most of what an upload used to allocate.
    /// </summary>
    private static async Task<FormCollection> ReadMultipartAsync(HttpRequest request, MemoryStream body)
    {
        var boundary = MediaTypeHeaderValue.TryParse(request.ContentType, out var type) ? HeaderUtilities.RemoveQuotes(type.Boundary).Value : null;
        if (string.IsNullOrWhiteSpace(boundary) || boundary.Length > 70)
            throw new InvalidDataException("Missing or over-long multipart boundary.");
        var reader = new MultipartReader(boundary, body) { HeadersCountLimit = 8, HeadersLengthLimit = 4096, BodyLengthLimit = MaxBodyBytes };
        var fields = new KeyValueAccumulator();
        var files = new FormFileCollection();
        var buffer = ArrayPool<byte>.Shared.Rent(4 * ValueLengthLimit + 1);
        try
        {
            var parts = 0;
            while (await reader.ReadNextSectionAsync(request.HttpContext.RequestAborted) is { } section)
            {
                if (++parts > FieldCountLimit)
                    throw new InvalidDataException("Too many parts.");
                if (!ContentDispositionHeaderValue.TryParse(section.ContentDisposition, out var disposition) 
                    || !disposition.DispositionType.Equals("form-data", StringComparison.OrdinalIgnoreCase))
                    throw new InvalidDataException("A part without a form-data disposition.");
                var name = HeaderUtilities.RemoveQuotes(disposition.Name).Value ?? "";
                if (name.Length > KeyLengthLimit)
                    throw new InvalidDataException("A part name over the limit.");
                if (disposition.IsFileDisposition())
                {
                    var start = section.BaseStreamOffset ?? throw new InvalidDataException("A file part without an offset.");
                    var length = 0L;
                    int read;
                    while ((read = await section.Body.ReadAsync(buffer)) > 0)
                        length += read;
                    var fileName = HeaderUtilities.RemoveQuotes(disposition.FileNameStar.HasValue ? disposition.FileNameStar : disposition.FileName).Value ?? "";
                    files.Add(new FormFile(body, start, length, name, fileName) { Headers = new HeaderDictionary { [HeaderNames.ContentType] = section.ContentType } });
                }
                else
                {
                    var length = 0;
                    int read;
                    while ((read = await section.Body.ReadAsync(buffer.AsMemory(length))) > 0)
                    {
                        length += read;
                        if (length == buffer.Length)
                            throw new InvalidDataException("A text part over the value length limit.");
                    }
                    var value = Encoding.UTF8.GetString(buffer, 0, length);
                    if (value.Length > ValueLengthLimit)
                        throw new InvalidDataException("A text part over the value length limit.");
                    fields.Append(name, value);
                }
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        return new FormCollection(fields.HasValues ? fields.GetResults() : null, files);
    }

    /// <summary>A read-only stream over a rented buffer that goes back to the pool when the stream is disposed.</summary>
    private sealed class PooledBody(byte[] buffer, int length) : MemoryStream(buffer, 0, length, writable: false, publiclyVisible: true)
    {
        private byte[]? _buffer = buffer;

        protected override void Dispose(bool disposing)
        {
            if (Interlocked.Exchange(ref _buffer, null) is { } rented)
                ArrayPool<byte>.Shared.Return(rented);
            base.Dispose(disposing);
        }
    }

    public static Task Reply(HttpContext http, int status, string message)
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = "text/plain; charset=utf-8";
        return http.Response.WriteAsync(message, http.RequestAborted);
    }
}
