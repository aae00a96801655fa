using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillmere.Models.Puzzles;

/// <summary>
/// One puzzle of the series as the game keeps and stores it: its picture, grid, question and answer, its
/// badge times and messages, whether the child may play it and the best badge earned. Built only from its
/// record form, the JSON object that is also what the puzzle cache stores.
/// </summary>
public sealed class Question
{
    public const float DefaultFirstBadgeTime = 60f;
    public const float DefaultSecondBadgeTime = 70f;
    public const float DefaultThirdBadgeTime = 75f;
    public const float DefaultFourthBadgeTime = 80f;

    /// <summary>"0" for no badge yet, "1" the best badge … "4" the lowest.</summary>
    public const string NoBadge = "0";

    private readonly float id;
    private bool isUnlock;
    private string badge;
    private readonly string grid;
    private readonly string imagePath;
    private readonly string row;
    private readonly string column;
    private readonly string answer;
    private readonly string audioPath;
    private readonly string question;
    private readonly string? answerAudioPath;
    private readonly float firstBadgeTime;
    private readonly float secondBadgeTime;
    private readonly float thirdBadgeTime;
    private readonly float fourthBadgeTime;
    private readonly string firstBadgeMessage;
    private readonly string secondBadgeMessage;
    private readonly string thirdBadgeMessage;
    private readonly string fourthBadgeMessage;

    /// <summary>
    /// Builds the record from its record form. A missing key or a value of the wrong kind, a grid that is no
    /// playable board or a badge other than "0" … "4" throws <see cref="FormatException"/>.
    /// </summary>
    public Question(JsonObject form)
    {
        id = JsonFields.Number(form, "id");
        isUnlock = JsonFields.Flag(form, "is_unlock");
        badge = JsonFields.Text(form, "badge");
        grid = JsonFields.Text(form, "grid");
        imagePath = JsonFields.Text(form, "image_path");
        row = JsonFields.Text(form, "row");
        column = JsonFields.Text(form, "column");
        audioPath = JsonFields.Text(form, "audio_path");
        answer = JsonFields.Text(form, "answer");
        question = JsonFields.Text(form, "question");
        answerAudioPath = JsonFields.TextOrNull(form, "answer_audio_path");
        firstBadgeTime = JsonFields.Number(form, "first_badge_time", DefaultFirstBadgeTime);
        secondBadgeTime = JsonFields.Number(form, "second_badge_time", DefaultSecondBadgeTime);
        thirdBadgeTime = JsonFields.Number(form, "third_badge_time", DefaultThirdBadgeTime);
        fourthBadgeTime = JsonFields.Number(form, "fourth_badge_time", DefaultFourthBadgeTime);
        firstBadgeMessage = JsonFields.Text(form, "first_badge_message");
        secondBadgeMessage = JsonFields.Text(form, "second_badge_message");
        thirdBadgeMessage = JsonFields.Text(form, "third_badge_message");
        fourthBadgeMessage = JsonFields.Text(form, "fourth_badge_message");
        PuzzleGrid.Require(row, column);
        if (BadgeNumber(badge) is null) throw new FormatException($"\"{badge}\" is no badge");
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
    public float GetFirstBadgeTime() => firstBadgeTime;
    public float GetSecondBadgeTime() => secondBadgeTime;
    public float GetThirdBadgeTime() => thirdBadgeTime;
    public float GetFourthBadgeTime() => fourthBadgeTime;
    public string GetFirstBadgeMessage() => firstBadgeMessage;
    public string GetSecondBadgeMessage() => secondBadgeMessage;
    public string GetThirdBadgeMessage() => thirdBadgeMessage;
    public string GetFourthBadgeMessage() => fourthBadgeMessage;
    public string? GetAnswerAudioPath() => answerAudioPath;

    public void SetIsUnlock(bool value) => isUnlock = value;

    public void SetBadge(string value) =>
        badge = BadgeNumber(value) is not null ? value : throw new ArgumentException($"\"{value}\" is no badge", nameof(value));

    /// <summary>The badge as a number, 0 for none.</summary>
    public int BadgeValue => BadgeNumber(badge) ?? 0;

    /// <summary>The record form, with the keys in the order of the fields.</summary>
    public JsonObject ToRecordForm() => new()
    {
        ["id"] = id,
        ["is_unlock"] = isUnlock,
        ["badge"] = badge,
        ["grid"] = grid,
        ["image_path"] = imagePath,
        ["row"] = row,
        ["column"] = column,
        ["answer"] = answer,
        ["audio_path"] = audioPath,
        ["question"] = question,
        ["answer_audio_path"] = answerAudioPath,
        ["first_badge_time"] = firstBadgeTime,
        ["second_badge_time"] = secondBadgeTime,
        ["third_badge_time"] = thirdBadgeTime,
        ["fourth_badge_time"] = fourthBadgeTime,
        ["first_badge_message"] = firstBadgeMessage,
        ["second_badge_message"] = secondBadgeMessage,
        ["third_badge_message"] = thirdBadgeMessage,
        ["fourth_badge_message"] = fourthBadgeMessage,
    };

    private static int? BadgeNumber(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var b) && b is >= 0 and <= 4 && text.Length == 1 ? b : null;
}
