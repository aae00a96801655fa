namespace Quillmere.ContentServer;

/// <summary>Every fixed value of the server in one place.</summary>
public static class ServerDefaults
{
    public const string ServiceName = "Quillmere content server";
    public const string ListenUrl = "http://127.0.0.1:5080";
    public const string OptionsSection = "ContentServer";
    public const string ConnectionStringName = "Content";
    public const string ConnectionStringSetting = "ConnectionStrings:" + ConnectionStringName;
    public const string DataFolderSetting = OptionsSection + ":DataFolder";
    public const string UrlsSetting = "urls";
    public const string KnownProxiesSetting = OptionsSection + ":KnownProxies";
    public const string KnownNetworksSetting = OptionsSection + ":KnownNetworks";

    /// <summary>Statements each PostgreSQL connection keeps prepared: more than the server has, so every one stays.</summary>
    public const int PostgresPreparedStatements = 32;

    /// <summary>What a reply asks a client to wait while the database cannot be reached.</summary>
    public const int OutageRetryAfterSeconds = 5;

    public const string DataFolder = "data";
    public const string SeedFolder = "content";
    public const string DatabaseFileName = "content.db";
    public const string MediaFolderName = "media";
    public const string OutboxFolderName = "outbox";

    public const string ProbePath = "/";
    public const string DescriptionPath = "/api/";
    public const string NextPuzzlePath = "/api/puzzles/next";
    public const string TriviaPath = "/api/trivia";
    public const string QuotePath = "/api/settings/email-quote";
    public const string InvitePath = "/api/email/send-invite";
    public const string StoresPath = "/api/stores";
    public const string FilmsPath = "/api/puzzles/movie-details";
    public const string MediaPath = "/media";
    public const string CurrentIdParameter = "current_id";

    public const string PuzzlesFile = "puzzles.json";
    public const string TriviaFile = "trivia.json";
    public const string QuoteFile = "email_quote.json";
    public const string StoresFile = "stores.json";
    public const string FilmsFile = "films.json";

    /// <summary>The app's built-in invitation text; it is also what the quote endpoint serves before any quote is imported.</summary>
    public const string DefaultInvitationText =
        "Be a part of the adventure of being a Princess or a Prince in the Quillmere Series. Share it with your friends and families!";

    /// <summary>Game length in minutes served before any trivia settings are imported (the app's own default).</summary>
    public const string DefaultTriviaTimer = "3";

    public const int MaxEmailLength = 254;
    public const int MinNameLength = 1;
    public const int MaxNameLength = 64;
    public const int InvitesPerMinute = 5;
    public const int InvitesPerDay = 50;
    public const long MaxRequestBodyBytes = 8 * 1024;
    /// <summary>The invitation form has four fields; these leave room for a client's extras and refuse anything bigger.</summary>
    public const int MaxFormFields = 16;
    public const int MaxFormKeyLength = 64;

    public const int SmtpPort = 587;
    public const string SenderName = "Quillmere";
    public const string SenderAddress = "invitations@quillmere.invalid";
    public const string SmtpPasswordVariable = "QUILLMERE_SMTP_PASSWORD";
    public const string SmtpPasswordFileVariable = "QUILLMERE_SMTP_PASSWORD_FILE";
}
