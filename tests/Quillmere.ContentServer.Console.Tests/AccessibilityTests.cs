/*
 * Opens the console's pages in Chromium against a running server and lets axe judge each one. One
 * theory logs in and checks a list of paths; the other test walks through the forms that appear
 * only after a refusal or an expiry. Both use the same helper, which fails with the violations and
 * the elements concerned. Each case starts its own server, while the browser is shared by the
 * class.
 */
using Deque.AxeCore.Playwright;
using Microsoft.Playwright;
using Quillmere.ContentServer.Console.Tests.Support;

namespace Quillmere.ContentServer.Console.Tests;

/// <summary>
/// Every page of the console checked with axe in the browser: no serious or critical violation. The pages are the same
/// on both engines, so they are checked on one.
/// </summary>
public sealed class AccessibilityTests(Chromium chromium) : IClassFixture<Chromium>
{
    /// <summary>
    /// Violations that axe rates lower than these two do not fail a test.
    /// </summary>
    private static readonly string[] Blocking = ["serious", "critical"];

    /// <summary>
    /// The paths ending in /1 need a fresh server to hold a puzzle and a question with that id.
    /// </summary>
    public static TheoryData<string> Pages => new(
        "/admin/puzzles", "/admin/puzzles/1", "/admin/puzzles/new", "/admin/quiz", "/admin/quiz/1", "/admin/quiz/new", "/admin/quote",
        "/admin/films", "/admin/invitations", "/admin/audit");

    private static async Task RequireNoBlockingViolationsAsync(IPage page)
    {
        var result = await page.RunAxe();
        // Rules that passed prove that axe examined something; without this, a run that checked
        // nothing would look like a page with no violations.
        Assert.NotEmpty(result.Passes);
        var blocking = result.Violations.Where(v => Blocking.Contains(v.Impact)).ToList();
        Assert.True(blocking.Count == 0, $"{page.Url}: " + string.Join("\n", blocking.Select(v =>
            $"{v.Impact} {v.Id}: {v.Help} at {string.Join(", ", v.Nodes.Select(n => n.Target?.ToString()))}")));
    }

    [SkippableTheory]
    [MemberData(nameof(Pages))]
    public async Task APageHasNoSeriousOrCriticalViolations(string path)
    {
        await using var server = await ConsoleServer.StartAsync(Engines.Sqlite);
        // A few invitations, so that the chart has bars.
        foreach (var to in new[] { "friend@example.org", "not an address" })
            await server.Client.PostAsync("/api/email/send-invite", new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["to_email"] = to, ["from_name"] = "Ana", ["message"] = ServerDefaults.DefaultInvitationText, ["to_name"] = "Bo",
            }));
        var page = await chromium.NewPageAsync(server.Address);
        // The path is opened before logging in, so the test counts on the log-in leading back to
        // it.
        await page.GotoAsync(path);
        await ConsolePages.LogInAsync(page);

        await RequireNoBlockingViolationsAsync(page);
    }

    [SkippableFact]
    public async Task TheLogInFormAndTheRefusedAndExpiredFormsHaveNoSeriousOrCriticalViolations()
    {
        await using var server = await ConsoleServer.StartAsync(Engines.Sqlite);
        var page = await chromium.NewPageAsync(server.Address);
        await page.GotoAsync("/admin/login");
        await RequireNoBlockingViolationsAsync(page);
        // Unknown credentials keep the page on the log-in form, now with its refusal, which is
        // checked as a state of its own.
        await ConsolePages.LogInAsync(page, "nobody", "a wrong password");
        await RequireNoBlockingViolationsAsync(page);

        await ConsolePages.LogInAsync(page);
        await page.GotoAsync("/admin/puzzles/1");
        // A second time of 1 makes the save fail, which brings up the alert awaited below.
        await page.Locator("#time2").FillAsync("1");
        await page.GetByRole(AriaRole.Button, new() { Name = "Save" }).ClickAsync();
        // Waits for the refusal to be shown; otherwise axe could examine the page as it was before
        // the answer came.
        await Assertions.Expect(page.GetByRole(AriaRole.Alert)).ToBeVisibleAsync();
        await RequireNoBlockingViolationsAsync(page);

        // Removes only the form's cookie, so the log-in stays and the next save meets the expired
        // form rather than the log-in page.
        await page.Context.ClearCookiesAsync(new() { Name = ServerDefaults.ConsoleFormCookieName });
        await page.GetByRole(AriaRole.Button, new() { Name = "Save" }).ClickAsync();
        await Assertions.Expect(page.GetByRole(AriaRole.Heading, new() { Name = "This form has expired" })).ToBeVisibleAsync();
        await RequireNoBlockingViolationsAsync(page);
    }
}
