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

    /// <summary>A server on the engine and a page logged in to it, showing <paramref name="path"/>.</summary>
    public static async Task<(ConsoleServer Server, IPage Page)> LoggedInAsync(Chromium chromium, string engine, string path)
    {
        var server = await ConsoleServer.StartAsync(engine);
        var page = await chromium.NewPageAsync(server.Address);
        await page.GotoAsync(path);
        await LogInAsync(page);
        return (server, page);
    }

    /// <summary>One try at the log-in form, and the server's answer to it.</summary>
    public static async Task<IResponse> TryLogInAsync(IPage page, string name, string password)
    {
        await page.GotoAsync("/admin/login");
        return await page.RunAndWaitForResponseAsync(() => LogInAsync(page, name, password), r => r.Request.Method == "POST");
    }

    /// <summary>The console's pages send this browser to the log-in form.</summary>
    public static async Task ExpectLoggedOutAsync(IPage page)
    {
        await page.GotoAsync("/admin/puzzles");
        Assert.Contains("/admin/login", page.Url);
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
