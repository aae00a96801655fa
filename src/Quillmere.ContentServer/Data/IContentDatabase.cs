using System.Data.Common;

namespace Quillmere.ContentServer.Data;

/// <summary>The one place that knows which database engine is behind the store.</summary>
public interface IContentDatabase
{
    /// <summary>The setting that chose this database, named when it cannot be used.</summary>
    string Setting { get; }

    /// <summary>Engine and location, for log lines; never the password.</summary>
    string Description { get; }

    Task<DbConnection> OpenAsync(CancellationToken cancellationToken);

    /// <summary>Whether there is a database to read yet, found without creating one (a check of a folder writes nothing).</summary>
    Task<bool> ExistsAsync(CancellationToken cancellationToken);

    /// <summary>A statement that touches the database, so a reply can say whether it can be reached now.</summary>
    Task PingAsync(CancellationToken cancellationToken);

    /// <summary>Creates the tables when they are missing; several instances may start at once.</summary>
    Task EnsureSchemaAsync(CancellationToken cancellationToken);

    /// <summary>The transaction of one import. Imports run one after another, so two at once never leave a mix.</summary>
    Task<DbTransaction> BeginImportAsync(DbConnection connection, CancellationToken cancellationToken);

    /// <summary>A read-only transaction whose statements all see one state, for documents read in several statements.</summary>
    Task<DbTransaction> BeginSnapshotAsync(DbConnection connection, CancellationToken cancellationToken);

    /// <summary>True when the failure means the database cannot be reached or is busy now, as opposed to a fault in a statement.</summary>
    bool IsOutage(Exception exception);
}
