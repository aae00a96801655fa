namespace Quillmere.ContentServer.Hosting;

/// <summary>The program's verbs. Anything that is not a verb is a setting for the server (--urls …, --Section:Key=value, Key=value).</summary>
public static class CommandLine
{
    public const string Help = "--help";
    public const int UsageExitCode = 2;

    public const string Usage =
        """
        usage: Quillmere.ContentServer [SETTING...]                      run the server (--urls http://127.0.0.1:5080 by default)
               Quillmere.ContentServer import DIR [SETTING...]           import a content folder into the database
               Quillmere.ContentServer import --check DIR [SETTING...]   check a content folder the same way, writing nothing
               Quillmere.ContentServer --help                            this text
        A SETTING is --Name=value or --Name value, for example --ContentServer:DataFolder=/srv/quillmere (see README.md).
        """;

    private static readonly string[] HelpWords = [Help, "-h", "-?", "help"];

    /// <summary>The verb the arguments start with; null when they are only settings.</summary>
    public static string? Verb(string[] args)
    {
        if (args.Length == 0) return null;
        var first = args[0];
        if (HelpWords.Contains(first, StringComparer.OrdinalIgnoreCase)) return Help;
        // Settings start with a dash or carry their value after "=".
        return first.StartsWith('-') || first.Contains('=') ? null : first;
    }
}
