using System.Text.Json.Nodes;
using Quillmere.AssetGen.Art;
using Quillmere.Content;

namespace Quillmere.AssetGen.Content;

/// <summary>
/// Checks the content against what the game can present (the content rules the app and the server's import share)
/// and what a young child can fairly answer, so a slip in the lists fails the run (and the tests) instead of reaching
/// a child's screen.
/// </summary>
public static class ContentCheck
{
    private const int AnswerSlots = ContentLimits.TriviaAnswerSlots;

    /// <summary>
    /// The longest question, in words. The question is read out once and then stays on screen while the
    /// buttons are up; ten words is about four seconds of speech, one breath, and two lines of the panel.
    /// </summary>
    public const int MaxQuestionWords = 10;

    /// <summary>An answer button holds a short name or thing ("A red cape"), never a sentence.</summary>
    public const int MaxAnswerWords = 3;

    /// <summary>The grids a seed puzzle may use: 2 × 2 (four pieces) up to 4 × 5 (twenty), never taller than wide.</summary>
    public const int MinSide = 2, MaxRows = 4, MaxColumns = 5;

    /// <summary>The best badge's time per piece must lie in this range (seconds), so the times suit the grid.</summary>
    public const float MinSecondsPerPiece = 4, MaxSecondsPerPiece = 15;

    /// <summary>The whole content: quiz, puzzles and, when speech was written, every clip they name.</summary>
    public static IReadOnlyList<string> Problems(string mediaFolder, bool speechWritten)
    {
        var problems = new List<string>();
        problems.AddRange(Trivia(TriviaBank.All));
        problems.AddRange(Puzzles(SeedPuzzles.All));
        if (speechWritten) problems.AddRange(MissingFiles(SpokenFiles(), mediaFolder));
        // What is there must decode as the app decodes it, or the server's import leaves its item out.
        problems.AddRange(SpokenFiles().Concat(SeedPuzzles.All.Select(p => p.ImageFile)).Distinct()
            .Where(name => File.Exists(Path.Combine(mediaFolder, name)))
            .Select(name => MediaCheck.ProblemOfFile(name, Path.Combine(mediaFolder, name))).OfType<string>());
        return problems;
    }

    /// <summary>Every clip the seed names: spoken puzzle questions and answers, and the quiz's questions.</summary>
    public static IEnumerable<string> SpokenFiles() =>
        SeedPuzzles.All.SelectMany(p => new[] { p.QuestionAudioFile, p.AnswerAudioFile }).OfType<string>()
            .Concat(TriviaBank.All.Select(q => q.AudioFile));

    /// <summary>Pictures are drawn by the art side, possibly in a later run; missing ones are only reported.</summary>
    public static IEnumerable<string> MissingPictures(string mediaFolder) =>
        SeedPuzzles.All.Select(p => p.ImageFile)
            .Concat(SeedFilms.All.Select(f => f.PosterFile))
            .Concat(["store_itunes.png", "store_amazon.png"])
            .Where(file => !File.Exists(Path.Combine(mediaFolder, file)));

    public static IEnumerable<string> MissingFiles(IEnumerable<string> names, string folder) =>
        names.Distinct().Where(name => !File.Exists(Path.Combine(folder, name))).Select(name => $"media file missing: {name}");

    /// <summary>The quiz: each question on its own, then the list as a whole (repeats and giveaways).</summary>
    public static IEnumerable<string> Trivia(IReadOnlyList<TriviaQuestion> questions)
    {
        foreach (var question in questions)
            foreach (var problem in Question(question))
                yield return problem;

        var seen = new Dictionary<string, TriviaQuestion>();
        foreach (var question in questions)
        {
            var key = string.Join(' ', TextWords.Split(question.Spoken));
            if (!seen.TryAdd(key, question)) yield return $"trivia \"{question.Spoken}\": asked twice";
        }
        // The same four buttons again and again ("A crown, a bandana, goggles...") teach the buttons, not the films.
        foreach (var same in questions.GroupBy(q => string.Join('|', q.Answers.Select(a => a.Label.ToLowerInvariant()).Order(StringComparer.Ordinal))).Where(g => g.Count() > 1))
            yield return $"trivia \"{same.Last().Spoken}\" offers the same four answers as \"{same.First().Spoken}\"";
        foreach (var clip in questions.GroupBy(q => q.AudioFile).Where(g => g.Count() > 1))
            yield return $"trivia clip {clip.Key} is named by {clip.Count()} questions";

        foreach (var asked in questions)
            foreach (var other in questions)
                if (!ReferenceEquals(asked, other) && GivesAway(other, asked))
                    yield return $"trivia \"{other.Spoken}\" gives away the answer of \"{asked.Spoken}\" ({asked.Right.Label})";
    }

    /// <summary>
    /// Whether <paramref name="other"/>'s words tell the answer of <paramref name="asked"/>. A thing or place is
    /// given away by any question that names it ("the golden key" answers "What does Grimvald want to steal?"),
    /// a colour or number by one that says all of it. A character is named by many questions, so only one that
    /// also shares a word of the asked question's fact gives it away ("What does Grimvald want to steal?"
    /// answers "Who tries to steal the key?").
    /// </summary>
    public static bool GivesAway(TriviaQuestion other, TriviaQuestion asked)
    {
        var words = TextWords.Content(other.Spoken);
        var answer = TextWords.Naming(asked.Right.Label);
        if (asked.Right.Kind != AnswerKind.Character)
            return TextWords.Head(asked.Right.Label) is { } head ? words.Contains(head) : answer.IsSubsetOf(words);
        if (!answer.IsSubsetOf(words)) return false;
        return TextWords.Content(asked.Spoken).Except(answer).Any(words.Contains);
    }

    private static IEnumerable<string> Question(TriviaQuestion question)
    {
        var label = $"trivia \"{question.Spoken}\"";
        if (TriviaRules.Problem(question.Text, [.. question.Answers.Select((a, i) => ((string?)a.Text, i == question.Correct))]) is { } unplayable)
        {
            yield return $"{label}: {unplayable}";
            yield break;
        }
        if (TextWords.Count(question.Spoken) > MaxQuestionWords) yield return $"{label}: longer than {MaxQuestionWords} words";
        if (string.IsNullOrEmpty(question.AudioFile) || Path.GetFileName(question.AudioFile) != question.AudioFile)
            yield return $"{label}: needs a spoken clip with a plain file name";

        var kinds = question.Answers.Select(a => a.Kind).Distinct().ToList();
        if (kinds.Count > 1) yield return $"{label}: answers of different kinds ({string.Join(", ", question.Answers.Select(a => $"{a.Label}: {a.Kind}"))})";
        if (question.Answers.Select(a => a.Label.ToLowerInvariant()).Distinct().Count() != AnswerSlots) yield return $"{label}: two answers are the same";
        foreach (var answer in question.Answers.Where(a => TextWords.Count(a.Label) > MaxAnswerWords))
            yield return $"{label}: answer \"{answer.Label}\" is longer than {MaxAnswerWords} words";

        // The game reads any ":tri" as the icon marker and takes the sheet name from the last 8 characters.
        if (!question.Text.Contains(":tri", StringComparison.Ordinal))
        {
            foreach (var answer in question.Answers.Where(a => a.Text.Contains(':')))
                yield return $"{label}: answer \"{answer.Text}\" carries an icon index but the question shows no icons";
            yield break;
        }
        if (!TriviaIcons.Sheets.TryGetValue(question.Text[^Math.Min(8, question.Text.Length)..], out var icons))
        {
            yield return $"{label}: the app carries the sheet {question.Text[^8..]}, but the generator draws no such sheet";
            yield break;
        }
        foreach (var answer in question.Answers)
            if (!IconIndex.TryRead(answer.Text, out var index, out var name) || index >= icons.Count ||
                !string.Equals(icons[index].Name, name, StringComparison.OrdinalIgnoreCase))
                yield return $"{label}: icon answer \"{answer.Text}\" must name picture NN of its sheet as Name:NN";
    }

    /// <summary>The puzzle series: each puzzle's grid, times and words, and a climb that never drops back.</summary>
    public static IEnumerable<string> Puzzles(IReadOnlyList<SeedPuzzle> puzzles)
    {
        foreach (var puzzle in puzzles)
            foreach (var problem in Puzzle(puzzle))
                yield return problem;

        for (var i = 1; i < puzzles.Count; i++)
        {
            var (before, now) = (puzzles[i - 1], puzzles[i]);
            if (before.Id >= now.Id) yield return $"puzzle {now.Id}: ids must grow along the series";
            if (now.Pieces < before.Pieces) yield return $"puzzle {now.Id}: {now.Pieces} pieces after {before.Pieces}; the series must not get easier";
        }
        foreach (var small in puzzles)
            foreach (var large in puzzles.Where(p => p.Pieces > small.Pieces && p.BadgeTimes.Length == 4 && small.BadgeTimes.Length == 4))
                if (large.BadgeTimes.Zip(small.BadgeTimes).Any(pair => pair.First <= pair.Second))
                    yield return $"puzzle {large.Id}: {large.Pieces} pieces but no more time than puzzle {small.Id}'s {small.Pieces}";

        foreach (var repeated in puzzles.GroupBy(p => string.Join(' ', TextWords.Split(p.Question))).Where(g => g.Count() > 1))
            yield return $"puzzle question \"{repeated.First().Question}\" is asked {repeated.Count()} times";
        foreach (var repeated in puzzles.GroupBy(p => p.ImageFile).Where(g => g.Count() > 1))
            yield return $"puzzle picture {repeated.Key} is used {repeated.Count()} times";
    }

    private static IEnumerable<string> Puzzle(SeedPuzzle puzzle)
    {
        var label = $"puzzle {puzzle.Id}";
        if (puzzle.Rows < MinSide || puzzle.Rows > MaxRows || puzzle.Columns < MinSide || puzzle.Columns > MaxColumns || puzzle.Rows > puzzle.Columns)
            yield return $"{label}: grid {puzzle.Rows} x {puzzle.Columns} is outside {MinSide} x {MinSide} … {MaxRows} x {MaxColumns}, or taller than wide";
        if (puzzle.BadgeTimes.Length != 4 || puzzle.BadgeMessages.Length != 4) yield return $"{label}: needs four badge times and messages";
        else
        {
            if (Unplayable(puzzle) is { } unplayable) yield return $"{label}: {unplayable}";
            var perPiece = puzzle.BadgeTimes[0] / Math.Max(1, puzzle.Pieces);
            if (perPiece < MinSecondsPerPiece || perPiece > MaxSecondsPerPiece)
                yield return $"{label}: the best badge allows {perPiece:0.#} s a piece, outside {MinSecondsPerPiece} … {MaxSecondsPerPiece}";
        }
        if (TextWords.Count(puzzle.Question) > MaxQuestionWords) yield return $"{label}: question longer than {MaxQuestionWords} words";
    }

    /// <summary>What the server's import and the app would refuse in the puzzle as puzzles.json holds it, or null.</summary>
    private static string? Unplayable(SeedPuzzle puzzle)
    {
        try
        {
            PuzzleReader.Read(SeedDocuments.PuzzleItem(puzzle));
            return null;
        }
        catch (ContentRuleException e)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// The written seed and built-in quiz: they are what the generator writes now (so nobody forgot to run it),
    /// and every picture and clip they name lies in the seed's media folder.
    /// </summary>
    public static IEnumerable<string> WrittenContent(string seedDir, string assetsDir)
    {
        var expected = new (string Path, JsonNode Document)[]
        {
            (Path.Combine(seedDir, "puzzles.json"), SeedDocuments.Puzzles()),
            (Path.Combine(seedDir, "trivia.json"), TriviaDocument.Seed()),
            (Path.Combine(assetsDir, ContentSettings.TriviaResource + ".json"), TriviaDocument.BuiltIn()),
        };
        foreach (var (path, document) in expected)
        {
            if (!File.Exists(path)) yield return $"{path} is missing";
            else if (File.ReadAllText(path) != JsonOutput.Text(document)) yield return $"{path} is not what the generator writes now; run it again";
        }

        var media = Path.Combine(seedDir, ContentSettings.SeedMediaFolder);
        var named = SeedPuzzles.All.Select(p => p.ImageFile).Concat(SpokenFiles());
        foreach (var problem in MissingFiles(named, media)) yield return problem;
    }
}
