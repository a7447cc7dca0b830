using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;

namespace PalmGrill.CloudSave.Tests;

/// <summary>
/// Builds the three requests exactly as the game's cloud client does: fields in its order, queries URL-encoded,
/// uploads multipart with the file part "data" / "data.dat" typed "multipart/form-data".
/// </summary>
public sealed class GameClient(HttpClient http)
{
    public const string ApiKey = "3c0d17ab2e4b";
    public const string SaveFile = "varopac.sav";
    public const string ScriptPath = "/PalmGrill/cloud";

    /// <summary>The game's "user" field for a sign-in id: SHA-1 of "User" + id, read back as UTF-8.</summary>
    public static string UserField(string userId) =>
        Encoding.UTF8.GetString(SHA1.HashData(Encoding.UTF8.GetBytes("User" + userId)));

    /// <summary>A sign-in id whose field holds a NUL character (a zero byte in the digest), not as its first character.</summary>
    public static string IdWithNulInField(int skip = 0) =>
        Enumerable.Range(0, 100_000).Select(i => "player" + i).Where(id => UserField(id).IndexOf('\0') > 0).Skip(skip).First();

    public Task<Reply> TimestampAsync(string user, string fileName = SaveFile, IEnumerable<KeyValuePair<string, string>>? extra = null) =>
        SendAsync(UrlEncoded([.. extra ?? [], new("apiKey", ApiKey), new("getTimestamp", fileName), new("user", user)]));

    public Task<Reply> DownloadAsync(string user, long timestamp = 0, string fileName = SaveFile)
    {
        List<KeyValuePair<string, string>> fields = [new("apiKey", ApiKey), new("getFile", fileName), new("user", user)];
        if (timestamp >= 1)
            fields.Add(new("timestamp", timestamp.ToString(CultureInfo.InvariantCulture)));
        return SendAsync(UrlEncoded(fields));
    }

    public Task<Reply> UploadAsync(string user, long counter, byte[] save, string fileName = SaveFile, IEnumerable<KeyValuePair<string, string>>? extra = null) =>
        SendAsync(Upload(user, counter, save, fileName, extra));

    public static MultipartFormDataContent Upload(string user, long counter, byte[] save, string fileName = SaveFile,
        IEnumerable<KeyValuePair<string, string>>? extra = null, string apiKey = ApiKey)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in extra ?? [])
            form.Add(new StringContent(value), name);
        form.Add(new StringContent(apiKey), "apiKey");
        form.Add(new StringContent(fileName), "putFile");
        form.Add(new StringContent(counter.ToString(CultureInfo.InvariantCulture)), "timestamp");
        form.Add(new StringContent(user), "user");
        var file = new ByteArrayContent(save);
        file.Headers.ContentType = new MediaTypeHeaderValue("multipart/form-data");
        form.Add(file, "data", "data.dat");
        return form;
    }

    public static FormUrlEncodedContent UrlEncoded(IEnumerable<KeyValuePair<string, string>> fields) => new(fields);

    public async Task<Reply> SendAsync(HttpContent content)
    {
        using var response = await http.PostAsync(ScriptPath, content);
        return new Reply(response.StatusCode, await response.Content.ReadAsByteArrayAsync());
    }

    public sealed record Reply(HttpStatusCode Status, byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);
    }
}
