using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Platform.Input;

/// <summary>
/// The keyboard and gamepad focus: a ring around one control of the screens open on top (those no other
/// screen covers), moved in reading order and pressed exactly as a tap at its centre presses it.
/// The ring shows from the first navigation key on and hides again on a press of the mouse or a finger.
/// A control covered by a screen that opens over it is remembered, and the ring goes back to it when that
/// screen closes.
/// </summary>
public sealed class KeyNavigation
{
    private readonly Engine _engine;
    private readonly InputSystem _input;
    private readonly List<Selectable> _covered = [];
    private Vector2 _lastCentre;

    internal KeyNavigation(Engine engine, InputSystem input)
    {
        _engine = engine;
        _input = input;
    }

    /// <summary>The control the ring is on (or will show on); null when no control can be reached.</summary>
    public Selectable? Current { get; private set; }

    /// <summary>True once a navigation key or the gamepad has been used, until the next mouse or finger press.</summary>
    public bool RingShown { get; private set; }

    /// <summary>
    /// Covered: another screen lies over it, and the ring comes back when that closes. Hidden: out of the clip
    /// it lies in (a page scrolled away), which is not waited for.
    /// </summary>
    private enum Reach { Reachable, Covered, Hidden }

    /// <summary>A navigation key: the first one only shows the ring, later ones move or press.</summary>
    internal void Route(NavMove move)
    {
        if (!RingShown)
        {
            RingShown = true;
            Refresh();
            return;
        }
        Refresh();
        Apply(move);
    }

    /// <summary>A move out of the text input being edited.</summary>
    internal void MoveFrom(TextInput input, NavMove move)
    {
        RingShown = true;
        Current = input;
        Apply(move);
    }

    private void Apply(NavMove move)
    {
        if (Current == null) return;
        if (move == NavMove.Press)
        {
            _input.TapAt(Current.Owner);
            return;
        }
        var controls = Controls();
        var from = controls.IndexOf(Current);
        if (from < 0) return;
        var spots = controls.Select(Spot).ToList();
        Set(controls[ReadingOrder.Step(spots, from, move)]);
    }

    /// <summary>A press of the mouse or a finger: the ring hides; the pressed control is where keys go on from.</summary>
    internal void PointerPressed(ScreenObject? hit)
    {
        RingShown = false;
        if (hit != null && InputSystem.Target<IPointerClickHandler>(hit)?.Get<Selectable>() is { } pressed) Set(pressed);
    }

    /// <summary>The edited text input is the focus too, so Tab goes on from it.</summary>
    internal void Editing(TextInput input) => Set(input);

    /// <summary>
    /// Keeps the focus on a reachable control: a covered one is remembered and the ring goes to the first
    /// control of what covers it; a hidden or disabled one gives way to the nearest control left.
    /// </summary>
    internal void Refresh()
    {
        if (!RingShown) return;
        if (Current != null && Usable(Current))
        {
            var reach = ReachOf(Current);
            if (reach == Reach.Reachable) return;
            if (reach == Reach.Covered && !_covered.Contains(Current)) _covered.Add(Current);
        }
        var lostToCover = Current != null && _covered.Contains(Current);
        var controls = Controls();
        // The place the ring was put, not where the control went since (a found card flies off).
        var next = Uncovered(controls)
                   ?? (lostToCover || Current == null ? First(controls) : Nearest(controls, _lastCentre));
        if (next != null) Set(next);
        else Current = null;
    }

    /// <summary>The latest remembered control that can be reached again; those gone for good are forgotten.</summary>
    private Selectable? Uncovered(List<Selectable> controls)
    {
        for (var i = _covered.Count - 1; i >= 0; i--)
        {
            var s = _covered[i];
            if (!Usable(s) || ReachOf(s) == Reach.Hidden) { _covered.RemoveAt(i); continue; }
            if (!controls.Contains(s)) continue;
            _covered.RemoveRange(i, _covered.Count - i);
            return s;
        }
        return null;
    }

    private static Selectable? First(List<Selectable> controls)
    {
        if (controls.Count == 0) return null;
        var rows = ReadingOrder.Rows(controls.Select(Spot).ToList());
        return controls[rows[0][0]];
    }

    private static Selectable? Nearest(List<Selectable> controls, Vector2 point) =>
        controls.MinBy(c => Vector2.DistanceSquared(c.Owner.LayoutCentre, point));

    private void Set(Selectable s)
    {
        Current = s;
        _lastCentre = s.Owner.LayoutCentre;
    }

    internal void Reset()
    {
        Current = null;
        _covered.Clear();
    }

    /// <summary>Every control a tap could reach now, in hierarchy order.</summary>
    private List<Selectable> Controls() =>
        _engine.Scenes.Roots.ToList().SelectMany(r => r.SelfAndDescendants())
            .Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.GetAll<Selectable>())
            .Where(s => Usable(s) && ReachOf(s) == Reach.Reachable)
            .ToList();

    /// <summary>Interactable, and with something a tap can land on (a control drawn only as part of another is not one).</summary>
    private static bool Usable(Selectable s) => !s.IsDestroyed && s.IsActiveAndEnabled && s.Interactable && HasTapTarget(s.Owner);

    private static bool HasTapTarget(ScreenObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false }) return true;
        for (var i = 0; i < o.Children.Count; i++)
            if (HasTapTarget(o.Children[i])) return true;
        return false;
    }

    private static ReadingOrder.Spot Spot(Selectable s)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        s.Owner.WorldCorners(s.Owner.WorldMatrix, corners);
        var (low, high) = (corners[0].Y, corners[0].Y);
        foreach (var c in corners) (low, high) = (MathF.Min(low, c.Y), MathF.Max(high, c.Y));
        var height = high - low;
        return new ReadingOrder.Spot(s.Owner.LayoutCentre, height / 2);
    }

    /// <summary>
    /// Whether a tap at the control's centre would reach it: inside every clip it lies in, and under no screen
    /// drawn after its own that takes taps there. What moves within its own screen (a card flying over it) and
    /// its own shape (a card turning edge-on) do not count, so the ring does not hop about in an animation.
    /// </summary>
    private Reach ReachOf(Selectable s)
    {
        var o = s.Owner;
        var point = o.LayoutCentre;
        for (var a = o; a != null; a = a.Parent)
            if (a.Get<ClipContainer>() is { Enabled: true } && !a.ContainsLayoutPoint(point)) return Reach.Hidden;
        var root = o.Root;
        var roots = _engine.Scenes.DrawOrder;
        var after = false;
        for (var i = 0; i < roots.Count; i++)
        {
            if (after && TakesTapAt(roots[i], point)) return Reach.Covered;
            after |= roots[i] == root;
        }
        return Reach.Reachable;
    }

    /// <summary>Whether a shown graphic of the subtree would take a tap at the point.</summary>
    private static bool TakesTapAt(ScreenObject node, Vector2 point)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return false;
        if (node.Get<ClipContainer>() is { Enabled: true } && !node.ContainsLayoutPoint(point)) return false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false } && node.ContainsLayoutPoint(point))
                return true;
        for (var i = 0; i < node.Children.Count; i++)
            if (TakesTapAt(node.Children[i], point)) return true;
        return false;
    }
}
