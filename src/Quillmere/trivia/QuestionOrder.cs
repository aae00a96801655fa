namespace Quillmere.Trivia;

/// <summary>
/// The order in which a game asks its shuffled questions: one after the other, and after the last one on with the
/// second, so the first is not asked again in the same game; a list of one question repeats it.
/// </summary>
public static class QuestionOrder
{
    /// <summary>The index that follows <paramref name="current"/> in a list of <paramref name="count"/> questions (at least one).</summary>
    public static int Next(int current, int count) => current < count - 1 ? current + 1 : Math.Min(1, count - 1);
}
