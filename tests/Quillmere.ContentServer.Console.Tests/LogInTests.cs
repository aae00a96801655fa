/*
 * Covers the console's log-in from the first redirect to the end of a session. Tests start a
 * server of their own for the given engine, drive it through browser pages and mostly leave typing
 * and submitting the log-in form to ConsolePages. Refusals are checked twice over: by what the
 * visitor sees, and by content and audit entries that stay unchanged. Later tests look at the
 * cookie itself and at what ends a log-in: logging out, a new password or a removed account. The
 * last one starts with no account and adds one while the server runs.
 */
using System.Net;
using Microsoft.Playwright;
using Quillmere.ContentServer.Console.Tests.Support;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Publishing.Pages.Admin;

namespace Quillmere.ContentServer.Console.Tests;

/// <summary>Getting into the console, and being kept out of it, in the browser on each engine.</summary>

public sealed class LogInTests(Chromium chromium) : IClassFixture<Chromium>
{
    /// <summary>
    /// Paths of pages that need a log-in. A page added to the console is covered here only once its
    /// path is in this list.
    /// </summary>
    public static IEnumerable<object[]> PagesBehindTheLogIn => Engines.Each(
        ["/admin"], ["/admin/puzzles"], ["/admin/puzzles/1"], ["/admin/puzzles/new"], ["/admin/quiz"], ["/admin/quiz/1"], ["/admin/quiz/new"],
        ["/admin/quote"], ["/admin/films"], ["/admin/invitations"], ["/admin/audit"]);

    [SkippableTheory]
    [MemberData(nameof(PagesBehindTheLogIn))]
    public async Task APageOpenedWithoutALogInShowsTheLogInFormAndAfterItThePage(string engine, string path)
    {
        await using var server = await ConsoleServer.StartAsync(engine);
        var page = await chromium.NewPageAsync(server.Address);

        await page.GotoAsync(path);
        // A substring check, since the address may also carry the path to return to.
        Assert.Contains("/admin/login", page.Url);
        await Assertions.Expect(page.GetByRole(AriaRole.Heading, new() { Name = "Log in" })).ToBeVisibleAsync();

        await ConsolePages.LogInAsync(page);
        // The wanted page survives the detour through the log-in. "/admin" is the exception
        // because it leads on to the puzzle list, so "/admin" is expected to end at
        // "/admin/puzzles" while "/admin/quote" ends at itself.
        Assert.Equal(path == "/admin" ? "/admin/puzzles" : path, new Uri(page.Url).AbsolutePath);
    }

    /// <summary>Each of the console's actions, as its form posts it (with a valid form token of an anonymous visitor).</summary>
    public static IEnumerable<object[]> Actions => Engines.Each(
        ["/admin/puzzles/2?handler=retire", ""],
        ["/admin/puzzles/1?handler=save", "Fields.Question=Hacked&Fields.Answer=A&Fields.Row=2&Fields.Column=2"],
        ["/admin/quiz/1?handler=remove", "Version=x"],
        ["/admin/quiz?handler=gamelength", "Minutes=9"],
        ["/admin/quote", "Quote=Hacked"]);

    [SkippableTheory]
    [MemberData(nameof(Actions))]
    public async Task AnActionPostedWithoutALogInIsSentToTheLogInAndNotDone(string engine, string action, string fields)
    {
        await using var server = await ConsoleServer.StartAsync(engine);
        // Taken before anything is posted, as the yardstick for the comparison at the end.
        var before = await ContentSnapshot.TakeAsync(server.Client);
        var page = await chromium.NewPageAsync(server.Address);
        await page.GotoAsync("/admin/login");
        // A valid token makes sure that the missing log-in is what stops the post. Without it the
        // form check could refuse first and the test would show nothing about the log-in.
        var token = await page.Locator("input[name=__RequestVerificationToken]").InputValueAsync();

        // The page's APIRequest shares cookies with its browser context, so the form cookie set by
        // the log-in page goes along with the token. MaxRedirects 0 keeps the 302 itself;
        // followed, it would become the log-in page's 200. The token is escaped because characters
        // such as "+" mean something else in a form body.
        var response = await page.APIRequest.PostAsync(action, new()
        {
            Headers = new Dictionary<string, string> { ["Content-Type"] = "application/x-www-form-urlencoded" },
            Data = $"{fields}&__RequestVerificationToken={Uri.EscapeDataString(token)}",
            MaxRedirects = 0,
        });

        Assert.Equal((int)HttpStatusCode.Redirect, response.Status);
        // Resolving against the server's address accepts a relative as well as an absolute
        // Location header.
        Assert.StartsWith("/admin/login", new Uri(server.Address, response.Headers["location"]).PathAndQuery);
        Assert.Equal(before, await ContentSnapshot.TakeAsync(server.Client));
        // Entries made under the command line's name are left out, since accounts can be set up
        // that way; an entry under another name would mean the refused action was recorded as
        // done.
        Assert.Empty(await server.Service<AuditTrail>().LatestAsync(10, CancellationToken.None)
            .ContinueWith(t => t.Result.Where(e => e.Publisher != AuditTrail.CommandLine).ToList()));
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task AWrongNameAndAWrongPasswordLookTheSame(string engine)
    {
        await using var server = await ConsoleServer.StartAsync(engine);
        var page = await chromium.NewPageAsync(server.Address);

        var answers = new List<(int Status, string Text)>();
        // One pair has an unknown name with a password that is right for the real account, the
        // other the real name with a wrong password, so exactly one half is wrong in both.
        foreach (var (name, password) in new[] { ("nobody", ConsoleServer.Password), (ConsoleServer.Name, "wrong password!") })
        {
            var response = await ConsolePages.TryLogInAsync(page, name, password);
            answers.Add((response.Status, await page.GetByRole(AriaRole.Alert).InnerTextAsync()));
        }

        Assert.Equal(answers[0], answers[1]);
        // Equality alone would also hold if both tries failed in some other shared way, so the
        // status and the message are pinned as well.
        Assert.Equal((200, LoginModel.WrongMessage), answers[0]);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task TheLogInIsAStrictHttpOnlyCookieOfEightHoursAndLoggingOutEndsIt(string engine)
    {
        await using var server = await ConsoleServer.StartAsync(engine);
        var page = await chromium.NewPageAsync(server.Address);
        await ConsolePages.LogInAsync(page);

        // Single fails the test if the cookie is missing or is set twice.
        var cookie = (await page.Context.CookiesAsync()).Single(c => c.Name == ServerDefaults.ConsoleCookieName);
        Assert.True(cookie.HttpOnly);
        Assert.Equal(SameSiteAttribute.Strict, cookie.SameSite);
        Assert.False(cookie.Secure); // the test server speaks plain HTTP on loopback; over HTTPS it is Secure
        Assert.Equal(ServerDefaults.ConsolePath, cookie.Path);
        // The browser sets the expiry against the server's Date header, which Kestrel renews only now and then.
        var lifetime = DateTimeOffset.FromUnixTimeSeconds((long)cookie.Expires) - DateTimeOffset.UtcNow;
        // A tenth of an hour is six minutes, so the range allows that much drift on either side of
        // eight hours.
        Assert.InRange(lifetime.TotalHours, 7.9, 8.1);

        await ConsolePages.LogOutAsync(page);
        await ConsolePages.ExpectLoggedOutAsync(page);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task ALogInEndsWhenItsAccountIsRemovedOrGetsANewPassword(string engine)
    {
        await using var server = await ConsoleServer.StartAsync(engine);
        await server.AddAccountAsync("bo", "another long password");
        var ana = await chromium.NewPageAsync(server.Address);
        await ConsolePages.LogInAsync(ana);
        var bo = await chromium.NewPageAsync(server.Address);
        await ConsolePages.LogInAsync(bo, "bo", "another long password");

        // Adding an account under a name that exists gives it a new password. Both changes come
        // after both log-ins, so the cookies in the two browsers were good when issued and must be
        // turned down on a later request.
        await server.AddAccountAsync(ConsoleServer.Name, "a brand new password");
        await server.Service<PublisherAccounts>().RemoveAsync("bo", DateTimeOffset.UtcNow, CancellationToken.None);

        foreach (var page in new[] { ana, bo })
            await ConsolePages.ExpectLoggedOutAsync(page);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task TheConsoleIsOffUntilAnAccountExists(string engine)
    {
        await using var server = await ConsoleServer.StartAsync(engine, withAccount: false);
        var page = await chromium.NewPageAsync(server.Address);

        var response = await page.GotoAsync("/admin");
        // With no account there is nobody to log in, so the answer is a 404 whose text names the
        // command that adds a publisher, not a log-in form.
        Assert.Equal(404, response!.Status);
        await Assertions.Expect(page.Locator("body")).ToContainTextAsync("add-publisher NAME");

        // The same running server must notice the new account; nothing is restarted between the
        // 404 and the log-in.
        await server.AddAccountAsync(ConsoleServer.Name, ConsoleServer.Password);
        await page.GotoAsync("/admin");
        await ConsolePages.LogInAsync(page);
        Assert.EndsWith("/admin/puzzles", page.Url);
    }
}
