using Quillmere.ContentServer.Configuration;
using Quillmere.ContentServer.Hosting;

try
{
    if (args.Length > 0 && args[0] == ImportCommand.Verb)
        return await ImportCommand.RunAsync(args[1..], Console.Out);

    // Test hosts run the preparation too: they take over the host only when the program starts it.
    await using var app = await ServerApp.PrepareAsync(args, CancellationToken.None);
    await app.RunAsync();
    return 0;
}
catch (StartupSettingException e)
{
    await Console.Error.WriteLineAsync(e.Message);
    return StartupSettingException.ExitCode;
}

/// <summary>Entry point; public so test hosts can start the server.</summary>
public partial class Program;
