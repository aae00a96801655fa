using System.Globalization;
using Quillmere.Platform;
using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;
using MemoryScreenUI = Quillmere.Models.Enum.MemoryScreenUI;
using P = Quillmere.Scenes.MemoryScene.Paths;

namespace Quillmere.Memory;

/// <summary>
/// Runs the whole memory game: finds its screens, deals six shuffled pairs face down, takes the card
/// clicks, keeps the score that is also the clock, and animates flips, found pairs, misses and the win.
/// This part holds the set-up, the screens and the deal.
/// </summary>
public sealed partial class MemoryGameController : Component
{
    internal const int PairCount = 6;
    internal const float StartPoints = 5000f;

    // Set in the scene.
    public ScreenObject? confettiAsset;
    public Text? titleText;
    public Text? messageText;
    public Text? yourScoreVal;
    public Text? highScoreVal;
    public SoundClip? cardOpenSound;
    public SoundClip? cardMatchSound;
    public SoundClip? gameOverSound;
    public SoundClip? gameOverFailSound;
    public SoundClip[] correctSounds = [];
    public SoundClip[] wrongSounds = [];
    public SoundClip? tap_button;

    private readonly List<ScreenObject?> _canvasList = [];
    private ScreenObject? _modal;
    internal Button[] cards = [];
    internal readonly List<string> tagList = ["1", "2", "3", "4", "5", "6", "1", "2", "3", "4", "5", "6"];
    internal float point = StartPoints;
    internal Picture? backCardImg;
    internal Picture?[] randomSprites = new Picture?[PairCount];
    private SoundPlayer? audioSource;
    private ScreenObject? _loading;

    /// <summary>Scene set-up and the deal, once, when the controller first is live.</summary>
    protected override void OnCreate()
    {
        confettiAsset?.SetActive(false);
        LoadCanvas();
        _loading = Need(P.Loading);
        pointVal = NeedText(P.Points);
        minusScoreText = NeedText(P.MinusScore);
        minusScoreText2 = NeedText(P.MinusScore2);
        minusScoreText?.Owner.SetActive(false);
        minusScoreText2?.Owner.SetActive(false);
        correctText = NeedText(P.Correct);
        wrongText = NeedText(P.Wrong);
        ShowCount(correctText, correct);
        ShowCount(wrongText, wrong);
        backCardImg = Assets.Picture(MemoryResources.CardSheet);
        audioSource = Get<SoundPlayer>();
        AssignTags();
        InvokeRepeating(nameof(GameTimer), 0f, ClockPeriod);
        ShowModalLoading(false);
    }

    public void LoadCanvas()
    {
        _canvasList.Add(Need(P.GamePlay));
        _canvasList.Add(Need(P.GameOver));
        _modal = Need(P.ExitConfirmation);
        _modal?.SetActive(false);
        ShowScreen(MemoryScreenUI.GamePlayUI);
    }

    public void ShowScreen(MemoryScreenUI canvasEnum)
    {
        foreach (var screen in _canvasList) screen?.SetActive(false);
        var index = (int)canvasEnum;
        if (index >= 0 && index < _canvasList.Count) _canvasList[index]?.SetActive(true);
    }

    public void ShowModalLoading(bool show) => _loading?.SetActive(show);

    /// <summary>The deal: a label on each card, and the six faces of this game.</summary>
    public void AssignTags()
    {
        cards = Need(P.Cards)?.GetAllInChildren<Button>().ToArray() ?? [];
        if (cards.Length != tagList.Count)
            Log.Write($"The memory board has {cards.Length} cards for {tagList.Count} labels; dealing what fits.");
        RandomizeArray(tagList);
        randomSprites = RandomSprites();
        for (var i = 0; i < tagList.Count && i < cards.Length; i++) cards[i].Owner.Tag = tagList[i];
    }

    public List<string> RandomizeArray(List<string> arr)
    {
        Shuffle(arr);
        return arr;
    }

    /// <summary>Five shuffled heroes with a shuffled villain in place 2 (the face of label "2").</summary>
    public Picture?[] RandomSprites()
    {
        var heroes = Assets.Sheet(MemoryResources.Heroes).ToList();
        var villains = Assets.Sheet(MemoryResources.Villains).ToList();
        Shuffle(heroes);
        Shuffle(villains);
        var faces = new Picture?[PairCount];
        for (var k = 0; k < PairCount && k < heroes.Count; k++) faces[k] = heroes[k];
        if (heroes.Count < PairCount)
            Log.Write($"'{MemoryResources.Heroes}' holds {heroes.Count} pictures for {PairCount} pairs; the rest show no face.");
        if (villains.Count < 2)
            Log.Write($"'{MemoryResources.Villains}' holds {villains.Count} pictures where the deal takes the second; using what there is.");
        if (villains.Count > 0) faces[1] = villains[Math.Min(1, villains.Count - 1)];
        return faces;
    }

    /// <summary>Forward Fisher–Yates on the shared generator: one draw per element, in order.</summary>
    private static void Shuffle<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var kept = list[i];
            var j = Rng.Range(i, list.Count);
            list[i] = list[j];
            list[j] = kept;
        }
    }

    /// <summary>The face of a card: the picture of its pair label; the back when the label names none.</summary>
    internal Picture? FaceOf(Button card) =>
        int.TryParse(card.Owner.Tag, NumberStyles.None, CultureInfo.InvariantCulture, out var label)
        && label >= 1 && label <= randomSprites.Length && randomSprites[label - 1] is { } face
            ? face
            : backCardImg;

    private static ScreenObject? Need(string nameOrPath)
    {
        var o = Find(nameOrPath);
        if (o == null) Log.Write($"The memory scene has no shown object '{nameOrPath}'.");
        return o;
    }

    private static Text? NeedText(string nameOrPath)
    {
        var o = Need(nameOrPath);
        var text = o?.Get<Text>();
        if (o != null && text == null) Log.Write($"'{nameOrPath}' in the memory scene has no text.");
        return text;
    }

    private static void ShowCount(Text? text, int count) => text?.Content = count.ToString(CultureInfo.InvariantCulture);

    private void PlayOneShot(SoundClip? clip, float volumeScale = 1f) => audioSource?.PlayOneShot(clip, volumeScale);
}
