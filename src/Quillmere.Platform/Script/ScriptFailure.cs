namespace Quillmere.Platform.Script;

/// <summary>A script line that cannot run (exit code 2) or an expectation that failed (exit code 1).</summary>
public sealed class ScriptFailure(int exitCode, string message) : Exception(message)
{
    public int ExitCode { get; } = exitCode;

    public static ScriptFailure Error(int line, string message) => new(2, $"line {line}: {message}");

    public static ScriptFailure Expectation(int line, string text, string expected, string found) =>
        new(1, $"line {line}: expectation failed: {text}\n  expected: {expected}\n  found:    {found}");
}
