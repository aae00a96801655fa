using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmere.Models.Puzzles;

/// <summary>
/// One puzzle of the series as the game keeps and stores it: its picture, grid, question and answer, its
/// badge times and messages, whether the child may play it and the best badge earned. Built only from its
/// record form, the JSON object that is also what the puzzle cache stores.
/// </summary>
public sealed partial class Question : PuzzleContent
{
    /// <summary>"0" for no badge yet, "1" the best badge … "4" the lowest.</summary>
    public const string NoBadge = "0";

    // Filled by the record form's reader (Question.RecordForm.cs), which every way of building a record goes through.
    private bool isUnlock;
    private string badge = NoBadge;
    private string grid = "";
    private string imagePath = "";
    private string audioPath = "";
    private string? answerAudioPath;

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

    public bool GetIsUnlock() => isUnlock;
    public string GetBadge() => badge;
    public string GetGrid() => grid;
    public string GetImagePath() => imagePath;
    public string GetAudioPath() => audioPath;
    public string? GetAnswerAudioPath() => answerAudioPath;

    public void SetIsUnlock(bool value) => isUnlock = value;

    public void SetBadge(string value) =>
        badge = BadgeNumber(value) is not null ? value : throw new ArgumentException($"\"{value}\" is no badge", nameof(value));

    /// <summary>A copy with another child's lock and badge; the rest of the record is the series', the same for every child.</summary>
    public Question WithProgress(bool unlocked, string earned)
    {
        var copy = (Question)MemberwiseClone();
        copy.isUnlock = unlocked;
        copy.SetBadge(earned);
        return copy;
    }

    /// <summary>The badge as a number, 0 for none.</summary>
    public int BadgeValue => BadgeNumber(badge) ?? 0;

    private static int? BadgeNumber(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var b) && b is >= 0 and <= 4 && text.Length == 1 ? b : null;
}
