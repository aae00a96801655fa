/*
 * Checks DataFolder, which maps plain file names into one root folder and reads, writes, appends
 * and deletes there. The first tests settle which names are accepted; the others follow the bytes
 * through its streams and whole-file calls. Each test gets its own temporary folder, with the root
 * in a data folder inside it.
 */
using Quillmere.Platform.Storage;

namespace Quillmere.Tests.Services;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly DataFolder _folder;

    public DataFolderTests() => _folder = new DataFolder(Path.Combine(_dir.Path, "data"));

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("/puzzle-questions.dat", "puzzle-questions.dat")]
    [InlineData("Harbour at dawn.jpg", "Harbour at dawn.jpg")]
    [InlineData("/triviaQuestion1.dat", "triviaQuestion1.dat")]
    [InlineData("..hidden", "..hidden")]
    [InlineData("ünïcode名.mp3", "ünïcode名.mp3")]
    public void Plain_names_map_into_the_folder(string name, string file)
    {
        // One leading slash is dropped, and dots are allowed as part of a longer name such as
        // ..hidden.
        Assert.Equal(Path.Combine(_folder.Root, file), _folder.PathOf(name));
    }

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
        // The rule holds for looking and writing as well as for mapping. After one slash is
        // dropped, //etc/passwd still has a slash in it and is refused. TryPathOf reports the same
        // refusal as false instead of throwing.
        Assert.Throws<ArgumentException>(() => _folder.PathOf(name));
        Assert.Throws<ArgumentException>(() => _folder.Exists(name));
        Assert.Throws<ArgumentException>(() => _folder.WriteAllBytes(name, [1]));
        Assert.False(_folder.TryPathOf(name, out _));
    }

    [Fact]
    public void Create_truncates_and_append_adds_at_the_end()
    {
        Assert.False(_folder.Exists("/a.dat"));
        using (var s = _folder.Create("/a.dat")) s.Write([1, 2, 3, 4]);
        // One byte over four: anything but [9] afterwards would mean that Create kept the old
        // tail.
        using (var s = _folder.Create("/a.dat")) s.Write([9]);
        Assert.Equal([9], _folder.ReadAllBytes("/a.dat"));

        using (var s = _folder.OpenAppend("/a.dat")) s.Write([8, 7]);
        // Read without the slash on purpose: /a.dat and a.dat are the same file.
        Assert.Equal([9, 8, 7], _folder.ReadAllBytes("a.dat"));

        using (var s = _folder.OpenRead("/a.dat")) Assert.Equal(9, s.ReadByte());
        Assert.True(_folder.Exists("a.dat"));
    }

    [Fact]
    public void WriteAllBytes_replaces_and_Delete_removes()
    {
        _folder.WriteAllBytes("pic.jpg", [1, 2]);
        _folder.WriteAllBytes("pic.jpg", [3]);
        Assert.Equal([3], _folder.ReadAllBytes("pic.jpg"));
        _folder.Delete("pic.jpg");
        Assert.False(_folder.Exists("pic.jpg"));
        _folder.Delete("pic.jpg"); // missing is fine
    }

    [Fact]
    public void Reading_a_missing_file_throws_file_not_found()
    {
        // Unlike Delete, which accepts a missing file, both ways of reading throw.
        Assert.Throws<FileNotFoundException>(() => _folder.ReadAllBytes("missing.dat"));
        Assert.Throws<FileNotFoundException>(() => _folder.OpenRead("missing.dat"));
    }
}
