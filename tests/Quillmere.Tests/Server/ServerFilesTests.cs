/*
 * Checks ServerFiles.Download against a LoopbackServer: the address it requests, the file it
 * leaves in the game's data folder, and its refusal of bodies and names that do not fit. Each test
 * loads a scene with a Waiter before it calls Download; those that reach the server run one frame
 * before they read the request's outcome.
 */
using System.Collections;
using Quillmere.Platform.Net;
using Quillmere.Server;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.Server;

public class ServerFilesTests
{
    [Fact]
    public void A_download_asks_for_the_decoded_address_and_stores_the_file_under_its_name()
    {
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, MediaSamples.OggHalfSecond, "audio/ogg"));
        HttpRequest? request = null;
        using var g = new TestGame(register: e => e.Scenes.Register("T", s => s.Create("P").Add<Waiter>())).Load("T");
        request = ServerFiles.Download(server.Url("/media/Trivia%2025+star%20wand.ogg"), "Trivia 25 star wand.ogg");
        g.Frames(1);

        Assert.True(request.IsSuccess, request.Error);
        // In the address, %2025 is an escaped space followed by 25, and the + also stands for a
        // space; both must go out as %20.
        Assert.Equal("/media/Trivia%2025%20star%20wand.ogg", Assert.Single(server.Requests).Target);
        Assert.Equal(MediaSamples.OggHalfSecond, File.ReadAllBytes(Path.Combine(g.Dir, "data", "Trivia 25 star wand.ogg")));
    }

    /// <summary>
    /// Each body contradicts its name: text as PNG, an Ogg cut to 300 bytes, a PNG named .mp3.
    /// </summary>
    public static TheoryData<string, byte[]> Undecodable => new()
    {
        { "text saved as a picture.png", "hello"u8.ToArray() },
        { "cut.ogg", MediaSamples.OggHalfSecond[..300] },
        { "a picture.mp3", MediaSamples.Png() },
    };

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void A_download_that_does_not_decode_as_its_name_says_is_not_stored(string name, byte[] body)
    {
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, body, "application/octet-stream"));
        using var g = new TestGame(register: e => e.Scenes.Register("T", s => s.Create("P").Add<Waiter>())).Load("T");
        var request = ServerFiles.Download(server.Url("/media/x"), name);
        g.Frames(1);

        Assert.False(request.IsSuccess);
        Assert.Contains("the file is refused: \"" + name + "\"", request.Error);
        // The trailing * also catches a leftover whose name merely starts with the refused one.
        Assert.Empty(Directory.GetFiles(Path.Combine(g.Dir, "data"), name + "*"));
    }

    [Fact]
    public void A_name_that_is_not_acceptable_is_never_downloaded()
    {
        using var g = new TestGame(register: e => e.Scenes.Register("T", s => s.Create("P").Add<Waiter>())).Load("T");
        // The exception comes from the call itself, not through the request's Error.
        Assert.Throws<ArgumentException>(() => ServerFiles.Download("http://127.0.0.1:1/x", "../x"));
    }

    private sealed class Waiter : Quillmere.Platform.Core.Component;
}
