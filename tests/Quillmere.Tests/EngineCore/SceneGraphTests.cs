/*
 * Checks how a tree of screen objects behaves: lookup by path, the order of component hooks,
 * rectangle layout, reparenting, cloning and scene loading. Game registers a single scene from a
 * builder delegate and loads it, so the builder and the first hooks have run by the time a test
 * gets the game back. Tests then change objects through that game, step frames where work is
 * deferred, and read the result. Probe serves as the recorder: its Calls list holds hook names in
 * the order they ran. The layout test needs no game, as it works on objects outside a scene.
 */
using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.EngineCore;

public class SceneGraphTests
{
    private static TestGame Game(Action<Scene> build) =>
        new TestGame(inMemory: true, register: e => e.Scenes.Register("T", build)).Load("T");

    /// <summary>
    /// Find leaves out Inner because its parent is hidden, although Inner itself is not. Child
    /// ignores visibility, so "#0" gives the object named Hidden. Of the two twins only the later
    /// one is tagged, which shows that Find returns the earlier sibling.
    /// </summary>
    [Fact]
    public void Find_skips_hidden_objects_and_objects_under_hidden_parents_but_child_lookup_does_not()
    {
        using var g = Game(s =>
        {
            var a = s.Create("A");
            new ScreenObject("Hidden", a).SetActive(false);
            var box = new ScreenObject("Box", a);
            new ScreenObject("Inner", box);
            box.SetActive(false);
            new ScreenObject("Twin", a);
            new ScreenObject("Twin", a).Tag = "second";
        });
        var scenes = g.Engine.Scenes;
        Assert.Null(scenes.Find("Hidden"));
        Assert.Null(scenes.Find("Inner"));
        Assert.Null(scenes.Find("A/Box/Inner"));
        Assert.NotNull(scenes.Find("A"));
        Assert.Equal("", scenes.Find("Twin")!.Tag);
        Assert.NotNull(g.Obj("A").Child("Box/Inner"));
        Assert.NotNull(g.Obj("A").Child("#0"));
        g.Obj("A/Box").SetActive(true);
        Assert.NotNull(scenes.Find("A/Box/Inner"));
        // A path may begin at a root or further down; both forms must lead to the same object, not
        // to a copy.
        Assert.Same(scenes.Find("A/Box/Inner"), scenes.Find("Box/Inner"));
    }

    /// <summary>
    /// Both screens hold a Logo/Star, and the first one, Home, is hidden. Find has to go on past
    /// that match to Intro, while FindAny takes the first match whether shown or not.
    /// </summary>
    [Fact]
    public void A_path_that_starts_below_the_roots_finds_the_shown_one_of_several()
    {
        using var g = Game(s =>
        {
            foreach (var screen in new[] { "Home", "Intro" })
            {
                var logo = new ScreenObject("Logo", s.Create(screen));
                new ScreenObject("Star", logo).Tag = screen;
            }
            s.Roots[0].SetActive(false);
        });
        Assert.Equal("Intro", g.Engine.Scenes.Find("Logo/Star")!.Tag);
        Assert.Equal("Home", g.Engine.Scenes.FindAny("Logo/Star")!.Tag);
    }

    /// <summary>
    /// Create and start run once in an object's life, while enable and disable follow each change
    /// of visibility. Destroying a shown object disables it first, hence "disable" just before
    /// "destroy".
    /// </summary>
    [Fact]
    public void Hooks_run_in_order_and_follow_showing_hiding_and_destroying()
    {
        Probe? probe = null;
        using var g = Game(s => probe = s.Create("P").Add<Probe>());
        Assert.Equal(["create", "enable", "start"], probe!.Calls);
        g.Obj("P").SetActive(false);
        g.Obj("P").SetActive(true);
        g.Obj("P").Destroy();
        g.Frames(1);
        Assert.Equal(["create", "enable", "start", "disable", "enable", "disable", "destroy"], probe.Calls);
        Assert.False(g.Exists("P"));
    }

    /// <summary>
    /// Destroying the parent reaches the child, whose hook then asks for the component, the child
    /// and the parent to be destroyed once more. Those nested requests must neither recurse nor run
    /// the hooks of the neighbouring Probe a second time.
    /// </summary>
    [Fact]
    public void Destroy_hooks_that_destroy_their_own_object_or_parent_again_run_once()
    {
        Probe? inner = null;
        using var g = Game(s =>
        {
            var parent = s.Create("Parent");
            var child = new ScreenObject("Child", parent);
            child.Add<DestroysAgain>();
            inner = child.Add<Probe>();
        });
        g.Obj("Parent").Destroy();
        g.Frames(1);
        Assert.Equal(1, inner!.Calls.Count(c => c == "destroy"));
        Assert.False(g.Exists("Parent"));
    }

    private sealed class DestroysAgain : Component
    {
        protected internal override void OnDestroy()
        {
            Destroy();
            Owner.Destroy();
            // The null check covers an owner that is a root and has no parent.
            Owner.Parent?.Destroy();
        }
    }

    /// <summary>
    /// The hook calls SetActive(true) while SetActive(false) is still at work on the same object.
    /// The inner call must win for the whole subtree, or the child would be left disabled under a
    /// panel that is shown.
    /// </summary>
    [Fact]
    public void A_disable_hook_that_shows_its_object_again_leaves_the_children_enabled()
    {
        Probe? child = null;
        using var g = Game(s =>
        {
            var panel = s.Create("Panel");
            panel.Add<StaysShown>();
            child = new ScreenObject("Child", panel).Add<Probe>();
        });
        g.Obj("Panel").SetActive(false);
        Assert.True(g.Shown("Panel/Child"));
        Assert.NotEqual("disable", child!.Calls[^1]);
        var log = new List<string>();
        // The call list alone would not prove that the child is alive, so a sequence is run on it
        // as well: sequences stop on hidden objects, and after 1.1 s this one must have passed its
        // one-second wait and logged "c".
        child.StartSequence(child.Steps(log));
        g.Wait(1.1);
        Assert.Equal(["a", "b", "c"], log);
    }

    private sealed class StaysShown : Component
    {
        protected internal override void OnDisable() => Owner.SetActive(true);
    }

    /// <summary>
    /// The parent is hidden inside the builder, before any hook could run. Creation is put off
    /// rather than skipped: the first showing brings create, enable and start in the usual order.
    /// </summary>
    [Fact]
    public void A_component_under_a_hidden_parent_is_created_only_when_shown()
    {
        Probe? probe = null;
        using var g = Game(s =>
        {
            var parent = s.Create("Parent");
            probe = new ScreenObject("Child", parent).Add<Probe>();
            parent.SetActive(false);
        });
        Assert.Empty(probe!.Calls);
        g.Obj("Parent").SetActive(true);
        g.Frames(1);
        Assert.Equal(["create", "enable", "start"], probe.Calls);
    }

    /// <summary>
    /// Local position is measured from the centre of the parent. An anchor at 0, 0 therefore starts
    /// at -500, -250, and one at 1, 1 starts at 500, 250, which the offset of -10, -10 turns into
    /// 490, 240. With stretched anchors the size delta is added to the span between them: 1000 - 40
    /// = 960 and 500 - 20 = 480.
    /// </summary>
    [Theory]
    // anchors (min, max), pivot, anchored position, size delta -> expected local position and size in a 1000 x 500 parent
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10, 20, 100, 50, 10, 20, 100, 50)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0, 0, 100, 50, -500, -250, 100, 50)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, -40, -20, 0, 0, 960, 480)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10, -10, 200, 100, 490, 240, 200, 100)]
    public void Rect_layout_places_and_sizes_by_anchors_pivot_and_offsets(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float px, float py, float ax, float ay, float sx, float sy,
        float wantX, float wantY, float wantW, float wantH)
    {
        var parent = new ScreenObject("P") { SizeDelta = new(1000, 500) };
        var o = new ScreenObject("O", parent)
        {
            AnchorMin = new(aMinX, aMinY), AnchorMax = new(aMaxX, aMaxY), Pivot = new(px, py),
            AnchoredPosition = new(ax, ay), SizeDelta = new(sx, sy),
        };
        Assert.Equal(new Vector3(wantX, wantY, 0), o.LocalPosition);
        Assert.Equal(new Vector2(wantW, wantH), o.Size);
    }

    /// <summary>
    /// World units are multiplied by 40 to get layout units, so -20 becomes -800 and 0.5 becomes
    /// 20. Going down to the card takes off the board's position and then divides by its scale:
    /// (-800 - 100) / 2 = -450.
    /// </summary>
    [Fact]
    public void Offsets_and_world_positions_round_trip_through_the_scene_world_unit()
    {
        using var g = Game(s =>
        {
            s.LayoutUnitsPerWorldUnit = 40;
            var board = s.Create("Board");
            board.SizeDelta = new(800, 600);
            board.AnchoredPosition = new(100, 0);
            board.LocalScale = new(2, 2, 1);
            new ScreenObject("Card", board) { SizeDelta = new(100, 100) };
        });
        var card = g.Obj("Board/Card");
        card.Position = new Vector3(-20, 0.5f, 0);
        Assert.Equal(-800f, card.LayoutWorldPosition.X, 3);
        Assert.Equal(20f, card.LayoutWorldPosition.Y, 3);
        Assert.Equal(-450f, card.LocalPosition.X, 3);
        Assert.Equal(-20f, card.Position.X, 3);

        // The two offsets replace the earlier position and size. Size is their difference, 60 -
        // -60 = 120 by 40 - -60 = 100, and the anchored position is where the central pivot falls
        // between them: 0, -10.
        card.OffsetMin = new(-60, -60);
        card.OffsetMax = new(60, 40);
        Assert.Equal(new Vector2(120, 100), card.Size);
        Assert.Equal(new Vector2(0, -10), card.AnchoredPosition);
    }

    /// <summary>
    /// Item starts at -300 + 10 = -290, 10 in the world. Keeping that under Right, which is at 300,
    /// 100, needs a local value of -290 - 300 = -590 and 10 - 100 = -90. Moving back without
    /// keeping the world position leaves those local values alone, so the item lands at -300 - 590
    /// = -890.
    /// </summary>
    [Fact]
    public void Reparenting_keeps_the_world_position_or_the_local_values_as_asked()
    {
        using var g = Game(s =>
        {
            var left = s.Create("Left");
            left.AnchoredPosition = new(-300, 0);
            s.Create("Right").AnchoredPosition = new(300, 100);
            new ScreenObject("Item", left) { AnchoredPosition = new(10, 10) };
        });
        var item = g.Obj("Left/Item");
        item.SetParent(g.Obj("Right"), worldPositionStays: true);
        Assert.Equal(new Vector2(-290, 10), item.LayoutWorldPosition);
        Assert.Equal(new Vector2(-590, -90), item.AnchoredPosition);
        item.SetParent(g.Obj("Left"), worldPositionStays: false);
        Assert.Equal(new Vector2(-590, -90), item.AnchoredPosition);
        Assert.Equal(new Vector2(-890, -90), item.LayoutWorldPosition);
    }

    /// <summary>
    /// A reference that points inside the cloned tree must be redirected to the matching object in
    /// the copy; otherwise the copied button would tint or change the original's Face.
    /// </summary>
    [Fact]
    public void Clone_copies_components_settings_and_inner_references_and_sibling_order_is_draw_order()
    {
        using var g = Game(s =>
        {
            var card = s.Create("Card");
            var img = card.Add<Image>();
            img.Color = new Color(1, 0, 0, 0.5f);
            var face = new ScreenObject("Face", card).Add<Image>();
            var button = card.Add<Button>();
            button.TargetGraphic = face;
            s.Create("Other");
        });
        var clicks = 0;
        g.Get<Button>("Card").OnClick.Add(() => clicks++);
        var copy = g.Obj("Card").Clone(name: "Copy");
        Assert.Equal(new Color(1, 0, 0, 0.5f), copy.Get<Image>()!.Color);
        Assert.Same(copy.Child("Face")!.Get<Image>(), copy.Get<Button>()!.TargetGraphic);
        // The listener was added before cloning, so the copy has it too. Clearing the copy must
        // leave the original's list intact, which the single click confirms.
        copy.Get<Button>()!.OnClick.RemoveAll();
        g.Get<Button>("Card").OnClick.Invoke();
        Assert.Equal(1, clicks);

        // A clone of a root goes to the end of the roots, after Other, until it is moved.
        Assert.Equal(["Card", "Other", "Copy"], g.Engine.Scenes.Current!.Roots.Select(r => r.Name));
        copy.SetAsFirstSibling();
        Assert.Equal(0, copy.GetSiblingIndex());
    }

    /// <summary>
    /// The same delegate is registered twice, and Remove takes off one registration per call. The
    /// copy therefore fires once after the first removal and not at all after the second, while the
    /// original still fires twice, bringing the total to three.
    /// </summary>
    [Fact]
    public void A_cloned_button_removes_the_listeners_it_was_copied_with_and_only_its_own()
    {
        using var g = Game(s => s.Create("Card").Add<Button>());
        var taps = new List<string>();
        Action count = () => taps.Add("count");
        var original = g.Get<Button>("Card");
        original.OnClick.Add(count);
        original.OnClick.Add(count);
        var copy = g.Obj("Card").Clone(name: "Copy").Get<Button>()!;

        copy.OnClick.Remove(count);
        copy.OnClick.Invoke();
        Assert.Equal(["count"], taps);
        copy.OnClick.Remove(count);
        copy.OnClick.Invoke();
        Assert.Equal(["count"], taps);
        original.OnClick.Invoke();
        Assert.Equal(["count", "count", "count"], taps);
    }

    /// <summary>
    /// Cloning has to enter the copied toggles in the copied group and in no other. If they shared
    /// a group, switching on the copy's B would switch off the original's A, and the original group
    /// would count four toggles instead of two.
    /// </summary>
    [Fact]
    public void A_cloned_toggle_group_keeps_its_own_toggles_apart_from_the_original()
    {
        using var g = Game(s =>
        {
            var tabs = s.Create("Tabs");
            var group = tabs.Add<ToggleGroup>();
            foreach (var name in new[] { "A", "B" })
                new ScreenObject(name, tabs).Add<Toggle>().Group = group;
            tabs.Child("A")!.Get<Toggle>()!.IsOn = true;
        });
        var copy = g.Obj("Tabs").Clone(name: "Copy");
        var copyGroup = copy.Get<ToggleGroup>()!;
        Assert.Equal([copy.Child("A")!.Get<Toggle>()!, copy.Child("B")!.Get<Toggle>()!], copyGroup.Toggles);

        copy.Child("B")!.Get<Toggle>()!.IsOn = true;
        Assert.False(copy.Child("A")!.Get<Toggle>()!.IsOn);
        Assert.True(g.Get<Toggle>("Tabs/A").IsOn);
        Assert.False(g.Get<Toggle>("Tabs/B").IsOn);
        Assert.Equal(2, g.Get<ToggleGroup>("Tabs").Toggles.Count);
    }

    /// <summary>
    /// An exception in a builder does not reach the caller of Load. What was built before the throw
    /// stays in the scene and gets its hooks, and the log names both the scene and the message.
    /// </summary>
    [Fact]
    public void A_failing_scene_builder_is_logged_and_the_part_it_built_comes_alive()
    {
        Probe? built = null;
        using var g = Game(s =>
        {
            built = s.Create("Half").Add<Probe>();
            throw new InvalidOperationException("missing template");
        });
        Assert.Equal(["create", "enable", "start"], built!.Calls);
        Assert.Contains(g.NewLogLines(), l => l.Contains("builder of scene 'T'") && l.Contains("missing template"));
    }

    /// <summary>
    /// KeepAcrossLoads is called here from within the builder, before the object has had any hook.
    /// Marking it as kept must not take it out of the set whose hooks still have to run.
    /// </summary>
    [Fact]
    public void An_object_kept_across_loads_by_its_builder_gets_its_hooks()
    {
        Probe? kept = null;
        using var g = new TestGame(inMemory: true, register: e => e.Scenes.Register("One", s =>
        {
            var o = s.Create("Music");
            kept = o.Add<Probe>();
            e.Scenes.KeepAcrossLoads(o);
        })).Load("One");
        Assert.Equal(["create", "enable", "start"], kept!.Calls);
    }

    /// <summary>
    /// Load only asks for the change: the current scene is still One until a frame has run, so code
    /// that follows the call still works on the old scene. The kept object then outlives its scene
    /// and can still be found by name, without a destroy hook having run.
    /// </summary>
    [Fact]
    public void A_scene_load_happens_at_the_end_of_the_frame_and_kept_objects_survive()
    {
        Probe? kept = null, dropped = null;
        using var g = new TestGame(inMemory: true, register: e =>
        {
            e.Scenes.Register("One", s =>
            {
                kept = s.Create("Kept").Add<Probe>();
                dropped = s.Create("Dropped").Add<Probe>();
            });
            e.Scenes.Register("Two", s => s.Create("Fresh"));
        }).Load("One");
        g.Engine.Scenes.KeepAcrossLoads(g.Obj("Kept"));
        Quillmere.Platform.SceneLoader.Load("Two");
        Assert.Equal("One", g.Engine.Scenes.Current!.Name);
        g.Frames(1);
        Assert.Equal("Two", g.Engine.Scenes.Current!.Name);
        Assert.Contains("destroy", dropped!.Calls);
        Assert.DoesNotContain("destroy", kept!.Calls);
        Assert.NotNull(g.Engine.Scenes.Find("Kept"));
        Assert.True(Quillmere.Platform.Time.SinceSceneLoad < 0.05f);
    }
}
