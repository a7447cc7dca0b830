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
    /// <summary>Saves are tens of kilobytes; no request body may be larger than this.</summary>
    public const long MaxBodyBytes = 1024 * 1024;

    private static readonly FormOptions Limits = new()
    {
        ValueCountLimit = 16,
        KeyLengthLimit = 64,
        ValueLengthLimit = 4096,
        MultipartHeadersCountLimit = 8,
        MultipartHeadersLengthLimit = 4096,
        // Above the body limit on purpose: an oversized body is always Kestrel's 413, never a multipart error.
        MultipartBodyLengthLimit = 2 * MaxBodyBytes,
        BufferBodyLengthLimit = 2 * MaxBodyBytes,
        MemoryBufferThreshold = (int)MaxBodyBytes,
    };

    public async Task InvokeAsync(HttpContext http)
    {
        if (http.GetEndpoint()?.Metadata.GetMetadata<ReadsFormMetadata>() is null)
        {
            await next(http);
            return;
        }
        if (http.Request.ContentLength > MaxBodyBytes)
        {
            await Reply(http, StatusCodes.Status413PayloadTooLarge, "Request body too large.");
            return;
        }
        if (!http.Request.HasFormContentType)
        {
            await Reply(http, StatusCodes.Status415UnsupportedMediaType, "Expected an HTML form (application/x-www-form-urlencoded or multipart/form-data).");
            return;
        }
        try
        {
            if (IsUrlEncoded(http.Request))
                http.Features.Set<IFormFeature>(new FormFeature(await ReadUrlEncodedAsync(http.Request)));
            else
                await http.Request.ReadFormAsync(Limits, http.RequestAborted);
        }
        catch (BadHttpRequestException e)
        {
            // Kestrel's own verdicts: 413 for a body over the limit, 400 for a broken or too slow one.
            await Reply(http, e.StatusCode, e.StatusCode == StatusCodes.Status413PayloadTooLarge ? "Request body too large." : "Malformed request body.");
            return;
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            return;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            // A multipart body that breaks off or breaks the rules; nothing to answer if the client has gone.
            if (!http.RequestAborted.IsCancellationRequested)
                await Reply(http, StatusCodes.Status400BadRequest, "Malformed form.");
            return;
        }
        await next(http);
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
            ValueCountLimit = Limits.ValueCountLimit,
            KeyLengthLimit = Limits.KeyLengthLimit,
            ValueLengthLimit = Limits.ValueLengthLimit,
        };
        return new FormCollection(await reader.ReadFormAsync(request.HttpContext.RequestAborted));
    }

    public static Task Reply(HttpContext http, int status, string message)
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = "text/plain; charset=utf-8";
        return http.Response.WriteAsync(message, http.RequestAborted);
    }
}
