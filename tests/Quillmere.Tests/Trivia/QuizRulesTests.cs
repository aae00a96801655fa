/*
 * Checks the quiz's pure rules by table, calling static methods with plain values, so no game,
 * scene or clock has to run. Together the rules cover a press from button name to slot, to right
 * or wrong, to what happens next, and then the final verdict, the question order and the timer's
 * text. The rows sit on the edges where a result changes.
 */
using Quillmere.Trivia;
using Outcome = Quillmere.Trivia.TriviaAnswers.Outcome;
using Verdict = Quillmere.Trivia.TriviaScore.Verdict;

namespace Quillmere.Tests.Trivia;

/// <summary>The quiz's plain rules, without a scene: judging a press, the score screen's verdict, the order of questions, the timer's text.</summary>
public class QuizRulesTests
{
    /// <summary>
    /// Names match by exact case, so "btna" gives -1 just as an unrelated name does.
    /// </summary>
    [Theory]
    [InlineData("btnA", 0)]
    [InlineData("btnB", 1)]
    [InlineData("btnC", 2)]
    [InlineData("btnD", 3)]
    [InlineData("btnE", -1)]
    [InlineData("btna", -1)]
    [InlineData("Label", -1)]
    public void An_answer_buttons_name_gives_its_slot(string name, int slot)
    {
        Assert.Equal(slot, TriviaAnswers.SlotOf(name));
    }

    /// <summary>
    /// Slot 0 stands for 'A' and slot 3 for 'D'; a small letter matches no slot.
    /// </summary>
    [Theory]
    [InlineData(0, 'A', true)]
    [InlineData(3, 'D', true)]
    [InlineData(1, 'A', false)]
    [InlineData(0, 'a', false)]
    // A question whose answers are all wrong has the letter code 0: no slot matches it.
    [InlineData(0, '\0', false)]
    public void A_slot_is_right_when_the_questions_letter_names_it(int slot, char letter, bool right)
    {
        Assert.Equal(right, TriviaAnswers.IsRight(slot, letter));
    }

    /// <summary>
    /// Here presses counts those made before this one: with 2 the third press is still judged, with
    /// 3 a fourth is not. The clock must be above zero.
    /// </summary>
    [Theory]
    [InlineData(0, 180f, true)]
    [InlineData(2, 0.01f, true)]
    [InlineData(3, 100f, false)]
    [InlineData(0, 0f, false)]
    [InlineData(0, -1f, false)]
    public void A_press_is_judged_up_to_the_third_while_the_clock_has_time(int presses, float clock, bool judged)
    {
        Assert.Equal(judged, TriviaAnswers.IsJudged(presses, clock));
    }

    /// <summary>
    /// Here presses includes the one just made, unlike in the rule above: a wrong press leaves the
    /// question open at 1, asks to try again at 2 and moves on at 3.
    /// </summary>
    [Theory]
    [InlineData(false, 1, Outcome.StaysOpen)]
    [InlineData(true, 1, Outcome.Right)]
    [InlineData(true, 2, Outcome.Right)]
    [InlineData(false, 2, Outcome.TryAgain)]
    [InlineData(false, 3, Outcome.MovesOn)]
    // A press with none of the four names is counted but judges nothing: a first one leaves the question open.
    [InlineData(false, 0, Outcome.StaysOpen)]
    public void After_a_press_the_question_stays_open_only_after_a_first_wrong_try(bool right, int presses, Outcome outcome)
    {
        Assert.Equal(outcome, TriviaAnswers.After(right, presses));
    }

    /// <summary>
    /// Half the best score divides Low from Good: for a best of 7 the half is 3.5, so 3 is Low and
    /// 4 is Good. Equalling the best counts as a new best, except that 0 against 0 stays Low.
    /// Confetti goes with both verdicts above Low.
    /// </summary>
    [Theory]
    [InlineData(10, 4, Verdict.Low, "Try again.", "You scored 4.")]
    [InlineData(10, 5, Verdict.Good, "Good job!", "You scored 5.")]
    [InlineData(10, 9, Verdict.Good, "Good job!", "You scored 9.")]
    [InlineData(10, 10, Verdict.NewBest, "Whoah!", "Your new high score is 10.")]
    [InlineData(10, 12, Verdict.NewBest, "Whoah!", "Your new high score is 12.")]
    [InlineData(7, 3, Verdict.Low, "Try again.", "You scored 3.")]
    [InlineData(7, 4, Verdict.Good, "Good job!", "You scored 4.")]
    [InlineData(1, 0, Verdict.Low, "Try again.", "You scored 0.")]
    [InlineData(0, 0, Verdict.Low, "Try again.", "You scored 0.")]
    [InlineData(0, 1, Verdict.NewBest, "Whoah!", "Your new high score is 1.")]
    public void The_verdict_weighs_the_score_against_the_best(int best, int score, Verdict verdict, string title, string message)
    {
        var v = TriviaScore.Of(score, best);
        Assert.Equal((verdict, title, message, verdict != Verdict.Low), (v, TriviaScore.Title(v), TriviaScore.Message(v, score), TriviaScore.HasConfetti(v)));
    }

    /// <summary>
    /// The last index goes to 1 and not to 0, so 4 of 5 gives 1; a lone question has no index 1 and
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1)]
    [InlineData(3, 5, 4)]
    [InlineData(4, 5, 1)]
    [InlineData(0, 2, 1)]
    [InlineData(1, 2, 1)]
    [InlineData(0, 1, 0)]
    public void After_the_last_question_the_order_goes_on_with_the_second(int current, int count, int next)
    {
        Assert.Equal(next, QuestionOrder.Next(current, count));
    }

    /// <summary>
    /// Minutes are not carried into hours, so 6000 s reads 100:00, and a negative time reads as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(300, "05:00")]
    [InlineData(65, "01:05")]
    [InlineData(6000, "100:00")]
    [InlineData(9, "00:09")]
    [InlineData(0, "00:00")]
    [InlineData(-5, "00:00")]
    [InlineData(-65, "00:00")]
    public void The_timers_time_reads_as_minutes_and_seconds(int seconds, string text)
    {
        Assert.Equal(text, TimerText.Of(seconds));
    }
}
