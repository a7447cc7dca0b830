using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Cloud;

/// <summary>
/// The client of the cloud-save script, one per routine that talks to it. Each request operation is a timed
/// routine the caller runs and waits for; afterwards it reads <see cref="isError"/>, <see cref="error"/> and the
/// result. Failures never throw: they land in <see cref="error"/> and <see cref="errorCode"/>.
/// The play counter doubles as the save's version: the larger counter is the newer copy.
/// </summary>
public class CloudFileClient
{
    /// <summary>+1 per save tick; saved as decimal text under "OynadigiTumZamanSaniyesi".</summary>
    public static long OynadigiTumZamanSaniyesi;

    public static void ResetStatics() => OynadigiTumZamanSaniyesi = 0;

    /// <summary>The file name sent to the script and used locally.</summary>
    public const string DosyaAdi = "varopac.sav";

    /// <summary>The user name passed with the sign-in id.</summary>
    public const string Kullanici = "User";

    /// <summary>Codes of our own beside the script's: the copy (downloaded or about to be sent) is not a usable save.</summary>
    public const long KodBozukKopya = 4;

    public const long KodBaglanti = 1, KodYukleme = 2, KodBulunamadi = 3;

    public string url;
    public string apiKey;

    /// <summary>Fields sent first with every request: the account's sign-in token when there is one.</summary>
    public readonly List<KeyValuePair<string, string>> formData = new();

    public Task<FormReply>? _webRequest;
    public bool isDone;
    public string? error;
    public long errorCode;

    /// <summary>Request time-out in seconds.</summary>
    public int timeout = 20;

    public Encoding encoding = Encoding.UTF8;
    private byte[]? _data;

    /// <summary>The play counter the last upload carried (the counter inside the bytes it sent).</summary>
    public long sentCounter;

    public CloudFileClient(string url, string apiKey)
    {
        this.url = url;
        this.apiKey = apiKey;
    }

    /// <summary>A client with the configured address and key, carrying the account's token for a script that asks for one.</summary>
    public static CloudFileClient Configured()
    {
        var client = new CloudFileClient(CloudSettings.Address, CloudSettings.ApiKey) { timeout = CloudSettings.TimeoutSeconds };
        if (CloudSettings.Token is { } token) client.formData.Add(new("token", token));
        return client;
    }

    /// <summary>The last reply body: the timestamp reply, or the verified downloaded copy.</summary>
    public byte[]? data => _data;

    public string? text => _data == null ? null : encoding.GetString(_data);

    public bool isError => !string.IsNullOrEmpty(error) || errorCode > 0;

    public void Reset()
    {
        _data = null;
        error = null;
        errorCode = 0;
        isDone = false;
    }

    /// <summary>
    /// The script's "user" field: "" without a user; else SHA-1 of the user followed by the password (the sign-in
    /// id), its 20 bytes read back as UTF-8 with every invalid sequence one U+FFFD. The same id gives the same field
    /// everywhere, so another computer signed in to the account finds the copy.
    /// </summary>
    public static string GetUser(string? user, string? password)
    {
        if (string.IsNullOrEmpty(user)) return "";
        var whole = string.IsNullOrEmpty(password) ? user : user + password;
        return Encoding.UTF8.GetString(SHA1.HashData(Encoding.UTF8.GetBytes(whole)));
    }

    /// <summary>The upload's timestamp is the play counter, never the file's time.</summary>
    public static long DateTimeToUnixTimestamp(DateTime _) => OynadigiTumZamanSaniyesi;

    /// <summary>
    /// The cloud copy's counter from the last timestamp reply: 0 when there is no copy. A reply that is not a number
    /// sets <see cref="error"/> and returns false.
    /// </summary>
    public bool TryTimestamp(out long counter)
    {
        counter = 0;
        if (_data == null || _data.Length == 0) return true;
        var t = text!.Trim();
        if (long.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out counter)) return true;
        if (double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds))
        {
            // seconds kept to whole milliseconds, then back to whole seconds, rounding down
            var ms = Math.Floor(seconds * 1000.0);
            counter = (long)Math.Clamp(Math.Floor(ms / 1000.0), long.MinValue, long.MaxValue);
            return true;
        }
        error = "Could not convert downloaded data to a timestamp. Data downloaded was: " + text;
        return false;
    }

    private List<FormField> Fields(params ReadOnlySpan<(string Name, string Value)> fields)
    {
        var list = new List<FormField>(formData.Count + fields.Length + 1);
        foreach (var (name, value) in formData) list.Add(FormField.Of(name, value));
        foreach (var (name, value) in fields) list.Add(FormField.Of(name, value));
        return list;
    }

    /// <summary>Asks for the counter of the cloud copy of <paramref name="fileName"/>; the reply body is kept in <see cref="data"/>.</summary>
    public IEnumerator DownloadTimestamp(string fileName, string user, string password)
    {
        var fields = Fields(("apiKey", apiKey), ("getTimestamp", fileName), ("user", GetUser(user, password)));
        return Send(fields, FormEncoding.UrlEncoded, upload: false, reply => _data = reply.Body);
    }

    /// <summary>
    /// Asks for the cloud copy of <paramref name="fileName"/>. A copy is checked in memory before anything else sees
    /// it: with <paramref name="expectedCounter"/> it must carry that counter. A usable copy is kept in
    /// <see cref="data"/> for the caller to put in place; the local save is never written here.
    /// </summary>
    public IEnumerator DownloadFile(string fileName, string user, string password, long timestamp = 0, long? expectedCounter = null)
    {
        var fields = Fields(("apiKey", apiKey), ("getFile", fileName), ("user", GetUser(user, password)));
        if (timestamp >= 1) fields.Add(FormField.Of("timestamp", timestamp.ToString(CultureInfo.InvariantCulture)));
        return Send(fields, FormEncoding.UrlEncoded, upload: false, reply =>
        {
            if (reply.Body.Length == 0)
            {
                errorCode = KodBulunamadi;
                error = $"File {fileName} was not found on the server.";
                return;
            }
            if (CloudCopy.Problem(reply.Body, expectedCounter, out _) is { } problem)
            {
                errorCode = KodBozukKopya;
                error = "The downloaded copy was not used: " + problem + ".";
                return;
            }
            _data = reply.Body;
        });
    }

    /// <summary>
    /// Sends the local save's bytes with their own play counter as the copy's timestamp. A save that does not
    /// read back as a whole, started game is never sent.
    /// </summary>
    public IEnumerator UploadFile(string fileName, string user, string password)
    {
        var bytes = GameSave.Store.ReadAllBytes();
        if (CloudCopy.Problem(bytes, null, out var counter) is { } problem)
        {
            Reset();
            errorCode = KodBozukKopya;
            error = "The local save was not uploaded: " + problem + ".";
            isDone = true;
            return Done();
        }
        sentCounter = counter;
        var fields = Fields(("apiKey", apiKey), ("putFile", fileName), ("timestamp", counter.ToString(CultureInfo.InvariantCulture)),
            ("user", GetUser(user, password)));
        fields.Add(FormField.FilePart("data", bytes, "data.dat", "multipart/form-data"));
        return Send(fields, FormEncoding.Multipart, upload: true, _ => { });
    }

    private static IEnumerator Done()
    {
        yield break;
    }

    private IEnumerator Send(List<FormField> fields, FormEncoding encoding, bool upload, Action<FormReply> succeeded)
    {
        Reset();
        var forms = World.Current.Platform.Forms;
        if (forms == null)
        {
            errorCode = KodBaglanti;
            error = "Error: this game has no network connection";
            isDone = true;
            yield break;
        }
        var request = forms.SendAsync(new FormRequest(url, fields, encoding, TimeSpan.FromSeconds(timeout)));
        _webRequest = request;
        yield return Wait.Until(() => request.IsCompleted);
        var reply = request.IsCompletedSuccessfully ? request.Result : FormReply.Transport(request.Exception?.GetBaseException().Message ?? "the request was cancelled");
        Judge(reply, upload, succeeded);
        _webRequest = null;
        isDone = true;
    }

    private void Judge(FormReply reply, bool upload, Action<FormReply> succeeded)
    {
        if (reply.Failed)
        {
            errorCode = KodBaglanti;
            error = "Error: " + reply.TransportError;
            return;
        }
        if (reply.Status >= 400)
        {
            errorCode = reply.Status;
            error = reply.Body.Length > 0
                ? encoding.GetString(reply.Body)
                : string.Format(CultureInfo.InvariantCulture, "Server returned {0} error with no message", reply.Status);
            return;
        }
        if (upload && reply.Body.Length > 0)
        {
            errorCode = KodYukleme;
            error = "Server error: '" + encoding.GetString(reply.Body) + "'";
            return;
        }
        succeeded(reply);
    }
}
