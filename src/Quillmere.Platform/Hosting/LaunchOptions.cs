/*
 * Turns the command line into a record of settings. Parse starts from the defaults and replaces
 * the record at each flag, so a repeated flag keeps its last value, and the first bad argument
 * ends it with a null record and an error text. The content address can also come from the
 * environment. The two Resolve methods work out the folders later, when the launcher asks for
 * them.
 */
using System.Globalization;

namespace Quillmere.Platform.Hosting;

/// <summary>The program's command line.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Repeats the default address and the 60 frames as plain text, so a change to DefaultBaseUrl
    /// or Fps has to be made here too.
    /// </summary>
    public const string Usage =
        "usage: quillmere [--headless] [--script FILE] [--data-dir DIR] [--base-url URL] [--seed N] [--fps N] [--scene NAME] [--stats FILE]\n" +
        "  --headless      run without a window (a fixed step per frame)\n" +
        "  --script FILE   run a play script and exit with its result\n" +
        "  --data-dir DIR  keep preferences, caches and logs in DIR\n" +
        "  --base-url URL  the content server (default: $QUILLMERE_BASE_URL or http://127.0.0.1:5080)\n" +
        "  --seed N        seed the shared random generator\n" +
        "  --fps N         frames per second of the fixed step (default 60)\n" +
        "  --scene NAME    start in another scene than Main\n" +
        "  --stats FILE    write the frame statistics of the last scene to FILE at exit\n" +
        "  --help          print this";

    public const string DefaultBaseUrl = "http://127.0.0.1:5080";

    public bool Headless { get; init; }
    public string? Script { get; init; }
    public string? DataDir { get; init; }
    public string BaseUrl { get; init; } = DefaultBaseUrl;
    /// <summary>
    /// Null when no seed was given, which keeps that case apart from a seed of 0.
    /// </summary>
    public int? Seed { get; init; }
    public int Fps { get; init; } = 60;
    public string Scene { get; init; } = "Main";
    public string? StatsFile { get; init; }
    public bool Help { get; init; }

    /// <summary>Parses the arguments; the error text is set when they are wrong.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(string[] args, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        var o = new LaunchOptions();
        var baseUrlGiven = false;
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Takes the argument after the flag and moves i onto it, so the loop does not read the
            // value as a flag of its own.
            string Value()
            {
                // Two leading dashes mean the value is missing: "--script --headless" fails, while
                // "--seed -5" passes with its single dash.
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            try
            {
                // Asking for help does not stop the parsing, so "--help --bogus" is still an
                // error. For "--fps 0", Int gives 0 and Positive then refuses it.
                o = a switch
                {
                    "--headless" => o with { Headless = true },
                    "--script" => o with { Script = Value() },
                    "--data-dir" => o with { DataDir = Value() },
                    "--base-url" => o with { BaseUrl = Url(Value(), "--base-url") },
                    "--seed" => o with { Seed = Int(a, Value()) },
                    "--fps" => o with { Fps = Positive(a, Int(a, Value())) },
                    "--scene" => o with { Scene = Value() },
                    "--stats" => o with { StatsFile = Value() },
                    "--help" or "-h" => o with { Help = true },
                    _ => throw new FormatException($"unknown option '{a}'"),
                };
            }
            catch (FormatException e)
            {
                return (null, e.Message);
            }
            // Remembered separately, because an address given by flag may equal the default and
            // comparing BaseUrl would not show it.
            baseUrlGiven |= a == "--base-url";
        }
        // The flag wins over the environment, which is checked only when it is used.
        if (!baseUrlGiven && NonEmpty(env("QUILLMERE_BASE_URL")) is { } fromEnv)
        {
            // A malformed variable fails the start just as a malformed flag does, with the
            // variable's name in the message.
            try { o = o with { BaseUrl = Url(fromEnv, "QUILLMERE_BASE_URL") }; }
            catch (FormatException e) { return (null, e.Message); }
        }
        return (o, null);
    }

    /// <summary>
    /// Blank text counts as unset, so an empty variable falls through to the default.
    /// </summary>
    private static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s.Trim();

    /// <summary>
    /// Overflow is refused like any other bad text: 3000000000 does not fit an int, so it gives the
    /// same message as "ten".
    /// </summary>
    private static int Int(string flag, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"{flag} needs a whole number, not '{v}'");

    private static int Positive(string flag, int n) => n > 0 ? n : throw new FormatException($"{flag} must be above 0");

    /// <summary>The base address without a trailing slash; only http and https.</summary>
    private static string Url(string v, string source)
    {
        // The parsed scheme is in lower case, so an address typed with HTTP in capitals passes
        // too.
        if (!Uri.TryCreate(v, UriKind.Absolute, out var u) || (u.Scheme != "http" && u.Scheme != "https"))
            throw new FormatException($"{source} needs an http or https address, not '{v}'");
        // Returns the text as given, not the parsed form, and cuts every trailing slash: "api//"
        // at the end becomes "api".
        return v.TrimEnd('/');
    }

    /// <summary>The data folder: --data-dir, else $XDG_DATA_HOME/quillmere (~/.local/share/quillmere).</summary>
    public string ResolveDataDir(Func<string, string?>? env = null) =>
        DataDir ?? Path.Combine(XdgFolder(env ?? Environment.GetEnvironmentVariable, "XDG_DATA_HOME", ".local/share"), "quillmere");

    /// <summary>The preferences folder: inside --data-dir, else $XDG_CONFIG_HOME/quillmere (~/.config/quillmere).</summary>
    public string ResolveConfigDir(Func<string, string?>? env = null) =>
        DataDir != null ? Path.Combine(DataDir, "config")
            : Path.Combine(XdgFolder(env ?? Environment.GetEnvironmentVariable, "XDG_CONFIG_HOME", ".config"), "quillmere");

    /// <summary>
    /// The variable's folder is used as it stands, while the fallback is joined to the user's home
    /// folder; the callers add the app's own folder to either.
    /// </summary>
    private static string XdgFolder(Func<string, string?> env, string variable, string fallback) =>
        NonEmpty(env(variable)) ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), fallback);
}
