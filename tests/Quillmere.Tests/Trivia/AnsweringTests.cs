/*
 * Plays a quiz to the point where its answers are up, presses answer buttons and checks what
 * changes: score, button picture, sound, overlay and which buttons still take a press. Each test
 * builds its own TriviaTable, calls UntilAnswers, presses a slot and reads the controller's fields
 * beside the scene's objects. SecondsUntil steps the game while it measures, so checks on the
 * moment of the press have to stand before it.
 */
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;
using Quillmere.Trivia;
using Paths = Quillmere.Scenes.TriviaScene.Paths;

namespace Quillmere.Tests.Trivia;

public class AnsweringTests
{
    /// <summary>
    /// A reaction may be any of these names, so the tests take the last sound played, look it up
    /// here and derive the expected overlay text from it, such as "Super" giving "Super!".
    /// </summary>
    private static readonly string[] RightVoices = ["Great job", "Super", "Well done"];
    private static readonly string[] WrongVoices = ["Not quite", "Oops", "Try again"];

    /// <summary>
    /// The number after # tells the state apart in these tests: 3 is a fresh button, 2 a right one
    /// and 5 a wrong one.
    /// </summary>
    private static string? Face(TriviaTable t, string slot) => t.Game.Get<Image>(TriviaTable.Answers + slot).Picture?.ResourcePath;

    private static bool Takes(TriviaTable t, string slot) => t.Game.Get<Button>(TriviaTable.Answers + slot) is { Interactable: true, Enabled: true };

    [Fact]
    public void A_right_answer_turns_green_stops_every_button_and_shows_its_reaction_from_0_5_s_for_1_5_s()
    {
        using var t = new TriviaTable(TriviaTable.Questions(3));
        var c = t.Controller;
        t.UntilAnswers();
        var right = t.Slot(right: true);
        t.Press(right);

        Assert.Equal(1, c.score);
        Assert.Equal("Trivia/trivia_new_asset#2", Face(t, right));
        Assert.Equal(Color.White, t.Game.Get<Text>(TriviaTable.Answers + right + "/" + Paths.AnswerLabel).Color);
        Assert.All(TriviaTable.Slots, s => Assert.False(Takes(t, s)));
        Assert.Contains(t.Sounds[^1], RightVoices);
        Assert.Equal(t.Sounds[^1] + "!", t.Text(Paths.RightText));
        Assert.False(c.hasExited);

        // The second measurement starts on the frame where the first ended, so the overlay's 1.5 s
        // count from its appearance and not from the press.
        Assert.Equal(TriviaController.RightOverlayDelay, t.SecondsUntil(() => t.Shown(Paths.RightOverlay)), 3);
        Assert.Equal(TriviaController.RightOverlayTime, t.SecondsUntil(() => !t.Shown(Paths.RightOverlay)), 3);
        Assert.True(t.Shown(Paths.Question));
        Assert.All(TriviaTable.Slots, s => Assert.False(t.Shown(TriviaTable.Answers + s)));
        Assert.All(TriviaTable.Slots, s => Assert.True(Takes(t, s)));
        Assert.All(TriviaTable.Slots, s => Assert.Equal("Trivia/trivia_new_asset#3", Face(t, s)));
        Assert.Equal("", t.Text(Paths.QuestionStatic));
        Assert.Equal((0, false), (c.clickCounter, c.isMatched));
        Assert.Single(t.Events("PlayClick"));
    }

    [Fact]
    public void After_a_wrong_first_try_that_button_is_red_and_dead_the_others_work_the_clock_runs_and_a_right_second_try_scores()
    {
        using var t = new TriviaTable(TriviaTable.Questions(3));
        var c = t.Controller;
        t.UntilAnswers();
        var wrong = t.Slot(right: false);
        t.Press(wrong);

        Assert.Equal("Trivia/trivia_new_asset#5", Face(t, wrong));
        Assert.False(Takes(t, wrong));
        Assert.All(TriviaTable.Slots.Where(s => s != wrong), s => Assert.True(Takes(t, s)));
        Assert.Contains(t.Sounds[^1], WrongVoices);
        Assert.Equal(t.Sounds[^1], c.message);
        // After a first wrong try hasExited stays true and the clock goes on running, while a
        // right press or a second wrong one turns it false.
        Assert.True(c.hasExited);
        Assert.False(t.Shown(Paths.TryAgainOverlay));
        var clock = c.slider!.Value;
        t.Game.Wait(1);
        Assert.True(c.slider.Value < clock);
        Assert.Single(t.Events("PlayClick"));
        Assert.Equal(1L, Assert.Single(t.ClientEvents("PlayClick_Game")).Params["Trivia Game"]);

        t.Press(t.Slot(right: true));
        Assert.Equal(1, c.score);
        Assert.Equal(TriviaController.RightOverlayDelay, t.SecondsUntil(() => t.Shown(Paths.RightOverlay)), 3);
    }

    [Fact]
    public void Two_wrong_tries_show_the_second_reaction_on_the_try_again_overlay_for_1_5_s_then_the_next_question_with_no_point()
    {
        using var t = new TriviaTable(TriviaTable.Questions(3), seed: 4);
        var c = t.Controller;
        t.UntilAnswers();
        var first = t.Question();
        // The controller keeps the right answer as a letter: 'C' - 'A' is 2, so the two wrong
        // slots picked are then 0 and 1.
        var correct = c.correctAnswer - 'A';
        var wrongs = Enumerable.Range(0, 4).Where(i => i != correct).Take(2).Select(i => TriviaTable.Slots[i]).ToList();
        t.Press(wrongs[0]);
        t.Press(wrongs[1]);

        Assert.Equal(0, c.score);
        Assert.True(t.Shown(Paths.TryAgainOverlay));
        Assert.Contains(t.Sounds[^1], WrongVoices);
        Assert.Equal(t.Sounds[^1] + "!", t.Text(Paths.TryAgainMessage));
        Assert.False(c.hasExited);
        // The overlay is already up when the measuring starts, so the result is its whole showing
        // time.
        Assert.Equal(TriviaController.TryAgainTime, t.SecondsUntil(() => !t.Shown(Paths.TryAgainOverlay)), 3);
        Assert.NotEqual(first, t.Question());
        Assert.True(t.Shown(Paths.Question));
        Assert.Equal(2, t.Events("PlayClick").Count);
    }

    [Fact]
    public void A_press_when_the_clock_is_at_zero_is_not_judged()
    {
        using var t = new TriviaTable(TriviaTable.Questions(3));
        var c = t.Controller;
        t.UntilAnswers();
        // The clock is emptied while the buttons still show, so the right answer's press reaches a
        // game with no time left: neither the score nor the click count moves, and the button
        // keeps its fresh picture.
        c.slider!.Value = 0;
        t.Press(t.Slot(right: true));
        Assert.Equal((0, 0), (c.score, c.clickCounter));
        Assert.Equal("Trivia/trivia_new_asset#3", Face(t, t.Slot(right: true)));
    }
}
