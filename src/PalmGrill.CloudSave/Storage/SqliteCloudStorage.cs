using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace PalmGrill.CloudSave.Storage;

/// <summary>
/// The default store: one SQLite file in the data folder, in write-ahead-log mode so readers never wait for the
/// writer. One service process owns the file; its writers take turns here instead of in SQLite's busy retries.
/// </summary>
public sealed class SqliteCloudStorage : SqlCloudStorage, IDisposable
{
    public const string FileName = "cloudsave.db";

    private readonly string _connectionString;
    private readonly SemaphoreSlim _writer = new(1, 1);

    public SqliteCloudStorage(string dataDir, TimeProvider clock) : base(clock)
    {
        Directory.CreateDirectory(dataDir);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDir, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        }.ToString();
    }

    protected override string SchemaSql => """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS saves (
            owner_key BLOB NOT NULL, file_name TEXT NOT NULL, timestamp INTEGER NOT NULL, data BLOB NOT NULL,
            updated_at INTEGER NOT NULL, PRIMARY KEY (owner_key, file_name));
        CREATE TABLE IF NOT EXISTS accounts (
            name_key TEXT NOT NULL PRIMARY KEY, user_id TEXT NOT NULL UNIQUE, salt BLOB NOT NULL, password_hash BLOB NOT NULL,
            iterations INTEGER NOT NULL, created_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS sessions (
            token_hash BLOB NOT NULL PRIMARY KEY, user_id TEXT NOT NULL, expires_at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS sessions_expiry ON sessions (expires_at);
        """;

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancellationToken)
    {
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(cancellationToken);
        return connection;
    }

    protected override async ValueTask<IDisposable?> EnterWriteAsync(CancellationToken cancellationToken)
    {
        await _writer.WaitAsync(cancellationToken);
        return new Turn(_writer);
    }

    public void Dispose()
    {
        // Pooled connections keep the file open; let go of it so the folder can be moved or deleted.
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
        _writer.Dispose();
    }

    private sealed class Turn(SemaphoreSlim writer) : IDisposable
    {
        public void Dispose() => writer.Release();
    }
}
