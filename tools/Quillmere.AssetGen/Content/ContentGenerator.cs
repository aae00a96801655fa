using Quillmere.AssetGen.Sound;

namespace Quillmere.AssetGen.Content;

/// <summary>
/// Writes the app's text resources and the content server's seed folder: its documents and the
/// spoken puzzle questions, puzzle answers and quiz questions they name.
/// </summary>
public static class ContentGenerator
{
    public static void Run(GenContext ctx)
    {
        JsonOutput.Write(ctx.Asset(ContentSettings.TriviaResource + ".json"), TriviaDocument.BuiltIn());

        JsonOutput.Write(ctx.Seed("puzzles.json"), SeedDocuments.Puzzles());
        JsonOutput.Write(ctx.Seed("trivia.json"), TriviaDocument.Seed());
        JsonOutput.Write(ctx.Seed("email_quote.json"), SeedDocuments.Quote());
        JsonOutput.Write(ctx.Seed("stores.json"), SeedDocuments.Stores());
        JsonOutput.Write(ctx.Seed("films.json"), SeedDocuments.Films());

        var media = Directory.CreateDirectory(Path.Combine(ctx.SeedDir, ContentSettings.SeedMediaFolder)).FullName;
        var speechWritten = SoundGenerator.ToolsPresent();
        // Without festival every line falls back to espeak-ng: playable, but not the committed clips.
        if (speechWritten && ExternalTools.Missing(ExternalTools.Text2Wave).Count > 0) Environment.ExitCode = 1;
        if (speechWritten) WriteSpeech(media);

        foreach (var missing in ContentCheck.MissingPictures(media))
            Console.Error.WriteLine($"warning: seed picture {missing} is not drawn yet (the art generator draws it)");
        Report(ContentCheck.Problems(media, speechWritten));
    }

    /// <summary>Checks the content and the written files without writing anything.</summary>
    public static void Check(GenContext ctx)
    {
        var media = Path.Combine(ctx.SeedDir, ContentSettings.SeedMediaFolder);
        Report([.. ContentCheck.Problems(media, speechWritten: true), .. ContentCheck.WrittenContent(ctx.SeedDir, ctx.AssetsDir)]);
        Console.WriteLine($"content: {TriviaBank.All.Count} quiz questions ({TriviaBank.All.Count(q => q.Text.Contains(TriviaQuestion.IconMarker, StringComparison.Ordinal))} with icons), {SeedPuzzles.All.Count} puzzles");
    }

    private static void Report(IReadOnlyList<string> problems)
    {
        foreach (var problem in problems) Console.Error.WriteLine("ERROR: content: " + problem);
        if (problems.Count > 0) Environment.ExitCode = 1;
    }

    private static void WriteSpeech(string media)
    {
        // The media folder also holds the pictures drawn by the art side: only spoken files are ours to replace.
        foreach (var old in Directory.EnumerateFiles(media).Where(f => f.EndsWith(".ogg", StringComparison.Ordinal) || f.EndsWith(".wav", StringComparison.Ordinal)))
            File.Delete(old);

        using var work = new WorkDir();
        var speech = new SpeechMaker(work.Path);
        var report = new VoiceReport();
        var lines = SeedPuzzles.All.SelectMany(puzzle => new[]
            {
                ("puzzle questions", VoiceCast.PuzzleSkerrow, puzzle.Question + "?", (string?)puzzle.QuestionAudioFile),
                ("puzzle answers", VoiceCast.PuzzleSkerrow, puzzle.Answer + "!", puzzle.AnswerAudioFile),
            })
            .Concat(TriviaBank.All.Select(q => ("quiz questions", VoiceCast.QuizNarrator, q.Spoken, (string?)q.AudioFile)))
            .Where(line => line.Item4 is not null)
            .ToList();

        // Each line is its own files from start to end, so the order in which threads finish changes no byte.
        Parallel.ForEach(lines, line =>
        {
            var (set, voice, text, file) = line;
            report.Add(set, speech.Speak(voice, text, Path.Combine(media, file!)), text);
        });

        foreach (var row in report.Summary()) Console.WriteLine(row);
        Console.WriteLine($"content: {lines.Count} spoken seed lines written to {media}");
    }
}
