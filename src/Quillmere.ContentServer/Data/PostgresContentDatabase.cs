using System.Data;
using System.Data.Common;
using Npgsql;
using static Quillmere.ContentServer.Data.DatabaseCommands;

namespace Quillmere.ContentServer.Data;

/// <summary>
/// PostgreSQL behind the store, through one pooled data source per instance. Every instance reads and writes
/// only the database, so any number of them can serve behind one balancer.
/// </summary>
public sealed class PostgresContentDatabase(NpgsqlDataSource dataSource, string setting) : IContentDatabase, IDisposable, IAsyncDisposable
{
    public string Setting => setting;

    public string Description
    {
        get
        {
            var settings = new NpgsqlConnectionStringBuilder(dataSource.ConnectionString);
            return $"PostgreSQL database {settings.Database ?? settings.Username} on {settings.Host}:{settings.Port}";
        }
    }

    public async Task<DbConnection> OpenAsync(CancellationToken cancellationToken) => await dataSource.OpenConnectionAsync(cancellationToken);

    public Task<bool> ExistsAsync(CancellationToken cancellationToken) => Task.FromResult(true);

    public async Task PingAsync(CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        await ExecuteAsync(connection, null, "SELECT 1", cancellationToken);
    }

    public async Task EnsureSchemaAsync(CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        // Two instances creating the same table at once can collide in the catalogue; one waits for the other instead.
        await ExecuteAsync(connection, transaction, "SELECT pg_advisory_xact_lock(hashtext('quillmere schema ' || current_schema()))", cancellationToken);
        foreach (var statement in ContentSchema.Statements("BYTEA"))
            await ExecuteAsync(connection, transaction, statement, cancellationToken);
        await transaction.CommitAsync(cancellationToken);
    }

    public async Task<DbTransaction> BeginImportAsync(DbConnection connection, CancellationToken cancellationToken)
    {
        var transaction = await connection.BeginTransactionAsync(IsolationLevel.ReadCommitted, cancellationToken);
        // This mode conflicts with itself but not with readers: a second import waits until the first has committed,
        // and then replaces what the first wrote rather than interleaving with it.
        await ExecuteAsync(connection, transaction, "LOCK TABLE imports IN SHARE ROW EXCLUSIVE MODE", cancellationToken);
        return transaction;
    }

    public async Task<DbTransaction> BeginSnapshotAsync(DbConnection connection, CancellationToken cancellationToken) =>
        await connection.BeginTransactionAsync(IsolationLevel.RepeatableRead, cancellationToken);

    /// <summary>A broken or refused connection, a server shutting down or out of connections; not a statement's own fault.</summary>
    public bool IsOutage(Exception exception) => exception switch
    {
        PostgresException e => e.IsTransient || e.SqlState.StartsWith("08", StringComparison.Ordinal) || e.SqlState.StartsWith("57P", StringComparison.Ordinal),
        NpgsqlException e => e.IsTransient,
        _ => false,
    };

    public void Dispose() => dataSource.Dispose();

    public ValueTask DisposeAsync() => dataSource.DisposeAsync();
}
