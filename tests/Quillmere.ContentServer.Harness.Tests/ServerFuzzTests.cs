using System.Collections.Concurrent;
using System.Text.Json;
using CsCheck;
using MimeKit;
using Quillmere.ContentServer.Harness.Tests.Support;
using Xunit.Abstractions;

namespace Quillmere.ContentServer.Harness.Tests;

/// <summary>
/// Server fuzzing: thousands of generated requests (any path, method, query, headers, bodies up to 10 MB, invalid
/// UTF-8, hostile invitations) against the real server process. Every answer must be a well-formed HTTP
/// response and never a 5xx but a deliberate 503; a rejected invitation sends no mail; the outbox holds only
/// well-formed messages, one per accepted invitation; the memory of the process stays bounded.
/// QUILLMERE_FUZZ_REQUESTS sets the number of requests (5,000 here).
/// </summary>
public sealed class ServerFuzzTests(ITestOutputHelper output)
{
    private const long MemoryHeadroomBytes = 300L * 1024 * 1024;

    private static int Requests =>
        int.TryParse(Environment.GetEnvironmentVariable("QUILLMERE_FUZZ_REQUESTS"), out var n) && n > 0 ? n : 5000;

    [Fact]
    public void Every_generated_request_gets_a_well_formed_answer_and_no_stray_mail()
    {
        using var folder = new TempFolder("quillmere-fuzz");
        var data = folder.Sub("data");
        using var server = ServerProcess.Start(data, ServerProcess.StandardSeed, new Dictionary<string, string>
        {
            // The fuzz is one client; the rate limit has tests of its own and would otherwise refuse nearly every invitation.
            ["ContentServer:Invites:PerMinute"] = "1000000",
            ["ContentServer:Invites:PerDay"] = "1000000",
        });
        var uri = server.WaitUntilListening();
        var quote = Quote(uri);
        var baseline = server.ResidentBytes();
        var peak = baseline;
        using var stopSampling = new CancellationTokenSource();
        var sampler = Task.Run(async () =>
        {
            while (!stopSampling.IsCancellationRequested)
            {
                try { peak = Math.Max(peak, server.ResidentBytes()); } catch (IOException) { }
                await Task.Delay(50);
            }
        });

        var accepted = 0;
        var resets = 0;
        var statuses = new ConcurrentDictionary<int, int>();
        FuzzGen.Requests(uri, quote).Sample(request =>
        {
            var outcome = Exchange(uri, request);
            if (outcome.Kind == RawExchange.Kind.ResetWhileSending)
            {
                // Only a request larger than the server reads may be cut off unanswered.
                Assert.True(request.Body.Length > 8 * 1024 || request.Head().Length > 8 * 1024, "reset without an answer to a small request");
                Interlocked.Increment(ref resets);
                return;
            }
            Assert.True(outcome.Kind == RawExchange.Kind.Response, outcome.Problem);
            // 505 is the protocol's answer to a request line whose version is not HTTP/1.x.
            var deliberate = outcome.Status == 503 || (outcome.Status == 505 && request.VersionIsGarbled);
            Assert.True(outcome.Status < 500 || deliberate, $"{outcome.Status}: {outcome.BodyText}");
            statuses.AddOrUpdate(outcome.Status, 1, (_, n) => n + 1);
            if (request.Method == "POST" && request.IsInvite && outcome.Status == 200) Interlocked.Increment(ref accepted);
        }, iter: Requests, threads: 8, print: r => r.ToString());

        stopSampling.Cancel();
        WaitFor(sampler);
        Assert.False(server.HasExited, server.Output);
        var mails = CheckOutbox(Path.Combine(data, "outbox"), quote);
        output.WriteLine($"fuzz requests sent: {Requests}; answers by status: {string.Join(", ", statuses.OrderBy(s => s.Key).Select(s => $"{s.Key}×{s.Value}"))}; " +
                         $"cut off unread: {resets}; invitations accepted: {accepted}; mails in the outbox: {mails}; " +
                         $"memory {baseline / 1048576} MB at start, {peak / 1048576} MB at most");
        Assert.Equal(accepted, mails);
        Assert.True(peak - baseline < MemoryHeadroomBytes, $"memory grew from {baseline / 1048576} MB to {peak / 1048576} MB");
    }

    private static RawExchange.Outcome Exchange(Uri server, FuzzRequest request) =>
        RawExchange.SendAsync(server, request.Head(), request.Body, request.Method == "HEAD", TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();

    private static void WaitFor(Task task) => task.GetAwaiter().GetResult();

    private static string Quote(Uri server)
    {
        using var http = new HttpClient { BaseAddress = server };
        using var doc = JsonDocument.Parse(http.GetStringAsync(ServerDefaults.QuotePath).GetAwaiter().GetResult());
        return doc.RootElement.GetProperty("results").GetProperty("quote").GetString()!;
    }

    /// <summary>Every file of the outbox is a whole message to one recipient, with nothing injected into its headers.</summary>
    private static int CheckOutbox(string outbox, string quote)
    {
        if (!Directory.Exists(outbox)) return 0;
        var files = Directory.GetFiles(outbox);
        Assert.All(files, f => Assert.EndsWith(".eml", f));
        foreach (var file in files)
        {
            var message = MimeMessage.Load(file);
            var to = Assert.Single(message.To.Mailboxes);
            Assert.DoesNotContain('\n', to.Address);
            Assert.Empty(message.Cc);
            Assert.Empty(message.Bcc);
            Assert.Single(message.From.Mailboxes);
            Assert.DoesNotContain('\n', message.Subject ?? "");
            Assert.DoesNotContain(message.Headers, h => h.Field.Equals("Bcc", StringComparison.OrdinalIgnoreCase) || h.Field.Equals("Cc", StringComparison.OrdinalIgnoreCase));
            var text = message.TextBody ?? message.HtmlBody ?? "";
            Assert.True(text.Contains(quote) || text.Contains(ServerDefaults.DefaultInvitationText), $"{file}: the invitation text is missing");
        }
        return files.Length;
    }
}
