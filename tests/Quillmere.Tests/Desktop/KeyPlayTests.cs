/*
 * Compares whole runs of the game as text. Each row of Plays holds a tap script and a key script;
 * the test derives the gamepad script from the key script through KeyLine and PadFor, and Play
 * runs each one in a new game and writes the end state as lines. The expect lines inside the key
 * scripts check the focus on the way, so a wrong route shows up at the step where it goes astray
 * and not only in the final comparison.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.Desktop;

/// <summary>
/// Every built scene played three ways, by taps, by keys and by the gamepad, each from a fresh start with
/// the same seed: all three must end in the same state (scene, screens and controls shown with where they
/// stand, sounds, analytics, preferences). The gamepad's script is the keyboard's with each key changed for its button.
/// </summary>
public partial class KeyPlayTests
{
    /// <summary>
    /// Each row is a name, the taps and the keys. Play opens the menu first, so rows for another
    /// game begin with their own scene line. Key counts follow the focus order on screen: in the
    /// menu the first Right lands on Img_Settings, the fourth on Characters and the fifth on
    /// BtnPlaytime, so adding or moving a control shifts the counts in several rows. Only the key
    /// column is translated for the gamepad; a key Escape among the taps stays a key. Waits for
    /// animations or for the game to get ready stand in both columns.
    /// </summary>
    public static TheoryData<string, string, string> Plays => new()
    {
        {
            "Main: the memory intro from Playtime, its help, then play",
            """
            tap Panel/MenuPanel/BtnPlaytime
            tap PlaytimeUI/Tiles/TileMemory
            tap MemoryGameUI/BtnHelp
            tap Help/Window/BtnClose
            tap MemoryGameUI/BtnPlay
            """,
            """
            key Right
            expect MainMenuUI/Img_Settings focused true
            key Right
            key Right
            key Right
            key Right
            expect Panel/MenuPanel/BtnPlaytime focused true
            key Enter
            key Up
            key Left
            expect PlaytimeUI/Tiles/TileMemory focused true
            key Enter
            key Right
            key Right
            expect MemoryGameUI/BtnHelp focused true
            key Enter
            key Enter
            key Left
            expect MemoryGameUI/BtnPlay focused true
            key Enter
            """
        },
        {
            "Main: a friend on the second page of Characters speaks",
            """
            tap Panel/MenuPanel/BtnCharacters
            tap CharactersUI/ArrowRight
            wait 1
            tap CharactersUI/Pager/Pages/Page_1/Oriel/Portrait
            """,
            """
            key Right
            key Right
            key Right
            key Right
            key Enter
            key Up
            key Right
            key Right
            expect CharactersUI/ArrowRight focused true
            key Enter
            wait 1
            key Left
            key Left
            expect CharactersUI/Pager/Pages/Page_1/Oriel/Portrait focused true
            key Enter
            """
        },
        {
            "Main: the settings gear turns the music off",
            """
            tap MainMenuUI/Img_Settings
            wait 1
            tap MainMenuUI/Img_Settings/Mask/Panel_Content/BtnMusicOff
            """,
            """
            key Right
            key Enter
            wait 1
            key Down
            expect MainMenuUI/Img_Settings/Mask/Panel_Content/BtnMusicOff focused true
            key Enter
            """
        },
        {
            "Main: Share waits behind the gate, and refusing goes home",
            """
            tap Panel/MenuPanel/BtnShare
            tap ConfirmAdultModal/Window/BtnNo
            """,
            """
            key Left
            key Left
            key Enter
            expect ConfirmAdultModal/Window/BtnNo focused true
            key Enter
            """
        },
        {
            "Main: the grown-up's gesture opens Share",
            """
            tap Panel/MenuPanel/BtnShare
            drag ConfirmAdultModal/Window/SwipeArea 0 200 0.2 2
            """,
            """
            key Left
            key Left
            key Enter
            key Control+Shift+Up
            key Control+Shift+Up
            key Control+Shift+Up
            """
        },
        {
            "Main: the back key asks whether to quit, and no stays",
            """
            key Escape
            tap Quit/Window/btnNo
            """,
            """
            key Escape
            key Right
            key Right
            expect Quit/Window/btnNo focused true
            key Enter
            """
        },
        {
            "Memory: a pair found, then a miss",
            """
            scene Memory
            tap GamePlayUI/Cards/Card2
            tap GamePlayUI/Cards/Card6
            wait 2
            tap GamePlayUI/Cards/Card4
            tap GamePlayUI/Cards/Card3
            """,
            """
            scene Memory
            key Down
            key Down
            key Right
            expect GamePlayUI/Cards/Card2 focused true
            key Enter
            key Down
            key Enter
            wait 2
            key Left
            expect GamePlayUI/Cards/Card4 focused true
            key Enter
            key Left
            key Enter
            """
        },
        {
            "Memory: the home button asks to leave, and stay goes on",
            """
            scene Memory
            tap GamePlayUI/ExitButton
            tap ModalUI/Board/StayButton
            """,
            """
            scene Memory
            key Down
            expect GamePlayUI/ExitButton focused true
            key Enter
            key Right
            expect ModalUI/Board/StayButton focused true
            key Enter
            """
        },
        {
            "Memory: the back key and leave go back to Playtime",
            """
            scene Memory
            key Escape
            tap ModalUI/Board/LeaveButton
            wait 2
            """,
            """
            scene Memory
            key Escape
            key Enter
            expect ModalUI/Board/LeaveButton focused true
            key Enter
            wait 2
            """
        },
        {
            "Main: the puzzle selection from its intro, and a first puzzle's help",
            """
            tap Panel/MenuPanel/BtnPlaytime
            tap PlaytimeUI/Tiles/TilePuzzle
            tap PuzzleGameUI/BtnPlay
            wait 1
            tap PuzzleGameSelectionUI/Selection/Container/Puzzle_0/Image
            wait 1
            """,
            """
            key Right
            key Right
            key Right
            key Right
            key Right
            key Enter
            key Up
            expect PlaytimeUI/Tiles/TilePuzzle focused true
            key Enter
            key Right
            expect PuzzleGameUI/BtnPlay focused true
            key Enter
            wait 1
            key Right
            expect PuzzleGameSelectionUI/Selection/Container/Puzzle_0/Image focused true
            key Enter
            wait 1
            """
        },
        {
            "Main: the invitation form filled in past the gate",
            """
            tap Panel/MenuPanel/BtnShare
            drag ConfirmAdultModal/Window/SwipeArea 0 200 0.2 2
            tap ShareUI/BtnInvite
            wait 1
            tap EmailComposer/Window/Email
            type EmailComposer/Window/Email ann@example.org
            type EmailComposer/Window/Name Ann
            tap EmailComposer/Window/Heading
            """,
            """
            key Left
            key Left
            key Enter
            key Control+Shift+Up
            key Control+Shift+Up
            key Control+Shift+Up
            key Right
            expect ShareUI/BtnInvite focused true
            key Enter
            wait 1
            key Right
            key Enter
            type EmailComposer/Window/Email ann@example.org
            key Tab
            expect EmailComposer/Window/Name focused true
            type EmailComposer/Window/Name Ann
            key Escape
            """
        },
        {
            "Puzzle: a piece picked, then the piece it swaps with",
            """
            scene Puzzle
            wait 12
            tap MainGameUI/Game/3
            tap MainGameUI/Game/5
            """,
            """
            scene Puzzle
            wait 12
            key Down
            key Down
            expect MainGameUI/Game/3 focused true
            key Enter
            key Down
            expect MainGameUI/Game/5 focused true
            key Enter
            """
        },
        {
            "Puzzle: the close button asks to leave, and no goes on",
            """
            scene Puzzle
            wait 12
            tap Panel/btnClose
            tap ModalUI/Window/btnNo
            """,
            """
            scene Puzzle
            wait 12
            key Down
            expect Panel/btnClose focused true
            key Enter
            key Right
            expect ModalUI/Window/btnNo focused true
            key Enter
            """
        },
        {
            "Trivia: an answer",
            """
            scene Trivia
            until MainGameUI/Elements/Answers/btnC shown true 20
            until MainGameUI/Elements/Answers/btnC interactable true 20
            tap MainGameUI/Elements/Answers/btnC
            """,
            """
            scene Trivia
            until MainGameUI/Elements/Answers/btnC shown true 20
            until MainGameUI/Elements/Answers/btnC interactable true 20
            key Down
            key Down
            key Down
            expect MainGameUI/Elements/Answers/btnC focused true
            key Enter
            """
        },
        {
            "Trivia: the back key asks to leave, and no goes on",
            """
            scene Trivia
            until MainGameUI/Elements/Answers/btnA shown true 20
            until MainGameUI/Elements/Answers/btnA interactable true 20
            key Escape
            tap ModalUI/Window/btnNo
            """,
            """
            scene Trivia
            until MainGameUI/Elements/Answers/btnA shown true 20
            until MainGameUI/Elements/Answers/btnA interactable true 20
            key Escape
            key Right
            key Right
            expect ModalUI/Window/btnNo focused true
            key Enter
            """
        },
    };

    /// <summary>The gamepad's button for each key the key scripts use.</summary>
    private static readonly Dictionary<string, string> PadFor = new()
    {
        ["Up"] = "Up", ["Down"] = "Down", ["Left"] = "Left", ["Right"] = "Right",
        ["Enter"] = "A", ["Space"] = "A", ["Escape"] = "B", ["Tab"] = "Right",
        ["Control+Shift+Up"] = "LeftShoulder+RightShoulder+Up",
    };

    /// <summary>
    /// The tap run is the reference that the other two are measured against. Keyboard and gamepad
    /// are not compared with each other directly, but both must equal the same text, so a
    /// difference in either one fails the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void Keys_and_the_gamepad_reach_the_same_state_as_taps(string play, string taps, string keys)
    {
        // Rewrites line by line: "key Enter" becomes "pad A", and "key Control+Shift+Up" becomes
        // "pad LeftShoulder+RightShoulder+Up". Lines such as expect, wait, type and scene pass
        // through as they are, so the gamepad run checks the same focus stops. A key without an
        // entry in PadFor throws here, before anything is played, so a new key in a script needs
        // its button there too.
        var pad = KeyLine().Replace(keys, m => "pad " + PadFor[m.Groups[1].Value]);
        var byTaps = Play(taps);
        Assert.Equal(byTaps, Play(keys));
        Assert.Equal(byTaps, Play(pad));
        // The name takes no part in the comparison. It is there to tell the rows apart in the test
        // results, and this is its only use in the method.
        Assert.False(string.IsNullOrEmpty(play));
    }

    /// <summary>Runs a play from a fresh start in the menu and describes where it ended.</summary>
    private static string Play(string script)
    {
        // Disposed when the method returns. The queries below are lazy and read the engine only
        // when the final Join runs through them, which is still before that.
        using var g = new TestGame();
        // The 2.5 s at the start let the menu settle before the first input. The 3 s at the end
        // give screen changes and movements time to finish; without them the positions could
        // depend on how many inputs a script needs, as keys usually take more steps than taps.
        g.Script("scene Main\nwait 2.5\n" + script + "\nwait 3");
        var e = g.Engine;
        var scene = e.Scenes.Current!;
        // Keeps active objects that are either roots, which stand for whole screens, or selectable
        // controls. Positions are rounded to whole units, so 412.3 and 96.8 read "412,97" and tiny
        // differences do not count. A toggle adds its on or off, a text field its content and
        // whether it is being edited. Focus on other controls is left out on purpose of the
        // comparison, since keys move it and taps need not; the invitation play therefore has to
        // end its editing in both columns.
        var shown = scene.AllObjects().Where(o => o.ActiveInHierarchy && (o.Parent == null || o.Get<Selectable>() != null))
            .Select(o => o.Path + $" at {o.Position.X:F0},{o.Position.Y:F0}" + (o.Get<Toggle>() is { } t ? (t.IsOn ? " on" : " off") : "")
                         + (o.Get<TextInput>() is { } field ? " \"" + field.Text + "\"" + (field.IsFocused ? " editing" : "") : ""));
        // Values that depend on time (how long a game lasted, the running score) are left out.
        var events = e.Analytics.Events.Select(ev =>
            ev.Name + " " + string.Join(",", ev.Params.Where(p => p.Value is string or bool).Select(p => $"{p.Key}={p.Value}")));
        // The preferences are a JSON object of sections, each an object of its own. Entries under
        // "ints" are written with their value, entries of other sections by key alone:
        // {"ints":{"a":1},"floats":{"b":2.5}} gives "a=1" and "b". A changed value outside "ints"
        // therefore goes unnoticed, while a missing or extra key does not.
        var prefs = JsonNode.Parse(e.Prefs.ToJson())!.AsObject()
            .SelectMany(section => section.Value!.AsObject().Select(p => section.Key == "ints" ? $"{p.Key}={p.Value}" : p.Key));
        // The result is compared as one string, so order matters as well as content: the same
        // sounds or events in another sequence fail. The "--" lines keep the sections apart, so an
        // entry missing from one cannot be made up for by an equal line in the next.
        return string.Join("\n",
        [
            "scene " + scene.Name,
            .. shown, "-- sounds", .. e.Audio.History, "-- events", .. events, "-- prefs", .. prefs,
        ]);
    }

    /// <summary>
    /// Multiline lets ^ and $ match at each line instead of only at the ends of the script. \S+
    /// takes a whole chord, plus signs included, as group 1. The $ matches right before "\n", so a
    /// key line has to end there with nothing after the key, not even a space.
    /// </summary>
    [GeneratedRegex(@"^key (\S+)$", RegexOptions.Multiline)]
    private static partial Regex KeyLine();
}
