/*
 * Runs the whole art build in order: fonts first, then each generator, then the optional contact
 * sheet and a count.
 */
namespace Quillmere.AssetGen.Art;

/// <summary>Draws every picture of the app and of the content server's seed, and copies the fonts.</summary>
public static class ArtGenerator
{
    public static void Run(GenContext ctx)
    {
        FontInstaller.Run(ctx);
        Lettering.UseFonts(Path.Combine(ctx.AssetsDir, "fonts"));
        // One output is shared by all the generators, so its contact list and summary cover the
        // whole run.
        var output = new ArtOutput(ctx);

        CharacterArt.Run(output);
        TriviaArt.Run(output);
        MenuArt.Run(output);
        UiArt.Run(output);
        PanelArt.Run(output);
        BackgroundArt.Run(output);
        MemoryArt.Run(output);
        PuzzleArt.Run(output);
        SeedMediaArt.Run(output);

        // Read after the generators, because the contact sheet needs their collected thumbnails.
        var sheetPath = Environment.GetEnvironmentVariable(ArtConstants.ContactSheetVariable);
        if (!string.IsNullOrEmpty(sheetPath))
        {
            ContactSheet.Write(output.Contact, sheetPath);
            Console.WriteLine("art: contact sheet written to " + sheetPath);
        }
        Console.WriteLine($"art: {output.Summary.Count} pictures and sheets written");
    }
}
