namespace Quillmere.ContentServer.Tests.Support;

/// <summary>One server over the standard seed, shared by the tests of a class.</summary>
public sealed class SeededServer : IDisposable
{
    public SeedFolder Seed { get; } = SeedFolder.Standard();
    public ContentServerFactory Factory { get; }
    public HttpClient Client { get; }
    public string Base { get; }

    public SeededServer()
    {
        Factory = new ContentServerFactory(Seed.Root);
        Client = Factory.Client();
        Base = Client.BaseAddress!.ToString().TrimEnd('/');
    }

    public void Dispose()
    {
        Client.Dispose();
        Factory.Dispose();
        Seed.Dispose();
    }
}
