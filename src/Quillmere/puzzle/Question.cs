using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmere.Platform.Storage;

namespace Quillmere.Models.Puzzles;

/// <summary>
/// One puzzle of the series as the game keeps and stores it: its picture, grid, question and answer, its
/// badge times and messages, whether the child may play it and the best badge earned. Built only from its
/// record form, the JSON object that is also what the puzzle cache stores.
/// </summary>
public sealed partial class Question
{
    /// <summary>The badge times of a record form that gives none, best badge first.</summary>
    public static readonly IReadOnlyList<float> DefaultBadgeTimes = [60f, 70f, 75f, 80f];

    /// <summary>"0" for no badge yet, "1" the best badge … "4" the lowest.</summary>
    public const string NoBadge = "0";

    // Filled by the record form's reader (Question.RecordForm.cs), which every way of building a record goes through.
    private float id;
    private bool isUnlock;
    private string badge = NoBadge;
    private string grid = "";
    private string imagePath = "";
    private string row = "";
    private string column = "";
    private string answer = "";
    private string audioPath = "";
    private string question = "";
    private string? answerAudioPath;
    // Badge 1 (the best) first, in the order of the record form's keys.
    private readonly float[] badgeTimes = [.. DefaultBadgeTimes];
    private readonly string[] badgeMessages = ["", "", "", ""];

    /// <summary>
    /// Builds the record from its record form. A missing key or a value of the wrong kind, a grid that is no
    /// playable board or a badge other than "0" … "4" throws <see cref="FormatException"/>.
    /// </summary>
    public Question(JsonObject form)
    {
        var reader = new Utf8JsonReader(JsonSerializer.SerializeToUtf8Bytes(form, RecordFile.DefaultOptions));
        ReadForm(ref reader);
    }

    private Question()
    {
    }

    public float GetId() => id;
    public bool GetIsUnlock() => isUnlock;
    public string GetBadge() => badge;
    public string GetGrid() => grid;
    public string GetImagePath() => imagePath;
    public string GetAudioPath() => audioPath;
    public string GetAnswer() => answer;
    public string GetQuestion() => question;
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
    public string? GetAnswerAudioPath() => answerAudioPath;

    public void SetIsUnlock(bool value) => isUnlock = value;

    public void SetBadge(string value) =>
        badge = BadgeNumber(value) is not null ? value : throw new ArgumentException($"\"{value}\" is no badge", nameof(value));

    /// <summary>The badge as a number, 0 for none.</summary>
    public int BadgeValue => BadgeNumber(badge) ?? 0;

    private static int? BadgeNumber(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var b) && b is >= 0 and <= 4 && text.Length == 1 ? b : null;
}
