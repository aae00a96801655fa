using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Input;

namespace Quillmere.Platform.UI;

/// <summary>
/// A viewport (this object) over a larger content child: follows a drag on the allowed axes and glides
/// after it, slowing down, never leaving the content's edges.
/// </summary>
public sealed class ScrollArea : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool _dragging;

    public ScreenObject? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Clamped;

    /// <summary>Roughly how long an elastic edge takes to pull the content back, in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The fraction of velocity kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content movement in layout units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    public Listeners<Vector2> OnValueChanged { get; private set; } = new();

    public void OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!_dragging || Content == null) return;
        var delta = Mask(e.Delta) / Scale();
        if (Movement == ScrollMovement.Elastic && Overshoot() != Vector2.Zero) delta *= 0.5f;
        MoveBy(delta);
        var dt = Math.Max(Engine.Scheduler.UnscaledDeltaTime, 1e-4f);
        Velocity = Vector2.Lerp(Velocity, delta / dt, Math.Clamp(dt * 10f, 0f, 1f));
    }

    public void OnEndDrag(PointerEvent e) => _dragging = false;

    // A disabled or hidden area gets no drag end; without this it would stay held and never glide or spring back.
    protected internal override void OnDisable() => _dragging = false;

    protected internal override void OnUpdate()
    {
        if (_dragging || Content == null) return;
        var dt = Engine.Scheduler.UnscaledDeltaTime;
        if (Movement == ScrollMovement.Elastic && Overshoot() is var over && over != Vector2.Zero)
        {
            // Spring back towards the edge; the glide stops on the axis that overshot.
            Velocity = new Vector2(over.X != 0 ? 0 : Velocity.X, over.Y != 0 ? 0 : Velocity.Y);
            var k = Math.Min(1f, dt / Math.Max(Elasticity, 1e-3f));
            var back = -over * k;
            if (back.LengthSquared() < 0.25f) back = -over;
            MoveBy(back);
        }
        if (!Inertia) { Velocity = Vector2.Zero; return; }
        if (Velocity == Vector2.Zero) return;
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
        MoveBy(Velocity * dt);
    }

    /// <summary>Where the content stands between its ends: (0, 0) left and bottom, (1, 1) right and top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (overflow, offset) = Measure();
            return new Vector2(overflow.X > 0 ? Math.Clamp(-offset.X / overflow.X, 0, 1) : 0,
                overflow.Y > 0 ? Math.Clamp(1 + offset.Y / overflow.Y, 0, 1) : 1);
        }
        set
        {
            if (Content == null) return;
            var (overflow, offset) = Measure();
            var target = new Vector2(-value.X * overflow.X, (value.Y - 1) * overflow.Y);
            MoveBy(target - offset);
        }
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private float Scale() => Math.Max(1e-4f, Owner.LossyScale.X);

    private void MoveBy(Vector2 delta)
    {
        if (Content == null) return;
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition += delta;
        if (Movement == ScrollMovement.Clamped) Clamp();
        if (Content.AnchoredPosition != before) OnValueChanged.Invoke(NormalizedPosition);
        else if (delta != Vector2.Zero) Velocity = Vector2.Zero; // stopped by an edge
    }

    /// <summary>
    /// How far the content reaches past the viewport on each axis, and the content's offset:
    /// its left edge from the viewport's left (≤ 0) and its top edge from the viewport's top (≥ 0).
    /// </summary>
    private (Vector2 Overflow, Vector2 Offset) Measure()
    {
        if (Content == null) return (Vector2.Zero, Vector2.Zero);
        var (vMin, vSize) = Owner.LocalRect;
        var (cMin, cSize) = Content.LocalRect;
        var cPos = Content.LocalPosition;
        var left = cPos.X + cMin.X - vMin.X;
        var top = cPos.Y + cMin.Y + cSize.Y - (vMin.Y + vSize.Y);
        var overflow = new Vector2(Math.Max(0, cSize.X - vSize.X), Math.Max(0, cSize.Y - vSize.Y));
        return (overflow, new Vector2(left, top));
    }

    private void Clamp() => Content!.AnchoredPosition -= Overshoot();

    /// <summary>How far the content stands past its edges on the scrolling axes (zero when inside).</summary>
    private Vector2 Overshoot()
    {
        if (Content == null || Movement == ScrollMovement.Unrestricted) return Vector2.Zero;
        var (overflow, offset) = Measure();
        var x = Horizontal ? offset.X - Math.Clamp(offset.X, -overflow.X, 0) : 0;
        var y = Vertical ? offset.Y - Math.Clamp(offset.Y, 0, overflow.Y) : 0;
        return new Vector2(x, y);
    }

    protected override void OnCloned() => OnValueChanged = OnValueChanged.Copy();
}
