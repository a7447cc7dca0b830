using System.Data.Common;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Logging;
using PalmGrill.CloudSave.Accounts;
using PalmGrill.CloudSave.Hosting;
using PalmGrill.CloudSave.Security;
using PalmGrill.CloudSave.Storage;
using PalmGrill.CloudSave.Wire;

namespace PalmGrill.CloudSave;

/// <summary>Builds the service: settings, storage, limits and endpoints. The program, the tests and the load run all start it here.</summary>
public static class CloudSaveApp
{
    public const string EnvironmentPrefix = "PALMGRILL_CLOUD_";

    /// <summary>
    /// The ready service, its storage initialised; call RunAsync or StartAsync. <paramref name="configureServices"/>
    /// lets a test swap a service (the clock) after the defaults are registered.
    /// </summary>
    public static async Task<WebApplication> CreateAsync(string[] args, Action<IServiceCollection>? configureServices = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });

        // Our own sources only, so an unrelated PORT or ApiKey variable of the machine never reaches the service.
        builder.Configuration.Sources.Clear();
        builder.Configuration
            .AddJsonFile("appsettings.json", optional: true, reloadOnChange: false)
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddCommandLine(args);
        // The request lines ASP.NET logs carry the query string, where a careless client may put its key; a rule
        // added after the configuration's own wins over any level set there.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.Warning);
        var options = builder.Configuration.Get<CloudSaveOptions>() ?? new CloudSaveOptions();
        Validate(options);

        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Parse(options.Address), options.Port);
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = FormReadingMiddleware.DrainLimitBytes;
        });

        var services = builder.Services;
        services.AddSingleton(options);
        services.TryAddSingleton(TimeProvider.System);
        services.AddSingleton(new ApiKeyCheck(options.ApiKey));
        services.AddSingleton<ICloudStorage>(provider => options.PostgresConnection.Length > 0
            ? new PostgresCloudStorage(options.PostgresConnection, provider.GetRequiredService<TimeProvider>())
            : new SqliteCloudStorage(options.ResolveDataDir(), provider.GetRequiredService<TimeProvider>()));
        services.AddSingleton<AccountService>();
        services.AddCloudRateLimits(options.RateLimits);
        configureServices?.Invoke(services);

        var app = builder.Build();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("PalmGrill.CloudSave");
        await app.Services.GetRequiredService<ICloudStorage>().InitializeAsync(CancellationToken.None);
        // Never the connection string: it holds a password.
        log.LogInformation("Storage: {Storage}", options.PostgresConnection.Length > 0 ? "PostgreSQL" : "SQLite in " + options.ResolveDataDir());

        app.Use(async (http, next) =>
        {
            try
            {
                await next(http);
            }
            catch (DbException e) when (!http.Response.HasStarted)
            {
                // Without the form: it holds the key and the player's field.
                log.LogError(e, "Storage failed on {Method} {Path}", http.Request.Method, http.Request.Path);
                await FormReadingMiddleware.Reply(http, StatusCodes.Status503ServiceUnavailable, "Storage unavailable; try again later.");
            }
        });
        // Routing's own refusals (405, 404) get a short text like every other refusal.
        app.UseStatusCodePages();
        app.UseRouting();
        app.UseMiddleware<FormReadingMiddleware>();
        app.UseRateLimiter();

        app.MapSaveScript();
        app.MapAccountEndpoints();
        app.MapGet("/health", () => Results.Text("ok"));
        return app;
    }

    private static void Validate(CloudSaveOptions options)
    {
        var problems = new List<string>();
        if (string.IsNullOrEmpty(options.ApiKey))
            problems.Add("ApiKey must not be empty");
        if (!IPAddress.TryParse(options.Address, out _))
            problems.Add("Address must be an IP address");
        if (options.Port is < 0 or > 65535)
            problems.Add("Port must be 0 to 65535");
        if (options.Accounts.PasswordIterations < PasswordHasher.MinimumIterations)
            problems.Add($"Accounts:PasswordIterations must be at least {PasswordHasher.MinimumIterations}");
        if (options.Accounts.TokenLifetimeDays < 1)
            problems.Add("Accounts:TokenLifetimeDays must be 1 or more");
        var limits = options.RateLimits;
        foreach (var (name, value) in new[]
                 {
                     (nameof(limits.ScriptPermits), limits.ScriptPermits), (nameof(limits.ScriptWindowSeconds), limits.ScriptWindowSeconds),
                     (nameof(limits.AccountPermits), limits.AccountPermits), (nameof(limits.AccountWindowSeconds), limits.AccountWindowSeconds),
                 })
        {
            if (value < 1)
                problems.Add($"RateLimits:{name} must be 1 or more");
        }
        if (problems.Count > 0)
            throw new InvalidOperationException("Cloud-save settings are not valid: " + string.Join("; ", problems) + ".");
    }
}
