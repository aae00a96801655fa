/*
 * Runs the puzzle pages of the console as a publisher would and checks the outcome through the
 * app's own endpoint. LoggedInAsync hands back a fresh server and a page already open at the
 * wanted path; the test then fills in the form, presses a button, reads the status or alert, and
 * asks NextPuzzleAsync what a device would get. FillNewPuzzleAsync supplies a valid new puzzle, so
 * a test of a refusal spoils one field and knows that field is the cause. The expected ids rest on
 * the seed: 13 has nothing after it, so an added puzzle becomes 14.
 */
using Microsoft.Playwright;
using Quillmere.ContentServer.Console.Tests.Support;
using Quillmere.ContentServer.Publishing;

namespace Quillmere.ContentServer.Console.Tests;

/// <summary>A publisher adds, previews, changes and retires puzzles in the browser; the app's endpoint serves each change at once.</summary>

public sealed class PuzzleTests(Chromium chromium) : IClassFixture<Chromium>
{
    /// <summary>
    /// Fills in a complete, valid form but does not submit it, so the caller can still change a
    /// field. The badge times are left as the page shows them. With null bytes, ConsolePages.File
    /// is left to supply the content for the name.
    /// </summary>
    private static async Task FillNewPuzzleAsync(IPage page, string picture = "castle.png", byte[]? pictureBytes = null)
    {
        await page.Locator("#question").FillAsync("Who rows the little boat?");
        await page.Locator("#answer").FillAsync("Tavia");
        await page.Locator("#row").FillAsync("2");
        await page.Locator("#column").FillAsync("3");
        await page.Locator("#picture").SetInputFilesAsync(ConsolePages.File(picture, pictureBytes));
        await page.Locator("#questionAudio").SetInputFilesAsync(ConsolePages.File("boat question.ogg"));
        await page.Locator("#answerAudio").SetInputFilesAsync(ConsolePages.File("boat answer.wav"));
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task APuzzleAddedWithItsFilesIsServedAfterTheLastOneWithThoseFiles(string engine)
    {
        var (server, page) = await ConsolePages.LoggedInAsync(chromium, engine, "/admin/puzzles/new");
        // The server comes out of a tuple, so this discard-style variable is what ties its
        // disposal to the end of the test.
        await using var _ = server;
        // Large enough that the form is far past the server's small limit for other requests' bodies.
        var picture = MediaSamples.NoisyPng(400_000, seed: 17);
        await FillNewPuzzleAsync(page, pictureBytes: picture);
        // The inputs count from zero, so time2 is the third badge time, served as
        // third_badge_time.
        await page.Locator("#time2").FillAsync("77.5");

        await page.GetByRole(AriaRole.Button, new() { Name = "Add the puzzle" }).ClickAsync();

        // The address after the save holds the new id, one more than the seed's 13.
        Assert.EndsWith("/admin/puzzles/14", page.Url);
        await Assertions.Expect(page.GetByRole(AriaRole.Status)).ToContainTextAsync("Puzzle 14 was added");
        // Asks as a device that has puzzle 13 would, which shows that the new puzzle joins the
        // series at its end.
        var next = await ConsolePages.NextPuzzleAsync(server.Client, 13);
        Assert.NotNull(next);
        Assert.Equal(14, (long)next["id"]!);
        Assert.Equal("Who rows the little boat?", (string?)next["question"]);
        Assert.Equal("castle.png", (string?)next["image_filename"]);
        // Row and column are served as JSON text but the badge time as a number, and the casts
        // hold to that: reading a number as a string, or the reverse, throws.
        Assert.Equal("2", (string?)next["mechanics"]!["row"]);
        Assert.Equal("3", (string?)next["mechanics"]!["column"]);
        Assert.Equal(77.5, (double)next["mechanics"]!["third_badge_time"]!);
        // Fetched through the served URL and compared byte for byte, so a picture stored under the
        // right name but cut short or re-encoded would fail.
        Assert.Equal(picture, await server.Client.GetByteArrayAsync((string)next["image_url"]!));
        Assert.Equal(MediaSamples.For("boat answer.wav"), await server.Client.GetByteArrayAsync((string)next["answer_audio_url"]!));
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task APictureUnderANameThatOtherBytesHoldGetsANameOfItsOwn(string engine)
    {
        // The seed's "pic2.png" is another picture: devices that have it would never fetch new bytes under its name.
        var (server, page) = await ConsolePages.LoggedInAsync(chromium, engine, "/admin/puzzles/new");
        await using var _ = server;
        // A small reddish picture of 5 by 5, whose bytes differ from those the seed holds under
        // the same name.
        await FillNewPuzzleAsync(page, "pic2.png", MediaSamples.Png(5, 5, red: 3));

        await page.GetByRole(AriaRole.Button, new() { Name = "Add the puzzle" }).ClickAsync();

        var next = await ConsolePages.NextPuzzleAsync(server.Client, 13);
        // The number goes before the extension: "pic2.png" is taken, so the new file becomes
        // "pic2-2.png".
        Assert.Equal("pic2-2.png", (string?)next!["image_filename"]);
        // The old name must go on serving the old bytes.
        Assert.Equal(MediaSamples.For("pic2.png"), await server.Client.GetByteArrayAsync("/media/pic2.png"));
    }

    /// <summary>
    /// A row holds the field to spoil, its value, the file's bytes and the expected message. Null
    /// bytes mean that the value is typed in as text; otherwise it is the name of an uploaded file.
    /// The second row has a sound offered as a picture and is refused for its extension, the first
    /// and third for their content. In the last row 65 falls below the second badge time of 70.
    /// </summary>
    public static IEnumerable<object[]> RefusedForms => Engines.Each(
        ["#picture", "drawing.png", "not a picture"u8.ToArray(), "\"drawing.png\" is not a picture that can be read (a PNG or a JPEG)"],
        ["#picture", "drawing.ogg", MediaSamples.OggHalfSecond, "\"image_filename\" must name a picture (.png, .jpg or .jpeg), not \"drawing.ogg\""],
        ["#questionAudio", "spoken.wav", MediaSamples.Png(), "\"spoken.wav\" is not a sound that can be played (no RIFF WAVE header)"],
        ["#time2", "65", null!, "\"third_badge_time\" (65) must be longer than \"second_badge_time\" (70): the badges are earned in that order"]);

    [SkippableTheory]
    [MemberData(nameof(RefusedForms))]
    public async Task AFormThatBreaksARuleIsRefusedWithTheRulesMessageAndNothingIsSaved(string engine, string field, string value, byte[]? bytes,
        string message)
    {
        var (server, page) = await ConsolePages.LoggedInAsync(chromium, engine, "/admin/puzzles/new");
        await using var _ = server;
        await FillNewPuzzleAsync(page);
        // Replaces one field of the otherwise valid form; setting a file input again drops the
        // file chosen before.
        if (bytes is null)
            await page.Locator(field).FillAsync(value);
        else
            await page.Locator(field).SetInputFilesAsync(ConsolePages.File(value, bytes));

        await page.GetByRole(AriaRole.Button, new() { Name = "Add the puzzle" }).ClickAsync();

        await Assertions.Expect(page.GetByRole(AriaRole.Alert)).ToHaveTextAsync(message);
        // The publisher's typing must survive the refusal, so that one mistake does not cost the
        // whole form.
        Assert.Equal("Who rows the little boat?", await page.Locator("#question").InputValueAsync());
        // Null means that no puzzle follows 13, so none was added.
        Assert.Null(await ConsolePages.NextPuzzleAsync(server.Client, 13));
        // The good files of the same form must be gone too: a save is all or nothing, and a file
        // stored before the failing check would show up here. For the badge time row the value is
        // "65", which was never uploaded.
        foreach (var name in new[] { "castle.png", "boat question.ogg", "boat answer.wav", value })
            Assert.Equal(System.Net.HttpStatusCode.NotFound, (await server.Client.GetAsync(ConsolePaths.Media(name))).StatusCode);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task AFileLargerThanAMediaFileMayBeIsRefusedWithItsSize(string engine)
    {
        var (server, page) = await ConsolePages.LoggedInAsync(chromium, engine, "/admin/puzzles/new");
        await using var _ = server;
        await FillNewPuzzleAsync(page);
        // 21 × 1024 × 1024 bytes is just over the limit, and the message's "21.0 MB" shows that it
        // counts in units of 1024 × 1024. A real PNG is copied to the front so that the start of
        // the file looks like a picture and the size is what gets reported.
        var huge = new byte[21 * 1024 * 1024];
        MediaSamples.Png().CopyTo(huge, 0);
        await page.Locator("#picture").SetInputFilesAsync(ConsolePages.File("huge.png", huge));

        await page.GetByRole(AriaRole.Button, new() { Name = "Add the puzzle" }).ClickAsync();

        await Assertions.Expect(page.GetByRole(AriaRole.Alert)).ToHaveTextAsync("\"huge.png\" is 21.0 MB, larger than the 20 MB a file may have");
        Assert.Null(await ConsolePages.NextPuzzleAsync(server.Client, 13));
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task AnEditedQuestionIsServedAtOnceAndTheAuditTrailSaysWhoChangedIt(string engine)
    {
        var (server, page) = await ConsolePages.LoggedInAsync(chromium, engine, "/admin/puzzles/1");
        await using var _ = server;

        await page.Locator("#question").FillAsync("Who sails the tall ship?");
        await page.Locator("#time3").FillAsync("99");
        await page.GetByRole(AriaRole.Button, new() { Name = "Save" }).ClickAsync();

        await Assertions.Expect(page.GetByRole(AriaRole.Status)).ToContainTextAsync("question \"Question 1?\" → \"Who sails the tall ship?\"");
        // Nothing comes before id 1, so asking for the puzzle after 0 returns puzzle 1.
        var served = await ConsolePages.NextPuzzleAsync(server.Client, 0);
        Assert.Equal("Who sails the tall ship?", (string?)served!["question"]);
        // Saved as the number 99, though the badge time checked below is still text; a save that
        // rewrote untouched fields would turn that one into a number too.
        Assert.Equal(99, (int)served["mechanics"]!["fourth_badge_time"]!);
        // What was not on the form stays as it was: the second badge time is still the text the seed had.
        Assert.Equal("70", (string?)served["mechanics"]!["second_badge_time"]);

        await page.GotoAsync("/admin/audit");
        // Narrowed to the row about this change, as the trail may hold other entries. The
        // expectation needs a single match, so a second "changed a puzzle" row would fail it.
        var row = page.GetByRole(AriaRole.Row).Filter(new() { HasText = "changed a puzzle" });
        await Assertions.Expect(row).ToContainTextAsync(ConsoleServer.Name);
        await Assertions.Expect(row).ToContainTextAsync("puzzle 1: question \"Question 1?\" → \"Who sails the tall ship?\"");
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task ARetiredPuzzleIsPassedOverAndTheSeriesGoesOnAfterIt(string engine)
    {
        var (server, page) = await ConsolePages.LoggedInAsync(chromium, engine, "/admin/puzzles/2");
        await using var _ = server;

        await page.GetByRole(AriaRole.Button, new() { Name = "Retire this puzzle" }).ClickAsync();

        await Assertions.Expect(page.GetByRole(AriaRole.Status)).ToContainTextAsync("Puzzle 2 is retired");
        // With 2 retired, the next id the seed serves after 1 is 12.
        Assert.Equal(12, (long)(await ConsolePages.NextPuzzleAsync(server.Client, 1))!["id"]!);
        // A device that has puzzle 2 asks for the one after it, and gets it.
        Assert.Equal(12, (long)(await ConsolePages.NextPuzzleAsync(server.Client, 2))!["id"]!);
        await page.GotoAsync("/admin/puzzles");
        await Assertions.Expect(page.GetByRole(AriaRole.Row).Filter(new() { HasText = "Question 2?" })).ToContainTextAsync("Retired");

        await page.GotoAsync("/admin/puzzles/2");
        await page.GetByRole(AriaRole.Button, new() { Name = "Serve it again" }).ClickAsync();
        // Serving it again puts the puzzle back in its old place, so a device at 1 gets 2 and not
        // 12.
        Assert.Equal(2, (long)(await ConsolePages.NextPuzzleAsync(server.Client, 1))!["id"]!);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task ThePreviewCutsThePictureAsTheBoardDoesAndPlaysTheSpokenLines(string engine)
    {
        var (server, page) = await ConsolePages.LoggedInAsync(chromium, engine, "/admin/puzzles/1");
        await using var _ = server;

        // Puzzle 1 is 3 rows by 4 columns: 2 + 3 inner cuts over an 8 × 6 picture, which fills the 4:3 board whole.
        var board = page.GetByRole(AriaRole.Img, new() { Name = "The picture on the app's board, cut into 3 rows and 4 columns" });
        await Assertions.Expect(board.Locator("line.cut")).ToHaveCountAsync(5);
        // The board is 1400 units wide and the picture fills it; four columns give 1400 / 4 = 350,
        // where the first cut must stand.
        Assert.Equal("1400", await board.Locator("image").GetAttributeAsync("width"));
        Assert.Equal("350", await board.Locator("line.cut").First.GetAttributeAsync("x1"));

        // Both clips last a quarter of a second, compared to two decimals. The script sets its
        // handlers before it calls load, so the event can't slip by, and a clip that won't decode
        // rejects the promise and fails the test.
        foreach (var (label, seconds) in new[] { ("Spoken question", 0.25), ("Spoken answer", 0.25) })
        {
            // The browser loads and decodes the clip: its length is known only then.
            var duration = await page.GetByLabel(label, new() { Exact = true }).EvaluateAsync<double>(
                "a => new Promise((done, fail) => { a.onloadedmetadata = () => done(a.duration); a.onerror = () => fail(a.error); a.preload = 'auto'; a.load(); })");
            Assert.Equal(seconds, duration, 2);
        }
    }
}
