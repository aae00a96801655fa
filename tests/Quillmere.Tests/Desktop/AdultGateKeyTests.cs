/*
 * Checks who gets past the adult gate over the Share tab when playing by keyboard or gamepad. The
 * tests start from AtTheGate, send input as script lines or straight into the engine's input
 * frame, and judge the outcome by which screens are shown. A pass closes the gate and leaves
 * ShareUI up; a refusal leads back to MainMenuUI.
 */
using Quillmere.Platform.Input;
using Quillmere.Platform.UI;
using Quillmere.Shell;
using Quillmere.Tests.Shell;
using Quillmere.Widgets;

namespace Quillmere.Tests.Desktop;

public class AdultGateKeyTests
{
    private const string Gate = "ConfirmAdultModal";

    /// <summary>The menu with the gate open over the Share tab.</summary>
    private static TestGame AtTheGate()
    {
        var g = MainMenu.Start();
        g.TapTab("BtnShare");
        // Makes sure the gate did open, since a later check that it is hidden would otherwise
        // prove nothing.
        Assert.True(g.Shown(Gate));
        return g;
    }

    private static string Three(string line) => string.Join("\n", Enumerable.Repeat(line, 3));

    /// <summary>
    /// The failing rows each depart from a passing one in a single point: too few presses, a
    /// missing held key or a different last key.
    /// </summary>
    [Theory]
    [InlineData("key Control+Shift+Up", 3, true)]
    [InlineData("pad LeftShoulder+RightShoulder+Up", 3, true)]
    [InlineData("key Control+Shift+Up", 2, false)]
    [InlineData("key Shift+Up", 3, false)]
    [InlineData("key Control+Up", 3, false)]
    [InlineData("pad RightShoulder+Up", 3, false)]
    [InlineData("key Control+Shift+Down", 3, false)]
    [InlineData("pad LeftShoulder+RightShoulder+A", 3, false)]
    public void Keyboard_and_gamepad_players_pass_only_by_holding_two_keys_and_pressing_up_three_times(string line, int times, bool passes)
    {
        using var g = AtTheGate();
        g.Script(string.Join("\n", Enumerable.Repeat(line, times)));
        Assert.Equal(!passes, g.Shown(Gate));
        Assert.True(g.Shown("ShareUI"), "no key on the way goes elsewhere");
    }

    [Fact]
    public void Letting_go_of_the_keys_or_pressing_too_slowly_starts_over()
    {
        using var g = AtTheGate();
        // The frame between the second and third press has no keys down, which ends the hold and
        // the count.
        g.Script("key Control+Shift+Up\nkey Control+Shift+Up\nframes 1\nkey Control+Shift+Up");
        Assert.True(g.Shown(Gate));

        // Let go, then held all along, but the third press comes after the time has run out.
        g.Frames(1);
        var frame = g.Engine.Input.Frame;
        frame.KeysDown.UnionWith([Key.Control, Key.Shift]);
        // The third press comes later than SlideUpKeys.Within after the second, so it counts as
        // the first of a new series. That is why two more presses below are enough.
        foreach (var wait in new[] { 0.1, 0.1, SlideUpKeys.Within + 0.1 })
        {
            g.Wait(wait);
            frame.KeysPressed.Add(Key.Up);
            g.Frames(1);
        }
        Assert.True(g.Shown(Gate));
        g.Frames(1);
        frame.KeysPressed.Add(Key.Up);
        g.Frames(1);
        frame.KeysPressed.Add(Key.Up);
        g.Frames(1);
        Assert.False(g.Shown(Gate));
    }

    [Fact]
    public void The_only_control_keys_reach_at_the_gate_refuses_it()
    {
        using var g = AtTheGate();
        // Six moves by two devices must still leave the focus on the refusing button for Space to
        // press.
        g.Script(Three("key Tab") + "\n" + Three("pad Down") + "\nkey Space");
        Assert.False(g.Shown(Gate));
        Assert.True(g.Shown("MainMenuUI"));
        Assert.False(g.Shown("ShareUI"));
    }

    [Fact]
    public void Keyboard_players_read_how_to_pass_with_keys_and_a_tap_brings_back_the_swipe()
    {
        using var g = AtTheGate();
        var instruction = g.Get<Text>(Gate + "/Window/Instruction");
        var swipe = instruction.Content;
        Assert.Contains("two fingers", swipe);
        g.Key("Down");
        Assert.Equal(SlideUpKeys.KeyInstruction, instruction.Content);
        // The heading is no button, so this tap changes the text but leaves the gate open.
        g.Tap(Gate + "/Window/Heading");
        Assert.Equal(swipe, instruction.Content);
        Assert.True(g.Shown(Gate));
    }
}
