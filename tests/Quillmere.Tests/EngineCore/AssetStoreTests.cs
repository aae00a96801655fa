/*
 * Loads text, sounds and pictures from real files in a temporary folder and checks what the store
 * hands back. Resources are asked for by a bare name under the store's root, downloaded files by a
 * full path or a file address. A load that fails must give null and leave a line in the logger,
 * not throw. Loaded files stay the same objects until ReleaseAll, after which a load makes a new
 * one.
 */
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
        // The store is asked for the name without its extension, so the load method alone decides
        // which kind of file is looked for. The log line must quote this same bare name.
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
        // This file is a sibling of the root, so a plain join of the root and "../outside" would
        // reach it.
        File.WriteAllText(dir.File("outside.txt"), "outside");
        var store = new AssetStore(root, new Logger(null, null));
        Assert.NotEqual("outside", store.LoadText(path));
        // A leading slash counts from the assets folder, so "/story" reads story.txt there; both
        // paths that climb out give null.
        Assert.Equal(path == "/story" ? "inside" : null, store.LoadText(path));
    }

    [Fact]
    public void Downloaded_files_are_kept_for_the_scene_and_let_go_with_its_resources()
    {
        using var dir = new TempDir();
        File.WriteAllBytes(dir.File("Harbour at dawn.jpg"), MediaSamples.Jpeg4x3);
        File.WriteAllBytes(dir.File("question one.ogg"), MediaSamples.OggHalfSecond);
        var store = new AssetStore(dir.Path, new Logger(null, null));
        // The clip is asked for by address and the picture by plain path, so both forms are tried.
        // The space in the name becomes %20 in the address and must be turned back to find the
        // file.
        var address = new Uri(dir.File("question one.ogg")).AbsoluteUri;

        var picture = store.LoadPictureFile(dir.File("Harbour at dawn.jpg"));
        var clip = store.LoadClipFile(address);
        Assert.NotNull(picture);
        Assert.NotNull(clip);
        Assert.Same(picture, store.LoadPictureFile(dir.File("Harbour at dawn.jpg")));
        Assert.Same(clip, store.LoadClipFile(address));
        Assert.Contains(picture.Texture, store.LoadedTextures);

        var released = store.ReleaseAll();
        Assert.True(picture.Texture.IsReleased);
        Assert.True(clip.IsReleased);
        Assert.Contains(clip, released);
        Assert.NotSame(picture, store.LoadPictureFile(dir.File("Harbour at dawn.jpg")));
    }

    [Theory]
    [InlineData("missing.jpg")]
    [InlineData("broken.jpg")]
    public void A_downloaded_picture_that_cannot_be_read_gives_nothing_and_a_log_line(string file)
    {
        using var dir = new TempDir();
        // Only broken.jpg is written, with three bytes that are no picture; missing.jpg never
        // exists, so the two cases fail at different steps.
        File.WriteAllBytes(dir.File("broken.jpg"), [1, 2, 3]);
        var log = new Logger(null, null);
        var store = new AssetStore(dir.Path, log);
        Assert.Null(store.LoadPictureFile(dir.File(file)));
        Assert.Contains(log.AllLines, l => l.Contains(dir.File(file)));
    }
}
