using System.Globalization;
using ScottPlot;
using Color = ScottPlot.Color;

namespace Quillmere.Family;

/// <summary>
/// The dashboard's charts as PNG pictures, in the app's colours and fonts, sized to be read on a 1024 × 768 window
/// (a chart is drawn at its size in layout units, which such a window shows at half). Safe on a worker thread: each
/// call draws its own plot, and the fonts are registered once.
/// </summary>
public static class PlayCharts
{
    public const int MinutesWidth = 1700, MinutesHeight = 520;
    public const int ScoresWidth = 1000, ScoresHeight = 460;

    private const string BodyFont = "Quillmere Andika";
    private const string TitleFont = "Quillmere Quicksand";
    private const float TickSize = 30, LabelSize = 32, TitleSize = 42;

    private static readonly Color Ink = Color.FromHex("#3B2A5A");
    private static readonly Color Paper = Color.FromHex("#FFF8EC");
    private static readonly Color Lagoon = Color.FromHex("#5DBFC2");
    private static readonly Color Coral = Color.FromHex("#FF7B6B");
    private static readonly Color Berry = Color.FromHex("#E0457B");

    private static readonly Lock FontGate = new();
    private static bool _fontsAdded;

    /// <summary>The minutes played on each day, a bar a day, today's in another colour.</summary>
    public static byte[] Minutes(FamilyFigures f, string fontsFolder)
    {
        var plot = NewPlot(fontsFolder, "Minutes played, last 14 days", "Minutes");
        var bars = plot.Add.Bars(f.MinutesPerDay.ToArray());
        for (var i = 0; i < bars.Bars.Count; i++)
        {
            var bar = bars.Bars[i];
            bar.FillColor = i == bars.Bars.Count - 1 ? Coral : Lagoon;
            bar.LineWidth = 0;
            bar.Size = 0.7;
        }
        var ticks = Enumerable.Range(0, f.Days.Count).Select(i => (double)i).ToArray();
        var labels = f.Days.Select((d, i) => i == f.Days.Count - 1 ? "today" : d.ToString("ddd\nd", CultureInfo.InvariantCulture)).ToArray();
        plot.Axes.Bottom.SetTicks(ticks, labels);
        plot.Axes.SetLimitsY(0, Math.Max(10, f.MinutesPerDay.DefaultIfEmpty(0).Max() * 1.15));
        plot.Axes.SetLimitsX(-0.6, f.Days.Count - 0.4);
        return plot.GetImageBytes(MinutesWidth, MinutesHeight, ImageFormat.Png);
    }

    /// <summary>Each quiz's score at its time, joined by a line; a plot without points when none was played.</summary>
    public static byte[] Scores(FamilyFigures f, string fontsFolder)
    {
        var plot = NewPlot(fontsFolder, "Quiz scores", "Score");
        if (f.QuizScores.Count > 0)
        {
            var xs = f.QuizScores.Select(s => s.At.ToOADate()).ToArray();
            var ys = f.QuizScores.Select(s => (double)s.Score).ToArray();
            var line = plot.Add.Scatter(xs, ys);
            line.Color = Berry;
            line.LineWidth = 6;
            line.MarkerSize = 20;
            // Short dates ("3 Jan"), so the labels keep clear of each other at this size.
            var dates = new ScottPlot.TickGenerators.DateTimeAutomatic { LabelFormatter = d => d.ToString("d MMM", CultureInfo.InvariantCulture) };
            plot.Axes.DateTimeTicksBottom().TickGenerator = dates;
            plot.Axes.SetLimitsX(xs.Min() - 0.5, xs.Max() + 0.5);
            plot.Axes.SetLimitsY(0, Math.Max(5, ys.Max() * 1.2));
        }
        else
        {
            var none = plot.Add.Text("No quiz played yet", 0, 0);
            none.LabelFontName = BodyFont;
            none.LabelFontSize = LabelSize;
            none.LabelFontColor = Ink;
            none.LabelAlignment = Alignment.MiddleCenter;
            plot.Axes.SetLimits(-1, 1, -1, 1);
            plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.EmptyTickGenerator();
            plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.EmptyTickGenerator();
        }
        plot.Axes.Bottom.TickLabelStyle.FontSize = TickSize * 0.9f;
        return plot.GetImageBytes(ScoresWidth, ScoresHeight, ImageFormat.Png);
    }

    private static Plot NewPlot(string fontsFolder, string title, string yLabel)
    {
        AddFonts(fontsFolder);
        var plot = new Plot();
        plot.Font.Set(BodyFont);
        plot.FigureBackground.Color = Paper;
        plot.DataBackground.Color = Colors.White;
        plot.Axes.Color(Ink);
        plot.Grid.MajorLineColor = Ink.WithAlpha(0.12);
        plot.Axes.Title.Label.Text = title;
        plot.Axes.Title.Label.FontName = TitleFont;
        plot.Axes.Title.Label.FontSize = TitleSize;
        plot.Axes.Title.Label.Bold = true;
        plot.Axes.Left.Label.Text = yLabel;
        plot.Axes.Left.Label.FontSize = LabelSize;
        plot.Axes.Left.TickLabelStyle.FontSize = TickSize;
        plot.Axes.Bottom.TickLabelStyle.FontSize = TickSize;
        return plot;
    }

    /// <summary>The app's own fonts, so the charts read like the rest of the app whatever the computer has installed.</summary>
    private static void AddFonts(string fontsFolder)
    {
        lock (FontGate)
        {
            if (_fontsAdded) return;
            Fonts.AddFontFile(BodyFont, Path.Combine(fontsFolder, "Andika-Regular.ttf"));
            Fonts.AddFontFile(TitleFont, Path.Combine(fontsFolder, "Quicksand-Bold.ttf"), bold: true);
            _fontsAdded = true;
        }
    }
}
