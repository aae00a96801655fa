namespace Quillmere.Widgets;

/// <summary>
/// A horizontal pager over a scroll area's content: pages lie one viewport apart, the content glides to
/// rest on a page after a drag, quick swipes and the arrow buttons turn one page, and the arrows hide at
/// the ends. Page changes are reported, and silence the characters screen when it is linked.
/// </summary>
public sealed class ScrollRectScript : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private int _pageCount;
    private int _currentPage;
    private ScrollArea? _scrollRectComponent;
    private ScreenObject? _container;
    private bool _lerp;
    private Vector2 _lerpTo;
    private readonly List<Vector2> _pagePositions = [];
    private int _fastSwipeThresholdMaxLimit;
    private bool _dragging;
    private float _timeStamp;
    private Vector2 _startPosition;

    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    public ScreenObject? prevButton;
    public ScreenObject? nextButton;
    public float decelerationRate = 10f;
    public CharactersUI? _character;

    public int GetChildCount() => _pageCount;

    public int GetCurrentPage() => _currentPage;

    public bool IsGliding => _lerp;

    protected override void OnStart()
    {
        _scrollRectComponent = Get<ScrollArea>();
        _container = _scrollRectComponent?.Content;
        if (_scrollRectComponent == null || _container == null)
        {
            Log.Write($"The pager on '{Owner.Path}' has no scroll area with a content; it does nothing.");
            return;
        }
        // The pager moves the content itself: the content is one page narrower than its pages, so edge
        // clamping must stay out, and a swipe is measured from where the content stood before the first
        // drag step moved it, whichever component hears the drag first.
        _scrollRectComponent.Horizontal = false;
        _scrollRectComponent.Vertical = false;

        _pageCount = _container.Children.Count;
        _currentPage = 0;
        _lerp = false;
        var w = (int)Owner.Width;
        _fastSwipeThresholdMaxLimit = w;
        var l = (_pageCount - 1) * w;
        _container.SizeDelta = new Vector2(l, 0);
        _container.AnchoredPosition = new Vector2(l / 2, 0);
        _pagePositions.Clear();
        var x = -(l / 2);
        foreach (var page in _container.Children)
        {
            page.AnchoredPosition = new Vector2(x, 0);
            _pagePositions.Add(new Vector2(-x, 0));
            x += w;
        }
        prevButton?.Get<Button>()?.OnClick.Add(PreviousScreen);
        nextButton?.Get<Button>()?.OnClick.Add(NextScreen);
        // An arrow hidden on the first page is readied now, not in the middle of the swipe that shows it.
        if (prevButton != null) Assets.PreparePictures(prevButton);
        if (nextButton != null) Assets.PreparePictures(nextButton);
        SetArrow();
    }

    protected override void OnUpdate()
    {
        if (!_lerp || _container == null) return;
        var t = Math.Min(decelerationRate * Time.DeltaTime, 1f);
        _container.AnchoredPosition = Vector2.Lerp(_container.AnchoredPosition, _lerpTo, t);
        if (Vector2.DistanceSquared(_container.AnchoredPosition, _lerpTo) >= 0.25f) return;
        _container.AnchoredPosition = _lerpTo;
        _lerp = false;
        if (_scrollRectComponent != null) _scrollRectComponent.Velocity = Vector2.Zero;
        SetArrow();
        var tab = CurrentTab;
        AnalyticsReport.Send("Screen Swipe", Entries(true, tab), "Screen Swipe", "Swiped-True", "CurrentTab-" + tab);
    }

    public void SetArrow()
    {
        if (_pageCount <= 1)
        {
            prevButton?.SetActive(false);
            nextButton?.SetActive(false);
        }
        else if (_currentPage == 0)
        {
            prevButton?.SetActive(false);
            nextButton?.SetActive(true);
        }
        else if (_currentPage + 1 == _pageCount)
        {
            nextButton?.SetActive(false);
            prevButton?.SetActive(true);
        }
        else
        {
            prevButton?.SetActive(true);
            nextButton?.SetActive(true);
        }
    }

    public void NextScreen() => ChangePage(+1, "SwipedRight");

    public void PreviousScreen() => ChangePage(-1, "SwipedLeft");

    private void ChangePage(int step, string action)
    {
        LerpToPage(_currentPage + step);
        StopEventsWhenDrag();
        var tab = CurrentTab;
        AnalyticsReport.Send("ArrowClicked", Entries(step > 0, tab), "ArrowClicked", action, "CurrentTab-" + tab);
    }

    public void StopEventsWhenDrag() => _character?.StopEvents();

    private void LerpToPage(int aPageIndex)
    {
        if (_pagePositions.Count == 0) return;
        aPageIndex = Math.Clamp(aPageIndex, 0, _pageCount - 1);
        _lerpTo = _pagePositions[aPageIndex];
        _lerp = true;
        _currentPage = aPageIndex;
    }

    private int GetNearestPage() =>
        _container == null ? _currentPage : Paging.Nearest(_pagePositions, _container.AnchoredPosition, _currentPage);

    public void OnBeginDrag(PointerEvent e)
    {
        _lerp = false;
        _dragging = false;
    }

    public void OnDrag(PointerEvent e)
    {
        if (_container == null) return;
        if (!_dragging)
        {
            _startPosition = _container.AnchoredPosition;
            _timeStamp = Time.UnscaledNow;
            _dragging = true;
        }
        var scale = Math.Max(1e-4f, Owner.LossyScale.X);
        _container.AnchoredPosition += new Vector2(e.Delta.X / scale, 0);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (_container == null) return;
        var d = _startPosition.X - _container.AnchoredPosition.X;
        var turn = Paging.Turn(Time.UnscaledNow - _timeStamp, d, fastSwipeThresholdTime, fastSwipeThresholdDistance, _fastSwipeThresholdMaxLimit);
        if (turn > 0) NextScreen();
        else if (turn < 0) PreviousScreen();
        else LerpToPage(GetNearestPage());
        _dragging = false;
        StopEventsWhenDrag();
    }

    private static string CurrentTab => UIHandler.Instance?.MenuID ?? "";

    private static Dictionary<string, object?> Entries(bool swiped, string tab) =>
        new() { ["Swiped"] = swiped, ["CurrentTab"] = tab };
}
