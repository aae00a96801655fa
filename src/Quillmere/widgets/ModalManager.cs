/*
 * Pages are measured once, in OnCreate: it counts the content's children, stores a rest position
 * for each and sets the starting page without a glide, so pages added or resized later are not
 * picked up. After that the buttons and the end of a drag all go through LerpToPage, which sets
 * the target and the current page; OnUpdate then moves the content until FinishGlide puts it
 * exactly on the target. The indicator icons follow the page nearest the content, not the current
 * page, so they change midway through a glide.
 */
namespace Quillmere.Widgets;

/// <summary>
/// Turns a scroll area into a pager: the content's children are the pages, laid out one viewport apart, and
/// the content always comes to rest on a page. Pages turn with the bound buttons, with a quick two-finger
/// swipe, or snap to the nearest page after a slow two-finger drag; one finger does not move them. Optional
/// indicator icons show the current page. Must come before the scroll area on its object, so that it
/// switches the area on or off before the area hears of a drag.
/// </summary>
public sealed class ModalManager : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string DirectionWarning = "Confusing setting of horizontal/vertical direction. Default set to horizontal.";
    public const string IconCountWarning = "Different count of pages and selection icons - will not show page selection";

    /// <summary>Scene settings.</summary>
    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    public float decelerationRate = 10f;
    public Picture? unselectedPage;
    public Picture? selectedPage;
    public ScreenObject? pageSelectionIcons;

    /// <summary>
    /// The page size along the paging axis, set by SetPagePositions; a drag this long or longer is
    /// no quick swipe and snaps to the nearest page.
    /// </summary>
    private int _fastSwipeThresholdMaxLimit;
    private ScrollArea? _scrollRectComponent;
    private ScreenObject? _scrollRectRect;
    private ScreenObject? _container;
    private bool _vertical;
    private int _pageCount;
    private int _currentPage;
    private bool _lerp;
    private Vector2 _lerpTo;
    /// <summary>
    /// The content's position when page i rests in the viewport, by page index: the negative of
    /// that page's own position.
    /// </summary>
    private readonly List<Vector2> _pagePositions = [];
    private bool _dragging;
    private float _timeStamp;
    private Vector2 _startPosition;
    private bool _showPageSelection;
    private int _previousPageSelectionIndex = -1;
    private readonly List<Image?> _pageSelectionImages = [];

    /// <summary>
    /// Changes as soon as a turn starts, so during a glide it is already the target page.
    /// </summary>
    public int CurrentPage => _currentPage;

    public int PageCount => _pageCount;

    public bool IsGliding => _lerp;

    protected override void OnCreate()
    {
        _scrollRectComponent = Get<ScrollArea>();
        _scrollRectRect = Owner;
        _container = _scrollRectComponent?.Content;
        if (_scrollRectComponent == null || _container == null)
        {
            Log.Write($"The paged modal on '{Owner.Path}' has no scroll area with a content; it has no pages.");
            return;
        }
        _pageCount = _container.Children.Count;
        var (horizontal, vertical) = (_scrollRectComponent.Horizontal, _scrollRectComponent.Vertical);
        _vertical = vertical && !horizontal;
        // Equal flags mean both axes or neither, which leaves no single paging axis; _vertical is
        // false in both cases.
        if (horizontal == vertical)
        {
            Log.Write(DirectionWarning);
            // The area then follows the paging axis only, so that a swipe can turn a page.
            _scrollRectComponent.Horizontal = true;
            _scrollRectComponent.Vertical = false;
        }
        _lerp = false;
        // The order matters: SetPage reads the positions stored here, and InitPageSelection
        // decides whether icons show at all. It leaves them off when there are no pages, which
        // keeps the clamp below from getting an upper bound of -1.
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        if (_showPageSelection) SetPageSelection(Math.Clamp(startingPage, 0, _pageCount - 1));
    }

    /// <summary>A pager hidden while it glides rests on its target page at once.</summary>
    protected override void OnDisable()
    {
        if (_lerp) FinishGlide();
    }

    protected override void OnUpdate()
    {
        if (!_lerp || _container == null) return;
        // Moves a share of the remaining distance each frame: at rate 10 and a frame of 0.02 s, a
        // fifth. The cap at 1 keeps a long frame from overshooting the target.
        var t = Math.Min(decelerationRate * Time.DeltaTime, 1f);
        _container.AnchoredPosition = Vector2.Lerp(_container.AnchoredPosition, _lerpTo, t);
        // Shrinking steps approach the target without quite landing, so within half a unit (0.25
        // squared) the glide is ended.
        if (Vector2.DistanceSquared(_container.AnchoredPosition, _lerpTo) < 0.25f) FinishGlide();
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    public void NextScreen()
    {
        Log.Write("NEXT");
        LerpToPage(_currentPage + 1);
    }

    public void PreviousScreen()
    {
        Log.Write("PREV");
        LerpToPage(_currentPage - 1);
    }

    public void BackToFirstPage() => LerpToPage(0);

    /// <summary>Pages one viewport apart in whole units; the content is exactly as long as its pages.</summary>
    private void SetPagePositions()
    {
        if (_container == null || _scrollRectRect == null) return;
        var w = (int)_scrollRectRect.Width;
        var h = (int)_scrollRectRect.Height;
        var (contentW, contentH) = _vertical ? (0, _pageCount * h) : (_pageCount * w, 0);
        _fastSwipeThresholdMaxLimit = _vertical ? h : w;
        _container.SizeDelta = new Vector2(contentW, contentH);
        _container.AnchoredPosition = new Vector2(contentW / 2, contentH / 2);
        _pagePositions.Clear();
        for (var i = 0; i < _pageCount; i++)
        {
            // With three pages 800 wide, the content is 2400 long, the pages lie at x = -800, 0
            // and 800, and the rest positions are 800, 0 and -800. Vertical pages run from the top
            // down, so with a height of 600 they lie at y = 600, 0 and -600.
            var position = _vertical
                ? new Vector2(0, contentH / 2 - h / 2 - i * h)
                : new Vector2(i * w - contentW / 2 + w / 2, 0);
            _container.Children[i].AnchoredPosition = position;
            _pagePositions.Add(-position);
        }
    }

    private void SetPage(int aPageIndex)
    {
        if (_pageCount == 0 || _container == null) return;
        aPageIndex = Math.Clamp(aPageIndex, 0, _pageCount - 1);
        _container.AnchoredPosition = _pagePositions[aPageIndex];
        _currentPage = aPageIndex;
    }

    /// <summary>Starts a glide; moves past either end stay on the first or last page. Hidden, it jumps.</summary>
    private void LerpToPage(int aPageIndex)
    {
        if (_pageCount == 0) return;
        aPageIndex = Math.Clamp(aPageIndex, 0, _pageCount - 1);
        _lerpTo = _pagePositions[aPageIndex];
        _lerp = true;
        _currentPage = aPageIndex;
        // OnUpdate does not run while the pager is hidden or disabled, so the glide is finished
        // here.
        if (!IsActiveAndEnabled) FinishGlide();
    }

    private void FinishGlide()
    {
        if (_container != null) _container.AnchoredPosition = _lerpTo;
        _lerp = false;
        // Speed left over from the drag would otherwise carry the content off its page.
        if (_scrollRectComponent != null) _scrollRectComponent.Velocity = Vector2.Zero;
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    private int GetNearestPage() =>
        _container == null ? _currentPage : Paging.Nearest(_pagePositions, _container.AnchoredPosition, _currentPage);

    private void InitPageSelection()
    {
        _showPageSelection = false;
        _pageSelectionImages.Clear();
        // Without both pictures the pager simply has no indicators; only a wrong number of icons
        // is logged.
        if (unselectedPage == null || selectedPage == null) return;
        if (pageSelectionIcons == null || pageSelectionIcons.Children.Count != _pageCount)
        {
            Log.Write(IconCountWarning);
            return;
        }
        if (_pageCount == 0) return;
        _showPageSelection = true;
        _previousPageSelectionIndex = -1;
        for (var i = 0; i < _pageCount; i++)
        {
            var image = pageSelectionIcons.Children[i].Get<Image>();
            if (image == null) Log.Write($"Page selection icon at position {i} is missing Image component");
            // A missing image is stored as null, so that the list's indexes still match the pages;
            // ShowIcon skips it.
            _pageSelectionImages.Add(image);
        }
    }

    private void SetPageSelection(int aPageIndex)
    {
        // Called on every frame of a glide and during drags, so it does nothing until the page
        // changes, then redraws only the old and the new icon.
        if (aPageIndex == _previousPageSelectionIndex) return;
        if (_previousPageSelectionIndex >= 0) ShowIcon(_previousPageSelectionIndex, unselectedPage);
        ShowIcon(aPageIndex, selectedPage);
        _previousPageSelectionIndex = aPageIndex;
    }

    private void ShowIcon(int index, Picture? picture)
    {
        if (_pageSelectionImages[index] is not { } image) return;
        image.Picture = picture;
        image.SetNativeSize();
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (_scrollRectComponent == null) return;
        if (Application.TouchCount == 2 && _pageCount > 0)
        {
            _scrollRectComponent.Enabled = true;
            // A running glide would pull the content against the fingers.
            _lerp = false;
            _dragging = false;
        }
        else _scrollRectComponent.Enabled = false;
    }

    public void OnDrag(PointerEvent e)
    {
        if (_container == null) return;
        // The first step of a drag records where and when it began, in unscaled time so that the
        // game's time scale does not alter what counts as quick.
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = Time.UnscaledNow;
            _startPosition = _container.AnchoredPosition;
        }
        else if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (_container == null) return;
        var position = _container.AnchoredPosition;
        // Positive means onwards on both axes: the content moves left, or up, to reach the next
        // page. With the default limits and a viewport 800 wide, 250 units to the left in 0.2 s
        // give 250 and turn one page; the same drag in 0.5 s goes to the nearest page.
        var d = _vertical ? -(_startPosition.Y - position.Y) : _startPosition.X - position.X;
        var turn = Paging.Turn(Time.UnscaledNow - _timeStamp, d, fastSwipeThresholdTime, fastSwipeThresholdDistance, _fastSwipeThresholdMaxLimit);
        if (turn > 0) NextScreen();
        else if (turn < 0) PreviousScreen();
        else LerpToPage(GetNearestPage());
        _dragging = false;
    }
}
