using System.Data.Common;
using Npgsql;

namespace PalmGrill.CloudSave.Storage;

/// <summary>
/// Saves and accounts in PostgreSQL, for several service instances sharing one database. Every write is a single
/// upsert or a transaction, so instances need no coordination beyond the database's own.
/// </summary>
public sealed class PostgresCloudStorage(string connectionString, TimeProvider clock) : SqlCloudStorage(clock), IAsyncDisposable, IDisposable
{
    // Any fixed number: instances starting together create the tables one after the other.
    private const long SchemaLock = 0x50616c6d4772696c;

    private readonly NpgsqlDataSource _dataSource = NpgsqlDataSource.Create(WithDefaults(connectionString));

    protected override string SchemaSql => Tables("bytea", "bigint", "integer");

    public override async Task InitializeAsync(CancellationToken cancellationToken)
    {
        // CREATE TABLE IF NOT EXISTS is not safe against a concurrent twin; the advisory lock serialises them.
        await using var connection = await OpenAsync(cancellationToken);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        await using (var command = Command(connection, transaction, "SELECT pg_advisory_xact_lock(@lock)", ("lock", SchemaLock)))
            await command.ExecuteNonQueryAsync(cancellationToken);
        await using (var command = Command(connection, transaction, SchemaSql))
            await command.ExecuteNonQueryAsync(cancellationToken);
        await transaction.CommitAsync(cancellationToken);
    }

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancellationToken) =>
        await _dataSource.OpenConnectionAsync(cancellationToken);

    /// <summary>
    /// The service runs a handful of statements over and over: unless the connection string says otherwise, let
    /// Npgsql prepare them once per connection instead of having the server parse and plan each one again.
    /// </summary>
    private static string WithDefaults(string connectionString)
    {
        var given = new DbConnectionStringBuilder { ConnectionString = connectionString };
        if (given.ContainsKey("Max Auto Prepare") || given.ContainsKey("MaxAutoPrepare"))
            return connectionString;
        return new NpgsqlConnectionStringBuilder(connectionString) { MaxAutoPrepare = 16 }.ConnectionString;
    }

    public ValueTask DisposeAsync() => _dataSource.DisposeAsync();

    public void Dispose() => _dataSource.Dispose();
}
