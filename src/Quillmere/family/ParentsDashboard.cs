using System.Globalization;
using Quillmere.Memory;
using Quillmere.Models.Puzzles;
using Quillmere.Platform.Analytics;
using Quillmere.Platform.Media;
using Quillmere.Puzzle;
using L = Quillmere.Scenes.FamilyLayout;

namespace Quillmere.Family;

/// <summary>
/// "ParentsDashboard": every child by name, one a page: the minutes played on each of the last 14 days as a bar chart
/// ("PlayTimeChart"), the quiz scores over time as a line ("QuizChart"), the puzzles with their badges, and the best
/// memory and quiz scores. All of it from what the app keeps on this computer. The log is read and the charts are drawn
/// on a worker thread while the loading sign shows, so no frame waits for them.
/// </summary>
public sealed class ParentsDashboard : Component
{

    /// <summary>Set in the scene.</summary>
    public Image? avatar;
    public Text? childName;
    public Text? best;
    public Image? minutesChart;
    public Image? scoresChart;
    public Text? puzzlesLine;
    public Image[] badgeCells = [];
    public Text[] badgeNumbers = [];
    public ScreenObject? arrows;

    private List<Page> _pages = [];
    private Task<List<Page>>? _drawing;
    private int _shown;

    /// <summary>One child's page, made on the worker thread but for its textures.</summary>
    private sealed record Page(Profile Child, string Best, string Puzzles, List<(int Index, int Badge)> Badges,
        DecodedImage Minutes, DecodedImage Scores)
    {
        public Texture? MinutesTexture { get; set; }
        public Texture? ScoresTexture { get; set; }
    }

    /// <summary>True while the charts are being drawn.</summary>
    public bool Drawing => _drawing != null;

    public void Open()
    {
        Owner.SetActive(true);
        UIHandler.Instance?.ShowModalLoading(true);
        var engine = Engine;
        var children = engine.Profiles.Profiles.ToList();
        var log = engine.Analytics.FilePath;
        var fonts = Path.Combine(engine.Options.AssetsRoot, "fonts");
        var today = Time.LocalNow;
        // What lies in preferences and the puzzle cache is read here; the log, which grows with every tap, on the worker.
        var known = children.Select(c => (Child: c, Best: BestText(engine.Profiles.PrefsOf(c.Id)),
            Series: PuzzleCache.ReadAs(PuzzleCache.PathInDataFolder, c.Id))).ToList();
        _drawing = Task.Run(() =>
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var events = log == null ? engine.Analytics.Events.ToList() : AnalyticsHistory.Read(log, FamilyFigures.EventNames, engine.Logger);
            var figures = FamilyFigures.From(events, children.Select(c => c.Id), today);
            var pages = known.Select(k => new Page(k.Child, k.Best, PuzzlesText(k.Series), Badges(k.Series),
                ImageDecoder.Decode(PlayCharts.Minutes(figures[k.Child.Id], fonts)),
                ImageDecoder.Decode(PlayCharts.Scores(figures[k.Child.Id], fonts)))).ToList();
            engine.Logger.Write($"Parents' dashboard: {events.Count} events read and {2 * pages.Count} charts drawn in {watch.ElapsedMilliseconds} ms.");
            return pages;
        });
    }

    public void Close() => Owner.SetActive(false);

    public void NextChild(int step)
    {
        if (_pages.Count == 0) return;
        Show((_shown + step + _pages.Count) % _pages.Count);
    }

    protected override void OnUpdate()
    {
        // Headless runs and play scripts wait for the drawing, as they wait for a request: so they repeat exactly.
        if (_drawing != null && Engine.Options.DeterministicClock) ((IAsyncResult)_drawing).AsyncWaitHandle.WaitOne();
        if (_drawing is not { IsCompleted: true } drawing) return;
        _drawing = null;
        UIHandler.Instance?.ShowModalLoading(false);
        if (drawing.IsFaulted)
        {
            Log.Write($"The parents' dashboard could not be drawn: {drawing.Exception?.GetBaseException().Message}");
            _pages = [];
            return;
        }
        _pages = drawing.Result;
        foreach (var p in _pages)
        {
            p.MinutesTexture = Texture.FromPixels("PlayTimeChart " + p.Child.Name, p.Minutes.Width, p.Minutes.Height, p.Minutes.Rgba);
            p.ScoresTexture = Texture.FromPixels("QuizChart " + p.Child.Name, p.Scores.Width, p.Scores.Height, p.Scores.Rgba);
        }
        arrows?.SetActive(_pages.Count > 1);
        Show(Math.Clamp(_pages.FindIndex(p => p.Child.Id == Engine.Profiles.Current.Id), 0, Math.Max(0, _pages.Count - 1)));
    }

    private void Show(int index)
    {
        if (index >= _pages.Count) return;
        _shown = index;
        var p = _pages[index];
        if (avatar != null) avatar.Picture = Assets.Picture(Avatars.Picture(p.Child.Avatar));
        childName?.Content = p.Child.Name;
        best?.Content = p.Best;
        if (minutesChart != null) minutesChart.Picture = Picture.Whole(p.MinutesTexture!);
        if (scoresChart != null) scoresChart.Picture = Picture.Whole(p.ScoresTexture!);
        puzzlesLine?.Content = p.Puzzles;
        var sheet = Assets.Sheet(PuzzleResources.BadgeSheet);
        for (var i = 0; i < badgeCells.Length; i++)
        {
            var has = i < p.Badges.Count;
            badgeCells[i].Owner.SetActive(has);
            if (!has) continue;
            badgeCells[i].Picture = sheet.ElementAtOrDefault(PuzzleBadges.PictureIndex(p.Badges[i].Badge));
            badgeNumbers[i].Content = (p.Badges[i].Index + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>"Memory best: 4321   Quiz best: 7", from the child's preferences; a best not stored yet shows as "-".</summary>
    public static string BestText(PreferencesStore prefs)
    {
        var memory = float.TryParse(prefs.GetString(MemoryScore.BestScoreKey), NumberStyles.Float, CultureInfo.InvariantCulture, out var m)
            ? Math.Ceiling(m).ToString(CultureInfo.InvariantCulture) : "-";
        var quiz = prefs.HasKey(PrefKeys.EarnedScore) ? prefs.GetInt(PrefKeys.EarnedScore).ToString(CultureInfo.InvariantCulture) : "-";
        return $"Memory best: {memory}    Quiz best: {quiz}";
    }

    public static string PuzzlesText(IReadOnlyList<Question> series) => series.Count == 0
        ? "No puzzle played yet"
        : $"{series.Count(q => q.GetIsUnlock())} of {series.Count} open, {series.Count(q => q.BadgeValue > 0)} with a badge";

    /// <summary>The puzzles with a badge, the first ones the panel has room for.</summary>
    public static List<(int Index, int Badge)> Badges(IReadOnlyList<Question> series) =>
        series.Select((q, i) => (Index: i, Badge: q.BadgeValue)).Where(b => b.Badge > 0).Take(L.BadgeCells).ToList();
}
