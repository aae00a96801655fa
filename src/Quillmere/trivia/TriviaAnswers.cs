using Paths = Quillmere.Scenes.TriviaScene.Paths;

namespace Quillmere.Trivia;

/// <summary>
/// How a press of an answer is judged: the slot its button names, whether it is the right one, and how the question
/// goes on after it. A question allows two tries; a right answer on either scores one point.
/// </summary>
public static class TriviaAnswers
{
    public const int TriesPerQuestion = 2;

    /// <summary>What a question does after a press.</summary>
    public enum Outcome
    {
        /// <summary>A first wrong answer: the child may press another.</summary>
        StaysOpen,
        /// <summary>Answered right: the right-answer overlay, then the next question.</summary>
        Right,
        /// <summary>The second wrong answer: the try-again overlay, then the next question.</summary>
        TryAgain,
        /// <summary>A press after the second wrong one: the next question at once.</summary>
        MovesOn,
    }

    /// <summary>The slot of an answer button's name, 0 for "btnA" to 3 for "btnD"; -1 for any other name.</summary>
    public static int SlotOf(string name) => Array.IndexOf(Paths.AnswerNames, name);

    /// <summary>Whether the answer in a slot is the one the question's letter names ('A' for slot 0).</summary>
    public static bool IsRight(int slot, char correctAnswer) => (char)('A' + slot) == correctAnswer;

    /// <summary>
    /// A press is judged while no more than the question's tries were pressed before it and the clock has time left.
    /// </summary>
    public static bool IsJudged(int presses, float clock) => presses <= TriesPerQuestion && clock > 0;

    /// <summary>How the question goes on, from whether it was answered right and the presses judged so far.</summary>
    public static Outcome After(bool isMatched, int presses) =>
        isMatched ? Outcome.Right
        : presses < TriesPerQuestion ? Outcome.StaysOpen
        : presses == TriesPerQuestion ? Outcome.TryAgain
        : Outcome.MovesOn;
}
