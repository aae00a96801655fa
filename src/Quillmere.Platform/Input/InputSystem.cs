using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Platform.Input;

/// <summary>
/// Turns the host's pointer, keys and gamepad into events: hit test for the topmost shown graphic that takes
/// input, press, release, click, enter, exit and drags; typed text to the focused text input; navigation keys
/// to the focus ring; the back key.
/// </summary>
public sealed class InputSystem
{
    /// <summary>Movement, in layout units, after which a press becomes a drag and no longer clicks.</summary>
    public const float DragThreshold = 12f;

    private readonly Engine _engine;
    private ScreenObject? _hovered;
    private ScreenObject? _pressed;
    private ScreenObject? _dragTarget;
    private Vector2 _pressPosition, _lastPosition;
    private bool _down, _dragging;
    private int _touches, _touchCount;
    private Vector2? _framePointer;

    internal InputSystem(Engine engine)
    {
        _engine = engine;
        Navigation = new KeyNavigation(engine, this);
    }

    public InputFrame Frame { get; } = new();

    /// <summary>The keyboard and gamepad focus ring.</summary>
    public KeyNavigation Navigation { get; }

    /// <summary>Escape or the gamepad's B went down in this frame, and no text input took it to end its editing.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Fingers down in the pointer state being handled (the frame's own once its presses are handled).</summary>
    public int TouchCount => _touchCount;
    public Vector2 PointerPosition => Frame.Pointer ?? Vector2.Zero;
    public bool MultiTouchEnabled { get; set; }
    public TextInput? Focused { get; private set; }

    public bool KeyPressed(Key k) => Frame.KeysPressed.Contains(k);
    public bool KeyHeld(Key k) => Frame.KeysDown.Contains(k) || Frame.KeysPressed.Contains(k);
    public bool PadPressed(PadButton b) => Frame.PadPressed.Contains(b);
    public bool PadHeld(PadButton b) => Frame.PadDown.Contains(b) || Frame.PadPressed.Contains(b);

    /// <summary>The last frame brought input: a press, a release, a move of the pointer, a key or a button.</summary>
    public bool HadInput { get; private set; }

    internal void Process()
    {
        HadInput = Frame.PointerSamples.Count > 0 || Frame.Pointer != _framePointer || Frame.TouchCount != _touchCount
                   || Frame.KeysPressed.Count > 0 || Frame.PadPressed.Count > 0 || Frame.TypedCharacters.Count > 0
                   || Frame.KeysDown.Count > 0 || Frame.PadDown.Count > 0;
        _framePointer = Frame.Pointer;
        // The presses and releases heard between frames first, each as the state it left, then the frame's own.
        var samples = Frame.PointerSamples;
        for (var i = 0; i < samples.Count; i++) Apply(samples[i].Position, samples[i].TouchCount);
        Apply(Frame.Pointer, Frame.TouchCount);

        Navigation.Refresh();
        RouteKeys();
    }

    private void Apply(Vector2? position, int touchCount)
    {
        _touchCount = touchCount;
        var hit = position is { } p ? HitTest(p) : null;
        UpdateHover(hit, position ?? _lastPosition);

        var isDown = touchCount > 0 && position != null;
        if (isDown) _touches = _down ? Math.Max(_touches, touchCount) : touchCount;
        if (isDown && !_down) Press(hit, position!.Value);
        else if (isDown && _down) Move(position!.Value);
        else if (!isDown && _down) Release(hit, position ?? _lastPosition);
        _down = isDown;
        if (position is { } q) _lastPosition = q;
    }

    private PointerEvent Event(Vector2 position) => new()
    {
        Position = position,
        PressPosition = _pressPosition,
        Delta = position - _lastPosition,
        // A release still reports the fingers that made the gesture.
        TouchCount = _touchCount > 0 ? _touchCount : _touches,
        PressedObject = _pressed,
        IsDragging = _dragging,
    };

    private void Press(ScreenObject? hit, Vector2 position)
    {
        _pressed = hit;
        _pressPosition = _lastPosition = position;
        _dragging = false;
        _dragTarget = null;
        // A press anywhere but on the focused input ends its editing, also a press on empty space.
        if (Focused != null && (hit == null || Handler<TextInput>(hit) != Focused)) Focus(null);
        Navigation.PointerPressed(hit);
        if (hit == null) return;
        Send<IPointerDownHandler>(hit, Event(position), static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Vector2 position)
    {
        if (_pressed == null) { _lastPosition = position; return; }
        if (!_dragging && Vector2.Distance(position, _pressPosition) >= DragThreshold)
        {
            _dragging = true;
            _dragTarget = Target<IBeginDragHandler>(_pressed) ?? Target<IDragHandler>(_pressed);
            if (_dragTarget != null) SendTo<IBeginDragHandler>(_dragTarget, Event(position), static (h, e) => h.OnBeginDrag(e));
        }
        if (_dragging && _dragTarget != null && position != _lastPosition)
            SendTo<IDragHandler>(_dragTarget, Event(position), static (h, e) => h.OnDrag(e));
        _lastPosition = position;
    }

    private void Release(ScreenObject? hit, Vector2 position)
    {
        var pressed = _pressed;
        var e = Event(position);
        if (pressed != null)
        {
            Send<IPointerUpHandler>(pressed, e, static (h, e) => h.OnPointerUp(e));
            if (_dragging && _dragTarget != null)
                SendTo<IEndDragHandler>(_dragTarget, e, static (h, e) => h.OnEndDrag(e));
            if (!_dragging && hit != null)
            {
                var clickTarget = Target<IPointerClickHandler>(pressed);
                if (clickTarget != null && clickTarget == Target<IPointerClickHandler>(hit))
                    SendTo<IPointerClickHandler>(clickTarget, e, static (h, e) => h.OnPointerClick(e));
            }
        }
        _pressed = null;
        _dragging = false;
        _dragTarget = null;
    }

    private void UpdateHover(ScreenObject? hit, Vector2 position)
    {
        // The events' closures would be made on entry, in every frame: they live in a method of their own.
        if (hit != _hovered) ChangeHover(hit, position);
    }

    private void ChangeHover(ScreenObject? hit, Vector2 position)
    {
        var old = _hovered;
        _hovered = hit;
        var e = Event(position);
        if (old != null && !old.IsDestroyed) Send<IPointerExitHandler>(old, e, static (h, e) => h.OnPointerExit(e));
        if (hit != null) Send<IPointerEnterHandler>(hit, e, static (h, e) => h.OnPointerEnter(e));
    }

    /// <summary>
    /// While a text input is edited, keys go to it and the editing keys it uses are taken out of the frame, so
    /// that nothing else acts on them: the back key, the focus ring and controls listening for keys act only
    /// when no field is edited.
    /// </summary>
    private void RouteKeys()
    {
        BackPressed = false;
        if (Focused is { IsActiveAndEnabled: true } editing)
        {
            RouteTyping(editing);
            return;
        }
        BackPressed = KeyPressed(Key.Escape) || PadPressed(PadButton.B);
        if (Frame.KeysPressed.Count == 0 && Frame.PadPressed.Count == 0) return;
        foreach (var move in Moves()) Navigation.Route(move);
    }

    /// <summary>
    /// Typing: Backspace, Tab (Shift+Tab) to the next (previous) field, Enter submits, Escape or the gamepad's B
    /// end the editing; Up, Down and the gamepad's directions leave the field for the control they point to.
    /// Space, Left and Right stay in the field, as a caret's keys would.
    /// </summary>
    private void RouteTyping(TextInput input)
    {
        foreach (var ch in Frame.TypedCharacters) input.Type(ch);
        Take(Key.Space);
        Take(Key.Left);
        Take(Key.Right);
        if (Take(Key.Backspace)) input.Backspace();
        var back = Take(Key.Escape);
        back |= Frame.PadPressed.Remove(PadButton.B);
        if (Take(Key.Tab)) FocusNext(KeyHeld(Key.Shift) ? -1 : 1);
        else if (Take(Key.Enter)) input.Submit();
        else if (back) Focus(null);
        else if (Frame.KeysPressed.Count > 0 || Frame.PadPressed.Count > 0)
            foreach (var move in Moves())
            {
                if (move == NavMove.Press) continue;
                Focus(null);
                Navigation.MoveFrom(input, move);
                return;
            }
    }

    /// <summary>The navigation asked for in this frame, keyboard first.</summary>
    private IEnumerable<NavMove> Moves()
    {
        if (KeyPressed(Key.Tab)) yield return KeyHeld(Key.Shift) ? NavMove.Previous : NavMove.Next;
        if (KeyPressed(Key.Right) || PadPressed(PadButton.Right)) yield return NavMove.Next;
        if (KeyPressed(Key.Left) || PadPressed(PadButton.Left)) yield return NavMove.Previous;
        if (KeyPressed(Key.Up) || PadPressed(PadButton.Up)) yield return NavMove.Up;
        if (KeyPressed(Key.Down) || PadPressed(PadButton.Down)) yield return NavMove.Down;
        if (KeyPressed(Key.Enter) || KeyPressed(Key.Space) || PadPressed(PadButton.A)) yield return NavMove.Press;
    }

    private bool Take(Key key) => Frame.KeysPressed.Remove(key);

    /// <summary>Gives keyboard focus to a text input (null: nobody).</summary>
    public void Focus(TextInput? input)
    {
        if (Focused == input) return;
        var old = Focused;
        Focused = input;
        old?.SetFocused(false);
        input?.SetFocused(true);
        if (input != null) Navigation.Editing(input);
    }

    /// <summary>The next (or, with a step of -1, the previous) text input that can be edited, round the end.</summary>
    private void FocusNext(int step)
    {
        var inputs = _engine.Scenes.Roots.SelectMany(r => r.SelfAndDescendants())
            .Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.GetAll<TextInput>())
            .Where(t => t.IsActiveAndEnabled && t.Interactable).ToList();
        if (inputs.Count == 0) return;
        var i = Focused == null ? -1 : inputs.IndexOf(Focused);
        Focus(inputs[((i + step) % inputs.Count + inputs.Count) % inputs.Count]);
    }

    /// <summary>
    /// A key's press of a control: the events a tap at its centre sends, in one frame, to the graphic a tap
    /// there would hit (the control's own when something of its own lies over it).
    /// </summary>
    internal void TapAt(ScreenObject control)
    {
        var point = control.LayoutCentre;
        var target = HitTest(point) is { } hit && IsWithin(hit, control) ? hit : control;
        var e = new PointerEvent { Position = point, PressPosition = point, TouchCount = 1, PressedObject = target };
        Send<IPointerDownHandler>(target, e, static (h, e) => h.OnPointerDown(e));
        Send<IPointerUpHandler>(target, e, static (h, e) => h.OnPointerUp(e));
        if (Target<IPointerClickHandler>(target) is { } clickTarget)
            SendTo<IPointerClickHandler>(clickTarget, e, static (h, e) => h.OnPointerClick(e));
    }

    private static bool IsWithin(ScreenObject o, ScreenObject ancestor)
    {
        for (var a = o; a != null; a = a.Parent)
            if (a == ancestor) return true;
        return false;
    }

    /// <summary>The topmost shown graphic under a layout point that takes pointer input, or null.</summary>
    public ScreenObject? HitTest(Vector2 point)
    {
        ScreenObject? top = null;
        var roots = _engine.Scenes.DrawOrder;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], point, ref top);
        return top;
    }

    /// <summary>Runs in every frame the pointer is over the window, so it walks by index and allocates nothing.</summary>
    private static void Visit(ScreenObject o, Vector2 point, ref ScreenObject? top)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.Get<ClipContainer>() is { Enabled: true } && !o.ContainsLayoutPoint(point)) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false } && o.ContainsLayoutPoint(point))
            {
                top = o;
                break;
            }
        for (var i = 0; i < o.Children.Count; i++) Visit(o.Children[i], point, ref top);
    }

    /// <summary>The first enabled component of type T on the object or its parents.</summary>
    internal static T? Handler<T>(ScreenObject from) where T : class
    {
        var target = Target<T>(from);
        return target?.Components.OfType<T>().FirstOrDefault(c => ((Component)(object)c).IsActiveAndEnabled);
    }

    /// <summary>The object, from this one up through its parents, that first has an enabled handler of type T.</summary>
    internal static ScreenObject? Target<T>(ScreenObject from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            // By index: an interface's enumerator would be made for every object of every event.
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return o;
        }
        return null;
    }

    private static void Send<T>(ScreenObject from, PointerEvent e, Action<T, PointerEvent> send) where T : class
    {
        var target = Target<T>(from);
        if (target != null) SendTo(target, e, send);
    }

    /// <summary>
    /// Every enabled handler of type T on the object receives the event. The handlers are those of the moment
    /// the event is sent (a handler may add or remove components): a tap sends several events, and each should
    /// cost no garbage.
    /// </summary>
    private static void SendTo<T>(ScreenObject target, PointerEvent e, Action<T, PointerEvent> send) where T : class
    {
        using var handlers = new ComponentSnapshot(target);
        for (var i = 0; i < handlers.Count; i++)
        {
            if (handlers[i] is not T h || !handlers[i].IsActiveAndEnabled) continue;
            try { send(h, e); }
            catch (Exception ex) { Lifecycle.ReportHookFault(handlers[i], "pointer event", ex); }
        }
    }

    /// <summary>Forgets presses and hovers, for a scene load.</summary>
    internal void Reset()
    {
        _hovered = _pressed = null;
        _dragTarget = null;
        _dragging = false;
        Focused = null;
        Navigation.Reset();
    }
}
