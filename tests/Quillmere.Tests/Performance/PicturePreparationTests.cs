/*
 * Follows a picture from the request to prepare it, through decoding on a worker thread, to its
 * handover to a renderer that records what it receives. The first test does this with the real
 * puzzle scene, the second with the preparation queue alone, and the third checks what a texture
 * keeps once its pixels are taken. Decoding finishes at no fixed moment, so the first two poll
 * with short sleeps and a limit on the rounds.
 */
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Media;
using Quillmere.Platform.Resources;
using Quillmere.Platform.UI;
using Quillmere.Tests.Puzzle;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.Performance;

/// <summary>
/// Pictures asked for ahead are decoded off the main thread and handed to the drawing layer before the screen
/// that shows them appears, so that its first frame neither decodes nor uploads them.
/// </summary>
public class PicturePreparationTests
{
    [Fact]
    public void The_puzzle_board_and_its_hidden_monitor_are_handed_over_while_the_question_is_still_read()
    {
        using var t = new PuzzleTable(g => g.Engine.Pictures.Enabled = true, toPlay: false);
        var prepared = new RecordingRenderer();
        var board = t.Game.Obj(PuzzleTable.Board.TrimEnd('/'));
        var monitor = t.Game.Obj("MainGameUI/Monitor/Board").Get<Image>()!.Picture!.Texture;
        // Only the draw walk runs in this loop, not the game step. After 600 rounds, at least 3 s,
        // it gives up, and the assertions below name the missing texture.
        for (var f = 0; f < 600 && !(prepared.Prepared.Contains(t.Controller.sp1!.Texture) && prepared.Prepared.Contains(monitor)); f++)
        {
            Assert.False(board.ActiveInHierarchy, "the board showed before its pictures were ready");
            // Decoding runs on worker threads; a frame hands over what is done by then.
            Thread.Sleep(5);
            DrawWalker.Draw(t.Engine, prepared);
        }
        Assert.Contains(t.Controller.sp1!.Texture, prepared.Prepared);
        Assert.Contains(monitor, prepared.Prepared);
        Assert.True(t.Controller.sp1.Texture.IsDecoded);
    }

    [Fact]
    public void A_texture_is_handed_over_once_when_decoded_and_one_released_meanwhile_not_at_all()
    {
        // The largest values, 7 * 30 = 210 and 3 * 60 = 180, fit a byte, so every pixel has its
        // own colour and a misplaced one would show.
        var png = PngWriter.Encode(8, 4, (x, y) => ((byte)(x * 30), (byte)(y * 60), 90, 255));
        var kept = Texture.FromEncoded(png, "kept")!;
        var dropped = Texture.FromEncoded(png, "dropped")!;
        var preparation = new PicturePreparation { Enabled = true };
        var renderer = new RecordingRenderer();
        preparation.Prepare(kept);
        preparation.Prepare(kept);
        preparation.Prepare(dropped);
        dropped.Release();

        for (var i = 0; i < 400 && !kept.IsDecoded; i++) Thread.Sleep(5);
        preparation.HandOver(renderer);
        preparation.HandOver(renderer);

        // One exact list checks both rules: neither the second request nor the second handover
        // repeats the kept texture, and the released one is absent.
        Assert.Equal([kept], renderer.Prepared);
        Assert.Equal(ImageDecoder.Decode(png).Rgba, kept.Pixels.Rgba);
    }

    [Fact]
    public void Taken_pixels_are_let_go_when_they_come_back_from_the_bytes_and_copied_when_made_in_code()
    {
        var png = PngWriter.Encode(2, 2, (_, _) => (10, 20, 30, 255));
        var decoded = Texture.FromEncoded(png, "file")!;
        decoded.DecodeAhead();
        var taken = decoded.TakePixels();
        Assert.False(decoded.IsDecoded);
        Assert.Equal(taken.Rgba, decoded.Pixels.Rgba);

        byte[] rgba = [1, 2, 3, 4];
        // There are no encoded bytes to decode again here, so the texture must keep its own
        // pixels, and writing to the taken ones must not reach them.
        var made = Texture.FromPixels("made", 1, 1, rgba);
        var copy = made.TakePixels();
        copy.Rgba[0] = 99;
        Assert.Equal([1, 2, 3, 4], made.Pixels.Rgba);
    }
}
