using Microsoft.Playwright;
using Quillmere.ContentServer.Console.Tests.Support;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Console.Tests;

/// <summary>
/// Pictures of the console over the repository's own content, for the README and for a look as a publisher would:
/// written when QUILLMERE_SCREENSHOTS names a folder (docs/screenshots), skipped otherwise.
/// </summary>
public sealed class ScreenshotTests(Chromium chromium) : IClassFixture<Chromium>
{
    public const string FolderVariable = "QUILLMERE_SCREENSHOTS";

    [SkippableFact]
    public async Task TheConsoleAsAPublisherSeesIt()
    {
        var folder = Environment.GetEnvironmentVariable(FolderVariable);
        Skip.If(string.IsNullOrEmpty(folder), $"set {FolderVariable} to a folder to write the console's screenshots");
        Directory.CreateDirectory(folder!);

        await using var server = await ConsoleServer.StartAsync(Engines.Sqlite, repositoryContent: true);
        // A month of invitations, so that the chart shows what a publisher would see.
        var days = server.Service<InviteDays>();
        var today = DateTimeOffset.UtcNow;
        for (var d = 0; d < ServerDefaults.InviteChartDays; d++)
        {
            var day = today.AddDays(-d);
            for (var i = 0; i < 3 + d * 7 % 11; i++) await days.CountAsync(InviteOutcome.Sent, day, CancellationToken.None);
            for (var i = 0; i < (d % 4 == 0 ? 2 : 0); i++) await days.CountAsync(InviteOutcome.RateLimited, day, CancellationToken.None);
            if (d % 5 == 1) await days.CountAsync(InviteOutcome.BadAddress, day, CancellationToken.None);
        }
        var page = await chromium.NewPageAsync(server.Address);
        await page.GotoAsync("/admin/puzzles");
        await ConsolePages.LogInAsync(page);

        foreach (var (path, file) in new[]
        {
            ("/admin/puzzles", "console-puzzles.png"),
            ("/admin/puzzles/1", "console-puzzle-preview.png"),
            ("/admin/quiz", "console-quiz.png"),
            ("/admin/invitations", "console-invitations.png"),
        })
        {
            await page.GotoAsync(path);
            await page.WaitForLoadStateAsync(LoadState.NetworkIdle);
            await page.ScreenshotAsync(new PageScreenshotOptions { Path = Path.Combine(folder!, file), FullPage = file != "console-quiz.png" });
        }
    }
}
