/*
 * Runs a whole session against a real host with a capturing logger attached, then searches the
 * captured lines for each secret that was sent or received. CapturingLogs hands out one logger per
 * category, and these all write to its shared queue. The host is shut down before the search, so
 * lines logged while stopping are covered too.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace PalmGrill.CloudSave.Tests.Security;

public sealed class LogPrivacyTests
{
    /// <summary>Everything logged at the most detailed level, by us and by ASP.NET, during a session of every kind of request.</summary>
    [Fact]
    public async Task NoKeyUserFieldNamePasswordOrTokenIsEverLogged()
    {
        var logged = new CapturingLogs();
        const string name = "secretive_ada", password = "hunter2-correct-horse", wrongKey = "feedfacecafe";
        var field = GameClient.UserField("u-7f1c9a2b");
        string token;
        await using (var host = await ServiceHost.StartAsync(["Logging:LogLevel:Default=Trace", "Logging:LogLevel:Microsoft.AspNetCore=Trace"],
                         services => services.AddSingleton<ILoggerProvider>(logged)))
        {
            token = (await host.Client.RegisterAsync(name, password)).Reply!.Token;
            // The wrong password contains the right one, so one search finds either in the log.
            await host.Client.LoginAsync(name, password + "x");
            await host.Client.SessionStatusAsync(token);
            await host.Game.UploadAsync(field, 3, [1, 2, 3]);
            await host.Game.TimestampAsync(field);
            await host.Game.DownloadAsync(field);
            await host.Game.SendAsync(GameClient.Upload(field, 4, [4], apiKey: wrongKey));
            // Here the key is in the query string, where request logging could show it along with
            // the URL.
            await host.Client.PostAsync(GameClient.ScriptPath + "?apiKey=" + wrongKey, new StringContent("{}"));
        }

        // Without this, a logger that was never attached would let the search pass.
        Assert.NotEmpty(logged.Lines);
        string[] secrets = [GameClient.ApiKey, wrongKey, field, name, password, token];
        // Ignoring case also finds a name or key logged in another casing.
        foreach (var secret in secrets)
            Assert.DoesNotContain(logged.Lines, line => line.Contains(secret, StringComparison.OrdinalIgnoreCase));
    }

    private sealed class CapturingLogs : ILoggerProvider
    {
        public ConcurrentQueue<string> Lines { get; } = new();

        public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

        public void Dispose()
        {
        }

        private sealed class Logger(CapturingLogs owner, string category) : ILogger
        {
            /// <summary>
            /// Scopes are not captured; the search covers categories, messages and exceptions.
            /// </summary>
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => true;

            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
                owner.Lines.Enqueue($"{category}: {formatter(state, exception)} {exception}");
        }
    }
}
