/*
 * Builds one sheet picture per party colour, each holding a name, a size and a callback that
 * paints the piece when it is run on a canvas.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>Confetti pieces for the win effects: strips, dots, stars, hearts and curls in the party colours.</summary>
public static class Confetti
{
    public static IReadOnlyList<SheetPicture> Pieces()
    {
        var list = new List<SheetPicture>();
        var colours = Palette.Party;
        for (var i = 0; i < colours.Length; i++)
        {
            // Declared inside the loop so that each callback captures its own colour, whenever it
            // runs.
            var col = colours[i];
            // The index picks the shape in turn and also ends the name, which keeps names
            // distinct: colour 7 gives 7 % 5 = 2, so it becomes star_7.
            list.Add((i % 5) switch
            {
                0 => new SheetPicture($"strip_{i}", 40, 80, c => { using var p = Shapes.RoundRect(8, 6, 24, 68, 8); Ink.Glossy(c, p, col, 3.5f); }),
                1 => new SheetPicture($"dot_{i}", 48, 48, c => { using var p = Shapes.Circle(24, 24, 18); Ink.Glossy(c, p, col, 3.5f); }),
                2 => new SheetPicture($"star_{i}", 64, 64, c => { using var p = Shapes.Star(32, 34, 28, 0.5f); Ink.Glossy(c, p, col, 3.5f); }),
                3 => new SheetPicture($"heart_{i}", 60, 60, c => { using var p = Shapes.Heart(30, 32, 48); Ink.Glossy(c, p, col, 3.5f); }),
                _ => new SheetPicture($"curl_{i}", 72, 48, c =>
                {
                    using var p = new SKPath();
                    p.MoveTo(8, 30);
                    p.CubicTo(20, 4, 30, 44, 40, 20);
                    p.CubicTo(48, 4, 58, 40, 66, 18);
                    Ink.Rope(c, p, 14, 8, col);
                }),
            });
        }
        return list;
    }
}
