using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Writes pictures, sheets and seed media, and remembers a thumbnail of each for the contact sheet
/// and a line for the summary. Resource paths have no extension; the extension is chosen here.
/// </summary>
public sealed class ArtOutput
{
    private readonly GenContext _ctx;
    private readonly List<ContactEntry> _contact = new();
    private readonly List<string> _summary = new();

    public ArtOutput(GenContext ctx) => _ctx = ctx;

    public IReadOnlyList<ContactEntry> Contact => _contact;
    public IReadOnlyList<string> Summary => _summary;

    public void Png(string resourcePath, int width, int height, Action<SKCanvas> draw)
        => Write(_ctx.Asset(resourcePath + ".png"), resourcePath, width, height, draw);

    public void Jpeg(string resourcePath, int width, int height, Action<SKCanvas> draw)
        => Write(_ctx.Asset(resourcePath + ".jpg"), resourcePath, width, height, draw);

    /// <summary>A button picture and its pressed twin ("NAME_pressed").</summary>
    public void PngPair(string resourcePath, int width, int height, Action<SKCanvas, bool> draw)
    {
        Png(resourcePath, width, height, c => draw(c, false));
        Png(resourcePath + "_pressed", width, height, c => draw(c, true));
    }

    /// <summary>A picture for the content server's seed media folder; the file name decides PNG or JPEG.</summary>
    public void Seed(string fileName, int width, int height, Action<SKCanvas> draw)
        => Write(_ctx.Seed(Path.Combine("media", fileName)), "seed media/" + fileName, width, height, draw);

    /// <summary>Packs the pictures into one PNG and writes the sidecar "NAME.sheet.json" in the same order.</summary>
    public void Sheet(string resourcePath, IReadOnlyList<SheetPicture> pictures)
    {
        var placed = Pack(pictures, out var sheetW, out var sheetH);
        var images = new List<SKImage>();
        using var sheet = Renderer.Render(sheetW, sheetH, canvas =>
        {
            for (var i = 0; i < pictures.Count; i++)
            {
                var pic = pictures[i];
                using var img = Renderer.Render(pic.Width, pic.Height, pic.Draw);
                canvas.DrawImage(img, placed[i].X, placed[i].Y);
                images.Add(Renderer.Thumbnail(img, ArtConstants.ContactThumb));
            }
        });
        Renderer.Save(sheet, _ctx.Asset(resourcePath + ".png"));
        File.WriteAllText(_ctx.Asset(resourcePath + ".sheet.json"), SidecarJson(pictures, placed));
        for (var i = 0; i < pictures.Count; i++)
            _contact.Add(new ContactEntry($"{resourcePath} [{i}] {pictures[i].Name}", images[i]));
        _summary.Add($"{resourcePath}  (sheet of {pictures.Count}: {string.Join(", ", pictures.Select(p => p.Name))})");
    }

    private void Write(string fullPath, string label, int width, int height, Action<SKCanvas> draw)
    {
        using var img = Renderer.Render(width, height, draw);
        Renderer.Save(img, fullPath);
        _contact.Add(new ContactEntry(label, Renderer.Thumbnail(img, ArtConstants.ContactThumb)));
        _summary.Add($"{label}  ({width}x{height})");
    }

    /// <summary>Shelf packing in the listed order: fills rows left to right up to the maximum width.</summary>
    private static SKPointI[] Pack(IReadOnlyList<SheetPicture> pictures, out int width, out int height)
    {
        const int pad = ArtConstants.SheetPadding;
        var result = new SKPointI[pictures.Count];
        int x = pad, y = pad, rowH = 0, maxX = 0;
        for (var i = 0; i < pictures.Count; i++)
        {
            var p = pictures[i];
            if (x + p.Width + pad > ArtConstants.SheetMaxWidth && x > pad)
            {
                x = pad;
                y += rowH + pad;
                rowH = 0;
            }
            result[i] = new SKPointI(x, y);
            x += p.Width + pad;
            rowH = Math.Max(rowH, p.Height);
            maxX = Math.Max(maxX, x);
        }
        width = maxX;
        height = y + rowH + pad;
        return result;
    }

    private static string SidecarJson(IReadOnlyList<SheetPicture> pictures, SKPointI[] placed)
    {
        var sb = new StringBuilder();
        sb.Append("{\"pictures\":[\n");
        for (var i = 0; i < pictures.Count; i++)
        {
            var p = pictures[i];
            sb.Append(CultureInfo.InvariantCulture,
                $"  {{\"name\":\"{p.Name}\",\"x\":{placed[i].X},\"y\":{placed[i].Y},\"w\":{p.Width},\"h\":{p.Height}");
            if (p.Pivot is { Length: 2 } pv)
                sb.Append(CultureInfo.InvariantCulture, $",\"pivot\":[{pv[0]},{pv[1]}]");
            sb.Append(i + 1 < pictures.Count ? "},\n" : "}\n");
        }
        sb.Append("]}\n");
        return sb.ToString();
    }
}

public sealed record ContactEntry(string Label, SKImage Thumb);
