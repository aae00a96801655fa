/*
 * Builds the memory game's object tree and joins it to one MemoryGameController. The controller is
 * made first, because the later steps pass it to the buttons as their tap handler and store the
 * confetti and the game-over texts in its fields. Screens are then created from back to front:
 * backdrop, play, confetti, game over, leave question, loading. The object names come from Paths,
 * which is also how the controller finds the score and counters, so a name and its lookup must
 * change together. Positions and sizes come from MemoryLayout, and from GameLayout for what game
 * scenes share.
 */
using System.Globalization;
using Quillmere.Memory;
using L = Quillmere.Scenes.MemoryLayout;

namespace Quillmere.Scenes;

/// <summary>The memory card game: the board, the game-over screen, the exit confirmation, loading and confetti.</summary>
public static class MemoryScene
{
    /// <summary>
    /// Where the controller finds what is built here, by name or by path from a root, and where the buttons and the
    /// game-over texts lie, which play scripts tap and read. The builder names each object by its path's last segment.
    /// </summary>
    public static class Paths
    {
        public const string GameController = "GameController";

        public const string GamePlay = "GamePlayUI";
        /// <summary>The board: the card buttons lie below it, named by <see cref="CardName"/>, row by row.</summary>
        public const string Cards = "Cards";
        /// <summary>
        /// This and the two counters are bare names, not paths from a root: each object lies inside
        /// a panel of its own below GamePlay.
        /// </summary>
        public const string Points = "pointsVal";
        public const string Correct = "Correct";
        public const string Wrong = "Wrong";
        public const string MinusScore = GamePlay + "/MinusScore";
        public const string MinusScore2 = GamePlay + "/MinusScore2";
        public const string Exit = GamePlay + "/ExitButton";

        public const string GameOver = "GameOverUI";
        /// <summary>
        /// The last segment "Board" is also used by the play screen's panel, the leave window and
        /// the loading sign, so only the full path tells them apart.
        /// </summary>
        public const string GameOverBoard = GameOver + "/Board";
        public const string Title = GameOverBoard + "/Title";
        public const string Score = GameOverBoard + "/Score";
        public const string Message = GameOverBoard + "/Message";
        public const string HighScore = GameOverBoard + "/HighScore";
        public const string Home = GameOver + "/HomeButton";
        public const string PlayAgain = GameOver + "/PlayAgainButton";

        public const string ExitConfirmation = "ModalUI";
        public const string ExitWindow = ExitConfirmation + "/Board";
        public const string Leave = ExitWindow + "/LeaveButton";
        public const string Stay = ExitWindow + "/StayButton";

        public const string Loading = "ModalLoading";

        /// <summary>Card <paramref name="n"/>, 1 to 12, counted row by row from the top left.</summary>
        public static string CardName(int n) => "Card" + n.ToString(CultureInfo.InvariantCulture);
        /// <summary>
        /// Card(5) gives "GamePlayUI/Cards/Card5", the first card of the second row.
        /// </summary>
        public static string Card(int n) => GamePlay + "/" + Cards + "/" + CardName(n);
    }

    public static void Build(Scene scene)
    {
        scene.LayoutUnitsPerWorldUnit = L.LayoutUnitsPerWorldUnit;
        scene.Background = Palette.Lagoon;
        var game = BuildController(scene);
        // The picture takes no raycasts, as it is only decoration.
        Ui.Backdrop(Ui.Screen(scene, "Backdrop"), "Picture", Color.White, MemoryResources.Background).RaycastTarget = false;
        BuildGamePlay(scene, game);
        // Behind the game-over board and its words: it celebrates around the score, never over it.
        game.confettiAsset = GameScreens.ConfettiShower(scene);
        BuildGameOver(scene, game);
        BuildExitConfirmation(scene, game);
        GameScreens.Loading(scene, Paths.Loading);
    }

    /// <summary>
    /// Returns the controller with just its sounds set; confettiAsset and the four game-over texts
    /// stay unset until the later build steps fill them.
    /// </summary>
    private static MemoryGameController BuildController(Scene scene)
    {
        var root = scene.Create(Paths.GameController);
        root.Add<SoundPlayer>();
        return root.Add(new MemoryGameController
        {
            cardOpenSound = Assets.Clip(MemoryResources.CardOpenSound),
            cardMatchSound = Assets.Clip(MemoryResources.CardMatchSound),
            gameOverSound = Assets.Clip(MemoryResources.GameOverSound),
            gameOverFailSound = Assets.Clip(MemoryResources.GameOverFailSound),
            correctSounds = Assets.Clips(MemoryResources.PraiseVoices),
            wrongSounds = Assets.Clips(MemoryResources.EncourageVoices),
            tap_button = Assets.Clip(MemoryResources.TapButton),
        });
    }

    private static void BuildGamePlay(Scene scene, MemoryGameController game)
    {
        var play = Ui.Screen(scene, Paths.GamePlay);
        var board = Ui.Picture(play, "Board", null, L.BoardCentre, L.BoardPanelSize, Palette.Paper.WithAlpha(L.BoardPanelAlpha), preserveAspect: false);
        board.CornerRadius = L.BoardPanelCorner;
        board.RaycastTarget = false;

        // A sibling of the panel with the same centre and size, because CardPosition counts from
        // the board's centre. Card 1 lies at (-502.5, 392), so its outer edges, 647.5 and 573
        // units out, stay within the panel's half size of 700 by 615.
        var cards = Ui.Node(play, Paths.Cards, L.BoardCentre, L.BoardPanelSize);
        // Loaded once and shared by all twelve cards; it is null if the sheet has too few
        // pictures.
        var glowPicture = Assets.Sheet(MemoryResources.CardSheet).ElementAtOrDefault(MemoryResources.GlowIndex);
        for (var row = 0; row < L.Rows; row++)
            for (var column = 0; column < L.Columns; column++)
            {
                // Declared before the button is made because the handler captures the variable and
                // reads it only on a tap, when it is set. It is a new variable in each pass, so
                // every handler keeps its own card.
                Button card = null!;
                // Numbers run from 1: row 0, column 0 gives 0 * 4 + 0 + 1 = 1, and row 2, column 3
                // gives 2 * 4 + 3 + 1 = 12.
                card = Ui.Button(cards, Paths.CardName(row * L.Columns + column + 1), L.CardPosition(column, row), L.CardSize,
                    () => game.OnButtonClick(card), picture: MemoryResources.CardSheet);
                // Found cards fly, glow and spin in the win as they are, not greyed like a disabled control.
                card.DimWhenNotInteractable = false;
                // The scale works on each axis: 290 × 362 becomes about 358 × 430, some 34 units
                // beyond the card on every side. The halo starts fully transparent, and without
                // raycasts it can't take the card's taps.
                var glow = Ui.Picture(card.Owner, "Glow", null, Vector2.Zero, L.CardSize * L.GlowScale, Color.Clear, preserveAspect: false);
                glow.Picture = glowPicture;
                glow.RaycastTarget = false;
                glow.Owner.Add<FoundGlow>();
            }

        // Under the top bar, so a rising minus score slips behind it.
        MinusScore(play, Ui.Leaf(Paths.MinusScore));
        MinusScore(play, Ui.Leaf(Paths.MinusScore2));

        TappingButton(play, Ui.Leaf(Paths.Exit), MemoryResources.HomeButton, L.ExitButtonPosition, L.ExitButtonSize, game, game.ExitGame);

        var score = Ui.Picture(play, "ScorePanel", MemoryResources.ScorePanel, L.ScorePanelPosition, L.ScorePanelSize).Owner;
        // The starting score goes through ScoreClock.Text, so no second copy of the start value or
        // its format is kept here.
        Ui.Label(score, Paths.Points, ScoreClock.Text(ScoreClock.Start), L.ScoreTextPosition, L.ScoreTextSize, L.ScoreFontSize, Palette.Ink, FontFace.Title);
        // The counters mirror each other about the score panel: with centres at 530 and half a
        // width of 180, each leaves 70 units to the panel's edge at 280.
        Counter(play, Paths.Correct, "Found", MemoryResources.YesButton, -L.CounterPanelX);
        Counter(play, Paths.Wrong, "Missed", MemoryResources.NoButton, L.CounterPanelX);
    }

    /// <summary>A counter panel: an icon, the count (the object named <paramref name="name"/>) and its label.</summary>
    private static void Counter(ScreenObject parent, string name, string label, string icon, float x)
    {
        // Panel, icon and label take suffixed names, so that the plain name belongs to the count
        // alone and a lookup of "Correct" gets the text to update.
        var panel = Ui.Picture(parent, name + "Panel", null, new Vector2(x, L.TopBarY), L.CounterPanelSize, Palette.Paper, preserveAspect: false);
        panel.CornerRadius = L.CounterPanelCorner;
        panel.Owner.Add<Shadow>();
        var o = panel.Owner;
        Ui.Picture(o, name + "Icon", icon, L.CounterIconPosition, L.CounterIconSize).RaycastTarget = false;
        Ui.Label(o, name, "0", L.CounterValuePosition, L.CounterValueSize, L.CounterFontSize, Palette.Ink, FontFace.Title);
        Ui.Label(o, name + "Label", label, L.CounterLabelPosition, L.CounterLabelSize, L.CounterLabelFontSize, Palette.Ink, FontFace.BodyBold);
    }

    private static void MinusScore(ScreenObject parent, string name)
    {
        // The minus sign is added here to the formatted penalty, so the label follows MissPenalty
        // when that changes.
        var t = Ui.Label(parent, name, "-" + ScoreClock.Text(MemoryScore.MissPenalty), Vector2.Zero, L.MinusScoreSize, L.MinusScoreFontSize, Palette.Berry, FontFace.Title);
        t.OutlineWidth = GameLayout.TextOutline;
        t.OutlineColor = Color.White;
    }

    private static void BuildGameOver(Scene scene, MemoryGameController game)
    {
        var over = Ui.Screen(scene, Paths.GameOver);
        var heroes = Assets.Sheet(MemoryResources.Heroes);
        // Tilted by 12 degrees, a card reaches about 186 units sideways from its centre: to 1016,
        // just inside the canvas edge at 1024, and in to 644, slightly past the board's edge at
        // 660. Built before the board, the heroes lie behind it there.
        HeroCard(over, "HeroLeft", heroes.ElementAtOrDefault(0), L.HeroCardLeft, L.HeroCardTilt);
        HeroCard(over, "HeroRight", heroes.ElementAtOrDefault(2), L.HeroCardRight, -L.HeroCardTilt);

        var panel = Ui.Picture(over, Ui.Leaf(Paths.GameOverBoard), MemoryResources.GameOverPanel, GameLayout.GameOverPanelPosition, GameLayout.GameOverPanelSize).Owner;
        panel.Add<PopInWhenShown>();
        game.titleText = Ui.Label(panel, Ui.Leaf(Paths.Title), "", L.TitlePosition, L.TitleSize, L.TitleFontSize, Palette.Ink, FontFace.Title);
        game.yourScoreVal = Ui.Label(panel, Ui.Leaf(Paths.Score), "0", L.YourScorePosition, L.YourScoreSize, L.YourScoreFontSize, Palette.Berry, FontFace.Title);
        game.messageText = Ui.Label(panel, Ui.Leaf(Paths.Message), "Well played!", L.MessagePosition, L.MessageSize, L.MessageFontSize, Palette.Ink, FontFace.BodyBold);
        game.highScoreVal = Ui.Label(panel, Ui.Leaf(Paths.HighScore), "", L.HighScorePosition, L.HighScoreSize, L.HighScoreFontSize, Palette.Ink, FontFace.Title);

        // The buttons hang on the screen, not on the board, so they take no part in its pop-in.
        CaptionedButton(over, Ui.Leaf(Paths.Home), MemoryResources.HomeButton, GameLayout.HomePosition, GameLayout.HomeButtonSize, "Menu", game, game.LeaveGame);
        CaptionedButton(over, Ui.Leaf(Paths.PlayAgain), MemoryResources.ReplayButton, GameLayout.PlayAgainPosition, GameLayout.PlayAgainSize, "Play again",
            game, game.OnPlayAgainClick);
    }

    private static void HeroCard(ScreenObject parent, string name, Picture? picture, Vector2 position, float tilt)
    {
        var img = Ui.Picture(parent, name, null, position, L.HeroCardSize);
        img.Picture = picture;
        img.RaycastTarget = false;
        img.Owner.LocalEulerAngles = new Vector3(0, 0, tilt);
        img.Owner.Add<Shadow>();
        // With no picture in the sheet the card is hidden, as an empty picture would still draw a
        // plain shape with a shadow.
        img.Owner.SetActive(picture != null);
    }

    /// <summary>A button that sounds the game's tap and then hands itself to <paramref name="onTap"/>.</summary>
    private static Button TappingButton(ScreenObject parent, string name, string picture, Vector2 position, Vector2 size,
        MemoryGameController game, Action<Button> onTap)
    {
        // The handler needs the button it belongs to, which exists only after the call, so it
        // captures the variable and reads it on the tap.
        Button b = null!;
        b = Ui.Button(parent, name, position, size, () =>
        {
            // The sound comes before the action, which may leave the scene.
            game.TapButton();
            onTap(b);
        }, picture: picture);
        return b;
    }

    /// <summary>
    /// The caption is a child of the button, so it moves and hides with it.
    /// </summary>
    private static void CaptionedButton(ScreenObject parent, string name, string picture, Vector2 position, Vector2 size,
        string caption, MemoryGameController game, Action<Button> onTap) =>
        GameScreens.Caption(TappingButton(parent, name, picture, position, size, game, onTap).Owner, caption);

    private static void BuildExitConfirmation(Scene scene, MemoryGameController game)
    {
        // Only the window is kept, since both buttons are its children and pop in with it.
        GameScreens.LeaveQuestion(scene, Paths.ExitConfirmation, Ui.Leaf(Paths.ExitWindow), out var panel);
        // Runs the same LeaveGame as the game-over screen's "Menu" button, so a change there
        // affects both ways out.
        CaptionedButton(panel, Ui.Leaf(Paths.Leave), MemoryResources.YesButton, GameLayout.LeavePosition, GameLayout.ExitButtonsSize, "Leave", game, game.LeaveGame);
        CaptionedButton(panel, Ui.Leaf(Paths.Stay), MemoryResources.NoButton, GameLayout.StayPosition, GameLayout.ExitButtonsSize, "Stay", game, game.cancelExit);
    }
}
