using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;

namespace PalmGrill.CloudSave.Tests;

/// <summary>The real service on Kestrel, on a free loopback port, with its own data folder.</summary>
public sealed class ServiceHost : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly string? _ownDataDir;

    private ServiceHost(WebApplication app, string? ownDataDir)
    {
        _app = app;
        _ownDataDir = ownDataDir;
        Address = new Uri(app.Urls.First());
        Client = NewClient();
        Game = new GameClient(Client);
    }

    public Uri Address { get; }

    public HttpClient Client { get; }

    /// <summary>Requests made the way the game's cloud client makes them.</summary>
    public GameClient Game { get; }

    public IServiceProvider Services => _app.Services;

    /// <summary>Settings as "Key=Value" (command-line form); a data folder is made unless one is given.</summary>
    public static async Task<ServiceHost> StartAsync(IEnumerable<string>? settings = null, Action<IServiceCollection>? configureServices = null)
    {
        var args = new List<string> { "--Port=0" };
        string? dataDir = null;
        var given = settings?.ToList() ?? [];
        if (!given.Any(s => s.StartsWith("DataDir=", StringComparison.Ordinal)))
        {
            dataDir = Directory.CreateTempSubdirectory("palmgrill-cloud-").FullName;
            args.Add("--DataDir=" + dataDir);
        }
        args.AddRange(given.Select(s => "--" + s));
        var app = await CloudSaveApp.CreateAsync([.. args], configureServices);
        await app.StartAsync();
        return new ServiceHost(app, dataDir);
    }

    /// <summary>Another client of the same service, as from another computer.</summary>
    public HttpClient NewClient() => new() { BaseAddress = Address };

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        if (_ownDataDir is not null)
            Directory.Delete(_ownDataDir, recursive: true);
    }
}
