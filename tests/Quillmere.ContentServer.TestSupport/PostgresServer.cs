using Npgsql;

namespace Quillmere.ContentServer.TestSupport;

/// <summary>
/// The PostgreSQL server the PostgreSQL cases run on, named by QUILLMERE_TEST_POSTGRES (a connection string of a user
/// that may create schemas). CI sets QUILLMERE_REQUIRE_POSTGRES, and there a missing server fails the cases; elsewhere
/// they are skipped with a note on how to start one.
/// </summary>
public static class PostgresServer
{
    public const string Variable = "QUILLMERE_TEST_POSTGRES";
    public const string RequiredVariable = "QUILLMERE_REQUIRE_POSTGRES";

    private static readonly string? ConnectionString = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } value ? value : null;
    private static readonly Lazy<NpgsqlDataSource?> Admin = new(() => ConnectionString is null ? null : NpgsqlDataSource.Create(ConnectionString));

    /// <summary>A data source on the server and its connection string, password included; skips or fails the calling case when there is none.</summary>
    public static (NpgsqlDataSource Admin, string ConnectionString) Require()
    {
        if (Admin.Value is { } admin)
            return (admin, ConnectionString!);
        if (Environment.GetEnvironmentVariable(RequiredVariable) is { Length: > 0 })
            throw new InvalidOperationException($"{Variable} is not set, but {RequiredVariable} says the PostgreSQL cases must run here");
        throw new SkipException($"No PostgreSQL server: set {Variable} to a connection string, or run the tests beside a throwaway " +
                                "cluster with `bash .ci/with-postgres.sh dotnet test Quillmere.sln`");
    }
}
