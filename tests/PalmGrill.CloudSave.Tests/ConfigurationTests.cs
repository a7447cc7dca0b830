/*
 * Starts the service with different settings and checks which source wins and that bad values stop
 * the start. Hosts are started through ServiceHost, which turns "Key=Value" into a command-line
 * argument. The key in force is observed from outside, by whether a request carrying it gets 200
 * or 403.
 */
using System.Net;

namespace PalmGrill.CloudSave.Tests;

/// <summary>
/// Environment variables belong to the whole process, so a host started by a parallel test would
/// pick up this key and refuse GameClient.ApiKey.
/// </summary>
[CollectionDefinition(nameof(ProcessEnvironment), DisableParallelization = true)]
public sealed class ProcessEnvironment;

/// <summary>Changes the process's environment, so it runs alone.</summary>
[Collection(nameof(ProcessEnvironment))]
public sealed class ConfigurationTests
{
    [Fact]
    public async Task TheKeyComesFromPrefixedVariablesAndTheCommandLineWins()
    {
        const string variable = CloudSaveApp.EnvironmentPrefix + "ApiKey";
        Environment.SetEnvironmentVariable(variable, "a1b2c3d4e5f6");
        Environment.SetEnvironmentVariable("ApiKey", "ignoredkey01");
        try
        {
            await using (var fromVariable = await ServiceHost.StartAsync())
            {
                // Game sends GameClient.ApiKey, which is not the key set above.
                Assert.Equal(HttpStatusCode.Forbidden, (await fromVariable.Game.TimestampAsync("u")).Status);
                Assert.Equal(HttpStatusCode.OK, (await KeyedQuery(fromVariable, "a1b2c3d4e5f6")).StatusCode);
                Assert.Equal(HttpStatusCode.Forbidden, (await KeyedQuery(fromVariable, "ignoredkey01")).StatusCode);
            }
            // The variable is still set here, so the two sources compete.
            await using var fromCommandLine = await ServiceHost.StartAsync(["ApfPuo=7v6j9d8r3e0o"]);
            Assert.Equal(HttpStatusCode.OK, (await KeyedQuery(fromCommandLine, "0f0f0f0f0f0f")).StatusCode);
            Assert.Equal(HttpStatusCode.Forbidden, (await KeyedQuery(fromCommandLine, "a1b2c3d4e5f6")).StatusCode);
        }
        finally
        {
            // A null value removes the variable.
            Environment.SetEnvironmentVariable(variable, null);
            Environment.SetEnvironmentVariable("ApiKey", null);
        }
    }

    [Theory]
    [InlineData("ApiKey=")]
    [InlineData("Port=70000")]
    [InlineData("Address=localhost")]
    [InlineData("Accounts:PasswordIterations=1000")]
    [InlineData("RateLimits:ScriptPermits=0")]
    public async Task InvalidSettingsStopTheStartWithTheirName(string setting)
    {
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => ServiceHost.StartAsync([setting]));

        // The part before '=' is the name, so "Port=70000" must be reported with "Port".
        Assert.Contains(setting[..setting.IndexOf('=')], error.Message);
    }

    private static Task<HttpResponseMessage> KeyedQuery(ServiceHost host, string key) =>
        host.Client.PostAsync(GameClient.ScriptPath, GameClient.UrlEncoded([new("apiKey", key), new("getTimestamp", GameClient.SaveFile), new("user", "u")]));
}
