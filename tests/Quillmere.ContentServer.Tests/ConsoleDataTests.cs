/*
 * Tests the console's data through real server instances, mostly on each database engine. Where
 * two factories are given the same TestDatabase, they stand for two instances of one deployment,
 * and whatever they must agree on has to pass through that database. Tests act over HTTP through a
 * client or browser, or on a service taken from the factory by the Service helper. Times are
 * passed to the services as arguments, which lets a test move through the log-in window without
 * waiting. Factories are declared after the database, so they are disposed before it.
 */
using System.Net;
using System.Text.Json.Nodes;
using Quillmere.Content;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Publishing;
using Quillmere.ContentServer.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using static Quillmere.ContentServer.Data.DatabaseCommands;

namespace Quillmere.ContentServer.Tests;

/// <summary>What the console keeps in the database: log-in failures, invitation counts, changes and the tables they live in, on each engine.</summary>
public sealed class ConsoleDataTests
{
    private const string Name = "ana";
    private const string Password = "correct horse battery";

    /// <summary>
    /// The client is made only for the effect that making it has on the factory, and is disposed at
    /// once. GetRequiredService throws when T is not registered, so callers need no null check.
    /// </summary>
    private static T Service<T>(ContentServerFactory factory) where T : notnull
    {
        factory.Client().Dispose();
        return factory.Services.GetRequiredService<T>();
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task TwoInstancesOfOneDatabaseCheckNoMoreThanFivePasswordsTogetherEvenAtOnce(string engine)
    {
        await using var database = TestDatabase.Create(engine);
        using var seed = SeedFolder.Standard();
        await using var first = new ContentServerFactory(seed.Root, database: database);
        await using var second = new ContentServerFactory(seed.Root, database: database);
        await Service<PublisherAccounts>(first).SetPasswordAsync(Name, Password, DateTimeOffset.UtcNow, CancellationToken.None);

        async Task<HttpStatusCode> TryAsync(int i, string password)
        {
            // Even tries go to the first instance and odd ones to the second, each with a browser
            // of its own, so no cookies carry over from one try to the next.
            using var browser = ConsoleLogin.Browser(i % 2 == 0 ? first : second);
            using var response = await ConsoleLogin.TryAsync(browser, Name, password);
            return response.StatusCode;
        }

        // Tries at once may count one another as failures; none of them gets a password checked past the limit.
        var burst = await Task.WhenAll(Enumerable.Range(0, 12).Select(i => TryAsync(i, $"wrong password {i}")));
        Assert.All(burst, s => Assert.Contains(s, new[] { HttpStatusCode.OK, HttpStatusCode.TooManyRequests }));
        // OK is the answer to a wrong password that was checked, and TooManyRequests to a try
        // refused before that. Of 12 tries at once, any number from 0 to 5 may have been checked,
        // so the exact count is carried into the loop below.
        var checkedPasswords = burst.Count(s => s == HttpStatusCode.OK);
        Assert.InRange(checkedPasswords, 0, ServerDefaults.MaxFailedLogins);

        // One try after another, on either instance, the lock comes with the fifth failure of all.
        for (var i = 0; checkedPasswords < ServerDefaults.MaxFailedLogins; i++)
        {
            // Refused tries must not use up the limit. If the burst had 3 passwords checked and 9
            // refused, two more tries have to be answered OK here, one on each instance, before
            // the lock comes.
            Assert.Equal(HttpStatusCode.OK, await TryAsync(i, "wrong again"));
            checkedPasswords++;
        }
        // The right password is tried on both instances, since a lock held in the memory of one
        // would let the publisher in on the other.
        foreach (var factory in new[] { first, second })
        {
            using var browser = ConsoleLogin.Browser(factory);
            using var right = await ConsoleLogin.TryAsync(browser, Name, Password);
            Assert.Equal(HttpStatusCode.TooManyRequests, right.StatusCode);
            Assert.NotNull(right.Headers.RetryAfter?.Delta);
        }
    }

    /// <summary>
    /// Each row gives the earlier failures as name@address, the attempt to judge, the minutes
    /// between the last failure and that attempt, and whether it must be locked out. The rows leave
    /// out the engine, which the theory takes as its first parameter.
    /// </summary>
    public static IEnumerable<object[]> Windows => Engines.Each(
        // Five failures for the name from five addresses lock the name from a sixth one.
        [new[] { "ana@10.0.0.1", "ana@10.0.0.2", "ana@10.0.0.3", "ana@10.0.0.4", "ana@10.0.0.5" }, "ana@10.0.0.6", 0, true],
        // Five names from one address lock the address for every name.
        [new[] { "a@10.0.0.9", "b@10.0.0.9", "c@10.0.0.9", "d@10.0.0.9", "e@10.0.0.9" }, "ana@10.0.0.9", 0, true],
        // Four are not enough.
        [new[] { "ana@10.0.0.1", "ana@10.0.0.2", "ana@10.0.0.3", "ana@10.0.0.4" }, "ana@10.0.0.6", 0, false],
        // The name is the same however it is written.
        [new[] { "Ana@10.0.0.1", "ANA@10.0.0.2", "ana@10.0.0.3", "aNa@10.0.0.4", "anA@10.0.0.5" }, "ana@10.0.0.6", 0, true],
        // Fifteen minutes after the oldest of the five, it has left the window.
        [new[] { "ana@10.0.0.1", "ana@10.0.0.2", "ana@10.0.0.3", "ana@10.0.0.4", "ana@10.0.0.5" }, "ana@10.0.0.6", 15, false]);

    [SkippableTheory]
    [MemberData(nameof(Windows))]
    public async Task FailuresCountPerNameAndPerAddressWithinTheWindow(string engine, string[] failures, string attempt, int minutesLater, bool locked)
    {
        await using var database = TestDatabase.Create(engine);
        await using var factory = new ContentServerFactory(null, database: database);
        var attempts = Service<LoginAttempts>(factory);
        var start = DateTimeOffset.UtcNow;
        for (var i = 0; i < failures.Length; i++)
        {
            var (name, address) = (failures[i].Split('@')[0], failures[i].Split('@')[1]);
            // An attempt counts as a failure from the moment it begins, so beginning it and never
            // reporting a success is enough here. A null Wait means the attempt may go ahead,
            // which must hold for each of the earlier ones.
            Assert.Null((await attempts.BeginAsync(name, address, start.AddSeconds(i), CancellationToken.None)).Wait);
        }

        var (n, a) = (attempt.Split('@')[0], attempt.Split('@')[1]);
        // Failures lie one second apart. With five of them and no minutes added, the oldest is 4
        // seconds old, so 896 of its 900 seconds remain, within the range checked below. With 15
        // minutes added it is 15 minutes and 4 seconds old and no longer counts.
        var (_, wait) = await attempts.BeginAsync(n, a, start.AddSeconds(failures.Length - 1).AddMinutes(minutesLater), CancellationToken.None);

        Assert.Equal(locked, wait is not null);
        if (wait is { } w)
            Assert.InRange(w.TotalSeconds, 14 * 60, 15 * 60);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task ANewPasswordLetsThePublisherInAgainWhomOthersLockedOut(string engine)
    {
        await using var database = TestDatabase.Create(engine);
        await using var factory = new ContentServerFactory(null, database: database);
        var accounts = Service<PublisherAccounts>(factory);
        var attempts = Service<LoginAttempts>(factory);
        await accounts.SetPasswordAsync(Name, Password, DateTimeOffset.UtcNow, CancellationToken.None);
        // Each attempt comes from a different address, so only the count for the name reaches the
        // limit and no address is locked.
        for (var i = 0; i < ServerDefaults.MaxFailedLogins; i++)
            await attempts.BeginAsync(Name, $"192.0.2.{i}", DateTimeOffset.UtcNow, CancellationToken.None);
        Assert.NotNull((await attempts.BeginAsync(Name, "198.51.100.1", DateTimeOffset.UtcNow, CancellationToken.None)).Wait);

        await accounts.SetPasswordAsync(Name, "a fresh long password", DateTimeOffset.UtcNow, CancellationToken.None);

        // The name and address are those refused just before, so the new password alone accounts
        // for the different answer.
        Assert.Null((await attempts.BeginAsync(Name, "198.51.100.1", DateTimeOffset.UtcNow, CancellationToken.None)).Wait);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task InvitationsAreCountedPerDayAndOutcomeByEveryInstance(string engine)
    {
        await using var database = TestDatabase.Create(engine);
        using var seed = SeedFolder.Standard();
        var limits = new Dictionary<string, string> { ["ContentServer:Invites:PerMinute"] = "2" };
        await using var first = new ContentServerFactory(seed.Root, limits, database: database);
        await using var second = new ContentServerFactory(seed.Root, limits, database: database);
        using var one = first.Client();
        using var two = second.Client();

        // Two sent, from one instance each; then a bad address, and the limit of two a minute refuses the rest.
        await one.PostAsync("/api/email/send-invite", InviteForm.Content(InviteForm.Valid()));
        await two.PostAsync("/api/email/send-invite", InviteForm.Content(InviteForm.Valid()));
        for (var i = 0; i < 3; i++)
            await (i % 2 == 0 ? one : two).PostAsync("/api/email/send-invite", InviteForm.Content(InviteForm.With("to_email", "nobody")));

        var today = DateOnly.FromDateTime(DateTime.UtcNow);
        // The counts are read through the first instance only, yet must include what the second
        // one handled. The list runs up to today, which comes last.
        var days = await Service<InviteDays>(first).LastDaysAsync(today, ServerDefaults.InviteChartDays, CancellationToken.None);
        Assert.Equal(ServerDefaults.InviteChartDays, days.Count);
        Assert.Equal(today, days[^1].Day);
        Assert.Equal(2, days[^1][InviteOutcome.Sent]);
        // The two sent invitations use up a limit that both instances share, so all three bad
        // addresses are refused before they are looked at. A limit kept by each instance alone
        // would have let one through on each and counted only one as rate limited.
        Assert.Equal(3, days[^1][InviteOutcome.RateLimited]);
        // Days without invitations are still listed, with no counts, so the chart has an entry for
        // each day.
        Assert.All(days.SkipLast(1), d => Assert.Empty(d.Counts));
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task AChangeThatFailsInItsTransactionLeavesNothingBehind(string engine)
    {
        await using var database = TestDatabase.Create(engine);
        using var seed = SeedFolder.Standard();
        await using var factory = new ContentServerFactory(seed.Root, database: database);
        using var client = factory.Client();
        var store = Service<ContentStore>(factory);
        var before = await ContentSnapshot.TakeAsync(client);
        var media = MediaRecord.Of("late.png", "image/png", MediaSamples.Png(3, 3), DateTimeOffset.UtcNow);
        // Copies a stored puzzle with its id, which makes the change fail, and points it at the
        // picture that the same change brings.
        var late = (await store.GetPuzzleAsync(12, CancellationToken.None))!.Puzzle with { ImageFilename = "late.png" };

        // An id that another change took meanwhile: the file written first in the same transaction goes with it.
        var refused = await Assert.ThrowsAsync<ContentRuleException>(() => store.ChangeAsync(
            new ContentChange(Name, "added a puzzle", "puzzle 12") { Media = [media], NewPuzzle = late }, DateTimeOffset.UtcNow, CancellationToken.None));

        Assert.Contains("puzzle 13 was added meanwhile", refused.Message);
        Assert.Equal(before, await ContentSnapshot.TakeAsync(client));
        Assert.Null(await store.GetMediaAsync("late.png", CancellationToken.None));
        // The refused change must not be recorded either; no other change was made in this
        // database, so the trail is empty.
        Assert.Empty(await Service<AuditTrail>(factory).LatestAsync(10, CancellationToken.None));
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task ADatabaseOfAnOlderServerGainsTheConsolesTablesAndKeepsItsContent(string engine)
    {
        await using var database = TestDatabase.Create(engine);
        using var seed = SeedFolder.Standard();
        string before;
        // The block ends the older server before the upgraded one is made, so that the latter
        // finds the tables missing when it starts.
        await using (var older = new ContentServerFactory(seed.Root, database: database))
        {
            using var client = older.Client();
            before = await ContentSnapshot.TakeAsync(client);
            // What a server before the console left: its tables without the console's.
            await using var connection = await Service<IContentDatabase>(older).OpenAsync(CancellationToken.None);
            foreach (var table in new[] { "retired_puzzles", "publishers", "login_attempts", "audit_trail", "invite_days", "key_ring" })
                await ExecuteAsync(connection, null, $"DROP TABLE {table}", CancellationToken.None);
        }

        await using var upgraded = new ContentServerFactory(seed.Root, database: database);
        using var upgradedClient = upgraded.Client();
        Assert.Equal(before, await ContentSnapshot.TakeAsync(upgradedClient));
        // Setting a password and retiring a puzzle write to tables dropped above, so both would
        // fail if the start had not made them again.
        await Service<PublisherAccounts>(upgraded).SetPasswordAsync(Name, Password, DateTimeOffset.UtcNow, CancellationToken.None);
        await Service<ContentEditor>(upgraded).SetRetiredAsync(2, true, Name, CancellationToken.None);
        var next = JsonNode.Parse(await upgradedClient.GetStringAsync("/api/puzzles/next?current_id=1"))!["results"]!["id"];
        // Puzzle 2 has just been retired, so the one after 1 is 12.
        Assert.Equal(12, (long)next!);
    }
}
