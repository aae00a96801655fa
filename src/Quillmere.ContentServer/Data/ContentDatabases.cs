using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;
using Quillmere.ContentServer.Configuration;

namespace Quillmere.ContentServer.Data;

/// <summary>
/// Chooses the engine from the connection string: PostgreSQL for one that names a server ("Host=…"), SQLite for one
/// that names a file ("Data Source=…"), and the SQLite file in the data folder when there is none.
/// </summary>
public static class ContentDatabases
{
    private static readonly string[] PostgresKeys = ["Host", "Server"];
    private static readonly string[] SqliteKeys = ["Data Source", "DataSource", "Filename"];

    public static IContentDatabase Open(string? connectionString, ServerPaths paths)
    {
        const string setting = ServerDefaults.ConnectionStringSetting;
        if (string.IsNullOrWhiteSpace(connectionString))
        {
            var file = new SqliteConnectionStringBuilder { DataSource = paths.DatabaseFile, Pooling = true }.ToString();
            return new SqliteContentDatabase(file, ServerDefaults.DataFolderSetting, paths.LegacyMediaFolder);
        }

        var keys = Read(connectionString, setting);
        if (PostgresKeys.Any(keys.ContainsKey))
            return new PostgresContentDatabase(Usable(() => PostgresDataSource(connectionString, keys), setting, "PostgreSQL"), setting);
        if (SqliteKeys.Any(keys.ContainsKey))
            return new SqliteContentDatabase(Usable(() => new SqliteConnectionStringBuilder(connectionString).ToString(), setting, "SQLite"),
                setting, paths.LegacyMediaFolder);
        throw new StartupSettingException(setting, "names neither a PostgreSQL server (Host=…) nor a SQLite file (Data Source=…)");
    }

    /// <summary>
    /// The server keeps no session state and runs a handful of fixed statements, so unless the connection string says
    /// otherwise, a pooled connection skips its reset and each statement is prepared once per connection. (Behind a
    /// pooler that cannot keep prepared statements, set "Max Auto Prepare=0".)
    /// </summary>
    private static NpgsqlDataSource PostgresDataSource(string connectionString, DbConnectionStringBuilder given)
    {
        var builder = new NpgsqlDataSourceBuilder(connectionString);
        if (!given.ContainsKey("No Reset On Close") && !given.ContainsKey("NoResetOnClose"))
            builder.ConnectionStringBuilder.NoResetOnClose = true;
        if (!given.ContainsKey("Max Auto Prepare") && !given.ContainsKey("MaxAutoPrepare"))
            builder.ConnectionStringBuilder.MaxAutoPrepare = ServerDefaults.PostgresPreparedStatements;
        return builder.Build();
    }

    private static DbConnectionStringBuilder Read(string connectionString, string setting)
    {
        try
        {
            return new DbConnectionStringBuilder { ConnectionString = connectionString };
        }
        catch (ArgumentException)
        {
            throw new StartupSettingException(setting, "is not a readable connection string (expected key=value pairs separated by \";\")");
        }
    }

    private static T Usable<T>(Func<T> create, string setting, string engine)
    {
        try
        {
            return create();
        }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidOperationException)
        {
            throw new StartupSettingException(setting, $"is not a usable {engine} connection string: {e.Message}", e);
        }
    }
}
