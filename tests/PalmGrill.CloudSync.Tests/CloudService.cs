using System.Globalization;
using System.Net.Http.Headers;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using PalmGrill.CloudSave;
using PalmGrill.Game.Cloud;

namespace PalmGrill.CloudSync.Tests;

/// <summary>The real cloud-save service on a free loopback port, with a data folder of its own.</summary>
public sealed class CloudService : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly string _dir;

    private CloudService(WebApplication app, string dir)
    {
        _app = app;
        _dir = dir;
        Address = new Uri(app.Urls.First());
        Http = new HttpClient { BaseAddress = Address };
    }

    public Uri Address { get; }

    public HttpClient Http { get; }

    public string ScriptUrl => new Uri(Address, "/PalmGrill/cloud").ToString();

    public static async Task<CloudService> StartAsync()
    {
        var dir = Directory.CreateTempSubdirectory("palmgrill-cloudsync-").FullName;
        // quick passwords and room for many requests of one player: a test asks far more often than a game
        var app = await CloudSaveApp.CreateAsync(["--Port=0", "--DataDir=" + dir, "--Accounts:PasswordIterations=100000",
            "--RateLimits:ScriptPermits=100000", "--RateLimits:AccountPermits=1000"]);
        await app.StartAsync();
        return new CloudService(app, dir);
    }

    /// <summary>Makes an account the way another computer would have; its id and sign-in token.</summary>
    public async Task<(string UserId, string Token)> RegisterAsync(string name, string password = "correct horse")
    {
        using var reply = await Http.PostAsync("/account/register", new FormUrlEncodedContent([new("name", name), new("password", password)]));
        reply.EnsureSuccessStatusCode();
        using var json = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        return (json.RootElement.GetProperty("userId").GetString()!, json.RootElement.GetProperty("token").GetString()!);
    }

    /// <summary>Puts a copy with <paramref name="counter"/> in the cloud for the account, as another computer's upload.</summary>
    public async Task UploadAsync(string userId, long counter, byte[] save)
    {
        var form = new MultipartFormDataContent
        {
            { new StringContent(CloudSettings.DefaultApiKey), "apiKey" },
            { new StringContent(CloudFileClient.DosyaAdi), "putFile" },
            { new StringContent(counter.ToString(CultureInfo.InvariantCulture)), "timestamp" },
            { new StringContent(CloudFileClient.GetUser("User", userId)), "user" },
        };
        var file = new ByteArrayContent(save);
        file.Headers.ContentType = new MediaTypeHeaderValue("multipart/form-data");
        form.Add(file, "data", "data.dat");
        using var reply = await Http.PostAsync("/PalmGrill/cloud", form);
        reply.EnsureSuccessStatusCode();
    }

    /// <summary>The cloud copy's counter, or null when there is none.</summary>
    public async Task<long?> CounterAsync(string userId)
    {
        using var reply = await Http.PostAsync("/PalmGrill/cloud", new FormUrlEncodedContent(
            [new("apiKey", CloudSettings.DefaultApiKey), new("getTimestamp", CloudFileClient.DosyaAdi), new("user", CloudFileClient.GetUser("User", userId))]));
        var text = await reply.Content.ReadAsStringAsync();
        return text.Length == 0 ? null : long.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>The cloud copy's bytes (empty when none).</summary>
    public async Task<byte[]> CopyAsync(string userId)
    {
        using var reply = await Http.PostAsync("/PalmGrill/cloud", new FormUrlEncodedContent(
            [new("apiKey", CloudSettings.DefaultApiKey), new("getFile", CloudFileClient.DosyaAdi), new("user", CloudFileClient.GetUser("User", userId))]));
        return await reply.Content.ReadAsByteArrayAsync();
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
