using System.Collections.Frozen;
using System.Reflection;
using System.Text.Json;
using Microsoft.Net.Http.Headers;
using Quillmere.Content;

namespace Quillmere.ContentServer.Publishing;

/// <summary>One icon of a sheet: where it lies in the sheet's picture.</summary>
public sealed record IconCell(int X, int Y, int Width, int Height);

/// <summary>
/// What the console's pages load besides the media: its style sheet and the app's answer icon sheets, built into the
/// server from the app's own pictures so the quiz pages show the icons a child will see. Nothing comes from another host.
/// </summary>
public sealed class ConsoleAssets
{
    private const string ResourcePrefix = "Quillmere.ContentServer.Publishing.";
    private static readonly Assembly Self = typeof(ConsoleAssets).Assembly;

    private readonly FrozenDictionary<string, (int Width, int Height, IReadOnlyList<IconCell> Cells)> _sheets;

    public ConsoleAssets()
    {
        var sheets = new Dictionary<string, (int, int, IReadOnlyList<IconCell>)>(StringComparer.Ordinal);
        foreach (var sheet in TriviaIconSheets.IconCounts.Keys)
        {
            if (Read($"icons.{sheet}.png") is not { } picture || Read($"icons.{sheet}.sheet.json") is not { } layout)
                continue;
            var info = StbImageSharp.ImageInfo.FromStream(new MemoryStream(picture));
            var cells = JsonDocument.Parse(layout).RootElement.GetProperty("pictures").EnumerateArray()
                .Select(p => new IconCell(p.GetProperty("x").GetInt32(), p.GetProperty("y").GetInt32(), p.GetProperty("w").GetInt32(),
                    p.GetProperty("h").GetInt32()))
                .ToList();
            if (info is { } size)
                sheets[sheet] = (size.Width, size.Height, cells);
        }
        _sheets = sheets.ToFrozenDictionary(StringComparer.Ordinal);
    }

    public static string IconSheetUrl(string sheet) => $"{ServerDefaults.ConsoleIconsPath}/{sheet}.png";

    /// <summary>The icon's place in its sheet, and the sheet's size; null when the server has no such sheet or icon.</summary>
    public (IconCell Cell, int SheetWidth, int SheetHeight)? Icon(string sheet, int index) =>
        _sheets.TryGetValue(sheet, out var s) && index >= 0 && index < s.Cells.Count ? (s.Cells[index], s.Width, s.Height) : null;

    public static void Map(WebApplication app)
    {
        var style = Read("console.css") ?? [];
        app.MapGet(ServerDefaults.ConsoleStylePath, () => Results.Bytes(style, "text/css; charset=utf-8"));
        app.MapGet(ServerDefaults.ConsoleIconsPath + "/{sheet}.png", (string sheet) =>
                TriviaIconSheets.IconCounts.ContainsKey(sheet) && Read($"icons.{sheet}.png") is { } picture
                    ? Results.Bytes(picture, "image/png", entityTag: new EntityTagHeaderValue($"\"{sheet}-{picture.Length}\""))
                    : Results.NotFound())
            .RequireAuthorization();
    }

    private static byte[]? Read(string name)
    {
        using var stream = Self.GetManifestResourceStream(ResourcePrefix + name);
        if (stream is null)
            return null;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
