/*
 * Checks that DataFolder accepts only names that stay directly inside it, and that its on-disk and
 * in-memory kinds treat files alike. Tests that take inMemory run once on each kind, chosen by
 * Folder. One leading slash in a name is dropped, so "/a.dat" and "a.dat" are the same file.
 */
using Quillmere.Platform.Storage;

namespace Quillmere.Tests.Services;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so no case sees files written by another.
    /// </summary>
    private readonly TempDir _dir = new();
    private readonly DataFolder _folder;

    /// <summary>
    /// The folder sits one level down, so that a name such as "../escape.jpg" would still land
    /// inside the test's own temporary directory.
    /// </summary>
    public DataFolderTests() => _folder = new DataFolder(Path.Combine(_dir.Path, "data"));

    /// <summary>The folder on disk, or one kept in memory, which must behave alike but for paths.</summary>
    private DataFolder Folder(bool inMemory) => inMemory ? DataFolder.InMemory() : _folder;

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// "..hidden" is allowed: dots at the start of a longer name do not lead to the parent folder.
    /// </summary>
    [Theory]
    [InlineData("/puzzle-questions.dat", "puzzle-questions.dat")]
    [InlineData("Harbour at dawn.jpg", "Harbour at dawn.jpg")]
    [InlineData("/triviaQuestion1.dat", "triviaQuestion1.dat")]
    [InlineData("..hidden", "..hidden")]
    [InlineData("ünïcode名.mp3", "ünïcode名.mp3")]
    public void Plain_names_map_into_the_folder(string name, string file)
    {
        Assert.Equal(Path.Combine(_folder.Root, file), _folder.PathOf(name));
    }

    /// <summary>
    /// Only one leading slash is dropped, so "//etc/passwd" still contains separators. A backslash
    /// is refused even where the system does not treat it as one, and so are control characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("..")]
    [InlineData("/..")]
    [InlineData(".")]
    [InlineData("../escape.jpg")]
    [InlineData("/../escape.jpg")]
    [InlineData("sub/file.jpg")]
    [InlineData("//etc/passwd")]
    [InlineData("..\\escape.jpg")]
    [InlineData("nul\0byte.jpg")]
    [InlineData("line\nbreak.jpg")]
    public void Names_that_could_leave_the_folder_are_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => _folder.PathOf(name));
        Assert.False(_folder.TryPathOf(name, out _));
        // The folder in memory must refuse the same names although it has no paths, or code tried
        // out on it could fail on disk.
        foreach (var folder in new[] { _folder, DataFolder.InMemory() })
        {
            Assert.Throws<ArgumentException>(() => folder.Exists(name));
            Assert.Throws<ArgumentException>(() => folder.WriteAllBytes(name, [1]));
            Assert.Throws<ArgumentException>(() => folder.Create(name));
        }
    }

    [Fact]
    public void A_folder_in_memory_has_no_paths()
    {
        var folder = DataFolder.InMemory();
        Assert.Throws<InvalidOperationException>(() => folder.Root);
        // The name is a valid one, so the exception concerns the kind of folder; a bad name gives
        // ArgumentException.
        Assert.Throws<InvalidOperationException>(() => folder.PathOf("a.dat"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Create_truncates_and_append_adds_at_the_end(bool inMemory)
    {
        var folder = Folder(inMemory);
        Assert.False(folder.Exists("/a.dat"));
        using (var s = folder.Create("/a.dat")) s.Write([1, 2, 3, 4]);
        // The second content is shorter on purpose: without truncation the file would read 9, 2,
        // 3, 4. Each using closes its stream before the file is opened again.
        using (var s = folder.Create("/a.dat")) s.Write([9]);
        Assert.Equal([9], folder.ReadAllBytes("/a.dat"));

        using (var s = folder.OpenAppend("/a.dat")) s.Write([8, 7]);
        Assert.Equal([9, 8, 7], folder.ReadAllBytes("a.dat"));

        using (var s = folder.OpenRead("/a.dat")) Assert.Equal(9, s.ReadByte());
        Assert.True(folder.Exists("a.dat"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WriteAllBytes_replaces_and_Delete_removes(bool inMemory)
    {
        var folder = Folder(inMemory);
        folder.WriteAllBytes("pic.jpg", [1, 2]);
        folder.WriteAllBytes("pic.jpg", [3]);
        Assert.Equal([3], folder.ReadAllBytes("pic.jpg"));
        folder.Delete("pic.jpg");
        Assert.False(folder.Exists("pic.jpg"));
        folder.Delete("pic.jpg"); // missing is fine
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reading_a_missing_file_throws_file_not_found(bool inMemory)
    {
        var folder = Folder(inMemory);
        // Both kinds must throw the same exception type, so that callers need only one catch.
        Assert.Throws<FileNotFoundException>(() => folder.ReadAllBytes("missing.dat"));
        Assert.Throws<FileNotFoundException>(() => folder.OpenRead("missing.dat"));
    }
}
