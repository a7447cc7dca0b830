/*
 * Holds the storage tests that each database has to pass; a subclass supplies the store through
 * OpenStorageAsync. Tests usually go through StorageAsync, which opens a store, notes it for
 * disposal and then initializes it, as must happen before its first use. Calling it twice in a
 * test gives two instances on the same data, which is how the racing test imitates several
 * services. Time comes from the shared Clock, which subclasses pass to their stores, so expiry is
 * tested without waiting.
 */
using System.Security.Cryptography;
using PalmGrill.CloudSave.Storage;

namespace PalmGrill.CloudSave.Tests.Storage;

/// <summary>What every store must do, written once; each database runs it through a subclass.</summary>
public abstract class CloudStorageContract : IAsyncLifetime
{
    protected ManualClock Clock { get; } = new();

    private readonly List<ICloudStorage> _opened = [];

    /// <summary>A store on this test's database; a second call is a second service instance on the same database.</summary>
    protected abstract Task<ICloudStorage> OpenStorageAsync();

    public virtual Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// A subclass that overrides this has to call it before removing its database, while the stores
    /// can still close.
    /// </summary>
    public virtual async Task DisposeAsync()
    {
        foreach (var storage in _opened)
        {
            if (storage is IAsyncDisposable asyncDisposable)
                await asyncDisposable.DisposeAsync();
            else if (storage is IDisposable disposable)
                disposable.Dispose();
        }
    }

    private async Task<ICloudStorage> StorageAsync()
    {
        var storage = await OpenStorageAsync();
        // Noted before initialization, so a store whose setup throws is still disposed.
        _opened.Add(storage);
        await storage.InitializeAsync(CancellationToken.None);
        return storage;
    }

    /// <summary>
    /// Gives a 32-byte key that is the same for the same name, so a test can ask for an owner again
    /// without keeping the array.
    /// </summary>
    private static byte[] Owner(string name) => SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(name));

    [SkippableFact]
    public async Task SaveRoundTripsAndIsKeptPerOwnerAndFile()
    {
        var storage = await StorageAsync();
        var bytes = RandomNumberGenerator.GetBytes(20_000);

        Assert.Null(await storage.GetTimestampAsync(Owner("a"), "varopac.sav", default));
        Assert.Null(await storage.GetSaveAsync(Owner("a"), "varopac.sav", default));
        Assert.True(await storage.PutSaveAsync(Owner("a"), "varopac.sav", 7, bytes, default));

        Assert.Equal(7, await storage.GetTimestampAsync(Owner("a"), "varopac.sav", default));
        var stored = await storage.GetSaveAsync(Owner("a"), "varopac.sav", default);
        Assert.Equal(7, stored!.Timestamp);
        Assert.Equal(bytes, stored.Data);
        Assert.Null(await storage.GetSaveAsync(Owner("b"), "varopac.sav", default));
        Assert.Null(await storage.GetSaveAsync(Owner("a"), "other.sav", default));
    }

    [SkippableTheory]
    [InlineData(9, true)]
    [InlineData(7, false)]
    [InlineData(5, false)]
    public async Task OnlyALargerCounterReplacesTheCopy(long second, bool replaced)
    {
        var storage = await StorageAsync();
        byte[] first = [1, 2, 3], next = [4, 5];
        await storage.PutSaveAsync(Owner("a"), "varopac.sav", 7, first, default);

        // The counter 7 is stored, so 9 replaces it, while an equal 7 and a smaller 5 return false
        // and leave both the counter and the bytes alone.
        Assert.Equal(replaced, await storage.PutSaveAsync(Owner("a"), "varopac.sav", second, next, default));

        var stored = await storage.GetSaveAsync(Owner("a"), "varopac.sav", default);
        Assert.Equal(replaced ? second : 7, stored!.Timestamp);
        Assert.Equal(replaced ? next : first, stored.Data);
    }

    [SkippableFact]
    public async Task RacingUploadsThroughTwoInstancesLeaveTheLargestCounter()
    {
        var one = await StorageAsync();
        var two = await StorageAsync();
        // Shuffled, so the largest counter seldom arrives last and a store that simply keeps the
        // latest write would fail.
        var counters = Enumerable.Range(1, 60).OrderBy(_ => Random.Shared.Next()).ToArray();

        // Even counters go through one instance and odd ones through the other, so a lock inside a
        // single instance cannot order them all. The bytes encode the counter, so a row mixing two
        // uploads would show.
        var results = await Task.WhenAll(counters.Select(n => Task.Run(() =>
            (n % 2 == 0 ? one : two).PutSaveAsync(Owner("racer"), "varopac.sav", n, BitConverter.GetBytes(n), default))));

        var stored = await one.GetSaveAsync(Owner("racer"), "varopac.sav", default);
        Assert.Equal(60, stored!.Timestamp);
        Assert.Equal(BitConverter.GetBytes(60), stored.Data);
        Assert.Contains(true, results);
    }

    [SkippableFact]
    public async Task InstancesStartingTogetherCreateTheTablesOnce()
    {
        var storages = new List<ICloudStorage>();
        // Opened without StorageAsync, since that would initialize them one after another instead
        // of together.
        for (var i = 0; i < 4; i++)
            storages.Add(await OpenStorageAsync());
        _opened.AddRange(storages);

        await Task.WhenAll(storages.Select(s => s.InitializeAsync(CancellationToken.None)));

        Assert.True(await storages[0].PutSaveAsync(Owner("a"), "varopac.sav", 1, [1], default));
        Assert.Equal(1, await storages[3].GetTimestampAsync(Owner("a"), "varopac.sav", default));
    }

    [SkippableFact]
    public async Task AccountNamesAreUnique()
    {
        var storage = await StorageAsync();
        var account = new AccountRecord("ada", "0123456789abcdef0123456789abcdef", [1, 2], [3, 4], 600_000, Clock.Now);

        Assert.True(await storage.TryAddAccountAsync(account, default));
        // The changed user id shows that the name alone decides, and the lookup below that the
        // first account stays untouched.
        Assert.False(await storage.TryAddAccountAsync(account with { UserId = "another" }, default));

        var found = await storage.FindAccountAsync("ada", default);
        Assert.Equal(account.UserId, found!.UserId);
        Assert.Equal(account.Salt, found.Salt);
        Assert.Equal(account.PasswordHash, found.PasswordHash);
        Assert.Equal(account.Iterations, found.Iterations);
        Assert.Equal(account.CreatedAt, found.CreatedAt);
        Assert.Null(await storage.FindAccountAsync("grace", default));
    }

    [SkippableFact]
    public async Task SessionsEndAtExpiryOrSignOut()
    {
        var storage = await StorageAsync();
        byte[] first = [1], second = [2], third = [3];
        await storage.AddSessionAsync(first, new SessionRecord("user-1", Clock.Now.AddDays(30)), default);
        await storage.AddSessionAsync(second, new SessionRecord("user-2", Clock.Now.AddDays(1)), default);

        Assert.Equal(new SessionRecord("user-1", Clock.Now.AddDays(30)), await storage.FindSessionAsync(first, default));
        Assert.Null(await storage.FindSessionAsync(third, default));

        // Two days later the one-day session has ended and the 30-day one has 28 days left.
        Clock.Now = Clock.Now.AddDays(2);
        Assert.Null(await storage.FindSessionAsync(second, default));
        Assert.NotNull(await storage.FindSessionAsync(first, default));

        Assert.True(await storage.DeleteSessionAsync(first, default));
        // The second delete finds nothing, which is reported as false and not as an error.
        Assert.False(await storage.DeleteSessionAsync(first, default));
        Assert.Null(await storage.FindSessionAsync(first, default));
    }
}
