namespace Quillmere.ContentServer.Configuration;

/// <summary>
/// A setting the server cannot start with. Its message is one plain line that names the setting; the server prints
/// it and exits with <see cref="ExitCode"/> instead of a stack trace. The message never holds a connection string,
/// since one may carry a password.
/// </summary>
public sealed class StartupSettingException(string setting, string reason, Exception? inner = null) : Exception($"{setting}: {reason}", inner)
{
    public const int ExitCode = 3;
}
