using System.Globalization;
using Quillmere.Models.Puzzles;
using P = Quillmere.Scenes.Main.PuzzleSelectionScreen.Paths;

namespace Quillmere.Puzzle;

/// <summary>
/// The puzzle selection screen of the menu: one card per puzzle of the series, paged with arrows, each with
/// its picture, a lock while the puzzle is locked and the badge earned. Tapping an unlocked card plays it
/// (after the first-play help, the very first time); a locked one shows the unlock notice.
/// </summary>
public sealed class PuzzleUI : Component
{
    internal const float SkipTextDelay = 3f;
    internal const float SkipTextTime = 8.2f;

    /// <summary>Set in the scene: the first-play help's hint text and its two buttons that start the chosen puzzle.</summary>
    public ScreenObject? skipText;
    public Button? btnStartPlaying;
    public Button? btnTextStartPlaying;

    private ScreenObject? container;
    private Button? btnHelp;
    internal List<Question> listQuestions = [];

    /// <summary>The start step: the series is read (or created) and, when it ends in an unlocked puzzle, grown first.</summary>
    protected override void OnCreate()
    {
        container = Owner.Child(P.Selection)?.Get<ScrollArea>()?.Content;
        btnHelp = Owner.Child(P.Help)?.Get<Button>();
        skipText?.SetActive(false);

        Registry?.ShowModalLoading(true);
        Log.Write("Data folder: " + DataFiles.Root);
        var path = PuzzleCache.PathInDataFolder;
        listQuestions = PuzzleCache.Load(path);
        if (listQuestions.Count > PuzzlePictures.BuiltInCount && listQuestions[^1].GetIsUnlock())
            StartSequence(GetNextPuzzle(path, listQuestions[^1].GetId()));
        else
        {
            Registry?.ShowModalLoading(false);
            GenerateItems();
        }

        Prefs.SetInt(PuzzlePrefKeys.PuzzleCount, container?.Children.Count ?? 0);
        Prefs.SetInt(PuzzlePrefKeys.AllowedToPlay, 1);
        btnHelp?.OnClick.Add(() => Registry?.ShowHelpPuzzleModal(true));
    }

    /// <summary>Cards for the fetched puzzles (copies of card 1 with their own pictures), then their taps, locks and badges.</summary>
    public void GenerateItems()
    {
        var selection = Owner.Child(P.Selection);
        selection?.Add(new ScrollRectScript
        {
            nextButton = Owner.Child(P.ArrowRight),
            prevButton = Owner.Child(P.ArrowLeft),
        });
        var template = Owner.Child(P.Card(1));
        if (container != null && template != null)
            for (var i = PuzzlePictures.BuiltInCount; i < listQuestions.Count; i++)
            {
                var card = template.Clone(container, P.CardName(i));
                var picture = PuzzlePictures.Of(listQuestions[i], i);
                foreach (var image in card.GetAllInChildren<Image>(includeHidden: true))
                    if (image.Owner.Name.Contains(P.CardPicture, StringComparison.Ordinal) || image.Owner.Name.Contains(P.CardLock, StringComparison.Ordinal))
                        image.Picture = picture;
            }
        SelectImage();
        ShowAchievements();
    }

    public void SelectImage()
    {
        Log.Write($"The puzzle series has {Index(listQuestions.Count)} puzzles.");
        for (var i = 0; i < listQuestions.Count; i++)
        {
            var index = i;
            Card(i, P.CardPicture)?.Get<Button>()?.OnClick.Add(() => Choose(index));
            Card(i, P.CardLock)?.Get<Button>()?.OnClick.Add(() => Registry?.ShowUnlockLevel(true));
        }
    }

    /// <summary>Every card's lock, badge markers, badge picture and comment, from its record.</summary>
    public void ShowAchievements()
    {
        for (var i = 0; i < listQuestions.Count; i++)
        {
            var record = listQuestions[i];
            var p = Card(i, P.CardBadges);
            if (p == null) continue;
            var withBadge = p.Child(P.WithBadge);
            var comment = p.Child(P.Comment);
            var b = record.BadgeValue;
            for (var k = PuzzleBadges.Count; k >= 1; k--)
            {
                p.Child(P.LitMarker(k))?.SetActive(false);
                withBadge?.Child(P.BadgePicture(k))?.SetActive(false);
            }
            if (record.GetIsUnlock())
            {
                Card(i, P.CardLock)?.SetActive(false);
                if (b != 0) p.SetActive(true);
                if (b == 0) withBadge?.SetActive(false);
                else
                {
                    withBadge?.Child(P.BadgePicture(b))?.SetActive(true);
                    withBadge?.SetActive(true);
                    for (var k = PuzzleBadges.Count; k >= 1; k--)
                        if (PuzzleBadges.Lights(b, k)) p.Child(P.LitMarker(k))?.SetActive(true);
                }
            }
            else withBadge?.SetActive(false);
            comment?.SetActive(PuzzleBadges.Encourages(b));
        }
    }

    /// <summary>Plays puzzle <paramref name="imageIndex"/>.</summary>
    public void CheckPlaying(int imageIndex)
    {
        Prefs.SetInt(PuzzlePrefKeys.ImageIndex, imageIndex);
        SceneLoader.Load(SceneCatalog.Puzzle);
    }

    /// <summary>The first-play help's hint, shown for a while once the child has had time to look.</summary>
    public IEnumerator ShowSkip()
    {
        yield return Wait.Seconds(SkipTextDelay);
        skipText?.SetActive(true);
        yield return Wait.Seconds(SkipTextTime);
        skipText?.SetActive(false);
    }

    /// <summary>Grows the series by the puzzle after <paramref name="currentId"/>, then shows the cards.</summary>
    public IEnumerator GetNextPuzzle(string puzzleQuestionPath, float currentId)
    {
        yield return NextPuzzleFetch.Run(listQuestions, puzzleQuestionPath, currentId);
        Registry?.ShowModalLoading(false);
        GenerateItems();
    }

    /// <summary>A tap on an unlocked card: straight into the puzzle, or through the first-play help the first time.</summary>
    private void Choose(int i)
    {
        Log.Write("You clicked here " + Card(i, P.CardPicture)?.Get<Image>()?.Picture);
        if (Prefs.GetInt(PuzzlePrefKeys.IsFirstTime) != 0)
        {
            CheckPlaying(i);
            return;
        }
        Prefs.SetInt(PuzzlePrefKeys.IsFirstTime, 1);
        StartSequence(ShowSkip());
        foreach (var start in new[] { btnStartPlaying, btnTextStartPlaying })
        {
            start?.OnClick.RemoveAll();
            start?.OnClick.Add(() => CheckPlaying(i));
        }
        Registry?.HelpPuzzleModal("first_time_player");
    }

    private ScreenObject? Card(int i, string part) => Owner.Child(P.Card(i) + "/" + part);

    private static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static UIHandler? Registry => UIHandler.Instance;
}
