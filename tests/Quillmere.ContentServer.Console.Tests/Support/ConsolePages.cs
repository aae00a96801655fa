using System.Text.Json.Nodes;
using Microsoft.Playwright;

namespace Quillmere.ContentServer.Console.Tests.Support;

/// <summary>What a publisher does on the console's pages, step by step as in the browser.</summary>
public static class ConsolePages
{
    public static async Task LogInAsync(IPage page, string name = ConsoleServer.Name, string password = ConsoleServer.Password)
    {
        if (!page.Url.Contains("/admin/login", StringComparison.Ordinal))
            await page.GotoAsync("/admin/login");
        await page.GetByLabel("Name").FillAsync(name);
        await page.GetByLabel("Password").FillAsync(password);
        await page.GetByRole(AriaRole.Button, new() { Name = "Log in" }).ClickAsync();
    }

    public static async Task LogOutAsync(IPage page)
    {
        await page.GetByRole(AriaRole.Button, new() { Name = "Log out" }).ClickAsync();
        await page.WaitForURLAsync("**/admin/login");
    }

    /// <summary>The puzzle the server gives after <paramref name="currentId"/>, as the app asks for it; null after the last.</summary>
    public static async Task<JsonObject?> NextPuzzleAsync(HttpClient client, long currentId)
    {
        var results = JsonNode.Parse(await client.GetStringAsync($"/api/puzzles/next?current_id={currentId}"))!["results"]!.AsObject();
        return results.Count == 0 ? null : results;
    }

    /// <summary>A file for a file input, named as the publisher's file is.</summary>
    public static FilePayload File(string name, byte[]? bytes = null) =>
        new() { Name = name, MimeType = "application/octet-stream", Buffer = bytes ?? MediaSamples.For(name) };
}
