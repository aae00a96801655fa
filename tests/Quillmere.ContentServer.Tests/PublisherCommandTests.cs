/*
 * Starts the server program as a separate process for each verb, feeds it the typed passwords as
 * input, and then reads the publishers table directly to see what was stored. RunAsync and
 * AccountsAsync must use the same data folder and database, or the check would look at a different
 * place from the one the process wrote to.
 */
using Microsoft.AspNetCore.Identity;
using Quillmere.ContentServer.Data;
using static Quillmere.ContentServer.Data.DatabaseCommands;

namespace Quillmere.ContentServer.Tests;

/// <summary>The add-publisher and remove-publisher verbs, run as an operator runs them, on each engine.</summary>
public sealed class PublisherCommandTests : IDisposable
{
    /// <summary>
    /// Has more than the 12 characters required. It is both typed in and searched for in the
    /// output, so it must be text that no message would contain by chance.
    /// </summary>
    private const string Password = "a long enough secret";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly TempFolder _data = new("quillmere-publishers");

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The input holds the password and its repetition, one per line; it is null for a removal,
    /// which asks for nothing.
    /// </summary>
    private async Task<(int Code, string Output, string Error)> RunAsync(TestDatabase database, string? input, params string[] verb)
    {
        using var process = ServerProcess.Start(_data.Root, verb: verb, input: input,
            settings: new Dictionary<string, string> { [database.Setting.Key] = database.Setting.Value });
        var code = await process.WaitForExitAsync(Limit);
        return (code, process.Output, process.Error);
    }

    private async Task<List<(string Name, string Hash)>> AccountsAsync(TestDatabase database)
    {
        var paths = Configuration.ServerPaths.Resolve(new Configuration.ContentServerOptions { DataFolder = _data.Root }, _data.Root);
        await using var connection = await ContentDatabases.Open(database.ConnectionString, paths).OpenAsync(CancellationToken.None);
        // Sorted by name, so the list does not depend on the order in which an engine returns
        // rows.
        await using var command = Command(connection, "SELECT name, password_hash FROM publishers ORDER BY name");
        await using var reader = await command.ExecuteReaderAsync();
        var accounts = new List<(string, string)>();
        while (await reader.ReadAsync())
            accounts.Add((reader.GetString(0), reader.GetString(1)));
        return accounts;
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task AnAccountIsAddedWithItsPasswordHashedAndNeverPrintedAndRemovedAgain(string engine)
    {
        await using var database = TestDatabase.Create(engine);

        var added = await RunAsync(database, $"{Password}\n{Password}\n", "add-publisher", "ana");

        Assert.Equal(0, added.Code);
        Assert.Contains("added the publisher \"ana\"", added.Output);
        Assert.DoesNotContain(Password, added.Output + added.Error);
        var (name, hash) = Assert.Single(await AccountsAsync(database));
        Assert.Equal("ana", name);
        Assert.DoesNotContain(Password, hash);
        // Verifying with the ASP.NET Core Identity hasher shows that the stored text is a usable
        // hash of this password, not merely something unlike it.
        Assert.Equal(PasswordVerificationResult.Success, new PasswordHasher<string>().VerifyHashedPassword("ana", hash, Password));

        // Adding a name that exists succeeds and sets a new password. The single row with a
        // changed hash shows an update, not a second account.
        var again = await RunAsync(database, "another secret of length\nanother secret of length\n", "add-publisher", "ana");
        Assert.Equal(0, again.Code);
        Assert.Contains("has a new password", again.Output);
        Assert.NotEqual(hash, Assert.Single(await AccountsAsync(database)).Hash);

        Assert.Equal(0, (await RunAsync(database, null, "remove-publisher", "ana")).Code);
        Assert.Empty(await AccountsAsync(database));
        // Removing an absent account is an error with exit code 1, unlike adding an existing one.
        var absent = await RunAsync(database, null, "remove-publisher", "ana");
        Assert.Equal(1, absent.Code);
        Assert.Contains("there is no publisher \"ana\"", absent.Error);
    }

    /// <summary>
    /// Each row breaks one rule: the first two entries are long enough but differ, "eleven char" is
    /// 11 characters typed the same twice, and the last gives no line at all.
    /// </summary>
    public static IEnumerable<object[]> RefusedPasswords => Engines.Each(
        [$"{Password}\nsomething else entirely\n", "the two passwords differ"],
        ["eleven char\neleven char\n", "a password has at least 12 characters"],
        ["", "no password given"]);

    [SkippableTheory]
    [MemberData(nameof(RefusedPasswords))]
    public async Task APasswordThatIsTooShortOrNotTypedTheSameTwiceAddsNothing(string engine, string input, string message)
    {
        await using var database = TestDatabase.Create(engine);

        var (code, output, error) = await RunAsync(database, input, "add-publisher", "ana");

        Assert.Equal(1, code);
        Assert.Contains(message, error);
        // Refused passwords must not be echoed either. Empty entries are dropped because every
        // string contains the empty one, so the case without input checks nothing here.
        foreach (var typed in input.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            Assert.DoesNotContain(typed, output + error);
        // A refused password is refused before the database is opened.
        Assert.Equal([], Directory.GetFileSystemEntries(_data.Root).Select(Path.GetFileName));
    }
}
