/*
 * Models one HTTP request as raw parts and generates random ones with CsCheck. Requests mixes
 * arbitrary requests (Plain) with invitation posts (Invite), and both finish in Build, which picks
 * the headers and the framing from a shape number. Build leaves Body in wire form, already chunked
 * where the headers say so, so a sender writes Head() and then Body unchanged. Many generators are
 * static fields made from other static fields; C# initialises these in textual order, so a field
 * has to stand below the ones it draws on.
 */
using System.Text;
using CsCheck;

namespace Quillmere.ContentServer.Harness.Tests.Support;

/// <summary>
/// One generated request: any method, target, headers and body, written out byte for byte. Texts are turned
/// into bytes as Latin-1, so a char from 0x80 to 0xFF is one raw byte and makes invalid UTF-8 on the wire.
/// </summary>
public sealed record FuzzRequest(string Method, string Target, IReadOnlyList<(string Name, string Value)> Headers, byte[] Body, bool IsInvite)
{
    /// <summary>
    /// Nothing is escaped here: a line break inside the target or a header value goes out as it is
    /// and can start a new header line or end the head early. A char above 0xFF has no Latin-1 byte
    /// and is sent as a substitute.
    /// </summary>
    public byte[] Head()
    {
        var s = new StringBuilder($"{Method} {Target} HTTP/1.1\r\n");
        foreach (var (name, value) in Headers) s.Append(name).Append(": ").Append(value).Append("\r\n");
        s.Append("\r\n");
        return Encoding.Latin1.GetBytes(s.ToString());
    }

    /// <summary>A space or line break in the method or target moves what the server reads as the HTTP version.</summary>
    public bool VersionIsGarbled => (Method + Target).IndexOfAny([' ', '\r', '\n']) >= 0;

    /// <summary>
    /// Decodes with the same Latin-1 as Head, so each byte shows as one char. The head is cut at
    /// 1500 chars and the body at 300 bytes, which keeps a failing 10 MB case readable.
    /// </summary>
    public override string ToString()
    {
        var head = Encoding.Latin1.GetString(Head());
        var body = Encoding.Latin1.GetString(Body, 0, Math.Min(Body.Length, 300));
        return $"{Shorten(head, 1500)}[{Body.Length} body bytes] {body}";
    }

    private static string Shorten(string s, int max) => s.Length <= max ? s : s[..max] + $"…({s.Length} chars)";
}

/// <summary>The generators of the server fuzz, built from the paths, limits and texts the server knows.</summary>
public static class FuzzGen
{
    /// <summary>
    /// Made once and shared by the generated bodies. Noisy copies its slices out, so a request
    /// never holds a reference into this buffer.
    /// </summary>
    private static readonly byte[] Noise = MakeNoise(10 * 1024 * 1024);

    /// <summary>
    /// The last entry has unescaped spaces, so a request for it splits the request line in extra
    /// places and VersionIsGarbled is true.
    /// </summary>
    public static readonly string[] KnownPaths =
    [
        ServerDefaults.ProbePath, ServerDefaults.DescriptionPath, ServerDefaults.NextPuzzlePath, ServerDefaults.TriviaPath,
        ServerDefaults.QuotePath, ServerDefaults.InvitePath, ServerDefaults.StoresPath, ServerDefaults.FilmsPath,
        ServerDefaults.MediaPath + "/", ServerDefaults.MediaPath + "/Castle garden answer.ogg",
    ];

    /// <summary>
    /// Joined with slashes by Path. The non-ASCII entries leave Head as single raw bytes, while the
    /// percent forms stay as text for the server to decode, "%252e" even twice.
    /// </summary>
    private static readonly string[] Segments =
        ["api", "puzzles", "next", "media", "..", ".", "%2e%2e", "%2F", "%00", "%C3%28", "%FF", "\\", "..%5c..", "~", "é", "\u00ff\u00fe",
         "etc", "passwd", "%252e", "a;b", "x?y", "data", "content.db", "outbox"];

    /// <summary>
    /// The alphabet has no space, line break, '&amp;' or '=', so a word can't split a request line
    /// or a form field. It does have '%', so broken escapes such as "%z" turn up.
    /// </summary>
    private static Gen<string> Word(int min, int max) => Gen.String[Gen.Char["abcdefghijklmnopqrstuvwxyzABCDEFGHIJ0123456789-_.~%"], min, max];

    private static readonly Gen<string> AnyText = Gen.OneOf(
        Word(0, 20),
        Gen.String[Gen.Char[(char)0, (char)0xFF], 0, 40],                        // every byte value, control characters included
        Gen.String[Gen.Char, 0, 40],                                              // any UTF-16 char
        Gen.Int[200, 20_000].Select(n => new string('x', n)));

    /// <summary>
    /// The weights add up to 24: GET comes 10 times in 24 and POST 6. The last kind draws from all
    /// Latin-1 chars, so a method can itself contain a space or a line break.
    /// </summary>
    private static readonly Gen<string> Method = Gen.Frequency(
        (10, Gen.Const("GET")), (6, Gen.Const("POST")), (1, Gen.Const("HEAD")), (1, Gen.Const("PUT")), (1, Gen.Const("DELETE")),
        (1, Gen.Const("OPTIONS")), (1, Gen.Const("PATCH")), (1, Gen.Const("TRACE")), (1, Word(1, 12)), (1, Gen.String[Gen.Char[(char)0, (char)0xFF], 1, 10]));

    /// <summary>
    /// Half of the draws (8 of 16) are known paths as they stand; the rest are odd segments, known
    /// paths with a tail, very long paths and special targets. Within this class the name Path
    /// means this generator and hides System.IO.Path.
    /// </summary>
    private static readonly Gen<string> Path = Gen.Frequency(
        (8, Gen.OneOf(KnownPaths)),
        (4, Gen.OneOf(Segments).Array[1, 7].Select(s => "/" + string.Join('/', s))),
        (2, Gen.Select(Gen.OneOf(KnownPaths), Word(1, 30), (p, w) => p + w)),
        (1, Gen.Int[2_000, 20_000].Select(n => "/" + new string('a', n))),
        (1, Gen.OneOf("*", "http://other.example/api/trivia", "//api/trivia", "/api//trivia", "/API/TRIVIA", "")));

    /// <summary>
    /// Texts for a numeric parameter, from plain integers to values that overflow or don't parse.
    /// The invariant culture keeps the sign and decimal point the same on machines with other
    /// settings.
    /// </summary>
    private static readonly Gen<string> Number = Gen.OneOf(
        Gen.OneOf("0", "1", "-1", "12.0", "1e39", "-1e39", "NaN", "Infinity", "-Infinity", "0x10", "", " 1", "1,5", "16777217", "99999999999999999999999"),
        Gen.Int.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Double.Select(d => d.ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
        AnyText);

    /// <summary>
    /// The single current_id is escaped, so the server decodes exactly the drawn text. The repeated
    /// ones are left raw, so an '&amp;' or a space in the value changes the query or the request
    /// line itself.
    /// </summary>
    private static readonly Gen<string> Query = Gen.Frequency(
        (4, Gen.Const("")),
        (3, Number.Select(n => "?current_id=" + Uri.EscapeDataString(n))),
        (1, Number.Array[2, 4].Select(ns => "?" + string.Join('&', ns.Select(n => "current_id=" + n)))),
        (2, Gen.Select(Word(0, 10), AnyText, (k, v) => k + "=" + v).Array[1, 50].Select(kv => "?" + string.Join('&', kv))));

    /// <summary>
    /// Transfer-Encoding is in this list, but Build drops it unless the shape is 3.
    /// </summary>
    private static readonly string[] HeaderNames =
        ["Accept", "Accept-Encoding", "Accept-Language", "Cookie", "X-Forwarded-For", "X-Forwarded-Host", "X-Forwarded-Proto", "Range",
         "If-None-Match", "If-Modified-Since", "Expect", "Origin", "Referer", "User-Agent", "Content-Encoding", "Authorization", "Upgrade", "Transfer-Encoding"];

    /// <summary>
    /// Name and value are drawn apart, so a Range header mostly carries a value that is no range.
    /// The rarest kind of name may hold colons, spaces and line breaks.
    /// </summary>
    private static readonly Gen<(string, string)> ExtraHeader = Gen.Select(
        Gen.Frequency((6, Gen.OneOf(HeaderNames)), (2, Word(1, 20)), (1, Gen.String[Gen.Char[(char)1, (char)0xFF], 1, 20])),
        Gen.Frequency((6, AnyText), (1, Gen.OneOf("100-continue", "bytes=0-1,5-", "bytes=-1", "gzip, br", "websocket", "chunked", "*", "\"x\""))),
        (n, v) => (n, v));

    /// <summary>Invitation fields, each a good value, a header injection, many recipients, a very long text or junk.</summary>
    private static Gen<string> Email => Gen.Frequency(
        (4, Gen.Int[0, 9999].Select(n => $"friend{n}@example.org")),
        (1, Gen.OneOf("a@b.org\r\nBcc: victim@example.org", "a@b.org\nCc: x@y.org", "a@b.org\r\n\r\nbody", "\r\na@b.org")),
        (1, Gen.Int[2, 200].Select(n => string.Join(", ", Enumerable.Range(0, n).Select(i => $"r{i}@example.org")))),
        (1, Gen.OneOf("a@b.org;c@d.org", "<a@b.org>", "\"Ann\" <a@b.org>", "a@b.org, ", "@", "a@", "a\0@b.org", "ü@例え.jp", "a@[127.0.0.1]")),
        (1, Gen.Int[250, 9000].Select(n => new string('a', n) + "@example.org")),
        (1, AnyText));

    /// <summary>
    /// Used for both from_name and to_name, drawn separately, so a plain sender can meet a junk
    /// recipient name. Four draws in seven are ordinary names.
    /// </summary>
    private static Gen<string> Name => Gen.Frequency(
        (4, Gen.OneOf("Ana", "Bo", "Zoë", "Ms O'Neil")),
        (1, Gen.OneOf("Ana\r\nBcc: victim@example.org", "Ana\nSubject: win", "<script>alert(1)</script>", "=?utf-8?b?QWxs?=", "\0", "\u202eevil")),
        (1, Gen.Int[65, 20_000].Select(n => new string('n', n))),
        (1, AnyText));

    /// <summary>
    /// The variant with the extra Bcc line begins with the exact quote, so a comparison of the
    /// beginning alone would accept it.
    /// </summary>
    private static Gen<string> Message(string quote) => Gen.Frequency(
        (5, Gen.Const(quote)), (2, Gen.Const(ServerDefaults.DefaultInvitationText)), (1, Gen.Const(quote + "\r\nBcc: victim@example.org")), (1, AnyText));

    /// <summary>
    /// This shape is drawn apart from the one given to Build and decides only the fields: 1 drops
    /// one, 2 repeats one, 8 to 10 append the extras, and the others leave the four fields as
    /// drawn. Names and values are escaped, so '&amp;' or a line break in a value reaches the
    /// server as data and not as form structure.
    /// </summary>
    private static Gen<byte[]> InviteForm(string quote) =>
        Gen.Select(Email, Name, Message(quote), Name, Gen.Int[0, 10], Gen.Select(Word(1, 70), AnyText, (k, v) => (k, v)).Array[0, 20],
            (to, from, message, toName, shape, extras) =>
            {
                var fields = new List<(string, string)> { ("to_email", to), ("from_name", from), ("message", message), ("to_name", toName) };
                // Removes to_email, because it stands first in the list above; reordering the list
                // changes which field goes missing.
                if (shape == 1) fields.RemoveAt(0);                              // a field missing
                if (shape == 2) fields.Add(("to_email", "second@example.org")); // a field twice
                if (shape >= 8) fields.AddRange(extras);                         // extra fields, up to past the form limits
                return Encoding.UTF8.GetBytes(string.Join('&', fields.Select(f => Uri.EscapeDataString(f.Item1) + "=" + Uri.EscapeDataString(f.Item2))));
            });

    /// <summary>
    /// The property names of the anonymous object are the JSON keys on the wire, so renaming one
    /// changes the request. Invite draws the content type separately, so this body often goes out
    /// labelled as a form.
    /// </summary>
    private static Gen<byte[]> InviteJson(string quote) =>
        Gen.Select(Email, Name, Message(quote), (to, from, message) =>
            Encoding.UTF8.GetBytes(System.Text.Json.JsonSerializer.Serialize(new { to_email = to, from_name = from, message, to_name = "Bo" })));

    /// <summary>Bodies of every size up to 10 MB, most of them small; big ones are slices of one noise buffer.</summary>
    private static readonly Gen<byte[]> Noisy = Gen.Frequency(
        (50, Gen.Int[0, 1024]), (30, Gen.Int[1024, 64 * 1024]), (15, Gen.Int[64 * 1024, 1024 * 1024]), (2, Gen.Int[1024 * 1024, 10 * 1024 * 1024]))
        .Select(Gen.Int[0, 1024], (n, offset) => Noise.AsSpan(Math.Min(offset, Noise.Length - n), n).ToArray());

    /// <summary>
    /// Each part is put behind the same form text, and the pieces are joined without an '&amp;'.
    /// Two parts therefore give one to_email field and two from_name fields, the first of which
    /// runs on into the text "to_email=a%40b.org".
    /// </summary>
    private static readonly Gen<byte[]> BadUtf8 = Gen.OneOf(
        new byte[] { 0xC3, 0x28 }, [0xFF, 0xFE, 0xFD], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0xE2, 0x82], [0xC0, 0xAF])
        .Array[1, 200].Select(parts => parts.SelectMany(p => "to_email=a%40b.org&from_name="u8.ToArray().Concat(p)).ToArray());

    /// <summary>
    /// The server address is needed for the Host header, and the quote for the message of an
    /// invitation. On average three requests in five are plain and two are invitations.
    /// </summary>
    public static Gen<FuzzRequest> Requests(Uri server, string quote) =>
        Gen.Frequency(
            (3, Plain(server)),
            (2, Invite(server, quote)));

    /// <summary>
    /// The method doesn't depend on the body, so a GET may carry one, and no Content-Type is set
    /// for it. IsInvite is false here even when the drawn path is the invitation path.
    /// </summary>
    private static Gen<FuzzRequest> Plain(Uri server) =>
        Gen.Select(Method, Path, Query, ExtraHeader.Array[0, 8], Gen.Frequency((3, Gen.Const(Array.Empty<byte>())), (2, Noisy), (1, BadUtf8)), Gen.Int[0, 20],
            (method, path, query, extra, body, shape) => Build(server, method, path + query, extra, body, shape, contentType: null, isInvite: false));

    /// <summary>
    /// Method, body and content type are drawn independently, so most requests are form posts while
    /// some have a label that doesn't fit the body.
    /// </summary>
    private static Gen<FuzzRequest> Invite(Uri server, string quote) =>
        Gen.Select(
            Gen.Frequency((8, Gen.Const("POST")), (1, Method)),
            Gen.Frequency((6, InviteForm(quote)), (1, InviteJson(quote)), (1, BadUtf8), (1, Noisy)),
            Gen.Frequency((6, Gen.Const("application/x-www-form-urlencoded")), (1, Gen.Const("application/x-www-form-urlencoded; charset=latin1")),
                (1, Gen.Const("application/json")), (1, Gen.Const("multipart/form-data; boundary=xyz")), (1, AnyText)),
            ExtraHeader.Array[0, 3], Gen.Int[0, 20],
            (method, body, type, extra, shape) => Build(server, method, ServerDefaults.InvitePath, extra, body, shape, type, isInvite: true));

    /// <summary>
    /// The head around a body. Shape picks the framing: mostly an honest Content-Length, sometimes chunked,
    /// a length shorter than the body, or a missing Host.
    /// </summary>
    private static FuzzRequest Build(Uri server, string method, string target, (string, string)[] extra, byte[] body, int shape, string? contentType, bool isInvite)
    {
        // Shape runs from 0 to 20, and only 1 to 4 have a special meaning, so 17 of 21 values give
        // ordinary framing.
        var headers = new List<(string, string)>();
        if (shape != 1) headers.Add(("Host", server.Authority));
        // RawExchange.SendAsync reads until the connection closes, so without this header a good
        // answer would run into its time limit.
        headers.Add(("Connection", "close"));
        if (contentType != null) headers.Add(("Content-Type", contentType));
        // A drawn Transfer-Encoding could contradict the framing chosen below; only shape 3 lets
        // that clash through.
        headers.AddRange(extra.Where(h => !h.Item1.Equals("Transfer-Encoding", StringComparison.OrdinalIgnoreCase) || shape == 3));
        // An empty body skips chunking and falls to the last branch, where a POST still announces
        // length 0 and other methods announce nothing. Shape 4 halves the length: 1001 bytes are
        // announced as 500, so 501 bytes follow the declared body. A body of one byte keeps its
        // true length, since half of it would be 0.
        if (shape == 2 && body.Length > 0)
        {
            headers.Add(("Transfer-Encoding", "chunked"));
            body = Chunked(body);
        }
        else if (shape == 4 && body.Length > 1) headers.Add(("Content-Length", (body.Length / 2).ToString()));
        else if (body.Length > 0 || method == "POST") headers.Add(("Content-Length", body.Length.ToString()));
        return new FuzzRequest(method, target, headers, body, isInvite);
    }

    /// <summary>
    /// Each chunk is its size in hex, a line break, the data and another line break. For example,
    /// 10,000 bytes become a chunk "2000" (8192 bytes) and a chunk "710" (1808 bytes).
    /// </summary>
    private static byte[] Chunked(byte[] body)
    {
        var s = new MemoryStream();
        for (var at = 0; at < body.Length; at += 8192)
        {
            var n = Math.Min(8192, body.Length - at);
            s.Write(Encoding.ASCII.GetBytes($"{n:X}\r\n"));
            s.Write(body, at, n);
            s.Write("\r\n"u8);
        }
        // The chunk of size zero and the empty line mark the end; without them the server would go
        // on waiting for more.
        s.Write("0\r\n\r\n"u8);
        return s.ToArray();
    }

    /// <summary>
    /// The fixed seed gives the same bytes in each run, so a replayed case gets the same body.
    /// </summary>
    private static byte[] MakeNoise(int n)
    {
        var bytes = new byte[n];
        new Random(14).NextBytes(bytes);
        return bytes;
    }
}
