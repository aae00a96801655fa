using Quillmere.Decorations;
using Quillmere.Memory;
using Quillmere.Puzzle;
using L = Quillmere.Scenes.PuzzleLayout;

namespace Quillmere.Scenes;

/// <summary>
/// The picture puzzle: the board with its clock, hint and monitor, the intro with Skerrow's question, the
/// answer, the game-over screen with its badge board, the sparkle, and the shell's exit confirmation and
/// loading overlay. Roots are listed in drawing order.
/// </summary>
public static class PuzzleScene
{
    /// <summary>
    /// Where the controllers find what is built here: paths from the scene's roots, where a first segment that is no
    /// root is looked for by name ("Game/…" finds the play area under "MainGameUI"). A path marked as a child's is
    /// looked up below the object named with it. The builder names each object by its path's last segment.
    /// </summary>
    public static class Paths
    {
        public const string GameController = "GameController";
        public const string Shell = "PuzzleController";

        public const string MainGame = "MainGameUI";
        /// <summary>The play area, parent of the pieces; its elements are found by name from "Game".</summary>
        public const string Play = "Game";
        public const string Elements = Play + "/Elements";
        /// <summary>The clock's panel, a child of <see cref="MainGame"/>.</summary>
        public const string BoardTimer = Elements + "/Timer";
        public const string Clock = BoardTimer + "/Text";
        public const string Hint = Elements + "/Hint";
        public const string HintBadge = Hint + "/BadgeNum";
        public const string HintNumber = HintBadge + "/HintNumber";
        /// <summary>The monitor's layer, a child of <see cref="MainGame"/>, which its enlarged view is put in.</summary>
        public const string Monitor = "Monitor";
        /// <summary>The board monitor, a child of <see cref="MainGame"/>.</summary>
        public const string MonitorBoard = Monitor + "/Board";
        /// <summary>The monitor's picture, a child of <see cref="MonitorBoard"/>.</summary>
        public const string MonitorPicture = "Image";
        public const string ImagePreview = MainGame + "/ImagePreview";
        /// <summary>The answer after the win, a child of <see cref="MainGame"/>; its words are its child <see cref="AnswerText"/>.</summary>
        public const string Answer = "Answer";
        public const string AnswerText = "Text";

        public const string Panel = "Panel";
        public const string Close = Panel + "/btnClose";

        public const string Welcome = "Welcome Screen";
        public const string WelcomeContent = Welcome + "/Obj";
        /// <summary>Skerrow's speech bubble; the question is its child <see cref="QuestionText"/>.</summary>
        public const string QuestionBubble = WelcomeContent + "/Container";
        public const string QuestionText = "Question";

        public const string Sparkle = "Star_Particle";

        public const string GameOver = "GameOverUI";
        public const string Title = GameOver + "/Title";
        public const string Message = GameOver + "/Message";
        public const string BadgePictures = GameOver + "/BG";
        public const string BadgeGlow = BadgePictures + "/badge";
        public const string BadgeBoard = GameOver + "/Board";
        public const string ProgressBar = BadgeBoard + "/Progress bar";
        public const string GameOverTimer = BadgeBoard + "/Timer";
        public const string GameOverTimerLabel = GameOverTimer + "/Text";
        public const string GameOverTimerText = GameOverTimer + "/Time";
        public const string Home = GameOver + "/btnHome";
        public const string Replay = GameOver + "/btnReplay";
        public const string Next = GameOver + "/btnNext";
        public const string NextLoading = GameOver + "/Loading";

        /// <summary>Badge <paramref name="k"/>'s picture holder (1 best … 4 lowest).</summary>
        public static string BadgePicture(int k) => BadgePictures + "/" + Digit(k);
        /// <summary>Badge <paramref name="k"/>'s slot on the badge board, with its unlit and lit marker.</summary>
        public static string Marker(int k) => BadgeBoard + "/" + Digit(k);
        public static string InactiveMarker(int k) => Marker(k) + "/Inactive";
        public static string ActiveMarker(int k) => Marker(k) + "/Active";
        public static string ProgressSegment(int k) => ProgressBar + "/" + Digit(k);

        public const string ExitConfirmation = "ModalUI";
        public const string ExitWindow = ExitConfirmation + "/Window";
        public const string Yes = ExitWindow + "/btnYes";
        public const string No = ExitWindow + "/btnNo";
        public const string Loading = "ModalLoading";
        public const string Confetti = "Confetti - Star PS";
    }

    public static void Build(Scene scene)
    {
        scene.LayoutUnitsPerWorldUnit = L.LayoutUnitsPerWorldUnit;
        scene.Background = Palette.Coral;
        var game = scene.Create(Paths.GameController).Add(new PuzzleMatchingController { boardArea = L.BoardArea });
        var shell = scene.Create(Paths.Shell).Add<PuzzleController>();
        Ui.Scenery(Ui.Screen(scene, "Background"), "Picture", "puzzle/background", Palette.Coral).RaycastTarget = false;
        BuildGame(scene, shell);
        BuildPanel(scene);
        BuildWelcome(scene);
        BuildSparkle(scene);
        BuildGameOver(scene, shell);
        var confetti = Ui.Screen(scene, Paths.Confetti);
        confetti.Add(new ConfettiRain { pieces = [.. Assets.Sheet("puzzle/star_particle")], count = L.ConfettiCount, scale = L.ConfettiScale });
        BuildExitConfirmation(scene);
        GameScreens.Loading(scene, Paths.Loading);
        game._puzzlePiecePrefab = BuildPieceTemplate(scene);
    }

    /// <summary>"MainGameUI": the play area "Game" (board, clock, hint), the monitor, the hint's preview and the answer.</summary>
    private static void BuildGame(Scene scene, PuzzleController shell)
    {
        var main = Ui.Screen(scene, Paths.MainGame);
        var play = Ui.Node(main, Paths.Play, L.BoardCentre, L.BoardArea);
        var panel = Ui.Picture(play, "BoardPanel", null, Vector2.Zero, L.BoardArea + L.BoardPanelPadding, Palette.Paper.WithAlpha(L.BoardPanelAlpha), preserveAspect: false);
        panel.CornerRadius = L.BoardPanelCorner;
        panel.RaycastTarget = false;

        var elements = Ui.Node(play, Ui.Leaf(Paths.Elements), Vector2.Zero, Vector2.Zero);
        var clock = Ui.Picture(elements, Ui.Leaf(Paths.BoardTimer), "puzzle/clock_panel", L.ClockPosition, L.ClockSize);
        clock.RaycastTarget = false;
        Ui.Label(clock.Owner, Ui.Leaf(Paths.Clock), "00", L.ClockTextPosition, L.ClockTextSize, L.ClockFontSize, Palette.Ink, FontFace.Title);
        var hint = Ui.Button(elements, Ui.Leaf(Paths.Hint), L.HintPosition, L.HintSize, null, picture: "puzzle/hint_button");
        hint.Owner.Add(new TapSound { sound = shell.PlayTap });
        var count = Ui.Picture(hint.Owner, Ui.Leaf(Paths.HintBadge), "puzzle/hint_badge", L.HintBadgePosition, L.HintBadgeSize);
        count.RaycastTarget = false;
        var number = Ui.Label(count.Owner, Ui.Leaf(Paths.HintNumber), "3", Vector2.Zero, L.HintBadgeSize, L.HintFontSize, Color.White, FontFace.Title);
        number.RaycastTarget = false;

        var monitorLayer = Ui.Fill(main, Paths.Monitor);
        var monitor = Ui.Button(monitorLayer, Ui.Leaf(Paths.MonitorBoard), L.MonitorPosition, L.MonitorSize, null, picture: "puzzle/monitor_frame");
        monitor.Owner.LocalScale = new Vector3(L.MonitorRestScale, L.MonitorRestScale, 1);
        monitor.Owner.Get<Shadow>()?.Destroy();
        Ui.Picture(monitor.Owner, Paths.MonitorPicture, null, L.MonitorScreenPosition, L.MonitorScreenSize).RaycastTarget = false;

        var preview = Ui.Picture(main, Ui.Leaf(Paths.ImagePreview), null, L.BoardCentre, L.BoardArea, preserveAspect: false);
        preview.RaycastTarget = false;

        var answer = Ui.Picture(main, Paths.Answer, null, L.AnswerPosition, L.AnswerSize, Palette.Paper, preserveAspect: false);
        answer.CornerRadius = L.AnswerSize.Y / 2;
        answer.RaycastTarget = false;
        answer.Owner.Add<Shadow>();
        answer.Owner.Add<PopInWhenShown>();
        Ui.Label(answer.Owner, Paths.AnswerText, "", Vector2.Zero, L.AnswerSize, L.AnswerFontSize, Palette.Berry, FontFace.Title);
    }

    /// <summary>
    /// The piece template: a backing that glows through while the piece is selected, the cell (a clear image over
    /// the piece), the picture (its third image, which shows the piece's own part of the puzzle picture), light
    /// edges that mark a loose piece, the frame that marks the selected piece, and the shine of a piece landing home.
    /// </summary>
    private static ScreenObject BuildPieceTemplate(Scene scene)
    {
        var piece = scene.Create("PuzzlePiece");
        piece.Pivot = Vector2.Zero;
        var backing = piece.Add<Image>();
        backing.Color = Palette.Sunshine;
        piece.Add<Shadow>();
        var button = piece.Add<Button>();
        button.DimWhenNotInteractable = false;
        var cell = Ui.Fill(piece, "Cell");
        cell.Add<Image>().Color = Palette.Invisible;
        var picture = Ui.Fill(cell, "Picture").Add<Image>();
        picture.RaycastTarget = false;
        var edges = EdgeStrips(piece, "Edges", L.PieceEdge, Color.White.WithAlpha(L.PieceEdgeAlpha));
        var frame = EdgeStrips(piece, "Selected", L.PieceFrame, Palette.Sunshine);
        frame.SetActive(false);
        var shine = Ui.Fill(piece, "Shine").Add<Image>();
        shine.Color = Palette.Invisible;
        shine.RaycastTarget = false;
        shine.Owner.SetActive(false);
        piece.Add(new PuzzlePiece { _button = button, _image = picture });
        piece.Add(new PieceHighlight { picture = picture, frame = frame, cell = cell, edges = edges, backing = backing, shine = shine });
        piece.SetActive(false);
        return piece;
    }

    /// <summary>Four plain strips of a thickness along the inside of the parent's edges.</summary>
    private static ScreenObject EdgeStrips(ScreenObject parent, string name, float thickness, Color color)
    {
        // Each row gives the two anchors and the extra size. The left strip is anchored from (0,
        // 0) to (0, 1), so it stretches over the parent's full height with no extra, and is as
        // wide as the thickness. On a piece 100 × 80 with thickness 14 that makes 14 × 80. The
        // anchors follow the parent, so pieces of any size fit.
        var node = Ui.Fill(parent, name);
        foreach (var (min, max, size) in new[]
        {
            (Vector2.Zero, Vector2.UnitY, new Vector2(thickness, 0)),
            (Vector2.UnitX, Vector2.One, new Vector2(thickness, 0)),
            (Vector2.Zero, Vector2.UnitX, new Vector2(0, thickness)),
            (Vector2.UnitY, Vector2.One, new Vector2(0, thickness)),
        })
        {
            // The pivot is the midpoint of the anchors, (0, 0.5) for the left strip and (1, 0.5)
            // for the right. It therefore lies on the edge itself, and the thickness grows inwards
            // from there.
            var strip = new ScreenObject("Strip", node) { Pivot = (min + max) / 2, SizeDelta = size };
            strip.SetAnchors(min, max);
            strip.AnchoredPosition = Vector2.Zero;
            var img = strip.Add<Image>();
            img.Color = color;
            img.RaycastTarget = false;
        }
        return node;
    }

    /// <summary>"Panel": the close button, whose taps the shell binds.</summary>
    private static void BuildPanel(Scene scene) =>
        Ui.Button(Ui.Screen(scene, Paths.Panel), Ui.Leaf(Paths.Close), L.CloseButtonPosition, L.CloseButtonSize, null, picture: "UI/btn_home");

    /// <summary>"Welcome Screen": Skerrow asks the puzzle's question from a speech bubble.</summary>
    private static void BuildWelcome(Scene scene)
    {
        var welcome = Ui.Screen(scene, Paths.Welcome);
        var obj = Ui.Fill(welcome, Ui.Leaf(Paths.WelcomeContent));
        var skerrow = Ui.Picture(obj, "Skerrow", "Characters/Skerrow", L.SkerrowPosition, L.SkerrowSize);
        skerrow.RaycastTarget = false;
        skerrow.Owner.Add<Pulse>();
        var bubble = Ui.Picture(obj, Ui.Leaf(Paths.QuestionBubble), "puzzle/speech_bubble", L.BubblePosition, L.BubbleSize);
        bubble.RaycastTarget = false;
        bubble.Owner.Add<PopInWhenShown>();
        Ui.Label(bubble.Owner, Paths.QuestionText, "", L.QuestionPosition, L.QuestionSize, L.QuestionFontSize, Palette.Ink, FontFace.Title);
    }

    /// <summary>"Star_Particle": the sparkle's template over the board; the game shows copies of it.</summary>
    private static void BuildSparkle(Scene scene)
    {
        var sparkle = scene.Create(Paths.Sparkle);
        sparkle.SizeDelta = L.BoardArea;
        sparkle.AnchoredPosition = L.BoardCentre;
        sparkle.Add(new SparkleBurst { star = Assets.Picture("puzzle/star_particle"), count = L.SparkleStars, starSize = L.SparkleStarSize });
    }

    /// <summary>"GameOverUI": the title and message, the badge with its glow, the badge board with markers and time, and the buttons.</summary>
    private static void BuildGameOver(Scene scene, PuzzleController shell)
    {
        var over = Ui.Screen(scene, Paths.GameOver);
        // Darker than a modal's shade: the finished board, its answer and the top bar recede behind the badge.
        Ui.Backdrop(over, "Shade", Palette.Shade.WithAlpha(L.GameOverShadeAlpha));
        var bg = Ui.Node(over, Ui.Leaf(Paths.BadgePictures), L.BadgeCentre, L.BadgePictureSize);
        var glow = Ui.Picture(bg, Ui.Leaf(Paths.BadgeGlow), "puzzle/badge_glow", Vector2.Zero, L.BadgeGlowSize);
        glow.RaycastTarget = false;
        glow.Owner.Add(new Spin { speed = -30f });
        for (var k = 1; k <= PuzzleBadges.Count; k++)
        {
            var holder = Ui.Picture(bg, Ui.Leaf(Paths.BadgePicture(k)), null, Vector2.Zero, L.BadgePictureSize);
            holder.RaycastTarget = false;
            holder.Owner.Add<PopInWhenShown>();
        }

        var title = Ui.Label(over, Ui.Leaf(Paths.Title), "", L.TitlePosition, L.TitleSize, L.TitleFontSize, Color.White, FontFace.Title);
        title.OutlineWidth = L.TitleOutline;
        title.OutlineColor = Palette.Ink;
        title.Owner.Add<PopInWhenShown>();
        var message = Ui.Label(over, Ui.Leaf(Paths.Message), "", L.MessagePosition, L.MessageSize, L.MessageFontSize, Color.White, FontFace.Title);
        message.OutlineWidth = GameLayout.TextOutline;
        message.OutlineColor = Palette.Ink;

        var board = Ui.Picture(over, Ui.Leaf(Paths.BadgeBoard), "Common/modal_gameover", L.BoardPosition, L.BoardSize).Owner;
        var markers = Assets.Sheet(PuzzleResources.MarkerSheet);
        var (unlitMarkers, litMarkers) = (new ScreenObject[PuzzleBadges.Count], new ScreenObject[PuzzleBadges.Count]);
        for (var k = 1; k <= PuzzleBadges.Count; k++)
        {
            var slot = Ui.Node(board, Ui.Leaf(Paths.Marker(k)), L.MarkerPosition(k), L.MarkerSize);
            var unlit = Ui.Picture(slot, Ui.Leaf(Paths.InactiveMarker(k)), null, Vector2.Zero, L.MarkerSize);
            unlit.Picture = markers.ElementAtOrDefault(3 + k);
            var lit = Ui.Picture(slot, Ui.Leaf(Paths.ActiveMarker(k)), null, Vector2.Zero, L.MarkerSize);
            lit.Picture = markers.ElementAtOrDefault(k - 1);
            lit.Owner.Add(new PopInWhenShown { fromScale = 1.6f, time = 0.3f });
            (unlitMarkers[k - 1], litMarkers[k - 1]) = (unlit.Owner, lit.Owner);
        }
        var bar = Ui.Node(board, Ui.Leaf(Paths.ProgressBar), L.ProgressBarPosition, L.ProgressBarSize);
        for (var k = 1; k <= PuzzleBadges.Count; k++) Ui.Node(bar, Ui.Leaf(Paths.ProgressSegment(k)), Vector2.Zero, L.ProgressBarSize);
        var time = Ui.Node(board, Ui.Leaf(Paths.GameOverTimer), L.BoardTimerPosition, L.BoardTimerTextSize);
        Ui.Label(time, Ui.Leaf(Paths.GameOverTimerLabel), "", L.BoardTimerTextPosition, L.BoardTimerTextSize, L.BoardTimerTextFontSize, Palette.Ink, FontFace.BodyBold);
        var shown = Ui.Label(time, Ui.Leaf(Paths.GameOverTimerText), "", L.BoardTimerTimePosition, L.BoardTimerTimeSize, L.BoardTimerTimeFontSize, Palette.Berry, FontFace.Title);
        var waiting = Ui.Node(board, "Waiting", L.BoardTimerPosition + L.BoardTimerTimePosition, L.BoardTimerTimeSize);
        var dots = Enumerable.Range(0, L.WaitingDots).Select(i =>
        {
            var dot = Ui.Picture(waiting, "Dot", null, new Vector2((i - (L.WaitingDots - 1) / 2f) * L.WaitingDotSpacing, 0), new Vector2(L.WaitingDotSize), Palette.Berry);
            dot.CornerRadius = L.WaitingDotSize / 2;
            dot.RaycastTarget = false;
            return dot.Owner;
        }).ToArray();
        board.Add(new BoardWaiting
        {
            unlit = unlitMarkers,
            lit = litMarkers,
            time = shown,
            dots = dots,
        });

        var row = new[]
        {
            CaptionedButton(over, Ui.Leaf(Paths.Home), "UI/btn_home", L.HomePosition, "Menu", shell, shell.OnLoadPlaytime),
            CaptionedButton(over, Ui.Leaf(Paths.Replay), "UI/btn_replay", L.ReplayPosition, "Again", shell, null),
            CaptionedButton(over, Ui.Leaf(Paths.Next), "UI/btn_next", L.NextPosition, "Next", shell, null),
            Ui.Picture(over, Ui.Leaf(Paths.NextLoading), "UI/spinner", L.NextPosition, L.NextLoadingSize).Owner,
        };
        row[^1].Get<Image>()!.RaycastTarget = false;
        row[^1].Add<Spin>();
        // Menu and Again stand centred under the board when Next stays away.
        over.Add(new ButtonRow { items = row, centreX = L.BoardPosition.X, spacing = L.ReplayPosition.X - L.HomePosition.X });
    }

    private static ScreenObject CaptionedButton(ScreenObject parent, string name, string picture, Vector2 position, string caption,
        PuzzleController shell, Action? onClick)
    {
        var b = Ui.Button(parent, name, position, GameLayout.ExitButtonsSize, onClick, picture: picture);
        b.Owner.Add(new TapSound { sound = shell.PlayTap });
        GameScreens.Caption(b.Owner, caption);
        return b.Owner;
    }

    /// <summary>"ModalUI": the leave question, whose buttons the shell binds.</summary>
    private static void BuildExitConfirmation(Scene scene)
    {
        GameScreens.LeaveQuestion(scene, Paths.ExitConfirmation, Ui.Leaf(Paths.ExitWindow), out var window);
        GameScreens.Caption(Ui.Button(window, Ui.Leaf(Paths.Yes), GameLayout.LeavePosition, GameLayout.ExitButtonsSize, null, picture: "UI/btn_yes").Owner, "Leave");
        GameScreens.Caption(Ui.Button(window, Ui.Leaf(Paths.No), GameLayout.StayPosition, GameLayout.ExitButtonsSize, null, picture: "UI/btn_no").Owner, "Stay");
    }

    /// <summary>
    /// Used for object names, so it is independent of the device's language settings: a name looked
    /// up as "3" must be written as "3".
    /// </summary>
    private static string Digit(int k) => k.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
