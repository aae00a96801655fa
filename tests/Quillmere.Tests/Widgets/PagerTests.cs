/*
 * Tests the paging of ScrollRectScript by arrows and one-finger drags, together with the analytics
 * events it sends. Most tests build a pager of 1000-unit pages, move it, let Settle run the glide
 * out and then check position, page and events; one calls Paging.Turn directly and one uses the
 * characters screen of the main menu. Page p of n rests at x = (n - 1) * 500 - p * 1000.
 * "ArrowClicked" is sent when a turn begins and "Screen Swipe" once the glide is over, so it
 * matters on which side of Settle a check stands.
 */
using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Input;
using Quillmere.Platform.UI;
using Quillmere.Tests.Shell;
using Quillmere.Widgets;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Tests.Widgets;

public class PagerTests
{
    /// <summary>A 1000-unit pager with arrow buttons below it, and a given number of pages.</summary>
    private static TestGame Pager(int pages) =>
        new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s =>
        {
            var view = s.Create("View");
            view.SizeDelta = new Vector2(1000, 600);
            view.Add<Image>();
            var content = new ScreenObject("Content", view);
            content.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 1));
            for (var i = 0; i < pages; i++) new ScreenObject("Page" + i, content) { SizeDelta = new Vector2(1000, 600) };
            view.Add(new ScrollArea { Content = content, Inertia = false });
            view.Add(new ScrollRectScript { prevButton = Arrow(s, "Prev", -300), nextButton = Arrow(s, "Next", 300) });
        })).Load("T");

    private static ScreenObject Arrow(Scene s, string name, float x)
    {
        var o = s.Create(name);
        o.SizeDelta = new Vector2(150, 150);
        // The arrow's top edge lies at -425, below the view's bottom edge at -300, so a tap on it
        // cannot land on the pager.
        o.AnchoredPosition = new Vector2(x, -500);
        o.Add<Image>();
        o.Add<Button>();
        return o;
    }

    private static ScrollRectScript Script(TestGame g) => g.Get<ScrollRectScript>("View");

    private static float ContentX(TestGame g) => g.Obj("View/Content").AnchoredPosition.X;

    /// <summary>
    /// Steps frames until the pager at the path stops gliding, 600 at most so that a stuck one
    /// cannot hang the run.
    /// </summary>
    private static void Settle(TestGame g, string path = "View")
    {
        var pager = g.Get<ScrollRectScript>(path);
        for (var i = 0; i < 600 && pager.IsGliding; i++) g.Frames(1);
    }

    [Fact]
    public void Three_pages_lie_one_viewport_apart_on_a_content_one_page_narrower()
    {
        using var g = Pager(3);
        Assert.Equal(3, Script(g).GetChildCount());
        // The content is (3 - 1) * 1000 wide: it spans the travel between the first and last page,
        // not the pages themselves.
        Assert.Equal(new Vector2(2000, 0), g.Obj("View/Content").SizeDelta);
        Assert.Equal(1000, ContentX(g));
        Assert.Equal([-1000f, 0f, 1000f], g.Obj("View/Content").Children.Select(p => p.AnchoredPosition.X));
        Assert.False(g.Shown("Prev"));
        Assert.True(g.Shown("Next"));

        g.Tap("Next");
        Settle(g);
        Assert.Equal(0, ContentX(g));
        Assert.True(g.Shown("Prev") && g.Shown("Next"));
        g.Tap("Next");
        Settle(g);
        Assert.Equal(-1000, ContentX(g));
        Assert.True(g.Shown("Prev"));
        Assert.False(g.Shown("Next"));
    }

    [Fact]
    public void A_quick_swipe_turns_one_page_and_reports_it_as_an_arrow()
    {
        using var g = Pager(3);
        g.Drag("View", -150, 0, 0.2f);
        // The page counts as current as soon as the drag ends, before the content has glided
        // there.
        Assert.Equal(1, Script(g).GetCurrentPage());
        var arrow = Assert.Single(g.Engine("ArrowClicked"));
        Assert.Equal(true, arrow.Params["Swiped"]);
        Assert.Equal("", arrow.Params["CurrentTab"]);
        Assert.Single(g.Client("ArrowClicked_SwipedRight"));
        // Still empty because the glide is under way; the event turns up after Settle.
        Assert.Empty(g.Engine("Screen Swipe"));

        Settle(g);
        Assert.Equal(0, ContentX(g));
        var swipe = Assert.Single(g.Engine("Screen Swipe"));
        Assert.Equal(true, swipe.Params["Swiped"]);
        // The tab's name is part of the key, and this scene has no tab, so nothing follows the
        // dash.
        Assert.Equal("CurrentTab-", Assert.Single(g.Client("Screen Swipe_Swiped-True")).Params.Keys.Single());

        g.Drag("View", 150, 0, 0.2f);
        Assert.Equal(0, Script(g).GetCurrentPage());
        Assert.Single(g.Client("ArrowClicked_SwipedLeft"));
    }

    [Fact]
    public void A_slow_drag_past_the_middle_snaps_to_that_page_without_an_arrow_report()
    {
        using var g = Pager(3);
        // The content goes from 1000 to 400, nearer to page 1 at 0. One second is too slow for a
        // swipe, so no arrow is reported.
        g.Drag("View", -600, 0, 1.0f);
        Settle(g);
        Assert.Equal(1, Script(g).GetCurrentPage());
        Assert.Equal(0, ContentX(g));
        Assert.Empty(g.Engine("ArrowClicked"));
        Assert.Single(g.Engine("Screen Swipe"));

        // From 0 to 300 is less than half a page, so the pager returns to page 1.
        g.Drag("View", 300, 0, 1.0f);
        Settle(g);
        Assert.Equal(1, Script(g).GetCurrentPage());
    }

    /// <summary>
    /// All three limits are exclusive: exactly 0.3 seconds, 100 units or 1000 units gives 0. A
    /// positive distance means onwards, the reverse of the pointer's own movement, where -150 turns
    /// to the next page.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 150f, 1)]   // quick and far enough: onwards
    [InlineData(0.2f, -150f, -1)] // the other way: back
    [InlineData(0.3f, 150f, 0)]   // not quick: the nearest page
    [InlineData(0.2f, 100f, 0)]   // not past the small distance
    [InlineData(0.2f, 1000f, 0)]  // a whole page or more: the nearest page
    public void A_drag_turns_one_page_only_when_quick_and_shorter_than_a_page(float seconds, float distance, int turn) =>
        Assert.Equal(turn, Paging.Turn(seconds, distance, maxSeconds: 0.3f, minDistance: 100, pageSize: 1000));

    /// <summary>
    /// The pages rest at 1000, 0 and -1000. At 500 pages 0 and 1 are equally near and 0 wins, at
    /// -500 page 1 wins over 2, and one unit less, 499, is enough to tip the choice to page 1.
    /// </summary>
    [Theory]
    [InlineData(500, 0)]  // halfway between the first two pages: the lower one
    [InlineData(-500, 1)] // halfway between the last two: again the lower one, here the current page
    [InlineData(499, 1)]
    public void A_drag_let_go_halfway_between_pages_settles_on_the_lower_one(float contentX, int page)
    {
        using var g = Pager(3);
        var pager = Script(g);
        pager.NextScreen();
        Settle(g);
        // The handlers are called directly so that the content can be put at an exact x after the
        // last drag step, where OnEndDrag then finds it.
        pager.OnBeginDrag(new PointerEvent());
        pager.OnDrag(new PointerEvent());
        g.Obj("View/Content").AnchoredPosition = new Vector2(contentX, 0);
        g.Wait(2 * pager.fastSwipeThresholdTime); // too slow for a swipe: the pager snaps
        pager.OnEndDrag(new PointerEvent());
        Settle(g);
        Assert.Equal(page, pager.GetCurrentPage());
    }

    [Fact]
    public void The_next_arrow_on_the_last_page_keeps_it_and_still_reports()
    {
        using var g = Pager(2);
        Script(g).NextScreen();
        Settle(g);
        // Already on the last page: nothing turns, but both events are sent a second time.
        Script(g).NextScreen();
        Settle(g);
        Assert.Equal(1, Script(g).GetCurrentPage());
        Assert.Equal(2, g.Engine("ArrowClicked").Count);
        Assert.Equal(2, g.Engine("Screen Swipe").Count);
    }

    [Fact]
    public void One_page_hides_both_arrows_and_a_drag_snaps_back_with_a_report()
    {
        using var g = Pager(1);
        Assert.False(g.Shown("Prev"));
        Assert.False(g.Shown("Next"));
        // Even with nowhere to go, the snap back to 0 ends in one "Screen Swipe".
        g.Drag("View", -300, 0, 1.0f);
        Settle(g);
        Assert.Equal(0, ContentX(g));
        Assert.Single(g.Engine("Screen Swipe"));
    }

    [Fact]
    public void On_the_characters_screen_every_page_change_silences_the_voice_and_names_the_tab()
    {
        using var g = MainMenu.Start();
        g.TapTab(P.CharactersTab);
        g.Tap("CharactersUI/Pager/Pages/Page_0/Tavia/Portrait");
        Assert.True(g.Voice().IsPlaying);
        // The voice must stop with the tap itself, as no Settle runs before the check.
        g.Tap("CharactersUI/ArrowRight");
        Assert.False(g.Voice().IsPlaying);
        Assert.Equal("Home Characters", g.Engine("ArrowClicked").Single().Params["CurrentTab"]);
        Assert.Single(g.Client("ArrowClicked_SwipedRight"), e => e.Params.ContainsKey("CurrentTab-Home Characters"));

        // The glide has to finish first, so that the portrait on the second page is in place to be
        // tapped.
        Settle(g, "CharactersUI/Pager");
        g.Tap("CharactersUI/Pager/Pages/Page_1/Dashel/Portrait");
        Assert.True(g.Voice().IsPlaying);
        // A drag must silence the voice as well, without an arrow being tapped.
        g.Drag("CharactersUI/Pager", 100, 0, 1.0f);
        Assert.False(g.Voice().IsPlaying);
    }
}
