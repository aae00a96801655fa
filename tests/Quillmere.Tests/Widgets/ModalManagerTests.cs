/*
 * Drives ModalManager through frames in a small scene that Pager builds. The tests turn pages by
 * the manager's methods or by two-finger drags, mostly let Settle run the glide out, and then
 * compare the content's position and the current page. With n horizontal pages of 800, page p
 * rests at x = (n - 1) * 400 - p * 800, which gives 800, 0 and -800 for three pages. Each test
 * builds its own game, so no page or log line carries over.
 */
using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;
using Quillmere.Widgets;

namespace Quillmere.Tests.Widgets;

public class ModalManagerTests
{
    /// <summary>
    /// The view and its pages share this size, so one turn moves the content by exactly 800 across
    /// or 500 down.
    /// </summary>
    private const float PageWidth = 800;
    private const float PageHeight = 500;

    /// <summary>A pager of 800 × 500 with the given pages and, optionally, indicator icons under it.</summary>
    private static TestGame Pager(int pages, bool horizontal = true, bool vertical = false, int? icons = null,
        bool iconImages = true)
    {
        // The builder runs when scene "T" is loaded, so the pager is already laid out when a test
        // receives the game.
        return new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s =>
        {
            var view = s.Create("View");
            view.SizeDelta = new Vector2(PageWidth, PageHeight);
            view.Add<Image>();
            var content = new ScreenObject("Content", view);
            // The content is stretched over the axis that does not page, which is why the tests
            // expect 0 for that axis in its SizeDelta. Both directions or neither get the
            // horizontal anchors, matching the direction the manager falls back to.
            content.SetAnchors(vertical && !horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 0),
                vertical && !horizontal ? new Vector2(1, 0.5f) : new Vector2(0.5f, 1));
            for (var i = 0; i < pages; i++)
                new ScreenObject("Page" + i, content) { SizeDelta = new Vector2(PageWidth, PageHeight) };
            // Null icons leave the manager without indicators, while 0 still gives it a parent,
            // only an empty one.
            ScreenObject? dots = null;
            if (icons is { } n)
            {
                dots = s.Create("Dots");
                dots.AnchoredPosition = new Vector2(0, -400);
                for (var i = 0; i < n; i++)
                {
                    var dot = new ScreenObject("Dot" + i, dots) { SizeDelta = new Vector2(10, 10) };
                    // With iconImages false only the first dot lacks its Image, so the expected
                    // warning names position 0.
                    if (iconImages || i > 0) dot.Add<Image>().Picture = Platform.Assets.Picture("UI/page_dot");
                }
            }
            view.Add(new ModalManager
            {
                unselectedPage = Platform.Assets.Picture("UI/page_dot"),
                selectedPage = Platform.Assets.Picture("UI/page_dot_active"),
                pageSelectionIcons = dots,
            });
            // The paging direction is set here, on the scroll area, and not on the manager.
            view.Add(new ScrollArea { Content = content, Horizontal = horizontal, Vertical = vertical, Inertia = false });
        })).Load("T");
    }

    private static ModalManager Manager(TestGame g) => g.Get<ModalManager>("View");

    private static Vector2 ContentPosition(TestGame g) => g.Obj("View/Content").AnchoredPosition;

    /// <summary>
    /// Steps frames until the glide ends. The limit of 600 makes a pager that never stops fail its
    /// assertions instead of hanging the run.
    /// </summary>
    private static void Settle(TestGame g)
    {
        for (var i = 0; i < 600 && Manager(g).IsGliding; i++) g.Frames(1);
    }

    [Fact]
    public void Three_pages_lie_one_viewport_apart_on_a_content_as_long_as_all_of_them()
    {
        using var g = Pager(3);
        Assert.Equal(new Vector2(2400, 0), g.Obj("View/Content").SizeDelta);
        Assert.Equal([-800f, 0f, 800f], g.Obj("View/Content").Children.Select(p => p.AnchoredPosition.X));
        Assert.Equal(new Vector2(800, 0), ContentPosition(g));

        foreach (var expected in new[] { 0f, -800f })
        {
            Manager(g).NextScreen();
            Settle(g);
            Assert.Equal(new Vector2(expected, 0), ContentPosition(g));
        }
        // A third call on the last page must leave page 2 in place but still write its "NEXT"
        // line, hence three lines for two turns.
        Manager(g).NextScreen();
        Settle(g);
        Assert.Equal(2, Manager(g).CurrentPage);
        Assert.Equal(3, g.NewLogLines().Count(l => l == "NEXT"));
    }

    [Fact]
    public void Vertical_pages_run_downwards_from_the_first_at_the_top()
    {
        using var g = Pager(3, horizontal: false, vertical: true);
        Assert.Equal(new Vector2(0, 1500), g.Obj("View/Content").SizeDelta);
        Assert.Equal([500f, 0f, -500f], g.Obj("View/Content").Children.Select(p => p.AnchoredPosition.Y));
        Assert.Equal(new Vector2(0, -500), ContentPosition(g));

        // Dragging up by 150 is a quick swipe onwards: the content rises from -500 to 0, where the
        // middle of three pages rests.
        g.Drag("View", 0, 150, 0.2f, fingers: 2);
        Settle(g);
        Assert.Equal(1, Manager(g).CurrentPage);
        Assert.Equal(Vector2.Zero, ContentPosition(g));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Both_directions_or_neither_page_horizontally_after_a_warning(bool horizontal, bool vertical)
    {
        using var g = Pager(2, horizontal, vertical);
        Assert.Contains(ModalManager.DirectionWarning, g.NewLogLines());
        Assert.Equal(new Vector2(1600, 0), g.Obj("View/Content").SizeDelta);
        g.Drag("View", -150, 0, 0.2f, fingers: 2);
        Settle(g);
        Assert.Equal(1, Manager(g).CurrentPage);
    }

    /// <summary>
    /// The content starts at 800. Dragged by -500 it stands at 300, nearer to page 1 at 0; dragged
    /// by -1300 it stands at -500, nearer to page 2 at -800 than to page 1.
    /// </summary>
    [Theory]
    [InlineData(-150, 0.2, 1)]   // a quick swipe turns one page
    [InlineData(-150, 0.4, 0)]   // too slow: snaps back to the nearest page
    [InlineData(-90, 0.2, 0)]    // too short: snaps back
    [InlineData(-500, 1.0, 1)]   // a slow drag past the middle snaps to the next page
    [InlineData(-1300, 0.2, 2)]  // a page width or more is no swipe: it snaps to the nearest page, two on
    [InlineData(150, 0.2, 0)]    // nothing before the first page
    public void A_two_finger_drag_swipes_or_snaps(float dx, double seconds, int page)
    {
        using var g = Pager(3);
        g.Drag("View", dx, 0, (float)seconds, fingers: 2);
        Settle(g);
        Assert.Equal(page, Manager(g).CurrentPage);
        Assert.Equal(new Vector2(800 - page * 800, 0), ContentPosition(g));
    }

    [Fact]
    public void A_one_finger_drag_leaves_the_pages_where_they_are()
    {
        using var g = Pager(3);
        Manager(g).NextScreen();
        Settle(g);
        // From page 1 a drag of -600 would pass the middle towards page 2, so an unmoved content
        // shows that one finger is ignored and the distance is not merely too short.
        g.Drag("View", -600, 0, 0.2f);
        Assert.Equal(Vector2.Zero, ContentPosition(g));
        Settle(g);
        Assert.Equal(1, Manager(g).CurrentPage);
        Assert.False(g.Get<ScrollArea>("View").Enabled);

        // The scroll area is disabled at this point, yet two fingers still turn the page back.
        g.Drag("View", 150, 0, 0.2f, fingers: 2);
        Settle(g);
        Assert.Equal(0, Manager(g).CurrentPage);
    }

    [Fact]
    public void The_indicators_follow_the_page_at_their_pictures_natural_size()
    {
        using var g = Pager(2, icons: 2);
        var dots = g.Obj("Dots").Children.Select(d => d.Get<Image>()!).ToList();
        Assert.Equal(["UI/page_dot_active", "UI/page_dot"], dots.Select(d => d.Picture!.ResourcePath));
        // The dots were made 10 × 10, so 64 and 44 come from the manager, which resizes a dot
        // whenever it swaps its picture.
        Assert.Equal(new Vector2(64, 64), dots[0].Owner.SizeDelta);

        g.Drag("View", -150, 0, 0.2f, fingers: 2);
        Settle(g);
        Assert.Equal(["UI/page_dot", "UI/page_dot_active"], dots.Select(d => d.Picture!.ResourcePath));
        Assert.Equal(new Vector2(44, 44), dots[0].Owner.SizeDelta);
        Assert.Equal(new Vector2(64, 64), dots[1].Owner.SizeDelta);
    }

    [Theory]
    [InlineData(4, 3, true, "Different count of pages and selection icons - will not show page selection")]
    [InlineData(3, 3, false, "Page selection icon at position 0 is missing Image component")]
    public void Misconfigured_indicators_are_reported_and_the_pager_still_pages(int pages, int icons, bool images, string warning)
    {
        using var g = Pager(pages, icons: icons, iconImages: images);
        Assert.Contains(warning, g.NewLogLines());
        Manager(g).NextScreen();
        Settle(g);
        Assert.Equal(1, Manager(g).CurrentPage);
        // Page 1 rests at 400 with four pages and at 0 with three, just as it would with working
        // indicators.
        Assert.Equal(new Vector2(pages * 400 - 1200, 0), ContentPosition(g));
    }

    [Fact]
    public void A_pager_without_pages_does_nothing()
    {
        // Zero icons match zero pages, so the counts agree and only the lack of pages is tested.
        using var g = Pager(0, icons: 0);
        Manager(g).NextScreen();
        Manager(g).PreviousScreen();
        Manager(g).BackToFirstPage();
        g.Drag("View", -150, 0, 0.2f, fingers: 2);
        g.Frames(5);
        Assert.Equal(0, Manager(g).PageCount);
        Assert.Equal(Vector2.Zero, ContentPosition(g));
        Assert.DoesNotContain(g.NewLogLines(), l => l.StartsWith("Error"));
    }

    [Fact]
    public void A_hidden_pager_rests_on_its_page_at_once()
    {
        using var g = Pager(3);
        Manager(g).NextScreen();
        // Two frames only begin the glide to page 1. No frame runs between hiding the view and the
        // check, so hiding itself must put the content on its target.
        g.Frames(2);
        g.Obj("View").SetActive(false);
        Assert.Equal(Vector2.Zero, ContentPosition(g));

        // While the view is hidden the call has to jump straight to 800, leaving no glide to
        // resume once it is shown again.
        Manager(g).BackToFirstPage();
        Assert.Equal(new Vector2(800, 0), ContentPosition(g));
        g.Obj("View").SetActive(true);
        Assert.False(Manager(g).IsGliding);
    }
}
