/*
 * Follows a quiz through time: start delay, countdown, presentation of a question, answers under a
 * running clock, and the next question, plus where the questions come from and which are refused.
 * The tests read two controller flags as landmarks: hasStarted turns true when the first question
 * appears, and hasExited when the question has faded and its answers are up. Exact moments are
 * pinned by AllBut, which stops just short of a duration, followed by NextFrame, which crosses it.
 * Files and settings a game needs are written in beforeLoad, so that they are there when the scene
 * starts.
 */
using Quillmere.Models.Trivia;
using Quillmere.Platform.UI;
using Quillmere.Scenes;
using Quillmere.Tests.Services;
using Quillmere.Trivia;
using Paths = Quillmere.Scenes.TriviaScene.Paths;

namespace Quillmere.Tests.Trivia;

public class GameFlowTests
{
    /// <summary>Frames until the game starts: the clock is set the moment the game starts.</summary>
    private static void UntilStart(TriviaTable t) => t.RunUntil(() => t.Controller.slider!.MaxValue > 1);

    /// <summary>
    /// Walks the opening frame by frame. The slider's maximum is the game's length in seconds, here
    /// 180, and it is full before any question shows.
    /// </summary>
    [Fact]
    public void After_the_start_delay_the_countdown_shows_3_2_1_a_second_apart_and_then_the_first_question()
    {
        using var t = new TriviaTable(TriviaTable.Questions(3));
        UntilStart(t);
        var c = t.Controller;
        Assert.Equal((180f, 180f), (c.slider!.MaxValue, c.slider.Value));
        Assert.False(t.Shown(Paths.Elements));

        // The wait shows the countdown's first number already, faint and breathing; the countdown takes its place.
        Assert.True(t.Shown(Paths.Ready));
        // Scales are rounded to three decimals and kept in a set, so only visibly different sizes
        // count; a number standing still would leave a single entry.
        var sizes = new HashSet<float>();
        // Counting from 1 steps one frame fewer than the delay holds, which leaves the frame that
        // starts the countdown to the loop below.
        for (var f = 1; f < t.FramesIn(TriviaController.StartDelay); f++)
        {
            t.NextFrame();
            sizes.Add(MathF.Round(t.Game.Obj(Paths.Ready).LocalScale.X, 3));
        }
        Assert.True(sizes.Count > 10, "the number should breathe");
        Assert.True(t.Shown(Paths.Ready));
        Assert.False(t.Shown(Paths.Countdown));
        // Each pass takes one frame to bring its digit on and then runs to just before the next
        // change, so a digit that comes early or late fails the check. That the waiting number has
        // gone is checked from the second digit on.
        for (var digit = TriviaController.CountdownFrom; digit >= 1; digit--)
        {
            t.NextFrame();
            if (digit < TriviaController.CountdownFrom) Assert.False(t.Shown(Paths.Ready));
            Assert.True(t.Shown(Paths.Countdown), digit.ToString());
            Assert.Equal(digit.ToString(), t.Text(Paths.Countdown));
            Assert.False(t.Shown(Paths.Elements));
            t.AllBut(TriviaController.CountdownStep);
        }
        t.NextFrame();
        Assert.False(t.Shown(Paths.Countdown));
        Assert.True(c.hasStarted);
        Assert.True(t.Shown(Paths.Question));
    }

    /// <summary>
    /// The timings follow from whether the question names an audio file. The sound file is written
    /// to the data folder in both rows, but in the silent row the question does not refer to it, so
    /// the shorter path is not caused by a missing file.
    /// </summary>
    [Theory]
    [InlineData(false, TriviaController.SilentShowTime, TriviaController.SilentFadeTime)]
    [InlineData(true, TriviaController.ReadAloudTime, TriviaController.ReadAloudFadeTime)]
    public void A_question_read_out_when_its_audio_is_in_the_data_folder_shows_for_its_time_then_fades_and_its_answers_come(
        bool spoken, float showTime, float fadeTime)
    {
        using var t = new TriviaTable([TriviaTable.Question("asked", audio: spoken ? "spoken one.ogg" : null)],
            beforeLoad: e => File.WriteAllBytes(Path.Combine(e.Options.DataDir, "spoken one.ogg"), MediaSamples.OggHalfSecond));
        var c = t.Controller;
        t.RunUntil(() => c.hasStarted);
        if (spoken)
        {
            // A clip goes by its file name without the extension: "spoken one.ogg" is heard as
            // "spoken one".
            Assert.Equal("spoken one", t.Sounds[^1]);
            Assert.Equal("spoken one", c.source!.Clip!.Name);
        }
        else
        {
            Assert.DoesNotContain("spoken one", t.Sounds);
        }
        Assert.True(t.Shown(Paths.Question));
        Assert.Equal("asked", t.Text(Paths.Question));
        Assert.All(TriviaTable.Slots, s => Assert.False(t.Shown(TriviaTable.Answers + s)));

        // The flag must still be false just before the show time ends and true one frame later;
        // the same pair of steps then pins the end of the fade.
        t.AllBut(showTime);
        Assert.False(c.question_fade!.GetBool(TriviaController.IsFaded));
        t.NextFrame();
        Assert.True(c.question_fade.GetBool(TriviaController.IsFaded));
        t.AllBut(fadeTime);
        Assert.False(c.hasExited);
        t.NextFrame();
        Assert.True(c.hasExited);
        Assert.False(t.Shown(Paths.Question));
        Assert.Equal("asked", t.Text(Paths.QuestionStatic));
        Assert.All(TriviaTable.Slots, s => Assert.True(t.Shown(TriviaTable.Answers + s)));
        // Sorting the labels lets the check hold whichever slot each answer landed in.
        Assert.Equal(["Right", "Wrong 1", "Wrong 2", "Wrong 3"], c.btnAnswer.Select(l => l.Content).Order());
        // The clock is still full, so the presentation has cost the player no time.
        Assert.Equal(180f, c.slider!.Value);
    }

    [Fact]
    public void A_question_presented_while_the_quit_modal_shows_is_not_read_out()
    {
        using var t = new TriviaTable([TriviaTable.Question("spoken", audio: "a.ogg")],
            beforeLoad: e => File.WriteAllBytes(Path.Combine(e.Options.DataDir, "a.ogg"), MediaSamples.OggHalfSecond));
        var c = t.Controller;
        // Stops within the countdown's last digit, so that the modal is open before the question
        // is presented.
        t.RunUntil(() => t.Shown(Paths.Countdown) && t.Text(Paths.Countdown) == "1");
        t.Game.Key("Escape");
        Assert.True(t.Shown(Paths.QuitModal));
        t.RunUntil(() => c.hasStarted);
        // The presentation goes on under the modal, with the read-out timings, and never reads the question out.
        Assert.Equal(TriviaController.ReadAloudTime + TriviaController.ReadAloudFadeTime, t.SecondsUntil(() => c.hasExited), 3);
        Assert.DoesNotContain("a", t.Sounds);
    }

    [Fact]
    public void The_clock_runs_only_while_answers_are_up_and_stands_still_under_the_quit_modal()
    {
        using var t = new TriviaTable(TriviaTable.Questions(3));
        var c = t.Controller;
        t.UntilAnswers();
        Assert.Equal(180f, c.slider!.Value);
        t.Game.Wait(2);
        Assert.Equal(178f, c.slider.Value, 3);

        t.Game.Tap(Paths.Close);
        Assert.True(t.Shown(Paths.QuitModal));
        var paused = c.slider.Value;
        t.Game.Wait(3);
        Assert.Equal(paused, c.slider.Value);
        t.Game.Tap(Paths.No);
        Assert.False(t.Shown(Paths.QuitModal));
        t.Game.Wait(1);
        // The range allows a few frames beyond the one second waited, since the clock starts again
        // as soon as the modal closes.
        Assert.InRange(paused - c.slider.Value, 0.99f, 1.04f);

        // Through the feedback and the next presentation the clock stands still.
        t.Press(t.Slot(right: true));
        var answered = c.slider.Value;
        // The right press lowers hasExited, so this wait passes before the next presentation
        // raises it again, and UntilAnswers then runs on to the next question's answers.
        t.RunUntil(() => !c.hasExited);
        t.UntilAnswers();
        Assert.Equal(answered, c.slider.Value, 3);
    }

    /// <summary>
    /// The tick rate follows the timer setting in minutes: a 3-minute game has a 180 s clock and
    /// ticks 3 times a second, a 5-minute game has 300 s and ticks 5 times.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    public void In_the_last_ten_seconds_the_clock_ticks_every_1_over_maxVal_seconds_and_rings(int minutes, int ticksPerSecond)
    {
        using var t = new TriviaTable(TriviaTable.Questions(3), beforeLoad: _ => TriviaCache.WriteSetting(new TriviaSetting { timer = minutes }));
        var c = t.Controller;
        t.UntilAnswers();
        Assert.Equal(minutes * 60f, c.slider!.MaxValue);
        // Starting 2 s above the threshold, a wait of 1.9 s leaves the clock 0.1 s above it, still
        // silent and in its first colour. The next 0.2 s takes it about 0.1 s below, where
        // ticking, ringing and the second colour have begun.
        c.slider.Value = TriviaController.TickFrom + 2;
        t.Game.Wait(1.9);
        Assert.DoesNotContain("clock_tick", t.Sounds);
        Assert.False(c.clockAnimator!.GetBool(TriviaController.IsRunning));
        var fill = t.Game.Get<Image>(Paths.ClockFill);
        Assert.Equal(Palette.Sunshine, fill.Color);
        t.Game.Wait(0.2);
        // Ticks may already have sounded while the threshold was crossed, so only those of the
        // following whole second are counted.
        var before = t.Sounds.Count(s => s == "clock_tick");
        t.Game.Wait(1);
        Assert.Equal(ticksPerSecond, t.Sounds.Count(s => s == "clock_tick") - before);
        Assert.True(c.clockAnimator.GetBool(TriviaController.IsRunning));
        Assert.Equal(Palette.Coral, fill.Color);
    }

    /// <summary>
    /// Index 0 is asked once and then skipped: with five questions 4 is followed by 1. A single
    /// question has no second, so it repeats itself.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0, 1, 2, 3, 4, 1, 2, 3, 4, 1 })]
    [InlineData(1, new[] { 0, 0, 0 })]
    public void After_the_last_question_the_game_goes_on_with_the_second(int count, int[] order)
    {
        using var t = new TriviaTable(TriviaTable.Questions(count));
        var c = t.Controller;
        t.UntilAnswers();
        var seen = new List<int> { c.questionCtr };
        while (seen.Count < order.Length)
        {
            t.AnswerRight();
            seen.Add(c.questionCtr);
        }
        Assert.Equal(order, seen);
        // The first entry was read before any answer, so ten entries stand for nine right answers
        // and a score of 9.
        Assert.Equal(order.Length - 1, c.score);
    }

    [Fact]
    public void An_empty_question_cache_plays_the_built_in_questions_and_says_so()
    {
        // The cache file exists but holds zero bytes, so this covers a cache without content and
        // not an absent one.
        using var t = new TriviaTable(beforeLoad: e => File.WriteAllBytes(Path.Combine(e.Options.DataDir, "triviaQuestion1.dat"), []));
        t.UntilAnswers();
        Assert.Equal(TriviaTable.BuiltInCount, t.Controller.questionList.Count);
        Assert.Contains(t.Engine.Logger.AllLines, l => l.Contains("playing the built-in questions"));
    }

    [Fact]
    public void Questions_the_content_rules_refuse_are_left_out_with_a_line_each()
    {
        // Four questions break a rule each: two answers, no answers, two right answers, and an
        // icon question whose last answer asks for icon 16. Only "four" may remain.
        var twoRight = TriviaTable.Question("two right");
        twoRight.answers[1].isCorrect = true;
        var missingIcon = TriviaTable.Question("icon?:trivia_1");
        // The answers become Thing:00, Thing:01, Thing:02 and Thing:16, so only the fourth icon
        // number stands out.
        foreach (var (a, i) in missingIcon.answers.Select((a, i) => (a, i))) a.answer = $"Thing:{(i == 3 ? 16 : i):00}";
        using var t = new TriviaTable([
            TriviaTable.Question("two", answerCount: 2), TriviaTable.Question("none", answerCount: 0), twoRight, missingIcon,
            TriviaTable.Question("four")]);
        var c = t.Controller;
        t.UntilAnswers();
        Assert.Equal(["four"], c.questionList.Select(q => q.question));
        // NewLogLines hands over the lines written since its last call, so it is read once and
        // counted in one go.
        Assert.Equal(4, t.Game.NewLogLines().Count(l => l.StartsWith("The trivia question \"") && l.EndsWith("it is left out.")));
        t.AnswerRight();
        Assert.Equal(1, c.score);
    }

    [Fact]
    public void An_icon_question_shows_each_answers_picture_in_its_frame_and_the_next_question_none()
    {
        // Text after the colon is data and not shown: the question names the picture sheet and
        // each answer its icon. "castle:07" gives the label "Castle" and the picture
        // Trivia/trivia_1#7, and "little moon:03" shows that each word gets a capital.
        var q = new QuestionObj
        {
            question = "Where does Princess Maelis live?:trivia_1",
            answers =
            [
                new() { answer = "castle:07", isCorrect = true },
                new() { answer = "Tree:12" },
                new() { answer = "Ship:01" },
                new() { answer = "little moon:03" },
            ],
        };
        using var t = new TriviaTable([q, TriviaTable.Question("next")], seed: 2);
        var c = t.Controller;
        t.UntilAnswers();
        Assert.Equal("Where does Princess Maelis live?", t.Text(Paths.QuestionStatic));
        // Maps each label to its slot, because the answers need not stand in the order they were
        // written.
        var byLabel = Enumerable.Range(0, 4).ToDictionary(i => c.btnAnswer[i].Content);
        Assert.Equal(["Castle", "Little Moon", "Ship", "Tree"], byLabel.Keys.Order());
        foreach (var (label, icon) in new[] { ("Castle", 7), ("Tree", 12), ("Ship", 1), ("Little Moon", 3) })
        {
            var slot = byLabel[label];
            Assert.Equal($"Trivia/trivia_1#{icon}", c.icon[slot].Get<Image>()!.Picture?.ResourcePath);
            Assert.True(c.icon[slot].Owner.ActiveInHierarchy, label);
            Assert.True(c.iconFrame[slot].Owner.ActiveInHierarchy, label);
        }
        // Read while the icon question is still up, for comparison with the same slot under the
        // next question, which has no icons.
        var withIcon = c.btnAnswer[byLabel["Castle"]].Owner.AnchoredPosition.X;

        t.AnswerRight();
        Assert.Equal("next", t.Text(Paths.QuestionStatic));
        Assert.All(c.icon, i => Assert.False(i.Owner.ActiveInHierarchy));
        Assert.All(c.icon, i => Assert.Null(i.Get<Image>()!.Picture));
        // The label made room for the icon, and takes it back without one.
        t.UntilAnswers();
        Assert.True(withIcon > c.btnAnswer[byLabel["Castle"]].Owner.AnchoredPosition.X);
    }
}
