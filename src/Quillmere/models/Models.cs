namespace Quillmere.Models;

/// <summary>The content server's endpoints, each the base address followed by a path.</summary>
public static class ApiUrl
{
    /// <summary>
    /// The content server's base address without a trailing slash: the running engine's, which the command line
    /// sets, so that engines side by side (tests) each talk to their own server.
    /// </summary>
    public static string BASE => Quillmere.Platform.Core.Engine.CurrentOrNull?.Options.BaseUrl ?? Quillmere.Platform.Hosting.LaunchOptions.DefaultBaseUrl;

    public static string BASE_URL => BASE + "/api/";
    public static string TRIVIA => BASE + "/api/trivia";
    public static string PUZZLE_QUESTION_NEXT => BASE + "/api/puzzles/next";
    public static string EMAIL_MESSAGE => BASE + "/api/settings/email-quote";
    public static string EMAIL => BASE + "/api/email/send-invite";
    public static string SHOP_URL => BASE + "/api/stores";
    public static string PUZZLE_MOVIE_DETAILS => BASE + "/api/puzzles/movie-details";
}

/// <summary>Names of files in the data folder; each begins with "/" and is appended to the folder's path.</summary>
public static class FileName
{
    public const string TRIVIA_QUESTION = "/triviaQuestion1.dat";
    public const string TRIVIA_SETTING = "/triviaSettings.dat";
    public const string PUZZLE_QUESTIONS = "/puzzle-questions.dat";
    public const string TRIVIA_AUDIO_FOLDER = "/trivia/audios/";
    public const string PUZZLE_USER_SCORES = "/puzzle-user-scores.dat";
}

public static class Config
{
    public const string AppVersion = "1.3.33";
}
