namespace Quillmere.ContentServer.TestSupport;

/// <summary>The database engines the server runs on, as theory data: a test that takes an engine runs once on each.</summary>
public static class Engines
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgresql";

    private static readonly string[] Names = [Sqlite, Postgres];

    public static TheoryData<string> All => new(Names);

    /// <summary>Each row of cases once per engine, the engine as the first argument.</summary>
    public static IEnumerable<object[]> Each(params object[][] cases) =>
        from engine in Names from row in cases select (object[])[engine, .. row];
}
