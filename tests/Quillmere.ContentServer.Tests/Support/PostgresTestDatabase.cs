/*
 * Gives a test its own PostgreSQL schema on a server that tests share. Create makes the schema
 * through the admin data source and returns a connection string whose search path leads there; the
 * same data source later answers the lock query and drops the schema on disposal.
 */
using Npgsql;

namespace Quillmere.ContentServer.Tests.Support;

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
        // The 32 lowercase hex digits need no quoting and keep the name at 47 characters, within
        // PostgreSQL's limit of 63.
        var schema = $"quillmere_test_{Guid.NewGuid():N}";
        using (var command = admin.CreateCommand($"CREATE SCHEMA {schema}"))
            command.ExecuteNonQuery();
        // Small pools: many tests run at once against one server.
        var settings = new NpgsqlConnectionStringBuilder(connectionString) { SearchPath = schema, MaxPoolSize = 10 };
        return new PostgresTestDatabase(admin, schema, settings.ConnectionString);
    }

    public override string ConnectionString { get; }

    public override async Task<bool> HasUncommittedMediaAsync()
    {
        // PostgreSQL holds the lock that an INSERT, UPDATE or DELETE takes until its transaction
        // ends, so a granted one on this schema's table shows a write still open.
        await using var command = _admin.CreateCommand(
            "SELECT EXISTS (SELECT 1 FROM pg_locks l JOIN pg_class c ON c.oid = l.relation JOIN pg_namespace n ON n.oid = c.relnamespace " +
            "WHERE n.nspname = $1 AND c.relname = 'media' AND l.mode = 'RowExclusiveLock' AND l.granted)");
        command.Parameters.Add(new NpgsqlParameter { Value = _schema });
        return (bool)(await command.ExecuteScalarAsync())!;
    }

    public override async ValueTask DisposeAsync()
    {
        await using var command = _admin.CreateCommand($"DROP SCHEMA IF EXISTS {_schema} CASCADE");
        await command.ExecuteNonQueryAsync();
    }
}
