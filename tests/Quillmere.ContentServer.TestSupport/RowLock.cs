using Npgsql;

namespace Quillmere.ContentServer.TestSupport;

/// <summary>A row held FOR UPDATE by a transaction of the test: a writer that needs the row waits until it is released.</summary>
public sealed class RowLock(NpgsqlConnection connection, NpgsqlTransaction transaction) : IAsyncDisposable
{
    public Task ReleaseAsync() => transaction.RollbackAsync();

    public async ValueTask DisposeAsync()
    {
        await transaction.DisposeAsync();
        await connection.DisposeAsync();
    }
}
