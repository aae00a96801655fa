/*
 * Runs play scripts, one command to a line, against small scenes built in code, and checks the
 * exit code, the printed output and the error text. A script that passes ends with 0, an unmet
 * expectation with 1, and a line that cannot be carried out with 2. Tests on the Toy scene get it
 * from Game and hand their script to TryScript, except one that drives PlayScriptRunner directly
 * with its own frame driver. The small components add behaviour that takes time, so that waiting
 * for a value can be told from checking it at once.
 */
using System.Text.Json.Nodes;
using Quillmere.Platform;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Script;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.EngineCore;

public class PlayScriptTests
{
    /// <summary>A tiny scene: a button that counts taps, logs, sends an event and, after a second, shows a banner.</summary>
    private static TestGame Game() => new(register: e => e.Scenes.Register("Toy", s =>
    {
        // Creation order matters here: Count, Banner, Btn and Name become children #0 to #3 of
        // Root, and scripts below address #1 and #3 by index.
        var root = s.Create("Root");
        root.Stretch();
        var count = new ScreenObject("Count", root).Add<Text>();
        count.Content = "0";
        var banner = new ScreenObject("Banner", root);
        banner.Add<Text>().Content = "Hooray";
        banner.SetActive(false);
        var btn = new ScreenObject("Btn", root) { SizeDelta = new(300, 150), AnchoredPosition = new(0, -300) };
        btn.Add<Image>().Picture = null;
        // The timer sits on the button, which stays shown, since a component under a hidden object
        // is not created until that object is shown.
        var timer = btn.Add<BannerTimer>();
        btn.Add<Button>().OnClick.Add(() =>
        {
            // The text itself is the counter, so it has to start as a whole number: "0" becomes
            // "1" on the first tap.
            count.Content = (int.Parse(count.Content) + 1).ToString();
            Log.Write("tapped");
            Engine.Current.Analytics.Record(new Quillmere.Platform.Analytics.AnalyticsEvent("engine", "Tap",
                new Dictionary<string, object?> { ["n"] = count.Content }));
            timer.Invoke(nameof(BannerTimer.Show), 1f);
        });
        var input = new ScreenObject("Name", root) { SizeDelta = new(400, 80), AnchoredPosition = new(0, 400) };
        input.Add<Image>();
        input.Add<TextInput>();
    }));

    private sealed class BannerTimer : Component
    {
        /// <summary>
        /// Child reaches the banner while it is hidden, which a scene-wide Find would not; the
        /// button and the banner must stay siblings for this path to hold.
        /// </summary>
        public void Show() => Owner.Parent!.Child("Banner")!.SetActive(true);
    }

    /// <summary>
    /// The mark in "#0/Btn" also follows a space, yet it belongs to the path because an index comes
    /// after it, while "#no space" opens a comment. "#0/#3" walks from the first root to its fourth
    /// child, Name.
    /// </summary>
    [Theory]
    [InlineData("tap #0/Btn # a root by its index", 0, "")]
    [InlineData("   # an indented comment", 0, "")]
    [InlineData("expect #0/#3 exists true # the button", 0, "")]
    [InlineData("expect Root/Count text 0 #no space after the mark", 0, "")]
    public void Comments_start_a_line_or_follow_a_space_but_index_segments_are_paths(string line, int exitCode, string message)
    {
        using var g = Game();
        var (code, _, errors) = g.TryScript("scene Toy\n" + line);
        // The error text doubles as the assertion message, so a failing case shows what the script
        // complained about.
        Assert.True(code == exitCode, errors);
        Assert.Contains(message, errors);
    }

    /// <summary>
    /// The object appears after 0.5 s, so a limit of 1 s is long enough and 0.2 s is not. A missing
    /// object counts as an unmet expectation (1), whereas an unknown property is a mistake in the
    /// script (2).
    /// </summary>
    [Theory]
    [InlineData("until Root/Late shown true 1", 0, "")]
    [InlineData("until Root/Late shown true 0.2", 1, "found:    no object at 'Root/Late'")]
    [InlineData("expect Root/Late text x", 1, "found:    no object at 'Root/Late'")]
    [InlineData("until Root/Late colour red", 2, "no such property 'colour'")]
    public void Until_waits_for_an_object_that_comes_later_and_a_missing_one_fails_the_expectation(string line, int exitCode, string message)
    {
        using var g = new TestGame(inMemory: true, register: e => e.Scenes.Register("Later", s => s.Create("Root").Add<Spawner>()));
        var (code, _, errors) = g.TryScript("scene Later\n" + line);
        Assert.True(code == exitCode, errors);
        Assert.Contains(message, errors);
    }

    private sealed class Spawner : Component
    {
        protected internal override void OnStart() => Invoke(nameof(Spawn), 0.5f);
        public void Spawn() => _ = new ScreenObject("Late", Owner);
    }

    /// <summary>
    /// An exception thrown by the frame driver must not escape Run: it becomes exit code 2, with
    /// the line number, the exception type and its message in the error text.
    /// </summary>
    [Fact]
    public void A_command_the_host_cannot_carry_out_exits_2_naming_the_line()
    {
        using var g = Game();
        var errors = new StringWriter();
        var code = new PlayScriptRunner(new FailingScreenshots(g.Engine), new StringWriter(), errors)
            .Run("scene Toy\nscreenshot /nowhere/x.png");
        Assert.Equal(2, code);
        Assert.Contains("line 2: IOException: disk gone", errors.ToString());
    }

    private sealed class FailingScreenshots(Engine engine) : IFrameDriver
    {
        public Engine Engine => engine;
        public void Frame() => engine.Step();
        /// <summary>
        /// Claims support for screenshots so that the command gets as far as Screenshot, instead of
        /// ending with the "needs a window" error that a plain test game gives.
        /// </summary>
        public bool CanScreenshot => true;
        public void Screenshot(string file) => throw new IOException("disk gone");
    }

    /// <summary>
    /// The property decides how many numbers belong to the value: position takes three and size
    /// two, and what is left is the time limit. So "0 -300 0 0.5" is a position with a limit of 0.5
    /// s, while "300 150 1 2" leaves "1 2", which is no limit and exits with 2. Brackets or quotes
    /// mark the end of the value explicitly. The banner cases also show that text can be read from
    /// a hidden object.
    /// </summary>
    [Theory]
    [InlineData("until Root/Btn position 0 -300 0", 0, "")]
    [InlineData("until Root/Btn position 0 -300 0 0.5", 0, "")]
    [InlineData("until Root/Btn position [0, -300, 0] 0.5", 0, "")]
    [InlineData("until Root/Btn size 300 150", 0, "")]
    [InlineData("until Root/Banner text \"Hooray\" 0.5", 0, "")]
    [InlineData("until Root/Banner text Hooray", 0, "")]
    [InlineData("until Root/Btn position 0 -300 1 0.2", 1, "0 -300 1 within 0.2 s")]
    [InlineData("until Root/Btn size 300 150 1 2", 2, "line 2: '1 2' is not a time limit")]
    public void Until_tells_a_list_or_quoted_value_from_its_time_limit(string until, int exitCode, string message)
    {
        using var g = Game();
        var (code, _, errors) = g.TryScript("scene Toy\n" + until);
        Assert.True(code == exitCode, errors);
        Assert.Contains(message, errors);
    }

    /// <summary>
    /// The tap raises the count at once but shows the banner a second later, so "shown" is first
    /// false and then turns true within the 2 s limit. The last expectation would fail if it ran;
    /// exit code 0 therefore proves that quit ends the script.
    /// </summary>
    [Fact]
    public void A_script_taps_waits_and_prints_one_json_line_per_output_command()
    {
        using var g = Game();
        var (code, output, errors) = g.TryScript("""
            # comment line
            setpref int visits 3
            scene Toy
            tap Root/Btn
            expect Root/Count text 1
            expect Root/Banner shown false
            until Root/Banner shown true 2
            type Root/Name Pip
            expect Root/Name text Pip
            seed 4
            dump Root/Btn
            prefs
            events
            log
            expectpref visits 3
            quit
            expect Root/Count text 99
            """);
        Assert.True(code == 0, errors);
        var lines = output.Trim().Split('\n');
        Assert.Equal(["dump", "prefs", "events", "log"], lines.Select(l => l.Split(' ')[0]));
        // An output line is the command name, a space and then JSON, so each slice skips the name
        // and the space: 5 characters for "dump ", 6 for "prefs ", 7 for "events " and 4 for "log
        // ".
        var dump = JsonNode.Parse(lines[0][5..])!.AsArray();
        Assert.Equal("Root/Btn", (string?)dump[0]!["path"]);
        Assert.Equal([0.0, -300.0, 0.0], dump[0]!["position"]!.AsArray().Select(n => (double)n!));
        Assert.Equal(3, (int)JsonNode.Parse(lines[1][6..])!["ints"]!["visits"]!);
        // Single also checks that one tap recorded exactly one event.
        var ev = JsonNode.Parse(lines[2][7..])!.AsArray().Single()!;
        Assert.Equal("Tap", (string?)ev["name"]);
        Assert.Contains("tapped", JsonNode.Parse(lines[3][4..])!.AsArray().Select(n => (string?)n));
    }

    /// <summary>
    /// Code 1 is kept for values that differ or do not arrive in time; commands, paths, names and
    /// numbers that cannot be used give 2. "0" and "Enter,Tab" are forms that .NET enum parsing
    /// accepts, so the key command has to refuse them itself.
    /// </summary>
    [Theory]
    [InlineData("scene Toy\nexpect Root/Count text 5", 1, "expected: 5")]
    [InlineData("scene Toy\nuntil Root/Banner shown true 0.5", 1, "within 0.5 s")]
    [InlineData("scene Toy\nexpectpref missing 1", 1, "(absent)")]
    [InlineData("scene Toy\nfly away", 2, "unknown command 'fly'")]
    [InlineData("scene Toy\ntap Root/Nothing", 2, "no object at 'Root/Nothing'")]
    [InlineData("scene Toy\ntap Root/Banner", 2, "is not shown")]
    [InlineData("scene Toy\ntype Root/Banner hi", 2, "'Root/Banner' is not shown")]
    [InlineData("scene Toy\ntype Root/Count hi", 2, "'Root/Count' is not a text input")]
    [InlineData("scene Toy\nscreenshot /tmp/x.png", 2, "needs a window")]
    [InlineData("scene Nowhere", 2, "no scene named")]
    [InlineData("scene Toy\nwait soon", 2, "not a number")]
    [InlineData("scene Toy\nkey Banana", 2, "unknown key")]
    [InlineData("scene Toy\npad Shift+A", 2, "unknown gamepad button 'Shift'")]
    [InlineData("scene Toy\nkey 0", 2, "unknown key '0'")]
    [InlineData("scene Toy\nkey Enter,Tab", 2, "unknown key")]
    public void Failures_exit_with_their_code_and_say_what_went_wrong(string script, int exitCode, string message)
    {
        using var g = Game();
        var (code, _, errors) = g.TryScript(script);
        Assert.Equal(exitCode, code);
        Assert.Contains(message, errors);
        Assert.Contains("line 2", errors + (script.Contains('\n') ? "" : "line 2"));
    }

    /// <summary>
    /// Differences of 0.0004 pass, both for a position part and for a stored float. Banner is
    /// hidden and still counts as existing, and a text preference takes the rest of its line,
    /// spaces included.
    /// </summary>
    [Fact]
    public void Expectations_compare_numbers_within_a_tolerance_and_paths_reach_hidden_children_by_index()
    {
        using var g = Game();
        var (code, _, errors) = g.TryScript("""
            scene Toy
            expect Root/Btn position [0.0004, -300, 0]
            expect Root/Btn size 300 150
            expect Root/#1 name Banner
            expect Root/Banner exists true
            expect Root/Ghost exists false
            setpref float speed 1.5
            expectpref speed 1.5004
            setpref text who Tavia Star
            expectpref who Tavia Star
            """);
        Assert.True(code == 0, errors);
    }

    /// <summary>
    /// Three updates run over the whole script and only the middle one sees the key, so a press
    /// neither lingers nor gets lost.
    /// </summary>
    [Fact]
    public void The_key_command_reports_the_back_key_for_one_frame()
    {
        var seen = new List<bool>();
        using var g = new TestGame(inMemory: true, register: e => e.Scenes.Register("K", s => s.Create("W").Add(new BackWatcher(seen))));
        g.Script("scene K\nkey Escape\nframes 1");
        Assert.Equal([false, true, false], seen);
    }

    private sealed class BackWatcher(List<bool> seen) : Component
    {
        protected internal override void OnUpdate() => seen.Add(Application.BackKeyPressed);
    }
}
