using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quillmere.Content;

namespace Quillmere.Models.Puzzles;

/// <summary>
/// The record form read and written in one pass over its JSON, with no node tree in between: the puzzle cache
/// reads thousands of them at start. Every way of building a record goes through <see cref="ReadForm"/>.
/// </summary>
public sealed partial class Question
{
    /// <summary>How the puzzle cache stores a record: its record form.</summary>
    public static readonly JsonSerializerOptions RecordOptions = new(RecordFile.DefaultOptions) { Converters = { new RecordFormConverter() } };

    /// <summary>The record form's keys, in the order of the fields, which is also the order they are stored in.</summary>
    private enum Key
    {
        Id, IsUnlock, Badge, Grid, ImagePath, Row, Column, Answer, AudioPath, Question, AnswerAudioPath,
        FirstBadgeTime, SecondBadgeTime, ThirdBadgeTime, FourthBadgeTime,
        FirstBadgeMessage, SecondBadgeMessage, ThirdBadgeMessage, FourthBadgeMessage,
    }

    private static readonly JsonEncodedText[] Keys = [.. new[]
    {
        "id", "is_unlock", "badge", "grid", "image_path", "row", "column", "answer", "audio_path", "question",
        "answer_audio_path", "first_badge_time", "second_badge_time", "third_badge_time", "fourth_badge_time",
        "first_badge_message", "second_badge_message", "third_badge_message", "fourth_badge_message",
    }.Select(k => JsonEncodedText.Encode(k))];

    /// <summary>The badge times may be absent (they keep their defaults); every other key must be there.</summary>
    private static bool IsOptional(Key key) => key is >= Key.FirstBadgeTime and <= Key.FourthBadgeTime;

    private static JsonEncodedText Name(Key key) => Keys[(int)key];

    /// <summary>Fills the fields from the record form at the reader; throws <see cref="FormatException"/> for what it refuses.</summary>
    private void ReadForm(ref Utf8JsonReader r)
    {
        if (r.TokenType == JsonTokenType.None) r.Read();
        if (r.TokenType != JsonTokenType.StartObject) throw new FormatException("a record form is a JSON object");
        Span<bool> found = stackalloc bool[Keys.Length];
        var next = 0;
        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            var key = KeyAt(ref r, next);
            r.Read();
            if (key is not { } known)
            {
                r.Skip();
                continue;
            }
            Take(known, ref r);
            found[(int)known] = true;
            next = (int)known + 1;
        }
        for (var k = 0; k < Keys.Length; k++)
            if (!found[k] && !IsOptional((Key)k)) throw new FormatException($"\"{Keys[k]}\" is missing");
        PuzzleGrid.Require(row, column);
        if (BadgeNumber(badge) is null) throw new FormatException($"\"{badge}\" is no badge");
    }

    /// <summary>The key at the reader. Stored records hold their keys in order, so the one after the last is tried first.</summary>
    private static Key? KeyAt(ref Utf8JsonReader r, int next)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            var k = (next + i) % Keys.Length;
            if (r.ValueTextEquals(Keys[k].EncodedUtf8Bytes)) return (Key)k;
        }
        return null;
    }

    private void Take(Key key, ref Utf8JsonReader r)
    {
        switch (key)
        {
            case Key.Id: id = Number(key, ref r); break;
            case Key.IsUnlock: isUnlock = r.TokenType is JsonTokenType.True or JsonTokenType.False ? r.GetBoolean() : throw Wrong(key, "true or false"); break;
            case Key.Badge: badge = Text(key, ref r); break;
            case Key.Grid: grid = Text(key, ref r); break;
            case Key.ImagePath: imagePath = Text(key, ref r); break;
            case Key.Row: row = Text(key, ref r); break;
            case Key.Column: column = Text(key, ref r); break;
            case Key.Answer: answer = Text(key, ref r); break;
            case Key.AudioPath: audioPath = Text(key, ref r); break;
            case Key.Question: question = Text(key, ref r); break;
            case Key.AnswerAudioPath: answerAudioPath = r.TokenType == JsonTokenType.Null ? null : Text(key, ref r); break;
            case >= Key.FirstBadgeTime and <= Key.FourthBadgeTime: badgeTimes[key - Key.FirstBadgeTime] = Number(key, ref r); break;
            case >= Key.FirstBadgeMessage and <= Key.FourthBadgeMessage: badgeMessages[key - Key.FirstBadgeMessage] = Text(key, ref r); break;
        }
    }

    private static string Text(Key key, ref Utf8JsonReader r) =>
        r.TokenType == JsonTokenType.String ? r.GetString()! : throw Wrong(key, "a text");

    /// <summary>A finite 32-bit float, given as a number or as a decimal text ("75" reads as 75).</summary>
    private static float Number(Key key, ref Utf8JsonReader r)
    {
        var parsed = false;
        var value = 0d;
        // As a double first, then narrowed, as numbers have always been read here.
        if (r.TokenType == JsonTokenType.Number) parsed = r.TryGetDouble(out value);
        else if (r.TokenType == JsonTokenType.String) parsed = double.TryParse(r.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
        var f = (float)value;
        return parsed && float.IsFinite(f) ? f : throw Wrong(key, "a number within the range of a 32-bit float");
    }

    private static FormatException Wrong(Key key, string kind) =>
        new(string.Format(CultureInfo.InvariantCulture, "\"{0}\" is not {1}", Name(key), kind));

    private void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteNumber(Name(Key.Id), id);
        w.WriteBoolean(Name(Key.IsUnlock), isUnlock);
        w.WriteString(Name(Key.Badge), badge);
        w.WriteString(Name(Key.Grid), grid);
        w.WriteString(Name(Key.ImagePath), imagePath);
        w.WriteString(Name(Key.Row), row);
        w.WriteString(Name(Key.Column), column);
        w.WriteString(Name(Key.Answer), answer);
        w.WriteString(Name(Key.AudioPath), audioPath);
        w.WriteString(Name(Key.Question), question);
        w.WriteString(Name(Key.AnswerAudioPath), answerAudioPath);
        for (var b = 0; b < badgeTimes.Length; b++) w.WriteNumber(Name(Key.FirstBadgeTime + b), badgeTimes[b]);
        for (var b = 0; b < badgeMessages.Length; b++) w.WriteString(Name(Key.FirstBadgeMessage + b), badgeMessages[b]);
        w.WriteEndObject();
    }

    /// <summary>A record refused by the reader is damage to the record file, which keeps the records before it.</summary>
    private sealed class RecordFormConverter : JsonConverter<Question>
    {
        public override Question Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var q = new Question();
            try
            {
                q.ReadForm(ref reader);
            }
            catch (FormatException e)
            {
                throw new JsonException(e.Message, e);
            }
            return q;
        }

        public override void Write(Utf8JsonWriter writer, Question value, JsonSerializerOptions options) => value.Write(writer);
    }
}
