using System.Globalization;
using System.Text.Encodings.Web;
using Microsoft.AspNetCore.Html;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Publishing;

/// <summary>
/// The invitations chart: for each day, a bar of the invitations sent with the refused ones (rate limit, bad address)
/// beside it, drawn as SVG by the server. Coordinates in the chart's own units.
/// </summary>
public sealed class InviteChart(IReadOnlyList<InviteDay> days)
{
    public const float Width = 960;
    public const float Height = 320;
    public const float Left = 48;
    public const float Right = 12;
    public const float Top = 16;
    public const float Bottom = 40;

    public static readonly IReadOnlyList<(InviteOutcome Outcome, string Css, string Label)> Series =
    [
        (InviteOutcome.Sent, "sent", "Sent"),
        (InviteOutcome.RateLimited, "limited", "Refused: rate limit"),
        (InviteOutcome.BadAddress, "address", "Refused: bad address"),
    ];

    public IReadOnlyList<InviteDay> Days => days;

    /// <summary>The top of the value axis: a round number at or above the largest bar.</summary>
    public long Scale
    {
        get
        {
            var max = days.SelectMany(d => Series.Select(s => d[s.Outcome])).DefaultIfEmpty(0).Max();
            if (max <= 4) return 4;
            var step = (long)Math.Pow(10, Math.Floor(Math.Log10(max)));
            return (max + step - 1) / step * step;
        }
    }

    public float Slot => (Width - Left - Right) / Math.Max(1, days.Count);

    public float BarWidth => Slot * 0.8f / Series.Count;

    public float BarX(int day, int series) => Left + day * Slot + Slot * 0.1f + series * BarWidth;

    public float BarHeight(long count) => (Height - Top - Bottom) * count / Scale;

    public float Baseline => Height - Bottom;

    public float ValueY(long value) => Baseline - BarHeight(value);

    public static string N(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>An SVG text element (which Razor's own "text" tag keeps a page from writing directly), its text encoded.</summary>
    public static IHtmlContent Label(float x, float y, string anchor, string text) =>
        new HtmlString($"<text x=\"{N(x)}\" y=\"{N(y)}\" text-anchor=\"{anchor}\">{HtmlEncoder.Default.Encode(text)}</text>");
}
