using System.Net;
using Microsoft.Playwright;
using Quillmere.ContentServer.Console.Tests.Support;

namespace Quillmere.ContentServer.Console.Tests;

/// <summary>Getting into the console, and being kept out of it, in the browser on each engine.</summary>
[Collection(nameof(ChromiumCollection))]
public sealed class LogInTests(Chromium chromium)
{
    public static IEnumerable<object[]> PagesBehindTheLogIn => Engines.Each(
        ["/admin"], ["/admin/puzzles"], ["/admin/puzzles/1"], ["/admin/puzzles/new"], ["/admin/quiz"], ["/admin/quote"], ["/admin/films"],
        ["/admin/invitations"], ["/admin/audit"]);

    [SkippableTheory]
    [MemberData(nameof(PagesBehindTheLogIn))]
    public async Task APageOpenedWithoutALogInShowsTheLogInFormAndAfterItThePage(string engine, string path)
    {
        await using var server = await ConsoleServer.StartAsync(engine);
        var page = await chromium.NewPageAsync(server.Address);

        await page.GotoAsync(path);
        Assert.Contains("/admin/login", page.Url);
        await Assertions.Expect(page.GetByRole(AriaRole.Heading, new() { Name = "Log in" })).ToBeVisibleAsync();

        await ConsolePages.LogInAsync(page);
        Assert.Equal(path == "/admin" ? "/admin/puzzles" : path, new Uri(page.Url).AbsolutePath);
    }
}
