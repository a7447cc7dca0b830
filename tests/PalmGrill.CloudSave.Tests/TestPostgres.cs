using Npgsql;

namespace PalmGrill.CloudSave.Tests;

/// <summary>
/// The PostgreSQL of PALMGRILL_TEST_PG (.ci/run sets it up). Each user gets a schema of its own, dropped at the
/// end, so tests running side by side never see each other's rows.
/// </summary>
public sealed class TestPostgres : IAsyncDisposable
{
    public const string Variable = "PALMGRILL_TEST_PG";

    private readonly string _adminConnection;
    private readonly string _schema;

    private TestPostgres(string adminConnection, string schema)
    {
        _adminConnection = adminConnection;
        _schema = schema;
        ConnectionString = new NpgsqlConnectionStringBuilder(adminConnection) { SearchPath = schema }.ToString();
    }

    /// <summary>Connection string whose tables land in this instance's schema.</summary>
    public string ConnectionString { get; }

    /// <summary>A fresh schema, or a skipped test when no PostgreSQL is configured.</summary>
    public static async Task<TestPostgres> CreateAsync()
    {
        var connection = Environment.GetEnvironmentVariable(Variable);
        Skip.If(string.IsNullOrWhiteSpace(connection),
            $"{Variable} is not set: PostgreSQL tests skipped. Set it to a connection string (.ci/run does) to run them.");
        var schema = "t" + Guid.NewGuid().ToString("N");
        await ExecuteAsync(connection!, $"CREATE SCHEMA {schema}");
        return new TestPostgres(connection!, schema);
    }

    public async ValueTask DisposeAsync()
    {
        await ExecuteAsync(_adminConnection, $"DROP SCHEMA IF EXISTS {_schema} CASCADE");
    }

    private static async Task ExecuteAsync(string connectionString, string sql)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
