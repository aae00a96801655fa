/*
 * Pairs output names and sizes with drawing callbacks and passes them to ArtOutput, covering two
 * built-in pictures, the seed puzzles, the film posters and two store badges.
 */
using Quillmere.AssetGen.Content;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// The puzzle pictures (built-in ones as app resources, the seed series' into the server's media
/// folder), the film posters and the store icons.
/// </summary>
public static class SeedMediaArt
{
    private const int Pw = ArtConstants.PuzzleWidth;
    private const int Ph = ArtConstants.PuzzleHeight;

    public static void Run(ArtOutput output)
    {
        output.Jpeg("puzzle/puzzleimage1", Pw, Ph, c => PuzzleScenes.PirateShip(c, Pw, Ph));
        output.Jpeg("puzzle/puzzleimage2", Pw, Ph, c => PuzzleScenes.DrellingNight(c, Pw, Ph));

        foreach (var puzzle in SeedPuzzles.All)
        {
            // Scenes are matched by image file name. A puzzle without one is reported on the error
            // stream and skipped, so the rest of the run still completes.
            if (!PuzzleScenes.BySeedFile.TryGetValue(puzzle.ImageFile, out var scene))
            {
                Console.Error.WriteLine($"art: no picture drawn for seed puzzle {puzzle.Id} \"{puzzle.ImageFile}\" ({puzzle.PictureSubject}); add a scene to PuzzleScenes");
                continue;
            }
            output.Seed(puzzle.ImageFile, Pw, Ph, c => scene(c, Pw, Ph));
        }

        foreach (var film in SeedFilms.All)
        {
            output.Seed(film.PosterFile, PosterArt.W, PosterArt.H, c => PosterArt.Draw(c, film));
            // The same poster is drawn a second time for the app, named by film number rather than
            // by the film's own file name.
            output.Jpeg($"Common/poster_{film.Number}", PosterArt.W, PosterArt.H, c => PosterArt.Draw(c, film));
        }

        output.Seed("store_itunes.png", StoreBadges.Size, StoreBadges.Size, c => StoreBadges.Music(c, false));
        output.Seed("store_amazon.png", StoreBadges.Size, StoreBadges.Size, c => StoreBadges.Shop(c, false));
    }
}
