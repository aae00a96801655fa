using System.Text.Json.Nodes;
using Quillmere.Models.Trivia;
using Quillmere.Platform.Storage;

namespace Quillmere.Harness.Tests.Support;

/// <summary>Record files made and read the way the app's caches are.</summary>
public static class RecordBytes
{
    public static byte[] Of<T>(IEnumerable<T> records)
    {
        var stream = new MemoryStream();
        foreach (var r in records) RecordFile.Write(stream, r!);
        return stream.ToArray();
    }

    /// <summary>The record file cut in the middle of the record after the first <paramref name="kept"/>.</summary>
    public static byte[] CutAfter<T>(IReadOnlyList<T> records, int kept)
    {
        var whole = Of(records);
        var before = Of(records.Take(kept)).Length;
        return whole[..(before + (whole.Length - before) / 2)];
    }

    public static JsonObject Form<T>(T record) =>
        System.Text.Json.JsonSerializer.SerializeToNode(record, RecordFile.DefaultOptions)!.AsObject();

    /// <summary>Trivia questions "PREFIX 1" … of four answers each, the first one correct, without audio.</summary>
    public static List<QuestionObj> Questions(string prefix, int count) => Enumerable.Range(1, count).Select(n => new QuestionObj
    {
        question = $"{prefix} {n}",
        correctAnswer = 'A',
        audioUrl = "",
        audioFilename = "",
        answers = Enumerable.Range(0, 4).Select(a => new AnswerObj { answer = $"Answer {a}", isCorrect = a == 0, audioUrl = "", audioFilename = "" }).ToList(),
    }).ToList();

    /// <summary>Every record, failing on the first that does not decode.</summary>
    public static List<T> ReadStrictly<T>(string path)
    {
        var log = new Platform.Diagnostics.Logger(null, null);
        using var stream = File.OpenRead(path);
        var records = RecordFile.ReadAll<T>(stream, log).ToList();
        Assert.Empty(log.AllLines);
        return records;
    }
}
