using Quillmere.Content;

namespace Quillmere.Models.Trivia;

/// <summary>
/// The two trivia caches in the data folder: "/triviaQuestion1.dat" holds the questions of the last download
/// one record after the other, "/triviaSettings.dat" one settings record. Both are rewritten whole through a
/// temporary file, so a crash leaves the old or the new content. A damaged cache is kept aside by the record
/// reader with one log line, and what could be read is used.
/// </summary>
public static class TriviaCache
{
    private static string QuestionPath => DataFiles.Folder.PathOf(FileName.TRIVIA_QUESTION);
    private static string SettingPath => DataFiles.Folder.PathOf(FileName.TRIVIA_SETTING);

    /// <summary>The cached questions in the server's order; null when there is no cache file.</summary>
    public static List<QuestionObj>? ReadQuestions() =>
        File.Exists(QuestionPath) || Directory.Exists(QuestionPath)
            ? RecordFile.ReadFile<QuestionObj>(QuestionPath, Engine.Current.Logger,
                isWhole: q => q.answers != null && q.answers.All(a => a != null))
            : null;

    /// <summary>The cached setting; null when there is none or it holds no usable game length.</summary>
    public static TriviaSetting? ReadSetting() =>
        RecordFile.ReadFile<TriviaSetting>(SettingPath, Engine.Current.Logger, isWhole: s => TriviaRules.IsUsableMinutes(s.timer))
            .FirstOrDefault();

    public static void WriteQuestions(IEnumerable<QuestionObj> questions) => RecordFile.RewriteAll(QuestionPath, questions);

    public static void RemoveQuestions() => File.Delete(QuestionPath);

    public static void WriteSetting(TriviaSetting setting) => RecordFile.RewriteAll(SettingPath, [setting]);
}
