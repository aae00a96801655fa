/*
 * Checks five small widgets, each in a tiny scene of its own: a list, a carousel, a layout fix for
 * screen shapes, an answer button and a toggle's extra image. Scene registers the given builder,
 * sets the screen size if there is one and loads the result; the tests then read the finished
 * objects, or tap and read again.
 */
using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;
using Quillmere.Tests.Shell;
using Quillmere.Widgets;

namespace Quillmere.Tests.Widgets;

public class SmallWidgetTests
{
    private static TestGame Scene(Action<Scene> build, (int, int)? screen = null)
    {
        var g = new TestGame(inMemory: true, register: e => e.Scenes.Register("T", build));
        // The size must be set before the load, so that a widget laying itself out on loading sees
        // the right screen.
        if (screen is { } size) g.Engine.ScreenSize = size;
        return g.Load("T");
    }

    [Fact]
    public void A_list_fills_one_row_with_named_copies_of_its_template()
    {
        using var g = Scene(s =>
        {
            var holder = s.Create("Templates");
            // The template's holder is inactive, so the check that every copy is active shows that
            // copies do not depend on it.
            holder.SetActive(false);
            var item = new ScreenObject("Item", holder) { SizeDelta = new Vector2(200, 100) };
            item.Add<Image>();
            var list = s.Create("Strip");
            list.SizeDelta = new Vector2(300, 50);
            list.Add(new ScrollableList { itemPrefab = item });
        });
        var copies = g.Obj("Strip").Children;
        Assert.Equal(Enumerable.Range(0, 10).Select(i => $"Strip item at ({i},{i + 1})"), copies.Select(c => c.Name));
        // A copy takes the list's width of 300, and its height grows by the same factor of 1.5,
        // from 100 to 150.
        Assert.All(copies, c => Assert.Equal(300, c.Width, 3));
        Assert.All(copies, c => Assert.Equal(150, c.Height, 3));
        Assert.All(copies, c => Assert.True(c.ActiveInHierarchy));
        Assert.Single(copies.Select(c => c.OffsetMin.Y).Distinct());
        // Ten copies of 300 make 3000, so the row starts half of that to the left, at -1500, and
        // steps by 300.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => -1500f + 300 * i), copies.Select(c => c.OffsetMin.X));
        Assert.Equal(new Vector2(3000, 150), g.Obj("Strip").SizeDelta);
        Assert.Equal(Vector3.Zero, g.Obj("Strip").LocalPosition);
    }

    [Fact]
    public void A_carousel_sizes_itself_for_its_items_and_makes_none()
    {
        using var g = Scene(s =>
        {
            var item = s.Create("Item");
            item.SizeDelta = new Vector2(200, 300);
            var strip = s.Create("Strip");
            strip.SizeDelta = new Vector2(400, 10);
            strip.Add(new Carousel { itemPrefab = item, itemCount = 3, columnCount = 2 });
        });
        // The numbers fit three items times the strip's 400 for the width, and for the height the
        // item's own 300, since a column of 400 / 2 = 200 leaves its size unchanged.
        Assert.Equal(new Vector2(1200, 300), g.Obj("Strip").SizeDelta);
        Assert.Empty(g.Obj("Strip").Children);
    }

    /// <summary>
    /// A 5:3 screen stays put just as 4:3 does, while 16:9 and 8:5 move the bar's parts.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, 4, 3, false)]
    [InlineData(800, 480, 5, 3, false)]
    [InlineData(1920, 1080, 16, 9, true)]
    [InlineData(1280, 800, 8, 5, true)]
    public void The_layout_fix_acts_only_away_from_four_by_three(int width, int height, int p, int a, bool moves)
    {
        // The ratio is reduced to lowest terms: 2048 and 1536 share 512, giving 4 and 3.
        Assert.Equal(((double)p, a), ScreenResponsive.AspectRatio(width, height));
        using var g = Scene(s =>
        {
            var bar = s.Create("Bar");
            bar.SizeDelta = new Vector2(2048, 280);
            foreach (var name in new[] { "BtnHome", "BtnShare", "Other" })
                new ScreenObject(name, bar) { SizeDelta = new Vector2(200, 200) }.Add<Image>();
            var vines = new ScreenObject("Vines", bar) { SizeDelta = new Vector2(400, 100), AnchoredPosition = new Vector2(50, 0) };
            vines.Add<Image>();
            bar.Add<ScreenResponsive>();
        }, (width, height));
        // A 200-high button centred in the bar has its top at 100; moved, it reaches 280, the
        // bar's height. "Other" is built the same way and stays, so the name decides. The vines
        // shift by -200 and 105.
        Assert.Equal(moves ? 280 : 100, g.Obj("Bar/BtnHome").OffsetMax.Y, 3);
        Assert.Equal(moves ? 280 : 100, g.Obj("Bar/BtnShare").OffsetMax.Y, 3);
        Assert.Equal(100, g.Obj("Bar/Other").OffsetMax.Y, 3);
        Assert.Equal(moves ? new Vector3(-150, 105, 0) : new Vector3(50, 0, 0), g.Obj("Bar/Vines").LocalPosition);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(1f, 0f, 0f, false)]
    [InlineData(0.2f, 0.4f, 0.9f, false)]
    public void An_answer_label_stays_white_or_turns_black_and_leaving_reports(float r, float gr, float b, bool white)
    {
        using var g = Scene(s =>
        {
            var button = s.Create("Answer");
            button.SizeDelta = new Vector2(400, 150);
            button.Add<Image>();
            button.Add<Button>();
            var label = new ScreenObject("Label", button).Add<Text>();
            button.Add<ButtonController>();
        });
        // The colour is set after loading, so the tap has to judge the label's current colour:
        // only pure white stays, all else turns black.
        g.Get<Text>("Answer/Label").Color = new Color(r, gr, b);
        g.Tap("Answer");
        Assert.Equal(white ? Color.White : Color.Black, g.Get<Text>("Answer/Label").Color);
        // Takes the pointer off the button and runs a frame in which leaving can be noticed.
        // Exactly one event may exist afterwards, so the tap must not have added another.
        g.Engine.Input.Frame.Pointer = new Vector2(900, 700);
        g.Frames(1);
        Assert.Single(g.Engine("QuestionClick"), e => Equals(e.Params["Game"], "Trivia"));
        Assert.Single(g.Client("QuestionClick_Game"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_extra_image_follows_its_toggle(bool withOffPicture)
    {
        // Both pictures hold the same single pixel, so only Assert.Same can tell which one is
        // shown.
        var on = new Picture(Texture.FromPixels("on", 1, 1, [0, 0, 0, 255]), 0, 0, 1, 1);
        var off = new Picture(Texture.FromPixels("off", 1, 1, [0, 0, 0, 255]), 0, 0, 1, 1);
        using var g = Scene(s =>
        {
            var o = s.Create("Switch");
            o.Add<Image>();
            var extra = new ScreenObject("Extra", o).Add<Image>();
            o.Add<Toggle>();
            o.Add(new UIToggleAdditionalImage { _toggleOn = on, _toggleOff = withOffPicture ? off : null, _image = extra });
        });
        var image = g.Get<Image>("Switch/Extra");
        // The toggle starts off: without an off picture the extra image is disabled rather than
        // shown empty.
        Assert.Equal(withOffPicture, image.Enabled);
        g.Tap("Switch");
        Assert.True(image.Enabled);
        Assert.True(image.PreserveAspect);
        Assert.Same(on, image.Picture);
        // The second tap must restore the starting state, including the off picture when there is
        // one.
        g.Tap("Switch");
        Assert.Equal(withOffPicture, image.Enabled);
        if (withOffPicture) Assert.Same(off, image.Picture);
    }
}
