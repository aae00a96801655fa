namespace Quillmere.ContentServer.TestSupport;

/// <summary>A request the fake content server was sent: its target still percent-encoded, its body as text.</summary>
public sealed record FakeRequest(string Method, string Target, string? ContentType, string Body);
