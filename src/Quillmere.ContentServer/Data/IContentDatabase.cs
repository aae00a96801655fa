using System.Data.Common;

namespace Quillmere.ContentServer.Data;

/// <summary>The one place that knows which database engine is behind the store.</summary>
public interface IContentDatabase
{
    Task<DbConnection> OpenAsync(CancellationToken cancellationToken);

    /// <summary>Creates the tables when they are missing.</summary>
    Task EnsureSchemaAsync(CancellationToken cancellationToken);
}
