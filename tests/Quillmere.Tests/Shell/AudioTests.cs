/*
 * Drives the headless menu to check how the music's mute state and volume are stored, what a
 * restart makes of them, and how the settings panel reacts to taps. Each test starts its own game
 * through MainMenu.Start. The restart tests hand that game to MainMenu.Restart, which disposes the
 * old engine and starts again over the same folder, so whatever is read from the first game must
 * be read before that call.
 */
using Quillmere.Platform.Animation;
using Quillmere.Shell;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Tests.Shell;

public class AudioTests
{
    private const string Panel = MainMenu.SettingsPanel + "/";

    [Fact]
    public void Muting_is_stored_and_restored_after_a_restart()
    {
        var g = MainMenu.Start();
        Assert.True(g.Music().IsPlaying);
        Assert.False(g.Music().Mute);
        g.OpenSettings();
        g.Tap(Panel + P.MusicOff);
        Assert.True(g.Music().Mute);
        Assert.True(g.Music().IsPlaying);
        // The flag is stored as text, and muting leaves the player running, so IsPlaying stays
        // true above.
        Assert.Equal("True", g.Engine.Prefs.GetString("mute"));
        Assert.True(g.Shown(Panel + P.MusicOn));
        Assert.False(g.Shown(Panel + P.MusicOff));

        using var again = MainMenu.Restart(g);
        Assert.True(again.Music().Mute);
        again.OpenSettings();
        Assert.True(again.Shown(Panel + P.MusicOn));
        again.Tap(Panel + P.MusicOn);
        Assert.False(again.Music().Mute);
        Assert.Equal("False", again.Engine.Prefs.GetString("mute"));
        Assert.True(again.Shown(Panel + P.MusicOff));
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("true", false)]
    [InlineData("TRUE", false)]
    [InlineData("False", false)]
    [InlineData("", false)]
    public void Only_the_exact_text_True_mutes(string stored, bool muted)
    {
        // Start runs this callback before it loads the scene, so the menu finds the stored text as
        // it starts.
        using var g = MainMenu.Start(s => s.Engine.Prefs.SetString("mute", stored));
        Assert.Equal(muted, g.Music().Mute);
        Assert.Equal(muted, AudioHandler.ConvertToBool(stored));
    }

    [Fact]
    public void A_lowered_level_is_stored_but_every_start_plays_at_full_volume()
    {
        var g = MainMenu.Start();
        g.Get<AudioHandler>(P.Audio).SetAudioLevel(0.1f);
        Assert.Equal(0.1f, g.Music().Volume);
        Assert.Equal(0.1f, g.Engine.Prefs.GetFloat("volume"));
        using var again = MainMenu.Restart(g);
        // The stored 0.1 does not come back as the level: the new start plays at 1.
        Assert.Equal(1f, again.Music().Volume);
    }

    [Fact]
    public void Two_quick_gear_taps_leave_the_panel_where_it_began()
    {
        using var g = MainMenu.Start();
        var panel = g.Get<Animator>(MainMenu.SettingsPanel);
        var gear = g.Get<Animator>(MainMenu.Gear);
        Assert.True(panel.GetBool("isHidden"));
        g.Tap(MainMenu.Gear);
        Assert.False(panel.GetBool("isHidden"));
        Assert.False(gear.GetBool("isHidden"));
        // There is no wait for the slide here, unlike in OpenSettings. The flags still flip with
        // each tap, true to false to true, and the panel and the gear must end up agreeing.
        g.Tap(MainMenu.Gear);
        Assert.True(panel.GetBool("isHidden"));
        Assert.True(gear.GetBool("isHidden"));

        g.Get<AnimationManager>(MainMenu.Gear).ToggleSetting();
        Assert.False(panel.GetBool("isHidden"));
        Assert.False(gear.GetBool("isHidden"));
    }

    [Fact]
    public void A_hidden_panel_cannot_be_tapped()
    {
        using var g = MainMenu.Start();
        // OpenSettings is left out on purpose of the check: the button exists under the hidden
        // panel, yet the tap must not mute.
        g.Tap(Panel + P.MusicOff);
        Assert.False(g.Music().Mute);
    }
}
