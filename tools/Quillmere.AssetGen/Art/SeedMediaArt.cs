/*
 * Draws the puzzle, poster and store pictures and hands each to ArtOutput with a name, a pixel
 * size and a drawing callback. Run is the entry point: two fixed puzzle images come first, then
 * the seed puzzles' pictures, looked up by image file name, then the film posters and store
 * badges. A puzzle without a drawing is reported but doesn't stop the run.
 */
using Quillmere.AssetGen.Content;
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// The puzzle pictures (built-in ones as app resources, the seed series' into the server's media
/// folder), the film posters and the store icons.
/// </summary>
public static class SeedMediaArt
{
    private const int Pw = ArtConstants.PuzzleWidth;
    private const int Ph = ArtConstants.PuzzleHeight;
    private const int Sw = ArtConstants.SeedPuzzleWidth;
    private const int Sh = ArtConstants.SeedPuzzleHeight;

    public static void Run(ArtOutput output)
    {
        output.Jpeg("puzzle/puzzleimage1", Pw, Ph, c => PuzzleScenes.PirateShip(c, Pw, Ph));
        output.Jpeg("puzzle/puzzleimage2", Pw, Ph, c => PuzzleScenes.DrellingNight(c, Pw, Ph));

        // ToDictionary throws if two stories share a File.
        var stories = StoryScenes.All.ToDictionary(s => s.File);
        foreach (var puzzle in SeedPuzzles.All)
        {
            Action<SKCanvas>? draw = PuzzleScenes.BySeedFile.TryGetValue(puzzle.ImageFile, out var scene)
                ? c => scene(c, StorySceneDrawer.Width, StorySceneDrawer.Height)
                : stories.TryGetValue(puzzle.ImageFile, out var story) ? c => StorySceneDrawer.Draw(c, story) : null;
            if (draw is null)
            {
                // Setting the exit code instead of throwing lets the loop go on, so a single run
                // reports each missing picture and still marks the process as failed.
                Console.Error.WriteLine($"art: no picture drawn for seed puzzle {puzzle.Id} \"{puzzle.ImageFile}\" ({puzzle.PictureSubject}); add a scene to StoryScenes");
                Environment.ExitCode = 1;
                continue;
            }
            output.Seed(puzzle.ImageFile, Sw, Sh, c =>
            {
                // One factor scales both axes, so the scene fills the height only if Sh / Sw
                // matches the drawer's own ratio.
                c.Scale(Sw / StorySceneDrawer.Width);
                draw(c);
            });
        }

        foreach (var film in SeedFilms.All)
        {
            output.Seed(film.PosterFile, PosterArt.W, PosterArt.H, c => PosterArt.Draw(c, film));
            output.Jpeg($"Common/poster_{film.Number}", PosterArt.W, PosterArt.H, c => PosterArt.Draw(c, film));
        }

        output.Seed("store_itunes.png", StoreBadges.Size, StoreBadges.Size, c => StoreBadges.Music(c, false));
        output.Seed("store_amazon.png", StoreBadges.Size, StoreBadges.Size, c => StoreBadges.Shop(c, false));
    }
}
