/*
 * Tests that children sharing one installation keep separate preferences, puzzle progress and
 * analytics, and that the profile registry guards its names, its size and its file. Most tests
 * drive a TestGame through play script text, where a profile command changes the current child and
 * later commands act on that child. They then compare what the game reports with the files under
 * its config folder. The registry's own tests skip the game and open a ProfileRegistry on a
 * temporary folder, sometimes a second time to see what reached the disk.
 */
using System.Text.Json.Nodes;
using Quillmere.Family;
using Quillmere.Platform.Analytics;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Storage;
using Quillmere.Puzzle;
using Quillmere.Tests.Puzzle;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.Family;

public class ProfileTests
{
    /// <summary>
    /// Cuts the leading "prefs " off the command's output and parses the rest as JSON, so it shows
    /// the preferences of whichever child is current.
    /// </summary>
    private static JsonNode Prefs(TestGame g) => JsonNode.Parse(g.Script("prefs")["prefs ".Length..])!;

    /// <summary>
    /// Returns raw JSON text, so the number 7 and the string "7" stay distinct. A missing section
    /// or key gives null, which the tests read as never set for this child.
    /// </summary>
    private static string? PrefText(TestGame g, string section, string key) => Prefs(g)[section]?[key]?.ToJsonString();

    [Fact]
    public void A_badge_and_an_unlock_won_by_one_child_stay_theirs_and_the_file_keeps_the_first_childs()
    {
        using var t = new PuzzleTable(before: g => g.Script("profile Anna"));
        t.SolveWithClockAt(10);
        t.RunUntil(() => t.Game.Shown("GameOverUI"), 6000);
        var path = PuzzleCache.PathInDataFolder;

        Assert.Equal(("1", true), Progress(PuzzleCache.Read(path)));
        t.Game.Script("profile Ben");
        Assert.Equal(("0", false), Progress(PuzzleCache.Read(path)));
        t.Game.Script("profile Friend");
        Assert.Equal(("0", false), Progress(PuzzleCache.Read(path)));
        // Reads the same path without PuzzleCache, to check what the file itself holds: Anna's win
        // must not have been written into it.
        Assert.Equal(("0", false), Progress(RecordFile.ReadFile<Models.Puzzles.Question>(path, null, Models.Puzzles.Question.RecordOptions)));
        t.Game.Script("profile Anna");
        Assert.Equal(("1", true), Progress(PuzzleCache.Read(path)));
    }

    /// <summary>
    /// Needs at least two questions: solving the first earns its badge and opens the second, so a
    /// win reads ("1", true) and an untouched series ("0", false).
    /// </summary>
    private static (string Badge, bool NextOpen) Progress(List<Models.Puzzles.Question> series) =>
        (series[0].GetBadge(), series[1].GetIsUnlock());

    [Theory]
    [InlineData("text", "memoryBestScore", "4321", "texts")]
    [InlineData("int", "earned_score", "7", "ints")]
    [InlineData("int", "IsFirstTime", "1", "ints")]
    [InlineData("text", "mute", "True", "texts")]
    [InlineData("int", "captions", "0", "ints")]
    [InlineData("int", "play_minutes_per_day", "45", "ints")]
    public void A_preference_set_for_one_child_is_not_another_childs(string kind, string key, string value, string section)
    {
        using var g = new TestGame();
        g.Script($"profile Anna\nsetpref {kind} {key} {value}");
        var stored = PrefText(g, section, key);
        Assert.NotNull(stored);

        g.Script("profile Ben");
        Assert.Null(PrefText(g, section, key));
        g.Script("profile Friend");
        Assert.Null(PrefText(g, section, key));
        // The lower-case name must find the existing Anna. Were a new child made instead, the
        // value would be null and the comparison would fail.
        g.Script("profile anna");
        Assert.Equal(stored, PrefText(g, section, key));

        // On disk: Anna's folder holds it, the first child's file does not.
        var anna = g.Engine.Profiles.FindByName("Anna")!;
        Assert.Contains(key, File.ReadAllText(Path.Combine(g.Dir, "config", "profiles", anna.Id.ToString(), "prefs.json")));
        var first = Path.Combine(g.Dir, "config", "prefs.json");
        // The first child's file may not exist yet, which also proves that nothing leaked into it.
        Assert.True(!File.Exists(first) || !File.ReadAllText(first).Contains(key));
    }

    [Fact]
    public void The_play_script_command_makes_a_missing_child_with_the_first_free_picture_and_every_later_command_runs_as_them()
    {
        using var g = new TestGame();
        // "MIA" returns to Mia instead of adding a fourth child, so the closing prefs command
        // prints her preferences, not Leo's.
        var output = g.Script("profile Mia\nscene Main\nexpectpref appVersion 1.3.33\nprofile Leo\nprofile MIA\nprefs");
        var profiles = g.Engine.Profiles.Profiles;
        Assert.Equal([("Friend", 0), ("Mia", 1), ("Leo", 2)], profiles.Select(p => (p.Name, p.Avatar)));
        Assert.Equal("Mia", g.Engine.Profiles.Current.Name);
        Assert.Contains("\"appVersion\":\"1.3.33\"", output);
        // Leo never had a scene: nothing of the menu's start reached his preferences.
        Assert.DoesNotContain("appVersion", g.Engine.Profiles.PrefsOf(profiles[2].Id).ToJson());

        var registry = JsonNode.Parse(File.ReadAllText(Path.Combine(g.Dir, "config", ProfileRegistry.FileName)))!;
        Assert.Equal(profiles[1].Id, (int)registry["current"]!);
    }

    /// <summary>
    /// The long name has 21 letters, one over the limit. In the last case Friend already takes one
    /// place, so A to E fill the six and F is refused.
    /// </summary>
    [Theory]
    [InlineData("profile Tom2", "not a profile name")]
    [InlineData("profile Averyveryverylongname", "not a profile name")]
    [InlineData("profile A\nprofile B\nprofile C\nprofile D\nprofile E\nprofile F", "no room for 'F'")]
    public void The_play_script_command_refuses_a_bad_name_and_a_seventh_child(string script, string error)
    {
        using var g = new TestGame();
        var (code, _, errors) = g.TryScript(script);
        Assert.Equal(2, code);
        Assert.Contains(error, errors);
        Assert.True(g.Engine.Profiles.Profiles.Count <= ProfileRegistry.MaxProfiles);
    }

    [Theory]
    [InlineData("Mia", true)]
    [InlineData("Zoé", true)]
    [InlineData("Ana María", false)]
    [InlineData("", false)]
    [InlineData("Abcdefghijklmnopqrst", true)]
    [InlineData("Abcdefghijklmnopqrstu", false)]
    [InlineData("R2D2", false)]
    public void A_name_is_one_to_twenty_letters(string name, bool valid) => Assert.Equal(valid, ProfileRegistry.IsValidName(name));

    [Fact]
    public void Removing_a_child_deletes_their_preferences_and_the_first_child_cannot_be_removed()
    {
        using var dir = new TempDir();
        var registry = new ProfileRegistry(dir.Path, new Logger(null, null));
        var ben = registry.Add("Ben")!;
        // Prefs follows the current child, so the switch must come before SetInt for the score to
        // land in Ben's folder.
        registry.Switch(ben.Id);
        registry.Prefs.SetInt("earned_score", 3);
        registry.SaveChanged();
        var folder = registry.FolderOf(ben.Id);
        Assert.True(File.Exists(Path.Combine(folder, PreferencesStore.FileName)));

        Assert.False(registry.Remove(ProfileRegistry.FirstId));
        Assert.True(registry.Remove(ben.Id));
        Assert.False(Directory.Exists(folder));
        // Ben was current when removed, so the registry has to fall back to the first child.
        Assert.Equal(ProfileRegistry.FirstId, registry.Current.Id);
        Assert.Single(new ProfileRegistry(dir.Path, new Logger(null, null)).Profiles);
    }

    /// <summary>
    /// The cases are unparsable text, two children sharing an id with a current id that matches
    /// neither, and a lone child with a digit in the name whose id is not the current one.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("""{"current":2,"profiles":[{"id":1,"name":"Friend","avatar":0},{"id":1,"name":"Twin","avatar":1}]}""")]
    [InlineData("""{"current":1,"profiles":[{"id":2,"name":"R2D2","avatar":0}]}""")]
    public void A_damaged_registry_is_kept_aside_and_the_first_child_plays(string content)
    {
        using var dir = new TempDir();
        // The file must be in place before the registry is constructed, because the constructor is
        // what reads it.
        File.WriteAllText(dir.File(ProfileRegistry.FileName), content);
        var log = new Logger(null, null);
        var registry = new ProfileRegistry(dir.Path, log);
        Assert.Equal(ProfileRegistry.FirstId, registry.Current.Id);
        Assert.Equal(ProfileRegistry.FirstId, Assert.Single(registry.Profiles).Id);
        Assert.Single(DamagedFile.KeptBeside(dir.File(ProfileRegistry.FileName)));
        Assert.Single(log.AllLines, l => l.Contains("Profiles file"));
    }

    [Fact]
    public void Every_analytics_line_says_which_child_played_and_when()
    {
        // A fixed clock lets the time stamp be compared exactly, to the second.
        var at = new DateTime(2026, 3, 9, 16, 30, 5);
        using var g = new TestGame(clock: () => at);
        g.Script("profile Anna\nscene Main\ntap Panel/MenuPanel/BtnPlaytime");
        var anna = g.Engine.Profiles.Current.Id;
        var lines = File.ReadAllLines(g.Engine.Analytics.FilePath!).Select(l => JsonNode.Parse(l)!).ToList();
        Assert.NotEmpty(lines);
        Assert.All(lines, l =>
        {
            Assert.Equal(anna, (int)l["profile"]!);
            Assert.Equal("2026-03-09T16:30:05", (string)l["at"]!);
        });
        // The play script's events command shows what the services got, as before.
        Assert.DoesNotContain("\"profile\"", g.Script("events"));
    }
}
