/*
 * Runs the storage contract against PostgreSQL, in a schema created on first use.
 */
using PalmGrill.CloudSave.Storage;

namespace PalmGrill.CloudSave.Tests.Storage;

/// <summary>Skipped unless PALMGRILL_TEST_PG names a database.</summary>
public sealed class PostgresCloudStorageTests : CloudStorageContract
{
    private TestPostgres? _database;

    protected override async Task<ICloudStorage> OpenStorageAsync()
    {
        // Created once, so a second store in the same test sees the same rows.
        _database ??= await TestPostgres.CreateAsync();
        return new PostgresCloudStorage(_database.ConnectionString, Clock);
    }

    public override async Task DisposeAsync()
    {
        // The stores close before their schema is dropped.
        await base.DisposeAsync();
        if (_database is not null)
            await _database.DisposeAsync();
    }
}
