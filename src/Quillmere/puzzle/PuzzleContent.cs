namespace Quillmere.Models.Puzzles;

/// <summary>
/// What every form of a puzzle tells of it, the served one and the stored one alike: its id, question and answer,
/// its grid and its four badges.
/// </summary>
public abstract class PuzzleContent
{
    /// <summary>The badge times of a stored record that gives none, best badge first.</summary>
    public static readonly IReadOnlyList<float> DefaultBadgeTimes = [60f, 70f, 75f, 80f];

    protected float id;
    protected string question = "";
    protected string answer = "";
    protected string row = "";
    protected string column = "";
    // Badge 1 (the best) first.
    protected readonly float[] badgeTimes = [.. DefaultBadgeTimes];
    protected readonly string[] badgeMessages = ["", "", "", ""];

    public float GetId() => id;
    public string GetQuestion() => question;
    public string GetAnswer() => answer;
    public string GetGridRow() => row;
    public string GetGridColumn() => column;
    public float GetFirstBadgeTime() => badgeTimes[0];
    public float GetSecondBadgeTime() => badgeTimes[1];
    public float GetThirdBadgeTime() => badgeTimes[2];
    public float GetFourthBadgeTime() => badgeTimes[3];
    public string GetFirstBadgeMessage() => badgeMessages[0];
    public string GetSecondBadgeMessage() => badgeMessages[1];
    public string GetThirdBadgeMessage() => badgeMessages[2];
    public string GetFourthBadgeMessage() => badgeMessages[3];

    /// <summary>The time limit of badge 1 … 4, in ticks of the game clock.</summary>
    public float BadgeTime(int badge) => badgeTimes[badge - 1];

    /// <summary>The title shown with badge 1 … 4.</summary>
    public string BadgeMessage(int badge) => badgeMessages[badge - 1];
}
