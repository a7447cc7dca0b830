/*
 * Keeps a table of faulty requests, each under a readable name with the status expected for it and
 * a function that builds it. A test takes the names as its cases, then calls Build and StatusOf
 * with the same name. Cases built by Upload start from a valid upload with one thing changed, so
 * the answer can be put down to that fault, while malformed multipart bodies are written out by
 * hand through Raw. Every case ends in Post except GET, which carries no body.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace PalmGrill.CloudSave.Tests.Wire;

/// <summary>Requests the service must turn away, each with the status it must answer, all aimed at one player's copy.</summary>
public static class BadRequests
{
    /// <summary>
    /// Build uses this user by default, so a test can ask for its copy afterwards and find none.
    /// </summary>
    public const string Victim = "victim";

    /// <summary>Body limit of the service plus one byte.</summary>
    public const int OverLimit = 1024 * 1024 + 1;

    /// <summary>
    /// A function builds each request anew, because an HttpRequestMessage can be sent only once.
    /// Similar faults get rows of their own where they arrive differently: "body over the limit"
    /// announces its length in a header, while the chunked row does not, so its size shows only as
    /// the body is read. "data as a text field" uses the right name but has no file name, and
    /// "multipart cut short" lacks the closing --x--. A new case needs a fault that is alone in its
    /// request, or another check may decide the status.
    /// </summary>
    private static readonly Dictionary<string, (HttpStatusCode Status, Func<string, HttpRequestMessage> Build)> Cases = new()
    {
        ["missing apiKey"] = (HttpStatusCode.BadRequest, u => Upload(u, drop: "apiKey")),
        ["empty apiKey"] = (HttpStatusCode.BadRequest, u => Upload(u, replace: ("apiKey", ""))),
        ["apiKey given twice"] = (HttpStatusCode.BadRequest, u => Upload(u, add: ("apiKey", GameClient.ApiKey))),
        ["wrong apiKey, last character"] = (HttpStatusCode.Forbidden, u => Upload(u, replace: ("apiKey", "3c0d17ab2e4c"))),
        ["wrong apiKey, prefix"] = (HttpStatusCode.Forbidden, u => Upload(u, replace: ("apiKey", "3c0d17ab2e4"))),
        ["wrong apiKey, upper case"] = (HttpStatusCode.Forbidden, u => Upload(u, replace: ("apiKey", "3C0D17AB2E4B"))),
        ["wrong apiKey, trailing space"] = (HttpStatusCode.Forbidden, u => Upload(u, replace: ("apiKey", "3c0d17ab2e4b "))),
        ["missing user"] = (HttpStatusCode.BadRequest, u => Upload(u, drop: "user")),
        ["empty user"] = (HttpStatusCode.BadRequest, u => Upload(u, replace: ("user", ""))),
        ["user too long"] = (HttpStatusCode.BadRequest, u => Upload(u, replace: ("user", new string('u', 129)))),
        ["no action"] = (HttpStatusCode.BadRequest, u => Upload(u, drop: "putFile")),
        ["two actions"] = (HttpStatusCode.BadRequest, u => Upload(u, add: ("getFile", GameClient.SaveFile))),
        ["file name with a folder"] = (HttpStatusCode.BadRequest, u => Upload(u, replace: ("putFile", "../varopac.sav"))),
        ["file name with a slash"] = (HttpStatusCode.BadRequest, u => Upload(u, replace: ("putFile", "saves/varopac.sav"))),
        ["file name with a newline"] = (HttpStatusCode.BadRequest, u => Upload(u, replace: ("putFile", "varopac.sav\n"))),
        ["file name too long"] = (HttpStatusCode.BadRequest, u => Upload(u, replace: ("putFile", new string('a', 65)))),
        ["empty file name"] = (HttpStatusCode.BadRequest, u => Upload(u, replace: ("putFile", ""))),
        ["no timestamp"] = (HttpStatusCode.BadRequest, u => Upload(u, drop: "timestamp")),
        ["negative timestamp"] = (HttpStatusCode.BadRequest, u => Upload(u, replace: ("timestamp", "-1"))),
        ["fractional timestamp"] = (HttpStatusCode.BadRequest, u => Upload(u, replace: ("timestamp", "7.5"))),
        ["exponent timestamp"] = (HttpStatusCode.BadRequest, u => Upload(u, replace: ("timestamp", "1e3"))),
        ["padded timestamp"] = (HttpStatusCode.BadRequest, u => Upload(u, replace: ("timestamp", " 7"))),
        ["timestamp too large"] = (HttpStatusCode.BadRequest, u => Upload(u, replace: ("timestamp", "99999999999999999999"))),
        ["upload without a file part"] = (HttpStatusCode.BadRequest, u => Upload(u, noFile: true)),
        ["data as a text field"] = (HttpStatusCode.BadRequest, u => Upload(u, noFile: true, add: ("data", "hello"))),
        ["empty file part"] = (HttpStatusCode.BadRequest, u => Upload(u, file: [])),
        ["two file parts"] = (HttpStatusCode.BadRequest, u => Upload(u, secondFile: "data")),
        ["file part with another name"] = (HttpStatusCode.BadRequest, u => Upload(u, fileField: "save")),
        ["upload sent URL-encoded"] = (HttpStatusCode.BadRequest, u => Post(new FormUrlEncodedContent(Fields(u)))),
        ["too many fields"] = (HttpStatusCode.BadRequest, u => Post(new FormUrlEncodedContent(
            Enumerable.Range(0, 40).Select(i => new KeyValuePair<string, string>("f" + i, "v")).Concat(Fields(u))))),
        ["field value too long"] = (HttpStatusCode.BadRequest, u => Upload(u, add: ("note", new string('n', 5000)))),
        ["field value too long, URL-encoded"] = (HttpStatusCode.BadRequest, u => Post(new FormUrlEncodedContent(
            [new("apiKey", GameClient.ApiKey), new("getTimestamp", GameClient.SaveFile), new("user", new string('u', 5000))]))),
        ["JSON body"] = (HttpStatusCode.UnsupportedMediaType, u => Post(new StringContent("{\"putFile\":\"varopac.sav\"}", Encoding.UTF8, "application/json"))),
        ["no content type"] = (HttpStatusCode.UnsupportedMediaType, u => Post(new ByteArrayContent("apmLab=5g7u14vc2w1u"u8.ToArray()))),
        ["multipart without a boundary"] = (HttpStatusCode.BadRequest, u => Raw("multipart/form-data", "--x\r\n\r\n")),
        ["multipart cut short"] = (HttpStatusCode.BadRequest, u => Raw("multipart/form-data; boundary=x",
            "--x\r\nContent-Disposition: form-data; name=\"apiKey\"\r\n\r\n3c0d17ab2e4b\r\n--x\r\nContent-Disposition: form-data; name=\"data\"; filename=\"data.dat\"\r\n\r\nabc")),
        ["multipart garbage"] = (HttpStatusCode.BadRequest, u => Raw("multipart/form-data; boundary=x", "\u0001\u0002 not a multipart body at all")),
        ["part without a disposition"] = (HttpStatusCode.BadRequest, u => Raw("multipart/form-data; boundary=x", "--x\r\nContent-Type: text/plain\r\n\r\nabc\r\n--x--\r\n")),
        ["body over the limit"] = (HttpStatusCode.RequestEntityTooLarge, u => Upload(u, file: new byte[OverLimit])),
        ["body over the limit, chunked"] = (HttpStatusCode.RequestEntityTooLarge, u => Chunked(Upload(u, file: new byte[OverLimit]))),
        ["GET"] = (HttpStatusCode.MethodNotAllowed, u => new HttpRequestMessage(HttpMethod.Get, GameClient.ScriptPath)),
    };

    /// <summary>
    /// Hands over the names and not the functions, since xUnit can list and report a string as a
    /// case of its own.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    public static string[] AllNames => [.. Cases.Keys];

    /// <summary>
    /// An unknown name throws KeyNotFoundException here and in Build.
    /// </summary>
    public static HttpStatusCode StatusOf(string name) => Cases[name].Status;

    /// <summary>
    /// Cases without a user field, such as GET and the raw bodies, ignore the user.
    /// </summary>
    public static HttpRequestMessage Build(string name, string user = Victim) => Cases[name].Build(user);

    /// <summary>An upload that would be stored if not for the one change made.</summary>
    private static HttpRequestMessage Upload(string user, string? drop = null, (string Name, string Value)? replace = null,
        (string Name, string Value)? add = null, byte[]? file = null, bool noFile = false, string? secondFile = null, string fileField = "data")
    {
        // Three bytes unless noFile is set. An empty array is not null, so file: [] still sends a
        // part, with no content.
        file ??= noFile ? null : [1, 2, 3];
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in Fields(user))
        {
            // Names are compared exactly, so a misspelled drop or replace leaves the upload valid.
            if (name == drop)
                continue;
            form.Add(new StringContent(replace is { } r && r.Name == name ? r.Value : value), name);
        }
        // Added beside the normal fields and not instead of them, so adding apiKey sends it twice,
        // and adding getFile next to putFile asks for two actions.
        if (add is { } extra)
            form.Add(new StringContent(extra.Value), extra.Name);
        if (file is not null)
            form.Add(FilePart(file), fileField, "data.dat");
        // With "data" this repeats the name of the first file part.
        if (secondFile is not null)
            form.Add(FilePart([4, 5]), secondFile, "data.dat");
        return Post(form);
    }

    private static ByteArrayContent FilePart(byte[] bytes)
    {
        var part = new ByteArrayContent(bytes);
        // GameClient types its file part the same way, so the type is not what gets the request
        // refused.
        part.Headers.ContentType = new MediaTypeHeaderValue("multipart/form-data");
        return part;
    }

    /// <summary>
    /// Valid values in the order that GameClient.Upload uses. Two URL-encoded rows send them too,
    /// without a file.
    /// </summary>
    private static List<KeyValuePair<string, string>> Fields(string user) =>
        [new("apiKey", GameClient.ApiKey), new("putFile", GameClient.SaveFile), new("timestamp", "5"), new("user", user)];

    private static HttpRequestMessage Raw(string contentType, string body)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        // The header goes in unchecked, exactly as the row gives it, even with the boundary
        // missing.
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return Post(content);
    }

    private static HttpRequestMessage Chunked(HttpRequestMessage request)
    {
        // HttpClient then sends the body in chunks without a Content-Length.
        request.Headers.TransferEncodingChunked = true;
        return request;
    }

    private static HttpRequestMessage Post(HttpContent content) => new(HttpMethod.Post, GameClient.ScriptPath) { Content = content };
}
