using Microsoft.AspNetCore.Connections;
using Quillmere.ContentServer;
using Quillmere.ContentServer.Configuration;
using Quillmere.ContentServer.Hosting;

try
{
    switch (CommandLine.Verb(args))
    {
        case CommandLine.Help:
            await Console.Out.WriteLineAsync(CommandLine.Usage);
            return CommandLine.UsageExitCode;
        case ImportCommand.Verb:
            return await ImportCommand.RunAsync(args[1..], Console.Out);
        case null:
            break;
        default:
            await Console.Error.WriteLineAsync($"unknown command \"{args[0]}\"\n{CommandLine.Usage}");
            return CommandLine.UsageExitCode;
    }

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
catch (IOException e) when (e.InnerException is AddressInUseException)
{
    // Kestrel's message names the address: "Failed to bind to address http://127.0.0.1:5080: address already in use."
    await Console.Error.WriteLineAsync($"{ServerDefaults.UrlsSetting}: {e.Message}");
    return StartupSettingException.ExitCode;
}

/// <summary>Entry point; public so test hosts can start the server.</summary>
public partial class Program;
