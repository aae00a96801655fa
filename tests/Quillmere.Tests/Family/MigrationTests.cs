using System.Text.Json.Nodes;
using Quillmere.Platform.Analytics;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Storage;
using Quillmere.Tests.Shell;

namespace Quillmere.Tests.Family;

/// <summary>A folder of a single child's app, as the version before profiles left it, started by this version.</summary>
public class MigrationTests
{
    /// <summary>Plays a little, then takes the registry away: what remains is the layout of a version without profiles.</summary>
    private static string OldFolder()
    {
        using var old = MainMenu.Start();
        old.Script("""
            tap Panel/MenuPanel/BtnPlaytime
            tap PlaytimeUI/Tiles/TilePuzzle
            tap PuzzleGameUI/BtnPlay
            wait 1
            setpref text memoryBestScore 4321.5
            setpref int earned_score 9
            setpref float volume 0.25
            setpref text mute True
            """);
        var dir = old.Dir;
        old.Engine.Dispose();
        var copy = Path.Combine(Path.GetTempPath(), "quillmere-old-" + Guid.NewGuid().ToString("N"));
        CopyFolder(dir, copy);
        File.Delete(Path.Combine(copy, "config", ProfileRegistry.FileName));
        // The analytics of that version said neither who nor when.
        var log = Path.Combine(copy, "data", AnalyticsLog.FileName);
        File.WriteAllLines(log, File.ReadAllLines(log).Select(l =>
        {
            var o = JsonNode.Parse(l)!.AsObject();
            o.Remove("profile");
            o.Remove("at");
            return o.ToJsonString();
        }));
        return copy;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static Dictionary<string, byte[]> Files(string dir) =>
        Directory.GetFiles(dir, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(dir, f), File.ReadAllBytes);

    [Fact]
    public void The_folder_becomes_the_first_child_with_every_file_and_value_kept_and_one_profile_named_by_default()
    {
        var dir = OldFolder();
        var before = Files(dir);
        var prefsBefore = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "config", "prefs.json")))!;
        using var g = MainMenu.Start(dir: dir);

        var profile = Assert.Single(g.Engine.Profiles.Profiles);
        Assert.Equal((ProfileRegistry.FirstId, ProfileRegistry.DefaultName), (profile.Id, profile.Name));
        Assert.True(File.Exists(Path.Combine(dir, "config", ProfileRegistry.FileName)));
        Assert.False(Directory.Exists(Path.Combine(dir, "config", ProfileRegistry.FolderName)), "nothing is moved");

        // Every file is still there; the caches and downloads are as they were, the preferences hold every old value.
        g.Engine.Dispose();
        var after = Files(dir);
        Assert.All(before.Keys, name => Assert.True(after.ContainsKey(name), name + " is kept"));
        foreach (var (name, bytes) in before)
            if (!name.EndsWith("prefs.json") && !name.EndsWith(AnalyticsLog.FileName) && !name.EndsWith(Logger.FileName))
                Assert.Equal(bytes, after[name]);
        var prefsAfter = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "config", "prefs.json")))!;
        foreach (var section in new[] { "ints", "floats", "texts" })
            foreach (var (key, value) in prefsBefore[section]!.AsObject())
            {
                // The menu counts its starts there, as it always did.
                var kept = prefsAfter[section]![key];
                Assert.NotNull(kept);
                if (key != "reviewCtr") Assert.Equal(value!.ToJsonString(), kept.ToJsonString());
            }

        // The old analytics lines are the first child's.
        var history = AnalyticsHistory.Read(Path.Combine(dir, "data", AnalyticsLog.FileName), new HashSet<string> { "MenuClick" });
        Assert.NotEmpty(history);
        Assert.All(history, e => Assert.Equal(ProfileRegistry.FirstId, e.Profile));
    }

    [Fact]
    public void With_one_child_the_menu_starts_as_before_and_an_older_version_still_reads_the_first_childs_progress()
    {
        var dir = OldFolder();
        using var g = MainMenu.Start(dir: dir);
        Assert.False(g.Shown("ProfilesUI"));
        Assert.False(g.Shown("MainMenuUI/ProfileSlot/BtnProfiles"));
        Assert.True(g.Shown("MainMenuUI"));
        // A second child plays and earns a best score of her own.
        g.Script("profile Anna\nsetpref int earned_score 2\nsetpref text memoryBestScore 100");
        g.Engine.Dispose();
        // What an older version reads: the one preferences file of the config folder.
        var old = new PreferencesStore(Path.Combine(dir, "config", "prefs.json"), new Logger(null, null));
        Assert.Equal(9, old.GetInt("earned_score"));
        Assert.Equal("4321.5", old.GetString("memoryBestScore"));
        Assert.Equal(0.25f, old.GetFloat("volume"));
    }
}
