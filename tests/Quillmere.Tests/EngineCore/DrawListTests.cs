using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.EngineCore;

/// <summary>Where a frame differs from the frame drawn before it, as the window draws it again.</summary>
public class DrawListTests
{
    private const float UnitsPerPixel = 2f;

    /// <summary>A mover over a background, a panel above part of it, and a clip that hides what lies outside it.</summary>
    private static TestGame Stage() => new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s =>
    {
        var back = s.Create("Back");
        back.Stretch();
        back.Add<Image>().Color = new Color(0.2f, 0.3f, 0.4f);
        var mover = s.Create("Mover");
        mover.SizeDelta = new Vector2(100, 100);
        mover.AnchoredPosition = new Vector2(-600, 0);
        var texture = Texture.FromPixels("sprite", 4, 4, new byte[64]);
        // Visible only in its right half; a picture the drawing layer has looked at.
        texture.InkBox = new UvRect(0.5f, 0, 1, 1);
        mover.Add<Image>().Picture = Picture.Whole(texture);
        var panel = s.Create("Panel");
        panel.SizeDelta = new Vector2(600, 600);
        panel.AnchoredPosition = new Vector2(400, 0);
        panel.Add<Image>().Color = Color.White;
        var window = s.Create("Window");
        window.SizeDelta = new Vector2(200, 200);
        window.AnchoredPosition = new Vector2(0, 500);
        window.Add<ClipContainer>();
        var inside = new ScreenObject("Inside", window) { SizeDelta = new Vector2(50, 50), AnchoredPosition = new Vector2(400, 0) };
        inside.Add<Image>();
    })).Load("T");

    private static DrawList Frame(TestGame g)
    {
        var list = new DrawList();
        list.Record(g.Engine);
        return list;
    }

    public static TheoryData<string, Action<TestGame>, bool, bool, float[]?> Moves => new()
    {
        // what moves, how → damaged when waiting for a pixel, damaged exactly, the boxes it damages (x0, y0, x1, y1 each)
        { "a picture, across", g => g.Obj("Mover").AnchoredPosition += new Vector2(300, 0), true, true, [-600, -50, -550, 50, -300, -50, -250, 50] },
        { "a picture, a little", g => g.Obj("Mover").AnchoredPosition += new Vector2(20, 0), true, true, [-600, -50, -530, 50] },
        { "a picture, by a third of a pixel", g => g.Obj("Mover").AnchoredPosition += new Vector2(0.6f, 0), false, true, null },
        { "a picture, under the opaque panel", g => g.Obj("Mover").AnchoredPosition = new Vector2(350, 0), true, true, null },
        { "a call clipped away", g => g.Obj("Window/Inside").LocalScale = new Vector3(2, 2, 1), false, false, null },
        { "nothing", _ => { }, false, false, null },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void What_changed_is_drawn_again_where_it_can_be_seen(string what, Action<TestGame> move, bool slight, bool exact, float[]? box)
    {
        using var g = Stage();
        var before = Frame(g);
        move(g);
        var after = Frame(g);
        var damage = new DamageArea();
        Assert.True(slight == after.Damage(before, damage, UnitsPerPixel, exact: false), $"{what}: drawn when a pixel's worth");
        Assert.True(exact == after.Damage(before, damage, UnitsPerPixel, exact: true), $"{what}: drawn exactly");
        if (box == null) return;
        // The picture's old and new places, each only around its visible half; places that meet are one box.
        var expected = Enumerable.Range(0, box.Length / 4)
            .Select(i => new LayoutBox(new Vector2(box[4 * i], box[4 * i + 1]), new Vector2(box[4 * i + 2], box[4 * i + 3])));
        Assert.Equal(expected.OrderBy(b => b.Min.X), damage.Boxes.OrderBy(b => b.Min.X));
    }

    [Fact]
    public void Under_the_panel_the_picture_damages_nothing_once_both_places_are_covered()
    {
        using var g = Stage();
        g.Obj("Mover").AnchoredPosition = new Vector2(350, 0);
        var before = Frame(g);
        g.Obj("Mover").AnchoredPosition = new Vector2(450, 100);
        var damage = new DamageArea();
        Assert.False(Frame(g).Damage(before, damage, UnitsPerPixel, exact: true), "hidden in both frames");

        // The panel gone, the same move shows.
        g.Obj("Panel").SetActive(false);
        var uncovered = Frame(g);
        g.Obj("Mover").AnchoredPosition = new Vector2(350, 0);
        Assert.True(Frame(g).Damage(uncovered, damage, UnitsPerPixel, exact: true));
    }

    [Fact]
    public void Another_scene_or_a_list_of_another_length_differs_everywhere_after_the_difference()
    {
        using var g = Stage();
        var before = Frame(g);
        g.Obj("Window").SetActive(false);
        var damage = new DamageArea();
        Assert.True(Frame(g).Damage(before, damage, UnitsPerPixel, exact: false));
        Assert.False(damage.Everything);
        Assert.Contains(damage.Boxes, b => b.Meets(new LayoutBox(new Vector2(-100, 400), new Vector2(100, 600))));

        var empty = new DrawList();
        Assert.True(Frame(g).Damage(empty, damage, UnitsPerPixel, exact: false));
        Assert.True(damage.Everything);
    }
}
