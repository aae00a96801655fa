/*
 * Plays the child picker and the parents' corner through the running menu, then checks both the
 * screen and the profile registry behind it. WithChildren prepares a folder with extra children
 * before the menu starts, and AtTheParentsCorner goes on from there, past the picker, to the open
 * parents' screen. The first child exists without being added, so one name given to these helpers
 * makes two children. Preferences belong to a child: the engine's Prefs are those of whoever is
 * playing, while PrefsOf reads those of a given child.
 */
using Quillmere.Family;
using Quillmere.Platform.Storage;
using Quillmere.Platform.UI;
using Quillmere.Tests.Shell;

namespace Quillmere.Tests.Family;

/// <summary>The picker a child uses and the parents' corner, played by taps and by keys.</summary>
public class FamilyScreenTests
{
    /// <summary>A menu started over a folder whose registry already has these children (as a parent left it).</summary>
    private static TestGame WithChildren(params string[] names)
    {
        // A new Guid gives each call its own folder, so children left by one test cannot show up
        // in another.
        var dir = Path.Combine(Path.GetTempPath(), "quillmere-test-" + Guid.NewGuid().ToString("N"));
        // This registry serves only to write the children to disk. The menu opens the same folder
        // afterwards with a registry of its own, so the names must be added before Start.
        var registry = new ProfileRegistry(Path.Combine(dir, "config"), new Platform.Diagnostics.Logger(null, null));
        foreach (var name in names) registry.Add(name);
        return MainMenu.Start(dir: dir);
    }

    /// <summary>
    /// The running engine's registry; changes made through it act on the game being played.
    /// </summary>
    private static ProfileRegistry Registry(TestGame g) => g.Engine.Profiles;

    [Fact]
    public void With_two_children_the_picker_opens_at_the_first_start_and_a_pick_starts_the_menu_as_that_child()
    {
        using var g = WithChildren("Mia");
        Assert.True(g.Shown("ProfilesUI"));
        Assert.False(g.Shown("ProfilesUI/BtnClose"), "at the start a child must choose");
        var mia = Registry(g).FindByName("Mia")!;

        var pick = g.Get<Button>($"ProfilesUI/Avatars/Avatar_{mia.Id}");
        // Four presses are the most allowed; if the ring does not reach the avatar, the assertion
        // below fails instead of the loop going on.
        for (var i = 0; i < 4 && g.Engine.Input.Navigation.Current != pick; i++) g.Key("Right");
        Assert.Same(pick, g.Engine.Input.Navigation.Current);
        g.Script("key Enter\nframes 2");
        Assert.Equal(mia.Id, Registry(g).Current.Id);
        Assert.False(g.Shown("ProfilesUI"), "once chosen, the picker does not come back by itself");
        Assert.True(g.Shown("MainMenuUI/ProfileSlot/BtnProfiles"));
        // The menu button must show the picked child's own picture, found from the avatar number
        // in the registry.
        Assert.Equal(Avatars.Picture(mia.Avatar), g.Get<Image>("MainMenuUI/ProfileSlot/BtnProfiles").Picture!.ResourcePath);

        g.Tap("MainMenuUI/ProfileSlot/BtnProfiles");
        Assert.True(g.Shown("ProfilesUI"));
        g.Tap("ProfilesUI/BtnClose");
        Assert.False(g.Shown("ProfilesUI"));
        Assert.Equal(mia.Id, Registry(g).Current.Id);
    }

    [Fact]
    public void A_child_added_during_a_run_brings_the_avatar_button_but_not_the_picker()
    {
        using var g = MainMenu.Start();
        Assert.False(g.Shown("ProfilesUI"));
        Assert.False(g.Shown("MainMenuUI/ProfileSlot/BtnProfiles"));
        Registry(g).Add("Mia");
        // The scene is loaded again because the menu was built while there was one child. The new
        // start shows the button for two, yet does not stop play to ask who is there.
        g.Script("scene Main");
        Assert.False(g.Shown("ProfilesUI"));
        Assert.True(g.Shown("MainMenuUI/ProfileSlot/BtnProfiles"));
    }

    [Fact]
    public void Removing_the_child_who_plays_starts_the_menu_again_as_the_first_child()
    {
        using var g = AtTheParentsCorner("Mia");
        var mia = Registry(g).FindByName("Mia")!;
        // Mia is made the current child behind the open screen, so that the removal below hits the
        // child who is playing.
        Registry(g).Switch(mia.Id);
        g.Tap($"ParentsUI/Window/Rows/Child_{mia.Id}/Remove");
        g.Tap("ParentsUI/Window/Confirm/BtnYes");
        g.Frames(2);
        // The registry cannot stay on a removed child: it falls back to the first one, and the
        // restarted menu no longer has the parents' screen open.
        Assert.Equal(ProfileRegistry.FirstId, Registry(g).Current.Id);
        Assert.True(g.Shown("MainMenuUI"));
        Assert.False(g.Shown("ParentsUI"));
    }

    [Fact]
    public void The_picker_comes_over_a_break_so_that_another_child_can_take_a_turn()
    {
        using var g = WithChildren("Mia");
        g.Tap($"ProfilesUI/Avatars/Avatar_{ProfileRegistry.FirstId}");
        g.Frames(1);
        // The first child was picked just before, so the one-minute limit goes into that child's
        // preferences and not into Mia's.
        g.Engine.Prefs.SetInt(FamilyPrefKeys.MinutesPerDay, 1);
        g.Wait(61);
        Assert.True(g.Shown("BreakTime/Screen"));
        // Clearing the flag makes the next start of the menu ask again, as at the start of a run;
        // otherwise the earlier pick would keep the picker closed.
        g.Engine.Profiles.ChosenThisRun = false;
        g.Script("scene Main");
        Assert.True(g.Shown("ProfilesUI"));
        g.Tap($"ProfilesUI/Avatars/Avatar_{Registry(g).FindByName("Mia")!.Id}");
        g.Frames(2);
        Assert.False(g.Shown("BreakTime/Screen"), "Mia has her own minutes");
    }

    private static TestGame AtTheParentsCorner(params string[] names)
    {
        var g = names.Length == 0 ? MainMenu.Start() : WithChildren(names);
        // With more than one child the picker opens first. Picking the first child closes it and
        // also decides whose preferences the engine uses in the tests that follow. The caller owns
        // the returned game and disposes it.
        if (g.Shown("ProfilesUI")) g.Tap($"ProfilesUI/Avatars/Avatar_{ProfileRegistry.FirstId}");
        g.Frames(1);
        g.OpenShare();
        g.Tap("ShareUI/BtnParents");
        Assert.True(g.Shown("ParentsUI"));
        return g;
    }

    [Fact]
    public void A_parent_adds_a_child_by_typing_a_name_and_a_name_that_is_not_letters_is_refused()
    {
        using var g = AtTheParentsCorner();
        Assert.False(g.Exists("ParentsUI/Window/Rows/Child_1/Remove"), "the first child stays");
        g.Tap("ParentsUI/Window/BtnAddChild");
        // The digit makes the name invalid: no child is added, and the rule is shown as the
        // message. The button is then tapped again for a second attempt.
        g.Script("type ParentsUI/Window/Rows/NewChild/Name Tom2\nkey Enter\nframes 1");
        Assert.Single(Registry(g).Profiles);
        Assert.Equal(ParentsUI.NameRule, g.Get<Text>("ParentsUI/Window/Message").Content);

        g.Tap("ParentsUI/Window/BtnAddChild");
        g.Script("type ParentsUI/Window/Rows/NewChild/Name Tom\nkey Enter\nframes 1");
        var tom = Registry(g).FindByName("Tom")!;
        // The added child is given avatar 1 without a parent choosing one.
        Assert.Equal(1, tom.Avatar);
        Assert.True(g.Shown($"ParentsUI/Window/Rows/Child_{tom.Id}/Remove"));
    }

    [Fact]
    public void A_parent_renames_sets_the_limit_and_removes_a_child_after_a_question()
    {
        using var g = AtTheParentsCorner("Mia", "Leo");
        var mia = Registry(g).FindByName("Mia")!;
        var row = $"ParentsUI/Window/Rows/Child_{mia.Id}/";

        // Three Backspaces take away the three letters of Mia. Without them the new name would be
        // typed onto the old one.
        g.Script($"type {row}Name \nkey Backspace\nkey Backspace\nkey Backspace\n");
        g.Script($"type {row}Name Maya\nkey Enter\nframes 1");
        Assert.Equal("Maya", Registry(g).Find(mia.Id)!.Name);

        g.Tap(row + "More");
        g.Tap(row + "More");
        g.Tap(row + "More");
        g.Tap(row + "Less");
        // From no limit, three steps up and one down go 15, 30, 45, 30. The value is stored for
        // Mia, while the child who is playing keeps 0.
        Assert.Equal(30, Registry(g).PrefsOf(mia.Id).GetInt(FamilyPrefKeys.MinutesPerDay));
        Assert.Equal("30 min a day", g.Get<Text>(row + "Limit").Content);
        Assert.Equal(0, g.Engine.Prefs.GetInt(FamilyPrefKeys.MinutesPerDay));

        g.Tap(row + "Remove");
        Assert.True(g.Shown("ParentsUI/Window/Confirm"));
        Assert.Contains("Maya", g.Get<Text>("ParentsUI/Window/Confirm/Question").Content);
        // Answering no must leave the child in place; only the second round, answered with yes,
        // removes her and her row.
        g.Tap("ParentsUI/Window/Confirm/BtnNo");
        Assert.NotNull(Registry(g).Find(mia.Id));
        g.Tap(row + "Remove");
        g.Tap("ParentsUI/Window/Confirm/BtnYes");
        g.Frames(1);
        Assert.Null(Registry(g).Find(mia.Id));
        Assert.False(g.Exists(row + "Name"));
    }

    [Fact]
    public void Keys_reach_every_control_of_the_parents_corner()
    {
        using var g = AtTheParentsCorner("Mia");
        var mia = Registry(g).FindByName("Mia")!;
        var more = g.Get<Button>($"ParentsUI/Window/Rows/Child_{mia.Id}/More");
        // Tab is pressed at most 20 times, so a control outside the ring fails the next assertion
        // rather than hanging the test.
        for (var i = 0; i < 20 && g.Engine.Input.Navigation.Current != more; i++) g.Key("Tab");
        Assert.Same(more, g.Engine.Input.Navigation.Current);
        g.Key("Enter");
        // Enter on the focused button works as a tap does: one step up from no limit is 15
        // minutes.
        Assert.Equal(15, Registry(g).PrefsOf(mia.Id).GetInt(FamilyPrefKeys.MinutesPerDay));
        var dashboard = g.Get<Button>("ParentsUI/Window/BtnDashboard");
        for (var i = 0; i < 20 && g.Engine.Input.Navigation.Current != dashboard; i++) g.Key("Tab");
        Assert.Same(dashboard, g.Engine.Input.Navigation.Current);
    }
}
