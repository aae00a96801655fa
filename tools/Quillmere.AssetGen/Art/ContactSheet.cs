/*
 * Lays the thumbnails out in rows of ten, in list order, each on a checkerboard with its label
 * below. The page size is worked out from the entry count before rendering, so the sizes used
 * there and the positions used in the drawing loop must stay in step. The finished image is then
 * saved to the given path.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>Every picture the run drew, as labelled thumbnails on one page, for reviewing the art at a glance.</summary>
public static class ContactSheet
{
    private const int Columns = 10;
    private const int Cell = ArtConstants.ContactThumb + 20;
    private const int LabelHeight = 34;

    public static void Write(IReadOnlyList<ContactEntry> entries, string path)
    {
        // Rounds up so a part-filled row still gets space: 23 entries give (23 + 9) / 10 = 3 rows,
        // and none give 0 rows and a page 10 units high.
        var rows = (entries.Count + Columns - 1) / Columns;
        var w = Columns * Cell;
        var h = rows * (Cell + LabelHeight) + 10;
        using var img = Renderer.Render(w, h, c =>
        {
            c.Clear(new SKColor(0xF2, 0xEE, 0xF6));
            using var font = new SKFont(Lettering.BodyFace, 11);
            using var text = new SKPaint { IsAntialias = true, Color = Palette.Outline };
            for (var i = 0; i < entries.Count; i++)
            {
                var x = i % Columns * Cell + 10;
                var y = i / Columns * (Cell + LabelHeight) + 10;
                Checker(c, x, y, ArtConstants.ContactThumb);
                var t = entries[i].Thumb;
                c.DrawImage(t, x + (ArtConstants.ContactThumb - t.Width) / 2f, y + (ArtConstants.ContactThumb - t.Height) / 2f);
                var label = entries[i].Label;
                // Labels over 30 characters break before the last slash at index 30 or lower, but
                // never before index 20. With no such slash LastIndexOf gives -1, so the break
                // falls at 20.
                var split = label.Length > 30 ? Math.Max(label.LastIndexOf('/', 30), 20) : label.Length;
                c.DrawText(label[..split], x, y + ArtConstants.ContactThumb + 14, font, text);
                if (split < label.Length) c.DrawText(label[split..], x, y + ArtConstants.ContactThumb + 28, font, text);
            }
        });
        Renderer.Save(img, path);
    }

    private static void Checker(SKCanvas c, float x, float y, int size)
    {
        using var light = new SKPaint { Color = new SKColor(0xFF, 0xFF, 0xFF) };
        using var dark = new SKPaint { Color = new SKColor(0xDD, 0xD8, 0xE4) };
        const int sq = 12;
        for (var i = 0; i < size / sq; i++)
        for (var j = 0; j < size / sq; j++)
            c.DrawRect(x + i * sq, y + j * sq, sq, sq, (i + j) % 2 == 0 ? light : dark);
    }
}
