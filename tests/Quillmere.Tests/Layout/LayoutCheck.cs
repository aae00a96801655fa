using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.Layout;

/// <summary>
/// What a child must never meet on a screen, checked on one drawn frame: two words on top of each other, a word
/// that sticks out of the panel that holds it (or off the canvas), a word that runs across a panel's edge, a
/// word cut in two by something drawn over it, two controls on top of each other, and a control smaller than a
/// finger. Each finding names the objects and their rectangles.
/// </summary>
public sealed class LayoutCheck(Engine engine, DrawnFrame frame, TextInkMeter meter)
{
    /// <summary>
    /// The smallest control face a five-year-old can hit, in canvas units, measured on what is drawn (a picture's
    /// opaque part). The canvas (2048 × 1536) is fitted into the window; at the default window of 1024 × 768 on
    /// a tablet-sized 4:3 screen of about 130 pixels to the inch, a unit is about 0.1 mm, so 120 units are about
    /// 12 mm: a five-year-old's fingertip presses about 10 mm wide, and the target leaves a millimetre of slack
    /// on every side. Larger windows and desktop screens only make it bigger.
    /// </summary>
    public const float FingerSize = 120f;

    /// <summary>A panel, for the edge rule, fills at least this share of its box (a window, a board, a pill, a button face).</summary>
    private const float PanelFill = 0.8f;

    /// <summary>Overlaps smaller than this many layout units either way are edges that touch.</summary>
    private const float Touch = 2f;

    /// <summary>Words keep at least this much room from a control that is not theirs (about 2 mm at the default window).</summary>
    private const float Room = 20f;

    /// <summary>A control behind a modal this many times larger than one over it is background to it (a tile under a window's close button).</summary>
    private const float BackgroundRatio = 4f;

    private static readonly Box Canvas = new(-Scene.DefaultCanvasSize / 2, Scene.DefaultCanvasSize / 2);

    private readonly List<string> _findings = [];
    private List<Word>? _words;

    /// <summary>A drawn text with the ink of its lines.</summary>
    private sealed record Word(DrawnItem Item, List<Box> Lines, Box Ink)
    {
        public string Label => $"'{Short(Item.Text!.Content)}' {Item.Owner.Path}";
        private static string Short(string s) => (s.Length > 30 ? s[..30] + "..." : s).Replace('\n', ' ');
    }

    public IReadOnlyList<string> Run()
    {
        var words = Words();
        for (var i = 0; i < words.Count; i++)
        {
            for (var j = i + 1; j < words.Count; j++) WordsOverlap(words[i], words[j]);
            WordInItsHolder(words[i]);
            WordAcrossPanels(words[i]);
            WordPartlyHidden(words[i]);
        }
        var controls = Controls();
        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                ControlsOverlap(controls[i], controls[j]);
                OneRow(controls[i], controls[j]);
            }
            FingerSized(controls[i]);
            ControlAcrossPanels(controls[i]);
            foreach (var w in words) WordCrowdsControl(w, controls[i]);
        }
        return _findings;
    }

    // ---- words -----------------------------------------------------------------------------------

    private List<Word> Words() => _words ??= frame.Items
        .Where(i => i is { Text: { } t, IsShadow: false, IsEffect: false } && !string.IsNullOrWhiteSpace(t.Content) && i.Alpha >= DrawnFrame.SeenAlpha)
        .Select(i => (Item: i, Lines: meter.Lines(i)))
        .Where(w => w.Lines.Count > 0)
        .Select(w => new Word(w.Item, w.Lines, w.Lines.Aggregate(Box.Empty, (a, b) => a.Union(b))))
        .Where(w => !w.Ink.Intersect(Canvas).IsEmpty && w.Lines.Any(l => Samples(l).Any(p => Seen(w.Item, p))))
        .ToList();

    private bool Seen(DrawnItem item, Vector2 p) => frame.SeenAt(item, p) >= DrawnFrame.SeenAlpha;

    private void WordsOverlap(Word a, Word b)
    {
        foreach (var la in a.Lines)
        foreach (var lb in b.Lines)
        {
            var both = la.Intersect(lb);
            if (both.Width <= Touch || both.Height <= Touch) continue;
            if (Samples(both).Any(p => Seen(a.Item, p) && Seen(b.Item, p)))
            {
                _findings.Add($"words overlap: {a.Label} {la} and {b.Label} {lb}");
                return;
            }
        }
    }

    /// <summary>The word's holder is the nearest drawn picture or panel of its own or its parents' that has its middle.</summary>
    private void WordInItsHolder(Word w)
    {
        if (!Canvas.Contains(w.Ink, Touch))
        {
            _findings.Add($"word partly off the canvas: {w.Label} {w.Ink} (canvas {Canvas})");
            return;
        }
        for (var o = w.Item.Owner; o != null; o = o.Parent)
        {
            if (o.Get<Image>() is not { } img || frame.Of(img) is not { } holder || holder.Alpha < DrawnFrame.SeenAlpha) continue;
            var (shape, _) = frame.Shape(holder);
            if (!shape.Contains(w.Ink.Centre)) continue;
            var inside = PanelInsides.Of(img.Picture?.ResourcePath) is { } f ? holder.Part(f.From, f.To) : shape;
            if (!inside.Contains(w.Ink, 0.5f))
                _findings.Add($"word sticks out of its panel: {w.Label} {w.Ink} in {holder.Owner.Path} (inside {inside})");
            return;
        }
    }

    /// <summary>A word over a panel drawn before it lies wholly inside or wholly outside the panel, where both show.</summary>
    private void WordAcrossPanels(Word w)
    {
        foreach (var panel in frame.Items)
        {
            if (panel.Order >= w.Item.Order || panel.IsShadow || panel.IsEffect || panel.Image == null || panel.Alpha < 0.25f) continue;
            if (DrawnFrame.IsWithin(w.Item.Owner, panel.Owner) || DrawnFrame.IsWithin(panel.Owner, w.Item.Owner)) continue;
            var (shape, fill) = frame.Shape(panel);
            if (fill < PanelFill || shape.Contains(Canvas, Touch)) continue;
            foreach (var line in w.Lines)
            {
                var both = line.Intersect(shape);
                if (both.Width <= Touch || both.Height <= Touch || shape.Contains(line, Touch)) continue;
                if (!Samples(both).Any(p => Seen(w.Item, p) && frame.AlphaAt(panel, p) > 0.5f && Seen(panel, p))) continue;
                _findings.Add($"word runs across a panel's edge: {w.Label} {line} over {panel.Owner.Path} {shape}");
                return;
            }
        }
    }

    /// <summary>
    /// Bits of a word peeking out from under something drawn over it: a letter or more of it shows, and something
    /// covers part of a tenth or more of its width (what a shade dims still shows).
    /// </summary>
    private void WordPartlyHidden(Word w)
    {
        foreach (var line in w.Lines)
        {
            var step = Step(line);
            int seen = 0, hidden = 0;
            DrawnItem? cover = null;
            for (var x = line.Min.X + step / 2; x < line.Max.X; x += step)
            {
                bool shows = false, covered = false;
                for (var y = line.Min.Y + step / 2; y < line.Max.Y; y += step)
                {
                    var s = frame.SeenAt(w.Item, new Vector2(x, y), null, out var top) >= DrawnFrame.SeenAlpha;
                    shows |= s;
                    if (!s) { covered = true; cover ??= top; }
                }
                if (shows) seen++;
                if (covered) hidden++;
            }
            var letter = Math.Max(2, (int)(0.5f * line.Height / step));
            var columns = (int)MathF.Ceiling(line.Width / step);
            if (hidden == 0 || seen < letter || hidden < Math.Max(2, columns / 10)) continue;
            _findings.Add($"word partly hidden by what is drawn over it: {w.Label} {line}, {hidden} of {columns} columns under {cover}");
            return;
        }
    }

    // ---- controls --------------------------------------------------------------------------------

    private sealed record Control(Selectable Selectable, DrawnItem Item, Box Shape, bool Reachable)
    {
        public string Label => $"{Item.Owner.Path} {Shape}";
    }

    /// <summary>Controls whose face is drawn and at least a quarter seen; reachable when a tap at their middle gets to them.</summary>
    private List<Control> Controls()
    {
        var list = new List<Control>();
        foreach (var item in frame.Items)
        {
            if (item.IsShadow || item.IsEffect || item.Image == null || item.Alpha < DrawnFrame.SeenAlpha) continue;
            if (item.Owner.Get<Selectable>() is not { IsActiveAndEnabled: true } s || frame.Of(item.Graphic) != item) continue;
            var (shape, _) = frame.Shape(item);
            var points = Samples(shape).Where(p => frame.AlphaAt(item, p) > 0.5f).ToList();
            if (points.Count == 0 || points.Count(p => Seen(item, p)) < points.Count / 4f) continue;
            var hit = engine.Input.HitTest(shape.Centre);
            var reachable = s.Interactable && Canvas.Contains(shape.Centre) && hit != null && DrawnFrame.IsWithin(hit, item.Owner);
            list.Add(new Control(s, item, shape, reachable));
        }
        return list;
    }

    private void ControlsOverlap(Control a, Control b)
    {
        if (!a.Reachable && !b.Reachable) return;
        if (Nested(a, b)) return;
        var both = a.Shape.Intersect(b.Shape);
        if (both.Width <= Touch || both.Height <= Touch) return;
        // Where they meet, the one drawn first must show around anything but the other.
        var (under, over) = a.Item.Order < b.Item.Order ? (a, b) : (b, a);
        if (!under.Reachable && under.Shape.Area > BackgroundRatio * over.Shape.Area) return;
        if (!Samples(both).Any(p => frame.AlphaAt(under.Item, p) > 0.5f && frame.SeenAt(under.Item, p, ignoring: over.Item.Owner) >= DrawnFrame.SeenAlpha)) return;
        _findings.Add($"controls overlap: {a.Label} and {b.Label}");
    }

    private static bool Nested(Control a, Control b) =>
        DrawnFrame.IsWithin(a.Item.Owner, b.Item.Owner) || DrawnFrame.IsWithin(b.Item.Owner, a.Item.Owner);

    /// <summary>
    /// Two captioned controls side by side (their middles at about one height) are one row: the same size, and
    /// their captions at one height.
    /// </summary>
    private void OneRow(Control a, Control b)
    {
        if (Nested(a, b) || MathF.Abs(a.Shape.Centre.Y - b.Shape.Centre.Y) > MathF.Min(a.Shape.Height, b.Shape.Height) / 3) return;
        if (a.Shape.Intersect(b.Shape).Width > 0) return;
        if (Caption(a) is not { } ca || Caption(b) is not { } cb) return;
        var sizeA = new Vector2(a.Shape.Width, a.Shape.Height);
        var sizeB = new Vector2(b.Shape.Width, b.Shape.Height);
        if (Vector2.Distance(sizeA, sizeB) > 0.05f * MathF.Max(sizeA.Length(), sizeB.Length()))
            _findings.Add($"buttons of one row differ in size: {a.Label} and {b.Label}");
        else if (MathF.Abs(ca.Lines[^1].Min.Y - cb.Lines[^1].Min.Y) > 8 && MathF.Abs(ca.Lines[^1].Max.Y - cb.Lines[^1].Max.Y) > 8)
            _findings.Add($"captions of one row at different heights: {ca.Label} {ca.Ink} and {cb.Label} {cb.Ink}");
    }

    /// <summary>The word under a control that is its own (a child text whose middle lies outside the control's face).</summary>
    private Word? Caption(Control c) =>
        Words().FirstOrDefault(w => DrawnFrame.IsWithin(w.Item.Owner, c.Item.Owner) && !c.Shape.Contains(w.Ink.Centre) && w.Ink.Max.Y <= c.Shape.Min.Y + Touch);

    /// <summary>A control on a panel drawn before it lies on it or off it, never across its edge; a badge on its corner may.</summary>
    private void ControlAcrossPanels(Control c)
    {
        foreach (var panel in frame.Items)
        {
            if (panel.Order >= c.Item.Order || panel.IsShadow || panel.IsEffect || panel.Image == null || panel.Alpha < 0.25f) continue;
            if (DrawnFrame.IsWithin(c.Item.Owner, panel.Owner) || DrawnFrame.IsWithin(panel.Owner, c.Item.Owner)) continue;
            var (shape, fill) = frame.Shape(panel);
            if (fill < PanelFill || shape.Contains(Canvas, Touch)) continue;
            var both = c.Shape.Intersect(shape);
            if (both.Width <= Touch || both.Height <= Touch || shape.Contains(c.Shape, Touch)) continue;
            if (HoldsACorner(c.Shape, shape)) continue;
            if (!Samples(both).Any(p => frame.AlphaAt(panel, p) > 0.5f && Seen(panel, p) && frame.AlphaAt(c.Item, p) > 0.5f)) continue;
            _findings.Add($"control runs across a panel's edge: {c.Label} over {panel.Owner.Path} {shape}");
            return;
        }
    }

    private static bool HoldsACorner(Box b, Box panel) =>
        new[] { panel.Min, panel.Max, new Vector2(panel.Min.X, panel.Max.Y), new Vector2(panel.Max.X, panel.Min.Y) }.Any(b.Grown(Room).Contains);

    /// <summary>A word that is not the control's own keeps some room from it where both show.</summary>
    private void WordCrowdsControl(Word w, Control c)
    {
        if (DrawnFrame.IsWithin(w.Item.Owner, c.Item.Owner) || DrawnFrame.IsWithin(c.Item.Owner, w.Item.Owner)) return;
        if (!c.Reachable) return;
        foreach (var line in w.Lines)
        {
            var near = line.Grown(Room).Intersect(c.Shape);
            if (near.Width <= Touch || near.Height <= Touch) continue;
            if (!Samples(line.Intersect(c.Shape.Grown(Room))).Any(p => Seen(w.Item, p))) continue;
            _findings.Add($"word crowds a control: {w.Label} {line} and {c.Label}");
            return;
        }
    }

    private void FingerSized(Control c)
    {
        if (!c.Reachable || (c.Shape.Width >= FingerSize && c.Shape.Height >= FingerSize)) return;
        _findings.Add($"control smaller than a finger ({FingerSize} x {FingerSize}): {c.Label}");
    }

    // ---- sampling --------------------------------------------------------------------------------

    private static float Step(Box b) => Math.Clamp(MathF.Min(b.Width, b.Height) / 6, 3, 16);

    /// <summary>Points on a grid over the box, at least one per side.</summary>
    private static IEnumerable<Vector2> Samples(Box b)
    {
        var step = Step(b);
        for (var x = b.Min.X + step / 2; x < b.Max.X; x += step)
        for (var y = b.Min.Y + step / 2; y < b.Max.Y; y += step)
            yield return new Vector2(x, y);
    }
}
