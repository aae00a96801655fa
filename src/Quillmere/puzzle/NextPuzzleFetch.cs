using System.Globalization;
using System.Text.Json.Nodes;
using Quillmere.Content;
using Quillmere.Models;
using Quillmere.Models.Puzzles;
using Quillmere.Platform.Net;
using Quillmere.Server;

namespace Quillmere.Puzzle;

/// <summary>
/// One fetch of the puzzle after a given id: the request, the downloads of its picture and sounds into the
/// data folder (files already there are kept), and the new puzzle, locked and without a badge, added to the
/// series and to the cache. Whatever goes wrong adds nothing and leaves the next fetch to try again.
/// </summary>
public static class NextPuzzleFetch
{
    /// <summary>
    /// The timed steps of the fetch of the puzzle after <paramref name="currentId"/> (or after the last puzzle passed
    /// over, when that is later); the screen that starts it runs its own ending afterwards.
    /// </summary>
    public static IEnumerator Run(List<Question> series, string cachePath, float currentId)
    {
        var after = Math.Max(currentId, Prefs.GetInt(PuzzlePrefKeys.PassedOverId, 0));
        var request = Web.Get(RequestUrl(after));
        yield return request;
        // No server answers: the app's own copy of the series stands in, puzzle for puzzle.
        var packaged = !request.IsSuccess;
        var results = packaged ? Packaged(request, after) : ResultsOf(request, after);
        var puzzle = results == null ? null : Read(results, after);
        if (puzzle == null) yield break;

        foreach (var (name, url) in Files(puzzle))
        {
            if (File.Exists(ServerFiles.PathOf(name))) continue;
            var transfer = packaged ? ServerFiles.Bring(url, name) : ServerFiles.Download(url, name);
            yield return transfer;
            if (!transfer.IsSuccess)
            {
                // Not passed over: the server may have the file whole by the next fetch.
                Log.Write($"The next puzzle's file \"{name}\" could not be {(packaged ? "copied" : "downloaded")} ({transfer.Error}); the puzzle is not added this time.");
                yield break;
            }
        }

        var record = new Question(RecordForm(puzzle));
        series.Add(record);
        PuzzleCache.Append(cachePath, record);
        Log.Write("total " + series.Count.ToString(CultureInfo.InvariantCulture));
    }

    public static string RequestUrl(float currentId) => ApiUrl.PUZZLE_QUESTION_NEXT + "?current_id=" + IdText(currentId);

    /// <summary>
    /// The shortest decimal text that reads back as the same 32-bit value, never in exponent form, so the
    /// server is asked for exactly the puzzle after this one (12 gives "12", 1.2345679E+08 gives "123456790").
    /// </summary>
    public static string IdText(float id)
    {
        var s = id.ToString("R", CultureInfo.InvariantCulture);
        var e = s.IndexOf('E');
        if (e < 0) return s;
        var sign = s[0] == '-' ? "-" : "";
        var mantissa = s[sign.Length..e];
        var exponent = int.Parse(s[(e + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var point = mantissa.IndexOf('.');
        var digits = mantissa.Replace(".", "");
        var whole = (point < 0 ? mantissa.Length : point) + exponent;
        var plain = whole <= 0 ? "0." + new string('0', -whole) + digits
            : whole >= digits.Length ? digits + new string('0', whole - digits.Length)
            : digits[..whole] + "." + digits[whole..];
        return sign + plain;
    }

    /// <summary>The "results" object of a server's reply, or null (with a log line) when it describes no puzzle.</summary>
    private static JsonObject? ResultsOf(HttpRequest reply, float currentId)
    {
        var id = IdText(currentId);
        var document = JsonText.Parse(reply.Text);
        if (document == null || document.Field("results") is JsonObject { Count: 0 })
        {
            Log.Write($"The content server has no puzzle after id {id}.");
            return null;
        }
        if (document.Field("results") is not JsonObject results)
        {
            Log.Write($"The next-puzzle document after id {id} has no \"results\" object; no puzzle is added.");
            return null;
        }
        return results;
    }

    private static JsonObject? Packaged(HttpRequest reply, float currentId)
    {
        var id = IdText(currentId);
        var results = PackagedContent.NextPuzzle(currentId);
        Log.Write(results == null
            ? $"No next puzzle after id {id}: {reply.Error}; the app carries none after it either."
            : $"No next puzzle after id {id} from the content server ({reply.Error}); it comes from the content the app carries.");
        return results;
    }

    /// <summary>
    /// The puzzle a "results" object describes, or null (with a log line) when it describes none that can be used. A
    /// puzzle that breaks a content rule is passed over by its id, so that the next fetch asks for the one after it.
    /// </summary>
    private static Models.Puzzles.Puzzle? Read(JsonObject results, float currentId)
    {
        var id = IdText(currentId);
        long next;
        try
        {
            next = PuzzleReader.ReadId(results);
        }
        catch (ContentRuleException e)
        {
            Log.Write($"The next puzzle after id {id} has no usable id ({e.Message}); no puzzle is added.");
            return null;
        }
        if (next <= currentId)
        {
            Log.Write($"The content server sent puzzle {next} as the one after id {id}; no puzzle is added.");
            return null;
        }
        try
        {
            return new Models.Puzzles.Puzzle(results);
        }
        catch (ContentRuleException e)
        {
            Log.Write($"The puzzle {next} after id {id} cannot be played ({e.Message}); it is passed over.");
            Prefs.SetInt(PuzzlePrefKeys.PassedOverId, (int)next);
            Prefs.Save();
            return null;
        }
    }

    /// <summary>The puzzle's files in download order: picture, spoken question, and the spoken answer when it has one.</summary>
    private static IEnumerable<(string Name, string Url)> Files(Models.Puzzles.Puzzle p)
    {
        yield return (p.GetImageFilename(), p.GetImageUrl());
        yield return (p.GetAudioFilename(), p.GetAudioUrl());
        if (!string.IsNullOrEmpty(p.GetAnswerAudioFilename())) yield return (p.GetAnswerAudioFilename()!, p.GetAnswerAudioUrl()!);
    }

    /// <summary>The stored form of a fetched puzzle: locked, no badge, its files' full paths in the data folder.</summary>
    private static JsonObject RecordForm(Models.Puzzles.Puzzle p)
    {
        var form = new JsonObject
        {
            ["id"] = p.GetId(),
            ["is_unlock"] = false,
            ["badge"] = Question.NoBadge,
            ["grid"] = p.GetGridRow() + "x" + p.GetGridColumn(),
            ["image_path"] = ServerFiles.PathOf(p.GetImageFilename()),
            ["row"] = p.GetGridRow(),
            ["column"] = p.GetGridColumn(),
        };
        for (var b = 1; b <= ContentLimits.BadgeCount; b++) form[PuzzleReader.BadgeTimeKey(b - 1)] = p.BadgeTime(b);
        form["answer"] = p.GetAnswer();
        form["question"] = p.GetQuestion();
        form["audio_path"] = ServerFiles.PathOf(p.GetAudioFilename());
        for (var b = 1; b <= ContentLimits.BadgeCount; b++) form[PuzzleReader.BadgeMessageKey(b - 1)] = p.BadgeMessage(b);
        // No file, no path: the answer is then simply not spoken.
        form["answer_audio_path"] = string.IsNullOrEmpty(p.GetAnswerAudioFilename()) ? null : ServerFiles.PathOf(p.GetAnswerAudioFilename()!);
        return form;
    }
}
