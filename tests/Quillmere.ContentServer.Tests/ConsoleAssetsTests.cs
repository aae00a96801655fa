using Quillmere.Content;
using Quillmere.ContentServer.Publishing;

namespace Quillmere.ContentServer.Tests;

/// <summary>The server is built with the app's own answer icon sheets, so the quiz pages show every icon content may name.</summary>
public sealed class ConsoleAssetsTests
{
    public static TheoryData<string, int> Sheets
    {
        get
        {
            var sheets = new TheoryData<string, int>();
            foreach (var (sheet, count) in TriviaIconSheets.IconCounts)
                sheets.Add(sheet, count);
            return sheets;
        }
    }

    [Theory]
    [MemberData(nameof(Sheets))]
    public void EveryIconOfEverySheetLiesWithinItsPicture(string sheet, int count)
    {
        var assets = new ConsoleAssets();
        for (var i = 0; i < count; i++)
        {
            var (cell, width, height) = assets.Icon(sheet, i) ?? throw new Xunit.Sdk.XunitException($"{sheet} has no icon {i}");
            Assert.InRange(cell.X + cell.Width, 1, width);
            Assert.InRange(cell.Y + cell.Height, 1, height);
        }
        Assert.Null(assets.Icon(sheet, count));
    }
}
