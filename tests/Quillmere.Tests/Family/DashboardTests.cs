/*
 * Checks the parents' dashboard from the analytics log to the screen. FiguresOf writes the
 * synthetic Log to a temporary file through Line, reads it back with AnalyticsHistory and has
 * FamilyFigures sum it up per child. The figures are compared with values worked out by hand, then
 * drawn by PlayCharts and searched for the expected colours with Has. The last test opens the
 * dashboard in a running menu and pages through the children. Dates count back from the fixed
 * Today, so results do not depend on the day of the run.
 */
using System.Globalization;
using Quillmere.Family;
using Quillmere.Platform.Analytics;
using Quillmere.Platform.Media;
using Quillmere.Platform.Storage;
using Quillmere.Tests.Services;
using Quillmere.Tests.Shell;

namespace Quillmere.Tests.Family;

public class DashboardTests
{
    /// <summary>
    /// The evening hour matters: Line stamps entries one hour earlier, which must still fall on the
    /// same date.
    /// </summary>
    private static readonly DateTime Today = new(2026, 5, 14, 19, 0, 0);

    /// <summary>A synthetic log: (days before today, profile or none, event, value); the figures expected of it below.</summary>
    private static readonly (int DaysAgo, int? Profile, string Name, int Value)[] Log =
    [
        (0, 1, "PlayTime", 60), (0, 1, "PlayTime", 60), (0, 1, "PlayTime", 30),
        (1, 2, "PlayTime", 600),
        (13, null, "PlayTime", 120), // written before there were profiles: the first child's
        (14, 1, "PlayTime", 6000), // a day too old for the chart
        (3, 1, "QuizScore", 4), (2, 1, "QuizScore", 7), (2, 2, "QuizScore", 1),
        (5, 9, "PlayTime", 60), // a child removed since
    ];

    /// <summary>
    /// Builds one log line as JSON. An entry without a profile leaves the field out altogether
    /// instead of writing null, as the lines from before profiles did.
    /// </summary>
    private static string Line((int DaysAgo, int? Profile, string Name, int Value) e)
    {
        var param = e.Name == "PlayTime" ? "Seconds" : "Score";
        var profile = e.Profile is { } p ? $",\"profile\":{p}" : "";
        var at = Today.AddDays(-e.DaysAgo).AddHours(-1).ToString(AnalyticsLog.AtFormat, CultureInfo.InvariantCulture);
        return $"{{\"service\":\"engine\",\"name\":\"{e.Name}\",\"params\":{{\"{param}\":{e.Value}}}{profile},\"at\":\"{at}\"}}";
    }

    /// <summary>
    /// Columns are profile, bar and minutes. Bar 13 is today and bar 0 is 13 days ago, so an entry
    /// lands on bar 13 - DaysAgo. Child 1 played 60 + 60 + 30 = 150 s today, which is 2.5 minutes;
    /// the 120 s without a profile give 2 on bar 0, and the entry 14 days old has no bar.
    /// </summary>
    public static TheoryData<int, int, double> Minutes => new()
    {
        { 1, 13, 2.5 }, // today, the last bar
        { 1, 0, 2 },
        { 1, 12, 0 },
        { 2, 12, 10 },
        { 2, 13, 0 },
    };

    [Theory]
    [MemberData(nameof(Minutes))]
    public void The_minutes_of_each_day_come_from_the_play_time_in_the_log(int profile, int day, double minutes)
    {
        var figures = FiguresOf();
        Assert.Equal(FamilyFigures.DayCount, figures[profile].MinutesPerDay.Count);
        Assert.Equal(minutes, figures[profile].MinutesPerDay[day], 3);
        Assert.Equal(Today.Date, figures[profile].Days[^1]);
    }

    [Fact]
    public void The_quiz_scores_are_each_childs_own_in_the_order_played()
    {
        var figures = FiguresOf();
        Assert.Equal([4, 7], figures[1].QuizScores.Select(s => s.Score));
        Assert.Equal([1], figures[2].QuizScores.Select(s => s.Score));
        // Child 9 has an entry in the log but is not among the ids asked for, so no figures are
        // made for it.
        Assert.False(figures.ContainsKey(9));
    }

    private static Dictionary<int, FamilyFigures> FiguresOf()
    {
        using var dir = new TempDir();
        var path = dir.File(AnalyticsLog.FileName);
        // The log gets an event of a kind not asked for at its head and a line cut off in the
        // middle at its end, as a write that was interrupted leaves it. The reader has to pass
        // over both.
        File.WriteAllLines(path, Log.Select(Line).Prepend("{\"service\":\"engine\",\"name\":\"MenuClick\",\"params\":{}}").Append("{\"name\":\"PlayTi"));
        return FamilyFigures.From(AnalyticsHistory.Read(path, FamilyFigures.EventNames), [1, 2], Today);
    }

    [Fact]
    public void The_charts_are_drawn_without_a_window_in_the_apps_colours_at_their_size()
    {
        var figures = FiguresOf();
        var fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var minutes = ImageDecoder.Decode(PlayCharts.Minutes(figures[1], fonts));
        Assert.Equal((PlayCharts.MinutesWidth, PlayCharts.MinutesHeight), (minutes.Width, minutes.Height));
        // Child 1 has minutes today and on the oldest bar, so both bar colours must appear.
        Assert.True(Has(minutes, 0xFF, 0x7B, 0x6B), "today's bar in coral");
        Assert.True(Has(minutes, 0x5D, 0xBF, 0xC2), "the other days in lagoon");
        var scores = ImageDecoder.Decode(PlayCharts.Scores(figures[1], fonts));
        Assert.Equal((PlayCharts.ScoresWidth, PlayCharts.ScoresHeight), (scores.Width, scores.Height));
        Assert.True(Has(scores, 0xE0, 0x45, 0x7B), "the line of scores in berry");
        // Without scores the berry colour must be absent, which shows that the match above came
        // from the line and not from some other part of the chart.
        var none = ImageDecoder.Decode(PlayCharts.Scores(figures[2] with { QuizScores = [] }, fonts));
        Assert.False(Has(none, 0xE0, 0x45, 0x7B));
    }

    private static bool Has(DecodedImage image, byte r, byte g, byte b)
    {
        // Pixels are four bytes, RGBA, and alpha is ignored. Each channel may differ by up to 5,
        // so 0xFF also matches 250; a single matching pixel is enough.
        for (var i = 0; i < image.Rgba.Length; i += 4)
            if (Math.Abs(image.Rgba[i] - r) < 6 && Math.Abs(image.Rgba[i + 1] - g) < 6 && Math.Abs(image.Rgba[i + 2] - b) < 6) return true;
        return false;
    }

    [Fact]
    public void The_dashboard_shows_every_child_from_the_parents_corner_behind_the_gate()
    {
        using var g = MainMenu.Start(prefs: g =>
        {
            // The scores are set while Mia is the current child, so they are hers alone. Switching
            // back to her at the end makes the dashboard open on her.
            g.Script("profile Mia\nsetpref text memoryBestScore 4321.4\nsetpref int earned_score 8\nprofile Leo\nprofile Mia");
        });
        g.OpenShare();
        g.Tap("ShareUI/BtnParents");
        Assert.True(g.Shown("ParentsUI"));
        g.Tap("ParentsUI/Window/BtnDashboard");
        // Headless, the frame after the tap waits for the drawing, as it waits for a request.
        g.Frames(1);
        Assert.False(g.Get<ParentsDashboard>("ParentsDashboard").Drawing);
        Assert.False(g.Shown("ModalLoading"));
        Assert.Equal("Mia", g.Get<Platform.UI.Text>("ParentsDashboard/ChildName").Content);
        // 4321.4 is shown as 4322: the best score is rounded up, not to the nearest number.
        Assert.Equal("Memory best: 4322    Quiz best: 8", g.Get<Platform.UI.Text>("ParentsDashboard/Best").Content);
        Assert.StartsWith("PlayTimeChart", g.Get<Platform.UI.Image>("ParentsDashboard/PlayTimeChart").Picture!.Name);

        // The ring goes through the dashboard's controls in reading order and presses the arrow as a tap does.
        var next = g.Get<Platform.UI.Button>("ParentsDashboard/Arrows/BtnNextChild");
        // The limit of six presses makes an unreachable button fail at the assertion below instead
        // of looping for ever.
        for (var i = 0; i < 6 && g.Engine.Input.Navigation.Current != next; i++) g.Key("Right");
        Assert.Same(next, g.Engine.Input.Navigation.Current);
        g.Key("Enter");
        Assert.Equal("Leo", g.Get<Platform.UI.Text>("ParentsDashboard/ChildName").Content);
        // Leo is the last child, so the arrow wraps round to the first, who has no scores and gets
        // dashes.
        g.Tap("ParentsDashboard/Arrows/BtnNextChild");
        Assert.Equal("Friend", g.Get<Platform.UI.Text>("ParentsDashboard/ChildName").Content);
        Assert.Equal("Memory best: -    Quiz best: -", g.Get<Platform.UI.Text>("ParentsDashboard/Best").Content);
    }
}
