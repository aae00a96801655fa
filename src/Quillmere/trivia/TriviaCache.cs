using Quillmere.Platform;
using Quillmere.Platform.Core;
using Quillmere.Platform.Storage;

namespace Quillmere.Models.Trivia;

/// <summary>
/// The two trivia caches in the data folder: "/triviaQuestion1.dat" holds the questions of the last download
/// one record after the other, "/triviaSettings.dat" one settings record. Both are rewritten whole through a
/// temporary file, so a crash leaves the old or the new content; a damaged tail is left unread.
/// </summary>
public static class TriviaCache
{
    private static string QuestionPath => DataFiles.Folder.PathOf(FileName.TRIVIA_QUESTION);
    private static string SettingPath => DataFiles.Folder.PathOf(FileName.TRIVIA_SETTING);

    /// <summary>The cached questions in the server's order; null when there is no cache file.</summary>
    public static List<QuestionObj>? ReadQuestions()
    {
        if (!File.Exists(QuestionPath)) return null;
        var questions = Read<QuestionObj>(QuestionPath) ?? [];
        foreach (var q in questions) q.answers = q.answers?.Where(a => a != null).ToList() ?? [];
        return questions;
    }

    /// <summary>The cached setting; null when there is none or it holds no usable game length.</summary>
    public static TriviaSetting? ReadSetting()
    {
        if (!File.Exists(SettingPath)) return null;
        var setting = Read<TriviaSetting>(SettingPath)?.FirstOrDefault();
        if (setting == null)
        {
            Log.Write($"The trivia settings cache holds no setting; a game lasts {TriviaSetting.DefaultMinutes} minutes.");
            return null;
        }
        if (TriviaSetting.IsUsable(setting.timer)) return setting;
        Log.Write($"The trivia settings cache holds a game length of {setting.timer} minutes; a game lasts {TriviaSetting.DefaultMinutes}.");
        return null;
    }

    public static void WriteQuestions(IEnumerable<QuestionObj> questions) => RecordFile.RewriteAll(QuestionPath, questions);

    public static void WriteSetting(TriviaSetting setting) => RecordFile.RewriteAll(SettingPath, [setting]);

    /// <summary>The readable records of a cache file; null (and a log line) when the file cannot be opened.</summary>
    private static List<T>? Read<T>(string path)
    {
        try
        {
            return RecordFile.ReadFile<T>(path, Engine.Current.Logger);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The trivia cache '{Path.GetFileName(path)}' cannot be read: {e.Message}");
            return null;
        }
    }
}
