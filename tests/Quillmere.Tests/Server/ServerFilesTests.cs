/*
 * Covers the two halves of ServerFiles: the check on names that a server supplies, and the
 * download that stores a file under such a name. The name check needs no game. The downloads run
 * in a TestGame with a one-object scene, and the successful one talks to a loopback server that
 * records what was asked for.
 */
using System.Collections;
using Quillmere.Platform.Net;
using Quillmere.Server;
using Quillmere.Tests.Services;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Server;

public class ServerFilesTests
{
    /// <summary>
    /// Dots are refused only as the exact names . and .., so three dots pass. The app's own files
    /// are refused whatever their case, and so are names ending in .tmp or .part.
    /// </summary>
    [Theory]
    [InlineData("Harbour at dawn.jpg", true)]
    [InlineData("Trivia 25 star wand.ogg", true)]
    [InlineData("pipgorn_kitchen answer.ogg", true)]
    [InlineData("...", true)]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("../prefs.json", false)]
    [InlineData("media/picture.jpg", false)]
    [InlineData("media\\picture.jpg", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("/picture.jpg", false)]
    [InlineData("C:\\picture.jpg", false)]
    [InlineData("pic\0ture.jpg", false)]
    [InlineData("pic\nture.jpg", false)]
    [InlineData("puzzle-questions.dat", false)]
    [InlineData("Puzzle-Questions.DAT", false)]
    [InlineData("triviaQuestion1.dat", false)]
    [InlineData("triviaSettings.dat", false)]
    [InlineData("quillmere.log", false)]
    [InlineData("analytics.jsonl", false)]
    [InlineData("prefs.json", false)]
    [InlineData("puzzle-questions.dat.tmp", false)]
    [InlineData("picture.jpg.part", false)]
    public void Only_plain_names_that_are_none_of_the_apps_own_files_are_acceptable(string? name, bool acceptable)
    {
        Assert.Equal(acceptable, ServerFiles.IsAcceptableName(name));
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(201, false)]
    public void Names_are_at_most_200_characters(int length, bool acceptable)
    {
        // The limit counts the extension: 196 letters plus the four characters of .ogg make 200,
        // which is still accepted.
        Assert.Equal(acceptable, ServerFiles.IsAcceptableName(new string('a', length - 4) + ".ogg"));
    }

    [Fact]
    public void A_download_asks_for_the_decoded_address_and_stores_the_file_under_its_name()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Text(200, "sound"));
        HttpRequest? request = null;
        using var g = new TestGame(register: e => e.Scenes.Register("T", s => s.Create("P").Add<Waiter>())).Load("T");
        // The address mixes %20 and + for spaces. Both are decoded to a space and sent as %20,
        // which is the form the recorded target must have.
        request = ServerFiles.Download(server.Url("/media/Trivia%2025+star%20wand.ogg"), "Trivia 25 star wand.ogg");
        g.Frames(1);

        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal("/media/Trivia%2025%20star%20wand.ogg", Assert.Single(server.Requests).Target);
        Assert.Equal("sound", File.ReadAllText(Path.Combine(g.Dir, "data", "Trivia 25 star wand.ogg")));
    }

    [Fact]
    public void A_name_that_is_not_acceptable_is_never_downloaded()
    {
        using var g = new TestGame(register: e => e.Scenes.Register("T", s => s.Create("P").Add<Waiter>())).Load("T");
        // The exception comes out of the call itself, before there is a request to wait for.
        Assert.Throws<ArgumentException>(() => ServerFiles.Download("http://127.0.0.1:1/x", "../x"));
    }

    /// <summary>
    /// An empty component that gives the test scene an object to hold.
    /// </summary>
    private sealed class Waiter : Quillmere.Platform.Core.Component;
}
