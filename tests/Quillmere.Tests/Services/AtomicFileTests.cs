/*
 * Checks that AtomicFile replaces a file completely or leaves it as it was. A write goes to a temp
 * file beside the target, which then takes the target's place; the tests break in at the writer,
 * between writing and replacing, and with a temp file left over from before. Each uses its own
 * temporary folder.
 */
using Quillmere.Platform.Storage;

namespace Quillmere.Tests.Services;

public sealed class AtomicFileTests
{
    [Fact]
    public void Writes_and_replaces_the_whole_file_leaving_no_temp_file()
    {
        using var dir = new TempDir();
        var path = dir.File("save.json");
        AtomicFile.WriteAllText(path, "a much longer first version");
        // The second text is shorter, so any tail left from the first would show.
        AtomicFile.WriteAllText(path, "short");
        Assert.Equal("short", File.ReadAllText(path));
        Assert.Equal(["save.json"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Creates_missing_folders()
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "a", "b", "c.bin");
        AtomicFile.WriteAllBytes(path, [1, 2, 3]);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
    }

    [Fact]
    public void A_crash_between_write_and_replace_keeps_the_old_file()
    {
        using var dir = new TempDir();
        var path = dir.File("prefs.json");
        AtomicFile.WriteAllText(path, "old");

        // The hook runs once the temp file is complete and before the target is touched, so
        // throwing there stands for a crash at the worst moment.
        Assert.Throws<IOException>(() => AtomicFile.Write(path,
            s => s.Write("new content"u8),
            beforeReplace: temp =>
            {
                Assert.Equal("new content", File.ReadAllText(temp)); // fully written and flushed
                throw new IOException("power cut");
            }));

        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void A_failing_writer_keeps_the_old_file()
    {
        using var dir = new TempDir();
        var path = dir.File("cache.dat");
        AtomicFile.WriteAllText(path, "old");
        Assert.Throws<InvalidOperationException>(() => AtomicFile.Write(path, s =>
        {
            s.Write("half"u8);
            throw new InvalidOperationException("serializer failed");
        }));
        Assert.Equal("old", File.ReadAllText(path));
        // When the writer itself throws, the half-written temp file is removed as the exception
        // passes on.
        Assert.False(File.Exists(AtomicFile.TempPathOf(path)));
    }

    [Fact]
    public void A_stale_temp_file_from_a_crash_is_harmless()
    {
        using var dir = new TempDir();
        var path = dir.File("prefs.json");
        AtomicFile.WriteAllText(path, "old");
        File.WriteAllText(AtomicFile.TempPathOf(path), "half-written garb");

        Assert.Equal("old", File.ReadAllText(path));
        // The next write must overwrite the leftover, not append to it or refuse because it
        // exists.
        AtomicFile.WriteAllText(path, "new");
        Assert.Equal("new", File.ReadAllText(path));
        Assert.False(File.Exists(AtomicFile.TempPathOf(path)));
    }
}
