/*
 * Checks the caption band against the voice that is playing, the stored captions setting and the
 * trivia question on screen. The first two tests make a character speak by tapping its portrait in
 * the menu; the last builds a trivia table whose question has a sound of its own.
 */
using Quillmere.Shell;
using Quillmere.Tests.Trivia;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Tests.Shell;

/// <summary>What a spoken clip says shows at the top while it plays, unless a grown-up turned captions off.</summary>
public class CaptionTests
{
    private const string Band = "Captions/Band";
    private const string Pipgorn = "CharactersUI/Pager/Pages/Page_0/Pipgorn/Portrait";

    private static string Caption(TestGame g) => g.Get<Quillmere.Platform.UI.Text>(Band + "/Text").Content;

    [Fact]
    public void A_characters_voice_shows_its_words_while_it_speaks_and_they_go_with_it()
    {
        using var g = MainMenu.Start();
        g.TapTab(P.CharactersTab);
        Assert.False(g.Shown(Band));

        g.Tap(Pipgorn);
        g.Frames(1);
        Assert.True(g.Shown(Band));
        // The tap adds its own tap_button sound to the history, so that name is skipped to reach
        // the voice.
        Assert.StartsWith("Pipgorn", g.Engine.Audio.History.Last(n => n != "tap_button"));
        var said = Caption(g);
        // Which voice plays is not fixed here, so any of the three lines will do.
        Assert.Contains(said, new[] { "Hullo! I'm Pipgorn. Who wants some pie?", "Ho ho ho! That tickles!", "Every adventure is better with a snack." });

        g.RunUntil(() => !g.Shown(Band), limit: 600);
        // Hiding the band is not enough: its text must be emptied too.
        Assert.Equal("", Caption(g));
    }

    [Fact]
    public void The_setting_turns_captions_off_and_on_and_is_kept()
    {
        using var g = MainMenu.Start();
        const string panel = MainMenu.SettingsPanel + "/";
        g.OpenSettings();
        Assert.True(g.Shown(panel + P.CaptionsOff));
        Assert.False(g.Shown(panel + P.CaptionsOn));
        g.Tap(panel + P.CaptionsOff);
        // The fallback 1 is the opposite of the expected 0, so a key that was never written fails
        // the check. The last check of this test does the same with 0 and 1 swapped.
        Assert.Equal(0, g.Engine.Prefs.GetInt(PrefKeys.Captions, 1));
        Assert.True(g.Shown(panel + P.CaptionsOn));

        g.TapTab(P.CharactersTab);
        g.Tap(Pipgorn);
        g.Frames(2);
        Assert.False(g.Shown(Band));

        using var again = MainMenu.Restart(g);
        again.OpenSettings();
        again.Tap(panel + P.CaptionsOn);
        Assert.Equal(1, again.Engine.Prefs.GetInt(PrefKeys.Captions, 0));
    }

    [Fact]
    public void A_spoken_quiz_question_is_captioned_with_the_question_as_shown()
    {
        using var t = new TriviaTable([TriviaTable.Question("Who climbs the mast?&trivia", audio: "Trivia 11 flute.ogg"), TriviaTable.Question("Next?")]);
        t.RunUntil(() => t.Shown(Band));
        // The part from the ampersand on is not shown on the table, so the caption must lack it
        // too.
        Assert.Equal("Who climbs the mast?", t.Text(Band + "/Text"));
    }
}
