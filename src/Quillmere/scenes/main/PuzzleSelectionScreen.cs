using System.Globalization;
using Quillmere.Decorations;
using Quillmere.Puzzle;
using L = Quillmere.Scenes.Main.MainLayout;

namespace Quillmere.Scenes.Main;

/// <summary>
/// The puzzle selection over the Playtime tab: a pager of puzzle cards with arrows and help, and the puzzle's
/// two help windows (the one behind the help buttons and the one the very first tap on a card opens).
/// </summary>
public static class PuzzleSelectionScreen
{
    /// <summary>
    /// Where <see cref="PuzzleUI"/> finds what is built here, below the screen: the selection with its cards, arrows
    /// and help button; a card's parts below the card; the badge display's parts below the card's badges. The
    /// builder names each object by its path's last segment.
    /// </summary>
    public static class Paths
    {
        /// <summary>The screen itself, which the main scene's screen registry opens by this name.</summary>
        public const string Screen = MainScene.Paths.PuzzleSelection;
        public const string Selection = "Selection";
        public const string Container = Selection + "/Container";
        public const string ArrowLeft = Selection + "/arrowLeft";
        public const string ArrowRight = Selection + "/arrowRight";
        public const string Help = Selection + "/btnHelp";

        /// <summary>The name of the card of puzzle <paramref name="i"/> of the series.</summary>
        public static string CardName(int i) => "Puzzle_" + Digit(i);
        public static string Card(int i) => Container + "/" + CardName(i);

        // A card's parts.
        public const string CardPicture = "Image";
        public const string CardLock = "LOCKED";
        public const string CardBadges = "ACHIEVEMENTS";

        // The badge display, below a card's badges.
        /// <summary>Badge <paramref name="k"/>'s unlit marker (1 best … 4 lowest); the lit one lies below it.</summary>
        public static string Marker(int k) => Digit(k);
        public static string LitMarker(int k) => Marker(k) + "/Active";
        public const string NoBadge = "no_badge_image";
        public const string WithBadge = "with_badge";
        /// <summary>Badge <paramref name="k"/>'s picture, below <see cref="WithBadge"/>.</summary>
        public static string BadgePicture(int k) => Digit(k);
        public const string Comment = "Comment";
    }

    private const string LockTint = "#8C87A6";

    public static ScreenObject Build(MainKit kit)
    {
        var root = Ui.Screen(kit.Scene, Paths.Screen);
        var controller = root.Add<PuzzleUI>();
        Ui.Backdrop(root, "Dim", Palette.Shade);
        var card = Ui.Picture(root, "Card", "Common/panel_intro", L.IntroCardPosition, L.IntroCardSize).Owner;
        MainKit.Title(root, "Pick a puzzle!", L.SelectionTitlePosition);

        var selection = Ui.Node(root, Paths.Selection, L.SelectionPosition, L.SelectionSize);
        selection.Add<Image>().Color = Palette.Invisible;
        selection.Add<ClipContainer>();
        var container = new ScreenObject(Ui.Leaf(Paths.Container), selection);
        container.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        container.SizeDelta = Vector2.Zero;
        selection.Add(new ScrollArea { Content = container, Inertia = false });
        PuzzleCard(container, 0, "puzzle/puzzleimage1");
        PuzzleCard(container, 1, "puzzle/puzzleimage2");
        MainKit.PictureButton(selection, Ui.Leaf(Paths.ArrowLeft), new Vector2(-L.SelectionArrowX, 0), L.ArrowSize, "UI/arrow_left");
        MainKit.PictureButton(selection, Ui.Leaf(Paths.ArrowRight), new Vector2(L.SelectionArrowX, 0), L.ArrowSize, "UI/arrow_right");
        MainKit.PictureButton(selection, Ui.Leaf(Paths.Help), L.SelectionHelpPosition, L.IntroHelpSize, "UI/btn_help");
        MainKit.CloseButton(card, () => IntroScreens.CloseIntro(kit));

        BuildHelp(kit);
        BuildFirstTimeHelp(kit, controller);
        return root;
    }

    /// <summary>
    /// Card i: the picture as a button, the lock over it (a button too, showing the picture dimmed), and the
    /// strip with the badge, its four markers and a comment. Cards of fetched puzzles are copies of card 1.
    /// </summary>
    private static void PuzzleCard(ScreenObject container, int index, string picture)
    {
        var card = Ui.Node(container, Paths.CardName(index), Vector2.Zero, L.PuzzleCardSize);
        Ui.Picture(card, "Frame", "puzzle/card_frame", L.PuzzleFramePosition, L.PuzzleFrameSize, preserveAspect: false).RaycastTarget = false;
        MainKit.PictureButton(card, Paths.CardPicture, L.PuzzlePicturePosition, L.PuzzlePictureSize, picture).Owner.Get<Shadow>()?.Destroy();

        var locked = MainKit.PictureButton(card, Paths.CardLock, L.PuzzlePicturePosition, L.PuzzlePictureSize, picture);
        locked.Owner.Get<Shadow>()?.Destroy();
        locked.Owner.Get<Image>()!.Color = Color.FromHex(LockTint);
        var padlock = Ui.Picture(locked.Owner, "Padlock", "puzzle/lock", Vector2.Zero, L.PadlockSize);
        padlock.RaycastTarget = false;
        padlock.Owner.Add<Pulse>();

        var strip = Ui.Picture(card, Paths.CardBadges, null, L.BadgeStripPosition, L.BadgeStripSize, Palette.Paper, preserveAspect: false);
        strip.CornerRadius = L.BadgeStripSize.Y / 2;
        strip.RaycastTarget = false;
        strip.Owner.Add<Shadow>();
        var markers = Assets.Sheet(PuzzleResources.MarkerSheet);
        for (var k = 1; k <= PuzzleBadges.Count; k++)
        {
            var unlit = Ui.Picture(strip.Owner, Paths.Marker(k), null, L.CardMarkerPosition(k), L.CardMarkerSize);
            unlit.Picture = markers.ElementAtOrDefault(3 + k);
            unlit.RaycastTarget = false;
            var lit = Ui.Picture(unlit.Owner, Ui.Leaf(Paths.LitMarker(k)), null, Vector2.Zero, L.CardMarkerSize);
            lit.Picture = markers.ElementAtOrDefault(k - 1);
            lit.RaycastTarget = false;
        }
        var badges = Assets.Sheet(PuzzleResources.BadgeSheet);
        var none = Ui.Picture(strip.Owner, Paths.NoBadge, null, L.CardBadgePosition, L.CardBadgeSize, Palette.Ink.WithAlpha(0.18f));
        none.Picture = badges.ElementAtOrDefault(0);
        none.RaycastTarget = false;
        var withBadge = Ui.Node(strip.Owner, Paths.WithBadge, L.CardBadgePosition, L.CardBadgeSize);
        for (var k = 1; k <= PuzzleBadges.Count; k++)
        {
            var badge = Ui.Picture(withBadge, Paths.BadgePicture(k), null, Vector2.Zero, L.CardBadgeSize);
            badge.Picture = badges.ElementAtOrDefault(PuzzleBadges.PictureIndex(k));
            badge.RaycastTarget = false;
        }
        Ui.Label(strip.Owner, Paths.Comment, "Try for a shiny badge!", L.CardCommentPosition, L.CardCommentSize,
            L.CardCommentFontSize, Palette.Ink, FontFace.BodyBold).RaycastTarget = false;
    }

    /// <summary>"HelpPuzzle": how the puzzle is played, behind the help buttons of the puzzle intro and selection.</summary>
    private static void BuildHelp(MainKit kit)
    {
        var window = HelpWindow(kit, MainScene.Paths.HelpPuzzle, "How to play");
        MainKit.Body(window, "Text", "Listen to Skerrow's question.\nThen tap two pieces to swap them, until every piece is home.\nBe quick for a shiny badge!",
            L.PuzzleHelpTextPosition, L.PuzzleHelpTextSize);
        MainKit.RoundButton(window, "BtnOk", L.PuzzleHelpOkPosition, L.RoundButtonSize, "UI/btn_yes", () => kit.Registry.ShowHelpPuzzleModal(false));
        MainKit.CloseButton(window, () => kit.Registry.ShowHelpPuzzleModal(false), L.PuzzleHelpClosePosition);
    }

    /// <summary>"HelpPuzzleFirstTime": shown before the very first puzzle; both start buttons play the card that was tapped.</summary>
    private static void BuildFirstTimeHelp(MainKit kit, PuzzleUI controller)
    {
        var window = HelpWindow(kit, MainScene.Paths.HelpPuzzleFirstTime, "Your first puzzle!");
        MainKit.Body(window, "Text", "Tap two pieces to swap them.\nPut every piece home to see the whole picture!",
            L.FirstPuzzleTextPosition, L.FirstPuzzleTextSize);
        controller.btnStartPlaying = MainKit.PictureButton(window, "btnStartPlaying", L.FirstPuzzlePlayPosition, L.FirstPuzzlePlaySize, "UI/btn_play");
        controller.btnStartPlaying.Owner.Add<Pulse>();
        controller.btnTextStartPlaying = MainKit.Button(window, "btnTextStartPlaying", L.FirstPuzzleStartPosition, L.FirstPuzzleStartSize, null,
            label: "Start playing", face: Palette.Sunshine);
        var skip = Ui.Label(window, "SkipText", "Ready? Tap Play!", L.SkipTextPosition, L.SkipTextSize, L.BodySize, Palette.Berry, FontFace.Title);
        skip.Owner.Add<Pulse>();
        controller.skipText = skip.Owner;
        MainKit.CloseButton(window, () => kit.Registry.ShowHelpPuzzleFirstTime(false), L.PuzzleHelpClosePosition);
    }

    private static ScreenObject HelpWindow(MainKit kit, string name, string heading)
    {
        kit.Modal(name, "Common/modal_help", out var window, L.PuzzleHelpWindowSize, L.PuzzleHelpDim);
        window.AnchoredPosition = L.PuzzleHelpWindowPosition;
        MainKit.Heading(window, "Heading", heading, L.PuzzleHelpTitlePosition, 1300);
        Ui.Picture(window, "Swap", "puzzle/help_swap", L.PuzzleHelpPicturePosition, L.PuzzleHelpPictureSize).RaycastTarget = false;
        return window;
    }

    /// <summary>
    /// These strings name the marker and badge objects, so they are formatted without regard to the
    /// player's culture.
    /// </summary>
    private static string Digit(int k) => k.ToString(CultureInfo.InvariantCulture);
}
