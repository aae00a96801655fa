using Npgsql;

namespace Quillmere.ContentServer.TestSupport;

/// <summary>A schema of its own on the test PostgreSQL server; the server's tables are made in it through the search path.</summary>
public sealed class PostgresTestDatabase : TestDatabase
{
    private readonly NpgsqlDataSource _admin;
    private readonly string _schema;

    private PostgresTestDatabase(NpgsqlDataSource admin, string schema, string connectionString)
    {
        _admin = admin;
        _schema = schema;
        ConnectionString = connectionString;
    }

    public static PostgresTestDatabase Create()
    {
        var (admin, connectionString) = PostgresServer.Require();
        var schema = $"quillmere_test_{Guid.NewGuid():N}";
        using (var command = admin.CreateCommand($"CREATE SCHEMA {schema}"))
            command.ExecuteNonQuery();
        // Small pools: many tests run at once against one server. The application name tells this test's sessions apart.
        var settings = new NpgsqlConnectionStringBuilder(connectionString) { SearchPath = schema, MaxPoolSize = 10, ApplicationName = schema };
        return new PostgresTestDatabase(admin, schema, settings.ConnectionString);
    }

    public override string ConnectionString { get; }

    public string Schema => _schema;

    public NpgsqlDataSource Admin => _admin;

    /// <summary>How many of this test's sessions are waiting for a lock that another transaction holds.</summary>
    public async Task<long> WaitingSessionsAsync()
    {
        await using var command = _admin.CreateCommand(
            "SELECT COUNT(DISTINCT l.pid) FROM pg_locks l JOIN pg_stat_activity a ON a.pid = l.pid WHERE NOT l.granted AND a.application_name = $1");
        command.Parameters.Add(new NpgsqlParameter { Value = _schema });
        return (long)(await command.ExecuteScalarAsync())!;
    }

    /// <summary>Holds the quote's row: an import writes its media, puzzles and trivia, then waits there until the lock is released.</summary>
    public async Task<RowLock> LockQuoteAsync()
    {
        var connection = await _admin.OpenConnectionAsync();
        var transaction = await connection.BeginTransactionAsync();
        await using (var command = new NpgsqlCommand($"SELECT value FROM {_schema}.settings WHERE name = 'email_quote' FOR UPDATE", connection, transaction))
            await command.ExecuteNonQueryAsync();
        return new RowLock(connection, transaction);
    }

    public override bool HasUncommittedMedia()
    {
        using var command = _admin.CreateCommand(
            "SELECT EXISTS (SELECT 1 FROM pg_locks l JOIN pg_class c ON c.oid = l.relation JOIN pg_namespace n ON n.oid = c.relnamespace " +
            "WHERE n.nspname = $1 AND c.relname = 'media' AND l.mode = 'RowExclusiveLock' AND l.granted)");
        command.Parameters.Add(new NpgsqlParameter { Value = _schema });
        return (bool)command.ExecuteScalar()!;
    }

    public override async ValueTask DisposeAsync()
    {
        await using var command = _admin.CreateCommand($"DROP SCHEMA IF EXISTS {_schema} CASCADE");
        await command.ExecuteNonQueryAsync();
    }
}
