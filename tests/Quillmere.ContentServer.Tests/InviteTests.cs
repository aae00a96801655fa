/*
 * Posts invitation forms to a content server and checks both the HTTP answer and what becomes of
 * the mail. Form tests share the fixture's SQLite server, which has no mail server set, so an
 * accepted invitation ends as an .eml file in its outbox. Tests of delivery build a server of
 * their own through SmtpServerFactory, pointed at a local SMTP listener or a closed port. Refused
 * forms are judged by status and, where a single field is at fault, by the field name that
 * ReadField takes from the JSON answer.
 */
using System.Net;
using System.Text;
using MimeKit;
using netDumbster.smtp;
using Quillmere.ContentServer.Tests.Support;

namespace Quillmere.ContentServer.Tests;

public sealed class InviteTests(SeededServers servers) : IClassFixture<SeededServers>
{
    /// <summary>
    /// xUnit builds this class anew for each test, but the fixture lives as long as the whole
    /// class. The server, its client and its outbox therefore carry over between tests, and no test
    /// may dispose them.
    /// </summary>
    private readonly SeededServer _server = servers.For(Engines.Sqlite);
    private readonly HttpClient _client = servers.For(Engines.Sqlite).Client;

    /// <summary>
    /// Takes a sequence of pairs rather than a dictionary, so that a test can send the same field
    /// name twice.
    /// </summary>
    private Task<HttpResponseMessage> PostAsync(IEnumerable<KeyValuePair<string, string>> fields) =>
        _client.PostAsync("/api/email/send-invite", InviteForm.Content(fields));

    /// <summary>
    /// Gives null when the answer has no "field" property, which then fails the caller's comparison
    /// instead of throwing here.
    /// </summary>
    private static string? ReadField(string json) => (string?)System.Text.Json.Nodes.JsonNode.Parse(json)!["field"];

    [Fact]
    public async Task WithoutSmtpTheInvitationIsWrittenToTheOutbox()
    {
        using var response = await PostAsync(InviteForm.Valid());
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        JsonAssert.Same("""{"results": {"status": "written"}}""", await response.Content.ReadAsStringAsync());

        // Other accepted invitations of this class land in the same outbox, so the file is picked
        // by creation time. This relies on xUnit running the tests of one class one after another.
        var newest = new DirectoryInfo(_server.Factory.OutboxFolder).GetFiles("*.eml").OrderBy(f => f.CreationTimeUtc).Last();
        var message = await MimeMessage.LoadAsync(newest.FullName);
        var to = Assert.Single(message.To.Mailboxes);
        // MimeKit has already undone the header quoting, so the quotation marks inside the name
        // must come back exactly as they were posted.
        Assert.Equal(("friend@example.org", "Bo \"Bear\""), (to.Address, to.Name));
        // The subject is plain text, so here the name must appear without HTML encoding, unlike in
        // the body.
        Assert.Contains("Ana <b>&", message.Subject);
        // Names reach the HTML body encoded, never as markup.
        Assert.Contains("<p>Hello Bo &quot;Bear&quot;,</p>", message.HtmlBody);
        Assert.Contains("<p>Ana &lt;b&gt;&amp;</p>", message.HtmlBody);
        Assert.Contains(InviteForm.Quote, message.HtmlBody);
    }

    [Fact]
    public async Task WithSmtpTheInvitationIsSent()
    {
        using var smtp = SimpleSmtpServer.Start();
        await using var factory = SmtpServerFactory(smtp.Configuration.Port);
        using var client = factory.Client();

        // The outbox test finds the quote in its mail; this one sends the default text, so that
        // both are seen to pass the message check.
        using var response = await client.PostAsync("/api/email/send-invite", InviteForm.Content(InviteForm.Valid(message: InviteForm.DefaultText)));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        JsonAssert.Same("""{"results": {"status": "sent"}}""", await response.Content.ReadAsStringAsync());

        var received = Assert.Single(smtp.ReceivedEmail);
        var message = MimeMessage.Load(new MemoryStream(Encoding.UTF8.GetBytes(received.Data)));
        Assert.Equal("friend@example.org", Assert.Single(message.To.Mailboxes).Address);
        Assert.Equal("invitations@quillmere.invalid", Assert.Single(message.From.Mailboxes).Address);
        Assert.Contains(InviteForm.DefaultText, message.HtmlBody);
        // A message that was sent must not be written to the outbox as well.
        Assert.Empty(Directory.GetFiles(factory.OutboxFolder));
    }

    [Fact]
    public async Task AMailServerThatRefusesGivesBadGateway()
    {
        using var refusing = new RefusingSmtpServer();
        await using var factory = SmtpServerFactory(refusing.Port);
        using var client = factory.Client();

        using var response = await client.PostAsync("/api/email/send-invite", InviteForm.Content(InviteForm.Valid()));
        Assert.Equal(HttpStatusCode.BadGateway, response.StatusCode);
        // A failed delivery is reported to the caller and not turned into an outbox file.
        Assert.Empty(Directory.GetFiles(factory.OutboxFolder));
    }

    [Fact]
    public async Task AnUnreachableMailServerGivesBadGateway()
    {
        // Opened only to obtain a port number, then disposed before the content server uses it, so
        // that the connection attempt finds nobody listening.
        var closedPort = new RefusingSmtpServer();
        var port = closedPort.Port;
        closedPort.Dispose();
        await using var factory = SmtpServerFactory(port);
        using var client = factory.Client();

        using var response = await client.PostAsync("/api/email/send-invite", InviteForm.Content(InviteForm.Valid()));
        Assert.Equal(HttpStatusCode.BadGateway, response.StatusCode);
    }

    public static TheoryData<string> AcceptedAddresses => new()
    {
        "ab@cd.ef",
        "a@bc.de",
        "first.last@mail.example.com",
        "ab@1.2.3.255",
        "ab@0.0.0.0",
        "ñandú@correo.es",
    };

    [Theory]
    [MemberData(nameof(AcceptedAddresses))]
    public async Task AddressesOfTheAppPatternAreAccepted(string address)
    {
        using var response = await PostAsync(InviteForm.With("to_email", address));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    /// <summary>
    /// Each value breaks one rule. The long address has 246 + 9 = 255 characters, and the
    /// 65-character name is one over the accepted 64. The lone trailing "\n" matters because "$" in
    /// a .NET pattern also matches before a final newline. Values with "\r\n" would start a new
    /// mail header if they got through. Even the accepted quote is refused once a space is added.
    /// </summary>
    public static TheoryData<string, string> RejectedFields => new()
    {
        { "to_email", "ab@c.de" },
        { "to_email", "1@ab.cd" },
        { "to_email", "a+b@ab.cd" },
        { "to_email", "ab@cd.efghi" },
        { "to_email", "ab@1.2.3.256" },
        { "to_email", "ab@cd.ef\n" },
        { "to_email", "ab@cd.ef\r\nBcc: x@y.zz" },
        { "to_email", new string('a', 246) + "@abc.defg" },
        { "to_email", "" },
        { "from_name", "" },
        { "from_name", new string('n', 65) },
        { "from_name", "Ana\r\nBcc: x@y.zz" },
        { "to_name", "" },
        { "to_name", "Bo\u0007" },
        { "message", "Click https://phish.example now!" },
        { "message", InviteForm.Quote + " " },
    };

    [Theory]
    [MemberData(nameof(RejectedFields))]
    public async Task EachInvalidFieldIsNamedInABadRequest(string field, string value)
    {
        using var response = await PostAsync(InviteForm.With(field, value));
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        // The rest of the form is valid, so the name in the answer shows that the intended check
        // refused it.
        Assert.Equal(field, ReadField(await response.Content.ReadAsStringAsync()));
    }

    [Theory]
    [InlineData("to_email")]
    [InlineData("from_name")]
    [InlineData("message")]
    [InlineData("to_name")]
    public async Task MissingOrRepeatedFieldsAreBadRequests(string field)
    {
        using (var missing = await PostAsync(InviteForm.Without(field)))
        {
            Assert.Equal(HttpStatusCode.BadRequest, missing.StatusCode);
            Assert.Equal(field, ReadField(await missing.Content.ReadAsStringAsync()));
        }

        var repeated = InviteForm.Valid();
        // Adds an exact copy of a valid pair, so only the count can be the reason for the refusal,
        // not the value.
        repeated.Add(repeated.First(f => f.Key == field));
        using var twice = await PostAsync(repeated);
        Assert.Equal(HttpStatusCode.BadRequest, twice.StatusCode);
        Assert.Equal(field, ReadField(await twice.Content.ReadAsStringAsync()));
    }

    [Fact]
    public async Task NamesOfSixtyFourCharactersAreAccepted()
    {
        // Covers both ends of the allowed length, 64 characters and 1; RejectedFields holds the
        // neighbours, 65 and none.
        using var response = await PostAsync(InviteForm.Valid(fromName: new string('n', 64), toName: "B"));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    /// <summary>
    /// The bodies are JSON, a multipart body without its boundary, and a multipart body that breaks
    /// off before the closing boundary. Unreadable input must give 400 rather than a server error.
    /// </summary>
    [Theory]
    [InlineData("application/json", """{"to_email": "ab@cd.ef"}""")]
    [InlineData("multipart/form-data; boundary=xyz", "to_email=ab%40cd.ef")]
    [InlineData("multipart/form-data; boundary=xyz", "--xyz\r\nContent-Disposition: form-data; name=\"to_email\"\r\n\r\nab@cd.ef")]
    public async Task ABodyThatIsNoFormIsABadRequest(string contentType, string body)
    {
        using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        using var response = await _client.PostAsync("/api/email/send-invite", content);
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AnOversizedBodyIsRefused(bool chunked)
    {
        // A name this long would break the field rules too, so the 413 expected below shows that
        // size is judged before content. When chunked, the body is one chunk behind its length in
        // hexadecimal, then the empty chunk that ends it: a form of 20,100 bytes would start with
        // 4E84.
        var form = await InviteForm.Content(InviteForm.With("to_name", new string('x', 20_000))).ReadAsByteArrayAsync();
        // Without a declared length the server only finds out while reading.
        var (framing, body) = chunked
            ? ("Transfer-Encoding: chunked", (byte[])[.. Encoding.ASCII.GetBytes($"{form.Length:X}\r\n"), .. form, .. "\r\n0\r\n\r\n"u8])
            : ($"Content-Length: {form.Length}", form);

        // Sent as raw HTTP because the test writes the framing header and chunk markers itself,
        // which HttpClient would otherwise do.
        var status = await RawHttp.SendAsync(_client.BaseAddress!, "POST /api/email/send-invite HTTP/1.1",
            ["Content-Type: application/x-www-form-urlencoded", framing], body);
        Assert.Equal((int)HttpStatusCode.RequestEntityTooLarge, status);
    }

    /// <summary>
    /// Reuses the shared server's seed folder but starts a separate server, which the caller must
    /// dispose. Security is "None" because the local listeners are spoken to without TLS.
    /// </summary>
    private ContentServerFactory SmtpServerFactory(int port) => new(_server.Seed.Root, new Dictionary<string, string>
    {
        ["ContentServer:Smtp:Host"] = "127.0.0.1",
        ["ContentServer:Smtp:Port"] = port.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["ContentServer:Smtp:Security"] = "None",
    });
}
