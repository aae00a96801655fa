using Quillmere.Platform.Core;

namespace Quillmere.Harness.Tests.Support;

/// <summary>
/// A screen of the app that talks to the content server, as the hostile harness drives it: what it finds in the
/// data folder, how a player reaches it, the sign it shows while it waits, when it is done, and what it must show
/// after a friendly and after a hostile answer.
/// </summary>
public abstract class AppScreen
{
    public abstract string Name { get; }

    /// <summary>The friendly answers by path; "BASE" stands for the server's address.</summary>
    public abstract IReadOnlyDictionary<string, string> Documents { get; }

    /// <summary>A content server that answers this screen's requests well, until it is told to misbehave.</summary>
    public FakeContentServer Serve(string tag = "")
    {
        var server = new FakeContentServer(tag) { AnyMedia = AppMedia.For };
        foreach (var (path, document) in Documents) server.Documents[path] = document;
        return server;
    }

    /// <summary>The scene the script starts in.</summary>
    public virtual string Scene => "Main";

    /// <summary>The play-script lines that reach the screen and start its request.</summary>
    public abstract string Script { get; }

    public virtual void Seed(HostileServerTests.CaseRun run) { }

    /// <summary>Whether the screen shows its loading sign.</summary>
    public abstract bool Waiting(Engine e);

    public abstract bool Done(Engine e);

    public abstract void CheckFriendly(HostileServerTests.CaseRun run);

    public abstract void CheckOffline(HostileServerTests.CaseRun run, Hostile answer);

    /// <summary>After a hostile answer that still leaves the app rightly online.</summary>
    public virtual void CheckOnline(HostileServerTests.CaseRun run, Hostile answer) => CheckFriendly(run);

    public override string ToString() => Name;

    protected static bool Shown(Engine e, string path) => e.Scenes.FindAny(path)?.ActiveInHierarchy == true;
}
