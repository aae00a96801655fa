using System.Text.RegularExpressions;
using Quillmere.AssetGen.Art;

namespace Quillmere.AssetGen.Content;

/// <summary>
/// Checks the written content against what the game can present, so a slip in the lists fails the
/// run instead of stalling a quiz question on a child's screen.
/// </summary>
public static class ContentCheck
{
    private const int AnswerSlots = 4;

    public static IReadOnlyList<string> Problems(string mediaFolder, bool speechWritten)
    {
        var problems = new List<string>();
        foreach (var question in TriviaBank.All) problems.AddRange(Trivia(question));
        foreach (var puzzle in SeedPuzzles.All) problems.AddRange(Puzzle(puzzle));

        if (SeedPuzzles.All.Select(p => p.Id).Zip(SeedPuzzles.All.Skip(1).Select(p => p.Id)).Any(pair => pair.First >= pair.Second))
            problems.Add("seed puzzle ids must grow along the series");

        if (speechWritten)
        {
            var spoken = SeedPuzzles.All.SelectMany(p => new[] { p.QuestionAudioFile, p.AnswerAudioFile })
                .Concat(TriviaBank.All.Select(q => q.AudioFile)).OfType<string>();
            problems.AddRange(spoken.Where(file => !File.Exists(Path.Combine(mediaFolder, file))).Select(file => $"media file missing: {file}"));
        }
        return problems;
    }

    /// <summary>Pictures are drawn by the art side, possibly in a later run; missing ones are only reported.</summary>
    public static IEnumerable<string> MissingPictures(string mediaFolder) =>
        SeedPuzzles.All.Select(p => p.ImageFile)
            .Concat(SeedFilms.All.Select(f => f.PosterFile))
            .Concat(["store_itunes.png", "store_amazon.png"])
            .Where(file => !File.Exists(Path.Combine(mediaFolder, file)));

    private static IEnumerable<string> Trivia(TriviaQuestion question)
    {
        var label = $"trivia \"{question.Text}\"";
        if (question.Answers.Length != AnswerSlots) yield return $"{label}: needs {AnswerSlots} answers";
        if (question.Correct < 0 || question.Correct >= question.Answers.Length) yield return $"{label}: correct answer out of range";

        // The game reads any ":tri" as the icon marker and takes the sheet name from the last 8 characters.
        if (!question.Text.Contains(":tri", StringComparison.Ordinal)) yield break;
        var sheet = question.Text[^8..];
        if (!Regex.IsMatch(question.Text, @":trivia_\d$") || !TriviaIcons.Sheets.TryGetValue(sheet, out var icons))
        {
            yield return $"{label}: an icon question must end in the marker of a drawn sheet (:trivia_1 …)";
            yield break;
        }
        foreach (var answer in question.Answers)
            if (answer.Length < 4 || answer[^3] != ':' || !int.TryParse(answer[^2..], out var index) || index >= icons.Count)
                yield return $"{label}: icon answer \"{answer}\" must end in :NN with NN below {icons.Count}";
    }

    private static IEnumerable<string> Puzzle(SeedPuzzle puzzle)
    {
        var label = $"puzzle {puzzle.Id}";
        if (puzzle.Rows is < 2 or > 4 || puzzle.Columns is < 3 or > 5) yield return $"{label}: grid {puzzle.Rows} x {puzzle.Columns} is outside 2 x 3 … 4 x 5";
        if (puzzle.BadgeTimes.Length != 4 || puzzle.BadgeMessages.Length != 4) yield return $"{label}: needs four badge times and messages";
        else if (puzzle.BadgeTimes.Zip(puzzle.BadgeTimes.Skip(1)).Any(pair => pair.First >= pair.Second)) yield return $"{label}: badge times must grow";
        if (Path.GetFileName(puzzle.ImageFile) != puzzle.ImageFile) yield return $"{label}: picture name must be a plain file name";
    }
}
