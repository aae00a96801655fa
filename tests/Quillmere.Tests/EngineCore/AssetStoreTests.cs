using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Resources;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.EngineCore;

public class AssetStoreTests
{
    [Theory]
    [InlineData("story.txt")]
    [InlineData("tap.wav")]
    [InlineData("card.png")]
    public void A_resource_that_cannot_be_read_gives_nothing_and_a_log_line(string file)
    {
        using var dir = new TempDir();
        var log = new Logger(null, null);
        var store = new AssetStore(dir.Path, log);
        File.WriteAllBytes(dir.File(file), [1, 2, 3]);
        var path = Path.GetFileNameWithoutExtension(file);
        // Held open without sharing, the file cannot be read, as with a broken disk or a locked file.
        using (new FileStream(dir.File(file), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            object? loaded = Path.GetExtension(file) switch
            {
                ".txt" => store.LoadText(path),
                ".wav" => store.LoadClip(path),
                _ => store.LoadPicture(path),
            };
            Assert.Null(loaded);
        }
        Assert.Contains(log.AllLines, l => l.Contains($"Resource '{path}' cannot be read"));
    }

    [Theory]
    [InlineData("/story")]
    [InlineData("../outside")]
    [InlineData("/../outside")]
    public void Paths_stay_inside_the_assets_folder(string path)
    {
        using var dir = new TempDir();
        var root = Directory.CreateDirectory(dir.File("assets")).FullName;
        File.WriteAllText(Path.Combine(root, "story.txt"), "inside");
        File.WriteAllText(dir.File("outside.txt"), "outside");
        var store = new AssetStore(root, new Logger(null, null));
        Assert.NotEqual("outside", store.LoadText(path));
        Assert.Equal(path == "/story" ? "inside" : null, store.LoadText(path));
    }
}
