/*
 * Proves that the antiforgery check stops a save before it reaches the content. The one theory
 * logs in, opens puzzle 1, fills in a new question, spoils the token in the way the row names, and
 * then presses Save. A snapshot of the served content from before the spoiling is compared with
 * one from after the answer, so a refusal that still saved something would fail. The rows run on
 * the engines that Engines.Each supplies.
 */
using Microsoft.Playwright;
using Quillmere.ContentServer.Console.Tests.Support;
using Quillmere.ContentServer.Publishing;

namespace Quillmere.ContentServer.Console.Tests;

/// <summary>A form sent without its antiforgery token, or with a stale one, is refused and changes nothing.</summary>

public sealed class FormTokenTests(Chromium chromium) : IClassFixture<Chromium>
{
    /// <summary>
    /// The name of the hidden input that carries the form's half of the token; the other half
    /// travels in a cookie, and the two must match.
    /// </summary>
    public const string TokenField = "__RequestVerificationToken";

    /// <summary>
    /// The texts are the case labels of the switch below, so a row whose text has no case would
    /// post an unspoilt form.
    /// </summary>
    public static IEnumerable<object[]> Spoilt => Engines.Each(["missing"], ["cookie gone"], ["another publisher's"]);

    [SkippableTheory]
    [MemberData(nameof(Spoilt))]
    public async Task AFormWithoutAValidTokenIsRefusedAndNothingIsSaved(string engine, string spoilt)
    {
        await using var server = await ConsoleServer.StartAsync(engine);
        await server.AddAccountAsync("bo", "another long password");
        var page = await chromium.NewPageAsync(server.Address);
        await page.GotoAsync("/admin/puzzles/1");
        await ConsolePages.LogInAsync(page);
        var before = await ContentSnapshot.TakeAsync(server.Client);
        await page.Locator("#question").FillAsync("Changed without a token?");

        switch (spoilt)
        {
            case "missing":
                // Narrowed to the form that holds the question, because the page may hold other
                // forms with a token input of the same name.
                await page.Locator($"form:has(#question) input[name={TokenField}]").EvaluateAsync("input => input.remove()");
                break;
            case "cookie gone":
                // Clears just the form cookie; the log-in cookie stays, so the 400 comes from the
                // token and not from a missing log-in.
                await page.Context.ClearCookiesAsync(new() { Name = ServerDefaults.ConsoleFormCookieName });
                break;
            case "another publisher's":
                // In another tab of the same browser, ana logs out and bo logs in: the open form's token was ana's.
                var tab = await page.Context.NewPageAsync();
                await tab.GotoAsync("/admin/puzzles");
                await ConsolePages.LogOutAsync(tab);
                await ConsolePages.LogInAsync(tab, "bo", "another long password");
                break;
        }
        // Starts listening before the click, so a fast answer can't be missed, and takes the
        // POST's answer, not that of a later GET.
        var response = await page.RunAndWaitForResponseAsync(
            () => page.GetByRole(AriaRole.Button, new() { Name = "Save" }).ClickAsync(), r => r.Request.Method == "POST");

        Assert.Equal(400, response.Status);
        await Assertions.Expect(page.GetByRole(AriaRole.Alert)).ToHaveTextAsync(ExpiredFormFilter.ExpiredMessage);
        Assert.Equal(before, await ContentSnapshot.TakeAsync(server.Client));
    }
}
