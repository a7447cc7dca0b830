/*
 * Keeps saves, accounts and sign-in sessions in three SQL tables, using text that both databases
 * accept. A lookup opens its own connection through OpenAsync, runs one SELECT and turns the row
 * into a record, or null when there is none. A change goes through WriteAsync, which a derived
 * class may override to choose the connection and transaction; the row count it returns becomes
 * the true or false answer. InitializeAsync has to run before the rest, because the statements
 * expect the tables to exist. Times are stored as Unix milliseconds, and "now" comes from the
 * injected clock.
 */
using System.Data.Common;
using System.Globalization;

namespace PalmGrill.CloudSave.Storage;

/// <summary>
/// The statements both databases run. SQLite and PostgreSQL share the upsert syntax and '@' parameters, so only
/// the schema, opening a connection and how writes reach the database differ.
/// </summary>
public abstract class SqlCloudStorage(TimeProvider clock) : ICloudStorage
{
    /// <summary>CREATE TABLE IF NOT EXISTS for saves, accounts and sessions; see <see cref="Tables"/>.</summary>
    protected abstract string SchemaSql { get; }

    /// <summary>The tables in one place, in the names a database gives bytes and 64- and 32-bit integers.</summary>
    protected static string Tables(string bytes, string int64, string int32) => $"""
        CREATE TABLE IF NOT EXISTS saves (
            owner_key {bytes} NOT NULL, file_name text NOT NULL, timestamp {int64} NOT NULL, data {bytes} NOT NULL,
            updated_at {int64} NOT NULL, PRIMARY KEY (owner_key, file_name));
        CREATE TABLE IF NOT EXISTS accounts (
            name_key text NOT NULL PRIMARY KEY, user_id text NOT NULL UNIQUE, salt {bytes} NOT NULL, password_hash {bytes} NOT NULL,
            iterations {int32} NOT NULL, created_at {int64} NOT NULL);
        CREATE TABLE IF NOT EXISTS sessions (
            token_hash {bytes} NOT NULL PRIMARY KEY, user_id text NOT NULL, expires_at {int64} NOT NULL);
        CREATE INDEX IF NOT EXISTS sessions_expiry ON sessions (expires_at);
        """;

    /// <summary>
    /// Hands over an open connection that the caller owns and must dispose.
    /// </summary>
    protected abstract ValueTask<DbConnection> OpenAsync(CancellationToken cancellationToken);

    /// <summary>
    /// Runs one write and returns what it returns (rows changed). The transaction it gets, if any, must be set on
    /// its commands; writes that need several statements to be atomic do not exist here.
    /// </summary>
    protected virtual async Task<int> WriteAsync(Func<DbConnection, DbTransaction?, Task<int>> write, CancellationToken cancellationToken)
    {
        // With no transaction passed on, each statement commits by itself.
        await using var connection = await OpenAsync(cancellationToken);
        // The await has to stay: returning the bare task would dispose the connection while the
        // write is still running.
        return await write(connection, null);
    }

    /// <summary>
    /// Sends the whole schema as one command. IF NOT EXISTS makes a second run harmless, so
    /// overrides may call this on a database that is already set up.
    /// </summary>
    public virtual async Task InitializeAsync(CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        await using var command = Command(connection, null, SchemaSql);
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    public async Task<long?> GetTimestampAsync(byte[] ownerKey, string fileName, CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        await using var command = Command(connection, null, "SELECT timestamp FROM saves WHERE owner_key = @owner AND file_name = @file",
            ("owner", ownerKey), ("file", fileName));
        // No matching row gives null here. The conversion accepts whichever integer type the
        // provider boxes.
        var value = await command.ExecuteScalarAsync(cancellationToken);
        return value is null or DBNull ? null : Convert.ToInt64(value, CultureInfo.InvariantCulture);
    }

    public async Task<StoredSave?> GetSaveAsync(byte[] ownerKey, string fileName, CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        await using var command = Command(connection, null, "SELECT timestamp, data FROM saves WHERE owner_key = @owner AND file_name = @file",
            ("owner", ownerKey), ("file", fileName));
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        // The primary key (owner_key, file_name) allows one row at most, so a single read is
        // enough.
        if (!await reader.ReadAsync(cancellationToken))
            return null;
        return new StoredSave(reader.GetInt64(0), reader.GetFieldValue<byte[]>(1));
    }

    public async Task<bool> PutSaveAsync(byte[] ownerKey, string fileName, long timestamp, byte[] data, CancellationToken cancellationToken)
    {
        // One statement decides and writes, so two uploads racing (even through two service instances) leave
        // the copy with the larger counter.
        const string sql =
            "INSERT INTO saves (owner_key, file_name, timestamp, data, updated_at) VALUES (@owner, @file, @timestamp, @data, @now) " +
            "ON CONFLICT (owner_key, file_name) DO UPDATE SET timestamp = excluded.timestamp, data = excluded.data, updated_at = excluded.updated_at " +
            "WHERE excluded.timestamp > saves.timestamp";
        // Goes into updated_at alone; which copy wins is decided by the client's counter, not by
        // this clock.
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        // One row changed means inserted or replaced; zero means the WHERE refused the update.
        // With counter 5 stored, an upload of 6 changes one row and gives true, while 5 or 4
        // changes none and gives false. With nothing stored, any counter is inserted, even 0.
        return await WriteAsync((connection, transaction) => ExecuteAsync(connection, transaction, sql,
            ("owner", ownerKey), ("file", fileName), ("timestamp", timestamp), ("data", data), ("now", now)), cancellationToken) == 1;
    }

    public async Task<bool> TryAddAccountAsync(AccountRecord account, CancellationToken cancellationToken)
    {
        // The conflict clause names no column, so it covers both the name_key primary key and the
        // UNIQUE user_id: a clash on either one adds nothing and gives false.
        const string sql =
            "INSERT INTO accounts (name_key, user_id, salt, password_hash, iterations, created_at) " +
            "VALUES (@name, @user, @salt, @hash, @iterations, @created) ON CONFLICT DO NOTHING";
        return await WriteAsync((connection, transaction) => ExecuteAsync(connection, transaction, sql,
            ("name", account.NameKey), ("user", account.UserId), ("salt", account.Salt), ("hash", account.PasswordHash),
            ("iterations", account.Iterations), ("created", account.CreatedAt.ToUnixTimeMilliseconds())), cancellationToken) == 1;
    }

    public async Task<AccountRecord?> FindAccountAsync(string nameKey, CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        await using var command = Command(connection, null,
            "SELECT user_id, salt, password_hash, iterations, created_at FROM accounts WHERE name_key = @name", ("name", nameKey));
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        if (!await reader.ReadAsync(cancellationToken))
            return null;
        // The numbers are positions in the SELECT list, so the two must change together. CreatedAt
        // comes back in UTC and cut to whole milliseconds, so it can differ slightly from the
        // value that was added.
        return new AccountRecord(nameKey, reader.GetString(0), reader.GetFieldValue<byte[]>(1), reader.GetFieldValue<byte[]>(2),
            reader.GetInt32(3), DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(4)));
    }

    public async Task AddSessionAsync(byte[] tokenHash, SessionRecord session, CancellationToken cancellationToken)
    {
        // Read once, before the write is handed over, so a write that waits its turn still uses
        // the time of the call.
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        await WriteAsync(async (connection, transaction) =>
        {
            // This is the exact opposite of the test in FindSessionAsync: a session with
            // expires_at equal to now counts as expired in both, so no session that could still be
            // found is deleted.
            await ExecuteAsync(connection, transaction, "DELETE FROM sessions WHERE expires_at <= @now", ("now", now));
            // There is no ON CONFLICT here, so a token hash already present breaks the primary key
            // and reaches the caller as an exception.
            return await ExecuteAsync(connection, transaction, "INSERT INTO sessions (token_hash, user_id, expires_at) VALUES (@token, @user, @expires)",
                ("token", tokenHash), ("user", session.UserId), ("expires", session.ExpiresAt.ToUnixTimeMilliseconds()));
        }, cancellationToken);
    }

    public async Task<SessionRecord?> FindSessionAsync(byte[] tokenHash, CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        // The expiry test is needed because expired rows stay in the table until the next
        // AddSessionAsync. A session ending at 1000 is found at 999 but not at 1000.
        await using var command = Command(connection, null, "SELECT user_id, expires_at FROM sessions WHERE token_hash = @token AND expires_at > @now",
            ("token", tokenHash), ("now", clock.GetUtcNow().ToUnixTimeMilliseconds()));
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        if (!await reader.ReadAsync(cancellationToken))
            return null;
        return new SessionRecord(reader.GetString(0), DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(1)));
    }

    /// <summary>
    /// Expiry is not looked at, so a row that has expired but is not yet swept still gives true.
    /// The primary key keeps the count at 0 or 1.
    /// </summary>
    public async Task<bool> DeleteSessionAsync(byte[] tokenHash, CancellationToken cancellationToken) =>
        await WriteAsync((connection, transaction) => ExecuteAsync(connection, transaction, "DELETE FROM sessions WHERE token_hash = @token",
            ("token", tokenHash)), cancellationToken) > 0;

    /// <summary>
    /// Builds a command that the caller must dispose. Parameter names are given without the '@',
    /// which is added here, while the SQL text writes it.
    /// </summary>
    protected static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // Has to be the transaction open on this connection, if there is one: SQLite's provider
        // refuses to run a command that does not carry it.
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = "@" + name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    /// <summary>
    /// Runs one statement and returns the number of rows it changed, which the write methods turn
    /// into their answers.
    /// </summary>
    private static async Task<int> ExecuteAsync(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        // Takes no cancellation token: the caller's token acts in WriteAsync, while opening the
        // connection or waiting for the result, and a statement once started is not cancelled by
        // it.
        return await command.ExecuteNonQueryAsync();
    }
}
