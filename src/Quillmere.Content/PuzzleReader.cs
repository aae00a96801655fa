using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillmere.Content;

/// <summary>
/// Reads a puzzle object of a document and checks it against what the game can play: an id the series can follow,
/// texts to read and hear, plain names of a picture and sounds, a board of 1 to 10 rows and columns with at least
/// two pieces, and four badge times that grow, each with its message. Keys of the served document that the seed
/// lacks (the download addresses) are not read here.
/// </summary>
public static class PuzzleReader
{
    public const string IdKey = "id";
    public const string ImageKey = "image_filename";
    public const string AudioKey = "audio_filename";
    public const string AnswerAudioKey = "answer_audio_filename";
    public const string MechanicsKey = "mechanics";

    /// <summary>Prefixes of the four badge keys, best badge first ("first_badge_time" … "fourth_badge_message").</summary>
    public static readonly IReadOnlyList<string> BadgeOrdinals = ["first", "second", "third", "fourth"];

    public static string BadgeTimeKey(int badge) => BadgeOrdinals[badge] + "_badge_time";
    public static string BadgeMessageKey(int badge) => BadgeOrdinals[badge] + "_badge_message";

    /// <summary>The puzzle the object describes; throws <see cref="ContentRuleException"/> for the first rule it breaks.</summary>
    public static PuzzleEntry Read(JsonObject item)
    {
        var id = ReadId(item);
        var question = ContentJson.Words(item, "question");
        var answer = ContentJson.Words(item, "answer");
        var image = MediaName.Require(ContentJson.Text(item, ImageKey), ImageKey, MediaKind.Picture);
        var audio = MediaName.Require(ContentJson.Text(item, AudioKey), AudioKey, MediaKind.Sound);
        // The spoken answer may be left out: null (or an empty name) means the answer is not spoken.
        var answerAudio = ContentJson.NullableText(item, AnswerAudioKey) is { Length: > 0 } named
            ? MediaName.Require(named, AnswerAudioKey, MediaKind.Sound)
            : null;

        var mechanics = ContentJson.Object(item, MechanicsKey);
        var row = Side(mechanics, "row");
        var column = Side(mechanics, "column");
        if (!PuzzleGrid.TryRead(row, column, out _, out _)) throw new ContentRuleException(PuzzleGrid.Problem(row, column));

        var times = new double[ContentLimits.BadgeCount];
        var messages = new string[ContentLimits.BadgeCount];
        for (var b = 0; b < ContentLimits.BadgeCount; b++)
        {
            times[b] = BadgeTime(mechanics, b);
            if (b > 0 && times[b] <= times[b - 1])
                throw new ContentRuleException(Invariant($"\"{BadgeTimeKey(b)}\" ({times[b]}) must be longer than \"{BadgeTimeKey(b - 1)}\" ({times[b - 1]}): the badges are earned in that order"));
            messages[b] = ContentJson.Words(mechanics, BadgeMessageKey(b));
        }
        return new PuzzleEntry(id, question, answer, image, audio, answerAudio, row, column, times, messages);
    }

    /// <summary>
    /// The id alone, so that a puzzle broken otherwise can still be passed over by it: a whole number from 1 to
    /// 16,777,216 (the largest a 32-bit float holds exactly, as the app keeps ids).
    /// </summary>
    public static long ReadId(JsonObject item)
    {
        var value = ContentJson.Required(item, IdKey);
        if (ContentJson.NumberOf(value) is { } d && value!.GetValueKind() == System.Text.Json.JsonValueKind.Number
            && d == Math.Floor(d) && d >= ContentLimits.MinPuzzleId && d <= ContentLimits.MaxPuzzleId)
            return (long)d;
        throw new ContentRuleException(Invariant(
            $"\"{IdKey}\" must be a whole number from {ContentLimits.MinPuzzleId} to {ContentLimits.MaxPuzzleId}, not {ContentJson.Shown(value)}"));
    }

    /// <summary>A side of the board as the decimal text the app stores; a whole number is taken as well as its text.</summary>
    private static string Side(JsonObject mechanics, string key) =>
        ContentJson.Whole(mechanics, key).ToString(CultureInfo.InvariantCulture);

    private static double BadgeTime(JsonObject mechanics, int badge)
    {
        var key = BadgeTimeKey(badge);
        var seconds = ContentJson.Number(mechanics, key);
        // The app keeps the times as 32-bit floats.
        return seconds > 0 && float.IsFinite((float)seconds)
            ? seconds
            : throw new ContentRuleException(Invariant($"\"{key}\" must be a number of seconds above 0, not {seconds}"));
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
