using System.Numerics;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.Layout;

/// <summary>
/// A journey through the app at one window size: the journey drives the game as a player would and stops at
/// each state worth a look, where the session checks the frame (and, where asked, that feedback stays in view,
/// or how long effects cover a verdict). Findings are gathered, each with its state and window size.
/// </summary>
public sealed class LayoutSession((int Width, int Height) window, TextInkMeter meter)
{
    /// <summary>Confetti and sparkles may cover a verdict for at most this long.</summary>
    public const double EffectOverVerdictSeconds = 1.0;

    private readonly PictureAlpha _alpha = new();
    private readonly List<string> _findings = [];

    /// <summary>The game the journey plays now; it sets it for each scene it loads (sized by <see cref="Size"/> first).</summary>
    public TestGame Game { get; set; } = null!;

    /// <summary>Gives a fresh engine this session's window size; call before its first scene is built.</summary>
    public void Size(Platform.Core.Engine engine) => engine.ScreenSize = window;
    public IReadOnlyList<string> Findings => _findings;
    public List<string> StatesChecked { get; } = [];

    /// <summary>Checks the frame now; <paramref name="keepInView"/> are objects whose drawn pictures must show in full (feedback a child reads).</summary>
    public void Check(string state, params string[] keepInView)
    {
        StatesChecked.Add(state);
        var frame = DrawnFrame.Capture(Game.Engine, _alpha);
        foreach (var f in new LayoutCheck(Game.Engine, frame, meter).Run()) Add(state, f);
        foreach (var path in keepInView) InView(state, frame, path);
    }

    private void InView(string state, DrawnFrame frame, string path)
    {
        var o = Game.Obj(path);
        var items = frame.Items.Where(i => !i.IsShadow && i.Image != null && DrawnFrame.IsWithin(i.Owner, o)).ToList();
        if (items.Count == 0)
        {
            Add(state, $"not shown, though it should stay in view: {path}");
            return;
        }
        foreach (var item in items)
        {
            var (shape, _) = frame.Shape(item);
            var points = Grid(shape).Where(p => frame.AlphaAt(item, p) > 0.5f).ToList();
            DrawnItem? cover = null;
            var hidden = points.Count(p => frame.SeenAt(item, p, o, out cover) < 0.3f);
            if (hidden > points.Count / 20)
                Add(state, $"feedback hidden: {item.Owner.Path} {shape}, {hidden} of {points.Count} points under {cover}");
        }
    }

    /// <summary>
    /// Plays on for <paramref name="seconds"/> and adds up the time in which an effect (confetti, sparkles) is drawn
    /// over any of the verdict's objects; more than <see cref="EffectOverVerdictSeconds"/> is a finding.
    /// </summary>
    public void WatchEffectsOver(string state, double seconds, params string[] verdict)
    {
        StatesChecked.Add(state);
        var covered = 0.0;
        var step = Game.Engine.Options.FixedStep;
        for (var t = 0.0; t < seconds; t += step)
        {
            Game.Frames(1);
            var frame = DrawnFrame.Capture(Game.Engine, _alpha);
            if (verdict.Any(path => EffectOver(frame, Game.Obj(path)))) covered += step;
        }
        if (covered > EffectOverVerdictSeconds)
            Add(state, $"effects drawn over the verdict ({string.Join(", ", verdict)}) for {covered:0.0} s");
    }

    private static bool EffectOver(DrawnFrame frame, Platform.Core.ScreenObject verdict)
    {
        var parts = frame.Items.Where(i => !i.IsShadow && !i.IsEffect && DrawnFrame.IsWithin(i.Owner, verdict) && i.Alpha >= DrawnFrame.SeenAlpha).ToList();
        if (parts.Count == 0) return false;
        var first = parts.Min(p => p.Order);
        var box = parts.Aggregate(Box.Empty, (b, p) => b.Union(p.Text != null ? p.Bounds : frame.Shape(p).Box));
        foreach (var fx in frame.Items)
        {
            if (!DrawnFrame.IsShower(fx.Owner) || fx.Order < first || fx.Image == null) continue;
            var over = fx.Bounds.Intersect(box);
            if (over.IsEmpty) continue;
            if (Grid(over).Any(p => frame.AlphaAt(fx, p) > 0.5f)) return true;
        }
        return false;
    }

    private static IEnumerable<Vector2> Grid(Box b)
    {
        var step = Math.Clamp(MathF.Min(b.Width, b.Height) / 8, 2, 24);
        for (var x = b.Min.X + step / 2; x < b.Max.X; x += step)
        for (var y = b.Min.Y + step / 2; y < b.Max.Y; y += step)
            yield return new Vector2(x, y);
    }

    private void Add(string state, string finding) => _findings.Add($"{state} at {window.Width} x {window.Height}: {finding}");
}
