/*
 * Exercises the key-value preferences store against real files in a temporary folder. Tests change
 * values through one store, call Save, then call Open again so that a second store has to find
 * them on disk. Damage tests put a broken file, an oversized file or a folder at the store's path
 * before Open, then check what was kept, what was moved aside and what was logged. Save tests
 * follow the dirty flag, which decides whether Save touches the disk at all.
 */
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Storage;

namespace Quillmere.Tests.Services;

public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test case, so the folder and the log both
    /// start empty. The checks that count log lines or kept files rely on this.
    /// </summary>
    private readonly TempDir _dir = new();
    private readonly Logger _log = new(null, null);

    private string PrefsPath => _dir.File(PreferencesStore.FileName);

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each call builds a separate store on the same path. It sees only what an earlier store
    /// saved, so reading through it proves the data reached the disk.
    /// </summary>
    private PreferencesStore Open() => new(PrefsPath, _log);

    [Fact]
    public void Values_survive_a_save_and_reload()
    {
        var store = Open();
        store.SetInt("memoryBestScore", 4200);
        store.SetFloat("volume", 0.7f);
        store.SetString("mute", "True");
        store.Save();

        var again = Open();
        Assert.Equal(4200, again.GetInt("memoryBestScore"));
        Assert.Equal(0.7f, again.GetFloat("volume"));
        Assert.Equal("True", again.GetString("mute"));
        // Filling the store from its file must not count as a change, or a store that was only
        // opened would be written back.
        Assert.False(again.IsDirty);
    }

    /// <summary>
    /// The rows cover values that a short decimal form would lose, such as a third and the smallest
    /// positive float. NaN and infinity have no JSON number form, so the store has to write them
    /// some other way.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-123456.79f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Floats_round_trip_exactly(float value)
    {
        var store = Open();
        store.SetFloat("f", value);
        store.Save();
        // Comparing bits allows no tolerance, and it also works for NaN, which is not equal to
        // itself under the == operator.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Open().GetFloat("f")));
    }

    [Fact]
    public void A_key_holds_one_value_of_one_type()
    {
        var store = Open();
        store.SetString("k", "text");
        // Setting the number has to drop the text held under the same key, otherwise the key would
        // appear in two sections of the file.
        store.SetInt("k", 5);
        Assert.Equal(5, store.GetInt("k"));
        // A getter of another type treats the key as absent and returns the caller's default. It
        // does not turn 5 into "5" or 5.0.
        Assert.Equal("fallback", store.GetString("k", "fallback"));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("""{"ints":{"k":5},"floats":{},"texts":{}}""", store.ToJson());
    }

    [Fact]
    public void Missing_keys_give_the_defaults()
    {
        var store = Open();
        Assert.False(store.HasKey("none"));
        Assert.Equal(0, store.GetInt("none"));
        Assert.Equal(3, store.GetInt("none", 3));
        Assert.Equal(0f, store.GetFloat("none"));
        Assert.Equal("", store.GetString("none"));
    }

    [Fact]
    public void ToJson_has_the_three_sections_with_sorted_keys()
    {
        var store = Open();
        // Empty sections are written out too, so the shape is the same for a store without values.
        Assert.Equal("""{"ints":{},"floats":{},"texts":{}}""", store.ToJson());
        store.SetInt("toShowScreen", 2);
        store.SetInt("imageIndex", 1);
        store.SetFloat("volume", 0.5f);
        store.SetString("mute", "Élan \"quoted\"");
        // imageIndex was set after toShowScreen but comes first, so the order comes from sorting
        // and not from insertion. The accented letter stays as it is, while the quotes are escaped
        // with a backslash.
        Assert.Equal("""{"ints":{"imageIndex":1,"toShowScreen":2},"floats":{"volume":0.5},"texts":{"mute":"Élan \"quoted\""}}""", store.ToJson());
    }

    [Fact]
    public void Save_writes_only_after_a_change()
    {
        var store = Open();
        Assert.False(store.IsDirty);
        // Nothing has changed yet, so this save must not even create the file.
        store.Save();
        Assert.False(File.Exists(PrefsPath));

        store.SetInt("a", 1);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);

        // With the file gone, a needless write would show up as the file coming back.
        File.Delete(PrefsPath);
        store.SetInt("a", 1); // same value: no change
        Assert.False(store.IsDirty);
        store.Save();
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void Delete_and_DeleteAll_remove_values_and_mark_changes()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.Save();

        // Removing a key that is not there changes nothing, so the store stays clean.
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);
        store.DeleteKey("a");
        Assert.True(store.IsDirty);
        Assert.False(store.HasKey("a"));
        store.Save();
        Assert.False(Open().HasKey("a"));

        // Key "b" is still in the saved file at this point, so the empty result below shows that
        // DeleteAll cleared it and marked the store as changed.
        store.DeleteAll();
        store.Save();
        Assert.Equal("""{"ints":{},"floats":{},"texts":{}}""", Open().ToJson());
    }

    /// <summary>
    /// None of these rows leaves a usable value: they are empty, cut off, of the wrong root type,
    /// or hold only a bad section or value. A fraction is not accepted as an integer, and a
    /// repeated key spoils its value instead of the last one winning.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"a\":1")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"a\":\"not a number\"}}")]
    [InlineData("{\"ints\":{\"a\":1.5}}")]
    [InlineData("{\"floats\":[]}")]
    [InlineData("{\"texts\":{\"a\":null}}")]
    [InlineData("{\"ints\":{\"a\":1,\"a\":2}}")]
    public void An_unreadable_store_is_moved_aside_and_a_fresh_one_used(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var store = Open();

        Assert.Equal("""{"ints":{},"floats":{},"texts":{}}""", store.ToJson());
        Assert.False(File.Exists(PrefsPath));
        // The wildcard allows for whatever follows the suffix in the kept file's name, and Single
        // also rules out a second copy.
        var aside = Assert.Single(Directory.GetFiles(_dir.Path, PreferencesStore.FileName + PreferencesStore.BrokenSuffix + "*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(_log.AllLines, l => l.Contains("moved it to"));

        // The move has freed the path, so the fresh store can save there normally.
        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("fresh"));
    }

    /// <summary>
    /// The second argument is what the log line must name: section and key for a bad value, such as
    /// ints.toShowScreen, or the section alone when it is not an object.
    /// </summary>
    [Theory]
    [InlineData("""{"ints":{"memoryBestScore":4200,"toShowScreen":"two"},"texts":{"mute":"True"}}""", "ints.toShowScreen")]
    [InlineData("""{"ints":{"memoryBestScore":4200},"floats":{"volume":true},"texts":{"mute":"True"}}""", "floats.volume")]
    [InlineData("""{"ints":{"memoryBestScore":4200},"floats":"loud","texts":{"mute":"True"}}""", "\"floats\" is not an object")]
    [InlineData("""{"ints":{"memoryBestScore":4200},"texts":{"mute":"True","name":7}}""", "texts.name")]
    public void A_store_with_one_bad_value_keeps_the_others_and_the_damaged_file_aside(string content, string named)
    {
        File.WriteAllText(PrefsPath, content);
        var store = Open();

        Assert.Equal(4200, store.GetInt("memoryBestScore"));
        Assert.Equal("True", store.GetString("mute"));
        // What was read is on disk at once, before any change, and the damaged original is kept beside it.
        Assert.Equal(store.ToJson(), File.ReadAllText(PrefsPath));
        var aside = Assert.Single(DamagedFile.KeptBeside(PrefsPath));
        Assert.Equal(content, File.ReadAllText(aside));
        // One line has to carry both the name of the bad part and the path of the kept copy, so
        // that the log alone leads to the lost value.
        var line = Assert.Single(_log.AllLines);
        Assert.Contains(named, line);
        Assert.Contains(aside, line);
    }

    [Fact]
    public void A_folder_in_place_of_the_store_is_moved_aside_so_saves_work()
    {
        // The inner folder makes the obstacle non-empty, and finding it again at the end shows
        // that the contents were moved and not deleted.
        Directory.CreateDirectory(Path.Combine(PrefsPath, "inner"));
        var store = Open();
        store.SetInt("a", 1);
        Assert.True(store.Save());
        Assert.Equal(1, Open().GetInt("a"));
        Assert.True(Directory.Exists(Path.Combine(Assert.Single(DamagedFile.KeptBeside(PrefsPath)), "inner")));
    }

    [Fact]
    public void A_huge_file_is_moved_aside_unread()
    {
        // The size is one byte past the limit. SetLength gives the file its length without the
        // test having to write that much content.
        using (var f = File.Create(PrefsPath)) f.SetLength(PreferencesStore.MaxFileBytes + 1);
        Assert.Equal("""{"ints":{},"floats":{},"texts":{}}""", Open().ToJson());
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(PreferencesStore.MaxFileBytes + 1, new FileInfo(Assert.Single(DamagedFile.KeptBeside(PrefsPath))).Length);
    }

    [Fact]
    public void Sections_may_be_missing_and_unknown_sections_are_ignored()
    {
        File.WriteAllText(PrefsPath, """{"texts":{"mute":"False"},"later":{"x":1}}""");
        var store = Open();
        Assert.Equal("False", store.GetString("mute"));
        // An unknown section is not damage, so no copy may be set aside for it.
        Assert.Empty(Directory.GetFiles(_dir.Path, "*" + PreferencesStore.BrokenSuffix + "*"));
    }

    [Fact]
    public void A_crash_during_save_leaves_the_previous_store_readable()
    {
        var store = Open();
        store.SetInt("memoryBestScore", 100);
        store.Save();
        // What a crash mid-save leaves: the new content only in the temporary file.
        File.WriteAllText(AtomicFile.TempPathOf(PrefsPath), """{"ints":{"memoryBest""");

        // The cut-off text sits only in the temporary file. Loading must read the store's own
        // path, which still holds the last complete save.
        Assert.Equal(100, Open().GetInt("memoryBestScore"));
    }

    [Fact]
    public void A_failed_save_is_logged_and_stays_dirty()
    {
        // The store is opened before the folder appears. Opening it afterwards would move the
        // folder aside, and the save would then succeed.
        var store = Open();
        store.SetInt("a", 1);
        Directory.CreateDirectory(PrefsPath); // the file's place is taken by a folder
        Assert.False(store.Save());
        Assert.True(store.IsDirty);
        // The engine saves a dirty store after every frame: one line, not one per frame.
        Assert.False(store.Save());
        Assert.Single(_log.AllLines, l => l.Contains("could not be saved"));

        // Once the path is free, the value is still pending because the failed saves left the
        // store dirty, so a plain Save writes it.
        Directory.Delete(PrefsPath);
        Assert.True(store.Save());
        Assert.Equal(1, Open().GetInt("a"));
    }
}
