namespace Quillmere.AssetGen.Content;

/// <summary>Fixed values of the written content, in one place.</summary>
public static class ContentSettings
{
    /// <summary>The content server's default address and media route; the built-in quiz names its audio there.</summary>
    public const string DefaultServerBase = "http://127.0.0.1:5080";
    public const string MediaRoute = "/media/";

    /// <summary>The built-in trivia content document (a text resource, without extension).</summary>
    public const string TriviaResource = "Files/triviaQuestions";

    /// <summary>Game length in minutes that the server's quiz sends, as the decimal text the document wants.</summary>
    public const string TriviaTimer = "3";

    public const string SeedMediaFolder = "media";

    /// <summary>The invitation text the server hands out; the app's own default stays its offline fallback.</summary>
    public const string InvitationQuote =
        "Join me in Quillmere! Climb the pirate ship with Tavia, solve Skerrow's puzzles and meet Princess Maelis. Come and play with us!";
}
