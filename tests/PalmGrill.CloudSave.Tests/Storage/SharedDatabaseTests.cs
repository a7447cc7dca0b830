/*
 * Starts two hosts on one database and checks that a copy uploaded through one is read through the
 * other, and that racing uploads end with the largest counter.
 */
using System.Net;

namespace PalmGrill.CloudSave.Tests.Storage;

/// <summary>Two service instances on one PostgreSQL database, as behind a load balancer. Skipped unless PALMGRILL_TEST_PG is set.</summary>
public sealed class SharedDatabaseTests
{
    [SkippableFact]
    public async Task InstancesShareCopiesAndRacingUploadsKeepTheNewest()
    {
        await using var database = await TestPostgres.CreateAsync();
        // The uploads come in one short burst for a single user, so the limit is raised to keep
        // them from being refused.
        string[] settings = ["PostgresConnection=" + database.ConnectionString, "RateLimits:ScriptPermits=1000"];
        await using var one = await ServiceHost.StartAsync(settings);
        await using var two = await ServiceHost.StartAsync(settings);
        var user = GameClient.UserField("shared-player");

        Assert.Equal(HttpStatusCode.OK, (await one.Game.UploadAsync(user, 1, [1])).Status);
        Assert.Equal([1], (await two.Game.DownloadAsync(user)).Body);

        // Range(2, 40) gives 2 to 41, all above the counter 1 already stored.
        var counters = Enumerable.Range(2, 40).OrderBy(_ => Random.Shared.Next()).ToArray();
        await Task.WhenAll(counters.Select(n => (n % 2 == 0 ? one : two).Game.UploadAsync(user, n, BitConverter.GetBytes(n))));

        Assert.Equal("41", (await one.Game.TimestampAsync(user)).Text);
        Assert.Equal(BitConverter.GetBytes(41), (await two.Game.DownloadAsync(user)).Body);
    }
}
