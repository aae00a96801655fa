using Quillmere.ContentServer.Hosting;

if (args.Length > 0 && args[0] == ImportCommand.Verb)
    return await ImportCommand.RunAsync(args[1..], Console.Out);

await ServerApp.Build(args).RunAsync();
return 0;

/// <summary>Entry point; public so test hosts can start the server.</summary>
public partial class Program;
