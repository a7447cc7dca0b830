/*
 * Runs the storage contract on SQLite in a temporary folder, which the stores opened by one test
 * share.
 */
using PalmGrill.CloudSave.Storage;

namespace PalmGrill.CloudSave.Tests.Storage;

public sealed class SqliteCloudStorageTests : CloudStorageContract
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("palmgrill-sqlite-").FullName;

    protected override Task<ICloudStorage> OpenStorageAsync() => Task.FromResult<ICloudStorage>(new SqliteCloudStorage(_dataDir, Clock));

    public override async Task DisposeAsync()
    {
        // Closes the stores before their files are deleted.
        await base.DisposeAsync();
        Directory.Delete(_dataDir, recursive: true);
    }
}
