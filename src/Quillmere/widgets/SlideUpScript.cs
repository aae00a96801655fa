namespace Quillmere.Widgets;

/// <summary>
/// The grown-ups' gate: a quick two-finger upward swipe on its scroll area closes the adult confirmation.
/// One finger does not move the area at all. Must come before the scroll area on its object, so that it
/// switches the area on before the area hears of the drag. The track is put back at its start whenever the
/// gate opens and after every drag that did not pass, so the same short swipe passes on every visit and the
/// hint on the track is always seen whole.
/// </summary>
public sealed class SlideUpScript : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float QuickSwipeTime = 0.3f;
    private const float MinimumDistance = 100f;

    /// <summary>Set in the scene: what passing does; without it, the menu's adult confirmation closes.</summary>
    public Action? passed;

    private ScrollArea? scrollRect;
    private ScreenObject? container;
    private bool isDragging;
    private Vector2 startPosition;
    private float timeStamp;

    private Vector2? _trackStart;

    protected override void OnStart()
    {
        scrollRect = Get<ScrollArea>();
        container = scrollRect?.Content;
        _trackStart = container?.AnchoredPosition;
        isDragging = false;
    }

    protected override void OnEnable() => ResetTrack();

    public void OnBeginDrag(PointerEvent e)
    {
        if (scrollRect == null) return;
        if (Application.TouchCount == 2)
        {
            scrollRect.Enabled = true;
            isDragging = false;
        }
        else scrollRect.Enabled = false;
    }

    public void OnDrag(PointerEvent e)
    {
        if (isDragging || container == null) return;
        isDragging = true;
        timeStamp = Time.UnscaledNow;
        startPosition = container.LocalPosition.AsVector2();
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (scrollRect == null || container == null) return;
        var d = startPosition.Y - container.LocalPosition.Y;
        var h = (int)Owner.Height;
        var swiped = Time.UnscaledNow - timeStamp < QuickSwipeTime && Math.Abs(d) > MinimumDistance && d < 0 && Math.Abs(d) < h;
        if (swiped) Pass(passed);
        else ResetTrack();
    }

    /// <summary>Passing the gate: its owner's action, or else the menu's adult confirmation closes.</summary>
    internal static void Pass(Action? passed)
    {
        if (passed != null) passed();
        else UIHandler.Instance?.HideConfirmAdultModal();
    }

    /// <summary>The track at its start again, at rest: without it a swipe that did not pass leaves it up.</summary>
    private void ResetTrack()
    {
        if (container == null || _trackStart is not { } start) return;
        container.AnchoredPosition = start;
        if (scrollRect != null) scrollRect.Velocity = Vector2.Zero;
    }
}
