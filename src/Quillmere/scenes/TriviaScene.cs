using Quillmere.Decorations;
using Quillmere.Memory;
using Quillmere.Trivia;
using L = Quillmere.Scenes.TriviaLayout;

namespace Quillmere.Scenes;

/// <summary>
/// The trivia quiz: the play screen (question card, four answers with icons, the clock, the countdown), the
/// game-over screen, the answer overlays, confetti, the content service's loading sign, the quit modal, the
/// loading sign for leaving and the scene fade, in drawing order.
/// </summary>
public static class TriviaScene
{
    /// <summary>
    /// Where the controllers (and the tests) find what is built here: paths from the scene's roots. The builder names
    /// each object by its path's last segment.
    /// </summary>
    public static class Paths
    {
        /// <summary>The screen registry and the screen component.</summary>
        public const string Screens = "TriviaUIHandler";
        /// <summary>The game controller and the content service.</summary>
        public const string GameController = "GameController";

        public const string Play = "MainGameUI";
        public const string Logo = Play + "/Logo";
        public const string Close = Play + "/btnClose";
        public const string Ready = Play + "/Ready";
        public const string Countdown = Play + "/Countdown";
        public const string Elements = Play + "/Elements";
        public const string Clock = Elements + "/Clock";
        public const string ClockFillArea = Clock + "/FillArea";
        public const string ClockFill = ClockFillArea + "/Fill";
        public const string QuestionCard = Elements + "/QuestionCard";
        public const string Question = QuestionCard + "/Question";
        public const string QuestionStatic = Elements + "/QuestionStatic";
        public const string Answers = Elements + "/Answers";
        /// <summary>The answer buttons' names, in slot order A to D.</summary>
        public static readonly string[] AnswerNames = ["btnA", "btnB", "btnC", "btnD"];
        /// <summary>The label inside an answer button.</summary>
        public const string AnswerLabel = "Label";

        public const string GameOver = "GameOverUI";
        public const string Title = GameOver + "/Title";
        public const string Message = GameOver + "/Message";
        public const string Crown = GameOver + "/Crown";
        public const string BestScore = Crown + "/BestScore";
        public const string Home = GameOver + "/btnHome";
        public const string Replay = GameOver + "/btnReplay";

        public const string RightOverlay = "RightUI";
        public const string RightText = RightOverlay + "/Text";
        public const string TryAgainOverlay = "WrongUI";
        public const string TryAgainMessage = TryAgainOverlay + "/Message";
        public const string TimeUpOverlay = "TimeUpUI";
        public const string TimeUpText = TimeUpOverlay + "/Text";

        /// <summary>The content service's loading sign.</summary>
        public const string ContentLoading = "Loading";
        /// <summary>The quit modal; the game controller knows it by this name.</summary>
        public const string QuitModal = "ModalUI";
        public const string QuitWindow = QuitModal + "/Window";
        public const string Yes = QuitWindow + "/btnYes";
        public const string No = QuitWindow + "/btnNo";
        /// <summary>The loading sign shown while the scene is left.</summary>
        public const string LeaveLoading = "ModalLoading";

        /// <summary>Answer button <paramref name="slot"/> (0 for A).</summary>
        public static string Answer(int slot) => Answers + "/" + AnswerNames[slot];
    }

    public static void Build(Scene scene)
    {
        scene.LayoutUnitsPerWorldUnit = L.LayoutUnitsPerWorldUnit;
        scene.Background = Palette.Purple;
        Ui.Scenery(Ui.Screen(scene, "Backdrop"), "Picture", TriviaResources.Background, Palette.Purple).RaycastTarget = false;

        var screens = scene.Create(Paths.Screens);
        var handler = screens.Add<TriviaUIHandler>();
        handler.anim = screens.Add<AnimationController>();
        var triviaUI = screens.Add<TriviaUI>();

        var controllerObject = scene.Create(Paths.GameController);
        controllerObject.Add<SoundPlayer>();
        var game = controllerObject.Add(new TriviaController
        {
            gameover = Assets.Clip(TriviaResources.GameOverSound),
            highScore = Assets.Clip(TriviaResources.HighScoreSound),
            lowScore = Assets.Clip(TriviaResources.LowScoreSound),
            tick_sound = Assets.Clip(TriviaResources.TickSound),
            tap_button = Assets.Clip(TriviaResources.TapButton),
            endingBellAudio = Assets.Clip(TriviaResources.EndingBell),
            trivia = triviaUI,
        });
        var service = controllerObject.Add(new ServiceLayer { triviaController = game });

        var play = BuildPlay(scene, game, handler.anim);
        // Behind the score screen's board and words: it celebrates around the verdict, never over it.
        game.confetti = GameScreens.ConfettiShower(scene);
        var over = BuildGameOver(scene, game, triviaUI);
        handler._canvas = [play, over];

        game.matchScreen = Overlay(scene, Paths.RightOverlay, TriviaResources.RightOverlay, Ui.Leaf(Paths.RightText), "", Palette.Gold);
        game.wrongAnsScreen = Overlay(scene, Paths.TryAgainOverlay, TriviaResources.WrongOverlay, Ui.Leaf(Paths.TryAgainMessage), "", Color.White);
        game.timeEndScreen = Overlay(scene, Paths.TimeUpOverlay, TriviaResources.TimeUpOverlay, Ui.Leaf(Paths.TimeUpText), "Time's up!", Palette.Coral);

        service.loading = Hidden(GameScreens.Loading(scene, Paths.ContentLoading));
        game.modal = BuildQuitModal(scene, game, handler);
        game.loading = Hidden(GameScreens.Loading(scene, Paths.LeaveLoading));
        game.fadeOut = Main.Modals.BuildFade(scene);
    }

    // ---- the play screen -----------------------------------------------------------------------

    private static ScreenObject BuildPlay(Scene scene, TriviaController game, AnimationController anim)
    {
        var play = Ui.Screen(scene, Paths.Play);
        var faces = Assets.Sheet(TriviaResources.ButtonSheet);

        var logo = Ui.Picture(play, Ui.Leaf(Paths.Logo), TriviaResources.Logo, L.LogoPosition, L.LogoSize);
        logo.RaycastTarget = false;
        anim.logo = Popping(logo.Owner);
        var close = Ui.Button(play, Ui.Leaf(Paths.Close), L.ClosePosition, L.CloseSize, null, "UI/btn_close");
        anim.buttonClose = Popping(close.Owner);
        game.btnClose = close;

        var elements = Ui.Fill(play, Ui.Leaf(Paths.Elements));
        game.elements = elements;
        BuildClock(elements, game);
        BuildQuestion(elements, game, faces.ElementAtOrDefault(TriviaResources.QuestionPanelIndex));
        var answers = Ui.Fill(elements, Ui.Leaf(Paths.Answers));
        for (var k = 0; k < Paths.AnswerNames.Length; k++) AnswerButton(answers, game, k, faces);

        // While the game gets ready (a wait of its own), the countdown's first number breathes faintly in its place.
        var digits = Assets.Sheet(TriviaResources.CountdownSheet);
        var ready = Ui.Picture(play, Ui.Leaf(Paths.Ready), null, Vector2.Zero, L.CountdownSize, Color.White.WithAlpha(L.ReadyAlpha));
        ready.Picture = digits.ElementAtOrDefault(2);
        ready.RaycastTarget = false;
        ready.Owner.LocalScale = new Vector3(L.ReadyScale, L.ReadyScale, 1);
        ready.Owner.Add<Pulse>();
        var countdown = Ui.Label(play, Ui.Leaf(Paths.Countdown), "", Vector2.Zero, L.CountdownSize, L.CountdownFontSize, Color.White, FontFace.Title);
        var digit = Ui.Picture(countdown.Owner, "Digit", null, Vector2.Zero, L.CountdownSize);
        digit.RaycastTarget = false;
        countdown.Owner.Add(new CountdownPicture { digits = digits, picture = digit });
        ready.Owner.Add(new ShownUntil { target = countdown.Owner });
        game.countdown = countdown;
        return play;
    }

    /// <summary>An animator whose "activate" flips make its object pop, either way.</summary>
    private static Animator Popping(ScreenObject o)
    {
        var animator = o.Add<Animator>();
        // Both states carry a PopOnEnter, so setting "activate" to true pops on entering Active
        // and setting it back pops on entering Rest.
        animator.AddState("Rest").With(new PopOnEnter());
        animator.AddState("Active").When("activate", true).With(new PopOnEnter());
        return animator;
    }

    /// <summary>The clock: a bar that empties as the seconds go, and a clock that rings in the last ten.</summary>
    private static void BuildClock(ScreenObject elements, TriviaController game)
    {
        var bar = Ui.Picture(elements, Ui.Leaf(Paths.Clock), null, L.ClockBarPosition, L.ClockBarSize, Palette.Ink.WithAlpha(0.55f), preserveAspect: false);
        bar.CornerRadius = L.ClockBarCorner;
        bar.RaycastTarget = false;
        var area = Ui.Fill(bar.Owner, Ui.Leaf(Paths.ClockFillArea));
        area.Stretch(L.ClockFillInset, L.ClockFillInset, L.ClockFillInset, L.ClockFillInset);
        var fill = Ui.Fill(area, Ui.Leaf(Paths.ClockFill));
        var fillImage = fill.Add<Image>();
        fillImage.Color = Palette.Sunshine;
        fillImage.CornerRadius = L.ClockBarCorner - L.ClockFillInset;
        fillImage.RaycastTarget = false;
        game.slider = bar.Owner.Add(new Slider { Fill = fill });
        bar.Owner.Add(new HurryColour { slider = game.slider, fill = fillImage, calm = Palette.Sunshine, hurry = Palette.Coral });

        var clock = Ui.Picture(elements, "ClockPicture", TriviaResources.Clock, L.ClockPicturePosition, L.ClockPictureSize);
        clock.RaycastTarget = false;
        var animator = clock.Owner.Add<Animator>();
        animator.AddState("Calm");
        animator.AddState("Ringing").When(TriviaController.IsRunning, true)
            .WithMotion(StateMotion.Grow(L.ClockRingingScale)).With(new ClockShake());
        game.clockAnimator = animator;
    }

    /// <summary>The card that carries the question while it is read out, and the copy that stays above the answers.</summary>
    private static void BuildQuestion(ScreenObject elements, TriviaController game, Picture? panel)
    {
        var card = Ui.Picture(elements, Ui.Leaf(Paths.QuestionCard), null, L.CardPosition, L.CardSize);
        card.Picture = panel;
        card.RaycastTarget = false;
        var fade = card.Owner.Add<Animator>();
        fade.AddState("Shown").WithMotion(StateMotion.Slide(Vector2.Zero, L.CardReturnTime));
        fade.AddState("Faded").When(TriviaController.IsFaded, true)
            .WithMotion(new StateMotion(L.CardToPanel, 1f, L.PanelScale, L.CardMoveTime));
        game.question_fade = fade;
        game.questionText = QuestionLabel(card.Owner, Ui.Leaf(Paths.Question), Vector2.Zero, 1f);
        game.question_Static = QuestionLabel(elements, Ui.Leaf(Paths.QuestionStatic), L.PanelPosition, L.PanelScale);
    }

    /// <summary>
    /// Box, font and outline are all multiplied by the same scale, so lines break alike in both
    /// copies. At PanelScale the font goes from 108 to about 86 and the outline from 5 to about 4.
    /// </summary>
    private static Text QuestionLabel(ScreenObject parent, string name, Vector2 position, float scale)
    {
        var t = Ui.Label(parent, name, "", position, L.CardTextSize * scale, L.CardFontSize * scale, Color.White, FontFace.Title);
        t.OutlineWidth = L.QuestionOutline * scale;
        t.OutlineColor = Palette.Ink;
        return t;
    }

    /// <summary>An ordinary button with its label, and the icon of the answer in a frame at its left end.</summary>
    private static void AnswerButton(ScreenObject parent, TriviaController game, int slot, Picture[] faces)
    {
        var face = Ui.Picture(parent, Paths.AnswerNames[slot], null, L.AnswerPositions[slot], L.AnswerSize, preserveAspect: false);
        face.Picture = faces.ElementAtOrDefault(TriviaResources.NormalFaceIndex);
        var o = face.Owner;
        o.Add<Shadow>();
        var button = o.Add<Button>();
        // A right or wrong face shows in full colour while the button takes no presses.
        button.DimWhenNotInteractable = false;
        o.Add<ButtonController>();
        o.Add(new PopInWhenShown { fromScale = L.AnswerPopScale });

        var label = Ui.Label(o, Paths.AnswerLabel, "", L.LabelPosition, L.LabelSize, L.AnswerFontSize, Color.Black, FontFace.Title);
        var frame = Ui.Picture(o, "IconFrame", null, L.IconFramePosition, L.IconFrameSize);
        frame.Picture = faces.ElementAtOrDefault(TriviaResources.IconFrameIndex);
        frame.RaycastTarget = false;
        // The icon takes no taps (nor the keyboard's focus) of its own: a tap on it answers with its button.
        var iconImage = Ui.Picture(o, "Icon", null, L.IconFramePosition, L.IconSize);
        iconImage.RaycastTarget = false;
        var icon = iconImage.Owner.Add(new Button { Interactable = false, DimWhenNotInteractable = false });
        iconImage.Owner.Add(new MakeRoomForIcon
        {
            label = label.Owner,
            alonePosition = L.LabelPosition, aloneSize = L.LabelSize,
            besidePosition = L.LabelBesideIconPosition, besideSize = L.LabelBesideIconSize,
        });

        game.answers.Add(button);
        game.btnAnswer.Add(label);
        game.iconFrame.Add(frame);
        game.icon.Add(icon);
    }

    // ---- the game-over screen ------------------------------------------------------------------

    private static ScreenObject BuildGameOver(Scene scene, TriviaController game, TriviaUI triviaUI)
    {
        var over = Ui.Screen(scene, Paths.GameOver);
        Friend(over, "FriendLeft", "Characters/Oriel", L.FriendLeft);
        Friend(over, "FriendRight", "Characters/Skerrow", L.FriendRight);
        var board = Ui.Picture(over, "Board", MemoryResources.GameOverPanel, GameLayout.GameOverPanelPosition, GameLayout.GameOverPanelSize);
        board.RaycastTarget = false;
        board.Owner.Add<PopInWhenShown>();

        Ui.Label(over, Ui.Leaf(Paths.Title), "", L.TitlePosition, L.TitleSize, L.TitleFontSize, Palette.Berry, FontFace.Title);
        Ui.Label(over, Ui.Leaf(Paths.Message), "", L.MessagePosition, L.MessageSize, L.MessageFontSize, Palette.Ink, FontFace.BodyBold);
        var crown = Ui.Picture(over, Ui.Leaf(Paths.Crown), TriviaResources.Crown, L.CrownPosition, L.CrownSize).Owner;
        game.txtscore = Ui.Label(crown, Ui.Leaf(Paths.BestScore), "", L.BestScorePosition, L.BestScoreSize, L.BestScoreFontSize, Palette.Ink, FontFace.Title);
        Ui.Label(crown, "BestLabel", "Best score", new Vector2(0, L.BestLabelPosition.Y - L.CrownPosition.Y), L.BestLabelSize,
            L.BestLabelFontSize, Palette.Ink, FontFace.Title);
        crown.Add<PopInWhenShown>();
        triviaUI.crown = crown;

        var home = Ui.Button(over, Ui.Leaf(Paths.Home), GameLayout.HomePosition, GameLayout.HomeButtonSize, () =>
        {
            game.TapButton();
            game.OnLoadMovies();
        }, MemoryResources.HomeButton);
        GameScreens.Caption(home.Owner, "Menu");
        // The controller wires the replay button itself when the score screen comes.
        var replay = Ui.Button(over, Ui.Leaf(Paths.Replay), GameLayout.PlayAgainPosition, GameLayout.PlayAgainSize, null, MemoryResources.ReplayButton);
        GameScreens.Caption(replay.Owner, "Play again");
        replay.Owner.Add<PopInWhenShown>();
        return over;
    }

    private static void Friend(ScreenObject parent, string name, string picture, Vector2 position) =>
        Ui.Picture(parent, name, picture, position, L.FriendSize).RaycastTarget = false;


    // ---- overlays ------------------------------------------------------------------------------

    /// <summary>
    /// A full-screen overlay that takes every tap: a dim, a banner over the question's panel with a picture that
    /// pops in and its words; the answers below stay in view with their marks.
    /// </summary>
    private static ScreenObject Overlay(Scene scene, string name, string picture, string textName, string text, Color textColor)
    {
        var overlay = Ui.Screen(scene, name);
        Ui.Backdrop(overlay, "Shade", Palette.Shade);
        var banner = Ui.Picture(overlay, "Banner", null, L.OverlayBannerPosition, L.OverlayBannerSize, Palette.Ink.WithAlpha(L.OverlayBannerAlpha), preserveAspect: false);
        banner.CornerRadius = L.OverlayBannerCorner;
        banner.RaycastTarget = false;
        var img = Ui.Picture(overlay, "Picture", picture, L.OverlayPicturePosition, L.OverlayPictureSize);
        img.RaycastTarget = false;
        img.Owner.Add<PopInWhenShown>();
        var t = Ui.Label(overlay, textName, text, L.OverlayTextPosition, L.OverlayTextSize, L.OverlayFontSize, textColor, FontFace.Title);
        t.OutlineWidth = L.OverlayOutline;
        t.OutlineColor = Palette.Ink;
        t.Owner.Add<PopInWhenShown>();
        return overlay;
    }

    /// <summary>"ModalUI": the controller wires both buttons' work the first time it shows; No also closes it here.</summary>
    private static ScreenObject BuildQuitModal(Scene scene, TriviaController game, TriviaUIHandler handler)
    {
        var modal = GameScreens.LeaveQuestion(scene, Paths.QuitModal, Ui.Leaf(Paths.QuitWindow), out var window);
        var yes = Ui.Button(window, Ui.Leaf(Paths.Yes), GameLayout.LeavePosition, GameLayout.ExitButtonsSize, null, MemoryResources.YesButton);
        GameScreens.Caption(yes.Owner, "Leave");
        var no = Ui.Button(window, Ui.Leaf(Paths.No), GameLayout.StayPosition, GameLayout.ExitButtonsSize, () =>
        {
            modal.SetActive(false);
            handler.ShowModal(false);
        }, MemoryResources.NoButton);
        GameScreens.Caption(no.Owner, "Stay");
        game.btnClose?.OnClick.Add(() => handler.ShowModal(true));
        return modal;
    }

    /// <summary>
    /// Returns the same object, so a sign can be built, switched off and assigned in one
    /// expression.
    /// </summary>
    private static ScreenObject Hidden(ScreenObject o)
    {
        o.SetActive(false);
        return o;
    }
}
