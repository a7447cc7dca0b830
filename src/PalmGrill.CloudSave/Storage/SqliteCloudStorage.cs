using System.Data.Common;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace PalmGrill.CloudSave.Storage;

/// <summary>
/// The default store: one SQLite file in the data folder, in write-ahead-log mode so readers never wait for the
/// writer. SQLite lets one writer in at a time, so every write goes to one writer connection that commits the
/// writes waiting at that moment together: under load a commit (and its flush to disk) carries many uploads,
/// instead of every upload queueing for a commit of its own. One service process owns the file.
/// </summary>
public sealed class SqliteCloudStorage : SqlCloudStorage, IAsyncDisposable, IDisposable
{
    public const string FileName = "cloudsave.db";

    /// <summary>Writes per commit at most, so that one commit stays short.</summary>
    private const int MaxBatch = 64;

    private readonly string _connectionString;
    private readonly Channel<Job> _jobs = Channel.CreateUnbounded<Job>(new UnboundedChannelOptions { SingleReader = true });
    private Task? _writer;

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

    // INTEGER is SQLite's one integer type (up to 64 bits).
    protected override string SchemaSql => "PRAGMA journal_mode = WAL; " + Tables("BLOB", "INTEGER", "INTEGER");

    public override async Task InitializeAsync(CancellationToken cancellationToken)
    {
        await base.InitializeAsync(cancellationToken);
        if (_writer is not null)
            return;
        // Opened here, so that a file that cannot be written stops the start instead of every later upload.
        var connection = (SqliteConnection)await OpenAsync(cancellationToken);
        await using (var pragma = Command(connection, null, "PRAGMA synchronous = NORMAL"))
            await pragma.ExecuteNonQueryAsync(cancellationToken);
        _writer = Task.Run(() => WriteLoopAsync(connection), CancellationToken.None);
    }

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancellationToken)
    {
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(cancellationToken);
        return connection;
    }

    protected override Task<int> WriteAsync(Func<DbConnection, DbTransaction?, Task<int>> write, CancellationToken cancellationToken)
    {
        if (_writer is null)
            throw new InvalidOperationException("The store is not initialised.");
        var job = new Job(write, new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously));
        if (!_jobs.Writer.TryWrite(job))
            throw new ObjectDisposedException(nameof(SqliteCloudStorage));
        // A caller that gives up stops waiting; its write still commits or fails with the others.
        return job.Done.Task.WaitAsync(cancellationToken);
    }

    private async Task WriteLoopAsync(SqliteConnection connection)
    {
        await using var owned = connection;
        var batch = new List<Job>(MaxBatch);
        var results = new int[MaxBatch];
        var failures = new Exception?[MaxBatch];
        while (await _jobs.Reader.WaitToReadAsync())
        {
            batch.Clear();
            while (batch.Count < MaxBatch && _jobs.Reader.TryRead(out var job))
                batch.Add(job);
            try
            {
                await using var transaction = await connection.BeginTransactionAsync();
                for (var i = 0; i < batch.Count; i++)
                {
                    // A statement that fails is undone on its own; the others still commit.
                    try
                    {
                        (results[i], failures[i]) = (await batch[i].Write(connection, transaction), null);
                    }
                    catch (SqliteException e)
                    {
                        failures[i] = e;
                    }
                }
                await transaction.CommitAsync();
            }
            catch (Exception e)
            {
                foreach (var job in batch)
                    job.Done.TrySetException(e);
                continue;
            }
            for (var i = 0; i < batch.Count; i++)
            {
                if (failures[i] is { } failure)
                    batch[i].Done.TrySetException(failure);
                else
                    batch[i].Done.TrySetResult(results[i]);
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        _jobs.Writer.TryComplete();
        if (_writer is not null)
            await _writer;
        ReleaseFile();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    // Pooled connections keep the file open; let go of it so the folder can be moved or deleted.
    private void ReleaseFile()
    {
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }

    private sealed record Job(Func<DbConnection, DbTransaction?, Task<int>> Write, TaskCompletionSource<int> Done);
}
