/*
 * Drives the game through scripted plays and stops at the screens whose layout is to be checked.
 * LayoutTests picks an entry of the table by name and runs it with a fresh session for each window
 * size. A journey starts its own game, has the session size the engine before the scene loads,
 * stores the game in the session, and then alternates input, waiting and checks. The session's
 * Game is the shared state: the checks read it, so it must be set before the first one. Findings
 * are collected instead of thrown, so a journey plays on after one; each step relies on the screen
 * the previous steps left.
 */
using Quillmere.Family;
using Quillmere.Platform.Storage;
using Quillmere.Tests.Memory;
using Quillmere.Tests.Puzzle;
using Quillmere.Tests.Shell;
using Quillmere.Tests.Trivia;

namespace Quillmere.Tests.Layout;

/// <summary>
/// The states a play reaches, scene by scene, as journeys a player makes: each drives the game and calls
/// <see cref="LayoutSession.Check"/> where a child looks at the screen. A new screen is a new step of the journey
/// that leads to it, or a journey of its own in <see cref="All"/>.
/// </summary>
public static class LayoutJourneys
{
    /// <summary>
    /// The names are lookup keys: LayoutTests finds a journey with Single, so a second entry of the
    /// same name would throw. Each entry becomes two test rows, 1024 x 768 and 1920 x 1080, so
    /// these nine give eighteen tests.
    /// </summary>
    public static readonly (string Name, Action<LayoutSession> Play)[] All =
    [
        ("menu", Menu),
        ("menu, the grown-ups' side", GrownUps),
        ("a family's side: profiles, the parents' corner, the break", Family),
        ("the break in a game", BreakInAGame),
        ("memory", Memory),
        ("puzzle", PuzzleGame),
        ("puzzle, a slow game", SlowPuzzle),
        ("quiz", Quiz),
        ("quiz score screens", QuizVerdicts),
    ];

    private static void Menu(LayoutSession s)
    {
        // The size goes in through the start callback because the session must set it before the
        // first scene is built. The journeys that use tables do the same through beforeLoad or
        // before.
        using var g = MainMenu.Start(t => s.Size(t.Engine));
        s.Game = g;
        g.Wait(2.5);
        s.Check("home");
        g.Tap("MainMenuUI/Img_Settings");
        g.Wait(0.8);
        s.Check("home, settings open");
        g.Tap("MainMenuUI/Img_Settings");
        g.Wait(0.8);

        g.TapTab("BtnCharacters");
        g.Wait(1);
        s.Check("characters");

        g.TapTab("BtnPlaytime");
        g.Wait(1);
        s.Check("playtime");
        // Intro leaves the Playtime tab as it found it by closing the card, which is why two calls
        // can follow each other and the puzzle tile can be tapped next.
        Intro(s, "Tile" + "Memory", "MemoryGameUI", "Help", "memory");
        Intro(s, "Tile" + "Trivia", "TriviaUI", "Help", "quiz");

        // The puzzle does not go through Intro: its help is the separate object HelpPuzzle, and
        // the journey goes on from the intro with BtnPlay to the selection instead of closing the
        // card.
        g.Tap("PlaytimeUI/Tiles/TilePuzzle");
        g.Wait(1.5);
        s.Check("puzzle intro");
        g.Tap("PuzzleGameUI/BtnHelp");
        g.Wait(0.8);
        s.Check("puzzle help");
        g.Tap("HelpPuzzle/Window/BtnOk");
        g.Tap("PuzzleGameUI/BtnPlay");
        g.Wait(1.5);
        s.Check("puzzle selection");
        g.Tap("PuzzleGameSelectionUI/Selection/btnHelp");
        g.Wait(0.8);
        s.Check("puzzle selection, help");
        g.Tap("HelpPuzzle/Window/BtnClose");
        g.Tap("PuzzleGameSelectionUI/Selection/arrowRight");
        g.Wait(1.5);
        s.Check("puzzle selection, the second page");
        // The locked puzzle is tapped while the second page is showing; arrowLeft then has to
        // bring back the first page before Puzzle_0 can be tapped.
        g.Tap("PuzzleGameSelectionUI/Selection/Container/Puzzle_1/LOCKED");
        g.Wait(0.8);
        s.Check("puzzle selection, a locked puzzle");
        g.Tap("UnlockLevel/Window/BtnOk");
        g.Tap("PuzzleGameSelectionUI/Selection/arrowLeft");
        g.Wait(1.5);
        g.Tap("PuzzleGameSelectionUI/Selection/Container/Puzzle_0/Image");
        g.Wait(0.8);
        s.Check("puzzle selection, first-play help");
        // The hint comes later than the help itself, so the same window is checked twice: 0.8
        // seconds after the tap, and again 3 seconds later with the hint showing.
        g.Wait(3);
        s.Check("puzzle selection, first-play help with its hint");
        g.Tap("HelpPuzzleFirstTime/Window/BtnClose");
        g.Tap("PuzzleGameSelectionUI/Card/BtnClose");
        g.Wait(1);

        // These windows are switched on directly, without playing up to the situations that raise
        // them. Each is switched off or answered before the next, so that a check does not see two
        // on top of each other; loading comes last and may stay open.
        g.Registry().ShowComingSoon(true);
        g.Wait(0.8);
        s.Check("coming soon");
        g.Registry().ShowComingSoon(false);
        g.Registry().ShowModalNoInternet(true);
        g.Wait(0.8);
        s.Check("no internet");
        g.Registry().ShowModalNoInternet(false);
        g.Obj("QuitModal").SetActive(true);
        g.Wait(0.8);
        s.Check("leave this game");
        g.Obj("QuitModal").SetActive(false);
        g.Key("Escape");
        g.Wait(0.8);
        s.Check("quit the game");
        g.Tap("Quit/Window/btnNo");
        g.Registry().ShowModalLoading(true);
        g.Wait(0.5);
        s.Check("loading");
    }

    /// <summary>A game's intro on the Playtime tab, and its help.</summary>
    private static void Intro(LayoutSession s, string tile, string intro, string help, string name)
    {
        // Works on the session's game, which must already be on the Playtime tab. For TileMemory
        // the path tapped is PlaytimeUI/Tiles/TileMemory, and the states are named "memory intro"
        // and "memory help".
        var g = s.Game;
        g.Tap("PlaytimeUI/Tiles/" + tile);
        g.Wait(1.5);
        s.Check(name + " intro");
        g.Tap(intro + "/BtnHelp");
        g.Wait(0.8);
        s.Check(name + " help");
        g.Tap(help + "/Window/BtnClose");
        g.Tap(intro + "/Card/BtnClose");
        g.Wait(1);
    }

    /// <summary>The gate, the Share tab, the invitation composer through the real content server, the store confirmation.</summary>
    private static void GrownUps(LayoutSession s)
    {
        // Declared before the game so that it is disposed after it: using variables are released
        // in reverse order, and the game still has its server while it shuts down.
        using var server = new InvitationServer();
        using var g = MainMenu.Start(t => s.Size(t.Engine), server: server.Base);
        s.Game = g;
        g.Wait(2.5);
        g.TapTab("BtnShare");
        g.Wait(0.8);
        s.Check("grown-ups' gate");
        g.Drag("ConfirmAdultModal/Window/SwipeArea", 0, 200, 0.2f, 2);
        g.Wait(1);
        s.Check("share");

        const string w = "EmailComposer/Window/";
        g.Tap("ShareUI/BtnInvite");
        g.Wait(1);
        s.Check("invitation");
        // The order of the three sends matters. The empty form brings up the required marks, then
        // filled names with a malformed address leave only the address to complain about, and last
        // the address alone is retyped, since the names are still in their fields.
        g.Tap(w + "BtnSend");
        g.Wait(0.5);
        s.Check("invitation, required marks");
        g.Script($"type {w}Email not-an-address\ntype {w}Name Ana\ntype {w}FriendsName Bo");
        g.Tap(w + "BtnSend");
        g.Wait(0.5);
        s.Check("invitation, invalid address");
        g.Script($"type {w}Email bo@example.org");
        g.Tap(w + "BtnSend");
        // The sent state is checked after three frames, not after a longer wait; the 2.5 seconds
        // that follow pass before the journey turns to the films.
        g.Frames(3);
        s.Check("invitation sent");
        g.Wait(2.5);

        g.Tap("ShareUI/Films/Film1");
        g.Wait(1);
        s.Check("store question");
        g.Tap("ConfirmModal/Panel/ScrollPanel/Confirm/BtnYes");
        g.Wait(1.5);
        s.Check("store page");
    }

    /// <summary>Two children and their parent: the picker, the avatar button, the parents' corner and dashboard, the break and its gate.</summary>
    private static void Family(LayoutSession s)
    {
        // The folder is filled before the game starts on it, so the game finds two profiles, the
        // first child and Mia, and opens with the question of who is playing.
        using var g = MainMenu.Start(t => s.Size(t.Engine), dir: FamilyFolder("Mia"));
        s.Game = g;
        g.Wait(1.5);
        s.Check("who is playing");
        g.Tap($"ProfilesUI/Avatars/Avatar_{ProfileRegistry.FirstId}");
        g.Wait(1.5);
        s.Check("home, with the children's button");

        g.OpenShare();
        g.Wait(1);
        g.Tap("ShareUI/BtnParents");
        g.Wait(1);
        s.Check("parents' corner");
        g.Tap("ParentsUI/Window/BtnDashboard");
        // Waits on a condition because the loading time is not fixed; the dashboard is checked
        // only once ModalLoading is no longer shown, and half a second after that.
        g.RunUntil(() => !g.Shown("ModalLoading"), limit: 600);
        g.Wait(0.5);
        s.Check("parents' dashboard");
        g.Tap("ParentsDashboard/BtnClose");
        g.Tap("ParentsUI/Window/BtnClose");

        // The limit is set only now so that the break cannot cover the earlier states. One minute
        // is 60 seconds, and waiting 61 steps just past it.
        g.Engine.Prefs.SetInt(FamilyPrefKeys.MinutesPerDay, 1);
        g.Wait(61);
        s.Check("break time");
        g.Tap("BreakTime/Screen/Window/BtnGrownUps");
        g.Wait(1);
        s.Check("break time, the gate");
        g.Drag("ConfirmAdultModal/Window/SwipeArea", 0, 200, 0.2f, 2);
        g.Wait(1);
        s.Check("break time, a grown-up's choices");
    }

    private static void BreakInAGame(LayoutSession s)
    {
        // Here the limit is in place before the scene loads, so the play time counts against one
        // minute from the start and the 61-second wait ends in the break.
        using var t = new MemoryTable(beforeLoad: e =>
        {
            s.Size(e);
            e.Prefs.SetInt(FamilyPrefKeys.MinutesPerDay, 1);
        });
        s.Game = t.Game;
        t.Game.Wait(61);
        s.Check("break time over the memory game");
        // In a game the break carries its own question and gate below BreakTime/Screen, whereas in
        // the menu the gate is the shared ConfirmAdultModal; the paths of the two journeys are
        // therefore not interchangeable.
        t.Game.Tap("BreakTime/Screen/Window/Ask/BtnGrownUps");
        t.Game.Wait(0.5);
        s.Check("break time over the memory game, its gate");
        t.Game.Drag("BreakTime/Screen/Gate/Window/SwipeArea", 0, 200, 0.2f, 2);
        t.Game.Wait(0.5);
        s.Check("break time over the memory game, a grown-up's choices");
    }

    /// <summary>A data folder whose profile registry holds the first child and the given others, as a parent left it.</summary>
    private static string FamilyFolder(params string[] names)
    {
        // The new Guid gives each call a folder of its own, so runs at different window sizes,
        // even side by side, do not see each other's profiles.
        var dir = Path.Combine(Path.GetTempPath(), "quillmere-test-" + Guid.NewGuid().ToString("N"));
        var registry = new ProfileRegistry(Path.Combine(dir, "config"), new Quillmere.Platform.Diagnostics.Logger(null, null));
        foreach (var name in names) registry.Add(name);
        return dir;
    }

    private static void Memory(LayoutSession s)
    {
        using var t = new MemoryTable(beforeLoad: s.Size);
        s.Game = t.Game;
        t.Game.Wait(2);
        s.Check("memory board");
        var (a, b) = t.Mismatch();
        t.Click(a);
        t.Click(b);
        t.Game.Wait(0.6);
        s.Check("memory, two cards up");
        // firstCardBtn becomes null when the controller has let go of the missed pair. Waiting for
        // that keeps the next check from catching the cards half turned.
        t.RunUntil(() => t.Controller.firstCardBtn == null);
        s.Check("memory, a miss turned back");
        t.Game.Tap("GamePlayUI/ExitButton");
        t.Game.Wait(0.8);
        s.Check("memory, leave question");
        t.Game.Tap("ModalUI/Board/StayButton");
        // The labels are copied into a list before the first pair is played, so changes to the
        // cards during play cannot disturb the loop. Distinct is needed because one call finds a
        // whole pair: cards tagged a, a, b, b need two calls.
        foreach (var label in t.Cards.Select(c => c.Tag).Distinct().ToList()) t.FindPair(label);
        t.RunUntil(() => t.Game.Shown("GameOverUI"));
        t.Game.Wait(0.3);
        // Plays eight seconds and adds up the frames in which an effect covers any of these
        // objects; over one second in total is a finding. The check below then sees the screen
        // after those seconds.
        s.WatchEffectsOver("memory game over, the confetti", 8, "GameOverUI/Board", "GameOverUI/HomeButton", "GameOverUI/PlayAgainButton");
        s.Check("memory game over");
    }

    private static void PuzzleGame(LayoutSession s)
    {
        // With toPlay false the table stops short of the board, which leaves the question on
        // screen to be checked; SlowPuzzle omits it and starts at the board.
        using var t = new PuzzleTable(before: g => s.Size(g.Engine), toPlay: false);
        s.Game = t.Game;
        t.Game.Wait(1.5);
        s.Check("puzzle question");
        t.RunUntil(() => t.Game.Shown("MainGameUI/Game"));
        t.Game.Wait(6.5);
        s.Check("puzzle board");

        t.Tap(0);
        t.Game.Wait(0.3);
        s.Check("puzzle, a piece picked");
        var away = WrongPartner(t, 0);
        t.Tap(away);
        t.Game.Wait(1.2);
        s.Check("puzzle, a wrong move");
        // Both clicks must be cleared before the next tap, or that tap would not start a new pair.
        t.RunUntil(() => t.Controller.firstClick == null && t.Controller.secondClick == null);

        // Looked up only after the wrong move, because that swap changed where pieces stand.
        // Swapping n with the piece standing on its place brings n home.
        var n = Enumerable.Range(0, t.Pieces.Count).First(k => !t.IsAtHome(k));
        t.Tap(n);
        t.Tap(t.StandingOn(n));
        t.Game.Wait(1.1);
        s.Check("puzzle, a piece locked home");
        t.RunUntil(() => t.Controller.firstClick == null && t.Controller.secondClick == null);

        t.Game.Tap(PuzzleTable.Board + "Elements/Hint");
        t.Game.Wait(0.5);
        s.Check("puzzle, a hint");
        t.Game.Wait(5);
        t.Game.Tap("MainGameUI/Monitor/Board");
        t.Game.Wait(1.2);
        s.Check("puzzle, the monitor enlarged");
        t.Game.Wait(4);
        t.Game.Tap("Panel/btnClose");
        t.Game.Wait(0.8);
        s.Check("puzzle, leave question");
        t.Game.Tap("ModalUI/Window/btnNo");

        t.Solve();
        t.Game.Wait(3);
        s.Check("puzzle solved, the answer");
        t.RunUntil(() => t.Game.Shown("GameOverUI"));
        t.Game.Wait(0.7);
        s.Check("puzzle game over, the board comes");
        t.Game.Wait(2.5);
        s.Check("puzzle game over, the markers light");
        // The replay button alone is not enough: the screen counts as finished only when its
        // loading sign has gone too.
        t.RunUntil(() => t.Game.Shown("GameOverUI/btnReplay") && !t.Game.Shown("GameOverUI/Loading"));
        t.Game.Wait(0.5);
        s.Check("puzzle game over");
    }

    /// <summary>A piece that neither the first piece nor itself would bring home by a swap.</summary>
    private static int WrongPartner(PuzzleTable t, int first) =>
        Enumerable.Range(0, t.Pieces.Count).First(k => k != first && t.StandingOn(first) != k && t.StandingOn(k) != first
                                                      && !t.IsAtHome(k));

    /// <summary>The lowest badge: Next stays hidden, so Menu and Again stand alone.</summary>
    private static void SlowPuzzle(LayoutSession s)
    {
        using var t = new PuzzleTable(before: g => s.Size(g.Engine));
        s.Game = t.Game;
        t.Game.Wait(6);
        t.SolveWithClockAt(500);
        t.RunUntil(() => t.Game.Shown("GameOverUI/btnReplay") && !t.Game.Shown("GameOverUI/Loading"));
        t.Game.Wait(0.5);
        s.Check("puzzle game over, lowest badge");
    }

    private static void Quiz(LayoutSession s)
    {
        using var t = new TriviaTable(beforeLoad: s.Size);
        s.Game = t.Game;
        t.Game.Wait(1);
        s.Check("quiz, getting ready");
        t.RunUntil(() => t.Shown("MainGameUI/Countdown"));
        t.Game.Wait(0.5);
        s.Check("quiz countdown");
        // The card can be visible while its text is still empty, so both are awaited; otherwise
        // the check could pass on a card without words.
        t.RunUntil(() => t.Shown("MainGameUI/Elements/QuestionCard") && t.Text("MainGameUI/Elements/QuestionCard/Question") != "");
        t.Game.Wait(0.5);
        s.Check("quiz, the question");
        t.UntilAnswers();
        t.Game.Wait(0.6);
        s.Check("quiz answers");
        // Fixed as a list so that both presses go to different wrong slots of the same question.
        // The right slot, in contrast, is asked for again later, as it belongs to the question
        // then showing.
        var wrong = TriviaTable.Slots.Where(x => x != t.Slot(right: true)).ToList();
        t.Press(wrong[0]);
        t.Game.Wait(0.6);
        // The extra path names the answer just pressed: its pictures must stay visible, and more
        // than a twentieth of their sampled points under something else is a finding.
        s.Check("quiz, one wrong answer", TriviaTable.Answers + wrong[0]);
        t.Press(wrong[1]);
        t.Game.Wait(0.6);
        s.Check("quiz, two wrong answers", TriviaTable.Answers + wrong[0], TriviaTable.Answers + wrong[1]);
        // Two wrong answers end the question, so the journey waits for hasExited to clear and then
        // for new answers before it presses the right one.
        t.RunUntil(() => !t.Controller.hasExited);
        t.UntilAnswers();
        t.Press(t.Slot(right: true));
        t.Game.Wait(1);
        s.Check("quiz, a right answer", TriviaTable.Answers + t.Slot(right: true));
        t.UntilAnswers();
        t.Game.Tap("MainGameUI/btnClose");
        t.Game.Wait(0.8);
        s.Check("quiz, leave question");
        t.Game.Tap("ModalUI/Window/btnNo");
        // Moves the clock close to its end, so that time runs out without the whole round being
        // played.
        t.Controller.slider!.Value = 0.5f;
        t.RunUntil(() => t.Shown("TimeUpUI"));
        t.Game.Wait(0.5);
        s.Check("quiz, time's up");
    }

    /// <summary>The three verdicts of the score screen; the confetti of the two good ones never hides them for long.</summary>
    private static void QuizVerdicts(LayoutSession s)
    {
        // Each row pairs a stored best with a number of right answers: 2 against 0 beats it, 2
        // against 3 falls just short, and 0 against 8 is far below. Every row gets a new table, so
        // no score carries over.
        foreach (var (verdict, best, right) in new[] { ("new best", 0, 2), ("good", 3, 2), ("low", 8, 0) })
        {
            using var t = new TriviaTable(beforeLoad: e =>
            {
                s.Size(e);
                e.Prefs.SetInt("earned_score", best);
            });
            s.Game = t.Game;
            t.UntilAnswers();
            for (var i = 0; i < right; i++) t.AnswerRight();
            t.Controller.slider!.Value = 0.5f;
            t.RunUntil(() => t.Shown("GameOverUI"));
            s.WatchEffectsOver($"quiz score, {verdict}, the confetti", 8,
                "GameOverUI/Title", "GameOverUI/Message", "GameOverUI/Crown", "GameOverUI/btnHome", "GameOverUI/btnReplay");
            s.Check($"quiz score, {verdict}");
            // Replay stays in the same table, so the session's Game remains valid and the check
            // covers what the score screen may have left behind.
            t.Game.Tap("GameOverUI/btnReplay");
            t.Game.Wait(0.8);
            s.Check($"quiz score, {verdict}, replayed: getting ready");
        }
    }
}
