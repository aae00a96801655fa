/*
 * Adds a console account, gives one a new password or removes one, from the command line. RunAsync
 * checks the name and, when adding, reads the password through ReadPasswordAsync and PromptAsync
 * before it builds the app, so refused input ends without the storage being prepared. Only then
 * does ServerApp.PrepareAsync make the database ready and PublisherAccounts make the change.
 * Prompts and results go to the output writer, refusals to the error writer, and the returned
 * number tells the caller the outcome.
 */
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Hosting;

/// <summary>
/// The verbs "add-publisher NAME" and "remove-publisher NAME": the console's accounts, kept in the server's database.
/// A password is read twice from standard input (without echo at a terminal) and never printed. Adding a name that
/// has an account gives it the new password, signs out its log-ins and lifts a lock-out of its name.
/// </summary>
public static class PublisherCommand
{
    public const string AddVerb = "add-publisher";
    public const string RemoveVerb = "remove-publisher";
    public const int Done = 0;
    /// <summary>
    /// Covers a bad name, a bad or mismatched password and the removal of an unknown publisher; a
    /// missing name returns CommandLine.UsageExitCode instead.
    /// </summary>
    public const int Refused = 1;

    /// <summary>
    /// Any verb other than AddVerb is carried out as a removal, so the caller must pass one of the
    /// two constants.
    /// </summary>
    public static async Task<int> RunAsync(string verb, string[] args, TextReader input, TextWriter output, TextWriter error)
    {
        if (args.Length == 0 || args[0].StartsWith('-'))
        {
            await error.WriteLineAsync(CommandLine.Usage);
            return CommandLine.UsageExitCode;
        }
        var name = args[0];
        if (PublisherAccounts.NameProblem(name) is { } nameProblem)
        {
            await error.WriteLineAsync($"{verb}: {nameProblem}");
            return Refused;
        }

        // Stays null for a removal; the test after the app is built uses this to choose between
        // setting and removing.
        string? password = null;
        if (verb == AddVerb)
        {
            password = await ReadPasswordAsync(name, input, output, error);
            if (password is null)
                return Refused;
        }

        // What follows the name goes to the host as its arguments, so settings can be given there.
        // A StartupSettingException is not caught here and reaches the caller.
        await using var app = await ServerApp.PrepareAsync(args[1..], CancellationToken.None);
        var accounts = app.Services.GetRequiredService<PublisherAccounts>();
        var now = DateTimeOffset.UtcNow;
        if (password is not null)
        {
            var added = await accounts.SetPasswordAsync(name, password, now, CancellationToken.None);
            await output.WriteLineAsync(added
                ? $"added the publisher \"{name}\"; the console is at {ServerDefaults.ConsolePath}"
                : $"the publisher \"{name}\" has a new password; its earlier log-ins are signed out");
            return Done;
        }
        if (!await accounts.RemoveAsync(name, now, CancellationToken.None))
        {
            await error.WriteLineAsync($"{verb}: there is no publisher \"{name}\"");
            return Refused;
        }
        await output.WriteLineAsync($"removed the publisher \"{name}\"; its log-ins are signed out");
        return Done;
    }

    private static async Task<string?> ReadPasswordAsync(string name, TextReader input, TextWriter output, TextWriter error)
    {
        // Null means the input ended before a line came, which is refused like a password that
        // breaks a rule.
        var first = await PromptAsync($"password for \"{name}\" (at least {ServerDefaults.MinPublisherPasswordLength} characters): ", input, output);
        var problem = first is null ? "no password given" : PublisherAccounts.PasswordProblem(first);
        if (problem is not null)
        {
            await error.WriteLineAsync($"{AddVerb}: {problem}; nothing was changed");
            return null;
        }
        var second = await PromptAsync("the same password again: ", input, output);
        if (second != first)
        {
            await error.WriteLineAsync($"{AddVerb}: the two passwords differ; nothing was changed");
            return null;
        }
        return first;
    }

    /// <summary>One line of input; at a terminal it is read key by key so that nothing of it is shown.</summary>
    private static async Task<string?> PromptAsync(string prompt, TextReader input, TextWriter output)
    {
        await output.WriteAsync(prompt);
        await output.FlushAsync();
        // ReadKey works only on a real console, so another reader or redirected input is read by
        // the line. That path can return null at the end of input; the key loop returns an empty
        // string at least.
        if (input != Console.In || Console.IsInputRedirected)
        {
            var line = await input.ReadLineAsync();
            await output.WriteLineAsync();
            return line;
        }

        var typed = new System.Text.StringBuilder();
        while (true)
        {
            var key = Console.ReadKey(intercept: true);
            if (key.Key == ConsoleKey.Enter)
                break;
            if (key.Key == ConsoleKey.Backspace)
            {
                // Setting a negative length would throw, so Backspace on an empty entry does
                // nothing.
                if (typed.Length > 0) typed.Length--;
            }
            else if (!char.IsControl(key.KeyChar))
                typed.Append(key.KeyChar);
        }
        await output.WriteLineAsync();
        return typed.ToString();
    }
}
