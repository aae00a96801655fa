using System.Net;
using MimeKit;
using Quillmere.ContentServer.Harness.Tests.Support;
using Xunit.Abstractions;

namespace Quillmere.ContentServer.Harness.Tests;

/// <summary>
/// The server killed with SIGKILL while invitations are being sent: the outbox never holds half a message, and
/// each client saw either an error or a success for its invitation, the success always in the outbox.
/// QUILLMERE_SERVER_KILLS sets the number of kills.
/// </summary>
public sealed class ServerSendKillTests(ITestOutputHelper output)
{
    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("QUILLMERE_SERVER_KILLS"), out var n) && n > 0 ? n : 6;

    private static readonly Dictionary<string, string> NoRateLimit = new()
    {
        ["ContentServer:Invites:PerMinute"] = "1000000",
        ["ContentServer:Invites:PerDay"] = "1000000",
    };

    [Fact]
    public async Task A_kill_during_invitation_sends_leaves_only_whole_messages()
    {
        using var folder = new TempFolder("quillmere-send-kill");
        var data = folder.Sub("data");
        var outbox = Path.Combine(data, "outbox");
        var random = new Random(Environment.TickCount);
        var succeeded = 0;
        var failed = 0;
        for (var kill = 1; kill <= Kills; kill++)
        {
            using var server = ServerProcess.Start(data, ServerProcess.StandardSeed, NoRateLimit);
            var uri = server.WaitUntilListening();
            using var http = new HttpClient { BaseAddress = uri, Timeout = TimeSpan.FromSeconds(20) };
            var quote = await http.GetStringAsync(ServerDefaults.QuotePath);
            var message = System.Text.Json.JsonDocument.Parse(quote).RootElement.GetProperty("results").GetProperty("quote").GetString()!;
            var stop = DateTime.UtcNow + TimeSpan.FromMilliseconds(random.Next(100, 800));
            var killer = new Thread(() =>
            {
                while (DateTime.UtcNow < stop) Thread.Sleep(1);
                server.Kill();
            });
            killer.Start();
            var (ok, errors) = SendUntilRefused(http, message);
            killer.Join();
            succeeded += ok;
            failed += errors;

            var whole = CheckOutbox(outbox, message);
            // Every success is in the outbox; at most the one request cut by the kill may be there without its answer.
            Assert.InRange(whole, succeeded, succeeded + kill);
        }
        output.WriteLine($"send kills survived: {Kills}; invitations answered with success: {succeeded}, with an error: {failed}; " +
                         $"messages in the outbox: {Directory.GetFiles(outbox).Length}, every one whole");
    }

    /// <summary>Sends invitations one after the other until the server is gone; counts successes and failures.</summary>
    private static (int Ok, int Errors) SendUntilRefused(HttpClient http, string message)
    {
        var ok = 0;
        while (true)
        {
            try
            {
                using var response = http.PostAsync(ServerDefaults.InvitePath, new FormUrlEncodedContent(new Dictionary<string, string>
                {
                    ["to_email"] = $"friend{ok}@example.org", ["from_name"] = "Ana", ["message"] = message, ["to_name"] = "Bo",
                })).GetAwaiter().GetResult();
                var body = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
                Assert.True(response.StatusCode == HttpStatusCode.OK && body.Contains("written"), $"{(int)response.StatusCode}: {body}");
                ok++;
            }
            catch (HttpRequestException)
            {
                return (ok, 1);
            }
        }
    }

    /// <summary>Every file in the outbox is a whole message; returns how many there are.</summary>
    private static int CheckOutbox(string outbox, string quote)
    {
        if (!Directory.Exists(outbox)) return 0;
        var files = Directory.GetFiles(outbox);
        foreach (var file in files)
        {
            Assert.True(file.EndsWith(".eml", StringComparison.Ordinal), $"{Path.GetFileName(file)} is no finished message");
            var message = MimeMessage.Load(file);
            Assert.Single(message.To.Mailboxes);
            Assert.Contains(quote, WebUtility.HtmlDecode(message.HtmlBody ?? ""));
            // A whole message ends with the closing boundary of its text and HTML parts.
            var parts = Assert.IsAssignableFrom<Multipart>(message.Body);
            Assert.Equal(2, parts.Count);
            Assert.EndsWith($"--{parts.Boundary}--", File.ReadAllText(file).TrimEnd());
        }
        return files.Length;
    }
}
