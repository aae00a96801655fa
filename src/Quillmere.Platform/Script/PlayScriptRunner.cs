using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.Input;
using Quillmere.Platform.UI;

namespace Quillmere.Platform.Script;

/// <summary>
/// Drives the app as a player would, one command per line. Output commands write one line each to
/// <c>output</c>: the command word, a space and one JSON value. Exit code 0 at the end, 1 for a failed
/// expectation, 2 for a script error.
/// </summary>
public sealed class PlayScriptRunner(IFrameDriver driver, TextWriter output, TextWriter errors)
{
    private const float DefaultUntilLimit = 30f;

    private static readonly JsonSerializerOptions OutputOptions =
        new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private Engine E => driver.Engine;

    public int Run(string scriptText) => Run(scriptText.Split('\n'));

    public int Run(IReadOnlyList<string> lines)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var line = StripComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            try
            {
                if (!Execute(i + 1, line)) return 0;
            }
            catch (ScriptFailure f)
            {
                errors.WriteLine(f.Message);
                return f.ExitCode;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
            {
                // A command the host cannot carry out (a screenshot into a missing folder, say) is a script error.
                errors.WriteLine(ScriptFailure.Error(i + 1, $"{e.GetType().Name}: {e.Message}").Message);
                return 2;
            }
        }
        return 0;
    }

    /// <summary>
    /// A comment starts the line or follows a space; "#k" path segments are not comments, also as a path's
    /// first segment ("tap #0/Start").
    /// </summary>
    private static string StripComment(string line)
    {
        for (var hash = line.IndexOf('#'); hash >= 0; hash = line.IndexOf('#', hash + 1))
        {
            var startsLine = line.AsSpan(0, hash).IsWhiteSpace();
            if (startsLine || (char.IsWhiteSpace(line[hash - 1]) && !IsChildIndex(line, hash))) return line[..hash];
        }
        return line;
    }

    private static bool IsChildIndex(string line, int hash)
    {
        var end = hash + 1;
        while (end < line.Length && char.IsAsciiDigit(line[end])) end++;
        return end > hash + 1 && (end == line.Length || line[end] == '/' || char.IsWhiteSpace(line[end]));
    }

    /// <summary>Runs one line; false after "quit".</summary>
    private bool Execute(int n, string line)
    {
        var word = line.Split(' ', 2)[0];
        var rest = line.Length > word.Length ? line[(word.Length + 1)..].Trim() : "";
        var args = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (word)
        {
            case "scene":
                Need(n, args, 1);
                if (!E.Scenes.Has(args[0])) throw ScriptFailure.Error(n, $"no scene named '{args[0]}'");
                E.LoadSceneNow(args[0]);
                driver.Frame();
                break;
            case "wait":
                Need(n, args, 1);
                Frames(FramesFor(Number(n, args[0])));
                break;
            case "frames":
                Need(n, args, 1);
                Frames((int)Number(n, args[0]));
                break;
            case "until":
                Until(n, args);
                break;
            case "tap":
                Need(n, args, 1);
                Tap(n, args[0]);
                break;
            case "drag":
                Need(n, args, 4);
                Drag(n, args);
                break;
            case "key":
                Need(n, args, 1);
                Press(Chord<Key>(n, args[0], "key"), E.Input.Frame.KeysPressed, E.Input.Frame.KeysDown);
                break;
            case "pad":
                Need(n, args, 1);
                Press(Chord<PadButton>(n, args[0], "gamepad button"), E.Input.Frame.PadPressed, E.Input.Frame.PadDown);
                break;
            case "type":
                Need(n, args, 1);
                TypeText(n, args[0], rest.Length > args[0].Length ? rest[(args[0].Length + 1)..] : "");
                break;
            case "seed":
                Need(n, args, 1);
                E.Random.Seed((int)Number(n, args[0]));
                break;
            case "setpref":
                SetPref(n, rest);
                break;
            case "dump":
                var roots = args.Length == 0 ? E.Scenes.Roots : [Object(n, args[0])];
                Print("dump", SceneDump.Dump(roots));
                break;
            case "prefs":
                Print("prefs", JsonNode.Parse(E.Prefs.ToJson()));
                break;
            case "events":
                Print("events", JsonNode.Parse(E.Analytics.EventsJson()));
                break;
            case "stats":
                // "stats reset" prints the record and starts counting afresh, to measure one stretch of play.
                if (args.Length > 0 && args[0] != "reset") throw ScriptFailure.Error(n, "stats [reset]");
                Print("stats", E.FrameStats.ToJson());
                if (args.Length > 0) E.FrameStats.Reset();
                break;
            case "sounds":
                Print("sounds", new JsonArray(E.Audio.History.Skip(E.Scenes.Current?.SoundsBefore ?? 0).Select(c => (JsonNode?)c).ToArray()));
                break;
            case "log":
                Print("log", new JsonArray(E.Logger.TakeNewLines().Select(l => (JsonNode?)l).ToArray()));
                break;
            case "expect":
                Expect(n, line, rest);
                break;
            case "expectpref":
                ExpectPref(n, line, rest);
                break;
            case "screenshot":
                Need(n, args, 1);
                if (!driver.CanScreenshot) throw ScriptFailure.Error(n, "screenshot needs a window (run without --headless)");
                driver.Screenshot(rest);
                break;
            case "quit":
                return false;
            default:
                throw ScriptFailure.Error(n, $"unknown command '{word}'");
        }
        return true;
    }

    private void Print(string word, JsonNode? value) =>
        output.WriteLine(word + " " + (value?.ToJsonString(OutputOptions) ?? "null"));

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) driver.Frame();
    }

    private int FramesFor(double seconds) => (int)Math.Round(seconds / E.Options.FixedStep);

    private static void Need(int n, string[] args, int count)
    {
        if (args.Length < count) throw ScriptFailure.Error(n, $"expected {count} argument(s)");
    }

    private static double Number(int n, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)
            ? d
            : throw ScriptFailure.Error(n, $"'{text}' is not a number");

    private ScreenObject Object(int n, string path) =>
        FindPath(path) ?? throw ScriptFailure.Error(n, $"no object at '{path}'");

    /// <summary>An object that the pointer or the keyboard can reach: it must be shown.</summary>
    private ScreenObject ShownObject(int n, string path)
    {
        var o = Object(n, path);
        return o.ActiveInHierarchy ? o : throw ScriptFailure.Error(n, $"'{path}' is not shown");
    }

    /// <summary>Script paths reach hidden objects too.</summary>
    private ScreenObject? FindPath(string path) => E.Scenes.FindAny(path);

    // ---- keys and gamepad ---------------------------------------------------------------------

    /// <summary>"Shift+Tab": every name is held for one frame and the last one is pressed in it.</summary>
    private static List<T> Chord<T>(int n, string text, string kind) where T : struct, Enum =>
        text.Split('+').Select(part =>
            // By name only: enum parsing would also take "7" or "Enter,Tab".
            Enum.GetValues<T>().Where(v => v.ToString().Equals(part, StringComparison.OrdinalIgnoreCase))
                .Cast<T?>().FirstOrDefault() ?? throw ScriptFailure.Error(n, $"unknown {kind} '{part}'")).ToList();

    private void Press<T>(List<T> chord, HashSet<T> pressed, HashSet<T> held)
    {
        held.UnionWith(chord);
        pressed.Add(chord[^1]);
        driver.Frame();
        held.Clear();
    }

    // ---- pointer -----------------------------------------------------------------------------

    private void Tap(int n, string path)
    {
        var o = ShownObject(n, path);
        var at = o.LayoutCentre;
        Pointer(at, 1);
        driver.Frame();
        Pointer(at, 0);
        driver.Frame();
    }

    private void Drag(int n, string[] args)
    {
        var o = ShownObject(n, args[0]);
        var delta = new Vector2((float)Number(n, args[1]), (float)Number(n, args[2]));
        var frames = Math.Max(1, FramesFor(Number(n, args[3])));
        var fingers = args.Length > 4 ? (int)Number(n, args[4]) : 1;
        var start = o.LayoutCentre;
        Pointer(start, fingers);
        driver.Frame();
        for (var i = 1; i <= frames; i++)
        {
            Pointer(start + delta * i / frames, fingers);
            driver.Frame();
        }
        Pointer(start + delta, 0);
        driver.Frame();
    }

    private void Pointer(Vector2 at, int touches)
    {
        E.Input.Frame.Pointer = at;
        E.Input.Frame.TouchCount = touches;
    }

    private void TypeText(int n, string path, string text)
    {
        var input = ShownObject(n, path).Get<TextInput>() ?? throw ScriptFailure.Error(n, $"'{path}' is not a text input");
        E.Input.Focus(input);
        E.Input.Frame.TypedCharacters.AddRange(text);
        driver.Frame();
    }

    // ---- preferences and expectations --------------------------------------------------------

    private void SetPref(int n, string rest)
    {
        var parts = rest.Split(' ', 3);
        if (parts.Length < 3) throw ScriptFailure.Error(n, "setpref int|float|text KEY VALUE");
        var (kind, key, value) = (parts[0], parts[1], parts[2]);
        switch (kind)
        {
            case "int": E.Prefs.SetInt(key, (int)Number(n, value)); break;
            case "float": E.Prefs.SetFloat(key, (float)Number(n, value)); break;
            case "text": E.Prefs.SetString(key, value); break;
            default: throw ScriptFailure.Error(n, $"unknown preference kind '{kind}'");
        }
        E.Prefs.Save();
    }

    /// <summary>A property as the script sees it now; not present while its object is not there (yet).</summary>
    private readonly record struct Reading(bool Present, JsonNode? Value, string Path)
    {
        public bool Matches(string expected) => Present && ValueMatcher.Matches(Value, expected);
        public string Found => Present ? Value?.ToJsonString() ?? "null" : $"no object at '{Path}'";
    }

    private Reading Read(int n, string path, string prop)
    {
        if (prop != "exists" && !SceneDump.Fields.Contains(prop)) throw ScriptFailure.Error(n, $"no such property '{prop}'");
        var o = FindPath(path);
        if (prop == "exists") return new(true, o != null, path);
        return o == null ? new(false, null, path) : new(true, SceneDump.Field(o, prop), path);
    }

    private void Expect(int n, string line, string rest)
    {
        var parts = rest.Split(' ', 3);
        if (parts.Length < 3) throw ScriptFailure.Error(n, "expect PATH PROP VALUE");
        var reading = Read(n, parts[0], parts[1]);
        if (!reading.Matches(parts[2])) throw ScriptFailure.Expectation(n, line, parts[2], reading.Found);
    }

    private void Until(int n, string[] args)
    {
        if (args.Length < 3) throw ScriptFailure.Error(n, "until PATH PROP VALUE [SECONDS]");
        var (value, limit) = SplitLimit(n, args[1], args[2..]);
        var frames = FramesFor(limit);
        // An object that is not there yet may still come: only the time limit fails the line.
        for (var i = 0; i <= frames; i++)
        {
            if (Read(n, args[0], args[1]).Matches(value)) return;
            driver.Frame();
        }
        var last = Read(n, args[0], args[1]);
        throw ScriptFailure.Expectation(n, $"until {string.Join(' ', args)}", $"{value} within {limit} s", last.Found);
    }

    /// <summary>Splits the words after PROP into the value and the optional time limit after it.</summary>
    private static (string Value, float Limit) SplitLimit(int n, string prop, string[] words)
    {
        var used = ValueWords(prop, words);
        var value = string.Join(' ', words[..used]);
        if (used == words.Length) return (value, DefaultUntilLimit);
        if (used == words.Length - 1) return (value, (float)Number(n, words[^1]));
        throw ScriptFailure.Error(n, $"'{string.Join(' ', words[used..])}' is not a time limit");
    }

    /// <summary>
    /// How many words the value takes: a bracketed list or a quoted text up to its closing mark, a list field
    /// as many numbers as it holds; otherwise all but a last number (so a text ending in a number needs quotes).
    /// </summary>
    private static int ValueWords(string prop, string[] words)
    {
        if (words[0].StartsWith('[')) return ClosingWord(words, ']');
        if (words[0].StartsWith('"')) return ClosingWord(words, '"');
        if (SceneDump.ListLengths.TryGetValue(prop, out var count)) return Math.Min(count, words.Length);
        return words.Length > 1 && IsNumber(words[^1]) ? words.Length - 1 : words.Length;
    }

    /// <summary>The words up to the one that ends with the closing mark; all of them when none does.</summary>
    private static int ClosingWord(string[] words, char mark)
    {
        for (var i = 0; i < words.Length; i++)
            if (words[i].EndsWith(mark) && (i > 0 || words[i].Length > 1)) return i + 1;
        return words.Length;
    }

    private static bool IsNumber(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    private void ExpectPref(int n, string line, string rest)
    {
        var parts = rest.Split(' ', 2);
        if (parts.Length < 2) throw ScriptFailure.Error(n, "expectpref KEY VALUE");
        var prefs = JsonNode.Parse(E.Prefs.ToJson())!;
        var found = new[] { "ints", "floats", "texts" }.Select(k => prefs[k]?[parts[0]]).FirstOrDefault(v => v != null);
        if (!ValueMatcher.Matches(found, parts[1]))
            throw ScriptFailure.Expectation(n, line, parts[1], found?.ToJsonString() ?? "(absent)");
    }
}
