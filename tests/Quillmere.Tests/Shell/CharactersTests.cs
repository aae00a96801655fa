/*
 * Follows the music level on the Characters tab: its stepwise climb, its drop while a voice
 * speaks, and its pause while another tab is open. The tests move time in units of
 * CharactersUI.FadePeriod and read the volume of the menu's music player. Voices are started by
 * tapping a portrait or by calling SetName, and are recognised by clip name in the audio history.
 */
using Quillmere.Shell;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Tests.Shell;

public class CharactersTests
{
    private const string Page0 = "CharactersUI/Pager/Pages/Page_0/";

    /// <summary>
    /// Throws when nothing but tap sounds has been played.
    /// </summary>
    private static string LastVoice(TestGame g) => g.Engine.Audio.History.Last(n => n != "tap_button");

    /// <summary>The music level after each of the next steps of its climb.</summary>
    private static List<float> LevelsEachSecond(TestGame g, int seconds)
    {
        var levels = new List<float>();
        for (var i = 0; i < seconds; i++)
        {
            g.Wait(CharactersUI.FadePeriod);
            // Rounded because repeated float steps of 0.1 do not land exactly on the listed
            // values.
            levels.Add(MathF.Round(g.Music().Volume, 2));
        }
        return levels;
    }

    [Fact]
    public void The_first_visit_climbs_from_three_tenths_and_stays_at_nine()
    {
        using var g = MainMenu.Start();
        g.TapTab(P.CharactersTab);
        Assert.Equal(0.3f, g.Music().Volume, 3);
        // One step of 0.1 per period: from 0.3 it takes six to reach 0.9, and the last two samples
        // show that it stops there.
        Assert.Equal([0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 0.9f, 0.9f], LevelsEachSecond(g, 8));
    }

    [Fact]
    public void A_voice_ducks_the_music_and_it_climbs_back_after_the_voice()
    {
        using var g = MainMenu.Start();
        g.TapTab(P.CharactersTab);
        g.Wait(7 * CharactersUI.FadePeriod); // the climb from 0.3 is over
        g.Tap(Page0 + "Pipgorn/Portrait");
        Assert.StartsWith("Pipgorn", LastVoice(g));
        Assert.Equal(0.1f, g.Music().Volume, 3);

        // A second tap cuts the first voice off; the music stays down while the new one speaks.
        g.Tap(Page0 + "Pipgorn/Portrait");
        Assert.Equal(2, g.Engine.Audio.History.Count(n => n.StartsWith("Pipgorn")));
        Assert.True(g.Voice().IsPlaying);
        g.Wait(0.5);
        // Cutting off the first voice must not count as the end of speaking, or the level would
        // already be rising.
        Assert.Equal(0.1f, g.Music().Volume, 3);

        g.Frames(1);
        while (g.Voice().IsPlaying) g.Frames(1);
        // Sampling starts on the frame where the voice has ended. The first period brings the
        // level from 0.1 to 0.3, and then it climbs by 0.1 as on a first visit.
        var levels = LevelsEachSecond(g, 8);
        Assert.Equal([0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 0.9f], levels);
    }

    [Theory]
    [InlineData("Princess Maelis", "Princess Maelis_")]
    [InlineData("Grimvald", "Grimvald_")]
    public void A_name_plays_one_of_its_own_voices(string name, string prefix)
    {
        using var g = MainMenu.Start();
        g.TapTab(P.CharactersTab);
        g.Get<CharactersUI>(P.Characters).SetName(name);
        Assert.StartsWith(prefix, LastVoice(g));
    }

    [Fact]
    public void A_name_without_voices_plays_nothing_and_keeps_the_music()
    {
        using var g = MainMenu.Start();
        g.TapTab(P.CharactersTab);
        g.Wait(8 * CharactersUI.FadePeriod);
        // Counted after the tab tap, so that tap's own sound is already included.
        var played = g.Engine.Audio.History.Count;
        g.Get<CharactersUI>(P.Characters).SetName("Nobody");
        Assert.Equal(played, g.Engine.Audio.History.Count);
        Assert.Equal(0.9f, g.Music().Volume, 3);
    }

    [Fact]
    public void Leaving_stops_the_climb_and_coming_back_resumes_it()
    {
        using var g = MainMenu.Start();
        g.TapTab(P.CharactersTab);
        g.Wait(2 * CharactersUI.FadePeriod);
        g.TapTab(P.HomeTab);
        var level = g.Music().Volume;
        g.Wait(3 * CharactersUI.FadePeriod);
        // Three periods away from the tab would have added 0.3 if the climb had gone on.
        Assert.Equal(level, g.Music().Volume);
        // Read before returning: the music must come back at this level, not at the 0.3 of a first
        // visit.
        var counter = g.Get<CharactersUI>(P.Characters).FadeCounter;
        g.TapTab(P.CharactersTab);
        Assert.Equal(counter, g.Music().Volume, 3);
    }
}
